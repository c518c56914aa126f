"""Generates the ship's tree pot: one look per map and level (Parts/TreePot/...) and Skeletons/TreePot.json.

The pot grows from a small clay pot (level 0) to a decorated planter box (level 4), in each map's palette.
Run from anywhere: python3 skel_treepot.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from skel_svg import (Svg, smooth, rounded, shaded, path, ellipse, circle, line, group, outline_of, mix,  # noqa: E402
                      ellipse_pts)
from skel_anim import Anim  # noqa: E402
import skel_json  # noqa: E402

SW = 3.0
SOIL = '#8A5A3C'
PLANT_Y = 0.42   # height of the plant bones; each look places its plants on its own soil line

STYLES = {
    1: dict(clay='#E58A5C', band='#FFE3A3', glaze='#3FD6D0', pattern='waves', ink='#FFFFFF', box='#FFE3A3',
            trim='#3FD6D0', lux='#3FCFC8', lux_trim='#FFE3A3', gem='#FF8A7A', emblem='star', leaf='#5CC46B',
            plant='tropical'),
    2: dict(clay='#D9826B', band='#FFC94D', glaze='#E0508F', pattern='dots', ink='#FFC94D', box='#8A5CC7',
            trim='#FFC94D', lux='#C9437E', lux_trim='#FFC94D', gem='#8A5CC7', emblem='heart', leaf='#6FBF5A',
            plant='heart'),
    3: dict(clay='#9FB4CC', band='#E6F7FF', glaze='#F4FBFF', pattern='flakes', ink='#4E7FC0', box='#E7D9C3',
            trim='#9BE8D8', lux='#BFE6F7', lux_trim='#FFFFFF', gem='#7CF2B0', emblem='gem', leaf='#3FA58E',
            plant='pine'),
}

# per level: (top width, bottom width, height, rim height) of the pot, and the plants (bone, x offset, size)
LEVELS = [
    dict(shape='clay', wt=44, wb=34, h=38, rim=10, plants=[('plant', 0, 0)]),
    dict(shape='clay', wt=52, wb=40, h=46, rim=11, plants=[('plant', 0, 1)]),
    dict(shape='glaze', wt=54, wb=44, h=52, rim=11, plants=[('plant', 0, 2)]),
    dict(shape='box', wt=96, wb=92, h=46, rim=9, plants=[('plantL', -24, 2), ('plantR', 24, 2)]),
    dict(shape='lux', wt=116, wb=110, h=54, rim=10, plants=[('plantL', -36, 2), ('plantR', 36, 2), ('plant', 0, 3)]),
]


def soil(lv):
    L = LEVELS[lv]
    w = L['wt'] - 10
    svg = Svg(int(L['wt'] + 16), 30, (L['wt'] / 2 + 8, 20))
    pts = [(-w / 2, 4), (-w / 2 + 4, -4), (-w / 4, -8), (0, -9), (w / 4, -8), (w / 2 - 4, -4), (w / 2, 4)]
    svg.add(*shaded(svg, pts, SOIL, outline_of(SOIL), 2.4,
                    [circle(x, y, 1.5, outline_of(SOIL), op=0.6) for x, y in ((-w / 5, -3), (w / 6, -5), (w / 3, -1))],
                    (-2, -2), 0.25, None))
    return svg


def pot_front(m, lv):
    S, L = STYLES[m], LEVELS[lv]
    wt, wb, h, rim = L['wt'], L['wb'], L['h'], L['rim']
    svg = Svg(int(wt + 24), int(h + 20), (wt / 2 + 12, h + 10))
    shape = L['shape']
    if shape in ('clay', 'glaze'):
        col = S['clay'] if shape == 'clay' else S['glaze']
        out = outline_of(col) if shape == 'clay' or m != 3 else '#8FA3C0'
        if shape == 'clay':
            body = [(-wt / 2 + 2, -h + rim), (wt / 2 - 2, -h + rim), (wb / 2, 0), (-wb / 2, 0)]
            body_d = rounded(body, 5)
            pts = None
        else:
            pts = [(-wt / 2 + 3, -h + rim), (wt / 2 - 3, -h + rim), (wt / 2 + 4, -h * 0.5), (wb / 2 + 2, -h * 0.15),
                   (wb / 2 - 4, 0), (-wb / 2 + 4, 0), (-wb / 2 - 2, -h * 0.15), (-wt / 2 - 4, -h * 0.5)]
            body_d = smooth(pts)
        cid = svg.clip(body_d)
        det = []
        if lv == 1:
            y0 = -h * 0.52
            det += [path('M-60 %s L60 %s L60 %s L-60 %s Z' % (y0 - 5, y0 - 5, y0 + 5, y0 + 5), S['band'])]
            det += [circle(x, y0, 1.8, S['clay']) for x in range(-18, 19, 9)]
        if shape == 'glaze':
            det += pattern(S, -h * 0.48, wt)
        det.append(path(_shadow_rect(wt, h), out, op=0.18))
        det.append(ellipse(-wt / 4, -h * 0.55, 3.5, h * 0.18, '#FFFFFF', 0.4, 8))
        svg.add(path(body_d, col), group(det, clip=cid), path(body_d, 'none', out, SW))
        rim_pts = [(-wt / 2 - 3, -h), (wt / 2 + 3, -h), (wt / 2 + 3, -h + rim), (-wt / 2 - 3, -h + rim)]
        rcol = col if shape == 'clay' else S['band'] if m != 3 else S['ink']
        rout = outline_of(rcol)
        rim_d = rounded(rim_pts, 4)
        rid = svg.clip(rim_d)
        svg.add(path(rim_d, rcol), group([path('M-80 %s L80 %s L80 0 L-80 0 Z' % (-h + rim - 3, -h + rim - 3), rout,
                                               op=0.25),
                                          line([(-wt / 2 + 4, -h + 3), (-wt / 6, -h + 3)], '#FFFFFF', 2, 0.5)],
                                         clip=rid), path(rim_d, 'none', rout, SW))
        return svg
    return box(svg, m, lv)


def _shadow_rect(wt, h):
    return 'M%s %s L80 %s L80 10 L%s 10 Z' % (wt * 0.18, -h - 10, -h - 10, wt * 0.05)


def pattern(S, y, wt):
    ink = S['ink']
    if S['pattern'] == 'waves':
        return [path('M%s %s q5 -5 10 0 q5 5 10 0' % (x, y), 'none', ink, 2.4, 0.95) for x in range(-40, 40, 20)] + \
               [path('M%s %s q5 -5 10 0 q5 5 10 0' % (x + 10, y + 9), 'none', ink, 2, 0.6) for x in range(-40, 40, 20)]
    if S['pattern'] == 'dots':
        return [path('M-60 %s L60 %s' % (y - 7, y - 7), 'none', ink, 2.2), path('M-60 %s L60 %s' % (y + 7, y + 7),
                                                                               'none', ink, 2.2)] + \
               [circle(x, y, 2.6, ink) for x in range(-24, 25, 12)]
    items = []
    for x in range(-20, 21, 20):
        for k in range(3):
            t = math.radians(k * 60)
            items.append(line([(x - 5 * math.cos(t), y - 5 * math.sin(t)), (x + 5 * math.cos(t), y + 5 * math.sin(t))],
                              ink, 1.8))
    return items


def box(svg, m, lv):
    S, L = STYLES[m], LEVELS[lv]
    wt, h, rim = L['wt'], L['h'], L['rim']
    lux = L['shape'] == 'lux'
    col = S['lux'] if lux else S['box']
    trim = S['lux_trim'] if lux else S['trim']
    out = outline_of(col) if not (m == 3) else '#8FA3C0'
    tout = outline_of(trim) if trim != '#FFFFFF' else '#9FB2CC'
    if lux:
        for fx in (-wt / 2 + 4, wt / 2 - 18):
            svg.add(path(rounded([(fx, -6), (fx + 14, -6), (fx + 14, 3), (fx, 3)], 3), '#FFC94D',
                         outline_of('#FFC94D'), SW))
    bottom = -4 if lux else 0
    body = [(-wt / 2, -h + rim), (wt / 2, -h + rim), (wt / 2 - 2, bottom), (-wt / 2 + 2, bottom)]
    bd = rounded(body, 5)
    cid = svg.clip(bd)
    if lux:
        det = [line([(-wt / 2, -h + rim + (h - rim) * k / 3), (wt / 2, -h + rim + (h - rim) * k / 3)], out, 1.6, 0.45)
               for k in (1, 2)]
    else:
        det = [line([(x, -h + rim), (x, 0)], out, 1.6, 0.45) for x in (-wt / 6, wt / 6)]
        det += [circle(x, y, 1.4, out, op=0.5) for x in (-wt / 3 + 2, -wt / 6 + 5, wt / 6 + 5, wt / 3 + 2)
                for y in (-h + rim + 6, -6)]
    det.append(path(_shadow_rect(wt, h), out, op=0.15))
    svg.add(path(bd, col), group(det, clip=cid), path(bd, 'none', out, SW))
    pw = 8 if not lux else 10
    pc = trim if not lux else '#FFC94D'
    for k in (-1, 1):
        x0 = k * (wt / 2 - pw / 2 - 1)
        post = [(x0 - pw / 2, -h + rim), (x0 + pw / 2, -h + rim), (x0 + pw / 2, bottom - 1), (x0 - pw / 2, bottom - 1)]
        svg.add(*shaded(svg, post, pc, outline_of(pc), SW, [], (-2, -2), 0.2, None))
    over = 5 if lux else 3
    rim_pts = [(-wt / 2 - over, -h), (wt / 2 + over, -h), (wt / 2 + over, -h + rim), (-wt / 2 - over, -h + rim)]
    svg.add(*shaded(svg, rim_pts, trim, tout, SW, [line([(-wt / 2, -h + 3), (-wt / 5, -h + 3)], '#FFFFFF', 2, 0.6)],
                    (-2, -2), 0.2, None))
    if lux:
        svg.add(*emblem(svg, S, 0, -h * 0.46))
        if m == 1:
            for x in (-wt / 3, wt / 3):
                svg.add(*shell(svg, x, -h * 0.46))
        elif m == 2:
            for x in (-wt / 3 - 4, -wt / 5, wt / 5, wt / 3 + 4):
                svg.add(circle(x, -h * 0.46, 2.8, '#FFC94D', outline_of('#FFC94D'), 1.4))
        else:
            for x in (-wt / 3, wt / 3):
                svg.add(*snowflake(x, -h * 0.46, 7, '#FFFFFF', '#8FA3C0'))
        for k in (-1, 1):
            svg.add(circle(k * (wt / 2 + 5), -h + rim / 2, 4.2, '#FFC94D', outline_of('#FFC94D'), 1.6))
    else:
        plaque = [(-wt / 5, -h * 0.62), (wt / 5, -h * 0.62), (wt / 5, -h * 0.3), (-wt / 5, -h * 0.3)]
        svg.add(*shaded(svg, plaque, mix(col, '#FFFFFF', 0.45), out, 2, [], None, 0.2, None))
        svg.add(*emblem_small(S, 0, -h * 0.46))
    if m == 3:
        snow = [(-wt / 2 - 7, -h + 2), (-wt / 2 - 4, -h - 5), (-wt / 4, -h - 7), (0, -h - 5), (wt / 4, -h - 8),
                (wt / 2 + 4, -h - 5), (wt / 2 + 7, -h + 2), (wt / 4, -h + 4), (0, -h + 2), (-wt / 4, -h + 4)]
        svg.add(*shaded(svg, snow, '#FFFFFF', '#9FB2CC', 2.4, [], (-1.5, -2), 0.2, None))
    return svg


def emblem(svg, S, x, y):
    gem = S['gem']
    if S['emblem'] == 'star':
        pts = []
        for i in range(10):
            r = 11 if i % 2 == 0 else 5.5
            t = math.radians(-90 + i * 36)
            pts.append((x + r * math.cos(t), y + r * math.sin(t)))
        return shaded(svg, pts, gem, outline_of(gem), 2.4, [], (-1.5, -2), 0.25, (x - 3, y - 3, 2, 1.3, -30))
    if S['emblem'] == 'heart':
        pts = [(x + px * 1.1, y + py * 1.1) for px, py in ((0, 7), (-6, 2.5), (-10, -2.5), (-9.5, -7.5), (-5, -10),
                                                           (0, -6.5), (5, -10), (9.5, -7.5), (10, -2.5), (6, 2.5))]
        return [circle(x, y, 15, '#FFC94D', outline_of('#FFC94D'), 2.4)] + \
            shaded(svg, pts, '#FF7EC8', outline_of('#FF7EC8'), 2, [], (-1.5, -2), 0.25, (x - 4, y - 5, 2, 1.2, -30))
    pts = [(x, y - 12), (x + 9, y - 2), (x, y + 11), (x - 9, y - 2)]
    g = svg.linear([(0, '#B88CFF'), (1, gem)])
    return [path(rounded(pts, 2.5), g, '#6C8FBF', 2.4), path(rounded([(x, y - 12), (x + 9, y - 2), (x, y - 2)], 1),
                                                             '#FFFFFF', op=0.45)]


def emblem_small(S, x, y):
    ink = S['trim'] if S['pattern'] != 'flakes' else S['ink']
    if S['pattern'] == 'waves':
        return [path('M%s %s q4 -4 8 0 q4 4 8 0 q4 -4 8 0' % (x - 12, y), 'none', ink, 2.4)]
    if S['pattern'] == 'dots':
        return [circle(x + dx, y, 2.4, ink, outline_of(ink), 1) for dx in (-8, 0, 8)]
    return snowflake(x, y, 6, ink, mix(ink, '#FFFFFF', 0.4))[3:]


def shell(svg, x, y):
    col = '#FFB3A6'
    pts = [(x - 8, y + 4), (x - 7, y - 3), (x, y - 8), (x + 7, y - 3), (x + 8, y + 4), (x, y + 6)]
    det = [line([(x, y + 5), (x + dx, y - 6)], outline_of(col), 1.2, 0.7) for dx in (-5, 0, 5)]
    return shaded(svg, pts, col, outline_of(col), 2, det, (-1, -1.5), 0.2, None)


def snowflake(x, y, r, col, out):
    items = []
    for w, c in ((4.2, out), (2.2, col)):
        for k in range(3):
            t = math.radians(90 + k * 60)
            items.append(line([(x - r * math.cos(t), y - r * math.sin(t)), (x + r * math.cos(t), y + r * math.sin(t))],
                              c, w))
    return items


# ---------- plants ----------

PLANT_SIZES = [(0.55, 2), (0.8, 3), (1.0, 5), (1.2, 6)]


def plant(m, size):
    S = STYLES[m]
    k, count = PLANT_SIZES[size]
    svg = Svg(int(84 * k + 16), int(70 * k + 16), (42 * k + 8, 64 * k + 10))
    leaf = S['leaf']
    out = outline_of(leaf)
    if S['plant'] == 'pine':
        tiers = max(2, count // 2 + 1)
        svg.add(path(rounded([(-3 * k, 2), (3 * k, 2), (3 * k, -10 * k), (-3 * k, -10 * k)], 1.5), '#9A6A48',
                     outline_of('#9A6A48'), 2.2))
        for i in range(tiers):
            wdt = (30 - i * 7) * k
            y0 = -8 * k - i * 13 * k
            pts = [(-wdt, y0), (-wdt * 0.4, y0 - 10 * k), (0, y0 - 20 * k), (wdt * 0.4, y0 - 10 * k), (wdt, y0),
                   (0, y0 + 3 * k)]
            det = [path('M%s %s Q%s %s %s %s' % (-wdt * 0.9, y0 - 1, 0, y0 + 2, wdt * 0.9, y0 - 1), 'none', '#FFFFFF',
                        3.2 * k + 1, 0.85)]
            svg.add(*shaded(svg, pts, leaf if i % 2 == 0 else mix(leaf, '#7CF2B0', 0.25), out, 2.4, det, (-2, -2),
                            0.25, (-wdt * 0.3, y0 - 8 * k, 3 * k, 1.6 * k, -30)))
        return svg
    spread = 140 if count > 2 else 110
    angles = [(-90 - spread / 2 + spread * i / (count - 1)) for i in range(count)] if count > 1 else [-90]
    stems = []
    leaves = []
    for i, a in enumerate(angles):
        t = math.radians(a)
        ln = (42 if abs(a + 90) < 30 else 34) * k
        tip = (math.cos(t) * ln * 0.55, math.sin(t) * ln * 0.55)
        stems.append(path('M0 2 Q%s %s %s %s' % (tip[0] * 0.2, tip[1] * 0.7, tip[0], tip[1]), 'none', out, 3.6 * k + 1))
        c = (math.cos(t) * ln * 0.68, math.sin(t) * ln * 0.68)
        rx, ry = (15 * k, 10 * k) if S['plant'] == 'tropical' else (12 * k, 11 * k)
        if S['plant'] == 'tropical':
            pts = ellipse_pts(c[0], c[1], rx, ry, 22, a)
        else:
            pts = heart_leaf(c[0], c[1], 12 * k, a)
        col = leaf if i % 2 == 0 else mix(leaf, '#B6E85A', 0.25)
        vein = line([(c[0] - math.cos(t) * rx * 0.7, c[1] - math.sin(t) * rx * 0.7),
                     (c[0] + math.cos(t) * rx * 0.6, c[1] + math.sin(t) * rx * 0.6)], out, 1.4, 0.6)
        leaves.append((pts, col, vein))
    svg.add(*stems)
    for pts, col, vein in leaves:
        svg.add(*shaded(svg, pts, col, out, 2.4, [vein], (-2, -2), 0.25, None))
    return svg


def heart_leaf(cx, cy, s, ang):
    base = [(0, 1.0), (-0.55, 0.45), (-0.85, -0.15), (-0.7, -0.7), (-0.3, -0.85), (0, -0.6), (0.3, -0.85),
            (0.7, -0.7), (0.85, -0.15), (0.55, 0.45)]
    r = math.radians(ang - 90 + 180)
    out = []
    for x, y in base:
        x, y = x * s, y * s * 1.1
        out.append((cx + x * math.cos(r) - y * math.sin(r), cy + x * math.sin(r) + y * math.cos(r)))
    return out


BONES = [dict(name='root'), dict(name='pot', parent='root'),
         dict(name='plant', parent='pot', y=PLANT_Y), dict(name='plantL', parent='pot', x=-0.3, y=PLANT_Y),
         dict(name='plantR', parent='pot', x=0.3, y=PLANT_Y)]
SLOTS = [('soil', 'pot', 'soil'), ('plantL', 'plantL', 'plant'), ('plantR', 'plantR', 'plant'),
         ('plant', 'plant', 'plant'), ('pot', 'pot', 'pot')]


def skin(m, lv):
    L = LEVELS[lv]
    base = 'Parts/TreePot/Map%d_L%d' % (m, lv)
    soil_y = L['h'] / 100 - 0.02
    s = {'soil': {'soil': {'sprite': 'Parts/TreePot/Soil_L%d' % lv, 'y': round(soil_y, 3)}},
         'pot': {'pot': {'sprite': base}}}
    for bone, x, size in L['plants']:
        bx = {'plant': 0, 'plantL': -0.3, 'plantR': 0.3}[bone]
        s[bone] = {'plant': {'sprite': 'Parts/TreePot/Plant_Map%d_S%d' % (m, size), 'x': round(x / 100 - bx, 3),
                             'y': round(soil_y - 0.01 - PLANT_Y, 3)}}
    return s


def idle():
    a = Anim(3.0)
    a.wave('plant', 1, 3.0, 0.0)
    a.wave('plantL', 1, 3.5, -0.15)
    a.wave('plantR', 1, 3.5, 0.2)
    a.scale('plant', (0, 1, 1, 'easeInOut'), (0.75, 0.99, 1.03, 'easeInOut'), (1.5, 1, 1, 'easeInOut'),
            (2.25, 0.99, 1.03, 'easeInOut'), (3.0, 1, 1))
    return a


def main():
    for lv in range(5):
        soil(lv).write('Parts/TreePot/Soil_L%d' % lv)
    skins = {}
    for m in (1, 2, 3):
        for size in range(4):
            plant(m, size).write('Parts/TreePot/Plant_Map%d_S%d' % (m, size))
        for lv in range(5):
            pot_front(m, lv).write('Parts/TreePot/Map%d_L%d' % (m, lv))
            skins['TreePot/Map%d_L%d' % (m, lv)] = skin(m, lv)
    slots = [dict(name=n, bone=b, attachment=a) for n, b, a in SLOTS]
    data = dict(bones=BONES, slots=slots, skins=skins, animations={'Idle': idle().data()})
    skel_json.write('TreePot', data, 'Ship tree pot, standing on the deck at its bottom centre. '
                                     'Generated by tools/skel_treepot.py.')


if __name__ == '__main__':
    main()
