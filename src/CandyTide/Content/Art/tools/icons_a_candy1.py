"""Caramel Cove candies (map 1): warm caramels, from a plain drop near the surface to a jewelled crown deep down.

Run: python3 icons_a_candy1.py (writes Elements/KDM001Cd0001 .. 0010).
"""
from icons_a_common import (Sprite, body, gold, glow, streak, sparkle, scatter, path, circle, ellipse, line,
                            group, smooth, mix, shade, outline_of, ellipse_pts, superellipse, spiral, polar, 
                            rounded, n, IN, WHITE, GOLD, GOLD_LINE)
import math

from icons_a_common import scale_pts
from icons_a_cues import bow, cellophane_end, paper_cup, plume, stick, sugar

CORAL, SAND, PALM, TURQ = '#FF8A7A', '#FFE3A3', '#5CC46B', '#3FD6D0'
CARAMEL, BUTTER, TOFFEE, FUDGE = '#EA963C', '#F8C347', '#D0843F', '#94553A'
HONEY, MAPLE, CREAM, CHOC = '#F5AB3A', '#D9782C', '#FFEBC2', '#6A3A28'


def candy():
    return Sprite(140, 140)


def drop():
    """A caramel drop: a glossy amber boiled sweet in clear cellophane twisted at both ends."""
    s = candy()
    s.add(*cellophane_end(-1, 0, reach=126, span=46, inner=58), *cellophane_end(1, 0, reach=126, span=46, inner=58))
    pts = ellipse_pts(0, 0, 72, 66, 36)
    det = [ellipse(8, 10, 40, 34, mix(CARAMEL, HONEY, 0.5), 0.8), ellipse(12, 16, 18, 14, mix(HONEY, WHITE, 0.3), 0.6)]
    s.add(*body(s, pts, CARAMEL, details=det, hl=(-30, -30, 20, 11, -35)))
    s.add(streak(-50, 10, -34, -38, -8, 8, 0.85), circle(-10, -44, 6, WHITE, op=0.85))
    film = smooth(ellipse_pts(0, 0, 80, 74, 40))
    s.add(path(film, WHITE, op=0.16), path(film, 'none', WHITE, 4, 0.8),
          path('M-66 22 Q-58 56 -20 68', 'none', WHITE, 6, 0.7), path('M40 -52 Q62 -40 70 -16', 'none', WHITE, 4, 0.6))
    return s


def button():
    """A butterscotch button: a glossy hard candy disc swirled with amber and cream, like a pinwheel mint."""
    s = candy()
    rim = ellipse_pts(0, 0, 90, 88, 44)
    det = []
    for i in range(7):
        a = -90 + i * 360 / 7
        # a curved wedge: from the middle it sweeps round as it widens
        pts = [(0, 0)]
        for t in range(0, 11):
            r = 14 + t * 11
            pts.append(polar(0, 0, r, a + t * 4.5))
        for t in range(10, -1, -1):
            r = 14 + t * 11
            pts.append(polar(0, 0, r, a + 24 + t * 5.5))
        det.append(path(smooth(pts), mix(CREAM, WHITE, 0.3)))
    det.append(circle(0, 0, 17, mix(MAPLE, BUTTER, 0.4), shade(MAPLE, 0.7), IN))
    det.append(path(smooth(ellipse_pts(0, 0, 78, 76, 40)), 'none', mix(MAPLE, WHITE, 0.25), 5, 0.7))
    s.add(*body(s, rim, '#EE9A2E', details=det, hl=(-42, -48, 24, 12, -40)))
    s.add(streak(-70, -6, -50, -56, -10, 9, 0.85), circle(46, 46, 7, WHITE, op=0.75), sparkle(74, -70, 12))
    return s


def wrapper_end(s, side, color, out):
    """A twisted wrapper end with its folds, fanning out from the candy."""
    k = side
    pts = [(k * 56, -14), (k * 78, -8), (k * 98, -48), (k * 116, -40), (k * 118, -20), (k * 124, 0),
           (k * 118, 20), (k * 116, 40), (k * 98, 48), (k * 78, 8), (k * 56, 14)]
    folds = [path(smooth([(k * 80, -4), (k * 98, -16), (k * 112, -18)], False), 'none', out, IN, 0.8),
             path(smooth([(k * 80, 4), (k * 98, 18), (k * 112, 22)], False), 'none', out, IN, 0.8)]
    return body(s, pts, color, out=out, details=folds, shadow=(-6, -7), hl=(k * 100, -30, 5, 10, 30 * k))


def twist():
    s = candy()
    items = []
    for k in (-1, 1):
        items += wrapper_end(s, k, mix(CORAL, WHITE, 0.2), '#D9655A')
    pillow = superellipse(0, 0, 72, 50, 2.6, 40)
    stripes = [path('M%s -60 L%s -60 L%s 60 L%s 60 Z' % (n(x), n(x + 14), n(x + 4), n(x - 10)),
                    mix(TOFFEE, CREAM, 0.5), op=0.9) for x in (-46, -10, 26)]
    items += body(s, pillow, TOFFEE, details=stripes, hl=(-36, -26, 20, 8, -10))
    items += [path('M-52 -40 Q0 -54 52 -40', 'none', WHITE, 5, 0.5), streak(-56, 12, -40, -22, -4, 6, 0.6),
              line([(-64, -20), (-74, -4)], shade(TOFFEE, 0.7), IN, 0.7),
              line([(64, 20), (74, 4)], shade(TOFFEE, 0.7), IN, 0.7)]
    s.add(group(items, transform='rotate(-18)'))
    return s


def pebble():
    s = candy()
    pts = [(-92, 10), (-84, -34), (-46, -66), (8, -72), (58, -58), (92, -22), (96, 24), (70, 60), (18, 76),
           (-42, 70), (-80, 46)]
    drizzle = smooth([(-70, -8), (-46, -44), (-24, 4), (0, -50), (22, 0), (44, -44), (66, -4)], closed=False)
    det = [path(drizzle, 'none', shade(CARAMEL, 0.8), 16), path(drizzle, 'none', mix(CARAMEL, SAND, 0.35), 10)]
    for x, y, r in ((-40, 36, 11), (12, 40, 13), (54, 22, 10), (-6, -28, 8)):
        det += [path(rounded([(x - r, y - r * 0.5), (x + r * 0.3, y - r), (x + r, y + r * 0.2), (x - r * 0.2, y + r)],
                             r * 0.45), SAND, shade(SAND, 0.7), 3)]
    s.add(*body(s, pts, FUDGE, details=det, hl=(-54, -34, 18, 9, -36)))
    s.add(streak(-78, 14, -66, -26, 6, 7, 0.55))
    return s


def honeycomb():
    """A honeycomb chip: a chunk of golden honeycomb toffee, one end dipped in chocolate and drizzled."""
    s = candy()
    pts = [(-100, -40), (-70, -62), (40, -70), (92, -46), (100, 30), (70, 58), (-40, 66), (-96, 40)]
    det = []
    r = 17
    for row in range(-5, 5):
        for col in range(-5, 6):
            cx = col * r * 1.74 + (row % 2) * r * 0.87
            cy = row * r * 1.5
            hexa = [polar(cx, cy, r * 0.72, 30 + 60 * k) for k in range(6)]
            det.append(path(rounded(hexa, 4), shade(HONEY, 0.78, 1.1)))
            det.append(path(rounded([polar(cx, cy + 3, r * 0.54, 30 + 60 * k) for k in range(6)], 3),
                            mix(HONEY, SAND, 0.2)))
    dip = smooth([(20, -130), (34, -60), (24, -20), (40, 20), (30, 70), (40, 130), (160, 130), (160, -130)])
    det += [path(dip, CHOC), path('M34 -60 Q24 -20 40 20 T30 70', 'none', shade(CHOC, 0.6), 3)]
    drizzle = smooth([(-80, -30), (-60, 10), (-40, -36), (-20, 14), (0, -34), (14, 8)], closed=False)
    det += [path(drizzle, 'none', shade(CHOC, 0.9), 12), path(drizzle, 'none', mix(CHOC, HONEY, 0.25), 6),
            streak(52, -40, 80, -30, -3, 6, 0.6)]
    s.add(group(body(s, pts, HONEY, d=rounded(pts, 18), details=det, hl=(-56, -40, 20, 9, -10)) +
                [streak(-86, -20, -60, -50, -6, 7, 0.7)], transform='rotate(-14)'))
    return s


def maple():
    """A maple swirl lollipop: the spiral disc on a striped stick with a bow."""
    s = candy()
    s.add(*stick(0, 30, 0, 128, w=18, stripe=CORAL))
    disc = ellipse_pts(0, -28, 86, 86, 44)
    sp = spiral(0, -28, 4, 90, 2.6, 120, -90)
    d = smooth(sp, closed=False)
    det = [path(d, 'none', CREAM, 19), path(d, 'none', mix(CREAM, MAPLE, 0.3), 4, 0.5)]
    det += scatter(6, 10, (-70, -100, 70, 40), 3.2, [WHITE], 'crystal')
    s.add(*body(s, disc, MAPLE, details=det, hl=(-34, -72, 22, 10, -40)))
    s.add(path(smooth(ellipse_pts(0, -28, 72, 72, 36)), 'none', shade(MAPLE, 0.8), IN, 0.6))
    s.add(streak(-66, -40, -40, -84, -10, 8, 0.75))
    s.add(*bow(0, 66, 26, CORAL))
    return s


def shell():
    """A salted caramel shell chocolate sitting in a frilled pink paper cup, with its pearl and salt flakes."""
    s = candy()
    s.add(*paper_cup(46, 88, 66, 116, '#FF9EB5'))
    top = []
    for i in range(7):
        a = -160 + i * 23.3
        top.append(polar(0, 20, 100, a))
        if i < 6:
            top.append(polar(0, 20, 89, a + 11.7))
    pts = [(-30, 50), (-94, 16)] + top[1:-1] + [(94, 16), (30, 50)]
    det = []
    for i in range(1, 7):
        a = -160 + i * 23.3 - 11.6
        x1, y1 = polar(0, 20, 89, a)
        det.append(path('M0 40 Q%s %s %s %s' % (n(x1 * 0.45), n(20 + (y1 - 20) * 0.5), n(x1), n(y1)), 'none',
                        shade(CARAMEL, 0.75), IN))
    drizzle = smooth([(-66, -10), (-40, -40), (-16, -6), (8, -44), (30, -8), (54, -38), (70, -6)], closed=False)
    det += [path(drizzle, 'none', shade(CHOC, 0.9), 13), path(drizzle, 'none', mix(CHOC, CARAMEL, 0.35), 7)]
    det += scatter(7, 12, (-70, -70, 70, 20), 4.4, [WHITE, '#F4FBFF'], 'crystal')
    s.add(*body(s, pts, CARAMEL, details=det, hl=(-40, -50, 16, 9, -40)))
    s.add(circle(0, 36, 12, s.radial([(0, WHITE), (0.6, '#FFE4EC'), (1, '#F2B8C6')], 0.38, 0.35, 0.7), '#C9919F', 3),
          circle(-4, 32, 4, WHITE, op=0.95))
    s.add(streak(-66, -18, -36, -62, -8, 7, 0.7), sparkle(74, -72, 13))
    return s


def star():
    """A brittle star lollipop: amber brittle set with nuts, on a striped stick with a bow."""
    s = candy()
    s.add(*stick(0, 20, 0, 128, w=18, stripe=PALM))
    pts = []
    for i in range(10):
        a = -90 + i * 36
        pts.append(polar(0, -24, 94 if i % 2 == 0 else 46, a))
    d = rounded(pts, 22)
    det = []
    for i in range(5):
        a = -90 + i * 72
        for k, rr in enumerate((26, 48, 68)):
            x, y = polar(0, -24, rr, a)
            det.append(circle(x, y, 6 - k * 1.0, mix(SAND, WHITE, 0.2), shade(SAND, 0.7), 2.5))
    for x, y, a in ((-26, -54, 30), (30, -46, -40), (-34, 2, -10), (26, 10, 50), (-54, -28, 70)):
        det += [ellipse(x, y, 9, 6, '#E4B47C', rot=a, stroke='#A8733F', sw=2.5),
                line([polar(x, y, 4.5, a), polar(x, y, -4.5, a)], '#A8733F', 2, 0.7)]
    s.add(*body(s, pts, '#F0A033', d=d, details=det, hl=(-26, -56, 12, 7, -50)))
    s.add(circle(0, -24, 14, gold(s), GOLD_LINE, 3.5), circle(-4, -28, 4.5, WHITE, op=0.8))
    s.add(streak(-54, -30, -24, -50, -4, 6, 0.7), sparkle(78, -96, 14), sparkle(-84, 40, 10))
    s.add(*bow(0, 58, 24, CORAL))
    return s


def praline():
    s = candy()
    cup_pts = [(-92, 10), (92, 10), (74, 84), (-74, 84)]
    dome = [(-90, 16), (-84, -30), (-50, -70), (0, -84), (50, -70), (84, -30), (90, 16)]
    drizzle = smooth([(-70, -10), (-50, -50), (-28, -6), (-6, -60), (16, -8), (38, -56), (58, -8), (74, -34)],
                     closed=False)
    ddet = [path(drizzle, 'none', GOLD_LINE, 13), path(drizzle, 'none', '#FFD45E', 8)]
    s.add(*body(s, dome + [(0, 24)], CHOC, details=ddet, hl=(-46, -44, 20, 10, -40)))
    pleats = [line([(x, 14), (x * 0.8, 82)], GOLD_LINE, 3, 0.6) for x in range(-72, 80, 18)]
    s.add(*body(s, cup_pts, '#F2B131', fill=gold(s, 0, 0, 1, 0), out=GOLD_LINE, d=rounded(cup_pts, 10),
                details=pleats, hl=(-60, 30, 10, 5, 0)))
    s.add(path(rounded([(-100, 2), (100, 2), (100, 20), (-100, 20)], 9), gold(s), GOLD_LINE, 4))
    s.add(*[circle(x, 11, 3.2, WHITE, op=0.7) for x in range(-84, 90, 24)])
    nut = [(-26, -84), (-16, -112), (0, -122), (16, -112), (26, -84), (0, -72)]
    s.add(*body(s, nut, '#C98A4E', hl=(-8, -104, 5, 8, 20), shadow=(-4, -5)))
    s.add(line([(0, -116), (0, -80)], shade('#C98A4E', 0.7), 3))
    s.add(streak(-70, -18, -52, -52, -6, 7, 0.6),
          sparkle(82, -70, 17), sparkle(-88, -80, 11), sparkle(96, 48, 9))
    return s


def crown():
    """A caramel crown made of sweets: amber caramel points tipped with gumballs, icing drips, a candy-striped band
    set with gumdrops, glowing like the grandest catch."""
    s = candy()
    s.add(glow(s, 138, '#FFD45E', 0.5, 0.75))
    pts = [(-92, 40), (-104, -44), (-56, -6), (-30, -66), (0, -20), (30, -66), (56, -6), (104, -44), (92, 40)]
    drips = smooth([(-120, 60), (-120, 20), (-84, 22), (-74, 50), (-60, 24), (-26, 22), (-16, 56), (-2, 24),
                    (40, 22), (52, 46), (66, 24), (120, 20), (120, 60)])
    s.add(*body(s, pts, '#F0A445', out=shade(CARAMEL, 0.62, 1.1), d=rounded(pts, 14),
                details=[path(drips, '#FFF4E2')], hl=(-70, -14, 9, 22, 20)))
    s.add(streak(-84, 14, -88, -24, 4, 6, 0.6), streak(-26, -36, -24, -10, 0, 5, 0.5))
    band = [(-104, 26), (104, 26), (100, 78), (-100, 78)]
    stripes = [path('M%s 20 L%s 20 L%s 84 L%s 84 Z' % (n(x), n(x + 14), n(x - 6), n(x - 20)), '#FF8FB0')
               for x in range(-110, 120, 30)]
    s.add(*body(s, band, '#FFF4E8', out='#D9657F', d=rounded(band, 12),
                details=stripes + [line([(-92, 38), (92, 38)], WHITE, 5, 0.6)], shadow=(-5, -6)))
    for (x, y), c in zip(((-104, -50), (-30, -72), (30, -72), (104, -50), (0, -26)),
                         (CORAL, TURQ, '#FFD45E', PALM, '#B38CFF')):
        s.add(circle(x, y, 16, mix(c, WHITE, 0.12), shade(c, 0.62, 1.1), 4), circle(x - 5, y - 5, 5, WHITE, op=0.9))
    for x, c in ((-62, TURQ), (0, CORAL), (62, PALM)):
        dome = [(x - 17, 62), (x - 14, 44), (x, 38), (x + 14, 44), (x + 17, 62)]
        s.add(path(smooth(dome), mix(c, WHITE, 0.1), shade(c, 0.6, 1.1), 3.5),
              ellipse(x - 6, 47, 4, 3, WHITE, 0.9))
        s.add(*sugar(int(x) + 200, 4, (x - 12, 44, x + 12, 58), 2.2))
    s.add(sparkle(-116, -104, 17), sparkle(114, -100, 13), sparkle(116, 100, 12), sparkle(-2, -112, 12))
    return s


CANDIES = [drop, button, twist, pebble, honeycomb, maple, shell, star, praline, crown]


def main():
    for i, f in enumerate(CANDIES, 1):
        f().write('Elements/KDM001Cd%04d' % i)


if __name__ == '__main__':
    main()
