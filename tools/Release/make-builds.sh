#!/usr/bin/env bash
# Makes the builds players download: self-contained and compiled ahead of time, one archive per
# target in artifacts/builds/ (or $BUILDS_OUT), each checked before it is packed.
#   tools/Release/make-builds.sh                   # linux-x64 win-x64 osx-arm64 osx-x64
#   tools/Release/make-builds.sh win-x64 osx-x64   # only these
set -euo pipefail
cd "$(dirname "$0")/../.."
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-arm64 osx-x64)
out="${BUILDS_OUT:-artifacts/builds}"
mkdir -p "$out"

dotnet build tools/Release -c Release -v q -nologo >/dev/null
pack=(dotnet tools/Release/bin/Release/net10.0/RoomEscape.Release.dll pack)
for rid in "${targets[@]}"; do
  publish="$out/publish/$rid"
  rm -rf "$publish"
  dotnet publish src/Desktop -c Release -r "$rid" -o "$publish" -v q -nologo >/dev/null
  "${pack[@]}" "$rid" "$publish" "$out"
done
