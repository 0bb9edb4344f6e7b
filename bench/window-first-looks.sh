#!/usr/bin/env bash
# The first look at every close-up and stage: walkthrough 1 replayed in the window from a fresh
# home (no picture cache), with the window's own frame times (--verbose); against the yardstick of
# two frames at 60 a second (33 ms) and, for memory, the bare window's peak.
# Usage: bench/window-first-looks.sh [runs]   (needs xvfb-run, or a display)
# The replay (bench/replays/walkthrough1.replay) was recorded from the headless walkthrough of
# tests/Game.Tests; it opens on the title and ends in ending 1, about a minute at 60 frames a second.
# Run once as players get the game (its pictures baked for this size) and once with the baked
# pictures hidden, as a window of another size would start.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-1}"
. bench/window-bench.sh
trap 'rm -rf "$alsa" "${homes[@]}"; [ -d "$out/game/baked-pictures.hidden" ] && mv "$out/game/baked-pictures.hidden" "$out/game/baked-pictures"' EXIT
bp="$(as_player "$(fresh)" "$bare" 600 --texture 2>/dev/null | sed -n 's/^peak memory: \([0-9]*\) MB/\1/p')"
replay() {
  local r; r="$(as_player "$(fresh)" "$game" --replay bench/replays/walkthrough1.replay --verbose 2>/dev/null)"
  local worst over peak drawn
  worst="$(echo "$r" | sed -n 's/.*worst \([0-9.]*\) ms per frame, \([0-9]*\) over 33 ms/\1/p')"
  over="$(echo "$r" | sed -n 's/.*worst \([0-9.]*\) ms per frame, \([0-9]*\) over 33 ms/\2/p')"
  peak="$(echo "$r" | sed -n 's/^peak memory: \([0-9]*\) MB/\1/p')"
  drawn="$(echo "$r" | sed -n 's/^frames drawn: \(.*\)/\1/p')"
  lacking="$(echo "$r" | sed -n 's/^frames drawn without a picture they wanted: \([0-9]*\), and \([0-9]*\) .*/\1 (and \2 drawn scaled meanwhile)/p')"
  echo "$1: longest frame $worst ms (target at most 33), $over frames over 33 ms, $lacking drawn without a picture they wanted; peak memory $peak MB, $((peak - bp)) MB above the bare window's $bp MB (target within 100); frames drawn: $drawn"
  echo "$r" | grep '^frame [0-9]*:' | sed 's/^/    /' || true
}
for i in $(seq "$runs"); do
  replay "walkthrough 1, baked pictures, fresh home"
  mv "$out/game/baked-pictures" "$out/game/baked-pictures.hidden"
  replay "walkthrough 1, nothing baked, fresh home"
  mv "$out/game/baked-pictures.hidden" "$out/game/baked-pictures"
done
