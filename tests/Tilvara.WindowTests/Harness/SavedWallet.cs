using System.Text.Json;
using Palvex.Essentials;

namespace Tilvara.WindowTests.Harness;

/// <summary>Writes the player's wallet file "GameData" into a data folder, as the game saves it, before the game starts.</summary>
internal static class SavedWallet
{
    /// <summary>The wallet of a new player (the first-run themes and categories) holding <paramref name="coins"/> coins.</summary>
    public static void Write(string dataDir, int coins)
    {
        // The record's stored field names, marked as set up so that the first-run amounts do not replace the coins.
        var record = new Dictionary<string, object>
        {
            ["_CurrentCoins"] = coins,
            ["_CurrentHints"] = 2,
            ["_CurrentShuffles"] = 1,
            ["_Initialized"] = true,
            ["_NewPlayer"] = true,
            ["_UnlockedLevelIDs"] = new[] { 0, 1, 2, 3 },
            ["_CompIDs"] = new[] { 0 },
            ["_UnlockedTileThemes"] = new[] { 7, 0 },
            ["_UnlockedBackgrounds"] = new[] { 0, 14, 12 },
        };
        File.WriteAllBytes(Path.Combine(dataDir, "GameData.dat"), SaveFileFormat.ToFileBytes(JsonSerializer.Serialize(record)));
    }
}
