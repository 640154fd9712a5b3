#!/usr/bin/env python3
"""Draws the ball tutorial's arrow (a white chevron pointing right, soft edges) as assets/sprites/ui/arrow.png.

Pure Python (zlib only), so it runs anywhere:  python3 assets/tools/make_arrow.py
"""
import math, os, struct, zlib

SIZE, SAMPLES = 128, 4
# The chevron is two thick strokes meeting at the tip, in a 0..1 square.
STROKES = [((0.30, 0.14), (0.74, 0.50)), ((0.74, 0.50), (0.30, 0.86))]
HALF_WIDTH = 0.105

def distance_to_segment(px, py, a, b):
    (ax, ay), (bx, by) = a, b
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(px - (ax + t * dx), py - (ay + t * dy))

def coverage(x, y):
    inside = 0
    for sy in range(SAMPLES):
        for sx in range(SAMPLES):
            px = (x + (sx + 0.5) / SAMPLES) / SIZE
            py = (y + (sy + 0.5) / SAMPLES) / SIZE
            if min(distance_to_segment(px, py, a, b) for a, b in STROKES) <= HALF_WIDTH:
                inside += 1
    return inside / (SAMPLES * SAMPLES)

def chunk(kind, data):
    body = kind + data
    return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

def main():
    rows = b""
    for y in range(SIZE):
        rows += b"\x00" + b"".join(bytes((255, 255, 255, round(255 * coverage(x, y)))) for x in range(SIZE))
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "sprites", "ui", "arrow.png")
    os.makedirs(os.path.dirname(out), exist_ok=True)
    with open(out, "wb") as f:
        f.write(png)

if __name__ == "__main__":
    main()
