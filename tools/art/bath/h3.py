import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *

def embroidery(text, W, H, h=130):
    pitch_gap = 34
    tw = word_width(text, h, pitch_gap)
    x0 = (W - tw)/2; y0 = (H - h)/2
    under, _ = word(text, x0, y0, h, pitch_gap, 32, '#C25340')
    main, _ = word(text, x0, y0, h, pitch_gap, 24, '#E8735A')
    stitch, _ = word(text, x0, y0, h, pitch_gap, 4, '#F4A38F', 'stroke-dasharray="7 7"')
    # a faint shadow of the raised thread, toward the left (light from the right)
    sh, _ = word(text, x0-4, y0+3, h, pitch_gap, 28, '#5B3A29', 'stroke-opacity="0.16"')
    return sh + under + main + stitch

def towel_spread():
    W, H = 900, 680
    b = []
    # cast shadow to the left on the wall
    b.append(f'<path d="M14,26 L886,26 L880,668 L10,674 Z" {SHADOW}/>')
    # towel body, soft rounded corners, slightly wavy hem
    body = 'M34,18 C300,10 600,26 872,14 C884,200 876,480 884,662 C600,674 300,658 30,668 C20,480 28,200 34,18 Z'
    b.append(f'<path d="{body}" fill="#FAF6EE" {ol(6)}/>')
    # terry texture: short loops in rows
    for y in range(60, 640, 34):
        for x in range(70, 850, 46):
            ox = 14 if (y//34) % 2 else 0
            b.append(f'<path d="M{x+ox},{y} q5,-6 10,0" fill="none" stroke="#E5DCCB" stroke-width="2.5" stroke-linecap="round"/>')
    # teal border band all round
    band = 'M66,50 C300,44 600,56 840,46 C848,220 842,470 848,632 C600,642 300,628 62,636 C56,470 62,220 66,50 Z'
    inner = 'M94,78 C300,72 600,84 812,74 C818,230 814,462 820,604 C600,614 300,600 90,608 C86,462 90,230 94,78 Z'
    b.append(f'<path d="{band} {inner}" fill="#4FB3A9" fill-rule="evenodd"/>')
    b.append(f'<path d="{band}" {DET}/>')
    b.append(f'<path d="{inner}" {DET}/>')
    # stripes of darker teal inside the band
    b.append('<path d="M80,64 C300,58 600,70 826,60 C832,225 828,466 834,618 C600,628 300,614 76,622 C72,466 76,225 80,64 Z" fill="none" stroke="#2F857D" stroke-width="3" stroke-dasharray="14 10"/>')
    # form shadow on the left edge and a fold line
    b.append('<path d="M34,18 C28,200 20,480 30,668 L58,666 C50,480 56,200 62,19 Z" fill="#E5DCCB" fill-opacity="0.9"/>')
    b.append(f'<path d="M120,340 C300,336 600,346 800,338" {det(0.25)}/>')
    # light on the right edge
    b.append(f'<path d="M860,40 C868,220 862,480 866,640" fill="none" stroke-width="10" {HIS} stroke-linecap="round"/>')
    # fringes at the two short ends
    for y in range(40, 660, 22):
        b.append(f'<path d="M30,{y} l-16,3" fill="none" stroke="#E5DCCB" stroke-width="5" stroke-linecap="round"/>')
        b.append(f'<path d="M880,{y} l14,-2" fill="none" stroke="#E5DCCB" stroke-width="5" stroke-linecap="round"/>')
    b.append(f'<path d="{body}" fill="none" {ol(6)}/>')
    svg('views/h3_3/towel', W, H, '\n'.join(b))
    svg('views/h3_3/ESCAPE', 700, 160, embroidery('ESCAPE', 700, 160))
    svg('views/h3_3/ATSORE', 700, 160, embroidery('ATSORE', 700, 160))

def towel_folded():
    W, H = 420, 200
    b = []
    b.append(f'<path d="M4,60 L404,60 L396,196 L0,196 Z" {SHADOW}/>')
    # stack: folded towel seen from the front, the fold edge at the front shows letter tops
    top = 'M22,30 C140,20 280,24 404,28 L408,70 C280,66 140,64 18,72 Z'
    front = 'M18,72 C140,64 280,66 408,70 C414,110 410,150 404,184 C280,190 140,190 16,184 C10,150 12,110 18,72 Z'
    b.append(f'<path d="{top}" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="{front}" fill="#FAF6EE" {ol(4)}/>')
    # teal border bands on the front face
    b.append('<path d="M16,164 C140,170 280,170 406,164 L405,176 C280,182 140,182 16,176 Z" fill="#4FB3A9"/>')
    b.append('<path d="M18,84 C140,76 280,78 408,82 L408,94 C280,90 140,88 18,96 Z" fill="#4FB3A9"/>')
    # coral letters peeping out under the fold (tops of E S C A P E)
    let, _ = word('ESCAPE', 70, 104, 110, 22, 14, '#E8735A')
    b.append(f'<clipPath id="fold"><rect x="20" y="100" width="390" height="50"/></clipPath><g clip-path="url(#fold)">{let}</g>')
    b.append(f'<path d="M24,150 C140,144 280,146 404,150" {DET}/>')
    b.append('<path d="M18,72 C12,110 10,150 16,184 L34,184 C28,150 30,110 36,71 Z" fill="#E5DCCB"/>')
    b.append(f'<path d="M396,36 L400,68 M398,80 C404,110 402,150 398,178" fill="none" stroke-width="6" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="{front}" fill="none" {ol(4)}/>')
    svg('views/h3_1/towel-folded', W, H, '\n'.join(b))

def cabinet_open():
    b = []
    # the bathroom wall around the open cabinet
    b.append('<rect width="1080" height="1080" fill="#EAF4F3"/>')
    for i in range(0, 1081, 90):
        b.append(f'<path d="M{i},0 V1080 M0,{i} H1080" stroke="#B7CFCC" stroke-width="3"/>')
    # cabinet carcass
    b.append(f'<path d="M172,40 L830,40 L830,1080 L172,1080 Z" fill="#FAF6EE" {ol(6)}/>')
    # inside back panel
    b.append('<rect x="212" y="80" width="578" height="1000" fill="#F3E6CF"/>')
    b.append('<path d="M212,80 L262,80 L262,1080 L212,1080 Z" fill="#E2CFAE"/>')
    for x in range(300, 790, 96):
        b.append(f'<path d="M{x},84 V1076" {det(0.3)}/>')
    # shelves
    for y in (320, 620, 900):
        b.append(f'<path d="M212,{y} L790,{y} L790,{y+26} L212,{y+26} Z" fill="#D9B389" {ol(4)}/>')
        b.append(f'<path d="M212,{y+26} L790,{y+26} L790,{y+44} L212,{y+44} Z" fill="#5B3A29" fill-opacity="0.22"/>')
    # top shelf: bottles
    def bottle(x, w, h, col, cap, y=320):
        top = y - h
        s = f'<path d="M{x-w/2+6},{y} L{x-w/2-10},{y} " {SHADOW}/>'
        s += f'<ellipse cx="{x-8}" cy="{y-2}" rx="{w/2+6}" ry="6" {SHADOW}/>'
        s += f'<path d="M{x-w/2},{y} L{x-w/2},{top+40} Q{x-w/2},{top+22} {x-w/4},{top+18} L{x-w/4},{top} L{x+w/4},{top} L{x+w/4},{top+18} Q{x+w/2},{top+22} {x+w/2},{top+40} L{x+w/2},{y} Z" fill="{col}" {ol(4)}/>'
        s += f'<rect x="{x-w/4-4}" y="{top-22}" width="{w/2+8}" height="24" rx="6" fill="{cap}" {ol(4)}/>'
        s += f'<path d="M{x+w/2-12},{top+44} V{y-12}" stroke-width="7" {HIS} stroke-linecap="round"/>'
        s += f'<rect x="{x-w/2+10}" y="{y-h*0.55}" width="{w-20}" height="{h*0.28}" rx="6" fill="#FAF6EE" fill-opacity="0.9"/>'
        return s
    b.append(bottle(320, 90, 180, '#4FB3A9', '#FAF6EE'))
    b.append(bottle(440, 70, 140, '#F4A38F', '#D9A441'))
    b.append(bottle(560, 80, 200, '#8ED3CB', '#E8735A'))
    # a little glass jar of bath salts
    b.append('<ellipse cx="680" cy="318" rx="58" ry="7" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M630,318 L630,230 Q630,214 646,214 L714,214 Q730,214 730,230 L730,318 Z" fill="#D9F2F7" {ol(4)}/>')
    b.append('<path d="M634,318 L634,260 L726,260 L726,318 Z" fill="#F4A38F" fill-opacity="0.7"/>')
    b.append(f'<rect x="624" y="196" width="112" height="24" rx="8" fill="#9A6A43" {ol(4)}/>')
    b.append(f'<path d="M716,228 L706,300 M702,228 L692,300" stroke-width="5" {HIS}/>')
    # bottom shelf: pumice stone and a rolled face cloth
    b.append('<ellipse cx="360" cy="898" rx="86" ry="10" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M290,898 C276,860 300,820 360,818 C420,816 448,850 436,898 Z" fill="#C7DEDC" {ol(4)}/>')
    for x, y in [(330,850),(360,840),(390,862),(350,875),(405,842),(315,878)]:
        b.append(f'<circle cx="{x}" cy="{y}" r="5" fill="#B7CFCC" stroke="{OUT}" stroke-opacity="0.5" stroke-width="2"/>')
    b.append('<ellipse cx="600" cy="898" rx="120" ry="10" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M490,898 L490,830 Q490,812 510,812 L690,812 Q710,812 710,830 L710,898 Z" fill="#8ED3CB" {ol(4)}/>')
    b.append(f'<ellipse cx="700" cy="855" rx="22" ry="43" fill="#4FB3A9" {ol(4)}/>')
    b.append(f'<path d="M700,830 q-10,25 0,50" {DET}/>')
    # the open door swung to the right, seen edge-on
    b.append(f'<path d="M830,40 L1000,110 L1000,1080 L830,1080 Z" fill="#FAF6EE" {ol(6)}/>')
    b.append(f'<path d="M852,100 L980,150 L980,1040 L852,1040 Z" {DET}/>')
    b.append(f'<path d="M990,118 L990,1070" stroke-width="8" {HIS} stroke-linecap="round"/>')
    # back of the dial plate's lock bolt on the door
    b.append(f'<rect x="884" y="300" width="60" height="110" rx="10" fill="#D9A441" {ol(4)}/>')
    b.append(f'<rect x="896" y="330" width="36" height="50" rx="6" fill="#A9772A"/>')
    # cabinet front edge on the left
    b.append(f'<path d="M160,20 L842,20 L842,44 L160,44 Z" fill="#C08A5A" stroke="#4A3426" stroke-width="4"/>')
    b.append(f'<path d="M172,44 L212,80 L212,1080 L172,1080 Z" fill="#E5DCCB"/>')
    svg('views/h3_1/cabinet-open', 1080, 1080, '\n'.join(b))

towel_spread(); towel_folded(); cabinet_open()
