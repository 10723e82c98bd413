namespace Engine;

/// <summary>The calendar clock: local and UTC now. Injected so that tests can set the date.</summary>
public interface IWallClock
{
    /// <summary>The local date and time (kind Local).</summary>
    DateTime Now { get; }

    /// <summary>The UTC date and time (kind Utc).</summary>
    DateTime UtcNow { get; }
}
