using Engine;
using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>When the player last decided about consent, and how often a consent or privacy form was completed.</summary>
public sealed class CMPConsentData : PersistentDataHelper<CMPConsentData>
{
    public const string FileName = "consent_data";

    private const ulong LocalKind = 0x8000_0000_0000_0000UL;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    // Bit 63 set (a local time), bits 0 to 61 the same moment in UTC ticks.
    [SerializeField] private long _Date;
    [SerializeField] private int _CMPCount;
    [SerializeField] private bool _Initialized;

    public int CmpCount => _CMPCount;

    public bool Initialized => _Initialized;

    /// <summary>The last decision, in local time.</summary>
    public DateTime LastUpdateDate
    {
        get
        {
            DateTime utc = new(_Date & TicksMask, DateTimeKind.Utc);
            TimeSpan offset = Clock.Now - Clock.UtcNow;
            return DateTime.SpecifyKind(utc + offset, DateTimeKind.Local);
        }
    }

    /// <summary>Sets the record up once: the first run stamps the current time.</summary>
    public void Init()
    {
        if (_Initialized)
            return;
        _Date = Encode(Clock.Now);
        _Initialized = true;
        Save();
    }

    public void UpdateConsentDate(long date)
    {
        _Date = date;
        Save();
    }

    public void IncreaseCMPShowCount()
    {
        _CMPCount++;
        Save();
    }

    /// <summary>The stored form of a local time.</summary>
    public static long Encode(DateTime local)
    {
        TimeSpan offset = Clock.Now - Clock.UtcNow;
        long utcTicks = (local - offset).Ticks;
        return unchecked((long)(LocalKind | (ulong)utcTicks));
    }
}
