#!/usr/bin/env python3
"""Turns the emoji icons the game uses into 128 px PNGs under assets/sprites/.

Run once after `npm pack @iconify-json/fluent-emoji-flat@1.2.6` and unpacking it; the PNGs are committed,
so the game never needs npm or rsvg-convert at run time.
    python3 assets/tools/make_icons.py /tmp/fe/package/icons.json
"""
import json, os, subprocess, sys

ICONS = {
    "teams": ["high-voltage", "lion", "tiger", "eagle", "bear", "wolf", "shark", "bison", "horse-face",
              "dragon-face", "fox", "rhinoceros", "gorilla", "leopard", "snake", "scorpion", "unicorn",
              "penguin", "crocodile", "boar", "owl", "ram", "octopus", "t-rex", "mammoth"],
    "shop": ["ninja", "astronaut", "man-superhero", "robot", "trophy", "billed-cap", "top-hat", "crown",
             "graduation-cap", "military-helmet", "rescue-workers-helmet", "american-football",
             "rugby-football", "basketball", "soccer-ball", "watermelon", "baseball", "fire"],
    "icons": ["coin", "trophy", "star", "glowing-star", "stopwatch", "fire", "crown", "high-voltage",
              "snowflake", "shield", "flexed-biceps", "wrapped-gift", "locked", "video-camera",
              "american-football", "money-bag", "1st-place-medal", "confetti-ball", "running-shoe",
              "backhand-index-pointing-up"],
}

def main(path):
    data = json.load(open(path))
    size = data.get("width", 32)
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "sprites")
    for folder, names in ICONS.items():
        os.makedirs(os.path.join(root, folder), exist_ok=True)
        for name in names:
            body = data["icons"][name]["body"]
            svg = f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}">{body}</svg>'
            out = os.path.join(root, folder, name + ".png")
            subprocess.run(["rsvg-convert", "-w", "128", "-h", "128", "-o", out], input=svg.encode(), check=True)
            print(out)

if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/fe/package/icons.json")
