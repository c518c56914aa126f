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
    s.add(*gummy(s, pts, MAGENTA, hl=(-40, -38, 14, 26, 30)))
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
    s = candy()
    pts = [(-92, 0), (-70, -38), (-24, -60), (24, -52), (56, -26), (74, -12), (104, -42), (110, 0), (104, 42),
           (74, 12), (56, 28), (24, 54), (-24, 60), (-70, 40)]
    belly = path(smooth([(-80, 18), (-40, 22), (10, 22), (56, 18), (50, 40), (10, 58), (-40, 58), (-76, 38)]),
                 mix(VIOLET, '#FFD4F0', 0.45), op=0.85)
    fin = path(smooth([(-20, -54), (0, -84), (30, -72), (28, -50)]), mix(VIOLET, WHITE, 0.2),
               shade(VIOLET, 0.65, 1.1), SW)
    scales = [path('M%s -24 Q%s 0 %s 24' % (n(x), n(x + 12), n(x)), 'none', shade(VIOLET, 0.8), IN, 0.6)
              for x in (-10, 14, 38)]
    s.add(fin)
    s.add(*gummy(s, pts, VIOLET, details=[belly] + scales, hl=(-52, -30, 18, 8, -20)))
    s.add(circle(-54, -10, 13, WHITE, shade(VIOLET, 0.6), IN), circle(-51, -9, 7.5, '#2A2236'),
          circle(-54, -13, 3, WHITE), path('M-86 14 Q-78 22 -68 18', 'none', shade(VIOLET, 0.55), IN))
    s.add(streak(-24, -44, 20, -44, -4, 6, 0.65))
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
    s.add(*gummy(s, bell, '#C96BD8', details=dots + [rim], hl=(-46, -58, 22, 11, -34)))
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
    s = candy()
    shell_c = VIOLET
    lid = [(-96, 10), (-100, -40), (-70, -84), (-24, -104), (24, -104), (70, -84), (100, -40), (96, 10), (0, 20)]
    ridges = [line([(0, 14), polar(0, 14, 110, a)], shade(shell_c, 0.8), IN, 0.7) for a in range(-160, -10, 25)]
    s.add(*gummy(s, lid, shell_c, details=ridges, hl=(-58, -60, 14, 8, -40), shadow=(-7, -8)))
    pg = s.radial([(0, WHITE), (0.35, '#FFE4F1'), (0.75, '#F5B3D4'), (1, '#D98FC9')], 0.36, 0.33, 0.72)
    pts = ellipse_pts(0, -4, 58, 56, 36)
    sheen = [path(smooth(ellipse_pts(14, 12, 34, 30, 24)), '#B9E6F2', op=0.3),
             path(smooth(ellipse_pts(-6, -20, 28, 22, 20)), '#FFF4C9', op=0.4)]
    s.add(*body(s, pts, '#E7A3CE', fill=pg, out='#B26FA8', details=sheen, hl=(-22, -30, 14, 8, -38), hl_op=0.8))
    s.add(streak(-44, 6, -32, -26, -6, 6, 0.8))
    base = [(-112, 22), (-80, 14), (-40, 30), (0, 22), (40, 30), (80, 14), (112, 22), (100, 58), (60, 82), (0, 90),
            (-60, 82), (-100, 58)]
    bridges = [path('M%s 28 Q%s 60 %s 86' % (n(x), n(x * 0.9), n(x * 0.6)), 'none', shade(shell_c, 0.8), IN, 0.7)
               for x in (-80, -40, 0, 40, 80)]
    s.add(*gummy(s, base, mix(shell_c, MAGENTA, 0.25), details=bridges, hl=(-70, 40, 12, 6, 10)))
    s.add(path(smooth([(-108, 24), (-80, 16), (-40, 32), (0, 24), (40, 32), (80, 16), (108, 24)], False), 'none',
               gold(s), 9),
          *[circle(x, y, 4, WHITE, op=0.8) for x, y in ((-80, 17), (-40, 31), (0, 24), (40, 31), (80, 17))])
    s.add(sparkle(78, -100, 16), sparkle(-104, -96, 10))
    return s


def anemone():
    s = candy()
    tents = [(-96, -30, MAGENTA), (-80, -70, GOLDEN), (-44, -98, MAGENTA), (0, -108, GOLDEN), (44, -98, MAGENTA),
             (80, -70, GOLDEN), (96, -30, MAGENTA), (-40, -58, VIOLET), (40, -58, VIOLET), (0, -70, ROSE)]
    for x, y, c in tents:
        w = [(x * 0.3, 4), (x * 0.5 + 8, y * 0.35), (x * 0.78 - 8, y * 0.68), (x, y)]
        d = smooth(w, False)
        s.add(path(d, 'none', shade(c, 0.62, 1.1), 28 + 2 * SW))
    for x, y, c in tents:
        w = [(x * 0.3, 4), (x * 0.5 + 8, y * 0.35), (x * 0.78 - 8, y * 0.68), (x, y)]
        d = smooth(w, False)
        s.add(path(d, 'none', jelly(s, c), 28), path(smooth(w[1:], False), 'none', WHITE, 6, 0.35),
              circle(x - 4, y - 3, 5, WHITE, op=0.8))
    col = [(-80, -6), (80, -6), (74, 84), (-74, 84)]
    top = path(smooth(ellipse_pts(0, 0, 70, 14, 24)), shade(BERRY, 0.82), op=0.8)
    bands = [path('M-80 %s Q0 %s 80 %s' % (y, y + 12, y), 'none', shade(BERRY, 0.78), 7) for y in (34, 58)]
    s.add(*gummy(s, col, BERRY, details=[top] + bands, d=rounded(col, 26), hl=(-50, 24, 8, 18, 10)))
    s.add(path(rounded([(-84, 76), (84, 76), (84, 94), (-84, 94)], 9), gold(s), GOLD_LINE, 4))
    s.add(*[circle(x, 85, 3.4, WHITE, op=0.75) for x in range(-70, 74, 20)])
    s.add(sparkle(100, -98, 16), sparkle(-108, -90, 10))
    return s


def coral():
    s = candy()
    c = '#FF6F7D'
    out = shade(c, 0.62, 1.1)
    branches = [
        [(0, 80), (-4, 30), (-30, -10), (-52, -58)],
        [(-4, 30), (22, -8), (30, -62)],
        [(-30, -10), (-72, -20), (-92, -52)],
        [(22, -8), (64, -14), (84, -48)],
        [(-16, 10), (-4, -30), (-8, -78)],
    ]
    for w, col in ((30 + 2 * SW, out), (30, None)):
        for b in branches:
            s.add(path(smooth(b, False), 'none', col or jelly(s, c), w))
    for b in branches:
        s.add(path(smooth(b[:2], False), 'none', WHITE, 6, 0.35))
    for b in branches:
        x, y = b[-1]
        s.add(circle(x, y, 17, gold(s), GOLD_LINE, 4), circle(x - 5, y - 6, 5.5, WHITE, op=0.85))
    base = [(-66, 98), (-60, 78), (-34, 66), (0, 70), (32, 62), (60, 76), (68, 98), (0, 102)]
    s.add(*gummy(s, base, VIOLET, shadow=(-5, -6), hl=(-36, 76, 12, 5, -10),
                 details=[circle(x, y, r, mix(VIOLET, WHITE, 0.35), op=0.8) for x, y, r in
                          ((-40, 88, 6), (22, 84, 8), (48, 92, 4))]))
    for x, y in ((-22, 40), (18, 22), (40, -30), (-56, -34)):
        s.add(circle(x, y, 8, mix('#FFE7F0', WHITE, 0.3), '#D99AB4', 2.5), circle(x - 2.5, y - 2.5, 2.5, WHITE))
    s.add(sparkle(-100, 44, 15), sparkle(96, 24, 17), sparkle(64, -94, 12), sparkle(-22, -106, 10))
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
