namespace Engine;

/// <summary>A wall clock that moves only when told to; the local time is UTC plus a fixed offset.</summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime _UtcNow;

    /// <summary>Starts at <paramref name="utcNow"/> with local time <paramref name="localOffset"/> ahead of UTC.</summary>
    public ManualWallClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        _UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalOffset = localOffset;
    }

    /// <summary>How far local time is ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow
    {
        get => _UtcNow;
        set => _UtcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now => DateTime.SpecifyKind(_UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Sets the clock so that local time reads <paramref name="localNow"/>.</summary>
    public void SetLocal(DateTime localNow) => _UtcNow = DateTime.SpecifyKind(localNow - LocalOffset, DateTimeKind.Utc);

    /// <summary>Moves the clock forward (or back, for a negative span).</summary>
    public void Advance(TimeSpan span) => _UtcNow += span;
}
