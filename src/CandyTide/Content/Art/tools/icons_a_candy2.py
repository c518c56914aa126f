"""Gumdrop Reef candies (map 2): glossy gummies and jellies of the sunset sea, from a plain gumdrop to a rainbow.

Jelly look: light passes through, so the body glows lighter in its lower middle, under a bright gloss.
Run: python3 icons_a_candy2.py (writes Elements/KDM002Cd0001 .. 0010).
"""

from icons_a_common import (Sprite, body, gold, glow, streak, sparkle, scatter, path, circle, ellipse, line, group,
                            smooth, mix, shade, ellipse_pts, polar, rounded, n, SW, IN,
                            WHITE, GOLD, GOLD_LINE)

GOLDEN, MAGENTA, VIOLET = '#FFC94D', '#E0508F', '#8A5CC7'
ORANGE, LIME, ROSE, TEAL, BERRY = '#FF9A3D', '#9ADB4E', '#FF6F91', '#3FC9C0', '#B8326A'
SUGAR = ['#FFFFFF', '#FFF3F8']

from icons_a_cues import bow, cellophane_end, paper_cup, sugar  # noqa: E402


def candy():
    return Sprite(140, 140)


def jelly(svg, base):
    return svg.radial([(0, mix(base, WHITE, 0.38)), (0.5, mix(base, WHITE, 0.1)), (0.85, base),
                       (1, shade(base, 0.85, 1.05))], 0.56, 0.62, 0.62)


def gummy(svg, pts, base, details=(), hl=None, d=None, shadow=(-9, -10)):
    return body(svg, pts, base, fill=jelly(svg, base), details=details, hl=hl, d=d, shadow=shadow, hl_op=0.55)


def gumdrop():
    s = candy()
    pts = [(-88, 64), (-90, 30), (-76, -22), (-44, -66), (0, -82), (44, -66), (76, -22), (90, 30), (88, 64),
           (44, 76), (0, 78), (-44, 76)]
    s.add(*gummy(s, pts, MAGENTA, details=sugar(3, 34, (-84, -76, 84, 72), 4.2, SUGAR), hl=(-40, -38, 14, 26, 30)))
    s.add(streak(-66, 6, -50, -36, -6, 8, 0.7), circle(-14, -64, 6, WHITE, op=0.8))
    return s


def bean():
    s = candy()
    pts = [(-100, 0), (-88, -38), (-52, -56), (-16, -44), (16, -42), (54, -56), (90, -40), (104, -4), (90, 34),
           (50, 56), (0, 62), (-50, 56), (-88, 34)]
    spots = scatter(21, 16, (-86, -44, 90, 44), 5, [mix(ORANGE, '#FFFFFF', 0.45), shade(ORANGE, 0.82)], 'dot')
    s.add(group([*gummy(s, pts, ORANGE, details=spots, hl=(-56, -30, 22, 9, -18))], transform='rotate(-14)'))
    s.add(group([streak(-70, -4, -40, -32, -4, 7, 0.7)], transform='rotate(-14)'))
    return s


def minnow():
    """A gummy minnow: a two-tone sugared jelly fish with an embossed eye, plainly a sweet."""
    s = candy()
    pts = [(-92, 0), (-70, -38), (-24, -60), (24, -52), (56, -26), (74, -12), (104, -42), (110, 0), (104, 42),
           (74, 12), (56, 28), (24, 54), (-24, 60), (-70, 40)]
    half = path('M12 -140 L140 -140 L140 140 L-8 140 Z', jelly(s, GOLDEN))
    scales = [path('M%s -24 Q%s 0 %s 24' % (n(x), n(x + 12), n(x)), 'none', shade(MAGENTA, 0.8), IN, 0.5)
              for x in (-10, 14, 38)]
    det = [half] + scales + sugar(9, 46, (-90, -58, 108, 58), 4.2, SUGAR)
    s.add(*gummy(s, pts, MAGENTA, details=det, hl=(-52, -30, 18, 8, -20)))
    s.add(circle(-54, -10, 12, mix(MAGENTA, WHITE, 0.3), shade(MAGENTA, 0.6), IN), circle(-56, -13, 4, WHITE, op=0.9),
          path('M-86 14 Q-78 22 -68 18', 'none', shade(MAGENTA, 0.55), IN))
    s.add(streak(-24, -44, 20, -44, -4, 6, 0.65), sparkle(84, -70, 12))
    return s


def worm():
    s = candy()
    pts = [(-104, 44), (-80, 66), (-44, 50), (-22, 6), (8, -40), (44, -60), (82, -44), (100, -10)]
    out_c = shade(MAGENTA, 0.62, 1.1)
    full = smooth(pts, closed=False)
    half = s.clip('M-140 -140 L40 -140 L-10 140 L-140 140 Z')
    s.add(path(full, 'none', out_c, 44 + 2 * SW), path(full, 'none', MAGENTA, 44),
          group([path(full, 'none', GOLDEN, 44)], clip=half),
          path(full, 'none', WHITE, 14, 0.18),
          path(smooth([(-96, 38), (-76, 52), (-50, 36), (-32, 2)], False), 'none', WHITE, 7, 0.65),
          path(smooth([(20, -44), (46, -54), (76, -42)], False), 'none', WHITE, 6, 0.6))
    crystals = []
    import random
    rnd = random.Random(4)
    for i in range(40):
        t = min(len(pts) - 1.001, (i + 0.5) / 40 * (len(pts) - 1) + rnd.uniform(-0.1, 0.1))
        k = int(t)
        f = t - k
        (x0, y0), (x1, y1) = pts[k], pts[k + 1]
        x, y = x0 + (x1 - x0) * f, y0 + (y1 - y0) * f
        x += rnd.uniform(-14, 14)
        y += rnd.uniform(-14, 14)
        r = rnd.uniform(3, 4.6)
        crystals.append('<rect x="%s" y="%s" width="%s" height="%s" rx="1.6" fill="%s" transform="rotate(%s %s %s)"/>'
                        % (n(x - r), n(y - r), n(2 * r), n(2 * r), SUGAR[i % 2], n(rnd.uniform(0, 90)), n(x), n(y)))
    s.add(*crystals)
    return s


def jellyfish():
    s = candy()
    tents = []
    for i, (x, c) in enumerate(((-52, GOLDEN), (-18, MAGENTA), (18, GOLDEN), (52, MAGENTA))):
        w = [(x, 10), (x - 10, 40), (x + 6, 70), (x - 6, 100), (x + 4, 118)]
        tents += [path(smooth(w, False), 'none', shade(c, 0.62, 1.1), 18 + 2 * SW),
                  path(smooth(w, False), 'none', mix(c, WHITE, 0.1), 18),
                  path(smooth(w[:3], False), 'none', WHITE, 5, 0.5)]
    s.add(*tents)
    bell = [(-98, 24), (-96, -22), (-70, -70), (-24, -92), (24, -92), (70, -70), (96, -22), (98, 24), (74, 38),
            (50, 26), (26, 40), (0, 28), (-26, 40), (-50, 26), (-74, 38)]
    dots = [circle(x, y, r, mix('#FF9FCB', WHITE, 0.5), op=0.9)
            for x, y, r in ((-40, -46, 11), (8, -64, 8), (44, -36, 12), (-6, -16, 9), (-58, -6, 7), (62, 4, 7))]
    rim = path(smooth([(-90, 12), (-50, 18), (0, 18), (50, 18), (90, 12)], False), 'none',
               mix('#D47BE0', WHITE, 0.4), IN, 0.8)
    halfb = path('M-140 -20 L140 -40 L140 140 L-140 140 Z', jelly(s, GOLDEN))
    s.add(*gummy(s, bell, '#C96BD8', details=[halfb] + dots + [rim] + sugar(5, 44, (-96, -92, 96, 40), 4.2, SUGAR),
                 hl=(-46, -58, 22, 11, -34)))
    s.add(*sugar(6, 14, (-64, 40, 64, 112), 3.6, SUGAR))
    s.add(streak(-80, -6, -62, -54, -8, 8, 0.7))
    return s


def ring():
    s = candy()
    outer = ellipse_pts(0, 0, 100, 96, 44)
    hole = 'M-38 0 A38 36 0 1 0 38 0 A38 36 0 1 0 -38 0 Z'
    d = smooth(outer) + ' ' + hole
    cid = s.uid('c')
    s.defs.append('<clipPath id="%s"><path d="%s" clip-rule="evenodd"/></clipPath>' % (cid, d))
    top = smooth([(-130, 8), (-100, 6), (-70, 16), (-40, 4), (0, 16), (40, 4), (70, 16), (100, 6), (130, 8),
                  (130, -130), (-130, -130)])
    inner = [path(d, jelly(s, GOLDEN), extra=' fill-rule="evenodd"'),
             path(top, jelly(s, MAGENTA)),
             path(smooth([(-100, 6), (-70, 16), (-40, 4), (0, 16), (40, 4), (70, 16), (100, 6)], False), 'none',
                  shade(MAGENTA, 0.7), IN, 0.7),
             path('M-999 -999 L999 -999 L999 999 L-999 999 Z ' + smooth([(x - 8, y - 9) for x, y in outer]) +
                  ' M-46 -8 A38 36 0 1 0 30 -8 A38 36 0 1 0 -46 -8 Z', shade(MAGENTA, 0.6), op=0.2,
                  extra=' fill-rule="evenodd"')]
    inner += scatter(11, 20, (-96, -96, 96, 96), 3.6, SUGAR, 'crystal')
    inner += [ellipse(-52, -56, 22, 10, WHITE, 0.5, -40)]
    s.add(group(inner, clip=cid))
    s.add(path(d, 'none', shade(MAGENTA, 0.62, 1.1), SW))
    s.add(streak(-80, 0, -62, -50, -8, 8, 0.7), streak(26, 24, 10, 34, 2, 5, 0.5))
    return s


def pearl():
    """A pastille pearl: a pearly round pastille in pink cellophane twisted at both ends."""
    s = candy()
    film = '#FFD6EA'
    s.add(*cellophane_end(-1, 0, reach=126, span=50, inner=60, tint=film),
          *cellophane_end(1, 0, reach=126, span=50, inner=60, tint=film))
    pg = s.radial([(0, WHITE), (0.35, '#FFE4F1'), (0.75, '#F5B3D4'), (1, '#D98FC9')], 0.36, 0.33, 0.72)
    pts = ellipse_pts(0, 0, 72, 70, 40)
    sheen = [path(smooth(ellipse_pts(18, 18, 40, 34, 24)), '#B9E6F2', op=0.3),
             path(smooth(ellipse_pts(-8, -22, 32, 24, 20)), '#FFF4C9', op=0.45)]
    s.add(*body(s, pts, '#E7A3CE', fill=pg, out='#B26FA8', details=sheen + sugar(8, 20, (-60, -60, 60, 60), 3.2),
                hl=(-26, -34, 16, 9, -38), hl_op=0.8))
    s.add(streak(-52, 8, -36, -32, -6, 7, 0.85))
    rim = smooth(ellipse_pts(0, 0, 80, 78, 40))
    s.add(path(rim, film, op=0.18), path(rim, 'none', WHITE, 4, 0.8), path('M-66 26 Q-56 58 -20 70', 'none', WHITE, 6, 0.7))
    s.add(sparkle(70, -76, 16), sparkle(-80, -70, 10))
    return s


def anemone():
    """A wine gum anemone: sugared gummy tentacles on a wine gum dome, sitting in a gold paper cup."""
    s = candy()
    tents = [(-84, -30, MAGENTA), (-66, -72, GOLDEN), (-32, -96, MAGENTA), (8, -104, GOLDEN), (44, -92, MAGENTA),
             (76, -64, GOLDEN), (90, -24, MAGENTA), (-30, -56, VIOLET), (34, -52, VIOLET), (4, -66, ROSE)]
    for x, y, c in tents:
        w = [(x * 0.3, 4), (x * 0.5 + 8, y * 0.35), (x * 0.78 - 8, y * 0.68), (x, y)]
        s.add(path(smooth(w, False), 'none', shade(c, 0.62, 1.1), 26 + 2 * SW))
    for x, y, c in tents:
        w = [(x * 0.3, 4), (x * 0.5 + 8, y * 0.35), (x * 0.78 - 8, y * 0.68), (x, y)]
        s.add(path(smooth(w, False), 'none', jelly(s, c), 26), path(smooth(w[1:], False), 'none', WHITE, 6, 0.35),
              circle(x - 4, y - 3, 5, WHITE, op=0.8))
        s.add(*sugar(int(x * 3 + y), 3, (x - 10, y - 6, x + 10, y + 30), 3.2, SUGAR))
    s.add(*paper_cup(40, 88, 68, 112, GOLD[2]))
    dome = [(-80, 44), (-74, 10), (-40, -10), (0, -14), (40, -10), (74, 10), (80, 44)]
    s.add(*gummy(s, dome, BERRY, details=sugar(12, 26, (-80, -16, 80, 44), 3.8, SUGAR), hl=(-44, 6, 14, 6, -10),
                 shadow=(-5, -6)))
    s.add(sparkle(100, -98, 16), sparkle(-108, -90, 10))
    return s


def coral():
    """A jelly coral: sugared gummy branches tipped with gold gumballs, in a clear treat bag tied with a ribbon."""
    s = candy()
    c = '#FF6F7D'
    out = shade(c, 0.62, 1.1)
    inner = []
    branches = [
        [(0, 86), (-4, 44), (-26, 12), (-44, -28)],
        [(-4, 44), (20, 14), (28, -30)],
        [(-26, 12), (-62, 4), (-78, -22)],
        [(20, 14), (56, 8), (72, -18)],
        [(-14, 30), (-4, -2), (-6, -42)],
    ]
    for w, col in ((26 + 2 * SW, out), (26, None)):
        for b in branches:
            inner.append(path(smooth(b, False), 'none', col or jelly(s, c), w))
    for b in branches:
        inner.append(path(smooth(b[:2], False), 'none', WHITE, 6, 0.35))
        inner += sugar(int(b[0][0] * 7 + b[-1][1]), 6, (min(p[0] for p in b) - 8, min(p[1] for p in b), max(p[0] for p in b) + 8,
                                                     max(p[1] for p in b)), 3.4, SUGAR)
    for b in branches:
        x, y = b[-1]
        inner += [circle(x, y, 15, gold(s), GOLD_LINE, 4), circle(x - 5, y - 6, 5, WHITE, op=0.85)]
    s.add(*inner)
    bag = [(-40, -78), (-86, -44), (-100, 30), (-86, 96), (0, 110), (86, 96), (100, 30), (86, -44), (40, -78)]
    d = smooth(bag)
    s.add(path(d, '#EAF8FF', op=0.24), path(d, 'none', WHITE, 5, 0.9),
          path('M-84 -20 Q-98 40 -72 92', 'none', WHITE, 8, 0.75), path('M70 -36 Q86 0 86 30', 'none', WHITE, 5, 0.6))
    top = [(-40, -78), (-30, -96), (-44, -126), (-16, -112), (0, -128), (16, -112), (44, -126), (30, -96), (40, -78)]
    s.add(path(smooth(top), '#EAF8FF', '#9CC4D8', IN, op=0.9), line([(-6, -88), (-10, -118)], WHITE, 4, 0.7))
    s.add(*bow(0, -82, 26, VIOLET))
    s.add(sparkle(-104, 70, 13), sparkle(106, -40, 15))
    return s


def rainbow():
    s = candy()
    s.add(glow(s, 138, '#FFD86B', 0.45, 0.8))
    bands = [ROSE, ORANGE, GOLDEN, LIME, TEAL, VIOLET]
    r0, w = 104, 13
    out = shade(VIOLET, 0.55, 1.1)
    arch = 'M%s 30 A%s %s 0 0 1 %s 30' % (n(-r0 + w * 3), n(r0 - w * 3), n(r0 - w * 3), n(r0 - w * 3))
    s.add(path(arch, 'none', out, w * 6 + 2 * SW))
    for i, c in enumerate(bands):
        r = r0 - w / 2 - i * w
        s.add(path('M%s 30 A%s %s 0 0 1 %s 30' % (n(-r), n(r), n(r), n(r)), 'none', mix(c, WHITE, 0.08), w + 0.6))
    s.add(path('M-96 30 A96 96 0 0 1 -40 -58', 'none', WHITE, 7, 0.6))
    import random
    rnd = random.Random(14)
    for i in range(26):
        a, rr = rnd.uniform(190, 350), rnd.uniform(r0 - 6 * w + 6, r0 - 6)
        x, y = polar(0, 30, rr, a)
        s.add('<rect x="%s" y="%s" width="6" height="6" rx="2" fill="%s" transform="rotate(%s %s %s)"/>'
              % (n(x - 3), n(y - 3), SUGAR[i % 2], n(rnd.uniform(0, 90)), n(x), n(y)))
    for cx in (-74, 74):
        pts = [(cx - 40, 62), (cx - 44, 40), (cx - 26, 22), (cx - 8, 26), (cx + 8, 12), (cx + 30, 20), (cx + 44, 40),
               (cx + 40, 62), (cx, 70)]
        s.add(*body(s, pts, '#FFE4EF', fill=jelly(s, '#FFD0E4'), out='#D98AAE', shadow=(-6, -7),
                    hl=(cx - 14, 32, 10, 5, -20)))
    s.add(sparkle(0, -100, 14), sparkle(-112, -70, 16), sparkle(110, -64, 12), sparkle(0, -8, 15, GOLD[0]),
          sparkle(116, 100, 11))
    return s


CANDIES = [gumdrop, bean, minnow, worm, jellyfish, ring, pearl, anemone, coral, rainbow]


def main():
    for i, f in enumerate(CANDIES, 1):
        f().write('Elements/KDM002Cd%04d' % i)


if __name__ == '__main__':
    main()
