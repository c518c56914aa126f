"""Tree pictures of maps 3 to 5 (see icons_b_trees): snowy pine, marzipan fruit tree, starlight frond plant."""
import math

from icons_b_common import (Part, WHITE, circle, ell, leaf, light, mix, move, rot, smooth, sparkle, star, stroke,
                            tube)

FOOT = (128, 256)
HEIGHT = [92, 132, 170, 206, 236]


def _trunk(h, w0, w1, col, bend=4):
    x, y = FOOT
    pts = [(x, y + 4), (x + bend, y - h * 0.35), (x - bend * 0.5, y - h * 0.7), (x, y - h)]
    return Part(tube(pts, w0, w1), col, sh=0.14, inner=0)


# ---------- map 3: snowy pine with aurora lanterns ----------

def pine_tier(cx, base_y, w, h, col):
    pts = [(cx - w, base_y), (cx - w * 0.55, base_y - h * 0.45), (cx - w * 0.18, base_y - h * 0.9), (cx, base_y - h),
           (cx + w * 0.18, base_y - h * 0.9), (cx + w * 0.55, base_y - h * 0.45), (cx + w, base_y),
           (cx + w * 0.5, base_y + h * 0.1), (cx, base_y + h * 0.05), (cx - w * 0.5, base_y + h * 0.1)]
    snow = [(cx - w * 0.95, base_y - 2), (cx - w * 0.6, base_y - h * 0.18), (cx - w * 0.3, base_y - h * 0.08),
            (cx, base_y - h * 0.2), (cx + w * 0.3, base_y - h * 0.08), (cx + w * 0.6, base_y - h * 0.18),
            (cx + w * 0.95, base_y - 2), (cx + w * 0.5, base_y + h * 0.1), (cx, base_y + h * 0.05),
            (cx - w * 0.5, base_y + h * 0.1)]
    cap = [(cx - w * 0.26, base_y - h * 0.78), (cx, base_y - h - 2), (cx + w * 0.26, base_y - h * 0.78),
           (cx + w * 0.1, base_y - h * 0.7), (cx - w * 0.1, base_y - h * 0.72)]
    tier = Part(pts, col, sh=0.08, details=[path_snow(snow), path_snow(cap)],
                hl=(cx - w * 0.4, base_y - h * 0.4, w * 0.1, h * 0.16, 30), hl_op=0.3)
    return tier


def path_snow(pts):
    from icons_b_common import path
    return path(smooth(pts), '#F4FBFF')


def lantern(cx, cy, r, col):
    glow = circle(cx, cy, r * 1.9, col, op=0.25)
    body = Part(ell(cx, cy, r, r), col, sh=0.12, hl=(cx - r * 0.35, cy - r * 0.35, r * 0.28, r * 0.18, -35),
                hl_op=0.75)
    cap = Part([(cx - r * 0.4, cy - r * 0.8), (cx + r * 0.4, cy - r * 0.8), (cx + r * 0.3, cy - r * 1.25),
                (cx - r * 0.3, cy - r * 1.25)], '#FFD75E', sh=0.1)
    return [glow], [body, cap]


def map3(lv):
    pine = '#3FA58E'
    h = HEIGHT[lv]
    x0, y0 = FOOT
    parts, back, front = [_trunk(36 + lv * 6, 14 + lv * 3, 12 + lv * 2, '#9A6A48', 0)], [], []
    tiers = lv + 1
    top_y = y0 - h
    base_y = y0 - 28 - lv * 4
    span = base_y - top_y
    for i in range(tiers):
        t = i / max(1, tiers - 1) if tiers > 1 else 0
        w = (54 + lv * 18) * (1 - 0.6 * t) if tiers > 1 else 50
        th = span / tiers * 1.6 if tiers > 1 else span
        by = base_y - (span - th) * t
        col = pine if i % 2 == 0 else mix(pine, '#7CF2B0', 0.2)
        parts.append(pine_tier(x0, by, w, th, col))
    lights = [[], [], [(-34, -40), (30, -70)], [(-50, -46), (44, -60), (-20, -110), (24, -140)],
              [(-64, -48), (60, -56), (-36, -108), (40, -118), (-10, -160), (18, -76)]][lv]
    cols = ['#7CF2B0', '#B88CFF', '#FFD75E', '#9BE8D8']
    for i, (dx, dy) in enumerate(lights):
        b, p = lantern(x0 + dx, base_y + dy, 9 + lv * 1.5, cols[i % 4])
        back += b
        parts += p
    if lv == 4:
        parts.append(Part(star(x0, top_y - 2, 22, 10, 5), '#FFD75E', d=smooth(star(x0, top_y - 2, 22, 10, 5), k=0.5),
                          sh=0.1, hl=(x0 - 6, top_y - 10, 5, 3, -30), hl_op=0.6))
        front += [sparkle(34, 44, 10, '#E6F7FF', '#6FB7D9'), sparkle(222, 60, 9, '#F4EEFF', '#B88CFF'),
                  sparkle(214, 180, 7, '#EFFFF6', '#3FC98A'), sparkle(40, 170, 7, '#E6F7FF', '#6FB7D9')]
    return back, parts, front


# ---------- map 4: marzipan fruit tree ----------

def fruit(cx, cy, r, col='#FFA94D'):
    body = Part(ell(cx, cy, r, r * 0.94), col, sh=0.12, hl=(cx - r * 0.35, cy - r * 0.3, r * 0.26, r * 0.16, -35),
                hl_op=0.6, details=[circle(cx + x * r, cy + y * r, r * 0.06, mix(col, '#B8651E', 0.5), op=0.6)
                                    for x, y in ((0.2, 0.2), (-0.1, 0.4), (0.45, -0.1), (0.1, -0.2))])
    lf = leaf(cx + 2, cy - r * 0.9, r * 0.9, r * 0.5, -40, '#6FBF5A')
    return [body, lf]


def map4(lv):
    lime, emerald, almond = '#B6E85A', '#2FBF9B', '#E3B27A'
    h = HEIGHT[lv]
    x0, y0 = FOOT
    parts, front = [], []
    if lv <= 1:
        parts.append(_trunk(h - 20, 10, 8, '#5CA84A'))
        tips = [(x0, y0 - h + 20)]
        for i, (a, s) in enumerate(((-150, 30), (-30, 30), (-90, 34), (-170, 26), (-10, 26))[:3 + lv * 2]):
            r = math.radians(a)
            by = y0 - h + 20 + (i // 3) * 34
            parts.append(Part(ell(x0 + math.cos(r) * s, by + math.sin(r) * s * 0.8, s * 0.7, s * 0.62),
                              lime if i % 2 else mix(lime, emerald, 0.35), sh=0.1,
                              hl=(x0 + math.cos(r) * s - s * 0.25, by + math.sin(r) * s * 0.8 - s * 0.25, s * 0.16,
                                  s * 0.1, -30), hl_op=0.4))
        return [], parts, front
    parts.append(_trunk(h * 0.5, 18 + lv * 4, 12 + lv * 2, almond, 6))
    for side in (-1, 1):
        parts.append(Part(tube([(x0, y0 - h * 0.42), (x0 + side * 24, y0 - h * 0.52), (x0 + side * 40, y0 - h * 0.6)],
                               10 + lv, 8), almond, sh=0.12, inner=0))
    cy = y0 - h * 0.62
    rw = 56 + lv * 14
    blobs = [(-0.7, 0.1, 0.5), (0.7, 0.05, 0.5), (-0.35, -0.4, 0.52), (0.35, -0.42, 0.52), (0, 0.15, 0.6),
             (0, -0.65, 0.45)]
    for i, (bx, by, br) in enumerate(blobs):
        col = mix(lime, emerald, 0.45) if i < 2 else (lime if i % 2 else mix(lime, emerald, 0.2))
        r = rw * br
        parts.append(Part(ell(x0 + bx * rw, cy + by * rw, r, r * 0.88, count=12), col, sh=0.1,
                          hl=(x0 + bx * rw - r * 0.35, cy + by * rw - r * 0.4, r * 0.22, r * 0.12, -30), hl_op=0.4))
    spots = [[(-0.4, 0.1), (0.45, -0.1)], [(-0.55, 0.1), (0.5, 0.15), (0.05, -0.45), (-0.1, 0.35)],
             [(-0.6, 0.1), (0.6, 0.05), (-0.2, -0.5), (0.3, -0.45), (0, 0.3), (0.1, -0.05)]][lv - 2]
    for i, (fx, fy) in enumerate(spots):
        parts += fruit(x0 + fx * rw, cy + fy * rw, 12 + lv * 2, '#FFA94D' if i % 3 else '#FFC94D')
    if lv == 4:
        front += [sparkle(30, 50, 10), sparkle(226, 50, 9), sparkle(220, 170, 7), sparkle(36, 176, 7)]
    return [], parts, front


# ---------- map 5: starlight frond plant ----------

def star_flower(cx, cy, r, col):
    pts = star(cx, cy, r, r * 0.52, 5)
    p = Part(pts, col, d=smooth(pts, k=0.55), sh=0.1, hl=(cx - r * 0.3, cy - r * 0.4, r * 0.18, r * 0.12, -30),
             hl_op=0.6)
    core = Part(ell(cx, cy, r * 0.26, r * 0.26), WHITE if col != WHITE else '#FFD75E', sh=0.1)
    return [p, core]


def map5(lv):
    frond, stem = '#8A80E8', '#6A5FD6'
    h = HEIGHT[lv]
    x0, y0 = FOOT
    back, parts, front = [], [], []
    count = [1, 2, 3, 4, 5][lv]
    heads = []
    for i in range(count):
        t = (i - (count - 1) / 2) / max(1, (count - 1) / 2) if count > 1 else 0
        hh = h * (1 - 0.22 * abs(t))
        tip = (x0 + t * (40 + lv * 14), y0 - hh)
        pts = [(x0 + t * 6, y0 + 4), (x0 + t * 18, y0 - hh * 0.4), (tip[0] - t * 10, y0 - hh * 0.75), tip]
        parts.append(Part(tube(pts, 9 + lv, 6), stem, sh=0.12, inner=0))
        heads.append(tip)
    pairs = [1, 2, 2, 3, 3][lv]
    for i in range(pairs * 2):
        side = -1 if i % 2 == 0 else 1
        k = i // 2
        by = y0 - 16 - k * (h * 0.5 / pairs)
        ln = (46 + lv * 10) * (1 - 0.18 * k)
        parts.append(leaf(x0 + side * 4, by, ln, ln * 0.36, -90 + side * (78 - k * 14),
                          frond if k % 2 == 0 else light(frond, 0.15)))
    cols = ['#FFD75E', '#FF7EC8']
    for i, (tx, ty) in enumerate(heads):
        r = 18 + lv * 2 if lv >= 2 else 12 + lv * 4
        back.append(circle(tx, ty, r * 1.7, cols[i % 2], op=0.22))
        if lv == 0:
            parts.append(Part(ell(tx, ty, 10, 12), '#FFD75E', sh=0.12, hl=(tx - 3, ty - 4, 3, 4, 0), hl_op=0.6))
        else:
            parts += star_flower(tx, ty, r, cols[i % 2])
    if lv >= 3:
        for dx, dy in ((-70, -30), (74, -50), (-30, -120))[:lv - 2]:
            front.append(circle(x0 + dx, y0 - h * 0.5 + dy, 5, '#FFF3B0', '#FFC14D', 2))
    if lv == 4:
        front += [sparkle(28, 48, 10), sparkle(228, 40, 9, '#FFE6F4', '#FF7EC8'), sparkle(224, 170, 7),
                  sparkle(34, 174, 7, '#FFE6F4', '#FF7EC8')]
    return back, parts, front
