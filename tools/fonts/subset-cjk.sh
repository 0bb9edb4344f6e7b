#!/usr/bin/env bash
# Makes the Japanese, Korean and Traditional Chinese fonts the game ships under content/fonts/:
# one face each of Noto Sans CJK Regular, cut down to the characters the game's texts use
# (collect_texts.py says which), plus ASCII, Latin-1 and common punctuation and symbols.
# Run it again whenever a text changes:   tools/fonts/subset-cjk.sh
# Needs Debian's fonts-noto-cjk and fonttools; as root it installs them when they are missing.
set -euo pipefail
cd "$(dirname "$0")/../.."

ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
if [[ ! -f "$ttc" ]] || ! command -v pyftsubset >/dev/null; then
  if [[ "$(id -u)" != 0 ]]; then
    echo "error: needs the packages fonts-noto-cjk and fonttools (apt-get install -y fonts-noto-cjk fonttools)" >&2
    exit 1
  fi
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-noto-cjk fonttools >/dev/null
fi
# The Python that has fontTools (pyftsubset's own), for the coverage check below.
python="$(sed -n '1s/^#! *//p' "$(command -v pyftsubset)")"
"$python" -c 'import fontTools' 2>/dev/null || python=python3

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
"$python" tools/fonts/collect_texts.py . "$work"

# Every face also carries these, so that a CJK text's Latin letters, digits and marks come from it.
common='U+0020-007E,U+00A0-00FF,U+2010-2027,U+2030-203B,U+2190-2193,U+25A0-25A1,U+25B2-25B3,U+25BC-25BD,U+25C6-25C7,U+25CB,U+25CF,U+2605-2606,U+266A,U+3000-3030,U+3036-303F,U+30FB-30FC,U+FF01-FF5E,U+FF61-FF65'

# Each language's face in the collection (Noto Sans CJK's order); the languages and their files are
# content/manifest.json's, which the content command writes from the game's language table.
declare -A face_number=([ja]=0 [ko]=1 [zh-Hant]=3)
mapfile -t faces < <("$python" -c '
import json, sys
lines = open("content/manifest.json", encoding="utf-8").read().splitlines()
for language in json.loads("\n".join(l for l in lines if not l.startswith("//")))["languages"]:
    print(language["code"], language["font"])')
status=0
for face in "${faces[@]}"; do
  read -r lang font <<<"$face"
  number="${face_number[$lang]:-}"
  if [[ -z "$number" ]]; then
    echo "error: tools/fonts/subset-cjk.sh names no face of the collection for the language $lang: add it to face_number" >&2
    exit 1
  fi
  out="content/$font"
  # No layout tables: the game draws straight from the character map and never shapes.
  # All name records stay, so the font keeps its copyright and licence lines.
  pyftsubset "$ttc" --font-number="$number" --text-file="$work/$lang.txt" --unicodes="$common" \
    --layout-features= --name-IDs='*' --name-languages='*' --output-file="$out"
  "$python" - "$out" "$work/$lang.txt" <<'PY' || status=1
import sys
from fontTools.ttLib import TTFont
font, wanted = sys.argv[1], open(sys.argv[2], encoding="utf-8").read()
cmap = TTFont(font)["cmap"].getBestCmap()
missing = sorted({ch for ch in wanted if ord(ch) not in cmap and not ch.isspace()})
print(f"{font}: {len(cmap)} characters")
if missing:
    print(f"error: {font} lacks {' '.join(f'U+{ord(c):04X} {c}' for c in missing)}: no face of Noto Sans CJK has them", file=sys.stderr)
    sys.exit(1)
PY
done
ls -l content/fonts/*-Subset.otf
exit "$status"
