"""The pier sign close, closed and open, and small on its post for the pier."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH
from sign_board import board
import svg
def deck():
    # the pier's planks under the sign, seen from standing on them
    s = [f'<path d="M0 760 H1080 V1080 H0 Z" fill="#C08A5A"/>']
    y, hgt = 760, 24
    while y < 1080:
        s.append(f'<path d="M0 {y:.0f} H1080" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>')
        y += hgt; hgt *= 1.18
    s.append(f'<path d="M0 760 H1080" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M0 764 H1080" stroke="{HL}" stroke-opacity="0.55" stroke-width="4"/>')
    s.append(f'<ellipse cx="540" cy="1000" rx="90" ry="18" fill="{SH}" fill-opacity="0.22"/>')
    return "".join(s)
def sea_below():
    return ('<rect x="0" y="540" width="1080" height="230" fill="#1C6F8C"/>'
            '<path d="M60 600 h70 M300 640 h50 M760 590 h90 M900 680 h50 M160 720 h60" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>')
for name, op in (("k4_7/sign-close", False), ("k4_8/sign-open", True)):
    body = sea_below() + deck() + board(200, 180, 680, 560, 4, open_=op)
    what = "the pier sign, its lower panel latched" if not op else "the pier sign with its lower panel swung open"
    svg.view(name, 1080, 1080, body, f"{what}; the sky and the sea above the horizon come from the layer below")
# the small sign on the pier, for k5
body = board(12, 10, 216, 178, 3)
svg.view("k5/sign", 240, 320, body, "the pier sign on its post")
