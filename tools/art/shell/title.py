"""The title: the villa on its cliff over the sea, the steps down to the cove, the boathouse, and the pier running
out to its lamp (content/shell/title_bg.svg, 1920 x 1080); and the logo's signboard (content/shell/title_logo.svg),
on which the title scene writes the game's name in the player's language."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from villa_svg import *
from svg import write as write_file
import structure as st
import outdoor as od
from furniture import hibiscus

W, H = 1920, 1080
HORIZON = 520


def write_shell(name, w, h, items, what):
    body = svg(w, h, [f"<!-- {what} (drawn by tools/art/shell/title.py) -->"] + flat(items))
    write_file(f"shell/{name}.svg", body)


# ---------------------------------------------------------------- sky and sea
def sky():
    b1, b2 = 190, 390
    g = (f'<linearGradient id="tsky" x1="0" y1="0" x2="0" y2="{HORIZON}" gradientUnits="userSpaceOnUse">'
         f'<stop offset="0" stop-color="{SKY_D}"/><stop offset="{f((b1 - 6) / HORIZON)}" stop-color="{SKY_D}"/>'
         f'<stop offset="{f((b1 + 6) / HORIZON)}" stop-color="{SKY}"/><stop offset="{f((b2 - 6) / HORIZON)}" stop-color="{SKY}"/>'
         f'<stop offset="{f((b2 + 6) / HORIZON)}" stop-color="{SKY_L}"/><stop offset="1" stop-color="{SKY_L}"/></linearGradient>')
    items = [defs([g]), rect(0, 0, W, HORIZON, fill="url(#tsky)")]
    items += [st.cloud(720, 120, 1.2), st.cloud(1040, 450, 0.8, 0.8), st.cloud(250, 90, 1.0, 0.85),
              st.cloud(1860, 470, 0.9, 0.8), st.cloud(560, 300, 0.6, 0.7)]
    # gulls
    for x, y, s in ((700, 170, 1.0), (760, 140, 0.8), (820, 186, 0.6)):
        items.append(path(f"M{f(x - 22 * s)},{f(y)} Q{f(x - 11 * s)},{f(y - 12 * s)} {f(x)},{f(y)} Q{f(x + 11 * s)},{f(y - 12 * s)} {f(x + 22 * s)},{f(y)}",
                          stroke=OUT, sw=3.5))
    # a far headland on the horizon, and a sail beyond the pier
    items.append(path(f"M1280,{HORIZON} Q1330,496 1400,500 Q1470,486 1540,494 Q1600,500 1640,{HORIZON} Z", fill=LEAF_D, op=0.4))
    items += [poly([(1760, 508), (1760, 470), (1784, 506)], fill=FAB_L, stroke=OUT, sw=2.5),
              path("M1750,510 H1792 L1786,517 H1756 Z", fill=CORAL, stroke=OUT, sw=2.5)]
    return items


def sea():
    items = [rect(0, HORIZON, W, 70, fill=SEA_L), rect(0, HORIZON + 70, W, 200, fill=SEA),
             rect(0, HORIZON + 270, W, 150, fill=SEA), rect(0, HORIZON + 420, W, H - HORIZON - 420, fill=SEA_D),
             rect(0, HORIZON + 268, W, 3, fill=SEA_L, op=0.6)]
    dashes = [(1000, 548, 50), (1300, 540, 34), (1500, 556, 60), (1760, 546, 40), (1120, 600, 70), (1420, 620, 56),
              (1680, 610, 90), (980, 680, 60), (1260, 700, 110), (1560, 690, 70), (1840, 720, 50), (1100, 800, 120),
              (1480, 790, 90), (60, 1010, 100), (300, 1050, 80), (1200, 1010, 130), (1680, 1040, 110), (900, 1060, 90)]
    for x, y, w in dashes:
        items.append(line(x, y, x + w, y, stroke=FOAM, sw=4 if y < 650 else 6, op=0.85))
    # the light on the water toward the viewer
    for x, y, w in ((1360, 530, 40), (1330, 566, 90), (1380, 592, 60), (1310, 630, 120), (1370, 664, 70)):
        items.append(line(x, y, x + w, y, stroke=HILITE, sw=4, op=0.7))
    return items


# ---------------------------------------------------------------- the cliff and the villa
CLIFF_TOP = 440


def cliff():
    face = (f"M0,{CLIFF_TOP} H820 Q880,{CLIFF_TOP + 6} 900,{CLIFF_TOP + 60} L930,620 Q950,700 990,760 "
            f"Q1010,820 1000,900 H0 Z")
    items = [path(face, fill=SAND_D, stroke=OUT, sw=4)]
    # the face away from the light, and the strata
    items.append(path(f"M820,{CLIFF_TOP} Q880,{CLIFF_TOP + 6} 900,{CLIFF_TOP + 60} L930,620 Q950,700 990,760 Q1010,820 1000,900 "
                      f"H880 Q900,760 860,640 Q830,540 800,{CLIFF_TOP} Z", fill=FLOOR_D, op=0.55))
    for d in ("M40,560 Q140,530 240,566", "M300,640 Q420,600 520,650", "M60,740 Q180,716 300,750",
              "M560,560 Q640,540 700,570", "M420,800 Q520,770 640,810", "M800,700 Q860,690 900,720", "M140,850 Q220,830 320,860"):
        items.append(path(d, stroke=OUT, sw=2.5, op=0.6))
    # the grass along the top, hanging over the edge in tufts
    edge = [(0, CLIFF_TOP - 6)]
    x = 0
    while x < 860:
        edge += [(x + 30, CLIFF_TOP + 26 + (x * 7) % 14), (x + 60, CLIFF_TOP + 8)]
        x += 60
    items.append(poly(edge + [(880, CLIFF_TOP + 4), (860, CLIFF_TOP - 10), (0, CLIFF_TOP - 10)], fill=LEAF, stroke=OUT, sw=4))
    items.append(pline([(0, CLIFF_TOP + 2), (840, CLIFF_TOP + 2)], stroke=LEAF_L, sw=5, op=0.8))
    # flowering shrubs holding on to the face, each over a patch of darker rock
    for x, y, w in ((110, 664, 90), (378, 764, 70), (622, 566, 64), (236, 544, 52)):
        items.append(path(f"M{x},{y - 6} L{x + w},{y - 8} L{x + w - 10},{y + 14} L{x + w * 0.6},{y + 10} L{x + w * 0.3},{y + 20} L{x + 8},{y + 8} Z",
                          fill=FLOOR_D, op=0.6))
    for cx, cy, r in ((150, 652, 34), (410, 752, 30), (650, 552, 28), (260, 532, 24)):
        items += [path(f"M{cx - r * 1.4},{cy} Q{cx - r * 1.2},{cy - r * 1.3} {cx},{cy - r} Q{cx + r * 1.2},{cy - r * 1.4} {cx + r * 1.4},{cy} Z",
                       fill=LEAF, stroke=OUT, sw=3)]
        items += [circle(cx + dx * r, cy - r * 0.5 + dy * r, r * 0.22, fill="#E86A8A", stroke=OUT, sw=2)
                  for dx, dy in ((-0.7, 0.1), (0.1, -0.3), (0.8, 0.05))]
    # boulders where the cliff foot meets the sea, with foam about them
    for cx, cy, rx, ry in ((250, 912, 46, 30), (196, 930, 34, 22), (300, 940, 30, 18)):
        items += [ellipse(cx, cy, rx, ry, fill=FLOOR_D, stroke=OUT, sw=3.5),
                  path(f"M{cx - rx * 0.6},{cy - ry * 0.5} Q{cx},{cy - ry * 0.95} {cx + rx * 0.5},{cy - ry * 0.6}", stroke=SAND_L, sw=3, op=0.7),
                  path(f"M{cx - rx - 6},{cy + ry * 0.7} Q{cx},{cy + ry + 10} {cx + rx + 8},{cy + ry * 0.6}", stroke=FOAM, sw=6)]
    for cx, cy in ((90, 620), (250, 700), (880, 560), (640, 700), (120, 820), (940, 820), (470, 560)):
        items.append(path(f"M{cx - 30},{cy} Q{cx - 16},{cy - 40} {cx},{cy - 10} Q{cx + 14},{cy - 44} {cx + 30},{cy}",
                          fill=LEAF, stroke=OUT, sw=3))
    return items


def steps():
    zig = [(720, CLIFF_TOP + 6), (540, 540), (760, 630), (560, 720), (800, 812), (760, 900)]
    # the treads: short butt-ended dashes across the path
    treads = (f'<polyline points="{pts(zig)}" fill="none" stroke="{OUT}" stroke-width="24" stroke-opacity="0.45" '
              f'stroke-dasharray="3 11" stroke-linejoin="round"/>')
    return [pline(zig, stroke=OUT, sw=40), pline(zig, stroke=SAND_L, sw=30), treads]


def palm(x, y, h, lean, sw=4):
    tx, ty = x + lean, y - h
    trunk = f"M{x},{y} Q{f(x + lean * 0.3)},{f(y - h * 0.6)} {f(tx)},{f(ty)}"
    items = [path(trunk, stroke=OUT, sw=18), path(trunk, stroke=WOOD, sw=11)]
    for k in range(1, 6):   # rings on the trunk
        t = k / 6
        px, py = (1 - t) ** 2 * x + 2 * (1 - t) * t * (x + lean * 0.3) + t * t * tx, (1 - t) ** 2 * y + 2 * (1 - t) * t * (y - h * 0.6) + t * t * ty
        items.append(line(px - 6, py, px + 6, py - 2, stroke=OUT, sw=2.5, op=0.6))
    for a in (-165, -130, -95, -55, -20, 15, 200):
        c, d = math.cos(math.radians(a)), math.sin(math.radians(a))
        ex, ey = tx + c * 120, ty + d * 56 + 44
        mx, my = tx + c * 66, ty + d * 44 - 20
        items.append(path(f"M{f(tx)},{f(ty)} Q{f(mx)},{f(my)} {f(ex)},{f(ey)} Q{f(mx + 8)},{f(my + 20)} {f(tx)},{f(ty)} Z",
                          fill=LEAF, stroke=OUT, sw=3.5))
        items.append(path(f"M{f(tx)},{f(ty)} Q{f(mx + 3)},{f(my + 8)} {f(ex)},{f(ey)}", stroke=LEAF_D, sw=2.5, op=0.8))
    items += [circle(tx - 6, ty + 8, 8, fill=WOOD_D, stroke=OUT, sw=2.5), circle(tx + 8, ty + 10, 8, fill=WOOD_D, stroke=OUT, sw=2.5)]
    return items


def villa():
    items = []
    base = CLIFF_TOP - 6
    # the lower wing at the back, then the main house
    items += [rect(470, 300, 260, base - 300, fill=FAB_D, stroke=OUT, sw=4),
              rect(460, 284, 280, 22, fill=WOOD, stroke=OUT, sw=4, rx=4),
              rect(500, 330, 90, 70, fill=SKY, stroke=OUT, sw=3.5), line(545, 330, 545, 400, stroke=FAB, sw=5),
              rect(620, 330, 90, 70, fill=SKY, stroke=OUT, sw=3.5), line(665, 330, 665, 400, stroke=FAB, sw=5)]
    items += [rect(110, 230, 400, base - 230, fill=FAB, stroke=OUT, sw=4),
              rect(496, 236, 14, base - 236, fill=FAB_D),
              rect(90, 210, 440, 28, fill=WOOD, stroke=OUT, sw=4, rx=5), rect(96, 214, 428, 6, fill=WOOD_L),
              # the big window wall to the sea
              rect(140, 262, 260, base - 282, fill=SKY, stroke=OUT, sw=4)]
    for x in (205, 270, 335):
        items.append(line(x, 262, x, base - 20, stroke=FAB, sw=7))
    items += [line(150, 372, 186, 276, stroke=FAB_L, sw=6, op=0.7), line(168, 376, 200, 292, stroke=FAB_L, sw=4, op=0.7),
              line(285, 372, 318, 282, stroke=FAB_L, sw=5, op=0.6),
              rect(424, 280, 62, base - 280, fill=SKY, stroke=OUT, sw=4), line(455, 280, 455, base, stroke=FAB, sw=5),
              # a coral awning over the door
              path("M414,272 H496 L488,292 H422 Z", fill=CORAL, stroke=OUT, sw=3)]
    # the terrace in front: deck, white rail with balusters, the floats hung on it
    items.append(path(f"M60,{base} H860 L880,{base + 18} H40 Z", fill=FLOOR, stroke=OUT, sw=4))
    items.append(line(60, 388, 600, 388, stroke=OUT, sw=14))
    items.append(line(60, 388, 600, 388, stroke=FAB_L, sw=7))
    for x in range(72, 600, 26):
        items += [line(x, 392, x, base - 2, stroke=OUT, sw=8), line(x, 392, x, base - 2, stroke=FAB_L, sw=3.5)]
    for x, c in ((150, "#2C6FD1"), (184, "#3BAE5A"), (218, od.RED)):
        items += [circle(x, 412, 11, fill=c, stroke=OUT, sw=2.5), circle(x - 3, 408, 3, fill=FAB_L, op=0.8)]
    # the thatched bar at the right end of the terrace
    items += [line(630, base, 630, 330, stroke=OUT, sw=12), line(630, base, 630, 330, stroke=WOOD, sw=6),
              line(810, base, 810, 330, stroke=OUT, sw=12), line(810, base, 810, 330, stroke=WOOD, sw=6),
              rect(644, 380, 152, base - 380, fill=WOOD, stroke=OUT, sw=4, rx=4),
              rect(644, 380, 152, 10, fill=TEAL, stroke=OUT, sw=3),
              path("M596,338 Q720,250 844,338 L830,356 Q720,322 610,356 Z", fill=SAND_D, stroke=OUT, sw=4)]
    for x in range(612, 832, 16):
        items.append(line(x, 344, x - 4, 362, stroke=FLOOR_D, sw=3))
    items.append(path("M640,316 Q720,280 800,316", stroke=SAND_L, sw=6))
    # bushes along the rail and palms at both ends
    for cx in (40, 590, 870):
        items += [ellipse(cx, base - 8, 46, 26, fill=LEAF, stroke=OUT, sw=3.5), path(f"M{cx - 24},{base - 14} Q{cx},{base - 34} {cx + 22},{base - 16}", stroke=LEAF_D, sw=2.5)]
    items += palm(70, base + 4, 250, -50) + palm(850, base + 8, 210, -30) + palm(900, base + 24, 150, 30)
    return items


# ---------------------------------------------------------------- the cove and the pier
def cove():
    items = [path("M300,900 Q560,872 820,884 Q1000,892 1120,930 Q900,980 560,970 Q380,964 300,940 Z", fill=SAND, stroke=OUT, sw=4),
             path("M340,946 Q560,970 900,968 Q1040,960 1120,930", stroke=FOAM, sw=9),
             path("M420,920 Q520,912 620,920", stroke=SAND_D, sw=3, op=0.8)]
    # the boathouse on the sand at the foot of the steps
    items.append(place(od.boathouse_items(), 400, 760, 0.4))
    items += [circle(x, y, 4, fill=CORAL_D, op=0.6) for x, y in ((640, 936), (700, 950), (580, 952))]
    return items


def pier():
    near, far = (900, 940), (1780, 848)
    depth_near, depth_far = 34, 14
    items = []
    # posts standing in the water, shorter toward the far end
    n = 12
    for i in range(n + 1):
        t = i / n
        x = lerp(near[0], far[0], t)
        y = lerp(near[1], far[1], t)
        d = lerp(depth_near, depth_far, t)
        hgt = lerp(74, 34, t)
        w = lerp(16, 8, t)
        items += [rect(x - w / 2, y + d - 4, w, hgt, fill=WOOD_D, stroke=OUT, sw=3),
                  line(x - w, y + d + hgt, x + w, y + d + hgt, stroke=FOAM, sw=4, op=0.8)]
    deck = [(near[0] - 20, near[1]), (far[0], far[1]), (far[0], far[1] + depth_far), (near[0] - 20, near[1] + depth_near)]
    top = [(near[0] - 40, near[1] - 18), (far[0] - 6, far[1] - 8), (far[0], far[1]), (near[0] - 20, near[1])]
    items += [poly(deck, fill=WOOD, stroke=OUT, sw=4), poly(top, fill=WOOD_L, stroke=OUT, sw=4)]
    for i in range(1, 24):   # the planks' gaps
        t = i / 24
        ax, ay = lerp(near[0] - 40, far[0] - 6, t), lerp(near[1] - 18, far[1] - 8, t)
        bx, by = lerp(near[0] - 20, far[0], t), lerp(near[1], far[1], t)
        items.append(line(ax, ay, bx, by, stroke=OUT, sw=2, op=0.55))
    items.append(line(near[0] - 36, near[1] - 15, far[0] - 8, far[1] - 7, stroke=HILITE, sw=3, op=0.55))
    # the rope rail on short posts along the near side
    rail = []
    for i in range(0, n + 1, 2):
        t = i / n
        x, y = lerp(near[0] - 16, far[0] - 2, t), lerp(near[1], far[1], t)
        hgt = lerp(46, 22, t)
        items += [line(x, y, x, y - hgt, stroke=OUT, sw=lerp(9, 5, t)), line(x, y, x, y - hgt, stroke=WOOD, sw=lerp(4, 2, t))]
        rail.append((x, y - hgt + 4))
    d = f"M{f(rail[0][0])},{f(rail[0][1])}"
    for (x0, y0), (x1, y1) in zip(rail, rail[1:]):
        d += f" Q{f((x0 + x1) / 2)},{f((y0 + y1) / 2 + 10)} {f(x1)},{f(y1)}"
    items += [path(d, stroke=OUT, sw=6), path(d, stroke=SAND, sw=3)]
    # the lamp at the pier head
    items.append(place(od.lamp_post_items(False), far[0] - 40, far[1] - 170, 0.66))
    return items


def title_bg():
    return sky() + sea() + cliff() + steps() + villa() + cove() + pier()


# ---------------------------------------------------------------- the logo
def scallop(cx, cy, r):
    items = [path(f"M{f(cx - r * 0.34)},{f(cy + r * 0.8)} H{f(cx + r * 0.34)} L{f(cx + r * 0.2)},{f(cy + r * 0.98)} H{f(cx - r * 0.2)} Z",
                  fill=SAND, stroke=OUT, sw=3)]
    d = f"M{f(cx)},{f(cy + r * 0.86)}"
    for k in range(8):
        a0, a1 = math.radians(200 + k * 17.5), math.radians(200 + (k + 1) * 17.5)
        x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1) * 0.96
        xm, ym = cx + r * 1.1 * math.cos((a0 + a1) / 2), cy + r * 1.06 * math.sin((a0 + a1) / 2)
        d += (f" L{f(cx + r * math.cos(a0))},{f(cy + r * math.sin(a0) * 0.96)}" if k == 0 else "") + f" Q{f(xm)},{f(ym)} {f(x1)},{f(y1)}"
    d += " Z"
    items.append(path(d, fill=SAND_L, stroke=OUT, sw=4))
    for k in range(1, 8):
        a = math.radians(200 + k * 17.5)
        items.append(line(cx, cy + r * 0.8, cx + r * 0.92 * math.cos(a), cy + r * 0.9 * math.sin(a), stroke=OUT, sw=2.5, op=0.7))
    return items


def title_logo():
    w, h = 920, 330
    board = rrect_path(20, 24, 880, 220, 44)
    items = [path(rrect_path(30, 40, 880, 220, 44), fill=SHADOW, op=0.22),
             path(board, fill=FAB, stroke=OUT, sw=6),
             path(rrect_path(40, 44, 840, 180, 30), stroke=CORAL, sw=3, op=0.7, extra='stroke-dasharray="14 10"'),
             # waves along the board's foot
             path("M60,206 Q100,190 140,206 T220,206 T300,206 T380,206 T460,206 T540,206 T620,206 T700,206 T780,206 T860,206",
                  stroke=TEAL_L, sw=5)]
    # the ribbon under the name: tails first, then the band
    items += [poly([(70, 250), (10, 250), (36, 280), (10, 310), (96, 310)], fill=TEAL_D, stroke=OUT, sw=4),
              poly([(850, 250), (910, 250), (884, 280), (910, 310), (824, 310)], fill=TEAL_D, stroke=OUT, sw=4),
              path("M70,228 H850 L856,302 Q460,322 64,302 Z", fill=TEAL, stroke=OUT, sw=5),
              path("M84,238 H836", stroke=HILITE, sw=4, op=0.55)]
    # a hibiscus on the top left corner, a scallop on the top right
    items += [path("M30,70 Q0,40 24,8 Q60,20 64,58 Z", fill=LEAF, stroke=OUT, sw=3.5), path("M34,64 Q80,30 112,56 Q90,86 48,78 Z", fill=LEAF, stroke=OUT, sw=3.5)]
    items += hibiscus(62, 48, 46)
    items += scallop(858, 52, 44)
    return w, h, items


if __name__ == "__main__":
    write_shell("title_bg", W, H, title_bg(), "the title: the villa on its cliff, the cove, the boathouse and the pier")
    w, h, items = title_logo()
    write_shell("title_logo", w, h, items, "the signboard of the title's name and its ribbon; the names are live text")
