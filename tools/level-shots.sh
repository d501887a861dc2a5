#!/usr/bin/env bash
# Takes a picture of every level in play for the README (docs/screenshots/level-NN.png): the
# level's bot plays from the main menu for SECONDS of game time (default 55, level 1 62, when its
# objective popup has been answered), then the last frame is seen from a few metres in front of
# the killer (--portrait-of-killer), HUD and all.
#
#   tools/level-shots.sh [OUTPUT_DIR] [SECONDS]
#
# Needs: apt-get install -y xvfb xauth. The levels run side by side, each in its own window.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-$root/docs/screenshots}" && cd "${1:-$root/docs/screenshots}" && pwd)"
seconds="${2:-}"

if [ -z "${DISPLAY:-}" ] && [ -z "${HUSHMOOR_SHOTS_INSIDE:-}" ]; then
    dotnet build "$root/src/Hushmoor.Desktop" -c Release -v quiet -nologo >/dev/null
    exec env HUSHMOOR_SHOTS_INSIDE=1 xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$out" ${seconds:+"$seconds"}
fi

game="$root/src/Hushmoor.Desktop/bin/Release/net10.0/Hushmoor"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
pids=()
for level in 1 2 3 4 5 6 7 8 9 10; do
    name="$(printf 'level-%02d.png' "$level")"
    at="${seconds:-$([ "$level" = 1 ] && echo 62 || echo 55)}"
    "$game" --data-dir "$work/$level" --windowed --size 1280x720 --walkthrough "$level" --exit-after "$at" \
        --portrait-of-killer --screenshot "$out/$name" >"$work/$level.log" 2>&1 &
    pids+=($!)
done
for pid in "${pids[@]}"; do wait "$pid" || true; done
ls "$out"/level-*.png
