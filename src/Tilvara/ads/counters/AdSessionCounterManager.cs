using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>An ad counter that counts the ads it is told of, for every player, and also keeps this run's figures.</summary>
public abstract class AdSessionCounterManager<TSelf, TRecord> : AdCounterManager<TSelf, TRecord>
    where TSelf : AdSessionCounterManager<TSelf, TRecord>
    where TRecord : PersistentDataHelper<TRecord>, IAdSessionCounterRecord, new()
{
    /// <summary>Whether the counters of the running game were loaded.</summary>
    public static bool IsInitialized => HasInstance && Instance.Loaded;

    /// <summary>Ads counted in this run.</summary>
    public int SessionCount => data.SessionCount;

    /// <summary>Adds a tracked player's paid value and notes it as this run's first (once) and last.</summary>
    public override void OnLTVValueChanged(UserLVTPaidEventData paid)
    {
        data.Value += paid.ammount;
        if (data.FirstAdValue < 0)
            data.FirstAdValue = paid.ammount;
        data.LastAdValue = paid.ammount;
        data.Save();
        Log.Info($"[{typeof(TSelf).Name}]:Value {data.Counter} -> ({data.Value})");
    }

    /// <summary>One more ad, in total and in this run.</summary>
    public void IncreaseCounter()
    {
        data.Counter += 1;
        data.SessionCount += 1;
        data.Save();
    }
}
