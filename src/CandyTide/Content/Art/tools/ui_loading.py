"""Writes the loading screen: the portrait background and the title emblem. Run: python3 ui_loading.py"""
import math

from ui_common import *

R = dict(stroke_linejoin="round", stroke_linecap="round")
HORIZON = 1160


def cloud(s, cx, cy, k, op=1.0):
    bumps = [circle(cx - 70 * k, cy + 6 * k, 46 * k), circle(cx - 18 * k, cy - 28 * k, 62 * k),
             circle(cx + 48 * k, cy - 8 * k, 50 * k), circle(cx + 92 * k, cy + 18 * k, 34 * k),
             rect(cx - 116 * k, cy + 4 * k, 240 * k, 48 * k, 24 * k)]
    inner = Svg(10, 10)
    inner.n = s.n
    body(inner, bumps, WHITE, sw=5, ol="#A9D6F0", sh="#DDF0FB", off=(6 * k, -14 * k))
    s.n = inner.n
    s.defs.extend(inner.defs)
    s.add(g(inner.body, opacity=op) if op < 1 else "".join(inner.body))


def wrapped_candy(s, cx, cy, k, base, stripe=WHITE, rot=0, sw=6):
    inner = Svg(10, 10)
    inner.n = s.n
    ol = outline(base)
    for side in (-1, 1):
        pts = [(cx + side * 30 * k, cy), (cx + side * 78 * k, cy - 34 * k), (cx + side * 84 * k, cy),
               (cx + side * 78 * k, cy + 34 * k)]
        inner.add(path(rounded_poly(pts, 10 * k)).el(fill=light(base, 0.2), stroke=ol, stroke_width=sw, **R))
        line(inner, "M%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (cx + side * 44 * k, cy - 8 * k,
                                                                     cx + side * 70 * k, cy - 18 * k)), ol, sw * 0.6)
        line(inner, "M%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (cx + side * 44 * k, cy + 8 * k,
                                                                     cx + side * 70 * k, cy + 18 * k)), ol, sw * 0.6)
    c = body(inner, [ellipse(cx, cy, 46 * k, 36 * k)], base, sw=sw, off=(-8 * k, -8 * k))
    inner.add(g([path("M%s %sL%s %sL%s %sL%s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx + dx * k, cy - 40 * k, cx + (dx + 14) * k, cy - 40 * k, cx + (dx - 6) * k, cy + 40 * k, cx + (dx - 20) * k,
        cy + 40 * k))).el(fill=stripe, fill_opacity=0.9) for dx in (-34, -4, 26)], clip_path=c))
    inner.add(ellipse(cx - 18 * k, cy - 16 * k, 12 * k, 6 * k, -30).el(fill=WHITE, fill_opacity=0.7))
    s.n = inner.n
    s.defs.extend(inner.defs)
    s.add(g(inner.body, transform="rotate(%s %s %s)" % (fmt(rot), fmt(cx), fmt(cy))) if rot else "".join(inner.body))


def lollipop(s, cx, cy, r, base, sw=6, op=1.0):
    parts = []
    stick = path("M%s %sL%s %s" % (fmt(cx), fmt(cy), fmt(cx), fmt(cy + r * 2.2)))
    parts.append(stick.el(fill="none", stroke="#C9D5E4", stroke_width=r * 0.22 + 2 * sw, stroke_linecap="round"))
    parts.append(stick.el(fill="none", stroke=WHITE, stroke_width=r * 0.22, stroke_linecap="round"))
    parts.append(circle(cx, cy, r).el(fill=base, stroke=outline(base), stroke_width=sw))
    sp = []
    for i in range(60):
        a = i * 0.32
        rr = r * 0.85 * i / 60
        sp.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = "M" + "L".join("%s %s" % (fmt(round(x, 1)), fmt(round(y, 1))) for x, y in sp)
    parts.append(path(d).el(fill="none", stroke=WHITE, stroke_width=r * 0.18, stroke_linecap="round",
                            stroke_opacity=0.85))
    parts.append(ellipse(cx - r * 0.4, cy - r * 0.45, r * 0.25, r * 0.13, -35).el(fill=WHITE, fill_opacity=0.7))
    s.add(g(parts, opacity=op) if op < 1 else "".join(parts))


def palm(s, x, y, k):
    trunk = "#B9824E"
    s.add(path("M%s %sQ%s %s %s %s" % tuple(fmt(round(v, 1)) for v in (x, y, x + 10 * k, y - 70 * k, x + 34 * k,
                                                                       y - 130 * k))).el(
        fill="none", stroke=outline(trunk), stroke_width=22 * k, stroke_linecap="round"))
    s.add(path("M%s %sQ%s %s %s %s" % tuple(fmt(round(v, 1)) for v in (x, y, x + 10 * k, y - 70 * k, x + 34 * k,
                                                                       y - 130 * k))).el(
        fill="none", stroke=trunk, stroke_width=12 * k, stroke_linecap="round"))
    tx, ty = x + 34 * k, y - 130 * k
    leaf = "#5CC46B"
    for a, l in ((-160, 70), (-120, 62), (-60, 66), (-20, 72), (20, 56), (160, 50)):
        r = math.radians(a)
        ex, ey = tx + l * k * math.cos(r), ty + l * k * math.sin(r) + 16 * k
        mx, my = tx + l * 0.5 * k * math.cos(r - 0.5), ty + l * 0.5 * k * math.sin(r - 0.5) - 14 * k
        d = "M%s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
            tx, ty, mx, my, ex, ey, (tx + ex) / 2 + 6 * k, (ty + ey) / 2 + 8 * k, tx, ty))
        s.add(path(d).el(fill=leaf, stroke=outline(leaf), stroke_width=4 * k, **R))
    s.add(circle(tx - 4 * k, ty + 6 * k, 8 * k).el(fill="#8A5A35"))
    s.add(circle(tx + 8 * k, ty + 8 * k, 7 * k).el(fill="#8A5A35"))


def wave_line(x0, x1, y, amp, step):
    d = "M%d %d" % (x0, y)
    x = x0
    up = True
    while x < x1:
        d += "Q%d %d %d %d" % (x + step / 2, y - amp if up else y + amp, x + step, y)
        x += step
        up = not up
    return d


def background():
    s = Svg(1080, 1920)
    frame = s.clip([rect(0, 0, 1080, 1920)])
    s.add('<g clip-path="%s">' % frame)
    sky = s.lin([(0, "#7FD3FF"), (0.75, "#B4E9FF"), (1, "#CFF3FF")], 0, 0, 0, HORIZON, user=True)
    s.add(rect(0, 0, 1080, HORIZON + 10).el(fill=sky))
    # Sun, up in the corner, out of the title's way.
    glow = s.rad([(0, "#FFF6C8", 0.9), (0.5, "#FFE98A", 0.35), (1, "#FFE98A", 0)])
    s.add(circle(900, 250, 260).el(fill=glow))
    sun = "#FFD75E"
    s.add(circle(900, 250, 104).el(fill=sun, stroke=outline(sun), stroke_width=8))
    s.add(circle(900, 250, 84).el(fill=light(sun, 0.35)))
    s.add(ellipse(862, 206, 30, 16, -35).el(fill=WHITE, fill_opacity=0.6))
    cloud(s, 200, 250, 1.3)
    cloud(s, 640, 140, 0.8, 0.9)
    cloud(s, 960, 560, 1.0)
    cloud(s, 120, 1000, 0.9, 0.95)
    cloud(s, 820, 1050, 0.75, 0.9)
    # Island on the horizon.
    sand = "#FFE3A3"
    s.add(ellipse(250, HORIZON + 4, 200, 46).el(fill=sand, stroke=outline(sand), stroke_width=6))
    hill = "#5CC46B"
    s.add(path("M90 %dQ170 %d 250 %dQ330 %d 400 %dZ" % (HORIZON - 4, HORIZON - 110, HORIZON - 96, HORIZON - 60,
                                                      HORIZON - 4)).el(fill=hill, stroke=outline(hill), stroke_width=6,
                                                                      **R))
    s.add(path("M120 %dQ180 %d 240 %d" % (HORIZON - 30, HORIZON - 92, HORIZON - 86)).el(
        fill="none", stroke=WHITE, stroke_opacity=0.35, stroke_width=8, stroke_linecap="round"))
    palm(s, 300, HORIZON - 60, 1.1)
    palm(s, 190, HORIZON - 80, 0.8)
    rock = "#9AB0C8"
    s.add(path("M840 %dQ870 %d 910 %dQ940 %d 960 %dZ" % (HORIZON + 4, HORIZON - 40, HORIZON - 46, HORIZON - 20,
                                                       HORIZON + 4)).el(fill=rock, stroke=outline(rock),
                                                                        stroke_width=6, **R))
    # Sea.
    sea = s.lin([(0, "#3FD6D0"), (0.45, "#1A8FB0"), (0.72, "#0B5F8A"), (1, "#083A63")], 0, HORIZON, 0, 1920,
                user=True)
    s.add(rect(0, HORIZON, 1080, 1920 - HORIZON).el(fill=sea))
    s.add(rect(0, HORIZON, 1080, 14).el(fill=WHITE, fill_opacity=0.45))
    for y, op, amp, step, x0, x1 in ((HORIZON + 50, 0.5, 10, 60, 60, 520), (HORIZON + 44, 0.45, 10, 60, 640, 1000),
                                     (HORIZON + 110, 0.4, 13, 80, -20, 400), (HORIZON + 120, 0.4, 13, 80, 560, 1100),
                                     (HORIZON + 200, 0.3, 16, 100, 200, 860)):
        s.add(path(wave_line(x0, x1, y, amp, step)).el(fill="none", stroke=WHITE, stroke_opacity=op, stroke_width=8,
                                                        stroke_linecap="round"))
    for x, y, r in ((160, HORIZON + 80, 16), (720, HORIZON + 90, 20), (940, HORIZON + 170, 14), (420, HORIZON + 160, 12)):
        s.add(sparkle(x, y, r).el(fill=WHITE, fill_opacity=0.9))
    # Light rays under the surface.
    ray = s.lin([(0, WHITE, 0.12), (1, WHITE, 0)], 0, HORIZON, 0, 1820, user=True)
    for x, w in ((120, 120), (380, 90), (640, 140), (900, 100)):
        s.add(path("M%d %dL%d %dL%d 1920L%d 1920Z" % (x, HORIZON + 14, x + w, HORIZON + 14, x + w - 180,
                                                       x - 300)).el(fill=ray))
    # Sweets drifting below, fainter with depth.
    wrapped_candy(s, 190, 1440, 0.9, "#FF7EB0", rot=-18)
    lollipop(s, 900, 1380, 46, "#FFB13D", op=0.95)
    wrapped_candy(s, 860, 1770, 0.8, "#9BE8D8", rot=20)
    lollipop(s, 300, 1748, 34, "#B88CFF", op=0.9)
    for x, y, r in ((330, 1380, 14), (356, 1336, 9), (760, 1460, 12), (780, 1420, 7), (600, 1860, 16),
                    (620, 1800, 10), (960, 1680, 10), (60, 1660, 12)):
        s.add(circle(x, y, r).el(fill=WHITE, fill_opacity=0.18, stroke=WHITE, stroke_opacity=0.55, stroke_width=3))
        s.add(circle(x - r * 0.35, y - r * 0.35, r * 0.28).el(fill=WHITE, fill_opacity=0.8))
    seabed(s)
    s.add("</g>")
    s.save("UI/LoadingBackground")


def seabed(s):
    sand = "#E8C98A"
    bed = s.lin([(0, sand), (1, shade(sand, 0.3))])
    s.add(path("M0 1836Q180 1800 380 1828T760 1820T1080 1810L1080 1920L0 1920Z").el(fill=bed, stroke=outline(sand),
                                                                                   stroke_width=6))
    coral = "#FF8A7A"
    for x, k in ((470, 1.0), (980, 0.8)):
        d = ("M{0} 1834L{0} {1}M{0} {2}Q{3} {4} {5} {6}M{0} {7}Q{8} {9} {10} {11}".format(
            x, 1834 - 90 * k, 1834 - 40 * k, x + 40 * k, 1834 - 50 * k, x + 44 * k, 1834 - 96 * k, 1834 - 56 * k,
            x - 36 * k, 1834 - 62 * k, x - 40 * k, 1834 - 104 * k))
        s.add(path(d).el(fill="none", stroke=outline(coral), stroke_width=30 * k, **R))
        s.add(path(d).el(fill="none", stroke=coral, stroke_width=18 * k, **R))
    weed = "#2FBF9B"
    for x, h in ((60, 120), (90, 90), (720, 110), (750, 80)):
        d = "M%d 1840Q%d %d %d %dQ%d %d %d %d" % (x, x - 20, 1840 - h * 0.4, x, 1840 - h * 0.6, x + 20, 1840 - h * 0.8,
                                                 x + 4, 1840 - h)
        s.add(path(d).el(fill="none", stroke=outline(weed), stroke_width=22, **R))
        s.add(path(d).el(fill="none", stroke=weed, stroke_width=12, **R))
    for x, y in ((250, 1870), (640, 1880), (900, 1866)):
        s.add(ellipse(x, y, 26, 12).el(fill=light(sand, 0.3)))


def emblem():
    """Title emblem without letters: a candy-striped life ring with a hook and a caught sweet on a wave."""
    s = Svg(520, 520)
    cx, cy = 260, 236
    glow = s.rad([(0, "#FFF6C8", 0.85), (0.6, "#FFF6C8", 0.3), (1, "#FFF6C8", 0)])
    s.add(circle(cx, cy, 250).el(fill=glow))
    red = "#F0524F"
    ol = outline(red)
    ro, ri = 196, 104
    rm, rw = (ro + ri) / 2, ro - ri
    s.add(circle(cx, cy + 14, rm).el(fill="none", stroke=NAVY_SHADOW, stroke_opacity=0.2, stroke_width=rw))
    s.add(circle(cx, cy, rm).el(fill="none", stroke=ol, stroke_width=rw + 14))
    s.add(circle(cx, cy, rm).el(fill="none", stroke=WHITE, stroke_width=rw))
    seg = 2 * math.pi * rm / 8
    s.add(circle(cx, cy, rm).el(fill="none", stroke=red, stroke_width=rw, stroke_dasharray="%s %s" % (
        fmt(round(seg, 1)), fmt(round(seg, 1))), stroke_dashoffset=fmt(round(seg / 2, 1)),
        transform="rotate(-90 %d %d)" % (cx, cy)))
    # Shading: a darker band on the lower-right of the tube and a bright band on the upper-left.
    s.add(circle(cx + 10, cy + 10, rm).el(fill="none", stroke=NAVY_SHADOW, stroke_opacity=0.12, stroke_width=rw * 0.5,
                                         stroke_dasharray="360 900", transform="rotate(-20 %d %d)" % (cx, cy)))
    s.add(circle(cx, cy, rm + 18).el(fill="none", stroke=WHITE, stroke_opacity=0.55, stroke_width=14,
                                    stroke_linecap="round", stroke_dasharray="190 2000",
                                    transform="rotate(190 %d %d)" % (cx, cy)))
    s.add(circle(cx, cy, ro).el(fill="none", stroke=ol, stroke_width=7))
    s.add(circle(cx, cy, ri).el(fill="none", stroke=ol, stroke_width=7))
    rope = "#E0B070"
    s.add(circle(cx, cy, ro + 2).el(fill="none", stroke=outline(rope), stroke_width=16))
    s.add(circle(cx, cy, ro + 2).el(fill="none", stroke=rope, stroke_width=8))
    for a in (45, 135, 225, 315):
        r = math.radians(a)
        x0, y0 = cx + (ri - 12) * math.cos(r), cy + (ri - 12) * math.sin(r)
        x1, y1 = cx + (ro + 12) * math.cos(r), cy + (ro + 12) * math.sin(r)
        d = "M%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (x0, y0, x1, y1))
        s.add(path(d).el(fill="none", stroke=outline(rope), stroke_width=36, stroke_linecap="round"))
        s.add(path(d).el(fill="none", stroke=rope, stroke_width=24, stroke_linecap="round"))
        s.add(path(d).el(fill="none", stroke=shade(rope, 0.25), stroke_width=24, stroke_dasharray="4 10"))
    # The line and hook through the middle, with a sweet caught on it.
    s.add(path("M%d 0L%d %d" % (cx, cx, cy - 20)).el(fill="none", stroke=NAVY, stroke_width=5, stroke_opacity=0.6))
    gold = GOLD
    hook = "M%d %dL%d %dQ%d %d %d %dQ%d %d %d %d" % (cx, cy - 20, cx, cy + 64, cx, cy + 124, cx - 52, cy + 124, cx - 98,
                                                    cy + 124, cx - 98, cy + 80)
    s.add(path(hook).el(fill="none", stroke=outline(gold), stroke_width=36, **R))
    s.add(path(hook).el(fill="none", stroke=gold, stroke_width=20, **R))
    s.add(path("M%d %dL%d %dL%d %d" % (cx - 98, cy + 62, cx - 114, cy + 94, cx - 90, cy + 92)).el(
        fill=gold, stroke=outline(gold), stroke_width=8, **R))
    s.add(circle(cx, cy - 30, 17).el(fill="none", stroke=outline(gold), stroke_width=16))
    s.add(circle(cx, cy - 30, 17).el(fill="none", stroke=gold, stroke_width=7))
    s.add(path("M%d %dL%d %d" % (cx - 6, cy - 4, cx - 6, cy + 70)).el(fill="none", stroke=WHITE, stroke_width=6,
                                                                     stroke_opacity=0.7, stroke_linecap="round"))
    wrapped_candy(s, cx - 96, cy + 56, 0.85, "#FF7EB0", rot=-35, sw=6)
    # A wave across the bottom: the ring floats on it.
    sea = s.lin([(0, "#3FD6D0"), (1, "#1A8FB0")])
    top = "M14 414Q60 376 106 408T198 408T290 408T382 408T474 408Q500 400 508 414"
    wd = top + "Q516 446 490 462Q452 490 406 466T314 466T222 466T130 466T38 462Q10 446 14 414Z"
    s.add(path(wd).el(fill=sea, stroke=outline("#1A8FB0"), stroke_width=7, **R))
    s.add(path(top).el(fill="none", stroke=WHITE, stroke_width=12, stroke_opacity=0.9, **R))
    s.add(path("M70 440Q100 428 130 440M236 446Q266 434 296 446M380 438Q410 426 440 438").el(
        fill="none", stroke=WHITE, stroke_width=7, stroke_opacity=0.5, **R))
    for x, y, r in ((70, 130, 28), (450, 110, 22), (470, 330, 16), (50, 320, 14)):
        s.add(sparkle(x, y, r).el(fill=WHITE))
    s.save("UI/LoadingEmblem")


def main():
    background()
    emblem()


if __name__ == "__main__":
    main()
