"""Sea layers per map (Scene/Map{m}_WavesBack, _WavesFront, _SeaDepth, _LightRays, _ReefFar, _Deeps) and the
drifting sea decorations (Scene/Map{m}_Seaweed1..3, _Rock1..2, _Coral1..2, _Shell1..2, _Bubbles).
Run: python3 tools/scene_sea.py
"""
import math
import random

from scene_svg import (Ctx, Doc, circle, dark, ellipse, group, light, line_of, mix, path, rect, rot, write)
from scene_style import SEA

TILE_W = 7.2     # wave strips tile horizontally every 7.2 units
WAVE_P = 0.9     # wave period (8 per tile)


# ---------------------------------------------------------------- waves

def wave_line(c, x0, x1, y, amp, phase=0.0, steps=8):
    """Scalloped crest from x0 to x1 (left to right), returns path tokens after an initial M."""
    seg = (x1 - x0) / steps
    t = []
    for i in range(steps):
        a = x0 + seg * i
        t += ['C', a + seg * 0.18, y + amp * 1.0, a + seg * 0.55, y + amp * 1.05, a + seg * 0.72, y + amp * 0.2,
              'Q', a + seg * 0.86, y - amp * 0.55, a + seg, y]
    return t


def waves(m, front):
    surf = SEA[m]['sea'][0]
    hor = SEA[m]['sky'][1]
    y0, y1 = (-1.2, 0.25) if front else (-1.2, 0.25)
    c = Ctx(100, 0, y1)
    doc = Doc()
    W, H = TILE_W * 100, (y1 - y0) * 100
    amp = 0.13 if front else 0.09
    crest = light(surf, 0.28) if front else mix(light(surf, 0.35), hor, 0.3)
    if front:
        fill = doc.lin([(0, crest, 1), (0.14, surf, 0.96), (0.45, surf, 0.6), (1, surf, 0)])
    else:
        fill = doc.lin([(0, crest), (0.3, mix(crest, surf, 0.6)), (1, surf)])
    d = c.d('M', -0.05, y0 - 0.05, 'L', -0.05, 0, *wave_line(c, 0, TILE_W, 0, amp), 'L', TILE_W + 0.05, 0,
            'L', TILE_W + 0.05, y0 - 0.05, 'Z')
    doc.add(path(d, fill=fill))
    # crest rim and foam
    rim = c.d('M', 0, 0, *wave_line(c, 0, TILE_W, 0, amp))
    doc.add(path(rim, stroke=line_of(surf) if front else mix(line_of(surf), hor, 0.4), sw=4, sop=0.55))
    seg = TILE_W / 8
    for i in range(8):
        a = seg * i
        doc.add(path(c.d('M', a + seg * 0.2, amp * 0.55, 'Q', a + seg * 0.4, amp * 0.95, a + seg * 0.6, amp * 0.7),
                     stroke='#FFFFFF', sw=6 if front else 4, sop=0.8 if front else 0.6))
    rnd = random.Random(40 + m + (5 if front else 0))
    if front:
        for i in range(10):
            x = rnd.uniform(0.2, TILE_W - 0.2)
            y = rnd.uniform(-0.35, -0.12)
            doc.add(circle(c, x, y, rnd.choice((0.03, 0.04, 0.05)), fill='#FFFFFF', fop=0.55))
        # soft second swell line under the crest
        doc.add(path(c.d('M', 0, -0.3, *wave_line(c, 0, TILE_W, -0.3, amp * 0.6)), stroke='#FFFFFF', sw=4, sop=0.18))
    else:
        for i in range(16):
            x = rnd.uniform(0.2, TILE_W - 0.5)
            y = rnd.uniform(-0.9, -0.15)
            wd = rnd.uniform(0.15, 0.45)
            doc.add(path(c.d('M', x, y, 'L', x + wd, y), stroke='#FFFFFF', sw=4, sop=rnd.uniform(0.25, 0.5)))
    return doc.svg(W, H, pivot=(0.5, -y0 / (y1 - y0)), ppu=100)


# ---------------------------------------------------------------- depth strips

def sea_depth(m):
    surf, mid, deep = SEA[m]['sea']
    doc = Doc()
    doc.add('<rect x="0" y="0" width="32" height="512" fill="%s"/>' % doc.lin(
        [(0, surf, 0), (0.05, surf, 0.25), (0.22, mix(surf, mid, 0.6), 0.6), (0.5, mid, 0.85),
         (0.8, mix(mid, deep, 0.7), 0.96), (1, deep, 1)]))
    return doc.svg(32, 512, pivot=(0.5, 1), ppu=100)


def light_rays(m):
    W, H, k = 10.8, 8.0, 50
    c = Ctx(k, -W / 2, 0)
    doc = Doc()
    surf = SEA[m]['sea'][0]
    glow = light(surf, 0.7)
    beams = [(-4.6, 0.5, 0.32), (-3.3, 0.8, 0.26), (-1.6, 0.45, 0.3), (-0.3, 1.0, 0.22), (1.3, 0.6, 0.28),
             (2.7, 0.9, 0.2), (4.0, 0.5, 0.26)]
    for (x, w, op) in beams:
        dx = 2.6
        d = c.smooth([(x - w / 2, 0.2), (x + w / 2, 0.2), (x + dx + w, -H), (x + dx - w * 0.4, -H)], t=0.15)
        doc.add(path(d, fill=doc.lin([(0, glow, op), (0.55, glow, op * 0.35), (1, glow, 0)])))
    # a shimmer of light just under the surface
    rnd = random.Random(7 + m)
    for i in range(14):
        x = rnd.uniform(-W / 2, W / 2)
        y = rnd.uniform(-0.9, -0.2)
        wd = rnd.uniform(0.3, 0.8)
        doc.add(path(c.d('M', x, y, 'Q', x + wd / 2, y + 0.08, x + wd, y), stroke='#FFFFFF', sw=3,
                     sop=rnd.uniform(0.2, 0.4)))
    doc.add(rect(c, -W / 2, -1.4, W, 1.4, fill=doc.lin([(0, '#FFFFFF', 0.22), (1, '#FFFFFF', 0)])))
    return doc.svg(W * k, H * k, pivot=(0.5, 1), ppu=k)


def reef_far(m, left):
    """A distant reef outcrop growing from one side of the view, translucent, rim-lit from the top left.
    Placed at a few depths, its flat side on the view's edge."""
    W, H, k = 4.6, 6.5, 50
    surf, mid, deep = SEA[m]['sea']
    col = mix(surf, mid, 0.6)
    rimc = light(surf, 0.25)
    sg = 1 if left else -1
    c = Ctx(k, 0 if left else -W, H / 2)
    doc = Doc()
    rnd = random.Random(70 + m + (0 if left else 9))
    X = lambda x: sg * x
    # the rock body: a soft lumpy ledge from the edge
    prof = [(X(-0.3), 2.6), (X(1.2), 2.4), (X(1.9), 1.6), (X(2.1), 0.6), (X(1.6), -0.4), (X(2.3), -1.2),
            (X(2.0), -2.2), (X(1.1), -2.9), (X(-0.3), -3.1)]
    body = c.smooth(prof, t=0.5)
    items = [path(body, fill=col)]
    heads = [(1.1, 2.55, 0.45), (1.7, 2.1, 0.38), (0.5, 2.75, 0.35), (2.2, 0.2, 0.32), (2.45, -1.1, 0.3)]
    for (x, y, r) in heads:
        items.append(circle(c, X(x), y, r, fill=col))
    # a sea fan and kelp strands on the ledge
    fx, fy = 1.5, 2.6
    items.append(path(c.d('M', X(fx) - 0.05, fy, 'L', X(fx) - 0.05, fy + 0.6, 'Q', X(fx) - 0.7, fy + 0.8, X(fx) - 0.45,
                          fy + 1.25, 'Q', X(fx), fy + 1.55, X(fx) + 0.45, fy + 1.25, 'Q', X(fx) + 0.7, fy + 0.8,
                          X(fx) + 0.05, fy + 0.6, 'L', X(fx) + 0.05, fy, 'Z'), fill=col))
    for (x, y, h, ph) in ((0.6, 2.8, 1.4, 0.0), (2.4, 0.3, 1.1, 1.0), (2.0, -1.3, 0.9, 2.0), (0.2, 2.9, 0.9, 3.0)):
        pts = [(X(x + 0.15 * math.sin(ph + t * 4) * t), y + h * t) for t in (0, 0.25, 0.5, 0.75, 1.0)]
        items.append(path(c.smooth(pts, closed=False), stroke=col, sw=0.13 * k))
        items.append(circle(c, pts[-1][0], pts[-1][1], 0.09, fill=col))
    doc.add(group(items, op=0.62))
    # rim light along the upper left edges
    rims = [path(c.smooth([(X(-0.2), 2.65), (X(0.6), 3.08), (X(1.1), 3.0)], closed=False), stroke=rimc, sw=5, sop=0.5)]
    for (x, y, r) in heads[:3]:
        rims.append(path(c.d('M', X(x) - r * 0.7, y + r * 0.35, 'Q', X(x) - r * 0.45, y + r * 0.85, X(x) + r * 0.05,
                             y + r * 0.95), stroke=rimc, sw=5, sop=0.45))
    doc.add(group(rims))
    # a few spots of colour from far corals
    spots = {1: ('#FF8A7A', '#FFE3A3'), 2: ('#FFC94D', '#E0508F'), 3: ('#B88CFF', '#7CF2B0')}[m]
    for j, (x, y) in enumerate(((1.2, 2.2), (1.85, 1.0), (1.5, -1.8), (0.8, -0.6))):
        doc.add(circle(c, X(x), y, 0.09, fill=spots[j % 2], fop=0.55))
    return doc.svg(W * k, H * k, pivot=(0.0 if left else 1.0, 0.5), ppu=k)


def deeps(m):
    """Dark canyon walls at both sides, tiles vertically every 10 units; glowing dots for the deep."""
    W, H, k = 10.8, 10.0, 50
    surf, mid, deep = SEA[m]['sea']
    col = mix(deep, '#000000', 0.12)
    rim = mix(deep, mid, 0.45)
    glows = {1: ('#8FF0E8', '#FFE3A3'), 2: ('#FF9EC8', '#FFC94D'), 3: ('#7CF2B0', '#B88CFF')}[m]
    c = Ctx(k, -W / 2, 0)
    doc = Doc()
    rnd = random.Random(90 + m)
    n = 10
    for side in (-1, 1):
        pts = []
        for i in range(n + 1):
            y = -H * i / n
            # periodic profile: the same at the top and the bottom of the tile
            w = 1.2 + 0.45 * math.sin(2 * math.pi * i / n * 2 + side) + 0.3 * math.sin(2 * math.pi * i / n * 3)
            pts.append((side * (W / 2 - w), y))
        pts = [(side * (W / 2 - 1.2 - 0.45 * math.sin(side) - 0.0), 1.0)] + pts + \
              [(side * (W / 2 - 1.2 - 0.45 * math.sin(side)), -H - 1.0)]
        outer = side * (W / 2 + 0.5)
        d = c.smooth(pts, closed=False, t=0.5) + ' ' + c.d('L', outer, -H - 1.0, 'L', outer, 1.0, 'Z')
        doc.add(path(d, fill=col))
        doc.add(path(c.smooth(pts, closed=False, t=0.5), stroke=rim, sw=6, sop=0.6))
        for j in range(9):
            y = -rnd.uniform(0.3, H - 0.3)
            x = side * (W / 2 - rnd.uniform(0.25, 0.9))
            g = glows[j % 2]
            r = rnd.uniform(0.05, 0.09)
            doc.add(circle(c, x, y, r * 3.2, fill=doc.rad([(0, g, 0.45), (1, g, 0)])))
            doc.add(circle(c, x, y, r, fill=light(g, 0.4)))
    # faint drifting specks in the open water
    for j in range(18):
        doc.add(circle(c, rnd.uniform(-3.6, 3.6), -rnd.uniform(0.2, H - 0.2), rnd.uniform(0.025, 0.045),
                       fill=light(mid, 0.5), fop=rnd.uniform(0.25, 0.5)))
    return doc.svg(W * k, H * k, pivot=(0.5, 1), ppu=k)


def deeps_top(m):
    """Where the canyon walls begin: they grow out of the sides and meet the Deeps tile below (6 units tall)."""
    W, H, k = 10.8, 6.0, 50
    surf, mid, deep = SEA[m]['sea']
    col = mix(deep, '#000000', 0.12)
    rim = mix(deep, mid, 0.45)
    c = Ctx(k, -W / 2, 0)
    doc = Doc()
    n = 10
    for side in (-1, 1):
        w_end = 1.2 + 0.45 * math.sin(side)  # the Deeps tile's profile at its top
        pts = []
        for i in range(n + 1):
            t = i / float(n)
            e = t * t * (3 - 2 * t)
            w = -0.25 + (w_end + 0.25) * e + 0.35 * e * math.sin(math.pi * t) * math.sin(t * 9 + side)
            pts.append((side * (W / 2 - w), -H * t))
        outer = side * (W / 2 + 0.5)
        d = c.d('M', outer, 0.5, 'L', side * (W / 2 + 0.25), 0.5) + ' ' + \
            c.smooth(pts, closed=False, t=0.5).replace('M', 'L', 1) + ' ' + c.d('L', outer, -H - 0.5, 'Z')
        doc.add(path(d, fill=col))
        doc.add(path(c.smooth(pts, closed=False, t=0.5), stroke=rim, sw=6, sop=0.5))
    return doc.svg(W * k, H * k, pivot=(0.5, 1), ppu=k)


# ---------------------------------------------------------------- decorations

DECO = {
    1: dict(w1='#5CC46B', w2='#8EDB6A', w3='#3FBFA0', c1='#FF8A7A', c2='#FF9EC0', rock='#C9B08E', cap='#8EDB6A',
            s1='#FFE3A3', s2='#FFB8A0'),
    2: dict(w1='#E0508F', w2='#8A5CC7', w3='#FF9E7A', c1='#FFC94D', c2='#F07AB0', rock='#8A6A9E', cap='#E0508F',
            s1='#FFE1C8', s2='#FFC94D'),
    3: dict(w1='#4FB3A8', w2='#9BE8D8', w3='#7CF2B0', c1='#B88CFF', c2='#7CD9C8', rock='#7E98BC', cap='#E6F7FF',
            s1='#E6F7FF', s2='#C9B8FF'),
    4: dict(w1='#6CCB4A', w2='#B6E85A', w3='#2FBF9B', c1='#FFA94D', c2='#FF8A7A', rock='#C2B48E', cap='#B6E85A',
            s1='#FFF0B8', s2='#FFA94D'),
    5: dict(w1='#8A5CC7', w2='#FF7EC8', w3='#5A4FCF', c1='#FFD75E', c2='#FF7EC8', rock='#4A3578', cap='#FFD75E',
            s1='#F3D9FF', s2='#FFD75E'),
}


def stroke2(c, d, col, w, ow=4):
    """A thick rounded stroke with its outline (outline pass under the fill pass)."""
    return [path(d, stroke=line_of(col), sw=c.L(w) + 2 * ow), path(d, stroke=col, sw=c.L(w))]


def hl(c, x0, y0, x1, y1, x2, y2, w=5, op=0.45):
    return path(c.d('M', x0, y0, 'Q', x1, y1, x2, y2), stroke='#FFFFFF', sw=w, sop=op)


def seaweed1(doc, c, p):
    """Kelp: three wavy stalks with leaf blades."""
    col = p['w1']
    out = []
    for (bx, h, ph, cc) in ((-0.15, 2.3, 0.0, dark(col, 0.08)), (0.2, 1.8, 1.4, col), (-0.05, 2.5, 2.6, light(col, 0.06))):
        pts = [(bx + 0.12 * math.sin(ph + t * 5.0) * t, h * t) for t in [i / 8.0 for i in range(9)]]
        d = c.smooth(pts, closed=False)
        for i in range(2, 8):
            x, y = pts[i]
            s = 1 if i % 2 else -1
            ang = 40 if s > 0 else 140
            lx, ly = x + s * 0.24, y + 0.12
            out.append(group([ellipse(c, lx, ly, 0.26, 0.1, fill=cc, stroke=line_of(cc), sw=3.5),
                              ellipse(c, lx - 0.05, ly + 0.02, 0.12, 0.03, fill='#FFFFFF', fop=0.35)],
                             transform=rot(c, ang - 90 + (50 if s > 0 else -50), lx, ly)))
        out += stroke2(c, d, cc, 0.1, 3.5)
        top = pts[-1]
        out.append(ellipse(c, top[0], top[1] + 0.05, 0.08, 0.13, fill=cc, stroke=line_of(cc), sw=3.5))
    out.append(hl(c, -0.2, 0.5, -0.24, 1.0, -0.18, 1.5, w=4, op=0.35))
    return out


def seaweed2(doc, c, p):
    """A bushy clump of round-tipped lobes."""
    col = p['w2']
    out = []
    lobes = [(-0.45, 0.9, 120), (-0.25, 1.25, 105), (0.0, 1.4, 90), (0.25, 1.2, 75), (0.48, 0.85, 60),
             (-0.1, 0.95, 98), (0.15, 1.0, 82)]
    for i, (x, h, a) in enumerate(lobes):
        cc = col if i < 5 else light(col, 0.12)
        ang = math.radians(a)
        ex, ey = x * 0.3 + math.cos(ang) * h * 0.5, h
        d = c.d('M', x * 0.3, 0, 'Q', x * 0.6, h * 0.55, ex, ey)
        out += stroke2(c, d, cc, 0.13, 3.5)
        out.append(circle(c, ex, ey, 0.11, fill=light(cc, 0.1), stroke=line_of(cc), sw=3.5))
        out.append(circle(c, ex - 0.035, ey + 0.035, 0.035, fill='#FFFFFF', fop=0.55))
    return out


def seaweed3(doc, c, p):
    """A tuft of tapering ribbons."""
    col = p['w3']
    out = []
    blades = [(-0.35, 0.9, -0.35), (-0.18, 1.2, -0.15), (0.0, 1.3, 0.05), (0.18, 1.1, 0.25), (0.34, 0.8, 0.4),
              (-0.05, 0.95, -0.3), (0.1, 0.9, 0.32)]
    for i, (x, h, lean) in enumerate(blades):
        cc = col if i < 5 else dark(col, 0.1)
        tx, ty = x + lean, h
        d = c.d('M', x - 0.07, 0, 'Q', x - 0.06 + lean * 0.2, h * 0.6, tx, ty, 'Q', x + 0.08 + lean * 0.35, h * 0.55,
                x + 0.07, 0, 'Z')
        out.append(path(d, fill=doc.lin([(0, light(cc, 0.15)), (1, cc)]), stroke=line_of(cc), sw=3.5))
    out.append(hl(c, -0.2, 0.2, -0.22, 0.6, -0.3, 0.9, w=4, op=0.35))
    return out


def rock1(doc, c, p):
    col = p['rock']
    out = []
    blobs = [(-0.45, 0.38, 0.42), (0.3, 0.5, 0.55), (0.72, 0.28, 0.3), (-0.05, 0.3, 0.36)]
    for (x, y, r) in blobs:
        out.append(circle(c, x, y, r, fill=col, stroke=line_of(col), sw=8))
    for (x, y, r) in blobs:
        out.append(circle(c, x, y, r, fill=col))
    for (x, y, r) in blobs:
        out.append(ellipse(c, x + r * 0.25, y - r * 0.3, r * 0.75, r * 0.55, fill=dark(col, 0.15), fop=0.6))
        out.append(ellipse(c, x - r * 0.1, y + r * 0.1, r * 0.7, r * 0.65, fill=col))
        out.append(hl(c, x - r * 0.6, y + r * 0.1, x - r * 0.5, y + r * 0.55, x - r * 0.1, y + r * 0.65, w=5, op=0.4))
    # moss or snow on top, spots
    cap = p['cap']
    out.append(path(c.smooth([(0.0, 0.9), (0.3, 1.06), (0.6, 0.96), (0.72, 0.82), (0.5, 0.86), (0.3, 0.9),
                              (0.1, 0.84)], t=0.5), fill=cap, stroke=line_of(cap), sw=3))
    for (x, y, r) in ((-0.5, 0.3, 0.06), (0.42, 0.32, 0.08), (0.1, 0.15, 0.05)):
        out.append(circle(c, x, y, r, fill=dark(col, 0.22), fop=0.7))
    return out


def rock2(doc, c, p):
    col = mix(p['rock'], '#FFFFFF', 0.1)
    out = []
    for (x, y, rx, ry, cc) in ((-0.35, 0.17, 0.24, 0.18, col), (0.3, 0.14, 0.2, 0.15, dark(col, 0.06)),
                               (0.0, 0.22, 0.26, 0.22, light(col, 0.05)), (0.48, 0.08, 0.1, 0.08, col)):
        out.append(ellipse(c, x, y, rx, ry, fill=cc, stroke=line_of(cc), sw=4))
        out.append(ellipse(c, x + rx * 0.2, y - ry * 0.3, rx * 0.7, ry * 0.5, fill=dark(cc, 0.15), fop=0.5))
        out.append(hl(c, x - rx * 0.6, y, x - rx * 0.5, y + ry * 0.6, x - rx * 0.05, y + ry * 0.75, w=4, op=0.45))
    return out


def coral1(doc, c, p):
    """Branching coral with round tips."""
    col = p['c1']
    out = []
    branches = [c.d('M', 0, 0, 'Q', 0.02, 0.5, -0.05, 1.2),
                c.d('M', 0, 0.35, 'Q', -0.35, 0.5, -0.45, 0.95),
                c.d('M', -0.2, 0.55, 'Q', -0.3, 0.75, -0.2, 1.05),
                c.d('M', 0.02, 0.3, 'Q', 0.4, 0.45, 0.45, 0.9),
                c.d('M', 0.3, 0.5, 'Q', 0.5, 0.6, 0.6, 0.7)]
    tips = [(-0.05, 1.2), (-0.45, 0.95), (-0.2, 1.05), (0.45, 0.9), (0.6, 0.7)]
    for d in branches:
        out.append(path(d, stroke=line_of(col), sw=c.L(0.14) + 8))
    for (x, y) in tips:
        out.append(circle(c, x, y, 0.1, fill=line_of(col)))
    for d in branches:
        out.append(path(d, stroke=col, sw=c.L(0.14)))
    for (x, y) in tips:
        out.append(circle(c, x, y, 0.07 + 0.02, fill=light(col, 0.15)))
        out.append(circle(c, x - 0.025, y + 0.025, 0.025, fill='#FFFFFF', fop=0.6))
    out.append(path(c.d('M', -0.04, 0.2, 'Q', -0.03, 0.6, -0.08, 1.0), stroke='#FFFFFF', sw=4, sop=0.35))
    for (x, y) in ((0.05, 0.7), (-0.28, 0.7), (0.3, 0.6), (0.0, 0.45)):
        out.append(circle(c, x, y, 0.022, fill=dark(col, 0.25), fop=0.7))
    return out


def coral2(doc, c, p):
    """A brain-coral dome with soft grooves."""
    col = p['c2']
    out = []
    d = c.d('M', -0.55, 0, 'C', -0.6, 0.45, -0.3, 0.7, 0, 0.7, 'C', 0.3, 0.7, 0.6, 0.45, 0.55, 0, 'Z')
    clip = doc.clip(d)
    out.append(path(d, fill=doc.lin([(0, light(col, 0.12)), (1, dark(col, 0.12))])))
    inner = []
    for k in range(5):
        y = 0.12 + k * 0.13
        pts = [(-0.7 + i * 0.14, y + 0.05 * math.sin(i * 1.7 + k)) for i in range(11)]
        inner.append(path(c.smooth(pts, closed=False), stroke=dark(col, 0.22), sw=4, sop=0.6))
    inner.append(ellipse(c, 0.25, 0.1, 0.45, 0.35, fill=dark(col, 0.3), fop=0.2))
    out.append(group(inner, clip=clip))
    out.append(path(d, stroke=line_of(col), sw=5))
    out.append(hl(c, -0.4, 0.3, -0.32, 0.56, -0.05, 0.62, w=6, op=0.45))
    return out


def shell1(doc, c, p):
    """Scallop."""
    col = p['s1']
    out = []
    d = c.d('M', -0.08, 0.02, 'C', -0.3, 0.08, -0.28, 0.38, -0.05, 0.42, 'Q', 0, 0.44, 0.05, 0.42,
            'C', 0.28, 0.38, 0.3, 0.08, 0.08, 0.02, 'Z')
    out.append(path(d, fill=doc.lin([(0, light(col, 0.2)), (1, dark(col, 0.12))])))
    ribs = [path(c.d('M', 0, 0.04, 'Q', a * 0.8, 0.2, a * 1.2, 0.45), stroke=dark(col, 0.2), sw=3, sop=0.6)
            for a in (-0.18, -0.09, 0, 0.09, 0.18)]
    out.append(group(ribs, clip=doc.clip(d)))
    out.append(path(d, stroke=line_of(col), sw=4))
    out.append(path(c.d('M', -0.12, 0.0, 'L', 0.12, 0.0, 'L', 0.08, 0.08, 'L', -0.08, 0.08, 'Z'), fill=col,
                    stroke=line_of(col), sw=3.5))
    out.append(hl(c, -0.18, 0.2, -0.16, 0.33, -0.06, 0.37, w=4, op=0.55))
    return out


def shell2(doc, c, p):
    """Spiral conch."""
    col = p['s2']
    out = []
    d = c.smooth([(-0.28, 0.05), (-0.3, 0.2), (-0.12, 0.36), (0.12, 0.34), (0.3, 0.18), (0.34, 0.04), (0.1, 0.02)],
                 t=0.5)
    out.append(path(d, fill=doc.lin([(0, light(col, 0.2)), (1, dark(col, 0.12))]), stroke=line_of(col), sw=4))
    pts = []
    for i in range(30):
        t = i / 29.0
        ang = t * math.pi * 3.0
        r = 0.15 * (1 - t) + 0.015
        pts.append((-0.03 + math.cos(ang) * r, 0.19 + math.sin(ang) * r))
    out.append(path(c.smooth(pts, closed=False), stroke=dark(col, 0.25), sw=3.5, sop=0.8))
    out.append(hl(c, -0.22, 0.18, -0.18, 0.3, -0.06, 0.33, w=4, op=0.55))
    return out


def bubbles(doc, c, p):
    out = []
    for (x, y, r) in ((0.0, 0.12, 0.12), (0.14, 0.36, 0.08), (-0.1, 0.52, 0.1), (0.08, 0.72, 0.06),
                      (-0.04, 0.88, 0.05), (0.16, 0.98, 0.035)):
        out.append(circle(c, x, y, r, fill='#E9FBFF', fop=0.22, stroke='#F2FDFF', sw=max(2.5, r * 30), sop=0.85))
        out.append(path(c.d('M', x - r * 0.55, y + r * 0.05, 'Q', x - r * 0.45, y + r * 0.5, x - r * 0.05,
                            y + r * 0.6), stroke='#FFFFFF', sw=max(2.5, r * 30), sop=0.9))
        out.append(circle(c, x + r * 0.4, y - r * 0.4, r * 0.12, fill='#FFFFFF', fop=0.7))
    return out


DECOS = [('Seaweed1', seaweed1, (-0.75, -0.08, 0.75, 2.75), (0.5, None)),
         ('Seaweed2', seaweed2, (-0.85, -0.08, 0.85, 1.6), (0.5, None)),
         ('Seaweed3', seaweed3, (-0.7, -0.08, 0.9, 1.45), (0.5, None)),
         ('Rock1', rock1, (-1.05, -0.1, 1.1, 1.15), (0.5, None)),
         ('Rock2', rock2, (-0.68, -0.08, 0.68, 0.52), (0.5, None)),
         ('Coral1', coral1, (-0.65, -0.08, 0.78, 1.4), (0.5, None)),
         ('Coral2', coral2, (-0.65, -0.08, 0.65, 0.8), (0.5, None)),
         ('Shell1', shell1, (-0.36, -0.06, 0.36, 0.5), (0.5, None)),
         ('Shell2', shell2, (-0.4, -0.06, 0.42, 0.44), (0.5, None)),
         ('Bubbles', bubbles, (-0.22, -0.08, 0.3, 1.1), (0.5, 0.5))]


def main():
    for m in (1, 2, 3):
        write('Scene/Map%d_WavesBack' % m, waves(m, False))
        write('Scene/Map%d_WavesFront' % m, waves(m, True))
        write('Scene/Map%d_SeaDepth' % m, sea_depth(m))
        write('Scene/Map%d_LightRays' % m, light_rays(m))
        write('Scene/Map%d_ReefFarLeft' % m, reef_far(m, True))
        write('Scene/Map%d_ReefFarRight' % m, reef_far(m, False))
        write('Scene/Map%d_Deeps' % m, deeps(m))
        write('Scene/Map%d_DeepsTop' % m, deeps_top(m))
        for (name, draw, b, pv) in DECOS:
            c = Ctx(100, b[0], b[3])
            doc = Doc()
            doc.add(draw(doc, c, DECO[m]))
            w, h = round((b[2] - b[0]) * 100), round((b[3] - b[1]) * 100)
            pivot = ((0 - b[0]) / (b[2] - b[0]), (0 - b[1]) / (b[3] - b[1]) if pv[1] is None else pv[1])
            write('Scene/Map%d_%s' % (m, name), doc.svg(w, h, pivot=pivot, ppu=100))


if __name__ == '__main__':
    main()
