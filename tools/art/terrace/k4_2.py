"""The gate's brass lock box close."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, HL, SH, INK
import svg
B, BL, BD = "#D9A441", "#F0CE7A", "#A9772A"
s = []
# the gate's white pickets behind the box, and the sky-blue gaps between them
s.append('<rect x="0" y="0" width="1080" height="1080" fill="#7FD3D6"/>')
for i in range(-1, 8):
    x = 40 + i * 150
    s.append(f'<rect x="{x}" y="-10" width="110" height="1100" fill="#FFFFFF" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="{x + 80}" y="-10" width="24" height="1100" fill="#E5DCCB"/>')
# the lower rail
s.append(f'<rect x="-10" y="860" width="1100" height="110" rx="10" fill="#FFFFFF" stroke="{O}" stroke-width="4"/>')
s.append(f'<rect x="-10" y="940" width="1100" height="26" fill="#E5DCCB"/>')
# the box and its cast shadow, down
s.append(f'<rect x="258" y="146" width="580" height="720" rx="40" fill="{SH}" fill-opacity="0.22"/>')
s.append(f'<rect x="250" y="130" width="580" height="720" rx="40" fill="{B}" stroke="{O}" stroke-width="6"/>')
s.append(f'<rect x="270" y="150" width="540" height="40" rx="20" fill="{BL}"/>')
s.append(f'<path d="M284 820 H796" stroke="{BD}" stroke-width="14" stroke-linecap="round"/>')
for cx, cy in ((310, 190), (770, 190), (310, 790), (770, 790)):
    s.append(f'<circle cx="{cx}" cy="{cy}" r="20" fill="{BD}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M{cx - 12} {cy} H{cx + 12}" stroke="{O}" stroke-width="4" stroke-linecap="round"/>')
# the fish-shaped escutcheon: body swimming to the right, tail at the left
body = "M390 490 Q530 340 690 490 Q530 640 390 490 Z"
tail = "M400 490 L350 420 Q372 490 350 560 Z"
s.append(f'<path d="{tail}" fill="{BD}" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
s.append(f'<path d="{body}" fill="{BD}" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
s.append(f'<path d="M470 420 Q520 396 580 404" fill="none" stroke="{BL}" stroke-width="8" stroke-linecap="round"/>')
s.append(f'<path d="M470 440 Q450 490 470 540" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="3" stroke-linecap="round"/>')
s.append(f'<circle cx="640" cy="466" r="10" fill="{O}"/>')
# the keyhole in the fish's body
s.append(f'<circle cx="560" cy="470" r="30" fill="{INK}"/>')
s.append(f'<path d="M546 480 L536 560 H584 L574 480 Z" fill="{INK}"/>')
s.append(f'<path d="M548 452 A20 20 0 0 1 566 446" fill="none" stroke="{HL}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>')
svg.view("k4_2/lockbox-close", 1080, 1080, "".join(s), "the gate's brass lock box close: the keyhole in a fish-shaped plate")
