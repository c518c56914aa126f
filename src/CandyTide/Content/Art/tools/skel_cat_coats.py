"""The fifteen ship cats: coat colours and markings, five per map, so each map's cats read as one crew."""

CREAM_WHITE = '#FFF7EC'
SNOW = '#FAFCFF'
PINK_NOSE = '#F48FA9'
DARK_INK = '#4A2E2E'

# pattern: solid | tabby | patches | points
# white: parts with white fur: muzzle, blaze, bib, mittens, tip
# patches: [(part, cx, cy, rx, ry, colour)] in the part's own drawing space (see skel_cat_body)


def coat(name, base, eyes, pattern='solid', stripes=None, white=(), white_color=CREAM_WHITE,
         patches=(), points=None, ink=DARK_INK, eye_ink=None, mouth_ink=None, nose=PINK_NOSE,
         ear_inner='#F6A9B8', outline=None):
    return dict(name=name, base=base, eyes=eyes, pattern=pattern, stripes=stripes, white=set(white),
                white_color=white_color, patches=list(patches), points=points, ink=ink,
                eye_ink=eye_ink or ink, mouth_ink=mouth_ink or ink, nose=nose, ear_inner=ear_inner,
                outline=outline)


ORANGE, DARK_PATCH = '#F6A04D', '#5E4B52'
LIGHT_INK = '#C9C0DC'

COATS = {
    # Map 1, sunny lagoon: warm, bright crew around the orange tabby captain.
    'KDM001Ca0001': coat('orange tabby', '#F9A54B', ('#86CF5A',), 'tabby', '#E2782A', ('muzzle', 'bib')),
    'KDM001Ca0002': coat('blue grey', '#9FB0C9', ('#F5B83A',), white=('bib', 'mittens', 'muzzle')),
    'KDM001Ca0003': coat('calico', CREAM_WHITE, ('#9FD14E',), 'patches', outline='#B8A08E', patches=(
        ('head', -24, -54, 21, 17, ORANGE), ('head', 26, -60, 16, 13, DARK_PATCH), ('earL', 0, -10, 16, 18, ORANGE),
        ('earR', 0, -10, 16, 18, DARK_PATCH), ('body', -30, -38, 20, 18, ORANGE), ('body', 32, -18, 17, 16, DARK_PATCH),
        ('body', -26, -8, 12, 9, DARK_PATCH), ('tail1', 10, 0, 14, 12, ORANGE), ('tail2', 4, 0, 12, 12, DARK_PATCH),
        ('tail3', 8, 0, 12, 12, ORANGE), ('hindL', 0, -8, 10, 10, ORANGE))),
    'KDM001Ca0004': coat('cream', '#FBE2B6', ('#63B7F2',), 'tabby', '#F0C68A', ('muzzle', 'tip')),
    'KDM001Ca0005': coat('black', '#403C52', ('#F7D54A',), eye_ink=LIGHT_INK, mouth_ink=LIGHT_INK,
                         nose='#E58BA6', ear_inner='#B98AA6'),
    # Map 2, coral sunset: rich warm coats around the tuxedo captain.
    'KDM002Ca0001': coat('tuxedo', '#3A3649', ('#8FD65C',), white=('muzzle', 'blaze', 'bib', 'mittens'),
                         eye_ink=LIGHT_INK, ear_inner='#C48AA6'),
    'KDM002Ca0002': coat('ginger and white', '#EE8646', ('#F2B13C',), 'tabby', '#D7682F',
                         ('muzzle', 'blaze', 'bib', 'mittens', 'tip')),
    'KDM002Ca0003': coat('tortoiseshell', '#5C4139', ('#F0A03A',), 'patches', eye_ink=LIGHT_INK,
                         mouth_ink='#E9C7B0', ear_inner='#C98A98', patches=(
        ('head', -26, -50, 18, 15, '#E8894A'), ('head', 26, -15, 12, 8, '#C9683C'), ('head', 24, -62, 12, 10, '#E8894A'),
        ('earR', 0, -10, 16, 18, '#E8894A'), ('body', 28, -40, 18, 16, '#E8894A'), ('body', -30, -14, 18, 14, '#C9683C'),
        ('body', 8, -6, 10, 8, '#E8894A'), ('tail2', 6, 0, 12, 12, '#E8894A'), ('pawL', 0, 2, 9, 8, '#E8894A'),
        ('hindR', 2, -6, 9, 9, '#C9683C'))),
    'KDM002Ca0004': coat('brown tabby', '#B98A5E', ('#92D063',), 'tabby', '#76502F', ('muzzle', 'bib')),
    'KDM002Ca0005': coat('lilac', '#C5B2D4', ('#F2C24A',), 'solid', white=('muzzle',), ear_inner='#F3A6C2'),
    # Map 3, moonlit arctic: cool pale coats around the siamese captain.
    'KDM003Ca0001': coat('siamese', '#F4E7D6', ('#5CB4F5',), 'points', points='#6E4C40', mouth_ink='#E9D5C6',
                         eye_ink='#E9D5C6', ear_inner='#C98F8F'),
    'KDM003Ca0002': coat('silver tabby', '#D3DBE6', ('#74D39A',), 'tabby', '#7F8DA6', ('muzzle', 'bib')),
    'KDM003Ca0003': coat('snow white', SNOW, ('#5CB4F5', '#F2B13C'), outline='#A9B5CC', white_color=SNOW),
    'KDM003Ca0004': coat('smoke', '#6F7A93', ('#F4BC45',), white=('bib', 'mittens'), white_color=SNOW,
                         mouth_ink='#E2E6F0', eye_ink='#E2E6F0'),
    'KDM003Ca0005': coat('patched white', SNOW, ('#7DD3F7',), 'patches', outline='#A9B5CC', white_color=SNOW, patches=(
        ('head', 24, -56, 21, 17, '#4E556B'), ('head', -30, -30, 10, 8, '#4E556B'), ('earR', 0, -10, 16, 18, '#4E556B'),
        ('body', -28, -36, 19, 17, '#4E556B'), ('body', 30, -10, 15, 12, '#4E556B'), ('tail1', 8, 0, 14, 12, '#4E556B'),
        ('tail3', 12, 0, 12, 12, '#4E556B'), ('hindR', 0, -8, 10, 10, '#4E556B'))),
}
