"""Body parts of one cat coat: head, ears, face, body, paws, hind legs and tail segments (Parts/Cat/<ID>/...)."""
import math

from skel_svg import (Svg, offset, smooth, superellipse, ellipse_pts, mirror, move, shaded, path, ellipse, circle,
                      line, group, outline_of, mix, scale_pts, capsule)

SW = 3.0          # outline weight of cat parts
IN = 1.8          # inner detail lines
TAIL = [(20, 8.2), (19, 7.4), (17, 6.6)]  # (length, radius) of the three tail segments, base to tip

# Body outline, right half, from the bottom centre up (pivot = bottom centre, y down).
BODY_R = [(0, 0.5), (18, 0.5), (28, -0.5), (34.5, -4), (37.5, -11), (38.5, -21), (37.5, -31), (34.5, -41),
          (29.5, -50), (22, -57.5), (12, -62.5), (0, -64)]


def body_pts(pad=0.0):
    pts = BODY_R + mirror(BODY_R[1:-1])
    return offset(pts, pad) if pad else pts


def body_half_width(y):
    """Half width of the body at height y (y down, 0 at the bottom)."""
    pts = BODY_R
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        if y1 <= y <= y0:
            t = (y - y0) / (y1 - y0) if y1 != y0 else 0
            return x0 + (x1 - x0) * t
    return 0.0


def head_pts():
    def bulge(t):
        return 1 + 0.05 * (math.exp(-((t - 0.5) / 0.35) ** 2) + math.exp(-((t - (math.pi - 0.5)) / 0.35) ** 2))
    return superellipse(0, -36, 44, 35, 2.5, 40, bulge)


EAR = [(-15, 3), (-13.5, -6), (-8.5, -17), (-3, -25), (3, -25), (8.5, -17), (13.5, -6), (15, 3)]


def paw_pts():
    return superellipse(0, 0, 11.5, 9.5, 2.3, 28)


def hind_pts(side):
    left = [(-19, -1), (-27, 0.5), (-37, 0.5), (-45, -2.5), (-47.5, -9), (-46, -19), (-40.5, -27.5), (-32, -31),
            (-23.5, -28), (-18.5, -19), (-17.5, -9)]
    return left if side < 0 else [(-x, y) for x, y in reversed(left)]


def colours(c, part):
    """Main fill and outline of one part for this coat."""
    base = c['base']
    if c['pattern'] == 'points':
        p = c['points']
        amount = {'earL': 0.9, 'earR': 0.9, 'pawL': 0.65, 'pawR': 0.65, 'tail1': 0.45, 'tail2': 0.75,
                  'tail3': 0.95}.get(part, 0)
        base = mix(base, p, amount)
    if part in ('pawL', 'pawR') and 'mittens' in c['white']:
        base = c['white_color']
    out = c['outline'] if c['outline'] and base == c['base'] else outline_of(base)
    if c['pattern'] == 'points' and part in ('head', 'body', 'hindL', 'hindR'):
        out = outline_of(c['base'])
    return base, out


def markings(svg, c, part):
    """Stripes, white fur, patches and points drawn inside a part's outline."""
    items = []
    w = c['white_color']
    st = c['stripes']
    if c['pattern'] == 'tabby' and st:
        items += tabby(part, st)
    for p, cx, cy, rx, ry, col in c['patches']:
        if p == part:
            items.append(path(smooth(ellipse_pts(cx, cy, rx, ry, 14, 20)), col))
    white = c['white']
    if part == 'head':
        if 'blaze' in white:
            items.append(path(smooth([(-10, -20), (-3.5, -42), (0, -49), (3.5, -42), (10, -20)]), w))
        if 'muzzle' in white:
            items += [ellipse(-8.5, -21, 11.5, 9, w), ellipse(8.5, -21, 11.5, 9, w), ellipse(0, -15.5, 9.5, 6.5, w)]
        if c['pattern'] == 'points':
            p = c['points']
            items += [path(smooth([(-27, -30), (-17, -42), (0, -45), (17, -42), (27, -30), (20, -15), (0, -9),
                                   (-20, -15)]), p, op=0.45),
                      path(smooth([(-15, -27), (0, -34), (15, -27), (12, -15), (0, -11), (-12, -15)]), p, op=0.55)]
    if part == 'body':
        if 'bib' in white:
            items.append(path(smooth([(0, -66), (15, -60), (19, -46), (14, -30), (0, -22), (-14, -30), (-19, -46),
                                      (-15, -60)]), w))
    if part in ('hindL', 'hindR'):
        s = -1 if part == 'hindL' else 1
        if 'mittens' in white:
            items.append(ellipse(34.5 * s, -4, 13, 6.5, w))
        if c['pattern'] == 'points':
            items.append(ellipse(34.5 * s, -4, 13, 6.5, mix(c['base'], c['points'], 0.7)))
    if part == 'tail3' and 'tip' in white:
        items.append(circle(TAIL[2][0] + 1, 0, 8.5, w))
    return items


def tabby(part, st):
    s = []
    if part == 'head':
        s += [line([(0, -69.5), (0, -58)], st, 4.6), line([(-9.5, -67.5), (-7.5, -57.5)], st, 4),
              line([(9.5, -67.5), (7.5, -57.5)], st, 4)]
        for k in (-1, 1):
            s += [line([(46 * k, -37), (36 * k, -35)], st, 3.6), line([(45 * k, -28.5), (37 * k, -28)], st, 3.2)]
    elif part == 'body':
        for k in (-1, 1):
            for y in (-45, -32, -19):
                s.append(line([(42 * k, y - 2), (35 * k, y - 1.5), (28 * k, y + 1)], st, 5, smooth_it=True))
    elif part.startswith('tail'):
        length = TAIL[int(part[-1]) - 1][0]
        s.append(line([(length * 0.55 + 1.5, -10), (length * 0.55 - 1.5, 10)], st, 4.2))
    elif part in ('hindL', 'hindR'):
        k = -1 if part == 'hindL' else 1
        s.append(line([(48 * k, -19), (40 * k, -21.5), (33 * k, -22)], st, 4, smooth_it=True))
    elif part in ('earL', 'earR'):
        pass
    return s


def part(c, name, pts, size, pivot, hl, shadow=(-4, -5), extra=()):
    svg = Svg(size[0], size[1], pivot)
    base, out = colours(c, name)
    svg.add(*shaded(svg, pts, base, out, SW, markings(svg, c, name), shadow, 0.28, hl))
    svg.add(*extra)
    return svg


def head(c):
    pts = head_pts()
    svg = part(c, 'head', pts, (100, 84), (50, 78), (-22, -58, 10.5, 5.5, -28), (-5, -6))
    svg.add(ellipse(-27, -24, 6.5, 4, '#FF7E9E', 0.35), ellipse(27, -24, 6.5, 4, '#FF7E9E', 0.35))
    return svg


def ear(c, side):
    name = 'earL' if side < 0 else 'earR'
    base, out = colours(c, name)
    svg = Svg(38, 36, (19, 30))
    inner = move(scale_pts(EAR, 0.56, 0.62), 0, -3)
    details = markings(svg, c, name) + [path(smooth(inner), c['ear_inner'])]
    svg.add(*shaded(svg, EAR, base, out, SW, details, (-3, -3), 0.25, (-5, -15, 2.5, 5, 20)))
    return svg


def body(c):
    return part(c, 'body', body_pts(), (88, 72), (44, 68), (-17, -42, 8, 4.5, -35), (-5, -5))


def paw(c, side):
    name = 'pawL' if side < 0 else 'pawR'
    base, out = colours(c, name)
    svg = Svg(30, 26, (15, 13))
    toes = [line([(-3.8, 3.5), (-3.8, 8.5)], out, IN), line([(3.8, 3.5), (3.8, 8.5)], out, IN)]
    svg.add(*shaded(svg, paw_pts(), base, out, SW, markings(svg, c, name), (-2.5, -3), 0.25, (-4, -4, 3.5, 2.2, -20)))
    svg.add(*toes)
    return svg


def hind(c):
    svg = Svg(104, 40, (52, 36))
    for side in (-1, 1):
        name = 'hindL' if side < 0 else 'hindR'
        base, out = colours(c, name)
        svg.add(*shaded(svg, hind_pts(side), base, out, SW, markings(svg, c, name), (-3.5, -4), 0.28,
                        (side * 38 - 3, -22, 4.5, 3, -30)))
        toe = 40 * side
        svg.add(line([(toe, -2.5), (toe - 1.5 * side, 0.5)], out, IN))
    return svg


def tail(c, i):
    """Fill layer of one tail segment; its outline layer is drawn separately behind every fill."""
    length, r = TAIL[i - 1]
    name = 'tail%d' % i
    base, out = colours(c, name)
    m = r + 3
    svg = Svg(int(length + 2 * m + 2), int(2 * m + 2), (m + 1, m + 1))
    d = capsule(0, length, r - 1.5)
    cid = svg.clip(d)
    inner = markings(svg, c, name)
    svg.add(path(d, base), group(inner, clip=cid))
    return svg


def tail_line(c, i):
    length, r = TAIL[i - 1]
    _, out = colours(c, 'tail%d' % i)
    m = r + 3
    svg = Svg(int(length + 2 * m + 2), int(2 * m + 2), (m + 1, m + 1))
    svg.add(path(capsule(0, length, r + 1.5), out))
    return svg


# ---------- face ----------

def eyes(c):
    svg = Svg(64, 30, (32, 15))
    iris = c['eyes']
    for k, x in enumerate((-17, 17)):
        col = iris[k % len(iris)]
        g = svg.linear([(0, mix(col, '#2A2236', 0.45)), (1, mix(col, '#FFFFFF', 0.15))])
        svg.add(ellipse(x, 0, 8.6, 10.3, g, stroke='#2A2236', sw=1.8),
                ellipse(x, -0.8, 5.6, 7.4, '#2A2236'),
                circle(x - 2.8, -4.4, 3.4, '#FFFFFF'),
                circle(x + 3.0, 3.4, 1.6, '#FFFFFF', op=0.9))
    return svg


def eyes_closed(c, kind):
    svg = Svg(64, 30, (32, 15))
    ink = c['eye_ink']
    for x in (-17, 17):
        if kind == 'closed':
            svg.add(line([(x - 8, 1), (x, 4.5), (x + 8, 1)], ink, 2.6, smooth_it=True))
        elif kind == 'happy':
            svg.add(line([(x - 8, 3.5), (x, -4.5), (x + 8, 3.5)], ink, 2.8, smooth_it=True))
        else:
            k = 1 if x < 0 else -1
            svg.add(path('M%s -5.5 L%s 0 L%s 5.5' % (x - 5 * k, x + 4 * k, x - 5 * k), 'none', ink, 2.8))
    return svg


NOSE = [(-4.8, -2.4), (0, -3.0), (4.8, -2.4), (1.3, 2.4), (-1.3, 2.4)]


def nose(c):
    return [path(smooth(NOSE), c['nose'], outline_of(c['nose']), 1.2), ellipse(-1.5, -1.4, 1.4, 0.8, '#FFFFFF', 0.6)]


def mouth(c, kind):
    svg = Svg(30, 24, (15, 7))
    ink = c['mouth_ink']
    if kind == 'open':
        d = 'M-5.5 4.5 Q0 3 5.5 4.5 Q5 13 0 13 Q-5 13 -5.5 4.5 Z'
        cid = svg.clip(d)
        svg.add(path(d, '#7A2E3E'), group([ellipse(0, 11.5, 4, 2.8, '#F77E98')], clip=cid),
                path(d, 'none', ink, 1.6))
    else:
        svg.add(line([(0, 2.4), (0, 4.8)], ink, 1.7),
                path('M-6.2 4 Q-3.1 8.6 0 4.8 Q3.1 8.6 6.2 4', 'none', ink, 1.7))
        if kind == 'lick':
            svg.add(path('M-3.2 6.4 L3.2 6.4 L3.2 9.5 Q3.2 12.5 0 12.5 Q-3.2 12.5 -3.2 9.5 Z', '#F77E98',
                         '#C94F6D', 1.3), line([(0, 7.4), (0, 10)], '#C94F6D', 1))
    svg.add(*nose(c))
    return svg


def write_coat(cat_id, c):
    root = 'Parts/Cat/' + cat_id + '/'
    head(c).write(root + 'Head')
    ear(c, -1).write(root + 'EarL')
    ear(c, 1).write(root + 'EarR')
    body(c).write(root + 'Body')
    hind(c).write(root + 'Hind')
    paw(c, -1).write(root + 'PawL')
    paw(c, 1).write(root + 'PawR')
    for i in (1, 2, 3):
        tail(c, i).write(root + 'Tail%d' % i)
        tail_line(c, i).write(root + 'TailLine%d' % i)
    eyes(c).write(root + 'Eyes')
    eyes_closed(c, 'closed').write(root + 'EyesClosed')
    eyes_closed(c, 'happy').write(root + 'EyesHappy')
    eyes_closed(c, 'squeeze').write(root + 'EyesSqueeze')
    mouth(c, 'w').write(root + 'Mouth')
    mouth(c, 'open').write(root + 'MouthOpen')
    mouth(c, 'lick').write(root + 'MouthLick')
