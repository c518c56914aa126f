"""Cat clothes (Clothes/00..11; the rest in skel_cat_wear_more): shapes that hug the shared body outline, drawn in
the body bone's space."""
from skel_svg import (Svg, smooth, rounded, offset, path, ellipse, circle, line, group, outline_of, mix,
                      crescent, shaded, ellipse_pts)
from skel_cat_body import body_pts, body_half_width, SW, IN

PAD = 1.6
W, H, PIVOT = 110, 80, (55, 74)
ABOVE = 'M-70 -90 L70 -90 L70 %s Q0 %s -70 %s Z'


def above(hem, sag=3.0):
    return ABOVE % (hem, hem + 2 * sag, hem)


def garment(svg, region_d, fill, out, details=(), hl=True):
    """Cloth filling the body outline (grown by its thickness) inside region_d, outlined where it ends."""
    bp = offset(body_pts(), PAD)
    bd = smooth(bp)
    ca, cb, cc = svg.clip(region_d), svg.clip(bd), svg.clip(smooth(offset(bp, 1.6)))
    inner = list(details) + [crescent(bp, -5, -5, out, 0.22)]
    if hl:
        inner.append(ellipse(-17, -40, 8, 4.5, '#FFFFFF', 0.35, -35))
    return [group([path(bd, fill), group(inner, clip=cb), path(bd, 'none', out, SW)], clip=ca),
            group([path(region_d, 'none', out, SW)], clip=cc)]


def edge_strip(x_in, y0, y1, side, step=3):
    """Region along one side of the body: from the outline inwards by x_in pixels, from y0 down to y1."""
    outer, inner = [], []
    y = y0
    while y <= y1 + 0.01:
        w = body_half_width(y)
        outer.append((side * (w + 8), y))
        inner.append((side * max(2.0, w - x_in), y))
        y += step
    return outer + list(reversed(inner))


def knit_lines(y0, y1, x0=-40, x1=40, step=4, col='#000000', op=0.18):
    return [line([(x, y0), (x, y1)], col, 1.4, op) for x in range(x0, x1 + 1, step)]


def button(x, y, r, col, out=None):
    out = out or outline_of(col)
    return [circle(x, y, r, col, out, 1.6), circle(x - r * 0.3, y - r * 0.35, r * 0.35, '#FFFFFF', op=0.6)]


def c00_sailor(svg):
    white, navy, red = '#F7FAFF', '#2F5BA8', '#F0625A'
    out, nout = '#A4B3CC', outline_of(navy)
    collar = [(-40, -62), (40, -62), (34, -46), (0, -27), (-34, -46)]
    det = [path('M-70 -16 L70 -16 L70 -8 L-70 -8 Z', navy),
           path(rounded(collar, 6), navy, nout, IN),
           path('M-29 -48 L0 -32 L29 -48', 'none', '#FFFFFF', 1.8)]
    items = garment(svg, above(-9, 2), white, out, det)
    items += [path(rounded([(-6, -36), (6, -36), (3, -29), (-3, -29)], 2), red, outline_of(red), IN),
              path(rounded([(-3, -30), (-9, -17), (-3, -19)], 2.5), red, outline_of(red), IN),
              path(rounded([(3, -30), (9, -17), (3, -19)], 2.5), red, outline_of(red), IN)]
    return items


def c01_lifevest(svg):
    orange, navy = '#FF8A3D', '#2B3A55'
    out = outline_of(orange)
    region = rounded([(-70, -90), (-15, -90), (-15, -58), (0, -31), (15, -58), (15, -90), (70, -90), (70, -8),
                      (-70, -8)], 4)
    det = [path('M-70 -42 L70 -42 L70 -36 L-70 -36 Z', '#FFFFFF', op=0.95),
           line([(-24, -56), (-24, -10)], out, IN, 0.6), line([(24, -56), (24, -10)], out, IN, 0.6),
           path('M-70 -21 L70 -21 L70 -15 L-70 -15 Z', navy)]
    items = garment(svg, region, orange, out, det)
    items += [path(rounded([(-6, -22.5), (6, -22.5), (6, -13.5), (-6, -13.5)], 2.5), '#D5DBE3', '#7E8798', IN),
              path('M-2.5 -18 L2.5 -18', 'none', '#7E8798', 1.6)]
    return items


def c02_raincoat(svg):
    yellow = '#FFD23F'
    out = outline_of(yellow)
    det = [line([(2, -52), (2, -3)], out, IN), ellipse(-23, -13, 9, 3.5, mix(yellow, out, 0.35))]
    det += [path(rounded([(-32, -14), (-14, -14), (-14, -10), (-32, -10)], 2), mix(yellow, out, 0.25), out, IN)]
    items = garment(svg, above(-3, 1), yellow, out, det)
    for y in (-42, -28):
        items += [line([(0, y), (10, y)], '#B27A45', 1.6),
                  path(rounded([(7, y - 2.2), (14, y - 2.2), (14, y + 2.2), (7, y + 2.2)], 2), '#B27A45',
                       outline_of('#B27A45'), 1.2)]
    collar = [(-30, -60), (-2, -52), (-8, -41), (-24, -48)]
    items += [path(smooth(collar), yellow, out, IN), path(smooth([(-x, y) for x, y in collar]), yellow, out, IN)]
    return items


def c03_hoodie(svg):
    pink = '#FF8FB8'
    out = outline_of(pink)
    dark = mix(pink, out, 0.3)
    det = [path('M-70 -13 L70 -13 L70 -6 L-70 -6 Z', dark)] + knit_lines(-13, -6, -40, 40, 4, out, 0.35)
    det.append(path(rounded([(-19, -30), (19, -30), (23, -14), (-23, -14)], 5), dark, out, IN))
    det.append(line([(-12, -25), (12, -25)], out, 1.3, 0.5))
    items = garment(svg, above(-6, 1.5), pink, out, det)
    roll = [(-36, -61), (0, -53), (36, -61), (33, -47), (0, -42), (-33, -47)]
    items += [path(smooth(roll), dark, out, IN), path('M-26 -50 Q0 -44 26 -50', 'none', out, 1.3, 0.5)]
    for x, y in ((-6, -31), (6, -33)):
        items += [line([(x, -45), (x * 1.1, y)], '#FFFFFF', 2), circle(x * 1.1, y + 1.5, 2, '#FFFFFF', out, 1.2)]
    return items


def c04_kimono(svg):
    teal, cream, coral, gold = '#3FBFB0', '#FFF1D6', '#FF8A7A', '#FFC94D'
    out = outline_of(teal)
    det = []
    for x, y in ((-26, -48), (-14, -14), (22, -44), (28, -12), (-30, -10), (12, -8), (-4, -46)):
        det += [circle(x + dx, y + dy, 1.9, '#FFFFFF', op=0.75) for dx, dy in ((0, -2.6), (2.5, 0.8), (-2.5, 0.8))]
    det += [path('M-30 -64 L-20 -64 L8 -30 L-2 -30 Z', mix(cream, '#C9B38E', 0.2)),
            path('M30 -64 L20 -64 L-8 -30 L2 -30 Z', cream),
            line([(25, -64), (-3, -30)], '#C9B38E', 1.2, 0.8),
            path('M-70 -31 L70 -31 L70 -19 L-70 -19 Z', coral), line([(-70, -25), (70, -25)], gold, 2.2)]
    items = garment(svg, above(-4, 1), teal, out, det)
    items += [path(rounded([(-5, -30), (5, -30), (5, -20), (-5, -20)], 2.5), coral, outline_of(coral), IN)]
    return items


def c05_scarf(svg):
    red, cream = '#F0625A', '#FFF1D6'
    out = outline_of(red)
    band = [(-36, -59), (-18, -53), (0, -50), (18, -53), (36, -59), (38, -47), (18, -41), (0, -39), (-18, -41),
            (-38, -47)]
    cid = svg.clip(smooth(band))
    stripes = [path('M%d -70 L%d -70 L%d -30 L%d -30 Z' % (x, x + 5, x + 1, x - 4), cream) for x in range(-40, 41, 12)]
    items = [path(smooth(band), red), group(stripes + [crescent(band, -3, -4, out, 0.25)], clip=cid),
             path(smooth(band), 'none', out, SW)]
    tail = [(-22, -44), (-10, -44), (-12, -18), (-25, -18)]
    tid = svg.clip(rounded(tail, 3))
    tstripes = [path('M-40 %d L0 %d L0 %d L-40 %d Z' % (y, y, y + 4, y + 4), cream) for y in (-40, -32, -24)]
    items += [path(rounded(tail, 3), red), group(tstripes, clip=tid), path(rounded(tail, 3), 'none', out, SW)]
    for x in (-23, -18.5, -14):
        items.append(path(rounded([(x, -19), (x + 3.5, -19), (x + 3, -12), (x + 0.5, -12)], 1.5), red, out, IN))
    items.append(path(rounded([(-22, -50), (-9, -50), (-9, -41), (-22, -41)], 4), red, out, SW))
    return items


def c06_fishvest(svg):
    olive = '#8FAE5E'
    out = outline_of(olive)
    region = rounded([(-70, -90), (-10, -90), (-10, -56), (-7, -10), (7, -10), (10, -56), (10, -90), (70, -90),
                      (70, -10), (-70, -10)], 3)
    det = []
    for x0, y0, w, h in ((-27, -44, 14, 10), (13, -44, 14, 10), (-28, -27, 17, 13), (11, -27, 17, 13)):
        det += [path(rounded([(x0, y0), (x0 + w, y0), (x0 + w, y0 + h), (x0, y0 + h)], 2.5), mix(olive, out, 0.2),
                     out, IN),
                path(rounded([(x0 - 1, y0 - 1), (x0 + w + 1, y0 - 1), (x0 + w + 1, y0 + 4), (x0 - 1, y0 + 4)], 2),
                     mix(olive, '#FFFFFF', 0.15), out, IN)]
    items = garment(svg, region, olive, out, det)
    items += [line([(20, -48), (20, -42)], '#C3C9D2', 1.4), circle(20, -40, 2.6, '#F0625A', '#B8434A', 1.2),
              path('M20 -37.5 Q20 -34 17.5 -34', 'none', '#8A93A3', 1.3)]
    return items


def c07_pirate(svg):
    red, gold, white = '#C8413A', '#FFC94D', '#FFFFFF'
    out = outline_of(red)
    gout = outline_of(gold)
    bp = offset(body_pts(), PAD)
    cb = svg.clip(smooth(bp))
    items = [group([path('M-16 -70 L16 -70 L6 -20 L-6 -20 Z', '#F7FAFF'),
                    path('M-9 -52 Q0 -48 9 -52 M-8 -44 Q0 -40 8 -44 M-6 -36 Q0 -32 6 -36', 'none', '#A4B3CC', 1.6)],
                   clip=cb)]
    region = rounded([(-70, -90), (-14, -90), (-14, -60), (0, -22), (14, -60), (14, -90), (70, -90), (70, -3),
                      (-70, -3)], 3)
    det = [path('M-70 -8 L70 -8 L70 -3 L-70 -3 Z', gold),
           path('M-13 -62 L-1 -26 M13 -62 L1 -26', 'none', gold, 3.2)]
    items += garment(svg, region, red, out, det)
    for x, y in ((-11, -18), (11, -18), (-12, -10), (12, -10)):
        items += button(x, y, 2.6, gold, gout)
    return items


def c08_captain(svg):
    navy, gold = '#2E4A8A', '#FFC94D'
    out = outline_of(navy)
    gout = outline_of(gold)
    region = rounded([(-70, -90), (-11, -90), (-11, -58), (0, -42), (11, -58), (11, -90), (70, -90), (70, -5),
                      (-70, -5)], 3)
    det = [path('M-70 -10 L70 -10 L70 -6 L-70 -6 Z', gold)]
    bp = offset(body_pts(), PAD)
    cb = svg.clip(smooth(bp))
    items = [group([path('M-12 -70 L12 -70 L0 -40 Z', '#F7FAFF'),
                    path(rounded([(-2.5, -52), (2.5, -52), (3.5, -42), (0, -38), (-3.5, -42)], 1.5), '#F0625A',
                         outline_of('#F0625A'), 1.4)], clip=cb)]
    items += garment(svg, region, navy, out, det)
    for x in (-9, 9):
        for y in (-35, -25, -15):
            items += button(x, y, 2.4, gold, gout)
    for k in (-1, 1):
        ep = ellipse_pts(31 * k, -51, 9, 4.5, 20, 28 * -k)
        items += shaded(svg, ep, gold, gout, IN, [], (-1, -1.5), 0.25, None)
        items += [line([(31 * k + dx, -46 + dx * k * 0.5), (31 * k + dx, -42 + dx * k * 0.5)], gout, 1.4)
                  for dx in (-5, -1.5, 2)]
    return items


def c09_breton(svg):
    white, navy = '#F7F9FF', '#2F4B8F'
    out = '#A4B3CC'
    det = [path('M-70 %d Q0 %d 70 %d' % (y, y + 5, y), 'none', navy, 4.6) for y in (-50, -40, -30, -20)]
    det += [path('M-70 -12 L70 -12 L70 -7 L-70 -7 Z', mix(white, out, 0.25))]
    det += knit_lines(-12, -7, -40, 40, 4, out, 0.6)
    return garment(svg, above(-7, 1.5), white, out, det)


def c10_apron(svg):
    white, pink = '#FDFDFF', '#FF79A8'
    out = '#A4B3CC'
    pout = outline_of(pink)
    items = []
    for k in (-1, 1):
        items.append(path(rounded([(k * 9, -63), (k * 14, -63), (k * 12, -51), (k * 7.5, -51)], 1.5), pink, pout, IN))
    apron = [(-13, -54), (13, -54), (15, -33), (25, -29), (27, -3), (-27, -3), (-25, -29), (-15, -33)]
    ad = rounded(apron, 4)
    items += shaded(svg, apron, white, out, SW, [path(ad, 'none', pink, 3, 0.9)], (-3, -4), 0.18,
                    (-7, -45, 3.5, 2.5, -30), d=ad)
    items.append(path(rounded([(-16, -35), (16, -35), (17, -29), (-17, -29)], 2), pink, pout, IN))
    items.append(path(rounded([(-9, -23), (9, -23), (9, -10), (-9, -10)], 3), '#F4F6FB', out, IN))
    items += [circle(0, -16.5, 4.2, pink, pout, 1.3), path('M-2 -16.5 a2 2 0 1 1 2 2', 'none', '#FFFFFF', 1.3)]
    return items


def c11_cape_front(svg):
    red, gold = '#B8364E', '#FFC94D'
    out = outline_of(red)
    region = smooth(edge_strip(9, -60, -2, -1)) + ' ' + smooth(edge_strip(9, -60, -2, 1))
    items = garment(svg, region, red, out, [], hl=False)
    collar = []
    for i in range(13):
        t = i / 12
        x = -38 + 76 * t
        collar.append((x, -58 + 8 * (1 - (2 * t - 1) ** 2) - 1.5 * (i % 2)))
    for i in range(13):
        t = 1 - i / 12
        x = -38 + 76 * t
        collar.append((x, -44 + 6 * (1 - (2 * t - 1) ** 2) + 2.2 * (i % 2)))
    items += shaded(svg, collar, '#FFFFFF', '#A4B3CC', SW, [ellipse(x, -47 + abs(x) * -0.12, 1.6, 2.6, '#2B3A55')
                                                           for x in (-28, -14, 14, 28)], (-2, -3), 0.25, None)
    items += [circle(0, -43, 4.6, gold, outline_of(gold), IN), circle(0, -43, 2.2, '#FF7EC8'),
              circle(-1.2, -44.4, 0.9, '#FFFFFF', op=0.8)]
    return items


def c11_cape_back(svg):
    red, gold = '#B8364E', '#FFC94D'
    out = outline_of(red)
    cape = [(-30, -60), (0, -64), (30, -60), (44, -34), (54, -8), (58, 0), (30, 2), (0, 2.5), (-30, 2), (-58, 0),
            (-54, -8), (-44, -34)]
    g = svg.linear([(0, '#D24A62'), (1, red)])
    items = shaded(svg, cape, g, out, SW, [path('M-70 -3 L70 -3 L70 8 L-70 8 Z', gold),
                                           line([(-40, -30), (-46, -4)], out, IN, 0.5),
                                           line([(40, -30), (46, -4)], out, IN, 0.5)], (-4, -4), 0.25, None)
    return items


CLOTHES = [c00_sailor, c01_lifevest, c02_raincoat, c03_hoodie, c04_kimono, c05_scarf, c06_fishvest, c07_pirate,
           c08_captain, c09_breton, c10_apron, c11_cape_front]
NAMES = ['sailor shirt', 'life vest', 'raincoat', 'hoodie', 'kimono', 'knit scarf', 'fishing vest', 'pirate coat',
         'captain jacket', 'striped sweater', 'chef apron', 'royal cape']


# back pieces drawn in the clothesBack slot: index -> (function, canvas size, pivot)
BACKS = {11: (c11_cape_back, (130, 82), (65, 74))}


def write_all():
    import skel_cat_wear_more as more
    clothes = CLOTHES + more.CLOTHES
    backs = dict(BACKS)
    backs.update(more.BACKS)
    skins = {}
    for i, fn in enumerate(clothes):
        svg = Svg(W, H, PIVOT)
        svg.add(*fn(svg))
        name = 'Parts/Cat/Clothes/%02d' % i
        svg.write(name)
        skin = {'clothes': {'clothes': {'sprite': name}}}
        if i in backs:
            back_fn, size, pivot = backs[i]
            back = Svg(size[0], size[1], pivot)
            back.add(*back_fn(back))
            back.write(name + 'Back')
            skin['clothesBack'] = {'clothes-back': {'sprite': name + 'Back'}}
        skins['Clothes/%02d' % i] = skin
    import skel_cat_hats as hats
    skins.update(hats.write_all())
    return skins
