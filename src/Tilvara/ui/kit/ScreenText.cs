using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Writes the current language's text of a key into a label, in the language's font and reading direction. The
/// label keeps its key, so it is written again whenever it is shown and whenever the language changes.
/// </summary>
internal static class ScreenText
{
    /// <summary>The text of <paramref name="key"/>, with "{0}"… taking <paramref name="args"/>.</summary>
    public static string Of(string key, params object?[] args) => Format(LineBreaks(LocalizationManager.Instance.GetTextValue(key)), args);

    public static string Of(LocalizationKeyEnum key, params object?[] args) => Of(key.ToString(), args);

    public static void Set(Label? label, string key, params object?[] args)
    {
        if (!label.IsAlive())
            return;
        var text = label!.GetComponent<LocalizedText>() ?? label.GameObject.AddComponent<LocalizedText>();
        text.Key = key;
        text.Args = args;
        text.Apply();
    }

    public static void Set(Label? label, LocalizationKeyEnum key, params object?[] args) => Set(label, key.ToString(), args);

    /// <summary>Writes ready text (a name already translated, a number) in the label's font slot (medium when it names none).</summary>
    public static void SetLiteral(Label? label, string text) => SetLiteral(label, text, label?.GetComponent<FontSlot>()?.Slot ?? FontKeyEnum.MEDIUM);

    public static void SetLiteral(Label? label, string text, FontKeyEnum font)
    {
        if (!label.IsAlive())
            return;
        if (label!.GetComponent<LocalizedText>() is { } keyed)
            keyed.Key = null;
        // A number or a Latin name reads left to right even while the language is written right to left.
        Write(label, text, font, rightToLeft: HasRightToLeftLetters(text));
    }

    private static bool HasRightToLeftLetters(string text)
    {
        foreach (var c in text)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
                return true;
        return false;
    }

    internal static void Write(Label label, string text, FontKeyEnum font, bool rightToLeft = true)
    {
        label.Font = UISkin.Font(font);
        label.IsRightToLeftText = rightToLeft && LocalizationManager.HasInstance && LocalizationManager.Instance.IsLanguageRTL();
        // A right-to-left line is laid out from its end, so the digits of a number are put in reverse to read right.
        label.Text = label.IsRightToLeftText ? LocalizationRichTextExt.ReverseNumbers(text) : text;
    }

    // The texts write a line break as a backslash and an n.
    private static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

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

/// <summary>The text key (and its arguments) a label shows; written again when the label is shown and when the language changes.</summary>
internal sealed class LocalizedText : Component
{
    public string? Key;
    public object?[] Args = Array.Empty<object?>();
    private bool _Listening;

    /// <summary>Writes the key's text now, when the label is live.</summary>
    public void Apply()
    {
        if (Key is null || GetComponent<Label>() is not { } label)
            return;
        ScreenText.Write(label, ScreenText.Of(Key, Args), GetComponent<FontSlot>()?.Slot ?? FontKeyEnum.MEDIUM);
    }

    protected override void OnEnable()
    {
        if (!_Listening)
        {
            LocalizationManager.Instance.RegisterCallback(Apply);
            _Listening = true;
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_Listening && LocalizationManager.HasInstance)
            LocalizationManager.Instance.UnregisterCallback(Apply);
    }
}
