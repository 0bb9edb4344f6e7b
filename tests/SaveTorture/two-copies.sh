#!/usr/bin/env bash
# Two copies of the game (the build with test hooks) on one data folder under Xvfb, both tapping
# (xdotool) and saving (the menu's save every half second) for a minute, while the save file is
# read over and over: every read must be one whole save, and neither copy may print a failed save.
# usage: tests/SaveTorture/two-copies.sh [SECONDS]   (run from the worktree root after a Debug build)
set -euo pipefail
seconds="${1:-60}"
game="src/Desktop/bin/Debug/net10.0/RoomEscape.Desktop.dll"
[[ -f "$game" ]] || { echo "build first: dotnet build src/Desktop" >&2; exit 2; }
work="$(mktemp -d)"
data="$work/data"
display=":$((RANDOM % 400 + 300))"
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1
export DISPLAY="$display" ALSA_CONFIG_PATH="$work/alsa.conf"
printf 'pcm.!default { type null }\n' > "$ALSA_CONFIG_PATH"

frames=$((seconds * 60))
steps=""
for ((f = 30; f < frames; f += 30)); do steps+="$f:call=MovesWindow.Save,"; done
steps="${steps%,}"
start_copy() {
  dotnet "$game" --scene room1 --call MovesWindow.CloseStory --call MovesWindow.CloseHowtoplay \
    --data-dir "$data" --fps 60 --frames "$frames" --window-steps "$steps" >"$work/out$1.txt" 2>"$work/err$1.txt" &
}
start_copy 1
first=$!
sleep 2
start_copy 2
second=$!
sleep 3

# Every read of the save while both run is one whole save of this format with all 256 flags.
python3 - "$data/preferences.json" "$work/reads.txt" "$first" "$second" <<'PY' &
import json, os, sys, time
path, out, pids = sys.argv[1], sys.argv[2], [int(p) for p in sys.argv[3:]]
def alive(pid):
    try:
        os.kill(pid, 0)
        return True
    except OSError:
        return False
reads = torn = 0
while any(alive(p) for p in pids):
    try:
        with open(path, "rb") as f:
            save = json.loads(f.read())
        reads += 1
        if save.get("format") != 2 or sum(k.startswith("flag") for k in save["values"]) != 256:
            torn += 1
    except FileNotFoundError:
        pass
    except (ValueError, KeyError):
        reads += 1
        torn += 1
    time.sleep(0.005)
open(out, "w").write(f"{reads} {torn}\n")
PY
reader=$!

# Place the two windows side by side, then tap in both at random places until they end.
mapfile -t windows < <(xdotool search --onlyvisible --name "." 2>/dev/null | head -2)
[[ ${#windows[@]} -eq 2 ]] && { xdotool windowmove "${windows[0]}" 0 0; xdotool windowmove "${windows[1]}" 600 0; }
taps=0
while kill -0 "$first" 2>/dev/null || kill -0 "$second" 2>/dev/null; do
  for x0 in 0 600; do
    xdotool mousemove $((x0 + RANDOM % 540)) $((RANDOM % 960)) click 1 2>/dev/null && taps=$((taps + 1)) || true
  done
  sleep 0.05
done
wait "$first" && r1=0 || r1=$?
wait "$second" && r2=0 || r2=$?
wait "$reader"
read -r reads torn < "$work/reads.txt"

saved1=$(grep -c "call=MovesWindow.Save: called" "$work/out1.txt" || true)
saved2=$(grep -c "call=MovesWindow.Save: called" "$work/out2.txt" || true)
failed=$(cat "$work/err1.txt" "$work/err2.txt" | grep -ciE "could not save|being used by another process|could not find file" || true)
echo "two copies, ${seconds} s: exits $r1 and $r2; saves asked for $saved1 and $saved2; $taps taps; $reads reads of the save, $torn torn; failed save lines $failed"
echo "first copy's error lines:";  grep "^error:" "$work/err1.txt" || echo "  none"
echo "second copy's error lines:"; grep "^error:" "$work/err2.txt" || echo "  none"
echo "data folder after: $(ls -A "$data" | tr '\n' ' ')"
ok=$(( r1 == 0 && r2 == 0 && torn == 0 && failed == 0 && reads > 0 ))
rm -rf "$work"
[[ $ok -eq 1 ]]
