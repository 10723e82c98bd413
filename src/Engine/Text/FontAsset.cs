namespace Engine;

/// <summary>
/// A font the labels use: a TTF/OTF file (or its bytes) with its metrics, optional fallback fonts for characters it
/// lacks, and an optional bold face. The backend rasterises only the codepoints that laid-out texts have asked
/// for (<see cref="Codepoints"/>), loading the font again when new ones appear (<see cref="CodepointsVersion"/>).
/// <see cref="BuiltIn"/> needs no file.
/// </summary>
public sealed class FontAsset
{
    private readonly HashSet<int> _Codepoints = new();
    private readonly object _Gate = new();

    private FontAsset(string name, IFontMetrics metrics, string? path, byte[]? bytes)
    {
        Name = name;
        Metrics = metrics;
        FilePath = path;
        FileBytes = bytes;
    }

    /// <summary>The font drawn when a label has none; the backend's own font, with fixed metrics.</summary>
    public static FontAsset BuiltIn { get; } = new("BuiltIn", BuiltInFontMetrics.Instance, null, null);

    public string Name { get; }
    public IFontMetrics Metrics { get; }

    /// <summary>The font file, when the font comes from a file.</summary>
    public string? FilePath { get; }

    /// <summary>The font file's bytes, when the font comes from memory.</summary>
    public byte[]? FileBytes { get; }

    /// <summary>Whether the backend draws it with its own built-in font.</summary>
    public bool IsBuiltIn => FilePath is null && FileBytes is null;

    /// <summary>Fonts tried, in order, for characters this one lacks.</summary>
    public List<FontAsset> Fallbacks { get; } = new();

    /// <summary>The bold face; without one, bold text is drawn thickened.</summary>
    public FontAsset? Bold { get; set; }

    /// <summary>Bumped whenever a codepoint is requested for the first time.</summary>
    public int CodepointsVersion { get; private set; }

    /// <summary>The backend's handle for the rasterised font, managed by the backend.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>Loads the font at <paramref name="path"/>, named by its file name without extension.</summary>
    public static FontAsset FromFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return new FontAsset(Path.GetFileNameWithoutExtension(path), TrueTypeMetrics.Read(bytes), Path.GetFullPath(path), null);
    }

    /// <summary>A font of TTF/OTF bytes.</summary>
    public static FontAsset FromBytes(string name, byte[] bytes) => new(name, TrueTypeMetrics.Read(bytes), null, bytes);

    /// <summary>A font with given metrics that the backend draws with its built-in font (tests, tools).</summary>
    public static FontAsset WithMetrics(string name, IFontMetrics metrics) => new(name, metrics, null, null);

    /// <summary>This font, or the first fallback, that has a glyph for <paramref name="codepoint"/> (this font when none has).</summary>
    public FontAsset FontFor(int codepoint)
    {
        if (Metrics.HasGlyph(codepoint) || TextShaping.IsCombiningMark(codepoint) && Fallbacks.Count == 0)
            return this;
        foreach (var fallback in Fallbacks)
            if (fallback.Metrics.HasGlyph(codepoint))
                return fallback;
        return this;
    }

    /// <summary>Asks for <paramref name="codepoint"/> to be rasterised.</summary>
    public void RequestCodepoint(int codepoint)
    {
        lock (_Gate)
        {
            if (_Codepoints.Add(codepoint))
                CodepointsVersion++;
        }
    }

    /// <summary>Asks for every character of <paramref name="text"/> to be rasterised (in this font or the fallback that has it).</summary>
    public void RequestCodepoints(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            FontFor(rune.Value).RequestCodepoint(rune.Value);
    }

    /// <summary>The codepoints asked for so far, sorted.</summary>
    public int[] Codepoints
    {
        get
        {
            lock (_Gate)
                return _Codepoints.Order().ToArray();
        }
    }

    public override string ToString() => Name;
}
