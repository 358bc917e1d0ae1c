import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import re
t = open(f'{ROOT}/parts/washbasin.svg').read()
m = re.search(r'<svg[^>]*>', t)
inner = t[m.end():t.rindex('</svg>')]
inner = re.sub(r'<!--.*?-->', '', inner, flags=re.S)
# drawn twice as large; lines kept at close-up weight rather than doubled
inner = re.sub(r'stroke-width="([\d.]+)"', lambda mm: f'stroke-width="{float(mm.group(1))*0.625:.2f}"', inner)
inner = re.sub(r'id="([^"]+)"', r'id="L\1"', inner).replace('url(#', 'url(#L')
svg('parts/washbasin-large', 600, 1120, f'<g transform="scale(2)">{inner}</g>')
