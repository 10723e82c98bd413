using System.Text.Json;

namespace Sdk;

/// <summary>One push message: its data map and, optionally, the notification shown with it, the sender and a link.</summary>
public sealed class PushMessage
{
    public PushMessage(IReadOnlyDictionary<string, string> data, PushNotification? notification = null, string from = "", string? link = null)
    {
        Data = data;
        Notification = notification;
        From = from;
        Link = link;
    }

    public IReadOnlyDictionary<string, string> Data { get; }

    public PushNotification? Notification { get; }

    public string From { get; }

    public string? Link { get; }

    /// <summary>
    /// A message from its JSON form: either {"data": {...}, "notification": {"title", "body", "channel_id"}, "from", "link"},
    /// or a flat object whose members are the data. Data values that are not texts are kept as their JSON text.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static PushMessage FromJson(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("A push message must be one JSON object.");
        if (!root.TryGetProperty("data", out JsonElement data) || data.ValueKind != JsonValueKind.Object)
            return new PushMessage(Texts(root));
        PushNotification? notification = null;
        if (root.TryGetProperty("notification", out JsonElement n) && n.ValueKind == JsonValueKind.Object)
            notification = new PushNotification(Text(n, "title"), Text(n, "body"), Text(n, "channel_id"));
        string? link = root.TryGetProperty("link", out JsonElement l) && l.ValueKind == JsonValueKind.String ? l.GetString() : null;
        return new PushMessage(Texts(data), notification, Text(root, "from"), link);
    }

    private static Dictionary<string, string> Texts(JsonElement obj)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty p in obj.EnumerateObject())
            map[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
        return map;
    }

    private static string Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}

/// <summary>The notification part of a push message.</summary>
public sealed record PushNotification(string Title, string Body, string ChannelId);
