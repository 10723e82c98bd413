namespace Palvex.Ads;

/// <summary>The states every ad format passes through while its units load, named in the format's own state type.</summary>
public interface IAdFormatStates<TState> where TState : struct, Enum
{
    /// <summary>No ad, or the ad was dropped or closed.</summary>
    static abstract TState None { get; }

    /// <summary>A unit asked the network for an ad and waits for the answer.</summary>
    static abstract TState Requesting { get; }

    /// <summary>The unit's load failed; a walk moves on to the next unit.</summary>
    static abstract TState RequestFailed { get; }

    /// <summary>The walk found no unit that fills.</summary>
    static abstract TState Failed { get; }

    /// <summary>The format's <c>LastRequestTime</c> before its first request.</summary>
    static abstract long NoRequestTime { get; }
}
