#!/usr/bin/env bash
# Runs the Windows build under Wine and Xvfb, as CI does: --help prints from the window program,
# a save left in Temp by the older build is moved to AppData\Roaming, the splash is drawn, a save
# made with --call lands in AppData\Roaming and is loaded by the next start, and a missing sound
# device costs one line.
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
# Wine 8 fails freeing .NET's double-mapped code (an internal CLR error some seconds in); Windows does not.
export DOTNET_EnableWriteXorExecute=0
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

# A save made with --call lands in AppData\Roaming, nowhere under Temp ...
game "$work/save.out" --scene room1 --call MovesWindow.CloseStory --call MovesWindow.CloseHowtoplay --call MovesWindow.Save --frames 10
grep -q '"flag147": 1' "$roaming/preferences.json" 2>/dev/null || fail "no save with the closed story window in $roaming"
[ ! -e "$user_home/Temp/.local" ] || fail "something was written under Temp/.local"
# ... and Continue on the next start loads it: the story window, closed in the save, stays closed over the room.
game "$work/load.out" --scene title --call MovesTitle.LoadScene --frames 330 --screenshot 'Z:'"${work//\//\\}"'\load.png'
"${judge[@]}" compare-view "$work/load.png" Stage001 || fail "the saved game did not load (the room is not shown as saved)"

# No sound device (Wine's only audio driver left out): one line from the game, no noise, no crash.
WINEDLLOVERRIDES="winealsa.drv=d" game "$work/silent.out" --frames 5
[ "$(grep -ci 'sound' "$work/silent.out")" = 1 ] || fail "a missing sound device did not give one line: $(cat "$work/silent.out")"
! grep -qE 'Exception|^ +at |ALSA lib' "$work/silent.out" || fail "a missing sound device gave noise: $(cat "$work/silent.out")"
echo "Windows build under Wine: help, the move from Temp, the splash, the save and its load, the silent start: all passed"
