"""Writes the flower, potted-flower and seed icons (IconFlowers, IconFlowerWithPots, IconSeeds).

Run from anywhere: python3 icons_b_icons.py
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from icons_b_common import Svg, placed, render  # noqa: E402
import icons_b_pot  # noqa: E402
import icons_b_seeds  # noqa: E402
import icons_b_flowers1  # noqa: E402
import icons_b_flowers2  # noqa: E402
import icons_b_flowers3  # noqa: E402

FLOWERS = {}
FLOWERS.update(icons_b_flowers1.FLOWERS)
FLOWERS.update(icons_b_flowers2.FLOWERS)
FLOWERS.update(icons_b_flowers3.FLOWERS)


def flower_icon(fid):
    svg = Svg(256, 256)
    back, parts, front = FLOWERS[fid](svg)
    svg.add(*back)
    svg.add(*render(svg, parts))
    svg.add(*front)
    return svg


POT_SCALE = 0.68


def potted_icon(fid):
    """The flower at POT_SCALE with its stem foot (128, 244) on the pot's soil."""
    svg = Svg(256, 256)
    svg.add(*render(svg, icons_b_pot.pot()))
    back, parts, front = FLOWERS[fid](svg)
    tx, ty = 128 - 128 * POT_SCALE, icons_b_pot.SOIL_Y + 2 - 244 * POT_SCALE
    svg.add(placed(back + render(svg, parts, POT_SCALE) + front, tx, ty, POT_SCALE))
    return svg


def seed_icon(fid):
    svg = Svg(256, 256)
    svg.add(*icons_b_seeds.packet(svg, fid, FLOWERS[fid](svg)))
    return svg


def main():
    for fid in FLOWERS:
        flower_icon(fid).write('IconFlowers/' + fid)
        potted_icon(fid).write('IconFlowerWithPots/' + fid)
        seed_icon(fid).write('IconSeeds/' + fid.replace('Fl', 'Se'))


if __name__ == '__main__':
    main()
