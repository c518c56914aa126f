"""Growth stages in the garden pot (IconTree/L0 .. L4): seed in soil, sprout, young plant, bud, blooming bush.

Generic (no particular flower): green leaves, a pink bud and pink, cream and yellow blossoms. Run from anywhere:
python3 icons_b_stages.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from icons_b_common import (Part, Svg, WHITE, circle, ell, ellipse, leaf, light, mix, move, render, rot,  # noqa: E402
                            sparkle, stroke, tube)
from icons_b_flowers1 import wavy_petal  # noqa: E402
import icons_b_pot  # noqa: E402

GREEN, STEM = '#5CC46B', '#4FB05E'
BUD, BLOSSOMS = '#FF7EA8', ('#FF8FB8', '#FFF3DA', '#FFD75E')
Y = icons_b_pot.SOIL_Y


def stem(top, bend=0, w=11, base_x=128):
    pts = [(base_x, Y + 2), (base_x + bend, (Y * 2 + top[1]) / 3), (top[0] - bend * 0.4, (Y + top[1] * 2) / 3), top]
    return Part(tube(pts, w, w * 0.75), STEM, sh=0.12, inner=0)


def blossom(cx, cy, r, col, a0=-90):
    parts = []
    for i in range(5):
        a = a0 + 72 * i
        parts.append(Part(move(rot(wavy_petal(r, r * 0.95, 0, 0), a + 90), cx, cy), col, sh=0.1))
    parts[0].hl = (cx - r * 0.14, cy - r * 0.62, r * 0.14, r * 0.22, -10)
    parts.append(Part(ell(cx, cy, r * 0.3, r * 0.3), '#FFC94D' if col != '#FFD75E' else '#FF9A3D', sh=0.14))
    return parts


def bud(cx, cy, s, ang=0):
    body = move(rot([(0, -s), (s * 0.5, -s * 0.55), (s * 0.55, s * 0.05), (0, s * 0.4), (-s * 0.55, s * 0.05),
                     (-s * 0.5, -s * 0.55)], ang), cx, cy)
    sep_l = move(rot([(0, s * 0.45), (-s * 0.62, s * 0.1), (-s * 0.5, -s * 0.3), (-s * 0.1, 0)], ang), cx, cy)
    sep_r = move(rot([(0, s * 0.45), (s * 0.62, s * 0.1), (s * 0.5, -s * 0.3), (s * 0.1, 0)], ang), cx, cy)
    return [Part(body, BUD, sh=0.1, hl=(cx - s * 0.18, cy - s * 0.45, s * 0.1, s * 0.22, ang), hl_op=0.55),
            Part(sep_l, GREEN, sh=0.1), Part(sep_r, GREEN, sh=0.1)]


def stage0():
    mound = Part([(92, Y + 4), (104, Y - 8), (128, Y - 14), (152, Y - 8), (164, Y + 4)], '#8A5A3C', sh=0.08,
                 details=[circle(x, y, 2.4, '#6A4028') for x, y in ((108, Y - 2), (146, Y - 4))])
    seed = Part(rot([(128, Y - 40), (142, Y - 28), (144, Y - 16), (128, Y - 8), (112, Y - 16), (114, Y - 28)], 14, 128,
                    Y - 22), '#C98A4A', sh=0.14, hl=(122, Y - 30, 4, 7, 14), hl_op=0.6,
                details=[stroke([(128, Y - 36), (131, Y - 20)], '#A8652E', 3, 0.7)])
    crack = stroke([(136, Y - 36), (140, Y - 44), (146, Y - 46)], STEM, 5)
    return [mound, seed], [crack, sparkle(172, Y - 52, 8), sparkle(88, Y - 40, 6)]


def stage1():
    parts = [stem((128, Y - 44), 2, 10)]
    parts.append(leaf(127, Y - 42, 40, 26, -150, GREEN))
    parts.append(leaf(129, Y - 44, 42, 26, -32, light(GREEN, 0.08)))
    return parts, []


def stage2():
    parts = [stem((128, Y - 100), 6, 11)]
    for by, ang, ln, wd in ((Y - 26, -165, 48, 26), (Y - 44, -14, 50, 26), (Y - 66, -150, 46, 24),
                            (Y - 82, -32, 44, 24)):
        t = (Y - by) / 100
        parts.append(leaf(128 + 6 * math.sin(t * math.pi), by, ln, wd, ang, GREEN if ang < -90 else light(GREEN, 0.08)))
    parts.append(leaf(128, Y - 98, 34, 22, -96, light(GREEN, 0.12)))
    return parts, []


def stage3():
    parts = [stem((128, Y - 112), 6, 12), Part(tube([(130, Y - 60), (150, Y - 90), (166, Y - 104)], 8, 7), STEM,
                                               sh=0.12, inner=0),
             Part(tube([(127, Y - 50), (106, Y - 80), (90, Y - 92)], 8, 7), STEM, sh=0.12, inner=0)]
    for bx, by, ang, ln, wd in ((128, Y - 24, -168, 52, 28), (129, Y - 34, -12, 54, 28), (131, Y - 70, -30, 44, 24),
                                (126, Y - 80, -150, 44, 24), (150, Y - 90, 10, 36, 20), (106, Y - 80, -190, 36, 20)):
        parts.append(leaf(bx, by, ln, wd, ang, GREEN if ang < -90 else light(GREEN, 0.08)))
    parts += bud(166, Y - 116, 20, 16) + bud(90, Y - 104, 18, -16) + bud(128, Y - 128, 26)
    return parts, []


def stage4():
    parts = [stem((128, Y - 70), 0, 14)]
    for cx, cy, r, col in ((84, Y - 82, 46, mix(GREEN, '#2A8537', 0.2)), (172, Y - 86, 46, mix(GREEN, '#2A8537', 0.2)),
                           (128, Y - 118, 54, GREEN), (96, Y - 50, 40, GREEN), (162, Y - 50, 40, GREEN),
                           (128, Y - 64, 46, light(GREEN, 0.06))):
        leaves = [stroke([(cx - r * 0.3, cy + r * 0.1), (cx, cy - r * 0.2), (cx + r * 0.3, cy + r * 0.05)],
                         mix(GREEN, '#2A8537', 0.5), 3, 0.5)]
        parts.append(Part(ell(cx, cy, r, r * 0.86, count=12), col, sh=0.1, details=leaves,
                          hl=(cx - r * 0.35, cy - r * 0.4, r * 0.22, r * 0.12, -30), hl_op=0.35))
    for cx, cy, r, k in ((82, Y - 100, 22, 1), (168, Y - 104, 22, 0), (128, Y - 146, 26, 0), (104, Y - 56, 20, 2),
                         (156, Y - 58, 20, 1), (130, Y - 90, 22, 2)):
        parts += blossom(cx, cy, r, BLOSSOMS[k], -90 + cx)
    front = [sparkle(44, 52, 10), sparkle(214, 60, 8), sparkle(206, 140, 6), sparkle(52, 146, 6)]
    return parts, front


STAGES = [stage0, stage1, stage2, stage3, stage4]


def main():
    for lv, fn in enumerate(STAGES):
        svg = Svg(256, 256)
        svg.add(*render(svg, icons_b_pot.pot()))
        parts, front = fn()
        svg.add(*render(svg, parts))
        svg.add(*front)
        svg.write('IconTree/L%d' % lv)


if __name__ == '__main__':
    main()
