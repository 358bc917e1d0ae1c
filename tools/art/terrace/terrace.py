"""The hedges and the terrace deck round the gate at the top of the beach steps."""
import math, random
from beach_lib import O, HL, SH
LEAF, LEAF_L, LEAF_D = "#3E9B5A", "#7CC47F", "#2A6E40"

def bumpy(x0, x1, top, bottom, r, seed, side):
    random.seed(seed)
    d = [f"M{x0} {bottom}"]
    x = x0
    y = top + random.uniform(0, 20)
    d.append(f"L{x0} {y:.0f}")
    while x < x1:
        nx = min(x1, x + r * random.uniform(1.4, 2.0))
        ny = top + random.uniform(0, 26)
        d.append(f"Q{(x + nx) / 2:.0f} {min(y, ny) - r * 0.9:.0f} {nx:.0f} {ny:.0f}")
        x, y = nx, ny
    d.append(f"L{x1} {bottom} Z")
    return " ".join(d)

def hedge(x0, x1, top, bottom, seed, light_left):
    s = []
    body = bumpy(x0, x1, top, bottom, 46, seed, 0)
    s.append(f'<path d="{body}" fill="{LEAF}" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
    # leaf clumps
    random.seed(seed + 1)
    for k in range(26):
        cx = random.uniform(x0 + 20, x1 - 20); cy = random.uniform(top + 40, bottom - 40)
        r = random.uniform(20, 34)
        col = LEAF_D if random.random() < 0.45 else LEAF_L
        a = random.uniform(-40, 40)
        s.append(f'<ellipse cx="{cx:.0f}" cy="{cy:.0f}" rx="{r:.0f}" ry="{r * 0.5:.0f}" transform="rotate({a:.0f} {cx:.0f} {cy:.0f})" fill="{col}" opacity="0.85"/>')
    # the side away from the light, and the foot in shade
    s.append(f'<path d="M{x0} {bottom - 90} H{x1} V{bottom} H{x0} Z" fill="{LEAF_D}" opacity="0.45"/>')
    s.append(f'<path d="{body}" fill="none" stroke="{O}" stroke-width="4" stroke-linejoin="round"/>')
    return "".join(s)

def deck(top=800):
    """The terrace deck in front of the gate, planks running toward it."""
    s = [f'<path d="M0 {top} H1080 V1080 H0 Z" fill="#C89B6D"/>']
    vpx, vpy = 540, 300
    for i in range(-10, 21):
        xt = 100 + i * 50
        xb = vpx + (xt - vpx) * (1080 - vpy) / (top - vpy)
        s.append(f'<path d="M{xt:.0f} {top} L{xb:.0f} 1080" stroke="{O}" stroke-opacity="0.6" stroke-width="2.5"/>')
    for i in (1, 5, 9, 13):
        xa, xc = 100 + i * 50, 150 + i * 50
        ka = lambda xt: vpx + (xt - vpx) * (1080 - vpy) / (top - vpy)
        s.append(f'<path d="M{xa} {top} H{xc} L{ka(xc):.0f} 1080 H{ka(xa):.0f} Z" fill="#A87A4F" opacity="0.35"/>')
    s.append(f'<path d="M0 {top} H1080" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M0 {top + 4} H1080" stroke="{HL}" stroke-opacity="0.55" stroke-width="4"/>')
    return "".join(s)

def hedges():
    return hedge(-20, 226, 232, 830, 3, True) + hedge(854, 1100, 232, 830, 9, False)
