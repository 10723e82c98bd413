using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Counts the rewarded ads that ended, and the revenue of a tracked player's, in "rewarded_data".</summary>
public sealed class RewardedManager : SceneSingleton<RewardedManager>
{
    private bool _Initialized;

    /// <summary>The counters; loaded by <see cref="Initialize"/>.</summary>
    public RewardedData data = new();

    /// <summary>Whether the counters of the running game were loaded.</summary>
    public static bool IsInitialized => HasInstance && Instance._Initialized;

    /// <summary>Rewarded ads ended, in total.</summary>
    public int Count => data.TotalCounter;

    /// <summary>The revenue of the paid ones, in micros.</summary>
    public long Value => data.Value;

    /// <summary>Rewarded ads ended in this run.</summary>
    public int SessionCount => data.sessionCounter;

    /// <summary>Loads the counters; a player in the first run is tracked from now on, and a tracked player's paid rewarded ads are summed.</summary>
    public new void Initialize()
    {
        data = RewardedData.Load(RewardedData.FileName);
        data.ClearDebug();
        _Initialized = true;
        if (AdCounters.IsFirstSession)
        {
            data.ShouldSendLTV = true;
            data.Save();
        }
        Rewarded.OnUserLVTPaidEvent.RemoveListener(OnLTVValueChanged);
        if (data.ShouldSendLTV)
            Rewarded.OnUserLVTPaidEvent.AddListener(OnLTVValueChanged);
    }

    /// <summary>Whether this player's rewarded revenue is tracked.</summary>
    public bool ShouldSendLTV() => _Initialized && data.ShouldSendLTV;

    /// <summary>One paid rewarded impression.</summary>
    public void OnLTVValueChanged(UserLVTPaidEventData paid)
    {
        data.Value += paid.ammount;
        if (data.FirstAdValue < 0)
            data.FirstAdValue = paid.ammount;
        data.LastAdValue = paid.ammount;
        data.Save();
        Log.Info($"[RewardedManager]:Value {data.TotalCounter} -> ({data.Value})");
    }

    /// <summary>One more rewarded ad ended (rewarded or cancelled), in total and in this run.</summary>
    public void IncreaseCounter()
    {
        data.TotalCounter += 1;
        data.sessionCounter += 1;
        data.Save();
    }
}
