#!/usr/bin/env bash
# Idle CPU and a first launch ever, the game against its yardsticks, side by side in one run.
# Usage: bench/window-idle.sh [runs]   (needs xvfb-run, or a display)
#  - idle: 600 frames in the room (the story window open) and on the title, against a bare SDL3
#    window drawing one full-window texture at 60 frames a second; CPU-seconds of the process.
#  - first launch: a fresh home each run (no picture cache, no shader cache), the game's first
#    whole splash frame against a bare window's first frame in an equally fresh home.
# Both programs are published as players get them and run with no sound device (window-bench.sh),
# so the CPU is the game's own.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
. bench/window-bench.sh
trap 'rm -rf "$alsa" "${homes[@]}"' EXIT
# CPU-seconds (user + system) of the program alone, from its own /proc entry as it ends.
warm="$(fresh)"
as_player "$warm" "$game" --frames 30 >/dev/null 2>&1 || true
as_player "$warm" "$bare" >/dev/null 2>&1 || true
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
room=(); title=(); yard=(); gf=(); bf=(); peak=(); bpeak=()
for i in $(seq "$runs"); do
  room+=("$(as_player "$warm" /usr/bin/time -f 'cpu %U %S' "$game" --scene room1 --frames 600 2>&1 | awk '/^cpu /{print $2 + $3}')")
  r="$(as_player "$warm" /usr/bin/time -f 'cpu %U %S' "$bare" 600 --texture 2>&1)"
  yard+=("$(echo "$r" | awk '/^cpu /{print $2 + $3}')"); bpeak+=("$(echo "$r" | sed -n 's/^peak memory: \([0-9]*\) MB/\1/p')")
  title+=("$(as_player "$warm" /usr/bin/time -f 'cpu %U %S' "$game" --scene title --frames 600 2>&1 | awk '/^cpu /{print $2 + $3}')")
  r="$(as_player "$warm" "$game" --scene room1 --frames 600 --verbose --call Moves.Item5get1quen --call Moves.Item10get1quen --call Moves.STAGE019 2>/dev/null)"
  peak+=("$(echo "$r" | sed -n 's/^peak memory: \([0-9]*\) MB/\1/p')")
  gf+=("$(as_player "$(fresh)" "$game" --frames 1 --verbose 2>/dev/null | sed -n 's/.*first frame \([0-9]*\) ms after start.*/\1/p' | head -1)")
  bf+=("$(as_player "$(fresh)" "$bare" 2>/dev/null | sed -n 's/.*first frame \([0-9]*\) ms after start.*/\1/p' | head -1)")
done
R=$(median "${room[@]}"); T=$(median "${title[@]}"); Y=$(median "${yard[@]}")
G=$(median "${gf[@]}"); B=$(median "${bf[@]}"); P=$(median "${peak[@]}"); BP=$(median "${bpeak[@]}")
ratio() { awk "BEGIN {printf \"%.2f\", $1/$2}"; }
echo "idle, 600 frames (median of $runs, CPU-seconds): room $R, title $T, bare window drawing a texture at 60 fps $Y; ratios $(ratio "$R" "$Y") and $(ratio "$T" "$Y") (target at most 2)"
echo "first launch in a fresh home (median of $runs): game's first whole splash frame $G ms, bare window $B ms, ratio $(ratio "$G" "$B") (target at most 1.5)"
echo "peak memory playing the room: $P MB, bare window $BP MB, $((P - BP)) MB above (target within 100)"
