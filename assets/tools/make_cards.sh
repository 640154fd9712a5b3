#!/bin/sh
# Roulette card backgrounds: a rounded card with a vertical gradient and a light rim, one per power-up colour.
# Drawn as SVG here and converted once with rsvg-convert; the PNGs are committed.
cd "$(dirname "$0")/../sprites/cards" || exit 1
card() { # name top bottom rim
cat > /tmp/card.svg <<SVG
<svg xmlns="http://www.w3.org/2000/svg" width="256" height="320" viewBox="0 0 256 320">
  <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="$2"/><stop offset="1" stop-color="$3"/></linearGradient>
  <radialGradient id="s" cx="0.5" cy="0.35" r="0.6"><stop offset="0" stop-color="#ffffff" stop-opacity="0.35"/><stop offset="1" stop-color="#ffffff" stop-opacity="0"/></radialGradient></defs>
  <rect x="6" y="6" width="244" height="308" rx="34" fill="url(#g)" stroke="$4" stroke-width="10"/>
  <rect x="6" y="6" width="244" height="308" rx="34" fill="url(#s)"/>
</svg>
SVG
rsvg-convert -w 256 -h 320 -o "$1.png" /tmp/card.svg
}
card speed "#5CE1E6" "#1B7FA8" "#DDFBFF"
card force "#FF9A3C" "#C8431A" "#FFE2C4"
card fireball "#FF5E5E" "#9B1D2A" "#FFD0C8"
card armour "#A78BFA" "#4B2FA0" "#EDE4FF"
