"""The hedges and the deck round the gate at the top of the beach steps."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH, INK
from terrace import hedges, deck
from svg import view as doc

beyond = ('<rect x="0" y="536" width="1080" height="200" fill="#1C6F8C"/>'
          '<path d="M300 600 h60 M520 640 h50 M700 590 h70" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>'
          f'<path d="M0 730 Q300 700 540 716 Q800 730 1080 706 V820 H0 Z" fill="#D8BD82" stroke="{O}" stroke-width="4"/>'
          f'<path d="M420 820 L470 760 H640 L690 820 Z" fill="#EED9A8" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>'
          f'<path d="M450 800 H660 M470 780 H640" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>')
doc("k4/hedges", 1080, 1080, beyond + deck() + hedges(), "hedges either side of the gate, the deck in front, beyond it the top of the steps")
