#!/usr/bin/env bash
# The fault suite: tries to break the game the ways a machine and a player can, and prints a table
# (case, tries, failures, data lost) in markdown, as the README shows it.
#
#   tools/faults.sh           everything (the real game in a virtual X server: a few minutes)
#   tools/faults.sh --quick   only the store's rows: the damaged-save corpus and kill -9 during saves
#
# Rows: the damaged-save corpus (alone and beside a valid backup); kill -9 at random moments of
# store saves (a console harness, 200 kills); kill -9 of the real game at random moments of a
# level and right after a level complete; a recorded run replayed headless and in the window (it
# must reach the recorded state and leave the data folder's save alone); bad command lines and
# unusable data folders; a hanging,
# a garbage-spewing and a missing video player; no display; no sound card.
# Needs: Xvfb (apt-get install xvfb xauth). Exit 1 when any row has a failure or lost data.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
quick=0; [ "${1:-}" = "--quick" ] && quick=1
game_kills="${FAULT_GAME_KILLS:-6}"
display=":63"

dotnet build "$root/Hushmoor.sln" -c Debug -v quiet -nologo >/dev/null
harness="$root/tools/Hushmoor.Faults/bin/Debug/net10.0/Hushmoor.Faults.dll"
game="$root/src/Hushmoor.Desktop/bin/Debug/net10.0/Hushmoor"
work="$(mktemp -d)"
xvfb=""
failed=0
# The fake video players run under names of their own, so what is left of them can be told apart.
hang_marker="sleep 613.13"
garbage_marker="head -c 999999999913 /dev/urandom"
leftovers() { pgrep -f "$hang_marker|$garbage_marker" || true; }
cleanup() {
    if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; fi
    for left in $(leftovers); do kill "$left" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT

echo "| case | tries | failures | data lost |"
echo "|---|---|---|---|"
row() { # row NAME TRIES FAILURES LOST
    echo "| $1 | $2 | $3 | $4 |"
    if [ "$3" != 0 ] || [ "$4" != 0 ]; then failed=1; fi
}

dotnet "$harness" store 200 || failed=1
if [ "$quick" = 1 ]; then exit "$failed"; fi

if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    sleep 1
fi
export DISPLAY="$display"

ints() { # ints FILE KEY: an int of a prefs.json, 0 when absent
    python3 -c 'import json,sys
try: print(json.load(open(sys.argv[1]))["ints"].get(sys.argv[2], 0))
except Exception: print(-1)' "$1" "$2"
}
clean_start() { # clean_start DATA: the next start finds no damage and reads the saves
    local log
    "$game" --data-dir "$1" --exit-after 0.5 >/dev/null 2>&1 || return 1
    log="$1/player.log"
    ! grep -q "^error" "$log" && ! ls "$1"/*.damaged-* >/dev/null 2>&1
}

# kill -9 of the real game while the level 1 bot plays, at a random moment of its run.
fails=0; lost=0
for i in $(seq "$game_kills"); do
    data="$work/kill-$i"
    "$game" --data-dir "$data" --walkthrough 1 >/dev/null 2>&1 &
    pid=$!
    sleep "$(python3 -c 'import random; print(round(random.uniform(4, 95), 2))')"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    coins="$(ints "$data/prefs.json" TotalCoinsEarned)"
    completed=0; grep -q '"Level Complete"' "$data/analytics.jsonl" 2>/dev/null && completed=1
    clean_start "$data" || fails=$((fails + 1))
    after="$(ints "$data/prefs.json" TotalCoinsEarned)"
    # Coins are paid at once: 100 on the first start, 100 more when level 1 is complete.
    if [ "$after" -lt "$coins" ] || { [ "$completed" = 1 ] && [ "$after" -lt 200 ]; }; then lost=$((lost + 1)); fi
done
row "kill -9 of the game at a random moment of level 1" "$game_kills" "$fails" "$lost"

# kill -9 right after the level complete screen pays its coins.
data="$work/complete"
"$game" --data-dir "$data" --walkthrough 1 --exit-after 300 >/dev/null 2>&1 &
pid=$!
for _ in $(seq 1200); do grep -q '"Level Complete"' "$data/analytics.jsonl" 2>/dev/null && break; sleep 0.1; done
kill -9 "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
fails=0; lost=0
clean_start "$data" || fails=1
[ "$(ints "$data/prefs.json" TotalCoinsEarned)" -ge 200 ] && [ "$(ints "$data/prefs.json" UnlockedLevel)" -ge 2 ] || lost=1
row "kill -9 right after a level complete" 1 "$fails" "$lost"

# A recorded run of level 1, replayed without a window and in one, reaches the state it recorded.
"$game" --data-dir "$work/recorded" --walkthrough 1 --record "$work/level1.jsonl" >/dev/null 2>&1 || true
fails=0
"$game" --replay "$work/level1.jsonl" --headless >/dev/null 2>&1 || fails=$((fails + 1))
"$game" --data-dir "$work/replayed" --replay "$work/level1.jsonl" >/dev/null 2>&1 || fails=$((fails + 1))
[ ! -e "$work/replayed/prefs.json" ] || fails=$((fails + 1))
row "replay of a recorded level 1 run, headless and in the window" 2 "$fails" 0

# Bad command lines and data folders: one line on stderr, exit 2, never a trace.
mkdir -p "$work/bad"; : > "$work/bad/file"; mkdir -p "$work/bad/logdir/player.log"
bad=(
    "--fullscreen" "play" "--size wide" "--size 100x100" "--size 99999x99999" "--size"
    "--exit-after 0" "--exit-after NaN" "--exit-after -1" "--walkthrough 0" "--walkthrough 11"
    "--walkthrough 1 --walkthrough-fail 1" "--data-dir" "--screenshot" "--screenshot $work/bad"
    "--screenshot $work/bad/file/x.png" "--screenshot /proc/x.png" "--record" "--record $work/bad"
    "--replay" "--replay $work/bad/file" "--replay $work/none.jsonl" "--headless"
    "--data-dir $work/bad/file" "--data-dir $work/bad/file/inner" "--data-dir $work/bad/logdir"
)
fails=0
for args in "${bad[@]}"; do
    # shellcheck disable=SC2086
    set +e; timeout 30 "$game" $args >"$work/out" 2>"$work/err"; code=$?; set -e
    if [ "$code" != 2 ] || grep -q "Unhandled exception\|   at " "$work/err" || ! grep -q "^Hushmoor: " "$work/err"; then
        fails=$((fails + 1)); echo "  bad command line '$args': exit $code" >&2
    fi
done
row "bad command lines and unusable data folders" "${#bad[@]}" "$fails" 0

# Video players that hang, spew garbage or are missing: the menu within 5 s of game time, nothing left running.
mkdir -p "$work/hang" "$work/garbage" "$work/empty"
printf '#!/bin/sh\nexec %s\n' "$hang_marker" > "$work/hang/ffmpeg"
printf '#!/bin/sh\nexec %s\n' "$garbage_marker" > "$work/garbage/ffmpeg"
chmod +x "$work/hang/ffmpeg" "$work/garbage/ffmpeg"
for player in hang garbage empty; do
    data="$work/video-$player"
    path="$work/$player:/usr/bin:/bin"; [ "$player" = empty ] && path="$work/empty"
    set +e; PATH="$path" "$game" --data-dir "$data" --exit-after 6 >/dev/null 2>&1; code=$?; set -e
    shown="$(grep -o 'at [0-9.]* s of game time' "$data/player.log" 2>/dev/null | grep -o '[0-9.]*' || echo 99)"
    fails=0
    [ "$code" = 0 ] || fails=1
    awk -v s="$shown" 'BEGIN { exit !(s <= 5) }' || fails=1
    [ -z "$(leftovers)" ] || fails=1
    row "video player: $player (menu at ${shown} s of game time)" 1 "$fails" 0
done

# No display: one line, exit 1.
set +e; env -u DISPLAY -u WAYLAND_DISPLAY "$game" --data-dir "$work/nodisplay" >/dev/null 2>"$work/err"; code=$?; set -e
fails=0; { [ "$code" = 1 ] && [ "$(wc -l < "$work/err")" = 1 ]; } || fails=1
row "no display" 1 "$fails" 0

# No sound card: ALSA pointed at a card that is not there; the game runs silent.
mkdir -p "$work/nosound-home"
echo 'pcm.!default { type hw card 99 }' > "$work/nosound-home/.asoundrc"
set +e; HOME="$work/nosound-home" "$game" --data-dir "$work/nosound" --exit-after 6 >/dev/null 2>&1; code=$?; set -e
fails=0; { [ "$code" = 0 ] && grep -q "Main menu shown" "$work/nosound/player.log" && ! grep -q "^error" "$work/nosound/player.log"; } || fails=1
row "no sound card" 1 "$fails" 0

exit "$failed"
