"""Shared drawing layer for the garden and map icons (icons_b_*.py): colours, smooth shapes and the house shading.

A picture is a list of parts drawn back to front. Every part gets the thick outline (a darker shade of its own
fill, drawn under all fills so touching parts merge), a shadow on the lower right, one white highlight on the
upper left and a thin inner line where it overlaps the parts behind it. Light comes from the top left.
"""
import colorsys
import math
import os

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT_W = 12      # under-stroke of the silhouette: 6 px visible outside the fill on a 256 px sprite
IN_W = 3        # inner detail lines
WHITE = '#FFFFFF'


# ---------- colours ----------

def _rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))


def _hex(r, g, b):
    return '#%02X%02X%02X' % tuple(max(0, min(255, round(v * 255))) for v in (r, g, b))


def hsv(c, v=1.0, s=1.0, ds=0.0):
    h, ss, vv = colorsys.rgb_to_hsv(*_rgb(c))
    return _hex(*colorsys.hsv_to_rgb(h, max(0, min(1, ss * s + ds)), max(0, min(1, vv * v))))


def outline(c):
    """The fill's hue, about 35 % darker and a little more saturated; near-whites get a soft tinted grey."""
    h, s, v = colorsys.rgb_to_hsv(*_rgb(c))
    if s < 0.12 and v > 0.9:
        return _hex(*colorsys.hsv_to_rgb(h if s > 0.02 else 0.6, 0.3, 0.72))
    return hsv(c, 0.66, 1.2, 0.06)


def shadow(c, k=0.15):
    return hsv(c, 1 - k, 1 + k * 0.6, k * 0.1)


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(*(x + (y - x) * t for x, y in zip(ra, rb)))


def light(c, t):
    return mix(c, WHITE, t)


# ---------- numbers and point lists ----------

def n(v):
    s = '%.1f' % v
    if s.endswith('.0'):
        s = s[:-2]
    return '0' if s == '-0' else s


def smooth(pts, closed=True, k=1.0):
    """Catmull-Rom spline through the points, as cubic beziers."""
    m = len(pts)
    out = ['M%s %s' % (n(pts[0][0]), n(pts[0][1]))]
    for i in range(m if closed else m - 1):
        p0 = pts[(i - 1) % m] if closed or i > 0 else pts[0]
        p1, p2 = pts[i], pts[(i + 1) % m]
        p3 = pts[(i + 2) % m] if closed or i + 2 < m else p2
        t = k / 6
        out.append('C%s %s %s %s %s %s' % (n(p1[0] + (p2[0] - p0[0]) * t), n(p1[1] + (p2[1] - p0[1]) * t),
                                           n(p2[0] - (p3[0] - p1[0]) * t), n(p2[1] - (p3[1] - p1[1]) * t),
                                           n(p2[0]), n(p2[1])))
    return ''.join(out) + ('Z' if closed else '')


def rounded(pts, r):
    """A closed polygon with every corner rounded by about r."""
    m = len(pts)
    d = []
    for i in range(m):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % m]
        a, b = _toward(p1, p0, r), _toward(p1, p2, r)
        d.append('%s%s %sQ%s %s %s %s' % ('L' if d else 'M', n(a[0]), n(a[1]), n(p1[0]), n(p1[1]), n(b[0]), n(b[1])))
    return ''.join(d) + 'Z'


def _toward(p, q, r):
    dx, dy = q[0] - p[0], q[1] - p[1]
    ln = math.hypot(dx, dy) or 1
    k = min(r, ln / 2) / ln
    return p[0] + dx * k, p[1] + dy * k


def ell(cx, cy, rx, ry, rot=0.0, count=12):
    r = math.radians(rot)
    out = []
    for i in range(count):
        t = 2 * math.pi * i / count
        x, y = rx * math.cos(t), ry * math.sin(t)
        out.append((cx + x * math.cos(r) - y * math.sin(r), cy + x * math.sin(r) + y * math.cos(r)))
    return out


def rot(pts, ang, cx=0.0, cy=0.0):
    r = math.radians(ang)
    c, s = math.cos(r), math.sin(r)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in pts]


def move(pts, dx, dy):
    return [(x + dx, y + dy) for x, y in pts]


def scale(pts, sx, sy=None, cx=0.0, cy=0.0):
    sy = sx if sy is None else sy
    return [(cx + (x - cx) * sx, cy + (y - cy) * sy) for x, y in pts]


def petal(length, width, tip=0.35, base=0.12, shoulder=None):
    """A rounded petal pointing up from (0, 0): widest a little above the middle, soft round tip."""
    w = width / 2
    sh = 1 - tip * 0.5 if shoulder is None else shoulder
    return [(0, 0), (w * (0.3 + base * 2), -length * 0.12), (w, -length * 0.45), (w * 0.8, -length * sh),
            (w * tip, -length * 0.98), (0, -length), (-w * tip, -length * 0.98), (-w * 0.8, -length * sh),
            (-w, -length * 0.45), (-w * (0.3 + base * 2), -length * 0.12)]


def star(cx, cy, r_out, r_in, points=5, ang=-90):
    out = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        t = math.radians(ang + i * 180 / points)
        out.append((cx + r * math.cos(t), cy + r * math.sin(t)))
    return out


def bbox(pts):
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    return min(xs), min(ys), max(xs), max(ys)


# ---------- the document ----------

class Svg:
    """One sprite of w x h pixels (viewBox the same), with a pivot (0..1 from the bottom left)."""

    def __init__(self, w=256, h=256, pivot=None):
        self.w, self.h, self.pivot = w, h, pivot
        self.defs, self.items, self.ids = [], [], 0

    def uid(self, p):
        self.ids += 1
        return '%s%d' % (p, self.ids)

    def clip(self, d):
        i = self.uid('c')
        self.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (i, d))
        return i

    def shape(self, d):
        """Puts an outline in the defs once, with its clip path; returns its id (parts draw it by reference)."""
        i = self.uid('p')
        self.defs.append('<path id="%s" d="%s"/><clipPath id="%s-c"><use href="#%s"/></clipPath>' % (i, d, i, i))
        return i

    def grad(self, stops, x1=0, y1=0, x2=0, y2=1):
        i = self.uid('g')
        st = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (n(s[0]), s[1], ' stop-opacity="%s"' % n(s[2])
                                                                if len(s) > 2 else '') for s in stops)
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                         % (i, n(x1), n(y1), n(x2), n(y2), st))
        return 'url(#%s)' % i

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5):
        i = self.uid('g')
        st = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (n(s[0]), s[1], ' stop-opacity="%s"' % n(s[2])
                                                                if len(s) > 2 else '') for s in stops)
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>'
                         % (i, n(cx), n(cy), n(r), st))
        return 'url(#%s)' % i

    def add(self, *items):
        self.items.extend(i for i in items if i)

    def text(self):
        pv = ''
        if self.pivot:
            pv = ' data-pivot="%s %s"' % tuple(('%.3f' % v).rstrip('0').rstrip('.') for v in self.pivot)
        head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"%s>' % (
            self.w, self.h, self.w, self.h, pv)
        defs = ['<defs>%s</defs>' % ''.join(self.defs)] if self.defs else []
        return '\n'.join([head] + defs + self.items + ['</svg>']) + '\n'

    def write(self, name):
        p = os.path.join(ART, name + '.svg')
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, 'w', newline='\n') as f:
            f.write(self.text())
        return name


# ---------- elements ----------

def path(d, fill='none', stroke=None, sw=None, op=None, extra=''):
    a = 'd="%s" fill="%s"' % (d, fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(sw))
    if op is not None and op < 1:
        a += ' opacity="%s"' % n(op) if op >= 0.1 else ' opacity="%.2f"' % op
    return '<path %s%s/>' % (a, extra)


def use(ref, fill='none', stroke=None, sw=None, extra=''):
    """A drawing of a shape kept in the defs (see Svg.shape)."""
    a = 'href="#%s" fill="%s"' % (ref, fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(sw))
    return '<use %s%s/>' % (a, extra)


def circle(cx, cy, r, fill, stroke=None, sw=None, op=None):
    a = 'cx="%s" cy="%s" r="%s" fill="%s"' % (n(cx), n(cy), n(r), fill)
    if stroke:
        a += ' stroke="%s" stroke-width="%s"' % (stroke, n(sw))
    if op is not None and op < 1:
        a += ' opacity="%s"' % n(op)
    return '<circle %s/>' % a


def ellipse(cx, cy, rx, ry, fill, op=None, ang=0):
    a = 'cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"' % (n(cx), n(cy), n(rx), n(ry), fill)
    if op is not None and op < 1:
        a += ' opacity="%s"' % n(op)
    if ang:
        a += ' transform="rotate(%s %s %s)"' % (n(ang), n(cx), n(cy))
    return '<ellipse %s/>' % a


def stroke(pts, color, sw, op=None, curve=True):
    d = smooth(pts, closed=False) if curve and len(pts) > 2 else 'M' + 'L'.join('%s %s' % (n(x), n(y)) for x, y in pts)
    return path(d, 'none', color, sw, op)


def group(items, clip=None, op=None, transform=None):
    a = ''
    if clip:
        a += ' clip-path="url(#%s)"' % clip
    if op is not None and op < 1:
        a += ' opacity="%s"' % n(op)
    if transform:
        a += ' transform="%s"' % transform
    return '<g%s>%s</g>' % (a, ''.join(i for i in items if i))


def sparkle(cx, cy, r, color='#FFF6C8', edge='#F0AE2E', op=1.0):
    """A soft four-point twinkle (rounded, never a thin spike) with a thin golden edge so it reads on cream."""
    pts = star(cx, cy, r, r * 0.38, 4, -90)
    return path(smooth(pts, k=0.6), color, edge if edge else None, max(1.5, r * 0.22), op=op)


# ---------- parts ----------

class Part:
    """One shaded shape. pts: outline points (smoothed unless d is given); base: fill colour.

    sh: shadow offset as a fraction of the part's size (the lit copy moves up-left by it); hl: highlight
    (cx, cy, rx, ry, angle) or None; gloss: a curved white streak (point list) for candy surfaces;
    details: extra SVG drawn inside the part (clipped); over: SVG drawn over the part, unclipped;
    inner: width of the thin line that separates it from the parts behind (0 for none)."""

    def __init__(self, pts=None, base='#FFFFFF', d=None, out=None, shade=None, sh=0.09, hl=None, hl_op=0.45,
                 gloss=None, gloss_w=6, details=(), over=(), inner=IN_W, fill=None, silhouette=True):
        self.pts, self.base = pts, base
        self.d = d or smooth(pts)
        self.out = out or outline(base)
        self.shade = shade or shadow(base)
        self.sh, self.hl, self.hl_op = sh, hl, hl_op
        self.gloss, self.gloss_w = gloss, gloss_w
        self.details, self.over, self.inner = list(details), list(over), inner
        self.fill, self.silhouette = fill, silhouette

    def under(self, w=OUT_W):
        return use(self.ref, self.out, self.out, w) if self.silhouette else ''

    def draw(self, svg, iw=None):
        cid = self.ref + '-c'
        inside = []
        if self.sh and self.pts:
            x0, y0, x1, y1 = bbox(self.pts)
            k = self.sh * max(x1 - x0, y1 - y0)
            inside.append(use(self.ref, self.fill or self.base, extra=' transform="translate(%s %s)"' % (n(-k), n(-k))))
            body = use(self.ref, self.shade)
        else:
            body = use(self.ref, self.fill or self.base)
        inside += self.details
        if self.hl:
            cx, cy, rx, ry, a = self.hl
            inside.append(ellipse(cx, cy, rx, ry, WHITE, self.hl_op, a))
        if self.gloss:
            inside.append(stroke(self.gloss, WHITE, self.gloss_w, 0.6))
        out = [body, group(inside, clip=cid)]
        if self.inner:
            out.append(use(self.ref, 'none', self.out, self.inner if iw is None else self.inner * iw / IN_W))
        return ''.join(out) + ''.join(self.over)


def render(svg, parts, s=1.0):
    """Outlines of all parts first, then the parts back to front; s is the scale the group will be drawn at,
    so outlines keep their on-screen weight."""
    for p in parts:
        p.ref = svg.shape(p.d)
    return [p.under(OUT_W / s) for p in parts] + [p.draw(svg, IN_W / s) for p in parts]


def placed(items, tx, ty, s=1.0):
    return group(items, transform='translate(%s %s) scale(%s)' % (n(tx), n(ty), ('%.3f' % s).rstrip('0')))


def tube(pts, w, w_end=None):
    """A closed outline around a polyline (a stem or a twig), w wide at the start and w_end at the end."""
    w_end = w if w_end is None else w_end
    m = len(pts)
    left, right = [], []
    for i in range(m):
        p0, p1 = pts[max(0, i - 1)], pts[min(m - 1, i + 1)]
        dx, dy = p1[0] - p0[0], p1[1] - p0[1]
        ln = math.hypot(dx, dy) or 1
        nx, ny = -dy / ln, dx / ln
        r = (w + (w_end - w) * i / (m - 1)) / 2
        left.append((pts[i][0] + nx * r, pts[i][1] + ny * r))
        right.append((pts[i][0] - nx * r, pts[i][1] - ny * r))
    (x1, y1), (x0, y0) = pts[-1], pts[-2]
    ln = math.hypot(x1 - x0, y1 - y0) or 1
    cap = (x1 + (x1 - x0) / ln * w_end * 0.4, y1 + (y1 - y0) / ln * w_end * 0.4)
    return left + [cap] + right[::-1]


def leaf_pts(bx, by, length, width, ang, tip=0.25):
    """An almond leaf from its base (bx, by) pointing at angle ang (degrees, 0 = right, -90 = up)."""
    w = width / 2
    raw = [(0, 0), (length * 0.15, -w * 0.7), (length * 0.45, -w), (length * 0.8, -w * 0.6), (length, -w * tip * 0.3),
           (length * 1.0, w * tip * 0.3), (length * 0.8, w * 0.6), (length * 0.45, w), (length * 0.15, w * 0.7)]
    return move(rot(raw, ang), bx, by)


def leaf(bx, by, length, width, ang, base, sh=0.1):
    """A shaded leaf with its midrib."""
    pts = leaf_pts(bx, by, length, width, ang)
    r = math.radians(ang)
    rib = [(bx + math.cos(r) * length * t, by + math.sin(r) * length * t) for t in (0.08, 0.5, 0.82)]
    hx, hy = bx + math.cos(r) * length * 0.45, by + math.sin(r) * length * 0.45
    ox, oy = math.sin(r) * width * 0.2, -math.cos(r) * width * 0.2
    if oy > 0:
        ox, oy = -ox, -oy
    return Part(pts, base, sh=sh, details=[stroke(rib, outline(base), IN_W, 0.8)],
                hl=(hx + ox, hy + oy, length * 0.18, width * 0.1, ang), hl_op=0.4)
