"""The sill container open, straw inside."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import os, random
from beach_lib import *
random.seed(5)
import svg
straw = []
for i in range(260):
    x = random.uniform(180, 900); y = random.uniform(430, 760)
    L = random.uniform(30, 80); a = random.uniform(-0.5, 0.5)
    import math
    x2 = x + L * math.cos(a); y2 = y + L * math.sin(a) * 0.5
    c = random.choice(["#D8BD82", "#D8BD82", "#F7EBCB", "#C08A5A"])
    straw.append(f'<path d="M{x:.0f} {y:.0f} Q{(x+x2)/2:.0f} {(y+y2)/2 - 6:.0f} {x2:.0f} {y2:.0f}" stroke="{c}" stroke-width="4" stroke-linecap="round" fill="none"/>')
for i in range(40):
    x = random.uniform(200, 880); y = random.uniform(440, 750)
    straw.append(f'<path d="M{x:.0f} {y:.0f} q20 -8 46 -2" stroke="{O}" stroke-opacity="0.5" stroke-width="2" stroke-linecap="round" fill="none"/>')
straw = "".join(straw)
front = shell_arrow(522, 814, 48, 62, 3)
for cx, S in ((300, 80), (480 + 150, 112), (800, 150)):
    pass
flowers = "".join(flower_button(cx, 884, S, 3.5, shadow=10) for cx, S in ((250, 80), (420, 106), (720, 136)))
body = f'''
  <!-- wall and the sea window behind -->
  <rect x="0" y="0" width="1080" height="1080" fill="#F3E6CF"/>
  <rect x="0" y="0" width="1080" height="330" fill="#FAF6EE"/>
  <rect x="40" y="0" width="1000" height="80" fill="#5FB7DE"/>
  <rect x="40" y="74" width="1000" height="90" fill="#9AD8F0"/>
  <rect x="40" y="158" width="1000" height="52" fill="#D9F2F7"/>
  <rect x="40" y="208" width="1000" height="26" fill="#7FD3D6"/>
  <rect x="40" y="232" width="1000" height="98" fill="#2FA7B8"/>
  <path d="M120 270 h50 M400 300 h40 M760 262 h60 M900 310 h40" stroke="#E8FBF8" stroke-width="4" stroke-linecap="round"/>
  <rect x="40" y="-10" width="1000" height="340" fill="none" stroke="#FAF6EE" stroke-width="24"/>
  <rect x="28" y="-10" width="1024" height="352" fill="none" stroke="{O}" stroke-width="4"/>
  <rect x="52" y="2" width="976" height="316" fill="none" stroke="{O}" stroke-width="4"/>
  <path d="M540 0 V330" stroke="#FAF6EE" stroke-width="20"/>
  <path d="M530 0 V318 M550 0 V318" stroke="{O}" stroke-width="4"/>
  <!-- the lid, raised on its hinges: its inside face -->
  <path d="M120 344 L170 40 H910 L960 344 Z" fill="#9A6A43" stroke="{O}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M168 320 L206 76 H874 L912 320 Z" fill="#C08A5A" stroke="{O}" stroke-width="3" stroke-linejoin="round"/>
  <path d="M214 90 H866" stroke="{HL}" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>
  <path d="M300 160 C420 152 560 166 700 156" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>
  <path d="M260 250 C400 244 520 256 820 246" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>
  <rect x="250" y="326" width="90" height="34" rx="8" fill="#D9A441" stroke="{O}" stroke-width="4"/>
  <rect x="740" y="326" width="90" height="34" rx="8" fill="#D9A441" stroke="{O}" stroke-width="4"/>
  <!-- inside the box: the back wall in shade, the sides, the straw -->
  <path d="M140 352 H940 L980 790 H100 Z" fill="#6E4A2F" stroke="{O}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M172 372 H908 V430 H172 Z" fill="#9A6A43"/>
  <path d="M172 372 L180 760 L120 780 Z" fill="#9A6A43"/>
  <path d="M908 372 L900 760 L960 780 Z" fill="#C08A5A"/>
  <path d="M180 430 C300 414 420 440 540 424 C660 410 780 436 900 426 L910 770 H170 Z" fill="#EED9A8"/>
  {straw}
  <!-- the front wall's top edge and its face with the flowers -->
  <path d="M96 770 H984 L992 806 H88 Z" fill="#C08A5A" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M110 778 H970" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>
  <rect x="88" y="804" width="904" height="196" fill="#9A6A43" stroke="{O}" stroke-width="5"/>
  <rect x="108" y="818" width="864" height="170" rx="10" fill="#C08A5A" stroke="{O}" stroke-width="3"/>
  {front}
  {flowers}
  <!-- the sill -->
  <rect x="-10" y="1000" width="1100" height="90" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>
  <rect x="88" y="1002" width="904" height="20" fill="{SH}" fill-opacity="0.22"/>
'''
svg.view("k3_1/container-open", 1080, 1080, body, "the container on the sill with its lid up: straw inside", tight=True)
