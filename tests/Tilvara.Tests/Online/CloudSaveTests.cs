/*
 * Carries game progress through one DesktopGameServices that plays the cloud account for several
 * ScreenWorlds, each a separate device. SaveDataToJson writes a device's progress, CloudText reads
 * the stored text, and Load fetches it and steps the game so the result can be applied. To stage a
 * conflict, a test edits the saved JSON and writes it back through WriteFromAnotherDevice. A copy
 * takes effect only if its LastSavedDate is later than the local one, so tests that expect a
 * restore move that date forward.
 */
using System.Text;
using Engine;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.Tests.UI.Screens;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The whole progress through the cloud save: written on a signed-in device, restored on another, conflicts resolved, the sign-in coins once.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly DesktopGameServices _Cloud = new();
    /// <summary>
    /// Each device made by a test is kept here so that Dispose can shut them all down, even when an
    /// assertion fails.
    /// </summary>
    private readonly List<ScreenWorld> _Worlds = new();

    public void Dispose()
    {
        foreach (ScreenWorld world in _Worlds)
            world.Dispose();
    }

    /// <summary>A device of the player: its own data folder, the one cloud account, signed in.</summary>
    private ScreenWorld Device()
    {
        // The service is put in place as the shell runs, then signed in; the login flag in the
        // game data is set as well, so the game treats this device as signed in.
        var world = new ScreenWorld(shell => shell.Run(() => SdkServices.Current.GameServices = _Cloud));
        _Cloud.ManuallyAuthenticate(_ => { });
        world.Run(() => world.Store.GameData.HasGPSLogin = true);
        _Worlds.Add(world);
        return world;
    }

    private static int Coins(ScreenWorld world) => world.Run(() => world.Store.GameData.CurrentCoins);

    private static void AddCoins(ScreenWorld world, int coins) =>
        world.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = coins, PrevAmount = 0 });

    /// <summary>
    /// Both callbacks run before OpenSavedGame returns, which is why text can be returned directly.
    /// </summary>
    private string CloudText()
    {
        string text = "";
        _Cloud.OpenSavedGame("MySaveFile", ConflictResolutionStrategy.UseMostRecentlySaved, (_, game) =>
            _Cloud.ReadBinaryData(game!, (_, bytes) => text = Encoding.UTF8.GetString(bytes!)));
        return text;
    }

    private static void Load(ScreenWorld world)
    {
        world.Run(() => IPlayServicesSaveData.Instance.LoadData());
        // The loaded copy is applied while frames run, so half a second is stepped before a test
        // looks at the result.
        world.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void Progress_saved_on_one_device_is_restored_on_another_text_outside_ascii_included()
    {
        ScreenWorld first = Device();
        AddCoins(first, 123);
        first.Run(() =>
        {
            UserManager.Instance.UserData!.FirebaseToken = "jeton-çãø-令牌";
            first.Store.ClassicBoardManager.BoardState = ScreenWorld.SavedGame(321, time: 44f);
            first.Store.ClassicBoardManager.Data.SavePuzzleState(first.Store.ClassicBoardManager.BoardState!);
            IPlayServicesSaveData.Instance.SaveDataToJson();
        });
        string saved = CloudText();
        Assert.Contains("jeton-çãø-令牌", saved);
        long savedAt = Json.FromJson<IPlayServicesSaveData.SaveData>(saved)!.LastSavedDate;
        // Saving stamps the same moment on the copy and on the local data. A device therefore does
        // not mistake its own save for a newer one.
        Assert.Equal(savedAt, first.Run(() => first.Store.GameData.LastSavedData));

        ScreenWorld second = Device();
        Load(second);
        Assert.Equal(Coins(first), Coins(second));
        Assert.Equal("jeton-çãø-令牌", second.Run(() => UserManager.Instance.UserData!.FirebaseToken));
        Assert.Equal(321, second.Run(() => second.Store.ClassicBoardManager.BoardState?.BoardID));
    }

    [Fact]
    public void A_copy_no_newer_than_the_local_progress_and_a_copy_without_a_game_change_nothing_of_it()
    {
        ScreenWorld device = Device();
        device.Run(() =>
        {
            device.Store.ClassicBoardManager.Data.SavePuzzleState(ScreenWorld.SavedGame(555));
            device.Store.ClassicBoardManager.Data.Save();
            IPlayServicesSaveData.Instance.SaveDataToJson();
        });
        int coins = Coins(device);
        // Added after the save, so local data holds 50 coins more than the cloud copy, and a wrong
        // restore would show as their loss.
        AddCoins(device, 50);
        // The cloud copy is as old as the local save: not applied.
        Load(device);
        Assert.Equal(coins + 50, Coins(device));

        // A newer copy from elsewhere that holds no game in progress leaves the local game alone.
        var other = Json.FromJson<IPlayServicesSaveData.SaveData>(CloudText())!;
        other.ClassicBoard = new ClassicBoardData();
        // An hour later than the local save, which is what lets this copy be applied. The coins
        // then drop back to the amount before the 50, while game 555 stays because the copy holds
        // none.
        other.LastSavedDate += TimeSpan.TicksPerHour;
        _Cloud.WriteFromAnotherDevice("MySaveFile", Encoding.UTF8.GetBytes(Json.ToJson(other)), DateTime.UtcNow.AddHours(1), TimeSpan.FromDays(1));
        Load(device);
        Assert.Equal(coins, Coins(device));
        Assert.Equal(555, device.Run(() => device.Store.ClassicBoardManager.Data.ActiveDeckState?.BoardID));
    }

    [Fact]
    public void The_copy_played_longest_wins_a_conflict_on_loading()
    {
        ScreenWorld device = Device();
        device.Run(() => IPlayServicesSaveData.Instance.SaveDataToJson());
        var longer = Json.FromJson<IPlayServicesSaveData.SaveData>(CloudText())!;
        longer.GameData = new GameData();
        longer.GameData.SetData(device.Run(() => device.Store.GameData));
        // Without this minute the copy would be as old as the local save and be ignored, even
        // after winning the conflict.
        longer.LastSavedDate += TimeSpan.TicksPerMinute;
        // Replace changes nothing if the text is not found, so the coin amount in the copy has to
        // equal the device's current one.
        string json = Json.ToJson(longer).Replace("\"_CurrentCoins\":" + Coins(device), "\"_CurrentCoins\":4321");
        // Dated three days back but with 30 days of play, so it can win by playtime only, not by
        // being the most recent.
        _Cloud.WriteFromAnotherDevice("MySaveFile", Encoding.UTF8.GetBytes(json), DateTime.UtcNow.AddDays(-3), TimeSpan.FromDays(30));

        Load(device);
        Assert.Equal(4321, Coins(device));
    }

    [Fact]
    public void A_restore_waits_until_no_game_is_on_the_screen()
    {
        ScreenWorld device = Device();
        device.Run(() => IPlayServicesSaveData.Instance.SaveDataToJson());
        string json = CloudText().Replace("\"_CurrentCoins\":" + Coins(device), "\"_CurrentCoins\":777");
        var newer = Json.FromJson<IPlayServicesSaveData.SaveData>(json)!;
        newer.LastSavedDate += TimeSpan.TicksPerHour;
        // The store needs a game being played before the game screen is pushed, for the screen to
        // have a board to show.
        device.Run(() =>
        {
            device.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100, Median = 100, GameType = GameType.Normal };
            device.Store.ClassicBoardManager.BoardState = new BoardState { BoardID = 100, ProgressState = BoardProgressState.Playing };
            device.Store.CurrentBoardManager = device.Store.ClassicBoardManager;
        });
        device.Push<UIGameScreenContent>(ScreenIDs.GameScreen);
        _Cloud.WriteFromAnotherDevice("MySaveFile", Encoding.UTF8.GetBytes(Json.ToJson(newer)), DateTime.UtcNow.AddDays(-1), TimeSpan.FromDays(30));

        Load(device);
        // Two further seconds show that the restore is really held back and not just late.
        device.Settle(2f);
        Assert.NotEqual(777, Coins(device));

        // Nothing is loaded again here: leaving the game for the home screen is enough for the
        // waiting copy to be applied.
        device.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        device.Settle(0.5f);
        Assert.Equal(777, Coins(device));
    }

    [Fact]
    public void An_account_without_a_saved_game_gives_the_sign_in_coins_once_and_an_unreadable_one_gives_none()
    {
        ScreenWorld device = Device();
        int coins = Coins(device);
        Load(device);
        // The second load must not pay again, so the total rises by 300 and not 600.
        Load(device);
        Assert.Equal(coins + 300, Coins(device));
        Assert.True(device.Run(() => device.Store.GameData.SignInCoinsGranted));

        ScreenWorld other = Device();
        // Dated a day ahead with 99 days of play, so the broken copy is the one opened whichever
        // way a conflict is decided.
        _Cloud.WriteFromAnotherDevice("MySaveFile", "{not json"u8.ToArray(), DateTime.UtcNow.AddDays(1), TimeSpan.FromDays(99));
        int before = Coins(other);
        Load(other);
        Assert.Equal(before, Coins(other));
        // The flag stays unset, so data that cannot be read is not taken for an account without a
        // saved game.
        Assert.False(other.Run(() => other.Store.GameData.SignInCoinsGranted));
    }
}
