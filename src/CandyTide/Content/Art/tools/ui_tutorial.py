"""The tutorial's own pictures: the fishing rod the cat picks up (UI/TutorialRod).

Run with python3 from this folder after changing it; commit the script and the SVG.
"""
import math

from ui_common import (Svg, WHITE, RED, NAVY, body, circle, ellipse, fmt, g, gloss, line, outline, path,
                       rounded_poly, shade, streak)


def tapered(x0, y0, x1, y1, w0, w1):
    """A rounded bar from (x0, y0) to (x1, y1), w0 wide at the start and w1 at the end."""
    dx, dy = x1 - x0, y1 - y0
    n = math.hypot(dx, dy)
    px, py = -dy / n, dx / n
    pts = [(x0 + px * w0 / 2, y0 + py * w0 / 2), (x1 + px * w1 / 2, y1 + py * w1 / 2),
           (x1 - px * w1 / 2, y1 - py * w1 / 2), (x0 - px * w0 / 2, y0 - py * w0 / 2)]
    return path(rounded_poly(pts, min(w0, w1) / 2))


def point(x0, y0, x1, y1, t):
    return x0 + (x1 - x0) * t, y0 + (y1 - y0) * t


def rod():
    s = Svg(256, 256, vb=(0, 0, 256, 256))
    bx, by, tx, ty = 44, 222, 206, 40
    bamboo = "#F2C14E"
    cork = "#C98B52"

    # The line and its bobber hang from the tip, behind the rod.
    line(s, "M%s %sQ%s %s %s %s" % (fmt(tx), fmt(ty), fmt(tx + 14), fmt(ty + 60), fmt(tx + 8), fmt(ty + 112)), NAVY, 4)
    hook_x, hook_y = tx + 8, ty + 150
    line(s, "M%s %sL%s %sQ%s %s %s %sQ%s %s %s %s" % (
        fmt(hook_x), fmt(ty + 128), fmt(hook_x), fmt(hook_y + 14), fmt(hook_x), fmt(hook_y + 30),
        fmt(hook_x - 14), fmt(hook_y + 30), fmt(hook_x - 26), fmt(hook_y + 30), fmt(hook_x - 24), fmt(hook_y + 14)),
        "#8FA0B8", 7)
    line(s, "M%s %sL%s %s" % (fmt(hook_x), fmt(ty + 128), fmt(hook_x), fmt(hook_y + 14)), "#DCE4EE", 3)
    bob = (tx + 8, ty + 118)
    c = body(s, [circle(bob[0], bob[1], 17)], WHITE, sw=5, ol="#8FA0B8", sh="#DCE4EE", off=(-5, -5))
    s.add(g([path("M%s %sA17 17 0 0 1 %s %sZ" % (fmt(bob[0] - 17), fmt(bob[1]), fmt(bob[0] + 17), fmt(bob[1])))
             .el(fill=RED)], clip_path=c))
    gloss(s, bob[0] - 6, bob[1] - 8, 4, 6, -30, 0.7, c)

    # The shaft, thinning to the tip, with its joints.
    c = body(s, [tapered(bx, by, tx, ty, 20, 8)], bamboo, sw=5, off=(-4, -4))
    for t in (0.45, 0.62, 0.78, 0.9):
        x, y = point(bx, by, tx, ty, t)
        w = 20 + (8 - 20) * t
        dx, dy = tx - bx, ty - by
        n = math.hypot(dx, dy)
        px, py = -dy / n * (w / 2 + 2), dx / n * (w / 2 + 2)
        line(s, "M%s %sL%s %s" % (fmt(round(x + px, 1)), fmt(round(y + py, 1)), fmt(round(x - px, 1)), fmt(round(y - py, 1))),
             outline(bamboo), 3)
    sx0, sy0 = point(bx, by, tx, ty, 0.38)
    sx1, sy1 = point(bx, by, tx, ty, 0.96)
    streak(s, "M%s %sL%s %s" % (fmt(round(sx0 - 4, 1)), fmt(round(sy0 - 4, 1)), fmt(round(sx1 - 2, 1)), fmt(round(sy1 - 2, 1))), 3, 0.6)

    # The cork grip and the reel.
    gx, gy = point(bx, by, tx, ty, 0.3)
    c = body(s, [tapered(bx, by, gx, gy, 30, 26)], cork, sw=5, off=(-5, -5))
    for t in (0.25, 0.5, 0.75):
        x, y = point(bx, by, gx, gy, t)
        s.add(circle(round(x + 3, 1), round(y - 2, 1), 2.2).el(fill=shade(cork, 0.3)))
    rx, ry = point(bx, by, tx, ty, 0.36)
    body(s, [rect_stem(rx, ry)], "#8FA0B8", sw=3, off=(-2, -2))
    rc = (rx + 16, ry + 20)
    c = body(s, [circle(rc[0], rc[1], 20)], RED, sw=5, off=(-5, -5))
    s.add(circle(rc[0], rc[1], 8).el(fill=WHITE))
    s.add(circle(rc[0], rc[1], 3.5).el(fill=outline(RED)))
    line(s, "M%s %sL%s %s" % (fmt(rc[0] + 8), fmt(rc[1] + 6), fmt(rc[0] + 22), fmt(rc[1] + 16)), outline(RED), 5)
    s.add(ellipse(rc[0] + 24, rc[1] + 18, 6, 5).el(fill=WHITE, stroke=outline(RED), stroke_width=3))
    gloss(s, rc[0] - 7, rc[1] - 8, 5, 8, -35, 0.55, c)
    s.save("UI/TutorialRod")


def rect_stem(x, y):
    return path("M%s %sL%s %sL%s %sL%s %sZ" % (fmt(round(x - 4, 1)), fmt(round(y, 1)), fmt(round(x + 4, 1)), fmt(round(y, 1)),
                                               fmt(round(x + 14, 1)), fmt(round(y + 16, 1)), fmt(round(x + 6, 1)), fmt(round(y + 18, 1))))


def main():
    rod()


if __name__ == "__main__":
    main()
