"""Tree pictures per map and tree-pot level (Trees/Map1_L0 .. Map5_L4): the plant that grows in the ship's tree
pot, fuller at each level. Plant only (the pot is its own picture); 256 x 256 with the foot of the trunk at the
bottom centre, which is the pivot (0.5 0).

Map 1 a caramel palm with coral blossoms, map 2 a heart-leaf shrub with gumdrop blooms, map 3 a snowy pine
with aurora lanterns, map 4 a marzipan fruit tree, map 5 a starlight frond plant with star flowers.
Run from anywhere: python3 icons_b_trees.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from icons_b_common import (Part, Svg, WHITE, circle, ell, leaf, light, mix, move, render, rot,  # noqa: E402
                            smooth, sparkle, star, stroke, tube)
from icons_b_flowers1 import wavy_petal  # noqa: E402
import icons_b_trees2  # noqa: E402

FOOT = (128, 256)
HEIGHT = [92, 132, 170, 206, 236]


def trunk(h, w0, w1, col, bend=6, rings=False):
    x, y = FOOT
    pts = [(x, y + 4), (x + bend, y - h * 0.35), (x - bend * 0.5, y - h * 0.7), (x, y - h)]
    det = []
    if rings:
        for k in range(1, int(h / 22)):
            yy = y - k * 22
            det.append(stroke([(x - w0, yy + 4), (x, yy - 2), (x + w0, yy + 4)], mix(col, '#5A3018', 0.5), 3, 0.6))
    return Part(tube(pts, w0, w1), col, sh=0.14, inner=0, details=det)


def twig(pts, w, col):
    return Part(tube(pts, w, w * 0.7), col, sh=0.12, inner=0)


def hibiscus(cx, cy, r, col='#FF8A7A', a0=-90):
    parts = [Part(move(rot(wavy_petal(r, r * 1.0, 2, 1.5), a0 + 72 * i + 90), cx, cy), col if i % 2 == 0 else
                  mix(col, '#E0506A', 0.15), sh=0.1) for i in range(5)]
    parts[-1].hl = (cx - r * 0.35, cy - r * 0.5, r * 0.18, r * 0.1, -35)
    parts.append(Part(ell(cx, cy, r * 0.26, r * 0.26), '#FFE3A3', sh=0.12,
                      details=[circle(cx + r * 0.05, cy - r * 0.05, r * 0.1, '#FFC94D')]))
    return parts


# ---------- map 1: caramel palm ----------

def map1(lv):
    palm, bark = '#5CC46B', '#C98A4A'
    h = [78, 100, 118, 128, 136][lv]
    top = (FOOT[0], FOOT[1] - h)
    parts, front = [], []
    if lv >= 2:
        parts.append(trunk(h, 18 + lv * 3, 12 + lv * 2, bark, 8, rings=True))
    else:
        parts.append(trunk(h, 11, 8, '#4FB05E', 3))
    count = [3, 5, 6, 7, 9][lv]
    ln = [52, 66, 84, 96, 106][lv]
    spread = [120, 150, 180, 190, 200][lv]
    fronds = []
    for i in range(count):
        a = -90 - spread / 2 + spread * i / (count - 1)
        droop = 12 * abs(a + 90) / 90
        col = palm if i % 2 == 0 else mix(palm, '#2A8537', 0.2)
        ang = a + droop * (1 if a > -90 else -1)
        fronds.append(leaf(top[0], top[1], ln * (1 - 0.15 * abs(a + 90) / 100), ln * 0.34, ang, col))
    parts += fronds[0::2] + fronds[1::2]
    if lv == 4:
        parts += [leaf(top[0], top[1] + 2, 70, 26, a, light(palm, 0.12)) for a in (-120, -60)]
    if lv >= 1:
        base = FOOT[1] - 14
        parts.append(leaf(FOOT[0] - 6, base, 34 + lv * 6, 18 + lv * 2, -160, palm))
        parts.append(leaf(FOOT[0] + 6, base - 4, 34 + lv * 6, 18 + lv * 2, -20, mix(palm, '#2A8537', 0.2)))
    if lv >= 3:
        for k, (dx, dy) in enumerate(((-16, 18), (14, 20), (0, 26))[:lv - 1]):
            parts.append(Part(ell(top[0] + dx, top[1] + dy, 13, 13), '#B8733A', sh=0.14,
                              hl=(top[0] + dx - 4, top[1] + dy - 5, 4, 3, -30), hl_op=0.55))
    spots = [[], [], [(-70, 10), (66, 4)], [(-86, 18), (84, 16), (-30, -58)],
             [(-98, 24), (96, 22), (-58, -52), (54, -60), (-2, -80)]][lv]
    for i, (dx, dy) in enumerate(spots):
        parts += hibiscus(top[0] + dx, top[1] + dy, 20 + lv * 2, '#FF8A7A' if i % 2 == 0 else '#FFB36B', -90 + dx)
    if lv == 4:
        front += [sparkle(30, 40, 10), sparkle(226, 36, 9), sparkle(214, 150, 7), sparkle(40, 160, 7)]
    return [], parts, front


# ---------- map 2: heart-leaf shrub ----------

def heart(cx, cy, s, ang):
    base = [(0, 1.0), (-0.55, 0.45), (-0.85, -0.15), (-0.7, -0.7), (-0.3, -0.85), (0, -0.6), (0.3, -0.85),
            (0.7, -0.7), (0.85, -0.15), (0.55, 0.45)]
    return move(rot([(x * s, y * s * 1.05) for x, y in base], ang + 90), cx, cy)


def heart_leaf(bx, by, s, ang, col):
    r = math.radians(ang)
    cx, cy = bx + math.cos(r) * s, by + math.sin(r) * s
    return Part(heart(cx, cy, s, ang + 180), col, sh=0.1,
                details=[stroke([(bx + math.cos(r) * s * 0.3, by + math.sin(r) * s * 0.3),
                                 (cx + math.cos(r) * s * 0.4, cy + math.sin(r) * s * 0.4)], mix(col, '#2A6A2A', 0.5),
                                3, 0.6)],
                hl=(cx - s * 0.25, cy - s * 0.3, s * 0.16, s * 0.1, -30), hl_op=0.4)


def gumdrop_bloom(cx, cy, r, col):
    parts = []
    for i in range(6):
        a = math.radians(-90 + 60 * i)
        parts.append(Part(ell(cx + math.cos(a) * r * 0.62, cy + math.sin(a) * r * 0.62, r * 0.46, r * 0.46), col,
                          sh=0.12 if i else 0.1))
    parts[0].hl = (cx - r * 0.12, cy - r * 0.75, r * 0.14, r * 0.09, -20)
    dots = [circle(cx + math.cos(math.radians(a)) * r * 0.6, cy + math.sin(math.radians(a)) * r * 0.6, 2.2, WHITE,
                   op=0.9) for a in range(-60, 300, 60)]
    parts.append(Part(ell(cx, cy, r * 0.34, r * 0.34), '#FFC94D', sh=0.14))
    return parts, dots


def map2(lv):
    green, wood = '#6FBF5A', '#9C5A6B'
    h = [74, 104, 132, 152, 170][lv]
    x0, y0 = FOOT
    parts, front = [trunk(h, 10 + lv * 3, 7 + lv, wood if lv >= 2 else '#5CA84A', 4)], []
    branches = [[], [((0.5, -1), 40)], [((0.45, -1), 58), ((0.6, 1), 56)],
                [((0.35, -1), 72), ((0.5, 1), 70), ((0.7, -1), 52)],
                [((0.3, -1), 86), ((0.42, 1), 84), ((0.62, -1), 66), ((0.72, 1), 62)]][lv]
    tips = [(x0, y0 - h)]
    for (t, side), ln in branches:
        by = y0 - h * t
        tip = (x0 + side * ln, by - ln * 0.55)
        parts.append(twig([(x0, by), (x0 + side * ln * 0.5, by - ln * 0.2), tip], 8 + lv, wood if lv >= 2 else '#5CA84A'))
        tips.append(tip)
    hearts = []
    size = [20, 22, 24, 25, 26][lv]
    for i, (tx, ty) in enumerate(tips):
        for a in (-140, -90, -40) if i == 0 else (-150, -90, -30):
            col = green if (i + a) % 2 == 0 else mix(green, '#2A8537', 0.18)
            hearts.append(heart_leaf(tx, ty, size, a, col))
    if lv <= 1:
        hearts.append(heart_leaf(x0, y0 - h * 0.45, size * 0.9, -170, green))
        hearts.append(heart_leaf(x0, y0 - h * 0.5, size * 0.9, -10, mix(green, '#2A8537', 0.18)))
    parts += hearts
    cols = ['#E0508F', '#FF7EC8', '#8A5CC7']
    for i, (tx, ty) in enumerate(tips[:[0, 0, 2, 4, 5][lv]]):
        bp, dots = gumdrop_bloom(tx, ty - 4, 20 + lv * 2, cols[i % 3])
        parts += bp
        front += dots
    if lv == 4:
        front += [sparkle(32, 52, 10), sparkle(222, 44, 9), sparkle(224, 160, 7), sparkle(34, 170, 7)]
    return [], parts, front


MAPS = {1: map1, 2: map2, 3: icons_b_trees2.map3, 4: icons_b_trees2.map4, 5: icons_b_trees2.map5}


def main():
    for m, fn in MAPS.items():
        for lv in range(5):
            svg = Svg(256, 256, pivot=(0.5, 0))
            back, parts, front = fn(lv)
            svg.add(*back)
            svg.add(*render(svg, parts))
            svg.add(*front)
            svg.write('Trees/Map%d_L%d' % (m, lv))


if __name__ == '__main__':
    main()
