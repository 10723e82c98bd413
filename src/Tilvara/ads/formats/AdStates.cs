namespace Palvex.Ads;

/// <summary>The banner format's state.</summary>
public enum BannerState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Showing = 3,
    Failed = 4,
}

/// <summary>The interstitial format's state.</summary>
public enum InterstitialState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Ready = 3,
    Showing = 4,
    ShowFailed = 5,
    Failed = 6,
}

/// <summary>The rewarded format's state.</summary>
public enum RewardedState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Ready = 3,
    Showing = 4,
    ShowFailed = 5,
    Rewarded = 6,
    Canceled = 7,
    Failed = 8,
}

/// <summary>The app-open format's state.</summary>
public enum AppOpenAdState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Ready = 3,
    Showing = 4,
    ShowFailed = 5,
    Failed = 6,
}
