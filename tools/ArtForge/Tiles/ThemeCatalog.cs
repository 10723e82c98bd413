/*
 * Holds the fixed list of tile looks and finds one by name. An entry joins a body material and its
 * colours with a symbol style, a typeface choice and a palette, which SymbolPen and
 * MaterialPainter read when a tile is painted. The list is built once, when the class is first
 * initialised, and Get searches it from the top. Names are more than labels: MaterialPainter seeds
 * its random texture from them, so renaming a theme also changes its grain, veins or fibres.
 */
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>
/// Every tile theme of the game, by asset name. "7" is the default. The themes the monthly calendar awards
/// (18 to 24) carry the special flag and have no coin price.
/// </summary>
public static class ThemeCatalog
{
    /// <summary>
    /// Names are compared as text, not as numbers, so this must match an entry exactly; "07" would
    /// not find it.
    /// </summary>
    public const string DefaultName = "7";

    /// <summary>The name the local loader falls back to inside the group of theme "7".</summary>
    public const string FallbackName = "2";

    /// <summary>
    /// Builds a palette from the four colours that vary between themes and fills in five shared
    /// ones. The green is passed twice, as the third and the tenth colour, so both follow one
    /// argument. Themes with the Gilded style call the palette constructor directly, because their
    /// dark faces need lighter versions of the shared colours too.
    /// </summary>
    private static TilePalette Classic(string ink, string red, string green, string blue) =>
        new(Hex(ink), Hex(red), Hex(green), Hex(blue), Hex("#C9962B"), Hex("#E0708A"), Hex("#7B4FB0"), Hex("#E08A2E"), Hex("#7A4E2D"), Hex(green));

    /// <summary>
    /// Arguments are positional: name, title, special flag, material, four body colours, symbol
    /// style, typeface and palette. Swapping two neighbouring colours still compiles and shows only
    /// in the drawn tile. Keep names unique, since a second entry with the same name could never be
    /// reached through Get. An exception from any entry would stop the whole class from
    /// initialising, not just that theme.
    /// </summary>
    public static IReadOnlyList<TileTheme> All { get; } = new List<TileTheme>
    {
        new("7", "Ivory and jade", false, BodyMaterial.Ivory, Hex("#FDF9EE"), Hex("#EADFC4"), Hex("#F1E7D0"), Hex("#1F7A63"),
            SymbolStyle.Classic, CjkFace.SerifBlack, Classic("#1B2A4A", "#C8282E", "#1D7F4E", "#1E4FA0")),
        new("0", "Porcelain", false, BodyMaterial.Porcelain, Hex("#FFFFFF"), Hex("#E9EDF2"), Hex("#DCE2EA"), Hex("#7D8CA0"),
            SymbolStyle.Flat, CjkFace.SansBold, Classic("#243447", "#E0473F", "#23A065", "#2F6FD1")),
        new("3", "Jade", false, BodyMaterial.Jade, Hex("#E6F5EA"), Hex("#A8D7BB"), Hex("#98CBAE"), Hex("#2B6A4E"),
            SymbolStyle.Classic, CjkFace.SerifSemiBold, Classic("#143A2C", "#B8323A", "#13663D", "#1D5889")),
        new("4", "Maple wood", false, BodyMaterial.Wood, Hex("#F0D3A6"), Hex("#D5A66C"), Hex("#BE8A53"), Hex("#6B4425"),
            SymbolStyle.Ink, CjkFace.SerifBlack, Classic("#3A2314", "#A8281F", "#2F5D2A", "#2B4A6B")),
        new("9", "Midnight lacquer", false, BodyMaterial.Lacquer, Hex("#2A3C64"), Hex("#141E38"), Hex("#1B2848"), Hex("#B8892F"),
            SymbolStyle.Gilded, CjkFace.SerifBlack, new(Hex("#F3D27A"), Hex("#FF8272"), Hex("#7FDCA8"), Hex("#92C8FF"), Hex("#F3D27A"),
                Hex("#FFA6C0"), Hex("#C9A6FF"), Hex("#FFB866"), Hex("#D9A066"), Hex("#7FDCA8"))),
        new("10", "Cherry blossom", false, BodyMaterial.Porcelain, Hex("#FFF5F7"), Hex("#F7DCE3"), Hex("#F0C6D1"), Hex("#C45F7A"),
            SymbolStyle.Classic, CjkFace.SerifSemiBold, Classic("#5A2A3C", "#D9365E", "#2F9468", "#4E62C2")),
        new("12", "Sea glass", false, BodyMaterial.Glass, Hex("#EAF9FC"), Hex("#BDE5EE"), Hex("#A3D6E2"), Hex("#2A7B93"),
            SymbolStyle.Flat, CjkFace.SansBold, Classic("#0F3B4C", "#E2574C", "#128868", "#1769AA")),
        new("14", "Bamboo grove", false, BodyMaterial.Bamboo, Hex("#F6EEC8"), Hex("#E0CF8F"), Hex("#CBB970"), Hex("#557F2F"),
            SymbolStyle.Classic, CjkFace.SerifBlack, Classic("#2C3A1A", "#B5332B", "#2C7A29", "#2A5A8E")),
        new("15", "Marble", false, BodyMaterial.Marble, Hex("#FBFBF9"), Hex("#E2E2DD"), Hex("#D2D2CC"), Hex("#38383E"),
            SymbolStyle.Flat, CjkFace.SerifSemiBold, Classic("#23232A", "#B3202A", "#1E6B4A", "#24488F")),
        new("16", "Rice paper and ink", false, BodyMaterial.Paper, Hex("#F7F2E7"), Hex("#E6DCC7"), Hex("#D9CEB6"), Hex("#26262B"),
            SymbolStyle.Ink, CjkFace.SerifBlack, Classic("#1C1C1C", "#C0392B", "#34513A", "#1F2F4A")),
        new("18", "Imperial gold", true, BodyMaterial.Gilt, Hex("#FFF9E3"), Hex("#F1DCA0"), Hex("#E1BE66"), Hex("#8C1C1C"),
            SymbolStyle.Classic, CjkFace.SerifBlack, Classic("#5B1111", "#C21F1F", "#2B7A3D", "#1F4C91")),
        new("19", "Autumn maple", true, BodyMaterial.Ivory, Hex("#FFF1DD"), Hex("#F5D1A4"), Hex("#E6B27A"), Hex("#A3401D"),
            SymbolStyle.Ink, CjkFace.SerifSemiBold, Classic("#4A2312", "#C23B1E", "#5E7D22", "#345C8C")),
        new("20", "Winter ice", true, BodyMaterial.Glass, Hex("#F6FBFF"), Hex("#D3E7F7"), Hex("#BCD6EC"), Hex("#5A7DA6"),
            SymbolStyle.Flat, CjkFace.SansBold, Classic("#1E3656", "#D2455A", "#238A86", "#2F5FB8")),
        new("21", "Emerald night", true, BodyMaterial.Lacquer, Hex("#22574A"), Hex("#10332A"), Hex("#174236"), Hex("#C7A04A"),
            SymbolStyle.Gilded, CjkFace.SerifSemiBold, new(Hex("#F4DC8C"), Hex("#FF917D"), Hex("#A4EBC0"), Hex("#A3D4FF"), Hex("#F4DC8C"),
                Hex("#FFB0C6"), Hex("#D3B3FF"), Hex("#FFC070"), Hex("#E0B070"), Hex("#A4EBC0"))),
        new("22", "Coral", true, BodyMaterial.Porcelain, Hex("#FFF3EC"), Hex("#FFD6C4"), Hex("#F6BCA3"), Hex("#DA624A"),
            SymbolStyle.Flat, CjkFace.SansBold, Classic("#3B2430", "#E0413B", "#1C9682", "#3567C4")),
        new("23", "Lavender", true, BodyMaterial.Marble, Hex("#F8F4FD"), Hex("#E2D6F1"), Hex("#D1C1E8"), Hex("#674A9E"),
            SymbolStyle.Classic, CjkFace.SerifSemiBold, Classic("#2E2148", "#C93864", "#2A8766", "#4B4FC0")),
        new("24", "Obsidian", true, BodyMaterial.Lacquer, Hex("#33343B"), Hex("#17171C"), Hex("#222228"), Hex("#8D939E"),
            SymbolStyle.Gilded, CjkFace.SansBold, new(Hex("#EFEFEF"), Hex("#FF7070"), Hex("#6EE7A8"), Hex("#80C8FF"), Hex("#E8C36A"),
                Hex("#FF9EC0"), Hex("#C2A0FF"), Hex("#FFB35C"), Hex("#D0A070"), Hex("#6EE7A8"))),
    };

    /// <summary>
    /// Walks the list and returns the first exact, case-sensitive match. An unknown name throws
    /// InvalidOperationException and does not fall back to DefaultName, so callers must pass a name
    /// that is in the list.
    /// </summary>
    public static TileTheme Get(string name) => All.First(t => t.Name == name);
}
