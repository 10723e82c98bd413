using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The remote configuration, as far as the player's records read it: the built-in defaults of the values they
/// use and whether a fetch has been applied. A stand-in until the remote-configuration service itself lands;
/// it fetches nothing, and its values change only when the game (or a test) sets them.
/// </summary>
public sealed class RemoteConfig : SceneSingleton<RemoteConfig>
{
    private RC_Ads? _Ads = RC_Ads.GetDefault();
    private RC_DailyGoalSettings? _DailyGoalSettings = RC_DailyGoalSettings.GetDefault();
    private RC_AdjustCampaigns? _AdjustCampaigns = RC_AdjustCampaigns.GetDefault();

    /// <summary>True once fetched values have been applied.</summary>
    public bool DataFetched { get; internal set; }

    public int InitialHints { get; internal set; } = 2;
    public int InitialShuffles { get; internal set; } = 1;
    public int InitialCoins { get; internal set; } = 50;
    public int DefaultTile { get; internal set; } = 7;
    public int DefaultBG { get; internal set; }
    public int DefaultMusicID { get; internal set; }
    public int DefaultTileAnimationID { get; internal set; }
    public bool ShowGoal { get; internal set; }
    public bool ShowAnimations { get; internal set; } = true;
    public RC_TilesPrices TilesPrices { get; internal set; } = RC_TilesPrices.GetDefault();
    public RC_BackGroundsPrices BackGroundsPrices { get; internal set; } = RC_BackGroundsPrices.GetDefault();

    /// <summary>The attribution campaign of this installation; empty when none.</summary>
    public string AdjustCampaign { get; internal set; } = "";

    /// <summary>The ad rules; none while no instance exists.</summary>
    public static RC_Ads? Ads => HasInstance ? Instance._Ads : null;

    /// <summary>The daily-goal settings; none until the snapshot holds them.</summary>
    public static RC_DailyGoalSettings? DailyGoalSettings => HasInstance ? Instance._DailyGoalSettings : null;

    /// <summary>The per-campaign overrides; none until the snapshot holds them.</summary>
    public static RC_AdjustCampaigns? AdjustCampaigns => HasInstance ? Instance._AdjustCampaigns : null;

    /// <summary>Installs the built-in daily-goal settings.</summary>
    public void GetDailyGoalDefaults() => _DailyGoalSettings = RC_DailyGoalSettings.GetDefault();

    /// <summary>Installs the built-in, empty campaign overrides.</summary>
    public void GetAdjustCampaignDefaults() => _AdjustCampaigns = RC_AdjustCampaigns.GetDefault();

    internal void SetAds(RC_Ads? ads) => _Ads = ads;

    internal void SetDailyGoalSettings(RC_DailyGoalSettings? settings) => _DailyGoalSettings = settings;

    internal void SetAdjustCampaigns(RC_AdjustCampaigns? campaigns) => _AdjustCampaigns = campaigns;
}
