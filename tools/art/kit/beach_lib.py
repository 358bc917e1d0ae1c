"""Drawing helpers shared by the beach, hatch and sill pictures: colours, the hibiscus, the flower buttons, the shell mark."""
import math
from palette import OUTLINE as O, INK, HIGHLIGHT as HL, SHADOW as SH, HIBISCUS as PINK, BRASS, PINEAPPLE
YEL = BRASS[1]; YEL2 = PINEAPPLE[0]

def petal_path(cx, cy, R, ang):
    # one broad petal from the centre outward, R = flower radius
    pts = [(0, 0), (-0.30, -0.18), (-0.64, -0.44), (-0.56, -0.76), (-0.50, -1.0), (-0.20, -1.02), (0, -0.88),
           (0.20, -1.02), (0.50, -1.0), (0.56, -0.76), (0.64, -0.44), (0.30, -0.18)]
    a = math.radians(ang)
    def T(p):
        x, y = p[0] * R, p[1] * R
        return (cx + x * math.cos(a) - y * math.sin(a), cy + x * math.sin(a) + y * math.cos(a))
    P = [T(p) for p in pts]
    f = lambda p: f"{p[0]:.1f} {p[1]:.1f}"
    return (f"M{f(P[0])} C{f(P[1])} {f(P[2])} {f(P[3])} C{f(P[4])} {f(P[5])} {f(P[6])} "
            f"C{f(P[7])} {f(P[8])} {f(P[9])} C{f(P[10])} {f(P[11])} {f(P[0])} Z")

def hibiscus(cx, cy, R, sw, veins=True, turn=-18):
    s = []
    for k in range(5):
        s.append(f'<path d="{petal_path(cx, cy, R, turn + 72 * k)}" fill="{PINK}" stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
    if veins:
        for k in range(5):
            a = math.radians(turn + 72 * k)
            x1, y1 = cx + 0.25 * R * math.sin(a), cy - 0.25 * R * math.cos(a)
            x2, y2 = cx + 0.72 * R * math.sin(a), cy - 0.72 * R * math.cos(a)
            s.append(f'<path d="M{x1:.1f} {y1:.1f} L{x2:.1f} {y2:.1f}" stroke="{O}" stroke-opacity="0.7" stroke-width="{sw*0.6:.1f}" stroke-linecap="round"/>')
    s.append(f'<path d="M{cx-0.5*R:.1f} {cy-0.62*R:.1f} Q{cx-0.3*R:.1f} {cy-0.82*R:.1f} {cx-0.05*R:.1f} {cy-0.74*R:.1f}" fill="none" stroke="{HL}" stroke-opacity="0.55" stroke-width="{sw*1.2:.1f}" stroke-linecap="round"/>')
    s.append(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{0.22*R:.1f}" fill="{YEL}" stroke="{O}" stroke-width="{sw:.1f}"/>')
    ex, ey = cx + 0.42 * R, cy - 0.42 * R
    s.append(f'<path d="M{cx:.1f} {cy:.1f} L{ex:.1f} {ey:.1f}" stroke="{O}" stroke-width="{sw*2.3:.1f}" stroke-linecap="round"/>')
    s.append(f'<path d="M{cx:.1f} {cy:.1f} L{ex:.1f} {ey:.1f}" stroke="{YEL2}" stroke-width="{sw*1.0:.1f}" stroke-linecap="round"/>')
    s.append(f'<circle cx="{ex:.1f}" cy="{ey:.1f}" r="{0.09*R:.1f}" fill="{YEL2}" stroke="{O}" stroke-width="{sw*0.8:.1f}"/>')
    return "".join(s)

def flower_button(cx, cy, S, sw, shadow=20):
    """A carved, painted hibiscus on a round wooden button of diameter S."""
    r = S / 2
    s = [f'<ellipse cx="{cx:.1f}" cy="{cy + shadow * S / 250:.1f}" rx="{r:.1f}" ry="{r:.1f}" fill="{SH}" fill-opacity="0.22"/>',
         f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r - sw/2:.1f}" fill="#9A6A43" stroke="{O}" stroke-width="{sw:.1f}"/>',
         f'<circle cx="{cx:.1f}" cy="{cy - 0.03*S:.1f}" r="{r*0.86:.1f}" fill="#C08A5A"/>',
         f'<path d="M{cx - 0.6*r:.1f} {cy - 0.66*r:.1f} A{0.9*r:.1f} {0.9*r:.1f} 0 0 1 {cx + 0.6*r:.1f} {cy - 0.66*r:.1f}" fill="none" stroke="{HL}" stroke-opacity="0.55" stroke-width="{sw*1.2:.1f}" stroke-linecap="round"/>',
         hibiscus(cx, cy - 0.02 * S, 0.40 * S, sw * 0.75)]
    return "".join(s)

def shell_arrow(x, y, w, h, sw):
    """The painted mark: a scallop shell with a bold arrow pointing up out of it, in a w x h box at (x, y)."""
    cx = x + w / 2
    sb = y + h * 0.97; st = y + h * 0.50; sr = w * 0.46
    # scallop: a fan of ribs with a wavy top and a small hinge at the bottom
    fan = (f"M{cx:.1f} {sb:.1f} L{cx - sr:.1f} {st + 0.18*h:.1f} "
           f"Q{cx - sr*0.95:.1f} {st - 0.02*h:.1f} {cx - sr*0.55:.1f} {st - 0.02*h:.1f} "
           f"Q{cx - sr*0.28:.1f} {st - 0.12*h:.1f} {cx:.1f} {st - 0.08*h:.1f} "
           f"Q{cx + sr*0.28:.1f} {st - 0.12*h:.1f} {cx + sr*0.55:.1f} {st - 0.02*h:.1f} "
           f"Q{cx + sr*0.95:.1f} {st - 0.02*h:.1f} {cx + sr:.1f} {st + 0.18*h:.1f} Z")
    ribs = "".join(f'<path d="M{cx:.1f} {sb:.1f} L{cx + sr * t:.1f} {st + (0.02 + 0.1*abs(t))*h:.1f}" stroke="{INK}" stroke-width="{sw*0.6:.1f}" stroke-linecap="round"/>'
                   for t in (-0.62, -0.22, 0.22, 0.62))
    hinge = f'<path d="M{cx - 0.16*w:.1f} {sb - 0.02*h:.1f} H{cx + 0.16*w:.1f}" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linecap="round"/>'
    shaft_top = y + h * 0.30
    arrow = (f'<path d="M{cx:.1f} {st + 0.05*h:.1f} V{shaft_top:.1f}" stroke="{INK}" stroke-width="{w*0.16:.1f}" stroke-linecap="round"/>'
             f'<path d="M{cx - 0.34*w:.1f} {y + 0.34*h:.1f} L{cx:.1f} {y + 0.03*h:.1f} L{cx + 0.34*w:.1f} {y + 0.34*h:.1f} Z" fill="{INK}" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
    return (f'<path d="{fan}" fill="#FAF6EE" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>' + ribs + hinge + arrow)
