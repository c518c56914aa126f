"""Flowers of Caramel Cove (map 1): warm caramel, honey and gold blooms with lagoon-green leaves.

Every flower is drawn in a 256 x 256 box with its stem entering the ground at (128, 244). A flower function
takes the sprite and returns (back, parts, front): raw SVG under the parts, the shaded parts back to front, and
raw SVG over them (sparkles, bubbles).
"""
import math

from icons_b_common import (Part, WHITE, circle, ellipse, ell, leaf, light, mix, move, outline, path, petal, rot,
                            smooth, sparkle, star, stroke, tube)

LEAF1 = '#5CC46B'


def stem_and_leaves(top, color, leaf_color, leaves=((-160, 72, 34, 232), (-22, 70, 32, 222)), bend=6, w=12):
    """A stem from the ground to `top` and leaves given as (angle, length, width, base y)."""
    x0, y0 = 128, 244
    tx, ty = top
    pts = [(x0, y0), (x0 + bend, (y0 * 2 + ty) / 3), (tx - bend * 0.5, (y0 + ty * 2) / 3), (tx, ty)]
    parts = [Part(tube(pts, w, w * 0.8), color, sh=0.12, inner=0)]
    for ang, ln, wd, by in leaves:
        t = (y0 - by) / (y0 - ty)
        bx = x0 + (tx - x0) * t + bend * math.sin(t * math.pi)
        parts.append(leaf(bx, by, ln, wd, ang, leaf_color))
    return parts


def ring(cx, cy, count, length, width, base, a0=-90, tip=0.4, sh=0.1, hl=True, out=None, shade=None, inner=3):
    parts = []
    for i in range(count):
        a = a0 + 360 * i / count
        pts = move(rot(petal(length, width, tip), a + 90), cx, cy)
        r = math.radians(a)
        h = (cx + math.cos(r) * length * 0.62, cy + math.sin(r) * length * 0.62, width * 0.16, length * 0.1, a + 90)
        parts.append(Part(pts, base, sh=sh, out=out, shade=shade, inner=inner,
                          hl=h if hl and -200 < a < 10 and not (-20 < a < 10) else None, hl_op=0.4))
    return parts


# ---------- the six flowers ----------

def sugar_daisy(svg):
    cx, cy = 128, 100
    out = '#D29A62'
    parts = stem_and_leaves((cx, cy + 40), LEAF1, LEAF1)
    parts += ring(cx, cy, 13, 84, 30, '#FFEBC8', a0=-90 + 180 / 13, out=out, shade='#F4CF98', hl=False)
    parts += ring(cx, cy, 13, 78, 30, '#FFFFFF', out=out, shade='#F6E4CC', sh=0.12)
    dots = []
    for i, (dx, dy) in enumerate(((-10, -12), (8, -14), (14, 2), (-2, 4), (-14, 6), (4, 16), (16, -4), (-6, -2))):
        dots.append(circle(cx + dx, cy + dy, 3.2, (WHITE, '#FF8A7A', '#FFF1C4')[i % 3]))
    core = Part(ell(cx, cy, 34, 32), '#FFB33D', sh=0.1, details=dots, hl=(cx - 13, cy - 14, 10, 6, -35), hl_op=0.55)
    parts.append(core)
    front = [sparkle(60, 44, 9), sparkle(204, 58, 7), sparkle(196, 150, 6)]
    return [], parts, front


def toffee_tulip(svg):
    base = '#D9822F'
    parts = stem_and_leaves((128, 160), LEAF1, LEAF1)
    back = Part(move(petal(128, 78, 0.45, 0.3), 128, 170), mix(base, '#8A4A1E', 0.25), sh=0.08)
    left = Part(move(rot(petal(124, 80, 0.4, 0.32), -17), 122, 176), base, sh=0.1,
                gloss=[(88, 130), (84, 100), (92, 74)])
    right = Part(move(rot(petal(124, 80, 0.4, 0.32), 17), 134, 176), base, sh=0.1,
                 gloss=[(158, 82), (166, 104), (166, 126)], gloss_w=5)
    mid = Part(move(petal(96, 70, 0.5, 0.35), 128, 180), light(base, 0.12), sh=0.12,
               hl=(114, 120, 7, 22, 8), hl_op=0.5)
    parts += [back, left, right, mid]
    return [], parts, [sparkle(196, 56, 8), sparkle(62, 70, 6)]


def bell(cx, top, size, base):
    """A hanging bell opening downwards, with a scalloped rim and a clapper."""
    s = size
    pts = [(cx - s * 0.18, top), (cx + s * 0.18, top), (cx + s * 0.36, top + s * 0.3), (cx + s * 0.42, top + s * 0.62),
           (cx + s * 0.58, top + s * 0.86), (cx + s * 0.36, top + s * 0.92), (cx + s * 0.18, top + s * 0.86),
           (cx, top + s * 0.94), (cx - s * 0.18, top + s * 0.86), (cx - s * 0.36, top + s * 0.92),
           (cx - s * 0.58, top + s * 0.86), (cx - s * 0.42, top + s * 0.62), (cx - s * 0.36, top + s * 0.3)]
    ribs = [stroke([(cx + dx * 0.2, top + s * 0.2), (cx + dx * 0.5, top + s * 0.55), (cx + dx, top + s * 0.84)],
                   outline(base), 3, 0.45) for dx in (-s * 0.2, s * 0.2)]
    body = Part(pts, base, sh=0.08, details=ribs, hl=(cx - s * 0.18, top + s * 0.34, s * 0.07, s * 0.18, 12),
                hl_op=0.5)
    return [body]


def honey_bell(svg):
    base, honey = '#FFB52E', '#F59A1B'
    stem_col = '#4FB05E'
    parts = stem_and_leaves((124, 92), stem_col, LEAF1, leaves=((-128, 70, 30, 222), (-52, 66, 28, 206)), bend=-4)
    arch_l = [(124, 96), (118, 60), (96, 48), (72, 64), (68, 86)]
    arch_r = [(124, 96), (132, 56), (160, 44), (186, 58), (190, 80)]
    parts += [Part(tube(arch_l, 10, 8), stem_col, sh=0.1, inner=0), Part(tube(arch_r, 10, 8), stem_col, sh=0.1, inner=0)]
    parts += [leaf(124, 58, 34, 18, -96, LEAF1)]
    parts += bell(68, 82, 84, base) + bell(190, 76, 92, base)
    drip = [(190, 166), (198, 178), (200, 194), (190, 204), (180, 194), (182, 178)]
    parts.append(Part(drip, honey, sh=0.12, hl=(187, 186, 3, 6, 0), hl_op=0.6))
    drip2 = [(68, 166), (74, 174), (75, 184), (68, 190), (61, 184), (62, 174)]
    parts.append(Part(drip2, honey, sh=0.12))
    return [], parts, [sparkle(128, 26, 8), sparkle(40, 170, 6)]


def scallop(cx, cy, r, lobes, depth, a0=-90, count=None):
    """A round outline with `lobes` soft bumps (petal layers of a rose or a peony)."""
    count = count or lobes * 6
    pts = []
    for i in range(count):
        t = 2 * math.pi * i / count
        k = 1 - depth * (0.5 - 0.5 * math.cos(lobes * (t - math.radians(a0))))
        pts.append((cx + math.cos(t) * r * k, cy + math.sin(t) * r * k))
    return pts


def caramel_rose(svg):
    cx, cy = 128, 102
    base = '#E48A2C'
    parts = stem_and_leaves((cx, cy + 50), LEAF1, LEAF1)
    parts.append(Part(scallop(cx, cy + 2, 90, 5, 0.14, -54), mix(base, '#9A4E14', 0.22), sh=0.06))
    parts.append(Part(scallop(cx, cy, 72, 5, 0.16, -90), base, sh=0.08,
                      details=[stroke([(cx - 62, cy - 4), (cx - 50, cy - 38), (cx - 22, cy - 56)], WHITE, 6, 0.5)]))
    cup = [(cx - 48, cy + 6), (cx - 42, cy - 26), (cx, cy - 46), (cx + 42, cy - 26), (cx + 48, cy + 6),
           (cx + 24, cy + 40), (cx - 24, cy + 40)]
    parts.append(Part(cup, light(base, 0.2), sh=0.1))
    lip_l = [(cx - 46, cy + 4), (cx - 30, cy + 30), (cx, cy + 40), (cx + 6, cy + 26), (cx - 18, cy + 14)]
    lip_r = [(cx + 46, cy + 2), (cx + 40, cy + 26), (cx + 12, cy + 40), (cx + 2, cy + 30), (cx + 24, cy + 14)]
    parts.append(Part(lip_l, light(base, 0.08), sh=0.1))
    parts.append(Part(lip_r, light(base, 0.08), sh=0.1))
    spiral = [(cx + 3, cy - 6), (cx + 12, cy - 10), (cx + 14, cy + 2), (cx + 2, cy + 10), (cx - 14, cy + 2),
              (cx - 12, cy - 16), (cx + 4, cy - 24), (cx + 22, cy - 16)]
    core = Part(ell(cx, cy - 6, 30, 26), light(base, 0.4), sh=0.12,
                details=[stroke(spiral, outline(base), 4, 0.85)], hl=(cx - 14, cy - 18, 9, 5, -30), hl_op=0.55)
    parts.append(core)
    return [], parts, [sparkle(210, 46, 9), sparkle(44, 150, 6), sparkle(210, 170, 6)]


def wavy_petal(length, width, waves=5, amp=5):
    """A broad round petal (pointing up from the origin) with a softly ruffled edge."""
    pts = []
    count = max(8, waves * 5 + 4) if amp else 8
    for i in range(count + 1):
        t = math.pi * i / count
        r = 1 + (amp / length) * math.cos(t * waves * 2)
        x = math.cos(t) * width / 2 * r
        y = -math.sin(t) * length * 0.42 * r - length * 0.58
        pts.append((x, y))
    return [(width * 0.14, 0), (width * 0.36, -length * 0.3)] + pts + [(-width * 0.36, -length * 0.3), (-width * 0.14, 0)]


def butterscotch_poppy(svg):
    cx, cy = 128, 106
    base = '#FFA230'
    parts = stem_and_leaves((cx, cy + 40), LEAF1, LEAF1)
    petals = []
    dark = mix(base, '#C95A12', 0.22)
    for a, col, ln, wd in ((-54, dark, 92, 96), (-126, dark, 92, 96), (162, base, 94, 98), (18, base, 94, 98),
                           (90, light(base, 0.08), 96, 100)):
        r = math.radians(a)
        blotch = ellipse(cx + math.cos(r) * 30, cy + math.sin(r) * 30, 20, 14, '#E8641A', 0.55, a)
        streak = stroke([(cx + math.cos(r + 0.3) * 40, cy + math.sin(r + 0.3) * 40),
                         (cx + math.cos(r + 0.22) * 70, cy + math.sin(r + 0.22) * 70)], '#FFE3A3', 5, 0.7)
        petals.append(Part(move(rot(wavy_petal(ln, wd, 4, 4), a + 90), cx, cy), col, sh=0.07,
                           details=[blotch, streak]))
    petals[1].hl = (cx - 42, cy - 58, 13, 7, -40)
    parts += petals
    rays = [stroke([(cx, cy), (cx + math.cos(math.radians(a)) * 16, cy + math.sin(math.radians(a)) * 16)],
                   '#FFE3A3', 3.5, 0.9) for a in range(0, 360, 45)]
    core = Part(ell(cx, cy, 23, 23), '#6E3F22', sh=0.12, details=rays, hl=(cx - 9, cy - 10, 6, 4, -30), hl_op=0.5)
    stamens = []
    for i in range(14):
        a = math.radians(i * 360 / 14)
        stamens.append(circle(cx + math.cos(a) * 30, cy + math.sin(a) * 30, 4.4, '#5A321A'))
    parts.append(core)
    return [], parts, stamens + [sparkle(212, 52, 8), sparkle(44, 52, 6)]


def golden_lily(svg):
    cx, cy = 128, 104
    base, gold = '#FFCF40', '#FFE27A'
    glow = svg.radial([(0, '#FFF3B0', 0.9), (0.6, '#FFE27A', 0.35), (1, '#FFE27A', 0)])
    back = [circle(cx, cy, 122, glow)]
    parts = stem_and_leaves((cx, cy + 30), LEAF1, LEAF1)
    parts += ring(cx, cy, 3, 94, 44, mix(base, '#E08A12', 0.3), a0=-30, tip=0.3, sh=0.08, hl=False)
    front_petals = ring(cx, cy, 3, 98, 48, base, a0=-90, tip=0.3, sh=0.1, hl=False)
    for p, a in zip(front_petals, (-90, 30, 150)):
        r = math.radians(a)
        p.details += [circle(cx + math.cos(r) * d + math.cos(r + 1.6) * o, cy + math.sin(r) * d + math.sin(r + 1.6) * o,
                             3, '#E2741C', op=0.8) for d, o in ((34, -6), (42, 6), (52, -3), (28, 5))]
        p.details.append(stroke([(cx + math.cos(r) * 24, cy + math.sin(r) * 24),
                                 (cx + math.cos(r) * 80, cy + math.sin(r) * 80)], gold, 5, 0.8))
    front_petals[0].hl = (cx - 10, cy - 62, 5, 16, 0)
    parts += front_petals
    stamen_tips = []
    for a in (-120, -75, -30, 10):
        r = math.radians(a)
        p0 = (cx, cy)
        p1 = (cx + math.cos(r) * 46, cy + math.sin(r) * 46 - 4)
        stamen_tips.append(stroke([p0, ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2 - 6), p1], '#8EB33A', 4))
        stamen_tips.append(ellipse(p1[0], p1[1], 7, 4.5, '#C9561E', ang=a + 90))
    core = Part(ell(cx, cy, 13, 13), '#F2A22C', sh=0.15)
    parts.append(core)
    front = stamen_tips + [sparkle(52, 40, 11), sparkle(210, 48, 9), sparkle(218, 168, 7), sparkle(40, 150, 7),
                           sparkle(cx + 30, cy - 70, 5)]
    return back, parts, front


FLOWERS = {
    'KDM001Fl0001': sugar_daisy,
    'KDM001Fl0002': toffee_tulip,
    'KDM001Fl0003': honey_bell,
    'KDM001Fl0004': caramel_rose,
    'KDM001Fl0005': butterscotch_poppy,
    'KDM001Fl0006': golden_lily,
}
