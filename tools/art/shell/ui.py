import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *


def card(band):
    """The card of item close-ups (with the label band for the item's name) and of view overlays (without)."""
    s = rect(10, 20, 690, 680, SHADOW, 28, 0, op=0.22)
    s += rect(2, 2, 686, 686, WOOD, 28, 4)
    s += rect(18, 18, 654, 654, FAB, 14, 3)
    if band:
        s += rect(18, 520, 654, 90, FAB_D, 0, 0)
        s += detail('M18,520 L672,520 M18,610 L672,610', 2.5, 0.5)
    s += high_line('M30,10 L660,10', 4)
    s += detail('M8,40 L8,650', 2.5, 0.4)
    return s


write('parts/closeup-window', 700, 700, card(True))
write('parts/closeup-window-plain', 700, 700, card(False))
# under every close-up and overlay the view goes dim, the same for all
write('parts/closeup-dim', 1080, 1080, rect(0, 0, 1080, 1080, OUT, 0, 0, op=0.5))
c = circ(30, 30, 26, CORAL, 3)
c += f'<path d="M19,19 L41,41 M41,19 L19,41" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>'
write('parts/close-button', 60, 60, c)
