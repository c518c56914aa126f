"""Cat pictures built from the skeleton's own coat parts, so every icon is exactly the cat on the ship.

- IconCats/<cat ID>: a round head-and-shoulders portrait (256 px) on its map's colours, for all 17 cats.
- Elements/KDM00mRc000n: the cat to rescue, curled up in its glossy bubble (180 px at 100 px per unit, the
  size of the skeleton's bubble), also shown as an icon in reward lists.
The two cats of maps 4 and 5 have no ship coat yet; their coats are defined here in the skeleton's format.
Run: python3 icons_a_cats.py
"""
import json
import math
import os

from icons_a_common import Sprite, path, circle, group, n, ART

import skel_cat_body as cb
from skel_cat_coats import COATS, coat

NEW_COATS = {
    # Map 4, emerald reef: an apricot and white bicolour with lime eyes.
    'KDM004Ca0001': coat('apricot and white', '#FFBE85', ('#B6E85A',),
                         white=('muzzle', 'blaze', 'bib', 'mittens', 'tip'),
                         ear_inner='#F6A0A8'),
    # Map 5, starlight abyss: a lilac point with star-gold eyes.
    'KDM005Ca0001': coat('lilac point', '#F7EAF4', ('#FFD75E',), 'points', points='#9E86C8', mouth_ink='#8F6FA8',
                         eye_ink='#8F6FA8', ear_inner='#F3A6C2'),
}
ALL_COATS = dict(COATS, **NEW_COATS)

# Portrait backdrops per map: top, bottom, rim.
BACKDROPS = {
    1: ('#A6E6FF', '#3FD6D0', '#1F9FB8'),
    2: ('#FFD9A8', '#FF9E7A', '#D9655A'),
    3: ('#6F93C9', '#2A3F73', '#1A2A52'),
    4: ('#D3F7C2', '#5FCF9B', '#2F9C76'),
    5: ('#8C6BC9', '#3A2466', '#2A1745'),
}

# Set-up pose of the skeleton (pixels at 100 per unit, y down, origin at the bottom centre of the sitting cat).
HEAD, FACE, MOUTH = (0, -50), (0, -84), (0, -73)
EARS = ((-25, -109, -20), (25, -109, 20))
PAWS = ((-15, -9.5), (15, -9.5))
TAIL_ROOT = (-30, -15)
TAIL_ANGLES = (200, 140, 85)   # world rotation of the three tail bones, counter-clockwise from +x


def tail_chain(root, angles):
    """Origins and screen rotations of the three tail segments along a chain of bone angles."""
    x, y = root
    out = []
    for (length, _), a in zip(cb.TAIL, angles):
        out.append((x, y, -a))
        x += length * math.cos(math.radians(a))
        y -= length * math.sin(math.radians(a))
    return out


def place(x, y, rot=0.0, scale=1.0):
    t = 'translate(%s %s)' % (n(x), n(y))
    if rot:
        t += ' rotate(%s)' % n(rot)
    if scale != 1:
        t += ' scale(%s)' % n(scale)
    return t


def cat_items(s, c, tail=None, paws=PAWS, tail_front=False, mouth='w'):
    """The cat in its set-up pose, from the coat's part drawings, back to front."""
    chain = tail_chain(TAIL_ROOT, TAIL_ANGLES) if tail is None else tail
    tails = [s.embed(cb.tail_line(c, i + 1), place(x, y, r)) for i, (x, y, r) in enumerate(chain)] + \
            [s.embed(cb.tail(c, i + 1), place(x, y, r)) for i, (x, y, r) in enumerate(chain)]
    items = [] if tail_front else list(tails)
    items += [s.embed(cb.hind(c), place(0, 0)), s.embed(cb.body(c), place(0, 0))]
    if tail_front:
        items += tails
    items.append(s.embed(cb.paw(c, -1), place(*paws[0])))
    for (x, y, r), side in zip(EARS, (-1, 1)):
        items.append(s.embed(cb.ear(c, side), place(x, y, r)))
    items += [s.embed(cb.head(c), place(*HEAD)), s.embed(cb.eyes(c), place(*FACE)),
              s.embed(cb.mouth(c, mouth), place(*MOUTH)), s.embed(cb.paw(c, 1), place(*paws[1]))]
    return items


def portrait(cat_id):
    c = ALL_COATS[cat_id]
    m = int(cat_id[3:6])
    top, bottom, rim = BACKDROPS[m]
    s = Sprite(256, 256, k=1, ppu=0)
    r = 120
    s.add(circle(0, 0, r, s.linear([(0, top), (1, bottom)])))
    s.add(circle(-52, -58, 30, '#FFFFFF', op=0.14), circle(60, 40, 16, '#FFFFFF', op=0.1),
          circle(-70, 34, 9, '#FFFFFF', op=0.14), circle(76, -62, 6, '#FFFFFF', op=0.18))
    clip = s.clip('M-%s 0 A%s %s 0 1 0 %s 0 A%s %s 0 1 0 -%s 0 Z' % (r, r, r, r, r, r, r))
    k = 1.68
    cat = group(cat_items(s, c), transform='translate(0 %s) scale(%s)' % (n(2 + 86 * k), n(k)))
    s.add(path('M-100 -40 A108 108 0 0 1 -40 -100', 'none', '#FFFFFF', 8, 0.35))
    s.add(group([cat], clip=clip))
    s.add(circle(0, 0, r, 'none', rim, 7), circle(0, 0, r - 6, 'none', '#FFFFFF', 3, 0.45))
    return s


def rescue(cat_id):
    c = ALL_COATS[cat_id]
    s = Sprite(180, 180, k=1)
    g = s.radial([(0, '#FFFFFF', 0.04), (0.7, '#BFF3FF', 0.16), (1, '#8EE6FF', 0.42)], 0.4, 0.4, 0.6)
    s.add(circle(0, 0, 84, g))
    curl = tail_chain((46, -12), (-155, 180, 165))
    paws = ((-19, -26), (19, -26))
    cat = cat_items(s, c, tail=curl, paws=paws, tail_front=True)
    s.add(group(cat, transform='translate(0 58) scale(0.9)'))
    s.add(circle(0, 0, 84, 'none', '#E9FDFF', 3.2, 0.85), circle(0, 0, 80.5, 'none', '#7FDDF5', 2, 0.45),
          path('M-67.6 -18.1 A70 70 0 0 1 -23.9 -65.8', 'none', '#FFFFFF', 8, 0.7),
          path('M-9.7 -69.3 A70 70 0 0 1 2.4 -70', 'none', '#FFFFFF', 6, 0.6),
          path('M71.5 19.2 A74 74 0 0 1 37 64.1', 'none', '#FFFFFF', 3.5, 0.45),
          circle(62, -58, 5, '#FFFFFF', op=0.7), circle(72, -44, 3, '#FFFFFF', op=0.6))
    return s


def rescue_cats():
    with open(os.path.join(ART, '..', 'Data', 'ElementModel.json')) as f:
        elements = json.load(f)['Element_Defaults']
    return [(e['ID'], e['IDCat']) for e in elements if e.get('Type') == 2]


def main():
    for cat_id in ALL_COATS:
        portrait(cat_id).write('IconCats/' + cat_id)
    for element_id, cat_id in rescue_cats():
        rescue(cat_id).write('Elements/' + element_id)


if __name__ == '__main__':
    main()
