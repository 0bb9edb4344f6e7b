# Sourced by the window benchmarks from the project's root: publishes the game and the bare SDL3
# window the way players get the game (self-contained, compiled ahead of time) into $out, and
# gives `run` (on the display there is, or under xvfb-run), fresh homes and `as_player`, which
# runs a program in such a home with no sound device (as on a machine without one: ALSA's null
# device is taken as fast as it is fed and would keep SDL's mixing thread busy).
rid="${RID:-linux-x64}"
out="${BENCH_DIR:-${TMPDIR:-/tmp}/room-escape-window-bench}"
dotnet publish src/Desktop -c Release -r "$rid" --artifacts-path "$out/build" -o "$out/game" -v q -nologo >/dev/null
dotnet publish bench/BareWindow -c Release -r "$rid" --artifacts-path "$out/build" -o "$out/bare" -v q -nologo >/dev/null
game="$out/game/RoomEscape.Desktop"
bare="$out/bare/BareWindow"
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
alsa="$(mktemp)"; printf 'pcm.!default { type hw card 99 }\n' > "$alsa"
homes=()
fresh() { local h; h="$(mktemp -d)"; homes+=("$h"); echo "$h"; }
as_player() { local h="$1"; shift; HOME="$h" XDG_CACHE_HOME="$h/cache" XDG_DATA_HOME="$h/data" ALSA_CONFIG_PATH="$alsa" run "$@"; }
