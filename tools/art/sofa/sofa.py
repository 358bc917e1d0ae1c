"""The sofa side's close views (vi*): each view's own pictures, drawn with the pen of kit/closeups.py."""
import math  # noqa: F401
from svgkit import *  # noqa: F401,F403
from closeups import *  # noqa: F401,F403
import items as it
import locks as lk


# ====================================================================== the bed wall seen across the room (vi2_3, vi2_4)

def _overviews():
    """The overviews' own drawing code (rooms/overviews.py), so the bed wall here is the very one of room1."""
    import os
    import sys
    here = os.path.dirname(os.path.abspath(__file__))
    tools = os.path.normpath(os.path.join(here, "..", "rooms"))
    if tools not in sys.path:
        sys.path.append(tools)
    import villa_svg as vs
    import structure as st
    import furniture as fu
    import overviews as ov
    return vs, st, fu, ov


def bed_wall(bed_x, bench_x, scrapes=False):
    vs, st, fu, ov = _overviews()
    items = ov.room1_base_items() + [vs.place(st.ceiling_beams_items(), 0, 0), vs.place(ov.bathroom_door(), 100, 330)]
    if scrapes:
        items.append(vs.place(ov.scrapes(), 80, 880))
    items += ov.bed_track(bed_x, bench_x)
    items += [vs.place(fu.bed_unit_items(), bed_x, 300), vs.place(fu.foot_bench_items(), bench_x, 810),
              vs.place(fu.ceiling_fan_items(), 390, 30)]
    return "".join(vs.flat(items))


def dust(p, cx, cy, k=1.0):
    s = []
    for dx, dy, r in ((-30, 0, 22), (-6, -12, 26), (22, -2, 20), (-50, 10, 14), (40, 8, 12)):
        s.append(p.fill(circle(cx + dx * k, cy + dy * k, r * k), FABRIC[2], opacity=0.85))
        s.append(p.line(circle(cx + dx * k, cy + dy * k, r * k), 2.5, opacity=0.35))
    return "".join(s)


@view_pic("vi2_3", "bed-sliding", 1080, 1080)
def vi2_3_sliding(p):
    bx = 200
    s = [bed_wall(bx, bx + 160)]
    # motion lines trailing behind the unit (it moves to the right), dust puffs at the wheels
    for y, w in ((360, 90), (440, 140), (560, 120), (660, 80), (760, 110)):
        s.append(p.line(f"M{bx - 20 - w} {y} H{bx - 20}", 6, opacity=0.55))
    for y, w in ((850, 70), (880, 110)):
        s.append(p.line(f"M{bx + 140 - w} {y} H{bx + 140}", 5, opacity=0.5))
    for x in (bx + 30, bx + 130, bx + 596, bx + 696):
        s.append(dust(p, x - 24, 842, 0.8))
    return "".join(s)


@view_pic("vi2_4", "bed-moved", 1080, 1080)
def vi2_4_moved(p):
    return bed_wall(320, 480, scrapes=True)


# ====================================================================== vi1: the bed from its side

@view_pic("vi1", "bed-side", 1080, 1080)
def vi1_bed(p):
    """The bed seen from its side, a little from above, in the room: the plaster wall behind, the planks, and
    the bed of room1 (tall tufted teal headboard with its wooden cap, wooden frame, white linen, two
    pillows, the coral striped throw over the foot) standing on steel wheels on the two floor rails, which
    cross under it along its width and run out toward the viewer. Light from the right."""
    D = (0.5, -0.34)           # one unit of depth on screen
    BASE = 820                 # the floor under the bed's near side

    def at(x, depth, h):
        return (x + D[0] * depth, BASE + D[1] * depth - h)

    def quad(*pts):
        return poly(*pts)
    W = 330
    s = []
    # the wall, its skirting board, the floor planks running away from us
    s.append(p.fill("M0 0 H1080 V430 H0 Z", WALL[0]))
    s.append(p.fill("M760 0 L1080 0 L1080 430 L900 430 Z", WALL[1]))
    for d in ("M60 120 q40 -8 80 0", "M300 70 q50 -10 100 0", "M620 180 q40 -6 80 2", "M880 90 q40 -8 70 0"):
        s.append(p.detail(d))
    s.append(p.part("M0 392 H1080 V440 H0 Z", WOOD, shade=None, width=4, light=["M0 394 H1080 V402 H0 Z"]))
    s.append(p.fill("M0 440 H1080 V1080 H0 Z", ("#C89B6D")))
    vp = (540, 130)
    for k in range(-6, 16):
        x = 60 + k * 90
        # a plank seam from the skirting toward the viewer, spreading away from the vanishing point
        t0 = (440 - vp[1]) / (1080 - vp[1])
        x0 = vp[0] + (x - vp[0]) * t0
        s.append(p.line(f"M{f(x0)} 440 L{f(x)} 1080", 2.5, opacity=0.45))
    for y, off in ((520, 0), (640, 1), (800, 0), (980, 1)):
        for k in range(0, 12, 2):
            x = 40 + (k + off) * 95
            s.append(p.line(f"M{f(x)} {y} l22 0", 2.5, opacity=0.35))
    s.append(p.fill("M700 440 L1080 440 L1080 1080 L930 1080 Z", "#FFFBEA", opacity=0.18))
    # the rails: steel tubes on the floor, from beyond the bed's far side to well in front of it
    for x in (300, 700):
        near, far = at(x, -300, 0), at(x, W + 220, 0)
        s.append(p.shadow(f"M{f(near[0] - 14)} {f(near[1] + 4)} L{f(far[0] - 10)} {f(far[1] + 3)} L{f(far[0] - 2)} {f(far[1] + 3)} L{f(near[0] + 2)} {f(near[1] + 4)} Z"))
        s.append(p.tube(f"M{f(near[0])} {f(near[1])} L{f(far[0])} {f(far[1])}", 14, STEEL))
        for dd in (-240, -60, W + 120):
            cx, cy = at(x, dd, 0)
            s.append(p.part(rrect(cx - 14, cy - 9, 28, 16, 5), STEEL, shade=None, width=3))
        cx, cy = near
        s.append(p.part(rrect(cx - 18, cy - 14, 36, 24, 7), STEEL, shade=None, width=3.5))
    # the bed's shadow, cast to the left on the floor
    s.append(p.shadow(quad(at(70, -24, 0), at(860, -24, 0), at(700, W, 0), at(40, W, 0))))

    def box(x0, x1, d0, d1, h0, h1, front, top, side, light=()):
        out = [p.part(quad(at(x0, d0, h1), at(x1, d0, h1), at(x1, d1, h1), at(x0, d1, h1)), top, shade=None, width=4)]
        out.append(p.part(quad(at(x1, d0, h0), at(x1, d1, h0), at(x1, d1, h1), at(x1, d0, h1)), side, shade=None, width=4))
        out.append(p.part(quad(at(x0, d0, h0), at(x1, d0, h0), at(x1, d0, h1), at(x0, d0, h1)), front, shade=None, width=4,
                          light=list(light)))
        return "".join(out)
    # the wheels: a steel carriage under each crossing of frame and rail, two wheels on each rail
    for x in (300, 700):
        for dd in (W - 30, 30):
            for dx in (-30, 30):
                cx, cy = at(x + dx, dd, 24)
                s.append(p.part(circle(cx, cy, 24), STEEL, shade=(-5, 4), width=4, light=[circle(cx + 7, cy - 8, 6)]))
                s.append(p.fill(circle(cx, cy, 7), STEEL[2]))
            a0, a1 = at(x - 44, dd, 40), at(x + 44, dd, 40)
            s.append(p.part(rrect(a0[0], a0[1] - 12, a1[0] - a0[0], 22, 6), STEEL, shade=None, width=3.5))
    # the headboard at the left end: a tall tufted panel with a wooden cap
    hb0, hb1 = 100, 150
    s.append(box(hb0, hb1, -20, W + 20, 40, 560, TEAL, TEAL, (TEAL[1], TEAL[1], TEAL[0])))
    face = [at(hb1, -20, 40), at(hb1, W + 20, 40), at(hb1, W + 20, 560), at(hb1, -20, 560)]
    for i in range(1, 4):
        for j in range(1, 6):
            cx, cy = at(hb1, -20 + (W + 40) * i / 4, 40 + 520 * j / 6)
            s.append(p.fill(circle(cx, cy, 4.5), TEAL[2]))
            if j < 5:
                nx, ny = at(hb1, -20 + (W + 40) * (i + 0.5) / 4, 40 + 520 * (j + 0.5) / 6)
                if i < 3:
                    s.append(p.detail(f"M{f(cx)} {f(cy)} L{f(nx)} {f(ny)}"))
    s.append(box(hb0 - 8, hb1 + 8, -28, W + 28, 560, 584, WOOD, (WOOD[1], "#D9A876", WOOD[0]), WOOD))
    # the frame
    s.append(box(hb1, 880, 0, W, 56, 150, WOOD, (WOOD[1], "#D9A876", WOOD[0]), (WOOD[1], WOOD[1], WOOD[0]),
                 light=[quad(at(hb1, 0, 146), at(880, 0, 146), at(880, 0, 138), at(hb1, 0, 138))]))
    s.append(p.detail(f"M{f(at(hb1 + 10, 0, 100)[0])} {f(at(hb1 + 10, 0, 100)[1])} L{f(at(870, 0, 100)[0])} {f(at(870, 0, 100)[1])}"))
    # the mattress and the white linen over it, hanging a little over the near side
    s.append(box(hb1 + 4, 876, 6, W - 6, 150, 236, FABRIC, FABRIC, (FABRIC[2], FABRIC[1], FABRIC[2])))
    lip = [at(hb1 + 4, 0, 250), at(876, 0, 250), at(880, -6, 176), at(hb1 + 4, -6, 170)]
    s.append(p.part(f"M{f(lip[0][0])} {f(lip[0][1])} L{f(lip[1][0])} {f(lip[1][1])} L{f(lip[2][0])} {f(lip[2][1])} "
                    f"Q{f((lip[2][0] + lip[3][0]) / 2)} {f(lip[2][1] + 16)} {f(lip[3][0])} {f(lip[3][1])} Z", FABRIC, shade=(0, -8), width=4))
    for xx in (320, 480):
        a0, a1 = at(xx, -6, 240), at(xx + 20, -6, 180)
        s.append(p.detail(f"M{f(a0[0])} {f(a0[1])} Q{f(a0[0] + 18)} {f((a0[1] + a1[1]) / 2)} {f(a1[0])} {f(a1[1])}"))
    # two pillows against the headboard
    for dd in (W * 0.72, W * 0.28):
        px, py = at(hb1 + 14, dd, 262)
        s.append(p.part(f"M{f(px)} {f(py - 8)} Q{f(px + 70)} {f(py - 44)} {f(px + 150)} {f(py - 30)} Q{f(px + 178)} {f(py)} {f(px + 150)} {f(py + 28)} "
                        f"Q{f(px + 70)} {f(py + 44)} {f(px + 6)} {f(py + 30)} Q{f(px - 12)} {f(py + 10)} {f(px)} {f(py - 8)} Z",
                        FABRIC, shade=(-8, 6), width=4))
        s.append(p.detail(f"M{f(px + 40)} {f(py + 4)} q30 -10 60 0"))
    # the coral throw over the foot, with its two white stripes, falling down the near side
    x0, x1 = 640, 884
    top = quad(at(x0, 0, 254), at(x1, 0, 254), at(x1, W, 254), at(x0, W, 254))
    s.append(p.part(top, CORAL, shade=None, width=4, light=[quad(at(x1 - 40, 0, 254), at(x1, 0, 254), at(x1, W, 254), at(x1 - 40, W, 254))]))
    s.append(p.part(quad(at(x1, 0, 254), at(x1, W, 254), at(x1, W, 160), at(x1, 0, 160)), (CORAL[1], CORAL[1], CORAL[0]), shade=None, width=4))
    drop = [at(x0, 0, 254), at(x1, 0, 254), at(x1, 0, 150), at(x0, 0, 146)]
    s.append(p.part(f"M{f(drop[0][0])} {f(drop[0][1])} L{f(drop[1][0])} {f(drop[1][1])} L{f(drop[2][0])} {f(drop[2][1])} "
                    f"Q{f((drop[2][0] + drop[3][0]) / 2)} {f(drop[2][1] + 10)} {f(drop[3][0])} {f(drop[3][1])} Z", CORAL, shade=None, width=4))
    for hh in (222, 196):
        a0, a1 = at(x0, 0, hh), at(x1, 0, hh)
        s.append(p.line(f"M{f(a0[0])} {f(a0[1])} L{f(a1[0])} {f(a1[1])}", 9, colour=FABRIC[1]))
        b0, b1 = at(x0, 0, hh), at(x0, W, hh)
    for k in (0.35, 0.65):
        a0, a1 = at(x0 + 4, W * k, 254), at(x1 - 4, W * k, 254)
        s.append(p.line(f"M{f(a0[0])} {f(a0[1])} L{f(a1[0])} {f(a1[1])}", 7, colour=FABRIC[1], opacity=0.9))
    # the light from the right along the linen's top
    s.append(p.light(quad(at(560, 6, 236), at(640, 6, 236), at(640, W - 6, 236), at(600, W - 6, 236))))
    return "".join(s)


# ====================================================================== vi2: the low table, from the sofa

@view_pic("vi2", "table", 840, 480)
def vi2_table(p):
    # top: far edge at view y 360, near edge 560 (local 20 .. 220); lower shelf at local 400
    s = [p.shadow("M40 240 H800 L820 480 H20 Z")]
    for lx, rx in ((30, 90), (750, 810)):
        s.append(p.part(rrect(lx, 230, rx - lx, 250, 10), WOOD, shade=(0, 10), width=4))
    s.append(p.part("M70 380 H770 L790 460 H50 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4,
                    inner=p.fill("M50 440 H790 V460 H50 Z", WOOD[0])))
    s.append(p.part("M60 20 H780 L830 210 V236 Q830 246 820 246 H20 Q10 246 10 236 V210 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=5,
                    inner=p.fill("M10 210 H830 V246 H10 Z", WOOD[0]) + p.line("M10 210 H830", 3)
                    + p.line(" ".join(f"M{60 + k * 120} 20 L{10 + k * 136.6} 210" for k in range(1, 6)), 2.5, opacity=0.3)
                    + p.light("M70 30 H770 L776 48 H66 Z")))
    return "".join(s)


@view_pic("vi2", "magazines", 720, 160)
def vi2_mags(p):
    s = []
    colours = [(CORAL, 30, 6), (TEAL, 120, -4), (("#F2C94C", "#F8E08F", "#D1A52B"), 240, 8), (FABRIC, 370, -6), (lk.NAVY, 480, 4)]
    for (col, x, t) in colours:
        s.append(g(p.part(rrect(0, 0, 220, 64, 6), col, shade=(0, 8), width=3,
                          inner=p.line("M20 20 H140 M20 36 H110", 3, colour=FABRIC[1], opacity=0.8)), f"translate({x} 70) rotate({t} 110 32)"))
    return "".join(s)


# ====================================================================== vi2_2: the four letter wheels

@view_pic("vi2_2", "box-front", 1080, 1080)
def vi2_2_front(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    s.append(p.part(rrect(60, 150, 960, 780, 30), WOOD, shade=(0, 16), width=6,
                    inner=wood_grain(p, 60, 150, 1020, 930, 44, 8), light=["M90 166 H990 V178 H90 Z"]))
    s.append(p.part(rrect(40, 60, 1000, 110, 24), (WOOD[1], "#D9A876", WOOD[0]), shade=(0, 10), width=6))
    # the windows the wheels turn behind
    for i in range(4):
        x = 180 + 185 * i
        s.append(p.part(rrect(x - 14, 316, 178, 288, 22), BRASS, shade=(0, 8), width=5))
        s.append(p.fill(rrect(x - 2, 328, 154, 264, 14), DEEP[0]))
    return "".join(s)


@view_pic("vi2_2", "wheel", 150, 260)
def vi2_2_wheel(p):
    # a wooden wheel turning on a horizontal axle: the letter's face in the middle, the curve above and below
    s = [p.fill(rrect(0, 0, 150, 260, 12), WOOD[2])]
    for y0, y1, col in ((6, 40, WOOD[0]), (40, 64, "#B98454"), (196, 220, "#B98454"), (220, 254, WOOD[0])):
        s.append(p.fill(f"M6 {y0} H144 V{y1} H6 Z", col))
    s.append(p.part(rrect(6, 62, 138, 136, 8), lk.CREAM, shade=(0, 6), width=3))
    s.append(p.line("M6 40 H144 M6 220 H144", 2.5, opacity=0.6))
    s.append(p.light("M10 70 H140 V76 H10 Z"))
    return "".join(s)


# ====================================================================== vi2_1: the letter box, open

def box_open_scene(p, lever_up):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    # the lid standing up at the back, its red felt facing us
    s.append(p.part(rrect(80, 20, 920, 200, 24), WOOD, shade=None, width=6))
    s.append(p.part(rrect(120, 46, 840, 150, 14), VELVET_RED, shade=None, width=4))
    # the box's rim and its dark inside
    s.append(p.part(rrect(40, 200, 1000, 760, 30), (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6))
    s.append(p.part(rrect(100, 250, 880, 660, 18), DEEP, shade=None, width=5,
                    inner=p.fill("M100 250 H980 L940 300 H140 Z", "#2A1A10")))
    # the brass slot plate with the lever
    s.append(p.part(rrect(400, 260, 280, 420, 24), BRASS, shade=(0, 10), width=5, light=["M420 272 H660 V280 H420 Z"]))
    s.append(p.part(rrect(520, 290, 40, 360, 18), DEEP, shade=None, width=4))
    for y in (300, 640):
        s.append(lk.screw(p, 440, y, 12))
        s.append(lk.screw(p, 640, y, 12))
    # the lever turns on a pin at the top of the slot: standing up it points at the viewer, short and
    # close; pulled, it lies down along the slot toward the viewer
    s.append(p.part(rrect(510, 280, 60, 40, 10), BRASS, shade=(0, 6), width=4))
    if lever_up:
        s.append(p.shadow(ellipse(560, 470, 80, 40)))
        s.append(p.part("M522 300 L502 400 Q540 420 578 400 L558 300 Z", BRASS, shade=(8, 0), width=5,
                        light=["M530 304 L514 396 L522 398 L538 306 Z"]))
        s.append(p.part(circle(540, 420, 62), CORAL, shade=(0, 10), width=6, light=[circle(522, 398, 14)]))
    else:
        s.append(p.shadow(rrect(526, 320, 56, 350, 24)))
        s.append(p.part(rrect(522, 300, 36, 300, 16), BRASS, shade=(6, 0), width=5, light=["M528 310 H536 V590 H528 Z"]))
        s.append(p.part(circle(540, 614, 44), CORAL, shade=(0, 8), width=5, light=[circle(528, 600, 10)]))
    s.append(p.part(circle(540, 300, 16), BRASS, shade=None, width=4))
    # a few letters turned out of the wheels, in the box's front edge
    return "".join(s)


@view_pic("vi2_1", "box-open", 1080, 1080)
def vi2_1_open(p):
    return box_open_scene(p, True)


@view_pic("vi2_1", "lever-down", 240, 440)
def vi2_1_down(p):
    return g(box_open_scene(p, False), "translate(-420 -240)")


# ====================================================================== vi3: the terrace door

@view_pic("vi3", "lockbox", 140, 200)
def vi3_lockbox(p):
    s = [p.shadow(rrect(8, 24, 132, 176, 16))]
    s.append(p.part(rrect(6, 6, 128, 180, 16), BRASS, shade=(0, 10), width=4, light=["M20 12 H120 V18 H20 Z"]))
    s.append(p.part(rrect(18, 20, 104, 150, 10), BRASS, shade=(0, 6), width=3))
    # behind the cover: a hint of the keys and the three slots
    for r in range(3):
        for c in range(3):
            s.append(p.part(rrect(26 + c * 16, 40 + r * 18, 12, 12, 3), lk.CREAM, shade=None, width=1.8))
    for k in range(3):
        s.append(p.fill(rrect(86 + k * 10, 38, 5, 50, 2), DEEP[0]))
    s.append(p.part(rrect(58, 120, 24, 30, 6), BRASS, shade=(0, 4), width=3))
    s.append(p.fill(circle(70, 132, 4), INK))
    return "".join(s)



@view_pic("vi3", "lockbox-open", 140, 200)
def vi3_lockbox_open(p):
    """The lock box once solved: its cover swung back to the left, the keys and the three slots bare."""
    s = [p.shadow(rrect(8, 24, 132, 176, 16))]
    s.append(p.part(rrect(6, 6, 128, 180, 16), BRASS, shade=(0, 10), width=4))
    s.append(p.part(rrect(18, 20, 104, 150, 10), DEEP, shade=None, width=3))
    for r in range(3):
        for c in range(3):
            s.append(p.part(rrect(26 + c * 18, 36 + r * 20, 14, 14, 3), lk.CREAM, shade=None, width=1.8))
    for k in range(3):
        s.append(p.fill(rrect(88 + k * 11, 34, 5, 60, 2), INK))
    s.append(p.part("M6 14 L-0 6 V196 L6 186 Z", BRASS, shade=None, width=3))
    s.append(p.part(rrect(0, 4, 14, 186, 6), BRASS, shade=(0, 4), width=3))
    return "".join(s)

# ====================================================================== vi3_1: the terrace door, open

@view_pic("vi3_1", "terrace-beyond", 1080, 1080)
def vi3_1_beyond(p):
    vs, st, fu, ov = _overviews()
    k = 400 / 300
    items = st.wall_plaster_items()
    # the door's open half shows the sunny terrace: drawn with the door's own view of it, in the door's box
    view = vs.group([vs.defs([vs.clip_def("tbopen", vs.rect(10, 10, 150, 640))]),
                     vs.group(st.terrace_view("tb"), clip="tbopen")], f"translate(330,40) scale({k:.4f})")
    items.append(view)
    # a gull over the sea in the open half, the breeze and the sun coming in
    items.append(vs.path("M400,250 q14,-12 28,0 q14,-12 28,0", stroke=OUTLINE, sw=4))
    for y0 in (380, 520, 660):
        items.append(vs.path(f"M370,{y0} q40,-14 80,0 t80,0", stroke=HIGHLIGHT, sw=6, op=0.8))
    items.append(vs.poly([(354, 1000), (530, 1000), (700, 1080), (240, 1080)], fill=HIGHLIGHT, op=0.6))
    items.append(vs.poly([(730, 120), (1080, 300), (1080, 1000), (730, 960)], fill=HIGHLIGHT, op=0.3))
    items.append(vs.poly([(330, 120), (0, 300), (0, 1000), (330, 960)], fill=HIGHLIGHT, op=0.2))
    return "".join(vs.flat(items))


# ====================================================================== vi3_2: the lock box, open

DIGIT_KEYS = {1: (110, 150), 2: (250, 150), 3: (390, 150), 4: (110, 290), 5: (250, 290), 6: (390, 290),
              7: (110, 430), 8: (250, 430), 9: (390, 430), 0: (110, 570)}
for _d in range(10):
    VIEWS[f"vi3_2/digit{_d}"] = (120, 120, (lambda d: lambda p: lk.seven(36, 20, 48, 78, str(d), thick=12))(_d))


@view_pic("vi3_2", "pad", 500, 620)
def vi3_2_pad(p):
    s = [p.shadow(rrect(6, 16, 494, 604, 24))]
    s.append(p.part(rrect(0, 0, 480, 600, 24), DEEP, shade=None, width=5,
                    inner=p.light("M20 8 H460 V14 H20 Z")))
    return "".join(s)


@view_pic("vi3_2", "check-key", 260, 120)
def vi3_2_check(p):
    s = [p.shadow(rrect(6, 12, 248, 104, 16))]
    s.append(p.part(rrect(6, 4, 248, 104, 16), LEAF, shade=(0, 8), width=4,
                    light=["M22 12 H238 Q246 12 246 18 V20 H14 V18 Q14 12 22 12 Z"]))
    s.append(p.line("M100 56 L122 78 L162 34", 12, colour=FABRIC[1]))
    return "".join(s)


@view_pic("vi3_2", "latch", 400, 560)
def vi3_2_latch(p):
    """The manual latch's wooden panel behind the three slots."""
    s = [p.shadow(rrect(6, 16, 394, 544, 24))]
    s.append(p.part(rrect(0, 0, 384, 540, 24), WOOD, shade=(0, 12), width=5,
                    inner=wood_grain(p, 0, 0, 384, 540, 40, 6), light=["M20 10 H364 V16 H20 Z"]))
    return "".join(s)


@view_pic("vi3_2", "groove", 240, 26)
def vi3_2_groove(p):
    # drawn along the slider, which lies turned on its side: the dark bottom of the slot
    return p.fill(rrect(0, 8, 240, 10, 5), "#2A1F14")


@view_pic("vi3_2", "knob", 120, 120)
def vi3_2_knob(p):
    # the slider lies turned a quarter to the right, so the fish is drawn nose up to face right on screen
    return g(p.shadow(ellipse(42, 52, 30, 6)).replace("<path", "<path") + lk.fish_knob(p, 40, 28, 78, 56),
             "translate(60 60) rotate(-90) translate(-40 -30)")


@view_pic("vi3_2", "slider-check", 280, 100)
def vi3_2_slider_check(p):
    s = [p.shadow(rrect(6, 14, 268, 84, 24))]
    s.append(p.part(rrect(6, 6, 268, 84, 24), BRASS, shade=(0, 10), width=4, light=["M30 14 H250 V20 H30 Z"]))
    s.append(p.line("M110 46 L132 68 L172 26", 13, colour=INK))
    return "".join(s)


@view_pic("vi3_2", "door-handle", 380, 200)
def vi3_2_handle(p):
    """The door's lever handle, set in the lock box's plate at the bottom right: a brass rose and a long lever."""
    s = [p.shadow(rrect(40, 70, 330, 60, 30))]
    s.append(p.part(circle(100, 100, 62), BRASS, shade=(-6, 6), width=5, light=["M62 70 Q100 44 138 70 L132 78 Q100 56 68 78 Z"]))
    s.append(p.part(rrect(96, 74, 260, 52, 26), BRASS, shade=(0, 8), width=5, light=["M120 82 H330 V90 H120 Z"]))
    s.append(p.part(circle(100, 100, 26), BRASS, shade=(-3, 3), width=4))
    return "".join(s)


# ====================================================================== vi4: the sofa

@view_pic("vi4", "sofa-close", 1080, 1080)
def vi4_sofa(p):
    s = [f'<rect width="1080" height="1080" fill="{FABRIC[2]}"/>']
    # back cushions: teal, coral, teal, lit from the front
    for x, col in ((-60, TEAL), (340, CORAL), (740, TEAL)):
        s.append(p.part(rrect(x, 40, 420, 360, 60), col, shade=(0, 14), width=6,
                        inner=p.line(f"M{x + 60} 220 H{x + 360}", 3, colour=col[2], opacity=0.6),
                        light=[f"M{x + 60} 56 H{x + 360} V66 H{x + 60} Z"]))
    # the seat: linen cushions, the rod lies along them
    s.append(p.part("M-20 380 H1100 V860 H-20 Z", FABRIC, shade=None, width=6,
                    inner=p.line("M540 380 V860", 4, opacity=0.7) + p.line("M40 520 Q200 500 360 530 M700 560 Q860 540 1020 570", 2.5, opacity=0.35)
                    + p.fill("M-20 760 H1100 V860 H-20 Z", FABRIC[2])))
    s.append(p.line("M-20 760 H1100", 4))
    s.append(p.fill("M-20 860 H1100 V1080 H-20 Z", WOOD[0]))
    s.append(p.line("M-20 860 H1100", 6))
    s.append(p.shadow("M140 640 Q540 600 960 640 L950 680 Q540 650 150 684 Z"))
    return "".join(s)


@view_pic("vi4", "rod", 800, 190)
def vi4_rod(p):
    def rod_flat(pn):
        parts = it.rod(pn)
        along = pn.line("M224 340 L320 318 L410 322 L490 322 L560 322 L586 302", pn.o * 0.45, colour=INK, opacity=0.8)
        return parts[0] + along + "".join(parts[1:])
    return place(rod_flat, (20, 272, 596, 420), 0, 0, 800, 190)


# ====================================================================== vi4_1: the magazines under the table

@view_pic("vi4_1", "magazines-close", 1080, 1080)
def vi4_1_mags(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[0]}"/>']
    s.append(p.fill("M0 0 H1080 V160 H0 Z", DEEP[0]))
    s.append(p.part("M-10 150 H1090 V200 H-10 Z", WOOD, shade=None, width=5))
    s.append(wood_grain(p, 0, 200, 1080, 1000, 50, 8))
    s.append(p.fill("M0 960 H1080 V1080 H0 Z", WOOD[2]))
    s.append(p.line("M0 960 H1080", 6))
    mags = [(CORAL, 120, 300, -14), (TEAL, 330, 360, 8), (("#F2C94C", "#F8E08F", "#D1A52B"), 600, 320, -6),
            (FABRIC, 150, 620, 10), (lk.NAVY, 640, 620, -12)]
    for col, x, y, t in mags:
        body = p.part(rrect(0, 0, 380, 260, 10), col, shade=(0, 14), width=4,
                      inner=p.line("M40 60 H250 M40 96 H200", 6, colour=FABRIC[1], opacity=0.85)
                      + p.fill(rrect(40, 130, 160, 90, 8), FABRIC[1], opacity=0.5))
        s.append(p.shadow(f"M{x} {y + 20} h380 v260 h-380 Z"))
        s.append(g(body, f"translate({x} {y}) rotate({t} 190 130)"))
    s.append(p.shadow(ellipse(550, 600, 110, 26)))
    return "".join(s)


VIEWS["vi4_1/dots"] = (160, 160, lambda p: lk.token_dots(2))
