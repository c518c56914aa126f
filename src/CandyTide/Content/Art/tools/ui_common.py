"""Shared helpers for the UI skin generators (ui_*.py): colours, shapes and the house shading.

Every shaded shape follows the art direction: an outline in a darker shade of its own fill, a shadow
on the lower right and one white highlight on the upper left (light from the top left).
"""
import colorsys
import os

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
UI = os.path.join(ART, "UI")

# Shared UI colours.
CREAM = "#FFF7E8"
CREAM_BORDER = "#F2C38B"
CREAM_SHADOW = "#D9A066"
NAVY = "#2B3A55"
NAVY_SHADOW = "#1B2A44"
GREEN, GREEN_LIP = "#5CC96B", "#3FA452"
BLUE, BLUE_LIP = "#4DAEF0", "#2E86C8"
ORANGE, ORANGE_LIP = "#FFB13D", "#E08A12"
RED, RED_LIP = "#F0625A", "#C8413A"
GREY, GREY_LIP = "#C3C9D2", "#9AA3AF"
GOLD = "#FFC94D"
PINK = "#FF7EC8"
WHITE = "#FFFFFF"


def fmt(v):
    if isinstance(v, float):
        s = "%.1f" % v
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def _rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))


def _hex(rgb):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(x * 255))) for x in rgb)


def adjust(c, l=1.0, s=1.0, ds=0.0):
    h, ll, ss = colorsys.rgb_to_hls(*_rgb(c))
    return _hex(colorsys.hls_to_rgb(h, max(0, min(1, ll * l)), max(0, min(1, ss * s + ds))))


def hsv(c, v=1.0, s=1.0, ds=0.0):
    h, ss, vv = colorsys.rgb_to_hsv(*_rgb(c))
    return _hex(colorsys.hsv_to_rgb(h, max(0, min(1, ss * s + ds)), max(0, min(1, vv * v))))


def outline(c):
    """The outline of a fill: its hue, about 35 % darker and a little more saturated."""
    return hsv(c, 0.68, 1.2, 0.05)


def shade(c, k=0.15):
    """The base darkened by k (the shadow side of a shape)."""
    return hsv(c, 1 - k, 1 + k * 0.6, k * 0.1)


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def light(c, t):
    return mix(c, WHITE, t)


class Sh:
    """One SVG shape; `el` writes it with the paint given."""

    def __init__(self, tag, **a):
        self.tag, self.a = tag, a

    def el(self, **kw):
        a = dict(self.a)
        a.update(kw)
        parts = []
        for k, v in a.items():
            if v is None:
                continue
            parts.append('%s="%s"' % (k.replace("_", "-"), fmt(v)))
        return "<%s %s/>" % (self.tag, " ".join(parts))


def circle(cx, cy, r, **a):
    return Sh("circle", cx=cx, cy=cy, r=r, **a)


def ellipse(cx, cy, rx, ry, rot=0, **a):
    t = "rotate(%s %s %s)" % (fmt(rot), fmt(cx), fmt(cy)) if rot else None
    return Sh("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, transform=t, **a)


def rect(x, y, w, h, rx=0, **a):
    return Sh("rect", x=x, y=y, width=w, height=h, rx=rx if rx else None, **a)


def path(d, **a):
    return Sh("path", d=d, **a)


def poly(pts, **a):
    return Sh("polygon", points=" ".join("%s,%s" % (fmt(x), fmt(y)) for x, y in pts), **a)


def rounded_poly(pts, r):
    """A closed path through the points with every corner rounded by about r."""
    n = len(pts)
    d = []
    for i in range(n):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % n]
        v1 = (p0[0] - p1[0], p0[1] - p1[1])
        v2 = (p2[0] - p1[0], p2[1] - p1[1])
        l1 = (v1[0] ** 2 + v1[1] ** 2) ** 0.5
        l2 = (v2[0] ** 2 + v2[1] ** 2) ** 0.5
        k1, k2 = min(r, l1 / 2) / l1, min(r, l2 / 2) / l2
        a = (p1[0] + v1[0] * k1, p1[1] + v1[1] * k1)
        b = (p1[0] + v2[0] * k2, p1[1] + v2[1] * k2)
        d.append(("M" if i == 0 else "L") + "%s %s" % (fmt(round(a[0], 1)), fmt(round(a[1], 1))))
        d.append("Q%s %s %s %s" % (fmt(round(p1[0], 1)), fmt(round(p1[1], 1)), fmt(round(b[0], 1)), fmt(round(b[1], 1))))
    return "".join(d) + "Z"


class Svg:
    def __init__(self, w, h, vb=None, border=None, pivot=None):
        self.w, self.h = w, h
        self.vb = vb or (0, 0, w, h)
        self.border, self.pivot = border, pivot
        self.defs, self.body, self.n = [], [], 0

    def uid(self, p="i"):
        self.n += 1
        return "%s%d" % (p, self.n)

    def add(self, *s):
        self.body.extend(s)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        i = self.uid("l")
        u = ' gradientUnits="userSpaceOnUse"' if user else ""
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (fmt(o), c, ' stop-opacity="%s"' % fmt(op) if op < 1 else "")
                     for o, c, op in _stops(stops))
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>'
                         % (i, fmt(x1), fmt(y1), fmt(x2), fmt(y2), u, st))
        return "url(#%s)" % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, user=False):
        i = self.uid("r")
        u = ' gradientUnits="userSpaceOnUse"' if user else ""
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (fmt(o), c, ' stop-opacity="%s"' % fmt(op) if op < 1 else "")
                     for o, c, op in _stops(stops))
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>'
                         % (i, fmt(cx), fmt(cy), fmt(r), u, st))
        return "url(#%s)" % i

    def clip(self, shapes):
        i = self.uid("c")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (i, "".join(s.el() for s in shapes)))
        return "url(#%s)" % i

    def text(self):
        vb = " ".join(fmt(v) for v in self.vb)
        extra = ""
        if self.border:
            extra += ' data-border="%s"' % " ".join(fmt(v) for v in self.border)
        if self.pivot:
            extra += ' data-pivot="%s"' % " ".join(("%.2f" % v).rstrip("0").rstrip(".") for v in self.pivot)
        out = ['<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="%s"%s>'
               % (fmt(self.w), fmt(self.h), vb, extra)]
        if self.defs:
            out.append("<defs>" + "".join(self.defs) + "</defs>")
        out.extend(self.body)
        out.append("</svg>")
        return "\n".join(out) + "\n"

    def save(self, name):
        p = os.path.join(ART, name + ".svg")
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w", encoding="utf-8") as f:
            f.write(self.text())
        return p


def _stops(stops):
    for s in stops:
        if len(s) == 2:
            yield s[0], s[1], 1
        else:
            yield s


def g(inner, **a):
    parts = " ".join('%s="%s"' % (k.replace("_", "-"), fmt(v)) for k, v in a.items() if v is not None)
    return "<g %s>%s</g>" % (parts, "".join(inner)) if parts else "<g>%s</g>" % "".join(inner)


def body(svg, shapes, base, sw=6, ol=None, sh=None, off=(-12, -12), grad=False):
    """Outlined, shaded silhouette of the union of `shapes`; returns the clip of the silhouette.

    The outline is drawn as a wide underlay so overlapping parts join without seams; the shadow is the
    part of the silhouette not covered by the silhouette moved up-left by `off`."""
    ol = ol or outline(base)
    sh = sh or shade(base)
    rnd = dict(stroke_linejoin="round", stroke_linecap="round")
    if sw:
        svg.add(*[s.el(fill=ol, stroke=ol, stroke_width=2 * sw, **rnd) for s in shapes])
    c = svg.clip(shapes)
    if grad:
        fill = svg.lin([(0, base), (1, sh)])
        svg.add(*[s.el(fill=fill) for s in shapes])
    elif off:
        svg.add(*[s.el(fill=sh) for s in shapes])
        svg.add(g([g([s.el(fill=base) for s in shapes], transform="translate(%s %s)" % (fmt(off[0]), fmt(off[1])))],
                  clip_path=c))
    else:
        svg.add(*[s.el(fill=base) for s in shapes])
    return c


def gloss(svg, cx, cy, rx, ry, rot=-35, op=0.5, clip=None):
    e = ellipse(cx, cy, rx, ry, rot).el(fill=WHITE, fill_opacity=op)
    svg.add(g([e], clip_path=clip) if clip else e)


def streak(svg, d, w, op=0.55, clip=None):
    e = path(d).el(fill="none", stroke=WHITE, stroke_opacity=op, stroke_width=w, stroke_linecap="round")
    svg.add(g([e], clip_path=clip) if clip else e)


def line(svg, d, col, w=3, op=None, fill="none"):
    svg.add(path(d).el(fill=fill, stroke=col, stroke_width=w, stroke_linecap="round", stroke_linejoin="round",
                       stroke_opacity=op))


def sparkle(cx, cy, r, k=0.28):
    """A soft four-point twinkle as a path."""
    a = r * k
    return path("M%s %sQ%s %s %s %sQ%s %s %s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx, cy - r, cx + a, cy - a, cx + r, cy, cx + a, cy + a, cx, cy + r, cx - a, cy + a, cx - r, cy, cx - a, cy - a,
        cx, cy - r)))


# Icons are drawn on a 256-unit board and rastered at 128 px (main-screen icons sit ~110 px on a 170 px base).
SW = 7
DL = 4


def icon(size=128, pivot=None):
    return Svg(size, size, vb=(0, 0, 256, 256), pivot=pivot)


def eye(svg, cx, cy, rx=13, ry=16, col=NAVY):
    """A big cartoon eye with two highlights."""
    svg.add(ellipse(cx, cy, rx, ry).el(fill=col))
    svg.add(circle(cx - rx * 0.3, cy - ry * 0.35, rx * 0.38).el(fill=WHITE))
    svg.add(circle(cx + rx * 0.35, cy + ry * 0.35, rx * 0.18).el(fill=WHITE))
