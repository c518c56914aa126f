"""Upgrade-screen icons, 256 x 256 on transparent: IconShips/, IconCrowNests/, IconFlag/, IconAnchors/,
IconTreePots/ (Map{m}_L{l}) and IconHooks/L{l}. The parts are drawn again at icon scale with the icon outline.
Run: python3 tools/scene_icons.py
"""
from scene_svg import Doc, circle, dark, ellipse, icon_ctx, light, line_of, path, write
import scene_hooks
import scene_parts as P
import scene_ships as S
from scene_style import MAPS, SEA

SIZE = 256


def icon(rel, bounds, draw, ow=6.0, dw=3.0):
    c = icon_ctx(bounds, SIZE, 14, ow, dw)
    doc = Doc()
    doc.add(draw(doc, c))
    write(rel, doc.svg(SIZE, SIZE, pivot=(0.5, 0.5), ppu=100))


def ship_icon(m, lv):
    cx, cy = S.crow_nest_mount(lv)
    fx, fy = P.flag_anchor(lv)
    b = S.ship_bounds(lv)
    top = cy + P.crow_nest_bounds(lv)[3]
    bounds = (b[0], -0.75, b[2], top)
    sea = SEA[m]['sea'][0]

    def draw(doc, c):
        cut = doc.clip(c.poly([(b[0] - 1, -0.55), (b[2] + 1, -0.55), (b[2] + 1, top + 1), (b[0] - 1, top + 1)]))
        out = ['<g clip-path="url(#%s)">%s</g>' % (cut, ''.join(S.draw_ship(doc, c, m, lv, for_icon=True)))]
        out += [group_at(c, cx + fx, cy + fy, P.flag(doc, c, m, lv))]
        out += [group_at(c, cx, cy, P.crow_nest(doc, c, m, lv))]
        # a small scalloped wave the ship sits in
        x0, x1 = b[0] + 0.15, b[2] - 0.15
        n = 6
        seg = (x1 - x0) / n
        d = ['M', x0, -0.62, 'L', x0, -0.2]
        for i in range(n):
            a = x0 + seg * i
            d += ['C', a + seg * 0.15, -0.02, a + seg * 0.6, -0.02, a + seg * 0.72, -0.14,
                  'Q', a + seg * 0.86, -0.26, a + seg, -0.2]
        d += ['L', x1, -0.62, 'Q', x1, -0.72, x1 - 0.1, -0.72, 'L', x0 + 0.1, -0.72, 'Q', x0, -0.72, x0, -0.62, 'Z']
        out.append(path(c.d(*d), fill=doc.lin([(0, light(sea, 0.2)), (1, dark(sea, 0.12))]), stroke=line_of(sea),
                        sw=c.ow))
        for i in range(n):
            a = x0 + seg * i
            out.append(path(c.d('M', a + seg * 0.22, -0.12, 'Q', a + seg * 0.4, -0.06, a + seg * 0.55, -0.09),
                            stroke='#FFFFFF', sw=c.dw * 1.3, sop=0.7))
        for i in range(2):
            a = x0 + (x1 - x0) * (0.3 + 0.35 * i)
            out.append(path(c.d('M', a - 0.3, -0.45, 'Q', a, -0.38, a + 0.3, -0.45), stroke='#FFFFFF',
                            sw=c.dw * 1.1, sop=0.4))
        return out
    icon('IconShips/Map%d_L%d' % (m, lv), bounds, draw, ow=5.0, dw=2.5)


def group_at(c, x, y, items):
    """Draw part-local items offset to (x, y): parts are drawn around their own origin."""
    return '<g transform="translate(%s %s)">%s</g>' % (round(c.L(x), 1), round(-c.L(y), 1), ''.join(items))


def crow_nest_icon(m, lv):
    fx, fy = P.flag_anchor(lv)
    cb = P.crow_nest_bounds(lv)
    fb = P.flag_bounds(lv)
    bounds = (min(cb[0], fx + fb[0]), cb[1] - 0.25, cb[2], cb[3])

    def draw(doc, c):
        out = []
        # a stub of the mast below the basket
        out.append(path(c.d('M', 0, -0.3, 'L', 0, 0.1), stroke=line_of('#A0683A'), sw=c.L(0.16) + c.ow * 1.6))
        out.append(path(c.d('M', 0, -0.3, 'L', 0, 0.1), stroke='#B8773F', sw=c.L(0.16)))
        out.append(group_at(c, fx, fy, P.flag(doc, c, m, lv)))
        out += P.crow_nest(doc, c, m, lv)
        return out
    icon('IconCrowNests/Map%d_L%d' % (m, lv), bounds, draw)


def flag_icon(m, lv):
    fb = P.flag_bounds(lv)
    H = P.FL[lv]['H']
    bounds = (fb[0], -H - 0.35, 0.12, 0.2)

    def draw(doc, c):
        pole = '#B8773F'
        out = [path(c.d('M', 0.03, 0.1, 'L', 0.03, -H - 0.3), stroke=line_of(pole), sw=c.L(0.07) + c.ow * 1.6),
               path(c.d('M', 0.03, 0.1, 'L', 0.03, -H - 0.3), stroke=pole, sw=c.L(0.07)),
               circle(c, 0.03, 0.12, 0.06, fill='#FFC94D', stroke=line_of('#FFC94D'), sw=c.dw)]
        out.append(group_at(c, -0.02, 0.02, P.flag(doc, c, m, lv)))
        return out
    icon('IconFlag/Map%d_L%d' % (m, lv), bounds, draw)


def anchor_icon(m, lv):
    icon('IconAnchors/Map%d_L%d' % (m, lv), P.anchor_bounds(lv), lambda doc, c: P.anchor(doc, c, m, lv))


def pot_icon(m, lv):
    pb = P.pot_bounds(lv)
    h = P.PT[lv]['h']
    bounds = (pb[0], pb[1], pb[2], h + 0.5)
    leaf = '#5CC46B'

    def draw(doc, c):
        out = []
        # a young sprout in the soil
        out.append(path(c.d('M', 0, h - 0.02, 'Q', 0.02, h + 0.18, -0.01, h + 0.3), stroke=line_of(leaf),
                        sw=c.L(0.045) + c.ow * 1.4))
        out.append(path(c.d('M', 0, h - 0.02, 'Q', 0.02, h + 0.18, -0.01, h + 0.3), stroke=leaf, sw=c.L(0.045)))
        for sx in (-1, 1):
            pts = [(0, h + 0.27), (sx * 0.1, h + 0.38), (sx * 0.22, h + 0.36), (sx * 0.16, h + 0.26),
                   (sx * 0.06, h + 0.24)]
            out.append(path(c.smooth(pts, t=0.5), fill=light(leaf, 0.1 if sx < 0 else 0), stroke=line_of(leaf),
                            sw=c.ow * 0.9))
        out.append(ellipse(c, -0.1, h + 0.33, 0.035, 0.018, fill='#FFFFFF', fop=0.6))
        out += P.pot(doc, c, m, lv)
        return out
    icon('IconTreePots/Map%d_L%d' % (m, lv), bounds, draw)


def hook_icon(lv):
    b = scene_hooks.hook_bounds(lv)
    bounds = (b[0], b[1], b[2], b[3] + 0.02)
    icon('IconHooks/L%d' % lv, bounds, lambda doc, c: scene_hooks.hook(doc, c, lv), ow=4.0, dw=2.5)


def main():
    for m in MAPS:
        for lv in range(5):
            ship_icon(m, lv)
            crow_nest_icon(m, lv)
            flag_icon(m, lv)
            anchor_icon(m, lv)
            pot_icon(m, lv)
    for lv in range(5):
        hook_icon(lv)


if __name__ == '__main__':
    main()
