using Engine;

namespace Palvex.OurGames;

/// <summary>The cached list of the maker's other games. This first form keeps how it was started and lists no game.</summary>
public sealed class OurGamesManager : Component
{
    public bool IsInitialized { get; private set; }

    public string Language { get; private set; } = "";

    public void Initialize(string language, bool preFetchData, bool preFetchSprites, int timeBetweenDataFetchHours)
    {
        Language = language;
        IsInitialized = true;
    }
}
