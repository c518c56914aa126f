"""Writes the shop's pictures and the local store's checkout sheet into Art/UI. Run: python3 ui_shop.py

The shop's pack pictures follow the house shading (outline in a darker shade of the fill, shadow lower right,
highlight upper left). The checkout sheet belongs to the store, not to the game: flat white and cool greys with one
blue, so it reads as the store's own page drawn over the game.
"""
from ui_common import *
from ui_icons_small import coin_face, gem_shape, SW, DL

WOOD = "#C98A4B"
KRAFT = "#E0B070"
SHEET_BLUE = "#2F80ED"
SHEET_GREY = "#8A94A6"


def board(w, h, bw=256):
    """A picture drawn on a board bw units wide, rastered at w x h."""
    return Svg(w, h, vb=(0, 0, bw, bw * h / w))


def small_bag(s, cx, base, k, tint=KRAFT):
    """A seed bag standing with its base at `base`."""
    ol = outline(tint)
    bag = path("M%s %sQ%s %s %s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx - 34 * k, base - 86 * k, cx - 38 * k, base - 30 * k, cx - 42 * k, base,
        cx, base + 8 * k, cx + 42 * k, base, cx + 38 * k, base - 30 * k, cx + 34 * k, base - 86 * k)))
    top = path(rounded_poly([(cx - 30 * k, base - 108 * k), (cx + 30 * k, base - 108 * k), (cx + 36 * k, base - 84 * k),
                             (cx - 36 * k, base - 84 * k)], 7 * k))
    c = body(s, [bag, top], tint, sw=5, off=(-8 * k, -6 * k))
    line(s, "M%s %sL%s %s" % (fmt(cx - 35 * k), fmt(base - 84 * k), fmt(cx + 35 * k), fmt(base - 84 * k)), ol, 4)
    s.add(circle(cx, base - 42 * k, 20 * k).el(fill=CREAM, stroke=ol, stroke_width=3))
    green = "#5CC46B"
    body(s, [path("M%s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx, base - 36 * k, cx - 14 * k, base - 38 * k, cx - 16 * k, base - 52 * k, cx - 2 * k, base - 50 * k, cx, base - 36 * k)))],
        green, sw=3, off=(-2, -2))
    body(s, [path("M%s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx + 1 * k, base - 40 * k, cx + 6 * k, base - 58 * k, cx + 18 * k, base - 56 * k, cx + 16 * k, base - 42 * k, cx + 1 * k, base - 40 * k)))],
        green, sw=3, off=(-2, -2))
    gloss(s, cx - 20 * k, base - 70 * k, 5 * k, 12 * k, 10, 0.35, c)


def seed_crate():
    """A wooden crate of seed bags: the picture of every seed box in the shop."""
    s = board(300, 264)
    # Three bags peeking out over the crate's rim, drawn first so the crate's front hides their bottoms.
    small_bag(s, 78, 152, 0.95, "#E8B878")
    small_bag(s, 178, 150, 1.0, "#D9A562")
    small_bag(s, 128, 136, 1.1, KRAFT)
    ol = outline(WOOD)
    front = rect(22, 118, 212, 96, 14)
    c = body(s, [front], WOOD, sw=SW, off=(-10, -10))
    for y in (148, 180):
        line(s, "M30 %dL226 %d" % (y, y), shade(WOOD, 0.25), DL)
    for x in (40, 216):
        s.add(rect(x - 8, 122, 16, 88, 6).el(fill=shade(WOOD, 0.12), stroke=ol, stroke_width=3))
    for x, y in ((40, 132), (216, 132), (40, 198), (216, 198)):
        s.add(circle(x, y, 4).el(fill=shade(WOOD, 0.45)))
    # A cream label with a sprout on the front.
    s.add(rect(92, 150, 72, 40, 10).el(fill=CREAM, stroke=ol, stroke_width=3))
    green = "#5CC46B"
    line(s, "M128 184L128 166", outline(green), 4)
    body(s, [ellipse(118, 164, 10, 6, 30), ellipse(138, 162, 10, 6, -30)], green, sw=3, off=(-2, -2))
    gloss(s, 44, 130, 10, 5, -20, 0.4, c)
    s.add(sparkle(236, 92, 14).el(fill=WHITE, fill_opacity=0.95))
    s.save("UI/SeedCrate")


def pouch(s, cx, cy, k, base):
    """A drawstring pouch (gems or coins), centre of its belly at (cx, cy)."""
    ol = outline(base)
    belly = path("M%s %sQ%s %s %s %sQ%s %s %s %sQ%s %s %s %sQ%s %s %s %sZ" % tuple(fmt(round(v, 1)) for v in (
        cx - 30 * k, cy - 52 * k, cx - 84 * k, cy - 10 * k, cx - 70 * k, cy + 46 * k, cx, cy + 74 * k, cx + 70 * k, cy + 46 * k,
        cx + 84 * k, cy - 10 * k, cx + 30 * k, cy - 52 * k, cx, cy - 60 * k, cx - 30 * k, cy - 52 * k)))
    neck = path(rounded_poly([(cx - 36 * k, cy - 96 * k), (cx + 36 * k, cy - 96 * k), (cx + 22 * k, cy - 56 * k),
                              (cx - 22 * k, cy - 56 * k)], 10 * k))
    c = body(s, [belly, neck], base, sw=SW, off=(-12 * k, -10 * k))
    line(s, "M%s %sQ%s %s %s %s" % tuple(fmt(round(v, 1)) for v in (cx - 30 * k, cy - 58 * k, cx, cy - 50 * k, cx + 30 * k, cy - 58 * k)),
         "#E0505A", 7 * k)
    gloss(s, cx - 40 * k, cy - 10 * k, 10 * k, 20 * k, 20, 0.35, c)
    return c


def chest(s, cx, cy, k, lid_open=True):
    """An open treasure chest, its front's centre at (cx, cy)."""
    ol = outline(WOOD)
    if lid_open:
        lid = path(rounded_poly([(cx - 86 * k, cy - 40 * k), (cx - 70 * k, cy - 108 * k), (cx + 70 * k, cy - 108 * k),
                                 (cx + 86 * k, cy - 40 * k)], 12 * k))
        body(s, [lid], shade(WOOD, 0.1), sw=SW, off=(-8 * k, -8 * k))
        s.add(rect(cx - 76 * k, cy - 52 * k, 152 * k, 14 * k, 6 * k).el(fill=shade(WOOD, 0.4)))
    return ol


def chest_front(s, cx, cy, k):
    ol = outline(WOOD)
    front = rect(cx - 90 * k, cy - 44 * k, 180 * k, 100 * k, 16 * k)
    c = body(s, [front], WOOD, sw=SW, off=(-10 * k, -10 * k))
    gold = GOLD
    for x in (cx - 62 * k, cx + 62 * k):
        s.add(rect(x - 9 * k, cy - 44 * k, 18 * k, 100 * k, 4 * k).el(fill=gold, stroke=outline(gold), stroke_width=3))
    s.add(rect(cx - 16 * k, cy - 18 * k, 32 * k, 36 * k, 8 * k).el(fill=gold, stroke=outline(gold), stroke_width=4))
    s.add(circle(cx, cy, 5 * k).el(fill=shade(gold, 0.5)))
    gloss(s, cx - 70 * k, cy - 30 * k, 10 * k, 5 * k, -20, 0.45, c)


def gem_packs():
    """Four gem packs, growing: a pouch, a sack, a chest and a heap."""
    s = board(180, 180)
    pouch(s, 128, 150, 0.95, "#7FB6E8")
    gem_shape(s, 104, 70, 0.32)
    gem_shape(s, 150, 74, 0.28)
    s.add(sparkle(206, 60, 18).el(fill=WHITE))
    s.save("UI/GemPack1")

    s = board(180, 180)
    pouch(s, 128, 156, 1.2, "#8A5CC7")
    for x, y, k in ((92, 62, 0.3), (164, 66, 0.28), (128, 46, 0.36)):
        gem_shape(s, x, y, k)
    s.add(sparkle(214, 52, 20).el(fill=WHITE))
    s.add(sparkle(40, 90, 12).el(fill=WHITE, fill_opacity=0.9))
    s.save("UI/GemPack2")

    s = board(180, 180)
    chest(s, 128, 160, 1.0)
    for x, y, k in ((82, 112, 0.3), (128, 98, 0.38), (174, 112, 0.3), (106, 124, 0.24), (152, 124, 0.24)):
        gem_shape(s, x, y, k)
    chest_front(s, 128, 172, 1.0)
    s.add(sparkle(216, 70, 20).el(fill=WHITE))
    s.add(sparkle(40, 82, 14).el(fill=WHITE, fill_opacity=0.9))
    s.save("UI/GemPack3")

    s = board(180, 180)
    heap = [(40, 206, 0.3), (216, 206, 0.3), (78, 182, 0.36), (178, 182, 0.36), (128, 200, 0.36),
            (100, 150, 0.36), (156, 150, 0.36), (128, 110, 0.46)]
    glow = s.rad([(0, "#FFF3B0", 0.9), (1, "#FFF3B0", 0)])
    s.add(circle(128, 140, 120).el(fill=glow))
    for x, y, k in heap:
        gem_shape(s, x, y, k)
    for x, y, r in ((214, 60, 22), (44, 84, 16), (180, 40, 12)):
        s.add(sparkle(x, y, r).el(fill=WHITE))
    s.save("UI/GemPack4")


def coin_packs():
    """The bigger coin offers: a bag of coins and a chest of coins (the smallest is the coin pile)."""
    s = board(180, 180)
    pouch(s, 128, 150, 1.1, "#C9874E")
    coin_face(s, 128, 88, 34, off=10)
    s.add(sparkle(206, 60, 18).el(fill=WHITE))
    s.save("UI/CoinPack2")

    s = board(180, 180)
    chest(s, 128, 160, 1.0)
    for x, y in ((86, 120), (170, 120), (128, 106), (108, 132), (150, 132)):
        coin_face(s, x, y, 24, off=8)
    chest_front(s, 128, 172, 1.0)
    s.add(sparkle(216, 70, 20).el(fill=WHITE))
    s.save("UI/CoinPack3")


def info():
    """A small "i" badge: tap for the details."""
    s = Svg(64, 64, vb=(0, 0, 256, 256))
    body(s, [circle(128, 128, 104)], BLUE, sw=12, off=(-14, -14))
    s.add(circle(128, 76, 20).el(fill=WHITE))
    s.add(rect(110, 110, 36, 90, 18).el(fill=WHITE))
    gloss(s, 84, 74, 20, 10, -35, 0.45)
    s.save("UI/IconInfo")


def sheet_panel():
    """The store's sheet: white, square at the bottom, rounded at the top, a grey hairline and a grab handle."""
    s = Svg(200, 200, border=(64, 64, 64, 64))
    s.add(path("M0 56Q0 8 48 8L152 8Q200 8 200 56L200 200L0 200Z").el(fill="#000000", fill_opacity=0.08))
    s.add(path("M0 52Q0 4 48 4L152 4Q200 4 200 52L200 200L0 200Z").el(fill=WHITE))
    s.add(path("M1 52Q1 5 48 5L152 5Q199 5 199 52").el(fill="none", stroke="#D5DAE3", stroke_width=2))
    s.save("UI/SheetPanel")


def sheet_button(name, fill, edge=None):
    """A flat store button (no lip): the store's primary blue, or a plain grey outline."""
    s = Svg(160, 112, border=(48, 48, 48, 48))
    if edge:
        s.add(rect(3, 3, 154, 106, 30).el(fill=fill, stroke=edge, stroke_width=4))
    else:
        face = s.lin([(0, light(fill, 0.08)), (1, shade(fill, 0.08))])
        s.add(rect(2, 2, 156, 108, 32).el(fill=face))
    s.save(name)


def spinner():
    """The processing ring: three quarters of a blue arc fading to its tail; the game spins it."""
    s = Svg(96, 96, vb=(0, 0, 96, 96))
    s.add(circle(48, 48, 36).el(fill="none", stroke="#E3E8F0", stroke_width=10))
    grad = s.lin([(0, SHEET_BLUE), (1, SHEET_BLUE, 0.1)], 0, 0, 1, 1)
    s.add(path("M48 12A36 36 0 1 1 12 48").el(fill="none", stroke=grad, stroke_width=10, stroke_linecap="round"))
    s.save("UI/Spinner")


def store_bag():
    """The store's mark on its sheet: a shopping bag in the store's blue."""
    s = icon()
    base = SHEET_BLUE
    line(s, "M92 92Q92 36 128 36Q164 36 164 92", outline(base), 14)
    bag = path(rounded_poly([(52, 84), (204, 84), (218, 224), (38, 224)], 18))
    c = body(s, [bag], base, sw=SW, off=(-12, -12))
    s.add(circle(92, 112, 9).el(fill=outline(base)))
    s.add(circle(164, 112, 9).el(fill=outline(base)))
    s.add(path("M96 160Q128 190 160 160").el(fill="none", stroke=WHITE, stroke_width=12, stroke_linecap="round"))
    gloss(s, 76, 108, 10, 20, 10, 0.35, c)
    s.save("UI/StoreBag")


def main():
    seed_crate()
    gem_packs()
    coin_packs()
    info()
    sheet_panel()
    sheet_button("UI/SheetButton", SHEET_BLUE)
    sheet_button("UI/SheetButtonPlain", WHITE, "#C9D0DC")
    spinner()
    store_bag()


if __name__ == "__main__":
    main()
