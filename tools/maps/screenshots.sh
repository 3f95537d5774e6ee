#!/usr/bin/env bash
# Renders each branch map in the desktop window, as a new player sees it, and writes one PNG per branch.
# usage: tools/maps/screenshots.sh [OUT_DIR] [FRAMES]
# Without a display (DISPLAY and WAYLAND_DISPLAY unset) the window opens under xvfb-run. Honours ISOLATED_BUILD_DIR.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-/tmp/cozy-inn-maps}
# The loading screen takes a little over a second of paced steps, so the game needs a few hundred frames to show.
frames=${2:-300}

dotnet build "$root/src/Desktop/Desktop.csproj" --nologo -v quiet
if [[ -n "${ISOLATED_BUILD_DIR:-}" ]]; then
    program="$ISOLATED_BUILD_DIR/bin/Desktop/Debug/net10.0/CozyInn.dll"
else
    program="$root/src/Desktop/bin/Debug/net10.0/CozyInn.dll"
fi

run=()
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
    run=(xvfb-run -a -s "-screen 0 1280x720x24")
fi

mkdir -p "$out"
for branch in 0 1 2 3 4 5; do
    data="$out/data-$branch"
    rm -rf "$data"
    "${run[@]}" dotnet "$program" --dev --branch "$branch" --frames "$frames" --screenshot "$out/branch-$branch.png" --data-dir "$data" > "$out/branch-$branch.log" 2>&1
    echo "$out/branch-$branch.png"
done
