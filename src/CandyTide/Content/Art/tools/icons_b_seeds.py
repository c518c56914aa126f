"""Seed packets (IconSeeds): one design for all 18, a paper packet in a pastel of its flower with a crimped top in
the map's colour, a round window showing the flower, and the seed itself in front.

Map 1 seeds are glossy caramel drops, map 2 sugared gumdrops, map 3 licorice beans; the fifth seed of each map
is striped and the sixth (the rarest flower) gets a gold rim and a twinkle.
"""
import math

from icons_b_common import (Part, WHITE, shadow as shadow_of, circle, ell, ellipse, light, mix, move, n, outline, path, placed, render,
                            rot, rounded, smooth, sparkle, stroke)

BAND = {1: '#3FD6D0', 2: '#E0508F', 3: '#4E6FA8'}
PAPER = {  # packet paper per flower: a pastel of the bloom
    'KDM001Fl0001': '#FFF3DA', 'KDM001Fl0002': '#F6D2A8', 'KDM001Fl0003': '#FFE6A6', 'KDM001Fl0004': '#F8D0A0',
    'KDM001Fl0005': '#FFD8A0', 'KDM001Fl0006': '#FFEC9E',
    'KDM002Fl0001': '#FFD0E4', 'KDM002Fl0002': '#FFC8D4', 'KDM002Fl0003': '#FFD4C4', 'KDM002Fl0004': '#DCCBF4',
    'KDM002Fl0005': '#FFD2EC', 'KDM002Fl0006': '#FFF0C8',
    'KDM003Fl0001': '#CFC6EC', 'KDM003Fl0002': '#CBD3E6', 'KDM003Fl0003': '#FFD8C8', 'KDM003Fl0004': '#E2D4FF',
    'KDM003Fl0005': '#D4E8F8', 'KDM003Fl0006': '#D0C8E8',
}
SEED = {  # seed colour per flower
    'KDM001Fl0001': '#C98A4A', 'KDM001Fl0002': '#A8612A', 'KDM001Fl0003': '#E09A2A', 'KDM001Fl0004': '#B8652A',
    'KDM001Fl0005': '#C9782E', 'KDM001Fl0006': '#D9A030',
    'KDM002Fl0001': '#F25C9A', 'KDM002Fl0002': '#E8456E', 'KDM002Fl0003': '#FF8A6E', 'KDM002Fl0004': '#8A5CC7',
    'KDM002Fl0005': '#FF7EC8', 'KDM002Fl0006': '#7FD67A',
    'KDM003Fl0001': '#3A3348', 'KDM003Fl0002': '#3A3348', 'KDM003Fl0003': '#3A3348', 'KDM003Fl0004': '#3A3348',
    'KDM003Fl0005': '#3A3348', 'KDM003Fl0006': '#3A3348',
}
ACCENT3 = {'KDM003Fl0001': '#9BE8D8', 'KDM003Fl0002': '#FF7EC8', 'KDM003Fl0003': '#FFB347', 'KDM003Fl0004': '#B88CFF',
           'KDM003Fl0005': '#8FC3E8', 'KDM003Fl0006': '#7CF2B0'}
WINDOW = (128, 124, 60)


def packet(svg, fid, flower):
    m, k = int(fid[5]), int(fid[-1])
    paper, band = PAPER[fid], BAND[m]
    body_d = rounded([(50, 44), (206, 44), (212, 236), (44, 236)], 18)
    stripe = path('M30 206L226 206L226 250L30 250Z', band, op=0.9)
    dots = [circle(x, 221, 4.5, WHITE, op=0.9) for x in (104, 128, 152)]
    fold = path('M150 40L230 40L230 250L166 250Z', mix(paper, '#8A6A50', 0.35), op=0.18)
    edge = outline(shadow_of(paper))
    body = Part(None, paper, d=body_d, sh=0, out=edge,
                details=[fold, stripe] + dots + [ellipse(70, 110, 7, 34, WHITE, 0.5, 4)])
    top = []
    for i in range(9):
        x = 48 + i * 20
        top.append((x, 30 if i % 2 == 0 else 36))
    crimp = [(44, 40)] + top + [(212, 40), (212, 62), (44, 62)]
    crimp_part = Part(crimp, band, sh=0.04, details=[
        stroke([(54, 52), (202, 52)], WHITE, 3, 0.55, curve=False)])
    parts = [body, crimp_part]
    cx, cy, r = WINDOW
    frame_col = '#FFC94D' if k == 6 else WHITE
    win = Part(ell(cx, cy, r, r, count=16), '#FFF9EE', sh=0, out=edge, inner=0,
               silhouette=False)
    parts.append(win)
    items = render(svg, parts)
    clip = svg.clip(smooth(ell(cx, cy, r - 2, r - 2, count=16)))
    back, fparts, front = flower
    s = 0.56
    inner = back + render(svg, fparts, 0.8) + front
    sky = circle(cx, cy + 46, r, light(band, 0.75))
    items.append('<g clip-path="url(#%s)">%s%s</g>' % (clip, sky, placed(inner, cx - 128 * s, cy - 110 * s, s)))
    items.append(circle(cx, cy, r, 'none', frame_col, 8))
    items.append(circle(cx, cy, r + 5, 'none', edge, 3))
    items.append(circle(cx, cy, r - 5, 'none', edge, 2.5, 0.6))
    items += seed(svg, fid, m, k)
    return items


def seed(svg, fid, m, k):
    col = SEED[fid]
    cx, cy = 184, 204
    if m == 1:
        pts = move(rot([(0, -34), (16, -16), (22, 6), (12, 24), (-12, 24), (-22, 6), (-16, -16)], 28), cx, cy)
    elif m == 2:
        pts = move([(-28, 20), (-28, 0), (-20, -18), (0, -26), (20, -18), (28, 0), (28, 20), (0, 24)], cx, cy)
    else:
        pts = move(rot([(-30, -4), (-22, -16), (0, -20), (22, -16), (30, -4), (24, 14), (0, 20), (-24, 14)], -24), cx,
                   cy)
    det = []
    if m == 2:
        det += [circle(cx + x, cy + y, 2.4, WHITE, op=0.9) for x, y in ((-14, -6), (6, -14), (14, 2), (-4, 6), (-18, 10),
                                                                      (10, 14), (20, -6))]
    if m == 3:
        det += [stroke(rot([(cx - 18, cy + 2), (cx, cy + 6), (cx + 18, cy + 2)], -24, cx, cy), ACCENT3[fid], 5)]
    if k == 5:
        det += [stroke(rot([(cx + d, cy - 30), (cx + d * 1.3, cy), (cx + d, cy + 30)], 28 if m == 1 else 0, cx, cy),
                       light(col, 0.5) if m != 3 else '#6A5E82', 5, 0.9) for d in (-10, 4)]
    hl = (cx - 8, cy - 10, 5, 9, 28)
    p = Part(pts, col, sh=0.12, details=det, hl=hl, hl_op=0.6)
    if k == 6:
        p.out = '#C98A1E'
    out = render(svg, [p])
    if k == 6:
        out.append(sparkle(cx + 24, cy - 30, 10))
    return out
