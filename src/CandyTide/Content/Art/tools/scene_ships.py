"""Ship hulls per map and level (Scene/Ship_Map{m}_L{l}) and the ship layout file (Scene/ship-layouts.json).

Run: python3 tools/scene_ships.py   (from Content/Art or anywhere)
"""
import json
import math
import os

from scene_svg import (ART, Doc, circle, dark, ellipse, group, light, line_of, mix, path, rect, rot, world_ctx,
                       world_sprite, write)
import scene_parts as P
from scene_style import ANCHORS, LEVELS, MAPS, POTS, ROD_TIP, SLOTS, STYLES


# ---------------------------------------------------------------- hull outline

def hull_d(c, g):
    xs, xb, dk, kl, sr, br = g['xs'], g['xb'], g['deck'], g['keel'], g['sr'], g['br']
    st, bw = dk + sr, dk + br
    return c.d('M', xs + 0.12, st,
               'C', xs - 0.02, st - 0.02, xs - 0.06, st - 0.16, xs - 0.02, st - 0.3,
               'L', xs + 0.22, kl + 0.5,
               'C', xs + 0.36, kl + 0.08, xs + 0.75, kl, xs + 1.35, kl,
               'L', xb - 2.1, kl,
               'C', xb - 0.9, kl, xb - 0.05, kl + 0.55, xb + 0.12, bw - 0.14,
               'C', xb + 0.16, bw - 0.02, xb + 0.06, bw + 0.06, xb - 0.04, bw + 0.02,
               'C', xb - 0.3, bw - 0.12, xb - 0.6, dk, xb - 1.15, dk,
               'L', xs + 0.95, dk,
               'C', xs + 0.6, dk, xs + 0.35, st - 0.02, xs + 0.12, st, 'Z')


def sheer_y(g, x):
    """Deck edge height along the hull (flat middle, rising ends)."""
    xs, xb, dk = g['xs'], g['xb'], g['deck']
    if x > xb - 1.15:
        t = min(1.0, (x - (xb - 1.15)) / 1.15)
        return dk + g['br'] * t * t
    if x < xs + 0.95:
        t = min(1.0, ((xs + 0.95) - x) / 0.95)
        return dk + g['sr'] * t * t
    return dk


def sheer_line(c, g, off, x0=None, x1=None, n=18):
    x0 = g['xs'] - 0.2 if x0 is None else x0
    x1 = g['xb'] + 0.3 if x1 is None else x1
    pts = [(x0 + (x1 - x0) * i / n, 0) for i in range(n + 1)]
    pts = [(x, sheer_y(g, x) - off) for x, _ in pts]
    return c.smooth(pts, closed=False)


def band_d(c, g, top, bottom):
    """Closed band between two offsets below the sheer, over the whole hull length (clip with the hull)."""
    x0, x1, n = g['xs'] - 0.3, g['xb'] + 0.4, 20
    up = [(x0 + (x1 - x0) * i / n, 0) for i in range(n + 1)]
    up = [(x, sheer_y(g, x) - top) for x, _ in up]
    dn = [(x, sheer_y(g, x) - bottom) for x, _ in reversed(up)]
    return c.poly(up + dn)


# ---------------------------------------------------------------- pieces

def mast(doc, c, s, x, y0, y1, w):
    col = s['mast']
    out = [rect(c, x - w / 2, y0, w, y1 - y0, r=w / 2, fill=doc.lin([(0, light(col, 0.12)), (1, dark(col, 0.12))],
                                                                     x2=1, y2=0),
                stroke=line_of(col), sw=c.ow * 0.8)]
    out.append(path(c.d('M', x - w * 0.18, y1 - 0.15, 'L', x - w * 0.18, y0 + 0.3), stroke='#FFFFFF', sw=c.dw,
                    sop=0.4))
    # mast bands
    for yy in (y0 + (y1 - y0) * 0.42, y0 + (y1 - y0) * 0.78):
        out.append(rect(c, x - w * 0.68, yy - 0.05, w * 1.36, 0.1, r=0.05, fill=s['metal'],
                        stroke=line_of(s['metal']), sw=c.dw))
    return out


def spar(doc, c, s, x0, y0, x1, y1, w):
    col = s['mast']
    return path(c.d('M', x0, y0, 'L', x1, y1), stroke=line_of(col), sw=c.L(w) + c.ow * 0.8) + \
        path(c.d('M', x0, y0, 'L', x1, y1), stroke=col, sw=c.L(w))


def rigging(c, s, pts_list):
    col = mix(s['rope'], '#6B4A30', 0.35)
    return [path(c.poly(p, closed=False), stroke=col, sw=c.dw * 0.9, sop=0.75) for p in pts_list]


def stripe_colour(s, i, kind):
    """Stripe i of a sail: kind 0 is single-coloured; others alternate the map's two (or three) stripe colours."""
    if kind == 0:
        return s['stripe']
    cols = [s['stripe'], s['stripe2']] + ([s['stripe3']] if s.get('stripe3') else [])
    return cols[i % len(cols)]


def sail(doc, c, s, pts, stripes, vertical=True, curve=0.5, kind=0):
    """A soft billowing sail through pts (closed smooth outline) with candy stripes clipped to it."""
    d = c.smooth(pts, closed=True, t=curve)
    clip = doc.clip(d)
    base = s['sail']
    out = [path(d, fill=doc.lin([(0, base), (1, dark(base, 0.1))], x2=1, y2=1))]
    xs = [p[0] for p in pts]
    ys = [p[1] for p in pts]
    x0, x1, y0, y1 = min(xs), max(xs), min(ys), max(ys)
    items = []
    if stripes:
        n = stripes
        if vertical:
            wdt = (x1 - x0) / (2 * n + 1)
            for i in range(n):
                a = x0 + wdt * (2 * i + 1)
                bow = (y1 - y0) * 0.04
                items.append(path(c.d('M', a, y0 - 0.3, 'C', a + bow * 3, y0 + (y1 - y0) * 0.35, a + bow * 3,
                                      y0 + (y1 - y0) * 0.65, a, y1 + 0.3,
                                      'L', a + wdt, y1 + 0.3,
                                      'C', a + wdt + bow * 3, y0 + (y1 - y0) * 0.65, a + wdt + bow * 3,
                                      y0 + (y1 - y0) * 0.35, a + wdt, y0 - 0.3, 'Z'),
                                  fill=stripe_colour(s, i, kind)))
        else:
            hgt = (y1 - y0) / (2 * n + 1)
            for i in range(n):
                a = y0 + hgt * (2 * i + 1)
                items.append(path(c.d('M', x0 - 0.3, a, 'C', x0 + (x1 - x0) * 0.35, a - hgt * 0.5,
                                      x0 + (x1 - x0) * 0.65, a - hgt * 0.5, x1 + 0.3, a,
                                      'L', x1 + 0.3, a + hgt,
                                      'C', x0 + (x1 - x0) * 0.65, a + hgt * 0.5, x0 + (x1 - x0) * 0.35,
                                      a + hgt * 0.5, x0 - 0.3, a + hgt, 'Z'),
                                  fill=stripe_colour(s, i, kind)))
    # soft fold shadow on the lower right, highlight on the upper left
    items.append(ellipse(c, x1 - (x1 - x0) * 0.15, y0 + (y1 - y0) * 0.2, (x1 - x0) * 0.55, (y1 - y0) * 0.4,
                         fill=dark(base, 0.3), fop=0.16))
    # highlight near the upper left of the sail's middle, kept inside the cloth
    cx = sum(p[0] for p in pts) / len(pts)
    cy = sum(p[1] for p in pts) / len(pts)
    hx, hy = cx - (x1 - x0) * 0.18, cy + (y1 - y0) * 0.12
    items.append(path(c.d('M', hx - (x1 - x0) * 0.1, hy - (y1 - y0) * 0.1, 'Q', hx - (x1 - x0) * 0.08,
                          hy + (y1 - y0) * 0.05, hx + (x1 - x0) * 0.06, hy + (y1 - y0) * 0.1),
                      stroke='#FFFFFF', sw=c.dw * 2, sop=0.6))
    out.append(group(items, clip=clip))
    out.append(path(d, stroke=line_of(dark(base, 0.12)), sw=c.ow * 0.9))
    return out


def porthole(doc, c, s, x, y, r):
    rim = s['gold'] if s is not STYLES[1] else s['metal']
    return [circle(c, x, y, r, fill=rim, stroke=line_of(rim), sw=c.dw),
            circle(c, x, y, r * 0.62, fill=doc.lin([(0, light(s['window'], 0.3)), (1, dark(s['window'], 0.2))]),
                   stroke=line_of(rim), sw=c.dw * 0.8),
            path(c.d('M', x - r * 0.35, y + r * 0.05, 'Q', x - r * 0.3, y + r * 0.32, x - r * 0.02, y + r * 0.36),
                 stroke='#FFFFFF', sw=c.dw, sop=0.8)]


def lantern(doc, c, s, x, y, sz):
    g = s['glow']
    out = [circle(c, x, y, sz * 1.5, fill=doc.rad([(0, g, 0.55), (1, g, 0)]))]
    out.append(rect(c, x - sz * 0.45, y - sz * 0.6, sz * 0.9, sz * 1.2, r=sz * 0.3,
                    fill=doc.lin([(0, light(g, 0.4)), (1, g)]), stroke=line_of(s['metal']), sw=c.dw))
    out.append(rect(c, x - sz * 0.55, y + sz * 0.5, sz * 1.1, sz * 0.28, r=sz * 0.14, fill=s['metal'],
                    stroke=line_of(s['metal']), sw=c.dw))
    out.append(rect(c, x - sz * 0.5, y - sz * 0.78, sz * 1.0, sz * 0.26, r=sz * 0.13, fill=s['metal'],
                    stroke=line_of(s['metal']), sw=c.dw))
    out.append(ellipse(c, x - sz * 0.15, y + sz * 0.12, sz * 0.12, sz * 0.25, fill='#FFFFFF', fop=0.7))
    return out


def lifebuoy(doc, c, s, x, y, r):
    a, b = s['stripe'], '#FFFFFF'
    out = [circle(c, x, y, r, fill=b, stroke=line_of(dark(a, 0.1)), sw=c.dw * 1.1)]
    for k in range(4):
        ang = math.radians(45 + 90 * k)
        x0, y0 = x + math.cos(ang - 0.38) * r, y + math.sin(ang - 0.38) * r
        x1, y1 = x + math.cos(ang + 0.38) * r, y + math.sin(ang + 0.38) * r
        ri = r * 0.5
        x2, y2 = x + math.cos(ang + 0.38) * ri, y + math.sin(ang + 0.38) * ri
        x3, y3 = x + math.cos(ang - 0.38) * ri, y + math.sin(ang - 0.38) * ri
        out.append(path(c.d('M', x0, y0, 'Q', x + math.cos(ang) * r * 1.05, y + math.sin(ang) * r * 1.05, x1, y1,
                            'L', x2, y2, 'Q', x + math.cos(ang) * ri * 1.05, y + math.sin(ang) * ri * 1.05, x3, y3,
                            'Z'), fill=a))
    out.append(circle(c, x, y, r, stroke=line_of(dark(a, 0.1)), sw=c.dw * 1.1))
    out.append(circle(c, x, y, r * 0.5, fill=dark(s['wood'], 0.25), stroke=line_of(dark(a, 0.1)), sw=c.dw))
    out.append(path(c.d('M', x - r * 0.75, y + r * 0.1, 'Q', x - r * 0.65, y + r * 0.6, x - r * 0.2, y + r * 0.76),
                    stroke='#FFFFFF', sw=c.dw * 1.2, sop=0.6))
    return out


def oar(doc, c, s, x0, y0, x1, y1):
    col = s['mast']
    ang = math.atan2(y1 - y0, x1 - x0)
    bx, by = x1, y1
    ca, sa = math.cos(ang), math.sin(ang)
    bl, bwid = 0.55, 0.17
    pts = [(bx - ca * bl + (-sa) * bwid * 0.5, by - sa * bl + ca * bwid * 0.5),
           (bx + (-sa) * bwid, by + ca * bwid), (bx + ca * 0.12, by + sa * 0.12),
           (bx - (-sa) * bwid, by - ca * bwid),
           (bx - ca * bl - (-sa) * bwid * 0.5, by - sa * bl - ca * bwid * 0.5)]
    return [path(c.d('M', x0, y0, 'L', x1, y1), stroke=line_of(col), sw=c.L(0.09) + c.ow * 0.8),
            path(c.d('M', x0, y0, 'L', x1, y1), stroke=light(col, 0.1), sw=c.L(0.09)),
            path(c.smooth(pts), fill=light(col, 0.15), stroke=line_of(col), sw=c.ow * 0.8),
            path(c.d('M', x0 + ca * 0.1, y0 + sa * 0.1 + 0.03, 'L', x0 + ca * 0.9, y0 + sa * 0.9 + 0.03),
                 stroke='#FFFFFF', sw=c.dw * 0.8, sop=0.45)]


def rail(doc, c, s, g, x0, x1, y, h, step=0.42):
    col = s['mast'] if s['snow'] is None else s['cabin']
    out = []
    n = max(2, int(round((x1 - x0) / step)))
    for i in range(n + 1):
        x = x0 + (x1 - x0) * i / n
        out.append(rect(c, x - 0.045, y - 0.02, 0.09, h, r=0.04, fill=col, stroke=line_of(col), sw=c.dw * 0.9))
    out.append(rect(c, x0 - 0.08, y + h - 0.06, x1 - x0 + 0.16, 0.11, r=0.055, fill=light(col, 0.1),
                    stroke=line_of(col), sw=c.dw))
    if s['snow']:
        out.append(snowcap(c, x0 - 0.1, x1 + 0.1, y + h + 0.04, 0.09, s))
    return out


def snowcap(c, x0, x1, y, h, s):
    """A soft snow drift lying on a ledge, with rounded drips."""
    n = max(3, int((x1 - x0) / 0.5))
    pts = [(x0, y - h * 0.4)]
    for i in range(n + 1):
        x = x0 + (x1 - x0) * i / n
        pts.append((x, y + h * (0.55 + 0.35 * ((i * 7) % 3) / 2)))
    pts.append((x1, y - h * 0.4))
    for i in range(n, 0, -1):
        x = x0 + (x1 - x0) * (i - 0.5) / n
        pts.append((x, y - h * (0.55 if i % 2 else 1.1)))
    return path(c.smooth(pts), fill='#FFFFFF', stroke='#BFDDF2', sw=c.dw * 0.9)


def poop_block(doc, c, s, g, lv):
    """The raised stern deck: a wall with windows and a door, its top is the upper deck."""
    xf, ph = g['poop']
    dk = g['deck']
    x0 = g['xs'] + 0.05
    top = dk + ph
    col = s['cabin']
    out = [path(c.d('M', x0, dk - 0.1, 'L', x0 + 0.05, top - 0.05, 'Q', x0 + 0.08, top, x0 + 0.2, top,
                    'L', xf - 0.12, top, 'Q', xf, top, xf, top - 0.12, 'L', xf, dk - 0.1, 'Z'),
                fill=doc.lin([(0, col), (1, dark(col, 0.12))]), stroke=line_of(col), sw=c.ow * 0.9)]
    # planks on the wall
    for yy in (dk + ph * 0.35, dk + ph * 0.68):
        out.append(path(c.d('M', x0 + 0.1, yy, 'L', xf - 0.06, yy), stroke=dark(col, 0.25), sw=c.dw * 0.8,
                        sop=0.6))
    # door
    dx = xf - 0.42
    out.append(path(c.d('M', dx - 0.2, dk, 'L', dx - 0.2, dk + ph * 0.62, 'Q', dx - 0.2, dk + ph * 0.86, dx,
                        dk + ph * 0.86, 'Q', dx + 0.2, dk + ph * 0.86, dx + 0.2, dk + ph * 0.62, 'L', dx + 0.2, dk,
                        'Z'), fill=s['roof'], stroke=line_of(s['roof']), sw=c.dw))
    out.append(circle(c, dx + 0.1, dk + ph * 0.38, 0.035, fill=s['gold'], stroke=line_of(s['gold']),
                      sw=c.dw * 0.6))
    # round windows along the wall
    wx = dx - 0.55
    while wx > x0 + 0.3:
        out += porthole(doc, c, s, wx, dk + ph * 0.5, min(0.17, ph * 0.3))
        wx -= 0.6
    # ledge on top
    out.append(rect(c, x0 - 0.04, top - 0.07, xf - x0 + 0.1, 0.12, r=0.06, fill=s['trim'], stroke=line_of(s['trim']),
                    sw=c.dw))
    out.append(path(c.d('M', x0 + 0.15, top - 0.12, 'L', x0 + 0.15 + (xf - x0) * 0.45, top - 0.12),
                    stroke='#FFFFFF', sw=c.dw, sop=0.4))
    return out


def figurehead(doc, c, s, g, m):
    """A round candy swirl on the bow (grand ship)."""
    x, y = g['xb'] - 0.05, g['deck'] + g['br'] - 0.42
    r = 0.23
    if m == 4:  # a big marzipan orange
        return P.fruit(c, x, y - 0.02, r, 'orange', lw=c.dw * 1.2)
    a, b = s['gold'], s['stripe']
    out = [circle(c, x, y, r, fill=a, stroke=line_of(a), sw=c.dw * 1.2)]
    sw_pts = []
    for i in range(40):
        t = i / 39.0
        ang = t * math.pi * 3.2
        rr = r * 0.85 * (1 - t)
        sw_pts.append((x + math.cos(ang) * rr, y + math.sin(ang) * rr))
    out.append(path(c.smooth(sw_pts, closed=False), stroke=b, sw=c.L(0.07)))
    out.append(circle(c, x, y, r, stroke=line_of(a), sw=c.dw * 1.2))
    out.append(path(c.d('M', x - r * 0.6, y + r * 0.1, 'Q', x - r * 0.5, y + r * 0.55, x - r * 0.1, y + r * 0.65),
                    stroke='#FFFFFF', sw=c.dw * 1.3, sop=0.65))
    if m == 5:  # a sherbet swirl with a star on top
        out.append(path(P.rounded_star(c, x + 0.02, y + r + 0.1, 0.13, 0.065), fill=s['stripe2'],
                        stroke=line_of(s['stripe2']), sw=c.dw))
    return out


def wale_spots(g, buoy, step=0.62):
    """Evenly spaced x positions along the wale, leaving the lifebuoy clear."""
    out, x = [], g['xs'] + 1.0
    while x < g['xb'] - 0.9:
        if abs(x - buoy) >= 0.4:
            out.append(x)
        x += step
    return out


def hull_ornaments(doc, c, s, g, lv, m):
    """Per-map trims along the hull (inside the hull clip)."""
    out = []
    dk = g['deck']
    buoy = g['xs'] + 0.95 if lv < 3 else g['poop'][0] + 0.55  # keep the wale motifs clear of the lifebuoy
    if m == 2 and lv >= 2:  # gold scroll curls near the stern (clear of the lifebuoy)
        for k in range(1 if lv == 2 else 3):
            x = g['xs'] + 0.45 + k * 0.55
            y = dk - 0.5
            out.append(path(c.d('M', x - 0.18, y, 'C', x - 0.18, y + 0.16, x + 0.12, y + 0.18, x + 0.12, y + 0.02,
                                'C', x + 0.12, y - 0.08, x - 0.02, y - 0.08, x - 0.02, y + 0.01),
                            stroke=s['gold'], sw=c.dw * 1.3))
    if m == 1 and lv >= 3:  # little shells painted along the wale
        for k in range(3):
            x = g['xs'] + 1.2 + k * 1.9
            y = dk - 0.19
            out.append(path(c.d('M', x - 0.11, y - 0.06, 'Q', x, y + 0.16, x + 0.11, y - 0.06, 'Z'),
                            fill=light(s['bottom'], 0.2), stroke=line_of(s['bottom']), sw=c.dw * 0.7))
    if m == 3 and lv >= 2:  # aurora dots along the wale
        for k in range(int((g['xb'] - g['xs']) / 0.7)):
            x = g['xs'] + 0.8 + k * 0.7
            if x > g['xb'] - 0.8:
                break
            out.append(circle(c, x, dk - 0.19, 0.045, fill=s['stripe2'] if k % 2 else s['accent']))
    if m == 4 and lv >= 2:  # marzipan fruits along the almond wale
        for k, x in enumerate(wale_spots(g, buoy)):
            out += P.fruit(c, x, dk - 0.175, 0.085, ('orange', 'berry', 'pear')[k % 3], lw=c.dw * 0.7)
    if m == 5 and lv >= 2:  # sherbet stars along the gold wale
        for k, x in enumerate(wale_spots(g, buoy)):
            col = (s['stripe'], s['stripe2'], s['plank'])[k % 3]
            out.append(path(P.rounded_star(c, x, dk - 0.16, 0.085, 0.042), fill=col, stroke=line_of(col),
                            sw=c.dw * 0.6))
    return out


# ---------------------------------------------------------------- the whole hull

def draw_ship(doc, c, m, lv, for_icon=False):
    s = STYLES[m]
    g = LEVELS[lv]
    dk, kl = g['deck'], g['keel']
    out = []
    mx_main, top_main = g['masts'][g['main']]
    mw = 0.13 + 0.018 * lv

    # rigging lines behind everything
    rig = []
    for i, (mx, mt) in enumerate(g['masts']):
        rig.append([(mx, mt - 0.25), (g['xs'] + 0.4, sheer_y(g, g['xs'] + 0.4) + 0.05)])
        tip = g['sprit'] if g['sprit'] else g['xb'] - 0.1
        tipy = dk + g['br'] + (0.4 if g['sprit'] else 0.0)
        if i == 0:
            rig.append([(mx, mt - 0.25), (tip, tipy)])
    if lv >= 1 and not for_icon:
        out += rigging(c, s, rig)

    # masts and sails
    stripes_main = [0, 2, 3, 3, 4][lv]
    for i, (mx, mt) in enumerate(g['masts']):
        w = mw if i == g['main'] else mw * 0.85
        out += mast(doc, c, s, mx, dk - 0.1, mt, w)
    if lv == 0:
        # furled sail rolled on a short yard, tied with rope
        ya, yb = (mx_main - 1.05, dk + 1.5), (mx_main + 0.3, dk + 1.92)
        out.append(spar(doc, c, s, ya[0], ya[1], yb[0], yb[1], 0.06))
        ang = math.degrees(math.atan2(yb[1] - ya[1], yb[0] - ya[0]))
        cx, cy = (ya[0] + yb[0]) / 2 - 0.08, (ya[1] + yb[1]) / 2 - 0.02
        roll = [rect(c, cx - 0.62, cy - 0.11, 1.24, 0.22, r=0.11,
                     fill=doc.lin([(0, s['sail']), (1, dark(s['sail'], 0.14))]), stroke=line_of(dark(s['sail'], 0.12)),
                     sw=c.ow * 0.8),
                path(c.d('M', cx - 0.45, cy + 0.04, 'L', cx + 0.2, cy + 0.04), stroke='#FFFFFF', sw=c.dw, sop=0.6)]
        for t in (-0.32, 0.05, 0.4):
            roll.append(rect(c, cx + t - 0.035, cy - 0.13, 0.07, 0.26, r=0.035, fill=s['rope'],
                             stroke=line_of(s['rope']), sw=c.dw * 0.7))
        out.append(group(roll, transform=rot(c, ang, cx, cy)))
    elif lv == 1:
        # a single mainsail with a boom towards the stern
        b0 = dk + 0.95
        out += sail(doc, c, s, [(mx_main - 0.05, b0 + 0.05), (mx_main - 2.55, b0 - 0.02),
                                (mx_main - 1.45, b0 + 1.1), (mx_main - 0.15, top_main - 0.4)],
                    stripes_main, curve=0.35)
        out.append(spar(doc, c, s, mx_main, b0, mx_main - 2.75, b0 - 0.05, 0.08))
    elif lv == 2:
        b0 = dk + 1.0
        out += sail(doc, c, s, [(mx_main - 0.05, b0 + 0.05), (mx_main - 2.65, b0 - 0.02),
                                (mx_main - 1.55, b0 + 1.45), (mx_main - 0.15, top_main - 0.42)],
                    stripes_main, curve=0.35, kind=1)
        out.append(spar(doc, c, s, mx_main, b0, mx_main - 2.85, b0 - 0.05, 0.09))
        # jib to the bowsprit
        out += sail(doc, c, s, [(mx_main + 0.15, top_main - 0.75), (g['sprit'] - 0.4, dk + g['br'] + 0.45),
                                (mx_main + 0.4, dk + 1.15)], 1, curve=0.3, kind=1)
    elif lv == 3:
        fx, ft = g['masts'][0]
        b0 = dk + 1.0
        out += sail(doc, c, s, [(fx + 0.15, ft - 0.35), (g['sprit'] - 0.35, dk + g['br'] + 0.5),
                                (fx + 0.35, dk + 1.1)], 1, curve=0.3, kind=1)
        out += sail(doc, c, s, [(mx_main - 0.05, b0 + 0.05), (mx_main - 2.55, b0 - 0.02),
                                (mx_main - 2.05, b0 + 1.7), (mx_main - 0.15, top_main - 0.45)],
                    stripes_main, curve=0.35, kind=1)
        out.append(spar(doc, c, s, mx_main, b0, mx_main - 2.75, b0 - 0.05, 0.09))
        out.append(spar(doc, c, s, mx_main - 0.05, top_main - 0.42, mx_main - 2.1, b0 + 1.75, 0.075))
        out += sail(doc, c, s, [(fx - 0.05, b0 + 0.1), (fx - 1.45, b0 + 0.05), (fx - 1.15, b0 + 1.45),
                                (fx - 0.15, ft - 0.35)], 2, curve=0.35, kind=1)
        out.append(spar(doc, c, s, fx, b0 + 0.05, fx - 1.6, b0 + 0.02, 0.08))
    else:
        # grand: square sails on fore and main, gaff sail on the mizzen, a jib
        fx, ft = g['masts'][0]
        zx, zt = g['masts'][2]
        out += sail(doc, c, s, [(fx + 0.15, ft - 0.4), (g['sprit'] - 0.35, dk + g['br'] + 0.55),
                                (fx + 0.4, dk + 1.15)], 1, curve=0.3, kind=1)
        for (x, t, wd) in ((fx, ft, 0.82), (mx_main, top_main, 1.02)):
            lo, hi = dk + 1.15, t - 0.35
            mid = lo + (hi - lo) * 0.5
            for (a, b, ww, nstr) in ((lo, mid - 0.06, wd, 2), (mid + 0.06, hi, wd * 0.8, 2)):
                out.append(spar(doc, c, s, x - ww - 0.12, b, x + ww + 0.12, b, 0.08))
                out += sail(doc, c, s, [(x - ww, b - 0.02), (x + ww, b - 0.02), (x + ww * 1.02, a + 0.12),
                                        (x, a - 0.08), (x - ww * 1.02, a + 0.12)], nstr, vertical=True, curve=0.45,
                            kind=1)
        out += sail(doc, c, s, [(zx - 0.05, dk + g['poop'][1] + 0.8), (zx - 1.05, dk + g['poop'][1] + 0.75),
                                (zx - 0.75, zt - 0.9), (zx - 0.12, zt - 0.35)], 1, curve=0.35, kind=1)
        out.append(spar(doc, c, s, zx, dk + g['poop'][1] + 0.75, zx - 1.2, dk + g['poop'][1] + 0.72, 0.07))
        # pennant lanterns strung on the forestay (map 2), a garland for the others
        for k in range(4):
            t = (k + 1) / 5.0
            x = fx + (g['sprit'] - fx) * t
            y = ft - 0.25 + (dk + g['br'] + 0.4 - (ft - 0.25)) * t - 0.05
            colr = [s['stripe'], s['gold'], s['stripe2'], s['flag']][k % 4]
            out.append(path(c.d('M', x - 0.09, y, 'L', x + 0.09, y, 'L', x, y - 0.2, 'Z'), fill=colr,
                            stroke=line_of(colr), sw=c.dw * 0.7))

    # bowsprit
    if g['sprit']:
        out.append(spar(doc, c, s, g['xb'] - 0.6, dk + g['br'] - 0.1, g['sprit'], dk + g['br'] + 0.42,
                        0.07 + 0.01 * lv))

    # raised stern deck
    if g['poop']:
        out += poop_block(doc, c, s, g, lv)

    # rails (behind the cats, on the deck edge)
    if g['rail'] > 0:
        xr0 = (g['poop'][0] + 0.1) if g['poop'] else g['xs'] + 0.55
        out += rail(doc, c, s, g, xr0, g['xb'] - 1.05, dk, g['rail'], 0.85 if for_icon else 0.42)
        if g['poop']:
            out += rail(doc, c, s, g, g['xs'] + 0.25, g['poop'][0] - 0.08, dk + g['poop'][1], g['rail'] * 0.9,
                         0.85 if for_icon else 0.42)
    # stern lantern
    if lv >= 3:
        lx = g['xs'] + 0.12
        ly = dk + (g['poop'][1] if g['poop'] else 0) + 0.55
        out.append(path(c.d('M', lx + 0.05, ly - 0.6, 'L', lx + 0.05, ly + 0.1), stroke=line_of(s['mast']),
                        sw=c.L(0.05) + 2))
        out += lantern(doc, c, s, lx + 0.05, ly + 0.25, 0.16)
    if lv >= 4:
        lx = g['sprit'] - 0.05
        out += lantern(doc, c, s, lx, dk + g['br'] + 0.2, 0.12)

    # hull body
    hd = hull_d(c, g)
    clip = doc.clip(hd)
    wood = s['wood']
    out.append(path(hd, fill=doc.lin([(0, s['wood2']), (0.45, wood), (1, dark(wood, 0.15))])))
    inner = []
    # planks
    for i in range(1, 4 + lv // 2):
        off = 0.3 + i * (dk - kl) / (4.6 + lv // 2)
        inner.append(path(sheer_line(c, g, off), stroke=dark(s['plank'], 0.05), sw=c.dw * 0.9, sop=0.55))
    # trim band under the deck edge
    inner.append(path(band_d(c, g, 0.07, 0.25), fill=s['trim']))
    inner.append(path(sheer_line(c, g, 0.25), stroke=line_of(s['trim']), sw=c.dw * 0.9, sop=0.9))
    inner.append(path(sheer_line(c, g, 0.07), stroke=line_of(s['trim']), sw=c.dw * 0.9, sop=0.6))
    if lv >= 3:
        inner.append(path(band_d(c, g, 0.35, 0.42), fill=s['stripe2'] if m != 1 else s['accent']))
    # bottom paint below the waterline with a boot stripe
    bx0, bx1 = g['xs'] - 0.5, g['xb'] + 0.5
    inner.append(rect(c, bx0, kl - 0.3, bx1 - bx0, 0.3 - kl - 0.02, fill=s['bottom']))
    inner.append(rect(c, bx0, -0.1, bx1 - bx0, 0.08, fill=s['boot']))
    inner.append(path(c.d('M', bx0, -0.02, 'L', bx1, -0.02), stroke=line_of(s['bottom']), sw=c.dw * 0.8, sop=0.6))
    inner.append(path(c.d('M', bx0, -0.1, 'L', bx1, -0.1), stroke=line_of(s['bottom']), sw=c.dw * 0.8, sop=0.8))
    # soft shadow on the lower right
    inner.append(ellipse(c, g['xb'] - 0.8, kl - 0.25, (g['xb'] - g['xs']) * 0.55, (dk - kl) * 0.62,
                         fill=dark(wood, 0.45), fop=0.22))
    inner += hull_ornaments(doc, c, s, g, lv, m)
    # portholes
    if lv >= 2:
        x = g['poop'][0] + (0.5 if lv < 3 else 1.25) if g['poop'] else g['xs'] + 1.2
        while x < g['xb'] - 1.3:
            inner += porthole(doc, c, s, x, dk * 0.42 + 0.02, 0.13 + 0.01 * lv)
            x += 0.95 if lv < 4 else 0.8
    out.append(group(inner, clip=clip))
    out.append(path(hd, stroke=line_of(wood), sw=c.ow))
    # highlight along the upper left of the hull
    out.append(path(sheer_line(c, g, 0.42, g['xs'] + 0.35, g['xs'] + (g['xb'] - g['xs']) * 0.42, 8),
                    stroke='#FFFFFF', sw=c.dw * 2, sop=0.45))

    # anchor hawse (the anchor sprite hangs from it)
    ax, ay = ANCHORS[lv]
    out.append(circle(c, ax, ay + 0.06, 0.09, fill=dark(s['metal'], 0.3), stroke=line_of(s['metal']), sw=c.dw))
    if lv == 0:
        out += oar(doc, c, s, -0.95, dk + 0.95, -2.55, -0.55)
        out.append(circle(c, -1.47, dk + 0.02, 0.06, fill=s['mast'], stroke=line_of(s['mast']), sw=c.dw))
    if lv in (1, 2):
        out += lifebuoy(doc, c, s, g['xs'] + 0.95, dk - 0.28, 0.22 + 0.02 * lv)
    if lv >= 3:
        out += lifebuoy(doc, c, s, g['poop'][0] + 0.55, dk - 0.32, 0.24)
    if lv >= 4:
        out += figurehead(doc, c, s, g, m)
    if s['snow']:
        out.append(snowcap(c, g['xb'] - 1.1, g['xb'] - 0.2, sheer_y(g, g['xb'] - 0.65) + 0.03, 0.08, s))
        out.append(snowcap(c, g['xs'] + 0.15, g['xs'] + 0.85, sheer_y(g, g['xs'] + 0.5) + 0.03, 0.08, s))
        if g['poop']:
            out.append(snowcap(c, g['xs'] + 0.05, g['poop'][0] + 0.05, dk + g['poop'][1] + 0.05, 0.08, s))
    return out


def ship_bounds(lv):
    g = LEVELS[lv]
    x0 = g['xs'] - 0.3
    x1 = max(g['xb'] + 0.3, (g['sprit'] or 0) + 0.3)
    top = max(t for _, t in g['masts']) + 0.12
    return (round(x0, 1), round(g['keel'] - 0.12, 1), round(x1, 1), round(top, 1))


# ---------------------------------------------------------------- layout file

def crow_nest_mount(lv):
    g = LEVELS[lv]
    x, top = g['masts'][g['main']]
    return (x, top - 0.3)  # the basket hides the mast's top


def layouts(flag_pos):
    out = {
        'units': 'world units, y up, hull-local: relative to the hull sprite pivot (the waterline under the hull '
                 'centre). catSlots are the cats\' feet, treePot the pot\'s bottom centre; crowNest and anchor are '
                 'the pivots of those sprites; hook is where the ship hook hangs (under rodTip).',
        'waterline': 0.0,
        'shipY': [-4.0, -3.2],
        'seaFrontY': -4.0,
        'seaBackY': -3.7,
        'posOfFlag': [[round(x, 2), round(y, 2), 0.0] for x, y in flag_pos],
        'posOfFlagSpace': 'crow-nest-local: parent the flag under the crow nest; index = level + 5 * (map - 1)',
        'maps': {},
    }
    for m in MAPS:
        lst = []
        for lv in range(5):
            g = LEVELS[lv]
            sl = SLOTS[lv]
            rod = (sl[0][0] + ROD_TIP[0], sl[0][1] + ROD_TIP[1])
            lst.append({
                'level': lv,
                'hull': 'Scene/Ship_Map%d_L%d' % (m, lv),
                'bounds': list(ship_bounds(lv)),
                'deckY': g['deck'],
                'upperDeckY': round(g['deck'] + g['poop'][1], 2) if g['poop'] else None,
                'keelY': g['keel'],
                'catSlots': [[round(x, 2), round(y, 2)] for x, y in sl],
                'crowNest': [round(v, 2) for v in crow_nest_mount(lv)],
                'anchor': [round(v, 2) for v in ANCHORS[lv]],
                'treePot': [round(v, 2) for v in POTS[lv]],
                'rodTip': [round(v, 2) for v in rod],
                'hook': [round(rod[0], 2), round(g['deck'] - 0.05, 2)],
            })
        out['maps']['Map%d' % m] = lst
    return out


def main():
    for m in MAPS:
        for lv in range(5):
            b = ship_bounds(lv)
            c = world_ctx(b, ow=5.0, dw=3.0)
            doc = Doc()
            doc.add(draw_ship(doc, c, m, lv))
            write('Scene/Ship_Map%d_L%d' % (m, lv), world_sprite(doc, b))
    import scene_parts
    flags = scene_parts.flag_positions()
    with open(os.path.join(ART, 'Scene', 'ship-layouts.json'), 'w') as f:
        f.write(compact_json(layouts(flags)))


def compact_json(d):
    """One entry per line: readable in a diff, still plain JSON."""
    line = lambda v: json.dumps(v, separators=(', ', ': '))
    out = ['{']
    keys = [k for k in d if k != 'maps']
    for k in keys:
        if k == 'posOfFlag':
            out.append('  "posOfFlag": [')
            out.append(',\n'.join('    ' + line(p) for p in d[k]))
            out.append('  ],')
        else:
            out.append('  %s: %s,' % (json.dumps(k), line(d[k])))
    out.append('  "maps": {')
    maps = list(d['maps'].items())
    for i, (name, lst) in enumerate(maps):
        out.append('    %s: [' % json.dumps(name))
        out.append(',\n'.join('      ' + line(e) for e in lst))
        out.append('    ]' + (',' if i < len(maps) - 1 else ''))
    out.append('  }')
    out.append('}')
    return '\n'.join(out) + '\n'


if __name__ == '__main__':
    main()
