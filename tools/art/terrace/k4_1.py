"""Through the open gate: the steps down the cliff to the cove."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from beach_lib import O, HL, SH, INK
from terrace import hedges, deck
import svg
HUT, HUT_L, HUT_D = "#7D98A8", "#A9BFCB", "#5A7584"
TIN = "#C9D3D6"
s = []
# the sea below the horizon band, getting shallow toward the cove
s.append('<rect x="0" y="536" width="1080" height="300" fill="#1C6F8C"/>')
s.append('<path d="M140 560 h60 M820 572 h70 M300 590 h40" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="5" stroke-linecap="round"/>')
s.append('<path d="M180 640 Q400 596 620 612 Q800 624 900 600 V700 H180 Z" fill="#7FD3D6"/>')
# the beach of the cove
s.append(f'<path d="M160 700 Q300 632 480 648 Q640 660 760 646 Q860 636 920 660 V760 H160 Z" fill="#EED9A8" stroke="{O}" stroke-width="3"/>')
s.append('<path d="M170 694 Q300 628 480 644 Q640 656 760 642 Q860 632 920 656" fill="none" stroke="#E8FBF8" stroke-width="6" stroke-linecap="round"/>')
# the pier running out from the beach to the right, the lamp at its end
s.append(f'<path d="M600 664 L612 650 L842 590 L852 594 L626 664 Z" fill="#C08A5A" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
for t in (0.2, 0.4, 0.6, 0.8):
    x = 612 + (842 - 612) * t; y = 650 + (590 - 650) * t
    s.append(f'<path d="M{x:.0f} {y:.0f} V{y + 16:.0f}" stroke="{O}" stroke-width="3"/>')
s.append(f'<path d="M846 592 V560" stroke="{O}" stroke-width="4"/><circle cx="846" cy="556" r="6" fill="#F0CE7A" stroke="{O}" stroke-width="2.5"/>')
# the boathouse, small, at the left of the cove
s.append(f'<ellipse cx="472" cy="660" rx="54" ry="7" fill="{SH}" fill-opacity="0.22"/>')
s.append(f'<rect x="428" y="612" width="88" height="48" fill="{HUT}" stroke="{O}" stroke-width="3"/>')
s.append(f'<path d="M420 614 L472 586 L524 614 Z" fill="{TIN}" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
s.append(f'<rect x="462" y="628" width="20" height="32" fill="{HUT_D}" stroke="{O}" stroke-width="2.5"/>')
s.append(f'<circle cx="444" cy="634" r="7" fill="#FFFFFF" stroke="#E8735A" stroke-width="4"/>')
# the cliff falling away under the gate, rocks and tufts
s.append(f'<path d="M160 720 Q240 690 330 716 Q400 700 460 730 L470 840 H160 Z" fill="#D8BD82" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<path d="M620 730 Q690 700 760 718 Q840 694 920 716 V840 H610 Z" fill="#D8BD82" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
s.append(f'<path d="M200 760 Q260 740 320 760 M680 760 Q740 742 800 758 M260 800 Q300 790 340 804" fill="none" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5" stroke-linecap="round"/>')
for cx, cy in ((230, 712), (420, 724), (700, 716), (880, 712)):
    s.append(f'<path d="M{cx - 18} {cy} Q{cx - 10} {cy - 26} {cx} {cy - 6} Q{cx + 8} {cy - 30} {cx + 16} {cy}" fill="#3E9B5A" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
# the steps winding down: near ones wide at the gate, far ones small toward the beach
steps = []
N = 9
for k in range(N):
    t0, t1 = k / N, (k + 1) / N
    def at(t):
        y = 812 - 150 * t
        x = 540 + 70 * math.sin(t * math.pi * 1.2)
        w = 200 - 150 * t
        return x, y, w
    xa, ya, wa = at(t0); xb, yb, wb = at(t1)
    steps.append(f'<path d="M{xa - wa / 2:.0f} {ya:.0f} H{xa + wa / 2:.0f} L{xb + wb / 2:.0f} {yb:.0f} H{xb - wb / 2:.0f} Z" fill="#F7EBCB" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>')
    steps.append(f'<path d="M{xa - wa / 2:.0f} {ya:.0f} H{xa + wa / 2:.0f} V{ya - 6:.0f} H{xa - wa / 2:.0f} Z" fill="#D8BD82"/>')
s.append("".join(reversed(steps)))
body = "".join(s) + deck() + hedges()
svg.view("k4_1/steps-down", 1080, 1080, body,
         "through the open gate: the steps wind down the cliff to the cove, the boathouse and the pier")
