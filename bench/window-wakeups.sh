#!/usr/bin/env bash
# How often an idle game wakes and presents: the title and the room left alone for a while, the
# whole process's wake-ups a second (each thread's voluntary and involuntary context switches,
# from /proc) and the frames it presented (its own count, --verbose, after the window is closed).
# Usage: bench/window-wakeups.sh [seconds]   (needs xvfb-run, or a display, and xdotool)
#  - "no sound device": as on a machine without one; SDL's mixing thread does not exist.
#  - "music off" and "music on": SDL's dummy sound driver, which mixes as a real device would.
# The bare window drawing one texture at 60 a second (yardstick b) is measured the same way.
set -euo pipefail
cd "$(dirname "$0")/.."
[ -n "${DISPLAY:-}" ] || exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
secs="${1:-60}"
. bench/window-bench.sh
trap 'rm -rf "$alsa" "${homes[@]}"' EXIT
# Per thread: "id name switches" (a name may have spaces in it: it is put together with dots).
# The game's own thread is called "main", the others by their names (a native thread with none has the program's).
threads() { for t in /proc/"$1"/task/*; do local n; n="$(tr ' ' . <"$t/comm" 2>/dev/null)" || continue; [ "${t##*/}" = "$1" ] && n=main
  printf '%s %s %s\n' "${t##*/}" "$n" "$(awk '/ctxt_switches/ { s += $2 } END { print s + 0 }' "$t/status" 2>/dev/null)"; done; }
measure() {
  local label="$1" driver="$2"; shift 2
  local home; home="$(fresh)"
  local log; log="$(mktemp)"
  # A first run fills the picture cache, as a player's second start finds it.
  as_player "$home" "$game" --frames 30 >/dev/null 2>&1 || true
  env HOME="$home" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" ALSA_CONFIG_PATH="$alsa" ${driver:+SDL_AUDIO_DRIVER=$driver} \
    "$@" >"$log" 2>&1 &
  local pid=$!
  sleep 10 # the ads have come, the openings are over (the game runs for 12 s more than it is measured)
  threads "$pid" | sort >"$log.a"
  sleep "$secs"
  threads "$pid" | sort >"$log.b"
  wait "$pid" 2>/dev/null || true
  local presents; presents="$(sed -n 's/^frames drawn: \([0-9]*\), kept.*/\1/p' "$log")"
  # Threads there at both looks, and those that started between them.
  local total; total="$(join -a 2 "$log.a" "$log.b" | awk -v s="$secs" '{ d = NF >= 5 ? $5 - $3 : $3; t += d } END { printf "%.1f", t / s }')"
  echo "$label: $total wake-ups a second${presents:+, $presents frames presented in all}"
  # The threads that woke more than once a second.
  join "$log.a" "$log.b" | awk -v s="$secs" '{ d = ($5 - $3) / s; if (d > 1) { n[$2] += d; c[$2]++ } }
    END { for (t in n) printf "    %s: %.1f a second%s\n", t, n[t], (c[t] > 1 ? " (" c[t] " threads)" : "") }' | sort
  rm -f "$log" "$log.a" "$log.b"
}
play=(--verbose --seconds $((secs + 12)))
measure "title, no sound device" "" "$game" --scene title "${play[@]}"
measure "room, no sound device" "" "$game" --scene room1 "${play[@]}"
measure "room, music off" dummy "$game" --scene room1 "${play[@]}" --call BgmManager.BgmStop
measure "room, music on" dummy "$game" --scene room1 "${play[@]}"
measure "yardstick (b), one texture at 60 a second" "" "$bare" $((secs * 60 + 900)) --texture
