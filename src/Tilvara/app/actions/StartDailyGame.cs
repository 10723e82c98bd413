using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Starts the calendar challenge of a day.</summary>
public sealed class StartDailyGame : IFluxEvent
{
    public LevelInfo? BoardInfo;
    public DateTime SelectDate;
    public bool ShowInterstitial;
    public bool IsRestart;
}
