using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Counts the paid banner impressions of a tracked player and their revenue, in "banners_data".</summary>
public sealed class BannersManager : SceneSingleton<BannersManager>
{
    /// <summary>The counters; loaded by <see cref="Initialize"/>.</summary>
    public BannersManagerData data = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Paid banner impressions.</summary>
    public int Count => data.Counter;

    /// <summary>Their revenue in micros.</summary>
    public long Value => data.Value;

    /// <summary>Loads the counters; a player in the first run is tracked from now on, and a tracked player's paid banners are counted.</summary>
    public new void Initialize()
    {
        data = BannersManagerData.Load(BannersManagerData.FileName);
        data.ClearDebug();
        IsInitialized = true;
        if (AdCounters.IsFirstSession)
        {
            data.ShouldSendLTV = true;
            data.Save();
        }
        Banner.OnUserLVTPaidEvent.RemoveListener(OnLTVValueChanged);
        if (data.ShouldSendLTV)
            Banner.OnUserLVTPaidEvent.AddListener(OnLTVValueChanged);
    }

    /// <summary>Whether this player's ad totals go with the score report.</summary>
    public bool ShouldSendLTV() => IsInitialized && data.ShouldSendLTV;

    /// <summary>One paid banner impression.</summary>
    public void OnLTVValueChanged(UserLVTPaidEventData paid)
    {
        data.Value += paid.ammount;
        data.Counter += 1;
        data.Save();
    }
}
