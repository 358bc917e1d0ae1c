"""The boathouse wall behind the lattice panel."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH
import svg
HUT, HUT_L, HUT_D = "#7D98A8", "#A9BFCB", "#5A7584"
s = [f'<rect x="0" y="0" width="1080" height="1080" fill="{HUT}"/>']
for i in range(9):
    x = i * 130
    s.append(f'<path d="M{x} 0 V1080" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5"/>')
    s.append(f'<rect x="{x + 104}" y="0" width="22" height="1080" fill="{HUT_D}" opacity="0.5"/>')
    s.append(f'<path d="M{x + 10} 0 V1080" stroke="{HL}" stroke-opacity="0.4" stroke-width="4"/>')
    for y in (120, 930):
        s.append(f'<circle cx="{x + 60}" cy="{y}" r="6" fill="{HUT_D}" stroke="{O}" stroke-width="2.5"/>')
# the wooden backing board the lattice is mounted on, with its shadow falling down
s.append(f'<rect x="50" y="414" width="980" height="212" rx="14" fill="{SH}" fill-opacity="0.22"/>')
s.append(f'<rect x="50" y="394" width="980" height="212" rx="14" fill="#C08A5A" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M64 402 H1016" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
for cx in (66, 1014):
    for cy in (410, 590):
        s.append(f'<circle cx="{cx}" cy="{cy}" r="6" fill="#A9772A" stroke="{O}" stroke-width="2.5"/>')
s.append(f'<rect x="76" y="440" width="928" height="160" fill="{SH}" fill-opacity="0.22"/>')
svg.view("k4_6/board", 1080, 1080, "".join(s), "the boathouse wall by the door, the lattice panel's backing board")
