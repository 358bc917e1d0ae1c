"""Redraws the pictures of the floor hatch, the sill container, the gate, the beach, the boathouse, the pier
and the ship that are drawn by script (the rest of those views' pictures are written by hand):

    python3 tools/art/beach/draw_all.py

The pickups are drawn from the items' own drawings (scripts/art/items.py), so draw the items first when
they change.
"""
import os
import runpy

HERE = os.path.dirname(os.path.abspath(__file__))
SCRIPTS = ["gate_open", "k1", "k2_1", "k3", "k3_1", "k4", "k4_1", "k4_2", "k4_3", "k4_4", "k4_6",
           "boathouse_views", "sign_views", "k5a", "k5b", "pickups"]

if __name__ == "__main__":
    for name in SCRIPTS:
        runpy.run_path(os.path.join(HERE, name + ".py"), run_name="__main__")
