#!/usr/bin/env python3
"""Writes assets/textures/field-stripes.png: two mown greens in bands, light over dark, with a hint of
grain, for the playing field (one repeat = two stripes along the field)."""
import os, random, struct, zlib

W, H = 16, 64
LIGHT, DARK = (0x5D, 0xAE, 0x4B), (0x4C, 0x9A, 0x3F)

def png(path, rows):
    raw = b"".join(b"\x00" + bytes(v for px in row for v in px) for row in rows)
    def chunk(tag, data):
        return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xffffffff)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 2, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        f.write(chunk(b"IEND", b""))

rng = random.Random(3)
rows = []
for y in range(H):
    base = LIGHT if y < H // 2 else DARK
    rows.append([tuple(max(0, min(255, c + rng.randint(-4, 4))) for c in base) for _ in range(W)])
out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "textures", "field-stripes.png")
png(out, rows)
print(out)
