"""The boathouse's narrow tile panel and the post that carries it."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH, hibiscus
import svg
s = []
s.append(f'<rect x="6" y="14" width="324" height="66" rx="8" fill="{SH}" fill-opacity="0.22"/>')
s.append(f'<rect x="2" y="2" width="326" height="72" rx="8" fill="#C08A5A" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M10 8 H320" stroke="{HL}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>')
for i in range(7):
    x = 13 + i * 44.3
    s.append(f'<rect x="{x:.1f}" y="16" width="38" height="44" rx="3" fill="#6E4A2F" stroke="{O}" stroke-width="2.5"/>')
    s.append(f'<rect x="{x + 2:.1f}" y="19" width="34" height="38" rx="4" fill="#FAF6EE" stroke="{O}" stroke-width="2"/>')
    s.append(hibiscus(x + 19, 38, 14, 1.5, veins=False))
svg.view("k4_3/panel-small", 330, 80, "".join(s), "the narrow lattice panel by the boathouse door: seven tiles")
# the post in the sand that carries the panel's far end
p = (f'<ellipse cx="26" cy="428" rx="30" ry="8" fill="{SH}" fill-opacity="0.22"/>'
     f'<rect x="4" y="10" width="40" height="420" rx="6" fill="#9A6A43" stroke="{O}" stroke-width="4"/>'
     f'<rect x="30" y="14" width="10" height="412" fill="#6E4A2F"/>'
     f'<path d="M12 18 V420" stroke="{HL}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>'
     f'<path d="M16 200 c4 30 -2 60 4 90" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>'
     f'<ellipse cx="24" cy="10" rx="20" ry="6" fill="#C08A5A" stroke="{O}" stroke-width="4"/>')
svg.view("k4_3/post", 48, 440, p, "a post in the sand carrying the panel's far end")
