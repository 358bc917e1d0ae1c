"""The floor hatch lifted: the space under the floor, the beams, the sea far below."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import svg as svgfile
import random
random.seed(11)
T = []
# mosaic floor round the opening, the same small tiles as the bathroom floor
for row in range(24):
    for col in range(24):
        x = col*45; y = row*45
        fcol = "#C7DEDC" if (row*5 + col*7) % 13 == 0 else "#EAF4F3"
        T.append(f'<rect x="{x+3}" y="{y+3}" width="39" height="39" rx="4" fill="{fcol}"/>')
tiles = "".join(T)
# sea glitter far below, seen between the beams
G = []
for (x, y, w) in [(300,520,60),(420,560,40),(640,540,70),(760,600,50),(350,650,40),(560,690,60),(700,670,30),
                  (280,870,50),(470,890,40),(620,860,60),(780,900,40),(330,352,40),(690,350,50)]:
    G.append(f'<path d="M{x} {y} h{w}" stroke="#E8FBF8" stroke-opacity="0.8" stroke-width="4" stroke-linecap="round"/>')
glitter = "".join(G)
svg = f'''<svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1080" viewBox="0 0 1080 1080">
  <defs>
    <clipPath id="hole"><rect x="216" y="336" width="648" height="620"/></clipPath>
  </defs>
  <!-- the mosaic floor -->
  <rect x="0" y="0" width="1080" height="1080" fill="#B7CFCC"/>
  {tiles}
  <!-- the frame round the opening -->
  <rect x="188" y="300" width="716" height="690" rx="12" fill="#5B3A29" fill-opacity="0.22"/>
  <rect x="180" y="300" width="720" height="690" rx="12" fill="#9A6A43" stroke="#4A3426" stroke-width="6"/>
  <path d="M886 320 V970" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="8" stroke-linecap="round"/>
  <!-- the dark space under the floor -->
  <rect x="216" y="336" width="648" height="620" fill="#4A3426" stroke="#4A3426" stroke-width="4"/>
  <g clip-path="url(#hole)">
    <!-- far below, the sea -->
    <rect x="216" y="336" width="648" height="620" fill="#1C6F8C" opacity="0.3"/>
    <path d="M216 500 C330 470 420 530 540 500 C660 470 760 530 864 500 V760 C760 730 660 790 540 760 C420 730 330 790 216 760 Z" fill="#2FA7B8" opacity="0.22"/>
    <path d="M216 840 C330 820 420 870 540 845 C660 820 760 870 864 845 V956 H216 Z" fill="#2FA7B8" opacity="0.2"/>
    {glitter}
    <!-- the inner walls of the frame: the left one in shade, the right one lit -->
    <path d="M216 336 L262 372 V920 L216 956 Z" fill="#6E4A2F"/>
    <path d="M864 336 L818 372 V920 L864 956 Z" fill="#9A6A43"/>
    <path d="M216 336 H864 L818 372 H262 Z" fill="#6E4A2F"/>
    <!-- two beams across, far side and near side -->
    <rect x="216" y="372" width="648" height="18" fill="#6E4A2F"/>
    <rect x="216" y="388" width="648" height="62" fill="#9A6A43" stroke="#4A3426" stroke-width="4"/>
    <path d="M216 390 H864" stroke="#C08A5A" stroke-width="8"/>
    <rect x="216" y="450" width="648" height="14" fill="#5B3A29" fill-opacity="0.5"/>
    <rect x="216" y="770" width="648" height="20" fill="#6E4A2F"/>
    <rect x="216" y="788" width="648" height="70" fill="#9A6A43" stroke="#4A3426" stroke-width="4"/>
    <path d="M216 790 H864" stroke="#C08A5A" stroke-width="8"/>
    <rect x="216" y="858" width="648" height="14" fill="#5B3A29" fill-opacity="0.5"/>
    <g fill="none" stroke="#4A3426" stroke-opacity="0.7" stroke-width="2.5" stroke-linecap="round">
      <path d="M260 420 C340 414 420 426 470 418"/><path d="M640 430 C700 424 760 434 820 426"/>
      <path d="M290 826 C380 818 450 832 520 824"/><path d="M600 836 C680 828 760 840 830 832"/>
    </g>
  </g>
  <rect x="216" y="336" width="648" height="620" fill="none" stroke="#4A3426" stroke-width="4"/>
  <!-- the nail the hook hangs from -->
  <circle cx="513" cy="397" r="9" fill="#8C989E" stroke="#4A3426" stroke-width="3"/>
  <path d="M509 394 L516 392" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="3" stroke-linecap="round"/>
  <!-- the lid, swung up on its hinges: its underside with two battens -->
  <path d="M170 300 L210 40 H870 L910 300 Z" fill="#5B3A29" fill-opacity="0.22"/>
  <path d="M182 304 L220 34 H860 L898 304 Z" fill="#9A6A43" stroke="#4A3426" stroke-width="6" stroke-linejoin="round"/>
  <g stroke="#4A3426" stroke-opacity="0.7" stroke-width="2.5" fill="none" stroke-linecap="round">
    <path d="M372 36 L356 302"/><path d="M540 36 V302"/><path d="M708 36 L724 302"/>
  </g>
  <path d="M228 80 H852 L858 130 H222 Z" fill="#6E4A2F" stroke="#4A3426" stroke-width="4" stroke-linejoin="round"/>
  <path d="M206 220 H874 L882 270 H198 Z" fill="#6E4A2F" stroke="#4A3426" stroke-width="4" stroke-linejoin="round"/>
  <path d="M236 128 L860 222 L866 262 L228 170 Z" fill="#6E4A2F" stroke="#4A3426" stroke-width="4" stroke-linejoin="round"/>
  <path d="M852 44 L886 290" stroke="#FFFBEA" stroke-opacity="0.55" stroke-width="6" stroke-linecap="round"/>
  <!-- the ring's back plate -->
  <rect x="496" y="150" width="88" height="56" rx="8" fill="#A9772A" stroke="#4A3426" stroke-width="4"/>
  <!-- the hinges -->
  <g stroke="#4A3426" stroke-width="4">
    <rect x="300" y="284" width="90" height="34" rx="8" fill="#D9A441"/>
    <rect x="690" y="284" width="90" height="34" rx="8" fill="#D9A441"/>
  </g>
</svg>
'''
svgfile.write("pictures/views/k2_1/hatch-open.svg", svg)
