import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *

def ship(x, y, s, lit=True, flip=False):
    """white passenger ship, bow to the right, waterline at local y 0; width about 320"""
    g = []
    hull = 'M0,-40 L300,-40 Q312,-40 330,-58 L310,0 L14,0 Q4,-16 0,-40 Z'
    g.append(f'<path d="{hull}" fill="#FAF6EE" {ol(4/s)}/>')
    g.append(f'<path d="M4,-22 L318,-22 L312,-10 L9,-10 Z" fill="#D8453C"/>')
    g.append(f'<path d="M14,0 Q4,-16 0,-40 L30,-40 L36,0 Z" fill="#E5DCCB"/>')
    for i in range(9):
        g.append(f'<circle cx="{40 + i*30}" cy="-31" r="4" fill="{"#F0CE7A" if lit else "#1C6F8C"}"/>')
    # decks
    g.append(f'<path d="M50,-40 L50,-74 Q50,-80 56,-80 L250,-80 Q256,-80 256,-74 L256,-40 Z" fill="#FAF6EE" {ol(4/s)}/>')
    for i in range(7):
        g.append(f'<rect x="{64 + i*26}" y="-70" width="16" height="14" rx="3" fill="{"#F0CE7A" if lit else "#1C6F8C"}"/>')
    g.append(f'<path d="M150,-80 L150,-108 Q150,-114 156,-114 L236,-114 Q242,-114 242,-108 L242,-80 Z" fill="#FAF6EE" {ol(4/s)}/>')
    for i in range(3):
        g.append(f'<rect x="{162 + i*26}" y="-106" width="18" height="14" rx="3" fill="{"#F0CE7A" if lit else "#2E4A6B"}"/>')
    # funnel
    g.append(f'<path d="M110,-80 L114,-134 L144,-134 L140,-80 Z" fill="#F2C94C" {ol(4/s)}/>')
    g.append(f'<path d="M113,-134 L145,-134 L144,-122 L113,-122 Z" fill="#D8453C" {ol(3/s)}/>')
    # mast and flag at the stern
    g.append(f'<path d="M30,-40 L30,-120" stroke="{OUT}" stroke-width="{3/s}"/><path d="M30,-120 L58,-110 L30,-100 Z" fill="#D8453C" {ol(2.5/s)}/>')
    t = f'translate({x},{y}) scale({-s if flip else s},{s})'
    return f'<g transform="{t}">' + ''.join(g) + '</g>'

def bands(stops, x0, x1):
    """flat bands with 12 px soft edges: stops = [(y, colour), ...] band i from y_i to y_{i+1}"""
    out = []
    for i in range(len(stops)-1):
        (y0, c0), (y1, _) = stops[i], stops[i+1]
        out.append(f'<rect x="{x0}" y="{y0}" width="{x1-x0}" height="{y1-y0}" fill="{c0}"/>')
    for i in range(1, len(stops)-1):
        y, c = stops[i]; cp = stops[i-1][1]
        gid = f'g{i}_{y}'
        out.append(f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{cp}"/><stop offset="1" stop-color="{c}"/></linearGradient>')
        out.append(f'<rect x="{x0}" y="{y-6}" width="{x1-x0}" height="12" fill="url(#{gid})"/>')
    return '\n'.join(out)

def ship_leaving():
    b = []
    H0 = 430  # horizon
    b.append(bands([(0, '#5FB7DE'), (120, '#F4A38F'), (260, '#F6B26B'), (360, '#F0CE7A'), (H0, None)], 0, 1080))
    # the setting sun on the horizon
    b.append(f'<circle cx="760" cy="{H0}" r="96" fill="#FFFBEA" fill-opacity="0.4"/>')
    b.append(f'<circle cx="760" cy="{H0}" r="66" fill="#FFFBEA"/>')
    # a few evening clouds
    for cx, cy, w in [(240, 150, 180), (620, 210, 140), (920, 120, 200)]:
        b.append(f'<path d="M{cx-w/2},{cy} Q{cx-w/2},{cy-26} {cx-w/4},{cy-24} Q{cx-w/6},{cy-48} {cx+w/8},{cy-34} Q{cx+w/3},{cy-44} {cx+w/2},{cy} Z" fill="#F4A38F" fill-opacity="0.9"/>')
        b.append(f'<path d="M{cx-w/2},{cy} H{cx+w/2}" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="4" stroke-linecap="round"/>')
    # the sea, darkening toward the viewer
    b.append(bands([(H0, '#7FD3D6'), (500, '#2FA7B8'), (700, '#2FA7B8'), (860, '#1C6F8C'), (1080, None)], 0, 1080))
    b.append(f'<path d="M0,{H0} H1080" stroke="#F0CE7A" stroke-width="3"/>')
    # the sun's road on the water
    for i, y in enumerate(range(H0+14, 1060, 30)):
        w = 30 + i*9
        b.append(f'<path d="M{760-w/2 + (i%3-1)*10},{y} h{w}" stroke="#F6B26B" stroke-width="{5 + i*0.3:.1f}" stroke-linecap="round"/>')
        b.append(f'<path d="M{760-w/4 + (i%2)*14},{y+12} h{w/3:.0f}" stroke="#FFFBEA" stroke-opacity="0.7" stroke-width="4" stroke-linecap="round"/>')
    for x, y in [(120,760),(240,900),(420,820),(300,1000),(980,880),(1000,1010),(120,980)]:
        b.append(f'<path d="M{x},{y} h40" stroke="#E8FBF8" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"/>')
    # the cliff with the villa on top, at the left
    cliff = 'M0,250 L60,236 L200,240 L330,262 L380,330 L400,420 L430,520 L470,600 L0,620 Z'
    b.append(f'<path d="{cliff}" fill="#A87A4F" {ol(4)}/>')
    b.append(f'<path d="M330,262 L380,330 L400,420 L430,520 L470,600 L400,606 L360,500 L330,380 L290,300 Z" fill="#6E4A2F"/>')
    b.append(f'<path d="M60,330 L140,360 M80,440 L200,430 M160,520 L300,540 M240,320 L300,380" {DET}/>')
    b.append(f'<path d="M0,250 L60,236 L200,240 L330,262 L346,284 Q280,300 200,276 Q120,296 60,272 Q20,286 0,280 Z" fill="#3E9B5A" {ol(4)}/>')
    # palms beside the villa
    for px in (50, 300):
        b.append(f'<path d="M{px},262 Q{px+8},210 {px+2},170" fill="none" stroke="{OUT}" stroke-width="10" stroke-linecap="round"/>')
        for dx, dy in [(-44,-6),(-30,-30),(8,-40),(40,-20),(44,6)]:
            b.append(f'<path d="M{px+2},170 Q{px+2+dx/2},{170+dy-14} {px+2+dx},{170+dy+10}" fill="none" stroke="#2A6E40" stroke-width="12" stroke-linecap="round"/>')
    # the villa: white walls, a wooden roof, warm lit windows
    b.append(f'<path d="M90,250 L90,180 L290,180 L290,256 Z" fill="#F3E6CF" {ol(4)}/>')
    b.append(f'<path d="M76,186 L190,140 L304,186 Z" fill="#9A6A43" {ol(4)}/>')
    b.append(f'<path d="M150,250 L150,216 L250,216 L250,254 Z" fill="#E2CFAE" {ol(3)}/>')
    for wx, wy, ww, wh in [(108,196,32,26),(160,196,80,14),(254,196,26,26),(164,222,32,24),(204,222,32,24)]:
        b.append(f'<rect x="{wx}" y="{wy}" width="{ww}" height="{wh}" rx="3" fill="#F0CE7A" {ol(2.5)}/>')
        b.append(f'<rect x="{wx-6}" y="{wy-6}" width="{ww+12}" height="{wh+12}" rx="6" fill="#FFFBEA" fill-opacity="0.25"/>')
    b.append(f'<path d="M296,256 L350,266 L350,250 L296,240" fill="none" stroke="#FAF6EE" stroke-width="4"/>')
    # the steps down the cliff and the little beach
    b.append(f'<path d="M330,270 L350,330 L370,380 L380,440 L400,520 L430,590" fill="none" stroke="#F3E6CF" stroke-width="6" stroke-dasharray="10 8"/>')
    b.append(f'<path d="M380,600 Q450,584 540,600 L520,612 L390,614 Z" fill="#EED9A8" {ol(3)}/>')
    # the pier running out from the beach, its lamp lit
    b.append(f'<path d="M470,598 L640,590 L640,600 L470,610 Z" fill="#9A6A43" {ol(3)}/>')
    for x in range(480, 640, 30):
        b.append(f'<path d="M{x},606 V624" stroke="{OUT}" stroke-width="4"/>')
    b.append(f'<path d="M632,592 V540" stroke="{OUT}" stroke-width="5"/>')
    b.append(f'<circle cx="632" cy="536" r="22" fill="#F0CE7A" fill-opacity="0.4"/><circle cx="632" cy="536" r="8" fill="#F0CE7A" {ol(2.5)}/>')
    # the long wake behind the ship, spreading toward us
    sx, sy = 690, 640
    b.append(f'<path d="M{sx},{sy-6} Q600,630 500,628 L470,640 Q600,652 {sx},{sy+2} Z" fill="#E8FBF8" fill-opacity="0.8"/>')
    b.append(f'<path d="M{sx},{sy+4} Q590,680 420,712 L400,700 Q570,668 {sx},{sy-2} Z" fill="#E8FBF8" fill-opacity="0.7"/>')
    b.append(f'<path d="M{sx-30},{sy+4} Q580,660 460,672" fill="none" stroke="#E8FBF8" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round" stroke-dasharray="26 16"/>')
    # the ship, sailing out toward the sun, her lights on
    b.append(f'<path d="M690,640 L1010,640 L1000,652 L700,652 Z" fill="#1C6F8C" fill-opacity="0.7"/>')
    b.append(ship(690, 640, 1.0))
    b.append(f'<path d="M700,656 h280 M720,668 h240" stroke="#F6B26B" stroke-width="4" stroke-linecap="round" stroke-opacity="0.8"/>')
    # smoke from the funnel, drifting back
    b.append('<path d="M820,500 C790,470 760,480 730,450 C700,430 660,440 640,420" fill="none" stroke="#FFFBEA" stroke-opacity="0.6" stroke-width="14" stroke-linecap="round"/>')
    # two gulls
    for gx, gy, s in [(470, 330, 1.0), (540, 290, 0.8)]:
        b.append(f'<path transform="translate({gx},{gy}) scale({s})" d="M-30,0 Q-16,-18 0,0 Q16,-18 30,0" fill="none" stroke="{OUT}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    svg('views/ending/ship-leaving', 1080, 1080, '\n'.join(b))

ship_leaving()
