using System.Text.Json;
using System.Text.Json.Nodes;
using LocalBackend;

namespace Tilvara.WindowTests.Harness;

/// <summary>Points the game at a local backend, as a tester does by hand: its host and its certificate in the data folder's settings file.</summary>
internal static class OnlineSettings
{
    public const string ScorePath = "/game/tilvara/log/score";

    public static void Write(string dataDir, LocalBackendServer backend) =>
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), JsonSerializer.Serialize(new
        {
            BackendHost = backend.Host,
            BackendCertificateFile = backend.CertificateFile,
        }));

    /// <summary>The first score report the backend accepted, once it has; fails with every request seen otherwise.</summary>
    public static JsonObject AcceptedReport(LocalBackendServer backend)
    {
        bool arrived = Waiting.Within(() => backend.RequestsTo(ScorePath).Any(r => r.Status == 200), TimeSpan.FromSeconds(20));
        Assert.True(arrived, "the score report is accepted:\n" + string.Join("\n", backend.Requests.Select(r => r.Path + " " + r.Status)));
        return JsonNode.Parse(backend.RequestsTo(ScorePath).First(r => r.Status == 200).Body)!.AsObject();
    }
}
