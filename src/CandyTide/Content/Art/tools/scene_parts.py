"""Ship parts per map and level: CrowNests/, Flags/, Anchors/, Pots/ (Map{m}_L{l}).

Each part is drawn in its own local world units around its pivot, so the icon generator can draw it again at
icon scale with the icon outline weight.
Run: python3 tools/scene_parts.py
"""
import math

from scene_svg import (Doc, circle, dark, ellipse, group, light, line_of, path, rect, world_ctx, world_sprite,
                       write)
from scene_style import MAPS, STYLES


def hl(c, x0, y0, x1, y1, x2, y2, w=2.0, op=0.5):
    return path(c.d('M', x0, y0, 'Q', x1, y1, x2, y2), stroke='#FFFFFF', sw=c.dw * w, sop=op)


def rounded_star(c, x, y, r, ri, n=5, rot0=90):
    pts = []
    for i in range(2 * n):
        a = math.radians(rot0 + 180.0 * i / n)
        rr = r if i % 2 == 0 else ri
        pts.append((x + math.cos(a) * rr, y + math.sin(a) * rr))
    return c.smooth(pts, t=0.25)


def paw(c, x, y, r, col):
    out = [ellipse(c, x, y - r * 0.25, r * 0.55, r * 0.45, fill=col)]
    for dx, dy in ((-0.55, 0.35), (-0.2, 0.62), (0.2, 0.62), (0.55, 0.35)):
        out.append(circle(c, x + dx * r, y + dy * r, r * 0.2, fill=col))
    return out


FRUIT = {'orange': '#FFA94D', 'berry': '#FF6F7D', 'pear': '#B6E85A', 'lemon': '#FFE066'}
LEAF = '#5CC46B'


def fruit(c, x, y, r, kind, lw=None):
    """A little marzipan fruit centred on (x, y): orange, strawberry ('berry'), pear or lemon, with a leaf."""
    col = FRUIT[kind]
    ln = line_of(col)
    lw = c.dw if lw is None else lw
    out = []
    if kind == 'berry':
        d = c.smooth([(x, y - r * 1.05), (x + r * 0.62, y - r * 0.35), (x + r * 0.9, y + r * 0.45),
                      (x + r * 0.45, y + r * 0.85), (x, y + r * 0.75), (x - r * 0.45, y + r * 0.85),
                      (x - r * 0.9, y + r * 0.45), (x - r * 0.62, y - r * 0.35)], t=0.55)
        top = y + r * 0.78
    elif kind == 'pear':
        d = c.smooth([(x, y - r * 0.95), (x + r * 0.85, y - r * 0.5), (x + r * 0.62, y + r * 0.3),
                      (x + r * 0.32, y + r * 0.9), (x, y + r * 1.05), (x - r * 0.32, y + r * 0.9),
                      (x - r * 0.62, y + r * 0.3), (x - r * 0.85, y - r * 0.5)], t=0.55)
        top = y + r * 1.02
    elif kind == 'lemon':
        d = c.smooth([(x - r * 1.1, y), (x - r * 0.6, y + r * 0.72), (x + r * 0.6, y + r * 0.72), (x + r * 1.1, y),
                      (x + r * 0.6, y - r * 0.72), (x - r * 0.6, y - r * 0.72)], t=0.55)
        top = y + r * 0.72
    else:
        d = c.smooth([(x + math.cos(i * math.pi / 6) * r, y + math.sin(i * math.pi / 6) * r * 0.94)
                      for i in range(12)], t=0.5)
        top = y + r * 0.92
    out.append(path(d, fill=col, stroke=ln, sw=lw))
    out.append(ellipse(c, x + r * 0.22, y - r * 0.28, r * 0.55, r * 0.45, fill=dark(col, 0.18), fop=0.45))
    if kind == 'berry':
        for (dx, dy) in ((-0.35, 0.3), (0.3, 0.32), (0, -0.05), (-0.3, -0.35), (0.32, -0.3), (0, -0.65)):
            out.append(ellipse(c, x + dx * r, y + dy * r, r * 0.07, r * 0.1, fill='#FFF3DC'))
    elif kind == 'orange':
        for (dx, dy) in ((-0.3, 0.15), (0.25, 0.35), (0.05, -0.3), (0.42, -0.1)):
            out.append(circle(c, x + dx * r, y + dy * r, r * 0.06, fill=dark(col, 0.2), fop=0.7))
    out.append(ellipse(c, x - r * 0.38, y + r * 0.3, r * 0.2, r * 0.13, fill='#FFFFFF', fop=0.7))
    if kind == 'berry':  # green calyx
        cal = [(x + r * 0.6 * math.cos(a) * (1.0 if i % 2 else 0.35), top + r * 0.25 * math.sin(a) *
                (1.0 if i % 2 else 0.35)) for i, a in enumerate([math.pi * k / 5 for k in range(10)])]
        out.append(path(c.smooth(cal, t=0.3), fill=LEAF, stroke=line_of(LEAF), sw=lw * 0.8))
    else:  # stem and a leaf
        out.append(path(c.d('M', x, top - r * 0.05, 'Q', x + r * 0.05, top + r * 0.2, x + r * 0.12, top + r * 0.3),
                        stroke='#8A5A34', sw=max(lw, c.L(r * 0.14))))
        lx, ly = x + r * 0.12, top + r * 0.14
        out.append(path(c.d('M', lx, ly, 'Q', lx + r * 0.3, ly + r * 0.45, lx + r * 0.75, ly + r * 0.28,
                            'Q', lx + r * 0.45, ly - r * 0.12, lx, ly, 'Z'),
                        fill=LEAF, stroke=line_of(LEAF), sw=lw * 0.8))
    return out


def sparkle(c, x, y, r, col='#FFFFFF', op=0.9):
    """A soft four-point twinkle."""
    return path(rounded_star(c, x, y, r, r * 0.32, n=4), fill=col, fop=op)


# ---------------------------------------------------------------- crow nest

CN = [  # basket width, height, topmast height above the basket
    dict(w=0.72, h=0.46, tm=0.62),
    dict(w=0.82, h=0.5, tm=0.68),
    dict(w=0.92, h=0.54, tm=0.74),
    dict(w=1.02, h=0.58, tm=0.8),
    dict(w=1.12, h=0.62, tm=0.86),
]


def flag_anchor(lv):
    """Where the flag's hoist top meets the topmast, crow-nest-local."""
    g = CN[lv]
    return (-0.05, g['h'] + g['tm'] - 0.14)


def flag_positions():
    return [flag_anchor(lv) for m in MAPS for lv in range(5)]


def crow_nest(doc, c, m, lv):
    s = STYLES[m]
    g = CN[lv]
    w, h, tm = g['w'], g['h'], g['tm']
    out = []
    # topmast and finial
    mc = s['mast']
    tw = 0.09 + 0.01 * lv
    out.append(rect(c, -tw / 2, h - 0.1, tw, tm + 0.05, r=tw / 2, fill=doc.lin([(0, light(mc, 0.15)), (1, dark(mc, 0.1))],
                                                                           x2=1, y2=0),
                    stroke=line_of(mc), sw=c.ow * 0.8))
    fin = s['gold'] if lv >= 2 else light(mc, 0.1)
    if lv >= 4:
        out.append(path(rounded_star(c, 0, h + tm + 0.07, 0.15, 0.08), fill=s['gold'], stroke=line_of(s['gold']),
                        sw=c.dw))
    elif m == 4 and lv >= 2:  # a marzipan orange on the topmast
        out += fruit(c, 0, h + tm + 0.04, 0.085 + 0.01 * lv, 'orange')
    elif m == 5 and lv >= 2:  # a sherbet scoop with a twinkle
        sc = s['stripe']
        out.append(circle(c, 0, h + tm + 0.03, 0.085 + 0.01 * lv, fill=doc.lin([(0, light(sc, 0.25)), (1, sc)]),
                          stroke=line_of(sc), sw=c.dw))
        out.append(circle(c, -0.03, h + tm + 0.065, 0.025, fill='#FFFFFF', fop=0.75))
        out.append(sparkle(c, 0.2, h + tm + 0.12, 0.07, s['gold'], 1.0))
    else:
        out.append(circle(c, 0, h + tm + 0.02, 0.07 + 0.01 * lv, fill=fin, stroke=line_of(fin), sw=c.dw))
        out.append(circle(c, -0.025, h + tm + 0.045, 0.022, fill='#FFFFFF', fop=0.7))
    # telescope resting on the rim (L2+)
    if lv >= 2:
        brass = s['gold']
        tx, ty = w * 0.3, h + 0.02
        pts = [(tx - 0.05, ty - 0.03), (tx + 0.42, ty + 0.18)]
        out.append(path(c.d('M', pts[0][0], pts[0][1], 'L', pts[1][0], pts[1][1]), stroke=line_of(brass),
                        sw=c.L(0.11) + c.ow * 0.8))
        out.append(path(c.d('M', pts[0][0], pts[0][1], 'L', pts[1][0], pts[1][1]), stroke=brass, sw=c.L(0.11)))
        out.append(path(c.d('M', tx + 0.22, ty + 0.09, 'L', tx + 0.42, ty + 0.18), stroke=light(brass, 0.35),
                        sw=c.L(0.06)))
    # basket body: slightly tapered tub
    top, bot = w / 2, w / 2 - 0.08
    d = c.d('M', -top, h, 'L', -bot, 0.07, 'Q', -bot, 0, -bot + 0.08, 0, 'L', bot - 0.08, 0, 'Q', bot, 0, bot, 0.07,
            'L', top, h, 'Z')
    base = s['wood'] if lv in (0, 1) else (s['cabin'] if m != 2 else s['wood'])
    if m == 1 and lv in (0, 1):
        base = '#D99A55'
    if m == 4 and lv in (0, 1):
        base = '#E3B27A'  # almond wicker
    clip = doc.clip(d)
    out.append(path(d, fill=doc.lin([(0, light(base, 0.1)), (1, dark(base, 0.15))])))
    inner = []
    # staves
    n = 4 + lv
    for i in range(1, n):
        x = -top + 2 * top * i / n
        inner.append(path(c.d('M', x, h, 'L', x * (bot / top), 0), stroke=dark(base, 0.3), sw=c.dw * 0.8, sop=0.55))
    # hoops / bands
    band = s['metal'] if lv == 0 else (s['stripe'] if lv in (1, 2) else s['gold'])
    for yy in ((0.12, h - 0.16) if lv < 3 else (0.1, h * 0.5, h - 0.16)):
        inner.append(rect(c, -top - 0.05, yy - 0.045, 2 * top + 0.1, 0.09, fill=band))
        inner.append(path(c.d('M', -top, yy - 0.045, 'L', top, yy - 0.045), stroke=line_of(band), sw=c.dw * 0.7,
                          sop=0.7))
    if lv >= 3:  # candy-stripe band around the middle
        for i in range(-6, 7):
            x = i * 0.12
            inner.append(path(c.d('M', x - 0.04, h * 0.5 - 0.045, 'L', x + 0.04, h * 0.5 + 0.045), stroke=s['stripe'],
                              sw=c.L(0.04)))
    inner.append(ellipse(c, top * 0.55, 0.05, top * 0.8, h * 0.55, fill=dark(base, 0.4), fop=0.2))
    out.append(group(inner, clip=clip))
    out.append(path(d, stroke=line_of(base), sw=c.ow))
    # rim
    rim = s['gold'] if lv >= 3 else light(base, 0.05)
    out.append(rect(c, -top - 0.07, h - 0.06, 2 * top + 0.14, 0.12, r=0.06, fill=rim, stroke=line_of(rim),
                    sw=c.ow * 0.8))
    out.append(hl(c, -top + 0.1, h * 0.3, -top + 0.1, h * 0.65, -top + 0.2, h * 0.8, w=1.6, op=0.45))
    # emblem on the front (L2+)
    if lv >= 2:
        ec = s['flag'] if lv < 4 else s['stripe']
        out.append(circle(c, 0, h * 0.48, 0.12 + 0.01 * lv, fill=s['gold'] if lv >= 3 else s['trim'],
                          stroke=line_of(s['gold']), sw=c.dw))
        if lv == 2:
            out.append(circle(c, 0, h * 0.48, 0.055, fill=ec))
        elif lv == 3:
            out += paw(c, 0, h * 0.46, 0.1, ec)
        else:
            out.append(path(rounded_star(c, 0, h * 0.48, 0.1, 0.05), fill=ec))
    # rail posts on a grand nest
    if lv >= 3:
        for x in (-top + 0.06, top - 0.06):
            out.append(rect(c, x - 0.035, h, 0.07, 0.2, r=0.035, fill=rim, stroke=line_of(rim), sw=c.dw * 0.8))
        out.append(rect(c, -top + 0.0, h + 0.15, 2 * top, 0.07, r=0.035, fill=rim, stroke=line_of(rim),
                        sw=c.dw * 0.8))
    if s['snow']:
        out.append(path(c.smooth([(-top - 0.08, h + 0.03), (-top * 0.5, h + 0.12), (0, h + 0.09), (top * 0.5, h + 0.13),
                                  (top + 0.08, h + 0.03), (top * 0.6, h - 0.02), (top * 0.2, h - 0.07),
                                  (-top * 0.3, h - 0.02), (-top * 0.7, h - 0.07)]),
                        fill='#FFFFFF', stroke='#BFDDF2', sw=c.dw * 0.9))
    return out


def crow_nest_bounds(lv):
    g = CN[lv]
    x1 = g['w'] / 2 + 0.15 if lv < 2 else g['w'] * 0.3 + 0.55
    return (-g['w'] / 2 - 0.15, -0.08, x1, g['h'] + g['tm'] + 0.26)


# ---------------------------------------------------------------- flag

FL = [dict(L=0.62, H=0.36), dict(L=0.7, H=0.42), dict(L=0.8, H=0.48), dict(L=0.9, H=0.54), dict(L=1.0, H=0.6)]


def flag_shape(c, lv):
    L, H = FL[lv]['L'], FL[lv]['H']
    if lv == 0:  # pennant
        return c.d('M', 0, 0, 'C', -L * 0.35, -H * 0.05, -L * 0.7, -H * 0.28, -L, -H * 0.46,
                   'Q', -L - 0.04, -H * 0.52, -L + 0.02, -H * 0.56,
                   'C', -L * 0.7, -H * 0.66, -L * 0.35, -H * 0.9, 0, -H, 'Z')
    wave = H * 0.1
    if lv in (3, 4):  # swallowtail
        return c.d('M', 0, 0, 'C', -L * 0.35, wave, -L * 0.65, -wave, -L, 0,
                   'Q', -L - 0.03, -0.02, -L + 0.02, -0.06,
                   'L', -L * 0.74, -H * 0.5,
                   'L', -L + 0.02, -H + 0.06, 'Q', -L - 0.03, -H + 0.02, -L, -H,
                   'C', -L * 0.65, -H - wave, -L * 0.35, -H + wave, 0, -H, 'Z')
    return c.d('M', 0, 0, 'C', -L * 0.35, wave, -L * 0.65, -wave, -L + 0.04, 0,
               'Q', -L, 0, -L, -0.04, 'L', -L, -H + 0.04, 'Q', -L, -H, -L + 0.04, -H,
               'C', -L * 0.65, -H - wave, -L * 0.35, -H + wave, 0, -H, 'Z')


def flag(doc, c, m, lv):
    s = STYLES[m]
    L, H = FL[lv]['L'], FL[lv]['H']
    d = flag_shape(c, lv)
    base = s['flag']
    clip = doc.clip(d)
    out = [path(d, fill=doc.lin([(0, light(base, 0.12)), (1, dark(base, 0.12))]))]
    inner = []
    st = s['flag2']
    if lv == 0:
        inner.append(path(c.d('M', 0, -H * 0.38, 'C', -L * 0.3, -H * 0.4, -L * 0.6, -H * 0.46, -L, -H * 0.5,
                              'L', -L, -H * 0.56, 'C', -L * 0.6, -H * 0.58, -L * 0.3, -H * 0.62, 0, -H * 0.64, 'Z'),
                          fill=st))
    elif lv == 1:
        for k in (0.22, 0.62):
            inner.append(path(c.d('M', 0.05, -H * k, 'C', -L * 0.35, -H * k + H * 0.1, -L * 0.65, -H * k - H * 0.1,
                                  -L - 0.05, -H * k, 'L', -L - 0.05, -H * k - H * 0.16,
                                  'C', -L * 0.65, -H * k - H * 0.26, -L * 0.35, -H * k - H * 0.06, 0.05,
                                  -H * k - H * 0.16, 'Z'), fill=st))
    if m == 5 and lv < 2:  # starlight sprinkles on the plain cloths
        for (fx, fy, fr) in (((-0.26, -0.2, 0.075), (-0.17, -0.78, 0.05)) if lv == 0 else
                             ((-0.28, -0.5, 0.09), (-0.7, -0.48, 0.07))):
            inner.append(path(rounded_star(c, L * fx, H * fy, fr, fr * 0.5), fill=s['gold']))
    if lv >= 2:
        # a band at the hoist and an emblem
        inner.append(rect(c, -L * 0.2, -H - 0.2, L * 0.2 + 0.05, H + 0.4, fill=st))
        ex, ey = -L * 0.55, -H * 0.5
        r = H * 0.3
        inner.append(circle(c, ex, ey, r, fill=s['emblem'] if m != 1 else '#FFF8EA', stroke=line_of(base),
                            sw=c.dw * 0.8))
        if lv == 2:
            inner.append(circle(c, ex, ey, r * 0.45, fill=st))
        elif lv == 3:
            inner += paw(c, ex, ey - r * 0.05, r * 0.7, base)
        else:
            inner.append(path(rounded_star(c, ex, ey, r * 0.72, r * 0.34), fill=s['gold'], stroke=line_of(s['gold']),
                              sw=c.dw * 0.8))
    inner.append(path(c.d('M', -L * 0.15, -H * 1.1, 'C', -L * 0.5, -H * 0.6, -L * 0.7, -H * 0.6, -L * 1.2, -H * 1.1,
                          'L', -L * 1.2, -H * 1.3, 'L', -L * 0.15, -H * 1.3, 'Z'), fill=dark(base, 0.3), fop=0.25))
    out.append(group(inner, clip=clip))
    out.append(path(d, stroke=line_of(base), sw=c.ow * 0.9))
    if lv == 4:  # gold trim along the free edge
        out.append(path(c.d('M', -0.02, -0.03, 'C', -L * 0.35, H * 0.07, -L * 0.65, -H * 0.13, -L + 0.02, -0.04),
                        stroke=s['gold'], sw=c.dw * 1.3))
    out.append(hl(c, -L * 0.12, -H * 0.18, -L * 0.3, -H * 0.08, -L * 0.5, -H * 0.14, w=1.5, op=0.5))
    return out


def flag_bounds(lv):
    L, H = FL[lv]['L'], FL[lv]['H']
    return (-L - 0.1, -H - 0.12, 0.08, 0.12)


# ---------------------------------------------------------------- anchor

AN = [0.56, 0.64, 0.72, 0.8, 0.88]  # height from ring centre to the crown


def anchor_colours(m, lv):
    s = STYLES[m]
    if lv == 4:
        return s['gold']
    return {1: ['#8496A8', '#7A8FA3', '#6F8AA6', '#4FA9B8', '#FFC94D'],
            2: ['#A98C9A', '#B98A8F', '#C08A6A', '#D9A24A', '#FFC94D'],
            3: ['#A9BED3', '#9FB9D6', '#94B4DB', '#8FC6E0', '#FFD98A'],
            4: ['#8FA89A', '#87AA96', '#B08E6A', '#3FBF8F', '#FFC94D'],
            5: ['#A99CCB', '#A294D2', '#9C8BD8', '#C69AE6', '#FFD75E']}[m][lv]


def anchor(doc, c, m, lv):
    s = STYLES[m]
    H = AN[lv]
    col = anchor_colours(m, lv)
    ln = line_of(col)
    sw = 0.085 + 0.008 * lv  # shank half-thickness basis
    out = []
    rr = 0.075 + 0.008 * lv
    # ring
    out.append(circle(c, 0, 0, rr, stroke=ln, sw=c.L(0.045) + c.ow * 0.8))
    out.append(circle(c, 0, 0, rr, stroke=light(col, 0.1), sw=c.L(0.045)))
    y_stock = -rr - 0.1
    y_crown = -H
    # arms: a soft U from fluke to fluke
    aw = H * 0.55
    arms = c.d('M', -aw, y_crown + H * 0.3, 'C', -aw * 0.95, y_crown - 0.02, -aw * 0.3, y_crown - 0.06, 0, y_crown - 0.06,
               'C', aw * 0.3, y_crown - 0.06, aw * 0.95, y_crown - 0.02, aw, y_crown + H * 0.3)
    out.append(path(arms, stroke=ln, sw=c.L(sw * 1.05) + c.ow * 1.6))
    out.append(path(arms, stroke=col, sw=c.L(sw * 1.05)))
    # shank
    out.append(rect(c, -sw / 2 - 0.01, y_crown, sw + 0.02, -y_crown - rr + 0.02, r=sw / 2,
                    fill=doc.lin([(0, light(col, 0.15)), (1, dark(col, 0.15))], x2=1, y2=0), stroke=ln, sw=c.ow * 0.8))
    # rounded flukes
    for sx in (-1, 1):
        fx, fy = sx * aw, y_crown + H * 0.3
        out.append(path(c.smooth([(fx, fy + 0.11), (fx + sx * 0.1, fy - 0.02), (fx + sx * 0.02, fy - 0.13),
                                  (fx - sx * 0.1, fy - 0.08)], t=0.6), fill=col, stroke=ln, sw=c.ow * 0.8))
    # crown ball
    out.append(circle(c, 0, y_crown - 0.03, sw * 0.9, fill=col, stroke=ln, sw=c.ow * 0.8))
    # stock
    stw = H * 0.42
    stc = s['mast'] if lv < 3 else (s['gold'] if lv == 3 else s['stripe'])
    if lv == 4:
        stc = s['stripe']
    out.append(rect(c, -stw, y_stock - 0.05, 2 * stw, 0.1, r=0.05, fill=stc, stroke=line_of(stc), sw=c.ow * 0.8))
    for sx in (-1, 1):
        out.append(circle(c, sx * stw, y_stock, 0.065, fill=light(stc, 0.1), stroke=line_of(stc), sw=c.dw))
    # rope wrap (L1+)
    if lv >= 1:
        rc = s['rope'] if lv < 4 else '#FFFFFF'
        for k in range(2 + (lv >= 3)):
            y = y_stock - 0.13 - k * 0.07
            out.append(path(c.d('M', -sw * 0.75, y - 0.02, 'L', sw * 0.75, y + 0.03), stroke=line_of(rc),
                            sw=c.L(0.05) + c.dw * 0.8))
            out.append(path(c.d('M', -sw * 0.75, y - 0.02, 'L', sw * 0.75, y + 0.03), stroke=rc, sw=c.L(0.05)))
    # gem on the crown (L3+)
    if lv >= 3:
        gc = s['stripe2'] if m != 1 else s['stripe']
        gy = y_crown + H * 0.12
        out.append(path(c.smooth([(0, gy + 0.08), (0.07, gy), (0, gy - 0.08), (-0.07, gy)], t=0.3), fill=gc,
                        stroke=line_of(gc), sw=c.dw * 0.8))
        out.append(circle(c, -0.02, gy + 0.02, 0.018, fill='#FFFFFF', fop=0.8))
    # a painted band round the shank (L2+) and a brass ring (L1..L3): each level reads better than the last
    if lv >= 2:
        bc = s['stripe'] if lv != 3 else s['stripe2']
        by = y_crown + H * 0.42
        out.append(rect(c, -sw * 0.62, by - 0.05, sw * 1.24, 0.1, r=0.03, fill=bc, stroke=line_of(bc), sw=c.dw * 0.8))
        out.append(rect(c, -sw * 0.62, by + 0.005, sw * 1.24, 0.025, fill='#FFFFFF', fop=0.5))
    if 1 <= lv <= 3:
        out.append(circle(c, 0, 0, rr, stroke=line_of(s['gold']), sw=c.L(0.045) + c.ow * 0.8))
        out.append(circle(c, 0, 0, rr, stroke=s['gold'], sw=c.L(0.045)))
        out.append(path(c.d('M', -rr * 0.7, rr * 0.2, 'Q', -rr * 0.55, rr * 0.75, 0, rr * 0.95), stroke='#FFFFFF', sw=c.dw,
                        sop=0.7))
    # highlight down the shank
    out.append(path(c.d('M', -sw * 0.18, y_stock - 0.12, 'L', -sw * 0.18, y_crown + H * 0.35), stroke='#FFFFFF',
                    sw=c.dw * 1.1, sop=0.5))
    out.append(hl(c, -aw * 0.85, y_crown + H * 0.12, -aw * 0.7, y_crown - 0.02, -aw * 0.35, y_crown - 0.02, w=1.0,
                  op=0.45))
    if lv == 4:
        for (x, y, r) in ((aw * 0.9, y_crown + H * 0.62, 0.05), (-aw * 0.75, y_stock - 0.25, 0.035)):
            out.append(path(rounded_star(c, x, y, r * 1.6, r * 0.5, n=4), fill='#FFFFFF', fop=0.9))
    return out


def anchor_bounds(lv):
    H = AN[lv]
    aw = H * 0.55
    return (-aw - 0.2, -H - 0.18, aw + 0.2, 0.16)


# ---------------------------------------------------------------- tree pot

PT = [dict(w=0.66, h=0.5), dict(w=0.72, h=0.54), dict(w=0.8, h=0.56), dict(w=0.86, h=0.6), dict(w=0.92, h=0.64)]


def pot_colours(m, lv):
    return {1: ['#E07B4F', '#E3845A', '#C98A4E', '#3FC6C2', '#FFC94D'],
            2: ['#E0708C', '#D9657F', '#B9704F', '#B470D9', '#FFC94D'],
            3: ['#8DBBE0', '#9CC7E8', '#A98663', '#E6F7FF', '#FFD98A'],
            4: ['#E3A469', '#BFE06E', '#B98252', '#2FBF9B', '#FFC94D'],
            5: ['#B59BEA', '#FFB0DA', '#B5788A', '#8FE8CF', '#FFD75E']}[m][lv]


def pot(doc, c, m, lv):
    s = STYLES[m]
    g = PT[lv]
    w, h = g['w'], g['h']
    col = pot_colours(m, lv)
    ln = line_of(col)
    out = []
    tw, bw = w / 2, w / 2 * 0.74
    rim_h = 0.12 + 0.01 * lv
    if lv == 2:  # wooden barrel planter
        d = c.d('M', -tw * 0.92, h - rim_h, 'C', -tw * 1.04, h * 0.6, -tw * 1.04, h * 0.3, -tw * 0.9, 0.04,
                'Q', -tw * 0.88, 0, -tw * 0.8, 0, 'L', tw * 0.8, 0, 'Q', tw * 0.88, 0, tw * 0.9, 0.04,
                'C', tw * 1.04, h * 0.3, tw * 1.04, h * 0.6, tw * 0.92, h - rim_h, 'Z')
    elif lv == 4:  # urn
        d = c.d('M', -tw * 0.9, h - rim_h, 'C', -tw * 1.12, h * 0.55, -tw * 0.75, h * 0.2, -bw * 0.7, 0.12,
                'L', -bw * 0.85, 0.03, 'Q', -bw * 0.85, 0, -bw * 0.75, 0, 'L', bw * 0.75, 0, 'Q', bw * 0.85, 0,
                bw * 0.85, 0.03, 'L', bw * 0.7, 0.12, 'C', tw * 0.75, h * 0.2, tw * 1.12, h * 0.55, tw * 0.9,
                h - rim_h, 'Z')
    else:
        d = c.d('M', -tw * 0.9, h - rim_h, 'L', -bw, 0.06, 'Q', -bw, 0, -bw + 0.06, 0, 'L', bw - 0.06, 0,
                'Q', bw, 0, bw, 0.06, 'L', tw * 0.9, h - rim_h, 'Z')
    clip = doc.clip(d)
    out.append(path(d, fill=doc.lin([(0, light(col, 0.1)), (1, dark(col, 0.12))])))
    inner = []
    if lv == 1:
        inner.append(rect(c, -tw, h * 0.38, w, h * 0.2, fill=s['trim'] if m != 3 else '#FFFFFF'))
        for i in range(-3, 4):
            inner.append(circle(c, i * 0.1, h * 0.48, 0.025, fill=col))
    if lv == 2:
        for i in range(1, 5):
            x = -tw + w * i / 5
            inner.append(path(c.d('M', x, h, 'L', x * 0.9, 0), stroke=dark(col, 0.3), sw=c.dw * 0.8, sop=0.55))
        for yy in (h * 0.22, h * 0.62):
            inner.append(rect(c, -tw - 0.05, yy - 0.04, w + 0.1, 0.08, fill=s['metal']))
    if lv == 3 and m == 4:  # a row of marzipan fruits
        for i in range(-1, 2):
            inner += fruit(c, i * 0.2, h * 0.42, 0.075, ('berry', 'orange', 'lemon')[i + 1])
        inner.append(rect(c, -tw, h * 0.14, w, 0.05, fill=s['gold']))
    elif lv == 3 and m == 5:  # sherbet stars
        for i in range(-2, 3):
            sc = (s['stripe'], s['flag'], s['stripe3'])[(i + 2) % 3]
            inner.append(path(rounded_star(c, i * 0.14, h * 0.44, 0.07, 0.036), fill=sc, stroke=line_of(sc),
                              sw=c.dw * 0.6))
        inner.append(rect(c, -tw, h * 0.14, w, 0.05, fill=s['gold']))
    elif lv == 3:
        pc = s['stripe'] if m != 3 else s['stripe2']
        for i in range(-3, 4):
            inner.append(path(c.smooth([(i * 0.16, h * 0.52), (i * 0.16 + 0.06, h * 0.42), (i * 0.16, h * 0.32),
                                        (i * 0.16 - 0.06, h * 0.42)], t=0.4), fill=pc))
        inner.append(rect(c, -tw, h * 0.14, w, 0.05, fill=s['gold']))
    if lv == 4:
        inner.append(rect(c, -tw, h * 0.3, w, h * 0.2, fill=s['stripe']))
        for i in range(-4, 5):
            inner.append(path(c.d('M', i * 0.11 - 0.04, h * 0.3, 'L', i * 0.11 + 0.04, h * 0.5), stroke='#FFFFFF',
                              sw=c.L(0.035), sop=0.85))
    inner.append(ellipse(c, tw * 0.7, 0.02, tw * 0.75, h * 0.6, fill=dark(col, 0.45), fop=0.2))
    out.append(group(inner, clip=clip))
    out.append(path(d, stroke=ln, sw=c.ow))
    # rim with soil
    rim = col if lv != 4 else s['gold']
    out.append(ellipse(c, 0, h - 0.01, tw * 0.86, 0.07, fill='#7A4A2E', stroke=line_of('#7A4A2E'), sw=c.dw))
    out.append(rect(c, -tw, h - rim_h, w, rim_h, r=rim_h / 2, fill=doc.lin([(0, light(rim, 0.18)), (1, dark(rim, 0.05))]),
                    stroke=line_of(rim), sw=c.ow * 0.9))
    out.append(ellipse(c, 0, h - 0.005, tw * 0.78, 0.045, fill='#5E3520'))
    out.append(path(c.d('M', -tw * 0.72, h - rim_h * 0.55, 'L', -tw * 0.2, h - rim_h * 0.55), stroke='#FFFFFF',
                    sw=c.dw * 1.2, sop=0.55))
    out.append(hl(c, -tw * 0.75, h * 0.2, -tw * 0.78, h * 0.45, -tw * 0.65, h * 0.6, w=1.4, op=0.45))
    if lv == 4:
        for sx in (-1, 1):
            out.append(circle(c, sx * tw * 0.95, h * 0.45, 0.06, fill=s['stripe2'] if m != 1 else s['accent'],
                              stroke=line_of(s['gold']), sw=c.dw))
        out.append(path(rounded_star(c, 0, h * 0.4, 0.08, 0.04), fill=s['gold'], stroke=line_of(s['gold']),
                        sw=c.dw * 0.7))
    return out


def pot_bounds(lv):
    g = PT[lv]
    return (-g['w'] / 2 - 0.1, -0.08, g['w'] / 2 + 0.1, g['h'] + 0.12)


# ---------------------------------------------------------------- writers

PARTS = {
    'CrowNests': (crow_nest, crow_nest_bounds, lambda lv: (0.0, 0.0)),
    'Flags': (flag, flag_bounds, lambda lv: (0.0, 0.0)),
    'Anchors': (anchor, anchor_bounds, lambda lv: (0.0, 0.0)),
    'Pots': (pot, pot_bounds, lambda lv: (0.0, 0.0)),
}


def main():
    for folder, (draw, bounds, pivot) in PARTS.items():
        for m in MAPS:
            for lv in range(5):
                b = tuple(round(v, 2) for v in bounds(lv))
                c = world_ctx(b, ow=4.0, dw=2.5)
                doc = Doc()
                doc.add(draw(doc, c, m, lv))
                write('%s/Map%d_L%d' % (folder, m, lv), world_sprite(doc, b, pivot(lv)))


if __name__ == '__main__':
    main()
