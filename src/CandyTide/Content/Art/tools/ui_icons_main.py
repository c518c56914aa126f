"""Writes the main-screen button icons into Art/UI (128 px, drawn on a 256 board). Run: python3 ui_icons_main.py"""
import math

from ui_common import *

R = dict(stroke_linejoin="round", stroke_linecap="round")


def stroke2(s, d, ol, col, w, extra=6):
    """A stroke with its own outline: a wider dark stroke under a coloured one."""
    s.add(path(d).el(fill="none", stroke=ol, stroke_width=w + 2 * extra, **R))
    s.add(path(d).el(fill="none", stroke=col, stroke_width=w, **R))


def profile():
    s = icon()
    base = "#FFB45C"
    ol = outline(base)
    ear_l = path(rounded_poly([(36, 112), (54, 26), (116, 60)], 16))
    ear_r = path(rounded_poly([(220, 112), (202, 26), (140, 60)], 16))
    head = ellipse(128, 146, 102, 88)
    c = body(s, [ear_l, ear_r, head], base, sw=SW, off=(-14, -14))
    for pts in ([(60, 88), (64, 48), (100, 66)], [(196, 88), (192, 48), (156, 66)]):
        s.add(path(rounded_poly(pts, 8)).el(fill="#FF9EB5"))
    for d in ("M128 70L128 92", "M102 76L107 94", "M154 76L149 94"):
        line(s, d, shade(base, 0.22), 9)
    s.add(ellipse(108, 182, 32, 24).el(fill="#FFF3E3"))
    s.add(ellipse(148, 182, 32, 24).el(fill="#FFF3E3"))
    s.add(ellipse(72, 172, 15, 9).el(fill="#FF7E9E", fill_opacity=0.45))
    s.add(ellipse(184, 172, 15, 9).el(fill="#FF7E9E", fill_opacity=0.45))
    eye(s, 90, 136, 17, 21)
    eye(s, 166, 136, 17, 21)
    s.add(path(rounded_poly([(114, 160), (142, 160), (128, 176)], 6)).el(fill="#FF7E9E", stroke=outline("#FF7E9E"),
                                                                            stroke_width=3))
    line(s, "M128 176Q128 190 114 192M128 176Q128 190 142 192", ol, DL + 1)
    for d in ("M62 178L26 170", "M64 190L30 198", "M194 178L230 170", "M192 190L226 198"):
        line(s, d, ol, DL)
    gloss(s, 80, 86, 24, 12, -30, 0.45, c)
    s.save("UI/IconProfile")


def garden():
    s = icon()
    green = "#5CC46B"
    gol = outline(green)
    stroke2(s, "M128 140Q124 104 134 72", gol, green, 12, 5)
    leaf_l = path("M128 104Q78 110 58 70Q110 54 128 104Z")
    leaf_r = path("M133 84Q146 28 210 30Q204 92 133 84Z")
    c = body(s, [leaf_l, leaf_r], green, sw=SW, off=(-10, -10))
    line(s, "M122 100Q96 90 76 74", gol, DL)
    line(s, "M140 80Q168 58 196 42", gol, DL)
    gloss(s, 168, 48, 16, 8, -30, 0.5, c)
    base = "#EE8A5B"
    pot = path(rounded_poly([(70, 160), (186, 160), (172, 238), (84, 238)], 14))
    rim = rect(52, 126, 152, 40, 14)
    c2 = body(s, [pot, rim], base, sw=SW, off=(-14, -12))
    s.add(ellipse(128, 134, 62, 8).el(fill="#7A4A2E"))
    line(s, "M60 166L196 166", shade(base, 0.25), DL + 2)
    s.add(g([rect(96, 186, 64, 10, 5).el(fill=light(base, 0.35))], clip_path=c2))
    streak(s, "M66 140L96 140", 7, 0.6)
    streak(s, "M92 182L100 224", 7, 0.4)
    s.save("UI/IconGarden")


def map_icon():
    s = icon()
    base = "#FFE3A3"
    p1 = path(rounded_poly([(26, 66), (96, 40), (96, 206), (26, 232)], 8))
    p2 = path(rounded_poly([(96, 40), (162, 66), (162, 232), (96, 206)], 6))
    p3 = path(rounded_poly([(162, 66), (230, 40), (230, 206), (162, 232)], 8))
    ol = outline(base)
    for p in (p1, p2, p3):
        s.add(p.el(fill=ol, stroke=ol, stroke_width=2 * SW, **R))
    s.add(p1.el(fill=base), p3.el(fill=base), p2.el(fill=shade(base, 0.1)))
    c = s.clip([p1, p2, p3])
    # Sea and land patches.
    sea = "#7FD3FF"
    s.add(g([path("M20 150Q60 138 96 160L96 240L20 240Z").el(fill=sea, fill_opacity=0.8),
             path("M162 182Q196 168 236 180L236 240L162 240Z").el(fill=sea, fill_opacity=0.8),
             path("M96 162Q130 150 162 182L162 240L96 240Z").el(fill=shade(sea, 0.1), fill_opacity=0.8)],
            clip_path=c))
    s.add(ellipse(56, 104, 20, 15).el(fill="#5CC46B", stroke=outline("#5CC46B"), stroke_width=DL))
    s.add(ellipse(196, 124, 16, 12).el(fill="#5CC46B", stroke=outline("#5CC46B"), stroke_width=DL))
    s.add(path("M58 186Q84 130 124 132T186 96").el(fill="none", stroke="#F0625A", stroke_width=8,
                                                    stroke_dasharray="4 16", **R))
    xo = outline("#F0625A")
    line(s, "M178 70L202 94M202 70L178 94", xo, 16)
    line(s, "M178 70L202 94M202 70L178 94", "#F0625A", 9)
    line(s, "M96 40L96 206M162 66L162 232", ol, DL)
    streak(s, "M38 76L84 58", 7, 0.6)
    s.save("UI/IconMap")


def help_icon():
    s = icon()
    base = BLUE
    bub = circle(126, 114, 96)
    tail = path(rounded_poly([(56, 170), (34, 240), (120, 200)], 12))
    c = body(s, [bub, tail], base, sw=SW, off=(-14, -14))
    q = "M92 92Q92 52 128 52Q166 52 166 88Q166 112 142 122Q128 128 128 146"
    s.add(path(q).el(fill="none", stroke=outline(BLUE_LIP), stroke_width=38, transform="translate(0 4)", **R))
    s.add(circle(128, 184, 19).el(fill=outline(BLUE_LIP), transform="translate(0 4)"))
    s.add(path(q).el(fill="none", stroke=WHITE, stroke_width=26, **R))
    s.add(circle(128, 184, 14).el(fill=WHITE))
    gloss(s, 74, 62, 22, 12, -40, 0.45, c)
    s.save("UI/IconHelp")


def daisy(s, cx, cy, pr, pc=WHITE, cc="#FFB13D", n=6):
    ol = outline("#E6DCCB") if pc == WHITE else outline(pc)
    petals = []
    for i in range(n):
        a = i * 2 * math.pi / n - math.pi / 2
        petals.append(ellipse(cx + pr * 0.95 * math.cos(a), cy + pr * 0.95 * math.sin(a), pr * 0.62, pr * 0.42,
                              math.degrees(a)))
    body(s, petals, pc, sw=DL + 1, ol=ol, sh="#F1E8DA" if pc == WHITE else None, off=(-4, -4))
    s.add(circle(cx, cy, pr * 0.55).el(fill=cc, stroke=outline(cc), stroke_width=DL))
    s.add(circle(cx - pr * 0.18, cy - pr * 0.18, pr * 0.18).el(fill=WHITE, fill_opacity=0.6))


def event():
    s = icon()
    base = "#FF6FA8"
    ribbon = "#FFD24D"
    lid = rect(34, 100, 188, 46, 14)
    box = rect(50, 140, 156, 98, 12)
    c = body(s, [box, lid], base, sw=SW, off=(-14, -12))
    s.add(g([rect(110, 90, 36, 160).el(fill=ribbon), rect(140, 90, 6, 160).el(fill=shade(ribbon, 0.15))],
            clip_path=c))
    line(s, "M42 146L214 146", outline(base), DL + 1)
    line(s, "M110 100L110 238M146 100L146 238", outline(ribbon), DL)
    leaf = "#5CC46B"
    body(s, [path("M124 82Q92 40 58 64Q84 98 124 82Z"), path("M132 82Q164 40 198 64Q172 98 132 82Z")], leaf,
         sw=DL + 2, off=(-6, -6))
    daisy(s, 128, 68, 34)
    streak(s, "M48 112L88 112", 7, 0.55)
    streak(s, "M64 160L64 222", 7, 0.35)
    s.save("UI/IconEvent")


def clock_badge(s, cx, cy, r):
    ol = outline(BLUE_LIP)
    s.add(circle(cx, cy, r).el(fill=BLUE, stroke=ol, stroke_width=SW))
    s.add(circle(cx, cy, r * 0.72).el(fill=WHITE, stroke=shade(BLUE, 0.2), stroke_width=DL))
    line(s, "M%s %sL%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (cx, cy - r * 0.48, cx, cy, cx + r * 0.34, cy + r * 0.16)),
         NAVY, DL + 3)
    s.add(circle(cx, cy, 5).el(fill=NAVY))
    gloss(s, cx - r * 0.45, cy - r * 0.5, r * 0.28, r * 0.14, -35, 0.6)


def treasure():
    s = icon()
    wood = "#C97A3E"
    gold = "#FFC94D"
    lid = path("M30 124L30 104Q30 50 128 50Q226 50 226 104L226 124Z")
    box = rect(30, 118, 196, 110, 16)
    c = body(s, [lid, box], wood, sw=SW, off=(-14, -14))
    ol = outline(wood)
    line(s, "M36 178L220 178", ol, DL)
    gol = outline(gold)
    s.add(g([rect(56, 40, 26, 200).el(fill=gold), rect(174, 40, 26, 200).el(fill=gold),
             rect(76, 40, 6, 200).el(fill=shade(gold, 0.18)), rect(194, 40, 6, 200).el(fill=shade(gold, 0.18))],
            clip_path=c))
    line(s, "M56 56L56 228M82 52L82 228M174 52L174 228M200 56L200 228", gol, DL)
    s.add(rect(30, 116, 196, 14, 6).el(fill=gold, stroke=gol, stroke_width=DL))
    s.add(rect(108, 108, 40, 50, 10).el(fill=gold, stroke=gol, stroke_width=DL + 1))
    s.add(path("M128 122A7 7 0 1 1 127.9 122ZM124 132L132 132L134 146L122 146Z").el(fill=outline(gold)))
    gloss(s, 72, 72, 20, 9, -20, 0.45, c)
    clock_badge(s, 200, 196, 46)
    s.save("UI/IconTreasure")


def inventory():
    s = icon()
    base = "#3CC3A8"
    ol = outline(base)
    stroke2(s, "M100 72Q100 32 128 32Q156 32 156 72", ol, shade(base, 0.1), 12, SW)
    bag = rect(48, 66, 160, 172, 50)
    c = body(s, [bag], base, sw=SW, off=(-14, -14))
    flap = "M48 124Q48 66 128 66Q208 66 208 124L208 136Q128 158 48 136Z"
    s.add(g([path(flap).el(fill=light(base, 0.18), stroke=ol, stroke_width=DL + 1)], clip_path=c))
    pocket = rect(82, 162, 92, 62, 22)
    s.add(pocket.el(fill=shade(base, 0.12), stroke=ol, stroke_width=DL + 1))
    s.add(rect(92, 172, 72, 42, 14).el(fill="none", stroke=light(base, 0.4), stroke_width=3, stroke_dasharray="7 7",
                                          stroke_linecap="round"))
    gold = "#FFC94D"
    s.add(rect(114, 128, 28, 30, 8).el(fill=gold, stroke=outline(gold), stroke_width=DL))
    s.add(rect(122, 136, 12, 14, 3).el(fill=shade(gold, 0.3)))
    gloss(s, 84, 92, 22, 11, -30, 0.45, c)
    s.save("UI/IconInventory")


def shop():
    s = icon()
    cream = "#FFF1D6"
    stall = rect(44, 112, 168, 122, 14)
    body(s, [stall], cream, sw=SW, ol=outline(CREAM_BORDER), sh=shade(cream, 0.1), off=(-12, -10))
    glass = "#9BDCFF"
    s.add(rect(64, 146, 62, 56, 10).el(fill=glass, stroke=outline(glass), stroke_width=DL + 1))
    streak(s, "M74 160L88 148", 6, 0.8)
    door = "#C97A3E"
    s.add(rect(140, 146, 54, 88, 10).el(fill=door, stroke=outline(door), stroke_width=DL + 1))
    s.add(circle(182, 192, 5).el(fill="#FFC94D"))
    red = "#F0625A"
    n = 5
    x0, x1, top, bot = 26, 230, 64, 112
    wdt = (x1 - x0) / n
    d = "M%d %dL%d %d L%d %d" % (x0, top, x1, top, x1, bot)
    for i in range(n):
        xa = x1 - i * wdt
        d += "Q%s %s %s %s" % (fmt(round(xa - wdt / 2, 1)), bot + 30, fmt(round(xa - wdt, 1)), bot)
    d += "Z"
    aw = path(d)
    ol = outline(red)
    s.add(aw.el(fill=ol, stroke=ol, stroke_width=2 * SW, **R))
    s.add(aw.el(fill=WHITE))
    c = s.clip([aw])
    s.add(g([rect(x0 + i * wdt, 40, wdt / 2 + 0.5, 120).el(fill=red) for i in range(n)]
            + [rect(x0 + i * wdt + wdt / 2, 40, wdt / 2, 120).el(fill="#FFF1EE") for i in range(n)]
            + [rect(0, 100, 256, 50).el(fill=NAVY_SHADOW, fill_opacity=0.12)], clip_path=c))
    top_bar = rect(20, 44, 216, 28, 14)
    s.add(top_bar.el(fill=red, stroke=ol, stroke_width=SW))
    streak(s, "M40 54L96 54", 6, 0.6)
    s.save("UI/IconShop")


def daily_login():
    s = icon()
    page = rect(34, 54, 188, 184, 30)
    c = body(s, [page], WHITE, sw=SW, ol="#8FA0B8", sh="#E6ECF4", off=(-10, -10))
    red = "#F0625A"
    s.add(g([rect(20, 40, 220, 66).el(fill=red), rect(20, 96, 220, 10).el(fill=shade(red, 0.15))], clip_path=c))
    s.add(path("M34 106L222 106").el(stroke="#8FA0B8", stroke_width=DL))
    s.add(page.el(fill="none", stroke="#8FA0B8", stroke_width=SW))
    for x in (84, 172):
        s.add(rect(x - 10, 30, 20, 50, 10).el(fill="#C9D5E4", stroke="#5E6F8A", stroke_width=DL + 1))
    cells = []
    for j in range(2):
        for i in range(3):
            cells.append((60 + i * 50, 124 + j * 50))
    for k, (x, y) in enumerate(cells):
        if k == 4:
            continue
        s.add(rect(x, y, 36, 36, 10).el(fill="#DCE6F2" if k < 4 else "#EEF2F8"))
    gx, gy = cells[4]
    s.add(circle(gx + 18, gy + 18, 30).el(fill=GREEN, stroke=outline(GREEN_LIP), stroke_width=DL + 1))
    line(s, "M%d %dL%d %dL%d %d" % (gx + 4, gy + 18, gx + 14, gy + 28, gx + 32, gy + 6), WHITE, 9)
    streak(s, "M50 70L100 62", 7, 0.5)
    s.save("UI/IconDailyLogin")


def star_path(cx, cy, ro, ri, r=8, rot=-90):
    pts = []
    for i in range(10):
        a = math.radians(rot + i * 36)
        rr = ro if i % 2 == 0 else ri
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return path(rounded_poly(pts, r))


def achievement():
    s = icon()
    gold = "#FFC94D"
    gol = outline(gold)
    for d in ("M76 74Q30 70 36 108Q42 140 88 142", "M180 74Q226 70 220 108Q214 140 168 142"):
        stroke2(s, d, gol, gold, 14, SW)
    plinth = "#4E6FA8"
    body(s, [rect(62, 206, 132, 34, 12)], plinth, sw=SW, off=(-10, -8))
    s.add(rect(92, 214, 72, 14, 6).el(fill=light(plinth, 0.35)))
    cup = path("M66 44L190 44L190 100Q190 164 128 168Q66 164 66 100Z")
    stem = path(rounded_poly([(114, 160), (142, 160), (150, 190), (106, 190)], 6))
    foot = rect(86, 184, 84, 26, 10)
    c = body(s, [cup, stem, foot], gold, sw=SW, off=(-16, -12))
    s.add(rect(60, 38, 136, 20, 10).el(fill=light(gold, 0.3), stroke=gol, stroke_width=DL + 1))
    st = star_path(128, 104, 34, 15, 5)
    s.add(st.el(fill=light(gold, 0.55), stroke=shade(gold, 0.2), stroke_width=DL))
    streak(s, "M86 70Q86 118 106 142", 9, 0.55)
    s.save("UI/IconAchievement")


def daily_quest():
    s = icon()
    board = "#C98A4B"
    body(s, [rect(44, 40, 168, 204, 26)], board, sw=SW, off=(-12, -12))
    paper = rect(62, 62, 132, 164, 14)
    s.add(paper.el(fill=WHITE, stroke=shade(board, 0.2), stroke_width=DL))
    s.add(rect(62, 196, 132, 30, 0).el(fill="#EEF2F8", clip_path=s.clip([paper])))
    clip = "#8FA0B8"
    body(s, [rect(92, 24, 72, 40, 14)], clip, sw=SW, off=(-6, -6))
    s.add(circle(128, 36, 7).el(fill=shade(clip, 0.4)))
    for k, y in enumerate((98, 140, 182)):
        s.add(rect(76, y - 14, 28, 28, 8).el(fill="#EEF2F8", stroke="#8FA0B8", stroke_width=DL))
        line(s, "M116 %dL178 %d" % (y, y), "#C9D5E4", 10)
        if k < 2:
            line(s, "M80 %dL89 %dL106 %d" % (y - 2, y + 8, y - 14), outline(GREEN_LIP), 15)
            line(s, "M80 %dL89 %dL106 %d" % (y - 2, y + 8, y - 14), GREEN, 8)
    streak(s, "M54 60L54 110", 7, 0.45)
    s.save("UI/IconDailyQuest")


def settings():
    s = icon()
    base = "#8FB0D6"
    pts = []
    n = 8
    for i in range(n):
        a0 = i * 2 * math.pi / n
        for da, rr in ((-0.2, 84), (-0.13, 112), (0.13, 112), (0.2, 84)):
            a = a0 + da * 2 * math.pi / n * 1.6
            pts.append((128 + rr * math.cos(a), 128 + rr * math.sin(a)))
    gear = path(rounded_poly(pts, 9))
    c = body(s, [gear], base, sw=SW, off=(-14, -14))
    s.add(circle(128, 128, 44).el(fill=light(base, 0.45), stroke=outline(base), stroke_width=DL + 2))
    s.add(circle(128, 128, 20).el(fill=shade(base, 0.3), stroke=outline(base), stroke_width=DL))
    gloss(s, 84, 70, 20, 10, -40, 0.5, c)
    s.save("UI/IconSettings")


def main():
    profile()
    garden()
    map_icon()
    help_icon()
    event()
    treasure()
    inventory()
    shop()
    daily_login()
    achievement()
    daily_quest()
    settings()


if __name__ == "__main__":
    main()
