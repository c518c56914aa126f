"""Sea items: the sunken chest and the message bottle of each map, and the coin-doubling x2 item.

Run: python3 icons_a_items.py (writes Elements/KDM00mTC, Elements/KDM00mBt0001, Elements/ElementX2).
"""
from icons_a_common import (Sprite, body, lit, gold, silver, glow, streak, sparkle, path, circle, ellipse, line, group,
                            smooth, mix, shade, ellipse_pts, polar, rounded, rect, n, SW, IN, WHITE, GOLD,
                            GOLD_LINE, SILVER_LINE)

STYLES = {
    1: dict(wood='#B8743C', band='gold', gem='#3FD6D0', glass='#8FE3CF', cork='#C99A62', tie='#FF8A7A',
            deco='lagoon', accent='#FF8A7A', weed='#5CC46B'),
    2: dict(wood='#8E5A9E', band='gold', gem='#E0508F', glass='#FFC99A', cork='#C9905E', tie='#FFC94D',
            deco='reef', accent='#E0508F', weed='#8A5CC7'),
    3: dict(wood='#4D648E', band='silver', gem='#7CF2B0', glass='#B4E2F7', cork='#B79A78', tie='#9BE8D8',
            deco='arctic', accent='#E6F7FF', weed='#9BE8D8'),
}


def metal(svg, kind):
    return (gold(svg), GOLD_LINE) if kind == 'gold' else (silver(svg), SILVER_LINE)


def chest(m):
    st = STYLES[m]
    s = Sprite(150, 140)
    wood = st['wood']
    fill, mline = metal(s, st['band'])
    stud = mix(GOLD[0] if st['band'] == 'gold' else '#FFFFFF', WHITE, 0.3)
    if st['deco'] != 'arctic':
        weed = smooth([(-118, 100), (-132, 60), (-118, 20), (-134, -20), (-122, -54)], closed=False)
        s.add(path(weed, 'none', shade(st['weed'], 0.62, 1.1), 16 + 2 * SW), path(weed, 'none', st['weed'], 16),
              path(smooth([(-124, 56), (-114, 22)], closed=False), 'none', WHITE, 4, 0.4))
    base = [(-112, 0), (112, 0), (110, 102), (-110, 102)]
    planks = [line([(-108, y), (108, y)], shade(wood, 0.72), IN, 0.8) for y in (36, 70)]
    grain = [path('M%s %s q12 -4 24 0' % (n(x), n(y)), 'none', shade(wood, 0.8), 2.5, 0.6)
             for x, y in ((-100, 20), (24, 54), (-44, 88), (40, 20), (-30, 54), (40, 88))]
    s.add(*body(s, base, wood, d=rounded(base, 12), details=planks + grain, hl=(-88, 18, 10, 4, 0), hl_op=0.3))
    lid_d = 'M-122 8 L-122 -46 C-122 -94 -66 -116 0 -116 C66 -116 122 -94 122 -46 L122 8 Z'
    lid = [(-122, 8), (-122, -46), (-100, -92), (-50, -112), (0, -116), (50, -112), (100, -92), (122, -46), (122, 8)]
    lplanks = [path('M-120 %s Q0 %s 120 %s' % (n(y), n(y - 26), n(y)), 'none', shade(wood, 0.72), IN, 0.8)
               for y in (-30, -66)]
    lid_fill = lit(s, mix(wood, WHITE, 0.08))
    s.add(*body(s, lid, wood, fill=lid_fill, d=lid_d, details=lplanks, hl=(-70, -80, 26, 9, -20), hl_op=0.4))
    for k in (-1, 1):
        x = 72 * k
        s.add(path('M%s %s Q%s -110 %s %s L%s 8 L%s 8 Z' % (n(x - 14), n(-100 if k < 0 else -108), n(x),
                                                            n(x + 14), n(-108 if k < 0 else -100), n(x + 14),
                                                            n(x - 14)), fill, mline, 4.5),
              path('M%s 0 L%s 0 L%s 102 L%s 102 Z' % (n(x - 14), n(x + 14), n(x + 14), n(x - 14)), fill, mline, 4.5),
              line([(x - 6, -92), (x - 6, -6)], WHITE, 3.5, 0.45), line([(x - 6, 14), (x - 6, 92)], WHITE, 3.5, 0.4))
        for y in (-76, -30, 28, 80):
            s.add(circle(x, y, 4.2, stud, mline, 2))
        corner = 'M%s 104 L%s 104 L%s 74 Q%s 84 %s 88 Z' % (n(k * 112), n(k * 86), n(k * 86), n(k * 100),
                                                             n(k * 112))
        s.add(path(corner, fill, mline, 4))
    s.add(path(rounded([(-128, -2), (128, -2), (128, 12), (-128, 12)], 6), fill, mline, 4.5),
          line([(-116, 2), (116, 2)], WHITE, 3, 0.5))
    plate = [(-26, -18), (26, -18), (28, 22), (0, 42), (-28, 22)]
    s.add(*body(s, plate, GOLD[2], fill=fill, out=mline, d=rounded(plate, 9), shadow=(-4, -5), hl=(-12, -8, 7, 4, 0)))
    s.add(circle(0, 4, 7, '#2A1E24'), path('M-4 6 L-6 24 L6 24 L4 6 Z', '#2A1E24'))
    gem = st['gem']
    s.add(path(rounded([(0, -98), (15, -83), (0, -68), (-15, -83)], 4), mix(gem, WHITE, 0.1), shade(gem, 0.6, 1.1),
               3.5), ellipse(-4, -87, 4, 3, WHITE, 0.9))
    decorate(s, st)
    s.add(sparkle(100, -118, 15), sparkle(-104, -100, 10))
    return s


def decorate(s, st):
    kind = st['deco']
    if kind == 'lagoon':
        star = [polar(86, 72, 24 if i % 2 == 0 else 11, -90 + i * 36) for i in range(10)]
        s.add(path(rounded(star, 6), st['accent'], shade(st['accent'], 0.65, 1.1), 3.5))
        s.add(*[circle(x, y, 2.4, mix(st['accent'], WHITE, 0.5)) for x, y in
                (polar(86, 72, 12, a) for a in range(-90, 270, 72))])
        for x, y, r in ((-96, 90, 9), (-80, 96, 6), (60, 98, 6)):
            s.add(circle(x, y, r, '#FFE3A3', shade('#FFE3A3', 0.65), 2.5), circle(x, y, r * 0.4, shade('#FFE3A3', 0.7)))
    elif kind == 'reef':
        shell = [(78, 104), (68, 86), (74, 70), (90, 64), (106, 70), (112, 86), (102, 104)]
        sc = '#FFB3CF'
        s.add(*body(s, shell, sc, out=shade(sc, 0.7, 0.9), shadow=(-4, -5),
                    details=[line([(90, 104), (x, 66)], shade(sc, 0.75, 0.9), 2.5) for x in (74, 84, 96, 106)]))
        for x, y, r, c in ((-96, 92, 10, '#FFC94D'), (-76, 98, 7, '#E0508F')):
            s.add(circle(x, y, r, mix(c, WHITE, 0.1), shade(c, 0.65, 1.1), 3),
                  circle(x - 3, y - 3, r * 0.35, WHITE, op=0.8))
    else:
        cap = smooth([(-126, -52), (-120, -88), (-90, -110), (-40, -124), (10, -126), (60, -120), (100, -104),
                      (124, -74), (128, -50), (110, -46), (98, -62), (76, -58), (56, -80), (30, -100), (0, -106),
                      (-30, -100), (-54, -84), (-76, -64), (-98, -70), (-114, -48)])
        s.add(path(cap, '#F6FCFF', '#A9C3DC', SW), path(smooth([(-100, -92), (-60, -112), (-20, -118)], False),
                                                        'none', WHITE, 6, 0.9))
        for x, h in ((-104, 22), (-46, 16), (44, 20), (104, 16)):
            d = 'M%s 12 Q%s %s %s %s Q%s %s %s 12 Z' % (n(x - 8), n(x - 4), n(12 + h * 0.7), n(x), n(12 + h),
                                                       n(x + 4), n(12 + h * 0.7), n(x + 8))
            s.add(path(d, '#E6F7FF', '#8FB4D4', 2.5))
        s.add(sparkle(40, -100, 10, '#9BE8D8'))


def bottle(m):
    st = STYLES[m]
    s = Sprite(120, 140)
    g = st['glass']
    items = []
    glass = [(-44, 96), (-52, 60), (-52, 0), (-40, -30), (-18, -46), (-16, -76), (16, -76), (18, -46), (40, -30),
             (52, 0), (52, 60), (44, 96), (0, 102)]
    gd = smooth(glass)
    items.append(path(gd, g, op=0.55))
    tie_c, tie_o = st['tie'], shade(st['tie'], 0.65, 1.1)
    roll = [rect(-26, -4, 52, 78, 10, '#FFF1D2', '#C9A46C', 3.5),
            path('M-20 4 Q0 10 20 4', 'none', '#E2C595', 3), path('M-20 64 Q0 70 20 64', 'none', '#E2C595', 3),
            ellipse(0, -4, 28, 8, '#FFF8E6', stroke='#C9A46C', sw=3.5), ellipse(0, -4, 10, 3, '#E2C595'),
            ellipse(0, 74, 28, 8, '#F5E2BC', stroke='#C9A46C', sw=3.5),
            rect(-28, 28, 56, 12, 5, tie_c, tie_o, 2.5),
            path('M0 34 C-16 18 -26 26 -14 38 Z M0 34 C16 18 26 26 14 38 Z', tie_c, tie_o, 2.5),
            circle(0, 34, 5, mix(tie_c, WHITE, 0.2), tie_o, 2.5),
            line([(-16, 10), (-16, 60)], WHITE, 5, 0.6)]
    items += roll
    items.append(path(gd, s.linear([(0, mix(g, WHITE, 0.55), 0.7), (0.5, g, 0.25), (1, shade(g, 0.75), 0.5)],
                                   0, 0, 1, 0.3)))
    items.append(path(gd, 'none', shade(g, 0.6, 0.9), SW))
    items.append(path(smooth([(-40, 70), (-42, 20), (-30, -18)], False), 'none', WHITE, 8, 0.75))
    items.append(path(smooth([(38, 40), (40, 70)], False), 'none', WHITE, 5, 0.5))
    items.append(path(rounded([(-22, -80), (22, -80), (22, -64), (-22, -64)], 6), mix(g, WHITE, 0.3),
                      shade(g, 0.55, 1.2), 4))
    cork = [(-15, -78), (15, -78), (17, -112), (-17, -112)]
    items += body(s, cork, st['cork'], d=rounded(cork, 6), shadow=(-4, -5), hl=(-6, -104, 4, 6, 0),
                  details=[circle(-4, -96, 2.5, shade(st['cork'], 0.75)), circle(6, -88, 2, shade(st['cork'], 0.75))])
    items += [path('M-19 -58 Q0 -52 19 -58', 'none', tie_o, 9), path('M-19 -58 Q0 -52 19 -58', 'none', tie_c, 5),
              path(smooth([(-16, -56), (-30, -46), (-34, -30)], False), 'none', tie_o, 4.5)]
    tag = [(-46, -34), (-24, -30), (-26, -8), (-48, -12)]
    items += body(s, tag, '#FFF1D2', out='#C9A46C', d=rounded(tag, 5), sw=3.5, shadow=(-3, -4))
    items += [circle(-34, -28, 3, '#C9A46C'), circle(-36, -18, 4.5, tie_c)]
    s.add(group(items, transform='rotate(22) translate(0 6)'))
    s.add(sparkle(-78, -84, 15), sparkle(82, 96, 10), sparkle(84, -30, 8))
    return s


X = 'M72 98L120 146M120 98L72 146'
TWO = 'M144 78Q148 52 174 52Q202 52 202 80Q202 100 178 118L146 150L206 150'


def x2():
    s = Sprite(130, 130)
    s.add(glow(s, 130, '#FFE27A', 0.62, 0.85))
    rim = ellipse_pts(0, 0, 108, 108, 48)
    ridges = [line([polar(0, 0, 98, a), polar(0, 0, 108, a)], GOLD_LINE, 3, 0.45) for a in range(0, 360, 12)]
    s.add(*body(s, rim, GOLD[2], fill=gold(s), out=GOLD_LINE, details=ridges, shadow=(-8, -9), hl=None))
    face = ellipse_pts(0, 0, 86, 86, 44)
    fg = s.linear([(0, '#FFF3B8'), (0.5, GOLD[1]), (1, '#F0A92A')], 0.2, 0, 0.8, 1)
    s.add(*body(s, face, GOLD[1], fill=fg, out=shade(GOLD[2], 0.75), sw=4, shadow=(8, 9), shadow_op=0.25,
                hl=(-38, -46, 26, 12, -40), hl_op=0.5))
    glyph = 'translate(-139 -101)'
    g = []
    for d in (X, TWO):
        g.append(path(d, 'none', '#7A4A0C', 40 if d == X else 44, 0.35, extra=' transform="translate(0 6)"'))
    for d in (X, TWO):
        g.append(path(d, 'none', '#B5670F', 38 if d == X else 42))
    for d in (X, TWO):
        g.append(path(d, 'none', WHITE, 24 if d == X else 28))
    s.add(group(g, transform='scale(0.74) ' + glyph))
    s.add(streak(-92, 8, -62, -62, -12, 9, 0.8), sparkle(80, -84, 20), sparkle(-94, 88, 11), sparkle(96, 70, 9))
    return s


def main():
    for m in (1, 2, 3):
        chest(m).write('Elements/KDM%03dTC' % m)
        bottle(m).write('Elements/KDM%03dBt0001' % m)
    x2().write('Elements/ElementX2')


if __name__ == '__main__':
    main()
