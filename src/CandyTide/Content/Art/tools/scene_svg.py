"""Small SVG writing kit shared by the scene generators (ships, parts, icons, sea, sky).

Drawings are written in world units (y up) through a Ctx that maps them to SVG pixels, so the same
part can be drawn as a 100 px-per-unit world sprite or fitted into a 256 px icon with its own outline weight.
"""
import colorsys
import os

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))


def num(v):
    s = '%.1f' % v
    if s.endswith('.0'):
        s = s[:-2]
    return '0' if s == '-0' else s


# ---------------------------------------------------------------- colours

def _rgb(h):
    h = h.lstrip('#')
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _hex(r, g, b):
    return '#%02X%02X%02X' % tuple(max(0, min(255, int(round(v * 255)))) for v in (r, g, b))


def _hsv(h, f):
    r, g, b = _rgb(h)
    hh, s, v = colorsys.rgb_to_hsv(r, g, b)
    hh, s, v = f(hh, s, v)
    return _hex(*colorsys.hsv_to_rgb(hh % 1.0, max(0, min(1, s)), max(0, min(1, v))))


def line_of(h):
    """Outline colour: the fill's hue, about 35 % darker and a little more saturated."""
    return _hsv(h, lambda a, s, v: (a, s * 1.12 + 0.06, v * 0.65))


def dark(h, f=0.15):
    """Shadow shade: the base darkened by f."""
    return _hsv(h, lambda a, s, v: (a, s * (1 + f * 0.5) + f * 0.1, v * (1 - f)))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(*(x + (y - x) * t for x, y in zip(ra, rb)))


def light(h, t=0.3):
    return mix(h, '#FFFFFF', t)


# ---------------------------------------------------------------- mapping and shapes

class Ctx:
    """World units -> SVG pixels. k px per unit; (x0, y1) is the world point at the SVG's top-left corner.
    ow / dw are the outline and inner detail line widths in pixels."""

    def __init__(self, k, x0, y1, ow=5.0, dw=3.0):
        self.k, self.x0, self.y1, self.ow, self.dw = k, x0, y1, ow, dw

    def X(self, x):
        return (x - self.x0) * self.k

    def Y(self, y):
        return (self.y1 - y) * self.k

    def L(self, v):
        return v * self.k

    def d(self, *tok):
        """Path data from world tokens: letters pass through, numbers come in (x, y) pairs."""
        out, pend = [], []
        for t in tok:
            if isinstance(t, str):
                out.append(t)
            else:
                pend.append(t)
                if len(pend) == 2:
                    out.append(num(self.X(pend[0])) + ' ' + num(self.Y(pend[1])))
                    pend = []
        return ' '.join(out)

    def poly(self, pts, closed=True):
        s = 'M ' + ' L '.join(num(self.X(x)) + ' ' + num(self.Y(y)) for x, y in pts)
        return s + (' Z' if closed else '')

    def smooth(self, pts, closed=True, t=0.5):
        """Closed (or open) Catmull-Rom curve through pts, as cubic segments: soft blobs without corners."""
        n = len(pts)
        if n < 3:
            return self.poly(pts, closed)
        segs = n if closed else n - 1
        p = lambda i: pts[i % n] if closed else pts[max(0, min(n - 1, i))]
        s = 'M ' + num(self.X(pts[0][0])) + ' ' + num(self.Y(pts[0][1]))
        for i in range(segs):
            p0, p1, p2, p3 = p(i - 1), p(i), p(i + 1), p(i + 2)
            c1 = (p1[0] + (p2[0] - p0[0]) * t / 3, p1[1] + (p2[1] - p0[1]) * t / 3)
            c2 = (p2[0] - (p3[0] - p1[0]) * t / 3, p2[1] - (p3[1] - p1[1]) * t / 3)
            s += ' C ' + ' '.join(num(self.X(a)) + ' ' + num(self.Y(b)) for a, b in (c1, c2, p2))
        return s + (' Z' if closed else '')


def _attrs(fill=None, stroke=None, sw=None, op=None, fop=None, sop=None, extra=''):
    a = ''
    a += ' fill="%s"' % (fill if fill else 'none')
    if fop is not None:
        a += ' fill-opacity="%s"' % ('%.2f' % fop).rstrip('0').rstrip('.')
    if stroke:
        a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, num(sw))
        if sop is not None:
            a += ' stroke-opacity="%s"' % ('%.2f' % sop).rstrip('0').rstrip('.')
    if op is not None:
        a += ' opacity="%s"' % ('%.2f' % op).rstrip('0').rstrip('.')
    return a + extra


def path(d, **kw):
    return '<path d="%s"%s/>' % (d, _attrs(**kw))


def ellipse(c, cx, cy, rx, ry, **kw):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s"%s/>' % (
        num(c.X(cx)), num(c.Y(cy)), num(c.L(rx)), num(c.L(ry)), _attrs(**kw))


def circle(c, cx, cy, r, **kw):
    return '<circle cx="%s" cy="%s" r="%s"%s/>' % (num(c.X(cx)), num(c.Y(cy)), num(c.L(r)), _attrs(**kw))


def rect(c, x, y, w, h, r=0, **kw):
    """World rect with its bottom-left corner at (x, y)."""
    rx = ' rx="%s"' % num(c.L(r)) if r else ''
    return '<rect x="%s" y="%s" width="%s" height="%s"%s%s/>' % (
        num(c.X(x)), num(c.Y(y + h)), num(c.L(w)), num(c.L(h)), rx, _attrs(**kw))


def group(items, transform=None, op=None, clip=None):
    a = ''
    if transform:
        a += ' transform="%s"' % transform
    if op is not None:
        a += ' opacity="%s"' % ('%.2f' % op).rstrip('0').rstrip('.')
    if clip:
        a += ' clip-path="url(#%s)"' % clip
    return '<g%s>%s</g>' % (a, ''.join(items))


def rot(c, deg, x, y):
    """SVG rotate about a world point; positive = counter-clockwise in world terms."""
    return 'rotate(%s %s %s)' % (num(-deg), num(c.X(x)), num(c.Y(y)))


# ---------------------------------------------------------------- documents

class Doc:
    def __init__(self):
        self.defs = []
        self._keys = {}
        self.body = []

    def _def(self, key, make):
        if key not in self._keys:
            gid = 'g%d' % (len(self._keys) + 1)
            self._keys[key] = gid
            self.defs.append(make(gid))
        return 'url(#%s)' % self._keys[key]

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        """Linear gradient in the shape's own box (default: top to bottom). stops: [(offset, colour[, opacity])]."""
        key = ('lin', tuple(map(tuple, stops)), x1, y1, x2, y2)

        def make(gid):
            s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
                ('%.3f' % st[0]).rstrip('0').rstrip('.') or '0', st[1],
                (' stop-opacity="%s"' % ('%.2f' % st[2]).rstrip('0').rstrip('.')) if len(st) > 2 else '')
                for st in stops)
            return '<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>' % (
                gid, x1, y1, x2, y2, s)
        return self._def(key, make)

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        key = ('rad', tuple(map(tuple, stops)), cx, cy, r, fx, fy)

        def make(gid):
            s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
                ('%.3f' % st[0]).rstrip('0').rstrip('.') or '0', st[1],
                (' stop-opacity="%s"' % ('%.2f' % st[2]).rstrip('0').rstrip('.')) if len(st) > 2 else '')
                for st in stops)
            f = ''
            if fx is not None:
                f = ' fx="%s" fy="%s"' % (fx, fy)
            return '<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>' % (gid, cx, cy, r, f, s)
        return self._def(key, make)

    def clip(self, d):
        key = ('clip', d)
        ref = self._def(key, lambda gid: '<clipPath id="%s"><path d="%s"/></clipPath>' % (gid, d))
        return ref[5:-1]

    def add(self, *items):
        for it in items:
            if isinstance(it, (list, tuple)):
                self.add(*it)
            elif it:
                self.body.append(it)

    def svg(self, w, h, pivot=None, ppu=100, extra=''):
        a = 'width="%s" height="%s" viewBox="0 0 %s %s"' % (num(w), num(h), num(w), num(h))
        if pivot is not None:
            a += ' data-pivot="%s %s"' % (('%.4f' % pivot[0]).rstrip('0').rstrip('.') or '0',
                                         ('%.4f' % pivot[1]).rstrip('0').rstrip('.') or '0')
        if ppu is not None:
            a += ' data-ppu="%s"' % num(ppu)
        a += extra
        out = ['<svg xmlns="http://www.w3.org/2000/svg" %s>' % a]
        if self.defs:
            out.append('  <defs>\n    ' + '\n    '.join(self.defs) + '\n  </defs>')
        out += ['  ' + b for b in self.body]
        out.append('</svg>\n')
        return '\n'.join(out)


def write(rel, text):
    p = os.path.join(ART, rel + '.svg')
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w') as f:
        f.write(text)
    return p


def world_sprite(doc, bounds, pivot_world=(0.0, 0.0), ppu=100):
    """bounds = (xmin, ymin, xmax, ymax) in world units of a Ctx made by world_ctx; returns svg text."""
    xmin, ymin, xmax, ymax = bounds
    w, h = (xmax - xmin) * ppu, (ymax - ymin) * ppu
    pv = ((pivot_world[0] - xmin) / (xmax - xmin), (pivot_world[1] - ymin) / (ymax - ymin))
    return doc.svg(round(w), round(h), pivot=pv, ppu=ppu)


def world_ctx(bounds, ppu=100, ow=5.0, dw=3.0):
    return Ctx(ppu, bounds[0], bounds[3], ow, dw)


def icon_ctx(bounds, size=256, margin=14, ow=6.0, dw=3.0):
    """A Ctx that fits world bounds centred into a size x size icon."""
    xmin, ymin, xmax, ymax = bounds
    k = (size - 2 * margin) / max(xmax - xmin, ymax - ymin)
    cx, cy = (xmin + xmax) / 2, (ymin + ymax) / 2
    return Ctx(k, cx - size / 2 / k, cy + size / 2 / k, ow, dw)
