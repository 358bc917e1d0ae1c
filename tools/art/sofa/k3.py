"""The sill container: closed on the sill, its front close with the mark and the three flower buttons."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import os
from beach_lib import *
import svg
write = svg.view

# ---- k3_2: the buttons and the mark, each its own picture
for name, S in (("small", 130), ("medium", 190), ("large", 250)):
    # the shadow falls toward the viewer; keep it inside the picture
    body = flower_button(S / 2, S / 2 - 5, S - 12, 4, shadow=14)
    write(f"k3_2/flower-{name}", S, S, body, f"the {name} carved hibiscus button")
write("k3_2/mark", 140, 180, shell_arrow(6, 4, 128, 172, 5), "the painted mark: a shell with an arrow pointing up out of it")

# the container's front, close
grain = "".join(f'<path d="M{x0} {y} C{x0+200} {y-8} {x0+400} {y+8} {x0+600} {y-2}" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>'
                for x0, y in ((60, 200), (420, 260), (120, 700), (520, 660), (40, 880), (470, 900), (200, 420), (600, 380)))
front = f'''
  <!-- the lid's front edge, overhanging a little -->
  <rect x="-10" y="-10" width="1100" height="118" fill="#9A6A43" stroke="{O}" stroke-width="6"/>
  <path d="M0 10 H1080" stroke="#C08A5A" stroke-width="14"/>
  <path d="M0 4 H1080" stroke="{HL}" stroke-opacity="0.55" stroke-width="5"/>
  <rect x="0" y="108" width="1080" height="20" fill="{SH}" fill-opacity="0.22"/>
  <!-- the front board -->
  <rect x="-10" y="108" width="1100" height="842" fill="#9A6A43" stroke="{O}" stroke-width="4"/>
  <rect x="0" y="108" width="1080" height="20" fill="{SH}" fill-opacity="0.22"/>
  <rect x="40" y="150" width="1000" height="760" rx="16" fill="#C08A5A" stroke="{O}" stroke-width="4"/>
  <path d="M56 166 H1024" stroke="{HL}" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>
  <path d="M44 896 H1036" stroke="#9A6A43" stroke-width="8" stroke-linecap="round"/>
  {grain}
  <!-- the white sill it stands on -->
  <rect x="-10" y="950" width="1100" height="140" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>
  <rect x="0" y="952" width="1080" height="20" fill="{SH}" fill-opacity="0.22"/>
  <path d="M0 1040 H1080" stroke="#E5DCCB" stroke-width="40"/>
'''
write("k3_2/container-front", 1080, 1080, front, "the front of the wooden container on the window sill")

# ---- k3: the container on the sill, seen whole
def container(w=640, h=420):
    s = []
    s.append(f'<rect x="10" y="394" width="620" height="26" rx="8" fill="{SH}" fill-opacity="0.22"/>')
    # feet
    s.append(f'<rect x="40" y="386" width="60" height="22" rx="6" fill="#6E4A2F" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="540" y="386" width="60" height="22" rx="6" fill="#6E4A2F" stroke="{O}" stroke-width="4"/>')
    # the box front
    s.append(f'<rect x="14" y="126" width="612" height="266" rx="10" fill="#9A6A43" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="34" y="150" width="572" height="222" rx="10" fill="#C08A5A" stroke="{O}" stroke-width="3"/>')
    s.append(f'<path d="M46 160 H594" stroke="{HL}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>')
    s.append(f'<path d="M80 200 C200 194 300 206 420 198" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>')
    s.append(f'<path d="M300 356 C400 350 480 360 580 352" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>')
    # lid: top face in light, front edge
    s.append(f'<path d="M30 60 L60 8 H580 L610 60 Z" fill="#C08A5A" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
    s.append(f'<path d="M70 16 H570" stroke="{HL}" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>')
    s.append(f'<rect x="4" y="58" width="632" height="72" rx="10" fill="#9A6A43" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M16 70 H624" stroke="#C08A5A" stroke-width="6" stroke-linecap="round"/>')
    s.append(f'<rect x="14" y="128" width="612" height="12" fill="{SH}" fill-opacity="0.22"/>')
    # the mark and the three flowers, as on the close-up
    s.append(shell_arrow(292, 154, 56, 72, 3))
    for cx, S in ((150, 66), (300, 96), (470, 128)):
        s.append(flower_button(cx, 300, S, 3, shadow=12))
    return "".join(s)
write("k3/container", 640, 420, container(), "the wooden container with its three flower buttons, on the sill")
sill = f'''<rect x="-10" y="0" width="1100" height="60" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>
  <path d="M0 4 H1080" stroke="{HL}" stroke-opacity="0.55" stroke-width="5"/>
  <rect x="0" y="40" width="1080" height="20" fill="#E5DCCB"/>'''
write("k3/sill", 1080, 60, sill, "the white window sill")
