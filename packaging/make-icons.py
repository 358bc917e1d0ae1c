#!/usr/bin/env python3
"""Makes the program's icons from packaging/linux/seaside-villa.svg: the Windows .ico and the macOS .icns
(every size drawn from the SVG by tools/SeasideVilla.Snap, so each is sharp), and the Linux 256 px PNG.

    python3 packaging/make-icons.py
"""
import os
import struct
import subprocess
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.dirname(HERE)
SVG = os.path.join(HERE, "linux", "seaside-villa.svg")

ICO_SIZES = [16, 24, 32, 48, 64, 128, 256]
# icns entry types that hold PNG data, by size
ICNS_TYPES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512), (b"ic10", 1024)]


def draw(sizes, folder):
    out = {}
    for s in sizes:
        path = os.path.join(folder, f"{s}.png")
        subprocess.run(["dotnet", "run", "--project", os.path.join(REPO, "tools", "SeasideVilla.Snap"), "-c", "Release", "--no-launch-profile",
                        "--", "--picture", SVG, "--size", f"{s}x{s}", "--out", path], check=True, stdout=subprocess.DEVNULL)
        with open(path, "rb") as f:
            out[s] = f.read()
    return out


def ico(pngs):
    # ICONDIR, then one ICONDIRENTRY a size (0 stands for 256), then the PNG data
    head = struct.pack("<HHH", 0, 1, len(pngs))
    offset = 6 + 16 * len(pngs)
    entries, data = b"", b""
    for s, png in sorted(pngs.items()):
        entries += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(png), offset + len(data))
        data += png
    return head + entries + data


def icns(pngs):
    body = b"".join(t + struct.pack(">I", 8 + len(pngs[s])) + pngs[s] for t, s in ICNS_TYPES)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    with tempfile.TemporaryDirectory() as tmp:
        pngs = draw(sorted(set(ICO_SIZES) | {s for _, s in ICNS_TYPES}), tmp)
    with open(os.path.join(HERE, "windows", "seaside-villa.ico"), "wb") as f:
        f.write(ico({s: pngs[s] for s in ICO_SIZES}))
    with open(os.path.join(HERE, "macos", "seaside-villa.icns"), "wb") as f:
        f.write(icns(pngs))
    with open(os.path.join(HERE, "linux", "seaside-villa.png"), "wb") as f:
        f.write(pngs[256])
    print("packaging/windows/seaside-villa.ico, packaging/macos/seaside-villa.icns, packaging/linux/seaside-villa.png")


if __name__ == "__main__":
    main()
