"""Inside the boathouse: plank walls, the window toward the pier, and the grey switch box."""
import math
from beach_lib import O, HL, SH, INK
HUT, HUT_L, HUT_D = "#7D98A8", "#A9BFCB", "#5A7584"
TIN, TIN_D = "#C9D3D6", "#8E9CA3"
RED, RED_L, RED_D = "#D8453C", "#E87068", "#A8322B"
GLOW = "#FFE27A"

def planks(x0, x1, y0, y1, pitch=120, dark=True):
    s = [f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="{HUT_D if dark else HUT}"/>']
    x = x0
    while x < x1:
        s.append(f'<path d="M{x} {y0} V{y1}" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5"/>')
        s.append(f'<path d="M{x + 8} {y0} V{y1}" stroke="{HUT}" stroke-opacity="0.6" stroke-width="4"/>')
        x += pitch
    return "".join(s)

def window_view(x, y, w, h, lit=False, ship=False):
    """What the window shows: sky, sea, the pier running out, its lamp; lit, and the ship turning in."""
    s = []
    hz = y + h * 0.42
    s.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h * 0.2:.0f}" fill="#5FB7DE"/>')
    s.append(f'<rect x="{x}" y="{y + h * 0.2:.0f}" width="{w}" height="{h * 0.14:.0f}" fill="#9AD8F0"/>')
    s.append(f'<rect x="{x}" y="{y + h * 0.34:.0f}" width="{w}" height="{h * 0.08 + 1:.0f}" fill="#D9F2F7"/>')
    s.append(f'<rect x="{x}" y="{hz:.0f}" width="{w}" height="{h * 0.1:.0f}" fill="#7FD3D6"/>')
    s.append(f'<rect x="{x}" y="{hz + h * 0.1:.0f}" width="{w}" height="{h * 0.48 + 1:.0f}" fill="#2FA7B8"/>')
    for fx, fy, fw in ((0.1, 0.56, 0.1), (0.55, 0.62, 0.12), (0.3, 0.8, 0.14), (0.8, 0.9, 0.1)):
        s.append(f'<path d="M{x + w * fx:.0f} {y + h * fy:.0f} h{w * fw:.0f}" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="{max(3, h * 0.012):.0f}" stroke-linecap="round"/>')
    # the pier from the bottom left out toward the horizon, the lamp at its end
    ex, ey = x + w * 0.66, hz + h * 0.06
    s.append(f'<path d="M{x - 2} {y + h:.0f} L{x + w * 0.34:.0f} {y + h:.0f} L{ex + w * 0.03:.0f} {ey:.0f} L{ex - w * 0.02:.0f} {ey:.0f} Z" fill="#C08A5A" stroke="{O}" stroke-width="{max(2.5, w * 0.006):.1f}" stroke-linejoin="round"/>')
    for t in (0.25, 0.5, 0.72, 0.88):
        px = x + (ex - x) * t; py = y + h + (ey - y - h) * t
        s.append(f'<path d="M{px:.0f} {py:.0f} V{py - h * 0.06 * (1 - t) - 6:.0f}" stroke="{O}" stroke-width="{max(2.5, 8 * (1 - t)):.1f}" stroke-linecap="round"/>')
    lh = h * 0.16
    lx = ex + w * 0.005
    if lit:
        s.append(f'<circle cx="{lx:.0f}" cy="{ey - lh:.0f}" r="{h * 0.08:.0f}" fill="{GLOW}" opacity="0.35"/>')
        s.append(f'<circle cx="{lx:.0f}" cy="{ey - lh:.0f}" r="{h * 0.05:.0f}" fill="{GLOW}" opacity="0.6"/>')
        for a in range(0, 360, 45):
            c, d = math.cos(math.radians(a)), math.sin(math.radians(a))
            s.append(f'<path d="M{lx + c * h * 0.06:.0f} {ey - lh + d * h * 0.06:.0f} L{lx + c * h * 0.095:.0f} {ey - lh + d * h * 0.095:.0f}" stroke="{GLOW}" stroke-width="{max(2, h * 0.008):.1f}" stroke-linecap="round"/>')
    s.append(f'<path d="M{lx:.0f} {ey:.0f} V{ey - lh:.0f}" stroke="{O}" stroke-width="{max(2.5, w * 0.007):.1f}"/>')
    s.append(f'<rect x="{lx - h * 0.014:.0f}" y="{ey - lh - h * 0.03:.0f}" width="{h * 0.028:.0f}" height="{h * 0.036:.0f}" fill="{GLOW if lit else "#FAF6EE"}" stroke="{O}" stroke-width="{max(2, w * 0.004):.1f}"/>')
    if ship:
        # the ship turning in, out on the right of the pier: seen three quarters from the bow, which swings
        # left toward the pier; a white bow wave spreads from the stem and the wake curves away behind the
        # stern, the trace of the turn. Drawn facing right and mirrored; kept inside the window.
        sx, sy, k = x + w * 0.8, hz + h * 0.3, h / 600.0
        sw = 3 * k + 0.5
        s.append(f'<clipPath id="shipview"><rect x="{x}" y="{y}" width="{w}" height="{h}"/></clipPath><g clip-path="url(#shipview)">')
        def P(px, py): return f"{sx - px * k:.1f} {sy + py * k:.1f}"
        def poly_(pts, col, line=True):
            d = "M" + " L".join(P(px, py) for px, py in pts) + " Z"
            st = f' stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"' if line else ""
            return f'<path d="{d}" fill="{col}"{st}/>'
        # the wake: a curving band of foam from far behind the stern to the hull
        s.append(f'<path d="M{P(-230, 2)} Q{P(-150, 34)} {P(-84, 12)} L{P(-80, 20)} Q{P(-150, 46)} {P(-236, 12)} Z" fill="#E8FBF8" opacity="0.9"/>')
        s.append(f'<path d="M{P(-200, 22)} Q{P(-140, 40)} {P(-100, 28)}" fill="none" stroke="#FFFFFF" stroke-width="{3 * k:.1f}" stroke-linecap="round"/>')
        # the hull: the long port side running back to the stern, the short starboard bow face in the light
        s.append(poly_([(-92, -24), (60, -40), (62, 16), (-88, 6)], "#FFFFFF"))
        s.append(poly_([(60, -40), (96, -30), (88, 8), (62, 16)], "#FFFFFF"))
        s.append(poly_([(-90, -8), (61, -18), (62, 16), (-88, 6)], RED, False))
        s.append(poly_([(61, -18), (92, -12), (88, 8), (62, 16)], "#F0675C", False))
        s.append(f'<path d="M{P(-92, -24)} L{P(60, -40)} L{P(96, -30)} L{P(88, 8)} L{P(62, 16)} L{P(-88, 6)} Z M{P(60, -40)} L{P(62, 16)}" fill="none" stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
        s.append(f'<path d="M{P(-80, -14)} L{P(50, -26)}" stroke="#2C4F7C" stroke-width="{5 * k:.1f}" stroke-dasharray="{5 * k:.1f} {7 * k:.1f}"/>')
        # the decks above, set back from the bow; the bridge's three windows look ahead
        s.append(poly_([(-70, -50), (36, -62), (40, -38), (-70, -28)], "#FFFFFF"))
        s.append(poly_([(36, -62), (56, -56), (58, -36), (40, -38)], "#EEF3F4"))
        s.append(f'<path d="M{P(-62, -40)} L{P(30, -50)}" stroke="#2C4F7C" stroke-width="{5 * k:.1f}" stroke-dasharray="{6 * k:.1f} {6 * k:.1f}"/>')
        s.append(poly_([(0, -84), (40, -88), (44, -62), (0, -58)], "#FFFFFF"))
        s.append(poly_([(40, -88), (58, -82), (56, -58), (44, -62)], "#EEF3F4"))
        for i in range(3):
            s.append(poly_([(43 + i * 4.5, -80 + i * 1.6), (46.5 + i * 4.5, -79 + i * 1.6), (46.5 + i * 4.5, -70 + i * 1.2), (43 + i * 4.5, -71 + i * 1.2)], "#2C4F7C", False))
        # the yellow funnel with its red band, a wisp of smoke drifting back
        s.append(poly_([(-40, -56), (-36, -110), (-12, -112), (-10, -58)], "#F2C230"))
        s.append(poly_([(-37, -100), (-11.5, -102), (-11, -94), (-37, -92)], RED, False))
        s.append(f'<path d="M{P(-24, -116)} Q{P(-50, -134)} {P(-90, -128)} Q{P(-120, -124)} {P(-140, -136)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="{7 * k:.1f}" stroke-linecap="round"/>')
        # the bow wave: foam thrown out to both sides of the stem
        s.append(f'<path d="M{P(62, 16)} Q{P(100, 18)} {P(136, 4)} Q{P(110, 24)} {P(66, 24)} Z" fill="#FFFFFF" stroke="{O}" stroke-width="{sw * 0.6:.1f}" stroke-linejoin="round"/>')
        s.append(f'<path d="M{P(62, 16)} Q{P(20, 30)} {P(-40, 20)} Q{P(10, 38)} {P(66, 24)} Z" fill="#FFFFFF" stroke="{O}" stroke-width="{sw * 0.6:.1f}" stroke-linejoin="round"/>')
        for px, py in ((110, 14), (124, 8), (30, 30), (0, 30)):
            s.append(f'<circle cx="{sx - px * k:.1f}" cy="{sy + py * k:.1f}" r="{2.5 * k:.1f}" fill="#FFFFFF"/>')
        s.append('</g>')
    return "".join(s)

def window(x, y, w, h, lit=False, ship=False, fw=20):
    """A four-paned white window frame round the view."""
    s = [window_view(x, y, w, h, lit, ship)]
    s.append(f'<rect x="{x - fw / 2:.0f}" y="{y - fw / 2:.0f}" width="{w + fw:.0f}" height="{h + fw:.0f}" fill="none" stroke="#FAF6EE" stroke-width="{fw:.0f}"/>')
    s.append(f'<rect x="{x - fw:.0f}" y="{y - fw:.0f}" width="{w + 2 * fw:.0f}" height="{h + 2 * fw:.0f}" fill="none" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="{x:.0f}" y="{y:.0f}" width="{w:.0f}" height="{h:.0f}" fill="none" stroke="{O}" stroke-width="3"/>')
    s.append(f'<path d="M{x + w / 2:.0f} {y:.0f} V{y + h:.0f} M{x:.0f} {y + h / 2:.0f} H{x + w:.0f}" stroke="#FAF6EE" stroke-width="{fw * 0.6:.0f}"/>')
    s.append(f'<path d="M{x + w / 2 - fw * 0.3:.0f} {y:.0f} V{y + h:.0f} M{x + w / 2 + fw * 0.3:.0f} {y:.0f} V{y + h:.0f} M{x:.0f} {y + h / 2 - fw * 0.3:.0f} H{x + w:.0f} M{x:.0f} {y + h / 2 + fw * 0.3:.0f} H{x + w:.0f}" stroke="{O}" stroke-width="2.5"/>')
    s.append(f'<path d="M{x + w * 0.08:.0f} {y + h * 0.4:.0f} L{x + w * 0.2:.0f} {y + h * 0.1:.0f} M{x + w * 0.14:.0f} {y + h * 0.42:.0f} L{x + w * 0.24:.0f} {y + h * 0.18:.0f}" stroke="{HL}" stroke-opacity="0.55" stroke-width="{max(3, w * 0.01):.0f}" stroke-linecap="round"/>')
    s.append(f'<rect x="{x - fw - 10:.0f}" y="{y + h + fw - 4:.0f}" width="{w + 2 * fw + 20:.0f}" height="{fw * 1.2:.0f}" rx="4" fill="#FAF6EE" stroke="{O}" stroke-width="4"/>')
    return "".join(s)

def switchbox_closed(x, y, w, h):
    s = [f'<rect x="{x + 8}" y="{y + 16}" width="{w}" height="{h}" rx="14" fill="{SH}" fill-opacity="0.22"/>']
    s.append(f'<rect x="{x + w / 2 - 12:.0f}" y="{y - 300}" width="24" height="300" fill="{TIN_D}" stroke="{O}" stroke-width="3"/>')
    s.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="14" fill="{TIN}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="{x + 16}" y="{y + 16}" width="{w - 32}" height="{h - 32}" rx="10" fill="{TIN}" stroke="{O}" stroke-width="3"/>')
    s.append(f'<path d="M{x + 24} {y + 26} H{x + w - 24}" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
    s.append(f'<rect x="{x + w - 46}" y="{y + h / 2 - 30:.0f}" width="20" height="60" rx="6" fill="{TIN_D}" stroke="{O}" stroke-width="3"/>')
    s.append(f'<rect x="{x + 4}" y="{y + 60}" width="16" height="40" rx="4" fill="{TIN_D}" stroke="{O}" stroke-width="3"/>')
    s.append(f'<rect x="{x + 4}" y="{y + h - 100}" width="16" height="40" rx="4" fill="{TIN_D}" stroke="{O}" stroke-width="3"/>')
    # a lightning sign on the door
    cx, cy = x + w / 2, y + h * 0.42
    s.append(f'<path d="M{cx - 40:.0f} {cy + 40:.0f} L{cx:.0f} {cy - 50:.0f} L{cx + 40:.0f} {cy + 40:.0f} Z" fill="#F2C230" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<path d="M{cx + 4:.0f} {cy - 22:.0f} L{cx - 10:.0f} {cy + 6:.0f} H{cx + 6:.0f} L{cx - 6:.0f} {cy + 30:.0f}" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    return "".join(s)

def switchbox_open():
    """The box close with its door swung to the left: a square socket, a small lamp window above right."""
    s = [planks(0, 1080, 0, 1080, 135, dark=False)]
    s.append('<rect x="520" y="-10" width="40" height="90" fill="#8E9CA3" stroke="#4A3426" stroke-width="4"/>')
    # the box body
    s.append(f'<rect x="238" y="96" width="620" height="830" rx="24" fill="{SH}" fill-opacity="0.22"/>')
    s.append(f'<rect x="230" y="76" width="620" height="830" rx="24" fill="{TIN}" stroke="{O}" stroke-width="6"/>')
    s.append(f'<rect x="262" y="108" width="556" height="766" rx="14" fill="{TIN_D}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<rect x="262" y="108" width="556" height="20" fill="{SH}" fill-opacity="0.22"/>')
    s.append(f'<rect x="262" y="108" width="18" height="766" fill="{SH}" fill-opacity="0.22"/>')
    # the inner panel with its screws
    s.append(f'<rect x="300" y="150" width="480" height="680" rx="12" fill="{TIN}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M316 166 H764" stroke="{HL}" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
    for cx, cy in ((326, 176), (754, 176), (326, 804), (754, 804)):
        s.append(f'<circle cx="{cx}" cy="{cy}" r="11" fill="{TIN_D}" stroke="{O}" stroke-width="3"/><path d="M{cx - 7} {cy} H{cx + 7}" stroke="{O}" stroke-width="3" stroke-linecap="round"/>')
    # the lamp window, dark
    s.append(f'<rect x="748" y="188" width="104" height="104" rx="14" fill="{TIN_D}" stroke="{O}" stroke-width="4"/>')
    s.append(f'<circle cx="800" cy="240" r="36" fill="#5A5A66" stroke="{O}" stroke-width="4"/>')
    s.append(f'<path d="M780 222 A26 26 0 0 1 808 212" fill="none" stroke="{HL}" stroke-opacity="0.4" stroke-width="5" stroke-linecap="round"/>')
    # two marks by the socket: up (off) and sideways (on)
    s.append(f'<path d="M540 290 V330" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>')
    s.append(f'<path d="M650 440 H690" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>')
    s.append(f'<circle cx="710" cy="380" r="10" fill="#F2C230" stroke="{INK}" stroke-width="3"/>')
    # the square socket
    s.append(f'<rect x="460" y="360" width="160" height="160" rx="16" fill="#8E9CA3" stroke="{O}" stroke-width="5"/>')
    s.append(f'<rect x="480" y="380" width="120" height="120" rx="10" fill="#5A5A66" stroke="{O}" stroke-width="3"/>')
    s.append(f'<rect x="512" y="412" width="56" height="56" rx="4" fill="#1E1B22"/>')
    s.append(f'<path d="M470 370 H610" stroke="{HL}" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>')
    # the door swung open to the left, nearly edge-on
    s.append(f'<path d="M230 96 L120 150 V860 L230 890 Z" fill="{TIN}" stroke="{O}" stroke-width="5" stroke-linejoin="round"/>')
    s.append(f'<path d="M212 130 L136 168 V836 L212 862 Z" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5"/>')
    s.append(f'<rect x="128" y="460" width="16" height="60" rx="5" fill="{TIN_D}" stroke="{O}" stroke-width="3"/>')
    return "".join(s)

def handle(upright, lit):
    """The red T-handle in the socket: its bar upright or turned sideways, the hub over the socket."""
    s = []
    if upright:
        s.append(f'<rect x="18" y="18" width="110" height="374" rx="55" fill="{SH}" fill-opacity="0.22"/>')
        s.append(f'<rect x="16" y="4" width="108" height="380" rx="54" fill="{RED_D}" stroke="{O}" stroke-width="5"/>')
        s.append(f'<rect x="16" y="4" width="96" height="370" rx="48" fill="{RED}"/>')
        s.append(f'<rect x="16" y="4" width="108" height="380" rx="54" fill="none" stroke="{O}" stroke-width="5"/>')
        s.append(f'<path d="M44 40 V340" stroke="{HL}" stroke-opacity="0.55" stroke-width="10" stroke-linecap="round"/>')
        s.append(f'<path d="M70 60 V330" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>')
        cx, cy = 70, 200
    else:
        s.append(f'<rect x="{40 + 6}" y="{178 + 16}" width="400" height="118" rx="58" fill="{SH}" fill-opacity="0.22"/>')
        s.append(f'<rect x="40" y="184" width="400" height="112" rx="56" fill="{RED_D}" stroke="{O}" stroke-width="5"/>')
        s.append(f'<rect x="40" y="184" width="390" height="100" rx="50" fill="{RED}"/>')
        s.append(f'<rect x="40" y="184" width="400" height="112" rx="56" fill="none" stroke="{O}" stroke-width="5"/>')
        s.append(f'<path d="M80 210 H400" stroke="{HL}" stroke-opacity="0.55" stroke-width="10" stroke-linecap="round"/>')
        s.append(f'<path d="M100 240 H380" stroke="{O}" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round"/>')
        cx, cy = 240, 240
    # the hub where the square stem goes in
    s.append(f'<circle cx="{cx}" cy="{cy}" r="40" fill="{RED_D}" stroke="{O}" stroke-width="5"/>')
    s.append(f'<circle cx="{cx - 4}" cy="{cy - 4}" r="28" fill="{RED}"/>')
    s.append(f'<rect x="{cx - 14}" y="{cy - 14}" width="28" height="28" rx="4" fill="#8C989E" stroke="{O}" stroke-width="3"/>')
    if lit:
        # the lamp window on the box now glows
        s.append(f'<circle cx="500" cy="40" r="46" fill="{GLOW}" opacity="0.35"/>')
        s.append(f'<circle cx="500" cy="40" r="36" fill="{GLOW}" stroke="{O}" stroke-width="4"/>')
        s.append(f'<path d="M480 22 A26 26 0 0 1 508 12" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    return "".join(s)
