"""The pictures that fly rewards to the counters (UI/CoinFlight, UI/GemFlight): the counters' coin and gem drawn half
as big again inside a soft glow, with a glint, so a payout reads at a glance as it crosses the screen. They reuse the
counter icons' own drawing (UI/IconCoin, UI/IconGem), so the two always match.

Run: python3 tools/ui_flight.py (after ui_icons_small.py, which writes the icons).
"""
import os
import re

from ui_common import UI

SIZE = 224          # px; the icon's 128 px are drawn at 172 inside it
ICON = 172


def flight(icon, out, glow, glint):
    with open(os.path.join(UI, icon + ".svg")) as f:
        text = f.read()
    inner = re.sub(r'^<svg[^>]*>', '', text.strip())
    inner = re.sub(r'</svg>\s*$', '', inner)
    # the icon's own ids would clash with ours: give them a prefix
    inner = inner.replace('id="', 'id="i_').replace('url(#', 'url(#i_')
    k = ICON / 256.0
    off = (SIZE - ICON) / 2.0
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n'
           '<defs><radialGradient id="glow" cx="0.5" cy="0.5" r="0.5">'
           '<stop offset="0" stop-color="%s" stop-opacity="0.75"/><stop offset="0.55" stop-color="%s" stop-opacity="0.4"/>'
           '<stop offset="1" stop-color="%s" stop-opacity="0"/></radialGradient></defs>\n'
           '<circle cx="%d" cy="%d" r="%d" fill="url(#glow)"/>\n'
           '<g transform="translate(%s %s) scale(%s)">%s</g>\n'
           '<path d="M%d %d l7 -19 l7 19 l19 7 l-19 7 l-7 19 l-7 -19 l-19 -7 Z" fill="%s" stroke="#FFFFFF" '
           'stroke-width="3" stroke-linejoin="round"/>\n'
           '</svg>\n') % (SIZE, SIZE, SIZE, SIZE, glow, glow, glow, SIZE // 2, SIZE // 2, SIZE // 2,
                          off, off, '%.4f' % k, inner, SIZE - 62, 44, glint)
    with open(os.path.join(UI, out + ".svg"), 'w', newline='\n') as f:
        f.write(svg)


def main():
    flight("IconCoin", "CoinFlight", "#FFE27A", "#FFFBE0")
    flight("IconGem", "GemFlight", "#FF9AD5", "#FFF0FA")


if __name__ == '__main__':
    main()
