import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *

# ---------- reef fish 100 x 50 (drawn facing left, mirrored for the right) ----------
def fish_body():
    b = clip('fbody', '<path d="M8,25 C18,6 46,4 66,12 L94,4 L88,25 L94,46 L66,38 C46,46 18,44 8,25 Z"/>')
    body = 'M8,25 C18,6 46,4 66,12 C70,14 72,16 74,18 L94,5 C90,14 89,20 89,25 C89,30 90,36 94,45 L74,32 C72,34 70,36 66,38 C46,46 18,44 8,25 Z'
    s = b + path(body, FISH, 3)
    # dorsal fin
    s += path('M30,11 C38,2 52,2 60,9', FISH, 3)
    s += g(path('M28,0 C24,16 24,34 28,50 L38,50 C34,34 34,16 38,0 Z', FAB_L, 0)
           + path('M52,0 C48,16 48,34 52,50 L61,50 C57,34 57,16 61,0 Z', FAB_L, 0), clip='fbody')
    s += path(body, 'none', 3)
    s += high_line('M20,16 C28,10 38,9 46,10', 3)
    s += circ(18, 22, 4.5, FAB_L, 2) + circ(17, 22, 2.2, INK, 0)
    s += detail('M14,31 C17,33 20,33 22,32', 2)
    return s

write('parts/fish-left', 100, 50, fish_body())
write('parts/fish-right', 100, 50, g(fish_body(), 'translate(100,0) scale(-1,1)'))

# ---------- plates 220 x 120 (seen at an angle) ----------
def plate(kind):
    s = ''
    if kind == 'round':
        s += ell(112, 70, 104, 44, SHADOW, 0, op=0.22)
        s += ell(110, 60, 104, 46, TEAL, 4)
        s += ell(110, 60, 86, 35, FAB_L, 3)
        s += ell(110, 64, 66, 24, FAB, 0)
        s += high_line('M30,44 C46,28 80,20 110,19', 5)
    elif kind == 'square':
        # seen from a little higher than the round one and hardly narrower at the back, so its four straight
        # sides and square corners read as a square, not a trapezoid
        outer = 'M30,12 Q24,12 23,18 L10,98 Q9,106 18,106 L202,106 Q211,106 210,98 L197,18 Q196,12 190,12 Z'
        inner = 'M40,24 L30,90 Q29,95 35,95 L185,95 Q191,95 190,90 L180,24 Q179,21 175,21 L45,21 Q41,21 40,24 Z'
        s += path('M34,22 L16,112 L208,112 L194,22 Z', SHADOW, 0, op=0.22)
        s += path(outer, TEAL, 4) + path(inner, FAB_L, 3)
        s += path('M50,31 L42,85 L178,85 L170,31 Z', FAB, 0)
        s += high_line('M30,18 L190,18', 4)
    else:  # triangle: apex at the back
        outer = 'M110,8 Q104,8 100,15 L12,96 Q6,106 18,106 L202,106 Q214,106 208,96 L120,15 Q116,8 110,8 Z'
        inner = 'M110,28 L36,94 L184,94 Z'
        s += path('M112,18 L14,114 L210,114 Z', SHADOW, 0, op=0.22)
        s += path(outer, TEAL, 4) + path(inner, FAB_L, 3, extra='')
        s += path('M110,44 L62,88 L158,88 Z', FAB, 0)
        s += high_line('M104,16 L40,76', 4)
    return s

for k in ('round', 'square', 'triangle'):
    write(f'parts/plate-{k}', 220, 120, plate(k))

# ---------- fruits 60 x 60 ----------
def leaf(d):
    return path(d, FOL, 3) + detail(d.split('C')[0].replace('M', 'M') , 0)
fr = {}
fr['mango'] = (ell(30, 55, 20, 3.5, SHADOW, 0, op=0.22)
    + path('M10,36 C6,20 18,8 34,9 C50,10 56,24 52,38 C48,52 30,57 18,52 C13,49 11,43 10,36 Z', '#F2B33D', 3)
    + path('M34,10 C48,12 55,24 52,38 C50,46 44,52 36,54 C46,44 48,26 34,10 Z', '#E8735A', 0, op=0.85)
    + path('M10,36 C6,20 18,8 34,9 C50,10 56,24 52,38 C48,52 30,57 18,52 C13,49 11,43 10,36 Z', 'none', 3)
    + high_line('M17,22 C20,16 25,14 29,14', 3)
    + path('M32,10 C34,4 40,2 46,3 C44,8 38,11 32,10 Z', FOL, 2.5))
fr['banana'] = (ell(30, 54, 24, 3.5, SHADOW, 0, op=0.22)
    + path('M6,22 C10,40 26,50 46,46 C52,44 56,40 56,36 C50,40 40,42 32,38 C22,34 14,26 12,18 Z', '#F5D24A', 3)
    + path('M12,20 C18,32 30,40 48,40 C42,44 30,44 22,38 C16,34 12,28 12,20 Z', '#E2B42E', 0)
    + path('M6,22 C10,40 26,50 46,46 C52,44 56,40 56,36 C50,40 40,42 32,38 C22,34 14,26 12,18 Z', 'none', 3)
    + path('M12,18 L9,10 L14,9 L15,17', '#7A5A2A', 2.5)
    + circ(56, 36, 2.5, '#5A4020', 0)
    + high_line('M14,30 C20,38 28,42 36,43', 2.5))
fr['orange'] = (ell(30, 55, 21, 3.5, SHADOW, 0, op=0.22)
    + circ(30, 32, 22, '#F39A2E', 3)
    + path('M42,14 C52,22 54,38 46,48 C50,36 50,24 42,14 Z', '#D97A1E', 0)
    + circ(30, 32, 22, 'none', 3)
    + ''.join(circ(x, y, 1.2, '#D97A1E', 0) for x, y in ((22, 26), (30, 40), (38, 30), (24, 40), (36, 22), (28, 48), (16, 34)))
    + high_line('M16,24 C18,19 22,16 26,15', 3)
    + circ(30, 11, 2.5, FOL_D, 0)
    + path('M31,11 C36,4 44,4 48,7 C44,12 37,13 31,11 Z', FOL, 2.5))
fr['lime'] = (ell(30, 53, 22, 3.5, SHADOW, 0, op=0.22)
    + path('M6,30 C6,16 18,10 30,10 C42,10 54,16 54,30 C54,44 42,50 30,50 C18,50 6,44 6,30 Z', '#7CC242', 3)
    + path('M38,12 C50,16 54,26 53,34 C52,44 42,49 32,50 C44,42 46,24 38,12 Z', '#5A9E2E', 0)
    + path('M6,30 C6,16 18,10 30,10 C42,10 54,16 54,30 C54,44 42,50 30,50 C18,50 6,44 6,30 Z', 'none', 3)
    + path('M54,30 L58,30', 'none', 3) + path('M6,30 L2,30', 'none', 3)
    + high_line('M14,22 C18,17 23,15 28,15', 3))
fr['strawberry'] = (ell(30, 55, 17, 3.5, SHADOW, 0, op=0.22)
    + path('M10,20 C10,12 20,12 30,14 C40,12 50,12 50,20 C50,34 40,48 30,54 C20,48 10,34 10,20 Z', '#E0413E', 3)
    + path('M40,16 C48,16 50,20 49,26 C47,36 40,46 32,52 C40,40 44,28 40,16 Z', '#B82E2E', 0)
    + path('M10,20 C10,12 20,12 30,14 C40,12 50,12 50,20 C50,34 40,48 30,54 C20,48 10,34 10,20 Z', 'none', 3)
    + ''.join(ell(x, y, 1.3, 2, '#FFE27A', 0) for x, y in ((18, 24), (26, 22), (34, 24), (42, 23), (22, 32), (30, 31), (38, 32), (26, 40), (34, 40), (30, 47)))
    + path('M14,16 L22,8 L27,14 L30,6 L34,14 L39,8 L46,16 C40,20 20,20 14,16 Z', FOL, 2.5)
    + path('M30,8 L30,3', 'none', 3))
fr['cherry'] = (ell(30, 56, 17, 3, SHADOW, 0, op=0.22)
    + path('M30,36 C32,22 38,10 48,4', 'none', 3, '#5A7A2A')
    + path('M46,5 C50,0 58,2 58,6 C54,9 49,8 46,5 Z', FOL, 2.5)
    + circ(28, 40, 15, '#C0243A', 3)
    + path('M36,28 C44,34 44,46 36,52 C40,44 40,36 36,28 Z', '#8E1A2C', 0)
    + circ(28, 40, 15, 'none', 3)
    + high_line('M19,35 C20,31 23,29 26,29', 3))
for n, body in fr.items():
    write(f'parts/{n}', 60, 60, body)

# ---------- glass fishing floats 110 x 130 ----------
FLOATS = {'blue': ('#2C6FD1', '#1E4F9A', '#6FA0E8'), 'green': ('#3BAE5A', '#2A7F41', '#7FD192'), 'red': ('#D8453C', '#A02E28', '#EE8780')}
def gfloat(c, cd, cl):
    s = clip('ball', '<circle cx="55" cy="78" r="46"/>')
    s += path('M55,0 L55,32', 'none', 5, SAND_D) + path('M55,0 L55,32', 'none', 2, OUT, sop=0.5)
    s += circ(55, 78, 46, c, 4)
    s += g(circ(80, 92, 44, cd, 0), clip='ball')
    s += circ(55, 78, 46, 'none', 4)
    s += high_line('M26,60 C30,48 38,40 48,36', 6, 0.7)
    s += high_line('M34,72 C37,62 43,55 52,51', 4, 0.55)
    # rope net: two curved meridians and two rings
    net = 'M55,32 C30,50 26,105 55,124 M55,32 C80,50 84,105 55,124 M55,32 L55,124 M12,70 C30,84 80,84 98,70 M18,100 C36,112 74,112 92,100 M25,47 C40,56 70,56 85,47'
    s += path(net, 'none', 5, SAND_D) + path(net, 'none', 2.5, OUT, sop=0.6)
    s += ell(55, 32, 12, 5, SAND, 3)
    return s
for name, cols in FLOATS.items():
    write(f'parts/glass-float-{name}', 110, 130, gfloat(*cols))

# ---------- the fridge, close (600 x 780) and open ----------
BODY = 'M20,110 C20,40 70,20 140,20 L460,20 C530,20 580,40 580,110 L580,730 Q580,750 560,750 L40,750 Q20,750 20,730 Z'
def fridge_shell():
    s = ell(310, 762, 290, 14, SHADOW, 0, op=0.22)
    # feet
    s += rect(60, 740, 50, 30, '#B9C3C6', 8, 4) + rect(490, 740, 50, 30, '#B9C3C6', 8, 4)
    s += path(BODY, TEAL, 6)
    # form shadow on the right side, a lit band on the left
    s += path('M540,40 C566,56 580,80 580,110 L580,730 Q580,750 560,750 L540,750 Z', TEAL_D, 0)
    s += path(BODY, 'none', 6)
    return s

def fridge_large():
    s = fridge_shell()
    # door seam: one tall door
    s += detail('M36,140 L564,140', 3, 0.6)
    s += rect(40, 660, 520, 70, TEAL_D, 14, 3)  # kick plate
    s += ''.join(detail(f'M{x},672 L{x},718', 3, 0.5) for x in range(80, 540, 28))
    # chrome trim with a round badge
    s += rect(60, 96, 480, 20, '#D6E0E2', 10, 3)
    s += circ(300, 106, 22, '#E9EFF0', 4) + circ(300, 106, 12, METAL, 3)
    # chrome handle on the right edge
    s += rect(548, 230, 26, 250, '#D6E0E2', 12, 5) + rect(530, 250, 22, 20, '#B9C3C6', 4, 3) + rect(530, 440, 22, 20, '#B9C3C6', 4, 3)
    s += high_line('M556,246 L556,464', 4, 0.8)
    # the small button panel (the view lays its own close picture over it)
    s += rect(400, 300, 140, 170, '#D6E0E2', 16, 4)
    s += circ(427, 360, 17, FAB, 3) + rect(453, 343, 34, 34, FAB, 4, 3) + poly([(513, 342), (496, 377), (530, 377)], FAB, 3)
    s += rect(440, 410, 60, 34, METAL, 8, 3)
    # lit edge and glints
    s += high_line('M52,170 L52,640', 10, 0.45)
    s += high_line('M70,60 C90,44 120,38 150,36', 8, 0.55)
    return s

def fridge_open():
    s = fridge_shell()
    # the opened door, swung away to the left: only its thick edge shows
    s += path('M0,60 Q0,40 14,40 L30,40 L30,740 L14,740 Q0,740 0,720 Z', TEAL, 4)
    s += rect(2, 250, 12, 200, '#D6E0E2', 6, 3)
    # the cavity, lit cold white
    s += rect(58, 52, 484, 670, '#F4FAFB', 24, 5)
    s += path('M82,52 L518,52 L480,110 L120,110 Z', '#FFFFFF', 0)
    s += path('M58,76 L120,110 L120,640 L58,700 Z', '#E2EEF0', 0)
    s += path('M542,76 L480,110 L480,640 L542,700 Z', '#DCE9EB', 0)
    s += detail('M120,110 L480,110 L480,640 L120,640 Z', 2.5, 0.35)
    s += path('M100,40 L500,40 L470,70 L130,70 Z', '#FFFFFF', 0, op=0.9)  # the lamp
    s += rect(250, 60, 100, 20, '#FFFBEA', 8, 2.5)
    # glass shelves
    for y in (290, 600):
        s += path(f'M60,{y} L540,{y} L540,{y+14} L60,{y+14} Z', '#CFEFF2', 3, op=0.95)
        s += high_line(f'M70,{y+4} L530,{y+4}', 3, 0.8)
    # the crisper at the bottom
    s += rect(88, 630, 424, 82, '#E3F1F2', 14, 4)
    s += rect(250, 646, 100, 16, '#CFE2E4', 8, 3)
    # a jar and two bottles on the upper shelf (decoration)
    s += rect(390, 190, 70, 100, '#F6E7C0', 10, 4) + rect(386, 176, 78, 22, CORAL, 6, 4)
    s += path('M150,290 L150,200 C150,186 160,180 166,170 L166,150 L182,150 L182,170 C188,180 198,186 198,200 L198,290 Z', '#BFE3D8', 4, op=0.95)
    s += high_line('M160,204 L160,280', 4, 0.7)
    s += rect(240, 230, 110, 60, FAB, 12, 4) + detail('M250,248 L340,248', 2.5, 0.5)
    # cold light edge
    s += high_line('M70,80 L70,690', 8, 0.5)
    return s

write('parts/fridge-large', 600, 780, fridge_large())
write('parts/fridge-open', 600, 780, fridge_open())
