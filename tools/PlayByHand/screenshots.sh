#!/usr/bin/env bash
# Plays the first branch and the settings by hand in the desktop window from a first launch and writes a numbered
# PNG at each step.
# usage: tools/PlayByHand/screenshots.sh [OUT_DIR] [branches|settings|items|serving-bars|rewards|shop|look|shapes|tutorial|stays|chapter-two]
# With "branches" it shows the quest, branch, brand and landmark screens instead, with "settings" the settings alone,
# with "items" the equipment screens, with "serving-bars" the serving-bar cafe of branch 1 and the serving-bar
# restaurant of branch 2, with "rewards" the boost and reward screens (staff boost, boost tokens, ad revenue bonus,
# random gold offer, offline revenue, daily reward), with "shop" the shop, box opening and the door-to-door merchant,
# with "look" the first view and every branch built and running at the default view, with "shapes" the game in
# short, squarish and portrait windows, with "tutorial" a new game led through chapter one's tutorial, with
# "chapter-two" that game led on through chapter two on the second branch, with "stays" the inn, guest rooms, spa and
# tea tables of branch 3 and the surf boards of branch 4.
# Without a display (DISPLAY and WAYLAND_DISPLAY unset) the window opens under xvfb-run. Honours ISOLATED_BUILD_DIR.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-/tmp/cozy-inn-play-by-hand}
run_name=${2:-}

dotnet build "$root/tools/PlayByHand/PlayByHand.csproj" --nologo -v quiet
if [[ -n "${ISOLATED_BUILD_DIR:-}" ]]; then
    program="$ISOLATED_BUILD_DIR/bin/PlayByHand/Debug/net10.0/PlayByHand.dll"
else
    program="$root/tools/PlayByHand/bin/Debug/net10.0/PlayByHand.dll"
fi

run=()
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
    run=(xvfb-run -a -s "-screen 0 1280x800x24")
fi

mkdir -p "$out"
"${run[@]}" dotnet "$program" "$out" $run_name
