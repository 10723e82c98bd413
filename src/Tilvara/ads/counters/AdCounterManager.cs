using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Base of the per-format ad counters: one saved record, loaded once at start-up, fed by its format's paid event.</summary>
public abstract class AdCounterManager<TSelf, TRecord> : SceneSingleton<TSelf>
    where TSelf : AdCounterManager<TSelf, TRecord>
    where TRecord : PersistentDataHelper<TRecord>, IAdCounterRecord, new()
{
    /// <summary>The counters; loaded by <see cref="Initialize"/>.</summary>
    public TRecord data = new();

    /// <summary>The record's file.</summary>
    protected abstract string FileName { get; }

    /// <summary>The format's class-wide paid event.</summary>
    protected abstract UserLVTPaidEvent PaidEvent { get; }

    /// <summary>Whether the counters of the running game were loaded.</summary>
    protected bool Loaded { get; private set; }

    /// <summary>The ads counted, in total.</summary>
    public int Count => data.Counter;

    /// <summary>The revenue of the paid ones, in micros.</summary>
    public long Value => data.Value;

    /// <summary>Loads the counters; a player in the first run is tracked from now on, and a tracked player's paid ads are counted.</summary>
    /// <remarks>The paid event is listened to only from here: a player not tracked at start-up is not tracked during the run.</remarks>
    public new void Initialize()
    {
        data = PersistentDataHelper<TRecord>.Load(FileName);
        data.ClearDebug();
        Loaded = true;
        if (AdCounters.IsFirstSession)
        {
            data.ShouldSendLTV = true;
            data.Save();
        }
        PaidEvent.RemoveListener(OnLTVValueChanged);
        if (data.ShouldSendLTV)
            PaidEvent.AddListener(OnLTVValueChanged);
    }

    /// <summary>Whether this player's ad revenue is tracked.</summary>
    public bool ShouldSendLTV() => Loaded && data.ShouldSendLTV;

    /// <summary>One paid impression of the format.</summary>
    public abstract void OnLTVValueChanged(UserLVTPaidEventData paid);
}
