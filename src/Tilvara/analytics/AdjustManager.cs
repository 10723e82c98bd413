using Engine;

namespace Quenloft;

/// <summary>The attribution manager, as far as the statistics reach it. A stand-in until attribution lands: it logs each event.</summary>
public static class AdjustManager
{
    /// <summary>Tracks the attribution event configured for <paramref name="id"/>.</summary>
    public static void LogEvent(AdjustEventDef.EVENT_ID id) => Log.Info("[AdjustManager] Event " + id);
}

/// <summary>An attribution event definition.</summary>
public sealed class AdjustEventDef
{
    /// <summary>The attribution events the statistics send.</summary>
    public enum EVENT_ID
    {
        COMPLETE_5_GAMES_IN_ONE_DAY = 45,
        COMPLETE_10_GAMES_IN_ONE_DAY = 46,
        COMPLETE_15_GAMES_IN_ONE_DAY = 47,
        COMPLETE_20_GAMES_IN_ONE_DAY = 48,
        COMPLETE_30_GAMES_IN_ONE_DAY = 49,
    }
}
