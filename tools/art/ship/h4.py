import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import re

PAINT = open(os.path.join(ROOT, 'items', 'ship_painting.svg')).read()
m = re.search(r'<svg[^>]*>', PAINT)
PI = re.sub(r'<!--.*?-->', '', PAINT[m.end():PAINT.rindex('</svg>')], flags=re.S)
def painting(idp):
    return PI.replace('id="p1"', f'id="{idp}"').replace('url(#p1)', f'url(#{idp})')


def saloon():
    b = []
    # wood-panelled walls
    b.append('<rect width="1080" height="1080" fill="#C08A5A"/>')
    # ceiling with beams
    b.append(f'<rect x="0" y="0" width="1080" height="90" fill="#FBF3E4"/>')
    for x in (0, 360, 720):
        b.append(f'<rect x="{x}" y="0" width="360" height="90" fill="none" {det(0.5)}/>' if False else f'<path d="M{x+180},0 V90" {det(0.4)}/>')
    b.append(f'<rect x="0" y="80" width="1080" height="26" fill="#6E4A2F" {ol(4)}/>')
    # upper wall panels
    for x in range(20, 1080, 180):
        b.append(f'<rect x="{x}" y="130" width="150" height="480" rx="8" fill="#C08A5A" {det(0.6, 3)}/>')
        b.append(f'<path d="M{x+4},134 V606" stroke="#9A6A43" stroke-width="8"/>')
    # brass rail and wainscot
    b.append(f'<rect x="0" y="630" width="1080" height="18" rx="6" fill="#D9A441" {ol(4)}/>')
    b.append(f'<path d="M0,634 H1080" stroke-width="4" {HIS}/>')
    b.append('<rect x="0" y="648" width="1080" height="152" fill="#9A6A43"/>')
    for x in range(20, 1080, 120):
        b.append(f'<rect x="{x}" y="668" width="96" height="112" rx="6" fill="none" {det(0.6, 3)}/>')
    # floor planks toward the viewer
    b.append(f'<path d="M0,800 H1080 V1080 H0 Z" fill="#C89B6D" {ol(4)}/>')
    for x in range(-540, 1620, 120):
        b.append(f'<path d="M{540 + (x-540)*0.45:.0f},800 L{x},1080" {det(0.6)}/>')
    for y in (860, 940, 1030):
        b.append(f'<path d="M0,{y} H1080" {det(0.35)}/>')
    # a red carpet runner down the middle
    b.append('<path d="M430,800 L650,800 L760,1080 L320,1080 Z" fill="#C25340"/>')
    b.append('<path d="M446,800 L634,800 L730,1080 L350,1080 Z" fill="none" stroke="#D9A441" stroke-width="5"/>')
    # two portholes on the left wall, full of sea
    for cy in (270, 500):
        cx = 110
        b.append(f'<circle cx="{cx}" cy="{cy+20}" r="78" {SHADOW}/>')
        b.append(f'<circle cx="{cx}" cy="{cy}" r="80" fill="#D9A441" {ol(4)}/>')
        b.append(f'<clipPath id="ph{cy}"><circle cx="{cx}" cy="{cy}" r="58"/></clipPath>')
        b.append(f'<g clip-path="url(#ph{cy})"><rect x="{cx-60}" y="{cy-60}" width="120" height="60" fill="#9AD8F0"/>'
                 f'<rect x="{cx-60}" y="{cy-60}" width="120" height="20" fill="#5FB7DE"/>'
                 f'<rect x="{cx-60}" y="{cy}" width="120" height="20" fill="#7FD3D6"/><rect x="{cx-60}" y="{cy+20}" width="120" height="40" fill="#2FA7B8"/>'
                 f'<path d="M{cx-40},{cy+30} h24 M{cx+6},{cy+42} h20" stroke="#E8FBF8" stroke-width="4" stroke-linecap="round"/>'
                 f'<path d="M{cx-30},{cy-30} L{cx+10},{cy-50} M{cx-40},{cy-10} L{cx+20},{cy-40}" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/></g>')
        b.append(f'<circle cx="{cx}" cy="{cy}" r="58" fill="none" {ol(4)}/>')
        for a in range(0, 360, 45):
            import math
            x = cx + 70*math.cos(math.radians(a)); y = cy + 70*math.sin(math.radians(a))
            b.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="4" fill="#A9772A"/>')
    # a brass lamp hanging from the beam
    b.append(f'<path d="M540,106 V140" stroke="{OUT}" stroke-width="4"/>')
    b.append(f'<path d="M500,170 Q540,120 580,170 Z" fill="#D9A441" {ol(4)}/>')
    b.append(f'<ellipse cx="540" cy="172" rx="20" ry="8" fill="#FFFBEA" {ol(3)}/>')
    b.append('<path d="M470,178 L610,178 L660,230 L420,230 Z" fill="#FFFBEA" fill-opacity="0.25"/>')
    # the door at the right: wooden with a brass porthole, closed
    b.append(f'<rect x="870" y="420" width="160" height="490" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<rect x="880" y="430" width="140" height="470" rx="10" fill="#9A6A43" {ol(5)}/>')
    b.append(f'<rect x="898" y="620" width="104" height="250" rx="6" fill="none" {det(0.6, 3)}/>')
    b.append(f'<circle cx="950" cy="530" r="40" fill="#D9A441" {ol(4)}/><circle cx="950" cy="530" r="28" fill="#9AD8F0" {ol(3)}/>')
    b.append(f'<path d="M940,520 L962,508" stroke-width="5" {HIS} stroke-linecap="round"/>')
    b.append(f'<circle cx="900" cy="680" r="10" fill="#D9A441" {ol(3)}/>')
    # a life ring on the wall between frame and door
    b.append(f'<circle cx="940" cy="260" r="62" fill="#FAF6EE" {ol(4)}/><circle cx="940" cy="260" r="30" fill="#C08A5A" {ol(4)}/>')
    for a in (45, 135, 225, 315):
        b.append(f'<path d="M{940 + 30*math.cos(math.radians(a)):.1f},{260 + 30*math.sin(math.radians(a)):.1f} L{940 + 62*math.cos(math.radians(a)):.1f},{260 + 62*math.sin(math.radians(a)):.1f}" stroke="#E8735A" stroke-width="26"/>')
    b.append(f'<circle cx="940" cy="260" r="62" fill="none" {ol(4)}/><circle cx="940" cy="260" r="30" fill="none" {ol(4)}/>')
    # the frame casts a shadow downward on the wall
    b.append('<rect x="226" y="200" width="640" height="460" rx="14" fill="#5B3A29" fill-opacity="0.22"/>')
    svg('views/h4/saloon', 1080, 1080, '\n'.join(b))

def frame_border():
    W, H = 640, 460
    b = []
    outer = f'M14,0 H{W-14} Q{W},0 {W},14 V{H-14} Q{W},{H} {W-14},{H} H14 Q0,{H} 0,{H-14} V14 Q0,0 14,0 Z'
    inner = f'M30,30 V{H-30} H{W-30} V30 Z'
    b.append(f'<path d="{outer} {inner}" fill="#D9A441" fill-rule="evenodd" {ol(5)}/>')
    b.append(f'<path d="M12,12 H{W-12} V{H-12} H12 Z" fill="none" stroke="#A9772A" stroke-width="5"/>')
    b.append(f'<path d="M22,22 H{W-22} V{H-22} H22 Z" fill="none" stroke="#F0CE7A" stroke-width="3"/>')
    # little beads along the frame and corner rosettes
    for x in range(50, W-40, 30):
        b.append(f'<circle cx="{x}" cy="6" r="0" />' if False else f'<circle cx="{x}" cy="15" r="3" fill="#A9772A"/><circle cx="{x}" cy="{H-15}" r="3" fill="#A9772A"/>')
    for y in range(50, H-40, 30):
        b.append(f'<circle cx="15" cy="{y}" r="3" fill="#A9772A"/><circle cx="{W-15}" cy="{y}" r="3" fill="#A9772A"/>')
    for x, y in [(15,15),(W-15,15),(15,H-15),(W-15,H-15)]:
        b.append(f'<circle cx="{x}" cy="{y}" r="13" fill="#F0CE7A" {ol(3)}/><circle cx="{x}" cy="{y}" r="5" fill="#A9772A"/>')
    b.append(f'<path d="M{W-8},30 V{H-30}" stroke-width="5" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="M30,30 H{W-30} V{H-30} H30 Z" fill="none" {ol(4)}/>')
    return '\n'.join(b)

def frame():
    svg('views/h4/frame', 640, 460, frame_border())

def backing():
    b = ['<rect width="580" height="400" fill="#F7EBCB"/>',
         '<rect width="580" height="16" fill="#5B3A29" fill-opacity="0.22"/>',
         '<rect width="16" height="400" fill="#5B3A29" fill-opacity="0.12"/>']
    for y in range(40, 400, 46): b.append(f'<path d="M20,{y} H560" {det(0.15)}/>')
    svg('views/h4/backing', 580, 400, '\n'.join(b))

def frame_complete():
    # the items' own painting, whole, inside the frame's opening
    b = [f'<g transform="translate(30,30)">{painting("pc")}</g>', frame_border()]
    svg('views/h4_1/frame-complete', 640, 460, '\n'.join(b))

def captain_door():
    W, H = 260, 480
    b = []
    # the open doorway (view x 880..1030, y 430..900 -> local 120..270, 10..480)
    b.append(f'<rect x="120" y="10" width="140" height="470" fill="#D9F2F7"/>')
    b.append('<rect x="120" y="10" width="140" height="200" fill="#9AD8F0"/>')
    b.append('<rect x="120" y="210" width="140" height="80" fill="#2FA7B8"/>')
    b.append('<rect x="120" y="290" width="140" height="190" fill="#F3E6CF"/>')
    b.append(f'<path d="M120,290 H260" {det(0.5, 3)}/>')
    b.append(f'<rect x="120" y="10" width="140" height="470" fill="none" {ol(5)}/>')
    # the door leaf swung in against the wall, seen edge-on at the right
    b.append(f'<path d="M232,10 L262,0 L262,480 L232,470 Z" fill="#6E4A2F" {ol(4)}/>')
    # the captain standing in the doorway, smiling; shadow toward the viewer
    cx = 178
    b.append(f'<ellipse cx="{cx}" cy="468" rx="54" ry="11" {SHADOW}/>')
    # legs and shoes
    b.append(f'<path d="M{cx-30},340 L{cx-28},460 L{cx-4},460 L{cx-2},360 L{cx+4},360 L{cx+6},460 L{cx+30},460 L{cx+30},340 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="M{cx-34},458 h32 v12 h-36 Z M{cx+4},458 h32 v12 h-32 Z" fill="#2E2A3A" {ol(3)}/>')
    # white jacket with brass buttons and gold shoulder boards
    b.append(f'<path d="M{cx-48},190 Q{cx-50},170 {cx-30},162 L{cx+30},162 Q{cx+50},170 {cx+48},190 L{cx+44},350 L{cx-44},350 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="M{cx-48},190 Q{cx-50},170 {cx-30},162 L{cx-16},162 L{cx-20},350 L{cx-44},350 Z" fill="#E5DCCB"/>')
    b.append(f'<path d="M{cx},168 V348" {DET}/>')
    for y in (200, 240, 280, 320):
        b.append(f'<circle cx="{cx+10}" cy="{y}" r="5" fill="#D9A441" {ol(2)}/>')
    b.append(f'<path d="M{cx-46},172 L{cx-22},166 M{cx+22},166 L{cx+46},172" stroke="#D9A441" stroke-width="8" stroke-linecap="round"/>')
    b.append(f'<path d="M{cx-44},330 H{cx+44}" stroke="#D9A441" stroke-width="5"/>')
    # arms: one waving
    b.append(f'<path d="M{cx-46},190 Q{cx-66},250 {cx-56},320" fill="none" stroke="{OUT}" stroke-width="26" stroke-linecap="round"/><path d="M{cx-46},190 Q{cx-66},250 {cx-56},320" fill="none" stroke="#FFFFFF" stroke-width="18" stroke-linecap="round"/>')
    b.append(f'<circle cx="{cx-56}" cy="326" r="11" fill="#F4C6A8" {ol(3)}/>')
    b.append(f'<path d="M{cx+46},190 Q{cx+74},160 {cx+72},112" fill="none" stroke="{OUT}" stroke-width="26" stroke-linecap="round"/><path d="M{cx+46},190 Q{cx+74},160 {cx+72},112" fill="none" stroke="#FFFFFF" stroke-width="18" stroke-linecap="round"/>')
    b.append(f'<circle cx="{cx+72}" cy="104" r="13" fill="#F4C6A8" {ol(3)}/>')
    # head with a white beard and a smile
    b.append(f'<rect x="{cx-10}" y="140" width="20" height="26" fill="#F4C6A8" {ol(3)}/>')
    b.append(f'<circle cx="{cx}" cy="114" r="36" fill="#F4C6A8" {ol(4)}/>')
    b.append(f'<path d="M{cx-34},118 Q{cx-32},160 {cx},162 Q{cx+32},160 {cx+34},118 Q{cx+20},134 {cx},132 Q{cx-20},134 {cx-34},118 Z" fill="#FFFFFF" {ol(3)}/>')
    b.append(f'<path d="M{cx-12},138 Q{cx},148 {cx+12},138" fill="none" stroke="{OUT}" stroke-width="3.5" stroke-linecap="round"/>')
    b.append(f'<path d="M{cx-20},108 q6,-6 12,0 M{cx+8},108 q6,-6 12,0" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>')
    b.append(f'<circle cx="{cx-22}" cy="122" r="6" fill="#F4A38F" fill-opacity="0.8"/><circle cx="{cx+22}" cy="122" r="6" fill="#F4A38F" fill-opacity="0.8"/>')
    # the cap: white top, black peak, gold badge
    b.append(f'<path d="M{cx-42},92 Q{cx-44},62 {cx},60 Q{cx+44},62 {cx+42},92 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="M{cx-38},90 H{cx+38} V100 H{cx-38} Z" fill="#2E2A3A" {ol(3)}/>')
    b.append(f'<path d="M{cx-30},100 Q{cx},116 {cx+30},100 Z" fill="#2E2A3A" {ol(3)}/>')
    b.append(f'<path d="M{cx-10},76 L{cx},68 L{cx+10},76 L{cx},86 Z" fill="#D9A441" {ol(2)}/>')
    svg('views/h4_1/captain-door', W, H, '\n'.join(b))

def wheel():
    import math
    W, H = 280, 240
    cx, cy, R = 140, 112, 86
    b = []
    # a short brass pedestal under the wheel, shadow toward the viewer
    b.append(f'<ellipse cx="{cx}" cy="232" rx="70" ry="8" {SHADOW}/>')
    b.append(f'<path d="M{cx-26},232 L{cx-16},150 L{cx+16},150 L{cx+26},232 Z" fill="#A9772A" {ol(4)}/>')
    # handles
    for k in range(8):
        a = math.radians(k*45 + 22.5)
        x1, y1 = cx + (R-6)*math.cos(a), cy + (R-6)*math.sin(a)
        x2, y2 = cx + (R+24)*math.cos(a), cy + (R+24)*math.sin(a)
        b.append(f'<path d="M{x1:.1f},{y1:.1f} L{x2:.1f},{y2:.1f}" stroke="{OUT}" stroke-width="20" stroke-linecap="round"/>')
        b.append(f'<path d="M{x1:.1f},{y1:.1f} L{x2:.1f},{y2:.1f}" stroke="#C08A5A" stroke-width="12" stroke-linecap="round"/>')
    # rim
    b.append(f'<circle cx="{cx}" cy="{cy}" r="{R}" fill="none" stroke="{OUT}" stroke-width="26"/>')
    b.append(f'<circle cx="{cx}" cy="{cy}" r="{R}" fill="none" stroke="#9A6A43" stroke-width="18"/>')
    b.append(f'<circle cx="{cx}" cy="{cy}" r="{R}" fill="none" stroke="#D9A441" stroke-width="5"/>')
    # spokes
    for k in range(8):
        a = math.radians(k*45 + 22.5)
        x2, y2 = cx + (R-8)*math.cos(a), cy + (R-8)*math.sin(a)
        b.append(f'<path d="M{cx},{cy} L{x2:.1f},{y2:.1f}" stroke="{OUT}" stroke-width="14" stroke-linecap="round"/>')
        b.append(f'<path d="M{cx},{cy} L{x2:.1f},{y2:.1f}" stroke="#C08A5A" stroke-width="7" stroke-linecap="round"/>')
    # brass hub
    b.append(f'<circle cx="{cx}" cy="{cy}" r="26" fill="#D9A441" {ol(4)}/><circle cx="{cx}" cy="{cy}" r="10" fill="#F0CE7A" {ol(3)}/>')
    b.append(f'<path d="M{cx+8},{cy-20} Q{cx+20},{cy-14} {cx+22},{cy-2}" fill="none" stroke-width="5" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="M{cx+40},{cy-70} Q{cx+70},{cy-50} {cx+80},{cy-20}" fill="none" stroke-width="6" {HIS} stroke-linecap="round"/>')
    svg('views/h4_1/wheel', W, H, '\n'.join(b))

saloon(); frame(); backing(); frame_complete(); captain_door(); wheel()
