using System.Text.Json;
using Engine;
using Palvex.Ads;
using Palvex.Essentials;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The owner of every remotely tuned value. It keeps them in the saved snapshot <see cref="RemoteConfigData"/>, so the
/// values of the last successful fetch (or the built-in defaults on the first run) serve at once on every start; at
/// start-up it fetches and activates the published values, copies every key into the snapshot, saves it, sets
/// <see cref="DataFetched"/> and raises <see cref="OnRemoteConfigUpdated"/>.
/// </summary>
public sealed partial class RemoteConfig : SceneSingleton<RemoteConfig>
{
    /// <summary>Name of the start-up template; its copy is the object "[ RemoteConfig ] (Clone)".</summary>
    public const string TemplateName = "[ RemoteConfig ] ";

    public const string LOCAL_PUSH = "local_push";

    private sealed class SharedState
    {
        public RemoteConfigData? Data;
        public RemoteConfigData? Fallback;
        public Action? Updated;
    }

    private static SharedState Shared => World.Current.State<SharedState>();

    /// <summary>False until the first successful refresh of this run; never reset.</summary>
    public bool DataFetched { get; internal set; }

    /// <summary>Raised at the end of every successful refresh.</summary>
    public static event Action? OnRemoteConfigUpdated
    {
        add => Shared.Updated += value;
        remove => Shared.Updated -= value;
    }

    /// <summary>
    /// The snapshot every value is read from. Before <see cref="Init()"/> has loaded it, an unsaved record of the
    /// built-in defaults stands in, so a reader never meets a missing snapshot.
    /// </summary>
    public static RemoteConfigData Data
    {
        get
        {
            SharedState shared = Shared;
            if (shared.Data is { } data)
                return data;
            if (shared.Fallback is null)
            {
                shared.Fallback = new RemoteConfigData();
                RemoteDefaults.WriteTo(shared.Fallback);
            }
            return shared.Fallback;
        }
    }

    private static IRemoteConfigService Service => SdkServices.Current.RemoteConfig;

    // ---- for tests that set remote values by hand ----

    internal void SetAds(RC_Ads? ads) => Data._Ads = ads;

    internal void SetDailyGoalSettings(RC_DailyGoalSettings? settings) => Data._DailyGoalSettings = settings;

    internal void SetAdjustCampaigns(RC_AdjustCampaigns? campaigns) => Data._AdjustCampaigns = campaigns;

    // ---- start-up ----

    /// <summary>Loads the snapshot, writes the built-in defaults on the first run, saves, then fetches, activates and refreshes.</summary>
    public void Init()
    {
        RemoteConfigData data = PersistentDataHelper<RemoteConfigData>.Load(Constants.RemoteConfig.RemoteConfigDataFilename);
        Shared.Data = data;
        data.Initialize();
        data.Save(false);
        _ = FetchAndRefresh(testAB: false);
    }

    /// <summary>Fetches, activates and refreshes again (after the tutorial), then dispatches the default theme actions.</summary>
    public void Init(bool retry) => _ = FetchAndRefresh(testAB: true);

    private async Task FetchAndRefresh(bool testAB)
    {
        try
        {
            IRemoteConfigService service = Service;
            // The stand-in of the service answers a key nothing publishes with the game's own default.
            await service.SetDefaultsAsync(RemoteDefaults.ServiceValues());
            await service.SetConfigSettingsAsync(new RemoteConfigSettings(0, 0));
            bool failed = false;
            try
            {
                await service.FetchAsync(TimeSpan.Zero);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failed = true;
            }
            Log.Info(failed ? "[GameConfig] Fetch encountered an error or canceled." : "[GameConfig] Fetch completed successfully!");
            RemoteConfigInfo info = service.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Success:
                    await service.ActivateAsync();
                    RefreshRemoteVariables(testAB);
                    Log.Info($"[GameConfig] Remote data loaded and ready (last fetch time {info.FetchTime}).");
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                    Log.Info("[GameConfig] Fetch throttled until " + info.ThrottledEndTime);
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                    Log.Info("[GameConfig] Fetch failed for unknown reason");
                    break;
                case LastFetchStatus.Pending:
                    Log.Info("[GameConfig] Latest Fetch call still pending.");
                    break;
            }
        }
        catch (Exception e)
        {
            // Start-up never stops on the remote configuration: the loaded snapshot stays in use.
            Log.Exception(e);
        }
    }

    // ---- operations ----

    /// <summary>The ad cascade held in <see cref="AdsCascade"/>; null when the text is empty or not a cascade.</summary>
    public static AdCascade? GetAdCascade()
    {
        string text = Data.AdsCascade;
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return Json.FromJson<AdCascade>(text);
        }
        catch (JsonException)
        {
            Log.Error("[RemoteConfig] Error parsing ads cascade: " + text);
            return null;
        }
    }

    /// <summary>Stores the attribution campaign of this installation and saves.</summary>
    public void SetAdjustCampaign(string value)
    {
        Data._AdjustCampaign = value ?? "";
        Data.Save(false);
    }

    /// <summary>Puts back the built-in competitive settings and saves.</summary>
    public void GetCompetitiveDefaults()
    {
        Data._CompetitiveMode = RC_CompetitiveMode.GetDefault();
        Data.Save(false);
    }

    /// <summary>Puts back the built-in daily-goal settings and saves.</summary>
    public void GetDailyGoalDefaults()
    {
        Data._DailyGoalSettings = RC_DailyGoalSettings.GetDefault();
        Data.Save(false);
    }

    /// <summary>Puts back the built-in (empty) campaign list and saves.</summary>
    public void GetAdjustCampaignDefaults()
    {
        Data._AdjustCampaigns = RC_AdjustCampaigns.GetDefault();
        Data.Save(false);
    }

    /// <summary>An encouragement every four matches, saved.</summary>
    public void SetMatchesToShowEncouragement()
    {
        Data.MatchesToShowEncouragement = 4;
        Data.Save(false);
    }

    /// <summary>Puts back the built-in review win counts (not saved).</summary>
    public void SetInAppReview() => Data.InAppReview = RemoteDefaults.InAppReview.ToList();

    /// <summary>Puts back the built-in monthly-challenge rewards and saves.</summary>
    public void SetCalendarRewards()
    {
        Data._CalendarRewards = RC_DailyChallengeRewards.GetDefault();
        Data.Save(false);
    }

    /// <summary>The end screen's reward buttons from the service's current value, else from the saved text.</summary>
    public void ParseEndScreenRewardBtn(out RC_EndScreenRewardBtn buttons)
    {
        string text = Service.GetValue(RemoteKeys.EndScreenRewardBtn).StringValue;
        if (string.IsNullOrEmpty(text))
            text = Data.EndScreenRewardBtn;
        buttons = TryParse<RC_EndScreenRewardBtn>(RemoteKeys.EndScreenRewardBtn, text) ?? new RC_EndScreenRewardBtn();
    }

    /// <summary>The reminder settings from the service's current value (empty settings when there is none).</summary>
    public static void ParseLocalPushNotification(out RC_LocalPush push) =>
        push = TryParse<RC_LocalPush>(LOCAL_PUSH, Service.GetValue(LOCAL_PUSH).StringValue) ?? new RC_LocalPush();

    /// <summary>A text of integers separated by ";" as a list (-1 for a piece that is not one); no list for an empty text.</summary>
    private static List<int>? StringToIntArray(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return text.Split(';').Select(piece => int.TryParse(piece, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int value) ? value : -1).ToList();
    }

    internal static List<int>? ParseIntList(string? text) => StringToIntArray(text);

    private static T? TryParse<T>(string key, string text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return Json.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"[RemoteConfig] \"{key}\" is not valid JSON ({e.Message}); its previous value is kept.");
            return null;
        }
    }
}
