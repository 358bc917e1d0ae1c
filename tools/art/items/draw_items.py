"""Writes the item icons, the close-up pictures, the dream pictures and the souvenirs into content/.

    python3 tools/art/draw.py   (with every other picture)

Each item is drawn once (items.py); its icon and its close-up picture are made from that drawing, so
they always match. The drink's close-up is a stack of layers (glass, violet, straw, lemon, plumeria)
and the tropical juice's close-up stacks the same layers; the three pineapple tokens share one body
with a layer of dots; the rod with the hook is the rod with a hook layer.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "kit"))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "console"))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "shell"))
from svgkit import Pen, document, fit  # noqa: E402
import items as it  # noqa: E402
import dream  # noqa: E402
import souvenirs  # noqa: E402
from svg import write  # noqa: E402

ICON = dict(size=140, margin=9, outline=3.0, detail=1.5)
CLOSEUP = dict(size=600, margin=12, outline=6.0, detail=3.5)


def fitted(draw, box, size, margin, outline, detail, icon, comment):
    return document(size, size, fit(draw, box, 0, 0, size, size, outline, detail, margin, icon=icon), comment)


def icon(draw, box, what):
    return fitted(draw, box, icon=True, comment=f"{what}: inventory icon (drawn by tools/art/items/draw_items.py)", **ICON)


def closeup(draw, box, what):
    return fitted(draw, box, icon=False, comment=f"{what}: close-up picture (drawn by tools/art/items/draw_items.py)", **CLOSEUP)


NAMES = {0: "pineapple token 1", 1: "pineapple token 2", 2: "pineapple token 3", 3: "small key", 4: "TV remote",
         5: "blue drink", 6: "straw", 7: "plumeria", 8: "lemon slices", 9: "knife", 10: "picture piece, bow",
         11: "picture piece, middle", 12: "picture piece, stern", 13: "wrench", 14: "fishing rod", 15: "trunk",
         16: "gate key", 17: "fishing hook", 18: "switch handle", 19: "rod with hook", 20: "tropical juice"}


def main():
    for n, (draw, box) in it.ITEMS.items():
        write(f"icons/icon{n}.svg", icon(draw, box, NAMES[n]))
    write("icons/icon5a.svg", icon(it.drink_5a, it.DRINK_BOX, "blue drink turned violet, with a lemon slice"))
    write("icons/icon5-straw.svg", icon(it.drink_5_straw, it.DRINK_BOX, "blue drink with the straw in it"))
    write("icons/icon5a-straw.svg", icon(it.drink_5a_straw, it.DRINK_BOX, "blue drink turned violet, with the straw and a lemon slice"))

    # close-up pictures; layered ones share their drawing's frame
    single = [3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18]
    for n in single:
        draw, box = it.ITEMS[n]
        write(f"pictures/items/item{n}.svg", closeup(draw, box, NAMES[n]))
    write("pictures/items/pineapple_token.svg", closeup(it.token, it.TOKEN_BOX, "pineapple token without its dots"))
    for k in (1, 2, 3):
        write(f"pictures/items/pineapple_dots{k}.svg", closeup(it.token_dots(k), it.TOKEN_BOX, f"the {k} carved dot(s) of a pineapple token, over pineapple_token"))
    write("pictures/items/drink_glass.svg", closeup(it.drink_blue, it.DRINK_BOX, "the glass of blue drink"))
    write("pictures/items/drink_violet.svg", closeup(it.drink_violet, it.DRINK_BOX, "the drink turned violet, exactly over the blue"))
    write("pictures/items/drink_straw.svg", closeup(it.drink_straw, it.DRINK_BOX, "the striped straw standing in the glass"))
    write("pictures/items/drink_lemon.svg", closeup(it.drink_lemon, it.DRINK_BOX, "a lemon slice on the rim"))
    write("pictures/items/drink_plumeria.svg", closeup(it.drink_plumeria, it.DRINK_BOX, "the plumeria tucked on the rim"))
    write("pictures/items/rod_hook.svg", closeup(it.rod_hook, it.ROD_BOX, "the hook tied on the rod's line, over item14"))
    write("pictures/items/ship_painting.svg",
          document(it.FRAME_W, it.FRAME_H, it.whole_painting(Pen(5.0, 3.0)),
                   "the ship painting made whole from its three pieces, as in the saloon frame (drawn by tools/art/items/draw_items.py)"))
    for i in range(3):
        draw, w = it.frame_third(i)
        write(f"pictures/items/ship_third{i + 1}.svg",
              document(w, it.FRAME_H, draw(Pen(4.0, 2.5)),
                       f"picture piece {10 + i} as it sits in the saloon frame (drawn by tools/art/items/draw_items.py)"))

    dream.main(write)
    souvenirs.main(write)


if __name__ == "__main__":
    main()
