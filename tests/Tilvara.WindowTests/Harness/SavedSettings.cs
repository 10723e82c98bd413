using System.Text.Json;
using Palvex.Essentials;

namespace Tilvara.WindowTests.Harness;

/// <summary>Writes the player's settings file "ConfigData" into a data folder, as the game saves it, before the game starts.</summary>
internal static class SavedSettings
{
    /// <summary>Settings of a player who has played before and chose <paramref name="tileTheme"/> and <paramref name="background"/>.</summary>
    public static void Write(string dataDir, int tileTheme, int background)
    {
        // The record's stored field names; the fields left out keep their defaults. Marked as set up, so that
        // the first-run defaults of the remote configuration do not replace the choice.
        var record = new Dictionary<string, object>
        {
            ["_CurBgTheme"] = background,
            ["_CurTileBgTheme"] = tileTheme,
            ["_LanguageCode"] = "en",
            ["_Initialized"] = true,
            ["_HasInitialized"] = true,
            ["_HasChangedMusic"] = true,
            ["_HasChangedTileAnimation"] = true,
        };
        File.WriteAllBytes(Path.Combine(dataDir, "ConfigData.dat"), SaveFileFormat.ToFileBytes(JsonSerializer.Serialize(record)));
    }
}
