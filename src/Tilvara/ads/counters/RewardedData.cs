using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The saved rewarded-ad counters: rewarded ads ended, revenue in micros, whether revenue is tracked; and this run's figures.</summary>
public sealed class RewardedData : PersistentDataHelper<RewardedData>, IAdSessionCounterRecord
{
    public const string FileName = "rewarded_data";

    [SerializeField] private int _totalCounter;
    [SerializeField] private long _Value;
    [SerializeField] private bool _ShouldSendLTV;

    /// <summary>Rewarded ads ended in this run.</summary>
    [NonSerialized] public int sessionCounter;

    /// <summary>The first and the last paid value of this run; -1 before the first.</summary>
    [NonSerialized] public long FirstAdValue = -1;

    [NonSerialized] public long LastAdValue = -1;

    public int TotalCounter { get => _totalCounter; set => _totalCounter = value; }

    public long Value { get => _Value; set => _Value = value; }

    public bool ShouldSendLTV { get => _ShouldSendLTV; set => _ShouldSendLTV = value; }

    int IAdCounterRecord.Counter { get => TotalCounter; set => TotalCounter = value; }

    int IAdSessionCounterRecord.SessionCount { get => sessionCounter; set => sessionCounter = value; }

    long IAdSessionCounterRecord.FirstAdValue { get => FirstAdValue; set => FirstAdValue = value; }

    long IAdSessionCounterRecord.LastAdValue { get => LastAdValue; set => LastAdValue = value; }
}

/// <summary>A limit with its time multiplier for rewarded games.</summary>
public sealed class RewardedGameLimitValue
{
    public float LimitValue = 1;
    public int timeMultiplier = 1;
}
