import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *
from palette import LAMP_OFF

GLASS_EDGE = '#9FC9CF'

def plumeria(cx, cy, r, sw=4, soft=False):
    """White plumeria with a yellow heart: five overlapping rounded petals, two leaves."""
    import math
    s = ''
    if not soft:
        s += path(f'M{cx},{cy} C{cx - r * 1.6},{cy + r * 0.2} {cx - r * 1.8},{cy + r * 1.0} {cx - r * 1.9},{cy + r * 1.2} C{cx - r * 1.2},{cy + r * 1.2} {cx - r * 0.5},{cy + r * 0.8} {cx},{cy} Z', FOL, sw)
        s += path(f'M{cx},{cy} C{cx + r * 1.6},{cy + r * 0.3} {cx + r * 1.8},{cy + r * 1.0} {cx + r * 1.9},{cy + r * 1.1} C{cx + r * 1.2},{cy + r * 1.2} {cx + r * 0.5},{cy + r * 0.8} {cx},{cy} Z', FOL, sw)
    for i in range(5):
        a = -math.pi / 2 + i * 2 * math.pi / 5
        tx, ty = cx + r * math.cos(a), cy + r * math.sin(a)
        # a petal: an oval leaning sideways
        s += g(ell(0, -r * 0.5, r * 0.42, r * 0.6, FAB_L, sw), f'translate({cx},{cy}) rotate({math.degrees(a) + 90 + 18:.1f})')
    s += circ(cx, cy, r * 0.38, '#F5C542', 0)
    for i in range(5):
        a = -math.pi / 2 + i * 2 * math.pi / 5
        s += path(f'M{cx},{cy} L{cx + r * 0.5 * math.cos(a + 0.3):.1f},{cy + r * 0.5 * math.sin(a + 0.3):.1f}', 'none', sw * 0.6, '#E2A21E', sop=0.8)
    return s

# ---------- me2: the glass case, close [260,160,560,620] ----------
def case_closed():
    s = ''
    s += ell(290, 606, 280, 14, SHADOW, 0, op=0.22)
    s += shadow_poly([(60, 460), (556, 460), (560, 600), (64, 600)], 0.15)
    # the wooden base
    s += rect(20, 440, 520, 170, WOOD, 16, 5)
    s += path('M500,446 L534,446 L534,604 L500,604 Z', WOOD_D, 0)
    s += rect(20, 440, 520, 170, 'none', 16, 5)
    s += rect(0, 420, 560, 36, WOOD_L, 12, 5) + high_line('M14,428 L546,428', 4)
    # the glass box: a pale pane (the flower behind it is case_flower, there until it is taken)
    s += rect(50, 40, 460, 384, '#DDEFF2', 10, 0, op=0.6)
    return s

def case_flower():
    """The plumeria blurred behind the glass, between case_closed and case_front."""
    return g(plumeria(280, 250, 90, 4, soft=False), op=0.45) + ell(280, 250, 150, 130, '#EAF6F8', 0, op=0.35)

def case_front():
    """The glass box's edges and glints, over the flower."""
    s = rect(50, 40, 460, 384, 'none', 10, 4, GLASS_EDGE)
    s += path('M50,40 L110,10 L570,10 L510,40 Z', '#E6F4F6', 4, GLASS_EDGE, op=0.9)
    s += path('M510,40 L570,10 L570,392 L510,424 Z', '#D3EAEE', 4, GLASS_EDGE, op=0.9)
    s += path('M70,400 L200,60 L240,60 L110,400 Z', '#FFFFFF', 0, op=0.35)
    s += path('M130,400 L260,60 L280,60 L150,400 Z', '#FFFFFF', 0, op=0.3)
    return s

def dialplate_small():
    # [300,640,480,110]: an engraved C, three little dial faces, an engraved L; each dial's arrow lies over its
    # face as a layer of its own (arrow-small), turned as the lock was left
    s = rect(4, 6, 472, 100, METAL, 14, 4)
    s += path('M4,76 L476,76 L476,92 Q476,106 462,106 L18,106 Q4,106 4,92 Z', METAL_D, 0, op=0.6)
    s += rect(4, 6, 472, 100, 'none', 14, 4)
    s += letter('C', 24, 26, 44, 60, 9) + letter('L', 416, 26, 40, 60, 9)
    for cx in (150, 240, 330):
        s += circ(cx, 56, 36, FAB, 4) + circ(cx, 56, 26, 'none', 2.5, OUT) + circ(cx, 56, 5, INK, 0)
    s += high_line('M20,16 L460,16', 3)
    return s
def arrow_small():
    """60 x 60: the arrow of one dial of the case's lock, pointing right (angle 0) about the centre, the close-up's
    arrow at a third of its size; the views turn it to the dial's angle."""
    s = path('M12,26.7 L34.7,26.7 L34.7,19.3 L48.7,30 L34.7,40.7 L34.7,33.3 L12,33.3 Q9.3,33.3 9.3,30 Q9.3,26.7 12,26.7 Z', INK, 1.5)
    s += circ(30, 30, 2.5, METAL_L, 0)
    return s

write('views/me2/arrow-small', 60, 60, arrow_small())
write('views/me2/case-closed', 560, 620, case_closed())
write('views/me2/flower', 560, 620, case_flower())
write('views/me2/case-front', 560, 620, case_front())
write('views/me2/dialplate-small', 480, 110, dialplate_small())

# ---------- me2_2: the engraved C and L ----------
def engraved(ch):
    return letter(ch, 14, 14, 86, 116, 20, '#7A5418') + letter(ch, 10, 10, 86, 116, 20, INK)
write('views/me2_2/C', 110, 140, engraved('C'))
write('views/me2_2/L', 110, 140, engraved('L'))

# ---------- me2_1: the glass case, open ----------
def case_open():
    s = rect(0, 0, 1080, 1080, WALL, 0, 0)
    s += detail('M100,200 C200,190 260,210 340,200 M700,140 C800,132 880,150 980,140', 2.5, 0.25)
    # console top under the case
    s += path('M0,860 L1080,860 L1080,1080 L0,1080 Z', WOOD_L, 0) + path('M0,860 L1080,860', 'none', 6)
    s += ell(560, 860, 420, 20, SHADOW, 0, op=0.22)
    # the base, large
    s += rect(140, 640, 800, 220, WOOD, 20, 6)
    s += path('M880,646 L934,646 L934,854 L880,854 Z', WOOD_D, 0)
    s += rect(140, 640, 800, 220, 'none', 20, 6)
    s += rect(110, 610, 860, 50, WOOD_L, 16, 6) + high_line('M130,620 L950,620', 5)
    s += rect(260, 720, 560, 100, METAL, 14, 4)
    s += letter('C', 282, 740, 40, 60, 9) + letter('L', 758, 740, 36, 60, 9)
    for cx in (420, 540, 660):
        s += circ(cx, 770, 36, FAB, 4) + circ(cx, 770, 5, INK, 0)
    # a velvet cushion in the base's tray
    s += path('M230,610 C230,560 850,560 850,610 Z', '#C25340', 5)
    # the glass lid, lifted and leaning back at the top
    s += path('M170,140 L910,140 L860,40 L220,40 Z', '#E6F4F6', 5, GLASS_EDGE, op=0.85)
    s += path('M170,140 L910,140 L910,190 L170,190 Z', '#D3EAEE', 5, GLASS_EDGE, op=0.85)
    s += path('M260,46 L300,46 L250,136 L210,136 Z', '#FFFFFF', 0, op=0.45) + path('M320,46 L336,46 L286,136 L270,136 Z', '#FFFFFF', 0, op=0.4)
    for x in (196, 860):  # the two stays that hold the lid up
        s += rect(x, 190, 24, 424, '#C5CFD3', 8, 4) + high_line(f'M{x + 8},200 L{x + 8},604', 3, 0.8)
    return s
def plumeria_pick():
    # [420,360,240,220]
    return ell(120, 206, 90, 10, SHADOW, 0, op=0.22) + plumeria(120, 104, 70, 4)
write('views/me2_1/case-open', 1080, 1080, case_open())
write('views/me2_1/plumeria', 240, 220, plumeria_pick())

# ---------- me2_3: the closet ----------
def closet_close():
    # [300,100,400,820]: the two louvred doors, frontal, in the same proportions as the closet in room3
    s = ell(200, 812, 200, 12, SHADOW, 0, op=0.22)
    s += rect(10, 10, 380, 790, '#F7F2EA', 12, 6)
    s += rect(4, 4, 392, 40, FAB_L, 10, 5)
    s += rect(10, 740, 380, 56, FAB_D, 8, 5)
    for x in (30, 206):
        s += rect(x, 64, 164, 664, FAB_L, 10, 4)
        for y in list(range(92, 360, 30)) + list(range(442, 712, 30)):
            s += path(f'M{x + 18},{y} L{x + 146},{y}', 'none', 2.5, OUT, sop=0.55)
            s += path(f'M{x + 18},{y + 8} L{x + 146},{y + 8}', 'none', 6, FAB_D)
        s += rect(x + 12, 370, 140, 58, '#F7F2EA', 6, 3)
        s += high_line(f'M{x + 10},{78} L{x + 10},{714}', 4)
    s += rect(172, 362, 14, 74, METAL, 6, 3) + rect(214, 362, 14, 74, METAL, 6, 3)
    s += rect(10, 10, 380, 790, 'none', 12, 6)
    return s
def side_panel():
    # [700,100,260,820]: the closet's right side, in shade, seen a little from the side
    s = shadow_poly([(40, 820), (240, 800), (260, 820), (60, 830)], 0.18)
    s += path('M0,14 L230,60 L230,760 L0,808 Z', '#E3D8C6', 5)
    s += path('M0,14 L230,60 L230,96 L0,60 Z', FAB_D, 4)
    s += detail('M0,260 L230,290 M0,560 L230,576', 2.5, 0.3)
    return s
# where the six rockers of the small plate sit, in the plate's own coordinates (me2_3 lays them over it)
PLATE_SMALL_ROCKERS = [(20 + i * 20, 80 + i * 3) for i in range(6)]

def plate_small():
    # [750,380,150,200]: the brass plate of wo4, its six rocker slots in a row, the lamp above (dark, as the
    # close-up shows it each time it is opened), the reset below; the rockers lie over the slots as their own layers
    s = path('M6,12 L144,34 L144,186 L6,194 Z', METAL, 4)
    s += circ(76, 48, 10, LAMP_OFF[0], 3)
    for x, y0 in PLATE_SMALL_ROCKERS:
        s += rect(x, y0, 14, 40, OUT, 4, 2.5)
    s += circ(76, 158, 14, FAB_L, 3) + path('M70,152 A8,8 0 1 0 82,152', 'none', 2.5, INK)
    return s

def rocker_up():
    # 14 x 40: one white rocker of the small plate with its upper half raised (light) and the lower half pressed
    # (in shade), as toggle-up draws it close
    s = rect(2, 3, 10, 34, FAB_D, 3, 2)
    s += rect(0, 1, 14, 20, FAB_L, 4, 2.5)
    s += detail('M4,7 L10,7', 1.5, 0.5)
    return s
write('views/me2_3/closet-close', 400, 820, closet_close())
write('views/me2_3/side-panel', 260, 820, side_panel())
write('views/me2_3/plate-small', 150, 200, plate_small())
write('views/me2_3/rocker-up', 14, 40, rocker_up())

# ---------- me2_4: the closet, open ----------
def shirt(x, y, col, pat):
    d = f'M{x},{y} L{x + 40},{y - 10} Q{x + 70},{y + 10} {x + 100},{y - 10} L{x + 140},{y} L{x + 170},{y + 80} L{x + 140},{y + 96} L{x + 132},{y + 70} L{x + 132},{y + 330} L{x + 8},{y + 330} L{x + 8},{y + 70} L{x},{y + 96} L{x - 30},{y + 80} Z'
    s = path(d, col, 4)
    import random
    r = random.Random(x)
    for i in range(7):
        px, py = x + r.uniform(20, 120), y + r.uniform(40, 300)
        s += circ(px, py, 10, pat, 0) + circ(px + 10, py - 4, 6, pat, 0) + circ(px - 8, py + 6, 6, pat, 0)
    s += path(f'M{x + 40},{y - 10} L{x + 70},{y + 50} L{x + 100},{y - 10}', 'none', 3, OUT)
    s += path(f'M{x + 70},{y + 50} L{x + 70},{y + 330}', 'none', 2.5, OUT, sop=0.6)
    s += ''.join(circ(x + 78, y + 80 + 60 * i, 4, FAB_L, 2) for i in range(4))
    s += path(f'M{x + 70},{y - 10} L{x + 70},{y - 40} Q{x + 70},{y - 60} {x + 86},{y - 56}', 'none', 4, '#8C989E')
    return s
def closet_open():
    s = rect(0, 0, 1080, 1080, '#EFE6D6', 0, 0)
    s += rect(0, 0, 1080, 60, FAB_D, 0, 0) + rect(0, 60, 1080, 16, '#D8CCB8', 0, 0)
    s += rect(40, 130, 1000, 16, '#C5CFD3', 8, 4)    # hanging rail
    s += shirt(90, 200, CORAL, '#F9E2A2') + shirt(310, 196, TEAL, FAB_L) + shirt(530, 202, '#F5C542', CORAL_D)
    # shelf with the straw hat and the snorkel and mask
    s += rect(760, 420, 300, 24, WOOD_L, 6, 4)
    s += ell(900, 396, 130, 30, '#E9CF8E', 4) + path('M840,396 C840,330 960,330 960,396 Z', '#E9CF8E', 4) + path('M842,380 C880,392 920,392 958,380', 'none', 12, CORAL)
    s += path('M790,240 C800,200 860,200 870,240 L870,300 C860,330 800,330 790,300 Z', '#8ED3CB', 4, op=0.95)
    s += path('M800,250 L860,250 L860,290 L800,290 Z', '#DDEFF2', 3)
    s += path('M960,180 L960,330 Q960,350 980,350 L1000,350', 'none', 12, '#F5C542') + path('M960,180 L960,330 Q960,350 980,350 L1000,350', 'none', 3, OUT, sop=0.6)
    # the floor of the closet: beach bag and sandals
    s += rect(0, 860, 1080, 220, '#D9C7A8', 0, 0) + path('M0,860 L1080,860', 'none', 5)
    s += path('M120,700 L420,700 L400,900 L140,900 Z', '#E9CF8E', 5) + path('M180,700 C180,600 360,600 360,700', 'none', 10, WOOD)
    s += ''.join(detail(f'M{140 + 30 * i},{710} L{150 + 26 * i},{890}', 2.5, 0.4) for i in range(9))
    s += path('M150,780 L410,780 L406,820 L146,820 Z', TEAL, 0)
    # the sandals stand clear of the back button
    for x in (720, 860):
        s += ell(x, 900, 60, 110, CORAL_L, 4) + path(f'M{x - 44},{850} Q{x},{810} {x + 44},{850}', 'none', 10, CORAL_D)
    s += rect(880, 520, 180, 340, '#F0E8DA', 8, 4)   # a folded stack of towels
    s += ''.join(path(f'M880,{560 + 60 * i} L1060,{560 + 60 * i}', 'none', 3, OUT, sop=0.5) for i in range(5))
    # the open doors at the edges
    s += path('M0,0 L60,40 L60,1040 L0,1080 Z', FAB_L, 5) + path('M1080,0 L1020,40 L1020,1040 L1080,1080 Z', FAB_D, 5)
    return s
write('views/me2_4/closet-open', 1080, 1080, closet_open())
