using System.Collections;
using System.Text.Json;
using Engine;
using Palvex.Analytics;
using Palvex.Essentials;
using Quenloft.Tilvara;
using Sdk;

namespace Quenloft;

/// <summary>
/// The attribution manager: starts the attribution service, sends the game's milestone events by their tokens,
/// reports ad revenue and takes the install's attribution (the ad network and campaign that brought the player).
/// </summary>
/// <remarks>
/// The campaign goes into the remote configuration, where it can switch on campaign rules for interstitials;
/// a campaign the remote list names also sends <see cref="AdjustEventDef.EVENT_ID.FROM_INCENTIVE"/>.
/// </remarks>
public sealed class AdjustManager : SceneSingleton<AdjustManager>
{
    public const string TemplateName = "AdjustManager";

    /// <summary>Name of the authored data (application token and event tokens) among the game's resources.</summary>
    public const string EditorDataName = "AdjustManager.json";

    /// <summary>The named routine that stores the campaign once the remote configuration exists.</summary>
    public const string CampaignRoutine = "setCampaign";

    /// <summary>What an empty network or campaign is reported as.</summary>
    private const string NoValue = "none";

    private static readonly Lazy<(string AppToken, AdjustEventDef[] Events)> _EditorData = new(ReadEditorData);

    /// <summary>The application's token at the attribution service.</summary>
    public string AppToken = _EditorData.Value.AppToken;

    /// <summary>The token of each event; the first entry of an id is the one used.</summary>
    public List<AdjustEventDef> EventsDefinition = _EditorData.Value.Events.Select(e => new AdjustEventDef { EventID = e.EventID, EventToken = e.EventToken }).ToList();

    /// <summary>Whether the attribution service was started.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the attribution service; start-up calls it once.</summary>
    public new void Initialize()
    {
        var config = new AttributionConfig(AppToken, AttributionEnvironment.Production, allowSuppressLogLevel: true)
        {
            LogLevel = AttributionLogLevel.Suppress,
            NeedsCost = true,
            AttributionChanged = AttributionChangedCallback,
        };
        SdkServices.Current.Attribution.Start(config);
        IsInitialized = true;
    }

    /// <summary>Sends the milestone event <paramref name="id"/>; an id without a token, or no manager, sends nothing.</summary>
    public static void LogEvent(AdjustEventDef.EVENT_ID id)
    {
        if (!HasInstance || Instance.Find(id) is not { } definition)
            return;
        Log.Info("Sending event " + definition.EventToken);
        SdkServices.Current.Attribution.TrackEvent(new AttributionEvent(definition.EventToken));
    }

    /// <summary>Sends the event <paramref name="id"/> carrying a revenue.</summary>
    public static void LogRevenueEvent(AdjustEventDef.EVENT_ID id, double amount, string currency)
    {
        if (!HasInstance || Instance.Find(id) is not { } definition)
            return;
        SdkServices.Current.Attribution.TrackEvent(new AttributionEvent(definition.EventToken) { Revenue = amount, Currency = currency });
    }

    /// <summary>Reports ad revenue of <paramref name="adValue"/> micros of <paramref name="currencyCode"/> earned through <paramref name="revenueSource"/>.</summary>
    public static void LogRevenue(long adValue, string currencyCode, string revenueSource)
    {
        Log.Error("Reporting ajudst revenue " + adValue);
        // Computed in single precision, as the service's own reports are.
        double amount = adValue / 1_000_000f;
        SdkServices.Current.Attribution.TrackAdRevenue(new AdRevenue(revenueSource, amount, currencyCode));
    }

    /// <summary>The service's report of the install's attribution: each value goes to the event of its own name, and the campaign is stored.</summary>
    public void AttributionChangedCallback(AttributionInfo attribution)
    {
        string network = attribution.Network ?? "";
        string campaign = attribution.Campaign ?? "";
        AnalyticsManager.Instance.LogAdjustCampaign(campaign.Length > 0 ? campaign : NoValue);
        Log.Error("Campaign: " + campaign);
        AnalyticsManager.Instance.LogAdjustNetwork(network.Length > 0 ? network : NoValue);
        if (campaign.Length > 0)
            Routines.Start(CampaignRoutine, SetCampaign(campaign));
    }

    private AdjustEventDef? Find(AdjustEventDef.EVENT_ID id)
    {
        foreach (AdjustEventDef definition in EventsDefinition)
            if (definition is not null && definition.EventID == id)
                return definition;
        return null;
    }

    private static IEnumerator SetCampaign(string campaign)
    {
        while (!RemoteConfig.HasInstance)
            yield return null;
        RemoteConfig.Instance.SetAdjustCampaign(campaign);
        foreach (Campaign entry in RemoteConfig.AdjustCampaigns?.campaign ?? new List<Campaign>())
        {
            if (entry is not null && string.Equals(entry.name, campaign, StringComparison.Ordinal))
            {
                LogEvent(AdjustEventDef.EVENT_ID.FROM_INCENTIVE);
                yield break;
            }
        }
    }

    private static (string, AdjustEventDef[]) ReadEditorData()
    {
        using Stream? stream = typeof(AdjustManager).Assembly.GetManifestResourceStream(EditorDataName);
        if (stream is null)
            return ("", Array.Empty<AdjustEventDef>());
        using JsonDocument document = JsonDocument.Parse(stream);
        JsonElement root = document.RootElement;
        string appToken = root.TryGetProperty(nameof(AppToken), out JsonElement token) ? token.GetString() ?? "" : "";
        var events = new List<AdjustEventDef>();
        if (root.TryGetProperty(nameof(EventsDefinition), out JsonElement list))
        {
            foreach (JsonElement entry in list.EnumerateArray())
            {
                string id = entry.GetProperty(nameof(AdjustEventDef.EventID)).GetString() ?? "";
                if (Enum.TryParse(id, out AdjustEventDef.EVENT_ID eventId) && Enum.IsDefined(eventId))
                    events.Add(new AdjustEventDef { EventID = eventId, EventToken = entry.GetProperty(nameof(AdjustEventDef.EventToken)).GetString() ?? "" });
                else
                    Log.Warning($"[AdjustManager] The authored data names an unknown event {id}; left out.");
            }
        }
        return (appToken, events.ToArray());
    }
}
