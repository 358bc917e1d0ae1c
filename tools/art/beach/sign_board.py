"""The pier sign, drawn at any scale: board with a painted fish and PIER, lower hinged panel with a latch."""
from beach_lib import O, INK, HL, SH
TEAL = ("#4FB3A9", "#8ED3CB", "#2F857D")

def letters(x, y, h, sw):
    k = h / 120.0
    def P(px, py): return f"{x + px * k:.1f} {y + py * k:.1f}"
    r = 30 * k
    d = (f"M{P(0,120)} V{y:.1f} H{x + 40*k:.1f} A{r:.1f} {r:.1f} 0 0 1 {x + 40*k:.1f} {y + 60*k:.1f} H{x:.1f} "   # P
         f"M{P(110,0)} V{y + 120*k:.1f} "                                                                        # I
         f"M{P(210,0)} H{x + 150*k:.1f} V{y + 120*k:.1f} H{x + 210*k:.1f} M{P(150,60)} H{x + 200*k:.1f} "         # E
         f"M{P(250,120)} V{y:.1f} H{x + 290*k:.1f} A{r:.1f} {r:.1f} 0 0 1 {x + 290*k:.1f} {y + 60*k:.1f} H{x + 250*k:.1f} M{P(280,60)} L{P(322,120)}")  # R
    return f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linecap="round" stroke-linejoin="round"/>'

def fish(cx, cy, L, sw):
    k = L / 200.0
    def P(px, py): return f"{cx + px * k:.1f} {cy + py * k:.1f}"
    body = f"M{P(100,0)} C{P(60,-62)} {P(-40,-66)} {P(-70,0)} C{P(-40,66)} {P(60,62)} {P(100,0)} Z"
    tail = f"M{P(-60,0)} L{P(-104,-42)} Q{P(-92,0)} {P(-104,42)} Z"
    fin = f"M{P(-10,-46)} Q{P(20,-80)} {P(40,-48)} Z"
    return (f'<path d="{tail}" fill="{TEAL[0]}" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>'
            f'<path d="{fin}" fill="{TEAL[2]}" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>'
            f'<path d="{body}" fill="{TEAL[0]}" stroke="{INK}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>'
            f'<path d="M{P(-30,-40)} Q{P(-44,0)} {P(-30,40)}" fill="none" stroke="{INK}" stroke-width="{sw*0.6:.1f}" stroke-linecap="round"/>'
            f'<circle cx="{cx + 62*k:.1f}" cy="{cy - 12*k:.1f}" r="{9*k:.1f}" fill="{INK}"/>'
            f'<path d="M{P(0,-30)} Q{P(30,-40)} {P(54,-28)}" fill="none" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="{sw*1.2:.1f}" stroke-linecap="round"/>')

def board(x, y, w, h, sw, open_=False):
    """The sign board at (x, y) w x h; its lower half a hinged panel (latched, or swung open to the left)."""
    k = w / 680.0
    s = []
    # post
    px = x + w / 2 - 50 * k
    s.append(f'<rect x="{px:.1f}" y="{y + h - 10*k:.1f}" width="{100*k:.1f}" height="{400*k:.1f}" fill="#6E4A2F" stroke="{O}" stroke-width="{sw:.1f}"/>')
    s.append(f'<rect x="{px + 70*k:.1f}" y="{y + h:.1f}" width="{30*k:.1f}" height="{390*k:.1f}" fill="#5B3A29" fill-opacity="0.5"/>')
    # the board
    s.append(f'<rect x="{x + 10*k:.1f}" y="{y + 20*k:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{16*k:.1f}" fill="{SH}" fill-opacity="0.22"/>')
    s.append(f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{16*k:.1f}" fill="#9A6A43" stroke="{O}" stroke-width="{sw*1.5:.1f}"/>')
    s.append(f'<rect x="{x + 24*k:.1f}" y="{y + 24*k:.1f}" width="{w - 48*k:.1f}" height="{232*k:.1f}" rx="{10*k:.1f}" fill="#FAF6EE" stroke="{O}" stroke-width="{sw:.1f}"/>')
    s.append(f'<path d="M{x + 20*k:.1f} {y + 8*k:.1f} H{x + w - 20*k:.1f}" stroke="{HL}" stroke-opacity="0.55" stroke-width="{sw*1.4:.1f}" stroke-linecap="round"/>')
    s.append(fish(x + 160 * k, y + 140 * k, 220 * k, sw))
    s.append(letters(x + 310 * k, y + 80 * k, 120 * k, 26 * k))
    # the lower panel and its opening
    ox, oy, ow, oh = x + 24 * k, y + 276 * k, w - 48 * k, h - 300 * k
    if not open_:
        s.append(f'<rect x="{ox:.1f}" y="{oy:.1f}" width="{ow:.1f}" height="{oh:.1f}" rx="{10*k:.1f}" fill="#C08A5A" stroke="{O}" stroke-width="{sw:.1f}"/>')
        s.append(f'<rect x="{ox + 28*k:.1f}" y="{oy + 26*k:.1f}" width="{ow - 56*k:.1f}" height="{oh - 52*k:.1f}" rx="{8*k:.1f}" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="{sw*0.62:.1f}"/>')
        s.append(f'<path d="M{ox + 10*k:.1f} {oy + 8*k:.1f} H{ox + ow - 10*k:.1f}" stroke="{HL}" stroke-opacity="0.55" stroke-width="{sw:.1f}" stroke-linecap="round"/>')
        for hy in (oy + 40 * k, oy + oh - 80 * k):
            s.append(f'<rect x="{ox - 14*k:.1f}" y="{hy:.1f}" width="{50*k:.1f}" height="{40*k:.1f}" rx="{6*k:.1f}" fill="#D9A441" stroke="{O}" stroke-width="{sw*0.75:.1f}"/>')
        # latch: a brass hasp over a staple at the right
        lx, ly = x + 500 * k, y + 380 * k
        s.append(f'<rect x="{lx:.1f}" y="{ly:.1f}" width="{80*k:.1f}" height="{100*k:.1f}" rx="{10*k:.1f}" fill="#D9A441" stroke="{O}" stroke-width="{sw:.1f}"/>')
        s.append(f'<rect x="{lx + 20*k:.1f}" y="{ly + 40*k:.1f}" width="{40*k:.1f}" height="{26*k:.1f}" rx="{8*k:.1f}" fill="#A9772A" stroke="{O}" stroke-width="{sw*0.75:.1f}"/>')
        s.append(f'<path d="M{lx + 14*k:.1f} {ly + 12*k:.1f} H{lx + 66*k:.1f}" stroke="{HL}" stroke-opacity="0.55" stroke-width="{sw*0.75:.1f}" stroke-linecap="round"/>')
    else:
        # the hollow behind the panel
        s.append(f'<rect x="{ox:.1f}" y="{oy:.1f}" width="{ow:.1f}" height="{oh:.1f}" rx="{10*k:.1f}" fill="#6E4A2F" stroke="{O}" stroke-width="{sw:.1f}"/>')
        s.append(f'<path d="M{ox:.1f} {oy:.1f} H{ox + ow:.1f} L{ox + ow - 24*k:.1f} {oy + 24*k:.1f} H{ox + 24*k:.1f} V{oy + oh - 24*k:.1f} L{ox:.1f} {oy + oh:.1f} Z" fill="#4A3426" opacity="0.6"/>')
        s.append(f'<path d="M{ox + 24*k:.1f} {oy + oh - 24*k:.1f} H{ox + ow - 24*k:.1f} L{ox + ow:.1f} {oy + oh:.1f} H{ox:.1f} Z" fill="#9A6A43"/>')
        # the panel swung out to the left on its hinges, seen nearly edge-on
        s.append(f'<path d="M{ox:.1f} {oy:.1f} L{ox - 150*k:.1f} {oy + 40*k:.1f} V{oy + oh + 50*k:.1f} L{ox:.1f} {oy + oh:.1f} Z" fill="#C08A5A" stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
        s.append(f'<path d="M{ox - 24*k:.1f} {oy + 28*k:.1f} L{ox - 126*k:.1f} {oy + 60*k:.1f} V{oy + oh + 20*k:.1f} L{ox - 24*k:.1f} {oy + oh - 14*k:.1f} Z" fill="none" stroke="{O}" stroke-opacity="0.7" stroke-width="{sw*0.62:.1f}"/>')
        s.append(f'<path d="M{ox - 150*k:.1f} {oy + 40*k:.1f} V{oy + oh + 50*k:.1f}" stroke="#9A6A43" stroke-width="{sw*2:.1f}"/>')
        # its latch, now on the far edge
        s.append(f'<rect x="{ox - 150*k:.1f}" y="{oy + 120*k:.1f}" width="{26*k:.1f}" height="{90*k:.1f}" rx="{6*k:.1f}" fill="#D9A441" stroke="{O}" stroke-width="{sw*0.75:.1f}"/>')
        for hy in (oy + 40 * k, oy + oh - 80 * k):
            s.append(f'<rect x="{ox - 10*k:.1f}" y="{hy:.1f}" width="{26*k:.1f}" height="{40*k:.1f}" rx="{6*k:.1f}" fill="#D9A441" stroke="{O}" stroke-width="{sw*0.75:.1f}"/>')
        # the staple the latch closes over stays on the board
        s.append(f'<rect x="{x + 520*k:.1f}" y="{y + 420*k:.1f}" width="{40*k:.1f}" height="{26*k:.1f}" rx="{8*k:.1f}" fill="#A9772A" stroke="{O}" stroke-width="{sw*0.75:.1f}"/>')
    return "".join(s)
