namespace Palvex.Localization;

/// <summary>One font slot of a font set: the font file's asset name in the font bundle, the font loaded from it, and the material to draw it with on canvases.</summary>
[Serializable]
public sealed class FontAsset
{
    /// <summary>Asset name of the font file (a .ttf of the font bundle).</summary>
    public string Font = "";

    /// <summary>The material to draw the font with on UI canvases; empty: none.</summary>
    public string CanvasMaterial = "";

    /// <summary>The labels' font, loaded with its font set; null until then or when the bundle lacks the file.</summary>
    [NonSerialized] public Engine.FontAsset? LoadedFont;
}
