#!/usr/bin/env bash
# Regenerates the README's screenshots (docs/screenshots/*.png) from the real window, played with
# real mouse and keyboard input under a virtual X server: the splash video, the consent dialog,
# the brightness screen, every menu screen with the Controls and Accessibility pages, the rate
# dialog, a rewarded house ad, the loading screen, a level in play, the pause screen, the level
# complete screen reached by the level's walkthrough bot, and the level failed screen reached by
# its losing bot.
#
#   tools/screenshots.sh [OUTPUT_DIR]      (default: docs/screenshots)
#
# Needs: apt-get install -y xvfb xauth xdotool imagemagick (ffmpeg for the splash shot).
# Positions are in the 1280x720 window; waits are bounded, and ads are closed when one shows.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-$root/docs/screenshots}" && cd "${1:-$root/docs/screenshots}" && pwd)"

if [ -z "${HUSHMOOR_SHOTS_INSIDE:-}" ]; then
    dotnet build "$root/src/Hushmoor.Desktop" -c Release -v quiet -nologo >/dev/null
    exec env HUSHMOOR_SHOTS_INSIDE=1 xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$out"
fi

game="$root/src/Hushmoor.Desktop/bin/Release/net10.0/Hushmoor"
work="$(mktemp -d)"
pid=""
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT

start() { # start DATA_DIR [ARGS...]: a fresh game, once its window is up
    local data="$1"; shift
    "$game" --data-dir "$data" --size 1280x720 --exit-after 900 "$@" >"$work/game.log" 2>&1 &
    pid=$!
    timeout 30 xdotool search --sync --name '^Hushmoor$' >/dev/null
}
stop() { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; pid=""; }
shot() { import -window root "$out/$1.png"; echo "  $1.png"; }
# A press shorter than a frame can be missed by the window, so every press is held briefly.
click() { xdotool mousemove "$1" "$2" sleep 0.05 mousedown 1 sleep 0.1 mouseup 1; sleep 0.3; }
key() { xdotool keydown "$1" sleep 0.1 keyup "$1"; sleep 0.3; }
pixel() { import -window root "$work/probe.png"; convert "$work/probe.png" -format "%[pixel:p{$1,$2}]" info:; }
wait_pixel() { # wait_pixel X Y COLOUR SECONDS: true once the pixel shows the colour
    local until=$((SECONDS + $4))
    while [ $SECONDS -lt $until ]; do [ "$(pixel "$1" "$2")" = "$3" ] && return 0; sleep 0.25; done
    return 1
}
wait_crosshair() { # wait_crosshair SECONDS: true once the pale crosshair dot is at the window's centre
    local until=$((SECONDS + $1)) r g b
    while [ $SECONDS -lt $until ]; do
        import -window root "$work/probe.png"
        IFS=',' read -r r g b <<<"$(convert "$work/probe.png" -format '%[fx:int(255*p{640,360}.r)],%[fx:int(255*p{640,360}.g)],%[fx:int(255*p{640,360}.b)]' info:)"
        [ "$r" -gt 180 ] && [ "$g" -gt 170 ] && [ "$b" -gt 150 ] && return 0
        sleep 0.25
    done
    return 1
}
# A house ad's Close button, once it can be pressed.
close_ad() { if wait_pixel 1230 100 "srgb(63,63,71)" "$1"; then click 1146 72; sleep 0.6; fi; }

echo "menus, ads and a level in play:"
start "$work/menus"
sleep 1.6; shot splash
wait_pixel 400 470 "srgb(107,30,25)" 20 || true; sleep 0.5; shot dialog-consent
click 480 461; sleep 1.5; shot brightness
key Return; sleep 0.8; shot menu-main
click 253 316; sleep 2.5; shot menu-levels
click 273 600; sleep 0.8
click 253 386; sleep 1.8; shot menu-characters
click 127 68; sleep 1.2
click 253 456; sleep 1.2; shot menu-shop
click 640 450; sleep 2.2; shot ad-rewarded
close_ad 8; click 640 581; sleep 0.8
click 253 526; sleep 1.2; shot menu-settings
click 387 580; sleep 0.8; shot settings-controls
key Escape; sleep 0.5
click 893 580; sleep 0.8; shot settings-accessibility
key Escape; sleep 0.5
click 640 580; sleep 2
click 163 591; sleep 1; shot dialog-rate
click 797 461; sleep 1
click 280 250; sleep 0.9; shot loading
# Control comes after the opening cutscene: the crosshair shows at the centre.
wait_crosshair 60
# The first objective comes up with control; its OK answers it.
sleep 1.5; click 640 486; sleep 1.5
xdotool keydown w sleep 1.2 keyup w; sleep 0.5; shot play
key Escape; close_ad 5; sleep 1; shot pause
stop

echo "the level complete screen, reached by the level 1 walkthrough:"
start "$work/walk" --walkthrough 1
until grep -q '"Level Complete"' "$work/walk/analytics.jsonl" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || { echo "the walkthrough stopped early" >&2; exit 1; }
    sleep 1
done
close_ad 5; sleep 3.5; shot level-complete
stop

echo "the level failed screen, reached by the level 1 losing run:"
start "$work/lose" --walkthrough-fail 1
until grep -q '"Level Failed"' "$work/lose/analytics.jsonl" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || { echo "the losing run stopped early" >&2; exit 1; }
    sleep 1
done
close_ad 5; sleep 3.5; shot level-failed
stop
