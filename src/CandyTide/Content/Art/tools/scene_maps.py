"""Map pictures for the map screen (Maps/Map1..Map5, 600 x 400, UI art): each map's sky, sun or moon, islands and
sea in a rounded tile; maps 1-3 show their ship, maps 4 and 5 (previews) their sea life.
Run: python3 tools/scene_maps.py
"""
import math
import random

from scene_svg import Ctx, Doc, circle, ellipse, group, light, line_of, mix, path, rect, write
from scene_parts import rounded_star
import scene_parts as P
import scene_sea as SEAM
import scene_ships as S
import scene_sky as SKY
from scene_style import SEA

W, H, R = 600, 400, 24
K = 50.0
X0, Y1 = -6.0, 3.6          # tile world window: x -6..6, y -4.4..3.6
HOR = -0.2                  # horizon


def waves_band(c, y, amp, n, fill, stroke, foam=True):
    seg = 12.4 / n
    t = ['M', -6.2, -4.6, 'L', -6.2, y]
    for i in range(n):
        a = -6.2 + seg * i
        t += ['C', a + seg * 0.18, y + amp, a + seg * 0.55, y + amp * 1.05, a + seg * 0.72, y + amp * 0.2,
              'Q', a + seg * 0.86, y - amp * 0.55, a + seg, y]
    t += ['L', 6.2, -4.6, 'Z']
    out = [path(c.d(*t), fill=fill, stroke=stroke, sw=3)]
    if foam:
        for i in range(n):
            a = -6.2 + seg * i
            out.append(path(c.d('M', a + seg * 0.2, y + amp * 0.55, 'Q', a + seg * 0.4, y + amp * 0.95, a + seg * 0.6,
                                y + amp * 0.7), stroke='#FFFFFF', sw=4, sop=0.75))
    return out


def merge(doc, sub, prefix, items):
    """Take the pictures of another Doc into doc, renaming its gradient and clip ids."""
    doc.defs += [d.replace('id="g', 'id="' + prefix) for d in sub.defs]
    return [b.replace('url(#g', 'url(#' + prefix) for b in items]


def at(k, x, y):
    """A Ctx of k px per unit whose origin lands on the tile's world point (x, y)."""
    return Ctx(k, -(x - X0) * K / k, (Y1 - y) * K / k)


def jelly(c, x, y, r, col):
    out = [circle(c, x, y, r * 2.2, fill=col, fop=0.12)]
    for i in range(4):
        tx = x - r * 0.6 + i * r * 0.4
        out.append(path(c.d('M', tx, y - r * 0.3, 'Q', tx + r * 0.25, y - r * 1.0, tx - 0.05, y - r * 1.7),
                        stroke=light(col, 0.2), sw=4, sop=0.8))
    out.append(path(c.d('M', x - r, y - r * 0.3, 'Q', x - r, y + r, x, y + r, 'Q', x + r, y + r, x + r, y - r * 0.3,
                        'Q', x, y - r * 0.55, x - r, y - r * 0.3, 'Z'), fill=light(col, 0.25), stroke=line_of(col), sw=4))
    out.append(path(c.d('M', x - r * 0.6, y + r * 0.2, 'Q', x - r * 0.5, y + r * 0.7, x - r * 0.05, y + r * 0.75),
                    stroke='#FFFFFF', sw=4, sop=0.7))
    return out


def tile(m):
    doc = Doc()
    c = Ctx(K, X0, Y1)
    surf, mid, deep = SEA[m]['sea']
    top, hor = SEA[m]['sky']
    frame = c.d('M', -6 + 0.48, 3.6, 'L', 6 - 0.48, 3.6, 'Q', 6, 3.6, 6, 3.12, 'L', 6, -3.92, 'Q', 6, -4.4, 5.52, -4.4,
                'L', -5.52, -4.4, 'Q', -6, -4.4, -6, -3.92, 'L', -6, 3.12, 'Q', -6, 3.6, -5.52, 3.6, 'Z')
    clip = doc.clip(frame)
    items = []
    sky_top = {1: top, 2: '#F08A8A', 3: '#16244C', 4: top, 5: '#1E1033'}[m]
    items.append(rect(c, -6.2, HOR - 0.5, 12.4, 4.4, fill=doc.lin([(0, sky_top), (1, hor)])))
    rnd = random.Random(300 + m)
    # sky details
    if m in (3, 5):
        for i in range(40):
            x, y, r = rnd.uniform(-5.8, 5.8), rnd.uniform(0.4, 3.5), rnd.choice((0.03, 0.04, 0.05))
            if r > 0.045:
                items.append(path(rounded_star(c, x, y, r * 2.6, r * 0.7, n=4), fill='#FFFFFF', fop=0.85))
            else:
                items.append(circle(c, x, y, r, fill='#FFFFFF', fop=rnd.uniform(0.5, 1)))
    if m == 3:
        for (y, col, op) in ((1.9, '#7CF2B0', 0.45), (2.7, '#B88CFF', 0.35)):
            low = [(-6.4 + i * 1.3, y + 0.4 * math.sin(i * 1.1 + y)) for i in range(11)]
            up = [(x, yy + 1.1) for (x, yy) in reversed(low)]
            items.append(path(c.smooth(low + up), fill=doc.lin([(0, col, 0), (0.4, col, 0), (1, col, op)])))
            items.append(path(c.smooth(low, closed=False), stroke=light(col, 0.4), sw=4, sop=op * 1.3))
    if m in (1, 4):
        for (x, y, w) in ((-3.6, 2.5, 2.2), (1.0, 3.0, 1.8), (-0.8, 0.5, 3.0)):
            items.append(SKY.soft_cloud(c, x, y, w, 0.45, '#FFFFFF', 0.8, rnd))
    if m == 2:
        for (x, y, w, col) in ((-3.0, 2.6, 3.6, '#E86F95'), (1.4, 1.4, 4.0, '#F07A8C'), (-2.2, 0.6, 3.0, '#FFB07A')):
            items.append(ellipse(c, x, y, w / 2, 0.16, fill=col, fop=0.75))
            items.append(ellipse(c, x + 0.3, y - 0.07, w / 2.4, 0.1, fill='#FFD98F', fop=0.7))
    # sun or moon
    sx, sy = {1: (3.6, 2.1), 2: (2.6, 0.9), 3: (-3.8, 2.3), 4: (3.6, 2.2), 5: (-3.6, 2.2)}[m]
    items += SKY.sun_items(doc, at(K * 0.75, sx, sy), m)
    # islands on the horizon
    idoc = Doc()
    SKY.islands(m, Ctx(46, -6.5, (Y1 - HOR + 0.05) * K / 46), idoc, wrap=False)
    items += merge(doc, idoc, 'i%dg' % m, idoc.body)
    # sea: back waves, water, ship, front waves
    items.append(rect(c, -6.2, -4.6, 12.4, 4.4 + HOR, fill=doc.lin([(0, surf), (0.45, mid), (1, deep)])))
    items += waves_band(c, HOR + 0.05, 0.1, 12, mix(light(surf, 0.35), hor, 0.3), None, foam=False)
    items.append(rect(c, -6.2, -4.6, 12.4, 4.45 + HOR, fill=doc.lin([(0, light(surf, 0.15)), (0.12, surf),
                                                                     (0.5, mid), (1, deep)])))
    # light rays
    for (x, w) in ((-4.5, 0.5), (-2.4, 0.7), (-0.2, 0.45), (2.0, 0.8), (4.2, 0.5)):
        items.append(path(c.smooth([(x - w / 2, HOR), (x + w / 2, HOR), (x + 1.8 + w, -4.4), (x + 1.8 - w * 0.3, -4.4)],
                                   t=0.1), fill=doc.lin([(0, '#FFFFFF', 0.25), (1, '#FFFFFF', 0)])))
    if m <= 3:
        sdoc = Doc()
        csh = at(27, 0, HOR - 0.55)
        csh.ow, csh.dw = 3.5, 2.0
        sh = S.draw_ship(sdoc, csh, m, 3, for_icon=True)
        cx, cy = S.crow_nest_mount(3)
        fx, fy = P.flag_anchor(3)
        sh.append('<g transform="translate(%s %s)">%s</g>' % (round(csh.L(cx + fx), 1), round(-csh.L(cy + fy), 1),
                                                              ''.join(P.flag(sdoc, csh, m, 3))))
        sh.append('<g transform="translate(%s %s)">%s</g>' % (round(csh.L(cx), 1), round(-csh.L(cy), 1),
                                                              ''.join(P.crow_nest(sdoc, csh, m, 3))))
        items += merge(doc, sdoc, 's%dg' % m, sh)
    items += waves_band(c, HOR - 0.45, 0.14, 10, doc.lin([(0, light(surf, 0.28), 0.95), (0.12, surf, 0.85),
                                                          (0.4, surf, 0.25), (1, surf, 0)]), None)
    # sea life
    p = SEAM.DECO[m]
    ddoc = Doc()
    deco = []
    for (fn, x, y, k) in ((SEAM.seaweed1, -5.0, -4.5, 42), (SEAM.seaweed3, -4.2, -4.5, 40), (SEAM.rock1, 4.7, -4.55, 40),
                          (SEAM.coral1, 3.3, -4.5, 42), (SEAM.coral2, -3.0, -4.55, 40), (SEAM.shell1, 2.1, -4.35, 40),
                          (SEAM.bubbles, -1.9, -3.5, 40), (SEAM.seaweed2, 5.6, -4.5, 38)):
        deco += fn(ddoc, at(k, x, y), p)
    if m == 4:
        for (x, y, k) in ((0.6, -4.5, 50), (-0.8, -4.6, 38)):
            deco += SEAM.coral1(ddoc, at(k, x, y), dict(p, c1='#FFA94D' if x > 0 else '#FF8A7A'))
    if m == 5:
        deco += jelly(c, -1.2, -2.6, 0.35, '#FF7EC8') + jelly(c, 1.4, -3.3, 0.25, '#FFD75E')
        for i in range(12):
            x, y = rnd.uniform(-5.6, 5.6), rnd.uniform(-4.2, -1.0)
            deco.append(path(rounded_star(c, x, y, 0.09, 0.03, n=4), fill='#FFD75E', fop=0.8))
    items += merge(doc, ddoc, 'd%dg' % m, deco)
    doc.add(group(items, clip=clip))
    # frame
    doc.add(path(frame, stroke=line_of(mid), sw=8))
    inset = c.d('M', -6 + 0.54, 3.52, 'L', 6 - 0.54, 3.52, 'Q', 5.92, 3.52, 5.92, 3.1)
    doc.add(path(inset, stroke='#FFFFFF', sw=4, sop=0.45))
    doc.add(path(c.d('M', -5.92, 3.0, 'L', -5.92, -3.8), stroke='#FFFFFF', sw=4, sop=0.25))
    return doc.svg(W, H, ppu=None)


def main():
    for m in range(1, 6):
        write('Maps/Map%d' % m, tile(m))


if __name__ == '__main__':
    main()
