"""Licorice Trench candies (map 3): dark licorice lit by the moon, from a plain lace to an aurora-lit obsidian bonbon.

Dark bodies keep a cool moonlit gloss on the upper left so they read on the deep navy water.
Run: python3 icons_a_candy3.py (writes Elements/KDM003Cd0001 .. 0010).
"""
import math

from icons_a_common import (Sprite, body, lit, silver, gold, glow, streak, sparkle, scatter, path, circle, 
                            line, group, smooth, mix, shade, ellipse_pts, superellipse, spiral, polar,
                            rounded, n, SW, IN, WHITE, GOLD, GOLD_LINE, SILVER_LINE, tube)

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
    s = candy()
    pts = [(-88, 86), (-44, 52), (0, 14), (46, -24), (64, -64), (34, -96), (-10, -92), (-48, -62), (-50, -14),
           (-12, 22), (38, 56), (86, 84)]
    under, over = smooth(pts[:7], closed=False), smooth(pts[5:], closed=False)
    s.add(moon_rim(under, 22 + 2 * SW), moon_rim(over, 22 + 2 * SW))
    for d in (under, over):
        s.add(path(d, 'none', LICO_OUT, 22 + 2 * SW), path(d, 'none', LICO, 22),
              path(d, 'none', mix(LICO, MOON, 0.22), 9, 0.7))
    s.add(path(smooth(pts[6:9], closed=False), 'none', WHITE, 5, 0.55),
          path(smooth(pts[1:3], closed=False), 'none', WHITE, 4, 0.4))
    return s


def aniseed():
    s = candy()
    pts = ellipse_pts(0, 0, 82, 82, 40)
    seeds = scatter(31, 16, (-64, -64, 64, 64), 4, [mix(PLUM, '#FFB3C8', 0.35), shade(PLUM, 0.7)], 'dot')
    s.add(*body(s, pts, PLUM, details=seeds, hl=(-32, -36, 22, 13, -40), hl_op=0.5))
    s.add(streak(-64, 4, -44, -44, -8, 8, 0.7), circle(30, 44, 6, WHITE, op=0.35))
    return s


def blackjack():
    s = candy()
    face = superellipse(0, 0, 80, 74, 3.4, 48)
    seam = path(smooth(superellipse(0, -4, 62, 56, 3.4, 40)), 'none', shade(LICO, 0.7), IN)
    top = path(smooth(superellipse(0, -4, 60, 54, 3.4, 40)), mix(LICO, '#6C5A8F', 0.35))
    dust = scatter(32, 22, (-70, -66, 70, 66), 3, [MOON, '#FFFFFF'], 'dot')
    inner = [top, seam, path('M-34 -4 L34 -4 M0 -38 L0 30', 'none', shade(LICO, 0.7), IN, 0.8)] + \
        [group(dust, op=0.6)]
    s.add(group(dark(s, face, details=inner, hl=(-38, -38, 18, 9, -30)) +
                [streak(-66, 10, -54, -40, -6, 7, 0.6)], transform='rotate(-10)'))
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
    s.add(*dark(s, pts, SLATE, details=det, hl=(-56, -32, 18, 8, -20)))
    s.add(circle(-58, -10, 13, ICE, shade(ICE, 0.6), IN), circle(-55, -9, 7.5, '#1A1628'),
          circle(-58, -13, 3, WHITE), path('M-88 16 Q-80 22 -70 18', 'none', LICO_OUT, IN))
    s.add(path('M88 -30 Q96 0 88 30', 'none', shade(SLATE, 0.75), IN), streak(-30, -46, 14, -46, -4, 6, 0.6))
    return s


def wheel():
    s = candy()
    disc = ellipse_pts(0, 0, 96, 96, 44)
    spi = spiral(0, 0, 32, 96, 2.6, 140, -90)
    sp = smooth(spi, closed=False)
    lit_turn = smooth([(x - 3, y - 4) for x, y in spi], closed=False)
    det = [path(lit_turn, 'none', mix(LICO, MOON, 0.55), 7, 0.9), path(sp, 'none', '#120D1E', 6)]
    s.add(*dark(s, disc, details=det, hl=(-40, -50, 24, 10, -40)))
    s.add(*body(s, ellipse_pts(0, 0, 32, 32, 24), '#FF7EC8', hl=(-9, -11, 9, 5, -40), shadow=(-4, -5)))
    s.add(*scatter(36, 10, (-22, -22, 22, 22), 2.6, [WHITE], 'crystal'))
    s.add(streak(-74, -10, -46, -64, -10, 8, 0.6), sparkle(74, -72, 12, ICE))
    return s


def pastille():
    s = candy()
    pts = []
    for i in range(48):
        a = 2 * math.pi * i / 48
        r = 88 + 9 * math.cos(6 * a)
        pts.append((r * math.cos(a - math.pi / 2), r * math.sin(a - math.pi / 2)))
    sugar = scatter(37, 60, (-92, -92, 92, 92), 2.4, [WHITE, '#EEE2FF'], 'dot')
    emb = [polar(0, 0, 40 if i % 2 == 0 else 20, -90 + i * 36) for i in range(10)]
    det = [group(sugar, op=0.75), path(rounded(emb, 6), shade(AVIOLET, 0.82), shade(AVIOLET, 0.7), IN),
           path(rounded(move_pts(emb, -2, -3), 6), 'none', WHITE, 2.5, 0.45)]
    s.add(*body(s, pts, AVIOLET, details=det, hl=(-38, -46, 20, 10, -40)))
    s.add(path(smooth(ellipse_pts(0, 0, 62, 62, 36)), 'none', ICE, 4, 0.7))
    s.add(streak(-72, -8, -46, -56, -8, 8, 0.7), sparkle(76, -78, 16, ICE), sparkle(-92, 70, 9, ICE))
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
    s.add(circle(90, -62, 10, ICE, shade(ICE, 0.6), 2.5), circle(92, -61, 5.5, '#1A1628'), circle(89, -64, 2.2, WHITE),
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
    s = candy()
    s.add(glow(s, 138, AURORA, 0.45, 0.7), glow(s, 120, AVIOLET, 0.5, 0.45))
    cup = [(-70, 40), (70, 40), (56, 96), (-56, 96)]
    s.add(*body(s, cup, GOLD[2], fill=gold(s, 0, 0, 1, 0), out=GOLD_LINE, d=rounded(cup, 12),
                details=[line([(x, 48), (x * 0.8, 92)], GOLD_LINE, 3, 0.55) for x in range(-54, 60, 18)]))
    gem_pts = [(-78, 40), (-84, -6), (-52, -62), (0, -84), (52, -62), (84, -6), (78, 40), (0, 56)]
    aur = s.linear([(0, AURORA), (0.5, '#5E8CFF'), (1, AVIOLET)], 0, 0, 1, 1)
    facets = [
        path(poly_d([(-52, -62), (0, -84), (0, -30), (-30, -20)]), aur, op=0.55),
        path(poly_d([(0, -84), (52, -62), (30, -20), (0, -30)]), aur, op=0.35),
        path(poly_d([(-84, -6), (-52, -62), (-30, -20), (-40, 20)]), aur, op=0.3),
        path(poly_d([(84, -6), (52, -62), (30, -20), (40, 20)]), '#1A1230', op=0.4),
        path(poly_d([(-30, -20), (0, -30), (30, -20), (40, 20), (0, 36), (-40, 20)]), mix(LICO, AVIOLET, 0.35)),
        path(poly_d([(-78, 40), (-40, 20), (0, 36), (0, 56)]), '#140E24', op=0.45),
    ]
    edges = [path(poly_d(p, False), 'none', mix(AVIOLET, ICE, 0.4), 2.5, 0.7) for p in (
        [(-52, -62), (-30, -20), (0, -30), (0, -84)], [(52, -62), (30, -20), (0, -30)], [(-84, -6), (-40, 20), (0, 36),
                                                                                          (40, 20), (84, -6)],
        [(-30, -20), (-40, 20)], [(30, -20), (40, 20)], [(0, 36), (0, 56)])]
    s.add(*body(s, gem_pts, '#2A1F45', fill='#2A1F45', out='#150F26', d=rounded(gem_pts, 10), details=facets + edges,
                shadow=None, hl=(-40, -44, 12, 6, -50), hl_op=0.6))
    s.add(path(rounded([(-84, 34), (84, 34), (84, 52), (-84, 52)], 9), gold(s), GOLD_LINE, 4))
    s.add(*[circle(x, 43, 3.6, WHITE, op=0.8) for x in range(-70, 76, 20)])
    s.add(circle(0, -92, 11, gold(s), GOLD_LINE, 3.5), circle(-3, -95, 3.5, WHITE, op=0.9))
    s.add(streak(-62, -20, -40, -56, -4, 6, 0.8), sparkle(-108, -92, 17, ICE), sparkle(104, -96, 13, ICE),
          sparkle(110, 92, 11, ICE), sparkle(-30, -40, 11))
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
