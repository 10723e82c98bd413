using Engine;

namespace Palvex.Localization;

/// <summary>Puts the current language's texts on plain UI texts.</summary>
public static class LocalizationTextExt
{
    /// <summary>The text of <paramref name="key"/>, formatted with <paramref name="args"/>.</summary>
    public static void SetLocalizedText(this PlainText? textElement, LocalizationKeyEnum key, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        textElement!.Text = TextSteps.Format(TextSteps.Manager.GetTextValue(key), args);
    }

    /// <summary>The text of <paramref name="key"/>, formatted, upper-cased by the language's rules when asked, with its line breaks.</summary>
    public static void SetLocalizedText(this PlainText? textElement, LocalizationKeyEnum key, bool toUpper, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        string text = TextSteps.Format(TextSteps.Manager.GetTextValue(key), args);
        textElement!.Text = TextSteps.LinesUpper(text, toUpper);
    }

    /// <summary>The text of the key text <paramref name="key"/> (the key itself when its text is empty), formatted.</summary>
    public static void SetLocalizedText(this PlainText? textElement, string? key, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (string.IsNullOrEmpty(key))
        {
            textElement!.Text = "";
            Log.Warning(TextSteps.EmptyKeyWarning);
            return;
        }
        textElement!.Text = TextSteps.Format(TextSteps.TextOf(key), args);
    }

    /// <summary>The text of the key text <paramref name="key"/>, formatted, upper-cased when asked, with its line breaks.</summary>
    public static void SetLocalizedText(this PlainText? textElement, string? key, bool toUpper, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (string.IsNullOrEmpty(key))
        {
            textElement!.Text = "";
            Log.Warning(TextSteps.EmptyKeyWarning, textElement);
            return;
        }
        string text = TextSteps.Format(TextSteps.TextOf(key), args);
        textElement!.Text = TextSteps.LinesUpper(text, toUpper);
    }

    /// <summary>A ready text, formatted, upper-cased when asked, with its line breaks.</summary>
    public static void SetLocalizedTextLiteral(this PlainText? textElement, string text, bool toUpper, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        text = TextSteps.Format(text ?? "", args);
        textElement!.Text = TextSteps.LinesUpper(text, toUpper);
    }
}
