using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// The application's state store, as far as the player's records reach it: the wallet record and the daily
/// board manager. A stand-in until the store itself lands; it applies no action.
/// </summary>
public sealed class GameStore : BaseSceneStore<GameStore>
{
    public override int StoreID => 0;

    /// <summary>The wallet record, once start-up has loaded it.</summary>
    public GameData? GameData { get; set; }

    /// <summary>The manager of calendar, daily-goal and competitive games.</summary>
    public DailyBoardManager? DailyBoardManager { get; set; }

    public override bool ShouldDestroyOnLoad() => false;

    public override void Initialize()
    {
    }

    public override void OnDispatch(IFluxEvent? action)
    {
    }
}
