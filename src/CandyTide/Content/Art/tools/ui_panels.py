"""Writes the UI skin's panels and frames (nine-slice) into Art/UI. Run: python3 ui_panels.py"""
from ui_common import *


def panel():
    """Dialog panel: a tan rim around a cream well, soft shadow below."""
    s = Svg(192, 206, border=(64, 78, 64, 64))
    s.add(rect(2, 18, 188, 186, 52).el(fill=CREAM_SHADOW, fill_opacity=0.14))
    s.add(rect(6, 16, 180, 182, 48).el(fill=CREAM_SHADOW, fill_opacity=0.3))
    ol = outline(CREAM_BORDER)
    rim = s.lin([(0, light(CREAM_BORDER, 0.25)), (1, shade(CREAM_BORDER, 0.1))])
    s.add(rect(6, 6, 180, 180, 48).el(fill=rim, stroke=ol, stroke_width=6))
    well = s.lin([(0, "#FDEFD8"), (0.12, CREAM), (1, "#FFF1DA")])
    s.add(rect(20, 20, 152, 152, 34).el(fill=well, stroke=shade(CREAM_BORDER, 0.12), stroke_width=3))
    streak(s, "M13 62Q14 14 62 13L132 13", 5, 0.55)
    return s


def card(name, fill, edge, lip=True, r=28):
    """A raised card for cells and list rows: light face, tan edge, a small lip below."""
    s = Svg(128, 136, border=(40, 48, 40, 40))
    ol = outline(edge)
    if lip:
        s.add(rect(4, 12, 120, 120, r).el(fill=shade(edge, 0.12), stroke=ol, stroke_width=4))
    face = s.lin([(0, light(fill, 0.5)), (1, fill)])
    s.add(rect(4, 4, 120, 120, r).el(fill=face, stroke=ol, stroke_width=4))
    streak(s, "M11 40Q11 11 40 11L88 11", 4, 0.7)
    s.save(name)


def card_inset():
    """A recessed well on a panel: groups rows, grids and text blocks."""
    s = Svg(128, 128, border=(40, 40, 40, 40))
    base = "#F6E0BF"
    s.add(rect(3, 3, 122, 122, 28).el(fill=base, stroke=shade(base, 0.18), stroke_width=3))
    # Inner shadow along the top edge and a light lip along the bottom: a sunken look.
    c = s.clip([rect(3, 3, 122, 122, 28)])
    s.add(g([rect(-10, -20, 148, 32, 20).el(fill=shade(base, 0.12))], clip_path=c))
    s.add(g([rect(3, 8, 122, 120, 28).el(fill=base)], clip_path=c))
    line(s, "M30 123L98 123", light(base, 0.6), 3, 0.9)
    s.save("UI/CardInset")


def tile(name, selected=False, empty=False):
    """Item tile (radius 24): normal, selected (gold glow ring) or empty (sunken, faded)."""
    s = Svg(136, 140, border=(44, 48, 44, 44))
    if empty:
        base = "#EEDCBF"
        s.add(rect(8, 8, 120, 120, 24).el(fill=base, stroke=shade(base, 0.16), stroke_width=4))
        c = s.clip([rect(8, 8, 120, 120, 24)])
        s.add(g([rect(-4, -8, 144, 26, 18).el(fill=shade(base, 0.1))], clip_path=c))
        s.add(g([rect(8, 13, 120, 120, 24).el(fill=base)], clip_path=c))
        s.add(rect(22, 22, 92, 92, 16).el(fill="none", stroke=shade(base, 0.1), stroke_width=3,
                                           stroke_dasharray="10 9", stroke_linecap="round"))
        s.save(name)
        return
    edge = "#E9B878"
    if selected:
        s.add(rect(1, 1, 134, 138, 31).el(fill="#FFD84D", stroke=outline("#FFB020"), stroke_width=4))
        s.add(rect(5, 5, 126, 130, 27).el(fill="none", stroke="#FFF3B0", stroke_width=3))
        edge = "#F0A830"
    ol = outline(edge)
    s.add(rect(8, 14, 120, 118, 24).el(fill=shade(edge, 0.1), stroke=ol, stroke_width=4))
    face = s.lin([(0, "#FFFFFF"), (1, "#FFF0D6")])
    s.add(rect(8, 8, 120, 118, 24).el(fill=face, stroke=ol, stroke_width=4))
    streak(s, "M15 40Q15 15 40 15L90 15", 4, 0.9)
    s.save(name)


def title_banner(name, base):
    """Header ribbon with folded tails; the game writes the title on the band (native height 160)."""
    w = 460
    s = Svg(w, 160, border=(150, 64, 150, 40))
    ol = outline(base)
    dark = shade(base, 0.3)
    tail = shade(base, 0.12)
    for mirror in (False, True):
        # Tail behind the band: a notched flag end, and the fold that tucks it under.
        pts = [(6, 54), (112, 54), (112, 152), (6, 152), (40, 103)]
        fold = [(64, 110), (112, 110), (112, 152)]
        if mirror:
            pts = [(w - x, y) for x, y in pts]
            fold = [(w - x, y) for x, y in fold]
        s.add(path(rounded_poly(pts, 9)).el(fill=tail, stroke=ol, stroke_width=6, stroke_linejoin="round"))
        s.add(path(rounded_poly(fold, 3)).el(fill=dark, stroke=ol, stroke_width=6, stroke_linejoin="round"))
        x0 = w - 96 if mirror else 20
        line(s, "M%d 128L%d 128" % (x0, x0 + 76), light(base, 0.3), 4, 0.6)
    face = s.lin([(0, light(base, 0.18)), (0.6, base), (1, shade(base, 0.1))])
    s.add(rect(64, 12, w - 128, 100, 24).el(fill=face, stroke=ol, stroke_width=6))
    line(s, "M80 98L%d 98" % (w - 80), shade(base, 0.12), 4, 0.7)
    streak(s, "M80 36Q80 25 94 25L%d 25" % (w - 90), 6, 0.5)
    s.save(name)


def ribbon_small(name, base):
    """Small corner ribbon (best value, sale); the game writes its label (native height 76)."""
    s = Svg(240, 76, border=(60, 30, 60, 30))
    ol = outline(base)
    pts = [(6, 8), (234, 8), (214, 38), (234, 68), (6, 68), (26, 38)]
    face = s.lin([(0, light(base, 0.15)), (1, shade(base, 0.1))])
    s.add(path(rounded_poly(pts, 6)).el(fill=face, stroke=ol, stroke_width=5, stroke_linejoin="round"))
    line(s, "M34 18L206 18", WHITE, 4, 0.45)
    line(s, "M28 60L212 60", shade(base, 0.15), 3, 0.8)
    s.save(name)


def speech_bubble():
    """Tutorial speech bubble body; the tail is a separate sprite laid over its edge."""
    s = Svg(200, 168, border=(60, 68, 60, 60))
    ol = "#8AA2C4"
    s.add(rect(6, 14, 188, 148, 52).el(fill=NAVY_SHADOW, fill_opacity=0.16))
    face = s.lin([(0, WHITE), (1, "#EEF5FF")])
    s.add(rect(6, 6, 188, 148, 52).el(fill=face, stroke=ol, stroke_width=6))
    streak(s, "M16 58Q16 16 58 16L140 16", 5, 0.9)
    s.save("UI/SpeechBubble")
    # Tail: laid with its top 30 px above the bubble's bottom edge; its top 16 px is plain face that
    # covers the bubble's outline, and its own outline starts where it meets the bubble's.
    t = Svg(96, 100, pivot=(0.5, 1))
    fill = "M10 0L86 0L80 16C66 52 42 78 6 94C16 64 20 38 17 16Z"
    edge = "M17 16C20 38 16 64 6 94C42 78 66 52 80 16"
    t.add(path(edge).el(fill=NAVY_SHADOW, fill_opacity=0.16, transform="translate(0 8)"))
    t.add(path(fill).el(fill="#EEF5FF"))
    t.add(path(edge).el(fill="none", stroke=ol, stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    t.add(path("M28 24C30 42 28 56 22 70").el(fill="none", stroke=WHITE, stroke_width=5, stroke_linecap="round",
                                              stroke_opacity=0.9))
    t.save("UI/SpeechBubbleTail")


def counter_pill():
    """Dark translucent pill behind counters and timers (300 x 96 on the main screen)."""
    s = Svg(160, 100, border=(48, 48, 48, 48))
    s.add(rect(4, 4, 152, 92, 46).el(fill=NAVY_SHADOW, fill_opacity=0.7, stroke=NAVY_SHADOW, stroke_opacity=0.85,
                                       stroke_width=5))
    c = s.clip([rect(4, 4, 152, 92, 46)])
    s.add(g([rect(-10, -10, 180, 24, 12).el(fill=NAVY_SHADOW, fill_opacity=0.35)], clip_path=c))
    line(s, "M44 86L116 86", WHITE, 3, 0.16)
    s.save("UI/CounterPill")


def input_field():
    """White text field on a panel (name input, drop-downs)."""
    s = Svg(160, 112, border=(40, 40, 40, 40))
    base = WHITE
    s.add(rect(4, 4, 152, 104, 30).el(fill=base, stroke="#E1B77F", stroke_width=4))
    c = s.clip([rect(4, 4, 152, 104, 30)])
    s.add(g([rect(-10, -10, 180, 26, 14).el(fill="#F2E6D4")], clip_path=c))
    s.add(g([rect(4, 11, 152, 104, 30).el(fill=base)], clip_path=c))
    s.save("UI/InputField")


def divider():
    s = Svg(200, 20, border=(24, 6, 24, 6))
    s.add(rect(4, 5, 192, 10, 5).el(fill="#EBCB9C"))
    s.add(rect(4, 5, 192, 5, 2.5).el(fill="#DDB27A"))
    s.save("UI/Divider")


def hole_ring():
    """Soft glowing edge drawn around the tutorial mask's hole (nine-slice, hollow centre)."""
    s = Svg(200, 200, border=(64, 64, 64, 64))
    for w, op in ((34, 0.06), (26, 0.1), (18, 0.16), (11, 0.28)):
        s.add(rect(26, 26, 148, 148, 18).el(fill="none", stroke="#FFF6C8", stroke_opacity=op, stroke_width=w))
    s.add(rect(26, 26, 148, 148, 18).el(fill="none", stroke=WHITE, stroke_width=6))
    s.save("UI/HoleRing")


def glow_rays():
    """Light burst behind rewards and revealed maps; spin it slowly."""
    import math
    s = Svg(512, 512)
    fill = s.rad([(0, "#FFFBE0", 0.9), (0.4, "#FFEB99", 0.55), (1, "#FFE070", 0)], user=True, cx=256, cy=256, r=250)
    rays = []
    n = 12
    for i in range(n):
        a0 = (i / n) * 2 * math.pi
        a1 = a0 + 2 * math.pi / n * 0.5
        x0, y0 = 256 + 250 * math.cos(a0), 256 + 250 * math.sin(a0)
        x1, y1 = 256 + 250 * math.cos(a1), 256 + 250 * math.sin(a1)
        rays.append("M256 256L%s %sA250 250 0 0 1 %s %sZ" % (fmt(round(x0, 1)), fmt(round(y0, 1)),
                                                             fmt(round(x1, 1)), fmt(round(y1, 1))))
    s.add(path("".join(rays)).el(fill=fill))
    glow = s.rad([(0, WHITE, 0.85), (0.45, "#FFF3B0", 0.45), (1, "#FFF3B0", 0)])
    s.add(circle(256, 256, 150).el(fill=glow))
    s.save("UI/GlowRays")


def avatar():
    s = Svg(220, 220)
    ring = s.lin([(0, "#FFE27A"), (1, "#F2A93B")])
    ol = outline("#F2B43B")
    s.add(circle(110, 110, 100).el(fill="none", stroke=ol, stroke_width=26))
    s.add(circle(110, 110, 100).el(fill="none", stroke=ring, stroke_width=16))
    streak(s, "M32 84Q48 40 92 24", 5, 0.7)
    s.save("UI/AvatarFrame")
    b = Svg(200, 200)
    bg = b.lin([(0, "#9BDCFF"), (1, "#4DAEF0")])
    b.add(circle(100, 100, 96).el(fill=bg))
    c = b.clip([circle(100, 100, 96)])
    b.add(g([ellipse(100, 176, 120, 44).el(fill="#3FA0E0", fill_opacity=0.6)], clip_path=c))
    b.add(ellipse(62, 52, 30, 16, -35).el(fill=WHITE, fill_opacity=0.35))
    b.save("UI/AvatarBack")


def main():
    panel().save("UI/Panel")
    card("UI/Card", "#FFF4E0", "#E5B47A")
    card("UI/ListRow", "#FFF6E6", "#E8BC84", r=30)
    card("UI/ListRowAlt", "#FDE9C9", "#E0AE70", r=30)
    card_inset()
    tile("UI/TileFrame")
    tile("UI/TileFrameSelected", selected=True)
    tile("UI/TileEmpty", empty=True)
    title_banner("UI/TitleBanner", "#FF6B8B")
    title_banner("UI/TitleBannerBlue", BLUE)
    ribbon_small("UI/RibbonBestValue", "#F0524F")
    ribbon_small("UI/RibbonGreen", GREEN)
    speech_bubble()
    counter_pill()
    input_field()
    divider()
    hole_ring()
    glow_rays()
    avatar()


if __name__ == "__main__":
    main()
