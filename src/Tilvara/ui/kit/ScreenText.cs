using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>Writes the current language's text of a key into a label, in the language's font and reading direction.</summary>
internal static class ScreenText
{
    /// <summary>The text of <paramref name="key"/>, with "{0}"… taking <paramref name="args"/>.</summary>
    public static string Of(string key, params object?[] args) => Format(LineBreaks(LocalizationManager.Instance.GetTextValue(key)), args);

    public static string Of(LocalizationKeyEnum key, params object?[] args) => Format(LineBreaks(LocalizationManager.Instance.GetTextValue(key)), args);

    // The texts write a line break as a backslash and an n.
    private static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    public static void Set(Label? label, string key, params object?[] args) => SetLiteral(label, Of(key, args));

    public static void Set(Label? label, LocalizationKeyEnum key, params object?[] args) => SetLiteral(label, Of(key, args));

    /// <summary>Writes ready text (a name already translated, a number) in the label's font slot (medium when it names none).</summary>
    public static void SetLiteral(Label? label, string text) => SetLiteral(label, text, label?.GetComponent<FontSlot>()?.Slot ?? FontKeyEnum.MEDIUM);

    public static void SetLiteral(Label? label, string text, FontKeyEnum font)
    {
        if (!label.IsAlive())
            return;
        label!.Font = UISkin.Font(font);
        label.IsRightToLeftText = LocalizationManager.Instance.IsLanguageRTL();
        label.Text = text;
    }

    private static string Format(string text, object?[] args)
    {
        if (args.Length == 0)
            return text;
        try
        {
            return string.Format(LocalizationManager.Instance.GetTextCulture(), text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"[ScreenText] The text \"{text}\" does not take {args.Length} argument(s).");
            return text;
        }
    }
}

/// <summary>The font slot a label of a template is written in.</summary>
internal sealed class FontSlot : Component
{
    public FontKeyEnum Slot = FontKeyEnum.MEDIUM;
}
