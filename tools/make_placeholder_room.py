#!/usr/bin/env python3
"""Writes content/scenes/room1.json: the view strip with a stand-in picture per stage.

Each of the 210 stages gets the shared stand-in picture, tinted with its own colour, its
number as a label and arrows to the previous and next stage, so the strip can be walked
until the room's real pictures and hotspots replace it.
"""
import colorsys, json, pathlib, re

STAGES, PITCH = 210, 2500
VIEW_W, VIEW_H = 1080, 1200


def tint(n):
    # Golden-angle hues keep neighbouring stages clearly apart.
    r, g, b = colorsys.hsv_to_rgb((n * 137.508) % 360 / 360, 0.45, 0.95)
    return "#%02x%02x%02x" % (round(r * 255), round(g * 255), round(b * 255))


def arrow(name, x, target):
    return {"name": name, "position": [x, 0], "size": [160, 160],
            "image": {"picture": f"ui/arrow_{name.lower()}.svg"},
            "button": {"calls": [f"Moves.STAGE{target:03d}"]}}


def stage(n):
    prev_n = STAGES if n == 1 else n - 1
    next_n = 1 if n == STAGES else n + 1
    return {"name": f"Stage{n:03d}", "position": [(n - 1) * PITCH, 0], "size": [VIEW_W, VIEW_H],
            "image": {"picture": "placeholder/stage.svg", "tint": tint(n)},
            "children": [
                {"name": "Label", "position": [0, -380], "size": [800, 200],
                 "text": {"value": f"Stage {n}", "fontSize": 120, "color": "#2a2a2a"}},
                arrow("Left", -430, prev_n),
                arrow("Right", 430, next_n)]}


scene = {"objects": [
    {"name": "Backdrop", "size": [1080, 1920], "image": {"picture": "ui/backdrop.svg"}},
    {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
    {"name": "GdManager", "behaviours": [{"class": "GdManager"}]},
    {"name": "Room", "position": [0, -60], "size": [VIEW_W, VIEW_H], "panel": {"clip": True},
     "children": [
         {"name": "PanelRooms", "children": [stage(n) for n in range(1, STAGES + 1)]},
         {"name": "PanelItems", "position": [-PITCH, 0]}]},
    {"name": "Controller", "behaviours": [{"class": "Moves", "fields": {
        "PanelRooms": "Room/PanelRooms", "PanelItems": "Room/PanelItems"}}]},
]}

out = pathlib.Path(__file__).resolve().parent.parent / "content" / "scenes" / "room1.json"
text = json.dumps(scene, indent=1)
# Short arrays of numbers or strings on one line read better: [1080, 1200].
text = re.sub(r"\[\s+([^\[\]{}]*?)\s+\]", lambda m: "[" + re.sub(r"\s*\n\s*", " ", m.group(1)) + "]", text)
out.write_text(text + "\n")
print(f"wrote {out}")
