"""Per-map palettes and the per-level ship geometry shared by the ship, part and icon generators."""

# Every map of the catalogue: maps 4 and 5 are never sailed, but their parts show on the map screen.
MAPS = (1, 2, 3, 4, 5)

# Ship palettes. Each map has its own wood, paint, sails and trims, taken from its art-direction row.
STYLES = {
    1: dict(  # sunny turquoise lagoon: honey wood, sand trim, coral bottom and stripes, palm green touches
        wood='#EBA55C', wood2='#F6C57F', plank='#B8702F', trim='#FFE3A3', bottom='#FF8A7A', boot='#FFFFFF',
        cabin='#FFF1D2', roof='#3FC6C2', mast='#B8773F', sail='#FFF8EA', stripe='#FF8A7A', stripe2='#46C7C2',
        rope='#C9955C', metal='#7E93A6', glow='#FFE08A', gold='#FFC94D', accent='#5CC46B', window='#8FE3F0',
        flag='#FF8A7A', flag2='#FFE3A3', emblem='#5CC46B', snow=None),
    2: dict(  # coral sunset sea: berry paint, gold trims, violet bottom, cream sails with magenta stripes
        wood='#D2558C', wood2='#E77FAA', plank='#9E2F63', trim='#FFC94D', bottom='#8A5CC7', boot='#FFE1A0',
        cabin='#FFE6D2', roof='#8A5CC7', mast='#9A5A44', sail='#FFF0DE', stripe='#E0508F', stripe2='#FFC94D',
        rope='#C98A5C', metal='#C9A24D', glow='#FFD66B', gold='#FFC94D', accent='#FFC94D', window='#FFD98A',
        flag='#E0508F', flag2='#FFC94D', emblem='#FFF3D6', snow=None),
    3: dict(  # cool moonlit arctic sea: ice-blue paint, navy bottom, mint and aurora trims, snow caps
        wood='#BFE2F5', wood2='#E2F4FF', plank='#6E9CC4', trim='#9BE8D8', bottom='#2F5487', boot='#E6F7FF',
        cabin='#EAF6FF', roof='#5B7FC0', mast='#A77B58', sail='#F4FBFF', stripe='#7CD9C8', stripe2='#B88CFF',
        rope='#B89470', metal='#A9BED3', glow='#FFE29A', gold='#FFD98A', accent='#7CF2B0', window='#FFE29A',
        flag='#7CD9C8', flag2='#B88CFF', emblem='#E6F7FF', snow='#FFFFFF'),
    4: dict(  # marzipan isles on the emerald reef: pear-green marzipan paint, almond trims, emerald bottom
        wood='#BFE06E', wood2='#DDF2A0', plank='#7FA83A', trim='#F6D9A8', bottom='#1FA37F', boot='#FFF3DC',
        cabin='#FCE8C6', roof='#2FBF9B', mast='#B9824F', sail='#FFF7E8', stripe='#FFA94D', stripe2='#8FD45A',
        rope='#C9955C', metal='#8FA89A', glow='#FFE08A', gold='#FFC94D', accent='#FFA94D', window='#FFE7A0',
        flag='#FFA94D', flag2='#B6E85A', emblem='#FFF3DC', snow=None),
    5: dict(  # sherbet shoals under the starlight: lilac sherbet paint, indigo bottom, pink, mint and star gold
        wood='#C2ABF5', wood2='#E4D9FF', plank='#8A6FD0', trim='#FFD75E', bottom='#3B2C8F', boot='#FFD1EC',
        cabin='#FFF0FA', roof='#FF7EC8', mast='#A8707F', sail='#FFF7FC', stripe='#FF8ACD', stripe2='#8FE8CF',
        stripe3='#FFC58A',
        rope='#C49A8A', metal='#A99CCB', glow='#FFE6A0', gold='#FFD75E', accent='#FF7EC8', window='#FFE6A0',
        flag='#7A62E0', flag2='#FF9AD5', emblem='#FFF3FB', snow=None),
}

SEA = {
    1: dict(sky=('#7FD3FF', '#CFF3FF'), sea=('#3FD6D0', '#0B5F8A', '#083A63')),
    2: dict(sky=('#FF9E7A', '#FFD9A8'), sea=('#F08A7E', '#9C3D6B', '#3E1C4F')),
    3: dict(sky=('#1E2F5C', '#4E6FA8'), sea=('#6FB7D9', '#245C8A', '#0D1F3D')),
    4: dict(sky=('#8EE3B4', '#E0FFE9'), sea=('#2FBF9B', '#1C8F7C', '#0E6B5E')),
    5: dict(sky=('#2A1745', '#5B3A8C'), sea=('#5A4FCF', '#352A8A', '#1A1040')),
}

# Hull geometry per ship level, hull-local world units, origin at the waterline under the hull's centre.
#   xs/xb: stern and bow ends of the hull at deck height; deck: the flat deck line cats stand on;
#   keel: lowest point; sr/br: how far the stern and bow rise above the deck; sprit: bowsprit tip x (None = none);
#   poop: (x of its front wall, height above deck) of the raised stern deck, or None;
#   masts: (x, top y) from bow to stern; main: index of the mast carrying the crow nest.
LEVELS = [
    dict(xs=-3.2, xb=3.15, deck=0.55, keel=-0.95, sr=0.28, br=0.42, sprit=None, poop=None,
         masts=[(-0.45, 3.0)], main=0, rail=0.0),
    dict(xs=-3.3, xb=3.25, deck=0.62, keel=-1.0, sr=0.34, br=0.52, sprit=3.75, poop=None,
         masts=[(0.35, 3.7)], main=0, rail=0.26),
    dict(xs=-3.5, xb=3.2, deck=0.7, keel=-1.02, sr=0.3, br=0.55, sprit=4.0, poop=(-1.95, 0.58),
         masts=[(0.25, 4.4)], main=0, rail=0.3),
    dict(xs=-3.8, xb=3.3, deck=0.78, keel=-1.1, sr=0.3, br=0.6, sprit=4.25, poop=(-2.05, 0.62),
         masts=[(1.15, 4.3), (-0.55, 5.0)], main=1, rail=0.32),
    dict(xs=-4.05, xb=3.45, deck=0.86, keel=-1.18, sr=0.3, br=0.66, sprit=4.45, poop=(-2.0, 0.72),
         masts=[(1.6, 4.55), (-0.35, 5.55), (-2.95, 4.6)], main=1, rail=0.34),
]

# Cat slots (feet), tree pot (bottom centre) and anchor (ring) per level, hull-local. Slot 0 is the main cat at
# the bow; the fishing line hangs from its rod tip a little ahead of the bow.
SLOTS = [
    [(2.0, 0.55), (0.95, 0.55), (-0.05, 0.55), (-1.05, 0.55), (-2.05, 0.55)],
    [(2.25, 0.62), (1.2, 0.62), (-0.65, 0.62), (-1.65, 0.62), (-2.65, 0.62)],
    [(2.35, 0.7), (1.3, 0.7), (-0.8, 0.7), (-2.45, 1.28), (-3.2, 1.28)],
    [(2.45, 0.78), (1.4, 0.78), (0.25, 0.78), (-2.5, 1.4), (-3.4, 1.4)],
    [(2.6, 0.86), (1.55, 0.86), (0.5, 0.86), (-2.45, 1.58), (-3.45, 1.58)],
]
POTS = [(-2.8, 0.55), (0.3, 0.62), (0.2, 0.7), (-1.35, 0.78), (-1.2, 0.86)]
ANCHORS = [(2.75, 0.59), (2.85, 0.7), (2.8, 0.79), (2.9, 0.9), (3.05, 1.0)]
# rod tip guess relative to the main cat's feet (the fishing gear belongs to the cat skeleton)
ROD_TIP = (1.45, 1.3)
