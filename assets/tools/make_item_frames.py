#!/usr/bin/env python3
"""Draws the shop item's two backgrounds (a plain tile, and the selected tile with a gold rim and glow) as
assets/sprites/ui/item-normal.png and item-selected.png.

Pure Python (zlib only):  python3 assets/tools/make_item_frames.py
"""
import os, struct, zlib

W, H, R = 240, 300, 40

def rounded_distance(x, y, inset):
    """Signed distance from the pixel centre to a rounded rectangle inset by `inset` pixels (negative inside)."""
    cx, cy = x + 0.5, y + 0.5
    r = R - inset * 0.5
    qx = abs(cx - W / 2) - (W / 2 - inset - r)
    qy = abs(cy - H / 2) - (H / 2 - inset - r)
    ox, oy = max(qx, 0.0), max(qy, 0.0)
    return (ox * ox + oy * oy) ** 0.5 + min(max(qx, qy), 0.0) - r

def clamp(v):
    return max(0.0, min(1.0, v))

def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(3))

def pixel(x, y, selected):
    outer = clamp(0.5 - rounded_distance(x, y, 0))
    if outer <= 0:
        return (0, 0, 0, 0)
    rim = 14 if selected else 6
    inner = clamp(0.5 - rounded_distance(x, y, rim))
    rim_colour = (255, 210, 63) if selected else (86, 104, 156)
    top, bottom = ((72, 92, 150), (44, 58, 100)) if selected else ((58, 74, 120), (38, 50, 88))
    face = mix(top, bottom, y / H)
    colour = mix(rim_colour, face, inner)
    return tuple(round(c) for c in colour) + (round(255 * outer),)

def chunk(kind, data):
    body = kind + data
    return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

def write(name, selected):
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x, y, selected)) for x in range(W)) for y in range(H))
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "sprites", "ui", name)
    with open(out, "wb") as f:
        f.write(png)

if __name__ == "__main__":
    write("item-normal.png", False)
    write("item-selected.png", True)
