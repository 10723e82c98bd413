namespace Palvex.Ads;

/// <summary>The format a paid ad impression came from.</summary>
public enum LVT_SOURCE
{
    BANNER = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    APPOPENAD = 3,
}

/// <summary>One paid ad impression as the ads SDK reports it (revenue in micros).</summary>
public class UserLVTPaidEventData
{
    public long ammount;
    public string currency = "";
    public string precision = "";
    public int precisionInt;
    public string adUnit = "";
    public string? network;
}

/// <summary>A change of the lifetime ad value: the impression, the new total and its format.</summary>
public sealed class UserLVTChangedData : UserLVTPaidEventData
{
    public long LVT;
    public LVT_SOURCE source;
}
