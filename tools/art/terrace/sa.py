import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'kit'))
from room_lib import *
import items as it

# ---------- sa1: the ledge on the rail ----------
def ledge():
    # [640,580,400,60]: a wooden shelf along the rail's foot
    s = rect(0, 8, 400, 28, WOOD_L, 8, 4) + rect(0, 34, 400, 18, WOOD, 6, 4)
    s += high_line('M10,14 L390,14', 4)
    s += rect(40, 50, 20, 10, WOOD_D, 2, 0) + rect(340, 50, 20, 10, WOOD_D, 2, 0)
    return s
write('views/sa1/ledge', 400, 60, ledge())

# ---------- sa2: the lounger, close ----------
def lounger_close():
    s = ''
    # deck seen from the lounger's side, sea beyond the rail at the top
    s += sky_bands(0, 0, 1080, 180, 180, 'sa2sky')
    s += sea_bands(0, 180, 1080, 120, seed=5)
    s += rect(0, 230, 1080, 100, FAB_L, 0, 0)  # the rail, close
    s += ''.join(rect(x, 246, 22, 84, FAB, 4, 3) for x in range(20, 1080, 60))
    s += rect(0, 226, 1080, 22, FAB_L, 6, 4) + rect(0, 320, 1080, 18, FAB_D, 4, 4)
    s += rect(0, 338, 1080, 742, FLOOR, 0, 0)
    for i in range(9):
        y = 338 + i * 92
        s += detail(f'M0,{y} L1080,{y}', 2.5, 0.5)
    s += high_line('M0,346 L1080,346', 4, 0.4)
    # the lounger: a wooden frame, the white cushion, the backrest raised at the left
    s += shadow_poly([(120, 830), (780, 830), (800, 870), (110, 870)])
    s += rect(100, 720, 660, 60, WOOD, 14, 6)
    s += ''.join(rect(x, 770, 36, 110, WOOD_D, 6, 5) for x in (140, 690))
    s += path('M110,740 L60,360 Q58,330 90,330 L170,330 Q196,330 200,356 L250,720 Z', FAB_L, 6)   # backrest cushion
    s += path('M70,420 L190,420 M80,520 L210,520 M92,620 L228,620', 'none', 2.5, OUT, sop=0.45)
    s += path('M120,590 L780,590 Q800,590 800,612 L800,720 Q800,740 780,740 L130,740 Z', FAB_L, 6)
    s += path('M130,700 L790,700 L790,720 Q790,738 772,738 L130,738 Z', FAB_D, 0)
    s += path('M120,590 L780,590 Q800,590 800,612 L800,720 Q800,740 780,740 L130,740 Z', 'none', 6)
    s += detail('M360,596 L360,734 M580,596 L580,734', 2.5, 0.45)
    s += high_line('M150,600 L770,600', 6)
    # the folded towel on the cushion's foot
    s += rect(600, 540, 170, 64, TEAL_L, 12, 5) + rect(600, 566, 170, 12, TEAL, 0, 0) + rect(600, 540, 170, 64, 'none', 12, 5)
    s += rect(590, 510, 150, 40, CORAL_L, 10, 4) + path('M600,530 L730,530', 'none', 2.5, CORAL_D)
    # the small side table for the plate (plate-square at [780,520,220,120])
    s += shadow_poly([(800, 880), (1040, 880), (1050, 900), (790, 900)])
    s += rect(870, 650, 40, 240, WOOD, 6, 5) + rect(820, 880, 140, 20, WOOD_D, 6, 4)
    s += path('M760,600 L1020,600 L1040,650 L740,650 Z', WOOD_L, 6)
    s += rect(738, 646, 304, 20, WOOD, 6, 5)
    return s
write('views/sa2/lounger-close', 1080, 1080, lounger_close())

# ---------- sa3: the terrace table from above ----------
def deck_top():
    s = rect(0, 0, 1080, 1080, FLOOR, 0, 0)
    for i in range(12):
        x = i * 90
        s += rect(x, 0, 90, 1080, FLOOR_L if i % 3 == 0 else FLOOR, 0, 0, op=0.6)
        s += detail(f'M{x},0 L{x},1080', 2.5, 0.6)
        for y in (140 + (i % 4) * 210, 620 + (i % 3) * 120):
            s += detail(f'M{x},{y} L{x + 90},{y}', 2.5, 0.45)
            s += circ(x + 16, y - 12, 3, FLOOR_D, 0) + circ(x + 74, y - 12, 3, FLOOR_D, 0)
    return s
write('views/sa3/deck-top', 1080, 1080, deck_top())

def table_top():
    # [140,140,800,800]: the round mosaic top with a compass rose; the symbols are laid over it
    c = 400
    s = circ(c + 10, c + 14, 392, SHADOW, 0, op=0.22)
    s += circ(c, c, 392, WOOD, 6)
    s += circ(c, c, 360, '#FBF5E8', 4)
    import math, random
    r = random.Random(7)
    cols = [TEAL, TEAL_L, CORAL, CORAL_L, SAND, '#F5D24A']
    # a ring of mosaic tesserae
    for ring, rad, n in ((0, 336, 52), (1, 306, 46)):
        for k in range(n):
            a = 2 * math.pi * k / n + ring * 0.06
            x, y = c + rad * math.cos(a), c + rad * math.sin(a)
            s += g(rect(-11, -11, 22, 22, r.choice(cols), 4, 2), f'translate({x:.1f},{y:.1f}) rotate({math.degrees(a):.0f})')
    # the rose: four long points to N E S V, four short ones between
    for k in range(4):
        a = -math.pi / 2 + k * math.pi / 2
        tip = (c + 250 * math.cos(a), c + 250 * math.sin(a))
        l = (c + 60 * math.cos(a - math.pi / 2), c + 60 * math.sin(a - math.pi / 2))
        rr = (c + 60 * math.cos(a + math.pi / 2), c + 60 * math.sin(a + math.pi / 2))
        s += poly([(c, c), l, tip], TEAL, 3) + poly([(c, c), tip, rr], TEAL_D, 3)
    for k in range(4):
        a = -math.pi / 4 + k * math.pi / 2
        tip = (c + 150 * math.cos(a), c + 150 * math.sin(a))
        l = (c + 40 * math.cos(a - math.pi / 2), c + 40 * math.sin(a - math.pi / 2))
        rr = (c + 40 * math.cos(a + math.pi / 2), c + 40 * math.sin(a + math.pi / 2))
        s += poly([(c, c), l, tip], CORAL_L, 3) + poly([(c, c), tip, rr], CORAL, 3)
    s += circ(c, c, 36, METAL, 4) + circ(c, c, 12, METAL_D, 0)
    # light pale discs under the letters so they read on the rose
    for (x, y) in ((365 + 35 - 140, 190 + 35 - 140 + 140), ):
        pass
    for lx, ly in ((505, 330), (680, 505), (505, 680), (330, 505)):
        s += circ(lx - 140 + 35, ly - 140 + 35, 46, '#FBF5E8', 3)
    # letters (ink, 70 px): N top, E right, S bottom, V left
    for ch, (lx, ly) in zip('NESV', ((505, 330), (680, 505), (505, 680), (330, 505))):
        s += letter(ch, lx - 140 + 10, ly - 140 + 8, 50, 56, 11)
    # pale discs where the symbols go
    for sx, sy in ((480, 200), (760, 480), (480, 760), (200, 480)):
        s += circ(sx - 140 + 60, sy - 140 + 60, 64, '#FBF5E8', 4)
    s += high_line('M150,120 C220,60 320,30 400,28', 8)
    return s
write('views/sa3/table-top', 800, 800, table_top())

# ---------- sa4: the dream ----------
SKIN, SKIN_L, SKIN_D = '#E9B08A', '#F6CDAE', '#C98A64'

def bare_foot(cx, top, flip):
    """A bare foot seen lying down, from above its heel: the instep rising to the five toes, the big toe on
    the inner side (flip 1: a left foot, big toe to the right), the ankle going down out of the picture."""
    def X(x):
        return cx + flip * (x - 110)
    body = (f'M{X(40)},{top + 330} C{X(20)},{top + 250} {X(12)},{top + 170} {X(26)},{top + 104} '
            f'C{X(40)},{top + 70} {X(120)},{top + 50} {X(198)},{top + 58} '
            f'C{X(214)},{top + 90} {X(210)},{top + 140} {X(196)},{top + 180} '
            f'C{X(184)},{top + 230} {X(176)},{top + 280} {X(170)},{top + 330} Z')
    s = path(body, SKIN, 5)
    # the outer side turned from the light, and the light along the instep
    s += path(f'M{X(40)},{top + 330} C{X(20)},{top + 250} {X(12)},{top + 170} {X(26)},{top + 104} C{X(44)},{top + 150} {X(60)},{top + 240} {X(74)},{top + 330} Z', SKIN_D, 0, op=0.8)
    s += path(body, 'none', 5)
    s += path(f'M{X(120)},{top + 110} C{X(140)},{top + 170} {X(150)},{top + 240} {X(150)},{top + 320}', 'none', 10, HIGH, sop=0.45)
    s += detail(f'M{X(70)},{top + 130} C{X(100)},{top + 120} {X(140)},{top + 118} {X(176)},{top + 126}', 2.5, 0.4)
    # the toes, from the big toe inward to the little one, each with its nail
    toes = ((182, 48, 30, 36), (136, 40, 22, 27), (98, 48, 19, 23), (66, 62, 16, 19), (40, 82, 13, 16))
    for x, y, rx, ry in toes:
        s += ell(X(x), top + y, rx, ry, SKIN, 4)
        s += ell(X(x) + flip * rx * 0.1, top + y - ry * 0.35, rx * 0.55, ry * 0.42, SKIN_L, 2.5)
    return s

def lounger_sunset():
    s = ''
    gid = 'sunset'
    s += lingrad(gid, [(0, '#E88A5A'), (0.35, EVENING), (0.7, '#F9D9A0'), (1, '#FCEBC4')])
    s += rect(0, 0, 1080, 470, f'url(#{gid})', sw=0)
    s += circ(700, 440, 90, '#FFE6A8', 0)
    s += rect(0, 440, 1080, 400, '#3F8FA6', 0, 0)
    s += rect(0, 440, 1080, 40, EVENING, 0, 0, op=0.45)
    s += path('M620,470 L780,470 L820,840 L580,840 Z', '#FFE6A8', 0, op=0.3)
    s += ''.join(f'<path d="M{x},{y} h{l}" stroke="#FFE6A8" stroke-width="5" stroke-linecap="round" opacity="0.8"/>' for x, y, l in ((650, 500, 100), (620, 540, 150), (680, 590, 80), (300, 520, 60), (900, 560, 60), (150, 620, 70), (640, 650, 120)))
    s += rect(0, 700, 1080, 140, '#2E6F86', 0, 0)
    # the rail, dark against the evening
    s += rect(0, 600, 1080, 20, '#C9A98A', 4, 4) + ''.join(rect(x, 618, 16, 110, '#D8BFA4', 3, 3) for x in range(30, 1080, 70))
    s += rect(0, 724, 1080, 16, '#C9A98A', 4, 4)
    # the lounger's foot and the toes, seen lying down
    s += path('M-10,1090 L-10,820 Q300,760 780,770 Q1000,776 1090,790 L1090,1090 Z', FAB_L, 6)
    s += path('M0,930 Q400,880 1080,900 L1080,1080 L0,1080 Z', FAB_D, 0, op=0.7)
    for x0, flip in ((200, 1), (880, -1)):
        s += bare_foot(x0, 780, flip)
    return s
write('views/sa4/lounger-sunset', 1080, 1080, lounger_sunset())

def juice_in_hand():
    # [380,560,320,520]: the tropical juice held up at the bottom of the view by a right hand coming in from
    # below: the back of the hand at the left of the glass, the fingers wrapped across its front, the thumb above
    s = path('M50,526 C60,440 76,370 96,330 L200,330 C210,380 222,450 230,526 Z', SKIN, 6)      # the wrist, down out of the view
    s += path('M50,526 C60,440 76,370 96,330 L118,330 C100,380 90,450 88,526 Z', SKIN_D, 0, op=0.8)
    s += fit_item(it.tropical, it.DRINK_BOX, 30, 0, 260, 380, 5, 3, prefix='jh')
    # the back of the hand
    hand = 'M70,352 C60,300 70,252 104,236 C128,226 150,232 160,244 L170,340 C150,372 96,380 70,352 Z'
    s += path(hand, SKIN, 6) + path('M70,352 C60,300 70,252 104,236 C90,270 88,320 100,368 C88,366 76,362 70,352 Z', SKIN_D, 0, op=0.8)
    s += path(hand, 'none', 6)
    # the four fingers across the glass, one shape with creases, fingertips and nails at the right
    fingers = ('M140,246 C180,238 232,238 262,244 C282,248 290,262 282,272 C292,280 292,296 280,304 '
               'C290,312 288,328 276,334 C284,344 278,360 262,362 C226,366 180,362 150,356 Z')
    s += path(fingers, SKIN, 6)
    s += path('M150,330 C186,340 232,344 270,340 C282,348 276,360 262,362 C226,366 180,362 150,356 Z', SKIN_D, 0, op=0.55)
    s += path(fingers, 'none', 6)
    for y0, y1 in ((272, 274), (302, 304), (334, 334)):
        s += path(f'M160,{y0 - 2} C200,{y0 + 4} 240,{y0 + 4} 280,{y1}', 'none', 3.5, OUT, sop=0.6)
    for x, y in ((268, 256), (270, 288), (266, 318), (256, 348)):
        s += ell(x, y, 10, 7, SKIN_L, 2.5)
    s += high_line('M166,250 C200,246 236,246 256,250', 5)
    # the thumb lying along the glass above the fingers
    thumb = 'M112,250 C124,222 150,204 184,200 C204,198 214,212 204,224 C192,236 168,240 150,250 Z'
    s += path(thumb, SKIN, 6) + ell(192, 211, 12, 8, SKIN_L, 2.5)
    return s
write('views/sa4/juice-in-hand', 320, 520, juice_in_hand())

# behind the rail's foot the sea goes on down to the deck
write('views/sa1/sea-low', 1080, 140, rect(0, 0, 1080, 140, SEA_D, 0, 0) + sea_bands(0, 0, 1080, 0, foam=False)[:0])
