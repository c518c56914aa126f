"""Cat hats (Hat/00..11; the rest in skel_cat_hats_more), drawn around an anchor on top of the head (head bone,
0.66 up)."""
import math

from skel_svg import (Svg, smooth, rounded, path, ellipse, circle, line, group, outline_of, mix, shaded,
                      ellipse_pts, superellipse)
from skel_cat_body import SW, IN

ANCHOR_Y = 0.66


def dome(cx, cy, a, b, e=2.3, count=28):
    """Upper half of a superellipse closed by a straight base at cy."""
    pts = [p for p in superellipse(cx, cy, a, b, e, count * 2) if p[1] <= cy + 0.01]
    pts.sort(key=lambda p: math.atan2(p[1] - cy, p[0] - cx))
    return pts


def head_top(x):
    """Top of the head in hat space (y down, 0 at the anchor)."""
    k = min(1.0, abs(x) / 44) ** 2.5
    return -36 - 35 * (1 - k) ** 0.4 + 66


def flower(cx, cy, r, col, centre='#FFE27A'):
    out = outline_of(col)
    items = []
    for i in range(5):
        t = math.radians(i * 72 - 90)
        items.append(circle(cx + math.cos(t) * r * 0.62, cy + math.sin(t) * r * 0.62, r * 0.52, col, out, 1.4))
    items += [circle(cx, cy, r * 0.42, centre, outline_of(centre), 1.2)]
    return items


def h00_sailor(s):
    white, navy, red = '#F7FAFF', '#2F5BA8', '#F0625A'
    top = ellipse_pts(0, -11, 27, 8.5, 28)
    items = shaded(s, top, white, '#A4B3CC', SW, [], (-2, -3), 0.25, (-10, -14, 7, 2.5, -8))
    band = [(-21, -9), (21, -9), (20, 3), (-20, 3)]
    items += [path(rounded(band, 4), navy, outline_of(navy), SW), line([(-17, -1.5), (17, -1.5)], '#FFFFFF', 1.4, 0.7)]
    items += shaded(s, ellipse_pts(0, -20, 6, 6, 16), red, outline_of(red), 2.4, [], (-1.5, -1.5), 0.3,
                    (-2, -22, 2, 1.4, -30))
    return items


def h01_captain(s):
    white, navy, gold = '#F7FAFF', '#2B3A55', '#FFC94D'
    crown = [(-25, -6), (-31, -17), (-22, -25), (0, -28), (22, -25), (31, -17), (25, -6)]
    items = shaded(s, crown, white, '#A4B3CC', SW, [], (-2, -3), 0.25, (-12, -20, 8, 3, -10))
    items += [path(rounded([(-24, -9), (24, -9), (23, 1), (-23, 1)], 3), navy, outline_of(navy), SW),
              path('M-22 1 Q0 9 22 1 Q0 4 -22 1 Z', navy, outline_of(navy), IN),
              line([(-18, -5), (18, -5)], gold, 1.8)]
    items += [path('M0 -22 L0 -13 M-4 -15 Q0 -11 4 -15 M-3 -20 L3 -20', 'none', outline_of(gold), 4),
              path('M0 -22 L0 -13 M-4 -15 Q0 -11 4 -15 M-3 -20 L3 -20', 'none', gold, 2.2)]
    return items


def beanie(s, col, pom_col, extras=()):
    """Knit beanie with a rolled cuff and a pom-pom; extras are drawn on the cap, under its shading."""
    out = outline_of(col)
    cap = dome(0, -2, 30, 30, 2.2)
    ribs = [path('M%d -30 Q%d -14 %d -2' % (x, x * 1.05, x * 1.1), 'none', out, 1.4, 0.35) for x in (-18, -9, 0, 9, 18)]
    items = shaded(s, cap, col, out, SW, ribs + list(extras), (-3, -3), 0.25, (-13, -20, 7, 3.5, -35))
    cuff = rounded([(-33, -8), (33, -8), (33, 4), (-33, 4)], 5)
    cid = s.clip(cuff)
    items += [path(cuff, mix(col, out, 0.2)),
              group([line([(x, -8), (x, 4)], out, 1.5, 0.45) for x in range(-30, 31, 5)], clip=cid),
              path(cuff, 'none', out, SW)]
    pom = superellipse(0, -34, 9, 9, 2, 20, lambda t: 1 + 0.08 * math.cos(6 * t))
    items += shaded(s, pom, pom_col, outline_of(pom_col), 2.4, [], (-2, -2), 0.25, (-3, -37, 3, 2, -30))
    return items


def h02_beanie(s):
    return beanie(s, '#FF8A7A', '#FFF1D6')


def h03_straw(s):
    straw, red = '#F2D47A', '#F0625A'
    out = outline_of(straw)
    brim = ellipse_pts(0, -1, 48, 10.5, 36)
    weave = [path('M-44 %d Q0 %d 44 %d' % (y, y + 6, y), 'none', out, 1.3, 0.35) for y in (-3, 2)]
    items = shaded(s, brim, straw, out, SW, weave, (-3, -3), 0.22, None)
    crown = dome(0, -4, 23, 20, 2.6)
    items += shaded(s, crown, straw, out, SW, [], (-3, -3), 0.22, (-10, -17, 6, 3, -20))
    items += [path('M-23 -9 Q0 -5 23 -9 L23 -4 Q0 0 -23 -4 Z', red, outline_of(red), IN)]
    items += flower(17, -7, 6.5, '#FFFFFF')
    return items


def h04_crown(s):
    gold, pink, mint = '#FFC94D', '#FF7EC8', '#9BE8D8'
    out = outline_of(gold)
    pts = [(-20, 2), (-22, -20), (-11, -10), (0, -25), (11, -10), (22, -20), (20, 2)]
    g = s.linear([(0, '#FFE28A'), (1, '#F5B73A')])
    items = [path(rounded(pts, 3), g, out, SW), path('M-20 -5 L20 -5', 'none', out, IN)]
    for x, y in ((-22, -21), (0, -26), (22, -21)):
        items += [circle(x, y, 3.4, gold, out, IN), circle(x - 1, y - 1, 1, '#FFFFFF', op=0.8)]
    for x, col, r in ((-11, mint, 2.6), (0, pink, 3.4), (11, mint, 2.6)):
        items += [circle(x, -1.5, r, col, outline_of(col), 1.4), circle(x - r * 0.35, -1.5 - r * 0.35, r * 0.3, '#FFFFFF', op=0.8)]
    items.append(ellipse(-12, -12, 2, 5, '#FFFFFF', 0.45, 20))
    return items


def h05_bow(s):
    pink = '#FF8FB8'
    out = outline_of(pink)
    items = []
    for k in (-1, 1):
        loop = [(k * 3, -2), (k * 18, -13), (k * 22, -5), (k * 20, 5), (k * 12, 8), (k * 3, 2)]
        dots = [circle(k * 14, -5, 2, '#FFFFFF', op=0.85), circle(k * 18, 2, 1.6, '#FFFFFF', op=0.85),
                circle(k * 9, 1, 1.4, '#FFFFFF', op=0.85)]
        items += shaded(s, loop, pink, out, SW, dots, (-2, -2), 0.25, None)
        items.append(line([(k * 5, 0), (k * 14, -4)], out, 1.4, 0.6))
    items += shaded(s, ellipse_pts(0, 0, 5.5, 6.5, 16), mix(pink, out, 0.2), out, SW, [], None, 0.25, None)
    return items


def h06_flowers(s):
    items = []
    xs = [x * 0.5 for x in range(-76, 77, 4)]
    vine = [(x, head_top(x) + 1) for x in xs]
    items.append(path(smooth(vine, closed=False), 'none', '#3F9A55', 5))
    items.append(path(smooth(vine, closed=False), 'none', '#5CC46B', 3))
    for x in (-30, -9, 9, 30):
        y = head_top(x) + 1
        for k in (-1, 1):
            leaf = ellipse_pts(x + k * 5, y - 2, 5, 2.6, 14, -25 * k)
            items += shaded(s, leaf, '#5CC46B', '#3F9A55', 1.6, [], None, 0.25, None)
    for x, col, r in ((-36, '#FFE27A', 6), (-20, '#FF8FB8', 7.5), (0, '#FFFFFF', 8), (20, '#FF8FB8', 7.5),
                      (36, '#FFE27A', 6)):
        items += flower(x, head_top(x) - 1, r, col, '#FFC94D' if col != '#FFE27A' else '#FF8A7A')
    return items


def h07_pirate(s):
    navy, gold = '#2B3A55', '#FFC94D'
    out = outline_of(navy)
    crown = dome(0, -6, 22, 22, 2.4)
    items = shaded(s, crown, '#3C4D6E', out, SW, [], (-2, -3), 0.3, None)
    brim = [(-42, -8), (-30, 2), (0, 5), (30, 2), (42, -8), (34, -18), (18, -11), (0, -22), (-18, -11), (-34, -18)]
    items += shaded(s, brim, '#3C4D6E', out, SW, [path(smooth(brim[5:] + brim[:1]), 'none', gold, 0)], (-3, -3),
                    0.3, (-22, -10, 8, 2.5, 20))
    items.append(path(smooth([(-41, -9), (-34, -17), (-18, -10), (0, -21), (18, -10), (34, -17), (41, -9)],
                             closed=False), 'none', gold, 2.4))
    wrap = [(-6, -10), (6, -10), (6, -3), (-6, -3)]
    items += [path(rounded([(-11, -9), (-6, -12), (-6, -1), (-11, -4)], 1.5), '#FF8FB8', '#D9467A', 1.3),
              path(rounded([(11, -9), (6, -12), (6, -1), (11, -4)], 1.5), '#FF8FB8', '#D9467A', 1.3),
              path(rounded(wrap, 3), '#FF8FB8', '#D9467A', 1.5), line([(-2, -9), (2, -4)], '#FFFFFF', 1.6)]
    return items


def h08_chef(s):
    white = '#FDFDFF'
    out = '#A4B3CC'
    puff = [(-16, -8), (-25, -15), (-24, -27), (-14, -33), (-6, -38), (6, -38), (14, -33), (24, -27), (25, -15),
            (16, -8)]
    items = shaded(s, puff, white, out, SW, [path('M-8 -30 Q-6 -20 -8 -10 M8 -30 Q6 -20 8 -10', 'none', out, 1.4,
                                                  0.5)], (-3, -3), 0.22, (-12, -28, 6, 3.5, -30))
    band = [(-18, -10), (18, -10), (17, 3), (-17, 3)]
    items += shaded(s, band, '#F2F4FA', out, SW, [line([(-17, -3), (17, -3)], out, 1.2, 0.4)], None, 0.2, None)
    return items


def h09_bucket(s):
    sand = '#E8C07A'
    out = outline_of(sand)
    brim = [(-36, 6), (-25, -6), (25, -6), (36, 6), (0, 9)]
    items = shaded(s, brim, mix(sand, out, 0.12), out, SW, [path('M-30 3 Q0 7 30 3', 'none', out, 1.3, 0.4)],
                   None, 0.2, None)
    crown = [(-24, -4), (-20, -22), (0, -26), (20, -22), (24, -4)]
    items += shaded(s, crown, sand, out, SW, [path('M-24 -10 L24 -10 L24 -4 L-24 -4 Z', '#5C8A4A')], (-3, -3),
                    0.22, (-10, -19, 6, 2.5, -12))
    items += [line([(13, -14), (17, -20)], '#8A93A3', 1.3), circle(12, -13, 2.8, '#F0625A', '#B8434A', 1.2),
              path(rounded([(14, -22), (20, -23), (18, -18)], 1), '#4DAEF0', '#2E86C8', 1)]
    return items


def h10_tophat(s):
    violet, pink = '#6A4FB0', '#FF7EC8'
    out = outline_of(violet)
    brim = ellipse_pts(0, -1, 26, 5.5, 28)
    items = shaded(s, brim, violet, out, SW, [], None, 0.2, None)
    crown = [(-15, -3), (-17, -33), (0, -35), (17, -33), (15, -3)]
    items += shaded(s, crown, violet, out, SW, [path('M-20 -13 L20 -13 L20 -5 L-20 -5 Z', pink)], (-3, -3), 0.3,
                    (-9, -24, 2.6, 7, -3))
    items += flower(10, -9, 5, '#FFFFFF', '#FFC94D')
    return items


def h11_strawberry(s):
    red, green = '#F0505E', '#5CC46B'
    out = outline_of(red)
    cap = dome(0, 2, 31, 30, 2.1)
    seeds = [ellipse(x, y, 1.3, 2, '#FFE27A', 0.95, 10) for x, y in
             ((-18, -8), (-6, -4), (6, -10), (18, -5), (-12, -18), (0, -20), (12, -19), (-24, -2), (24, -1))]
    items = shaded(s, cap, red, out, SW, seeds, (-3, -3), 0.25, (-14, -19, 7, 3.5, -35))
    gout = outline_of(green)
    for ang in (-150, -115, -90, -65, -30):
        t = math.radians(ang)
        leaf = ellipse_pts(math.cos(t) * 9, -28 + math.sin(t) * 5, 7.5, 3.6, 14, ang)
        items += shaded(s, leaf, green, gout, 2, [], None, 0.2, None)
    items.append(path('M0 -31 Q1 -38 4 -40', 'none', gout, 3.4))
    items.append(path('M0 -31 Q1 -38 4 -40', 'none', green, 1.8))
    return items


HATS = [h00_sailor, h01_captain, h02_beanie, h03_straw, h04_crown, h05_bow, h06_flowers, h07_pirate, h08_chef,
        h09_bucket, h10_tophat, h11_strawberry]
NAMES = ['sailor cap', 'captain hat', 'beanie', 'straw hat', 'crown', 'bow', 'flower crown', 'pirate hat',
         'chef hat', 'bucket hat', 'top hat', 'strawberry hat']
# attachment placement in the head bone: (x, y, rotation)
PLACE = {0: (0.02, 0.66, -8), 4: (-0.03, 0.66, 8), 5: (0.2, 0.6, -18), 6: (0, 0.66, 0), 10: (0.02, 0.67, -10)}


def write_all():
    import skel_cat_hats_more as more
    hats = HATS + more.HATS
    place = dict(PLACE)
    place.update(more.PLACE)
    skins = {}
    for i, fn in enumerate(hats):
        size, pivot = more.CANVAS.get(i, ((112, 60), (56, 48)))
        svg = Svg(size[0], size[1], pivot)
        svg.add(*fn(svg))
        name = 'Parts/Cat/Hat/%02d' % i
        svg.write(name)
        x, y, r = place.get(i, (0, ANCHOR_Y, 0))
        att = {'sprite': name}
        if x:
            att['x'] = x
        att['y'] = y
        if r:
            att['rotation'] = r
        skins['Hat/%02d' % i] = {'hat': {'hat': att}}
    return skins
