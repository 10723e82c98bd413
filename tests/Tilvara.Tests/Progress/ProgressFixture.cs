using System.Text.Json.Nodes;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara.PlayGameServices;
using Sdk;

namespace Quenloft.Tilvara.Tests.Progress;

/// <summary>A headless world with its own data folder, and helpers to write and read save files by hand.</summary>
public abstract class ProgressFixture : IDisposable
{
    private readonly string _Streaming;

    protected ProgressFixture(DateTime? localNow = null)
    {
        // Bundles a test writes go beside this world alone, never over the ones the build packed for every test.
        _Streaming = Directory.CreateTempSubdirectory("tilvara-streaming-").FullName;
        Host = new HeadlessHost(new HeadlessHostOptions { WallClockFollowsFrames = true, StreamingAssetsPath = _Streaming });
        Host.WallClock.SetLocal(localNow ?? new DateTime(2026, 3, 18, 10, 0, 0));
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_Streaming, recursive: true); }
        catch (IOException) { }
    }

    protected string PathOf(string name) => Path.Combine(Host.DataPath, name + ".dat");

    protected bool FileExists(string name) => File.Exists(PathOf(name));

    /// <summary>Writes <paramref name="json"/> as the save file <paramref name="name"/>, as an earlier version would have.</summary>
    protected void WriteRecord(string name, string json) => File.WriteAllBytes(PathOf(name), SaveFileFormat.ToFileBytes(json));

    /// <summary>The JSON object held by save file <paramref name="name"/>.</summary>
    protected JsonObject ReadRecord(string name) =>
        JsonNode.Parse(SaveFileFormat.FromFileBytes(File.ReadAllBytes(PathOf(name))))!.AsObject();

    /// <summary>Overwrites save file <paramref name="name"/> with bytes that are no save file.</summary>
    protected void DamageRecord(string name) => File.WriteAllBytes(PathOf(name), [0x01, 0xFE, 0x22, 0x7F, 0x80]);

    protected bool DamagedCopyExists(string name) => File.Exists(PathOf(name) + PersistentDataHelper<GameData>.DamagedSuffix);

    /// <summary>The remote configuration, with its values already fetched when <paramref name="fetched"/>.</summary>
    protected RemoteConfig Remote(bool fetched = true)
    {
        RemoteConfig remote = RemoteConfig.Instance;
        remote.DataFetched = fetched;
        return remote;
    }

    /// <summary>Deletes save file <paramref name="name"/>, so that a later write of it can be seen.</summary>
    protected void Forget(string name) => File.Delete(PathOf(name));

    /// <summary>Signs the player in to the game services, so that achievement and leaderboard reports land.</summary>
    protected static void SignIn() => SdkServices.Current.GameServices.ManuallyAuthenticate(_ => { });

    /// <summary>The signed-in player's achievement as the game services hold it.</summary>
    protected static AchievementState Achievement(AchievementsName name)
    {
        AchievementState? found = null;
        SdkServices.Current.GameServices.LoadAchievements((_, list) => found = list.First(a => a.Id == Achievements.Get(name).ID));
        return found!;
    }

    /// <summary>The best score the leaderboard holds for the player, if any.</summary>
    protected static long? LeaderboardBest() =>
        ((DesktopGameServices)SdkServices.Current.GameServices).Leaderboards.TryGetValue("tilvara_total_stars", out long best) ? best : null;

    protected bool Logged(string text) => Host.LogCapture.Contains(text);

    protected int LoggedCount(string text) => Host.LogCapture.Entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));
}
