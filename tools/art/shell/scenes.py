import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import importlib.util, math
src = open(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'ship', 'ending.py')).read().replace('ship_leaving()\n', '')
ns = {'__file__': os.path.join(os.path.dirname(os.path.abspath(__file__)), 'ending.py')}; exec(src, ns)
ship, bands = ns['ship'], ns['bands']

def congrats():
    W, H = 1920, 1080
    H0 = 560
    b = [bands([(0, '#5FB7DE'), (160, '#F4A38F'), (340, '#F6B26B'), (470, '#F0CE7A'), (H0, None)], 0, W)]
    b.append(f'<circle cx="1240" cy="{H0}" r="150" fill="#FFFBEA" fill-opacity="0.35"/><circle cx="1240" cy="{H0}" r="100" fill="#FFFBEA"/>')
    for cx, cy, w in [(300, 200, 260), (820, 300, 180), (1620, 170, 300), (1400, 380, 160)]:
        b.append(f'<path d="M{cx-w/2},{cy} Q{cx-w/2},{cy-30} {cx-w/4},{cy-28} Q{cx-w/6},{cy-56} {cx+w/8},{cy-40} Q{cx+w/3},{cy-52} {cx+w/2},{cy} Z" fill="#F4A38F" fill-opacity="0.9"/>')
        b.append(f'<path d="M{cx-w/2},{cy} H{cx+w/2}" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="5" stroke-linecap="round"/>')
    b.append(bands([(H0, '#7FD3D6'), (640, '#2FA7B8'), (860, '#2FA7B8'), (980, '#1C6F8C'), (H, None)], 0, W))
    b.append(f'<path d="M0,{H0} H{W}" stroke="#F0CE7A" stroke-width="4"/>')
    for i, y in enumerate(range(H0+16, H, 34)):
        w = 40 + i*16
        b.append(f'<path d="M{1240-w/2 + (i%3-1)*14},{y} h{w}" stroke="#F6B26B" stroke-width="{6 + i*0.4:.1f}" stroke-linecap="round"/>')
        b.append(f'<path d="M{1240-w/4 + (i%2)*20},{y+14} h{w/3:.0f}" stroke="#FFFBEA" stroke-opacity="0.7" stroke-width="5" stroke-linecap="round"/>')
    for x, y in [(200,760),(420,900),(700,820),(560,1010),(1700,880),(1800,1000),(1560,760),(120,960)]:
        b.append(f'<path d="M{x},{y} h56" stroke="#E8FBF8" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>')
    # the villa's cliff far behind at the left
    cliff = f'M0,420 L120,400 L260,410 L340,440 L380,500 L420,{H0+20} L0,{H0+30} Z'
    b.append(f'<path d="{cliff}" fill="#A87A4F" {ol(4)}/>')
    b.append(f'<path d="M340,440 L380,500 L420,{H0+20} L360,{H0+24} L330,500 L300,450 Z" fill="#6E4A2F"/>')
    b.append(f'<path d="M0,420 L120,400 L260,410 L340,440 L352,456 Q260,468 180,446 Q100,462 0,448 Z" fill="#3E9B5A" {ol(4)}/>')
    b.append(f'<path d="M100,420 L100,370 L250,370 L250,424 Z" fill="#F3E6CF" {ol(3)}/>')
    b.append(f'<path d="M88,374 L175,336 L262,374 Z" fill="#9A6A43" {ol(3)}/>')
    for wx in (116, 156, 196, 228):
        b.append(f'<rect x="{wx}" y="384" width="20" height="18" rx="3" fill="#F0CE7A" {ol(2)}/>')
    # the ship far out, sailing toward the sun, a long wake behind her
    sx, sy = 1000, 640
    b.append(f'<path d="M{sx},{sy-6} Q860,630 640,640 L620,652 Q860,654 {sx},{sy+2} Z" fill="#E8FBF8" fill-opacity="0.8"/>')
    b.append(f'<path d="M{sx},{sy+4} Q840,690 560,740 L540,726 Q820,676 {sx},{sy-2} Z" fill="#E8FBF8" fill-opacity="0.7"/>')
    b.append(f'<path d="M{sx},{sy} L{sx+380},{sy} L{sx+370},{sy+16} L{sx+10},{sy+16} Z" fill="#1C6F8C" fill-opacity="0.7"/>')
    b.append(ship(sx, sy, 1.2))
    b.append('<path d="M1170,470 C1130,440 1100,450 1060,420 C1020,398 980,410 950,390" fill="none" stroke="#FFFBEA" stroke-opacity="0.6" stroke-width="16" stroke-linecap="round"/>')
    for gx, gy, s in [(640, 470, 1.2), (720, 440, 0.9), (1600, 430, 1.0)]:
        b.append(f'<path transform="translate({gx},{gy}) scale({s})" d="M-30,0 Q-16,-18 0,0 Q16,-18 30,0" fill="none" stroke="{OUT}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    # a band of bunting across the top, for the celebration
    flags = []
    cols = ['#E8735A', '#F0CE7A', '#4FB3A9', '#FAF6EE']
    for i in range(24):
        x = 40 + i*80
        y = 40 + 30*math.sin(math.pi*(x/1920))
        flags.append(f'<path d="M{x},{y:.0f} L{x+60},{y+4:.0f} L{x+28},{y+62:.0f} Z" fill="{cols[i%4]}" {ol(3)}/>')
    b.append(f'<path d="M0,40 Q960,100 1920,40" fill="none" stroke="{OUT}" stroke-width="3"/>')
    b.extend(flags)
    svg('end/congrats', W, H, '\n'.join(b))

def omikuji_background():
    W, H = 1920, 1080
    b = [bands([(0, '#5FB7DE'), (120, '#F4A38F'), (260, '#F6B26B'), (340, '#F0CE7A'), (380, None)], 0, W)]
    b.append(bands([(380, '#7FD3D6'), (420, '#2FA7B8'), (520, None)], 0, W))
    # the little souvenir stall on the pier: its back board, an awning, paper lanterns, the counter
    b.append(f'<rect x="0" y="150" width="{W}" height="700" fill="#F3E6CF" fill-opacity="0.0"/>')
    b.append(f'<path d="M360,130 H1560 V860 H360 Z" fill="#FBF3E4" {ol(6)}/>')
    for x in range(420, 1560, 120):
        b.append(f'<path d="M{x},140 V850" {det(0.2)}/>')
    # awning stripes
    for i in range(20):
        x = 300 + i*66
        col = '#E8735A' if i % 2 == 0 else '#FAF6EE'
        b.append(f'<path d="M{x},60 H{x+66} V140 Q{x+33},170 {x},140 Z" fill="{col}" {ol(4)}/>')
    b.append(f'<rect x="280" y="40" width="1360" height="26" rx="8" fill="#9A6A43" {ol(4)}/>')
    # posts
    for x in (330, 1560):
        b.append(f'<rect x="{x}" y="60" width="30" height="820" fill="#9A6A43" {ol(4)}/>')
        b.append(f'<rect x="{x}" y="60" width="10" height="820" fill="#6E4A2F"/>')
    # lanterns hanging from the awning
    for x in (460, 1460):
        b.append(f'<path d="M{x},160 V190" stroke="{OUT}" stroke-width="3"/>')
        b.append(f'<ellipse cx="{x}" cy="250" rx="48" ry="62" fill="#E8735A" {ol(4)}/>')
        for dy in (-30, 0, 30):
            b.append(f'<path d="M{x-46},{250+dy} Q{x},{262+dy} {x+46},{250+dy}" {det(0.5)}/>')
        b.append(f'<rect x="{x-20}" y="184" width="40" height="12" fill="#2E2A3A"/><rect x="{x-20}" y="304" width="40" height="12" fill="#2E2A3A"/>')
        b.append(f'<ellipse cx="{x}" cy="250" rx="20" ry="40" fill="#F0CE7A" fill-opacity="0.5"/>')
    # the counter along the bottom
    b.append(f'<path d="M300,860 H1620 V1080 H300 Z" fill="#9A6A43" {ol(6)}/>')
    b.append(f'<path d="M280,840 H1640 V870 H280 Z" fill="#C08A5A" {ol(5)}/>')
    for x in range(420, 1620, 150): b.append(f'<path d="M{x},876 V1080" {DET}/>')
    # the pier deck at the sides
    b.append(f'<path d="M0,520 H362 V1080 H0 Z M1558,520 H{W} V1080 H1558 Z" fill="#C89B6D"/>')
    for y in range(560, 1080, 60): b.append(f'<path d="M0,{y} H330 M1590,{y} H{W}" {det(0.5)}/>')
    # a potted palm at each side
    for px in (150, 1770):
        b.append(f'<path d="M{px-60},760 L{px+60},760 L{px+44},880 L{px-44},880 Z" fill="#E8735A" {ol(4)}/>')
        b.append(f'<path d="M{px},760 Q{px+6},660 {px},600" fill="none" stroke="{OUT}" stroke-width="12" stroke-linecap="round"/>')
        for dx, dy in [(-90,-10),(-60,-60),(10,-80),(70,-50),(92,0)]:
            b.append(f'<path d="M{px},600 Q{px+dx/2},{600+dy-26} {px+dx},{600+dy+20}" fill="none" stroke="#3E9B5A" stroke-width="22" stroke-linecap="round"/>')
    svg('omikuji/background', W, H, '\n'.join(b))

def omikuji_box():
    W, H = 400, 400
    b = []
    b.append(f'<ellipse cx="200" cy="372" rx="130" ry="20" {SHADOW}/>')
    # a hexagonal draw box in red lacquer with gold bands, a numbered stick poking from its top
    b.append(f'<path d="M196,40 L204,40 L212,160 L188,160 Z" fill="#F7EBCB" {ol(4)}/>')
    b.append(f'<path d="M192,60 H208" stroke="#C25340" stroke-width="6"/>')
    body = 'M110,120 L290,120 L320,170 L320,340 L290,370 L110,370 L80,340 L80,170 Z'
    b.append(f'<path d="{body}" fill="#D8453C" {ol(5)}/>')
    b.append(f'<path d="M80,170 L110,120 L140,120 L120,170 L120,340 L110,370 L80,340 Z" fill="#A8302A"/>')
    b.append(f'<path d="M80,170 H320" {ol(4)}/>')
    b.append(f'<path d="M110,120 L290,120 L320,170 L80,170 Z" fill="#C25340" {ol(4)}/>')
    b.append(f'<ellipse cx="200" cy="146" rx="14" ry="8" fill="#2E2A3A"/>')
    for y in (200, 320):
        b.append(f'<path d="M80,{y} H320 V{y+16} H80 Z" fill="#D9A441" {ol(3)}/>')
    # a gold wave crest on the front
    b.append(f'<circle cx="220" cy="268" r="38" fill="#D9A441" {ol(3)}/>')
    b.append(f'<path d="M190,276 q15,-22 30,0 t30,0 M196,258 q12,-16 24,0 t24,0" fill="none" stroke="#A8302A" stroke-width="5" stroke-linecap="round"/>')
    b.append(f'<path d="M300,180 V330" stroke-width="8" {HIS} stroke-linecap="round"/>')
    svg('omikuji/box', W, H, '\n'.join(b))

def omikuji_card():
    W, H = 560, 560
    b = [f'<rect x="10" y="20" width="{W-10}" height="{H-20}" rx="30" {SHADOW}/>',
         f'<rect x="6" y="6" width="{W-20}" height="{H-20}" rx="30" fill="#FAF6EE" {ol(5)}/>',
         f'<rect x="26" y="26" width="{W-60}" height="{H-60}" rx="20" fill="none" stroke="#D9A441" stroke-width="6"/>',
         f'<rect x="38" y="38" width="{W-84}" height="{H-84}" rx="14" fill="none" stroke="#D9A441" stroke-width="2"/>']
    # a red ribbon across the top left corner
    b.append(f'<path d="M6,150 L150,6 L210,6 L6,210 Z" fill="#D8453C" {ol(3)}/>')
    b.append(f'<path d="M30,150 L150,30" stroke="#F0CE7A" stroke-width="3"/>')
    svg('omikuji/card', W, H, '\n'.join(b))

congrats(); omikuji_background(); omikuji_box(); omikuji_card()
