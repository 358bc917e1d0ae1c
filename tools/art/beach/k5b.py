"""The end of the pier with no ship."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH, INK
import svg
VPX, VPY = 540, 300
ET, EL, ER = 494, 180, 990    # the end edge: its y and its left and right x

def x_at(xe, y):
    # a line through (xe, ET) toward the vanishing point, at height y
    return VPX + (xe - VPX) * (y - VPY) / (ET - VPY)

s = []
s.append('<rect x="0" y="484" width="1080" height="260" fill="#1C6F8C"/><path d="M40 560 h60 M980 530 h50" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="6" stroke-linecap="round"/>')
# the deck
bl, br = x_at(EL, 1080), x_at(ER, 1080)
s.append(f'<path d="M{EL} {ET} H{ER} L{br:.0f} 1080 H{bl:.0f} Z" fill="#C08A5A" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
# plank seams, running toward the end
for i in range(1, 12):
    xe = EL + (ER - EL) * i / 12
    s.append(f'<path d="M{xe:.0f} {ET} L{x_at(xe, 1080):.0f} 1080" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>')
# a few darker planks
for i in (2, 7, 10):
    a, b = EL + (ER - EL) * i / 12, EL + (ER - EL) * (i + 1) / 12
    s.append(f'<path d="M{a:.0f} {ET} H{b:.0f} L{x_at(b, 1080):.0f} 1080 H{x_at(a, 1080):.0f} Z" fill="#9A6A43" opacity="0.4"/>')
# cross battens showing the plank ends
for y in (600, 740, 960):
    s.append(f'<path d="M{x_at(EL, y):.0f} {y} H{x_at(ER, y):.0f}" stroke="{O}" stroke-opacity="0.35" stroke-width="2.5"/>')
# the end edge of the pier, its face toward the sea is away from the viewer; the lit top edge
s.append(f'<path d="M{EL} {ET} H{ER}" stroke="{HL}" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>')
s.append(f'<path d="M{EL} {ET} H{ER}" stroke="{O}" stroke-width="4" stroke-linecap="round"/>')
# two bollards near the end, their shadows toward the viewer
def bollard(cx, y, r):
    return (f'<path d="M{cx - r:.0f} {y:.0f} L{cx - r - 4:.0f} {y + 0.7*r:.0f} H{cx + r + 4:.0f} L{cx + r:.0f} {y:.0f} Z" fill="{SH}" fill-opacity="0.22"/>'
            f'<ellipse cx="{cx}" cy="{y:.0f}" rx="{r*1.3:.0f}" ry="{r*0.35:.0f}" fill="{SH}" fill-opacity="0.22"/>'
            f'<path d="M{cx - r*0.8:.0f} {y:.0f} V{y - 1.3*r:.0f} Q{cx - r*1.2:.0f} {y - 1.6*r:.0f} {cx - r:.0f} {y - 1.9*r:.0f} H{cx + r:.0f} Q{cx + r*1.2:.0f} {y - 1.6*r:.0f} {cx + r*0.8:.0f} {y - 1.3*r:.0f} V{y:.0f} Z" fill="#6E4A2F" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>'
            f'<ellipse cx="{cx}" cy="{y - 1.9*r:.0f}" rx="{r:.0f}" ry="{r*0.3:.0f}" fill="#9A6A43" stroke="{O}" stroke-width="4"/>'
            f'<path d="M{cx - r*0.5:.0f} {y - 0.2*r:.0f} V{y - 1.2*r:.0f}" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
s.append(bollard(300, 590, 40))
s.append(bollard(770, 590, 40))
# a coil of rope by the left bollard
s.append(f'<ellipse cx="420" cy="640" rx="60" ry="18" fill="none" stroke="{O}" stroke-width="14"/>')
s.append(f'<ellipse cx="420" cy="640" rx="60" ry="18" fill="none" stroke="#EED9A8" stroke-width="8"/>')
s.append(f'<ellipse cx="420" cy="636" rx="40" ry="11" fill="none" stroke="{O}" stroke-width="12"/>')
s.append(f'<ellipse cx="420" cy="636" rx="40" ry="11" fill="none" stroke="#EED9A8" stroke-width="6"/>')
s.append(f'<path d="M334 584 Q380 630 400 652" fill="none" stroke="{O}" stroke-width="12" stroke-linecap="round"/>')
s.append(f'<path d="M334 584 Q380 630 400 652" fill="none" stroke="#EED9A8" stroke-width="6" stroke-linecap="round"/>')
s.append(f'<ellipse cx="930" cy="500" rx="36" ry="8" fill="{SH}" fill-opacity="0.22"/>')
body = "".join(s)
svg.view("k5b/pier-end", 1080, 1080, body,
         "the last planks of the pier, two bollards; above the end only the sea and the sky of the layer below")
