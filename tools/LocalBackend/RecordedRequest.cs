namespace LocalBackend;

/// <summary>One request as it arrived: method, path, headers and body, with the status it was answered with.</summary>
public sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public int Status { get; set; }

    public string? Header(string name) => Headers.TryGetValue(name, out string? value) ? value : null;
}
