"""Copies the few pictures drawn by hand (tools/art/<place>/drawn/<path>) to content/pictures/<path>."""
import glob
import os
import shutil

HERE = os.path.dirname(os.path.abspath(__file__))
PICTURES = os.path.normpath(os.path.join(HERE, "..", "..", "content", "pictures"))

for src in sorted(glob.glob(os.path.join(HERE, "*", "drawn", "**", "*.svg"), recursive=True)):
    rel = os.path.relpath(src, os.path.join(HERE, src[len(HERE) + 1:].split(os.sep)[0], "drawn"))
    dst = os.path.join(PICTURES, rel)
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    shutil.copyfile(src, dst)
