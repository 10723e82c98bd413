#!/usr/bin/python3
"""Builds the game's font files from the system's Noto and Kaushan fonts.

Run with Debian's Python (it has python3-fonttools):

    apt-get install fonts-noto-core fonts-noto-extra fonts-noto-cjk fonts-noto-cjk-extra \
                    fonts-kaushanscript python3-fonttools
    /usr/bin/python3 tools/fonts/subset.py            # from the repository root

Writes:
  assets/bundles/fonts/*.ttf          the fonts the labels draw with (TrueType outlines)
  assets/bundles/fonts/Fonts*.json    the font sets, one per script group
  assets/bundles/fonts/*-LICENSE.txt  the licence of every font family
  tools/ArtForge/Fonts/*.otf          the few glyphs the tile faces are drawn with

Which characters each font keeps:
  * a generous base set per script (Latin with its extensions, Greek, Cyrillic,
    Hebrew; for Japanese the kana and the JIS X 0208 level-1 kanji; for Korean
    the 2,350 Hangul syllables of KS X 1001), and
  * every character of every text file under assets/ (*.json, *.txt; the font
    bundle itself is skipped) that falls in the font's scripts.  So once the
    localization texts land anywhere under assets/, running this again adds any
    rarer kanji or syllable they use.

The output is byte-for-byte the same for the same inputs (no timestamps are written).
"""

from __future__ import annotations

import io
import json
import shutil
import sys
from pathlib import Path

from fontTools import subset
from fontTools.merge import Merger
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

ROOT = Path(__file__).resolve().parents[2]
ASSETS = ROOT / "assets"
OUT = ASSETS / "bundles" / "fonts"
TILE_FONTS = ROOT / "tools" / "ArtForge" / "Fonts"

NOTO = Path("/usr/share/fonts/truetype/noto")
NOTO_CJK = Path("/usr/share/fonts/opentype/noto")
KAUSHAN = Path("/usr/share/fonts/opentype/kaushanscript/KaushanScript-Regular.otf")
DOCS = Path("/usr/share/doc")

# Characters drawn on the tile faces (numerals, the myriad sign, winds, dragons,
# flowers and seasons).
TILE_CHARS = "一二三四五六七八九萬東南西北中發梅蘭菊竹春夏秋冬"


def chars(*ranges: tuple[int, int]) -> set[int]:
    out: set[int] = set()
    for lo, hi in ranges:
        out.update(range(lo, hi + 1))
    return out


PUNCTUATION = chars((0x2010, 0x2027), (0x2030, 0x203A), (0x2044, 0x2044), (0x20AC, 0x20AC),
                    (0x2122, 0x2122), (0x2190, 0x2193), (0x2212, 0x2212), (0x2605, 0x2606),
                    (0x2713, 0x2713), (0x00D7, 0x00D7), (0xFFFD, 0xFFFD))
LATIN = chars((0x20, 0x7E), (0xA0, 0x17F), (0x218, 0x21B), (0x2C6, 0x2C7), (0x2D8, 0x2DD)) | PUNCTUATION
GREEK = chars((0x370, 0x3FF))
CYRILLIC = chars((0x400, 0x4FF))
HEBREW = chars((0x591, 0x5F4), (0xFB1D, 0xFB4F))
KANA = chars((0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0x31F0, 0x31FF), (0xFF01, 0xFF9F))
IDEOGRAPHS = chars((0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xF900, 0xFAFF))
HANGUL = chars((0x1100, 0x11FF), (0x3130, 0x318F), (0xAC00, 0xD7A3))


def jis_level1_kanji() -> set[int]:
    """The 2,965 kanji of JIS X 0208 level 1 (rows 16 to 47), the everyday set."""
    out: set[int] = set()
    for row in range(0xB0, 0xD0):
        for cell in range(0xA1, 0xFF):
            try:
                out.add(ord(bytes([row, cell]).decode("euc_jp")))
            except UnicodeDecodeError:
                pass
    return out


def ksx1001_hangul() -> set[int]:
    """The 2,350 precomposed Hangul syllables of KS X 1001, the everyday set."""
    out: set[int] = set()
    for row in range(0xB0, 0xC9):
        for cell in range(0xA1, 0xFF):
            try:
                out.add(ord(bytes([row, cell]).decode("euc_kr")))
            except UnicodeDecodeError:
                pass
    return {c for c in out if 0xAC00 <= c <= 0xD7A3}


def text_chars() -> set[int]:
    """Every character of the text files under assets/, the fonts' own bundle excepted."""
    out: set[int] = set()
    for path in sorted(ASSETS.rglob("*")):
        if path.suffix not in (".json", ".txt") or OUT in path.parents:
            continue
        if path.name.endswith(".atlas.json"):
            continue
        try:
            out.update(ord(c) for c in path.read_text(encoding="utf-8"))
        except UnicodeDecodeError:
            print(f"skipped {path}: not UTF-8", file=sys.stderr)
    return {c for c in out if c >= 0x20}


def load(path: Path, face: int | None = None) -> TTFont:
    if face is None:
        return TTFont(str(path), recalcTimestamp=False)
    return TTCollection(str(path), recalcTimestamp=False).fonts[face]


def to_truetype(font: TTFont) -> TTFont:
    """Turns cubic (CFF) outlines into quadratic glyf outlines, which every loader reads."""
    if "glyf" in font:
        return font
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in font.getGlyphOrder():
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = font.getGlyphOrder()
    glyf.glyphs = glyphs
    for tag in ("CFF ", "VORG"):
        if tag in font:
            del font[tag]
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs",
                  "maxInstructionDefs", "maxStackElements", "maxSizeOfInstructions",
                  "maxComponentElements"):
        setattr(maxp, field, 0)
    maxp.maxZones = 1
    maxp.maxComponentDepth = 0
    font["head"].indexToLocFormat = 0
    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = font.getGlyphOrder()
    return font


def subset_font(font: TTFont, codepoints: set[int], cjk: bool = False) -> TTFont:
    options = subset.Options()
    options.layout_features = ["kern", "liga", "clig", "calt", "ccmp", "locl", "mark", "mkmk",
                               "rlig", "vert"] if cjk else ["*"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.glyph_names = False
    options.prune_unicode_ranges = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(codepoints))
    subsetter.subset(font)
    return font


def save(font: TTFont, path: Path) -> None:
    path.parent.mkdir(parents=True, exist_ok=True)
    font.save(str(path), reorderTables=True)
    print(f"{path.relative_to(ROOT)}: {path.stat().st_size // 1024} KiB")


def make(source: Path, target: str, codepoints: set[int], face: int | None = None,
         cjk: bool = False, truetype: bool = True, out: Path = OUT) -> Path:
    font = subset_font(load(source, face), codepoints, cjk)
    if truetype:
        font = to_truetype(font)
    path = out / target
    save(font, path)
    return path


def merge(first: Path, second: Path, target: str) -> None:
    """Joins two glyf fonts of equal units per em into one (Hebrew with Latin)."""
    buffer = io.BytesIO()
    Merger().merge([str(first), str(second)]).save(buffer)
    buffer.seek(0)
    merged = TTFont(buffer, recalcTimestamp=False)
    head = TTFont(str(first))["head"]
    merged["head"].created = head.created
    merged["head"].modified = head.modified
    save(merged, OUT / target)


def font_set(name: str, slots: dict[str, str]) -> None:
    """A font set: the slot (font key) table of one script group, keys as numbers."""
    order = [("MEDIUM", 0), ("LIGHT", 1), ("HEAVY", 2), ("ATTACK", 3), ("COURGETTEREGULAR", 4)]
    data = {"Fonts": {"keys": [value for _, value in order],
                      "values": [{"Font": slots[key], "CanvasMaterial": ""} for key, _ in order]}}
    path = OUT / f"{name}.json"
    path.write_text(json.dumps(data, indent=2, ensure_ascii=False) + "\n", encoding="utf-8")


def licence(package: str, target: str, out: Path = OUT) -> None:
    shutil.copyfile(DOCS / package / "copyright", out / target)


def main() -> int:
    if OUT.exists():
        for path in OUT.iterdir():
            path.unlink()
    OUT.mkdir(parents=True, exist_ok=True)
    texts = text_chars()

    european = LATIN | GREEK | CYRILLIC
    european |= {c for c in texts if c in european or c < 0x2E00 and c not in HEBREW}
    latin = LATIN | {c for c in texts if c in LATIN}
    hebrew = HEBREW | {c for c in texts if c in HEBREW} | LATIN
    japanese = (LATIN | KANA | jis_level1_kanji() | {ord(c) for c in TILE_CHARS}
                | {c for c in texts if c in KANA or c in IDEOGRAPHS or c in LATIN})
    korean = (LATIN | chars((0x3000, 0x303F), (0x3130, 0x318F), (0xFF01, 0xFF5E)) | ksx1001_hangul()
              | {c for c in texts if c in HANGUL or c in LATIN})

    # Latin, Greek and Cyrillic.
    for weight in ("Light", "Medium", "Black"):
        make(NOTO / f"NotoSans-{weight}.ttf", f"NotoSans-{weight}.ttf", european)
    make(NOTO / "NotoSansDisplay-CondensedBlack.ttf", "NotoSansDisplay-CondensedBlack.ttf", european)
    make(NOTO / "NotoSerifDisplay-SemiBoldItalic.ttf", "NotoSerifDisplay-SemiBoldItalic.ttf", european)
    make(KAUSHAN, "KaushanScript-Regular.ttf", latin)

    # Hebrew, with Latin letters and digits joined in for mixed lines.
    tmp = OUT / "_tmp"
    for weight in ("Light", "Medium", "Black"):
        he = make(NOTO / f"NotoSansHebrew-{weight}.ttf", f"he-{weight}.ttf", hebrew - LATIN, out=tmp)
        la = make(NOTO / f"NotoSans-{weight}.ttf", f"la-{weight}.ttf", LATIN, out=tmp)
        merge(la, he, f"NotoSansHebrew-{weight}.ttf")
    shutil.rmtree(tmp)

    # Japanese and Korean: two weights each, to keep the repository small.
    for weight, file in (("Regular", "NotoSansCJK-Regular.ttc"), ("Black", "NotoSansCJK-Black.ttc")):
        make(NOTO_CJK / file, f"NotoSansJP-{weight}.ttf", japanese, face=0, cjk=True)
        make(NOTO_CJK / file, f"NotoSansKR-{weight}.ttf", korean, face=1, cjk=True)

    font_set("FontsLatin", {"LIGHT": "NotoSans-Light", "MEDIUM": "NotoSans-Medium",
                            "HEAVY": "NotoSans-Black", "ATTACK": "NotoSansDisplay-CondensedBlack",
                            "COURGETTEREGULAR": "KaushanScript-Regular"})
    font_set("FontsGreekCyrillic", {"LIGHT": "NotoSans-Light", "MEDIUM": "NotoSans-Medium",
                                    "HEAVY": "NotoSans-Black", "ATTACK": "NotoSansDisplay-CondensedBlack",
                                    "COURGETTEREGULAR": "NotoSerifDisplay-SemiBoldItalic"})
    font_set("FontsHebrew", {"LIGHT": "NotoSansHebrew-Light", "MEDIUM": "NotoSansHebrew-Medium",
                             "HEAVY": "NotoSansHebrew-Black", "ATTACK": "NotoSansHebrew-Black",
                             "COURGETTEREGULAR": "NotoSansHebrew-Medium"})
    font_set("FontsJapanese", {"LIGHT": "NotoSansJP-Regular", "MEDIUM": "NotoSansJP-Regular",
                               "HEAVY": "NotoSansJP-Black", "ATTACK": "NotoSansJP-Black",
                               "COURGETTEREGULAR": "NotoSansJP-Regular"})
    font_set("FontsKorean", {"LIGHT": "NotoSansKR-Regular", "MEDIUM": "NotoSansKR-Regular",
                             "HEAVY": "NotoSansKR-Black", "ATTACK": "NotoSansKR-Black",
                             "COURGETTEREGULAR": "NotoSansKR-Regular"})

    licence("fonts-noto-core", "NotoSans-LICENSE.txt")
    licence("fonts-noto-cjk", "NotoSansCJK-LICENSE.txt")
    licence("fonts-kaushanscript", "KaushanScript-LICENSE.txt")

    # The tile faces: traditional forms (TC faces of the pan-CJK fonts), a few glyphs.
    TILE_FONTS.mkdir(parents=True, exist_ok=True)
    tile = {ord(c) for c in TILE_CHARS}
    latin_basic = chars((0x20, 0x7E))
    make(NOTO_CJK / "NotoSerifCJK-Black.ttc", "TileSerif-Black.otf", tile, face=3, cjk=True, truetype=False,
         out=TILE_FONTS)
    make(NOTO_CJK / "NotoSerifCJK-SemiBold.ttc", "TileSerif-SemiBold.otf", tile, face=3, cjk=True,
         truetype=False, out=TILE_FONTS)
    make(NOTO_CJK / "NotoSansCJK-Bold.ttc", "TileSans-Bold.otf", tile, face=3, cjk=True, truetype=False,
         out=TILE_FONTS)
    make(NOTO / "NotoSans-Black.ttf", "IndexSans-Black.ttf", latin_basic, out=TILE_FONTS)
    make(NOTO / "NotoSerifDisplay-Bold.ttf", "IndexSerif-Bold.ttf", latin_basic, out=TILE_FONTS)
    licence("fonts-noto-core", "Noto-LICENSE.txt", out=TILE_FONTS)
    licence("fonts-noto-cjk", "NotoCJK-LICENSE.txt", out=TILE_FONTS)
    return 0


if __name__ == "__main__":
    sys.exit(main())
