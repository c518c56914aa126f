"""Skin icons IconSkins/<skin ID>: the cat in its set-up pose wearing the skin's hat and clothes, one 256 px tile
per skin, composed from the cat's part sprites so an icon always matches what the ship shows.

Reads Skeletons/Cat.json, Data/SkinModel.json and Data/GameAssetModel.json; run skel_cat.py first.
Run from anywhere: python3 icon_skins.py
"""
import json
import math
import os
import re

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DATA = os.path.join(os.path.dirname(ART), 'Data')
SIZE = 256
SCALE = 137.0            # icon pixels per world unit; the same for every icon so the cats line up
ORIGIN = (137.0, 247.0)  # where the cat sits (its tail reaches left, so it sits a little right of centre)
# the cat shown: each map's main cat; the event skins use the neutral blue grey
COAT = {'KDM001': 'KDM001Ca0001', 'KDM002': 'KDM002Ca0001', 'KDM003': 'KDM003Ca0001', 'KDEv': 'KDM001Ca0002'}
# caramel and toffee brown would melt into the orange tabby: those two wear the neutral coat too
NEUTRAL = 'KDM001Ca0002'
COAT_FOR = {'KDM001Sk0003': NEUTRAL, 'KDM001Sk0005': NEUTRAL}
SKIPPED_SLOTS = {'shadow'}


def load_json(path):
    with open(path) as f:
        text = f.read()
    return json.loads(re.sub(r'^\s*//.*$', '', text, flags=re.M))


# ---------- affine maps (a, b, c, d, e, f): x' = a x + c y + e, y' = b x + d y + f ----------

def compose(m, n):
    """m after n."""
    a, b, c, d, e, f = m
    p, q, r, s, t, u = n
    return (a * p + c * q, b * p + d * q, a * r + c * s, b * r + d * s, a * t + c * u + e, b * t + d * u + f)


def local(x=0.0, y=0.0, rotation=0.0, sx=1.0, sy=1.0):
    """Scale, then rotate (degrees, counter-clockwise, y up), then move: the engine's local pose."""
    t = math.radians(rotation)
    cs, sn = math.cos(t), math.sin(t)
    return (cs * sx, sn * sx, -sn * sy, cs * sy, x, y)


def world_bones(bones):
    out = {}
    for b in bones:
        m = local(b.get('x', 0), b.get('y', 0), b.get('rotation', 0), b.get('scaleX', 1), b.get('scaleY', 1))
        parent = b.get('parent')
        out[b['name']] = compose(out[parent], m) if parent else m
    return out


# ---------- part sprites ----------

class Part:
    """One part sprite: its defs and its drawing in pivot-local pixels (y down)."""

    def __init__(self, name):
        with open(os.path.join(ART, name + '.svg')) as f:
            text = f.read()
        m = re.search(r'<defs>(.*?)</defs>', text, re.S)
        self.defs = m.group(1) if m else ''
        body = re.search(r'<g transform="translate\(([-\d.]+) ([-\d.]+)\)">(.*)</g></svg>', text, re.S)
        if not body:
            raise ValueError('unexpected sprite layout: ' + name)
        self.body = body.group(3)


def renamed(text, prefix):
    text = re.sub(r'id="([^"]+)"', lambda m: 'id="%s%s"' % (prefix, m.group(1)), text)
    return re.sub(r'url\(#([^)]+)\)', lambda m: 'url(#%s%s)' % (prefix, m.group(1)), text)


def num(v):
    s = '%.3f' % v
    s = s.rstrip('0').rstrip('.')
    return '0' if s in ('-0', '') else s


# ---------- icons ----------

def look(skel, names):
    """Slot name -> attachment, adding the named skins in order (later ones replace earlier ones)."""
    skin = {}
    for n in names:
        for slot, atts in skel['skins'][n].items():
            skin.setdefault(slot, {}).update(atts)
    return skin


def icon(skel, bones, names, cache):
    skin = look(skel, names)
    to_icon = (SCALE, 0, 0, -SCALE, ORIGIN[0], ORIGIN[1])
    defs, items = [], []
    for k, slot in enumerate(skel['slots']):
        att_name = slot.get('attachment')
        att = skin.get(slot['name'], {}).get(att_name) if att_name else None
        if att is None or slot['name'] in SKIPPED_SLOTS:
            continue
        sprite = att.get('sprite', att_name)
        part = cache.get(sprite) or Part(sprite)
        cache[sprite] = part
        m = compose(to_icon, compose(bones[slot['bone']], compose(
            local(att.get('x', 0), att.get('y', 0), att.get('rotation', 0), att.get('scaleX', 1), att.get('scaleY', 1)),
            (0.01, 0, 0, -0.01, 0, 0))))
        prefix = 'p%d' % k
        if part.defs:
            defs.append(renamed(part.defs, prefix))
        items.append('<g transform="matrix(%s)">%s</g>' % (' '.join(num(v) for v in m), renamed(part.body, prefix)))
    head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' %
            (SIZE, SIZE, SIZE, SIZE))
    return head + '<defs>%s</defs>\n' % ''.join(defs) + '\n'.join(items) + '\n</svg>\n'


def main():
    skel = load_json(os.path.join(ART, 'Skeletons', 'Cat.json'))
    skins = {s['ID']: s for s in load_json(os.path.join(DATA, 'SkinModel.json'))['Skin_Defaults']}
    ids = load_json(os.path.join(DATA, 'GameAssetModel.json'))['sprIconSkins']
    bones = world_bones(skel['bones'])
    cache = {}
    os.makedirs(os.path.join(ART, 'IconSkins'), exist_ok=True)
    for sid in ids:
        s = skins[sid]
        coat = COAT_FOR.get(sid) or next(v for k, v in COAT.items() if sid.startswith(k))
        names = []
        if s.get('IndexClothes', -1) >= 0:
            names.append('Clothes/%02d' % s['IndexClothes'])
        if s.get('IndexHat', -1) >= 0:
            names.append('Hat/%02d' % s['IndexHat'])
        names.append('Base/' + coat)
        with open(os.path.join(ART, 'IconSkins', sid + '.svg'), 'w', newline='\n') as f:
            f.write(icon(skel, bones, names, cache))


if __name__ == '__main__':
    main()
