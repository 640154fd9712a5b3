#!/usr/bin/env python3
"""Writes assets/textures/palette.png from the colour list in src/RushLine.Game/Content/Meshes/ScenePalette.cs:
an 8 x 16 grid of flat cells, 32 px each, row by row from the top-left (so mipmaps keep each colour pure)."""
import os, re, struct, zlib

here = os.path.dirname(os.path.abspath(__file__))
source = os.path.join(here, "..", "..", "src", "RushLine.Game", "Content", "Meshes", "ScenePalette.cs")
text = open(source).read()
block = text[text.index("Colors ="):text.index("];", text.index("Colors ="))]
colors = re.findall(r'"#([0-9A-Fa-f]{6})"', block)
COLS, ROWS, CELL = 8, 16, 32
assert len(colors) <= COLS * ROWS, len(colors)
rgb = [tuple(int(c[i:i + 2], 16) for i in (0, 2, 4)) for c in colors]
rows = []
for y in range(ROWS * CELL):
    row = b"\x00"
    for x in range(COLS * CELL):
        i = (y // CELL) * COLS + x // CELL
        row += bytes(rgb[i] if i < len(rgb) else (255, 0, 255))
    rows.append(row)
def chunk(tag, data):
    return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xffffffff)
out = os.path.join(here, "..", "textures", "palette.png")
with open(out, "wb") as f:
    f.write(b"\x89PNG\r\n\x1a\n")
    f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", COLS * CELL, ROWS * CELL, 8, 2, 0, 0, 0)))
    f.write(chunk(b"IDAT", zlib.compress(b"".join(rows), 9)))
    f.write(chunk(b"IEND", b""))
print(out, len(colors), "colours")
