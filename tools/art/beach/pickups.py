"""The pickups of the floor hatch, the sill container and the pier sign, drawn from the item drawings so each matches its icon and close-up."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from svgkit import document, ellipse, fit as fit_item
import items as it  # noqa
import svg

def fit(draw, box, W, H, margin, outline, detail, comment, prefix):
    return document(W, H, fit_item(draw, box, 0, 0, W, H, outline, detail, margin, prefix), comment)

def write(rel, text):
    svg.write("pictures/views/" + rel, text)

def hanging_hook(p):
    # the hook of the close-up without the shadow under it: here it hangs from a nail
    full = it.hook(p)
    sh = p.shadow(ellipse(370, 540, 110, 14))
    return full.replace(sh, "", 1)

write("k2_1/hook.svg", fit(hanging_hook, (240, 20, 470, 500), 140, 240, 4, 3.0, 1.5, "the fishing hook on its short line, hanging from a nail", "hk"))
write("k3_1/piece-bow.svg", fit(it.piece(10), it.piece_box(10), 340, 240, 4, 3.0, 1.5, "the bow piece of the ship painting, lying in the straw", "pb"))
write("k4_8/piece-stern.svg", fit(it.piece(12), it.piece_box(12), 300, 220, 4, 3.0, 1.5, "the stern piece of the ship painting, tucked in the hollow", "ps"))
