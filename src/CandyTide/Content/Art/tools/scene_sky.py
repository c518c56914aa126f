"""Sky, sun and island per map (Skys/, Suns/, Islands/ Map{m}) and the four sail-in clouds (Scene/Cloud*).

World layout (camera at rest at y 0, 10.8 units across, 19.2 to 24 units high): the horizon line is y -3.7.
Run: python3 tools/scene_sky.py
"""
import math
import random

from scene_svg import (Ctx, Doc, circle, dark, ellipse, group, light, line_of, mix, num, path, rect, write)
import scene_parts as P
from scene_parts import rounded_star
from scene_style import MAPS, SEA

HORIZON = -3.7
SKY = (-7.2, -4.8, 7.2, 12.4)  # world rect of the sky sprite
SKY_PPU = 50
# where the scene puts each map's sun or moon (world units, its centre): between the main screen's button columns and
# below its counters, so it frames the ship without touching the interface; the sky's glow follows it
SUN_POS = {1: (1.6, 3.6), 2: (1.3, 2.7), 3: (-1.7, 4.6), 4: (1.6, 3.6), 5: (-1.7, 4.6)}


# ---------------------------------------------------------------- sky

def sky_stops(m):
    top, hor = SEA[m]['sky']
    y0, y1 = SKY[1], SKY[3]
    off = lambda y: round((y1 - y) / (y1 - y0), 3)
    if m == 1:
        return [(0, mix(top, '#5FC2F5', 0.4)), (off(9.6), top), (off(2.0), mix(top, hor, 0.55)), (off(HORIZON), hor),
                (1, hor)]
    if m == 2:
        return [(0, '#E9798A'), (off(9.6), top), (off(3.5), mix(top, hor, 0.5)), (off(HORIZON + 0.6), hor),
                (1, '#FFE7BE')]
    if m == 4:
        return [(0, mix(top, '#5FCF98', 0.45)), (off(9.6), top), (off(1.5), mix(top, hor, 0.6)), (off(HORIZON), hor),
                (1, hor)]
    if m == 5:
        return [(0, '#1C0F33'), (off(9.6), top), (off(0.5), mix(top, hor, 0.65)), (off(HORIZON + 0.4), hor),
                (1, mix(hor, '#B8629E', 0.3))]
    return [(0, '#15224A'), (off(9.6), top), (off(1.0), mix(top, hor, 0.6)), (off(HORIZON), hor), (1, hor)]


def soft_cloud(c, x, y, w, h, col, op, rnd):
    """A flat-bottomed distant cloud made of overlapping puffs."""
    out = []
    n = 4 + int(w * 1.5)
    for i in range(n):
        t = i / (n - 1.0)
        px = x - w / 2 + w * t
        r = h * (0.45 + 0.55 * math.sin(math.pi * t)) * (0.8 + 0.3 * rnd.random())
        out.append(circle(c, px, y + r * 0.55, r, fill=col))
    out.append(rect(c, x - w / 2 - 0.1, y - 0.02, w + 0.2, h * 0.5, r=h * 0.25, fill=col))
    return group(out, op=op)


def sky(m):
    c = Ctx(SKY_PPU, SKY[0], SKY[3])
    doc = Doc()
    W, H = (SKY[2] - SKY[0]) * SKY_PPU, (SKY[3] - SKY[1]) * SKY_PPU
    doc.add('<rect x="0" y="0" width="%d" height="%d" fill="%s"/>' % (W, H, doc.lin(sky_stops(m))))
    rnd = random.Random(10 + m)
    top, hor = SEA[m]['sky']
    if m == 1:
        # a warm glow around the sun and soft cumulus rows near the horizon
        doc.add(circle(c, SUN_POS[1][0], SUN_POS[1][1], 4.5, fill=doc.rad([(0, '#FFFFFF', 0.45), (1, '#FFFFFF', 0)])))
        for (x, y, w, h, op) in ((-4.6, -2.9, 4.2, 0.9, 0.85), (2.8, -3.0, 5.0, 1.0, 0.8), (-0.8, -3.1, 3.0, 0.6, 0.7),
                                 (5.8, -2.6, 2.6, 0.7, 0.7)):
            doc.add(soft_cloud(c, x, y, w, h, '#FFFFFF', op, rnd))
        for (x, y, w, op) in ((-3.6, 4.2, 3.4, 0.55), (3.9, 2.2, 2.6, 0.45), (-5.4, 8.4, 2.8, 0.4), (1.0, 9.8, 3.6, 0.35)):
            doc.add(soft_cloud(c, x, y, w, 0.55, '#FFFFFF', op, rnd))
    elif m == 2:
        # sunset glow low in the sky and long streaks of cloud lit from below
        doc.add(circle(c, SUN_POS[2][0], SUN_POS[2][1], 3.6, fill=doc.rad([(0, '#FFF1C9', 0.6), (1, '#FFF1C9', 0)])))
        doc.add(ellipse(c, 0.5, -2.4, 9.0, 5.0, fill=doc.rad([(0, '#FFF1C9', 0.85), (0.5, '#FFD38A', 0.35),
                                                                (1, '#FFD38A', 0)])))
        for (x, y, w, h, col, op) in ((-4.5, 7.4, 6.0, 0.4, '#E86F95', 0.75), (3.4, 5.6, 6.4, 0.45, '#E0508F', 0.55),
                                      (-2.0, 3.6, 7.0, 0.36, '#F07A8C', 0.65), (4.6, 1.6, 4.6, 0.3, '#FFA08A', 0.7),
                                      (-4.4, 0.4, 5.0, 0.28, '#FFB07A', 0.65), (1.6, 9.8, 6.0, 0.42, '#C8578F', 0.6)):
            # a streak of puffs, its underside lit gold by the low sun
            puffs = []
            k = 0
            px = x - w / 2
            while px < x + w / 2:
                rx = w * rnd.uniform(0.12, 0.2)
                ry = h * rnd.uniform(0.7, 1.15) * (0.6 + 0.4 * math.sin(math.pi * (px - x + w / 2) / w))
                puffs.append((px + rx * 0.6, y + ry * 0.35, rx, ry))
                px += rx * 1.1
                k += 1
            lit = [ellipse(c, a, b - 0.07, rx, ry, fill='#FFD98F') for (a, b, rx, ry) in puffs]
            body = [ellipse(c, a, b, rx, ry, fill=col) for (a, b, rx, ry) in puffs]
            top = [ellipse(c, a - rx * 0.15, b + ry * 0.25, rx * 0.7, ry * 0.55, fill=light(col, 0.2))
                   for (a, b, rx, ry) in puffs[::2]]
            doc.add(group(lit, op=op * 0.9), group(body, op=op), group(top, op=op * 0.7))
    elif m == 4:
        reef_sky(doc, c, rnd)
    elif m == 5:
        sherbet_sky(doc, c, rnd)
    else:
        # aurora ribbons: bright along their lower edge, fading upwards
        for (x0, x1, y, hgt, col, op, ph) in ((-7.6, 7.6, 5.0, 3.0, '#7CF2B0', 0.45, 0.0),
                                              (-7.6, 7.6, 7.8, 2.6, '#B88CFF', 0.36, 1.7)):
            n = 14
            low = []
            for i in range(n + 1):
                x = x0 + (x1 - x0) * i / n
                low.append((x, y + 0.75 * math.sin(x * 0.45 + ph) + 0.25 * math.sin(x * 1.3 + ph * 2)))
            up = [(x, yy + hgt * (0.8 + 0.2 * math.sin(x * 0.9 + ph))) for (x, yy) in reversed(low)]
            d = c.smooth(low + up, t=0.5)
            clip = doc.clip(d)
            doc.add(path(d, fill=doc.lin([(0, col, 0), (0.3, col, 0), (0.75, col, op * 0.55), (1, col, op)])))
            rays = []
            for i in range(n * 2):
                x = x0 + (x1 - x0) * (i + 0.5) / (n * 2)
                wd = 0.05 + 0.1 * ((i * 5) % 3) / 2.0
                rays.append(rect(c, x - wd, y - 1.5, 2 * wd, hgt + 3.0, fill=doc.lin([(0, '#FFFFFF', 0),
                                                                                   (1, '#FFFFFF', 0.13)])))
            doc.add(group(rays, clip=clip))
            doc.add(path(c.smooth(low, closed=False), stroke=light(col, 0.4), sw=5, sop=op * 1.3))
        for i in range(70):
            x = rnd.uniform(-7.0, 7.0)
            y = rnd.uniform(-1.0, 12.2)
            r = rnd.choice((0.025, 0.035, 0.045, 0.06))
            op = 0.5 + 0.5 * rnd.random()
            if r > 0.05 and rnd.random() < 0.6:
                doc.add(path(rounded_star(c, x, y, r * 2.6, r * 0.7, n=4), fill='#FFFFFF', fop=op))
            else:
                doc.add(circle(c, x, y, r, fill='#FFFFFF', fop=op))
        doc.add(ellipse(c, 0, HORIZON, 9.0, 2.6, fill=doc.rad([(0, '#8FB3E8', 0.5), (1, '#8FB3E8', 0)])))
    return doc.svg(W, H, pivot=(0.5, 0), ppu=SKY_PPU)


def reef_sky(doc, c, rnd):
    """Marzipan Isles: a warm glow round the sun, a soft candy rainbow over the reef and fair-weather clouds."""
    sx, sy = SUN_POS[4]
    doc.add(circle(c, sx, sy, 4.6, fill=doc.rad([(0, '#FFFBE0', 0.55), (1, '#FFFBE0', 0)])))
    # rainbow: wide translucent pastel bands, its feet hidden behind the horizon clouds
    cx, cy, r0 = -3.2, -4.2, 6.2
    bands = ('#FF9EB0', '#FFC27A', '#FFE98A', '#C9EE7A', '#8EE3C8', '#9FCBFF')
    wd = 0.34
    clip = doc.clip(c.poly([(-7.4, -3.2), (7.4, -3.2), (7.4, 12.6), (-7.4, 12.6)]))
    arcs = []
    for i, col in enumerate(bands):
        r = r0 - i * wd
        d = 'M %s %s A %s %s 0 0 1 %s %s' % (num(c.X(cx - r)), num(c.Y(cy)), num(c.L(r)), num(c.L(r)),
                                              num(c.X(cx + r)), num(c.Y(cy)))
        arcs.append(path(d, stroke=col, sw=c.L(wd) + 1))
    doc.add(group([group(arcs, op=0.42)], clip=clip))
    doc.add(ellipse(c, cx, -1.2, 8.5, 3.4, fill=doc.rad([(0, '#E0FFE9', 0.9), (1, '#E0FFE9', 0)])))
    for (x, y, w, h, op) in ((-4.4, -2.8, 4.6, 0.95, 0.9), (3.0, -3.0, 5.2, 1.05, 0.85), (-0.6, -3.15, 3.2, 0.6, 0.75),
                             (6.0, -2.5, 2.6, 0.7, 0.7)):
        doc.add(soft_cloud(c, x, y, w, h, '#FFFFFF', op, rnd))
    for (x, y, w, op) in ((-4.0, 4.6, 3.2, 0.55), (4.2, 2.6, 2.8, 0.5), (-5.6, 9.0, 2.6, 0.4), (0.8, 10.2, 3.4, 0.35)):
        doc.add(soft_cloud(c, x, y, w, 0.55, '#FFFFFF', op, rnd))
    # a few gulls far off
    for (x, y, k) in ((-1.6, 7.4, 1.0), (-0.9, 7.9, 0.8), (5.2, 8.6, 0.9)):
        doc.add(path(c.d('M', x - 0.28 * k, y, 'Q', x - 0.14 * k, y + 0.16 * k, x, y, 'Q', x + 0.14 * k, y + 0.16 * k,
                         x + 0.28 * k, y), stroke='#3E8F7A', sw=4, sop=0.55))


def sherbet_sky(doc, c, rnd):
    """Sherbet Shoals: a starry violet night with pastel sherbet swirls of nebula and a pink glow on the horizon."""
    sx, sy = SUN_POS[5]
    # a milky way of sherbet: broad pink, lilac and mint bands flowing up the sky and curling into a swirl
    cols = ('#FF9AD5', '#C9B2FF', '#8FE8CF')
    sw_x, sw_y, sw_r = 3.0, 8.8, 2.3
    for k, col in enumerate(cols):
        off = (k - 1) * 0.62
        pts = [(-8.0, -1.2 + off), (-5.6, 0.4 + off), (-3.0, 1.9 + off * 1.1), (-1.1, 3.8 + off), (0.1, 5.7 + off)]
        for i in range(0, 18):
            t = i / 17.0
            a = math.pi * (1.18 - 1.95 * t)
            rr = (sw_r + off * 0.9) * (1 - 0.6 * t)
            pts.append((sw_x + math.cos(a) * rr, sw_y + math.sin(a) * rr * 0.72))
        d = c.smooth(pts, closed=False)
        doc.add(path(d, stroke=col, sw=c.L(1.6), sop=0.07))
        doc.add(path(d, stroke=col, sw=c.L(0.62), sop=0.2))
        doc.add(path(d, stroke=light(col, 0.5), sw=c.L(0.06), sop=0.3))
    doc.add(circle(c, sw_x, sw_y, 1.6, fill=doc.rad([(0, '#FFE1F2', 0.3), (1, '#FF9AD5', 0)])))
    doc.add(circle(c, sx, sy, 3.4, fill=doc.rad([(0, '#F3D9FF', 0.35), (1, '#F3D9FF', 0)])))
    # stars: many small white dots, some gold and pink twinkles, a few big rounded stars
    for i in range(90):
        x = rnd.uniform(-7.0, 7.0)
        y = rnd.uniform(-2.0, 12.2)
        r = rnd.choice((0.022, 0.03, 0.04, 0.05, 0.06))
        op = 0.5 + 0.5 * rnd.random()
        col = '#FFFFFF' if rnd.random() < 0.7 else rnd.choice(('#FFD75E', '#FF9AD5'))
        if r > 0.045 and rnd.random() < 0.6:
            doc.add(path(rounded_star(c, x, y, r * 2.6, r * 0.7, n=4), fill=col, fop=op))
        else:
            doc.add(circle(c, x, y, r, fill=col, fop=op))
    for (x, y, r) in ((-5.4, 10.6, 0.2), (5.6, 5.4, 0.16), (0.6, 11.2, 0.14), (-0.8, 4.2, 0.12)):
        doc.add(circle(c, x, y, r * 2.4, fill=doc.rad([(0, '#FFD75E', 0.5), (1, '#FFD75E', 0)])))
        doc.add(path(rounded_star(c, x, y, r, r * 0.5), fill='#FFD75E', stroke='#E0A93A', sw=3))
        doc.add(circle(c, x - r * 0.2, y + r * 0.2, r * 0.16, fill='#FFFFFF', fop=0.8))
    # a shooting star
    doc.add(path(c.d('M', 6.4, 5.2, 'Q', 4.6, 4.8, 3.4, 3.9), stroke='#FFFFFF', sw=6, sop=0.35))
    doc.add(path(c.d('M', 6.4, 5.2, 'Q', 5.6, 5.05, 5.0, 4.75), stroke='#FFFFFF', sw=6, sop=0.6))
    doc.add(path(rounded_star(c, 6.5, 5.22, 0.14, 0.05, n=4), fill='#FFFFFF'))
    doc.add(ellipse(c, 0, HORIZON, 9.5, 2.8, fill=doc.rad([(0, '#FF9AD5', 0.45), (1, '#FF9AD5', 0)])))


# ---------------------------------------------------------------- sun and moon

SUN_SIZE = {1: (0.72, 1.7), 2: (1.15, 2.6), 3: (0.68, 1.6), 4: (0.72, 1.7), 5: (0.8, 1.8)}


def sun(m):
    R, B = SUN_SIZE[m]
    c = Ctx(100, -B, B)
    doc = Doc()
    doc.add(sun_items(doc, c, m))
    # detail the small map tiles leave out
    if m == 4:  # a citrus slice of a sun: soft segments and a pith ring
        for i in range(10):
            a = math.radians(i * 36 + 8)
            doc.add(path(c.d('M', math.cos(a) * R * 0.16, math.sin(a) * R * 0.16, 'Q', math.cos(a + 0.12) * R * 0.5,
                             math.sin(a + 0.12) * R * 0.5, math.cos(a) * R * 0.8, math.sin(a) * R * 0.8),
                         stroke='#FFFFFF', sw=5, sop=0.4))
        doc.add(circle(c, 0, 0, R * 0.86, stroke='#FFFFFF', sw=5, sop=0.45))
        doc.add(circle(c, 0, 0, R * 0.1, fill='#FFFFFF', fop=0.45))
    if m == 5:  # the moon's sherbet glow and a few twinkles
        doc.add(circle(c, 0, 0, R * 1.06, stroke='#FF9AD5', sw=5, sop=0.4))
        for (x, y, r) in ((-1.15, 0.7, 0.12), (1.05, 0.95, 0.09), (1.2, -0.8, 0.1), (-0.95, -1.1, 0.07)):
            doc.add(P.sparkle(c, x, y, r, '#FFFFFF', 0.85))
    size = round(2 * B * 100)
    return doc.svg(size, size, pivot=(0.5, 0.5), ppu=100)


def sun_items(doc, c, m):
    """The sun or moon of a map around c's origin; line widths follow c's scale."""
    R, B = SUN_SIZE[m]
    f = c.k / 100.0
    out = []
    if m in (1, 4):
        out.append(circle(c, 0, 0, B, fill=doc.rad([(0, '#FFF6C8', 0.9), (0.45, '#FFF0A8', 0.35), (1, '#FFF0A8', 0)])))
        for i in range(12):
            a = math.radians(i * 30 + 15)
            r0, r1 = R + 0.22, R + (0.48 if i % 2 else 0.36)
            out.append(path(c.d('M', math.cos(a) * r0, math.sin(a) * r0, 'L', math.cos(a) * r1, math.sin(a) * r1),
                         stroke='#FFD45C' if m == 1 else '#FFE066', sw=16 * f, sop=0.9))
        out.append(circle(c, 0, 0, R, fill=doc.lin([(0, '#FFF3A6'), (1, '#FFC94D')]), stroke='#F0A93A', sw=6 * f))
        out.append(ellipse(c, R * 0.25, -R * 0.3, R * 0.6, R * 0.5, fill='#FFB93D', fop=0.35))
        out.append(path(c.d('M', -R * 0.62, R * 0.12, 'Q', -R * 0.55, R * 0.55, -R * 0.1, R * 0.68), stroke='#FFFFFF',
                     sw=9 * f, sop=0.55))
    elif m == 2:
        out.append(circle(c, 0, 0, B, fill=doc.rad([(0, '#FFF1C0', 0.95), (0.4, '#FFD48A', 0.45), (1, '#FFB87A', 0)])))
        clip = doc.clip(c.smooth([(math.cos(i * math.pi / 16) * R, math.sin(i * math.pi / 16) * R) for i in range(32)]))
        out.append(circle(c, 0, 0, R, fill=doc.lin([(0, '#FFE89A'), (0.6, '#FFC94D'), (1, '#FF9E6A')])))
        bands = []
        for k, y in enumerate((-0.35, -0.62, -0.86)):
            bands.append(rect(c, -R - 0.1, y - 0.05 - 0.02 * k, 2 * R + 0.2, 0.09 + 0.03 * k, fill='#FF8A7A',
                              fop=0.55))
        bands.append(ellipse(c, R * 0.35, -R * 0.35, R * 0.7, R * 0.6, fill='#FF9E6A', fop=0.3))
        out.append(group(bands, clip=clip))
        out.append(circle(c, 0, 0, R, stroke='#F28A4A', sw=6 * f))
        out.append(path(c.d('M', -R * 0.64, R * 0.18, 'Q', -R * 0.52, R * 0.6, -R * 0.08, R * 0.7), stroke='#FFFFFF',
                     sw=10 * f, sop=0.5))
    else:
        halo = '#E6F2FF' if m == 3 else '#F3D9FF'
        out.append(circle(c, 0, 0, B, fill=doc.rad([(0, halo, 0.55), (0.45, '#B9D3F5', 0.22), (1, '#B9D3F5', 0)])))
        out.append(circle(c, 0, 0, R * 1.25, fill='#E6F2FF', fop=0.18))
        out.append(circle(c, 0, 0, R, fill=doc.lin([(0, '#FFFBEA'), (1, '#E3E6F2')]), stroke='#B5BED8', sw=6 * f))
        for (x, y, r) in ((0.22, 0.2, 0.16), (-0.25, -0.12, 0.12), (0.18, -0.32, 0.09), (-0.05, 0.38, 0.07),
                          (0.4, -0.05, 0.06)):
            out.append(circle(c, x, y, r, fill='#D3D7E8', stroke='#C2C8DD', sw=3 * f))
        out.append(ellipse(c, R * 0.3, -R * 0.3, R * 0.62, R * 0.55, fill='#C8CEE2', fop=0.35))
        out.append(path(c.d('M', -R * 0.62, R * 0.1, 'Q', -R * 0.52, R * 0.55, -R * 0.1, R * 0.66), stroke='#FFFFFF',
                     sw=9 * f, sop=0.6))
    return out


# ---------------------------------------------------------------- islands

ISL = (-7.2, -0.2, 7.2, 3.2)  # local: y 0 is the island's base, hidden behind the back waves


def palm(c, doc, x, y, h, lean, col, trunk, op=1.0):
    out = []
    tx, ty = x + lean, y + h
    out.append(path(c.d('M', x, y, 'Q', x + lean * 0.2, y + h * 0.6, tx, ty), stroke=line_of(trunk), sw=c.L(0.14) + 6))
    out.append(path(c.d('M', x, y, 'Q', x + lean * 0.2, y + h * 0.6, tx, ty), stroke=trunk, sw=c.L(0.14)))
    for k in range(3):
        yy = y + h * (0.25 + 0.22 * k)
        xx = x + lean * (0.05 + 0.3 * k * k / 4)
        out.append(path(c.d('M', xx - 0.06, yy, 'L', xx + 0.07, yy + 0.02), stroke=dark(trunk, 0.2), sw=3))
    for ang, ln in ((160, 0.95), (125, 0.8), (80, 0.55), (40, 0.85), (10, 0.95), (195, 0.7)):
        a = math.radians(ang)
        ex, ey = tx + math.cos(a) * ln, ty + math.sin(a) * ln * 0.7 - 0.25 * ln
        mx, my = tx + math.cos(a) * ln * 0.5, ty + math.sin(a) * ln * 0.5 + 0.18
        nx, ny = -math.sin(a) * 0.14, math.cos(a) * 0.14
        d = c.d('M', tx, ty, 'Q', mx + nx, my + ny, ex, ey, 'Q', mx - nx * 0.4, my - ny * 0.4 - 0.08, tx, ty, 'Z')
        out.append(path(d, fill=col, stroke=line_of(col), sw=4))
    out.append(circle(c, tx + 0.05, ty - 0.06, 0.09, fill='#A8703C', stroke=line_of('#A8703C'), sw=3))
    out.append(circle(c, tx - 0.1, ty - 0.1, 0.08, fill='#A8703C', stroke=line_of('#A8703C'), sw=3))
    return group(out, op=op)


def hill(c, x0, x1, peaks, base=0.0):
    pts = [(x0, base - 0.3)]
    pts += peaks
    pts.append((x1, base - 0.3))
    return c.smooth(pts, t=0.5)


def islands(m, c=None, doc=None, wrap=True):
    c = c or Ctx(100, ISL[0], ISL[3])
    doc = doc or Doc()
    hor = SEA[m]['sky'][1]
    if wrap and m == 4:
        reef_island_back(c, doc, hor)
    if m == 1:
        far = mix('#5CC46B', hor, 0.62)
        doc.add(path(hill(c, 1.2, 6.9, [(2.2, 0.5), (3.4, 1.25), (4.6, 1.5), (5.6, 0.9), (6.5, 0.35)]), fill=far))
        doc.add(path(hill(c, -7.4, -5.2, [(-6.8, 0.6), (-6.0, 0.75), (-5.5, 0.3)]), fill=far))
        # near island: sand, green hill, palms and a little hut
        sand = '#FFE3A3'
        doc.add(path(hill(c, -5.6, -0.2, [(-5.0, 0.28), (-3.6, 0.42), (-1.6, 0.4), (-0.6, 0.2)]), fill=sand,
                     stroke=line_of(sand), sw=4))
        g = '#5CC46B'
        doc.add(path(hill(c, -5.0, -1.2, [(-4.4, 0.7), (-3.6, 1.35), (-2.7, 1.2), (-1.8, 0.6)], base=0.25),
                     fill=doc.lin([(0, light(g, 0.12)), (1, dark(g, 0.12))]), stroke=line_of(g), sw=4))
        doc.add(path(c.smooth([(-4.1, 0.9), (-3.6, 1.2), (-3.1, 1.1)], closed=False), stroke='#FFFFFF', sw=5,
                     sop=0.35))
        doc.add(palm(c, doc, -4.6, 0.55, 1.5, -0.35, '#4FB85E', '#B07A46'))
        doc.add(palm(c, doc, -1.7, 0.5, 1.75, 0.4, '#56C064', '#B07A46'))
        doc.add(palm(c, doc, -1.1, 0.35, 1.2, 0.45, '#4FB85E', '#B07A46'))
        # hut
        hx = -2.9
        doc.add(rect(c, hx - 0.32, 0.4, 0.64, 0.42, r=0.06, fill='#E9B27A', stroke=line_of('#E9B27A'), sw=4))
        doc.add(rect(c, hx - 0.1, 0.4, 0.2, 0.28, r=0.08, fill='#8A5A34'))
        doc.add(path(c.d('M', hx - 0.5, 0.78, 'Q', hx, 1.35, hx + 0.5, 0.78, 'Z'), fill='#F2C46A',
                     stroke=line_of('#F2C46A'), sw=4))
        # small right island
        doc.add(path(hill(c, 3.4, 5.4, [(3.8, 0.22), (4.4, 0.3), (5.0, 0.18)]), fill=sand, stroke=line_of(sand), sw=4))
        doc.add(palm(c, doc, 4.3, 0.22, 1.1, 0.3, '#56C064', '#B07A46', 0.95))
    elif m == 2:
        # sea stacks and an arch in violet silhouettes, rim-lit by the setting sun
        far = mix('#8A5CC7', SEA[2]['sky'][1], 0.55)
        doc.add(path(hill(c, -7.4, -2.2, [(-6.6, 0.8), (-5.6, 1.6), (-4.6, 1.3), (-3.4, 0.7), (-2.6, 0.3)]), fill=far))
        doc.add(path(hill(c, 2.8, 7.4, [(3.5, 0.6), (4.6, 1.1), (5.8, 1.4), (6.8, 0.9)]), fill=far))
        near = mix('#8A5CC7', '#E0508F', 0.25)
        # a rounded rock arch
        arch = c.smooth([(-5.5, -0.2), (-5.45, 0.9), (-5.25, 1.7), (-4.7, 2.15), (-3.8, 2.2), (-2.9, 2.05),
                         (-2.4, 1.55), (-2.2, 0.7), (-2.15, -0.2), (-2.85, -0.2), (-2.95, 0.55), (-3.35, 1.2),
                         (-3.9, 1.35), (-4.4, 1.15), (-4.65, 0.6), (-4.7, -0.2)], t=0.45)
        doc.add(path(arch, fill=doc.lin([(0, light(near, 0.05)), (1, dark(near, 0.15))]), stroke=line_of(near), sw=4))
        doc.add(path(c.smooth([(-5.3, 1.5), (-4.9, 2.0), (-4.1, 2.15), (-3.3, 2.1)], closed=False), stroke='#FFC94D',
                     sw=6, sop=0.8))
        stack = c.smooth([(1.0, -0.2), (1.1, 1.2), (1.35, 1.75), (1.75, 1.8), (1.95, 1.3), (2.1, -0.2)], t=0.4)
        doc.add(path(stack, fill=doc.lin([(0, light(near, 0.05)), (1, dark(near, 0.15))]), stroke=line_of(near), sw=4))
        doc.add(path(c.d('M', 1.15, 1.3, 'Q', 1.25, 1.7, 1.65, 1.75), stroke='#FFC94D', sw=6, sop=0.8))
        # lighthouse on the stack
        lx, ly = 1.55, 1.75
        doc.add(path(c.d('M', lx - 0.2, ly, 'L', lx - 0.13, ly + 0.85, 'L', lx + 0.13, ly + 0.85, 'L', lx + 0.2, ly,
                         'Z'), fill='#FFF0DE', stroke=line_of('#E0508F'), sw=4))
        for k in range(2):
            y = ly + 0.18 + k * 0.34
            doc.add(rect(c, lx - 0.19 + k * 0.03, y, 0.38 - k * 0.06, 0.13, fill='#E0508F'))
        doc.add(circle(c, lx, ly + 1.0, 0.45, fill=doc.rad([(0, '#FFE9A0', 0.8), (1, '#FFE9A0', 0)])))
        doc.add(rect(c, lx - 0.12, ly + 0.85, 0.24, 0.2, r=0.05, fill='#FFE08A', stroke=line_of('#FFC94D'), sw=3))
        doc.add(path(c.d('M', lx - 0.17, ly + 1.05, 'Q', lx, ly + 1.28, lx + 0.17, ly + 1.05, 'Z'), fill='#8A5CC7',
                     stroke=line_of('#8A5CC7'), sw=3))
        doc.add(path(hill(c, 4.0, 6.2, [(4.5, 0.35), (5.2, 0.5), (5.8, 0.25)]), fill=near, stroke=line_of(near), sw=4))
    elif m == 4:
        # emerald reef: low reef islands with lime palms, orange rocks
        far = mix('#2FBF9B', hor, 0.55)
        doc.add(path(hill(c, 0.8, 7.2, [(1.8, 0.45), (3.2, 1.0), (4.6, 1.2), (6.2, 0.6)]), fill=far))
        sand = '#FFF0B8'
        doc.add(path(hill(c, -5.4, -0.6, [(-4.6, 0.26), (-3.0, 0.4), (-1.4, 0.3)]), fill=sand, stroke=line_of(sand), sw=4))
        g = '#B6E85A'
        doc.add(path(hill(c, -4.8, -1.6, [(-4.2, 0.6), (-3.3, 1.05), (-2.4, 0.9), (-1.9, 0.5)], base=0.25),
                     fill=doc.lin([(0, light(g, 0.1)), (1, dark(g, 0.15))]), stroke=line_of(g), sw=4))
        doc.add(palm(c, doc, -4.0, 0.5, 1.4, -0.3, '#6CCB4A', '#B07A46'))
        doc.add(palm(c, doc, -2.2, 0.45, 1.6, 0.35, '#7AD650', '#B07A46'))
        o = '#FFA94D'
        doc.add(path(hill(c, 2.2, 3.6, [(2.5, 0.35), (2.95, 0.55), (3.35, 0.3)]), fill=o, stroke=line_of(o), sw=4))
        doc.add(path(hill(c, 3.9, 5.0, [(4.2, 0.25), (4.6, 0.32)]), fill=light(o, 0.15), stroke=line_of(o), sw=4))
    elif m == 5:
        # starlight abyss: dark violet crags with glowing crystals
        far = mix('#5B3A8C', hor, 0.3)
        doc.add(path(hill(c, -7.4, 0.0, [(-6.2, 0.9), (-5.0, 1.7), (-3.6, 1.2), (-2.2, 1.9), (-0.8, 0.7)]), fill=far))
        near = '#6A46A8'
        doc.add(path(hill(c, 1.0, 6.0, [(1.6, 0.8), (2.6, 1.6), (3.6, 1.3), (4.6, 1.9), (5.5, 0.9)]),
                     fill=doc.lin([(0, light(near, 0.1)), (1, dark(near, 0.25))]), stroke=line_of(near), sw=4))
        doc.add(path(c.smooth([(1.7, 0.9), (2.6, 1.58), (3.2, 1.4)], closed=False), stroke='#FF9ED6', sw=5, sop=0.5))
        for (x, y, h, col) in ((2.6, 1.3, 0.55, '#FF7EC8'), (3.3, 1.05, 0.4, '#FFD75E'), (4.6, 1.55, 0.6, '#FF7EC8'),
                               (-2.3, 1.5, 0.45, '#FFD75E')):
            doc.add(circle(c, x, y + h * 0.5, h * 1.2, fill=doc.rad([(0, col, 0.5), (1, col, 0)])))
            doc.add(path(c.smooth([(x, y + h), (x + 0.14, y + h * 0.4), (x + 0.08, y - 0.05), (x - 0.08, y - 0.05),
                                   (x - 0.14, y + h * 0.4)], t=0.3), fill=light(col, 0.2), stroke=line_of(col), sw=3))
    else:
        # icebergs and snowy round mountains in the moonlight
        far = mix('#9FC3E3', SEA[3]['sky'][1], 0.45)
        doc.add(path(hill(c, -7.4, 0.2, [(-6.4, 1.1), (-5.2, 2.2), (-4.2, 1.9), (-3.0, 2.6), (-1.6, 1.5), (-0.5, 0.6)]),
                     fill=far))
        doc.add(path(c.smooth([(-5.65, 1.8), (-5.2, 2.2), (-4.75, 2.0), (-4.95, 1.85), (-5.3, 1.95)]), fill='#E6F7FF',
                     fop=0.7))
        doc.add(path(c.smooth([(-3.45, 2.25), (-3.0, 2.6), (-2.5, 2.3), (-2.8, 2.2), (-3.1, 2.35)]), fill='#E6F7FF',
                     fop=0.7))
        ice, side = '#E6F7FF', '#A9CBEA'
        for (x0, x1, peaks) in ((1.6, 4.4, [(2.0, 0.9), (2.7, 1.55), (3.4, 1.3), (4.0, 0.6)]),
                                (4.8, 6.6, [(5.2, 0.5), (5.7, 0.85), (6.3, 0.4)]),
                                (-1.4, 0.3, [(-1.0, 0.45), (-0.4, 0.6), (0.0, 0.3)])):
            d = hill(c, x0, x1, peaks)
            clip = doc.clip(d)
            doc.add(path(d, fill=ice))
            mxp = max(peaks, key=lambda p: p[1])
            doc.add(group([path(c.d('M', mxp[0], mxp[1] + 0.2, 'L', mxp[0] + 0.2, -0.5, 'L', x1 + 0.5, -0.5, 'L',
                                    x1 + 0.5, mxp[1] + 0.2, 'Z'), fill=side, fop=0.75),
                           path(c.d('M', x0 - 0.1, 0.25, 'Q', (x0 + x1) / 2, 0.45, x1 + 0.1, 0.2, 'L', x1 + 0.1, -0.4, 'L',
                                    x0 - 0.1, -0.4, 'Z'), fill='#8FB8E0', fop=0.5)], clip=clip))
            doc.add(path(d, stroke='#8FB3D9', sw=4))
            doc.add(path(c.smooth([(peaks[0][0], peaks[0][1] * 0.8), (mxp[0] - 0.2, mxp[1] - 0.1)], closed=False),
                         stroke='#FFFFFF', sw=6, sop=0.6))
        # igloo
        ix = 2.6
        doc.add(path(c.d('M', ix - 0.5, 1.0, 'Q', ix - 0.5, 1.55, ix, 1.58, 'Q', ix + 0.5, 1.55, ix + 0.5, 1.0, 'Z'),
                     fill='#FFFFFF', stroke='#9FC0E0', sw=4))
        for y in (1.18, 1.36):
            doc.add(path(c.d('M', ix - 0.45, y, 'L', ix + 0.45, y), stroke='#BFD7EE', sw=3))
        doc.add(path(c.d('M', ix + 0.05, 1.0, 'L', ix + 0.05, 1.2, 'Q', ix + 0.2, 1.34, ix + 0.35, 1.2, 'L', ix + 0.35,
                         1.0, 'Z'), fill='#4E6FA8'))
        doc.add(circle(c, ix + 0.2, 1.12, 0.25, fill=doc.rad([(0, '#FFE29A', 0.6), (1, '#FFE29A', 0)])))
    if wrap:
        # the map tiles draw these islands small; the fine detail belongs to the full-size picture only
        if m == 4:
            reef_island_detail(c, doc)
        if m == 5:
            shoal_island_detail(c, doc)
        W, H = (ISL[2] - ISL[0]) * 100, (ISL[3] - ISL[1]) * 100
        return doc.svg(W, H, pivot=(0.5, (0 - ISL[1]) / (ISL[3] - ISL[1])), ppu=100)


def strawberry_hut(c, x, y, r):
    """A marzipan strawberry with a door and a round window, standing on (x, y)."""
    out = P.fruit(c, x, y + r * 1.05, r, 'berry', lw=4)
    out.append(path(c.d('M', x - r * 0.22, y + r * 0.22, 'L', x - r * 0.22, y + r * 0.55, 'Q', x - r * 0.22, y + r * 0.8,
                        x, y + r * 0.8, 'Q', x + r * 0.22, y + r * 0.8, x + r * 0.22, y + r * 0.55, 'L', x + r * 0.22,
                        y + r * 0.22, 'Z'), fill='#8A4A3A', stroke=line_of('#8A4A3A'), sw=3))
    out.append(circle(c, x + r * 0.12, y + r * 0.48, r * 0.04, fill='#FFC94D'))
    out.append(circle(c, x + r * 0.45, y + r * 1.25, r * 0.16, fill='#FFE7A0', stroke=line_of('#FF6F7D'), sw=3))
    return out


def reef_island_back(c, doc, hor):
    """Far reef hills behind the Marzipan Isles (full-size picture only)."""
    far = mix('#2FBF9B', hor, 0.62)
    doc.add(path(hill(c, -7.4, -4.6, [(-6.9, 0.55), (-6.1, 0.8), (-5.3, 0.45), (-4.9, 0.2)]), fill=far))
    doc.add(path(hill(c, -1.0, 1.4, [(-0.6, 0.3), (0.2, 0.5), (0.9, 0.25)]), fill=mix(far, hor, 0.3)))


def reef_island_detail(c, doc):
    """Marzipan Isles: the orange rocks are half-sunk marzipan fruits, a strawberry hut and fruit on the beach."""
    doc.add(path(c.smooth([(-4.3, 0.72), (-3.7, 1.0), (-3.2, 0.98)], closed=False), stroke='#FFFFFF', sw=5, sop=0.4))
    for (x, y) in ((-3.9, 0.62), (-3.0, 0.78), (-2.55, 0.6), (-3.5, 0.5)):
        doc.add(circle(c, x, y, 0.035, fill='#8FBF3A', fop=0.7))
    # the orange rocks become a round marzipan orange and an apricot, half-sunk in the sea
    o = '#FFA94D'
    for (x, y, r, col) in ((2.9, -0.02, 0.76, o), (4.47, -0.08, 0.62, mix(o, '#FFD08A', 0.45))):
        d = c.smooth([(x + math.cos(i * math.pi / 8) * r, y + math.sin(i * math.pi / 8) * r * 0.96)
                      for i in range(16)], t=0.5)
        clip = doc.clip(d)
        doc.add(path(d, fill=doc.lin([(0, light(col, 0.15)), (1, dark(col, 0.08))])))
        inner = [ellipse(c, x + r * 0.35, y - r * 0.3, r * 0.8, r * 0.7, fill=dark(col, 0.2), fop=0.35)]
        if col == o:
            for (dx, dy) in ((-0.45, 0.2), (-0.1, 0.48), (0.3, 0.3), (0.05, 0.05), (0.5, -0.02), (-0.35, -0.1),
                             (0.2, -0.25), (-0.6, -0.02)):
                inner.append(circle(c, x + dx * r, y + dy * r, 0.028, fill=dark(col, 0.22), fop=0.7))
        else:  # the apricot's crease and a blush on its sunny side
            inner.append(path(c.d('M', x + r * 0.15, y + r * 0.92, 'Q', x + r * 0.32, y + r * 0.4, x + r * 0.22,
                                  y - r * 0.2), stroke=dark(col, 0.22), sw=4, sop=0.6))
            inner.append(ellipse(c, x - r * 0.35, y + r * 0.38, r * 0.35, r * 0.25, fill='#FF8A7A', fop=0.4))
        doc.add(group(inner, clip=clip))
        doc.add(path(d, stroke=line_of(col), sw=4))
        doc.add(path(c.smooth([(x - r * 0.72, y + r * 0.3), (x - r * 0.5, y + r * 0.62), (x - r * 0.15, y + r * 0.8)],
                              closed=False), stroke='#FFFFFF', sw=6, sop=0.55))
        tx, ty = x + r * 0.05, y + r * 0.95
        doc.add(path(c.d('M', tx, ty - 0.04, 'Q', tx + 0.03, ty + 0.08, tx + 0.08, ty + 0.14), stroke='#8A5A34',
                     sw=6))
        doc.add(path(c.d('M', tx + 0.06, ty + 0.06, 'Q', tx + 0.24, ty + 0.3, tx + 0.52, ty + 0.18, 'Q', tx + 0.32,
                         ty - 0.02, tx + 0.06, ty + 0.06, 'Z'), fill=P.LEAF, stroke=line_of(P.LEAF), sw=3))
    # a little reef islet with a palm
    sand = '#FFF0B8'
    doc.add(path(hill(c, 5.4, 6.9, [(5.75, 0.2), (6.2, 0.27), (6.6, 0.15)]), fill=sand, stroke=line_of(sand), sw=4))
    doc.add(palm(c, doc, 6.15, 0.22, 1.05, 0.28, '#7AD650', '#B07A46', 0.95))
    doc.add(strawberry_hut(c, -1.1, 0.2, 0.42))
    doc.add(P.fruit(c, -4.95, 0.22, 0.12, 'pear', lw=3))
    doc.add(P.fruit(c, -0.72, 0.16, 0.1, 'orange', lw=3))
    doc.add(P.fruit(c, -5.2, 0.16, 0.09, 'lemon', lw=3))


def shoal_island_detail(c, doc):
    """Sherbet Shoals: low banks of rainbow sherbet in front of the crags and twinkles on the rock."""
    for (x0, x1, top) in ((-6.2, -2.6, 0.42), (-1.2, 0.8, 0.26), (4.9, 7.0, 0.34)):
        xm = (x0 + x1) / 2
        d = c.smooth([(x0, -0.3), (x0 + 0.15, top * 0.55), (x0 + (xm - x0) * 0.6, top), (xm + (x1 - xm) * 0.3,
                      top * 0.92), (x1 - 0.2, top * 0.5), (x1, -0.3)], t=0.5)
        clip = doc.clip(d)
        bands = []
        for k, col in enumerate(('#FF9AD5', '#FFC58A', '#8FE8CF', '#C9B2FF')):
            y = top * (0.55 - 0.32 * k)
            bands.append(path(c.smooth([(x0 - 0.3, y), (x0 + (x1 - x0) * 0.3, y + 0.07), (x0 + (x1 - x0) * 0.6, y - 0.05),
                                        (x1 + 0.3, y + 0.04), (x1 + 0.3, -0.6), (x0 - 0.3, -0.6)], t=0.4), fill=col))
        bands.append(ellipse(c, x1 - (x1 - x0) * 0.25, -0.1, (x1 - x0) * 0.4, top * 0.9, fill='#5B3A8C', fop=0.18))
        doc.add(path(d, fill='#FFE1F2'))
        doc.add(group(bands, clip=clip))
        doc.add(path(d, stroke='#C0569A', sw=4))
        doc.add(path(c.smooth([(x0 + 0.25, top * 0.6), (x0 + (xm - x0) * 0.6, top * 0.92), (xm, top * 0.9)],
                              closed=False), stroke='#FFFFFF', sw=5, sop=0.6))
    for (x, y, r) in ((1.9, 1.0, 0.09), (3.9, 1.45, 0.07), (5.2, 0.8, 0.08), (-4.4, 1.2, 0.08), (-1.3, 0.9, 0.06),
                      (-5.8, 0.7, 0.06)):
        doc.add(P.sparkle(c, x, y, r, '#FFFFFF', 0.85))
    doc.add(path(P.rounded_star(c, 3.0, 1.75, 0.11, 0.055), fill='#FFD75E', stroke='#E0A93A', sw=3))


# ---------------------------------------------------------------- clouds

CLOUD = (-7.5, -12.5, 1.5, 12.5)  # local rect of a left cloud; the pivot is x 0, y 0
CLOUD_PPU = 50


def cloud(left, layer):
    """A tall wall of cumulus: flat on its outer side, big round bulges on the side that meets the other clouds."""
    rnd = random.Random(5 + layer * 11 + (0 if left else 23))
    x0, y0, x1, y1 = CLOUD
    c = Ctx(CLOUD_PPU, x0, y1)
    doc = Doc()
    if layer == 1:
        base, shade, ln, reach = '#FFFFFF', '#DDE6F7', '#B4C3E2', -0.9
    else:
        base, shade, ln, reach = '#EDF2FC', '#CAD5EE', '#A5B5D8', -0.2
    edge = []
    y = y0 - 1.0
    while y < y1 + 1.5:
        r = rnd.uniform(1.3, 2.9)
        x = reach - r * 0.3 + rnd.uniform(-0.9, 0.5)
        x = min(x, x1 - r - 0.1)
        edge.append((x, y, r))
        y += r * rnd.uniform(1.1, 1.4)
    inner = []
    y = y0 + rnd.uniform(0, 2)
    while y < y1:
        r = rnd.uniform(1.8, 2.8)
        inner.append((reach - 2.6 - rnd.uniform(0, 2.2), y, r))
        y += rnd.uniform(3.0, 4.5)
    bx = reach - 1.0
    sg = 1 if left else -1  # right clouds are the mirror image, still lit from the top left
    if not left:
        edge = [(-x, yy, r) for (x, yy, r) in edge]
        inner = [(-x, yy, r) for (x, yy, r) in inner]
        c = Ctx(CLOUD_PPU, -x1, y1)
    body = (x0 - 1, y0 - 1, bx - (x0 - 1), (y1 - y0) + 2)
    if not left:
        body = (-bx, y0 - 1, bx - (x0 - 1), (y1 - y0) + 2)
    doc.add(rect(c, *body, fill=base, stroke=ln, sw=12))
    for (x, yy, r) in edge:
        doc.add(circle(c, x, yy, r, fill=ln, stroke=ln, sw=12))
    doc.add(rect(c, *body, fill=base))
    # puffs shaded on their lower right, back to front: inner texture first, then the edge bulges
    soft = mix(base, shade, 0.55)
    for (x, yy, r) in sorted(inner, key=lambda p: -p[1]):
        doc.add(circle(c, x, yy, r, fill=soft))
        doc.add(circle(c, x - r * 0.1, yy + r * 0.1, r * 0.9, fill=base))
    for (x, yy, r) in sorted(edge, key=lambda p: -p[1]):
        doc.add(circle(c, x, yy, r, fill=shade))
        doc.add(circle(c, x - r * 0.13, yy + r * 0.13, r * 0.88, fill=base))
    for (x, yy, r) in edge[::2] + inner[::4]:
        doc.add(path(c.d('M', x - r * 0.6, yy + r * 0.2, 'Q', x - r * 0.5, yy + r * 0.62, x - r * 0.05, yy + r * 0.7),
                     stroke='#FFFFFF', sw=16, sop=0.75 if layer == 1 else 0.55))
    W, H = (x1 - x0) * CLOUD_PPU, (y1 - y0) * CLOUD_PPU
    pv = ((-x0 if left else x1) / (x1 - x0), 0.5)
    return doc.svg(W, H, pivot=pv, ppu=CLOUD_PPU)


def main():
    for m in MAPS:
        write('Skys/Map%d' % m, sky(m))
        write('Suns/Map%d' % m, sun(m))
        write('Islands/Map%d' % m, islands(m))
    for layer in (1, 2):
        write('Scene/CloudLeft%d' % layer, cloud(True, layer))
        write('Scene/CloudRight%d' % layer, cloud(False, layer))


if __name__ == '__main__':
    main()
