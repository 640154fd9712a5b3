#!/usr/bin/env bash
# Runs every test project. On a fresh Debian machine with only the .NET SDK it first installs what the
# desktop tests need (Xvfb and Mesa) and starts a virtual display when there is none.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGLX_mesa.so' || need+=(libglx-mesa0)
# The window library loads these X client libraries at run time.
for pair in libX11.so.6:libx11-6 libXrandr.so.2:libxrandr2 libXinerama.so.1:libxinerama1 libXcursor.so.1:libxcursor1 \
            libXi.so.6:libxi6 libXext.so.6:libxext6 libXxf86vm.so.1:libxxf86vm1 libXrender.so.1:libxrender1; do
  ldconfig -p 2>/dev/null | grep -q "${pair%%:*}" || need+=("${pair##*:}")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing ${need[*]}"
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi

xvfb_pid=""
if [ -z "${DISPLAY:-}" ]; then
  for n in $(seq 90 120); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$n"
    break
  done
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${DISPLAY#:}" ] && break; sleep 0.1; done
fi
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true' EXIT
export LIBGL_ALWAYS_SOFTWARE=1

dotnet build RushLine.slnx -c Release -nologo -v quiet
dotnet test RushLine.slnx -c Release --no-build -nologo "$@"
