#!/usr/bin/env bash
# Start-up and memory of the game's window against bare SDL3 windows, side by side: (a) one that
# only clears, and (c) one that draws a splash-like frame (the yardstick a first frame is held to).
# Usage: bench/window-startup.sh [runs]   (needs xvfb-run, or a display)
# Both are published as players get the game (self-contained, compiled ahead of time; see
# src/Desktop/Desktop.csproj) into $BENCH_DIR (default: a folder of its own under /tmp), and run
# alternately, so a busy machine slows both alike.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
. bench/window-bench.sh
home="$(mktemp -d)"; trap 'rm -rf "$home" "$alsa"' EXIT
printf 'pcm.!default { type null }\n' > "$home/.asoundrc"
# Both in the same fresh home: the same (software) shader cache, the game's picture cache and saved window.
as_player() { HOME="$home" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" run "$@"; }
# One warm-up run each, so both start from filled disk caches as a player's second start does.
as_player "$game" --frames 30 >/dev/null 2>&1 || true
as_player "$bare" >/dev/null 2>&1 || true
as_player "$bare" --splash >/dev/null 2>&1 || true
first() { sed -n 's/.*first frame \([0-9]*\) ms after start.*/\1/p' | head -1; }
peak() { sed -n 's/^peak memory: \([0-9]*\) MB/\1/p' | head -1; }
gs=(); bs=(); cs=(); gp=(); bp=(); rp=(); whole=0
for i in $(seq "$runs"); do
  out1="$(as_player "$game" --frames 1 --verbose 2>/dev/null)"
  gs+=("$(echo "$out1" | first)"); gp+=("$(echo "$out1" | peak)")
  if echo "$out1" | grep -q "first frame drawn with every picture"; then whole=$((whole + 1)); fi
  out1="$(as_player "$bare" 2>/dev/null)"
  bs+=("$(echo "$out1" | first)"); bp+=("$(echo "$out1" | peak)")
  out1="$(as_player "$bare" --splash 2>/dev/null)"
  cs+=("$(echo "$out1" | first)")
  out1="$(as_player "$game" --scene room1 --frames 600 --fps 0 --verbose \
        --call Moves.Item5get1quen --call Moves.Item10get1quen --call Moves.Item7get1quen --call Moves.STAGE019 2>/dev/null)"
  rp+=("$(echo "$out1" | peak)")
done
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
g=$(median "${gs[@]}"); b=$(median "${bs[@]}"); c=$(median "${cs[@]}"); G=$(median "${gp[@]}"); B=$(median "${bp[@]}"); R=$(median "${rp[@]}")
echo "first drawn frame (median of $runs): game splash $g ms, bare window (a) $b ms, splash-like (c) $c ms; ratio to (c) $(awk "BEGIN {printf \"%.2f\", $g/$c}") (target at most 1.1), to (a) $(awk "BEGIN {printf \"%.2f\", $g/$b}")"
echo "game's first frames with every splash picture drawn: $whole of $runs"
echo "peak memory (median): game splash $G MB, bare window $B MB, ratio $(awk "BEGIN {printf \"%.2f\", $G/$B}"); playing the room $R MB, $((R - B)) MB above the bare window (target under 200)"
