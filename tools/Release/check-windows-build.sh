#!/usr/bin/env bash
# Runs the Windows build under Wine and Xvfb, as CI does, with nothing set that a player's machine
# lacks (.NET's W^X stays on): --help prints from the window program, a save left in Temp by the
# older build is moved to AppData\Roaming, the splash is drawn, a first game played with the mouse
# (country, title, new game, story closed, save, quit) saves to AppData\Roaming and Continue on the
# next start loads it, self-voicing turned on and off with V neither stops nor stalls it (where
# Wine's SAPI cannot speak, one line says so), and a missing sound device costs one line.
#   tools/Release/check-windows-build.sh "artifacts/builds/stage/win-x64/Room Escape"
set -euo pipefail
if [ -z "${CHECK_WINDOWS_DISPLAY:-}" ]; then
  # One X server for every run: Wine's desktop process stays with the display it first saw.
  CHECK_WINDOWS_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
exe="$(cd "$1" && pwd)/RoomEscape.Desktop.exe"
cd "$(dirname "$0")/../.."
[ -f "$exe" ] || { echo "error: no $exe" >&2; exit 1; }
dotnet build tools/Release -c Release -v q -nologo >/dev/null
judge=(dotnet tools/Release/bin/Release/net10.0/RoomEscape.Release.dll)

work="$(mktemp -d)"
trap 'wineserver -k 2>/dev/null || true; rm -rf "$work"' EXIT
export WINEPREFIX="$work/prefix" WINEDEBUG=-all
export ALSA_CONFIG_PATH="$work/asound.conf"
printf 'pcm.!default { type null }\n' > "$ALSA_CONFIG_PATH"
fail() { echo "error: Windows build: $*" >&2; exit 1; }
game() { local out="$1"; shift; wine "$exe" "$@" > "$out" 2>&1 || fail "RoomEscape.Desktop.exe $* exited $?: $(tail -5 "$out")"; }

# The first start makes the prefix; --help must reach a pipe although the program has no console.
game "$work/help.out" --help
grep -q '%APPDATA%' "$work/help.out" || fail "--help printed no usage: $(head -3 "$work/help.out")"
user_home="$(echo "$WINEPREFIX"/drive_c/users/*/AppData/..)"
roaming="$user_home/AppData/Roaming/room-escape"

# A save where the older build wrote it, under Temp, moves once to AppData\Roaming.
mkdir -p "$user_home/Temp/.local/share/room-escape"
printf '{"flag147": 1, "flag148": 1}\n' > "$user_home/Temp/.local/share/room-escape/preferences.json"
game "$work/move.out" --frames 2
grep -q 'The save was moved' "$work/move.out" || fail "the save in Temp was not moved: $(cat "$work/move.out")"
[ -f "$roaming/preferences.json" ] && [ ! -e "$user_home/Temp/.local/share/room-escape" ] || fail "the moved save is not in $roaming"
rm -rf "$roaming" "$user_home/Temp/.local" # the empty folders the move leaves

# The splash, judged against its own pictures.
game "$work/splash.out" --frames 30 --screenshot 'Z:'"${work//\//\\}"'\splash.png'
"${judge[@]}" compare-splash "$work/splash.png" || fail "the splash was not drawn"
cp "$work/splash.png" "${WINDOWS_SPLASH_COPY:-/dev/null}" 2>/dev/null || true

# A player's first game, played with the mouse (the waits leave room for a busy machine): the country question's OK, the title's New game,
# the story and how-to-play windows closed, the menu's Save, then the quit dialog's Quit. Points are
# in the default 540 x 960 window. The game must still be running after every step (under Wine with
# .NET's W^X, code made at run time used to bring it down some seconds after the OK).
play_started() {
  wine "$exe" > "$1" 2>&1 &
  game_pid=$!
  for _ in $(seq 1 150); do
    window="$(xdotool search --name '^Room Escape' 2>/dev/null | head -1)" && [ -n "$window" ] && return
    kill -0 "$game_pid" 2>/dev/null || fail "the game stopped before its window opened: $(tail -5 "$1")"
    sleep 0.2
  done
  fail "no window opened"
}
tap() { # X Y SECONDS-TO-WAIT WHAT
  kill -0 "$game_pid" 2>/dev/null || fail "the game stopped before $4: $(tail -5 "$play_out")"
  xdotool mousemove --window "$window" "$1" "$2" click 1
  sleep "$3"
}
shot() { import -window "$window" "$1" 2>/dev/null || xwd -id "$window" -silent | convert xwd:- "$1"; }
# The mean colour of a small patch of the window around X Y, as "R G B" (0 to 255).
colour_at() {
  shot "$work/patch.png"
  convert "$work/patch.png" -crop "40x16+$(($1 - 20))+$(($2 - 8))" +repage -resize '1x1!' \
    -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]' info:
}
# A full-screen ad may come up first, as for any player, whenever it arrives before the room: the
# windows' gold Close button at X Y is then hidden, and the ad's own close (top right) takes it away.
past_ad() {
  local r g b
  read -r r g b < <(colour_at "$1" "$2"; echo) || true
  if ! [ "${r:-0}" -gt 150 ] || ! [ "${b:-0}" -lt "$r" ]; then
    echo "no window's Close at $1,$2 (colour $r $g $b): closing the full-screen ad"
    tap 490 50 4 "the full-screen ad's close"
  fi
}
play_out="$work/play.out"
play_started "$play_out"
sleep 10                                  # the splash, then the country question
tap 270 550 5 "the country's OK"          # OK: the title
tap 270 620 8 "New game"                  # New game: the room, its story window over it
past_ad 270 730
tap 270 730 3 "the story's Close"
tap 270 730 3 "how to play's Close"
tap 472 115 3 "the menu button"
tap 270 208 3 "Save"                      # the menu's first row, 545 above the window's middle of 1600
tap 465 110 3 "the menu's close"          # its corner: 390 right of the middle, 60 below the window's top
xdotool key --window "$window" Escape; sleep 3
tap 170 554 0 "the quit dialog's Quit"
for _ in $(seq 1 50); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.2; done
! kill -0 "$game_pid" 2>/dev/null || fail "Quit did not end the game"
wait "$game_pid" || fail "the game exited $? after Quit: $(tail -5 "$play_out")"
! grep -qE 'Fatal error|Internal CLR error|Exception|^ +at ' "$play_out" || fail "the play printed an error: $(cat "$play_out")"
grep -q '"flag147": 1' "$roaming/preferences.json" 2>/dev/null || fail "no save with the closed story window in $roaming"
[ ! -e "$user_home/Temp/.local" ] || fail "something was written under Temp/.local"
# ... and Continue on the next start loads it: the story window, closed in the save, stays closed over the room.
play_started "$work/continue.out"
sleep 10
tap 270 695 8 "Continue"
shot "$work/load.png"
if ! "${judge[@]}" compare-view "$work/load.png" Stage001 > "$work/compare.out"; then
  tap 490 50 3 "the opening ad's close" # the full-screen ad a start may show first
  shot "$work/load.png"
  "${judge[@]}" compare-view "$work/load.png" Stage001 || fail "the saved game did not load (the room is not shown as saved)"
fi
cp "$work/load.png" "${WINDOWS_CONTINUE_COPY:-/dev/null}" 2>/dev/null || true
kill -0 "$game_pid" 2>/dev/null || fail "the game stopped after Continue: $(tail -5 "$work/continue.out")"
# Self-voicing on, then off again (the next start is as before): through SAPI in the process.
xdotool key --window "$window" v; sleep 2
kill -0 "$game_pid" 2>/dev/null || fail "the game stopped after V turned self-voicing on: $(tail -5 "$work/continue.out")"
xdotool key --window "$window" v; sleep 1
kill "$game_pid" 2>/dev/null; wait "$game_pid" 2>/dev/null || true
[ "$(grep -c 'Self-voicing is not available' "$work/continue.out")" -le 1 ] || fail "speech that is not there gave more than one line: $(cat "$work/continue.out")"
! grep -qE 'Fatal error|Internal CLR error|Exception|^ +at ' "$work/continue.out" || fail "the continued game printed an error: $(cat "$work/continue.out")"
grep -q '"selfVoicing": 0' "$roaming/comforts.json" 2>/dev/null || fail "V did not turn self-voicing on and off: $(cat "$roaming/comforts.json" 2>&1)"

# No sound device (Wine's only audio driver left out): one line from the game, no noise, no crash.
WINEDLLOVERRIDES="winealsa.drv=d" game "$work/silent.out" --frames 5
[ "$(grep -ci 'sound' "$work/silent.out")" = 1 ] || fail "a missing sound device did not give one line: $(cat "$work/silent.out")"
! grep -qE 'Exception|^ +at |ALSA lib' "$work/silent.out" || fail "a missing sound device gave noise: $(cat "$work/silent.out")"
grep -h 'Self-voicing' "$work/continue.out" || true
echo "Windows build under Wine: help, the move from Temp, the splash, a played game saved and continued, V, the silent start: all passed"
