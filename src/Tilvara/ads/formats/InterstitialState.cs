/*
 * Names the stages of an interstitial; a walk tries another unit only after RequestFailed.
 */
namespace Palvex.Ads;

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
