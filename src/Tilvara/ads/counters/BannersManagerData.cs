using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The saved banner counters: paid impressions of a tracked player and their revenue in micros.</summary>
public sealed class BannersManagerData : PersistentDataHelper<BannersManagerData>, IAdCounterRecord
{
    public const string FileName = "banners_data";

    [SerializeField] private int _Counter;
    [SerializeField] private long _Value;
    [SerializeField] private bool _ShouldSendLTV;

    public int Counter { get => _Counter; set => _Counter = value; }

    public long Value { get => _Value; set => _Value = value; }

    public bool ShouldSendLTV { get => _ShouldSendLTV; set => _ShouldSendLTV = value; }
}
