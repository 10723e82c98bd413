using System.Text.Json;
using Palvex.Essentials;

namespace Tilvara.WindowTests.Harness;

/// <summary>Reads the player's records from a data folder as the game saved them, without starting the game.</summary>
internal static class SavedRecords
{
    /// <summary>The JSON of the record "<paramref name="name"/>.dat"; an empty object when there is no such file.</summary>
    public static JsonElement Read(string dataDir, string name)
    {
        string path = Path.Combine(dataDir, name + ".dat");
        if (!File.Exists(path))
            return JsonDocument.Parse("{}").RootElement.Clone();
        using JsonDocument document = JsonDocument.Parse(SaveFileFormat.FromFileBytes(File.ReadAllBytes(path)));
        return document.RootElement.Clone();
    }

    public static int Int(JsonElement record, string field) =>
        record.TryGetProperty(field, out JsonElement value) && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0;

    /// <summary>The wins counted in the statistics.</summary>
    public static int Wins(string dataDir) => Int(Read(dataDir, "StatisticData"), "_W");

    /// <summary>The coins in the wallet and the coins of a win not yet granted.</summary>
    public static (int Coins, int Owed) Wallet(string dataDir)
    {
        JsonElement wallet = Read(dataDir, "GameData");
        return (Int(wallet, "_CurrentCoins"), Int(wallet, "_WinCoinsOwed"));
    }
}
