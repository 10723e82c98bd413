using Quenloft.Tilvara;

namespace LevelForge.Dealing;

/// <summary>
/// The one place where LevelForge asks the game's own dealer: a deal of a level from a seed, and whether it went
/// without the fallback (a pair's second tile put on a slot that was not open), so that it can be cleared in deal order.
/// </summary>
public sealed class GameDealing
{
    private readonly TileDealer _Dealer;

    public GameDealing(LevelInfo level)
    {
        _Dealer = TileDealer.ForLevel(level);
    }

    /// <summary>Whether the game deals the level from <paramref name="seed"/> without taking the fallback slot.</summary>
    public bool DealsWithoutFallback(int seed)
    {
        var deal = _Dealer.Deal(seed);
        return deal.Succeeded && !deal.TookFallback;
    }
}
