using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The player's wallet: coins, hints and shuffles.</summary>
/// <remarks>Holds what the running game uses so far.</remarks>
[Serializable]
public class GameData : PersistentDataHelper<GameData>
{
    public const string FileName = "GameData";

    [SerializeField] private int _CurrentHints;
    [SerializeField] private int _CurrentShuffles;
    [SerializeField] private int _CurrentCoins;

    public int CurrentHints { get => _CurrentHints; set => _CurrentHints = value; }
    public int CurrentShuffles { get => _CurrentShuffles; set => _CurrentShuffles = value; }
    public int CurrentCoins => _CurrentCoins;

    /// <summary>Adds <paramref name="amount"/> coins (negative to spend), never below 0, then saves.</summary>
    public void AddCoins(int amount)
    {
        _CurrentCoins = Math.Max(0, _CurrentCoins + amount);
        Save();
    }
}
