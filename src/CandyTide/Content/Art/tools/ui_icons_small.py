"""Writes the UI skin's currency, tool and status icons and badges into Art/UI. Run: python3 ui_icons_small.py"""
import math

from ui_common import *
from ui_icons_main import R, daisy, star_path, stroke2

METAL = "#B8C4D4"
WOOD = "#C97A3E"


def coin_face(s, cx, cy, r, off=16):
    gold = GOLD
    c = body(s, [circle(cx, cy, r)], gold, sw=SW, off=(-off * r / 104, -off * r / 104))
    s.add(circle(cx, cy, r * 0.74).el(fill="none", stroke=shade(gold, 0.22), stroke_width=max(3, r * 0.06)))
    s.add(circle(cx + 2, cy + 2, r * 0.74).el(fill="none", stroke=light(gold, 0.5), stroke_width=max(2, r * 0.025),
                                             stroke_opacity=0.8))
    st = star_path(cx, cy + r * 0.02, r * 0.44, r * 0.21, r * 0.06)
    s.add(st.el(fill=light(gold, 0.35), stroke=shade(gold, 0.28), stroke_width=max(3, r * 0.045)))
    gloss(s, cx - r * 0.42, cy - r * 0.5, r * 0.26, r * 0.13, -35, 0.6, c)
    return c


def coin():
    s = icon()
    coin_face(s, 128, 128, 104)
    s.add(sparkle(200, 58, 22).el(fill=WHITE, fill_opacity=0.95))
    s.save("UI/IconCoin")


GEM = "#FF5FAE"


def gem_shape(s, cx, cy, k):
    """A cut gem centred on (cx, cy), scale k (1 = 208 units wide)."""
    def p(x, y):
        return (cx + (x - 128) * k, cy + (y - 138) * k)
    outer = [p(74, 52), p(182, 52), p(232, 108), p(128, 232), p(24, 108)]
    base = GEM
    ol = outline(base)
    shp = path(rounded_poly(outer, 10 * k))
    s.add(shp.el(fill=ol, stroke=ol, stroke_width=2 * SW * max(0.6, k), **R))
    c = s.clip([shp])
    faces = [
        ([p(60, 40), p(196, 40), p(240, 108), p(16, 108)], light(base, 0.25)),
        ([p(100, 52), p(156, 52), p(170, 108), p(86, 108)], light(base, 0.55)),
        ([p(16, 108), p(86, 108), p(128, 240)], base),
        ([p(86, 108), p(170, 108), p(128, 240)], light(base, 0.18)),
        ([p(170, 108), p(240, 108), p(128, 240)], shade(base, 0.18)),
    ]
    s.add(g([poly(pts).el(fill=col) for pts, col in faces], clip_path=c))
    s.add(g([path("M%s %sL%s %sL%s %sM%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (
        *p(86, 108), *p(128, 232), *p(170, 108), *p(24, 108), *p(232, 108)))).el(
        fill="none", stroke=light(base, 0.6), stroke_width=3 * max(0.7, k), stroke_opacity=0.8)], clip_path=c))
    s.add(g([poly([p(92, 62), p(120, 62), p(104, 98)]).el(fill=WHITE, fill_opacity=0.7)], clip_path=c))


def gem():
    s = icon()
    gem_shape(s, 128, 138, 1)
    s.add(sparkle(204, 60, 22).el(fill=WHITE, fill_opacity=0.95))
    s.save("UI/IconGem")


def lock(name, open_):
    s = icon()
    d = "M172 116L172 62Q172 18 128 18Q84 18 84 62L84 80" if open_ else "M84 118L84 84Q84 40 128 40Q172 40 172 84L172 118"
    stroke2(s, d, outline(METAL), METAL, 20, SW)
    line(s, "M96 66Q100 52 114 50" if not open_ else "M96 46Q100 32 114 30", WHITE, 5, 0.7)
    gold = GOLD
    c = body(s, [rect(44, 110, 168, 128, 34)], gold, sw=SW, off=(-16, -14))
    s.add(path("M128 146A16 16 0 1 1 127.9 146ZM119 170L137 170L141 206L115 206Z").el(fill=outline(gold)))
    gloss(s, 84, 132, 22, 10, -25, 0.55, c)
    if open_:
        s.add(sparkle(212, 96, 20).el(fill=WHITE))
        s.add(sparkle(40, 98, 13).el(fill=WHITE, fill_opacity=0.9))
    s.save(name)


def pin():
    s = icon(pivot=(0.5, 0.05))
    s.add(ellipse(128, 236, 42, 11).el(fill=NAVY_SHADOW, fill_opacity=0.3))
    red = "#F0524F"
    shp = path("M128 232Q62 150 62 100A66 66 0 1 1 194 100Q194 150 128 232Z")
    c = body(s, [shp], red, sw=SW, off=(-16, -12))
    s.add(circle(128, 100, 30).el(fill=WHITE, stroke=outline(red), stroke_width=DL))
    gloss(s, 94, 62, 18, 10, -40, 0.55, c)
    s.save("UI/IconPin")


def badge_notice():
    s = Svg(68, 68, border=(32, 32, 32, 32))
    s.add(circle(34, 34, 32).el(fill=outline(RED_LIP)))
    s.add(circle(34, 34, 29).el(fill=WHITE))
    face = s.lin([(0, light(RED, 0.2)), (1, RED_LIP)])
    s.add(circle(34, 34, 24).el(fill=face))
    s.add(ellipse(25, 22, 7, 4, -35).el(fill=WHITE, fill_opacity=0.7))
    s.save("UI/BadgeNotice")


def scallop(cx, cy, r, n, depth):
    pts = []
    for i in range(n * 2):
        a = i * math.pi / n
        rr = r if i % 2 == 0 else r - depth
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return path(rounded_poly(pts, depth * 0.9))


def badge_new():
    s = icon()
    base = "#FF5A7E"
    shp = scallop(128, 128, 118, 14, 18)
    ol = outline(base)
    s.add(shp.el(fill=ol, stroke=ol, stroke_width=2 * SW, **R))
    s.add(shp.el(fill=WHITE))
    face = s.lin([(0, light(base, 0.2)), (1, shade(base, 0.1))])
    s.add(circle(128, 128, 90).el(fill=face))
    gloss(s, 84, 74, 24, 12, -35, 0.5)
    s.save("UI/BadgeNew")


def check():
    s = icon()
    d = "M50 134L104 186L208 70"
    stroke2(s, d, outline(GREEN_LIP), GREEN, 40, SW + 1)
    line(s, "M60 132L98 168", WHITE, 8, 0.5)
    s.save("UI/IconCheck")


def clock():
    s = icon()
    ol = outline(BLUE_LIP)
    for x, a in ((62, -35), (194, 35)):
        s.add(ellipse(x, 58, 30, 22, a).el(fill=RED, stroke=outline(RED), stroke_width=SW))
    line(s, "M78 212L62 236M178 212L194 236", ol, 14)
    c = body(s, [circle(128, 136, 94)], BLUE, sw=SW, off=(-12, -12))
    s.add(circle(128, 136, 72).el(fill=WHITE, stroke=shade(BLUE, 0.25), stroke_width=DL))
    for i in range(12):
        a = i * math.pi / 6
        r0 = 60 if i % 3 else 54
        line(s, "M%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (128 + r0 * math.cos(a), 136 + r0 * math.sin(a),
                                                                 128 + 64 * math.cos(a), 136 + 64 * math.sin(a))),
             "#8FA0B8", 5)
    line(s, "M128 90L128 136L160 152", NAVY, 12)
    s.add(circle(128, 136, 9).el(fill=RED))
    gloss(s, 76, 84, 20, 10, -40, 0.5, c)
    s.save("UI/IconClock")


def video():
    s = icon()
    base = "#8A5CC7"
    ol = outline(base)
    line(s, "M128 60L90 22M128 60L166 22", ol, 10)
    s.add(circle(90, 22, 11).el(fill=RED, stroke=outline(RED), stroke_width=DL))
    s.add(circle(166, 22, 11).el(fill=RED, stroke=outline(RED), stroke_width=DL))
    line(s, "M84 200L66 238M172 200L190 238", ol, 14)
    c = body(s, [rect(22, 56, 212, 156, 38)], base, sw=SW, off=(-12, -12))
    screen = s.lin([(0, "#5A3B96"), (1, "#3E2870")])
    s.add(rect(44, 76, 168, 116, 24).el(fill=screen, stroke=ol, stroke_width=DL))
    tri = path(rounded_poly([(108, 104), (162, 134), (108, 164)], 10))
    s.add(tri.el(fill=WHITE, stroke=WHITE, stroke_width=6, **R))
    streak(s, "M56 96Q58 84 72 84", 6, 0.4)
    gloss(s, 50, 70, 16, 8, -30, 0.5, c)
    s.save("UI/IconVideo")


def hourglass():
    s = icon()
    glass = "#CFF3FF"
    bulb = path("M74 48Q74 110 118 128Q74 146 74 208L182 208Q182 146 138 128Q182 110 182 48Z")
    s.add(bulb.el(fill=outline("#7FB8D6"), stroke=outline("#7FB8D6"), stroke_width=2 * SW - 2, **R))
    s.add(bulb.el(fill=glass))
    c = s.clip([bulb])
    sand = GOLD
    s.add(g([path("M96 88L160 88Q150 112 128 122Q106 112 96 88Z").el(fill=sand),
             path("M80 208Q92 168 128 160Q164 168 176 208Z").el(fill=sand),
             path("M80 208Q92 176 128 170Q164 176 176 208Z").el(fill=shade(sand, 0.12)),
             rect(125, 122, 6, 44).el(fill=sand)], clip_path=c))
    streak(s, "M92 64Q92 96 110 112", 8, 0.8)
    for x in (58, 186):
        s.add(rect(x - 6, 44, 12, 168, 6).el(fill=WOOD, stroke=outline(WOOD), stroke_width=DL))
    for y in (24, 204):
        body(s, [rect(44, y, 168, 30, 14)], WOOD, sw=SW, off=(-6, -6))
        s.add(rect(64, y + 6, 60, 7, 3.5).el(fill=WHITE, fill_opacity=0.35))
    s.save("UI/IconHourglass")


def watering_can():
    s = icon()
    base = "#5CC46B"
    ol = outline(base)
    stroke2(s, "M134 116Q134 44 86 50Q34 58 46 160", ol, base, 16, SW)
    stroke2(s, "M150 196L214 92", ol, base, 20, SW)
    rose = path(rounded_poly([(196, 86), (224, 54), (248, 76), (220, 106)], 8))
    body(s, [rose], shade(base, 0.08), sw=SW, off=(-5, -5))
    s.add(path("M206 88L228 64").el(fill="none", stroke=light(base, 0.5), stroke_width=4, stroke_linecap="round"))
    can = rect(44, 108, 128, 126, 30)
    c = body(s, [can], base, sw=SW, off=(-16, -12))
    s.add(g([rect(30, 152, 160, 18).el(fill=light(base, 0.35))], clip_path=c))
    gloss(s, 76, 130, 16, 8, -30, 0.55, c)
    drop = "#7FD3FF"
    for x, y, r in ((232, 136, 10), (210, 150, 8), (246, 168, 8)):
        s.add(drop_path(x, y - r * 1.2, r).el(fill=drop, stroke=outline(drop), stroke_width=3))
    s.save("UI/IconWateringCan")


def bug():
    s = icon()
    dark = "#3A3550"
    ol = outline(dark)
    for d in ("M70 150L34 138", "M70 186L36 200", "M186 150L222 138", "M186 186L220 200", "M96 218L80 240",
              "M160 218L176 240"):
        line(s, d, ol, 10)
    for d in ("M110 50Q96 18 70 22", "M146 50Q160 18 186 22"):
        line(s, d, ol, 7)
    s.add(circle(70, 22, 10).el(fill=dark, stroke=ol, stroke_width=DL))
    s.add(circle(186, 22, 10).el(fill=dark, stroke=ol, stroke_width=DL))
    body(s, [circle(128, 78, 48)], dark, sw=SW, ol=ol, sh=shade(dark, 0.2), off=(-8, -8))
    red = "#F0524F"
    c = body(s, [ellipse(128, 164, 88, 78)], red, sw=SW, off=(-16, -14))
    line(s, "M128 90L128 240", outline(red), DL + 1)
    for x, y, r in ((92, 136, 15), (164, 136, 15), (84, 190, 12), (172, 190, 12), (128, 212, 0)):
        if r:
            s.add(circle(x, y, r).el(fill=dark))
    gloss(s, 86, 112, 20, 10, -30, 0.5, c)
    eye(s, 110, 70, 11, 13)
    eye(s, 146, 70, 11, 13)
    s.add(path("M116 92Q128 100 140 92").el(fill="none", stroke=WHITE, stroke_width=4, stroke_linecap="round"))
    s.save("UI/IconBug")


def bug_net():
    """Insect net: the garden's catching tool (also its swing animation picture)."""
    s = icon()
    stroke2(s, "M150 150L224 236", outline(WOOD), WOOD, 20, SW)
    line(s, "M160 160L214 222", WHITE, 5, 0.4)
    bag = path("M34 112Q20 196 70 222Q120 240 160 128Z")
    net = "#EEF5FF"
    s.add(bag.el(fill=net, fill_opacity=0.85, stroke="#8FA0B8", stroke_width=SW, **R))
    c = s.clip([bag])
    mesh = "".join("M%d 0L%d 256" % (x, x - 60) for x in range(0, 320, 20)) + "".join(
        "M%d 0L%d 256" % (x - 60, x) for x in range(0, 320, 20))
    s.add(g([path(mesh).el(fill="none", stroke="#A9B8CC", stroke_width=3)], clip_path=c))
    rim = "#FFC94D"
    hoop = ellipse(98, 104, 76, 40, -32)
    s.add(hoop.el(fill="none", stroke=outline(rim), stroke_width=26))
    s.add(hoop.el(fill="none", stroke=rim, stroke_width=13))
    s.add(path("M34 120Q40 84 86 66").el(fill="none", stroke=WHITE, stroke_width=4, stroke_opacity=0.7,
                                         stroke_linecap="round"))
    s.save("UI/IconBugNet")


def shovel():
    s = icon()
    parts = []
    inner = Svg(256, 256)
    inner.n = 100
    stroke2(inner, "M128 54L128 150", outline(WOOD), WOOD, 22, SW)
    stroke2(inner, "M102 34L154 34", outline(WOOD), WOOD, 22, SW)
    line(inner, "M122 60L122 140", WHITE, 5, 0.4)
    blade = path("M82 150L174 150Q180 208 128 244Q76 208 82 150Z")
    c = body(inner, [blade], METAL, sw=SW, off=(-12, -10))
    inner.add(rect(104, 138, 48, 24, 8).el(fill=shade(METAL, 0.2), stroke=outline(METAL), stroke_width=DL + 1))
    line(inner, "M100 176Q100 206 118 224", WHITE, 7, 0.6)
    s.add(g(inner.body, transform="rotate(38 128 136)"))
    s.defs.extend(inner.defs)
    s.save("UI/IconShovel")


def harvest():
    s = icon()
    wick = "#E0A35E"
    ol = outline(wick)
    stroke2(s, "M58 132Q58 34 128 34Q198 34 198 132", ol, wick, 14, SW)
    leaf = "#5CC46B"
    body(s, [path("M94 122Q64 70 30 92Q52 130 94 122Z"), path("M164 122Q196 72 228 96Q204 132 164 122Z")], leaf,
         sw=DL + 2, off=(-6, -6))
    daisy(s, 92, 100, 28, pc="#FF8FC0", cc="#FFD24D")
    daisy(s, 166, 94, 30)
    daisy(s, 130, 116, 22, pc="#FFD24D", cc="#FF9E2C")
    bowl = path("M32 130L224 130L200 222Q128 242 56 222Z")
    c = body(s, [bowl], wick, sw=SW, off=(-14, -10))
    weave = "".join("M%d 120L%d 250" % (x, x - 10) for x in range(60, 230, 28))
    s.add(g([path(weave).el(fill="none", stroke=shade(wick, 0.2), stroke_width=DL),
             path("M20 168Q128 186 236 168M20 204Q128 222 236 204").el(fill="none", stroke=shade(wick, 0.2),
                                                                      stroke_width=DL)], clip_path=c))
    s.add(rect(24, 124, 208, 22, 11).el(fill=light(wick, 0.15), stroke=ol, stroke_width=DL + 2))
    streak(s, "M42 132L100 132", 6, 0.6)
    s.save("UI/IconHarvest")


HEART = "M128 226Q40 168 30 108Q24 58 72 46Q112 38 128 82Q144 38 184 46Q232 58 226 108Q216 168 128 226Z"


def heart():
    s = icon()
    c = body(s, [path(HEART)], "#FF5A7E", sw=SW, off=(-16, -14))
    gloss(s, 72, 84, 24, 13, -40, 0.6, c)
    s.add(circle(104, 70, 6).el(fill=WHITE, fill_opacity=0.8))
    s.save("UI/IconHeart")


def drop_path(cx, top, r):
    cy = top + r * 2.1
    return path("M%s %sQ%s %s %s %sA%s %s 0 1 1 %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx, top, cx + r * 0.55, top + r * 0.8, cx + r, cy, r, r, cx - r, cy, cx - r * 0.55, top + r * 0.8, cx, top)))


def bubble(s, cx, cy, r):
    s.add(circle(cx, cy, r).el(fill=WHITE, fill_opacity=0.35, stroke="#4DAEF0", stroke_width=max(3, r * 0.16)))
    s.add(ellipse(cx - r * 0.35, cy - r * 0.38, r * 0.3, r * 0.18, -35).el(fill=WHITE, fill_opacity=0.95))


def bath():
    s = icon()
    base = "#5EC4F8"
    c = body(s, [drop_path(104, 30, 66)], base, sw=SW, off=(-14, -12))
    gloss(s, 74, 150, 14, 24, 0, 0.5, c)
    bubble(s, 200, 82, 28)
    bubble(s, 212, 164, 18)
    bubble(s, 186, 216, 22)
    s.save("UI/IconBath")


def water_drop():
    s = icon()
    base = "#5EC4F8"
    c = body(s, [drop_path(128, 20, 78)], base, sw=SW, off=(-16, -14))
    gloss(s, 94, 150, 16, 28, 0, 0.5, c)
    s.add(circle(100, 110, 7).el(fill=WHITE, fill_opacity=0.8))
    s.save("UI/IconWaterDrop")


def sparkle_icon():
    s = icon()
    gold = "#FFD75E"
    c = body(s, [sparkle(118, 136, 100, 0.3)], gold, sw=SW, off=(-12, -12))
    gloss(s, 100, 98, 10, 18, 30, 0.6, c)
    body(s, [sparkle(204, 52, 36, 0.3)], gold, sw=DL + 1, off=(-5, -5))
    body(s, [sparkle(212, 196, 24, 0.3)], gold, sw=DL, off=(-4, -4))
    s.save("UI/IconSparkle")


def tap_hand():
    """Pointing glove for the tutorials; the pivot sits on the fingertip."""
    # Drawn upright, then tilted; the fingertip (124, 22) lands on (ax, ay).
    tilt = -16
    ox, oy = 34, 8
    a = math.radians(tilt)
    px, py = 124 - 128, 22 - 240
    ax = 128 + ox + px * math.cos(a) - py * math.sin(a)
    ay = 240 + oy + px * math.sin(a) + py * math.cos(a)
    s = icon(pivot=(round(ax / 256, 2), round(1 - ay / 256, 2)))
    inner = Svg(256, 256)
    inner.n = 100
    glove = WHITE
    ol = "#8FA0B8"
    shapes = [rect(98, 20, 50, 130, 25), rect(70, 104, 122, 112, 42), ellipse(178, 126, 28, 19),
              ellipse(182, 158, 27, 19), ellipse(176, 190, 25, 18)]
    body(inner, shapes, glove, sw=SW, ol=ol, sh="#DCE4EE", off=(-12, -8))
    line(inner, "M152 130L172 132M156 162L176 164M150 192L166 194", ol, DL)
    line(inner, "M78 160Q108 182 146 170", ol, DL + 1)
    cuff = "#4DAEF0"
    body(inner, [rect(90, 200, 104, 40, 16)], cuff, sw=SW, off=(-8, -6))
    line(inner, "M104 212L180 212", WHITE, 5, 0.5)
    streak(inner, "M112 40L112 96", 8, 0.9)
    s.add(g(inner.body, transform="translate(%d %d) rotate(%d 128 240)" % (ox, oy, tilt)))
    s.defs.extend(inner.defs)
    s.save("UI/TapHand")


def tap_arrow():
    s = icon(pivot=(0.5, 0.04))
    base = ORANGE
    shp = path(rounded_poly([(96, 20), (160, 20), (160, 118), (214, 118), (128, 240), (42, 118), (96, 118)], 16))
    c = body(s, [shp], base, sw=SW, ol=outline(ORANGE_LIP), off=(-14, -12))
    streak(s, "M110 36L110 110", 9, 0.6)
    s.save("UI/TapArrow")


def glyph_x(cx, cy, k):
    return "M%s %sL%s %sM%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (
        cx - k, cy - k, cx + k, cy + k, cx + k, cy - k, cx - k, cy + k))


def multiplier(name, digit):
    """Fixed 'x2' / 'x4' badge; the label is part of the art."""
    s = Svg(144, 112, vb=(0, 0, 288, 224))
    base = "#8A5CC7"
    rim = GOLD
    shp = rect(12, 20, 264, 184, 92)
    ol = outline(base)
    s.add(rect(12, 30, 264, 184, 92).el(fill=NAVY_SHADOW, fill_opacity=0.25))
    s.add(shp.el(fill=outline(rim), stroke=outline(rim), stroke_width=2 * SW))
    s.add(rect(20, 28, 248, 168, 84).el(fill=rim))
    face = s.lin([(0, light(base, 0.25)), (1, shade(base, 0.15))])
    s.add(rect(36, 42, 216, 140, 70).el(fill=face, stroke=ol, stroke_width=DL))
    s.add(rect(60, 50, 168, 34, 17).el(fill=WHITE, fill_opacity=0.22))
    xd = glyph_x(96, 122, 24)
    dd = {"2": "M144 78Q148 52 174 52Q202 52 202 80Q202 100 178 118L146 150L206 150",
          "4": "M190 160L190 52L140 124L212 124"}[digit]
    tr = "translate(0 5)"
    for d, w in ((xd, 24), (dd, 28)):
        s.add(path(d).el(fill="none", stroke=NAVY_SHADOW, stroke_opacity=0.5, stroke_width=w + 16, transform=tr, **R))
    for d, w in ((xd, 24), (dd, 28)):
        s.add(path(d).el(fill="none", stroke=outline(base), stroke_width=w + 14, **R))
    for d, w in ((xd, 24), (dd, 28)):
        s.add(path(d).el(fill="none", stroke=WHITE, stroke_width=w, **R))
    s.save(name)


def tag_sale():
    s = Svg(140, 140, vb=(0, 0, 256, 256))
    base = "#F0524F"
    shp = scallop(128, 128, 120, 16, 16)
    ol = outline(base)
    s.add(shp.el(fill=ol, stroke=ol, stroke_width=2 * SW, **R))
    s.add(shp.el(fill=GOLD))
    face = s.lin([(0, light(base, 0.2)), (1, shade(base, 0.12))])
    s.add(circle(128, 128, 92).el(fill=face, stroke=shade(GOLD, 0.2), stroke_width=DL))
    gloss(s, 86, 76, 24, 12, -35, 0.45)
    s.save("UI/TagSale")


def music():
    s = icon()
    base = "#8A5CC7"
    ol = outline(base)
    beam = path(rounded_poly([(92, 64), (212, 30), (212, 70), (92, 104)], 8))
    stroke2(s, "M100 80L100 186", ol, base, 16, SW)
    stroke2(s, "M204 48L204 160", ol, base, 16, SW)
    body(s, [beam], base, sw=SW, off=(-6, -6))
    c = body(s, [ellipse(76, 190, 38, 30, -20), ellipse(180, 164, 38, 30, -20)], base, sw=SW, off=(-10, -10))
    gloss(s, 62, 178, 12, 7, -30, 0.6, c)
    gloss(s, 166, 152, 12, 7, -30, 0.6, c)
    s.save("UI/IconMusic")


def sound():
    s = icon()
    base = "#8FB0D6"
    cone = path(rounded_poly([(30, 96), (78, 96), (140, 40), (140, 216), (78, 160), (30, 160)], 14))
    c = body(s, [cone], base, sw=SW, off=(-12, -12))
    gloss(s, 58, 110, 14, 8, -20, 0.5, c)
    for r in (40, 76):
        d = "M%s %sQ%s 128 %s %s" % tuple(fmt(v) for v in (150 + r * 0.4, 128 - r, 150 + r * 1.25, 150 + r * 0.4, 128 + r))
        stroke2(s, d, outline(BLUE_LIP), BLUE, 14, SW - 1)
    s.save("UI/IconSound")


def pencil():
    s = icon()
    inner = Svg(256, 256)
    inner.n = 100
    yel = "#FFC94D"
    body(inner, [rect(96, 40, 64, 140, 10)], yel, sw=SW, off=(-10, 0))
    line(inner, "M117 48L117 176M139 48L139 176", shade(yel, 0.2), DL)
    body(inner, [rect(96, 20, 64, 40, 18)], "#FF8FC0", sw=SW, off=(-8, -6))
    inner.add(rect(92, 50, 72, 16, 4).el(fill=METAL, stroke=outline(METAL), stroke_width=DL))
    tip = path(rounded_poly([(96, 178), (160, 178), (128, 240)], 6))
    body(inner, [tip], "#FFE3A3", sw=SW, off=(-6, -4))
    inner.add(path(rounded_poly([(116, 218), (140, 218), (128, 240)], 3)).el(fill=NAVY))
    s.add(g(inner.body, transform="rotate(40 128 130)"))
    s.defs.extend(inner.defs)
    s.save("UI/IconPencil")


def chevron_down():
    s = Svg(64, 64, vb=(0, 0, 256, 256))
    stroke2(s, "M56 92L128 164L200 92", outline(BLUE_LIP), BLUE, 40, 12)
    s.save("UI/IconChevronDown")


def arrow_next():
    s = icon()
    shp = path(rounded_poly([(24, 96), (128, 96), (128, 40), (236, 128), (128, 216), (128, 160), (24, 160)], 14))
    c = body(s, [shp], GREEN, sw=SW, ol=outline(GREEN_LIP), off=(-12, -12))
    streak(s, "M40 110L120 110", 9, 0.5)
    s.save("UI/IconArrowNext")


def stars():
    s = icon()
    st = star_path(128, 138, 118, 56, 20)
    c = body(s, [st], "#FFD24D", sw=SW, off=(-16, -14))
    gloss(s, 92, 102, 22, 12, -35, 0.55, c)
    s.save("UI/IconStar")
    e = icon()
    base = "#E3CBA5"
    e.add(st.el(fill=shade(base, 0.12), stroke=shade(base, 0.38), stroke_width=SW, **R))
    c = e.clip([st])
    e.add(g([star_path(128, 150, 118, 56, 20).el(fill=base)], clip_path=c))
    e.save("UI/IconStarEmpty")


def coin_pile():
    s = icon()
    gold = GOLD
    ol = outline(gold)

    def stack(cx, base_y, n):
        for i in range(n):
            y = base_y - i * 18
            s.add(rect(cx - 38, y - 9, 76, 20, 0).el(fill=shade(gold, 0.15)))
            s.add(path("M%d %dL%d %dA38 11 0 0 0 %d %dL%d %dZ" % (cx - 38, y - 9, cx - 38, y + 9, cx + 38, y + 9,
                                                              cx + 38, y - 9)).el(fill=shade(gold, 0.15), stroke=ol,
                                                                                  stroke_width=DL + 1))
            s.add(ellipse(cx, y - 9, 38, 11).el(fill=light(gold, 0.2), stroke=ol, stroke_width=DL + 1))
            line(s, "M%d %dL%d %d" % (cx - 26, y + 3, cx - 26, y + 13), shade(gold, 0.3), 3)
            line(s, "M%d %dL%d %d" % (cx + 14, y + 4, cx + 14, y + 14), shade(gold, 0.3), 3)
    stack(76, 212, 5)
    stack(176, 200, 7)
    stack(128, 236, 3)
    coin_face(s, 88, 92, 40)
    s.add(sparkle(214, 46, 20).el(fill=WHITE))
    s.save("UI/IconCoinPile")


def gem_pile():
    s = icon()
    gem_shape(s, 74, 168, 0.5)
    gem_shape(s, 182, 168, 0.5)
    gem_shape(s, 128, 122, 0.72)
    s.add(sparkle(216, 70, 22).el(fill=WHITE))
    s.add(sparkle(40, 98, 14).el(fill=WHITE, fill_opacity=0.9))
    s.save("UI/IconGemPile")


def feed():
    """Cat bowl heaped with sweets (the cat screen's feed button)."""
    s = icon()
    for x, y, r, col in ((84, 120, 34, "#FF7EB0"), (170, 116, 32, "#9BE8D8"), (128, 100, 38, "#FFD24D"),
                         (100, 86, 0, None)):
        if r:
            c = body(s, [circle(x, y, r)], col, sw=SW, off=(-8, -8))
            gloss(s, x - r * 0.35, y - r * 0.4, r * 0.3, r * 0.16, -35, 0.65, c)
    line(s, "M108 84Q128 70 148 84", WHITE, 6, 0.8)
    line(s, "M70 108Q84 98 98 108", WHITE, 6, 0.8)
    base = BLUE
    bowl = path("M30 140L226 140Q218 222 128 230Q38 222 30 140Z")
    c = body(s, [bowl], base, sw=SW, off=(-14, -10))
    s.add(rect(20, 126, 216, 28, 14).el(fill=light(base, 0.2), stroke=outline(base), stroke_width=SW))
    paw = WHITE
    for x, y, r in ((128, 192, 16), (104, 172, 7), (120, 164, 7), (136, 164, 7), (152, 172, 7)):
        s.add(circle(x, y, r).el(fill=paw, fill_opacity=0.85))
    streak(s, "M40 134L100 134", 6, 0.6)
    s.save("UI/IconFeed")


def clothes():
    """A little sailor shirt (dressing and the clothes tab)."""
    s = icon()
    base = BLUE
    shirt = path(rounded_poly([(86, 40), (170, 40), (228, 80), (202, 130), (180, 118), (180, 228), (76, 228),
                               (76, 118), (54, 130), (28, 80)], 14))
    c = body(s, [shirt], base, sw=SW, off=(-14, -12))
    s.add(g([rect(0, y, 256, 14).el(fill=WHITE, fill_opacity=0.9) for y in (140, 172, 204)], clip_path=c))
    s.add(path("M94 42Q128 84 162 42").el(fill=WHITE, stroke=outline(base), stroke_width=DL + 1, **R))
    red = "#F0524F"
    body(s, [path(rounded_poly([(128, 84), (100, 70), (100, 104)], 6)),
             path(rounded_poly([(128, 84), (156, 70), (156, 104)], 6))], red, sw=DL + 1, off=(-4, -4))
    s.add(circle(128, 86, 10).el(fill=red, stroke=outline(red), stroke_width=DL))
    gloss(s, 60, 82, 16, 8, -35, 0.5, c)
    s.save("UI/IconClothes")


def flower():
    s = icon()
    green = "#5CC46B"
    gol = outline(green)
    stroke2(s, "M128 130Q122 190 130 244", gol, green, 12, 5)
    body(s, [path("M126 200Q80 204 58 168Q104 154 126 200Z"), path("M130 222Q172 216 196 186Q152 174 130 222Z")],
         green, sw=SW, off=(-8, -8))
    line(s, "M120 196Q96 186 76 172", gol, DL)
    daisy(s, 128, 102, 56, pc="#FF8FC0", cc="#FFD24D", n=7)
    s.save("UI/IconFlower")


def seed_bag():
    s = icon()
    kraft = "#E0B070"
    ol = outline(kraft)
    bag = path("M64 64Q60 150 52 224Q128 240 204 224Q196 150 192 64Z")
    top = path(rounded_poly([(70, 22), (186, 22), (196, 70), (60, 70)], 12))
    c = body(s, [bag, top], kraft, sw=SW, off=(-14, -10))
    line(s, "M62 70L194 70", ol, DL + 1)
    line(s, "M86 30L84 62M128 28L128 62M170 30L172 62", shade(kraft, 0.2), DL)
    label = "#FFF7E8"
    s.add(circle(128, 146, 48).el(fill=label, stroke=ol, stroke_width=DL + 1))
    green = "#5CC46B"
    s.add(path("M128 176Q126 150 130 132").el(fill="none", stroke=outline(green), stroke_width=8, stroke_linecap="round"))
    body(s, [path("M128 150Q104 152 96 132Q118 124 128 150Z"), path("M130 138Q140 108 166 110Q164 138 130 138Z")],
         green, sw=DL, off=(-4, -4))
    seed = "#8A5A35"
    for x, y, a in ((108, 182, -30), (150, 184, 25), (128, 190, 0)):
        s.add(ellipse(x, y, 8, 5, a).el(fill=seed))
    gloss(s, 84, 96, 14, 24, 10, 0.35, c)
    s.save("UI/IconSeedBag")


def cloud():
    """The cloud copy (settings): a soft white cloud with a blue arrow going up and coming back."""
    s = icon()
    base = "#F4FAFF"
    shapes = [circle(92, 142, 46), circle(140, 112, 58), circle(186, 146, 42), rect(50, 140, 176, 58, 29)]
    c = body(s, shapes, base, sw=SW, ol="#5A8DB8", sh="#CFE4F5", off=(-10, -10))
    gloss(s, 116, 84, 22, 11, -25, 0.8, c)
    stroke2(s, "M112 186L112 140M96 154L112 138L128 154", outline(BLUE_LIP), BLUE, 12, SW - 1)
    stroke2(s, "M160 140L160 186M144 172L160 188L176 172", outline(GREEN_LIP), GREEN, 12, SW - 1)
    s.save("UI/IconCloud")


def globe():
    """The language (settings): a round sea-blue globe with green lands and its meridians."""
    s = icon()
    base = "#4DAEF0"
    c = body(s, [circle(128, 128, 92)], base, sw=SW, off=(-12, -12))
    land = "#5CC96B"
    for d in ("M74 78Q104 62 122 84Q130 104 110 112Q98 134 78 124Q58 104 74 78Z",
              "M146 132Q176 122 192 144Q194 176 168 196Q146 200 150 170Q138 150 146 132Z",
              "M150 58Q176 60 190 82Q170 90 156 80Z"):
        s.add(g([path(d).el(fill=land, stroke=outline(land), stroke_width=DL, stroke_linejoin="round")], clip_path=c))
    line(s, "M128 36Q80 128 128 220M128 36Q176 128 128 220M36 128L220 128", shade(base, 0.3), DL, 0.7)
    gloss(s, 92, 80, 24, 12, -35, 0.5, c)
    s.save("UI/IconGlobe")


def main():
    coin()
    gem()
    lock("UI/IconLock", False)
    lock("UI/IconLockOpen", True)
    pin()
    badge_notice()
    badge_new()
    check()
    clock()
    video()
    hourglass()
    watering_can()
    bug()
    bug_net()
    shovel()
    harvest()
    heart()
    bath()
    water_drop()
    sparkle_icon()
    tap_hand()
    tap_arrow()
    multiplier("UI/BadgeX2", "2")
    multiplier("UI/BadgeX4", "4")
    tag_sale()
    music()
    sound()
    pencil()
    chevron_down()
    arrow_next()
    stars()
    coin_pile()
    gem_pile()
    feed()
    clothes()
    flower()
    seed_bag()
    cloud()
    globe()


if __name__ == "__main__":
    main()
