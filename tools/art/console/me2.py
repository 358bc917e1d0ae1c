import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *
from me import wooden_fish

# ---------- me1_2: the drawer front, close ----------
def drawer_front():
    s = rect(0, 0, 1080, 1080, WOOD, 0, 0)
    s += rect(0, 0, 1080, 90, WOOD_L, 0, 0) + rect(-10, 70, 1100, 40, WOOD, 0, 6)   # the top's edge
    s += high_line('M0,80 L1080,80', 5)
    s += rect(0, 110, 1080, 20, WOOD_D, 0, 0, op=0.6)
    s += rect(90, 170, 900, 720, WOOD_L, 22, 6)
    s += rect(130, 210, 820, 640, 'none', 14, 2.5, op=0.6)
    s += path('M948,176 L984,176 L984,884 L948,884 Z', WOOD, 0, op=0.7)
    s += rect(90, 170, 900, 720, 'none', 22, 6)
    s += detail('M160,300 C300,290 420,310 560,300 M180,760 C360,750 600,770 900,756 M150,520 C260,514 330,528 420,520', 2.5, 0.35)
    s += high_line('M110,186 L970,186', 6)
    s += shadow_poly([(1000, 900), (1080, 900), (1080, 1080), (1000, 1080)], 0.12)
    return s
def keyhole():
    s = rect(16, 8, 84, 172, SHADOW, 16, 0, op=0.22)
    s += rect(4, 4, 88, 168, METAL, 16, 4)
    s += path('M70,8 L88,8 Q92,8 92,20 L92,160 Q92,172 80,172 L70,172 Z', METAL_D, 0)
    s += rect(4, 4, 88, 168, 'none', 16, 4)
    s += circ(48, 64, 18, INK, 0) + path('M38,72 L58,72 L64,130 L32,130 Z', INK, 0)
    s += high_line('M16,20 L16,150', 4)
    s += circ(48, 20, 4, METAL_D, 2) + circ(48, 156, 4, METAL_D, 2)
    return s
write('views/me1_2/drawer-front', 1080, 1080, drawer_front())
write('views/me1_2/keyhole', 100, 180, keyhole())

# ---------- me1_1: the drawer, open ----------
def drawer_open():
    s = rect(0, 0, 1080, 1080, WOOD_D, 0, 0)
    # the open box seen from above the front: back wall, floor, sides, front edge
    s += path('M120,120 L960,120 L1040,860 L40,860 Z', '#E9D8BC', 6)          # the drawer's floor
    s += path('M120,120 L960,120 L960,170 L120,170 Z', WOOD, 4)                # the back wall, inside
    s += path('M40,860 L120,120 L160,120 L90,860 Z', WOOD_L, 4)                # left side
    s += path('M1040,860 L960,120 L920,120 L990,860 Z', WOOD, 4)               # right side (in shade)
    s += shadow_poly([(160, 170), (920, 170), (926, 230), (154, 230)], 0.18)
    # napkins: folded linen in coral and teal
    s += path('M200,230 L430,230 L450,410 L180,410 Z', CORAL_L, 4) + detail('M190,320 L440,320 M205,260 L425,260', 2.5, 0.5)
    s += path('M220,250 L450,250 L468,400 L200,400 Z', CORAL, 4) + detail('M210,330 L458,330', 2.5, 0.5)
    s += ''.join(path(f'M{230 + 24 * i},{390} l10,-14', 'none', 3, FAB_L) for i in range(9))
    s += path('M520,240 L760,240 L772,380 L510,380 Z', TEAL_L, 4) + detail('M515,310 L766,310', 2.5, 0.5)
    # coasters: round cork, a little stack
    for i in range(3):
        s += ell(860, 330 - 10 * i, 70, 30, '#C9A06A', 4) 
    s += ''.join(circ(840 + 14 * (i % 3), 310 + 8 * (i // 3), 2, '#9A7443', 0) for i in range(6))
    s += ell(880, 700, 70, 30, '#C9A06A', 4)
    s += ell(240, 720, 90, 26, FAB, 4) + detail('M170,716 C210,726 270,726 320,712', 2.5, 0.5)
    # the front edge of the drawer, at the viewer
    s += rect(0, 860, 1080, 220, WOOD_L, 0, 6)
    s += rect(20, 880, 1040, 180, 'none', 12, 2.5, op=0.6)
    s += high_line('M0,868 L1080,868', 6)
    s += rect(510, 900, 60, 70, METAL, 10, 4) + circ(540, 925, 8, INK, 0)
    return s
def knife():
    # [300,470,480,110] in the view: wooden handle at the left, blade to the right
    s = ell(250, 100, 220, 10, SHADOW, 0, op=0.22)
    s += path('M190,42 L430,28 Q470,30 474,44 Q440,70 190,78 Z', '#D5DDE0', 4)
    s += path('M190,64 L460,52 Q440,70 190,78 Z', '#A9B4B8', 0)
    s += path('M190,42 L430,28 Q470,30 474,44 Q440,70 190,78 Z', 'none', 4)
    s += high_line('M210,46 L420,34', 4, 0.8)
    s += rect(170, 30, 30, 56, METAL, 8, 4)
    s += path('M20,44 Q20,34 32,34 L172,36 L172,82 L32,84 Q20,84 20,74 Z', '#8B5A36', 4)
    s += path('M20,66 L172,64 L172,82 L32,84 Q20,84 20,74 Z', '#6E4A2F', 0)
    s += path('M20,44 Q20,34 32,34 L172,36 L172,82 L32,84 Q20,84 20,74 Z', 'none', 4)
    s += circ(66, 58, 6, METAL_L, 3) + circ(128, 58, 6, METAL_L, 3)
    s += high_line('M34,44 L160,44', 4)
    return s
write('views/me1_1/drawer-open', 1080, 1080, drawer_open())
write('views/me1_1/knife', 480, 110, knife())

# ---------- me1_4: the mobile swinging in the fan's draught ----------
def mobile_swinging():
    # [160,60,760,820]
    s = ''
    s += path('M380,0 L380,70', 'none', 3, OUT)
    s += g(rect(100, 60, 560, 40, '#B48A62', 20, 4) + detail('M140,80 C260,72 400,88 620,78', 2.5, 0.5), 'rotate(-9 380 80)')
    # blurred strings and fish circling: ghost copies with motion strokes
    for (x, y, fl, a) in ((170, 400, False, -18), (430, 300, True, 14), (560, 560, False, 26)):
        for k, op in ((-28, 0.18), (-14, 0.35)):
            s += g(wooden_fish(x + k * 3, y + k, 150, 75, fl), op=op)
        s += g(wooden_fish(x, y, 150, 75, fl), op=0.85)
    s += detail('M140,140 C120,300 150,380 190,420 M380,110 C430,200 460,260 470,310 M600,120 C640,300 640,460 610,580', 3, 0.45)
    arcs = ('M110,520 C160,600 300,620 380,580', 'M320,250 C380,200 520,210 600,260', 'M520,720 C600,760 720,700 730,600',
            'M60,420 C40,480 60,540 110,560', 'M680,430 C740,470 750,520 730,560')
    s += ''.join(path(d, 'none', 6, OUT, sop=0.55) for d in arcs)
    s += ''.join(path(d, 'none', 3, HIGH) for d in arcs)
    return s
write('views/me1_4/mobile-swinging', 760, 820, mobile_swinging())

# ---------- me1_5: the mobile, still ----------
def stripes():
    s = ''
    for y in (300, 480, 660):
        s += rect(0, y - 9, 1080, 18, WALL_D, 0, 0, op=0.9)
        s += detail(f'M0,{y - 9} L1080,{y - 9} M0,{y + 9} L1080,{y + 9}', 2, 0.18)
    return s
def bar():
    s = path('M10,14 C120,4 300,18 420,10 C540,4 620,12 670,18 L670,38 C560,46 400,34 260,42 C150,48 60,40 10,36 Z', '#B48A62', 4)
    s += path('M10,30 C80,40 160,44 260,38 C400,30 560,42 670,34 L670,38 C560,46 400,34 260,42 C150,48 60,40 10,36 Z', WOOD, 0)
    s += path('M10,14 C120,4 300,18 420,10 C540,4 620,12 670,18 L670,38 C560,46 400,34 260,42 C150,48 60,40 10,36 Z', 'none', 4)
    s += detail('M60,24 C160,18 260,28 360,22 M420,20 C500,16 560,22 640,24', 2.5, 0.5)
    s += high_line('M30,14 C140,8 300,20 420,14', 3)
    return s
def strings():
    s = path('M540,0 L540,90', 'none', 3, OUT)                 # from the ceiling to the bar
    for x, y_end in ((330, 452), (540, 272), (750, 632)):
        s += path(f'M{x},136 L{x},{y_end}', 'none', 3, OUT, sop=0.85)
        s += circ(x, 136, 5, WOOD_D, 0)
        body = 'M6,30 C20,6 60,4 84,18 L114,4 C108,20 108,40 114,56 L84,42 C60,56 20,54 6,30 Z'
        s += g(path(body, SHADOW, 0, op=0.22), f'translate({x - 60 + 16},{y_end - 2 + 10})')
    s += path('M556,90 L556,150', 'none', 3, SHADOW, sop=0.22)
    return s
write('views/me1_5/stripes', 1080, 1080, stripes())
write('views/me1_5/bar', 680, 50, bar())
write('views/me1_5/strings', 1080, 1080, strings())
fish = wooden_fish(0, 0, 120, 60)
write('views/me1_5/fish', 120, 60, fish)
