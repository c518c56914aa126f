"""Pictures of the garden and goal screens that the skin lacked: the empty garden pot (a pot cell before planting),
the cat paw that lifts a ripe flower out of its pot, and the seabird of the bird quests. Run: python3 ui_garden.py
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import icons_b_pot  # noqa: E402
from icons_b_common import Part, Svg, circle, ell, render, sparkle  # noqa: E402
from ui_common import (DL, SW, WHITE, body, ellipse, eye, gloss, icon, line, outline, path, shade)  # noqa: E402
from ui_common import circle as dot  # noqa: E402

Y = icons_b_pot.SOIL_Y


def pot_empty():
    """The garden pot with a raked soil mound and a small sparkle: ready for a seed."""
    svg = Svg(256, 256)
    svg.add(*render(svg, icons_b_pot.pot()))
    mound = Part([(84, Y + 4), (100, Y - 8), (128, Y - 14), (156, Y - 8), (172, Y + 4)], '#8A5A3C', sh=0.08,
                 details=[circle(x, y, 2.4, '#6A4028') for x, y in ((104, Y - 2), (128, Y - 8), (152, Y - 3))])
    svg.add(*render(svg, [mound]))
    svg.add(sparkle(170, Y - 40, 8), sparkle(92, Y - 30, 6))
    svg.write('UI/PotEmpty')


FUR = '#FFB45C'
PAD = '#FF9EB5'


def paw():
    """An orange cat paw seen from below, toes up: it grips a pot rim when a flower is harvested."""
    s = icon(pivot=(0.5, 0.3))
    arm = path('M92 256L92 170Q92 150 128 150Q164 150 164 170L164 256Z')
    c = body(s, [arm, ellipse(128, 128, 78, 66)] + [ellipse(x, y, 26, 30, r) for x, y, r in
                                                  ((70, 78, -24), (108, 56, -8), (148, 56, 8), (186, 78, 24))],
             FUR, sw=SW, off=(-12, -10))
    line(s, 'M120 190L120 250M138 196L138 250', shade(FUR, 0.25), DL, 0.6)
    ol = outline(PAD)
    s.add(ellipse(128, 140, 40, 32).el(fill=PAD, stroke=ol, stroke_width=DL))
    for x, y, r in ((74, 84, -24), (110, 64, -8), (146, 64, 8), (182, 84, 24)):
        s.add(ellipse(x, y, 12, 15, r).el(fill=PAD, stroke=ol, stroke_width=DL - 1))
    s.add(ellipse(116, 130, 12, 7, -20).el(fill=WHITE, fill_opacity=0.55))
    gloss(s, 86, 104, 16, 9, -35, 0.45, c)
    s.save('UI/CatPaw')


def bird():
    """The game's white seabird sitting: round head, grey wing and tail, orange beak and feet (the bird quests)."""
    s = icon()
    grey, beak = '#B8C4D4', '#FFA63D'
    for d in ('M120 206L112 234L98 238', 'M152 206L152 234L138 240'):
        line(s, d, outline(beak), 12)
        line(s, d, beak, 6)
    body(s, [path('M196 150L246 132L236 182Z')], grey, sw=SW, off=(-4, -4))
    c = body(s, [dot(92, 92, 54), ellipse(146, 160, 92, 58)], WHITE, sw=SW, ol='#8FA0B8', sh='#DCE4EE', off=(-14, -12))
    body(s, [path('M118 148Q160 112 214 134Q204 190 140 198Q108 188 118 148Z')], grey, sw=DL + 2, off=(-8, -6))
    line(s, 'M146 150Q170 144 194 150M140 172Q164 168 188 172', outline(grey), DL)
    body(s, [path('M20 96L50 80L52 112Z')], beak, sw=DL + 2, off=(-4, -3))
    line(s, 'M82 44Q92 22 108 34', '#8FA0B8', DL + 2)
    eye(s, 78, 86, 11, 13)
    s.add(dot(92, 112, 9).el(fill='#FF9EB5', fill_opacity=0.6))
    gloss(s, 74, 60, 20, 10, -30, 0.55, c)
    s.save('UI/IconBird')


def main():
    pot_empty()
    paw()
    bird()


if __name__ == '__main__':
    main()
