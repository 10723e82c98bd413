using Engine;

namespace Quenloft.Tilvara;

/// <summary>One attribution campaign's interstitial thresholds.</summary>
[Serializable]
public class Campaign
{
    public string name = "";
    public int wins;
    public int time;
    public bool show_after_first_game;
}

/// <summary>The campaigns with their own interstitial thresholds.</summary>
[Serializable]
public class RC_AdjustCampaigns
{
    public List<Campaign> campaign = new();

    public static RC_AdjustCampaigns GetDefault() => new();
}

/// <summary>When interstitials are shown.</summary>
[Serializable]
public class RC_Interstitials
{
    /// <summary>Show on every interval-th total win (-1: every count).</summary>
    public int interval;

    /// <summary>Minimum seconds since the last interstitial.</summary>
    public int time;
    public bool show_after_first;
    public RC_AvailabilityConditions availability_conditions = new();
}

/// <summary>When banners are shown.</summary>
[Serializable]
public class RC_Banners
{
    public RC_AvailabilityConditions availability_conditions = new();
}

/// <summary>The availability of the two ad formats with rules.</summary>
[Serializable]
public class RC_Availability
{
    public RC_Interstitials interstitials = new();
    public RC_Banners banners = new();
}

/// <summary>The ads settings.</summary>
[Serializable]
public class RC_Ads
{
    public RC_Availability availability = new();
    public bool enable_amazon_sdk;
    public bool enable_pubmatic_sdk;

    public static RC_Ads GetDefault() => new()
    {
        availability = new RC_Availability
        {
            banners = new RC_Banners { availability_conditions = new RC_AvailabilityConditions { session = 1, games_played = 0 } },
            interstitials = new RC_Interstitials
            {
                interval = 1,
                time = 120,
                show_after_first = false,
                availability_conditions = new RC_AvailabilityConditions { session = 1, games_played = 15 },
            },
        },
    };
}

/// <summary>The ad-quality wrapper's settings.</summary>
[Serializable]
public class RC_AppHarbr
{
    public bool is_active;
    public int interstitial_time_limit;
    public bool mute_sounds;
    public bool report_incidents;
    public bool report_blocks;

    public static RC_AppHarbr GetDefault() => new()
    {
        is_active = false,
        interstitial_time_limit = 15,
        mute_sounds = true,
        report_incidents = false,
        report_blocks = false,
    };
}

/// <summary>The consent prompt's settings.</summary>
[Serializable]
public class RC_CMPConsent
{
    /// <summary>Minutes between consent prompts.</summary>
    public int time_since_last_popup_minutes;
    public bool enabled;

    /// <summary>The first day on which the consent prompt is on by default.</summary>
    public static readonly DateTime ConsentStart = new(2024, 1, 16);

    public static RC_CMPConsent GetDefault() => new()
    {
        time_since_last_popup_minutes = 10080,
        enabled = Clock.Now >= ConsentStart,
    };
}

/// <summary>When the app-open ad is shown.</summary>
[Serializable]
public class RC_OpenAds
{
    public int ColdStartMinSession;
    public int BackgroundMinSession;

    /// <summary>Seconds start-up waits for a cold-start app-open ad.</summary>
    public int SplashTimeout;

    public static RC_OpenAds GetDefault() => new() { ColdStartMinSession = 3, BackgroundMinSession = 3, SplashTimeout = 6 };
}
