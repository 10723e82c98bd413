using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// The player's whole progress mirrored into one saved game on the game services: written before every screen
/// push while the player is signed in, and read after a sign-in, when a newer cloud copy replaces the local
/// records. The text is UTF-8 (older ASCII saves read unchanged) and is never written to the log.
/// </summary>
public sealed partial class IPlayServicesSaveData : SceneSingleton<IPlayServicesSaveData>
{
    public const string ChangeDataRoutine = "ChangeData";
    public const string Description = "My Save File Description";

    public bool isLoading;
    public bool isSaving;
    public string fileName = "MySaveFile";

    private static IGameServices Services => SdkServices.Current.GameServices;

    /// <summary>Writes the cloud save when the player is signed in; returns at once.</summary>
    public void SaveDataToJson()
    {
        if (!GameStore.InstanceExists || GameStore.Instance!.GameData is not { HasGPSLogin: true })
        {
            Log.Warning("User has no gps login");
            return;
        }
        if (!Services.IsAuthenticated)
        {
            Log.Warning("User is not authenticated to Google Play Services");
            return;
        }
        if (isSaving)
        {
            Log.Warning("Already saving data");
            return;
        }
        isSaving = true;
        try
        {
            Services.OpenSavedGame(fileName, ConflictResolutionStrategy.UseMostRecentlySaved, (status, game) =>
            {
                if (status != SavedGameRequestStatus.Success || game is null)
                {
                    Log.Error("Error opening saved game");
                    isSaving = false;
                    return;
                }
                SaveData data = Collect();
                string json = Json.ToJson(data);
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Saving data with {0}", data.LastSavedDate));
                Services.CommitUpdate(game, Description, Encoding.UTF8.GetBytes(json), (committed, _) =>
                {
                    if (committed == SavedGameRequestStatus.Success && GameStore.InstanceExists)
                        GameStore.Instance!.GameData?.SavedDate(data.LastSavedDate);
                    isSaving = false;
                });
            });
        }
        catch (Exception e)
        {
            Log.Error("[IPlayServicesSaveData] The cloud save failed: " + e.GetType().Name);
            isSaving = false;
        }
    }

    /// <summary>Reads the cloud save and applies it when it is newer than the local progress.</summary>
    public void LoadData()
    {
        if (!Services.IsAuthenticated)
        {
            Log.Warning("User is not authenticated to Google Play Services");
            return;
        }
        if (isLoading)
        {
            Log.Warning("Load already in progress");
            return;
        }
        isLoading = true;
        try
        {
            Services.OpenSavedGame(fileName, ConflictResolutionStrategy.UseLongestPlaytime, (status, game) =>
            {
                if (status != SavedGameRequestStatus.Success || game is null)
                {
                    Log.Error("Error opening saved game");
                    isLoading = false;
                    return;
                }
                Services.ReadBinaryData(game, (read, bytes) =>
                {
                    if (read != SavedGameRequestStatus.Success || bytes is null)
                        Log.Error("Error reading saved game data");
                    else
                        Apply(bytes);
                    isLoading = false;
                });
            });
        }
        catch (Exception e)
        {
            Log.Error("[IPlayServicesSaveData] The cloud load failed: " + e.GetType().Name);
            isLoading = false;
        }
    }

    /// <summary>Reads a cloud record from JSON text and applies it.</summary>
    public void Test(string json)
    {
        if (Json.FromJson<SaveData>(json) is { } data)
            Routines.Start(ChangeDataRoutine, ChangeData(data));
    }

    private void Apply(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        if (string.IsNullOrWhiteSpace(text))
        {
            GrantSignInCoins();
            return;
        }
        SaveData? data;
        try
        {
            data = Json.FromJson<SaveData>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException)
        {
            // An unreadable copy is a failure, not an empty save: it grants nothing and changes nothing.
            Log.Error("Error reading saved game data");
            return;
        }
        if (data is null)
        {
            GrantSignInCoins();
            return;
        }
        GameData? local = GameStore.InstanceExists ? GameStore.Instance!.GameData : null;
        if (local is not null && data.LastSavedDate > local.LastSavedData)
            Routines.Start(ChangeDataRoutine, ChangeData(data));
    }

    /// <summary>An account without a saved game: the screens redraw and the player gets the sign-in coins, once ever.</summary>
    private static void GrantSignInCoins()
    {
        if (UIManager.HasInstance)
            UIManager.Instance.RefreshScreens();
        GameData? wallet = GameStore.InstanceExists ? GameStore.Instance!.GameData : null;
        if (wallet is null || wallet.SignInCoinsGranted)
            return;
        wallet.SignInCoinsGranted = true;
        wallet.Save();
        int coins = RemoteConfig.GoogleSignIn?.Coins ?? 0;
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = coins, PrevAmount = 0 });
    }

    private static SaveData Collect()
    {
        GameStore store = GameStore.Instance!;
        StatisticsTracker? stats = StatisticsTracker.HasInstance ? StatisticsTracker.Instance : null;
        return new SaveData
        {
            ClassicBoard = store.ClassicBoardManager?.Data,
            BigTilesBoard = store.BigTilesBoardManager?.Data,
            ConfigData = store.ConfigData,
            GameData = store.GameData,
            DailyGoalData = store.DailyGoalData,
            UserData = UserManager.HasInstance ? UserManager.Instance.UserData : null,
            Statistics = stats?.StatsData,
            OldStatistics = new StatisticsData(),
            CompStatistics = stats?.CompetitiveStatsData,
            BigTilesStatistics = stats?.BigTilesStatsData,
            Challenge = store.DailyBoardManager?.Data,
            LastSavedDate = Clock.UtcNow.Ticks,
        };
    }
}
