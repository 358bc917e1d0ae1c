"""Inside the boathouse, the switch box open and shut, the handle both ways, the lamp lighting through the window."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math, random
from beach_lib import O, HL, SH, INK
from boathouse import *
from svg import view as doc

# ---- k4_5: inside the boathouse
s = [planks(0, 1080, 0, 780, 120)]
# the floor boards
s.append(f'<rect x="0" y="760" width="1080" height="320" fill="#9A6A43"/>')
y, hh = 760, 30
while y < 1080:
    s.append(f'<path d="M0 {y:.0f} H1080" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>'); y += hh; hh *= 1.25
s.append(f'<path d="M0 760 H1080" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M0 770 H1080" stroke="#5B3A29" stroke-opacity="0.22" stroke-width="16"/>')
# the window toward the pier
s.append(window(130, 170, 380, 260))
# the workbench under it, with a tin and a hammer
s.append(f'<ellipse cx="330" cy="770" rx="250" ry="14" fill="{SH}" fill-opacity="0.22"/>')
s.append(f'<rect x="90" y="540" width="480" height="40" rx="6" fill="#C08A5A" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M100 548 H560" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
for lx in (110, 530):
    s.append(f'<rect x="{lx}" y="578" width="28" height="190" fill="#6E4A2F" stroke="{O}" stroke-width="4"/>')
s.append(f'<rect x="130" y="680" width="420" height="18" fill="#9A6A43" stroke="{O}" stroke-width="3"/>')
s.append(f'<rect x="150" y="486" width="60" height="56" rx="6" fill="#C9D3D6" stroke="{O}" stroke-width="4"/>')
s.append(f'<path d="M150 500 H210" stroke="#8E9CA3" stroke-width="4"/>')
s.append(f'<path d="M300 530 L430 504" stroke="{O}" stroke-width="12" stroke-linecap="round"/><path d="M300 530 L430 504" stroke="#C08A5A" stroke-width="6" stroke-linecap="round"/>')
s.append(f'<rect x="420" y="488" width="24" height="44" rx="4" transform="rotate(-12 432 510)" fill="#8E9CA3" stroke="{O}" stroke-width="4"/>')
# coiled ropes on the floor under the bench
for cx, cy in ((250, 740), (420, 748)):
    for r in (60, 44, 28):
        s.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 0.32:.0f}" fill="none" stroke="{O}" stroke-width="12"/>')
        s.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 0.32:.0f}" fill="none" stroke="#EED9A8" stroke-width="7"/>')
# two oars leaning on the wall
for x0, tilt in ((600, 6), (640, 10)):
    s.append(f'<g transform="rotate({tilt} {x0} 760)"><rect x="{x0 - 8}" y="240" width="16" height="520" rx="8" fill="#C08A5A" stroke="{O}" stroke-width="4"/>'
             f'<path d="M{x0 - 26} 260 Q{x0} 170 {x0 + 26} 260 L{x0 + 18} 400 Q{x0} 420 {x0 - 18} 400 Z" fill="#C08A5A" stroke="{O}" stroke-width="4" stroke-linejoin="round"/></g>')
# the life ring on the wall at the far right
cx, cy, r = 980, 640, 70
s.append(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#FFFFFF" stroke="{O}" stroke-width="4"/>')
s.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.5:.0f}" fill="{HUT_D}" stroke="{O}" stroke-width="4"/>')
for a in (45, 135, 225, 315):
    c, d = math.cos(math.radians(a)), math.sin(math.radians(a))
    s.append(f'<path d="M{cx + c * r * 0.52:.0f} {cy + d * r * 0.52:.0f} L{cx + c * r * 0.97:.0f} {cy + d * r * 0.97:.0f}" stroke="#E8735A" stroke-width="28"/>')
s.append(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="{O}" stroke-width="4"/><circle cx="{cx}" cy="{cy}" r="{r * 0.5:.0f}" fill="none" stroke="{O}" stroke-width="4"/>')
doc("k4_5/boathouse-inside", 1080, 1080, "".join(s), "inside the boathouse: the window toward the pier, the workbench, ropes, oars and a life ring")
doc("k4_5/switchbox-small", 260, 380, switchbox_closed(10, 20, 236, 340).replace('y="-280"', 'y="0"'), "the grey switch box on the wall, shut")

# ---- k4_9 and k4_10: the box open
doc("k4_9/switchbox-empty", 1080, 1080, switchbox_open(), "the switch box open: a square socket with no handle, the small lamp dark")
doc("k4_10/switchbox", 1080, 1080, switchbox_open(), "the switch box open, the handle's socket and the small lamp, dark")
doc("k4_10/handle-upright", 140, 400, handle(True, False), "the red T-handle standing upright in its socket")
sideways = handle(False, True).replace('cx="500" cy="40"', 'cx="500" cy="40"')
doc("k4_10/handle-sideways", 540, 340, sideways, "the red T-handle turned sideways, and the small lamp alight")

# ---- k4_10a: through the window, the lamp alight and the ship turning in
s = [planks(0, 1080, 0, 1080, 120)]
s.append(window(150, 150, 780, 600, lit=True, ship=True, fw=34))
doc("k4_10a/window-lamp-ship", 1080, 1080, "".join(s), "through the boathouse window: the pier-head lamp alight, the ship turning toward the pier")
