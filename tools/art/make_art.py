#!/usr/bin/env python3
"""Renders every icon and branch thumbnail of the game into content/art/ as PNG files.

Run it from anywhere: python3 tools/art/make_art.py [--source NODE_MODULES]
The output is committed; the game and CI never run this script. It needs `npm` (unless --source points at a
node_modules folder that already holds the two icon sets below) and `rsvg-convert` (Debian's librsvg2-bin);
everything else is the standard library.

The pictures come from two MIT-licensed Iconify sets on the npm registry:
- @iconify-json/fluent-emoji-flat: Microsoft's Fluent Emoji, flat style (every icon but the flags);
- @iconify-json/circle-flags: HatScripts' round country flags (the five flags).
The file name is the sprite name the game asks for. Icons are 128x128 on a transparent background; a few are
two emoji composed (a small badge in the lower right corner) or recoloured so that related icons stay apart.
Branch thumbnails are 256x160: a rounded card in the branch's colours with its two signature emoji and its flag;
landmark pictures are cards of the same size with the landmark's emoji.
"""

import argparse
import colorsys
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile

FLUENT_PACKAGE = "@iconify-json/fluent-emoji-flat"
FLUENT_VERSION = "1.2.6"
FLAGS_PACKAGE = "@iconify-json/circle-flags"
FLAGS_VERSION = "1.2.14"

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art"))
ICON_SIZE = 128
THUMB_WIDTH, THUMB_HEIGHT = 256, 160


def e(name, recolour=None):
    """One emoji, optionally with some of its colours replaced ({'#old': '#new'}) or all of them greyed ('grey')."""
    return {"base": name, "recolour": recolour}


def badge(base, small, recolour=None):
    """An emoji with a smaller one on a white disc in its lower right corner."""
    return {"base": base, "recolour": recolour, "badge": small}


def flag(code):
    return {"flag": code}


MATCHA = {"#7d4533": "#8cb84a"}
ORANGE_JUICE = {"#f3eef8": "#ffa72b", "#fff": "#ffd08a"}
CHICKEN_BROTH = {"#0074ba": "#f2b441"}
KEY_BLUE = {"#f9c23c": "#4aa3ff"}
KEY_PURPLE = {"#f9c23c": "#b57cf2"}

# Dishes and services: each is drawn under the SF_ (facility popup), Menu_ (order bubbles and tables) and the
# Food_ or Cafe_ names (the menus' own icons).
FOODS = {
    "Gimbap": e("rice-ball"),
    "Tteokbokki": badge("oden", "hot-pepper"),
    "GrilledFish": badge("fish", "fire"),
    "MargheritaPizza": badge("pizza", "herb"),
    "MarinaraPizza": badge("pizza", "tomato"),
    "Bibimbap": e("shallow-pan-of-food"),
    "TexasBBQ": e("meat-on-bone"),
    "Hamburger": e("hamburger"),
    "CowboyStew": e("pot-of-food"),
    "Coffee": e("hot-beverage"),
    "Cake": e("shortcake"),
    "TunaPoke": badge("green-salad", "fish"),
    "NachoPoke": badge("green-salad", "taco"),
    "ChickenSoup": badge("bowl-with-spoon", "poultry-leg", CHICKEN_BROTH),
    "ShoyuRamen": e("steaming-bowl"),
    "MisoRamen": badge("steaming-bowl", "ear-of-corn"),
}
DRINKS = {
    "OrangeJuice": e("glass-of-milk", ORANGE_JUICE),
    "PeanutIcecream": badge("soft-ice-cream", "peanuts"),
    "GreenteaLatte": e("hot-beverage", MATCHA),
    "Cola": e("cup-with-straw"),
    "HotChocolate": badge("hot-beverage", "chocolate-bar"),
}
SERVICES = {
    "RoomA": e("bed"),
    "RoomB": e("couch-and-lamp"),
    "RoomC": e("bathtub"),
    "InnRoomA": e("person-in-bed"),
    "InnRoomB": badge("person-in-bed", "sparkles"),
    "SurfBoardsA": e("water-wave"),
    "SurfBoardsB": e("beach-with-umbrella"),
    "SurfBoardsC": e("ring-buoy"),
}

FACILITIES = {
    "Facility_Restaurant": e("fork-and-knife-with-plate"),
    "Facility_TsRestaurant": badge("fork-and-knife-with-plate", "bellhop-bell"),
    "Facility_Cafe": e("tropical-drink"),
    "Facility_TsCafe": badge("tropical-drink", "bellhop-bell"),
    "Facility_Inn": e("red-paper-lantern"),
    "Facility_Room": e("hotel"),
    "Facility_Surf": e("person-surfing"),
    "Facility_Spa": e("hot-springs"),
    "Facility_Tea": e("teapot"),
}

ITEMS = {
    "Item_H_Cap": e("billed-cap"),
    "Item_H_Magician": e("top-hat"),
    "Item_H_Crown": e("crown"),
    "Item_H_TowelHat": e("person-in-steamy-room"),
    "Item_A_Strawberry": e("strawberry"),
    "Item_A_Blueberry": e("blueberries"),
    "Item_A_Orange": e("tangerine"),
    "Item_A_Bathrobe": e("kimono"),
    "Item_A_OnePiece": e("dress"),
    "Item_W_Flower": e("tulip"),
    "Item_W_Tanghulu": e("dango"),
    "Item_W_ToyHammer": e("hammer"),
}

CLOTHES = {
    "Clothes_None": e("t-shirt"),
    "Clothes_C_A": e("running-shirt"),
    "Clothes_C_B": e("lab-coat"),
    "Clothes_C_C": e("coat"),
    "Clothes_C_D": e("womans-clothes"),
    "Clothes_C_E": e("martial-arts-uniform"),
    "Clothes_C_F": e("safety-vest"),
    "Clothes_C_G": e("necktie"),
}

QUESTS = {
    "Quest_SubFacilityLevel": e("glowing-star"),
    "Quest_OpenNewFacility": e("building-construction"),
    "Quest_SellFood": e("takeout-box"),
    "Quest_CollectTip": e("money-bag"),
    "Quest_WatchAd": e("clapper-board"),
    "Quest_HireStaff": e("handshake"),
    "Quest_UpgradeAll": e("fast-up-button"),
}

HUD = {
    "Icon_Gold": e("coin"),
    "Icon_Gem": e("gem-stone"),
    "Icon_Timer": e("timer-clock"),
    "Icon_MagicBoxKey": e("key", KEY_BLUE),
    "Icon_RareBoxKey": e("key"),
    "Icon_EpicBoxKey": e("key", KEY_PURPLE),
    "Icon_DoubleToken": badge("coin", "keycap-2"),
    "Icon_QuintubleToken": badge("coin", "keycap-5"),
    "Icon_HourGoldToken": badge("coin", "hourglass-not-done"),
    "Icon_ProduceToken": badge("cooking", "high-voltage"),
    "Icon_AutoTipToken": badge("money-bag", "gear"),
    "Icon_Settings": e("gear"),
    "Icon_Shop": e("shopping-cart"),
    "Icon_Inventory": e("backpack"),
    "Icon_Brand": e("trophy"),
    "Icon_Branch": e("world-map"),
    "Icon_Quest": e("scroll"),
    "Icon_Staff": e("cook"),
    "Icon_Upgrade": e("up-arrow"),
    "Icon_Hire": e("handshake"),
    "Icon_Ad": e("clapper-board"),
    "Icon_Boost": e("rocket"),
    "Icon_Gift": e("wrapped-gift"),
    "Icon_Calendar": e("calendar"),
    "Icon_Merchant": e("shopping-bags"),
    "Icon_Lock": e("locked"),
    "Icon_Star": e("star"),
    "Icon_StarEmpty": e("star", "grey"),
    "Icon_Clean": e("broom"),
    "Icon_Cook": e("cooking"),
    "Icon_Serve": e("bellhop-bell"),
    "Icon_Bed": e("bed"),
    "Icon_Table": e("chair"),
    "Icon_Tip": e("money-bag"),
    "Icon_Plus": e("plus"),
    "Icon_Close": e("cross-mark"),
    "Icon_Check": e("check-mark-button"),
    "Icon_Exclamation": e("red-exclamation-mark"),
    "Icon_Music": e("musical-notes"),
    "Icon_Sound": e("speaker-high-volume"),
    "Icon_Vibration": e("vibration-mode"),
    "Icon_Cloud": e("cloud"),
    "Icon_Language": e("globe-with-meridians"),
    "Icon_SoundOff": e("muted-speaker"),
    "Icon_MusicOff": badge("musical-notes", "prohibited"),
    "Icon_Zoom": e("magnifying-glass-tilted-left"),
    "Icon_PanSpeed": e("hand-with-fingers-splayed"),
    "Icon_Smoothing": e("feather"),
    "Icon_Bell": e("bell"),
    "Icon_CloudSave": badge("cloud", "up-arrow"),
    "Icon_CloudLoad": badge("cloud", "down-arrow"),
    "Icon_Privacy": e("locked-with-key"),
    "Icon_Terms": e("page-facing-up"),
    "Icon_Mail": e("envelope"),
    "Icon_Quit": e("door"),
    "Icon_Debug": e("bug"),
    "Icon_Flag_Korea": flag("kr"),
    "Icon_Flag_USA": flag("us"),
    "Icon_Flag_Japan": flag("jp"),
    "Icon_Flag_Italy": flag("it"),
    "Icon_Flag_UK": flag("gb"),
    "Icon_Helmet": e("military-helmet"),
    "Icon_Armor": e("shield"),
    "Icon_Weapon": e("crossed-swords"),
    "Icon_Revenue": e("chart-increasing"),
    "Icon_Fork": e("fork-and-knife"),
    "Icon_Cup": e("teacup-without-handle"),
    "Icon_MessyTable": badge("fork-and-knife-with-plate", "bubbles"),
    "Icon_Landmark": e("classical-building"),
}

# Branch cards: background top and bottom colours, the two emoji (large left, smaller right) and the flag.
THUMBNAILS = {
    "Thumbnail_Branch0": ("#ffd9cf", "#ff9f8a", "oden", "shallow-pan-of-food", "kr"),
    "Thumbnail_Branch1": ("#ffe9b8", "#f7b95a", "hamburger", "cup-with-straw", "us"),
    "Thumbnail_Branch2": ("#e4f3d2", "#a9d58a", "pizza", "hot-beverage", "it"),
    "Thumbnail_Branch3": ("#e6dcf7", "#b39ae0", "hot-springs", "red-paper-lantern", "jp"),
    "Thumbnail_Branch4": ("#d3f1fb", "#7fcdee", "person-surfing", "palm-tree", "us"),
    "Thumbnail_Branch5": ("#dcefe2", "#95cfa6", "teapot", "shortcake", "gb"),
}

# Landmark pictures of the landmark gallery, cards of the thumbnails' size: background top and bottom colours and
# the landmark's emoji, optionally recoloured ('grey' for stone) or with a badge.
LANDMARKS = {
    "Landmark_Haechi": ("#ffd9cf", "#ff9f8a", e("lion")),
    "Landmark_Pagoda": ("#e6dcf7", "#b39ae0", e("japanese-castle")),
    "Landmark_SeoulTower": ("#ffd9cf", "#ff9f8a", e("tokyo-tower")),
    "Landmark_CowboyBoot": ("#ffe9b8", "#f7b95a", e("womans-boot")),
    "Landmark_OilDerrick": ("#ffe9b8", "#f7b95a", e("oil-drum")),
    "Landmark_Windmill": ("#ffe9b8", "#f7b95a", e("wind-face")),
    "Landmark_Fountain": ("#e4f3d2", "#a9d58a", e("fountain")),
    "Landmark_Column": ("#e4f3d2", "#a9d58a", e("classical-building")),
    "Landmark_LeaningTower": ("#e4f3d2", "#a9d58a", e("tokyo-tower", "grey")),
    "Landmark_Torii": ("#e6dcf7", "#b39ae0", e("shinto-shrine")),
    "Landmark_StoneLantern": ("#e6dcf7", "#b39ae0", e("red-paper-lantern", "grey")),
    "Landmark_Lighthouse": ("#d3f1fb", "#7fcdee", badge("tokyo-tower", "water-wave")),
    "Landmark_Tiki": ("#d3f1fb", "#7fcdee", e("moai")),
    "Landmark_Shell": ("#d3f1fb", "#7fcdee", e("spiral-shell")),
    "Landmark_BigBen": ("#dcefe2", "#95cfa6", e("mantelpiece-clock")),
    "Landmark_RedBus": ("#dcefe2", "#95cfa6", e("bus")),
    "Landmark_PhoneBox": ("#dcefe2", "#95cfa6", e("telephone")),
}


def all_icons():
    icons = {}
    for menu, recipe in FOODS.items():
        icons["Food_" + menu] = recipe
    for menu, recipe in DRINKS.items():
        icons["Cafe_" + menu] = recipe
    for menu, recipe in {**FOODS, **DRINKS, **SERVICES}.items():
        icons["SF_" + menu] = recipe
        icons["Menu_" + menu] = recipe
    for table in (FACILITIES, ITEMS, CLOTHES, QUESTS, HUD):
        icons.update(table)
    return icons


class IconSet:
    """One Iconify JSON set: each icon's SVG body and its view box."""

    def __init__(self, path):
        with open(path, encoding="utf-8") as f:
            data = json.load(f)
        self._icons = data["icons"]
        self._width = data.get("width", 16)
        self._height = data.get("height", 16)

    def view_box(self, name):
        icon = self._get(name)
        return (icon.get("left", 0), icon.get("top", 0), icon.get("width", self._width), icon.get("height", self._height))

    def body(self, name):
        return self._get(name)["body"]

    def _get(self, name):
        if name not in self._icons:
            sys.exit(f"icon '{name}' is not in the set")
        return self._icons[name]


class Composer:
    """Builds SVG documents from icons placed in boxes; every placement gets its own id prefix."""

    def __init__(self, emoji, flags):
        self._emoji = emoji
        self._flags = flags
        self._uses = 0

    def place(self, name, x, y, size, recolour=None, is_flag=False):
        icon_set = self._flags if is_flag else self._emoji
        body = self._unique_ids(icon_set.body(name))
        if recolour == "grey":
            body = re.sub(r"#[0-9a-fA-F]{6}\b|#[0-9a-fA-F]{3}\b", lambda m: grey(m.group(0)), body)
        elif recolour:
            for old, new in recolour.items():
                body = re.sub(re.escape(old) + r"(?![0-9a-fA-F])", new, body, flags=re.IGNORECASE)
        left, top, width, height = icon_set.view_box(name)
        return (f'<svg x="{x}" y="{y}" width="{size}" height="{size}" viewBox="{left} {top} {width} {height}">'
                f"{body}</svg>")

    def icon(self, recipe):
        if "flag" in recipe:
            inner = self.place(recipe["flag"], 8, 8, ICON_SIZE - 16, is_flag=True)
        else:
            inner = self.place(recipe["base"], 0, 0, ICON_SIZE, recipe.get("recolour"))
            if "badge" in recipe:
                inner += self._badge(recipe["badge"])
        return document(ICON_SIZE, ICON_SIZE, inner)

    def thumbnail(self, top, bottom, big, small, country):
        inner = (f'<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
                 f'<stop offset="1" stop-color="{bottom}"/></linearGradient>'
                 f'<clipPath id="card"><rect x="2" y="2" width="{THUMB_WIDTH - 4}" height="{THUMB_HEIGHT - 4}" rx="26"/>'
                 f'</clipPath></defs><g clip-path="url(#card)">'
                 f'<rect width="{THUMB_WIDTH}" height="{THUMB_HEIGHT}" fill="url(#bg)"/>'
                 f'<circle cx="200" cy="26" r="70" fill="#ffffff" fill-opacity="0.28"/>'
                 f'<circle cx="40" cy="150" r="46" fill="#ffffff" fill-opacity="0.22"/>'
                 f'<ellipse cx="92" cy="142" rx="64" ry="9" fill="#000000" fill-opacity="0.10"/>'
                 f'<ellipse cx="186" cy="140" rx="40" ry="7" fill="#000000" fill-opacity="0.10"/></g>')
        inner += self.place(big, 28, 16, 128)
        inner += self.place(small, 142, 56, 88)
        inner += '<circle cx="222" cy="36" r="21" fill="#ffffff"/>'
        inner += self.place(country, 204, 18, 36, is_flag=True)
        return document(THUMB_WIDTH, THUMB_HEIGHT, inner)

    def landmark(self, top, bottom, recipe):
        inner = (f'<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
                 f'<stop offset="1" stop-color="{bottom}"/></linearGradient>'
                 f'<clipPath id="card"><rect x="2" y="2" width="{THUMB_WIDTH - 4}" height="{THUMB_HEIGHT - 4}" rx="26"/>'
                 f'</clipPath></defs><g clip-path="url(#card)">'
                 f'<rect width="{THUMB_WIDTH}" height="{THUMB_HEIGHT}" fill="url(#bg)"/>'
                 f'<circle cx="206" cy="30" r="64" fill="#ffffff" fill-opacity="0.28"/>'
                 f'<circle cx="44" cy="146" r="44" fill="#ffffff" fill-opacity="0.22"/>'
                 f'<ellipse cx="128" cy="146" rx="70" ry="9" fill="#000000" fill-opacity="0.10"/></g>')
        size = 136
        x = (THUMB_WIDTH - size) / 2
        inner += self.place(recipe["base"], x, 8, size, recipe.get("recolour"))
        if "badge" in recipe:
            inner += (f'<circle cx="{x + size - 22}" cy="{8 + size - 22}" r="30" fill="#ffffff"/>'
                      + self.place(recipe["badge"], x + size - 46, 8 + size - 46, 48))
        return document(THUMB_WIDTH, THUMB_HEIGHT, inner)

    def _badge(self, name):
        size = ICON_SIZE * 0.5
        x = y = ICON_SIZE - size - 2
        centre = x + size / 2
        return (f'<circle cx="{centre}" cy="{centre + 1.5}" r="{size * 0.56}" fill="#000000" fill-opacity="0.18"/>'
                f'<circle cx="{centre}" cy="{centre}" r="{size * 0.56}" fill="#ffffff"/>'
                + self.place(name, x + size * 0.1, y + size * 0.1, size * 0.8))

    def _unique_ids(self, body):
        self._uses += 1
        prefix = f"u{self._uses}_"
        ids = set(re.findall(r'\bid="([^"]+)"', body))
        for old in ids:
            body = body.replace(f'id="{old}"', f'id="{prefix}{old}"')
            body = body.replace(f"url(#{old})", f"url(#{prefix}{old})")
            body = body.replace(f'href="#{old}"', f'href="#{prefix}{old}"')
        return body


def grey(hex_colour):
    """A light grey of the colour's lightness, for the 'not earned' look."""
    digits = hex_colour[1:]
    if len(digits) == 3:
        digits = "".join(c * 2 for c in digits)
    r, g, b = (int(digits[i:i + 2], 16) / 255 for i in (0, 2, 4))
    _, lightness, _ = colorsys.rgb_to_hls(r, g, b)
    value = 0.5 + 0.3 * lightness
    r, g, b = colorsys.hls_to_rgb(0.6, min(value, 0.95), 0.06)
    return "#%02x%02x%02x" % (round(r * 255), round(g * 255), round(b * 255))


def document(width, height, inner):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{width}" height="{height}" viewBox="0 0 {width} {height}">{inner}</svg>')


def rasterise(svg, path, width, height):
    subprocess.run(["rsvg-convert", "-w", str(width), "-h", str(height), "-f", "png", "-o", path],
                   input=svg.encode("utf-8"), check=True)


def fetch_sources(scratch):
    """Installs the pinned icon sets into the scratch folder and returns its node_modules path."""
    if shutil.which("npm") is None:
        sys.exit("npm is needed to fetch the icon sets (or pass --source)")
    subprocess.run(["npm", "install", "--prefix", scratch, "--no-save", "--no-audit", "--no-fund",
                    f"{FLUENT_PACKAGE}@{FLUENT_VERSION}", f"{FLAGS_PACKAGE}@{FLAGS_VERSION}"], check=True)
    return os.path.join(scratch, "node_modules")


def render(source, out):
    composer = Composer(IconSet(os.path.join(source, FLUENT_PACKAGE, "icons.json")),
                        IconSet(os.path.join(source, FLAGS_PACKAGE, "icons.json")))
    os.makedirs(out, exist_ok=True)
    for stale in os.listdir(out):
        if stale.endswith(".png"):
            os.remove(os.path.join(out, stale))
    icons = all_icons()
    for name, recipe in sorted(icons.items()):
        rasterise(composer.icon(recipe), os.path.join(out, name + ".png"), ICON_SIZE, ICON_SIZE)
    for name, card in sorted(THUMBNAILS.items()):
        rasterise(composer.thumbnail(*card), os.path.join(out, name + ".png"), THUMB_WIDTH, THUMB_HEIGHT)
    for name, (top, bottom, recipe) in sorted(LANDMARKS.items()):
        rasterise(composer.landmark(top, bottom, recipe), os.path.join(out, name + ".png"), THUMB_WIDTH, THUMB_HEIGHT)
    print(f"{len(icons) + len(THUMBNAILS) + len(LANDMARKS)} files in {out}")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", help="a node_modules folder holding the two icon sets")
    parser.add_argument("--out", default=OUT, help="output folder (default: content/art)")
    args = parser.parse_args()
    if shutil.which("rsvg-convert") is None:
        sys.exit("rsvg-convert is needed (apt-get install librsvg2-bin)")
    if args.source:
        render(args.source, args.out)
        return
    with tempfile.TemporaryDirectory(prefix="artsrc-") as scratch:
        render(fetch_sources(scratch), args.out)


if __name__ == "__main__":
    main()
