"""Flowers of Gumdrop Reef (map 2): gummy pinks, raspberry jelly, sunset coral, violet and rainbow blooms.

Same box and return shape as icons_b_flowers1.
"""
import math

from icons_b_common import (Part, WHITE, circle, ell, ellipse, leaf, light, mix, move, outline, path, petal, rot,
                            smooth, sparkle, stroke, tube)
from icons_b_flowers1 import ring, scallop, stem_and_leaves, wavy_petal

LEAF2 = '#6FBF5A'


def bubble(cx, cy, r, tint='#FFD9F0', op=0.55):
    """A see-through fizz or gum bubble: pale fill, coloured rim, two highlights."""
    edge = mix(tint, '#C94A9A', 0.55)
    return (circle(cx, cy, r, tint, edge, max(2.5, r * 0.12), op) +
            ellipse(cx - r * 0.35, cy - r * 0.38, r * 0.28, r * 0.16, WHITE, 0.85, -35) +
            circle(cx + r * 0.38, cy + r * 0.34, r * 0.08, WHITE, op=0.8))


def gummy_orchid(svg):
    cx, cy = 128, 98
    pink = '#F25C9A'
    parts = stem_and_leaves((cx, cy + 50), LEAF2, LEAF2)
    for a, ln, wd in ((-90, 84, 44), (50, 84, 42), (130, 84, 42)):
        parts.append(Part(move(rot(petal(ln, wd, 0.6), a + 90), cx, cy), mix(pink, '#A8307A', 0.2), sh=0.08))
    for a in (-22, -158):
        r = math.radians(a)
        sugar = [circle(cx + math.cos(r + d) * k, cy + math.sin(r + d) * k, 2.6, WHITE, op=0.85)
                 for d, k in ((0.25, 48), (-0.2, 62), (0.05, 72), (-0.3, 40))]
        parts.append(Part(move(rot(wavy_petal(86, 74, 3, 3), a + 90), cx, cy), pink, sh=0.1, details=sugar,
                          gloss=[(cx + math.cos(r) * 28, cy + math.sin(r) * 28 - 10),
                                 (cx + math.cos(r) * 58, cy + math.sin(r) * 58 - 12)]))
    lip_pts = [(cx - 14, cy + 6), (cx - 32, cy + 24), (cx - 30, cy + 46), (cx - 14, cy + 58), (cx, cy + 52),
               (cx + 14, cy + 58), (cx + 30, cy + 46), (cx + 32, cy + 24), (cx + 14, cy + 6)]
    spots = [circle(cx + x, cy + y, 3.2, '#E0508F', op=0.9) for x, y in ((-10, 26), (10, 26), (0, 38), (-18, 40),
                                                                         (18, 40))]
    parts.append(Part(lip_pts, '#FFD36B', sh=0.1, details=spots, hl=(cx - 14, cy + 24, 4, 8, 20), hl_op=0.5))
    parts.append(Part(ell(cx, cy + 2, 12, 15), '#FFF1F7', sh=0.12))
    return [], parts, [sparkle(210, 150, 7), sparkle(46, 150, 6), sparkle(200, 40, 6)]


def jelly_lotus(svg):
    cx, cy = 128, 190
    rasp, pad = '#E8456E', '#6FBF5A'
    pond = Part(ell(cx, 218, 110, 28), '#D83A62', sh=0.06, gloss=[(48, 212), (74, 202), (108, 198)], gloss_w=6,
                details=[ellipse(cx + 44, 226, 26, 5, WHITE, 0.25)])
    lily = [(cx, 206)]
    for i in range(25):
        t = math.radians(-70 + 320 * i / 24)
        lily.append((cx + math.cos(t) * 90, 202 + math.sin(t) * 22))
    leafpad = Part(lily, pad, sh=0.08, details=[stroke([(cx, 204), (cx - 54, 192)], outline(pad), 3, 0.7),
                                                stroke([(cx, 204), (cx + 60, 214)], outline(pad), 3, 0.7)])
    parts = [pond, leafpad]
    tips = light(rasp, 0.45)

    def lotus_petal(a, ln, wd, col, base_y):
        pts = move(rot(petal(ln, wd, 0.14, 0.12, 0.76), a + 90), cx, base_y)
        r = math.radians(a)
        tip = ellipse(cx + math.cos(r) * ln * 0.86, base_y + math.sin(r) * ln * 0.86, wd * 0.22, ln * 0.14, tips, 0.8,
                      a + 90)
        vein = stroke([(cx + math.cos(r) * ln * 0.2, base_y + math.sin(r) * ln * 0.2),
                       (cx + math.cos(r) * ln * 0.7, base_y + math.sin(r) * ln * 0.7)], outline(col), 3, 0.35)
        return Part(pts, col, sh=0.08, details=[tip, vein])

    deep = mix(rasp, '#9C1E4A', 0.22)
    for a, ln, wd in ((-164, 92, 46), (-16, 92, 46), (-132, 124, 52), (-48, 124, 52)):
        parts.append(lotus_petal(a, ln, wd, deep, cy))
    parts.append(lotus_petal(-90, 140, 58, rasp, cy))
    parts[-1].gloss = [(cx - 12, cy - 108), (cx - 16, cy - 70)]
    for a, ln, wd in ((-114, 108, 54), (-66, 108, 54)):
        parts.append(lotus_petal(a, ln, wd, light(rasp, 0.12), cy + 4))
    front = [bubble(40, 176, 8, '#FFC2D4'), bubble(218, 186, 6, '#FFC2D4'), sparkle(206, 60, 8), sparkle(50, 80, 6)]
    return [], parts, front


def sour_peony(svg):
    cx, cy = 128, 102
    base = '#FF8A6E'
    parts = stem_and_leaves((cx, cy + 50), LEAF2, LEAF2)
    parts.append(Part(scallop(cx, cy + 4, 92, 7, 0.16, -90), mix(base, '#C9434E', 0.25), sh=0.06))
    for count, ln, wd, k, a0 in ((7, 74, 62, 0.0, -90), (6, 56, 54, 0.1, -60), (5, 38, 42, 0.2, -90)):
        for i in range(count):
            a = a0 + 360 * i / count
            parts.append(Part(move(rot(wavy_petal(ln, wd, 3, 2.5), a + 90), cx, cy), light(base, k), sh=0.1))
    parts.append(Part(scallop(cx, cy - 2, 20, 5, 0.2), light(base, 0.32), sh=0.12, hl=(cx - 7, cy - 9, 6, 3, -30),
                      hl_op=0.6))
    crystals = []
    for x, y in ((-50, -30), (-30, 30), (40, -40), (56, 10), (-8, -50), (10, 44), (-56, 4), (28, 22), (-20, 0),
                 (30, -12), (-40, -54), (64, -24)):
        crystals.append(path('M%s %sl5 0l1 5l-5 1z' % (cx + x, cy + y), WHITE, '#F3B7A6', 1.5, 0.95))
    return [], parts, crystals + [sparkle(214, 54, 8), sparkle(40, 150, 6)]


def fizz_violet(svg):
    cx, cy = 128, 104
    base = '#8A5CC7'
    parts = stem_and_leaves((cx, cy + 46), LEAF2, LEAF2)
    dark = mix(base, '#4A2A8A', 0.25)
    for a in (-120, -60):
        parts.append(Part(move(rot(wavy_petal(84, 78, 3, 3), a + 90), cx, cy), dark, sh=0.07))
    for a in (-190, 10):
        parts.append(Part(move(rot(wavy_petal(78, 74, 3, 3), a + 90), cx, cy), base, sh=0.08))
    low = Part(move(rot(wavy_petal(84, 90, 3, 3), 180), cx, cy), light(base, 0.1), sh=0.08)
    low.details = [stroke([(cx, cy + 14), (cx + d * 0.4, cy + 40), (cx + d, cy + 58)], '#4A2A8A', 3.5, 0.7)
                   for d in (-18, 0, 18)]
    parts.append(low)
    parts[3].hl = (cx - 58, cy - 52, 12, 7, -35)
    eye = Part(ell(cx, cy + 4, 14, 12), '#FFC94D', sh=0.14, hl=(cx - 4, cy, 4, 3, 0), hl_op=0.6)
    parts.append(eye)
    bubbles = [bubble(200, 52, 14, '#E9DDFF'), bubble(222, 92, 8, '#E9DDFF'), bubble(52, 44, 10, '#E9DDFF'),
               bubble(34, 80, 6, '#E9DDFF'), bubble(184, 20, 7, '#E9DDFF')]
    return [], parts, bubbles


def bubblegum_iris(svg):
    cx, cy = 124, 104
    base = '#FF7EC8'
    parts = stem_and_leaves((cx, cy + 50), LEAF2, LEAF2, leaves=((-150, 70, 28, 232), (-76, 96, 24, 236)), bend=0)
    for a in (-130, -50):
        parts.append(Part(move(rot(petal(76, 46, 0.7, 0.2), a + 90), cx, cy - 4), light(base, 0.1), sh=0.08))
    parts.append(Part(move(petal(88, 54, 0.75, 0.2), cx, cy), light(base, 0.2), sh=0.1,
                      hl=(cx - 8, cy - 60, 5, 14, 0), hl_op=0.5))
    for a in (150, 30):
        pts = move(rot(wavy_petal(82, 64, 2, 3), a + 90), cx, cy + 6)
        r = math.radians(a)
        beard = stroke([(cx + math.cos(r) * 14, cy + 6 + math.sin(r) * 14),
                        (cx + math.cos(r) * 44, cy + 6 + math.sin(r) * 44)], '#FFC94D', 7)
        parts.append(Part(pts, mix(base, '#C9307F', 0.22), sh=0.08, details=[beard]))
    mid = move(rot(wavy_petal(70, 56, 2, 3), 180), cx, cy + 8)
    parts.append(Part(mid, base, sh=0.1, details=[stroke([(cx, cy + 22), (cx, cy + 52)], '#FFC94D', 7)]))
    front = [bubble(196, 74, 34, '#FFB3DD', 0.6), sparkle(52, 50, 7), sparkle(214, 138, 6)]
    return [], parts, front


RAINBOW = ['#FF6B6B', '#FFA64D', '#FFD75E', '#7FD67A', '#4DB8F0', '#7A86F0', '#B47CE8']


def rainbow_bloom(svg):
    cx, cy = 128, 102
    glow = svg.radial([(0, '#FFF0FA', 0.95), (0.55, '#FFD9F0', 0.45), (1, '#FFD9F0', 0)])
    back = [circle(cx, cy, 124, glow)]
    parts = stem_and_leaves((cx, cy + 40), LEAF2, LEAF2)
    for i, col in enumerate(RAINBOW):
        a = -90 + 360 * i / 7
        pts = move(rot(wavy_petal(88, 64, 0, 0), a + 90), cx, cy)
        r = math.radians(a)
        parts.append(Part(pts, col, sh=0.08,
                          details=[ellipse(cx + math.cos(r) * 56, cy + math.sin(r) * 56, 10, 6, WHITE, 0.45, a)]))
    trim = [circle(cx + math.cos(math.radians(a)) * 34, cy + math.sin(math.radians(a)) * 34, 3.4, '#FFC94D',
                   '#D9961E', 1.5) for a in range(-90, 270, 30)]
    core = Part(ell(cx, cy, 28, 28), '#FFF7E8', sh=0.12, hl=(cx - 10, cy - 10, 8, 5, -35), hl_op=0.7)
    parts.append(core)
    front = trim + [sparkle(44, 40, 11), sparkle(214, 40, 9), sparkle(222, 160, 8), sparkle(36, 156, 7),
                    sparkle(cx + 3, cy + 3, 12)]
    return back, parts, front


FLOWERS = {
    'KDM002Fl0001': gummy_orchid,
    'KDM002Fl0002': jelly_lotus,
    'KDM002Fl0003': sour_peony,
    'KDM002Fl0004': fizz_violet,
    'KDM002Fl0005': bubblegum_iris,
    'KDM002Fl0006': rainbow_bloom,
}
