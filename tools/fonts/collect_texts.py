#!/usr/bin/env python3
"""Collects the characters each CJK font of the game must hold.

For each language of content/manifest.json (written by the content command from the game's
language table): every value of its TextLocalizer field in content/scenes/*.json
(JapaneseText, koreanText, ChineseText), every line of tools/fonts/texts/*.LANG.txt, and
the CJK characters of any plain label text (a player of any of the three languages may see
those). Writes one file per language (the characters, sorted) into the folder given.
Standard library only, so it runs on any Python 3.
"""
import json
import pathlib
import sys

LANGUAGES = {}  # code: TextLocalizer text field, from the manifest


def strip_json(text):
    """Scene files may hold // and /* */ comments and trailing commas; plain JSON may not."""
    out, i, n = [], 0, len(text)
    in_string = False
    while i < n:
        c = text[i]
        if in_string:
            out.append(c)
            if c == "\\" and i + 1 < n:
                out.append(text[i + 1])
                i += 1
            elif c == '"':
                in_string = False
        elif c == '"':
            in_string = True
            out.append(c)
        elif text.startswith("//", i):
            while i < n and text[i] != "\n":
                i += 1
            continue
        elif text.startswith("/*", i):
            end = text.find("*/", i + 2)
            i = n if end < 0 else end + 2
            continue
        elif c in "]}":
            # Drop a comma that only whitespace separates from this closer.
            j = len(out) - 1
            while j >= 0 and out[j].isspace():
                j -= 1
            if j >= 0 and out[j] == ",":
                del out[j]
            out.append(c)
        else:
            out.append(c)
        i += 1
    return "".join(out)


def is_cjk(ch):
    c = ord(ch)
    return (0x1100 <= c <= 0x11FF or 0x2E80 <= c <= 0x9FFF or 0xA960 <= c <= 0xA97F
            or 0xAC00 <= c <= 0xD7FF or 0xF900 <= c <= 0xFAFF or 0xFE30 <= c <= 0xFE4F
            or 0xFF00 <= c <= 0xFFEF or 0x20000 <= c <= 0x3FFFF)


def walk(node, found, shared):
    if isinstance(node, dict):
        for key, value in node.items():
            if isinstance(value, str):
                for lang, field in LANGUAGES.items():
                    if key == field:
                        found[lang].update(value)
                if key == "value":
                    shared.update(ch for ch in value if is_cjk(ch))
            else:
                walk(value, found, shared)
    elif isinstance(node, list):
        for item in node:
            walk(item, found, shared)


def main():
    if len(sys.argv) != 3:
        sys.exit("usage: collect_texts.py REPO_ROOT OUT_FOLDER")
    root, out = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2])
    manifest = json.loads(strip_json((root / "content" / "manifest.json").read_text(encoding="utf-8")))
    LANGUAGES.update((l["code"], l["textField"]) for l in manifest["languages"])
    found = {lang: set() for lang in LANGUAGES}
    shared = set()
    for scene in sorted((root / "content" / "scenes").glob("*.json")):
        try:
            data = json.loads(strip_json(scene.read_text(encoding="utf-8")))
        except (ValueError, UnicodeDecodeError) as e:
            sys.exit(f"{scene}: cannot be read as a scene file: {e}")
        walk(data, found, shared)
    for lang in LANGUAGES:
        for extra in sorted((root / "tools" / "fonts" / "texts").glob(f"*.{lang}.txt")):
            for line in extra.read_text(encoding="utf-8").splitlines():
                if not line.startswith("#"):
                    found[lang].update(line)
    out.mkdir(parents=True, exist_ok=True)
    for lang, chars in found.items():
        chars = {ch for ch in chars | shared if ch not in "\r\n\t"}
        (out / f"{lang}.txt").write_text("".join(sorted(chars)), encoding="utf-8")
        print(f"{lang}: {len(chars)} characters from the texts")


if __name__ == "__main__":
    main()
