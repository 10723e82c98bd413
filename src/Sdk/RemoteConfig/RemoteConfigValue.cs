using System.Globalization;

namespace Sdk;

/// <summary>One active value: its text, read as text, integer, number or yes/no word.</summary>
public readonly struct RemoteConfigValue
{
    private static readonly string[] _TrueWords = { "1", "true", "t", "yes", "y", "on" };
    private static readonly string[] _FalseWords = { "0", "false", "f", "no", "n", "off", "" };

    public RemoteConfigValue(string? text, RemoteValueSource source)
    {
        StringValue = text ?? "";
        Source = source;
    }

    /// <summary>The raw text; empty when the key is undefined.</summary>
    public string StringValue { get; }

    public RemoteValueSource Source { get; }

    /// <summary>The text as a 64-bit integer; false when it is not one (an undefined key included).</summary>
    public bool TryGetLong(out long value) =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The text as a floating-point number; false when it is not one.</summary>
    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The text as a yes/no word in any letter case (1, true, t, yes, y, on / 0, false, f, no, n, off, empty); false for any other text.</summary>
    public bool TryGetBoolean(out bool value)
    {
        string word = StringValue.Trim();
        foreach (string t in _TrueWords)
        {
            if (string.Equals(word, t, StringComparison.OrdinalIgnoreCase))
            {
                value = true;
                return true;
            }
        }
        foreach (string f in _FalseWords)
        {
            if (string.Equals(word, f, StringComparison.OrdinalIgnoreCase))
            {
                value = false;
                return true;
            }
        }
        value = false;
        return false;
    }

    public override string ToString() => StringValue;
}
