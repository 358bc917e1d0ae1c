"""Writes the pictures of the console side, the terrace and the bar (views me*, sa*, pn*), the parts first
drawn for them (fish, plates, fruits, glass floats, the large and the open fridge, the TV screens, the
close-up card and its close button).

    python3 tools/art/console_terrace_bar/draw_all.py

The TV's dream channels reuse the dream pictures' drawings and the pickups that are items reuse the item
drawings, both from scripts/art, so the screen, the dream and the item always match.
"""
import os
import runpy

HERE = os.path.dirname(os.path.abspath(__file__))
for script in ('parts', 'ui', 'tv', 'me', 'me_tv', 'me2', 'me3', 'me4', 'sa', 'pn'):
    runpy.run_path(os.path.join(HERE, script + '.py'), run_name='__main__')
