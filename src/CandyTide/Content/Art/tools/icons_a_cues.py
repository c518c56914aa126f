"""What makes a sweet read as a sweet at play size (about 45 px): a wrapper's twisted ends, a lolly stick, a frilled
paper cup, a sugar coat, a cellophane plume. Shared by the candy generators (icons_a_candy*.py); all at the doubled
canvas of icons_a_common.
"""
import math

from icons_a_common import (SW, IN, WHITE, body, circle, ellipse, group, line, mix, outline_of, path, rounded, scatter,
                            shade, smooth, n)


def stick(x0, y0, x1, y1, w=20, color='#FFF6EA', stripe='#FF8A7A'):
    """A lolly stick from the candy (x0, y0) down to its end, with a spiral stripe; draw it before the candy."""
    out = outline_of(color)
    items = [line([(x0, y0), (x1, y1)], out, w + 2 * SW), line([(x0, y0), (x1, y1)], color, w)]
    if stripe:
        ln = math.hypot(x1 - x0, y1 - y0)
        ux, uy = (x1 - x0) / ln, (y1 - y0) / ln
        k = 0.0
        while k < ln - w * 0.6:
            ax, ay = x0 + ux * k, y0 + uy * k
            bx, by = x0 + ux * (k + w * 0.9), y0 + uy * (k + w * 0.9)
            px, py = -uy * w * 0.42, ux * w * 0.42
            items.append(line([(ax - px, ay - py), (bx + px, by + py)], stripe, w * 0.34, 0.9))
            k += w * 1.5
    items.append(line([(x0 - w * 0.22, y0 + 6), (x1 - w * 0.22, y1 - 8)], WHITE, w * 0.22, 0.55))
    return items


def bow(x, y, r, color):
    """A small ribbon bow (two loops, two tails, a knot)."""
    out = outline_of(color)
    items = []
    for k in (-1, 1):
        tail = [(x + k * r * 0.1, y), (x + k * r * 0.55, y + r * 1.0), (x + k * r * 0.3, y + r * 1.05),
                (x + k * r * 0.02, y + r * 0.2)]
        items.append(path(rounded(tail, r * 0.12), shade(color, 0.9), out, IN))
    for k in (-1, 1):
        loop = [(x, y), (x + k * r * 0.95, y - r * 0.62), (x + k * r * 1.1, y + r * 0.1), (x + k * r * 0.3, y + r * 0.22)]
        items.append(path(smooth(loop), color, out, IN + 0.5))
        items.append(ellipse(x + k * r * 0.6, y - r * 0.22, r * 0.22, r * 0.1, WHITE, 0.5, k * -25))
    items.append(circle(x, y, r * 0.28, shade(color, 1.05), out, IN))
    return items


def cellophane_end(side, y=0.0, reach=116, color=WHITE, tint=None, span=48, inner=54):
    """A clear wrapper's twisted end fanning out from the candy at x = side * inner; crinkles and shine."""
    k = side
    pts = [(k * inner, y - 16), (k * (inner + 22), y - 9), (k * (reach - 18), y - span), (k * reach, y - span * 0.82),
           (k * (reach + 2), y - span * 0.4), (k * (reach + 8), y), (k * (reach + 2), y + span * 0.4),
           (k * reach, y + span * 0.82), (k * (reach - 18), y + span), (k * (inner + 22), y + 9), (k * inner, y + 16)]
    fill = tint or mix(color, WHITE, 0.55)
    items = [path(smooth(pts), fill, shade(fill, 0.62, 1.3), SW, op=0.92)]
    for dy in (-0.55, 0, 0.55):
        items.append(path('M%s %s Q%s %s %s %s' % (n(k * (inner + 24)), n(y + dy * 10), n(k * (reach - 22)), n(y + dy * span * 0.6),
                                                  n(k * (reach - 2)), n(y + dy * span * 0.9)), 'none',
                          shade(fill, 0.7, 1.3), IN, 0.7))
    items.append(path('M%s %s Q%s %s %s %s' % (n(k * (inner + 28)), n(y - 12), n(k * (reach - 30)), n(y - span * 0.6),
                                              n(k * (reach - 16)), n(y - span * 0.8)), 'none', WHITE, 6, 0.75))
    items.append(path(rounded([(k * (inner + 6), y - 18), (k * (inner + 20), y - 14), (k * (inner + 20), y + 14),
                               (k * (inner + 6), y + 18)], 6),
                      shade(fill, 0.85, 1.2), shade(fill, 0.6, 1.3), IN))
    return items


def cellophane_over(d, sheen=0.22):
    """A clear film over a candy's body: a faint fill, a bright rim and two glints."""
    return [path(d, WHITE, op=sheen)]


def paper_cup(y_top, half_top, half_bottom, y_bottom, color, count=9):
    """A frilled paper candy cup under a chocolate, from its rim (y_top) to its foot."""
    out = outline_of(color)
    scallop = []
    steps = count * 2
    for i in range(steps + 1):
        t = i / steps
        x = -half_top - 8 + (2 * half_top + 16) * t
        scallop.append((x, y_top - (10 if i % 2 else 0)))
    body_pts = [(-half_top, y_top), (half_top, y_top), (half_bottom, y_bottom), (-half_bottom, y_bottom)]
    pleats = [line([(x, y_top + 4), (x * half_bottom / half_top, y_bottom - 4)], shade(color, 0.78), IN, 0.8)
              for x in [(-half_top + (2 * half_top) * (i + 0.5) / count) for i in range(count)]]
    items = [path(rounded(body_pts, 10), color, out, SW)]
    items += pleats
    items.append(path(smooth(scallop + [(half_top + 8, y_top + 14), (-half_top - 8, y_top + 14)]), mix(color, WHITE, 0.35),
                      out, IN + 1))
    items.append(line([(-half_top + 8, y_top + 22), (-half_bottom + 10, y_bottom - 10)], WHITE, 6, 0.45))
    return items


def sugar(seed, count, region, size=4.0, colors=(WHITE, '#F4FBFF')):
    """A coat of sugar crystals over a region of the body (clip it to the body)."""
    return scatter(seed, count, region, size, list(colors), 'crystal')


def plume(x, y, color, ribbon):
    """A cellophane twist gathered above a wrapped sweet at (x, y), tied with a ribbon."""
    out = shade(color, 0.62, 1.3)
    fan = [(x - 10, y + 6), (x - 34, y - 36), (x - 22, y - 44), (x - 8, y - 34), (x, y - 48), (x + 8, y - 34),
           (x + 22, y - 44), (x + 34, y - 36), (x + 10, y + 6)]
    items = [path(smooth(fan), color, out, SW, op=0.95),
             line([(x - 14, y - 30), (x - 20, y - 38)], out, IN, 0.6), line([(x + 14, y - 30), (x + 20, y - 38)], out, IN, 0.6),
             line([(x - 4, y - 16), (x - 6, y - 38)], WHITE, 5, 0.7)]
    items += bow(x, y + 2, 22, ribbon)
    return items
