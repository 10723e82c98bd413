using System.Text.Json;

namespace Sdk;

/// <summary>The published form of remote values: one JSON object, key → value; a text value is taken as it is, any other value as its JSON text.</summary>
public static class RemoteValuesJson
{
    /// <summary>The largest published text read, from a file or a reply: the values are a few kilobytes.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>The values of <paramref name="json"/>.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, string> Parse(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The remote values must be one JSON object.");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString() ?? "",
                JsonValueKind.Null => "",
                _ => property.Value.GetRawText(),
            };
        }
        return values;
    }
}
