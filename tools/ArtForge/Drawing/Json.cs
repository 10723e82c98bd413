using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ArtForge.Drawing;

/// <summary>Writes the data files next to the art: indented, UTF-8, null members left out, LF line ends.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions _Options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write<T>(string path, T value)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(value, _Options).Replace("\r\n", "\n") + "\n");
    }
}
