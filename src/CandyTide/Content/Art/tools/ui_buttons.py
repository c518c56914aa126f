"""Writes the UI skin's buttons, toggles, sliders and bars into Art/UI. Run: python3 ui_buttons.py"""
from ui_common import *

ROUND = dict(stroke_linejoin="round", stroke_linecap="round")


def button(name, top, lip):
    """Nine-slice push button (radius 36): glossy face over a darker lip; the game writes the label."""
    s = Svg(160, 142, border=(44, 58, 44, 44))
    ol = outline(lip)
    s.add(rect(6, 24, 148, 112, 36).el(fill=NAVY_SHADOW, fill_opacity=0.18))
    s.add(rect(6, 6, 148, 122, 36).el(fill=ol, stroke=ol, stroke_width=12))
    s.add(rect(6, 16, 148, 112, 36).el(fill=lip))
    face = s.lin([(0, light(top, 0.16)), (0.55, top), (1, mix(top, lip, 0.35))])
    s.add(rect(6, 6, 148, 110, 36).el(fill=face))
    s.add(rect(20, 13, 120, 28, 14).el(fill=WHITE, fill_opacity=0.26))
    s.add(ellipse(28, 30, 9, 6, -35).el(fill=WHITE, fill_opacity=0.75))
    s.save(name)


def round_button():
    """Round base of the main-screen buttons (about 170 px); the icon sits on its face."""
    s = Svg(176, 184)
    cx, cy, r = 88, 84, 80
    ol = outline(CREAM_BORDER)
    s.add(circle(cx, cy + 14, r).el(fill=NAVY_SHADOW, fill_opacity=0.2))
    s.add(circle(cx, cy + 8, r).el(fill=shade(CREAM_BORDER, 0.2), stroke=ol, stroke_width=6))
    rim = s.lin([(0, light(CREAM_BORDER, 0.35)), (1, shade(CREAM_BORDER, 0.08))])
    s.add(circle(cx, cy, r).el(fill=rim, stroke=ol, stroke_width=6))
    face = s.lin([(0, WHITE), (1, "#FCEBD0")])
    s.add(circle(cx, cy, r - 11).el(fill=face, stroke=shade(CREAM_BORDER, 0.1), stroke_width=3))
    streak(s, "M30 62Q40 26 80 14", 6, 0.75)
    s.save("UI/ButtonRound")


def round_glyph_button(name, size, base, lip, glyph):
    """A small round coloured button with a white glyph (close, plus)."""
    pad = 6
    r = (size - 2 * pad) / 2
    lip_h = round(size * 0.08)
    s = Svg(size, size + lip_h + 4)
    cx, cy = size / 2, size / 2
    ol = outline(lip)
    s.add(circle(cx, cy + lip_h + 4, r).el(fill=NAVY_SHADOW, fill_opacity=0.2))
    s.add(circle(cx, cy + lip_h, r).el(fill=lip, stroke=ol, stroke_width=5))
    face = s.lin([(0, light(base, 0.18)), (1, mix(base, lip, 0.3))])
    s.add(circle(cx, cy, r).el(fill=face, stroke=ol, stroke_width=5))
    gloss(s, cx - r * 0.4, cy - r * 0.45, r * 0.3, r * 0.17, -35, 0.6)
    k = r * 0.42
    if glyph == "x":
        d = "M%s %sL%s %sM%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (cx - k, cy - k, cx + k, cy + k,
                                                                        cx + k, cy - k, cx - k, cy + k))
    else:
        d = "M%s %sL%s %sM%s %sL%s %s" % tuple(fmt(round(v, 1)) for v in (cx - k, cy, cx + k, cy, cx, cy - k, cx, cy + k))
    w = r * 0.3
    s.add(path(d).el(fill="none", stroke=ol, stroke_width=w + 6, transform="translate(0 3)", **ROUND))
    s.add(path(d).el(fill="none", stroke=WHITE, stroke_width=w, **ROUND))
    s.save(name)


def tab(name, base, selected):
    """Tab with rounded top corners and an open bottom edge that joins the panel below."""
    s = Svg(160, 112, border=(44, 24, 44, 44))
    ol = outline(base)
    d = "M6 112L6 42Q6 6 42 6L118 6Q154 6 154 42L154 112"
    face = s.lin([(0, light(base, 0.2 if selected else 0.12)), (1, shade(base, 0.12))])
    s.add(path(d + "Z").el(fill=face))
    s.add(path(d).el(fill="none", stroke=ol, stroke_width=6, **ROUND))
    if selected:
        s.add(rect(20, 14, 120, 22, 11).el(fill=WHITE, fill_opacity=0.22))
        line(s, "M12 108L148 108", "#7CF2FF", 6, 0.9)
    else:
        s.add(rect(20, 14, 120, 18, 9).el(fill=WHITE, fill_opacity=0.18))
    s.save(name)


def play_button():
    """The big tap-to-play pill: a bobber riding a wave in the badge; the game writes the label on the right."""
    s = Svg(600, 214)
    base, lip = ORANGE, ORANGE_LIP
    ol = outline(lip)
    s.add(rect(8, 30, 584, 176, 88).el(fill=NAVY_SHADOW, fill_opacity=0.22))
    s.add(rect(8, 8, 584, 190, 88).el(fill=ol, stroke=ol, stroke_width=12))
    s.add(rect(8, 22, 584, 176, 88).el(fill=lip))
    face = s.lin([(0, light(base, 0.25)), (0.5, base), (1, mix(base, lip, 0.4))])
    s.add(rect(8, 8, 584, 176, 88).el(fill=face))
    c = s.clip([rect(8, 8, 584, 176, 88)])
    wave = "M150 150Q185 132 220 150T290 150T360 150T430 150T500 150T570 150T640 150L640 200L150 200Z"
    s.add(g([path(wave).el(fill=WHITE, fill_opacity=0.2)], clip_path=c))
    s.add(rect(40, 18, 520, 40, 20).el(fill=WHITE, fill_opacity=0.24))
    # Badge: a white disc with a red-and-white bobber on a little wave.
    bx, by, br = 100, 96, 70
    bol = outline("#9FD3F5")
    s.add(circle(bx, by, br).el(fill=WHITE, stroke=ol, stroke_width=6))
    bc = s.clip([circle(bx, by, br - 3)])
    sky = s.lin([(0, "#E9F8FF"), (1, "#BDE9FF")])
    s.add(g([circle(bx, by, br).el(fill=sky)], clip_path=bc))
    s.add(path("M70 40Q78 72 96 74").el(fill="none", stroke="#6B7C96", stroke_width=3, stroke_opacity=0.6, **ROUND))
    bob = [circle(bx, by + 6, 30)]
    s.add(path("M%d %dL%d %d" % (bx, by - 22, bx, by - 48)).el(fill="none", stroke=outline("#F0625A"),
                                                              stroke_width=12, **ROUND))
    s.add(path("M%d %dL%d %d" % (bx, by - 22, bx, by - 48)).el(fill="none", stroke="#FFE27A", stroke_width=6, **ROUND))
    bcl = body(s, bob, WHITE, sw=5, ol=outline("#F0625A"), sh="#E3ECF5", off=(-7, -7))
    s.add(g([rect(bx - 40, by - 30, 80, 34).el(fill="#F0625A"), rect(bx - 40, by - 4, 80, 6).el(fill="#C8413A")],
            clip_path=bcl))
    gloss(s, bx - 12, by - 10, 9, 5, -35, 0.7)
    sea = s.lin([(0, "#3FD6D0"), (1, "#1A9FC0")])
    wd = "M20 128Q40 116 60 128T100 128T140 128T180 128L180 180L20 180Z"
    s.add(g([path(wd).el(fill=sea), path("M20 128Q40 116 60 128T100 128T140 128T180 128").el(
        fill="none", stroke=WHITE, stroke_width=5, stroke_opacity=0.8, **ROUND)], clip_path=bc))
    s.add(circle(bx, by, br).el(fill="none", stroke=ol, stroke_width=6))
    streak(s, "M52 72Q60 44 86 34", 6, 0.8)
    s.add(ellipse(60, 40, 10, 6, -35).el(fill=WHITE, fill_opacity=0.75))
    s.save("UI/PlayButton")


def toggle(name, on):
    s = Svg(152, 90)
    base = GREEN if on else GREY
    ol = outline(GREEN_LIP if on else GREY_LIP)
    s.add(rect(6, 10, 140, 66, 33).el(fill=shade(base, 0.15), stroke=ol, stroke_width=5))
    c = s.clip([rect(6, 10, 140, 66, 33)])
    s.add(g([rect(6, 18, 140, 66, 33).el(fill=base)], clip_path=c))
    kx = 110 if on else 42
    knob(s, kx, 42, 30)
    s.save(name)


def knob(s, cx, cy, r):
    ol = "#8FA0B8"
    s.add(circle(cx, cy + 6, r).el(fill=NAVY_SHADOW, fill_opacity=0.2))
    s.add(circle(cx, cy + 4, r).el(fill="#C9D5E4", stroke=ol, stroke_width=4))
    face = s.lin([(0, WHITE), (1, "#E9F0F8")])
    s.add(circle(cx, cy, r).el(fill=face, stroke=ol, stroke_width=4))
    gloss(s, cx - r * 0.35, cy - r * 0.4, r * 0.3, r * 0.17, -35, 0.9)


def checkbox(name, on):
    s = Svg(88, 92)
    ol = outline(CREAM_BORDER)
    s.add(rect(8, 14, 72, 72, 20).el(fill=shade(CREAM_BORDER, 0.15), stroke=ol, stroke_width=5))
    face = s.lin([(0, WHITE), (1, "#FCEBD0")])
    s.add(rect(8, 8, 72, 72, 20).el(fill=face, stroke=ol, stroke_width=5))
    if on:
        d = "M24 44L38 58L64 26"
        s.add(path(d).el(fill="none", stroke=outline(GREEN_LIP), stroke_width=20, **ROUND))
        s.add(path(d).el(fill="none", stroke=GREEN, stroke_width=11, **ROUND))
        s.add(path("M26 42L37 52").el(fill="none", stroke=WHITE, stroke_opacity=0.5, stroke_width=3, **ROUND))
    s.save(name)


def slider():
    t = Svg(120, 48, border=(24, 24, 24, 24))
    base = "#E7C897"
    t.add(rect(4, 6, 112, 36, 18).el(fill=base, stroke=shade(base, 0.25), stroke_width=4))
    c = t.clip([rect(4, 6, 112, 36, 18)])
    t.add(g([rect(-4, -4, 128, 20, 10).el(fill=shade(base, 0.14))], clip_path=c))
    t.add(g([rect(4, 12, 112, 36, 18).el(fill=base)], clip_path=c))
    t.save("UI/SliderTrack")
    f = Svg(120, 48, border=(24, 24, 24, 24))
    ol = outline(GREEN_LIP)
    face = f.lin([(0, light(GREEN, 0.25)), (1, GREEN_LIP)])
    f.add(rect(4, 6, 112, 36, 18).el(fill=face, stroke=ol, stroke_width=4))
    f.add(rect(16, 12, 88, 9, 4.5).el(fill=WHITE, fill_opacity=0.4))
    f.save("UI/SliderFill")
    k = Svg(84, 90)
    knob(k, 42, 40, 34)
    k.add(circle(42, 40, 13).el(fill=BLUE, stroke=outline(BLUE_LIP), stroke_width=3))
    k.save("UI/SliderKnob")


def dots():
    off = Svg(40, 40)
    base = "#E7C897"
    off.add(circle(20, 20, 14).el(fill=shade(base, 0.1), stroke=shade(base, 0.3), stroke_width=3))
    off.add(circle(20, 22, 10).el(fill=base))
    off.save("UI/DotOff")
    on = Svg(40, 40)
    ol = outline(BLUE_LIP)
    face = on.lin([(0, light(BLUE, 0.25)), (1, BLUE_LIP)])
    on.add(circle(20, 20, 16).el(fill=face, stroke=ol, stroke_width=3))
    gloss(on, 15, 14, 5, 3, -35, 0.8)
    on.save("UI/DotOn")


def arrow(name, base, lip, left):
    """Chunky page arrow (seed bar, carousels); mirrored for the left one."""
    s = Svg(112, 120)
    pts = [(22, 14), (96, 56), (22, 98)]
    if left:
        pts = [(112 - x, y) for x, y in pts]
    d = rounded_poly(pts, 20)
    ol = outline(lip)
    s.add(path(d).el(fill=NAVY_SHADOW, fill_opacity=0.2, transform="translate(0 14)"))
    s.add(path(d).el(fill=lip, stroke=ol, stroke_width=12, stroke_linejoin="round", transform="translate(0 8)"))
    s.add(path(d).el(fill=ol, stroke=ol, stroke_width=12, stroke_linejoin="round"))
    face = s.lin([(0, light(base, 0.2)), (1, mix(base, lip, 0.3))])
    s.add(path(d).el(fill=face))
    gx = 36 if not left else 76
    gloss(s, gx, 36, 10, 6, 30 if not left else -30, 0.65)
    s.save(name)


def progress():
    t = Svg(120, 52, border=(26, 26, 26, 26))
    t.add(rect(3, 3, 114, 46, 23).el(fill=NAVY, fill_opacity=0.88, stroke=NAVY_SHADOW, stroke_width=4))
    c = t.clip([rect(3, 3, 114, 46, 23)])
    t.add(g([rect(-4, -4, 128, 16, 8).el(fill=NAVY_SHADOW, fill_opacity=0.6)], clip_path=c))
    line(t, "M26 46L94 46", WHITE, 2, 0.18)
    t.save("UI/ProgressTrack")
    for name, base, lip in (("UI/ProgressFill", GREEN, GREEN_LIP), ("UI/ProgressFillGold", "#FFD24D", "#E59A12"),
                            ("UI/ProgressFillBlue", BLUE, BLUE_LIP)):
        f = Svg(120, 40, border=(20, 20, 20, 20))
        face = f.lin([(0, light(base, 0.3)), (0.5, base), (1, lip)])
        f.add(rect(2, 2, 116, 36, 18).el(fill=face, stroke=outline(lip), stroke_width=3))
        f.add(rect(12, 7, 96, 9, 4.5).el(fill=WHITE, fill_opacity=0.45))
        f.save(name)


def loading_bar():
    s = Svg(840, 104, border=(52, 52, 52, 52))
    ol = outline(CREAM_BORDER)
    s.add(rect(4, 12, 832, 88, 44).el(fill=NAVY_SHADOW, fill_opacity=0.25))
    rim = s.lin([(0, light(CREAM_BORDER, 0.5)), (1, shade(CREAM_BORDER, 0.1))])
    s.add(rect(4, 4, 832, 92, 46).el(fill=rim, stroke=ol, stroke_width=6))
    s.add(rect(18, 18, 804, 64, 32).el(fill=NAVY, stroke=shade(CREAM_BORDER, 0.3), stroke_width=3))
    c = s.clip([rect(18, 18, 804, 64, 32)])
    s.add(g([rect(0, 0, 840, 30, 14).el(fill=NAVY_SHADOW, fill_opacity=0.7)], clip_path=c))
    streak(s, "M40 11L800 11", 4, 0.6)
    s.save("UI/LoadingBarFrame")
    # The fill: a candy-striped bar drawn as a horizontally filled image over the frame's well (inset 20).
    f = Svg(800, 60)
    c = f.clip([rect(0, 0, 800, 60, 30)])
    f.add(rect(0, 0, 800, 60, 30).el(fill="#FF7EB0"))
    stripes = "".join("M%d 0L%d 0L%d 60L%d 60Z" % (x, x + 26, x - 8, x - 34) for x in range(0, 900, 52))
    f.add(g([path(stripes).el(fill=WHITE, fill_opacity=0.85)], clip_path=c))
    sh = f.lin([(0, WHITE, 0), (0.55, WHITE, 0), (1, "#B8306A", 0.45)])
    f.add(rect(0, 0, 800, 60, 30).el(fill=sh))
    f.add(rect(20, 8, 760, 12, 6).el(fill=WHITE, fill_opacity=0.5))
    f.add(rect(1.5, 1.5, 797, 57, 28.5).el(fill="none", stroke="#D94C8A", stroke_width=3))
    f.save("UI/LoadingBarFill")


def main():
    for n, top, lip in (("Primary", GREEN, GREEN_LIP), ("Secondary", BLUE, BLUE_LIP), ("Warning", ORANGE, ORANGE_LIP),
                        ("Danger", RED, RED_LIP), ("Disabled", GREY, GREY_LIP)):
        button("UI/Button" + n, top, lip)
    round_button()
    round_glyph_button("UI/ButtonClose", 100, RED, RED_LIP, "x")
    round_glyph_button("UI/ButtonPlus", 72, GREEN, GREEN_LIP, "+")
    tab("UI/Tab", BLUE, False)
    tab("UI/TabSelected", "#2F4E80", True)
    play_button()
    toggle("UI/ToggleOn", True)
    toggle("UI/ToggleOff", False)
    checkbox("UI/CheckboxOn", True)
    checkbox("UI/CheckboxOff", False)
    slider()
    dots()
    arrow("UI/ArrowRight", BLUE, BLUE_LIP, False)
    arrow("UI/ArrowLeft", BLUE, BLUE_LIP, True)
    arrow("UI/ArrowRightOff", GREY, GREY_LIP, False)
    arrow("UI/ArrowLeftOff", GREY, GREY_LIP, True)
    progress()
    loading_bar()


if __name__ == "__main__":
    main()
