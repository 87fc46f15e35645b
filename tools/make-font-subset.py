#!/usr/bin/python3
"""Regenerate the game's font subset in assets/fonts/.

Usage (from anywhere; needs Debian's fonts-noto-cjk and python3-fonttools):

    apt-get install fonts-noto-cjk python3-fonttools
    /usr/bin/python3 tools/make-font-subset.py [--fresh] [EXTRA_FILE ...]

What it does:
  1. Builds the character set: printable ASCII 32..126, a few common
     full-width punctuation marks, every character already listed in
     assets/fonts/charset.txt (unless --fresh), every non-ASCII character in
     the *.cs files under src/Game and src/Desktop, and the characters inside
     straight double quotes ("...") in each EXTRA_FILE (handy for seeding the
     set from text documents before the game's text tables exist).
  2. Writes that set, sorted by code point, to assets/fonts/charset.txt as one
     UTF-8 line.
  3. Takes the Simplified Chinese faces (Regular and Bold) out of the Noto Sans
     CJK collections, subsets them to the character set, converts the CFF
     outlines to TrueType quadratic outlines ('glyf' table, which every
     TrueType rasteriser loads) and writes NotoSansCJKsc-Regular.subset.ttf
     and NotoSansCJKsc-Bold.subset.ttf.

Run it again whenever a text with new characters is added to the game.
"""

import argparse
import pathlib
import re
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, newTable

ROOT = pathlib.Path(__file__).resolve().parent.parent
OUT_DIR = ROOT / "assets" / "fonts"
CHARSET = OUT_DIR / "charset.txt"
SOURCE_DIRS = [ROOT / "src" / "Game", ROOT / "src" / "Desktop"]
NOTO_DIR = pathlib.Path("/usr/share/fonts/opentype/noto")
FACES = [
    ("NotoSansCJK-Regular.ttc", "Noto Sans CJK SC", "NotoSansCJKsc-Regular.subset.ttf"),
    ("NotoSansCJK-Bold.ttc", "Noto Sans CJK SC Bold", "NotoSansCJKsc-Bold.subset.ttf"),
]
# Punctuation the UI may use even before a text with it is written.
EXTRA_PUNCTUATION = "，。：；！？（）、·—…×“”‘’《》【】「」～％＋－／"
QUOTED = re.compile(r'"([^"\n]*)"')
MAX_ERR = 1.0  # font units; the faces have 1000 units per em


def usable(ch: str) -> bool:
    cp = ord(ch)
    if cp < 32 or cp == 127 or 0x80 <= cp < 0xA0:
        return False
    if 0xD800 <= cp <= 0xDFFF or cp == 0xFEFF:
        return False
    return True


def source_files():
    for d in SOURCE_DIRS:
        if not d.is_dir():
            continue
        for p in sorted(d.rglob("*.cs")):
            parts = set(p.relative_to(d).parts)
            if "bin" in parts or "obj" in parts:
                continue
            yield p


def build_charset(extra_files, fresh):
    chars = {chr(c) for c in range(32, 127)}
    chars.update(EXTRA_PUNCTUATION)
    if not fresh and CHARSET.exists():
        chars.update(CHARSET.read_text(encoding="utf-8").rstrip("\n"))
    for p in source_files():
        chars.update(c for c in p.read_text(encoding="utf-8") if ord(c) > 126)
    for name in extra_files:
        text = pathlib.Path(name).read_text(encoding="utf-8")
        for m in QUOTED.findall(text):
            chars.update(m)
    return "".join(sorted(c for c in chars if usable(c)))


def load_face(ttc_name, full_name):
    coll = TTCollection(str(NOTO_DIR / ttc_name))
    for font in coll.fonts:
        if font["name"].getDebugName(4) == full_name:
            return font
    sys.exit(f"face '{full_name}' not found in {ttc_name}")


def cff_to_glyf(font):
    """Replace the CFF outlines by quadratic TrueType outlines."""
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in glyph_order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERR, reverse_direction=True))
        glyphs[name] = pen.glyph()

    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = glyph_order
    glyf.glyphs = glyphs
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    glyf.compile(font)  # fills in the bounding boxes

    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for attr, value in (("maxZones", 1), ("maxTwilightPoints", 0), ("maxStorage", 0),
                        ("maxFunctionDefs", 0), ("maxInstructionDefs", 0),
                        ("maxStackElements", 0), ("maxSizeOfInstructions", 0),
                        ("maxComponentElements", 0)):
        setattr(maxp, attr, value)
    font["head"].indexToLocFormat = 0
    font["head"].glyphDataFormat = 0
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = glyph_order
    font.sfntVersion = "\x00\x01\x00\x00"
    font.recalcBBoxes = True
    font.recalcTimestamp = False  # same input, same bytes


def make_face(ttc_name, full_name, out_name, text):
    font = load_face(ttc_name, full_name)
    options = subset.Options()
    options.layout_features = ["kern", "liga", "vert"]
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    sub = subset.Subsetter(options)
    sub.populate(text=text)
    sub.subset(font)
    cff_to_glyf(font)
    out = OUT_DIR / out_name
    font.save(str(out))
    cmap = font.getBestCmap()
    missing = [c for c in text if ord(c) not in cmap]
    print(f"{out.relative_to(ROOT)}: {len(font.getGlyphOrder())} glyphs, "
          f"{out.stat().st_size} bytes, {len(missing)} characters without a glyph"
          + (f": {''.join(missing)}" if missing else ""))


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("extra", nargs="*", help="extra text files; characters inside double quotes are added")
    ap.add_argument("--fresh", action="store_true", help="ignore the existing charset.txt")
    args = ap.parse_args()

    OUT_DIR.mkdir(parents=True, exist_ok=True)
    text = build_charset(args.extra, args.fresh)
    CHARSET.write_text(text + "\n", encoding="utf-8")
    print(f"{CHARSET.relative_to(ROOT)}: {len(text)} characters")
    for ttc_name, full_name, out_name in FACES:
        make_face(ttc_name, full_name, out_name, text)


if __name__ == "__main__":
    main()
