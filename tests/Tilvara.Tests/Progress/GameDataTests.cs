/*
 * Tests the player's wallet: coins, hints, shuffles, unlocked themes and categories, and the coins
 * owed for a won game. Start loads and initializes a wallet as a launch does, while the crash test
 * works on freshly loaded objects without Initialize. A first run writes nothing and waits for
 * remote starting amounts; later changes are expected to reach the file at once, so many tests
 * load a second wallet or delete the file to see whether a call saved.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.Progress;

public class GameDataTests : ProgressFixture
{
    private GameData Start()
    {
        var wallet = GameData.Load(GameData.FileName);
        wallet.Initialize();
        return wallet;
    }

    // A start after a crash loads the wallet from its file, as each step here does.
    [Theory]
    [InlineData("owe 7 40, restart, grant, owe 7 40", 40, 0)]
    [InlineData("owe 7 40, grant, owe 7 40", 40, 0)]
    [InlineData("owe 7 40, grant, owe 8 30", 40, 30)]
    [InlineData("owe 7 40, bonus 120, grant, owe 7 40", 120, 0)]
    [InlineData("owe 0 40, grant, owe 0 40", 40, 40)]
    public void The_coins_of_a_won_game_are_owed_once_even_when_a_crash_lets_it_be_won_again(string steps, int granted, int owedAfter)
    {
        // Take "owe 7 40, grant, owe 7 40": the first step owes 40, the grant pays it, and owing
        // for game 7 again adds nothing, giving 40 granted and 0 owed. With game 0 the second step
        // does owe 40 again, so 0 is not remembered as a game already paid. A bonus of 120 after
        // owing 40 pays 120, not 160.
        int total = 0;
        foreach (string step in steps.Split(", "))
        {
            string[] words = step.Split(' ');
            // Nothing but the file carries over between steps, so OweWinCoins and
            // GrantOwedWinCoins must save on their own for the totals to come out.
            GameData wallet = GameData.Load(GameData.FileName);
            switch (words[0])
            {
                case "owe":
                    // The step text names the game first and the coins second, the reverse of the
                    // argument order.
                    wallet.OweWinCoins(int.Parse(words[2]), long.Parse(words[1]));
                    break;
                case "bonus":
                    wallet.OweWinCoins(int.Parse(words[1]));
                    break;
                case "grant":
                    total += wallet.GrantOwedWinCoins();
                    break;
            }
        }
        Assert.Equal(granted, total);
        Assert.Equal(owedAfter, GameData.Load(GameData.FileName).WinCoinsOwed);
    }

    [Fact]
    public void A_first_run_without_remote_data_holds_the_built_in_wallet_and_unlocks_and_writes_nothing()
    {
        GameData wallet = Start();
        // Ten frames without remote data must neither change the wallet nor write it; the file
        // check below depends on both.
        Host.Step(10);

        Assert.Equal((50, 2, 1), (wallet.CurrentCoins, wallet.CurrentHints, wallet.CurrentShuffles));
        Assert.Equal([0, 1, 2, 3], wallet.UnlockedLevelIDs!);
        Assert.Equal([7, 0], wallet.UnlockedTileThemes!);
        Assert.Equal([0, 14, 12], wallet.UnlockedBackgrounds!);
        Assert.Equal([0], wallet.UnlockedCompetitiveLevelIDs!);
        Assert.False(FileExists(GameData.FileName));
        Assert.True(wallet.NewPlayer());
    }

    [Fact]
    public void Remote_starting_amounts_replace_the_wallet_whatever_happened_meanwhile_and_free_themes_join()
    {
        GameData wallet = Start();
        // 50 + 500 gives the 550 checked below, and hints are raised to 9. Both are there to be
        // overwritten, since the remote amounts replace the balance and are not added to it.
        wallet.AddCoins(500);
        wallet.CurrentHints = 9;
        RemoteConfig remote = Remote(fetched: false);
        RemoteConfigData values = RemoteConfig.Data;
        (values.InitialCoins, values.InitialHints, values.InitialShuffles) = (100, 3, 2);
        Host.Step(3);
        Assert.Equal(550, wallet.CurrentCoins);

        remote.DataFetched = true;
        Host.Step();

        Assert.Equal((100, 3, 2), (wallet.CurrentCoins, wallet.CurrentHints, wallet.CurrentShuffles));
        // The built-in prices make tile themes 16 and 14 and backgrounds 17 and 25 free.
        Assert.Equal([7, 0, 16, 14], wallet.UnlockedTileThemes!);
        // Free themes are appended after those already held, so the built-in order at the front
        // stays.
        Assert.Equal([0, 14, 12, 17, 25], wallet.UnlockedBackgrounds!);
    }

    [Fact]
    public void Free_themes_are_checked_at_every_start_and_priced_ones_are_not_given()
    {
        // The explicit Save is needed because a first run writes nothing; without it the later
        // Start would be another first run and take the 100 coins.
        Start().Save();
        Remote();
        RemoteConfigData values = RemoteConfig.Data;
        values.InitialCoins = 100;
        // Tile theme 16 costs 0 and must be given, 9 costs 1500 and must not. The empty background
        // prices below make no background free.
        values.TilesPrices = new RC_TilesPrices { tiles = RC_BackGroundsPrices.Prices((16, 0), (9, 1500)) };
        values.BackGroundsPrices = new RC_BackGroundsPrices();
        Host.Step();

        // The next start of the game: the file of the first run, and the remote data there at once.
        GameData later = Start();
        Host.Step();
        Assert.Equal([7, 0, 16], later.UnlockedTileThemes!);
        Assert.Equal([0, 14, 12], later.UnlockedBackgrounds!);
        // The starting amount of 100 is ignored because the stored wallet has had its first run.
        Assert.Equal(50, later.CurrentCoins);
    }

    [Fact]
    public void A_player_of_an_earlier_version_gets_its_themes_without_losing_one_bought_since()
    {
        // Tile theme 19 and background 22 stand for purchases, and the record has no competitive
        // list. The migration has to keep the first two and supply the third.
        WriteRecord(GameData.FileName, """
            {"_CurrentHints":4,"_CurrentShuffles":0,"_CurrentCoins":820,"_Initialized":true,
             "_UnlockedLevelIDs":[0,1,2,3,5],"_UnlockedTileThemes":[7,0,19],"_UnlockedBackgrounds":[0,22]}
            """);

        GameData wallet = Start();

        // Stored IDs keep their places at the front and only the missing ones are added behind
        // them, so 7 and 0 don't appear twice.
        Assert.Equal([7, 0, 19, 9, 4, 3, 10, 15, 12], wallet.UnlockedTileThemes!);
        Assert.Equal([0, 22, 14, 12, 11, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13, 15, 16], wallet.UnlockedBackgrounds!);
        Assert.Equal([0], wallet.UnlockedCompetitiveLevelIDs!);
        Assert.Equal((820, 4), (wallet.CurrentCoins, wallet.CurrentHints));
        // This routine runs after a first run. Here it must not, or remote starting amounts could
        // replace the 820 coins.
        Assert.False(Routines.IsRunning(GameData.CheckRemoteRoutine));

        GameData again = Start();
        // A second start gives the same list, so the themes are not added again.
        Assert.Equal(wallet.UnlockedTileThemes, again.UnlockedTileThemes);
    }

    [Fact]
    public void Spending_and_earning_are_saved_at_once_and_the_balance_never_goes_below_zero()
    {
        GameData wallet = Start();
        wallet.AddCoins(-20);
        Assert.Equal(30, (int)ReadRecord(GameData.FileName)["_CurrentCoins"]!);

        // 30 - 100 would be -70, and the balance stops at 0.
        wallet.AddCoins(-100);
        Assert.Equal(0, (int)ReadRecord(GameData.FileName)["_CurrentCoins"]!);

        // The result is 25 and not -45: what was cut off at zero is not kept as a debt.
        wallet.AddCoins(25);
        Assert.Equal(25, (int)ReadRecord(GameData.FileName)["_CurrentCoins"]!);
        Assert.Equal(25, GameData.Load(GameData.FileName).CurrentCoins);
    }

    [Fact]
    public void Unlocking_saves_once_and_an_id_held_already_writes_nothing()
    {
        GameData wallet = Start();
        wallet.UnlockTiles(9);
        wallet.UnlockBackground(3);
        wallet.UnlockCompCategory(2);
        Assert.Equal([7, 0, 9], GameData.Load(GameData.FileName).UnlockedTileThemes!);

        // Deleting the file turns any further save into something visible. The four calls that
        // follow change nothing, including the removal of category 5, which was never held.
        Forget(GameData.FileName);
        wallet.UnlockTiles(9);
        wallet.UnlockBackground(3);
        wallet.UnlockCompCategory(2);
        wallet.RemoveCompCategory(5);
        Assert.False(FileExists(GameData.FileName));

        wallet.RemoveCompCategory(2);
        Assert.Equal([0], GameData.Load(GameData.FileName).UnlockedCompetitiveLevelIDs!);
    }

    [Fact]
    public void A_cloud_restore_takes_the_progress_but_keeps_the_sign_in_flag_and_a_local_competitive_list_for_an_empty_one()
    {
        GameData wallet = Start();
        // Set only on the local wallet, so the flag found after the restore can't have come from
        // the cloud record.
        wallet.SetGPSLogin();
        wallet.UnlockCompCategory(3);
        // CurrentCoins is left out and stays 0 in the new object. The restore takes that 0 over in
        // place of the local 50, while the empty competitive list does not replace the local one.
        var cloud = new GameData { CurrentHints = 8, CurrentShuffles = 6, UnlockedLevelIDs = [0, 4], UnlockedTileThemes = [1], UnlockedBackgrounds = [2], UnlockedCompetitiveLevelIDs = [] };
        // The clock is set before SetData because the restore stamps LastSavedData with the
        // current time.
        Host.WallClock.UtcNow = new DateTime(2026, 3, 18, 12, 0, 0, DateTimeKind.Utc);

        wallet.SetData(cloud);

        GameData back = GameData.Load(GameData.FileName);
        Assert.Equal((0, 8, 6), (back.CurrentCoins, back.CurrentHints, back.CurrentShuffles));
        Assert.Equal([0, 4], back.UnlockedLevelIDs!);
        Assert.Equal([0, 3], back.UnlockedCompetitiveLevelIDs!);
        Assert.True(back.HasGPSLogin);
        Assert.Equal(Host.WallClock.UtcNow.Ticks, back.LastSavedData);
        Assert.False(back.NewPlayer());
        Assert.True(Logged("Setting gps login"));
    }

    [Fact]
    public void The_time_of_a_cloud_save_reads_back_as_stored()
    {
        // Start leaves no file behind, so the value can only be read back if SavedDate saves. It
        // is far beyond the range of an int and has to be kept as a long throughout.
        Start().SavedDate(638_777_000_000_000_000);
        Assert.Equal(638_777_000_000_000_000, GameData.Load(GameData.FileName).LastSavedData);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_player_starts_over_with_the_first_run_values()
    {
        DamageRecord(GameData.FileName);
        GameData wallet = Start();
        Assert.True(DamagedCopyExists(GameData.FileName));
        Assert.Equal(50, wallet.CurrentCoins);
        Assert.True(Routines.IsRunning(GameData.CheckRemoteRoutine));
    }
}

/// <summary>
/// Reads the flag from the JSON the wallet would write, not from disk, so it also works on a first
/// run that has no file yet.
/// </summary>
internal static class GameDataProbe
{
    /// <summary>The saved first-run flag, read from the record's own JSON.</summary>
    public static bool NewPlayer(this GameData wallet) => (bool)System.Text.Json.Nodes.JsonNode.Parse(wallet.ToRecordJson())!["_NewPlayer"]!;
}
