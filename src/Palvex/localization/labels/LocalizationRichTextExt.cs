using System.Text;
using Engine;

namespace Palvex.Localization;

/// <summary>
/// Puts the current language's texts on rich-text labels, UI and world-space, with the language's font and
/// direction. A right-to-left label lays each line out reversed, so the setters that say so reverse every run of
/// digits first, and numbers read in their usual order.
/// </summary>
public static class LocalizationRichTextExt
{
    /// <summary>The text of <paramref name="key"/>, formatted, upper-cased when asked, with its line breaks, in the language's direction and the font of <paramref name="fontID"/> (MEDIUM when the set lacks it).</summary>
    /// <remarks><see cref="LocalizationKeyEnum.None"/> shows "[No Translation Assigned]" and changes nothing else.</remarks>
    public static void SetLocalizedText(this Label? textElement, LocalizationKeyEnum key, FontKeyEnum fontID = FontKeyEnum.MEDIUM, bool toUpper = false, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (key == LocalizationKeyEnum.None)
        {
            textElement!.Text = TextSteps.NoTranslation;
            return;
        }
        LocalizationManager manager = TextSteps.Manager;
        textElement!.IsRightToLeftText = manager.IsLanguageRTL();
        SetText(textElement, TextSteps.Format(manager.GetTextValue(key), args), toUpper, reverseNumbers: true);
        ApplyFont(textElement, fontID);
    }

    /// <summary>The text of <paramref name="key"/>, formatted, in the language's direction and the font of <paramref name="fontID"/> (MEDIUM when the set lacks it).</summary>
    public static void SetLocalizedText(this WorldLabel? textElement, LocalizationKeyEnum key, FontKeyEnum fontID = FontKeyEnum.MEDIUM, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (key == LocalizationKeyEnum.None)
        {
            textElement!.Text = TextSteps.NoTranslation;
            return;
        }
        LocalizationManager manager = TextSteps.Manager;
        textElement!.IsRightToLeftText = manager.IsLanguageRTL();
        textElement.Text = TextSteps.Format(manager.GetTextValue(key), args);
        ApplyFont(textElement, fontID);
    }

    /// <summary>The text of the key text <paramref name="key"/> (the key itself when its text is empty), formatted, upper-cased when asked, with its line breaks, in the language's direction and font.</summary>
    /// <remarks>Digits are left as they are, also in a right-to-left language.</remarks>
    public static void SetLocalizedText(this Label? textElement, string? key, FontKeyEnum fontID, bool toUpper = false, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (string.IsNullOrEmpty(key))
        {
            textElement!.Text = "";
            Log.Warning(TextSteps.EmptyKeyWarning, textElement);
            return;
        }
        textElement!.IsRightToLeftText = TextSteps.Manager.IsLanguageRTL();
        SetText(textElement, TextSteps.Format(TextSteps.TextOf(key), args), toUpper, reverseNumbers: false);
        ApplyFont(textElement, fontID);
    }

    /// <summary>The text of the key text <paramref name="key"/>, formatted, in the language's direction and font.</summary>
    public static void SetLocalizedText(this WorldLabel? textElement, string? key, FontKeyEnum fontID, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        if (string.IsNullOrEmpty(key))
        {
            textElement!.Text = "";
            Log.Warning(TextSteps.EmptyKeyWarning);
            return;
        }
        textElement!.IsRightToLeftText = TextSteps.Manager.IsLanguageRTL();
        textElement.Text = TextSteps.Format(TextSteps.TextOf(key), args);
        ApplyFont(textElement, fontID);
    }

    /// <summary>A ready text, formatted, upper-cased when asked, with its line breaks, in the language's direction and font.</summary>
    public static void SetLocalizedTextLiteral(this Label? textElement, string text, FontKeyEnum fontID, bool toUpper = false, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        textElement!.IsRightToLeftText = TextSteps.Manager.IsLanguageRTL();
        SetText(textElement, TextSteps.Format(text ?? "", args), toUpper, reverseNumbers: true);
        ApplyFont(textElement, fontID);
    }

    /// <summary>A ready text on a world-space label, formatted, upper-cased when asked, with its line breaks, in the language's direction and font.</summary>
    public static void SetLocalizedTextLiteral(this WorldLabel? textElement, FontKeyEnum fontID, string text, bool toUpper = false, params object?[]? args)
    {
        if (!textElement.IsAlive())
            return;
        textElement!.IsRightToLeftText = TextSteps.Manager.IsLanguageRTL();
        text = TextSteps.Format(text ?? "", args);
        text = TextSteps.LinesUpper(text, toUpper);
        textElement.Text = textElement.IsRightToLeftText ? ReverseNumbers(text) : text;
        if (TextSteps.Slot(fontID) is { } slot)
            textElement.Font = slot.LoadedFont;
    }

    /// <summary>Gives the label the current language's font of <paramref name="fontID"/>.</summary>
    public static void UpdateLocalizedFont(this Label? textElement, FontKeyEnum fontID = FontKeyEnum.MEDIUM)
    {
        if (!textElement.IsAlive())
            return;
        ApplyFont(textElement!, fontID);
    }

    /// <summary>Every maximal run of decimal digits reversed in place, everything else in its order ("Level 12 of 345" gives "Level 21 of 543").</summary>
    public static string ReverseNumbers(string inputStr)
    {
        var output = new StringBuilder(inputStr.Length);
        int runStart = -1;
        for (int i = 0; i < inputStr.Length; i++)
        {
            if (char.IsDigit(inputStr[i]))
            {
                if (runStart < 0)
                    runStart = i;
                continue;
            }
            if (runStart >= 0)
            {
                AppendReversed(output, inputStr, runStart, i);
                runStart = -1;
            }
            output.Append(inputStr[i]);
        }
        if (runStart >= 0)
            AppendReversed(output, inputStr, runStart, inputStr.Length);
        return output.ToString();
    }

    /// <summary>The string's 16-bit code units in reverse order.</summary>
    public static string ReverseString(string inputStr)
    {
        char[] units = inputStr.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }

    private static void AppendReversed(StringBuilder output, string text, int start, int end)
    {
        for (int j = end - 1; j >= start; j--)
            output.Append(text[j]);
    }

    private static void SetText(Label label, string text, bool toUpper, bool reverseNumbers)
    {
        label.Text = TextSteps.LinesUpper(text, toUpper);
        if (reverseNumbers && label.IsRightToLeftText)
            label.Text = ReverseNumbers(label.Text);
    }

    private static void ApplyFont(Label label, FontKeyEnum fontID)
    {
        if (TextSteps.Slot(fontID) is not { } slot)
            return;
        label.Font = slot.LoadedFont;
        if (label.FontSharedMaterial is not null)
            label.FontSharedMaterial = slot.CanvasMaterial;
    }

    private static void ApplyFont(WorldLabel label, FontKeyEnum fontID)
    {
        if (TextSteps.Slot(fontID) is not { } slot)
            return;
        label.Font = slot.LoadedFont;
        label.FontSharedMaterial = slot.CanvasMaterial;
    }
}
