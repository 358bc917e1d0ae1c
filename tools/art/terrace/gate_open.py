"""The part gate-open: the gate of the beach steps slid aside on its track."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from villa_svg import *
from outdoor import TIN_D

SLID = 440   # how far the gate has slid to the left, behind the left post

def gate_open_items():
    """680 x 640: the same gate slid aside on its track; the opening between the posts is clear."""
    panel = [rect(40 - SLID, 620, 600, 16, fill=SHADOW, op=0.22, rx=8)]
    for i in range(13):
        x = 78 + i * 42 - SLID
        top = 96 + 50 * math.sin(math.pi * i / 12)
        panel += [path(f"M{x},{f(top + 14)} Q{x + 13},{f(top - 8)} {x + 26},{f(top + 14)} V600 H{x} Z", fill=FAB_L, stroke=OUT, sw=4),
                  rect(x + 18, top + 14, 6, 580 - top, fill=FAB_D)]
    panel += [rect(60 - SLID, 200, 560, 30, fill=FAB_L, stroke=OUT, sw=4, rx=6), rect(60 - SLID, 520, 560, 30, fill=FAB_L, stroke=OUT, sw=4, rx=6),
              rect(64 - SLID, 222, 552, 6, fill=FAB_D), rect(64 - SLID, 542, 552, 6, fill=FAB_D)]
    panel += [poly([(70 - SLID, 520), (100 - SLID, 520), (610 - SLID, 230), (580 - SLID, 230)], fill=FAB_L, stroke=OUT, sw=4)]
    # the lock box travels with the gate; its bolt now stands out of it, free
    bx = 496 - SLID
    panel += [rect(bx + 110, 352, 26, 24, fill=TIN_D, stroke=OUT, sw=3, rx=4),
              rect(bx, 300, 110, 130, fill=BRASS, stroke=OUT, sw=4, rx=12), rect(bx + 4, 304, 102, 10, fill=BRASS_L, rx=5),
              path(f"M{bx + 24},366 Q{bx + 55},334 {bx + 86},366 Q{bx + 55},398 {bx + 24},366 Z M{bx + 24},366 L{bx + 12},352 L{bx + 12},380 Z", fill=BRASS_D, stroke=OUT, sw=3),
              circle(bx + 64, 360, 7, fill=INK), rect(bx + 61, 362, 6, 16, fill=INK),
              circle(bx + 12, 312, 4, fill=BRASS_D), circle(bx + 98, 312, 4, fill=BRASS_D), circle(bx + 12, 418, 4, fill=BRASS_D), circle(bx + 98, 418, 4, fill=BRASS_D)]
    items = list(panel)
    # the track stays where it was, now empty across the opening
    items += [rect(40, 600, 600, 12, fill=TIN_D, stroke=OUT, sw=3, rx=4)]
    # the posts, the left one in front of the slid gate
    for x in (0, 620):
        items += [rect(x, 40, 60, 600, fill=FAB_L, stroke=OUT, sw=4, rx=6), rect(x + 44, 44, 12, 592, fill=FAB_D),
                  rect(x - 6, 22, 72, 26, fill=FAB_L, stroke=OUT, sw=4, rx=8), circle(x + 30, 14, 12, fill=FAB_L, stroke=OUT, sw=4)]
    # the keeper on the right post that the bolt went into
    items += [rect(604, 350, 20, 28, fill=TIN_D, stroke=OUT, sw=3, rx=4)]
    return items

write("parts/gate-open", 680, 640, gate_open_items())
