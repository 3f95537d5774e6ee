#!/usr/bin/env bash
# Plays the first branch by hand in the desktop window from a new game and writes a numbered PNG at each step; with
# --serving-bars, the serving-bar kinds on branches 1 and 2 instead.
# usage: tools/PlayByHand/screenshots.sh [OUT_DIR] [--serving-bars]
# Without a display (DISPLAY and WAYLAND_DISPLAY unset) the window opens under xvfb-run. Honours ISOLATED_BUILD_DIR.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-/tmp/cozy-inn-play-by-hand}

dotnet build "$root/tools/PlayByHand/PlayByHand.csproj" --nologo -v quiet
if [[ -n "${ISOLATED_BUILD_DIR:-}" ]]; then
    program="$ISOLATED_BUILD_DIR/bin/PlayByHand/Debug/net10.0/PlayByHand.dll"
else
    program="$root/tools/PlayByHand/bin/Debug/net10.0/PlayByHand.dll"
fi

run=()
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
    run=(xvfb-run -a -s "-screen 0 1280x720x24")
fi

mkdir -p "$out"
"${run[@]}" dotnet "$program" "$out" "${@:2}"
