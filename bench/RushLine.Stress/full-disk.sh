#!/usr/bin/env bash
# Plays in a real window on a 64 KB data folder that fills up during play (needs root for the tmpfs mount,
# and a display: DISPLAY=:N). Prints what the game said and what its last save holds, and leaves a
# screenshot of the warning in OUT (default /tmp/rushline-full-disk).
#   bench/RushLine.Stress/full-disk.sh [levels]
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${OUT:-/tmp/rushline-full-disk}
levels=${1:-3}
mkdir -p "$out"
data="$out/data"
mkdir -p "$data"
mountpoint -q "$data" || mount -t tmpfs -o size=64k tmpfs "$data"
trap 'umount "$data" 2>/dev/null || true' EXIT
dotnet build src/RushLine -c Release -nologo -v quiet >/dev/null
game=src/RushLine/bin/Release/net10.0/RushLine.dll
LIBGL_ALWAYS_SOFTWARE=1 dotnet "$game" --autoplay --levels "$levels" --seed 2 --data-dir "$data" >"$out/stdout.txt" 2>"$out/stderr.txt" &
pid=$!
# Let the first level start and save, then fill every byte that is left.
sleep 8
cp "$data/prefs.json" "$out/before-fill.json" 2>/dev/null || true
dd if=/dev/zero of="$data/filler" bs=1k 2>/dev/null || true
shot=""
while kill -0 "$pid" 2>/dev/null; do
  if [ -z "$shot" ] && grep -q "cannot save preferences" "$out/stderr.txt"; then
    sleep 1
    import -window root "$out/warning.png" && shot="$out/warning.png"
  fi
  sleep 0.5
done
wait "$pid" && code=0 || code=$?
echo "exit code: $code"
echo "the game said:"; grep -E "save|Progress" "$out/stderr.txt" | sed 's/^/  /'
echo "saved before the disk filled:"; tr -d ' \n' <"$out/before-fill.json"; echo
echo "the save on the full disk now:"; tr -d ' \n' <"$data/prefs.json"; echo
[ -n "$shot" ] && echo "screenshot: $shot"
