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


def text(name, value, y, size=64, color="#f3e2b8", x=0, w=700, h=110):
    return {"name": name, "position": [x, y], "size": [w, h],
            "text": {"value": value, "fontSize": size, "color": color}}


def push_button(name, label, x, y, call):
    return {"name": name, "position": [x, y], "size": [320, 120],
            "image": {"picture": "ui/button.svg"}, "button": {"calls": [call]},
            "children": [text("Label", label, -4, 56, "#3b271b", w=300, h=100)]}


music_window = {"name": "BgmWindow", "position": [-4500, 0], "size": [900, 700],
    "children": [
        {"name": "Shade", "size": [1080, 1920], "image": {"picture": "ui/shade.svg"}},
        {"name": "Frame", "size": [900, 700], "image": {"picture": "ui/window.svg"}},
        text("Title", "Music", -250, 80),
        push_button("On", "On", -170, -90, "BgmManager.BgmPlay"),
        push_button("Off", "Off", 170, -90, "BgmManager.BgmStop"),
        text("VolumeLabel", "Volume", 60, 56),
        {"name": "Volume", "position": [0, 160], "size": [600, 80], "image": {"picture": "ui/slider_track.svg"},
         "slider": {"min": 0, "max": 1, "value": 0.7, "calls": ["BgmManager.click_slider"]},
         "children": [{"name": "Handle", "size": [64, 80], "image": {"picture": "ui/slider_handle.svg", "blocksTaps": False}}]},
        {"name": "Close", "position": [390, -290], "size": [100, 100], "image": {"picture": "ui/close.svg"},
         "button": {"calls": ["BgmManager.CloseBgmWindow"]}}]}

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
    {"name": "AudioManager", "audio": {},
     "behaviours": [{"class": "AudioManager", "fields": {
         "Source_SE": "AudioManager", "clip": [f"se/se{n:02d}.wav" for n in range(34)]}}]},
    {"name": "Music", "audio": {"clip": "music/room.wav", "loop": True, "volume": 0.7},
     "behaviours": [{"class": "BgmManager", "fields": {
         "BgmWindow": "Windows/BgmWindow", "Source_BGM": "Music", "slider3": "Windows/BgmWindow/Volume"}}]},
    {"name": "TopBar", "position": [0, -730], "size": [1080, 120], "children": [
        {"name": "MusicButton", "position": [440, 0], "size": [110, 110], "image": {"picture": "ui/icon_music.svg"},
         "button": {"calls": ["BgmManager.OpenBgmWindow"]}}]},
    {"name": "Windows", "children": [music_window]},
]}

out = pathlib.Path(__file__).resolve().parent.parent / "content" / "scenes" / "room1.json"
text = json.dumps(scene, indent=1)
# Short arrays of numbers or strings on one line read better: [1080, 1200].
text = re.sub(r"\[\s+([^\[\]{}]*?)\s+\]", lambda m: "[" + re.sub(r"\s*\n\s*", " ", m.group(1)) + "]", text)
out.write_text(text + "\n")
print(f"wrote {out}")
