using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>Where an ad unit's ads come from.</summary>
public enum AdSource
{
    AdMob = 0,
    HMS = 1,
    AppLovin = 2,
    Local = 3,
}

/// <summary>One configured ad unit: its source, whether it is the premium one, and the network's unit identifiers.</summary>
[Serializable]
public class AdInfo
{
    public AdSource Source;
    public bool IsPremium;
    public string _AndroidCode = "";
    public string _iOSCode = "";

    /// <summary>The unit identifier the game loads with.</summary>
    public string Code => _AndroidCode;
}

/// <summary>A format's units by key.</summary>
[Serializable]
public class AdDataDictionary : UDictionary<string, AdInfo>;

/// <summary>A plain descriptor of a unit.</summary>
public sealed class AdType
{
    public enum InternalFormat
    {
        None = 0,
        Banner = 1,
        Interstitial = 2,
        Rewarded = 3,
        AppOpen = 4,
    }

    public bool IsPremium;
    public string Code = "";
}
