"""Sea life that swims by behind the elements, per map (Scene/Map{m}_Life*), the light motes and bubbles that
drift in every sea (Scene/SeaMote, Scene/SeaBubble), the ring of a pop (Scene/PopRing) and the tall kelp that sways on the canyon walls
(Scene/Map{m}_Kelp).

Every creature faces right (the game flips it to swim left), is centred on its body and drawn at 100 px per unit.
Far silhouettes (`_LifeSchool`, `_LifeGiant`) are white: the game tints them with the sea's colour.
Run: python3 tools/scene_life.py
"""
import math

from scene_svg import (Ctx, Doc, circle, dark, ellipse, group, light, line_of, mix, path, rot, write)

NAVY = '#23304A'
OW = 3.5   # outline at 100 px per unit: background life is drawn a touch lighter than the elements


def lit(doc, col, up=0.28, down=0.2):
    return doc.lin([(0, light(col, up)), (0.5, col), (1, dark(col, down))])


def shaded(doc, c, d, col, sw=OW, fill=None):
    return path(d, fill=fill or lit(doc, col), stroke=line_of(col), sw=sw)


def hl(c, pts, w=4, op=0.5):
    return path(c.smooth(pts, closed=False), stroke='#FFFFFF', sw=w, sop=op)


def eye(c, x, y, r, white=True):
    """A big friendly eye: white, a navy pupil looking ahead and two highlights."""
    out = []
    if white:
        out.append(circle(c, x, y, r, fill='#FFFFFF', stroke=NAVY, sw=2.5))
        out.append(circle(c, x + r * 0.18, y - r * 0.05, r * 0.62, fill=NAVY))
    else:
        out.append(circle(c, x, y, r, fill=NAVY))
    out.append(circle(c, x + r * 0.02, y + r * 0.22, r * 0.26, fill='#FFFFFF'))
    out.append(circle(c, x + r * 0.38, y - r * 0.28, r * 0.12, fill='#FFFFFF', fop=0.9))
    return out


def cheek(c, x, y, r, col='#FF8FA8'):
    return ellipse(c, x, y, r, r * 0.62, fill=col, fop=0.55)


def smile(c, x, y, w):
    return path(c.d('M', x - w, y + w * 0.35, 'Q', x - w * 0.2, y - w * 0.45, x + w * 0.35, y + w * 0.15),
                stroke=NAVY, sw=2.5)


# ---------------------------------------------------------------- fish

def fish_body(L, H, nose=0.5, tuck=0.42):
    return [(L * nose, 0.0), (L * 0.36, H * 0.4), (L * 0.08, H * 0.5), (-L * 0.22, H * 0.4), (-L * tuck, H * 0.14),
            (-L * 0.47, 0.0), (-L * tuck, -H * 0.14), (-L * 0.22, -H * 0.38), (L * 0.08, -H * 0.48),
            (L * 0.36, -H * 0.36)]


def tail(c, x, H, kind):
    if kind == 'fork':
        pts = [(x + 0.06, H * 0.1), (x - 0.14, H * 0.5), (x - 0.26, H * 0.55), (x - 0.16, 0.0),
               (x - 0.26, -H * 0.55), (x - 0.14, -H * 0.5), (x + 0.06, -H * 0.1)]
    else:
        pts = [(x + 0.06, H * 0.12), (x - 0.14, H * 0.42), (x - 0.28, H * 0.3), (x - 0.3, 0.0),
               (x - 0.28, -H * 0.3), (x - 0.14, -H * 0.42), (x + 0.06, -H * 0.12)]
    return c.smooth(pts, t=0.55)


def fish(doc, c, L, H, col, belly=None, fin=None, stripes=(), stripe=None, tail_kind='fork', spots=(),
         spot=None, dorsal=True, lure=None):
    out = []
    fin = fin or dark(col, 0.1)
    body = c.smooth(fish_body(L, H), t=0.5)
    if lure:
        lx, ly, lc = lure
        out.append(path(c.d('M', L * 0.3, H * 0.42, 'Q', L * 0.5, H * 0.95, lx, ly), stroke=line_of(col), sw=4))
        out.append(circle(c, lx, ly, 0.3, fill=doc.rad([(0, lc, 0.6), (0.45, lc, 0.25), (1, lc, 0)])))
        out.append(circle(c, lx, ly, 0.075, fill=light(lc, 0.5), stroke=line_of(lc), sw=2.5))
        out.append(circle(c, lx - 0.025, ly + 0.025, 0.025, fill='#FFFFFF'))
    out.append(shaded(doc, c, tail(c, -L * 0.45, H, tail_kind), fin))
    if dorsal:
        d = c.smooth([(-L * 0.18, H * 0.36), (-L * 0.05, H * 0.62), (L * 0.14, H * 0.66), (L * 0.2, H * 0.44)], t=0.5)
        out.append(shaded(doc, c, d, fin))
        d = c.smooth([(-L * 0.12, -H * 0.36), (-L * 0.02, -H * 0.58), (L * 0.1, -H * 0.42)], t=0.5)
        out.append(shaded(doc, c, d, fin))
    out.append(path(body, fill=lit(doc, col)))
    clip = doc.clip(body)
    inner = []
    if belly:
        inner.append(ellipse(c, L * 0.05, -H * 0.42, L * 0.5, H * 0.36, fill=belly))
    for (x, w) in stripes:
        inner.append(path(c.smooth([(x - w, H * 0.7), (x + w, H * 0.7), (x + w * 1.3, 0), (x + w, -H * 0.7),
                                    (x - w, -H * 0.7), (x - w * 0.7, 0)], t=0.5),
                          fill=stripe, stroke=line_of(stripe if stripe != '#FFFFFF' else col), sw=2.5))
    for (x, y, r) in spots:
        inner.append(circle(c, x, y, r, fill=spot))
    inner.append(ellipse(c, L * 0.12, -H * 0.3, L * 0.6, H * 0.3, fill=dark(col, 0.3), fop=0.18))
    out.append(group(inner, clip=clip))
    out.append(path(body, stroke=line_of(col), sw=OW))
    # pectoral fin, face, gloss
    pf = c.smooth([(L * 0.1, -H * 0.02), (-L * 0.02, -H * 0.2), (-L * 0.1, -H * 0.1), (L * 0.02, H * 0.04)], t=0.5)
    out.append(shaded(doc, c, pf, fin, sw=2.5))
    out += eye(c, L * 0.26, H * 0.08, H * 0.16)
    out.append(cheek(c, L * 0.3, -H * 0.15, H * 0.07))
    out.append(smile(c, L * 0.43, -H * 0.08, H * 0.07))
    out.append(hl(c, [(-L * 0.05, H * 0.33), (L * 0.12, H * 0.4), (L * 0.26, H * 0.33)], w=4.5, op=0.55))
    return out


def puffer(doc, c, r, col, spot):
    out = []
    fin = dark(col, 0.08)
    out.append(shaded(doc, c, tail(c, -r * 0.92, r * 0.9, 'round'), fin))
    # soft round spines: little bumps around the body
    for i in range(14):
        a = math.radians(200 + i * 22)
        x, y = math.cos(a) * r * 1.02, math.sin(a) * r * 0.94
        if x > r * 0.8:
            continue
        out.append(circle(c, x, y, r * 0.12, fill=light(col, 0.1), stroke=line_of(col), sw=2.5))
    body = c.smooth([(r * math.cos(math.radians(a)), r * 0.92 * math.sin(math.radians(a))) for a in range(0, 360, 30)])
    out.append(path(body, fill=lit(doc, col)))
    inner = [ellipse(c, 0, -r * 0.55, r * 0.85, r * 0.5, fill=light(col, 0.55))]
    for (x, y, s) in ((-0.45, 0.35, 0.1), (-0.15, 0.55, 0.08), (-0.6, -0.05, 0.08), (0.1, 0.62, 0.06),
                      (-0.32, 0.05, 0.07)):
        inner.append(circle(c, x * r, y * r, s * r * 1.4, fill=spot))
    out.append(group(inner, clip=doc.clip(body)))
    out.append(path(body, stroke=line_of(col), sw=OW))
    out += eye(c, r * 0.38, r * 0.2, r * 0.26)
    out.append(cheek(c, r * 0.55, -r * 0.18, r * 0.12))
    out.append(path(c.d('M', r * 0.72, -r * 0.12, 'Q', r * 0.84, -r * 0.2, r * 0.8, -r * 0.32), stroke=NAVY, sw=2.5))
    out.append(hl(c, [(-r * 0.55, r * 0.45), (-r * 0.2, r * 0.75), (r * 0.15, r * 0.78)], w=5, op=0.55))
    return out


def turtle(doc, c, col, shell, skin):
    out = []
    # flippers behind, head, shell
    for (x, y, a, s) in ((-0.38, -0.16, -30, 0.8), (0.3, -0.2, 35, 1.0)):
        d = c.smooth([(x, y), (x + 0.12 * s, y - 0.1 * s), (x + 0.05 * s, y - 0.36 * s), (x - 0.12 * s, y - 0.3 * s)])
        out.append(group([shaded(doc, c, d, dark(skin, 0.1))], transform=rot(c, a * 0.3, x, y)))
    head = c.smooth([(0.45, 0.05), (0.62, 0.12), (0.74, 0.03), (0.72, -0.1), (0.56, -0.14), (0.44, -0.08)])
    out.append(shaded(doc, c, head, skin))
    out += eye(c, 0.63, 0.03, 0.055)
    out.append(cheek(c, 0.67, -0.07, 0.03))
    shell_d = c.smooth([(-0.55, -0.1), (-0.45, 0.2), (-0.1, 0.36), (0.25, 0.32), (0.5, 0.08), (0.45, -0.1),
                        (0.0, -0.16)], t=0.55)
    out.append(path(shell_d, fill=lit(doc, shell)))
    plates = []
    for (x, y, rx, ry) in ((-0.28, 0.08, 0.14, 0.11), (0.0, 0.15, 0.15, 0.12), (0.26, 0.08, 0.12, 0.1),
                           (-0.1, -0.04, 0.12, 0.07), (0.15, -0.04, 0.11, 0.07)):
        plates.append(ellipse(c, x, y, rx, ry, fill=light(shell, 0.18), stroke=dark(shell, 0.25), sw=2.5))
    plates.append(path(c.d('M', -0.55, -0.1, 'Q', 0, -0.22, 0.45, -0.1), stroke=light(col, 0.2), sw=6))
    out.append(group(plates, clip=doc.clip(shell_d)))
    out.append(path(shell_d, stroke=line_of(shell), sw=OW))
    out.append(hl(c, [(-0.35, 0.2), (-0.1, 0.32), (0.15, 0.31)], w=4.5, op=0.5))
    return out


def ray(doc, c, col, belly):
    out = []
    out.append(path(c.d('M', -0.5, 0.0, 'Q', -0.95, 0.02, -1.15, 0.12), stroke=line_of(col), sw=7))
    out.append(path(c.d('M', -0.5, 0.0, 'Q', -0.95, 0.02, -1.15, 0.12), stroke=col, sw=3.5))
    wing = c.smooth([(0.55, 0.02), (0.3, 0.16), (0.0, 0.55), (-0.18, 0.5), (-0.35, 0.12), (-0.55, 0.0),
                     (-0.35, -0.1), (-0.15, -0.3), (0.0, -0.32), (0.3, -0.12)], t=0.5)
    out.append(path(wing, fill=lit(doc, col)))
    out.append(group([ellipse(c, 0.05, -0.18, 0.45, 0.14, fill=belly, fop=0.9),
                      ellipse(c, -0.05, 0.25, 0.1, 0.08, fill=light(col, 0.35), fop=0.7),
                      ellipse(c, -0.15, 0.1, 0.07, 0.05, fill=light(col, 0.35), fop=0.7)], clip=doc.clip(wing)))
    out.append(path(wing, stroke=line_of(col), sw=OW))
    for s in (1, -1):
        out.append(path(c.d('M', 0.5, 0.02 * s, 'Q', 0.64, 0.04 * s, 0.62, 0.1 * s), stroke=line_of(col), sw=5))
    out += eye(c, 0.38, 0.08, 0.05)
    out.append(smile(c, 0.5, -0.04, 0.04))
    out.append(hl(c, [(-0.05, 0.42), (0.1, 0.3), (0.28, 0.14)], w=4, op=0.5))
    return out


def jelly(doc, c, col, glow=None):
    """A round bell with frilly tentacles; the game pulses it as it swims up."""
    out = []
    if glow:
        out.append(circle(c, 0, 0.05, 0.62, fill=doc.rad([(0, glow, 0.5), (0.5, glow, 0.2), (1, glow, 0)])))
    for i, x in enumerate((-0.22, -0.08, 0.06, 0.2)):
        pts = [(x + 0.05 * math.sin(t * 6 + i), -0.05 - 0.55 * t) for t in (0, 0.25, 0.5, 0.75, 1.0)]
        out.append(path(c.smooth(pts, closed=False), stroke=line_of(col), sw=8))
        out.append(path(c.smooth(pts, closed=False), stroke=light(col, 0.25), sw=4.5))
    for x in (-0.14, 0.0, 0.14):
        pts = [(x, -0.05), (x + 0.06, -0.2), (x - 0.04, -0.32)]
        out.append(path(c.smooth(pts, closed=False), stroke=light(col, 0.45), sw=7, sop=0.9))
    bell = c.smooth([(-0.34, -0.04), (-0.33, 0.16), (-0.18, 0.32), (0.0, 0.36), (0.18, 0.32), (0.33, 0.16),
                     (0.34, -0.04), (0.2, -0.08), (0.1, -0.04), (0.0, -0.08), (-0.1, -0.04), (-0.2, -0.08)], t=0.5)
    out.append(path(bell, fill=doc.lin([(0, light(col, 0.45), 0.95), (0.6, col, 0.9), (1, dark(col, 0.1), 0.95)]),
                    stroke=line_of(col), sw=OW))
    out.append(group([circle(c, x, y, r, fill=light(col, 0.55), fop=0.8)
                      for (x, y, r) in ((-0.15, 0.12, 0.04), (0.12, 0.18, 0.035), (0.02, 0.05, 0.03))]))
    out += eye(c, -0.09, 0.1, 0.045, white=False)
    out += eye(c, 0.09, 0.1, 0.045, white=False)
    out.append(cheek(c, -0.17, 0.02, 0.035))
    out.append(cheek(c, 0.17, 0.02, 0.035))
    out.append(hl(c, [(-0.24, 0.18), (-0.14, 0.29), (0.0, 0.31)], w=5, op=0.65))
    return out


def seahorse(doc, c, col, fin):
    out = []
    spine = [(0.02, 0.42), (0.12, 0.3), (0.08, 0.1), (-0.02, -0.08), (0.0, -0.26), (0.1, -0.38), (0.06, -0.48),
             (-0.04, -0.44)]
    out.append(shaded(doc, c, c.smooth([(-0.06, 0.2), (-0.22, 0.18), (-0.22, 0.0), (-0.08, 0.02)]), fin, sw=2.5))
    out.append(path(c.smooth(spine, closed=False), stroke=line_of(col), sw=c.L(0.2) + 2 * OW))
    out.append(path(c.smooth(spine, closed=False), stroke=col, sw=c.L(0.2)))
    out.append(path(c.smooth(spine[1:5], closed=False), stroke=light(col, 0.4), sw=c.L(0.08), sop=0.8))
    head = c.smooth([(-0.08, 0.44), (0.02, 0.54), (0.16, 0.5), (0.36, 0.42), (0.38, 0.34), (0.16, 0.32),
                     (0.02, 0.3)], t=0.5)
    out.append(shaded(doc, c, head, col))
    out.append(circle(c, 0.02, 0.58, 0.045, fill=fin, stroke=line_of(fin), sw=2.5))
    out += eye(c, 0.08, 0.43, 0.06)
    out.append(cheek(c, 0.16, 0.36, 0.03))
    for y in (0.2, 0.05, -0.1, -0.25):
        out.append(path(c.d('M', -0.03, y, 'L', 0.1, y + 0.02), stroke=dark(col, 0.25), sw=2.5, sop=0.7))
    return out


def octopus(doc, c, col):
    out = []
    for i in range(5):
        x = -0.24 + i * 0.12
        pts = [(x, -0.02), (x + 0.04 * (i - 2), -0.2), (x + 0.09 * (i - 2) + 0.05 * math.sin(i), -0.36),
               (x + 0.14 * (i - 2) + 0.06, -0.42)]
        out.append(path(c.smooth(pts, closed=False), stroke=line_of(col), sw=c.L(0.1) + 2 * OW))
        out.append(path(c.smooth(pts, closed=False), stroke=dark(col, 0.05), sw=c.L(0.1)))
        for t in (1, 2):
            px, py = pts[t]
            out.append(circle(c, px + 0.02, py, 0.018, fill=light(col, 0.55)))
    head = c.smooth([(-0.3, -0.04), (-0.32, 0.18), (-0.18, 0.38), (0.0, 0.42), (0.18, 0.38), (0.32, 0.18),
                     (0.3, -0.04), (0.0, -0.1)], t=0.5)
    out.append(shaded(doc, c, head, col))
    out.append(group([circle(c, x, y, r, fill=light(col, 0.3), fop=0.8)
                      for (x, y, r) in ((-0.14, 0.28, 0.04), (0.1, 0.32, 0.03), (0.2, 0.2, 0.025))]))
    out += eye(c, -0.1, 0.08, 0.07)
    out += eye(c, 0.12, 0.08, 0.07)
    out.append(cheek(c, -0.2, -0.02, 0.04))
    out.append(cheek(c, 0.22, -0.02, 0.04))
    out.append(smile(c, 0.02, -0.02, 0.04))
    out.append(hl(c, [(-0.22, 0.22), (-0.12, 0.34), (0.02, 0.37)], w=5, op=0.55))
    return out


def squid(doc, c, col, glow):
    out = [circle(c, 0.0, 0.0, 0.75, fill=doc.rad([(0, glow, 0.45), (0.5, glow, 0.15), (1, glow, 0)]))]
    for i in range(5):
        y = -0.12 + i * 0.06
        pts = [(-0.3, y), (-0.5, y + 0.03 * (i - 2)), (-0.68, y + 0.06 * (i - 2) + 0.03 * math.sin(i))]
        out.append(path(c.smooth(pts, closed=False), stroke=line_of(col), sw=c.L(0.06) + 2 * OW))
        out.append(path(c.smooth(pts, closed=False), stroke=light(col, 0.1), sw=c.L(0.06)))
    fin = c.smooth([(0.55, 0.0), (0.66, 0.18), (0.78, 0.0), (0.66, -0.18)])
    out.append(shaded(doc, c, fin, dark(col, 0.1)))
    mantle = c.smooth([(0.7, 0.0), (0.45, 0.15), (0.0, 0.16), (-0.32, 0.1), (-0.34, -0.08), (0.0, -0.14),
                       (0.45, -0.12)], t=0.5)
    out.append(shaded(doc, c, mantle, col))
    for (x, y) in ((0.42, 0.02), (0.25, -0.06), (0.12, 0.06), (0.55, -0.04)):
        out.append(circle(c, x, y, 0.028, fill=light(glow, 0.4)))
    out += eye(c, -0.18, 0.03, 0.07)
    out.append(hl(c, [(0.05, 0.1), (0.3, 0.12), (0.5, 0.08)], w=4, op=0.5))
    return out


def penguin(doc, c):
    out = []
    black, white, beak = '#2D3F66', '#F4FBFF', '#FFB347'
    body = c.smooth([(0.55, 0.06), (0.35, 0.2), (0.0, 0.22), (-0.35, 0.15), (-0.55, 0.02), (-0.35, -0.14),
                     (0.0, -0.2), (0.35, -0.14)], t=0.5)
    out.append(shaded(doc, c, c.smooth([(-0.5, 0.0), (-0.7, 0.1), (-0.72, -0.06)]), beak, sw=2.5))
    out.append(path(body, fill=lit(doc, black)))
    out.append(group([ellipse(c, 0.05, -0.1, 0.5, 0.14, fill=white)], clip=doc.clip(body)))
    out.append(path(body, stroke=line_of(black), sw=OW))
    out.append(shaded(doc, c, c.smooth([(0.1, 0.08), (-0.2, 0.26), (-0.3, 0.22), (-0.05, 0.02)]), dark(black, 0.05),
                      sw=2.5))
    out.append(shaded(doc, c, c.smooth([(0.55, 0.06), (0.74, 0.02), (0.56, -0.04)]), beak, sw=2.5))
    out += eye(c, 0.4, 0.08, 0.05)
    out.append(cheek(c, 0.42, -0.02, 0.035))
    out.append(hl(c, [(-0.1, 0.17), (0.12, 0.19), (0.3, 0.15)], w=4, op=0.45))
    return out


def seal(doc, c, col):
    out = []
    body = c.smooth([(0.7, 0.04), (0.55, 0.2), (0.2, 0.22), (-0.3, 0.14), (-0.6, 0.04), (-0.6, -0.04),
                     (-0.3, -0.12), (0.2, -0.18), (0.55, -0.12)], t=0.5)
    tailf = c.smooth([(-0.55, 0.0), (-0.8, 0.14), (-0.86, 0.08), (-0.72, 0.0), (-0.86, -0.08), (-0.8, -0.14)])
    out.append(shaded(doc, c, tailf, dark(col, 0.08)))
    out.append(path(body, fill=lit(doc, col)))
    out.append(group([ellipse(c, 0.1, -0.14, 0.6, 0.1, fill=light(col, 0.5))] +
                     [circle(c, x, y, 0.025, fill=dark(col, 0.25), fop=0.6)
                      for (x, y) in ((-0.1, 0.12), (0.05, 0.16), (-0.25, 0.08), (0.2, 0.14))], clip=doc.clip(body)))
    out.append(path(body, stroke=line_of(col), sw=OW))
    out.append(shaded(doc, c, c.smooth([(0.25, -0.06), (0.1, -0.26), (0.0, -0.24), (0.1, -0.04)]), dark(col, 0.1),
                      sw=2.5))
    out += eye(c, 0.5, 0.08, 0.055, white=False)
    out.append(circle(c, 0.69, 0.02, 0.03, fill=NAVY))
    out.append(cheek(c, 0.55, -0.04, 0.04))
    for s in (1, -1):
        out.append(path(c.d('M', 0.62, -0.01, 'L', 0.76, -0.01 + 0.04 * s), stroke=NAVY, sw=1.8, sop=0.6))
    out.append(hl(c, [(-0.1, 0.17), (0.2, 0.2), (0.45, 0.17)], w=4, op=0.5))
    return out


def narwhal(doc, c, col):
    out = []
    out.append(path(c.d('M', 0.6, 0.06, 'L', 1.05, 0.14), stroke=line_of('#FFF3D6'), sw=9))
    out.append(path(c.d('M', 0.6, 0.06, 'L', 1.05, 0.14), stroke='#FFF3D6', sw=5))
    for t in (0.2, 0.45, 0.7):
        x = 0.6 + 0.45 * t
        out.append(path(c.d('M', x, 0.06 + 0.08 * t - 0.02, 'L', x + 0.03, 0.06 + 0.08 * t + 0.02),
                        stroke=dark('#FFF3D6', 0.3), sw=2))
    body = c.smooth([(0.65, 0.02), (0.45, 0.22), (0.0, 0.25), (-0.45, 0.15), (-0.72, 0.03), (-0.72, -0.03),
                     (-0.45, -0.12), (0.0, -0.2), (0.45, -0.16)], t=0.5)
    tailf = c.smooth([(-0.66, 0.0), (-0.9, 0.18), (-0.98, 0.12), (-0.84, 0.0), (-0.98, -0.12), (-0.9, -0.18)])
    out.append(shaded(doc, c, tailf, dark(col, 0.1)))
    out.append(path(body, fill=lit(doc, col)))
    out.append(group([ellipse(c, 0.05, -0.18, 0.7, 0.12, fill=light(col, 0.5))] +
                     [circle(c, x, y, r, fill=dark(col, 0.2), fop=0.5)
                      for (x, y, r) in ((-0.3, 0.12, 0.04), (-0.1, 0.16, 0.035), (0.1, 0.14, 0.03), (-0.45, 0.06, 0.03))],
                     clip=doc.clip(body)))
    out.append(path(body, stroke=line_of(col), sw=OW))
    out.append(shaded(doc, c, c.smooth([(0.2, -0.08), (0.05, -0.3), (-0.05, -0.26), (0.05, -0.06)]), dark(col, 0.1),
                      sw=2.5))
    out += eye(c, 0.42, 0.06, 0.055)
    out.append(cheek(c, 0.46, -0.05, 0.04))
    out.append(smile(c, 0.58, -0.04, 0.04))
    out.append(hl(c, [(-0.2, 0.2), (0.1, 0.23), (0.38, 0.18)], w=4.5, op=0.5))
    return out


def comb_jelly(doc, c, col, bands):
    out = [ellipse(c, 0, 0, 0.5, 0.62, fill=doc.rad([(0, col, 0.5), (0.55, col, 0.18), (1, col, 0)]))]
    body = c.smooth([(0.0, 0.4), (0.2, 0.3), (0.26, 0.0), (0.18, -0.28), (0.0, -0.36), (-0.18, -0.28),
                     (-0.26, 0.0), (-0.2, 0.3)], t=0.55)
    out.append(path(body, fill=doc.lin([(0, light(col, 0.6), 0.9), (1, col, 0.75)]), stroke=line_of(col), sw=OW))
    rows = []
    for i, x in enumerate((-0.16, -0.06, 0.06, 0.16)):
        b = bands[i % len(bands)]
        rows.append(path(c.smooth([(x * 0.6, 0.36), (x * 1.15, 0.0), (x * 0.7, -0.32)], closed=False),
                         stroke=b, sw=5, sop=0.9))
        for t in (0.25, 0.0, -0.22):
            rows.append(circle(c, x * (1.1 - abs(t)), t, 0.022, fill='#FFFFFF', fop=0.9))
    out.append(group(rows, clip=doc.clip(body)))
    out += eye(c, -0.07, 0.08, 0.035, white=False)
    out += eye(c, 0.07, 0.08, 0.035, white=False)
    out.append(hl(c, [(-0.16, 0.16), (-0.1, 0.28), (0.0, 0.33)], w=4, op=0.6))
    return out


def school(doc, c, n=7):
    """A far school: small fish shapes, white, tinted by the game."""
    out = []
    spots = [(0.0, 0.0), (-0.45, 0.2), (-0.5, -0.22), (-0.95, 0.05), (-0.9, 0.36), (-1.0, -0.32), (-0.35, -0.02),
             (0.4, 0.18), (0.35, -0.2)][:n]
    for i, (x, y) in enumerate(spots):
        s = 0.85 + 0.15 * math.sin(i * 2.1)
        L, H = 0.34 * s, 0.15 * s
        pts = [(x + L * 0.5, y), (x + L * 0.2, y + H * 0.5), (x - L * 0.25, y + H * 0.4), (x - L * 0.5, y),
               (x - L * 0.25, y - H * 0.4), (x + L * 0.2, y - H * 0.5)]
        out.append(path(c.smooth(pts), fill='#FFFFFF'))
        out.append(path(c.smooth([(x - L * 0.42, y), (x - L * 0.75, y + H * 0.5), (x - L * 0.68, y),
                                  (x - L * 0.75, y - H * 0.5)]), fill='#FFFFFF'))
    return out


def giant(doc, c, kind):
    """A big far shape that glides by now and then: a whale, a manta or a beluga; white, tinted by the game."""
    if kind == 'manta':
        wing = c.smooth([(1.2, 0.05), (0.6, 0.3), (0.0, 1.3), (-0.45, 1.2), (-0.8, 0.3), (-1.2, 0.0), (-0.8, -0.25),
                         (-0.35, -0.9), (0.0, -0.95), (0.6, -0.25)], t=0.5)
        return [path(wing, fill='#FFFFFF'),
                path(c.d('M', -1.1, 0.0, 'Q', -1.9, 0.05, -2.3, 0.3), stroke='#FFFFFF', sw=9)]
    body = c.smooth([(1.9, 0.1), (1.5, 0.6), (0.4, 0.75), (-0.9, 0.45), (-1.7, 0.12), (-1.75, -0.05),
                     (-0.9, -0.32), (0.4, -0.62), (1.5, -0.5)], t=0.5)
    tailf = c.smooth([(-1.6, 0.0), (-2.25, 0.6), (-2.45, 0.45), (-2.05, 0.0), (-2.45, -0.45), (-2.25, -0.6)])
    fin = c.smooth([(0.6, -0.45), (0.2, -1.0), (0.0, -0.95), (0.2, -0.4)])
    out = [path(tailf, fill='#FFFFFF'), path(body, fill='#FFFFFF'), path(fin, fill='#FFFFFF')]
    if kind == 'beluga':
        out.append(circle(c, 1.45, 0.55, 0.42, fill='#FFFFFF'))
    return out


def kelp(doc, c, col, h=3.2):
    """A tall kelp strand from its foot: a soft stalk with long ribbon blades and round floats; the game sways it
    about its foot."""
    out = []
    pts = [(0.1 * math.sin(t * 5.0) * t, h * t) for t in [i / 10.0 for i in range(11)]]
    d = c.smooth(pts, closed=False)
    blades = []
    for i in range(1, 10):
        x, y = pts[i]
        s = 1 if i % 2 else -1
        L = 0.55 - 0.03 * abs(i - 5)
        # a ribbon that leaves the stalk upwards and curls out, widest in its middle
        rib = [(x, y), (x + s * L * 0.35, y + L * 0.35), (x + s * L * 0.75, y + L * 0.55), (x + s * L, y + L * 0.5),
               (x + s * L * 0.8, y + L * 0.32), (x + s * L * 0.4, y + L * 0.1)]
        cc = col if i % 3 else light(col, 0.14)
        blades.append(path(c.smooth(rib, t=0.5), fill=lit(doc, cc), stroke=line_of(cc), sw=3))
        blades.append(path(c.smooth([(x + s * L * 0.2, y + L * 0.22), (x + s * L * 0.55, y + L * 0.42),
                                     (x + s * L * 0.85, y + L * 0.46)], closed=False), stroke=dark(cc, 0.2), sw=2, sop=0.6))
        if i % 3 == 1:
            fx, fy = x - s * 0.09, y + 0.05
            blades.append(circle(c, fx, fy, 0.075, fill=lit(doc, '#FFC94D'), stroke=line_of('#FFC94D'), sw=2.5))
            blades.append(circle(c, fx - 0.02, fy + 0.025, 0.022, fill='#FFFFFF', fop=0.8))
    out.append(path(d, stroke=line_of(col), sw=c.L(0.13) + 7))
    out.append(path(d, stroke=col, sw=c.L(0.13)))
    out += blades
    out.append(path(c.smooth(pts[1:7], closed=False), stroke='#FFFFFF', sw=3, sop=0.35))
    out.append(ellipse(c, pts[-1][0], pts[-1][1] + 0.05, 0.1, 0.16, fill=lit(doc, col), stroke=line_of(col), sw=3))
    return out


def mote(doc, c):
    return [circle(c, 0, 0, 0.12, fill=doc.rad([(0, '#FFFFFF', 1), (0.35, '#FFFFFF', 0.7), (1, '#FFFFFF', 0)]))]


def ring(doc, c):
    """A soft white ring: a pop spreading out where something is caught or lands."""
    return [circle(c, 0, 0, 0.4, stroke='#FFFFFF', sw=12, sop=0.9),
            circle(c, 0, 0, 0.4, fill=doc.rad([(0, '#FFFFFF', 0), (0.7, '#FFFFFF', 0), (0.85, '#FFFFFF', 0.35),
                                               (1, '#FFFFFF', 0)]))]


def bubble(doc, c):
    r = 0.1
    return [circle(c, 0, 0, r, fill='#E9FBFF', fop=0.25, stroke='#F2FDFF', sw=3, sop=0.9),
            path(c.d('M', -r * 0.55, r * 0.05, 'Q', -r * 0.45, r * 0.5, -r * 0.05, r * 0.6), stroke='#FFFFFF', sw=2.5,
                 sop=0.9),
            circle(c, r * 0.4, -r * 0.4, r * 0.14, fill='#FFFFFF', fop=0.7)]


# ---------------------------------------------------------------- per map

LIFE = {
    1: [  # sunny turquoise lagoon: coral, sand and palm green
        ('LifeStripe', (-0.9, -0.4, 0.6, 0.4), lambda d, c: fish(d, c, 1.0, 0.56, '#FF8A7A', belly='#FFD2C4', stripes=((-0.12, 0.06), (0.16, 0.05)), stripe='#FFFFFF')),
        ('LifeTang', (-0.8, -0.52, 0.55, 0.52), lambda d, c: fish(d, c, 0.9, 0.8, '#FFD54D', belly='#FFF0B0', fin='#4DB6F0', tail_kind='round')),
        ('LifeTurtle', (-0.7, -0.55, 0.82, 0.45), lambda d, c: turtle(d, c, '#8EDB6A', '#5CC46B', '#9FDB8A')),
        ('LifeJelly', (-0.42, -0.68, 0.42, 0.44), lambda d, c: jelly(d, c, '#FFA8C8')),
        ('LifeRay', (-1.2, -0.4, 0.7, 0.62), lambda d, c: ray(d, c, '#6FA9D9', '#E6F4FF')),
        ('LifeLantern', (-0.9, -0.4, 0.95, 0.95), lambda d, c: fish(d, c, 0.9, 0.6, '#3E6FA8', belly='#8FB8E0', fin='#2F5487', lure=(0.7, 0.62, '#FFE08A'))),
    ],
    2: [  # coral sunset sea: gold, magenta and violet
        ('LifeAngel', (-0.8, -0.62, 0.55, 0.62), lambda d, c: fish(d, c, 0.86, 0.9, '#FFC94D', belly='#FFE9A8', fin='#E0508F', stripes=((-0.1, 0.05), (0.12, 0.045)), stripe='#E0508F')),
        ('LifePuffer', (-0.78, -0.55, 0.6, 0.55), lambda d, c: puffer(d, c, 0.5, '#FFA06B', '#E0508F')),
        ('LifeSeahorse', (-0.3, -0.56, 0.44, 0.66), lambda d, c: seahorse(d, c, '#FFC94D', '#FF9EC0')),
        ('LifeJelly', (-0.42, -0.68, 0.42, 0.44), lambda d, c: jelly(d, c, '#E07AD0')),
        ('LifeOctopus', (-0.42, -0.5, 0.42, 0.48), lambda d, c: octopus(d, c, '#A07AD9')),
        ('LifeSquid', (-0.8, -0.78, 0.85, 0.78), lambda d, c: squid(d, c, '#F07AB0', '#FFC94D')),
    ],
    3: [  # cool moonlit arctic sea: ice, mint and aurora
        ('LifePenguin', (-0.78, -0.26, 0.8, 0.3), lambda d, c: penguin(d, c)),
        ('LifeSeal', (-0.92, -0.32, 0.82, 0.28), lambda d, c: seal(d, c, '#B9C9DD')),
        ('LifeIcefish', (-0.8, -0.32, 0.55, 0.32), lambda d, c: fish(d, c, 0.9, 0.42, '#A8E4F5', belly='#EAF9FF', fin='#7CD9C8', stripes=((0.02, 0.03),), stripe='#B88CFF')),
        ('LifeNarwhal', (-1.02, -0.34, 1.1, 0.3), lambda d, c: narwhal(d, c, '#8FA8D0')),
        ('LifeComb', (-0.52, -0.64, 0.52, 0.64), lambda d, c: comb_jelly(d, c, '#9BE8D8', ('#7CF2B0', '#B88CFF', '#FFB3E6', '#8FD8FF'))),
        ('LifeAngler', (-0.9, -0.4, 0.95, 0.95), lambda d, c: fish(d, c, 0.9, 0.64, '#5B6FA8', belly='#9AAAD6', fin='#3D4E86', tail_kind='round', lure=(0.72, 0.64, '#7CF2B0'))),
    ],
}

GIANTS = {1: 'whale', 2: 'manta', 3: 'beluga'}
KELP = {1: '#5CC46B', 2: '#E0508F', 3: '#4FB3A8'}


def sprite(rel, bounds, draw, pivot=None):
    x0, y0, x1, y1 = bounds
    c = Ctx(100, x0, y1, ow=OW, dw=2.5)
    doc = Doc()
    doc.add(draw(doc, c))
    w, h = round((x1 - x0) * 100), round((y1 - y0) * 100)
    pv = pivot or ((0 - x0) / (x1 - x0), (0 - y0) / (y1 - y0))
    write(rel, doc.svg(w, h, pivot=pv, ppu=100))


def main():
    for m, kinds in LIFE.items():
        for (name, bounds, draw) in kinds:
            sprite('Scene/Map%d_%s' % (m, name), bounds, draw)
        sprite('Scene/Map%d_LifeSchool' % m, (-1.25, -0.45, 0.6, 0.48), lambda d, c: school(d, c))
        g = GIANTS[m]
        gb = (-2.4, -1.0, 1.3, 1.35) if g == 'manta' else (-2.5, -1.05, 1.95, 0.98)
        sprite('Scene/Map%d_LifeGiant' % m, gb, lambda d, c, g=g: giant(d, c, g))
        sprite('Scene/Map%d_Kelp' % m, (-0.75, -0.08, 0.8, 3.55), lambda d, c, m=m: kelp(d, c, KELP[m]),
               pivot=(0.75 / 1.55, 0.08 / 3.63))
    sprite('Scene/SeaMote', (-0.13, -0.13, 0.13, 0.13), mote)
    sprite('Scene/SeaBubble', (-0.13, -0.13, 0.13, 0.13), bubble)
    sprite('Scene/PopRing', (-0.5, -0.5, 0.5, 0.5), ring)


if __name__ == '__main__':
    main()
