"""The notice board on the beach with its four pictograms."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from beach_lib import O, INK, HL, SH
RED = "#D8453C"; GLOW = "#F0CE7A"; GREY = "#C7DEDC"; GREY2 = "#B7CFCC"
import svg

def panel(x, y, w=300, h=260):
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="18" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>'
            f'<path d="M{x+16} {y+12} H{x+w-16}" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')

def switchbox(x, y):
    # a grey box on the wall, its red handle turned sideways, the lamp on the box lit
    s = [panel(x, y)]
    s.append(f'<rect x="{x+70}" y="{y+40}" width="160" height="190" rx="14" fill="{GREY}" stroke="{INK}" stroke-width="6"/>')
    s.append(f'<rect x="{x+92}" y="{y+62}" width="116" height="146" rx="10" fill="{GREY2}" stroke="{INK}" stroke-width="3"/>')
    s.append(f'<circle cx="{x+186}" cy="{y+86}" r="14" fill="{GLOW}" stroke="{INK}" stroke-width="4"/>')
    s.append(f'<rect x="{x+130}" y="{y+122}" width="40" height="40" rx="5" fill="{INK}"/>')
    s.append(f'<rect x="{x+80}" y="{y+126}" width="140" height="32" rx="16" fill="{RED}" stroke="{INK}" stroke-width="5"/>')
    s.append(f'<circle cx="{x+150}" cy="{y+142}" r="10" fill="{RED}" stroke="{INK}" stroke-width="4"/>')
    # a curved arrow to show the turn
    s.append(f'<path d="M{x+122} {y+196} A42 42 0 0 0 {x+196} {y+172}" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>')
    s.append(f'<path d="M{x+186} {y+160} L{x+206} {y+168} L{x+190} {y+186} Z" fill="{INK}" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    return "".join(s)

def lamp(x, y):
    s = [panel(x, y)]
    cx = x + 150
    for a in range(0, 360, 45):
        import math
        r1, r2 = 46, 70
        ax, ay = math.cos(math.radians(a)), math.sin(math.radians(a))
        s.append(f'<path d="M{cx+ax*r1:.0f} {y+80+ay*r1:.0f} L{cx+ax*r2:.0f} {y+80+ay*r2:.0f}" stroke="#E9B93A" stroke-width="8" stroke-linecap="round"/>')
    s.append(f'<circle cx="{cx}" cy="{y+80}" r="38" fill="{GLOW}"/>')
    s.append(f'<path d="M{cx-22} {y+60} H{cx+22} V{y+104} H{cx-22} Z" fill="#FFFBEA" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<path d="M{cx-30} {y+60} L{cx} {y+40} L{cx+30} {y+60} Z" fill="{INK}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>')
    s.append(f'<rect x="{cx-7}" y="{y+104}" width="14" height="110" fill="{INK}"/>')
    s.append(f'<rect x="{cx-30}" y="{y+212}" width="60" height="14" rx="5" fill="{INK}"/>')
    # the planks of the pier end under it
    s.append(f'<path d="M{x+40} {y+226} H{x+260}" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>')
    return "".join(s)

def ship(x, y):
    s = [panel(x, y)]
    s.append(f'<rect x="{x+10}" y="{y+176}" width="280" height="74" rx="10" fill="#7FD3D6"/>')
    s.append(f'<path d="M{x+16} {y+208} h40 M{x+130} {y+222} h50 M{x+220} {y+236} h40" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    # hull, stripe, cabin, funnel
    s.append(f'<path d="M{x+26} {y+128} H{x+274} L{x+256} {y+182} H{x+50} Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<path d="M{x+38} {y+160} H{x+264}" stroke="{RED}" stroke-width="8"/>')
    s.append(f'<rect x="{x+84}" y="{y+96}" width="130" height="34" rx="6" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>')
    s.append(f'<rect x="{x+112}" y="{y+70}" width="70" height="28" rx="6" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>')
    s.append(f'<path d="M{x+192} {y+98} L{x+196} {y+50} H{x+222} L{x+224} {y+98} Z" fill="#F2C94C" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    for k in range(5):
        s.append(f'<circle cx="{x+70+k*36}" cy="{y+144}" r="5" fill="{INK}"/>')
    # the pier in front, with the lit lamp at its end
    s.append(f'<path d="M{x+10} {y+200} H{x+200} V{y+214} H{x+10} Z" fill="#9A6A43" stroke="{INK}" stroke-width="4"/>')
    s.append(f'<path d="M{x+40} {y+214} V{y+246} M{x+120} {y+214} V{y+246} M{x+190} {y+214} V{y+246}" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>')
    s.append(f'<rect x="{x+24}" y="{y+140}" width="8" height="60" fill="{INK}"/>')
    s.append(f'<circle cx="{x+28}" cy="{y+134}" r="13" fill="{GLOW}" stroke="{INK}" stroke-width="4"/>')
    return "".join(s)

def no_swimming(x, y):
    s = [panel(x, y)]
    cx, cy = x + 150, y + 130
    s.append(f'<path d="M{x+58} {y+170} q23 -16 46 0 t46 0 t46 0 t46 0" fill="none" stroke="#2FA7B8" stroke-width="9" stroke-linecap="round"/>')
    s.append(f'<path d="M{x+58} {y+196} q23 -16 46 0 t46 0 t46 0 t46 0" fill="none" stroke="#2FA7B8" stroke-width="9" stroke-linecap="round"/>')
    s.append(f'<circle cx="{cx-36}" cy="{cy+2}" r="17" fill="{INK}"/>')
    s.append(f'<path d="M{cx-16} {cy+18} Q{cx+20} {cy-4} {cx+52} {cy+8}" fill="none" stroke="{INK}" stroke-width="15" stroke-linecap="round"/>')
    s.append(f'<path d="M{cx-22} {cy-12} Q{cx-2} {cy-54} {cx+40} {cy-40}" fill="none" stroke="{INK}" stroke-width="13" stroke-linecap="round"/>')
    s.append(f'<circle cx="{cx}" cy="{cy}" r="104" fill="none" stroke="{RED}" stroke-width="18"/>')
    s.append(f'<path d="M{cx-74} {cy-74} L{cx+74} {cy+74}" stroke="{RED}" stroke-width="18" stroke-linecap="round"/>')
    return "".join(s)

def arrow(x1, y1, x2, y2):
    import math
    a = math.atan2(y2 - y1, x2 - x1)
    hx, hy = x2 - 22 * math.cos(a), y2 - 22 * math.sin(a)
    px, py = -math.sin(a) * 16, math.cos(a) * 16
    return (f'<path d="M{x1} {y1} L{hx:.0f} {hy:.0f}" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>'
            f'<path d="M{x2} {y2} L{hx+px:.0f} {hy+py:.0f} L{hx-px:.0f} {hy-py:.0f} Z" fill="{INK}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')

planks = []
for k, y in enumerate(range(10, 640, 90)):
    planks.append(f'<rect x="6" y="{y}" width="788" height="90" rx="8" fill="{"#9A6A43" if k % 2 == 0 else "#A8784D"}" stroke="{O}" stroke-width="4"/>'.replace("#A8784D", "#9A6A43"))
grain = "".join(f'<path d="M{x} {y} c60 -6 120 6 180 0" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>'
                for x, y in ((30, 40), (560, 70), (20, 330), (600, 350), (30, 610), (560, 590), (330, 620)))
nails = "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="{O}"/>' for y in range(55, 640, 90) for x in (34, 766))
body = f'''
  <!-- the shadow of the board on the sand, toward the viewer -->
  <path d="M70 690 H190 L210 700 H90 Z" fill="{SH}" fill-opacity="0.22"/>
  <path d="M610 690 H730 L750 700 H630 Z" fill="{SH}" fill-opacity="0.22"/>
  <!-- two posts -->
  <rect x="80" y="560" width="60" height="136" rx="6" fill="#6E4A2F" stroke="{O}" stroke-width="4"/>
  <rect x="660" y="560" width="60" height="136" rx="6" fill="#6E4A2F" stroke="{O}" stroke-width="4"/>
  <ellipse cx="110" cy="694" rx="40" ry="8" fill="{SH}" fill-opacity="0.22"/>
  <ellipse cx="690" cy="694" rx="40" ry="8" fill="{SH}" fill-opacity="0.22"/>
  <!-- the weathered board -->
  {''.join(planks)}
  <path d="M6 10 H794" stroke="{HL}" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>
  {grain}{nails}
  <rect x="4" y="6" width="792" height="636" rx="12" fill="none" stroke="{O}" stroke-width="6"/>
  {switchbox(60, 60)}
  {lamp(440, 60)}
  {ship(60, 380)}
  {no_swimming(440, 380)}
  {arrow(368, 190, 430, 190)}
  {arrow(430, 330, 370, 380)}
'''
svg.view("k1/board", 800, 700, body, "the notice board on the beach: four painted pictograms and no words", tight=True)
