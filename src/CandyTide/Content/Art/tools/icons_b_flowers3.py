"""Flowers of Licorice Trench (map 3): licorice darks, moonlit ice, mint and aurora glows.

Same box and return shape as icons_b_flowers1.
"""
import math

from icons_b_common import (Part, WHITE, circle, ell, ellipse, leaf, light, mix, move, outline, path, petal, rot,
                            smooth, sparkle, star, stroke)
from icons_b_flowers1 import ring, scallop, stem_and_leaves, wavy_petal

LEAF3 = '#3FA58E'


def aniseed_aster(svg):
    cx, cy = 128, 102
    base = '#5A4494'
    parts = stem_and_leaves((cx, cy + 40), LEAF3, LEAF3)
    pods = []
    for i in range(8):
        a = -90 + 45 * i
        r = math.radians(a)
        pts = move(rot(petal(84, 40, 0.3, 0.1, 0.8), a + 90), cx, cy)
        seed = ellipse(cx + math.cos(r) * 48, cy + math.sin(r) * 48, 8, 12, '#D9964A', 1, a + 90)
        seed_hl = ellipse(cx + math.cos(r) * 48 - 2, cy + math.sin(r) * 48 - 3, 2.5, 4, WHITE, 0.6, a + 90)
        slit = stroke([(cx + math.cos(r) * 30, cy + math.sin(r) * 30), (cx + math.cos(r) * 66, cy + math.sin(r) * 66)],
                      '#2E1F5A', 9)
        col = base if i % 2 == 0 else mix(base, '#2E1F5A', 0.25)
        pods.append(Part(pts, col, sh=0.1, details=[slit, seed, seed_hl]))
    parts += pods[1::2] + pods[0::2]
    parts[-4].hl = (cx - 6, cy - 70, 4, 8, 0)
    core = Part(ell(cx, cy, 18, 18), '#9BE8D8', sh=0.14, hl=(cx - 6, cy - 6, 5, 3, -35), hl_op=0.7,
                details=[circle(cx + x, cy + y, 2.6, '#3FA58E') for x, y in ((-5, 2), (5, -2), (2, 7), (-2, -7))])
    parts.append(core)
    return [], parts, [sparkle(212, 52, 8, '#E6F7FF', '#6FB7D9'), sparkle(42, 56, 6, '#E6F7FF', '#6FB7D9')]


def licorice_lily(svg):
    black, out = '#3A3348', '#1F1A2C'
    parts = stem_and_leaves((128, 176), LEAF3, LEAF3)
    spathe = [(128, 188), (104, 162), (84, 122), (76, 80), (84, 48), (110, 32), (148, 30), (184, 34), (214, 22),
              (208, 50), (190, 72), (176, 112), (156, 156)]
    throat = [(116, 138), (98, 104), (94, 70), (108, 48), (140, 42), (176, 46), (184, 58), (166, 84), (150, 116)]
    throat_fill = svg.grad([(0, '#7A6D94'), (1, '#4A3F5E')])
    body = Part(spathe, black, out=out, shade='#2A2436', sh=0.07, gloss=[(92, 140), (84, 104), (88, 70)], gloss_w=7)
    body.details += [stroke([(96 + k * 14, 150 - k * 6), (106 + k * 12, 172)], '#4B4260', 3, 0.7) for k in range(3)]
    inside = Part(throat, '#5F5378', fill=throat_fill, sh=0.0, out=out, inner=3, silhouette=False)
    curl = Part([(182, 36), (212, 22), (214, 32), (200, 48), (186, 50)], '#524766', out=out, sh=0.1, silhouette=False)
    spadix = Part([(128, 132), (120, 104), (122, 74), (134, 58), (146, 70), (146, 104), (138, 132)], '#FF7EC8',
                  sh=0.12, hl=(128, 82, 3, 10, 5), hl_op=0.6,
                  details=[circle(133 + x, 72 + y, 3, '#FFD75E') for x, y in ((-6, 8), (5, 18), (-6, 30), (5, 40),
                                                                             (-3, 52), (1, -2))])
    parts += [body, inside, curl, spadix]
    rim = stroke([(86, 50), (110, 34), (148, 32), (184, 36)], '#7A6D94', 4, 0.9)
    return [], parts, [rim, sparkle(50, 60, 8, '#E6F7FF', '#6FB7D9'), sparkle(214, 110, 6, '#E6F7FF', '#6FB7D9')]


def lantern_rose(svg):
    cx, cy = 128, 104
    base = '#FF7259'
    glow = svg.radial([(0, '#FFE9A0', 0.95), (0.5, '#FFD75E', 0.45), (1, '#FFD75E', 0)])
    back = [circle(cx, cy - 4, 118, glow)]
    parts = stem_and_leaves((cx, cy + 56), LEAF3, LEAF3)
    warm = svg.radial([(0, '#FFF6C4'), (0.6, '#FFCC55'), (1, '#FF9A45')], 0.5, 0.45, 0.6)
    cup_back = [(cx - 56, cy - 18), (cx - 50, cy - 46), (cx - 24, cy - 60), (cx, cy - 50), (cx + 24, cy - 62),
                (cx + 52, cy - 48), (cx + 58, cy - 20), (cx + 50, cy + 10), (cx - 50, cy + 10)]
    glow_cup = Part(cup_back, '#FFB347', fill=warm, sh=0.0, out='#D9682E')
    spiral = [(cx + 2, cy - 24), (cx + 14, cy - 30), (cx + 14, cy - 42), (cx - 2, cy - 46), (cx - 18, cy - 36),
              (cx - 14, cy - 18)]
    glow_cup.details.append(stroke(spiral, '#E88A3A', 4, 0.85))
    parts.append(glow_cup)
    left = [(cx - 70, cy - 34), (cx - 44, cy - 22), (cx - 10, cy + 6), (cx - 6, cy + 58), (cx - 42, cy + 48),
            (cx - 66, cy + 10)]
    right = [(cx + 70, cy - 36), (cx + 68, cy + 10), (cx + 44, cy + 48), (cx + 6, cy + 58), (cx + 10, cy + 6),
             (cx + 44, cy - 22)]
    front = [(cx - 44, cy - 4), (cx - 20, cy - 18), (cx, cy - 10), (cx + 20, cy - 18), (cx + 44, cy - 4),
             (cx + 38, cy + 42), (cx, cy + 62), (cx - 38, cy + 42)]
    parts.append(Part(left, mix(base, '#B8324A', 0.2), sh=0.08))
    parts.append(Part(right, mix(base, '#B8324A', 0.2), sh=0.08))
    parts.append(Part(front, base, sh=0.1, gloss=[(cx - 26, cy + 6), (cx - 28, cy + 30)], gloss_w=6,
                      details=[ellipse(cx, cy - 6, 34, 10, '#FFD75E', 0.5)]))
    flies = [circle(x, y, r, '#FFF3B0', '#FFC14D', 2) for x, y, r in ((40, 64, 5), (216, 80, 4), (204, 166, 5),
                                                                        (52, 170, 3.5))]
    return back, parts, flies + [sparkle(cx + 40, 24, 8), sparkle(cx - 48, 26, 6)]


def violet_bloom(cx, cy, r, base):
    parts = []
    for i in range(5):
        a = -90 + 72 * i
        parts.append(Part(move(rot(wavy_petal(r, r * 0.8, 0, 0), a + 90), cx, cy),
                          base if i in (0, 1, 4) else mix(base, '#6A3FB0', 0.2), sh=0.1))
    parts[0].hl = (cx - r * 0.12, cy - r * 0.62, r * 0.12, r * 0.2, -10)
    eye = Part(star(cx, cy, r * 0.36, r * 0.2, 5), '#FFFFFF', sh=0.1, out='#8A5CC7')
    eye.over.append(circle(cx, cy, r * 0.12, '#FFD75E', '#D9A02E', 2))
    return parts + [eye]


def pastille_violet(svg):
    base = '#B88CFF'
    parts = stem_and_leaves((128, 150), LEAF3, LEAF3, leaves=((-166, 78, 44, 232), (-14, 76, 42, 224)))
    for pts in ([(128, 150), (92, 128), (66, 116)], [(128, 150), (166, 124), (192, 112)]):
        from icons_b_common import tube
        parts.append(Part(tube(pts, 9, 7), LEAF3, sh=0.1, inner=0))
    parts += violet_bloom(62, 112, 42, mix(base, '#8A5CC7', 0.3))
    parts += violet_bloom(194, 106, 42, mix(base, '#8A5CC7', 0.3))
    parts += violet_bloom(128, 70, 54, base)
    dots = [circle(x, y, 5, c, outline(c), 2) for x, y, c in ((40, 156, '#FFFFFF'), (214, 150, '#E6D9FF'),
                                                               (52, 40, '#E6D9FF'))]
    return [], parts, dots + [sparkle(206, 38, 7, '#E6F7FF', '#8A5CC7')]


def holly_head(cx, cy, s, ice, bract):
    parts = []
    collar = []
    for i in range(18):
        a = math.radians(-90 + 20 * i)
        r = s * (1.0 if i % 2 == 0 else 0.62)
        collar.append((cx + math.cos(a) * r, cy + 8 * s / 60 + math.sin(a) * r * 0.9))
    parts.append(Part(collar, bract, sh=0.06,
                      details=[stroke([(cx, cy), (cx + math.cos(math.radians(-90 + 40 * k)) * s * 0.85,
                                                  cy + math.sin(math.radians(-90 + 40 * k)) * s * 0.8)],
                                      WHITE, 3, 0.55) for k in range(9)]))
    dome = ell(cx, cy - s * 0.1, s * 0.42, s * 0.56)
    bumps = [circle(cx + x * s / 60, cy + y * s / 60, 3.2 * s / 60, light(ice, 0.35))
             for x, y in ((-10, -30), (6, -36), (14, -20), (-16, -12), (0, -18), (12, -2), (-8, 4), (4, 12),
                          (-14, 14), (16, 14), (-2, -2), (-4, 26), (10, 26))]
    parts.append(Part(dome, ice, sh=0.12, details=bumps, hl=(cx - s * 0.16, cy - s * 0.36, s * 0.08, s * 0.16, 15),
                      hl_op=0.6))
    return parts


def salty_sea_holly(svg):
    ice, bract = '#7FAEE0', '#BFDDF5'
    parts = stem_and_leaves((126, 130), '#6FA8B8', '#6FB5A8', leaves=((-160, 72, 30, 232), (-20, 70, 30, 222)))
    from icons_b_common import tube
    parts.append(Part(tube([(126, 176), (160, 150), (182, 132)], 9, 7), '#6FA8B8', sh=0.1, inner=0))
    parts += holly_head(180, 118, 44, mix(ice, '#B88CFF', 0.2), bract)
    parts += holly_head(110, 92, 66, ice, bract)
    salt = [path('M%s %sl6 0l1 6l-6 1z' % (x, y), WHITE, '#9FB8D0', 1.6) for x, y in ((46, 54), (210, 60), (40, 132),
                                                                                       (222, 178), (62, 176))]
    return [], parts, salt + [sparkle(150, 26, 8, '#E6F7FF', '#6FB7D9')]


def obsidian_orchid(svg):
    cx, cy = 128, 98
    black, violet, mint = '#2E2545', '#B88CFF', '#7CF2B0'
    glow = svg.radial([(0, '#B88CFF', 0.7), (0.5, '#7CF2B0', 0.3), (1, '#7CF2B0', 0)])
    back = [circle(cx, cy, 124, glow)]
    parts = stem_and_leaves((cx, cy + 50), LEAF3, LEAF3)

    def facet(pts_a, col, op):
        return path('M' + 'L'.join('%s %s' % p for p in pts_a) + 'Z', col, op=op)

    for a, ln, wd in ((-90, 86, 44), (50, 86, 42), (130, 86, 42)):
        r = math.radians(a)
        tipx, tipy = cx + math.cos(r) * ln, cy + math.sin(r) * ln
        shard = facet([(round(cx + math.cos(r) * 20), round(cy + math.sin(r) * 20)),
                       (round(tipx - math.sin(r) * 10), round(tipy + math.cos(r) * 10)),
                       (round(tipx), round(tipy))], '#5C4A8A', 0.9)
        parts.append(Part(move(rot(petal(ln, wd, 0.6), a + 90), cx, cy), '#3A2E58', out='#1C1530', shade='#2A2142',
                          sh=0.08, details=[shard]))
    for a in (-22, -158):
        r = math.radians(a)
        edge = path(smooth(move(rot(wavy_petal(86, 74, 3, 3), a + 90), cx, cy)), 'none', violet, 8, 0.85)
        shard1 = facet([(round(cx + math.cos(r) * 24), round(cy + math.sin(r) * 24)),
                        (round(cx + math.cos(r - 0.3) * 70), round(cy + math.sin(r - 0.3) * 70)),
                        (round(cx + math.cos(r + 0.05) * 78), round(cy + math.sin(r + 0.05) * 78))], '#6A58A0', 0.85)
        shard2 = facet([(round(cx + math.cos(r) * 24), round(cy + math.sin(r) * 24)),
                        (round(cx + math.cos(r + 0.05) * 78), round(cy + math.sin(r + 0.05) * 78)),
                        (round(cx + math.cos(r + 0.35) * 64), round(cy + math.sin(r + 0.35) * 64))], '#4A3C74', 0.9)
        parts.append(Part(move(rot(wavy_petal(86, 74, 3, 3), a + 90), cx, cy), black, out='#1C1530',
                          shade='#231B38', sh=0.08, details=[shard1, shard2, edge],
                          gloss=[(cx + math.cos(r) * 34, cy + math.sin(r) * 34 - 12),
                                 (cx + math.cos(r) * 60, cy + math.sin(r) * 60 - 14)], gloss_w=5))
    lip = [(cx - 14, cy + 6), (cx - 32, cy + 24), (cx - 30, cy + 46), (cx - 14, cy + 58), (cx, cy + 52),
           (cx + 14, cy + 58), (cx + 30, cy + 46), (cx + 32, cy + 24), (cx + 14, cy + 6)]
    parts.append(Part(lip, mint, sh=0.1, hl=(cx - 14, cy + 24, 4, 8, 20), hl_op=0.55,
                      details=[path(smooth([(cx - 30, cy + 44), (cx - 14, cy + 58), (cx, cy + 52), (cx + 14, cy + 58),
                                            (cx + 30, cy + 44), (cx, cy + 62)]), '#FFD75E')]))
    parts.append(Part(ell(cx, cy + 2, 12, 15), '#FFD75E', sh=0.14, hl=(cx - 4, cy - 4, 3, 5, 0), hl_op=0.7))
    front = [sparkle(46, 40, 11, '#F4EEFF', '#B88CFF'), sparkle(214, 44, 9, '#EFFFF6', '#3FC98A'),
             sparkle(220, 166, 7, '#F4EEFF', '#B88CFF'), sparkle(36, 160, 7, '#EFFFF6', '#3FC98A'),
             sparkle(cx + 40, cy - 60, 6, '#FFF6C8')]
    return back, parts, front


FLOWERS = {
    'KDM003Fl0001': aniseed_aster,
    'KDM003Fl0002': licorice_lily,
    'KDM003Fl0003': lantern_rose,
    'KDM003Fl0004': pastille_violet,
    'KDM003Fl0005': salty_sea_holly,
    'KDM003Fl0006': obsidian_orchid,
}
