"""Shared pieces of the sea element and cat icon generators (icons_a_*.py).

Sprites are drawn at twice their raster size (a 140 px candy is authored on a 280 unit canvas), so the outline
rule reads in round numbers: 6.5 units here are 3.2 px on screen, the weight of the cat parts.
Builds on the skeleton helpers (skel_svg) so outlines, shading and highlights match the cats exactly.
"""
import math
import os
import random
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from skel_svg import (Svg, n, smooth, poly, mix, shade, outline_of, shadow_of, path, circle, ellipse,  # noqa: E402,F401
                      line,
                      group, crescent, shaded, ellipse_pts, superellipse, move, scale_pts, offset, mirror, rounded, rgb)

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SW = 6.5      # outline at the doubled canvas
IN = 3.5      # inner detail lines
WHITE = '#FFFFFF'

GOLD = ['#FFF0A8', '#FFD45E', '#F2B131', '#C8861A']
GOLD_LINE = '#A8690F'
SILVER = ['#FFFFFF', '#E3ECF7', '#B9C7DB', '#8797B2']
SILVER_LINE = '#66758F'


class Sprite(Svg):
    """An Svg authored at k times its raster size; (0, 0) is the pivot, y grows downwards."""

    def __init__(self, width, height, pivot=(0.5, 0.5), k=2, ppu=100):
        super().__init__(width * k, height * k, (pivot[0] * width * k, (1 - pivot[1]) * height * k))
        self.rw, self.rh, self.ppu, self.pivot = width, height, ppu, pivot

    def text(self):
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d" '
                'data-pivot="%s %s"%s>' % (self.rw, self.rh, self.w, self.h, _r3(self.pivot[0]),
                                            _r3(self.pivot[1]), ' data-ppu="%d"' % self.ppu if self.ppu else ''))
        defs = '<defs>%s</defs>' % ''.join(self.defs) if self.defs else ''
        body = '<g transform="translate(%s %s)">%s</g>' % (n(self.px), n(self.py), '\n'.join(self.items))
        return head + defs + '\n' + body + '</svg>\n'

    def write(self, name):
        p = os.path.join(ART, name + '.svg')
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, 'w', newline='\n') as f:
            f.write(self.text())
        return name

    def embed(self, part, transform):
        """Draws another Svg's items here under a transform, renaming its gradient and clip ids."""
        pre = self.uid('p') + '_'
        ren = _renamer(pre)
        self.defs.extend(ren(d) for d in part.defs)
        return group([ren(i) for i in part.items], transform=transform)


def _renamer(pre):
    def f(s):
        return s.replace('id="', 'id="' + pre).replace('url(#', 'url(#' + pre)
    return f


def _r3(v):
    s = '%.3f' % v
    return s.rstrip('0').rstrip('.') if '.' in s else s


# ---------- paint ----------

def vgrad(svg, top, mid, bottom=None):
    """Vertical gradient from a lit top to the base and a shaded bottom."""
    stops = [(0, top), (0.45, mid)] + ([(1, bottom)] if bottom else [(1, mid)])
    return svg.linear(stops)


def lit(svg, base, up=0.28, down=0.14):
    """The house fill of a candy body: lighter at the top left, the base, a darker bottom right."""
    return svg.linear([(0, mix(base, WHITE, up)), (0.5, base), (1, shade(base, 1 - down, 1.05))], 0.2, 0, 0.8, 1)


def gold(svg, x1=0.2, y1=0, x2=0.8, y2=1):
    return svg.linear([(0, GOLD[0]), (0.3, GOLD[1]), (0.7, GOLD[2]), (1, GOLD[3])], x1, y1, x2, y2)


def silver(svg, x1=0.2, y1=0, x2=0.8, y2=1):
    return svg.linear([(0, SILVER[0]), (0.35, SILVER[1]), (0.75, SILVER[2]), (1, SILVER[3])], x1, y1, x2, y2)


# ---------- shapes ----------

def body(svg, pts, base, fill=None, out=None, sw=SW, details=(), shadow=(-9, -10), shadow_op=0.28, hl=None,
         hl_op=0.5, d=None):
    """A candy body in the house look: fill, inner details, lower-right shadow, upper-left highlight, outline."""
    return shaded(svg, pts, fill or lit(svg, base), out or outline_of(base), sw, details, shadow, shadow_op, hl,
                  hl_op, d=d)


def streak(x0, y0, x1, y1, bend=0.0, w=7, op=0.75):
    """A short glossy highlight stroke (candy surfaces are glossy)."""
    mx, my = (x0 + x1) / 2, (y0 + y1) / 2
    dx, dy = x1 - x0, y1 - y0
    ln = math.hypot(dx, dy) or 1
    cx, cy = mx - dy / ln * bend, my + dx / ln * bend
    return path('M%s %s Q%s %s %s %s' % (n(x0), n(y0), n(cx), n(cy), n(x1), n(y1)), 'none', WHITE, w, op)


def sparkle(x, y, r, color=WHITE, op=1.0, rot=0.0):
    """A soft four-point twinkle: chunky arms with round tips, never a thin spike."""
    pts = []
    for i in range(8):
        a = math.radians(rot + i * 45)
        rr = r if i % 2 == 0 else r * 0.3
        pts.append((x + rr * math.sin(a), y - rr * math.cos(a)))
    return path(rounded(pts, r * 0.12), color, op=op)


def sparkle_set(spots, color=WHITE):
    """Twinkles with a small dot beside the biggest, given as (x, y, r)."""
    out = []
    for x, y, r in spots:
        out.append(sparkle(x, y, r, color))
    return out


def glow(svg, r, color, inner=0.55, op=0.7):
    """A soft glow ring behind a grand candy: clear centre, a bright ring, fading out."""
    g = svg.radial([(0, color, 0), (inner, color, op * 0.35), (inner + 0.2, color, op), (1, color, 0)])
    return circle(0, 0, r, g)


def ring_dots(r, count, size, color, start=0.0, op=1.0):
    out = []
    for i in range(count):
        a = math.radians(start + 360 * i / count)
        out.append(circle(r * math.cos(a), r * math.sin(a), size, color, op=op))
    return out


def scatter(seed, count, region, size, colors, shape='dot', rot=True):
    """Deterministic sprinkles or crystals inside a box (x0, y0, x1, y1); clip them to the body."""
    rnd = random.Random(seed)
    x0, y0, x1, y1 = region
    out = []
    for i in range(count):
        x, y = rnd.uniform(x0, x1), rnd.uniform(y0, y1)
        c = colors[i % len(colors)]
        s = size * rnd.uniform(0.75, 1.2)
        if shape == 'dot':
            out.append(circle(x, y, s, c))
        elif shape == 'crystal':
            a = rnd.uniform(0, 90) if rot else 0
            out.append('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s" transform="rotate(%s %s %s)"/>'
                       % (n(x - s), n(y - s), n(2 * s), n(2 * s), n(s * 0.45), c, n(a), n(x), n(y)))
        else:  # sprinkle: a short rounded rod
            a = math.radians(rnd.uniform(0, 180))
            dx, dy = math.cos(a) * s * 1.6, math.sin(a) * s * 1.6
            out.append(line([(x - dx, y - dy), (x + dx, y + dy)], c, s * 1.5))
    return out


def rect(x, y, w, h, rx, fill, stroke=None, sw=None, op=None, extra=''):
    a = 'x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"' % (n(x), n(y), n(w), n(h), n(rx), fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round"' % (stroke, n(sw))
    if op is not None and op < 1:
        a += ' opacity="%s"' % _r3(op)
    return '<rect %s%s/>' % (a, extra)


def polar(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.cos(a), cy + r * math.sin(a)


def arc_pts(cx, cy, r, a0, a1, count):
    return [polar(cx, cy, r, a0 + (a1 - a0) * i / (count - 1)) for i in range(count)]


def spiral(cx, cy, r0, r1, turns, count=80, start=0.0):
    pts = []
    for i in range(count):
        t = i / (count - 1)
        a = math.radians(start + 360 * turns * t)
        r = r0 + (r1 - r0) * t
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def stroke_tube(d, fill, out, w, sw=SW, hl=None):
    """A tube drawn along a path: outline, fill and a glossy line on the lit side."""
    items = [path(d, 'none', out, w + 2 * sw), path(d, 'none', fill, w)]
    if hl:
        items.append(hl)
    return items


def curve(points, per=8):
    """Samples a Catmull-Rom curve through the points (open)."""
    out = []
    m = len(points)
    for i in range(m - 1):
        p0, p1, p2 = points[max(i - 1, 0)], points[i], points[i + 1]
        p3 = points[min(i + 2, m - 1)]
        for k in range(per):
            t = k / per
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * (2 * p1[j] + (-p0[j] + p2[j]) * t + (2 * p0[j] - 5 * p1[j] + 4 * p2[j] - p3[j]) * t2
                                    + (-p0[j] + 3 * p1[j] - 3 * p2[j] + p3[j]) * t3) for j in (0, 1)))
    out.append(points[-1])
    return out


def tube(points, widths, per=8):
    """A closed outline around a curve whose half width runs through `widths` (one per sample, interpolated)."""
    c = curve(points, per)
    m = len(c)
    left, right = [], []
    for i, (x, y) in enumerate(c):
        x0, y0 = c[max(i - 1, 0)]
        x1, y1 = c[min(i + 1, m - 1)]
        dx, dy = x1 - x0, y1 - y0
        ln = math.hypot(dx, dy) or 1
        t = i / (m - 1)
        k = t * (len(widths) - 1)
        j = min(int(k), len(widths) - 2)
        w = widths[j] + (widths[j + 1] - widths[j]) * (k - j)
        left.append((x - dy / ln * w, y + dx / ln * w))
        right.append((x + dy / ln * w, y - dx / ln * w))
    return c, left, right
