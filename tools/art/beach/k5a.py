"""The moored ship's pier: the captain, his small figure at the bridge window, the hull door, the gangway, the quay."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from beach_lib import O, HL, SH, INK
from captain import COAT, SKIN, head as captain_head
NAVY = COAT[0]
B, BL, BD = "#D9A441", "#F0CE7A", "#A9772A"
from svg import view as doc

def captain_overlay():
    s = []
    # the bridge window he leans out of
    s.append(f'<rect x="24" y="90" width="300" height="400" rx="40" fill="#1C6F8C" stroke="{O}" stroke-width="5"/>')
    s.append(f'<path d="M60 140 L110 110 M70 180 L140 130" stroke="#FFFFFF" stroke-opacity="0.4" stroke-width="8" stroke-linecap="round"/>')
    # shoulders in the navy coat with brass buttons
    s.append(f'<path d="M40 470 Q50 360 174 350 Q298 360 308 470 Z" fill="{NAVY}" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<path d="M150 352 L174 420 L198 352" fill="#FFFFFF" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
    s.append(f'<circle cx="174" cy="436" r="8" fill="{B}" stroke="{O}" stroke-width="3"/><circle cx="174" cy="462" r="8" fill="{B}" stroke="{O}" stroke-width="3"/>')
    s.append(f'<path d="M230 380 H280 M236 392 H276" stroke="{B}" stroke-width="6" stroke-linecap="round"/>')
    # the waving arm
    s.append(f'<path d="M76 420 Q40 330 62 226" fill="none" stroke="{O}" stroke-width="52" stroke-linecap="round"/>')
    s.append(f'<path d="M76 420 Q40 330 62 226" fill="none" stroke="{NAVY}" stroke-width="42" stroke-linecap="round"/>')
    s.append(f'<path d="M50 250 H76" stroke="{B}" stroke-width="6" stroke-linecap="round"/>')
    s.append(f'<path d="M44 222 Q36 170 58 150 Q70 142 74 160 L78 136 Q86 128 92 140 L92 170 Q104 160 108 174 Q104 214 84 226 Z" fill="{SKIN}" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
    s.append(f'<path d="M22 170 q-10 -14 0 -30 M30 200 q-18 -8 -20 -26" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>')
    s.append(captain_head(182, 270, 96, 5))
    # the sill of the window
    s.append(f'<rect x="4" y="462" width="340" height="40" rx="12" fill="#FAF6EE" stroke="{O}" stroke-width="5"/>')
    s.append(f'<path d="M16 470 H332" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
    # speech bubble: the empty picture frame and a question mark
    bub = "M336 20 H552 Q574 20 574 42 V262 Q574 284 552 284 H380 L318 330 L340 284 Q314 282 314 256 V42 Q314 20 336 20 Z"
    s.append(f'<path d="{bub}" fill="#FFFFFF" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<rect x="338" y="66" width="150" height="160" rx="6" fill="{B}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="354" y="82" width="118" height="128" rx="3" fill="#FAF6EE" stroke="{O}" stroke-width="3"/>')
    s.append(f'<path d="M344 74 H482" stroke="{BL}" stroke-width="4" stroke-linecap="round"/>')
    s.append(f'<path d="M360 204 H466" stroke="{BD}" stroke-width="4" stroke-linecap="round"/>')
    s.append(f'<path d="M508 120 Q508 88 532 88 Q556 88 556 114 Q556 134 534 146 V170" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>')
    s.append(f'<circle cx="534" cy="204" r="11" fill="{INK}"/>')
    return "".join(s)
doc("k5a/captain", 580, 520, captain_overlay(), "the captain waving from the bridge, asking after the empty picture frame")

# the captain small behind the bridge's middle window
small = (f'<rect x="0" y="0" width="62" height="52" rx="6" fill="#1C6F8C" stroke="{O}" stroke-width="3"/>'
         f'<g><path d="M8 52 Q10 40 31 38 Q52 40 54 52 Z" fill="{NAVY}" stroke="{O}" stroke-width="2"/></g>'
         + captain_head(31, 26, 13, 2) +
         f'<rect x="0" y="0" width="62" height="52" rx="6" fill="none" stroke="{O}" stroke-width="3"/>'
         f'<path d="M6 44 L22 6" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>')
doc("k5a/captain-small", 62, 52, small, "the captain behind the bridge's middle window")

# the open door in the hull the gangway leads to
door = (f'<rect x="4" y="4" width="92" height="88" rx="10" fill="#FFFFFF" stroke="{O}" stroke-width="4"/>'
        f'<rect x="16" y="14" width="68" height="78" rx="6" fill="#1E3757" stroke="{O}" stroke-width="3"/>'
        f'<rect x="16" y="14" width="68" height="14" fill="{SH}" fill-opacity="0.4"/>'
        f'<path d="M20 90 H80" stroke="#C08A5A" stroke-width="6"/>')
doc("k5a/hull-door", 100, 96, door, "the open door in the ship's side")

# the gangway: from the ship's door down to the pier, toward us
g = []
g.append(f'<path d="M150 6 H210 L330 344 H30 Z" fill="{SH}" fill-opacity="0.22" transform="translate(0 12)"/>')
g.append(f'<path d="M146 2 H214 L330 340 H30 Z" fill="#C08A5A" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
for t in [i / 10 for i in range(1, 10)]:
    tt = t * t
    y = 2 + 338 * tt
    xl = 146 + (30 - 146) * tt; xr = 214 + (330 - 214) * tt
    g.append(f'<path d="M{xl:.0f} {y:.0f} H{xr:.0f}" stroke="{O}" stroke-opacity="0.7" stroke-width="{2 + 3 * t:.1f}" stroke-linecap="round"/>')
# handrails on posts, with a rope between
for side in (-1, 1):
    top = (146 if side < 0 else 214, 2); bot = (30 if side < 0 else 330, 340)
    posts = []
    for t in (0.0, 0.35, 0.7, 1.0):
        tt = t * t
        x = top[0] + (bot[0] - top[0]) * tt; y = top[1] + (bot[1] - top[1]) * tt
        hgt = 24 + 70 * t
        posts.append((x, y, hgt))
        g.append(f'<path d="M{x:.0f} {y:.0f} V{y - hgt:.0f}" stroke="{O}" stroke-width="{4 + 6 * t:.0f}" stroke-linecap="round"/>')
        g.append(f'<path d="M{x:.0f} {y:.0f} V{y - hgt:.0f}" stroke="#FAF6EE" stroke-width="{1 + 3 * t:.0f}" stroke-linecap="round"/>')
    d = "M" + " L".join(f"{x:.0f} {y - hgt:.0f}" for x, y, hgt in posts)
    g.append(f'<path d="{d}" fill="none" stroke="{O}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>')
    g.append(f'<path d="{d}" fill="none" stroke="#EED9A8" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>')
doc("k5a/gangway", 360, 360, "".join(g), "the gangway from the ship's door down onto the pier")

# the pier deck along the ship, where we stand
q = []
q.append(f'<rect x="0" y="0" width="1080" height="520" fill="#C08A5A"/>')
y, hh = 0, 26
while y < 520:
    q.append(f'<path d="M0 {y:.0f} H1080" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>'); y += hh; hh *= 1.22
for k in range(8):
    x = 60 + k * 140
    q.append(f'<path d="M{540 + (x - 540) * 0.5:.0f} 0 L{x:.0f} 520" stroke="{O}" stroke-opacity="0.25" stroke-width="2.5"/>')
q.append(f'<rect x="0" y="0" width="1080" height="18" fill="#9A6A43" stroke="{O}" stroke-width="4"/>')
q.append(f'<path d="M0 20 H1080" stroke="{HL}" stroke-opacity="0.55" stroke-width="5"/>')
# a bollard with the mooring rope up to the ship
q.append(f'<path d="M190 60 Q176 -30 150 -130" fill="none" stroke="{O}" stroke-width="14" stroke-linecap="round"/>')
q.append(f'<path d="M190 60 Q176 -30 150 -130" fill="none" stroke="#EED9A8" stroke-width="8" stroke-linecap="round"/>')
q.append(f'<ellipse cx="200" cy="130" rx="60" ry="14" fill="{SH}" fill-opacity="0.22"/>')
q.append(f'<path d="M164 130 V84 Q150 70 160 56 H240 Q250 70 236 84 V130 Z" fill="#6E4A2F" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
q.append(f'<ellipse cx="200" cy="56" rx="40" ry="10" fill="#9A6A43" stroke="{O}" stroke-width="4"/>')
q.append(f'<path d="M176 86 V124" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
q.append(f'<path d="M170 70 Q200 84 230 70" fill="none" stroke="{O}" stroke-width="12"/><path d="M170 70 Q200 84 230 70" fill="none" stroke="#EED9A8" stroke-width="6"/>')
q.append(f'<ellipse cx="1010" cy="4" rx="40" ry="8" fill="{SH}" fill-opacity="0.22"/>')
doc("k5a/quay", 1080, 520, "".join(q), "the pier deck alongside the ship, a bollard with the mooring rope")
