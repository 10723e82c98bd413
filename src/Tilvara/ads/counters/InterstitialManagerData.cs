using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The saved interstitial counters: interstitials shown, revenue in micros, whether revenue is tracked; and this run's figures.</summary>
public sealed class InterstitialManagerData : PersistentDataHelper<InterstitialManagerData>, IAdSessionCounterRecord
{
    public const string FileName = "interstitial_data";

    [SerializeField] private int _Counter;
    [SerializeField] private long _Value;
    [SerializeField] private bool _ShouldSendLTV;

    /// <summary>Interstitials shown in this run.</summary>
    [NonSerialized] public int SessionCounter;

    /// <summary>The first and the last paid value of this run; -1 before the first.</summary>
    [NonSerialized] public long FirstAdValue = -1;

    [NonSerialized] public long LastAdValue = -1;

    /// <summary>Interstitials shown; setting it saves the file.</summary>
    public int Counter
    {
        get => _Counter;
        set
        {
            _Counter = value;
            Save();
        }
    }

    public long Value { get => _Value; set => _Value = value; }

    public bool ShouldSendLTV { get => _ShouldSendLTV; set => _ShouldSendLTV = value; }

    int IAdSessionCounterRecord.SessionCount { get => SessionCounter; set => SessionCounter = value; }

    long IAdSessionCounterRecord.FirstAdValue { get => FirstAdValue; set => FirstAdValue = value; }

    long IAdSessionCounterRecord.LastAdValue { get => LastAdValue; set => LastAdValue = value; }
}
