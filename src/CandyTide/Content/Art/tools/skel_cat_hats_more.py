"""Cat hats Hat/12..25, appended after the first twelve: the headwear the skins name.

Hat space as in skel_cat_hats: pixels, y down, 0 at the anchor (head bone, 0.66 up). The top of the head is at
y -5, the head is widest (+-44) at y +30, the eye centres sit at (+-17, +32) and the ear tips near (+-34, -19)."""
import math

from skel_svg import (smooth, rounded, path, ellipse, circle, line, group, outline_of, mix, shaded, ellipse_pts,
                      superellipse, crescent)
from skel_cat_body import SW, IN
from skel_cat_hats import dome, head_top, beanie, flower
from skel_cat_wear_more import star_pts, soft_star, gloss, GOLD, GOLD_OUT


def sparkle(x, y, r, op=0.95):
    d = 'M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        x, y - r, x + r * 0.2, y - r * 0.2, x + r, y, x + r * 0.2, y + r * 0.2, x, y + r,
        x - r * 0.2, y + r * 0.2, x - r, y, x - r * 0.2, y - r * 0.2, x, y - r)
    return path(d, '#FFFFFF', op=op)


def glow(s, x, y, r, col, op=0.55):
    g = s.radial([(0, col, op), (1, col, 0)])
    return circle(x, y, r, g)


# ---------- map 1 ----------

def h12_lighthouse(s):
    red, white, navy, lamp = '#F0625A', '#F7FAFF', '#2B3A55', '#FFE27A'
    items = []
    for k in (-1, 1):
        beam = [(k * 8, -37.5), (k * 50, -46), (k * 50, -28), (k * 8, -32.5)]
        g = s.linear([(0, lamp, 0.85), (1, lamp, 0)], user=(k * 8, 0, k * 50, 0))
        items.append(path(rounded(beam, 2), g))
    items.append(glow(s, 0, -36, 20, lamp, 0.6))
    tower = [(-25, -3), (-16, -27), (16, -27), (25, -3), (0, 2)]
    td = rounded(tower, 4)
    bands = [path('M-40 %s Q0 %s 40 %s L40 %s Q0 %s -40 %s Z' % (y, y + 4, y, y + 6, y + 10, y + 6), red)
             for y in (-24, -12)]
    items += shaded(s, tower, white, '#A4B3CC', SW, bands, (-3, -3), 0.25, (-10, -17, 3, 5, 15), d=td)
    items += shaded(s, ellipse_pts(0, -28, 20, 3.4, 20), navy, outline_of(navy), IN, [], None, 0.2, None)
    room = [(-10, -41), (10, -41), (10, -29), (-10, -29)]
    g = s.linear([(0, '#FFF6C2'), (1, '#FFD24A')])
    items += shaded(s, room, g, '#D9A21E', IN, [line([(-3.5, -41), (-3.5, -29)], navy, 1.4, 0.8),
                                                 line([(3.5, -41), (3.5, -29)], navy, 1.4, 0.8)], None, 0.2,
                    (-6, -37, 1.4, 2.6, 0), d=rounded(room, 1.5))
    items += shaded(s, dome(0, -40, 13, 9, 2.1), red, outline_of(red), IN, [], (-2, -2), 0.25, (-5, -45, 3, 1.6, -20))
    items += [circle(0, -51, 2.8, red, outline_of(red), 1.4), circle(-0.8, -51.8, 0.9, '#FFFFFF', op=0.8)]
    return items


# ---------- map 2 ----------

def h13_diver_mask(s):
    lime, berry, glass = '#B6E85A', '#E8508F', '#BDF2FF'
    out = outline_of(lime)
    items = []
    bout = outline_of(berry)
    tube = 'M24 9 Q36 9 36 -3 L36 -34'
    items += [path(tube, 'none', bout, 8.4), path(tube, 'none', berry, 5)]
    items += [path('M32.6 %d L39.4 %d' % (y, y - 2), 'none', '#FFFFFF', 1.8, 0.8) for y in (-8, -18, -28)]
    items.append(path(rounded([(31, -40), (41, -40), (41, -33), (31, -33)], 2.5), lime, out, IN))
    for k in (-1, 1):
        strap = [(k * 24, 0), (k * 35, 1), (k * 35, 7), (k * 24, 8)]
        items.append(path(rounded(strap, 2), mix(lime, out, 0.3), out, IN))
    frame = superellipse(0, 4, 27, 11.5, 2.6, 36, lambda t: 1 - 0.12 * math.exp(-((t - math.pi / 2) / 0.25) ** 2))
    items += shaded(s, frame, lime, out, SW, [], (-2, -2.5), 0.25, None)
    for k in (-1, 1):
        lens = superellipse(k * 11.5, 3.5, 10, 7.4, 2.4, 24)
        items += shaded(s, lens, glass, '#5FB8D6', 1.6, [path('M%s -1 L%s 6' % (k * 11.5 - 4, k * 11.5 + 1), 'none',
                                                             '#FFFFFF', 2.2, 0.8)], (-1.5, -1.5), 0.2, None)
    items.append(ellipse(-18, -2.5, 4, 1.4, '#FFFFFF', 0.55, -10))
    return items


def h14_jelly_crown(s):
    top, low = '#FF6FB0', '#A45CD6'
    out = outline_of('#C456B8')
    pts = [(-26, 3), (-30, -17), (-24, -21), (-15, -10), (-8, -26), (0, -30), (8, -26), (15, -10), (24, -21),
           (30, -17), (26, 3), (0, 6)]
    g = s.linear([(0, top), (1, low)])
    inner = [path(smooth([(-20, -2), (-15, -6), (0, -8.5), (15, -6), (20, -2), (0, 0.5)]), '#FFFFFF', op=0.2),
             gloss(-23, -15, -22, -7, -18, -1, 3, 0.55), gloss(-4, -21, -1, -25, 3, -24, 2.2, 0.6)]
    items = shaded(s, pts, g, out, SW, inner, (-3, -3), 0.25, None)
    items[0] = items[0].replace('/>', ' opacity="0.95"/>', 1)
    for x, y, col in ((-28, -20, '#B6E85A'), (0, -31, '#FFC94D'), (28, -20, '#9BE8D8')):
        items += shaded(s, superellipse(x, y, 5.4, 5, 2.2, 18), col, outline_of(col), 1.8, [], (-1, -1), 0.25,
                        (x - 1.8, y - 1.9, 1.8, 1.1, -30))
    items += [sparkle(-11, -13, 3.4), sparkle(15, -4, 2.6), sparkle(10, -18, 2)]
    return items


def h15_ranger_hat(s):
    teal, orange = '#2FA58C', '#FFA94D'
    out = outline_of(teal)
    brim = ellipse_pts(0, -1, 45, 8.5, 36)
    items = shaded(s, brim, mix(teal, '#FFFFFF', 0.1), out, SW, [path('M-40 0 Q0 7 40 0', 'none', out, 1.3, 0.4)],
                   (-2, -3), 0.22, None)
    crown = [(-20, -3), (-18, -16), (-11, -26), (0, -30), (11, -26), (18, -16), (20, -3)]
    creases = [path('M-2 -28 Q-8 -21 -11 -11', 'none', out, 1.5, 0.55), path('M2 -28 Q8 -21 11 -11', 'none', out, 1.5,
                                                                                 0.55)]
    items += shaded(s, crown, teal, out, SW, creases + [path('M-30 -10 L30 -10 L30 -3 L-30 -3 Z', orange)], (-3, -3),
                    0.25, (-12, -19, 2.6, 5, 18))
    # scallop shell badge on the band
    sh = [(-5.5, -5), (-6, -10), (-3, -13.5), (0, -14.5), (3, -13.5), (6, -10), (5.5, -5), (0, -3.5)]
    items += shaded(s, sh, '#FFB3A7', outline_of('#FF8A7A'), 1.4, [line([(0, -4), (x, -12.5)], '#E86F66', 1, 0.7)
                                                                    for x in (-3.5, 0, 3.5)], None, 0.2, None)
    return items


def h16_sour_beret(s):
    lime = '#A6E04E'
    out = outline_of(lime)
    top = superellipse(0, -11, 34, 12.5, 2.3, 40)
    crystals = []
    for i, (x, y) in enumerate(((-22, -12), (-12, -18), (-3, -10), (8, -17), (18, -11), (26, -6), (-28, -5),
                                (2, -20), (13, -5), (-15, -4), (22, -17))):
        col = '#FFFFFF' if i % 3 else '#FFF3A0'
        d = rounded([(x - 1.3, y - 1.3), (x + 1.3, y - 1.3), (x + 1.3, y + 1.3), (x - 1.3, y + 1.3)], 0.5)
        crystals.append(path(d, col, op=0.95, extra=' transform="rotate(%d %s %s)"' % (20 + i * 23, x, y)))
    items = [path(rounded([(-2.6, -29), (2.6, -29), (2, -22), (-2, -22)], 1.5), mix(lime, out, 0.25), out, IN)]
    items += shaded(s, top, lime, out, SW, crystals, (-3, -3.5), 0.25, (-14, -17, 8, 3, -8))
    rim = rounded([(-24, -4), (24, -4), (23, 3), (-23, 3)], 3)
    items += [path(rim, mix(lime, out, 0.25)), path(rim, 'none', out, SW)]
    return items


# ---------- map 3 ----------

def h17_lantern_diver(s):
    brass, lamp = '#F0B44C', '#FFE27A'
    out = outline_of(brass)
    lure = 'M3 -25 Q6 -48 24 -48'
    items = [path(lure, 'none', outline_of('#8A6A3E'), 4.4), path(lure, 'none', '#C9A064', 2.2)]
    g = s.linear([(0, '#FFD77A'), (1, '#D9962E')])
    items += shaded(s, dome(0, -2, 33, 25, 2.4), g, out, SW, [], (-3, -3), 0.28, (-14, -18, 7, 3.5, -30))
    rim = rounded([(-35, -8), (35, -8), (35, 3), (-35, 3)], 4)
    items += [path(rim, mix(brass, out, 0.25)), path(rim, 'none', out, SW)]
    for x in range(-28, 29, 8):
        items += [circle(x, -2.5, 1.6, mix(brass, '#FFFFFF', 0.3), out, 1)]
    items += [circle(0, -15, 7.5, mix(brass, out, 0.15), out, IN), circle(0, -15, 4.8, '#7FD0E8', '#3E8FA8', 1.3),
              ellipse(-1.6, -16.6, 1.8, 1.1, '#FFFFFF', 0.85, -30)]
    items += [glow(s, 27, -47, 14, lamp, 0.7)]
    items += shaded(s, ellipse_pts(27, -47, 5.8, 5.8, 18), lamp, '#E0A82A', 1.6, [], (-1, -1), 0.2,
                    (25.2, -49, 1.8, 1.2, -30))
    items += [path(rounded([(22.5, -54.5), (27.5, -54.5), (27.5, -51.5), (22.5, -51.5)], 1), '#C9A064', '#8A6A3E', 1,
                   extra=' transform="rotate(-35 25 -53)"')]
    return items


def h18_licorice_tricorn(s):
    black, red = '#3A3346', '#E0405A'
    out = '#1E1A26'
    crown = dome(0, -6, 21, 20, 2.4)
    items = shaded(s, crown, black, out, SW, [], (-2, -3), 0.3, (-8, -17, 5, 2, -20), hl_op=0.3)
    brim = [(-44, -22), (-37, -6), (-17, 0), (0, 10), (17, 0), (37, -6), (44, -22), (28, -15), (0, -11), (-28, -15)]
    items += shaded(s, brim, black, out, SW, [], (-3, -3), 0.3, None)
    trim = smooth([(-42, -21), (-28, -14), (0, -10), (28, -14), (42, -21)], closed=False)
    items += [path(trim, 'none', '#9C2338', 4.4), path(trim, 'none', red, 3),
              path(trim, 'none', '#9C2338', 3, 0.7, extra=' stroke-dasharray="1.6 3.2"')]
    items += [gloss(-34, -8, -26, -4, -16, -3, 2.2, 0.35), gloss(14, -3, 24, -4, 30, -7, 1.8, 0.25)]
    # liquorice allsort badge
    box = [(-6.5, -12), (6.5, -12), (6.5, 1), (-6.5, 1)]
    bd = rounded(box, 2)
    cid = s.clip(bd)
    layers = [path('M-8 -13 L8 -13 L8 -8 L-8 -8 Z', '#FF8FB8'), path('M-8 -8 L8 -8 L8 -4.5 L-8 -4.5 Z', '#2E2A38'),
              path('M-8 -4.5 L8 -4.5 L8 -1 L-8 -1 Z', '#FFE27A'), path('M-8 -1 L8 -1 L8 2 L-8 2 Z', '#2E2A38')]
    items += [path(bd, '#2E2A38'), group(layers, clip=cid), path(bd, 'none', out, 1.6),
              ellipse(-3.5, -10, 1.8, 0.9, '#FFFFFF', 0.6)]
    return items


def h19_bicorne(s):
    navy = '#2B3A6E'
    out = outline_of(navy)
    hat = [(-50, -2), (-42, -12), (-22, -23), (0, -27), (22, -23), (42, -12), (50, -2), (28, 1), (0, 2.5), (-28, 1)]
    edge = smooth([(-48, -4), (-40, -13), (-21, -22.5), (0, -26), (21, -22.5), (40, -13), (48, -4)], closed=False)
    items = shaded(s, hat, mix(navy, '#FFFFFF', 0.08), out, SW, [path(edge, 'none', GOLD, 2.6),
                                                              path('M-44 -3 Q0 -1 44 -3', 'none', out, 1.4, 0.5)],
                   (-3, -3), 0.3, (-22, -15, 9, 2.6, 12), hl_op=0.3)
    for k in (-1, 1):
        items += shaded(s, ellipse_pts(k * 49, 2, 3, 5, 14), GOLD, GOLD_OUT, 1.4,
                        [line([(k * 49 + dx, 0), (k * 49 + dx, 6)], GOLD_OUT, 0.9, 0.8) for dx in (-1.2, 1.2)], None,
                        0.2, None)
    items += [path('M-3.5 -22 L3.5 -22 L3 -9 L-3 -9 Z', 'none', GOLD_OUT, 2.8),
              path('M-3.5 -22 L3.5 -22 L3 -9 L-3 -9 Z', 'none', GOLD, 1.4)]
    for r, col in ((7.2, '#F0625A'), (5, '#F7FAFF'), (2.6, navy)):
        items.append(circle(0, -8, r, col, outline_of(col) if r > 7 else None, 1.4 if r > 7 else None))
    items += [circle(0, -23, 2.4, GOLD, GOLD_OUT, 1.2)]
    return items


def h20_midnight_beanie(s):
    moon = '#FFE27A'
    extras = [path('M9 -25 A7.5 7.5 0 1 0 17 -12 A6 6 0 1 1 9 -25 Z', moon, outline_of(moon), 1.2)]
    for x, y, r in ((-15, -18, 3.4), (-4, -26, 2.4), (-21, -8, 2.2), (20, -24, 2)):
        extras.append(path(rounded(star_pts(x, y, r, r * 0.45), r * 0.2), moon))
    return beanie(s, '#2F3F78', '#E6F7FF', extras)


# ---------- events ----------

def h21_bunny_ears(s):
    white, pink, band = '#FFFFFF', '#FFB3C8', '#FF8FB8'
    wout = '#B4B9CC'
    items = []
    for x, y, rx, ry, rot in ((-12, -27, 8.5, 28, 8), (13, -20, 8.5, 20, -6)):
        ear = ellipse_pts(x, y, rx, ry, 28, rot)
        inner = ellipse_pts(x, y + 3, rx * 0.5, ry * 0.72, 24, rot)
        items += shaded(s, ear, white, wout, SW, [path(smooth(inner), pink)], (-2.5, -3), 0.25,
                        (x - 3, y - 10, 2, 6, rot))
    tip = ellipse_pts(22, -38, 10, 6.5, 24, 28)
    items += shaded(s, tip, white, wout, SW, [path(smooth(ellipse_pts(23, -37.5, 6, 2.8, 18, 28)), pink)], (-2, -2),
                    0.25, None)
    pts = [(x, head_top(x) + 1.5) for x in [v * 0.5 for v in range(-80, 81, 4)]]
    items += [path(smooth(pts, closed=False), 'none', outline_of(band), 7.5),
              path(smooth(pts, closed=False), 'none', band, 4.5)]
    items += flower(-27, head_top(-27) + 1, 5.5, '#FFFFFF', '#FFC94D')
    return items


def h22_beach_shades(s):
    frame, l_top, l_low = '#FF6F91', '#47D1E0', '#8A5CC7'
    out = outline_of(frame)
    items = [path('M-30 -3 L-43 -6 M30 -3 L43 -6', 'none', out, 4.6), path('M-30 -3 L-43 -6 M30 -3 L43 -6', 'none',
                                                                             frame, 2.4)]
    items += [path('M-6 -4 Q0 -8 6 -4', 'none', out, 5), path('M-6 -4 Q0 -8 6 -4', 'none', frame, 2.8)]
    for k in (-1, 1):
        rim = superellipse(k * 17.5, 0, 14, 11.5, 2.7, 32)
        lens = superellipse(k * 17.5, 0.4, 10.6, 8.4, 2.6, 28)
        g = s.linear([(0, l_top), (1, l_low)])
        items += shaded(s, rim, frame, out, SW, [], (-2, -2), 0.25, None)
        items += shaded(s, lens, g, mix(l_low, '#2A2236', 0.3), 1.4,
                        [path('M%s -8 L%s 8 L%s 8 L%s -8 Z' % (k * 17.5 - 7, k * 17.5 - 11, k * 17.5 - 7.5,
                                                              k * 17.5 - 3.5), '#FFFFFF', op=0.45),
                         path('M%s -8 L%s 8' % (k * 17.5 - 1, k * 17.5 - 3.5), 'none', '#FFFFFF', 1.3, 0.45)],
                        None, 0.2, None)
    items.append(ellipse(-25, -7.5, 3, 1.2, '#FFFFFF', 0.6, -10))
    items += flower(29, -8, 4.6, '#FFE27A', '#FF8A7A')
    return items


def h23_mooncake(s):
    crust, top = '#C9792F', '#F2B55A'
    out = outline_of(crust)
    items = [path('M21 -6 Q28 -2 27 6', 'none', '#B8302D', 2.4)]
    side = [(-25, -14), (25, -14), (25, -1), (0, 3), (-25, -1)]
    flutes = [path('M%s -13 Q%s -6 %s 1' % (x, x * 1.02, x), 'none', out, 1.4, 0.5) for x in range(-20, 21, 5)]
    items += shaded(s, side, crust, out, SW, flutes, (-2, -2.5), 0.25, None, d=rounded(side, 4))
    face = superellipse(0, -14, 25, 10, 2, 48, lambda t: 1 + 0.035 * math.cos(12 * t))
    g = s.linear([(0, '#FFD27A'), (1, top)])
    ink = mix(top, out, 0.55)
    emboss = [ellipse(0, -14, 16.5, 6.2, 'none', 0.8, 0, ink, 1.5)]
    for i in range(6):
        t = math.radians(i * 60)
        emboss.append(ellipse(math.cos(t) * 6.5, -14 + math.sin(t) * 2.5, 3.2, 1.6, 'none', 0.85,
                              math.degrees(math.atan2(math.sin(t) * 0.4, math.cos(t))), ink, 1.2))
    emboss.append(circle(0, -14, 1.6, ink, op=0.8))
    items += shaded(s, face, g, out, SW, emboss, (-2, -2), 0.2, (-13, -18, 5, 1.8, -6))
    items += [path('M-17 -5 A4.5 4.5 0 1 0 -11 1.5 A3.6 3.6 0 1 1 -17 -5 Z', GOLD, GOLD_OUT, 1.2)]
    tassel = [(25, 5), (29, 5), (31, 14), (23, 14)]
    items += [circle(27, 5, 2.4, GOLD, GOLD_OUT, 1.2), path(rounded(tassel, 1.5), '#E5463F', '#B8302D', 1.3),
              line([(27, 8), (27, 13)], '#B8302D', 1, 0.7)]
    return items


def h24_golden_captain(s):
    white, navy = '#F7FAFF', '#2B3A55'
    crown = [(-25, -6), (-31, -17), (-22, -25), (0, -28), (22, -25), (31, -17), (25, -6)]
    items = shaded(s, crown, white, '#A4B3CC', SW, [], (-2, -3), 0.25, (-12, -20, 8, 3, -10))
    g = s.linear([(0, '#FFE28A'), (1, '#F0A92E')])
    items += [path(rounded([(-24, -10), (24, -10), (23, 1), (-23, 1)], 3), g, GOLD_OUT, SW),
              path('M-22 1 Q0 9 22 1 Q0 4 -22 1 Z', navy, outline_of(navy), IN),
              path('M-20 2.5 Q0 8 20 2.5', 'none', GOLD, 1.6),
              line([(-19, -5), (19, -5)], '#FFF1B8', 1.3, 0.8)]
    for k in (-1, 1):
        for i in range(3):
            items.append(ellipse(k * (7 + i * 4), -15 + i * 1.5, 2.6, 1.3, GOLD, None, k * (30 + i * 12),
                                 GOLD_OUT, 0.9))
    items += soft_star(s, 0, -16, 5.8, GOLD, 5, 0.5, 1.5)
    items += [sparkle(-16, -22, 2.6), sparkle(19, -24, 2), sparkle(-1.6, -18, 1.3)]
    return items


def h25_pumpkin_hood(s):
    """A big pumpkin round the head: wide enough that the ears stay inside when they twitch and shake."""
    orange, stem, green = '#FF9A3D', '#8A6A3E', '#5CC46B'
    out = outline_of(orange)
    cx, cy, a, b = 0, 22, 58, 52
    outer = [p for p in superellipse(cx, cy, a, b, 2.5, 80, lambda t: 1 + 0.022 * math.cos(8 * t)) if p[1] <= 48]
    rim = sorted(outer, key=lambda p: (math.atan2(p[1] - cy, p[0] - cx) - math.pi / 2) % (2 * math.pi))
    opening = [p for p in ellipse_pts(0, 36, 36.5, 31, 48) if p[1] <= 48]
    opening.sort(key=lambda p: (math.atan2(p[1] - 36, p[0]) - math.pi / 2) % (2 * math.pi))
    ring = rim + [(50, 51), (39, 51)] + list(reversed(opening)) + [(-39, 51), (-50, 51)]
    ribs = [path('M%s -29 Q%s -4 %s 46' % (x * 0.3, x * 1.05, x * 1.12), 'none', out, 1.8, 0.45) for x in (-38, 38)]
    ribs += [path('M%s -30 Q%s -18 %s 3' % (x * 0.2, x * 0.95, x * 1.05), 'none', out, 1.6, 0.4) for x in (-18, 18)]
    items = shaded(s, ring, orange, out, SW, ribs + [crescent(opening, 3, 3, out, 0.25)], (-4, -4), 0.25,
                   (-27, -12, 10, 4.5, -35))
    items += [path(rounded([(-4, -39), (3, -40), (4.5, -28), (-3.5, -28)], 2), stem, outline_of(stem), IN)]
    leaf = ellipse_pts(13, -34, 9, 4.4, 18, -20)
    items += shaded(s, leaf, green, outline_of(green), 1.8, [line([(5, -32), (20, -36.5)], outline_of(green), 1, 0.6)],
                    None, 0.2, None)
    curl = 'M-3 -31 Q-14 -35 -15 -42 Q-15 -47 -10 -46 Q-7 -45 -9 -42'
    items += [path(curl, 'none', outline_of(green), 3), path(curl, 'none', green, 1.5)]
    return items


HATS = [h12_lighthouse, h13_diver_mask, h14_jelly_crown, h15_ranger_hat, h16_sour_beret, h17_lantern_diver,
        h18_licorice_tricorn, h19_bicorne, h20_midnight_beanie, h21_bunny_ears, h22_beach_shades, h23_mooncake,
        h24_golden_captain, h25_pumpkin_hood]
NAMES = ['lighthouse cap', 'gummy diver mask', 'jelly crown', 'reef ranger hat', 'sour beret', 'lantern diver helmet',
         'licorice tricorn', 'admiral bicorne', 'midnight beanie', 'bunny ears', 'beach shades', 'mooncake hat',
         'golden captain hat', 'pumpkin hood']
# canvas per hat: index -> ((width, height), pivot); the default is ((112, 60), (56, 48))
CANVAS = {12: ((112, 76), (56, 64)), 13: ((112, 70), (56, 50)), 17: ((112, 80), (56, 64)), 21: ((112, 92), (56, 76)),
          22: ((104, 40), (52, 20)), 25: ((128, 106), (64, 54))}
# placement in the head bone: index -> (x, y, rotation); beach shades sit on the eyes
PLACE = {16: (0.05, 0.66, -12), 22: (0, 0.34, 0), 23: (0.02, 0.67, -6)}
