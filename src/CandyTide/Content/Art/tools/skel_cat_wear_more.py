"""Cat clothes Clothes/12..25, appended after the first twelve: the outfits the skins name, built like the others
(cloth fills the body outline inside a region, drawn in the body bone's space, y down, 0 at the bottom).

The head hides the body above about y -51 at the centre; the paws cover y -19..0 at x 3.5..26.5 each side."""
import math

from skel_svg import (smooth, rounded, offset, path, ellipse, circle, line, group, outline_of, mix, shaded,
                      ellipse_pts, crescent)
from skel_cat_body import SW, IN, body_pts
from skel_cat_wear import garment, above, edge_strip, knit_lines, button

GOLD, GOLD_OUT = '#FFC94D', outline_of('#FFC94D')


def star_pts(cx, cy, r_out, r_in, count=5, rot=-90.0):
    pts = []
    for i in range(count * 2):
        r = r_out if i % 2 == 0 else r_in
        t = math.radians(rot + i * 180.0 / count)
        pts.append((cx + math.cos(t) * r, cy + math.sin(t) * r))
    return pts


def soft_star(svg, cx, cy, r, col, count=5, inner=0.5, sw=1.4):
    pts = star_pts(cx, cy, r, r * inner, count)
    return shaded(svg, pts, col, outline_of(col), sw, [], None, 0.25, None, d=rounded(pts, r * 0.22))


def gloss(x0, y0, x1, y1, x2, y2, w=3.0, op=0.5):
    """A short curved white streak: the glossy candy highlight."""
    return path('M%s %s Q%s %s %s %s' % (x0, y0, x1, y1, x2, y2), 'none', '#FFFFFF', w, op)


def band(points, fill, out, svg, details=(), sw=SW):
    """A closed strip (scarf, collar) with details clipped inside and a soft rim shadow."""
    d = smooth(points)
    cid = svg.clip(d)
    return [path(d, fill), group(list(details) + [crescent(points, -3, -4, out, 0.25)], clip=cid),
            path(d, 'none', out, sw)]


def fringe(x0, y0, col, out, count=3, step=4.5, length=7):
    return [path(rounded([(x0 + i * step, y0), (x0 + i * step + 3.5, y0), (x0 + i * step + 3, y0 + length),
                          (x0 + i * step + 0.5, y0 + length)], 1.5), col, out, IN) for i in range(count)]


# ---------- map 1 ----------

def c12_caramel_raincoat(svg):
    caramel, cream, rope = '#D98A3D', '#FFF1D6', '#8A4E2A'
    out = outline_of(caramel)
    light = mix(caramel, '#FFFFFF', 0.2)
    det = [line([(1, -52), (1, -3)], out, IN),
           path(rounded([(-32, -25), (-13, -25), (-13, -19.5), (-32, -19.5)], 2), mix(caramel, out, 0.25), out, IN),
           gloss(-27, -45, -31, -36, -28, -27, 3.6, 0.5), circle(-25.5, -23.5, 1.2, '#FFFFFF', op=0.5)]
    items = garment(svg, above(-3, 1), caramel, out, det, hl=False)
    for y in (-41, -30):
        items += [line([(1, y), (9, y)], rope, 1.9),
                  path(rounded([(7, y - 3), (17, y - 3), (17, y + 3), (7, y + 3)], 2.8), cream, outline_of(cream), 1.5),
                  line([(9.5, y - 1), (14.5, y - 1)], '#FFFFFF', 1.1, 0.8)]
    collar = [(-31, -61), (-2, -52), (-9, -40), (-25, -47)]
    for pts in (collar, [(-x, y) for x, y in collar]):
        items += shaded(svg, pts, light, out, IN, [], (-1.5, -2), 0.25, None)
    return items


def c13_toffee_apron(svg):
    toffee, cream = '#B8733F', '#FFF1D6'
    out = outline_of(toffee)
    cout = outline_of(cream)
    items = []
    for k in (-1, 1):
        items.append(path(rounded([(k * 9, -63), (k * 14, -63), (k * 12, -51), (k * 7.5, -51)], 1.5), cream, cout, IN))
    apron = [(-14, -54), (14, -54), (16, -34), (26, -30), (28, -3), (-28, -3), (-26, -30), (-16, -34)]
    ad = rounded(apron, 4)
    stitch = path(ad, 'none', cream, 1.5, 0.8, extra=' stroke-dasharray="3 3"')
    items += shaded(svg, apron, toffee, out, SW, [stitch], (-3, -4), 0.22, (-8, -46, 3.5, 2.5, -30), d=ad)
    items.append(path(rounded([(-17, -35), (17, -35), (18, -29), (-18, -29)], 2), cream, cout, IN))
    # a wrapped toffee on the bib
    for k in (-1, 1):
        items.append(path(rounded([(k * 4, -43), (k * 10, -47), (k * 10, -38.5), (k * 4, -42)], 1.2), GOLD, GOLD_OUT,
                          1.3))
    items += shaded(svg, ellipse_pts(0, -42.5, 6.2, 4.4, 18), '#8A4E2A', outline_of('#8A4E2A'), 1.5,
                    [line([(-2, -44.5), (1.5, -41)], '#FFFFFF', 1.2, 0.6)], None, 0.2, None)
    return items


# ---------- map 2 ----------

def c14_gummy_suit(svg):
    berry, panel, lime = '#E8508F', '#FF9BC8', '#B6E85A'
    out = outline_of(berry)
    side = [path(smooth(edge_strip(11, -56, -2, s)), panel) for s in (-1, 1)]
    det = side + [line([(0, -51), (0, -18)], GOLD_OUT, 3.4), line([(0, -51), (0, -18)], GOLD, 1.8)]
    det += [line([(-1.6, y), (1.6, y)], GOLD_OUT, 1, 0.7) for y in range(-48, -20, 3)]
    det += [gloss(-25, -46, -29, -37, -27, -28, 3.6, 0.55), circle(-22, -24, 1.6, '#FFFFFF', op=0.55)]
    items = garment(svg, above(-3, 1), berry, out, det, hl=False)
    items += [path(rounded([(-3, -50), (3, -50), (3, -43), (-3, -43)], 1.5), GOLD, GOLD_OUT, 1.3),
              circle(0, -41.5, 1.8, GOLD, GOLD_OUT, 1.1)]
    # gummy-bear badge
    bear = [circle(17.5, -42.5, 2, lime, outline_of(lime), 1.1), circle(22.5, -42.5, 2, lime, outline_of(lime), 1.1)]
    bear += shaded(svg, ellipse_pts(20, -33.5, 5.2, 5.8, 18), lime, outline_of(lime), 1.4, [], None, 0.2, None)
    bear += shaded(svg, ellipse_pts(20, -40, 4.4, 3.9, 18), lime, outline_of(lime), 1.4,
                   [circle(18.4, -40.3, 0.7, '#3F6B1E'), circle(21.6, -40.3, 0.7, '#3F6B1E')], None, 0.2, None)
    items += bear + [ellipse(18, -35, 1.4, 2.2, '#FFFFFF', 0.6, 20)]
    return items


def c15_coral_scarf(svg):
    coral, light = '#FF8A7A', '#FFC2B8'
    out = outline_of(coral)
    loop = [(-38, -60), (-18, -54), (0, -51), (18, -54), (38, -60), (40, -45), (18, -38.5), (0, -37), (-18, -38.5),
            (-40, -45)]
    chevrons = [path(' '.join('M%d %d l3 3 l3 -3' % (x, y) for x in range(-42, 42, 6)), 'none', light, 1.6, 0.9)
                for y in (-55, -49, -43)]
    items = band(loop, coral, out, svg, chevrons)
    tail = [(12, -44), (24, -44), (25.5, -25), (12.5, -25)]
    td = rounded(tail, 3)
    tid = svg.clip(td)
    tch = [path(' '.join('M%d %d l3 3 l3 -3' % (x, y) for x in range(10, 28, 6)), 'none', light, 1.6, 0.9)
           for y in (-38, -32)]
    items += [path(td, coral), group(tch, clip=tid), path(td, 'none', out, SW)]
    items += fringe(13, -26, coral, out, 3, 4.2, 6.5)
    items.append(path(rounded([(9, -51), (23, -51), (23, -41), (9, -41)], 4.5), coral, out, SW))
    items += soft_star(svg, 16, -46, 5.4, GOLD, 5, 0.48)
    items.append(circle(14.6, -47.6, 1, '#FFFFFF', op=0.8))
    return items


def c16_ranger_shirt(svg):
    sand, teal, orange = '#EBCB8B', '#2FA58C', '#FFA94D'
    out = outline_of(sand)
    tout = outline_of(teal)
    det = [line([(0, -46), (0, -3)], out, IN)]
    for x0 in (-28, 13):
        det.append(path(rounded([(x0, -40), (x0 + 15, -40), (x0 + 15, -27), (x0, -27)], 2.5), mix(sand, out, 0.15),
                        out, IN))
    items = garment(svg, above(-3, 1), sand, out, det)
    for x0 in (-28, 13):
        items += [path(rounded([(x0 - 1, -41), (x0 + 16, -41), (x0 + 15, -35), (x0 + 7.5, -33.5), (x0, -35)], 2),
                       teal, tout, IN), circle(x0 + 7.5, -36, 1.4, '#FFFFFF', op=0.9)]
    items += button(0, -32, 1.9, '#8A6A3E')
    for k in (-1, 1):
        items.append(path(rounded([(k * 3, -53), (k * 24, -56), (k * 14, -43)], 3), mix(sand, '#FFFFFF', 0.3), out, IN))
    kerchief = [(-13, -51), (13, -51), (2, -34), (-2, -34)]
    items += shaded(svg, kerchief, orange, outline_of(orange), IN, [], (-1.5, -2), 0.25, None, d=rounded(kerchief, 2.5))
    items += [circle(0, -49.5, 4.2, orange, outline_of(orange), IN)]
    items += soft_star(svg, -20, -45, 4.6, GOLD, 5, 0.5)
    return items


def c17_bubblegum_overalls(svg):
    pink, mint = '#FF6FAE', '#9BE8D8'
    out = outline_of(pink)
    mout = outline_of(mint)
    shirt = garment(svg, above(-3, 1), mint, mout, [line([(-70, y), (70, y)], '#FFFFFF', 2.4, 0.7)
                                                     for y in (-50, -44)], hl=False)
    region = rounded([(-17, -45), (17, -45), (17, -26), (70, -26), (70, -3), (-70, -3), (-70, -26), (-17, -26)], 4)
    det = [path(rounded([(-14.5, -42.5), (14.5, -42.5), (14.5, -28), (-14.5, -28)], 3), 'none', '#FFFFFF', 1.3, 0.6,
                extra=' stroke-dasharray="2.5 2.5"'),
           path(rounded([(-9, -40), (9, -40), (9, -30), (-9, -30)], 3), mix(pink, out, 0.22), out, IN),
           gloss(-32, -22, -34, -14, -31, -8, 3, 0.45)]
    items = shirt + garment(svg, region, pink, out, det, hl=False)
    items += shaded(svg, ellipse_pts(0, -35.5, 5, 4.6, 18), '#FFB3D4', outline_of('#FF8FC0'), 1.4, [], (-1, -1.5), 0.2,
                    (-1.8, -37.3, 1.8, 1.1, -30))
    for k in (-1, 1):
        strap = [(k * 12, -45), (k * 17, -45), (k * 25, -60), (k * 19, -61)]
        items += [path(rounded(strap, 2), pink, out, IN)]
        items += button(k * 13.5, -42, 2.3, GOLD, GOLD_OUT)
    return items


# ---------- map 3 ----------

def c18_diver_suit(svg):
    canvas, brass = '#4E7FA3', '#F0B44C'
    out = outline_of(canvas)
    bout = outline_of(brass)
    det = [path('M-70 -19 L70 -19 L70 -12 L-70 -12 Z', '#6B4A36'), line([(-44, -25), (44, -25)], out, IN, 0.5),
           line([(-20, -44), (-22, -3)], out, IN, 0.45), line([(20, -44), (22, -3)], out, IN, 0.45)]
    items = garment(svg, above(-3, 1), canvas, out, det)
    collar = [(-38, -60), (38, -60), (36, -47), (22, -38), (0, -34), (-22, -38), (-36, -47)]
    g = svg.linear([(0, '#FFD77A'), (1, '#D9962E')])
    bolts = []
    for x, y in ((-28, -45), (-14, -39.5), (0, -37.5), (14, -39.5), (28, -45)):
        bolts += [circle(x, y, 2.2, mix(brass, bout, 0.2), bout, 1.2), circle(x - 0.7, y - 0.8, 0.7, '#FFFFFF', op=0.8)]
    items += shaded(svg, collar, g, bout, SW, [path('M-34 -51 Q0 -38 34 -51', 'none', bout, 1.3, 0.5)] + bolts,
                    (-3, -3), 0.25, (-20, -52, 6, 2, -12))
    items += [path(rounded([(-5, -19.5), (5, -19.5), (5, -11.5), (-5, -11.5)], 1.5), brass, bout, 1.4)]
    return items


def c19_storm_front(svg):
    slate, lining, silver = '#4E6A93', '#A9BEDC', '#DDE4EE'
    out = outline_of(slate)
    opening = [(3, -42), (16, -2), (-16, -2), (-3, -42)]
    region = rounded([(-70, -90), (70, -90), (70, -2)] + opening + [(-70, -2)], 3)
    det = [path('M%s -42 L%s -2' % (3 * s, 16 * s), 'none', lining, 7) for s in (-1, 1)]
    det += [line([(s * 30, -38), (s * 27, -4)], out, IN, 0.45) for s in (-1, 1)]
    det += [gloss(-26, -40, -29, -32, -28, -24, 3, 0.35)]
    items = garment(svg, region, slate, out, det, hl=False)
    hood = [(-38, -61), (-19, -55), (0, -52), (19, -55), (38, -61), (39, -47), (19, -41), (0, -39.5), (-19, -41),
            (-39, -47)]
    items += band(hood, mix(slate, '#FFFFFF', 0.12), out, svg,
                  [path('M-34 -50 Q0 -38 34 -50', 'none', out, 1.3, 0.5), gloss(-30, -54, -20, -50, -10, -49, 2, 0.4)])
    sout = outline_of(silver)
    chain = 'M-8 -42.5 Q0 -38 8 -42.5'
    items += [path(chain, 'none', sout, 2.6), path(chain, 'none', silver, 1.2)]
    for k in (-1, 1):
        items += [circle(k * 9, -43, 3.2, silver, sout, 1.4), circle(k * 9 - 1, -44, 1, '#FFFFFF', op=0.85)]
    bolt = [(1.5, -40.5), (-3.2, -33.5), (0.2, -33.5), (-1.6, -27.5), (3.6, -35), (0.3, -35), (2.6, -40.5)]
    items += shaded(svg, bolt, '#FFD84D', outline_of('#FFD84D'), 1.4, [], None, 0.2, None, d=rounded(bolt, 0.8))
    return items


def c19_storm_back(svg):
    slate = '#4E6A93'
    out = outline_of(slate)
    cloak = [(-30, -60), (0, -64), (30, -60), (46, -34), (56, -8), (60, 0), (30, 2), (0, 2.5), (-30, 2), (-60, 0),
             (-56, -8), (-46, -34)]
    g = svg.linear([(0, '#5E7CA6'), (1, '#3F5880')])
    waves = path(' '.join('M%d -3 q3 -4 6 0 q3 4 6 0' % x for x in range(-66, 66, 12)), 'none', '#A9BEDC', 2.2, 0.8)
    return shaded(svg, cloak, g, out, SW, [waves, line([(-42, -30), (-49, -5)], out, IN, 0.5),
                                           line([(42, -30), (49, -5)], out, IN, 0.5)], (-4, -4), 0.25, None)


def c20_trench_admiral(svg):
    khaki, navy = '#C99B5E', '#2B3A6E'
    out = outline_of(khaki)
    bp_region = rounded([(-70, -90), (-11, -90), (-11, -58), (0, -43), (11, -58), (11, -90), (70, -90), (70, -3),
                         (-70, -3)], 3)
    cb = svg.clip(smooth(offset(body_pts(), 1.6)))
    items = [group([path('M-12 -70 L12 -70 L0 -40 Z', '#F7FAFF'),
                    path(rounded([(-2.5, -52), (2.5, -52), (3.5, -43), (0, -39.5), (-3.5, -43)], 1.5), navy,
                         outline_of(navy), 1.4)], clip=cb)]
    belt = [path('M-70 -24 L70 -24 L70 -17 L-70 -17 Z', mix(khaki, out, 0.3)),
            line([(-70, -24), (70, -24)], out, IN, 0.7)]
    items += garment(svg, bp_region, khaki, out, belt)
    items += [path(rounded([(-5, -25.5), (5, -25.5), (5, -15.5), (-5, -15.5)], 2), GOLD, GOLD_OUT, 1.5),
              path(rounded([(-2.2, -22.8), (2.2, -22.8), (2.2, -18.2), (-2.2, -18.2)], 1), mix(khaki, out, 0.3))]
    for k in (-1, 1):
        lapel = [(k * 11, -58), (k * 1.5, -43.5), (k * 9, -38), (k * 20, -46), (k * 23, -55)]
        items.append(path(rounded(lapel, 2.5), mix(khaki, '#FFFFFF', 0.18), out, IN))
        for y in (-34, -28):
            items += button(k * 9, y, 2.1, '#6B4A36')
        board = ellipse_pts(31 * k, -50, 8.5, 4, 20, 28 * -k)
        items += shaded(svg, board, navy, outline_of(navy), IN, [line([(31 * k - 5, -50 + 2.6 * k * -1),
                                                                        (31 * k + 5, -50 - 2.6 * k * -1)], GOLD, 1.8)],
                        None, 0.25, None)
    items += [path(rounded([(-21, -44), (-15, -44), (-15, -39), (-21, -39)], 1), '#F0625A', outline_of('#F0625A'), 1.2),
              line([(-18, -44), (-18, -39)], '#FFFFFF', 1.4)]
    items += soft_star(svg, -18, -35, 3.8, GOLD, 5, 0.5)
    return items


def c21_aniseed_vest(svg):
    plum, anise = '#8A4F8F', '#B8653E'
    out = outline_of(plum)
    region = rounded([(-70, -90), (-14, -90), (-14, -58), (0, -32), (14, -58), (14, -90), (70, -90), (70, -6),
                      (-70, -6)], 4)
    diamonds = []
    for row, y in enumerate((-46, -34, -22)):
        for x in range(-36 + 8 * (row % 2), 40, 16):
            diamonds.append(path(rounded([(x, y - 6), (x + 5, y), (x, y + 6), (x - 5, y)], 1.2),
                                 mix(plum, '#FFFFFF', 0.2)))
    cross = [line([(x, -56), (x + 42, -4)], '#FFF1D6', 1.1, 0.55) for x in range(-70, 40, 16)]
    cross += [line([(x, -56), (x - 42, -4)], '#FFF1D6', 1.1, 0.55) for x in range(-30, 80, 16)]
    det = diamonds + cross + [path('M-70 -12 L70 -12 L70 -6 L-70 -6 Z', mix(plum, out, 0.35))]
    det += knit_lines(-12, -6, -40, 40, 3, out, 0.6)
    items = garment(svg, region, plum, out, det)
    vneck = [(-15, -60), (-12, -60), (0, -36), (12, -60), (15, -60), (0, -31)]
    items.append(path(rounded(vneck, 1.5), mix(plum, out, 0.35), out, IN))
    for y in (-27, -19):
        items += soft_star(svg, 0.5, y, 3.4, anise, 8, 0.55, 1.2)
        items.append(circle(0.5, y, 1, '#6B3620'))
    return items


# ---------- events ----------

def snowflake(x, y, r, col):
    d = ' '.join('M%s %s L%s %s' % (round(x, 1), round(y, 1), round(x + math.cos(math.radians(a)) * r, 1),
                                     round(y + math.sin(math.radians(a)) * r, 1)) for a in range(0, 360, 60))
    return path(d, 'none', col, 1.3)


def c22_snowy_scarf(svg):
    snow, ice = '#F4FAFF', '#8FCBF2'
    out = '#8FA9C6'
    loop = [(-37, -60), (-18, -54), (0, -51), (18, -54), (37, -60), (39, -45), (18, -38.5), (0, -37), (-18, -38.5),
            (-39, -45)]
    stripes = [path('M-70 %s Q0 %s 70 %s' % (y, y + 6, y), 'none', ice, 3.2) for y in (-57, -45)]
    flakes = [snowflake(x, -50 + abs(x) * -0.12, 2.6, ice) for x in (-27, -9, 9, 27)]
    items = band(loop, snow, out, svg, stripes + flakes)
    tail = [(-24, -44), (-11, -44), (-12, -27), (-25, -27)]
    td = rounded(tail, 3)
    tid = svg.clip(td)
    items += [path(td, snow), group([line([(-30, y), (-6, y - 1)], ice, 3) for y in (-39, -30)] +
                                    [snowflake(-18, -34.5, 2.4, ice)], clip=tid), path(td, 'none', out, SW)]
    for x in (-23, -18, -13):
        items += shaded(svg, ellipse_pts(x, -24.5, 2.9, 3.3, 14), snow, out, 1.6, [], None, 0.2, None)
    items.append(path(rounded([(-23, -51), (-10, -51), (-10, -41), (-23, -41)], 4.5), snow, out, SW))
    items.append(snowflake(-16.5, -46, 2.6, ice))
    return items


def c23_lantern_robe(svg):
    red, dark = '#E5463F', '#B8302D'
    out = outline_of(red)
    clouds = []
    for x, y in ((-27, -40), (-12, -28), (25, -44), (-30, -16), (10, -12)):
        clouds.append(path('M%s %s a3 3 0 0 1 5.5 -1 a2.6 2.6 0 0 1 4.5 1.5' % (x - 5, y), 'none', GOLD, 1.3, 0.8))
    det = clouds + [path('M-70 -9 L70 -9 L70 -3 L-70 -3 Z', GOLD), line([(-70, -11), (70, -11)], dark, 1.4)]
    items = garment(svg, above(-3, 1), red, out, det)
    opening = 'M-1 -49 Q10 -46 16 -38 Q20 -32 20 -22'
    items += [path(opening, 'none', GOLD_OUT, 4.2), path(opening, 'none', GOLD, 2.4)]
    for x, y in ((9, -45.5), (16.5, -37)):
        items += [path('M%s %s l-5 -1.5 M%s %s l5 1.5' % (x, y, x, y), 'none', GOLD_OUT, 3.2),
                  path('M%s %s l-5 -1.5 M%s %s l5 1.5' % (x, y, x, y), 'none', GOLD, 1.6),
                  circle(x, y, 1.9, GOLD, GOLD_OUT, 1.1)]
    collar = [(-30, -58), (0, -50), (30, -58), (29, -50), (0, -44), (-29, -50)]
    items += band(collar, GOLD, GOLD_OUT, svg, [], IN)
    # a little red lantern charm on the chest
    lx, ly = -19, -35
    items += [line([(lx, ly - 11), (lx, ly - 8)], GOLD_OUT, 1.2)]
    items += shaded(svg, ellipse_pts(lx, ly, 6.5, 5.5, 20), red, dark, 1.5,
                    [line([(lx, ly - 5.5), (lx, ly + 5.5)], dark, 1, 0.8),
                     path('M%s %s Q%s %s %s %s' % (lx - 3.3, ly - 4.8, lx - 5.2, ly, lx - 3.3, ly + 4.8), 'none', dark,
                          1, 0.8),
                     path('M%s %s Q%s %s %s %s' % (lx + 3.3, ly - 4.8, lx + 5.2, ly, lx + 3.3, ly + 4.8), 'none', dark,
                          1, 0.8)], None, 0.2, (lx - 2.5, ly - 2.5, 1.6, 1, -30))
    for dy in (-6.2, 5):
        items.append(path(rounded([(lx - 3.5, ly + dy), (lx + 3.5, ly + dy), (lx + 3.5, ly + dy + 1.8),
                                   (lx - 3.5, ly + dy + 1.8)], 0.8), GOLD, GOLD_OUT, 1))
    items += [path(rounded([(lx - 1.3, ly + 6.8), (lx + 1.3, ly + 6.8), (lx + 2, ly + 12), (lx - 2, ly + 12)], 0.8),
                   GOLD, GOLD_OUT, 1)]
    return items


def c24_golden_coat(svg):
    white, navy = '#FBFBFF', '#2B3A6E'
    wout = '#A4B3CC'
    cb = svg.clip(smooth(offset(body_pts(), 1.6)))
    items = [group([path('M-12 -70 L12 -70 L0 -40 Z', white),
                    path('M-5 -50 L0 -47 L5 -50 L5 -44 L0 -47 L-5 -44 Z', navy, outline_of(navy), 1.4)], clip=cb)]
    region = rounded([(-70, -90), (-11, -90), (-11, -58), (0, -42), (11, -58), (11, -90), (70, -90), (70, -5),
                      (-70, -5)], 3)
    g = svg.linear([(0, '#FFD96B'), (1, '#F2AE2E')])
    det = [path('M-70 -11 L70 -11 L70 -5 L-70 -5 Z', white),
           path('M-11 -58 L-1 -43 M11 -58 L1 -43', 'none', white, 3),
           gloss(-26, -44, -30, -36, -28, -28, 3.4, 0.5)]
    items += garment(svg, region, g, GOLD_OUT, det, hl=False)
    for x in (-9, 9):
        for y in (-35, -26):
            items += button(x, y, 2.5, white, wout)
    cord = ('M24 -50 Q16 -36 6 -40', 'M27 -48 Q22 -30 10 -31')
    items += [path(d, 'none', wout, 3.4) for d in cord] + [path(d, 'none', white, 1.8) for d in cord]
    for k in (-1, 1):
        ep = ellipse_pts(31 * k, -51, 10, 5, 20, 28 * -k)
        items += shaded(svg, ep, white, wout, IN, [], (-1, -1.5), 0.25, None)
        items += [line([(31 * k + dx, -46 + dx * k * 0.5), (31 * k + dx, -41 + dx * k * 0.5)], GOLD_OUT, 1.8)
                  for dx in (-6, -2.5, 1, 4.5)]
    items += [path(rounded([(-24, -46), (-18, -46), (-18, -41), (-24, -41)], 1), '#F0625A', outline_of('#F0625A'), 1.2),
              line([(-21, -46), (-21, -41)], '#FFFFFF', 1.4)]
    items += soft_star(svg, -21, -37, 4, '#FFFFFF', 5, 0.5)
    return items


def c25_pumpkin_cape(svg):
    orange, green = '#FF9A3D', '#5CC46B'
    out = outline_of(orange)
    gout = outline_of(green)
    hem = [(-70, -90), (70, -90), (70, -30)]
    for i in range(8):
        x0 = 44 - i * 11
        hem += [(x0 - 5.5, -25.5), (x0 - 11, -30)]
    hem += [(-70, -30)]
    region = rounded(hem, 3)
    ribs = [path('M%d -56 Q%d -40 %d -28' % (x, x * 1.15, x * 1.25), 'none', out, 1.6, 0.45)
            for x in (-26, -13, 0, 13, 26)]
    items = garment(svg, region, orange, out, ribs + [gloss(-26, -50, -30, -43, -29, -36, 3, 0.45)], hl=False)
    for ang, dx in ((-35, -9), (0, 0), (35, 9)):
        leaf = ellipse_pts(dx, -46 + abs(dx) * 0.2, 4.4, 7.5, 16, ang)
        items += shaded(svg, leaf, green, gout, 1.6, [line([(dx, -51 + abs(dx) * 0.2), (dx, -41 + abs(dx) * 0.2)],
                                                           gout, 1, 0.6)], None, 0.2, None)
    items += [path('M6 -42 Q14 -41 13 -35 Q12 -31 9 -33 Q7 -35 10 -36', 'none', gout, 2.6),
              path('M6 -42 Q14 -41 13 -35 Q12 -31 9 -33 Q7 -35 10 -36', 'none', green, 1.2)]
    return items


CLOTHES = [c12_caramel_raincoat, c13_toffee_apron, c14_gummy_suit, c15_coral_scarf, c16_ranger_shirt,
           c17_bubblegum_overalls, c18_diver_suit, c19_storm_front, c20_trench_admiral, c21_aniseed_vest,
           c22_snowy_scarf, c23_lantern_robe, c24_golden_coat, c25_pumpkin_cape]
NAMES = ['caramel raincoat', 'toffee apron', 'gummy diver suit', 'coral scarf', 'reef ranger shirt',
         'bubblegum overalls', 'lantern diver suit', 'storm cloak', 'trench admiral coat', 'aniseed vest',
         'snowy scarf', 'red lantern robe', 'golden captain coat', 'pumpkin cape']
BACKS = {19: (c19_storm_back, (130, 82), (65, 74))}
