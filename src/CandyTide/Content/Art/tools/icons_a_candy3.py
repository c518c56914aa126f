"""Licorice Trench candies (map 3): dark licorice lit by the moon, from a plain lace to an aurora-lit obsidian bonbon.

Dark bodies keep a cool moonlit gloss on the upper left so they read on the deep navy water.
Run: python3 icons_a_candy3.py (writes Elements/KDM003Cd0001 .. 0010).
"""
import math

from icons_a_common import (Sprite, body, lit, silver, gold, glow, streak, sparkle, scatter, path, circle, 
                            line, group, smooth, mix, shade, ellipse_pts, superellipse, spiral, polar,
                            rounded, n, SW, IN, WHITE, GOLD, GOLD_LINE, SILVER_LINE, tube)

from icons_a_cues import cellophane_end, paper_cup, sugar  # noqa: E402

LICO, LICO_OUT = '#3B3150', '#1E1830'
ICE, MINT, AURORA, AVIOLET = '#E6F7FF', '#9BE8D8', '#7CF2B0', '#B88CFF'
MOON = '#CFE6FF'
PLUM, SLATE = '#733A6E', '#434A63'


def candy():
    return Sprite(140, 140)


def dark(svg, pts, base=LICO, details=(), hl=None, d=None, out=None):
    """A licorice body: near-black with a violet tint, a lit top left and a moonlit gloss."""
    fill = svg.linear([(0, mix(base, MOON, 0.3)), (0.45, base), (1, shade(base, 0.8))], 0.2, 0, 0.8, 1)
    return [moon_rim(d or smooth(pts))] + body(svg, pts, base, fill=fill, out=out or LICO_OUT, details=details, hl=hl,
                                               hl_op=0.4, d=d,
                shadow=(-9, -10), shadow_op=0.35)


def moon_rim(d, w=0):
    """A faint moonlit halo just outside the outline, so dark licorice reads on the deep water."""
    return path(d, 'none', MOON, (w or 2 * SW) + 7, 0.28)


def lace():
    """A licorice lace twist: a glossy twisted rope of licorice with a moonlit gloss on every turn."""
    s = candy()
    spine = [(-98, 58), (-64, 52), (-24, 20), (16, -22), (56, -52), (96, -60)]
    c, left, right = tube(spine, [24, 27, 28, 28, 27, 24])
    pts = right + list(reversed(left))
    d = smooth(pts[::3] + [pts[-1]])
    grooves = []
    m = len(c)
    for i in range(2, m - 2, 4):
        (x0, y0), (x1, y1) = left[i], right[min(m - 1, i + 3)]
        grooves.append(path('M%s %s Q%s %s %s %s' % (n(x0), n(y0), n((x0 + x1) / 2 + 6), n((y0 + y1) / 2 - 6), n(x1), n(y1)),
                            'none', '#120D1E', 6, 0.85))
        grooves.append(path('M%s %s Q%s %s %s %s' % (n(x0 + 5), n(y0 - 3), n((x0 + x1) / 2 + 10), n((y0 + y1) / 2 - 10),
                                                      n(x1 + 4), n(y1 - 6)), 'none', mix(LICO, MOON, 0.8), 6, 0.9))
    s.add(*dark(s, pts, details=grooves, d=d, hl=(-40, 10, 14, 6, -38)))
    s.add(streak(-70, 36, -30, 0, -4, 6, 0.55), sparkle(80, 40, 12, ICE))
    return s


def aniseed():
    """An aniseed ball: a sugared hard ball with a slice cracked out to show its coloured layers."""
    s = candy()
    pts = ellipse_pts(0, 0, 84, 84, 40)
    seeds = scatter(31, 16, (-64, -64, 64, 64), 4, [mix(PLUM, '#FFB3C8', 0.35), shade(PLUM, 0.7)], 'dot')
    s.add(*body(s, pts, PLUM, details=seeds + sugar(30, 26, (-80, -80, 80, 80), 3.4, (WHITE, '#F6E8FF')),
                hl=(-32, -36, 22, 13, -40), hl_op=0.5))
    # the slice: a wedge from the centre to the upper right, ringed like a jawbreaker
    a0, a1 = -62, 8
    rings = [(84, '#FFF4FA'), (70, '#FF8FB8'), (56, '#FFE7A0'), (42, '#9BE8D8'), (28, '#FF8FB8'), (14, '#FFF4FA')]
    for r, col in rings:
        x0, y0 = polar(0, 0, r, a0)
        x1, y1 = polar(0, 0, r, a1)
        s.add(path('M0 0 L%s %s A%s %s 0 0 1 %s %s Z' % (n(x0), n(y0), n(r), n(r), n(x1), n(y1)), col))
    x0, y0 = polar(0, 0, 84, a0)
    x1, y1 = polar(0, 0, 84, a1)
    s.add(path('M%s %s L0 0 L%s %s' % (n(x0), n(y0), n(x1), n(y1)), 'none', shade(PLUM, 0.6), SW),
          path('M%s %s A84 84 0 0 1 %s %s' % (n(x0), n(y0), n(x1), n(y1)), 'none', shade(PLUM, 0.6), SW))
    s.add(streak(-64, 4, -44, -44, -8, 8, 0.7), sparkle(-80, 76, 11, ICE))
    return s


def blackjack():
    s = candy()
    face = superellipse(0, 0, 80, 74, 3.4, 48)
    seam = path(smooth(superellipse(0, -4, 62, 56, 3.4, 40)), 'none', shade(LICO, 0.7), IN)
    top = path(smooth(superellipse(0, -4, 60, 54, 3.4, 40)), mix(LICO, '#6C5A8F', 0.35))
    dust = scatter(32, 22, (-70, -66, 70, 66), 3, [MOON, '#FFFFFF'], 'dot')
    inner = [top, seam, path('M-34 -4 L34 -4 M0 -38 L0 30', 'none', shade(LICO, 0.7), IN, 0.8)] + \
        [group(dust, op=0.6)]
    paper = '#F2EAFF'
    ends = cellophane_end(-1, 0, reach=124, span=46, inner=56, tint=paper) + \
        cellophane_end(1, 0, reach=124, span=46, inner=56, tint=paper)
    face = superellipse(0, 0, 66, 62, 3.4, 48)
    wrap = smooth(superellipse(0, 0, 74, 70, 3.4, 48))
    stripes = [path('M%s -90 L%s -90 L%s 90 L%s 90 Z' % (n(x), n(x + 10), n(x - 8), n(x - 18)), AVIOLET, op=0.75)
               for x in range(-84, 96, 30)]
    s.add(group(ends + dark(s, face, details=inner, hl=(-32, -32, 16, 8, -30)) +
                [group([path(wrap, paper, op=0.55)] + stripes, clip=s.clip(wrap), op=0.85),
                 path(wrap, 'none', shade(paper, 0.6, 1.3), SW),
                 path(smooth(superellipse(0, 0, 40, 36, 3, 32)), LICO, LICO_OUT, IN),
                 circle(0, 0, 12, AURORA, shade(AURORA, 0.6), IN),
                 streak(-60, 10, -48, -40, -6, 7, 0.7)], transform='rotate(-10)'))
    return s


def allsort():
    s = candy()
    pts = superellipse(0, 6, 86, 80, 3.6, 48)
    layers = [(-100, -44, LICO), (-44, -20, MINT), (-20, 10, LICO), (10, 34, ICE), (34, 52, LICO), (52, 100, AVIOLET)]
    det = []
    for y0, y1, c in layers:
        det.append(path('M-110 %s Q0 %s 110 %s L110 %s Q0 %s -110 %s Z' % (n(y0), n(y0 + 8), n(y0), n(y1),
                                                                          n(y1 + 8), n(y1)), c))
        if c != LICO:
            det.append(path('M-110 %s Q0 %s 110 %s' % (n(y0 + 4), n(y0 + 12), n(y0 + 4)), 'none', WHITE, 3, 0.5))
    det += scatter(33, 10, (-70, 56, 70, 84), 3.4, [WHITE], 'dot')
    s.add(moon_rim(smooth(pts)))
    s.add(*body(s, pts, LICO, fill=LICO, out=LICO_OUT, details=det, hl=(-44, -56, 18, 7, -20), hl_op=0.45))
    s.add(streak(-74, -10, -70, -48, -4, 6, 0.6))
    return s


def salty_fish():
    s = candy()
    pts = [(-96, 0), (-74, -40), (-28, -62), (22, -56), (56, -30), (72, -12), (104, -48), (112, 0), (104, 48),
           (72, 12), (56, 30), (22, 56), (-28, 62), (-74, 40)]
    det = []
    for row in (-30, 0, 30):
        for x in range(-30, 60, 22):
            det.append(path('M%s %s Q%s %s %s %s' % (n(x), n(row - 12), n(x + 11), n(row), n(x), n(row + 12)),
                            'none', shade(SLATE, 0.75), IN, 0.8))
    det += scatter(35, 26, (-80, -50, 90, 50), 4.2, [WHITE, ICE], 'crystal')
    s.add(*cellophane_end(-1, 0, reach=134, span=40, inner=100, tint='#EAF4FF'),
          *cellophane_end(1, 0, reach=136, span=40, inner=104, tint='#EAF4FF'))
    s.add(*dark(s, pts, SLATE, details=det, hl=(-56, -32, 18, 8, -20)))
    s.add(circle(-58, -10, 12, mix(SLATE, MOON, 0.35), LICO_OUT, IN), circle(-61, -13, 4, WHITE, op=0.8),
          path('M-88 16 Q-80 22 -70 18', 'none', LICO_OUT, IN))
    s.add(path('M88 -30 Q96 0 88 30', 'none', shade(SLATE, 0.75), IN), streak(-30, -46, 14, -46, -4, 6, 0.6))
    s.add(group([path(smooth(ellipse_pts(6, 0, 110, 70, 44)), WHITE, op=0.14),
                 path(smooth(ellipse_pts(6, 0, 110, 70, 44)), 'none', ICE, 4, 0.85),
                 path('M-80 30 Q-60 64 -10 70', 'none', WHITE, 6, 0.7)], transform='scale(0.95)'))
    return s


def wheel():
    s = candy()
    disc = ellipse_pts(0, 0, 96, 96, 44)
    spi = spiral(0, 0, 32, 96, 2.6, 140, -90)
    sp = smooth(spi, closed=False)
    lit_turn = smooth([(x - 3, y - 4) for x, y in spi], closed=False)
    det = [path(lit_turn, 'none', mix(LICO, MOON, 0.75), 9, 0.95), path(sp, 'none', '#120D1E', 7)]
    s.add(*dark(s, disc, details=det, hl=(-40, -50, 24, 10, -40)))
    s.add(*body(s, ellipse_pts(0, 0, 32, 32, 24), '#FF7EC8', hl=(-9, -11, 9, 5, -40), shadow=(-4, -5)))
    s.add(*scatter(36, 10, (-22, -22, 22, 22), 2.6, [WHITE], 'crystal'))
    s.add(streak(-74, -10, -46, -64, -10, 8, 0.6), sparkle(74, -72, 12, ICE))
    return s


def pastille():
    """A roll of violet pastilles: the wrapped tube with its label, the torn foil and three sugared discs showing."""
    s = candy()
    items = []
    wrap_pts = [(-110, -34), (30, -34), (30, 34), (-110, 34)]
    wrap = rounded(wrap_pts, 20)
    label = [path('M-70 -40 L-10 -40 L-10 40 L-70 40 Z', ICE),
             path(rounded([polar(-40, 0, 20 if i % 2 == 0 else 9, -90 + i * 36) for i in range(10)], 4), AURORA,
                  shade(AURORA, 0.6), 2.5)]
    items += body(s, wrap_pts, '#8A5CC7', d=wrap, details=label, hl=(-80, -20, 24, 6, 0))
    items.append(path('M28 -36 L36 -26 L28 -14 L38 -2 L28 10 L36 22 L28 36', 'none', SILVER_LINE, 6))
    items.append(path('M28 -36 L36 -26 L28 -14 L38 -2 L28 10 L36 22 L28 36', 'none', '#E3ECF7', 3))
    for k, x in enumerate((46, 68, 90)):
        disc = ellipse_pts(x, 0, 14, 40, 24)
        items += body(s, disc, AVIOLET, details=[group(scatter(40 + k, 14, (x - 14, -40, x + 14, 40), 2.2,
                                                               [WHITE, '#EEE2FF'], 'dot'), op=0.8)],
                      hl=(x - 4, -20, 5, 12, 0), shadow=(-4, -4))
    items.append(path(smooth(ellipse_pts(90, 0, 8, 26, 20)), 'none', ICE, 3, 0.7))
    items.append(streak(-96, -22, -10, -24, -2, 6, 0.7))
    s.add(group(items, transform='rotate(-28) translate(4 0)'))
    s.add(sparkle(76, -78, 16, ICE), sparkle(-92, 70, 9, ICE))
    return s


def move_pts(pts, dx, dy):
    return [(x + dx, y + dy) for x, y in pts]


def eel():
    s = candy()
    spine = [(-104, 62), (-76, 72), (-40, 54), (-16, 6), (10, -38), (46, -62), (82, -54)]
    c, left, right = tube(spine, [5, 14, 22, 26, 28, 30])
    head = [polar(82, -54, 30, a) for a in range(-60, 130, 30)]
    pts = right + list(reversed(left))
    outline = smooth(right[::3] + [right[-1]] + head[1:-1] + [left[-1]] + list(reversed(left))[::3][1:])
    ridge = smooth([(x, y) for x, y in right[6::3]], closed=False)
    stripe = smooth([((a[0] + b[0] * 1) / 2, (a[1] + b[1] * 1) / 2) for a, b in zip(c[6::3], left[6::3])], closed=False)
    det = [path(ridge, 'none', mix(AURORA, AVIOLET, 0.4), 8, 0.9),
           path(stripe, 'none', AURORA, 8), path(stripe, 'none', WHITE, 3, 0.5)]
    det += [circle(x, y, 4.5, AVIOLET) for x, y in c[10:-6:7]]
    s.add(*dark(s, pts, details=det, d=outline, hl=(72, -70, 12, 6, -30)))
    s.add(path(smooth([(-86, 60), (-58, 58), (-36, 34)], False), 'none', WHITE, 5, 0.45))
    s.add(*sugar(41, 30, (-100, -76, 110, 80), 3.8, (WHITE, ICE)))
    s.add(circle(90, -62, 9, mix(LICO, AURORA, 0.5), LICO_OUT, 2.5), circle(87, -65, 3, WHITE, op=0.9),
          path('M96 -38 Q106 -40 110 -48', 'none', ICE, IN))
    s.add(sparkle(-90, -40, 15, ICE), sparkle(40, 76, 11, ICE), sparkle(100, 20, 9, ICE))
    return s


def humbug():
    s = candy()
    pts = [(-100, 0), (-84, -44), (-40, -70), (0, -76), (40, -70), (84, -44), (100, 0), (84, 44), (40, 70), (0, 76),
           (-40, 70), (-84, 44)]
    det = []
    for i in range(-4, 5):
        x = i * 28
        det.append(path('M%s -90 Q%s 0 %s 90' % (n(x), n(x * 1.45), n(x)), 'none', ICE, 11))
    det.append(path('M-999 -999 L999 -999 L999 999 L-999 999 Z ' + smooth(move_pts(pts, -10, -12)), '#10101C',
                    op=0.25, extra=' fill-rule="evenodd"'))
    s.add(moon_rim(smooth(pts)))
    s.add(*body(s, pts, LICO, fill=LICO, out=LICO_OUT, details=det, hl=(-44, -44, 24, 10, -30), shadow=None))
    for k in (-1, 1):
        cap = [(k * 92, -30), (k * 112, -18), (k * 116, 0), (k * 112, 18), (k * 92, 30), (k * 96, 0)]
        s.add(*body(s, cap, SILVER_LINE, fill=silver(s), out=SILVER_LINE, shadow=(-4, -5)))
    s.add(streak(-70, -14, -40, -54, -6, 9, 0.8),
          sparkle(-86, -86, 16, ICE), sparkle(88, -84, 11, ICE), sparkle(76, 86, 13, ICE))
    return s


def obsidian():
    """An obsidian bonbon: a glossy domed dark chocolate piped with aurora swirls, crowned with a sugar crystal, in a
    gold paper cup and glowing like the grandest catch."""
    s = candy()
    s.add(glow(s, 138, AURORA, 0.45, 0.7), glow(s, 120, AVIOLET, 0.5, 0.45))
    s.add(*paper_cup(34, 84, 62, 100, GOLD[2]))
    dome = [(-84, 40), (-80, -6), (-52, -54), (0, -70), (52, -54), (80, -6), (84, 40)]
    swirl = smooth([(-62, 0), (-40, -34), (-10, -12), (10, -44), (36, -18), (56, -40), (66, -8)], closed=False)
    aur = s.linear([(0, AURORA), (0.5, '#5E8CFF'), (1, AVIOLET)], 0, 0, 1, 0)
    det = [path(swirl, 'none', '#150F26', 16), path(swirl, 'none', aur, 10), path(swirl, 'none', WHITE, 3, 0.5),
           path('M-72 22 Q0 40 72 22', 'none', mix(LICO, AVIOLET, 0.5), 6, 0.8)]
    s.add(*dark(s, dome, base='#2A1F45', details=det, hl=(-40, -36, 16, 8, -40)))
    gem = [(0, -108), (18, -90), (0, -66), (-18, -90)]
    s.add(path(rounded(gem, 4), aur, '#150F26', 3.5), path(rounded([(0, -102), (9, -90), (0, -80), (-9, -90)], 2), ICE, op=0.8))
    s.add(streak(-62, -10, -40, -46, -4, 6, 0.8), sparkle(-108, -92, 17, ICE), sparkle(104, -96, 13, ICE),
          sparkle(110, 92, 11, ICE), sparkle(30, -30, 10))
    return s


def poly_d(pts, closed=True):
    d = 'M' + ' L'.join('%s %s' % (n(x), n(y)) for x, y in pts)
    return d + (' Z' if closed else '')


CANDIES = [lace, aniseed, blackjack, allsort, salty_fish, wheel, pastille, eel, humbug, obsidian]


def main():
    for i, f in enumerate(CANDIES, 1):
        f().write('Elements/KDM003Cd%04d' % i)


if __name__ == '__main__':
    main()
