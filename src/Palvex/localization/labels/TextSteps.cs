using System.Globalization;
using Engine;

namespace Palvex.Localization;

/// <summary>The steps the label setters are made of: formatting, upper-casing, line breaks and the choice of font.</summary>
internal static class TextSteps
{
    /// <summary>The two characters that stand for a line break in a text.</summary>
    public const string LineBreakEscape = "\\n";

    public const string NoTranslation = "[No Translation Assigned]";
    public const string EmptyKeyWarning = "[GetLocalizationText] key is empty.";
    public const string NoFontData = "Font data not initialized!";

    public static LocalizationManager Manager => LocalizationManager.Instance;

    /// <summary>The text by key text: its stored text, or the key itself when that is empty (a missing text is "[key]").</summary>
    public static string TextOf(string key)
    {
        string text = Manager.GetTextValue(key);
        return text.Length == 0 ? key : text;
    }

    /// <summary>The text formatted with <paramref name="args"/> when there are any; numbers with invariant rules. A text whose placeholders do not fit the arguments is logged and shown unformatted.</summary>
    public static string Format(string text, object?[]? args)
    {
        if (args is not { Length: > 0 })
            return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Error($"[Localization] \"{text}\" cannot be formatted with {args.Length} arguments: {e.Message}");
            return text;
        }
    }

    /// <summary>The text upper-cased by the current language's rules (Turkish dotted capitals, for one); invariant rules when the language has no culture.</summary>
    public static string Upper(string text) => text.ToUpper(Manager.GetTextCulture());

    /// <summary>The text with its line breaks, upper-cased when asked.</summary>
    /// <remarks>The breaks come first: upper-casing would turn the escape into backslash-N, which is no break.</remarks>
    public static string LinesUpper(string text, bool toUpper)
    {
        text = LineBreaks(text);
        return toUpper ? Upper(text) : text;
    }

    /// <summary>The text with every backslash-n turned into a line feed.</summary>
    public static string LineBreaks(string text) => text.Replace(LineBreakEscape, "\n", StringComparison.Ordinal);

    /// <summary>The font slot to draw <paramref name="fontID"/> with: that slot, else MEDIUM (warned once per language); null when neither is loaded (logged once per language).</summary>
    public static FontAsset? Slot(FontKeyEnum fontID)
    {
        LocalizationManager manager = Manager;
        FontData? fonts = LocalizationManager.CurrentFontData;
        if (fonts is not null && Usable(fonts, fontID) is { } slot)
            return slot;
        if (fonts is not null && fontID != FontKeyEnum.MEDIUM && Usable(fonts, FontKeyEnum.MEDIUM) is { } medium)
        {
            if (manager.FirstMissingSlot(fontID))
                Log.Warning($"[Localization] The font set {fonts.Name} has no {fontID} font; {FontKeyEnum.MEDIUM} is used.");
            return medium;
        }
        if (manager.FirstMissingSlot(FontKeyEnum.MEDIUM))
            Log.Error(NoFontData);
        return null;
    }

    private static FontAsset? Usable(FontData fonts, FontKeyEnum slot) =>
        fonts.Fonts.TryGetValue(slot, out var font) && font.LoadedFont is not null ? font : null;
}
