namespace Sdk;

/// <summary>How the stand-in network answers for one ad unit. The defaults fill after half a second and show a placeholder.</summary>
[Serializable]
public sealed class AdUnitScript
{
    /// <summary>Whether a load fills; otherwise it fails with <see cref="ErrorCode"/> and <see cref="ErrorMessage"/>.</summary>
    public bool Fill = true;

    public int ErrorCode = 3;

    public string ErrorMessage = "No fill";

    /// <summary>Seconds between a load and its answer.</summary>
    public float LatencySeconds = 0.5f;

    /// <summary>A load that is never answered.</summary>
    public bool NeverAnswers;

    /// <summary>Whether a loaded ad can show.</summary>
    public bool CanShow = true;

    /// <summary>A show that the network reports as failed instead of showing.</summary>
    public bool ShowFails;

    /// <summary>The revenue reported when the ad shows, in micros; 0 reports none.</summary>
    public long PaidMicros;

    public string Currency = "USD";

    public AdValuePrecision Precision = AdValuePrecision.Estimated;

    /// <summary>The mediation adapter named in the response information; empty: no response information.</summary>
    public string AdapterClassName = "PlaceholderAdapter";

    /// <summary>Seconds a rewarded ad counts down before it can be closed.</summary>
    public float RewardSeconds = 5f;

    /// <summary>Whether closing a rewarded ad earns its reward.</summary>
    public bool EarnsReward = true;
}
