"""Looking back from the pier at the villa on its cliff."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math, random
from beach_lib import O, HL, SH, INK
import svg
LEAF, LEAF_L, LEAF_D = "#3E9B5A", "#7CC47F", "#2A6E40"
s = []
# the cliff rising out of the sea
cliff = "M60 820 L90 520 Q110 420 170 380 L230 330 H760 L830 360 Q900 400 930 500 L980 820 Z"
s.append(f'<path d="{cliff}" fill="#D8BD82" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<path d="M830 360 Q900 400 930 500 L980 820 H820 Q840 600 800 480 Z" fill="#A87A4F" opacity="0.55"/>')
for d in ("M140 600 Q200 560 260 600", "M300 700 Q380 650 460 700", "M620 620 Q700 580 760 630", "M180 740 Q240 720 300 750",
          "M700 740 Q760 700 840 740", "M420 520 Q480 500 540 530"):
    s.append(f'<path d="{d}" fill="none" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5" stroke-linecap="round"/>')
# tufts of green on the cliff
random.seed(4)
for cx, cy in ((120, 520), (200, 470), (880, 460), (920, 560), (260, 800), (840, 780), (560, 560)):
    s.append(f'<path d="M{cx - 30} {cy} Q{cx - 16} {cy - 40} {cx} {cy - 10} Q{cx + 14} {cy - 44} {cx + 30} {cy}" fill="{LEAF}" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
# the steps zigzagging down the cliff face
zig = [(520, 340), (380, 430), (600, 520), (400, 620), (620, 720), (520, 820)]
pts = " ".join(f"{x} {y}" for x, y in zig)
s.append(f'<polyline points="{pts}" fill="none" stroke="{O}" stroke-width="34" stroke-linejoin="round"/>')
s.append(f'<polyline points="{pts}" fill="none" stroke="#F7EBCB" stroke-width="26" stroke-linejoin="round"/>')
s.append(f'<polyline points="{pts}" fill="none" stroke="{O}" stroke-opacity="0.5" stroke-width="26" stroke-dasharray="3 11"/>')
# the villa on the top: white walls, the big sea window, the terrace with its white rail
s.append(f'<path d="M250 170 H700 V340 H250 Z" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M236 150 H716 L706 174 H246 Z" fill="#9A6A43" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<rect x="290" y="200" width="240" height="100" fill="#9AD8F0" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M350 200 V300 M410 200 V300 M470 200 V300" stroke="#FAF6EE" stroke-width="6"/>')
s.append(f'<path d="M300 290 L330 210 M318 292 L344 224" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="5" stroke-linecap="round"/>')
s.append(f'<rect x="570" y="210" width="90" height="130" fill="#9AD8F0" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M615 210 V340" stroke="#FAF6EE" stroke-width="6"/>')
# terrace deck and rail in front of the house
s.append(f'<path d="M200 330 H780 L800 360 H180 Z" fill="#C89B6D" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<path d="M186 300 H560" stroke="{O}" stroke-width="12" stroke-linecap="round"/><path d="M186 300 H560" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>')
for x in range(196, 560, 24):
    s.append(f'<path d="M{x} 302 V334" stroke="{O}" stroke-width="7" stroke-linecap="round"/><path d="M{x} 302 V334" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/>')
# the three floats on the rail
for x, c in ((260, "#2C6FD1"), (290, "#3BAE5A"), (320, "#D8453C")):
    s.append(f'<circle cx="{x}" cy="318" r="9" fill="{c}" stroke="{O}" stroke-width="2.5"/>')
# the thatched bar at the right end of the terrace
s.append(f'<path d="M640 330 V256 M770 330 V256" stroke="{O}" stroke-width="10"/><path d="M640 330 V256 M770 330 V256" stroke="#9A6A43" stroke-width="5"/>')
s.append(f'<rect x="650" y="296" width="110" height="34" fill="#9A6A43" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M610 262 Q705 200 800 262 L790 276 Q705 250 620 276 Z" fill="#D8BD82" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
for x in range(622, 790, 14):
    s.append(f'<path d="M{x} 266 l-3 14" stroke="#A87A4F" stroke-width="3" stroke-linecap="round"/>')
s.append(f'<path d="M640 240 Q705 214 770 240" fill="none" stroke="#EED9A8" stroke-width="5" stroke-linecap="round"/>')
# palms at both ends
def palm(x, y, h, lean):
    t = []
    tx, ty = x + lean, y - h
    t.append(f'<path d="M{x} {y} Q{x + lean * 0.3} {y - h * 0.6} {tx} {ty}" fill="none" stroke="{O}" stroke-width="14" stroke-linecap="round"/>')
    t.append(f'<path d="M{x} {y} Q{x + lean * 0.3} {y - h * 0.6} {tx} {ty}" fill="none" stroke="#9A6A43" stroke-width="8" stroke-linecap="round"/>')
    for a in (-160, -120, -60, -20, 20, 200):
        c, d = math.cos(math.radians(a)), math.sin(math.radians(a))
        ex, ey = tx + c * 90, ty + d * 50 + 30
        mx, my = tx + c * 50, ty + d * 40 - 16
        t.append(f'<path d="M{tx} {ty} Q{mx:.0f} {my:.0f} {ex:.0f} {ey:.0f} Q{mx + 6:.0f} {my + 14:.0f} {tx} {ty} Z" fill="{LEAF}" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
    return "".join(t)
s.append(palm(210, 340, 190, -40))
s.append(palm(810, 350, 220, 50))
s.append(palm(860, 370, 150, 70))
# the beach at the foot of the cliff, the boathouse at the left
s.append(f'<path d="M0 800 Q300 770 540 790 Q800 810 1080 780 V1080 H0 Z" fill="#EED9A8" stroke="{O}" stroke-width="4"/>')
s.append('<path d="M0 800 Q300 770 540 790 Q800 810 1080 780" fill="none" stroke="#E8FBF8" stroke-width="8" stroke-linecap="round"/>')
s.append(f'<rect x="120" y="720" width="150" height="96" fill="#7D98A8" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M106 724 L195 674 L284 724 Z" fill="#C9D3D6" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<rect x="176" y="750" width="38" height="66" fill="#5A7584" stroke="{O}" stroke-width="3"/>')
s.append(f'<circle cx="144" cy="758" r="12" fill="#FFFFFF" stroke="#E8735A" stroke-width="6"/>')
s.append(f'<rect x="360" y="730" width="60" height="80" fill="#9A6A43" stroke="{O}" stroke-width="3"/><path d="M370 810 V840 M410 810 V840" stroke="{O}" stroke-width="6"/>')
# the water between the beach and the pier's end where we stand
s.append(f'<path d="M0 870 Q270 850 540 866 Q810 882 1080 858 V1080 H0 Z" fill="#2FA7B8"/>')
s.append(f'<path d="M0 940 Q270 926 540 936 Q810 946 1080 930 V1080 H0 Z" fill="#1C6F8C"/>')
s.append('<path d="M0 870 Q270 850 540 866 Q810 882 1080 858" fill="none" stroke="#E8FBF8" stroke-width="8" stroke-linecap="round"/>')
s.append('<path d="M80 980 h70 M860 1000 h80 M180 910 h50 M900 900 h50" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>')
# the near end of the pier under our feet, running back to the beach
s.append(f'<path d="M300 1080 L480 830 H600 L780 1080 Z" fill="#C08A5A" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
y, hh = 830, 12
while y < 1080:
    k = (y - 830) / 250
    s.append(f'<path d="M{480 - 180 * k:.0f} {y:.0f} H{600 + 180 * k:.0f}" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>'); y += hh; hh *= 1.25
s.append(f'<path d="M480 830 H600" stroke="{HL}" stroke-opacity="0.55" stroke-width="5"/>')
body = "".join(s)
svg.view("k4_4/villa-on-cliff", 1080, 1080, '<rect x="0" y="536" width="1080" height="300" fill="#1C6F8C"/>\n  ' + body,
         "looking back from the pier: the villa on its cliff, the terrace rail, the thatched bar, the steps, palms; "
         "the sky comes from the layer below")
