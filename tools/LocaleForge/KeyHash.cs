using System.Text;
using Palvex.Essentials;

namespace LocaleForge;

/// <summary>The id of a text key: the toolkit's CRC-32 of its ASCII bytes, as the game looks texts up.</summary>
public static class KeyHash
{
    /// <summary>The id the game looks the text of <paramref name="key"/> up by.</summary>
    public static int Of(string key)
    {
        if (!Ascii.IsValid(key))
            throw new ArgumentException($"text key \"{key}\" holds a character outside ASCII", nameof(key));
        return Crc32.Compute(key);
    }
}
