"""Map badges (IconMaps/<map ID>): a round medallion per map, a little scene in the map's palette inside a rim of
its accent colour. Run from anywhere: python3 icons_b_maps.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from icons_b_common import (Part, Svg, WHITE, circle, ell, ellipse, leaf, light, mix, move, n, outline, path,  # noqa
                            render, rot, smooth, sparkle, star, stroke, tube)

C, R = 128, 96           # scene disk
HORIZON = 146


def scene_frame(svg, sky, sea):
    sky_g = svg.grad([(0, sky[0]), (1, sky[1])], 0, 0, 0, 1)
    sea_g = svg.grad([(0, sea[0]), (1, sea[1])], 0, 0, 0, 1)
    return [path('M0 0H256V%sH0Z' % HORIZON, sky_g), path('M0 %sH256V256H0Z' % HORIZON, sea_g)]


def waves(y, col, op=0.7, xs=(70, 120, 170)):
    return [stroke([(x - 12, y), (x - 6, y - 4), (x, y), (x + 6, y - 4), (x + 12, y)], col, 4, op) for x in xs]


def rim_back(svg, col):
    out, shade = outline(col), mix(col, outline(col), 0.3)
    cid = svg.clip(smooth(ell(C, C, 118, 118, count=16)))
    return [circle(C, C, 124, out), circle(C, C, 118, shade),
            '<g clip-path="url(#%s)">%s</g>' % (cid, circle(C - 5, C - 5, 118, col)),
            path('M%s %sA110 110 0 0 1 %s %s' % (n(C - 110 * 0.94), n(C - 110 * 0.34), n(C - 110 * 0.34),
                                                 n(C - 110 * 0.94)), 'none', WHITE, 7, 0.6)]


def rim_front(col, inner, gems):
    items = [circle(C, C, R + 2, 'none', outline(col), 5), circle(C, C, R - 2, 'none', inner, 4, 0.9)]
    for k, a in enumerate(range(-90, 270, 45)):
        r = math.radians(a)
        x, y = C + math.cos(r) * 108, C + math.sin(r) * 108
        g = gems[k % len(gems)]
        items.append(circle(x, y, 6.5, g, outline(g), 2.5))
        items.append(circle(x - 2, y - 2, 2, WHITE, op=0.8))
    return items


def in_disk(svg, items):
    cid = svg.clip(smooth(ell(C, C, R, R, count=16)))
    return '<g clip-path="url(#%s)">%s</g>' % (cid, ''.join(items))


def map1(svg):
    sc = scene_frame(svg, ('#7FD3FF', '#CFF3FF'), ('#3FD6D0', '#0B5F8A'))
    sc.append(circle(86, 82, 22, '#FFE27A', '#F0AE2E', 4))
    sc.append(ellipse(80, 76, 7, 4, WHITE, 0.6, -30))
    sc += [ellipse(184, 74, 24, 10, WHITE, 0.9), ellipse(170, 70, 14, 10, WHITE, 0.9)]
    island = Part([(92, 158), (110, 138), (140, 130), (176, 136), (196, 158), (180, 164), (160, 160), (150, 170),
                   (140, 162), (120, 166), (108, 160)], '#F2B35A', sh=0.08,
                  details=[ellipse(128, 140, 22, 5, WHITE, 0.4, -6)])
    trunk = Part(tube([(148, 138), (152, 112), (146, 88), (140, 74)], 9, 7), '#C98A4A', sh=0.12, inner=0)
    fronds = [leaf(140, 76, 54, 18, a, '#6ED07C' if i % 2 else '#5CC46B') for i, a in
              enumerate((-190, -140, -90, -40, 10))]
    sc += render(svg, [island, trunk] + fronds)
    sc.append(ellipse(144, 164, 56, 6, WHITE, 0.55))
    sc += waves(182, WHITE) + waves(204, WHITE, 0.5, (96, 150))
    wrap = [Part([(96, 190), (86, 184), (86, 198)], '#FFE3A3', sh=0.1), Part([(128, 190), (138, 184), (138, 198)],
                                                                            '#FFE3A3', sh=0.1),
            Part(ell(112, 191, 17, 10), '#E8963C', sh=0.12, hl=(106, 187, 5, 2.5, -10), hl_op=0.6)]
    sc += render(svg, wrap)
    return sc, ('#FFD27A', '#3FD6D0', ('#FF8A7A', '#3FD6D0'))


def gumdrop(cx, base, w, h, col):
    pts = [(cx - w, base), (cx - w * 0.95, base - h * 0.5), (cx - w * 0.6, base - h * 0.92), (cx, base - h),
           (cx + w * 0.6, base - h * 0.92), (cx + w * 0.95, base - h * 0.5), (cx + w, base)]
    dots = [circle(cx + dx * w, base - dy * h, 2.4, WHITE, op=0.85) for dx, dy in ((-0.5, 0.5), (0.1, 0.75),
                                                                                 (0.5, 0.4), (-0.1, 0.3))]
    return Part(pts, col, sh=0.1, details=dots, hl=(cx - w * 0.45, base - h * 0.7, w * 0.14, h * 0.1, -30), hl_op=0.6)


def map2(svg):
    sc = scene_frame(svg, ('#FF9E7A', '#FFD9A8'), ('#F08A7E', '#9C3D6B'))
    sc.append(circle(C, HORIZON, 36, '#FFC94D', '#E8962E', 4))
    sc += [stroke([(C - 30, HORIZON + 10 + k * 9), (C + 30, HORIZON + 10 + k * 9)], '#FFD977', 4, 0.8 - k * 0.2,
                  curve=False) for k in range(3)]
    reef = [gumdrop(70, 196, 26, 44, '#E0508F'), gumdrop(104, 204, 20, 34, '#8A5CC7'),
            gumdrop(178, 196, 28, 50, '#FFC94D'), gumdrop(150, 210, 18, 30, '#FF7EC8'),
            gumdrop(206, 212, 16, 28, '#E0508F')]
    sc += render(svg, reef)
    sc += [ellipse(60, 72, 20, 7, WHITE, 0.7), ellipse(196, 94, 16, 6, WHITE, 0.6)]
    sc += waves(166, '#FFE3C4', 0.8, (62, 196))
    return sc, ('#FFC94D', '#E0508F', ('#8A5CC7', '#E0508F'))


def map3(svg):
    sc = scene_frame(svg, ('#1E2F5C', '#4E6FA8'), ('#6FB7D9', '#0D1F3D'))
    for col, y, op in (('#7CF2B0', 80, 0.55), ('#B88CFF', 96, 0.45)):
        sc.append(path(smooth([(20, y + 10), (70, y - 14), (120, y + 6), (170, y - 16), (236, y + 4)], closed=False),
                       'none', col, 14, op))
    moon = 'M190 48A22 22 0 1 0 204 88A18 18 0 1 1 190 48Z'
    sc.append(path(moon, '#E6F7FF', '#9FB8D0', 3))
    sc += [sparkle(x, y, r, '#FFFFFF', None) for x, y, r in ((70, 52, 5), (116, 40, 4), (150, 62, 3.5), (48, 100, 3))]
    berg = Part([(54, HORIZON + 4), (66, 120), (84, 104), (100, 116), (112, HORIZON + 4)], '#E6F7FF', sh=0.08,
                out='#7FA8CC', details=[path('M84 104L96 146L112 150L100 116Z', '#BFE0F5', op=0.9)])
    twist_x, twist_h = 200, 46
    twist = Part([(twist_x - 8, 214), (twist_x - 8, 214 - twist_h), (twist_x, 206 - twist_h),
                  (twist_x + 8, 214 - twist_h), (twist_x + 8, 214)], '#3A3348', sh=0.08, out='#1F1A2C',
                 details=[stroke([(twist_x - 9, 210 - k * 11), (twist_x + 9, 203 - k * 11)], '#6A5E82', 4, 0.9)
                          for k in range(5)])
    spiral = [(150, 170), (156, 166), (160, 172), (152, 180), (140, 174), (140, 160), (154, 150), (170, 156),
              (176, 172), (166, 190)]
    wheel = Part(ell(156, 170, 30, 30, count=14), '#3A3348', sh=0.06, out='#1F1A2C',
                 details=[stroke(spiral, '#6A5E82', 5, 0.95)], hl=(142, 152, 8, 4, -35), hl_op=0.4)
    wheel.over.append(circle(156, 170, 7, '#FF7EC8', '#C94A9A', 2.5))
    twists = [twist, wheel]
    sc += render(svg, [berg] + twists)
    sc.append(path('M32 230Q128 190 224 230L224 256L32 256Z', '#0D1F3D', op=0.6))
    sc += [ellipse(156, 198, 40, 6, '#E6F7FF', 0.5)] + waves(164, '#E6F7FF', 0.7, (74, 226))
    return sc, ('#DDEFFB', '#7FA8CC', ('#7CF2B0', '#B88CFF'))


def map4(svg):
    sc = scene_frame(svg, ('#8EE3B4', '#E0FFE9'), ('#2FBF9B', '#0E6B5E'))
    sc.append(circle(178, 70, 20, '#FFE9A0', '#F0AE2E', 4))
    isles = []
    for cx, w, h in ((86, 52, 44), (172, 40, 32)):
        isles.append(Part([(cx - w, HORIZON + 12), (cx - w * 0.92, HORIZON - h * 0.55), (cx - w * 0.5, HORIZON - h),
                           (cx + w * 0.5, HORIZON - h), (cx + w * 0.92, HORIZON - h * 0.55), (cx + w, HORIZON + 12)],
                          '#F5DDB0', sh=0.08))
        drip = [(cx - w * 0.9, HORIZON - h * 0.5), (cx - w * 0.62, HORIZON - h * 0.96), (cx, HORIZON - h * 1.12),
                (cx + w * 0.62, HORIZON - h * 0.96), (cx + w * 0.9, HORIZON - h * 0.5), (cx + w * 0.66, HORIZON - h * 0.3),
                (cx + w * 0.45, HORIZON - h * 0.44), (cx + w * 0.2, HORIZON - h * 0.22), (cx, HORIZON - h * 0.4),
                (cx - w * 0.25, HORIZON - h * 0.26), (cx - w * 0.5, HORIZON - h * 0.42), (cx - w * 0.7, HORIZON - h * 0.3)]
        isles.append(Part(drip, '#B6E85A', sh=0.08, hl=(cx - w * 0.4, HORIZON - h * 0.8, w * 0.14, h * 0.07, -20),
                          hl_op=0.55))
    fruits = [Part(ell(x, y, r, r), '#FFA94D', sh=0.12, hl=(x - r * 0.35, y - r * 0.35, r * 0.25, r * 0.15, -30),
                   hl_op=0.6) for x, y, r in ((78, 96, 12), (100, 100, 10), (172, 112, 9))]
    sc += render(svg, isles + fruits)
    sc += [ellipse(86, HORIZON + 12, 56, 6, WHITE, 0.6), ellipse(170, HORIZON + 12, 44, 5, WHITE, 0.6)]
    sc += waves(180, WHITE, 0.7) + waves(204, '#B6E85A', 0.6, (100, 156))
    return sc, ('#B6E85A', '#2FBF9B', ('#FFA94D', '#2FBF9B'))


def map5(svg):
    sc = scene_frame(svg, ('#2A1745', '#5B3A8C'), ('#5A4FCF', '#1A1040'))
    sc += [sparkle(x, y, r, '#FFD75E', None) for x, y, r in ((64, 62, 7), (110, 44, 5), (196, 56, 6), (160, 92, 4),
                                                              (82, 108, 4), (214, 110, 4))]
    sc.append(path(smooth(star(150, 82, 20, 9, 5), k=0.5), '#FFD75E', '#E0A020', 3))
    scoops = []
    for cx, col in ((82, '#FF7EC8'), (132, '#FFD75E'), (180, '#B88CFF')):
        scoops.append(Part([(cx - 28, HORIZON + 16), (cx - 30, HORIZON - 6), (cx - 18, HORIZON - 24),
                            (cx, HORIZON - 30), (cx + 18, HORIZON - 24), (cx + 30, HORIZON - 6), (cx + 28, HORIZON + 16),
                            (cx + 12, HORIZON + 10), (cx, HORIZON + 18), (cx - 12, HORIZON + 10)], col, sh=0.1,
                           hl=(cx - 12, HORIZON - 16, 6, 4, -30), hl_op=0.6))
    sc += render(svg, scoops)
    sc += [ellipse(x, HORIZON + 14, 30, 5, '#FFD9F0', 0.6) for x in (82, 132, 180)]
    sc += [circle(x, y, 3, '#FFD75E', op=0.9) for x, y in ((70, 190), (120, 206), (170, 186), (200, 214), (98, 226))]
    sc += waves(178, '#FF7EC8', 0.6, (90, 160))
    return sc, ('#FFD75E', '#8A5CC7', ('#FF7EC8', '#FFD75E'))


MAPS = {'KDM001Mp0001': map1, 'KDM002Mp0001': map2, 'KDM003Mp0001': map3, 'KDM004Mp0001': map4,
        'KDM005Mp0001': map5}


def main():
    for mid, fn in MAPS.items():
        svg = Svg(256, 256)
        sc, (rim_col, inner, gems) = fn(svg)
        svg.add(*rim_back(svg, rim_col))
        svg.add(in_disk(svg, sc))
        svg.add(*rim_front(rim_col, inner, gems))
        svg.write('IconMaps/' + mid)


if __name__ == '__main__':
    main()
