using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// The stand-in network's answers: one <see cref="AdUnitScript"/> per unit id, and a default for the others. As a
/// file ("ad-network.json" in the data folder): <c>{"default": {"fill": false}, "units": {"unit-id": {"latencySeconds": 2}}}</c>.
/// </summary>
public sealed partial class AdNetworkScript
{
    public const string FileName = "ad-network.json";

    public AdUnitScript Default { get; set; } = new();

    public Dictionary<string, AdUnitScript> Units { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The script of <paramref name="unitId"/>.</summary>
    public AdUnitScript For(string unitId) => Units.TryGetValue(unitId, out AdUnitScript? script) ? script : Default;

    /// <summary>The script of <paramref name="json"/>.</summary>
    /// <exception cref="JsonException">The text is not a script.</exception>
    public static AdNetworkScript Parse(string json) => JsonSerializer.Deserialize(json, ScriptJson.Default.AdNetworkScript) ?? new AdNetworkScript();

    /// <summary>The script file of <paramref name="dataPath"/>; the default script when there is none, and when it cannot be read (reported through <paramref name="warn"/>).</summary>
    public static AdNetworkScript Read(string dataPath, Action<string>? warn = null)
    {
        string path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path))
            return new AdNetworkScript();
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            warn?.Invoke($"[AdNetwork] {path} could not be read ({e.Message}); every unit fills with a placeholder.");
            return new AdNetworkScript();
        }
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UseStringEnumConverter = true)]
    [JsonSerializable(typeof(AdNetworkScript))]
    private sealed partial class ScriptJson : JsonSerializerContext;
}
