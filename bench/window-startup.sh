#!/usr/bin/env bash
# Start-up and memory of the game's window against a bare raylib window, side by side.
# Usage: bench/window-startup.sh [runs]   (needs xvfb-run, or a display)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/RoomEscape.Desktop.dll
bare=bench/BareWindow/bin/Release/net10.0/BareWindow.dll
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
home="$(mktemp -d)"; trap 'rm -rf "$home"' EXIT
printf 'pcm.!default { type null }\n' > "$home/.asoundrc"
# One warm-up run each, so both start from a filled disk cache as a player's second start does.
HOME="$home" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" run dotnet "$game" --frames 30 >/dev/null 2>&1 || true
run dotnet "$bare" >/dev/null 2>&1 || true
first() { sed -n 's/.*first frame \([0-9]*\) ms after start.*/\1/p' | head -1; }
peak() { sed -n 's/^peak memory: \([0-9]*\) MB/\1/p' | head -1; }
gs=(); bs=(); gp=(); bp=(); rp=()
for i in $(seq "$runs"); do
  out="$(HOME="$home" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" run dotnet "$game" --frames 1 --verbose 2>/dev/null)"
  gs+=("$(echo "$out" | first)"); gp+=("$(echo "$out" | peak)")
  out="$(run dotnet "$bare" 2>/dev/null)"
  bs+=("$(echo "$out" | first)"); bp+=("$(echo "$out" | peak)")
  out="$(HOME="$home" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" run dotnet "$game" --scene room1 --frames 600 --fps 0 --verbose \
        --call Moves.Item5get1quen --call Moves.Item10get1quen --call Moves.Item7get1quen --call Moves.STAGE019 2>/dev/null)"
  rp+=("$(echo "$out" | peak)")
done
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
g=$(median "${gs[@]}"); b=$(median "${bs[@]}"); G=$(median "${gp[@]}"); B=$(median "${bp[@]}"); R=$(median "${rp[@]}")
echo "first drawn frame (median of $runs): game splash $g ms, bare window $b ms, ratio $(awk "BEGIN {printf \"%.2f\", $g/$b}") (target at most 1.5)"
echo "peak memory (median): game splash $G MB, bare window $B MB; playing the room $R MB, $((R - B)) MB above the bare window (target under 200)"
