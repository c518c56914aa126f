"""Caramel Cove candies (map 1): warm caramels, from a plain drop near the surface to a jewelled crown deep down.

Run: python3 icons_a_candy1.py (writes Elements/KDM001Cd0001 .. 0010).
"""
from icons_a_common import (Sprite, body, gold, glow, streak, sparkle, scatter, path, circle, ellipse, line,
                            group, smooth, mix, shade, outline_of, ellipse_pts, superellipse, spiral, polar, 
                            rounded, n, IN, WHITE, GOLD, GOLD_LINE)
import math

CORAL, SAND, PALM, TURQ = '#FF8A7A', '#FFE3A3', '#5CC46B', '#3FD6D0'
CARAMEL, BUTTER, TOFFEE, FUDGE = '#EA963C', '#F8C347', '#D0843F', '#94553A'
HONEY, MAPLE, CREAM, CHOC = '#F5AB3A', '#D9782C', '#FFEBC2', '#6A3A28'


def candy():
    return Sprite(140, 140)


def drop():
    s = candy()
    pts = [(0, -96), (22, -66), (52, -30), (70, 8), (64, 48), (34, 76), (0, 84), (-34, 76), (-64, 48), (-70, 8),
           (-52, -30), (-22, -66)]
    s.add(*body(s, pts, CARAMEL, hl=(-28, -6, 14, 30, 28)))
    s.add(streak(-44, 24, -30, 52, -6, 8, 0.6), circle(-14, -58, 6, WHITE, op=0.7))
    return s


def button():
    s = candy()
    rim = ellipse_pts(0, 0, 92, 90, 40)
    inner = [path(smooth(ellipse_pts(0, 2, 66, 64, 32)), mix(BUTTER, WHITE, 0.2), shade(BUTTER, 0.8), IN)]
    for x, y in ((-22, -20), (22, -20), (-22, 24), (22, 24)):
        inner += [circle(x, y, 12.5, shade(BUTTER, 0.62, 1.1), outline_of(BUTTER), IN),
                  ellipse(x + 2, y + 4, 7, 4, mix(BUTTER, WHITE, 0.4), 0.8)]
    s.add(*body(s, rim, BUTTER, details=inner, hl=(-46, -50, 22, 11, -40)))
    s.add(streak(-70, -10, -52, -56, -10, 8, 0.7))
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
    s = candy()
    pts = [(-98, -18), (-66, -74), (-2, -92), (62, -78), (96, -30), (98, 24), (66, 72), (2, 90), (-64, 76),
           (-96, 34)]
    det = []
    r = 21
    for row in range(-5, 4):
        for col in range(-4, 5):
            cx = col * r * 1.74 + (row % 2) * r * 0.87 - 6
            cy = row * r * 1.5 + 4
            if math.hypot(cx, cy) > 118 or cy > 60:
                continue
            hexa = [polar(cx, cy, r * 0.8, 30 + 60 * k) for k in range(6)]
            det.append(path(rounded(hexa, 4), shade(HONEY, 0.8, 1.1)))
            det.append(path(rounded([polar(cx, cy + 3, r * 0.62, 30 + 60 * k) for k in range(6)], 3),
                            mix(HONEY, SAND, 0.15)))
            det.append(ellipse(cx - 4, cy - 6, 4.5, 2.5, WHITE, 0.5, -30))
    wave = [(-130, 34), (-90, 26), (-62, 42), (-30, 28), (0, 36), (34, 26), (64, 38), (130, 28)]
    dip = smooth(wave + [(130, 130), (-130, 130)])
    drip = smooth([(-12, 30), (-8, 60), (0, 68), (8, 60), (12, 30)])
    det += [path(dip, CHOC), path(drip, CHOC), path(smooth(wave, False), 'none', shade(CHOC, 0.6), 3),
            streak(-60, 60, -24, 56, 3, 5, 0.5)]
    s.add(*body(s, pts, HONEY, details=det, hl=(-48, -54, 20, 9, -36)))
    s.add(streak(-84, -14, -62, -56, -6, 7, 0.7))
    return s


def maple():
    s = candy()
    disc = ellipse_pts(0, 0, 100, 100, 44)
    sp = spiral(0, 0, 4, 104, 2.6, 120, -90)
    d = smooth(sp, closed=False)
    det = [path(d, 'none', CREAM, 22), path(d, 'none', mix(CREAM, MAPLE, 0.3), 4, 0.5)]
    det += scatter(6, 12, (-80, -80, 80, 80), 3.4, [WHITE], 'crystal')
    s.add(*body(s, disc, MAPLE, details=det, hl=(-40, -52, 26, 12, -40)))
    s.add(path(smooth(ellipse_pts(0, 0, 84, 84, 36)), 'none', shade(MAPLE, 0.8), IN, 0.6))
    s.add(streak(-76, -16, -46, -66, -10, 9, 0.75))
    return s


def shell():
    s = candy()
    top = []
    for i in range(7):
        a = -160 + i * 23.3
        top.append(polar(0, 40, 112, a))
        if i < 6:
            top.append(polar(0, 40, 100, a + 11.7))
    pts = [(-30, 68), (-104, 30)] + top[1:-1] + [(104, 30), (30, 68)]
    det = []
    for i in range(1, 7):
        a = -160 + i * 23.3 - 11.6
        x1, y1 = polar(0, 40, 100, a)
        det.append(path('M0 60 Q%s %s %s %s' % (n(x1 * 0.45), n(40 + (y1 - 40) * 0.5), n(x1), n(y1)), 'none',
                        shade(CARAMEL, 0.75), IN))
    det += scatter(7, 14, (-80, -60, 80, 40), 4.2, [WHITE, '#F4FBFF'], 'crystal')
    s.add(*body(s, pts, CARAMEL, details=det, hl=(-44, -36, 18, 10, -40)))
    hinge = [(-34, 56), (34, 56), (30, 88), (-30, 88)]
    s.add(*body(s, hinge, mix(CARAMEL, SAND, 0.5), d=rounded(hinge, 10), shadow=(-4, -5), hl=(-18, 64, 8, 3, 0),
                details=[line([(x, 60), (x * 0.9, 84)], shade(CARAMEL, 0.8), IN, 0.7) for x in (-16, 0, 16)]))
    s.add(circle(0, 50, 13, s.radial([(0, WHITE), (0.6, '#FFE4EC'), (1, '#F2B8C6')], 0.38, 0.35, 0.7), '#C9919F', 3),
          circle(-4, 46, 4, WHITE, op=0.95))
    s.add(streak(-74, -6, -40, -54, -8, 7, 0.7), sparkle(70, -60, 13))
    return s


def star():
    s = candy()
    pts = []
    for i in range(10):
        a = -90 + i * 36
        pts.append(polar(0, 6, 110 if i % 2 == 0 else 52, a))
    d = rounded(pts, 26)
    det = []
    for i in range(5):
        a = -90 + i * 72
        for k, rr in enumerate((30, 56, 80)):
            x, y = polar(0, 6, rr, a)
            det.append(circle(x, y, 7 - k * 1.2, mix(SAND, WHITE, 0.2), shade(SAND, 0.7), 2.5))
    for x, y, a in ((-30, -34, 30), (34, -26, -40), (-40, 30, -10), (30, 40, 50), (4, 60, 90), (-62, -6, 70)):
        det += [ellipse(x, y, 10, 6.5, '#E4B47C', rot=a, stroke='#A8733F', sw=2.5),
                line([polar(x, y, 5, a), polar(x, y, -5, a)], '#A8733F', 2, 0.7)]
    s.add(*body(s, pts, '#F0A033', d=d, details=det, hl=(-30, -40, 14, 8, -50)))
    s.add(circle(0, 6, 16, gold(s), GOLD_LINE, 3.5), circle(-5, 1, 5, WHITE, op=0.8))
    s.add(streak(-62, -10, -28, -30, -4, 7, 0.7), sparkle(78, -70, 16), sparkle(-86, 74, 10))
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
    s = candy()
    s.add(glow(s, 138, '#FFD45E', 0.5, 0.75))
    pts = [(-92, 40), (-104, -44), (-56, -6), (-30, -66), (0, -20), (30, -66), (56, -6), (104, -44), (92, 40)]
    drips = smooth([(-120, 60), (-120, 20), (-84, 22), (-74, 46), (-60, 24), (-26, 22), (-16, 52), (-2, 24),
                    (40, 22), (52, 42), (66, 24), (120, 20), (120, 60)])
    s.add(*body(s, pts, '#F0A445', out=shade(CARAMEL, 0.62, 1.1), d=rounded(pts, 14),
                details=[path(drips, mix(CARAMEL, SAND, 0.45))], hl=(-70, -14, 9, 22, 20)))
    s.add(streak(-84, 14, -88, -24, 4, 6, 0.6), streak(-26, -36, -24, -10, 0, 5, 0.5))
    band = [(-104, 26), (104, 26), (100, 78), (-100, 78)]
    s.add(*body(s, band, GOLD[2], fill=gold(s, 0, 0, 0, 1), out=GOLD_LINE, d=rounded(band, 12),
                details=[line([(-92, 40), (92, 40)], WHITE, 5, 0.5)], shadow=(-5, -6)))
    for x, y in ((-104, -50), (-30, -72), (30, -72), (104, -50), (0, -26)):
        s.add(circle(x, y, 15, gold(s), GOLD_LINE, 4), circle(x - 4, y - 5, 5, WHITE, op=0.85))
    for x, c, r in ((-64, CORAL, 15), (0, TURQ, 19), (64, CORAL, 15)):
        gem = [(x - r, 52), (x, 52 - r), (x + r, 52), (x, 52 + r)]
        s.add(path(rounded(gem, 5), mix(c, WHITE, 0.1), shade(c, 0.6, 1.1), 3.5),
              path(rounded([(x - r * 0.5, 52), (x, 52 - r * 0.5), (x + r * 0.5, 52), (x, 52 + r * 0.5)], 3),
                   mix(c, WHITE, 0.35)), ellipse(x - r * 0.35, 52 - r * 0.3, 4, 3, WHITE, 0.9))
    for x in (-94, -32, 32, 94):
        s.add(circle(x, 52, 4.5, mix(GOLD[0], WHITE, 0.3), GOLD_LINE, 2))
    s.add(sparkle(-116, -104, 17), sparkle(114, -100, 13), sparkle(116, 100, 12), sparkle(-2, -112, 12))
    return s


CANDIES = [drop, button, twist, pebble, honeycomb, maple, shell, star, praline, crown]


def main():
    for i, f in enumerate(CANDIES, 1):
        f().write('Elements/KDM001Cd%04d' % i)


if __name__ == '__main__':
    main()
