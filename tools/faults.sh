#!/usr/bin/env bash
# The fault suite: tries to break the game the ways a machine and a player can, and prints a table
# (case, tries, failures, data lost) in markdown, as the README shows it.
#
#   tools/faults.sh           everything (the real game in a virtual X server: several minutes)
#   tools/faults.sh --ci      the rows that take under a minute each (what .ci/run runs)
#   tools/faults.sh --quick   only the store's rows: the damaged-save corpus and kill -9 during saves
#
# Rows: the damaged-save corpus (alone and beside a valid backup); kill -9 at random moments of
# store saves (a console harness, 200 kills); kill -9 of the real game at random moments of a
# level, of its first start and right after a level complete; a reward earned on the ad card and
# then a kill or a stop signal; two games on one data folder; files of the data folder that cannot
# be read (folders, FIFOs, no permission) and a UTF-8 byte order mark; a saved window too large for
# the screen; a full disk; a recorded run replayed headless and in the window (it must reach the
# recorded state and leave the player's data folder alone), a player's own recording, bad
# recordings; bad command lines, output paths and data folders; closed stdout and stderr and a
# missing TMPDIR; SIGQUIT and a lost display; a hanging, a garbage-spewing and a missing video
# player; no display; no sound card.
# Needs: Xvfb (apt-get install xvfb xauth); xdotool for the rows a player's hands drive, and a
# tmpfs mount (root) for the full disk, each row said to be skipped without them.
# Exit 1 when any row has a failure or lost data. Only processes this script started are ended,
# always by their own PID.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
mode="${1:-all}"
game_kills="${FAULT_GAME_KILLS:-6}"
display="${FAULT_DISPLAY:-:63}"

dotnet build "$root/Hushmoor.sln" -c Debug -v quiet -nologo >/dev/null
harness="$root/tools/Hushmoor.Faults/bin/Debug/net10.0/Hushmoor.Faults.dll"
game="$root/src/Hushmoor.Desktop/bin/Debug/net10.0/Hushmoor"
work="$(mktemp -d)"
xvfb=""
mounted=""
failed=0
cleanup() {
    if [ -n "$mounted" ]; then umount "$mounted" 2>/dev/null || true; fi
    if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; fi
    for left in $(leftovers); do kill "$left" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT

# The fake video players write their PIDs here, so what is left of them is found by PID, never by name.
pids="$work/player-pids"
: > "$pids"
alive() { [ -e "/proc/$1" ] && ! grep -q '^State:.*[ZX]' "/proc/$1/status" 2>/dev/null; }
leftovers() { [ -f "$pids" ] || return 0; while read -r p; do if alive "$p"; then echo "$p"; fi; done < "$pids"; }

echo "| case | tries | failures | data lost |"
echo "|---|---|---|---|"
row() { # row NAME TRIES FAILURES LOST
    echo "| $1 | $2 | $3 | $4 |"
    if [ "$3" != 0 ] || [ "$4" != 0 ]; then failed=1; fi
}
skipped() { echo "| $1 | skipped: $2 | | |"; }

dotnet "$harness" store 200 || failed=1
if [ "$mode" = --quick ]; then exit "$failed"; fi

if ! DISPLAY="$display" xdpyinfo >/dev/null 2>&1; then
    Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    sleep 1
fi
export DISPLAY="$display"

ints() { # ints FILE KEY: an int of a prefs.json, 0 when absent, -1 when unreadable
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
traced() { grep -q "Unhandled exception\|   at " "$1"; }
# one_line EXPECTED_CODE CODE ERR: the run ended with the code and said why in exactly one line
one_line() { [ "$2" = "$1" ] && [ "$(wc -l < "$3")" = 1 ] && grep -q "^Hushmoor: " "$3" && ! traced "$3"; }
wait_for() { # wait_for FILE TEXT TENTHS
    for _ in $(seq "$3"); do grep -q "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
    return 1
}
menu() { wait_for "$1/player.log" "Main menu shown" "${2:-300}"; }

# ---- Rows of under a minute each (also run by .ci/run) ----

# Two games on one data folder: the second says so in one line and exits 1; the first goes on and saves.
data="$work/two"
"$game" --data-dir "$data" --exit-after 8 >/dev/null 2>&1 &
first=$!
fails=0; lost=0
if menu "$data"; then
    set +e; "$game" --data-dir "$data" --exit-after 1 >/dev/null 2>"$work/err"; code=$?; set -e
    one_line 1 "$code" "$work/err" && grep -q "another Hushmoor is already running" "$work/err" || fails=$((fails + 1))
else
    fails=$((fails + 1))
fi
set +e; wait "$first"; code=$?; set -e
[ "$code" = 0 ] || fails=$((fails + 1))
[ "$(ints "$data/prefs.json" TotalCoinsEarned)" = 100 ] || lost=1
row "two games on one data folder" 2 "$fails" "$lost"

# Files of the data folder the game cannot read: one line naming the file, exit 1, no wait, left as they were.
unreadable=(prefs.json:folder prefs.json:fifo prefs.json.bak:fifo prefs.json.tmp:folder analytics.jsonl:fifo player.log:fifo player.prev.log:folder)
[ "$(id -u)" != 0 ] && unreadable+=(prefs.json:no-permission)
fails=0; lost=0
for case in "${unreadable[@]}"; do
    name="${case%%:*}"; kind="${case#*:}"; data="$work/unreadable-$name-$kind"
    mkdir -p "$data"
    echo '{"version": 1, "ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 345}, "floats": {}}' > "$data/prefs.json.bak"
    case "$kind" in
        folder) rm -rf "$data/$name"; mkdir "$data/$name" ;;
        fifo) rm -f "$data/$name"; mkfifo "$data/$name" ;;
        no-permission) cp "$data/prefs.json.bak" "$data/prefs.json"; chmod 000 "$data/prefs.json" ;;
    esac
    set +e; timeout 30 "$game" --data-dir "$data" --exit-after 2 >/dev/null 2>"$work/err"; code=$?; set -e
    if ! one_line 1 "$code" "$work/err" || ! grep -q "$data/$name" "$work/err"; then
        fails=$((fails + 1)); echo "  unreadable $name ($kind): exit $code: $(head -c 300 "$work/err")" >&2
    fi
    case "$kind" in
        folder) [ -d "$data/$name" ] || lost=$((lost + 1)) ;;
        fifo) [ -p "$data/$name" ] || lost=$((lost + 1)) ;;
        no-permission) chmod 644 "$data/prefs.json" ;;
    esac
    if ls "$data"/*.damaged-* >/dev/null 2>&1 || { [ "$name" != prefs.json.bak ] && [ "$(ints "$data/prefs.json.bak" TotalCoinsEarned)" != 345 ]; }; then lost=$((lost + 1)); fi
done
row "files of the data folder that cannot be read (folders, FIFOs, no permission)" "${#unreadable[@]}" "$fails" "$lost"

# A prefs.json saved with a UTF-8 byte order mark is read, not set aside.
data="$work/bom"; mkdir -p "$data"
printf '\xef\xbb\xbf{"version": 1, "ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 321}, "floats": {}}' > "$data/prefs.json"
fails=0; lost=0
set +e; timeout 30 "$game" --data-dir "$data" --exit-after 1 >/dev/null 2>&1; code=$?; set -e
[ "$code" = 0 ] && ! ls "$data"/*.damaged-* >/dev/null 2>&1 || fails=1
[ "$(ints "$data/prefs.json" TotalCoinsEarned)" = 321 ] || lost=1
row "prefs.json with a UTF-8 byte order mark" 1 "$fails" "$lost"

# A saved window larger than any screen: ignored with a log line, the game starts.
data="$work/window"; mkdir -p "$data"
echo '{"version": 1, "ints": {"hushmoor.desktop.window-x": 0, "hushmoor.desktop.window-y": 0, "hushmoor.desktop.window-width": 32768, "hushmoor.desktop.window-height": 32768}, "floats": {}}' > "$data/prefs.json"
fails=0
set +e; timeout 30 "$game" --data-dir "$data" --exit-after 2 >/dev/null 2>"$work/err"; code=$?; set -e
{ [ "$code" = 0 ] && grep -q "saved window size 32768x32768" "$data/player.log"; } || fails=1
row "a saved window of 32768x32768" 1 "$fails" 0

# Bad recordings: one line, exit 2, within 30 s and without a trace.
rec="$work/recordings"; mkdir -p "$rec/folder"
header='{"hushmoor-recording":1,"seed":5,"scripted":false}'
printf '%s\n{"t":2000000000,"end":"x"}\n' "$header" > "$rec/endless.jsonl"
printf '%s\n{"t":1,"in":{"b":[],"k":[],"a":{"Joystick Move X":1e308},"h":false}}\n' "$header" > "$rec/huge-number.jsonl"
printf '%s\n{"t":1,"in":{"b":[],"k":["Teleport"],"a":{},"h":false}}\n' "$header" > "$rec/unknown-key.jsonl"
printf 'not json\n' > "$rec/garbage.jsonl"
: > "$rec/empty.jsonl"
truncate -s 164M "$rec/large.jsonl"
python3 -c 'import sys; sys.stdout.write(sys.argv[1] + "\n{\"t\":1,\"dialog\":\"" + "x" * (5 << 20) + "\"}\n")' "$header" > "$rec/long-line.jsonl"
mkfifo "$rec/fifo.jsonl"
bad_recordings=("$rec/endless.jsonl" "$rec/huge-number.jsonl" "$rec/unknown-key.jsonl" "$rec/garbage.jsonl" "$rec/empty.jsonl"
    "$rec/large.jsonl" "$rec/long-line.jsonl" "$rec/fifo.jsonl" "$rec/folder" /dev/zero "$rec/none.jsonl")
fails=0
for file in "${bad_recordings[@]}"; do
    for how in --headless ""; do
        # shellcheck disable=SC2086 # an empty $how is no argument
        set +e; timeout 30 "$game" --replay "$file" $how >/dev/null 2>"$work/err"; code=$?; set -e
        one_line 2 "$code" "$work/err" || { fails=$((fails + 1)); echo "  bad recording $file $how: exit $code" >&2; }
    done
done
row "bad recordings, headless and in the window" "$((${#bad_recordings[@]} * 2))" "$fails" 0

# Bad command lines, output paths and data folders: one line on stderr, exit 2, never a trace.
mkdir -p "$work/bad"; : > "$work/bad/file"
bad=(
    "--fullscreen" "play" "--size wide" "--size 100x100" "--size 99999x99999" "--size"
    "--exit-after 0" "--exit-after NaN" "--exit-after -1" "--walkthrough 0" "--walkthrough 11"
    "--walkthrough 1 --walkthrough-fail 1" "--data-dir" "--screenshot" "--screenshot $work/bad"
    "--screenshot $work/bad/file/x.png" "--screenshot /proc/x.png" "--screenshot /dev/full" "--screenshot $work/bad/x.bmp"
    "--record" "--record $work/bad" "--record /dev/full" "--record $work/bad/missing/run.jsonl" "--record /proc/run.jsonl"
    "--frame-log $work/bad" "--frame-log /dev/full" "--frame-log $work/bad/missing/frames.csv" "--frame-log /proc/frames.csv"
    "--replay" "--replay $work/bad/file" "--replay $work/none.jsonl" "--headless"
    "--data-dir $work/bad/file" "--data-dir $work/bad/file/inner"
)
fails=0
for args in "${bad[@]}"; do
    # shellcheck disable=SC2086
    set +e; timeout 30 "$game" $args >"$work/out" 2>"$work/err"; code=$?; set -e
    if [ "$code" != 2 ] || traced "$work/err" || ! grep -q "^Hushmoor: " "$work/err"; then
        fails=$((fails + 1)); echo "  bad command line '$args': exit $code" >&2
    fi
done
[ ! -e "$work/bad/missing" ] || { fails=$((fails + 1)); echo "  an output path's missing folder was made" >&2; }
row "bad command lines, output paths and unusable data folders" "${#bad[@]}" "$fails" 0

# Closed stdout or stderr, a missing TMPDIR: the same exit as otherwise, never a trace.
fails=0
set +e
"$game" --help >&- 2>"$work/err"; [ $? = 0 ] && ! traced "$work/err" || fails=$((fails + 1))
"$game" --bogus 2>&-; [ $? = 2 ] || fails=$((fails + 1))
"$game" --help >&- 2>&-; [ $? = 0 ] || fails=$((fails + 1))
"$game" --data-dir "$work/closed" --exit-after 2 >&- 2>&-; [ $? = 0 ] || fails=$((fails + 1))
TMPDIR="$work/no-such-tmp" timeout 60 "$game" --walkthrough 1 --exit-after 1 >/dev/null 2>"$work/err"; [ $? = 3 ] && ! traced "$work/err" || fails=$((fails + 1))
set -e
row "closed stdout and stderr, a missing TMPDIR" 5 "$fails" 0

# SIGQUIT saves and exits 0, like SIGTERM.
data="$work/quit"
# A background job of a script starts with SIGINT and SIGQUIT ignored; a player's terminal does not.
env --default-signal=INT,QUIT "$game" --data-dir "$data" >/dev/null 2>&1 &
pid=$!
fails=0; lost=0
if menu "$data"; then
    before="$(stat -c %y "$data/prefs.json" 2>/dev/null || echo 0)"
    sleep 1.1
    kill -QUIT "$pid"
else
    fails=1; kill "$pid"
fi
set +e; wait "$pid"; code=$?; set -e
[ "$code" = 0 ] || fails=1
[ "$(stat -c %y "$data/prefs.json" 2>/dev/null || echo 0)" != "${before:-0}" ] || lost=1
row "SIGQUIT" 1 "$fails" "$lost"

# A lost display: the X server the game runs on is ended; the game saves on the way out.
data="$work/lost"; fails=0; lost=0
exec 3<> <(:)
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
own=$!
read -r -t 10 number <&3 || number=""
exec 3>&-
if [ -n "$number" ]; then
    DISPLAY=":$number" "$game" --data-dir "$data" >/dev/null 2>"$work/err" &
    pid=$!
    menu "$data" || fails=1
    kill "$own"
    set +e; timeout 30 tail --pid="$pid" -f /dev/null; wait "$pid"; code=$?; set -e
    { [ "$code" = 1 ] && grep -q "the display was lost; progress was saved" "$work/err"; } || fails=1
    grep -q "The display was lost" "$data/player.log" || lost=1
else
    kill "$own" 2>/dev/null || true
    fails=1
fi
row "the display lost mid-run" 1 "$fails" "$lost"

# A replay in the window without --data-dir: the player's own data folder is not touched.
home="$work/player-home"; mkdir -p "$home/Hushmoor"
echo '{"version": 1, "ints": {"FirstTimeEntry": 1, "TotalCoinsEarned": 999}, "floats": {}}' > "$home/Hushmoor/prefs.json"
echo 'info	the player'"'"'s own log' > "$home/Hushmoor/player.log"
echo '{"source": "engine", "name": "mine"}' > "$home/Hushmoor/analytics.jsonl"
printf '%s\n{"t":1,"in":{"b":[],"k":[],"a":{},"h":false}}\n{"t":240,"end":"x"}\n' "$header" > "$rec/short.jsonl"
sums="$(cd "$home/Hushmoor" && sha256sum prefs.json player.log analytics.jsonl)"
set +e; XDG_DATA_HOME="$home" timeout 60 "$game" --replay "$rec/short.jsonl" >/dev/null 2>"$work/err"; code=$?; set -e
fails=0
{ [ "$code" = 4 ] || [ "$code" = 0 ]; } && ! traced "$work/err" || fails=1
[ "$(cd "$home/Hushmoor" && sha256sum prefs.json player.log analytics.jsonl)" = "$sums" ] && [ "$(ls "$home/Hushmoor")" = "$(printf 'analytics.jsonl\nplayer.log\nprefs.json')" ] || fails=1
row "a window replay leaves the player's data folder alone" 1 "$fails" 0

if [ "$mode" = --ci ]; then exit "$failed"; fi

# ---- The long rows ----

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

# kill -9 at random moments of the first start: the flag is never saved without its 100 coins.
fails=0; lost=0; tries=8
for i in $(seq "$tries"); do
    data="$work/first-$i"
    "$game" --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    # Around the main scene's first start, which comes once the splash is over.
    sleep "$(python3 -c 'import random; print(round(random.uniform(2, 10), 2))')"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    flag_without_coins() { [ -f "$data/prefs.json" ] && [ "$(ints "$data/prefs.json" FirstTimeEntry)" = 1 ] && [ "$(ints "$data/prefs.json" TotalCoinsEarned)" != 100 ]; }
    if flag_without_coins; then lost=$((lost + 1)); fi
    clean_start "$data" || fails=$((fails + 1))
    if flag_without_coins; then lost=$((lost + 1)); fi
done
row "kill -9 at a random moment of the first start" "$tries" "$fails" "$lost"

# kill -9 right after the level complete screen pays its coins: the unlock is in the same write.
fails=0; lost=0; tries=4
for i in $(seq "$tries"); do
    data="$work/complete-$i"
    "$game" --data-dir "$data" --walkthrough 1 --exit-after 300 >/dev/null 2>&1 &
    pid=$!
    for _ in $(seq 1200); do [ "$(ints "$data/prefs.json" TotalCoinsEarned 2>/dev/null)" -ge 200 ] 2>/dev/null && break; sleep 0.05; done
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    clean_start "$data" || fails=$((fails + 1))
    [ "$(ints "$data/prefs.json" TotalCoinsEarned)" -ge 200 ] && [ "$(ints "$data/prefs.json" UnlockedLevel)" -ge 2 ] || lost=$((lost + 1))
done
row "kill -9 right after a level complete" "$tries" "$fails" "$lost"

# A reward earned on the ad card ("Reward earned" shown), then a kill or a stop signal before the card is closed.
if command -v xdotool >/dev/null 2>&1; then
    fails=0; lost=0; signals=(KILL TERM INT HUP)
    for signal in "${signals[@]}"; do
        data="$work/reward-$signal"
        env --default-signal=INT,QUIT "$game" --data-dir "$data" --size 1280x720 >/dev/null 2>&1 &
        pid=$!
        sleep 2; xdotool key space
        # Consent, then the brightness screen, then the shop's video.
        if wait_for "$data/player.log" "consent\|Terms" 80 || true; then sleep 1; fi
        xdotool mousemove 480 462 mousedown 1 sleep 0.15 mouseup 1; sleep 3
        xdotool mousemove 640 560 mousedown 1 sleep 0.15 mouseup 1; sleep 1.5
        menu "$data" 100 || true
        wait_for "$data/player.log" "rewardedVideo Unity Ad is ready" 200 || true
        xdotool mousemove 253 456 mousedown 1 sleep 0.15 mouseup 1; sleep 2
        xdotool mousemove 640 448 mousedown 1 sleep 0.15 mouseup 1; sleep 1
        # A click lost to a screen still opening is given again.
        grep -q "Priority Ad on Element was sucessfull" "$data/player.log" || xdotool mousemove 640 448 mousedown 1 sleep 0.15 mouseup 1
        sleep 7  # the video plays to its end: "Reward earned"
        kill "-$signal" "$pid" 2>/dev/null || true
        wait "$pid" 2>/dev/null || true
        if grep -q "Priority Ad on Element was sucessfull" "$data/player.log"; then
            [ "$(ints "$data/prefs.json" TotalCoinsEarned)" -ge 200 ] || lost=$((lost + 1))
        else
            fails=$((fails + 1)); echo "  reward $signal: no rewarded video was shown" >&2
        fi
    done
    row "a reward earned on the ad card, then kill -9, SIGTERM, SIGINT or SIGHUP" "${#signals[@]}" "$fails" "$lost"
else
    skipped "a reward earned on the ad card, then a kill or a signal" "xdotool is not installed"
fi

# A full disk: the data folder on a tmpfs with a few KB left. The game runs, says so once, and
# keeps the last save and its backup; no empty temporary file is left.
tmpfs="$work/tmpfs"; mkdir -p "$tmpfs"
if [ "$(id -u)" = 0 ] && mount -t tmpfs -o size=2m tmpfs "$tmpfs" 2>/dev/null; then
    mounted="$tmpfs"
    data="$tmpfs/data"
    fails=0; lost=0
    "$game" --data-dir "$data" --exit-after 1 >/dev/null 2>&1 || fails=$((fails + 1))
    "$game" --data-dir "$data" --exit-after 1 >/dev/null 2>&1 || fails=$((fails + 1))
    saved="$(sha256sum < "$data/prefs.json")"; backup="$(sha256sum < "$data/prefs.json.bak")"
    for left in 8 0; do
        rm -f "$tmpfs/filler"
        free=$(( $(stat -f -c '%a*%S' "$tmpfs") ))
        fallocate -l $(( free - left * 1024 )) "$tmpfs/filler" 2>/dev/null || head -c $(( free - left * 1024 )) /dev/zero > "$tmpfs/filler" 2>/dev/null || true
        set +e; timeout 60 "$game" --data-dir "$data" --exit-after 3 >/dev/null 2>"$work/err"; code=$?; set -e
        if [ "$code" != 0 ] || traced "$work/err" || [ -e "$data/prefs.json.tmp" ]; then
            fails=$((fails + 1)); echo "  full disk ($left KB): exit $code $(head -c 300 "$work/err")" >&2
        fi
        [ "$(grep -c "cannot be written" "$work/err")" -le 1 ] || fails=$((fails + 1))
        { [ "$(sha256sum < "$data/prefs.json")" = "$saved" ] && [ "$(sha256sum < "$data/prefs.json.bak")" = "$backup" ]; } || lost=$((lost + 1))
    done
    rm -f "$tmpfs/filler"
    umount "$tmpfs"; mounted=""
    row "a full disk (8 KB and 0 KB left)" 2 "$fails" "$lost"
else
    skipped "a full disk" "no tmpfs could be mounted (needs root)"
fi

# A recorded run of level 1, replayed without a window and in one, reaches the state it recorded.
"$game" --data-dir "$work/recorded" --walkthrough 1 --record "$work/level1.jsonl" >/dev/null 2>&1 || true
fails=0
"$game" --replay "$work/level1.jsonl" --headless >/dev/null 2>&1 || fails=$((fails + 1))
"$game" --data-dir "$work/replayed" --replay "$work/level1.jsonl" >/dev/null 2>&1 || fails=$((fails + 1))
[ ! -e "$work/replayed/prefs.json" ] || fails=$((fails + 1))
row "replay of a recorded level 1 run, headless and in the window" 2 "$fails" 0

# A player's own recording (keys and mouse through the window: consent, brightness, menu, into
# level 1, walking, pausing), replayed headless.
if command -v xdotool >/dev/null 2>&1; then
    data="$work/player"
    "$game" --data-dir "$data" --size 1280x720 --record "$work/player.jsonl" --exit-after 40 >/dev/null 2>&1 &
    pid=$!
    sleep 2; xdotool key space; sleep 3
    xdotool mousemove 480 462 mousedown 1 sleep 0.15 mouseup 1; sleep 4
    xdotool mousemove 490 493 mousedown 1 sleep 0.1 mousemove 600 493 sleep 0.2 mouseup 1; sleep 0.5
    xdotool mousemove 640 560 mousedown 1 sleep 0.15 mouseup 1; sleep 2
    xdotool mousemove 305 245 mousedown 1 sleep 0.15 mouseup 1; sleep 12
    xdotool keydown Return sleep 0.1 keyup Return; sleep 1
    xdotool keydown w sleep 3 keyup w; xdotool mousemove_relative -- 300 0; xdotool keydown w sleep 2 keyup w
    xdotool keydown Escape sleep 0.1 keyup Escape
    wait "$pid" || true
    fails=0
    "$game" --replay "$work/player.jsonl" --headless >/dev/null 2>&1 || fails=1
    row "a player's own recording replayed headless" 1 "$fails" 0
else
    skipped "a player's own recording replayed headless" "xdotool is not installed"
fi

# Video players that hang, spew garbage or are missing: the menu within 5 s of game time, nothing left running.
mkdir -p "$work/hang" "$work/garbage" "$work/empty"
printf '#!/bin/sh\necho $$ >> "%s"\nexec sleep 600\n' "$pids" > "$work/hang/ffmpeg"
printf '#!/bin/sh\necho $$ >> "%s"\nexec head -c 999999999913 /dev/urandom\n' "$pids" > "$work/garbage/ffmpeg"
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
fails=0; one_line 1 "$code" "$work/err" || fails=1
row "no display" 1 "$fails" 0

# No sound card: ALSA pointed at a card that is not there; the game runs silent.
mkdir -p "$work/nosound-home"
echo 'pcm.!default { type hw card 99 }' > "$work/nosound-home/.asoundrc"
set +e; HOME="$work/nosound-home" "$game" --data-dir "$work/nosound" --exit-after 6 >/dev/null 2>&1; code=$?; set -e
fails=0; { [ "$code" = 0 ] && grep -q "Main menu shown" "$work/nosound/player.log" && ! grep -q "^error" "$work/nosound/player.log"; } || fails=1
row "no sound card" 1 "$fails" 0

exit "$failed"
