"""Fishing hooks per hook level (Hooks/L{l}, one list for all maps), the underwater hook rig
(Scene/HookUnderwater) and the rope texture (Scene/Rope).

Hooks are shown at scale 2 under water, so they are authored at 200 px per unit: the raster is then 1:1 on a
1080 px wide screen. The pivot of every hook is the top of its eye, where the rope starts.
Run: python3 tools/scene_hooks.py
"""
import math

from scene_svg import (Doc, circle, dark, ellipse, group, light, line_of, path, rect, world_ctx, world_sprite, write)
from scene_parts import rounded_star

HOOK_PPU = 200

STEEL = '#9FB2C4'
BRASS = '#E0A84A'
GOLD = '#FFC94D'
CORAL = '#FF8A7A'
CANDY = '#F0625A'


def j_hook(doc, c, x, H, col, thick, mirror=1, stripes=None):
    """A round J: shank down from (x, top) to the bend and up into a ball tip (no barbs, no points)."""
    ln = line_of(col)
    r = H * 0.22
    top = -0.14
    by = -H + r  # bend centre
    sx = mirror
    pts = [(x, top), (x, by + r * 0.3)]
    for i in range(1, 11):
        a = math.pi + math.pi * i / 10.0
        pts.append((x + sx * (r + r * math.cos(a)), by + r * math.sin(a)))
    pts.append((x + sx * 2 * r, by + r * 0.35))
    tip = (x + sx * 1.9 * r, by + r * 0.75)
    pts.append(tip)
    d = c.smooth(pts, closed=False, t=0.5)
    out = [path(d, stroke=ln, sw=c.L(thick) + c.ow * 2), path(d, stroke=col, sw=c.L(thick))]
    if stripes:
        # candy stripes along the form: short dashes across the stroke
        dash = round(c.L(thick) * 0.9, 1)
        out.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-dasharray="%s %s"/>' % (
            d, stripes, round(c.L(thick), 1), dash, dash))
    out.append(circle(c, tip[0], tip[1] + 0.01, thick * 0.95, fill=col, stroke=ln, sw=c.ow))
    out.append(path(c.smooth([(x - thick * 0.15, top - 0.04), (x - thick * 0.15, by + r * 0.2),
                              (x + sx * r * 0.25 - thick * 0.1, by - r * 0.62)], closed=False),
                    stroke='#FFFFFF', sw=c.L(thick * 0.32), sop=0.6))
    out.append(circle(c, tip[0] - thick * 0.3, tip[1] + thick * 0.3, thick * 0.28, fill='#FFFFFF', fop=0.7))
    return out


def eye(c, y, r, col, thick):
    ln = line_of(col)
    return [circle(c, 0, y - r, r, stroke=ln, sw=c.L(thick) + c.ow * 2),
            circle(c, 0, y - r, r, stroke=col, sw=c.L(thick)),
            path(c.d('M', -r * 0.7, y - r * 0.6, 'Q', -r * 0.55, y - r * 0.1, -r * 0.05, y + r * 0.02),
                 stroke='#FFFFFF', sw=c.L(thick * 0.4), sop=0.6)]


def bead(c, x, y, r, col):
    return [circle(c, x, y, r, fill=col, stroke=line_of(col), sw=c.ow),
            ellipse(c, x + r * 0.25, y - r * 0.25, r * 0.55, r * 0.5, fill=dark(col, 0.25), fop=0.35),
            circle(c, x - r * 0.35, y + r * 0.35, r * 0.3, fill='#FFFFFF', fop=0.7)]


HK = [dict(H=0.52, t=0.05), dict(H=0.56, t=0.052), dict(H=0.6, t=0.056), dict(H=0.64, t=0.058),
      dict(H=0.7, t=0.062)]


def hook(doc, c, lv):
    H, t = HK[lv]['H'], HK[lv]['t']
    out = []
    er = 0.055
    if lv == 0:
        out += eye(c, 0, er, STEEL, 0.03)
        out += j_hook(doc, c, 0, H, STEEL, t)
    elif lv == 1:
        out += eye(c, 0, er, STEEL, 0.03)
        out += j_hook(doc, c, 0, H, STEEL, t)
        out += bead(c, 0, -0.2, 0.06, CORAL)
    elif lv == 2:
        # brass hook, two beads and a leaf-shaped spinner on a ring
        out.append(path(c.smooth([(0.0, -0.17), (0.13, -0.2), (0.2, -0.3), (0.12, -0.33), (0.02, -0.24)], t=0.5),
                        fill='#E9F4FF', stroke=line_of('#B8C9DA'), sw=c.ow))
        out.append(path(c.d('M', 0.04, -0.22, 'Q', 0.1, -0.23, 0.15, -0.28), stroke='#FFFFFF', sw=c.dw, sop=0.8))
        out += eye(c, 0, er, BRASS, 0.032)
        out += j_hook(doc, c, 0, H, BRASS, t)
        out += bead(c, 0, -0.17, 0.055, '#3FD6D0')
        out += bead(c, 0, -0.28, 0.05, '#FFFFFF')
    elif lv == 3:
        # golden double hook with a gem
        out += eye(c, 0, er, GOLD, 0.034)
        out += j_hook(doc, c, 0, H, GOLD, t, mirror=-1)
        out += j_hook(doc, c, 0, H, GOLD, t, mirror=1)
        gy = -0.22
        out.append(path(c.smooth([(0, gy + 0.09), (0.07, gy), (0, gy - 0.09), (-0.07, gy)], t=0.3), fill='#E0508F',
                        stroke=line_of('#E0508F'), sw=c.ow))
        out.append(circle(c, -0.02, gy + 0.025, 0.02, fill='#FFFFFF', fop=0.85))
    else:
        # candy-cane hook, gold eye, star charm and sparkles
        out += eye(c, 0, er * 1.1, GOLD, 0.036)
        out.append(path(c.d('M', 0.0, -0.13, 'Q', 0.1, -0.17, 0.13, -0.24), stroke=line_of(GOLD), sw=c.dw))
        out += j_hook(doc, c, 0, H, '#FFFFFF', t, stripes=CANDY)
        out.append(path(rounded_star(c, 0.15, -0.3, 0.085, 0.042), fill=GOLD, stroke=line_of(GOLD), sw=c.ow))
        out.append(circle(c, 0.13, -0.28, 0.014, fill='#FFFFFF', fop=0.85))
        for (x, y, r) in ((-0.14, -0.33, 0.04), (0.3, -0.5, 0.03), (-0.1, -0.62, 0.025)):
            out.append(path(rounded_star(c, x, y, r, r * 0.3, n=4), fill='#FFF6C8'))
    return out


def hook_bounds(lv):
    H = HK[lv]['H']
    r = H * 0.22
    x0 = -0.2 if lv < 3 else -2 * r - 0.1
    x1 = 2 * r + 0.12 if lv < 2 else max(2 * r + 0.12, 0.36)
    return (round(x0, 2), round(-H - 0.1, 2), round(x1, 2), 0.04)


def underwater_hook(doc, c):
    """Swivel, round sinker and a big friendly hook: the generic underwater rig."""
    out = []
    out += eye(c, 0, 0.05, STEEL, 0.028)
    # swivel
    out.append(rect(c, -0.04, -0.2, 0.08, 0.1, r=0.04, fill='#C8D4DF', stroke=line_of('#C8D4DF'), sw=c.ow))
    out.append(path(c.d('M', 0, -0.2, 'L', 0, -0.28), stroke=line_of(STEEL), sw=c.L(0.03) + 2))
    # sinker
    lead = '#8190A8'
    out.append(path(c.smooth([(0, -0.25), (0.1, -0.36), (0.12, -0.48), (0, -0.58), (-0.12, -0.48), (-0.1, -0.36)],
                             t=0.55), fill=doc.lin([(0, light(lead, 0.2)), (1, dark(lead, 0.15))]),
                    stroke=line_of(lead), sw=c.ow))
    out.append(path(c.d('M', -0.06, -0.34, 'Q', -0.08, -0.42, -0.05, -0.48), stroke='#FFFFFF', sw=c.dw * 1.4,
                    sop=0.55))
    inner = j_hook(doc, c, 0, 0.42, STEEL, 0.05)
    out.append(group(inner, transform='translate(0 %s)' % round(c.L(0.5), 1)))
    return out


def rope():
    """32 x 64 px, tiles vertically: two twisted strands."""
    doc = Doc()
    w, h, p = 32, 64, 16
    base, dk = '#D9B27C', '#A8783F'
    doc.add('<rect x="0" y="0" width="%d" height="%d" fill="%s"/>' % (w, h, base))
    for k in range(-1, h // p + 2):
        y = k * p
        # one strand: a tilted capsule from lower left to upper right
        doc.add('<path d="M 3 %s C -1 %s 3 %s 9 %s L 27 %s C 33 %s 33 %s 27 %s L 9 %s C 6 %s 4 %s 3 %s Z" '
                'fill="%s" stroke="%s" stroke-width="2.5" stroke-linejoin="round"/>' % (
                    y + 9, y + 5, y + 0, y - 1, y - 9, y - 11, y - 3, y - 1, y + 9, y + 10, y + 10, y + 9,
                    light(base, 0.12), dk))
        doc.add('<path d="M 8 %s L 24 %s" fill="none" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round" '
                'stroke-opacity="0.5"/>' % (y + 2, y - 5))
    doc.add('<rect x="0" y="0" width="%d" height="%d" fill="%s"/>' % (
        w, h, doc.lin([(0, '#FFFFFF', 0.3), (0.35, '#FFFFFF', 0), (0.7, dk, 0), (1, dk, 0.55)], x2=1, y2=0)))
    doc.add('<path d="M 1.5 0 L 1.5 %d M 30.5 0 L 30.5 %d" stroke="%s" stroke-width="3"/>' % (h, h, line_of(base)))
    return doc.svg(w, h, pivot=(0.5, 0.5), ppu=100)


def main():
    for lv in range(5):
        b = hook_bounds(lv)
        c = world_ctx(b, ppu=HOOK_PPU, ow=3.0, dw=2.0)
        doc = Doc()
        doc.add(hook(doc, c, lv))
        write('Hooks/L%d' % lv, world_sprite(doc, b, (0.0, 0.0), ppu=HOOK_PPU))
    b = (-0.22, -1.04, 0.34, 0.04)
    c = world_ctx(b, ppu=HOOK_PPU, ow=3.0, dw=2.0)
    doc = Doc()
    doc.add(underwater_hook(doc, c))
    write('Scene/HookUnderwater', world_sprite(doc, b, (0.0, 0.0), ppu=HOOK_PPU))
    write('Scene/Rope', rope())


if __name__ == '__main__':
    main()
