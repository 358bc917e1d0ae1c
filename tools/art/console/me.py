import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *

PINK, PINK_D, PINK_L = '#F28DB0', '#D8688F', '#F9C3D6'
NAVY = '#22335A'

def wooden_fish(x, y, w=120, h=60, flip=False, sw=4):
    """A carved driftwood fish of the mobile, facing left, in a w x h box."""
    sx, sy = w / 120, h / 60
    body = 'M6,30 C20,6 60,4 84,18 L114,4 C108,20 108,40 114,56 L84,42 C60,56 20,54 6,30 Z'
    s = path(body, WOOD_L, sw / sx)
    s += path('M60,8 C70,10 78,14 84,18 L114,4 C108,20 108,40 114,56 L84,42 C78,46 70,50 60,52 C72,40 72,20 60,8 Z', WOOD, 0)
    s += path(body, 'none', sw / sx)
    s += detail('M40,12 C46,24 46,36 40,48 M56,10 C62,24 62,36 56,50', 2.5 / sx, 0.6)
    s += circ(22, 26, 4, WOOD_D, 0)
    s += high_line('M16,22 C24,12 38,10 50,11', 3 / sx)
    tr = f'translate({x},{y}) scale({sx},{sy})'
    if flip:
        tr = f'translate({x + w},{y}) scale({-sx},{sy})'
    return g(s, tr)

def petal(cx, cy, up, L=1.0, sw=3):
    """A petal with a clear pointed tip, pointing up or down; centre of the petal at (cx, cy)."""
    h, w = 70 * L, 34 * L
    if up:
        d = f'M{cx},{cy - h/2} C{cx + w*0.25},{cy - h*0.22} {cx + w/2},{cy + h*0.05} {cx + w/2},{cy + h*0.2} C{cx + w/2},{cy + h*0.42} {cx + w*0.25},{cy + h/2} {cx},{cy + h/2} C{cx - w*0.25},{cy + h/2} {cx - w/2},{cy + h*0.42} {cx - w/2},{cy + h*0.2} C{cx - w/2},{cy + h*0.05} {cx - w*0.25},{cy - h*0.22} {cx},{cy - h/2} Z'
        vein = f'M{cx},{cy + h*0.38} L{cx},{cy - h*0.28}'
        hl = f'M{cx - w*0.3},{cy + h*0.15} C{cx - w*0.25},{cy - h*0.05} {cx - w*0.12},{cy - h*0.2} {cx - w*0.04},{cy - h*0.3}'
    else:
        d = f'M{cx},{cy + h/2} C{cx + w*0.25},{cy + h*0.22} {cx + w/2},{cy - h*0.05} {cx + w/2},{cy - h*0.2} C{cx + w/2},{cy - h*0.42} {cx + w*0.25},{cy - h/2} {cx},{cy - h/2} C{cx - w*0.25},{cy - h/2} {cx - w/2},{cy - h*0.42} {cx - w/2},{cy - h*0.2} C{cx - w/2},{cy - h*0.05} {cx - w*0.25},{cy + h*0.22} {cx},{cy + h/2} Z'
        vein = f'M{cx},{cy - h*0.38} L{cx},{cy + h*0.28}'
        hl = f'M{cx - w*0.3},{cy - h*0.15} C{cx - w*0.3},{cy - h*0.3} {cx - w*0.15},{cy - h*0.4} {cx - w*0.02},{cy - h*0.42}'
    return path(d, PINK, sw) + detail(vein, sw * 0.7, 0.5, PINK_D) + high_line(hl, sw * 1.2, 0.6)

PETALS = (True, False, False, True, False, False)

# ---------------- me1: the console, close ----------------
def console_close():
    s = ''
    # legs (behind the body), light from the left: shadows fall to the right
    for x in (120, 900):
        s += shadow_poly([(x + 16, 790), (x + 56, 790), (x + 66, 1040), (x + 36, 1040)])
        s += path(f'M{x},780 L{x + 50},780 L{x + 42},1040 Q{x + 40},1050 {x + 30},1050 L{x + 20},1050 Q{x + 10},1050 {x + 8},1040 Z', WOOD, 4)
        s += path(f'M{x + 34},782 L{x + 50},780 L{x + 42},1040 Q{x + 40},1050 {x + 32},1050 Z', WOOD_D, 0)
    s += ell(540, 1052, 480, 16, SHADOW, 0, op=0.22)
    # body
    s += rect(80, 520, 920, 270, WOOD, 14, 6)
    s += path('M940,528 L992,528 L992,780 L940,780 Z', WOOD_D, 0)  # the side away from the light
    s += rect(80, 520, 920, 270, 'none', 14, 6)
    # the top slab, seen a little from above
    s += path('M110,350 L970,350 L1030,500 L50,500 Z', WOOD_L, 6)
    s += rect(44, 496, 992, 34, WOOD, 10, 6)
    s += high_line('M60,504 L1020,504', 5)
    s += detail('M180,380 L900,380 M130,440 L960,440', 2.5, 0.35)
    # shadows of the things on top fall to the right
    s += shadow_poly([(560, 352), (770, 352), (800, 372), (590, 372)])              # tv foot
    s += shadow_poly([(260, 470), (300, 470), (310, 494), (270, 494)])             # photo stand
    s += shadow_poly([(660, 470), (700, 470), (712, 494), (640, 494)], 0.18)       # petal plate
    s += shadow_poly([(960, 400), (1000, 400), (1016, 430), (976, 430)])           # glass case
    # the drawer
    s += rect(300, 560, 480, 180, WOOD_L, 12, 5)
    s += rect(318, 578, 444, 144, 'none', 8, 2.5, op=0.6)
    s += detail('M330,700 L750,700', 2.5, 0.35)
    s += high_line('M316,568 L764,568', 4)
    # brass keyhole plate and a small knob
    s += rect(510, 600, 60, 90, METAL, 10, 4)
    s += circ(540, 632, 10, INK, 0) + path('M534,636 L546,636 L550,670 L530,670 Z', INK, 0)
    s += high_line('M518,610 L518,680', 3)
    # panels either side of the drawer
    s += rect(110, 560, 160, 180, 'none', 10, 2.5, op=0.6) + rect(810, 560, 160, 180, 'none', 10, 2.5, op=0.6)
    return s

def petal_plate(w, h, sw=3, scale=1.0):
    """An oval white plate with the six petals; drawn in a w x h box."""
    s = ell(w / 2 + 6, h / 2 + 8, w / 2 - 8, h / 2 - 6, SHADOW, 0, op=0.22)
    s += ell(w / 2, h / 2, w / 2 - 6, h / 2 - 6, FAB_L, sw * 1.3)
    s += ell(w / 2, h / 2, w / 2 - 6 - 14 * scale, h / 2 - 6 - 10 * scale, FAB, sw * 0.8, op=1)
    for i, up in enumerate(PETALS):
        cx = w / 2 + (i - 2.5) * (w - 60 * scale) / 6.2
        s += petal(cx, h / 2, up, L=scale, sw=sw)
    return s

def mobile_bottom():
    """The lowest fish of the driftwood mobile hanging into the top-left of the console view."""
    s = ''
    s += detail('M70,0 L70,92 M170,0 L170,40 M230,0 L230,140', 3, 0.8)
    s += wooden_fish(12, 92, 116, 58)
    s += wooden_fish(112, 40, 116, 58, flip=True)
    s += wooden_fish(172, 140, 66, 34)
    return s

write('views/me1/console-close', 1080, 1080, console_close())

def drawer_pulled():
    """The console's drawer once unlocked, pulled out toward the viewer over the dark hole it leaves."""
    s = rect(20, 10, 480, 180, '#3B2A22', 12, 5)                                  # the empty opening
    s += rect(34, 24, 452, 40, '#2A1E18', 6, 0)                                   # the back of the hollow
    # the drawer's sides, seen a little from above as it comes forward
    s += path('M24,40 L4,92 L4,230 L24,188 Z', WOOD_D, 4) + path('M496,40 L516,92 L516,230 L496,188 Z', WOOD_D, 4)
    s += path('M24,40 L496,40 L516,92 L4,92 Z', WOOD, 4)                           # its top edge, open
    s += path('M40,52 L480,52 L494,84 L26,84 Z', '#4A3428', 0)                      # inside, in shadow
    # the front, now nearer and a little larger
    s += rect(4, 92, 512, 140, WOOD_L, 12, 5)
    s += rect(22, 108, 476, 108, 'none', 8, 2.5, op=0.6)
    s += high_line('M20,100 L500,100', 4)
    s += rect(228, 124, 64, 80, METAL, 10, 4)
    s += circ(260, 152, 10, INK, 0) + path('M254,156 L266,156 L270,188 L250,188 Z', INK, 0)
    return s

write('views/me1/drawer-pulled', 520, 240, drawer_pulled())
write('views/me1/petal-plate', 220, 70, petal_plate(220, 70, 2, 0.32))
write('views/me1/mobile-bottom', 240, 200, mobile_bottom())

# ---- overlay: the photo stand's card ----
def photo_card():
    # view rect [260,230,560,520]; blocks at view y 240, 415, 590; tiles 80 x 80
    s = rect(8, 10, 550, 508, SHADOW, 18, 0, op=0.22)
    s += rect(3, 3, 550, 512, WOOD, 18, 5)
    s += rect(19, 17, 518, 496, '#FBF1DC', 10, 3)
    rows = (('moon', ('circle', 'star', 'diamond', 'triangle')),
            ('sun', ('square', 'diamond', 'triangle', 'heart')),
            ('anchor', ('heart', 'square', 'circle', 'star')))
    for i, (sym, shapes) in enumerate(rows):
        top = 240 + 175 * i - 230
        cy = top + 38
        s += {'moon': sym_moon, 'sun': sym_sun, 'anchor': sym_anchor}[sym](278, cy, 25, INK)
        for j, k in enumerate(shapes):
            s += shape_tile(k, 88 + 100 * j, top + 64, 80)
        if i < 2:
            s += detail(f'M70,{top + 158} L490,{top + 158}', 2.5, 0.35)
    s += high_line('M30,14 L520,14', 4)
    return s

def petal_plate_large():
    w, h = 600, 300
    s = ell(w / 2 + 8, h / 2 + 14, w / 2 - 14, h / 2 - 16, SHADOW, 0, op=0.22)
    s += ell(w / 2, h / 2, w / 2 - 10, h / 2 - 14, FAB_L, 5)
    s += ell(w / 2, h / 2, w / 2 - 44, h / 2 - 40, FAB, 3)
    s += high_line('M70,110 C110,60 200,38 300,36', 8)
    for i, up in enumerate(PETALS):
        s += petal(w / 2 + (i - 2.5) * 82, h / 2, up, L=2.0, sw=4)
    return s

write('views/me1/photo-card', 560, 520, photo_card())
write('views/me1/petal-plate-large', 600, 300, petal_plate_large())
