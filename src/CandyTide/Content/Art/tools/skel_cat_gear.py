"""Cat props: fishing rods and hanging hooks per hook level, the plain hanging hook, the deck shadow, effects and the
rescue bubble."""
import math

import os

from skel_svg import (Svg, smooth, shaded, path, ellipse, circle, line, group, outline_of, mix, crescent,
                      ellipse_pts, n, ART)

ROD_TIP = 90      # pixels from the grip to the rod tip along the rod bone (rodTip bone x = 0.9)
HOOK_LINE = '#F4F8FF'


def rod_pts(w0, w1, x0=-9, x1=ROD_TIP + 1.5, bend=0.0, count=12):
    top, bot = [], []
    for i in range(count + 1):
        t = i / count
        x = x0 + (x1 - x0) * t
        w = (w0 + (w1 - w0) * t) / 2
        y = -bend * math.sin(math.pi * t)
        top.append((x, y - w))
        bot.append((x, y + w))
    return top + list(reversed(bot))


def rod(level):
    svg = Svg(118, 36, (20, 12))
    if level == 0:
        col, out = '#B07A45', outline_of('#B07A45')
        pts = rod_pts(6.5, 3.2, bend=2.5)
        svg.add(*shaded(svg, pts, col, out, 2.6, [line([(20, -1), (26, -2.5)], out, 1.4),
                                                  line([(48, -3.5), (54, -4)], out, 1.4)], (-1.5, -2), 0.3,
                        (30, -3, 14, 1, -2)))
        leaf = [(58, -3), (61, -10), (67, -14), (70, -12), (66, -6)]
        svg.add(*shaded(svg, leaf, '#6CCB6A', outline_of('#6CCB6A'), 2, [], (-1, -1.5), 0.3, None))
        svg.add(line([(61, -5), (67, -12)], outline_of('#6CCB6A'), 1.2))
        svg.add(circle(ROD_TIP, -1.5, 2.6, '#F4EBDD', outline_of('#B07A45'), 1.4))
        return svg
    if level == 1:
        col, out = '#D9C46C', outline_of('#D9C46C')
        nodes = [line([(x, -6), (x, 6)], out, 1.8) for x in (16, 40, 62, 80)]
        svg.add(*shaded(svg, rod_pts(6.8, 3.6), col, out, 2.6, nodes, (-1.5, -2), 0.28, (30, -2.2, 22, 1, 0)))
        wrap = rod_pts(8.6, 8.0, -10, 9, count=4)
        stripes = [line([(x, -6), (x + 4, 6)], '#8A5A2E', 1.6) for x in range(-9, 9, 4)]
        svg.add(*shaded(svg, wrap, '#C98F4F', outline_of('#C98F4F'), 2.4, stripes, (-1, -1.5), 0.3, None))
        svg.add(circle(ROD_TIP - 1, 4, 2.2, 'none', outline_of('#D9C46C'), 1.6))
        return svg
    looks = {2: ('#F0625A', '#2F3F66', '#D5DBE3', 6), 3: ('#4DAEF0', '#E3B77A', '#D5DBE3', 7.5),
            4: ('#FFC94D', '#FFE7A3', '#FFD45E', 8)}[level]
    col, grip, reel, rr = looks
    out = outline_of(col)
    fill = col
    if level == 4:
        fill = svg.linear([(0, '#FFE9A6'), (0.5, '#FFC94D'), (1, '#E7A22A')])
    deco = []
    if level == 3:
        deco += [line([(x, -2.8), (x + 5, -2.8)], '#FFFFFF', 1.6, 0.85) for x in (22, 44, 64)]
    if level == 4:
        deco += [line([(x, -3.2), (x, 3.2)], '#FFF6D6', 1.6) for x in (30, 56, 78)]
    for gx in (34, 58, 80):
        svg.add(circle(gx, 5.2, 2.3, 'none', outline_of(reel), 1.5))
    svg.add(*shaded(svg, rod_pts(6.6, 3.2, -8), fill, out, 2.6, deco, (-1.5, -2), 0.25, (34, -1.8, 24, 1, 0)))
    gcol = grip if level != 4 else '#8A5CC7'
    gpts = rod_pts(9.2, 8.2, -10, 10, count=4)
    rings = [line([(x, -5), (x, 5)], outline_of(gcol), 1.5) for x in (-5, 0, 5)] if level >= 3 else []
    svg.add(*shaded(svg, gpts, gcol, outline_of(gcol), 2.4, rings, (-1, -1.5), 0.3, (-6, -2.2, 7, 1.2, 0)))
    if level == 4:
        svg.add(circle(-11, 0, 4.6, '#FF7EC8', outline_of('#FF7EC8'), 2), circle(-12.4, -1.4, 1.4, '#FFFFFF', op=0.8))
    # reel on the underside of the rod
    rx, ry = 17, 4 + rr
    svg.add(path('M%s 3 L%s %s' % (rx - 2, rx - 2, ry - rr * 0.4), 'none', outline_of(reel), 3))
    rfill = svg.radial([(0, '#FFFFFF'), (0.6, reel), (1, mix(reel, '#000000', 0.12))], 0.35, 0.35, 0.7)
    svg.add(circle(rx, ry, rr, rfill, outline_of(reel), 2.2), circle(rx, ry, rr * 0.45, 'none', outline_of(reel), 1.4))
    svg.add(line([(rx, ry), (rx + rr + 2.5, ry + 2)], outline_of(reel), 2.2),
            circle(rx + rr + 3, ry + 2, 2.4, '#F4EBDD' if level < 4 else '#FF7EC8', outline_of(reel), 1.4))
    svg.add(line([(rx + rr * 0.3, ry - rr), (80, 4.4), (ROD_TIP, 2.6)], HOOK_LINE, 1.1, 0.9))
    if level == 4:
        for sx, sy, s in ((70, -12, 3.2), (50, -10, 2.2), (86, -10, 2)):
            svg.add(sparkle(sx, sy, s))
    return svg


def sparkle(x, y, s):
    d = ('M{0} {1} Q{2} {3} {4} {5} Q{2} {6} {0} {7} Q{8} {6} {9} {5} Q{8} {3} {0} {1} Z'
         .format(*(round(v, 1) for v in (x, y - 2 * s, x + 0.35 * s, y - 0.35 * s, x + 2 * s, y, y + 0.35 * s,
                                          y + 2 * s, x - 0.35 * s, x - 2 * s))))
    return path(d, '#FFFFFF', '#FFD45E', 0.8)


def hook():
    svg = Svg(28, 64, (14, 2))
    svg.add(line([(0, 0), (0, 25)], '#9AA8BE', 2.4, 0.5), line([(0, 0), (0, 25)], HOOK_LINE, 1.4))
    svg.add(line([(0, 36), (0, 44)], '#9AA8BE', 2.4, 0.5), line([(0, 36), (0, 44)], HOOK_LINE, 1.4))
    d = 'M0 43 L0 52 Q0 58 -5 58 Q-9.5 58 -9.5 53.5'
    svg.add(path(d, 'none', '#7E8798', 4.6), path(d, 'none', '#D8DEE8', 2.4),
            path('M-1 46 L-1 52', 'none', '#FFFFFF', 1, 0.8))
    ball = ellipse_pts(0, 30.5, 6.5, 7, 20)
    cid = svg.clip(smooth(ball))
    svg.add(path(smooth(ball), '#FFFFFF'),
            group([path('M-10 30.5 L10 30.5 L10 20 L-10 20 Z', '#F0625A'),
                   crescent(ball, -2, -2.5, '#9E3A44', 0.3)], clip=cid),
            path(smooth(ball), 'none', '#B8434A', 2), ellipse(-2.4, 26.8, 2, 1.3, '#FFFFFF', 0.7, -30),
            circle(0, 23.2, 1.6, '#F0625A', '#B8434A', 1.2))
    return svg


BOBBERS = [('#F0625A', '#B8434A', '#FFFFFF'), ('#FF9A3D', '#C8661A', '#FFFFFF'), ('#4DAEF0', '#2E78B8', '#FFFFFF'),
           ('#FFC94D', '#C8861A', '#FFF3C4'), ('#FF7EC8', '#C24E92', '#FFFFFF')]


def hook_level(lv):
    """The hanging rig of hook level lv: the line, a float in the level's colours and the level's own hook (the same
    picture the dive shows), drawn big enough that an upgrade shows on the main cat's line."""
    import re
    svg = Svg(48, 104, (24, 2))
    col, out, top = BOBBERS[lv]
    svg.add(line([(0, 0), (0, 26)], '#9AA8BE', 2.6, 0.5), line([(0, 0), (0, 26)], HOOK_LINE, 1.5))
    svg.add(line([(0, 46), (0, 56)], '#9AA8BE', 2.6, 0.5), line([(0, 46), (0, 56)], HOOK_LINE, 1.5))
    r = 8 + 0.6 * lv
    ball = ellipse_pts(0, 36, r, r * 1.08, 24)
    cid = svg.clip(smooth(ball))
    svg.add(path(smooth(ball), top),
            group([path('M-14 36 L14 36 L14 20 L-14 20 Z', col), crescent(ball, -2.5, -3, out, 0.3)], clip=cid),
            path(smooth(ball), 'none', out, 2.2), ellipse(-3, 31, 2.6, 1.6, '#FFFFFF', 0.75, -30))
    if lv >= 3:
        svg.add(line([(-r, 36), (r, 36)], out, 1.6, 0.8))
    svg.add(circle(0, 36 - r * 1.08 - 1.5, 2.2, col, out, 1.3))
    if lv == 4:
        svg.add(sparkle(11, 26, 2.6), sparkle(-12, 44, 1.8))
    with open(os.path.join(ART, 'Hooks', 'L%d.svg' % lv)) as f:
        text = f.read()
    w = float(re.search(r'width="([\d.]+)"', text).group(1))
    h = float(re.search(r'height="([\d.]+)"', text).group(1))
    pv = [float(v) for v in re.search(r'data-pivot="([\d.]+) ([\d.]+)"', text).group(1, 2)]
    inner = re.sub(r'^<svg[^>]*>', '', text.strip())
    inner = re.sub(r'</svg>\s*$', '', inner).replace('id="', 'id="h%d_' % lv).replace('url(#', 'url(#h%d_' % lv)
    k = (40 + 2 * lv) / h
    ex, ey = pv[0] * w, (1 - pv[1]) * h
    svg.add('<g transform="translate(%s %s) scale(%s)">%s</g>' % (n(-ex * k), n(55 - ey * k), n(k), inner))
    return svg


def shadow():
    svg = Svg(104, 20, (52, 10))
    svg.add(ellipse(0, 0, 47, 7.5, '#1B2A44', 0.18), ellipse(0, 0, 36, 5, '#1B2A44', 0.08))
    return svg


def drop(x, y, ang, s):
    r = math.radians(ang)
    ux, uy = math.cos(r), math.sin(r)
    vx, vy = -uy, ux
    pts = []
    for i in range(16):
        t = 2 * math.pi * i / 16
        px, py = math.cos(t) * 4.2, math.sin(t) * 4.2
        if px < 0:
            px *= 2.1
            py *= 1 + px / 18
        pts.append((x + (px * ux + py * vx) * s, y + (px * uy + py * vy) * s))
    return pts


def drops():
    svg = Svg(180, 140, (90, 74))
    for ang, dist, s in ((200, 62, 1.5), (235, 60, 1.3), (270, 66, 1.55), (305, 60, 1.35), (340, 64, 1.5),
                         (20, 58, 1.2), (160, 56, 1.25)):
        r = math.radians(ang)
        x, y = math.cos(r) * dist * 1.1, math.sin(r) * dist * 0.9
        pts = drop(x, y, ang, s)
        svg.add(*shaded(svg, pts, '#8FDDFF', '#3A9BD6', 2, [], (-1, -1.5), 0.3, None))
        svg.add(circle(x - 1.2 * s, y - 1.4 * s, 1.3 * s, '#FFFFFF', op=0.85))
    return svg


def heart_d(cx, cy, s):
    pts = [(0, 7), (-6, 2.5), (-10, -2.5), (-9.5, -7.5), (-5, -10), (0, -6.5), (5, -10), (9.5, -7.5), (10, -2.5),
           (6, 2.5)]
    return [(cx + x * s, cy + y * s) for x, y in pts]


def hearts():
    svg = Svg(80, 64, (40, 36))
    for cx, cy, s in ((0, 0, 1.35), (-22, 14, 0.8), (20, -20, 0.7)):
        pts = heart_d(cx, cy, s)
        svg.add(*shaded(svg, pts, '#FF79A8', '#D9467A', 2.4, [], (-1.5, -2), 0.3,
                        (cx - 4.5 * s, cy - 5.5 * s, 2.6 * s, 1.6 * s, -35)))
    return svg


def bubble_back():
    svg = Svg(180, 180, (90, 90))
    g = svg.radial([(0, '#FFFFFF', 0.04), (0.72, '#BFF3FF', 0.16), (1, '#8EE6FF', 0.42)], 0.42, 0.38, 0.62)
    svg.add(circle(0, 0, 84, g))
    return svg


def bubble_front():
    svg = Svg(180, 180, (90, 90))

    def arc(r, a0, a1, col, w, op):
        p0 = (r * math.cos(math.radians(a0)), r * math.sin(math.radians(a0)))
        p1 = (r * math.cos(math.radians(a1)), r * math.sin(math.radians(a1)))
        return path('M%.1f %.1f A%d %d 0 0 1 %.1f %.1f' % (p0[0], p0[1], r, r, p1[0], p1[1]), 'none', col, w, op)

    svg.add(circle(0, 0, 84, 'none', '#E9FDFF', 3.2, 0.85), circle(0, 0, 80.5, 'none', '#7FDDF5', 2, 0.45),
            arc(70, 195, 250, '#FFFFFF', 8, 0.7), arc(70, 262, 272, '#FFFFFF', 6, 0.6),
            arc(74, 15, 60, '#FFFFFF', 3.5, 0.45), circle(-14, -74, 0, '#FFFFFF'))
    return svg


def write_all():
    """Writes the prop sprites; returns their skins."""
    shadow().write('Parts/Cat/Shadow')
    drops().write('Parts/Cat/Fx/Drops')
    hearts().write('Parts/Cat/Fx/Hearts')
    hook().write('Parts/Cat/Hook/Hanging')
    bubble_back().write('Parts/Cat/Bubble/Back')
    bubble_front().write('Parts/Cat/Bubble/Front')
    skins = {}
    for lv in range(5):
        rod(lv).write('Parts/Cat/Gear/L%d' % lv)
        skins['Gear/L%d' % lv] = {'gear': {'rod': {'sprite': 'Parts/Cat/Gear/L%d' % lv}}}
        hook_level(lv).write('Parts/Cat/Hook/L%d' % lv)
        skins['Hook/L%d' % lv] = {'hook': {'hook': {'sprite': 'Parts/Cat/Hook/L%d' % lv}}}
    skins['Hook/Hanging'] = {'hook': {'hook': {'sprite': 'Parts/Cat/Hook/Hanging'}}}
    skins['Bubble/Shell'] = {'bubbleBack': {'bubble-back': {'sprite': 'Parts/Cat/Bubble/Back'}},
                             'bubble': {'bubble': {'sprite': 'Parts/Cat/Bubble/Front'}}}
    return skins
