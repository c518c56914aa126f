"""Shared helpers for the skeleton part generators: colours, smooth outlines, shaded shapes, SVG files."""
import colorsys
import math
import os

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
PPU = 100


# ---------- colours ----------

def rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))


def hexc(r, g, b):
    return '#%02X%02X%02X' % tuple(max(0, min(255, round(v * 255))) for v in (r, g, b))


def mix(a, b, t):
    ra, rb = rgb(a), rgb(b)
    return hexc(*(x + (y - x) * t for x, y in zip(ra, rb)))


def shade(c, light=1.0, sat=1.0, sat_add=0.0):
    h, l, s = colorsys.rgb_to_hls(*rgb(c))
    return hexc(*colorsys.hls_to_rgb(h, max(0, min(1, l * light)), max(0, min(1, s * sat + sat_add))))


def outline_of(c):
    """The outline rule: the fill's own hue, about 35 % darker, a little more saturated.

    Near-white fills keep a soft tinted grey instead, so white fur and cloth do not get a loud outline."""
    h, l, s = colorsys.rgb_to_hls(*rgb(c))
    if l > 0.9:
        return hexc(*colorsys.hls_to_rgb(h, l * 0.72, min(1.0, s * 0.3)))
    return shade(c, 0.65, 1.1, 0.05)


def shadow_of(c):
    return shade(c, 0.85, 1.05)


# ---------- numbers and paths ----------

def n(v):
    s = '%.1f' % v
    if s.endswith('.0'):
        s = s[:-2]
    return '0' if s == '-0' else s


def smooth(points, closed=True, tension=1.0):
    """Catmull-Rom through the points as cubic beziers."""
    p = points
    m = len(p)
    out = ['M%s %s' % (n(p[0][0]), n(p[0][1]))]
    last = m if closed else m - 1
    for i in range(last):
        p0 = p[(i - 1) % m] if closed or i > 0 else p[0]
        p1 = p[i]
        p2 = p[(i + 1) % m]
        p3 = p[(i + 2) % m] if closed or i + 2 < m else p2
        k = tension / 6
        c1 = (p1[0] + (p2[0] - p0[0]) * k, p1[1] + (p2[1] - p0[1]) * k)
        c2 = (p2[0] - (p3[0] - p1[0]) * k, p2[1] - (p3[1] - p1[1]) * k)
        out.append('C%s %s %s %s %s %s' % (n(c1[0]), n(c1[1]), n(c2[0]), n(c2[1]), n(p2[0]), n(p2[1])))
    if closed:
        out.append('Z')
    return ' '.join(out)


def poly(points, closed=True):
    d = 'M' + ' L'.join('%s %s' % (n(x), n(y)) for x, y in points)
    return d + (' Z' if closed else '')


def superellipse(cx, cy, a, b, e=2.4, count=36, bulge=None):
    """Points of |x/a|^e + |y/b|^e = 1; bulge(angle) multiplies the radius."""
    pts = []
    for i in range(count):
        t = 2 * math.pi * i / count
        c, s = math.cos(t), math.sin(t)
        x = a * math.copysign(abs(c) ** (2 / e), c)
        y = b * math.copysign(abs(s) ** (2 / e), s)
        k = bulge(t) if bulge else 1.0
        pts.append((cx + x * k, cy + y * k))
    return pts


def ellipse_pts(cx, cy, rx, ry, count=28, rot=0.0):
    r = math.radians(rot)
    out = []
    for i in range(count):
        t = 2 * math.pi * i / count
        x, y = rx * math.cos(t), ry * math.sin(t)
        out.append((cx + x * math.cos(r) - y * math.sin(r), cy + x * math.sin(r) + y * math.cos(r)))
    return out


def move(points, dx, dy):
    return [(x + dx, y + dy) for x, y in points]


def scale_pts(points, sx, sy=None, cx=0.0, cy=0.0):
    sy = sx if sy is None else sy
    return [(cx + (x - cx) * sx, cy + (y - cy) * sy) for x, y in points]


def offset(points, d):
    """Moves every point of a closed outline d pixels outwards along its normal."""
    m = len(points)
    area = sum(points[i][0] * points[(i + 1) % m][1] - points[(i + 1) % m][0] * points[i][1] for i in range(m))
    sign = 1 if area > 0 else -1
    out = []
    for i in range(m):
        (x0, y0), (x1, y1) = points[i - 1], points[(i + 1) % m]
        tx, ty = x1 - x0, y1 - y0
        ln = math.hypot(tx, ty) or 1
        out.append((points[i][0] + sign * ty / ln * d, points[i][1] - sign * tx / ln * d))
    return out


def mirror(points):
    return [(-x, y) for x, y in reversed(points)]


def rounded(points, r=3.0):
    """A closed polygon with its corners rounded by r pixels."""
    m = len(points)
    out = []
    for i in range(m):
        p0, p1, p2 = points[i - 1], points[i], points[(i + 1) % m]
        a = _toward(p1, p0, r)
        b = _toward(p1, p2, r)
        out.append(('L' if out else 'M') + '%s %s Q%s %s %s %s' % (n(a[0]), n(a[1]), n(p1[0]), n(p1[1]), n(b[0]), n(b[1])))
    return ' '.join(out) + ' Z'


def _toward(p, q, r):
    dx, dy = q[0] - p[0], q[1] - p[1]
    ln = math.hypot(dx, dy) or 1
    k = min(r, ln / 2) / ln
    return p[0] + dx * k, p[1] + dy * k


def capsule(x0, x1, r):
    """A horizontal capsule from x0 to x1 (centre line y = 0)."""
    return ('M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s A%s %s 0 0 1 %s %s Z' %
            (n(x0), n(-r), n(x1), n(-r), n(r), n(r), n(x1), n(r), n(x0), n(r), n(r), n(r), n(x0), n(-r)))


# ---------- SVG documents ----------

class Svg:
    """One sprite: drawing happens in pivot-local coordinates (y down); the file places the pivot."""

    def __init__(self, width, height, pivot):
        self.w, self.h = width, height
        self.px, self.py = pivot
        self.defs = []
        self.items = []
        self.ids = 0

    def uid(self, prefix):
        self.ids += 1
        return '%s%d' % (prefix, self.ids)

    def clip(self, d):
        i = self.uid('c')
        self.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (i, d))
        return i

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=None):
        i = self.uid('g')
        units = ''
        if user:
            x1, y1, x2, y2 = user
            units = ' gradientUnits="userSpaceOnUse"'
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (n(o), c, '' if a >= 1 else ' stop-opacity="%s"' % a)
                    for o, c, a in _stops(stops))
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' %
                         (i, n(x1), n(y1), n(x2), n(y2), units, s))
        return 'url(#%s)' % i

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, user=None):
        i = self.uid('g')
        units = ''
        if user:
            cx, cy, r = user
            units = ' gradientUnits="userSpaceOnUse"'
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (n(o), c, '' if a >= 1 else ' stop-opacity="%s"' % a)
                    for o, c, a in _stops(stops))
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>' %
                         (i, n(cx), n(cy), n(r), units, s))
        return 'url(#%s)' % i

    def add(self, *elements):
        self.items.extend(e for e in elements if e)

    def text(self):
        pv = '%s %s' % (_r3(self.px / self.w), _r3(1 - self.py / self.h))
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d" '
                'data-pivot="%s" data-ppu="%d">' % (self.w, self.h, self.w, self.h, pv, PPU))
        defs = '<defs>%s</defs>' % ''.join(self.defs) if self.defs else ''
        body = '<g transform="translate(%s %s)">%s</g>' % (n(self.px), n(self.py), '\n'.join(self.items))
        return head + defs + '\n' + body + '</svg>\n'

    def write(self, name):
        path = os.path.join(ART, name + '.svg')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, 'w', newline='\n') as f:
            f.write(self.text())
        return name


def _stops(stops):
    for s in stops:
        if len(s) == 2:
            yield s[0], s[1], 1
        else:
            yield s


def _r3(v):
    s = '%.3f' % v
    return s.rstrip('0').rstrip('.') if '.' in s else s


# ---------- elements ----------

def path(d, fill='none', stroke=None, sw=None, op=None, extra=''):
    a = ['d="%s"' % d, 'fill="%s"' % fill]
    if stroke:
        a.append('stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(sw)))
    if op is not None and op < 1:
        a.append('opacity="%s"' % _r3(op))
    return '<path %s%s/>' % (' '.join(a), extra)


def circle(cx, cy, r, fill, stroke=None, sw=None, op=None):
    a = 'cx="%s" cy="%s" r="%s" fill="%s"' % (n(cx), n(cy), n(r), fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s"' % (stroke, n(sw))
    if op is not None and op < 1:
        a += ' opacity="%s"' % _r3(op)
    return '<circle %s/>' % a


def ellipse(cx, cy, rx, ry, fill, op=None, rot=0, stroke=None, sw=None):
    a = 'cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"' % (n(cx), n(cy), n(rx), n(ry), fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s"' % (stroke, n(sw))
    if op is not None and op < 1:
        a += ' opacity="%s"' % _r3(op)
    if rot:
        a += ' transform="rotate(%s %s %s)"' % (n(rot), n(cx), n(cy))
    return '<ellipse %s/>' % a


def line(points, stroke, sw, op=None, smooth_it=False):
    d = smooth(points, closed=False) if smooth_it else poly(points, closed=False)
    return path(d, 'none', stroke, sw, op)


def group(items, clip=None, op=None, transform=None):
    a = ''
    if clip:
        a += ' clip-path="url(#%s)"' % clip
    if op is not None and op < 1:
        a += ' opacity="%s"' % _r3(op)
    if transform:
        a += ' transform="%s"' % transform
    return '<g%s>%s</g>' % (a, ''.join(i for i in items if i))


BIG = 'M-999 -999 L999 -999 L999 999 L-999 999 Z'


def crescent(pts, dx, dy, color, op):
    """The part of the shape not covered by itself moved by (dx, dy): a soft rim shadow."""
    return path(BIG + ' ' + smooth(move(pts, dx, dy)), color, op=op, extra=' fill-rule="evenodd"')


def shaded(svg, pts, fill, outline, sw=3.0, details=(), shadow=(-4, -5), shadow_op=0.3,
           highlight=None, hl_op=0.45, shadow_color=None, d=None):
    """A filled outline with details, a lower-right shadow and an upper-left highlight, all clipped to the shape.

    d replaces the smooth outline through pts (the shadow still follows pts)."""
    d = d or smooth(pts)
    cid = svg.clip(d)
    inner = list(details)
    if shadow:
        inner.append(crescent(pts, shadow[0], shadow[1], shadow_color or outline, shadow_op))
    if highlight:
        cx, cy, rx, ry, rot = highlight
        inner.append(ellipse(cx, cy, rx, ry, '#FFFFFF', hl_op, rot))
    return [path(d, fill), group(inner, clip=cid), path(d, 'none', outline, sw)]
