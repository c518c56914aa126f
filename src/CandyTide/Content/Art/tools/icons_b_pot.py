"""The garden pot shared by the potted flowers (IconFlowerWithPots) and the growth stages (IconTree).

A terracotta pot in the clay of the ship's first tree pot, with a sand band and a row of dots; the soil surface
is at SOIL_Y, where every plant's stem goes in.
"""
from icons_b_common import WHITE, Part, circle, ell, ellipse, light, mix, n, path, rounded, stroke

CLAY = '#E58A5C'
BAND = '#FFE3A3'
SOIL = '#7A4A2E'
SOIL_Y = 170          # centre of the soil surface
RIM = (48, 162, 208, 196)   # x0, y0, x1, y1
BODY_TOP, BODY_BOTTOM = (64, 196), (86, 248)


def pot():
    """Body, rim and the soil on the rim's top; a plant is drawn after it with its stem foot at (128, SOIL_Y)."""
    x0, y0, x1, y1 = RIM
    (bx0, by0), (bx1, by1) = BODY_TOP, BODY_BOTTOM
    body_pts = [(bx0, by0 - 6), (256 - bx0, by0 - 6), (256 - bx1, by1), (bx1, by1)]
    band_y = (by0 + by1) / 2 + 2
    dots = [circle(x, band_y, 3.4, CLAY) for x in range(98, 160, 15)]
    band = path('M40 %sL216 %sL216 %sL40 %sZ' % (n(band_y - 9), n(band_y - 9), n(band_y + 9), n(band_y + 9)), BAND)
    dark = mix(CLAY, '#A24B22', 0.5)
    body = Part(None, CLAY, d=rounded(body_pts, 12), sh=0, details=[
        band, *dots, path('M152 180L230 180L230 260L140 260Z', dark, op=0.28), ellipse(92, 224, 6, 15, WHITE, 0.38, 8)])
    rim = Part(None, light(CLAY, 0.06), d=rounded([(x0, y0), (x1, y0), (x1, y1), (x0, y1)], 13), sh=0, details=[
        path('M40 %sL216 %sL216 200L40 200Z' % (y1 - 9, y1 - 9), dark, op=0.3),
        path('M168 150L216 150L216 200L162 200Z', dark, op=0.16)])
    soil = Part(ell(128, SOIL_Y, 66, 8, count=14), SOIL, sh=0, inner=0, silhouette=False,
                details=[circle(x, y, 2.4, mix(SOIL, '#000000', 0.3)) for x, y in ((100, 170), (150, 168), (168, 172))])
    shine = Part(None, WHITE, d='M60 180L60 180Z', sh=0, inner=0, silhouette=False,
                 over=[stroke([(60, 189), (82, 189)], WHITE, 5, 0.55, curve=False)])
    return [body, rim, soil, shine]
