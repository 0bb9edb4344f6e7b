#!/usr/bin/env bash
# Makes the builds players download: self-contained and compiled ahead of time, one archive per
# target in artifacts/builds/ (or $BUILDS_OUT), each checked before it is packed
# (docs/releases.md).
#   tools/Release/make-builds.sh                   # linux-x64 win-x64 osx-arm64 osx-x64
#   tools/Release/make-builds.sh win-x64 osx-x64   # only these
#   tools/Release/make-builds.sh --check osx-arm64 # lay out and check only: no archive, and
#                                                  # not compiled ahead of time (a quicker publish
#                                                  # that ships the same files and native libraries)
set -euo pipefail
cd "$(dirname "$0")/../.."
check=()
publish_options=()
if [ "${1:-}" = "--check" ]; then
  shift
  check=(--check-only)
  publish_options=(-p:PublishReadyToRun=false)
fi
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
out="${BUILDS_OUT:-artifacts/builds}"
mkdir -p "$out/publish"

dotnet build tools/Release -c Release -v q -nologo > "$out/publish/tool.log" 2>&1 || { cat "$out/publish/tool.log" >&2; exit 1; }
# The pictures baked for the default window, made once here by this machine's own build and laid
# into every build: a raster depends on the SVG's bytes and the size, not on the system, and the
# files are named by those two (the SVGs each build ships are the same bytes as the ones baked).
baked="$out/publish/baked-pictures"
rm -rf "$baked"
if ! dotnet run --project src/Desktop -c Release -- --bake-pictures "$baked" > "$out/publish/bake.log" 2>&1; then
  echo "error: baking the pictures failed:" >&2
  cat "$out/publish/bake.log" >&2
  exit 1
fi
# One after the other: publishes of one project side by side would share its obj folder.
for rid in "${targets[@]}"; do
  rm -rf "$out/publish/$rid"
  if ! dotnet publish src/Desktop -c Release -r "$rid" -o "$out/publish/$rid" -p:BakePictures=false ${publish_options[@]+"${publish_options[@]}"} -v q -nologo > "$out/publish/$rid.log" 2>&1; then
    echo "error: publishing $rid failed:" >&2
    cat "$out/publish/$rid.log" >&2
    exit 1
  fi
  cp -R "$baked" "$out/publish/$rid/baked-pictures"
  dotnet tools/Release/bin/Release/net10.0/RoomEscape.Release.dll pack "$rid" "$out/publish/$rid" "$out" ${check[@]+"${check[@]}"}
done
