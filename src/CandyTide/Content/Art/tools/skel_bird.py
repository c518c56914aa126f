"""Generates the bird: a round cartoon gull (Parts/Bird/...) and Skeletons/Bird.json. It faces left.

Run from anywhere: python3 skel_bird.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from skel_svg import (Svg, smooth, shaded, path, ellipse, circle, group, outline_of, ellipse_pts,  # noqa: E402
                      mix)
from skel_anim import Anim  # noqa: E402
import skel_json  # noqa: E402

SW = 3.0
WHITE, WHITE_OUT = '#FFFFFF', '#A9B5CC'
GREY, TIP = '#CBD5E3', '#6F7C94'
BEAK, FEET = '#FFC94D', '#FF9F4D'
INK = '#2A2236'


def body():
    svg = Svg(100, 82, (50, 42))
    pts = ellipse_pts(0, 0, 42, 33, 36, -8)
    mantle = path(smooth(ellipse_pts(16, -24, 40, 20, 24, -10)), '#DCE3EE')
    svg.add(*shaded(svg, pts, WHITE, WHITE_OUT, SW, [mantle], (-4, -5), 0.3, (-18, -10, 9, 5, -30)))
    svg.add(path('M-6 16 Q4 22 16 18', 'none', WHITE_OUT, 1.8, 0.5))
    return svg


def head():
    svg = Svg(64, 64, (32, 32))
    pts = ellipse_pts(0, 0, 27, 26, 32)
    svg.add(*shaded(svg, pts, WHITE, WHITE_OUT, SW, [], (-3.5, -4), 0.3, (-10, -13, 7, 4, -30)))
    svg.add(ellipse(-9, 9, 5.5, 3.5, '#FF7E9E', 0.4))
    return svg


def beak(open_):
    svg = Svg(34, 30, (28, 12))
    out = outline_of(BEAK)
    if open_:
        svg.add(path('M0 -3 Q-14 -2 -22 6 Q-10 12 0 5 Z', '#7A2E3E', out, 2),
                path('M2 -6 Q-10 -10 -24 -6 Q-14 0 2 1 Z', BEAK, out, 2.4),
                path('M2 4 Q-10 6 -20 12 Q-8 16 2 10 Z', BEAK, out, 2.4),
                circle(-16, 11, 2.2, '#F0625A'))
    else:
        up = [(3, -6.5), (-8, -7), (-20, -3), (-24, 1), (-18, 3), (-6, 3), (3, 2)]
        svg.add(*shaded(svg, up + [(3, 6)], BEAK, out, 2.4, [circle(-18, 3.5, 2.6, '#F0625A')], (-1.5, -2), 0.25,
                        (-9, -3.5, 5, 1.5, -5)))
        svg.add(path('M-22 1.5 Q-10 2.5 2 1.5', 'none', out, 1.6))
    return svg


def eye(kind):
    svg = Svg(22, 24, (11, 12))
    if kind == 'open':
        svg.add(ellipse(0, 0, 6.2, 7.6, INK), circle(-2, -3, 2.6, '#FFFFFF'), circle(2.2, 3, 1.2, '#FFFFFF', op=0.9))
    elif kind == 'closed':
        svg.add(path('M-6 1 Q0 5 6 1', 'none', INK, 2.4))
    else:
        svg.add(path('M0 0 m-1.2 0 a1.2 1.2 0 1 1 2.4 0 a2.6 2.6 0 1 1 -5.2 0 a4 4 0 1 1 8 0 a5.2 5.2 0 1 1 -10.4 0',
                     'none', INK, 1.8))
    return svg


WING = [(-4, -2), (6, -10), (22, -15), (40, -15.5), (54, -12), (64, -6), (68, 0), (63, 4.5), (58, 2.5), (53, 7.5),
        (47, 5), (42, 9.5), (35, 6.5), (24, 8.5), (12, 7), (2, 5.5)]


def wing(back):
    svg = Svg(80, 34, (8, 17))
    base = mix(GREY, TIP, 0.25) if back else GREY
    tip = mix(TIP, INK, 0.25) if back else TIP
    out = outline_of(base)
    det = [path('M44 -30 L90 -30 L90 30 L44 30 Z' if back else 'M45 -30 L90 -30 L90 30 L45 30 Z', tip),
           path('M8 1 Q14 -3 20 1 Q26 -3 32 1 Q38 -3 43 1', 'none', out, 1.5, 0.6)]
    det += [circle(x, y, 1.8, '#FFFFFF', op=0.9) for x, y in ((57, -5), (50, -3))]
    svg.add(*shaded(svg, WING, base, outline_of(tip) if back else out, SW, det, (-3, -3.5), 0.25,
                    None if back else (18, -8, 10, 3, -8)))
    return svg


def tail():
    svg = Svg(44, 40, (6, 20))
    for ang, col in ((-24, '#E4EAF2'), (24, '#E4EAF2'), (0, WHITE)):
        pts = ellipse_pts(15 * math.cos(math.radians(ang)), 15 * math.sin(math.radians(ang)), 16, 6.5, 20, ang)
        tipc = circle(28 * math.cos(math.radians(ang)), 28 * math.sin(math.radians(ang)), 8, '#AEBBD0')
        svg.add(*shaded(svg, pts, col, WHITE_OUT, 2.6, [tipc], (-1.5, -2), 0.25, None))
    return svg


def feet():
    svg = Svg(40, 26, (14, 4))
    out = outline_of(FEET)
    for dx in (0, 9):
        pts = [(dx - 2, 0), (dx + 4, 2), (dx + 14, 12), (dx + 12, 16), (dx + 6, 15), (dx + 1, 16), (dx - 1, 11)]
        svg.add(*shaded(svg, pts, FEET, out, 2.4, [], (-1, -1.5), 0.25, None))
    return svg


def feather(i):
    svg = Svg(42, 20, (4, 10))
    col, edge = [(WHITE, '#DCE3EE'), ('#E4EAF2', '#AEBBD0'), ('#CBD5E3', '#6F7C94')][i - 1]
    out = outline_of(edge) if i == 3 else WHITE_OUT
    pts = [(0, 0), (8, -5), (20, -7.5), (31, -6), (37, -2), (36, 2), (29, 5.5), (18, 6), (8, 4)]
    notch = [path('M22 -12 L25 -4 L28 -12 Z', col)] if i == 2 else []
    det = [circle(36, 0, 7, edge)] + notch + [path('M1 0 Q18 -1 35 -0.5', 'none', out, 1.5)]
    svg.add(*shaded(svg, pts, col, out, 2.4, det, (-1.5, -2), 0.25, (14, -3.5, 5, 1.3, -4)))
    return svg


def puff():
    svg = Svg(150, 130, (75, 65))
    for ang, dist, r in ((200, 56, 8), (300, 56, 7.5), (30, 56, 8), (120, 52, 6)):
        t = math.radians(ang)
        x, y = math.cos(t) * dist * 1.1, math.sin(t) * dist * 0.9
        svg.add(*shaded(svg, ellipse_pts(x, y, r, r * 0.9, 16), WHITE, WHITE_OUT, 2.2, [], (-1.5, -2), 0.25, None))
    for ang in (165, 235, 270, 335, 75):
        t = math.radians(ang)
        x, y = math.cos(t) * 46, math.sin(t) * 40
        svg.add(group([path('M0 0 Q7 -6 17 -3 Q10 4 0 0 Z', '#E4EAF2', WHITE_OUT, 1.8),
                       path('M1 0 Q8 -2 16 -3', 'none', WHITE_OUT, 1.2)],
                      transform='translate(%.1f %.1f) rotate(%d)' % (x, y, ang + 30)))
    return svg


BONES = [
    dict(name='root'),
    dict(name='body', parent='root'),
    dict(name='head', parent='body', x=-0.33, y=0.18),
    dict(name='crest', parent='head', x=0.04, y=0.25),
    dict(name='wingB', parent='body', length=0.6, x=0.1, y=0.16, rotation=40),
    dict(name='wingF', parent='body', length=0.6, x=0.02, y=0.1, rotation=25),
    dict(name='tail', parent='body', length=0.3, x=0.37, y=0.04, rotation=12),
    dict(name='feet', parent='body', x=0.02, y=-0.28),
    dict(name='fx', parent='root'),
]
SLOTS = [('wingB', 'wingB', 'wing'), ('tail', 'tail', 'tail'), ('feet', 'feet', 'feet'),
         ('feather3', 'crest', 'feather'), ('body', 'body', 'body'), ('feather2', 'crest', 'feather'),
         ('feather1', 'crest', 'feather'), ('head', 'head', 'head'), ('beak', 'head', 'beak'), ('eye', 'head', 'eye'),
         ('wingF', 'wingF', 'wing'), ('fx', 'fx', None)]
FEATHERS = {'feather1': (150, 0.0), 'feather2': (118, 0.0), 'feather3': (86, 0.0)}


def skin():
    p = 'Parts/Bird/'
    s = {'wingB': {'wing': {'sprite': p + 'WingBack'}}, 'wingF': {'wing': {'sprite': p + 'WingFront'}},
         'tail': {'tail': {'sprite': p + 'Tail'}}, 'feet': {'feet': {'sprite': p + 'Feet'}},
         'body': {'body': {'sprite': p + 'Body'}}, 'head': {'head': {'sprite': p + 'Head'}},
         'beak': {'beak': {'sprite': p + 'Beak', 'x': -0.2, 'y': -0.04},
                  'beak-open': {'sprite': p + 'BeakOpen', 'x': -0.2, 'y': -0.04}},
         'eye': {'eye': {'sprite': p + 'Eye', 'x': -0.09, 'y': 0.05},
                 'eye-closed': {'sprite': p + 'EyeClosed', 'x': -0.09, 'y': 0.05},
                 'eye-hit': {'sprite': p + 'EyeHit', 'x': -0.09, 'y': 0.05}},
         'fx': {'puff': {'sprite': p + 'Puff'}}}
    for i, (slot, (rot, _)) in enumerate(FEATHERS.items(), 1):
        s[slot] = {'feather': {'sprite': p + 'Feather%d' % i, 'rotation': rot, 'scaleX': 0.8, 'scaleY': 0.8}}
    return s


def flap():
    a = Anim(0.6)
    a.rotate('wingF', (0, 38, 'easeInOut'), (0.26, -42, 'easeInOut'), (0.6, 38))
    a.rotate('wingB', (0, 30, 'easeInOut'), (0.04, 32, 'easeInOut'), (0.3, -30, 'easeInOut'), (0.6, 30))
    a.scale('wingF', (0, 1, 1, 'easeInOut'), (0.26, 0.92, 1.05, 'easeInOut'), (0.6, 1, 1))
    a.translate('body', (0, 0, -0.02, 'easeInOut'), (0.3, 0, 0.03, 'easeInOut'), (0.6, 0, -0.02))
    a.rotate('tail', (0, -5, 'easeInOut'), (0.3, 6, 'easeInOut'), (0.6, -5))
    a.rotate('head', (0, 2, 'easeInOut'), (0.3, -2, 'easeInOut'), (0.6, 2))
    a.rotate('feet', (0, 0, 'easeInOut'), (0.3, -8, 'easeInOut'), (0.6, 0))
    return a


def get_hit():
    a = Anim(0.8)
    a.scale('body', (0, 1, 1, 'easeOut'), (0.07, 1.16, 0.84, 'easeInOut'), (0.16, 0.94, 1.06, 'easeInOut'),
            (0.3, 1, 1))
    a.rotate('body', (0, 0), (0.08, 0, 'easeOut'), (0.5, -360, 'easeInOut'), (0.62, -352, 'easeInOut'),
             (0.8, -360))
    a.translate('body', (0, 0, 0, 'easeOut'), (0.3, 0, 0.14, 'easeIn'), (0.55, 0, -0.03, 'easeInOut'),
                (0.8, 0, 0))
    a.rotate('wingF', (0, 0, 'easeOut'), (0.08, 60), (0.16, 20), (0.24, 62), (0.32, 18), (0.4, 60), (0.5, 24),
             (0.6, 50, 'easeInOut'), (0.8, 38))
    a.rotate('wingB', (0, 0, 'easeOut'), (0.1, 50), (0.18, 15), (0.26, 52), (0.34, 14), (0.44, 50),
             (0.6, 40, 'easeInOut'), (0.8, 30))
    a.rotate('tail', (0, 0), (0.08, 25), (0.2, -18), (0.32, 18), (0.5, -8, 'easeInOut'), (0.8, -5))
    a.rotate('feet', (0, 0), (0.1, 30), (0.4, -20, 'easeInOut'), (0.8, 0))
    a.rotate('head', (0, 0), (0.08, -14), (0.3, 10, 'easeInOut'), (0.6, -4, 'easeInOut'), (0.8, 2))
    a.attach('eye', (0.02, 'eye-hit'), (0.66, 'eye-closed'), (0.74, 'eye'))
    a.attach('beak', (0.02, 'beak-open'), (0.6, 'beak'))
    a.attach('fx', (0.03, 'puff'), (0.5, None))
    a.scale('fx', (0.03, 0.55, 0.55, 'easeOut'), (0.45, 1.3, 1.3))
    a.rotate('fx', (0.03, 0), (0.45, -25))
    a.color('fx', (0.03, '#ffffffff'), (0.25, '#ffffffff', 'easeIn'), (0.5, '#ffffff00'))
    return a


def main():
    p = 'Parts/Bird/'
    body().write(p + 'Body')
    head().write(p + 'Head')
    beak(False).write(p + 'Beak')
    beak(True).write(p + 'BeakOpen')
    eye('open').write(p + 'Eye')
    eye('closed').write(p + 'EyeClosed')
    eye('hit').write(p + 'EyeHit')
    wing(False).write(p + 'WingFront')
    wing(True).write(p + 'WingBack')
    tail().write(p + 'Tail')
    feet().write(p + 'Feet')
    puff().write(p + 'Puff')
    for i in (1, 2, 3):
        feather(i).write(p + 'Feather%d' % i)
    slots = []
    for name, bone, att in SLOTS:
        s = dict(name=name, bone=bone)
        if att:
            s['attachment'] = att
        slots.append(s)
    data = dict(bones=BONES, slots=slots, skins={'default': skin()},
                animations={'animation': flap().data(), 'GetHit': get_hit().data()})
    skel_json.write('Bird', data, 'Sky bird, facing left. Generated by tools/skel_bird.py; see Skeletons/README.md.')


if __name__ == '__main__':
    main()
