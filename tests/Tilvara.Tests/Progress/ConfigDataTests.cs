/*
 * Tests the saved game settings through first run, remote defaults, migration, cloud restore and a
 * damaged file. A test prepares the stored record or the remote values, calls Start to load and
 * initialize the settings, steps the host when a waiting routine has to run, and then checks both
 * the object and the stored JSON. Start can be called again within a test to play the next launch,
 * because the record on disk is what links the two objects.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.Progress;

public class ConfigDataTests : ProgressFixture
{
    /// <summary>
    /// The memory size has to be set before Initialize, which picks the first-run animation from
    /// it. The default of 3072 lies above the limit, so tests that don't care about memory start
    /// with the animation on.
    /// </summary>
    private ConfigData Start(int memoryMegabytes = 3072)
    {
        Sdk.SdkServices.Current.Device = new Sdk.DeviceInfo { SystemMemorySizeMb = memoryMegabytes };
        var settings = ConfigData.Load(ConfigData.FileName);
        settings.Initialize();
        return settings;
    }

    /// <summary>
    /// The limit lies between the two middle rows: 2101 MB keeps the animation with ID 0, while
    /// 2100 MB switches it off and stores ID 2.
    /// </summary>
    [Theory]
    [InlineData(3072, true, 0)]
    [InlineData(2101, true, 0)]
    [InlineData(2100, false, 2)]
    [InlineData(1024, false, 2)]
    public void A_first_run_takes_the_device_language_and_an_animation_that_fits_the_memory(int megabytes, bool animation, int animationID)
    {
        ConfigData settings = Start(megabytes);

        Assert.Equal(NativeTools.GetLanguageCode(), settings.LanguageCode);
        Assert.Equal((0, 7, 0), (settings.CurBgTheme, settings.CurTileBgTheme, settings.MusicID));
        Assert.Equal((animation, animationID), (settings.TileAnimation, settings.TileAnimationID));
        Assert.True(settings.Sound && settings.Music && settings.AutoZoom && settings.HighlightTiles && settings.ShowGoal);
        Assert.False(settings.MisMatchAnimation || settings.TimeAttack || settings.AdsDisabled);
        Assert.True(settings.HasInitialized);
        Assert.Equal(-1, settings.CurLanguage);

        // Reading the record shows that Initialize saves without a call to Save. Both _HasChanged
        // flags are set already on a first run, so the migration meant for older files has nothing
        // to do at the next start.
        var file = ReadRecord(ConfigData.FileName);
        Assert.True((bool)file["_Initialized"]! && (bool)file["_HasChangedMusic"]! && (bool)file["_HasChangedTileAnimation"]!);
        Assert.Equal(animationID, (int)file["_TileAnimationID"]!);
    }

    [Fact]
    public void Remote_defaults_replace_the_first_run_values_and_are_saved_for_the_next_start()
    {
        ConfigData settings = Start();
        RemoteConfig remote = Remote(fetched: false);
        RemoteConfigData values = RemoteConfig.Data;
        (values.DefaultTile, values.DefaultBG, values.DefaultMusicID, values.DefaultTileAnimationID) = (12, 3, 1, 2);
        values.ShowGoal = false;
        values.ShowAnimations = false;
        values._DailyGoalSettings = new RC_DailyGoalSettings { enabled = true };
        // A choice made while the remote values are still awaited doesn't survive them: background
        // 5 gives way to the remote 3 below.
        settings.ChangeBackground(5);
        // These two frames pass with nothing fetched, so the routine must keep waiting; the single
        // step after DataFetched is set is enough to apply the values.
        Host.Step(2);
        remote.DataFetched = true;
        Host.Step();

        Assert.Equal((3, 12, 1, 2), (settings.CurBgTheme, settings.CurTileBgTheme, settings.MusicID, settings.TileAnimationID));
        // Three switches follow the remote data here: ShowGoal directly, TileAnimation from
        // ShowAnimations, and TimeAttack from the enabled flag of the daily goal settings.
        Assert.False(settings.ShowGoal);
        Assert.False(settings.TileAnimation);
        Assert.True(settings.TimeAttack);

        // The next start shows the game as the first did, though no setting was changed after the remote values came.
        ConfigData next = Start();
        Assert.Equal((3, 12, 1, 2), (next.CurBgTheme, next.CurTileBgTheme, next.MusicID, next.TileAnimationID));
        Assert.False(next.ShowGoal);
        Assert.True(next.TimeAttack);
    }

    [Fact]
    public void With_the_built_in_remote_values_a_new_player_s_games_show_the_goal_display_from_the_first()
    {
        ConfigData settings = Start();
        RemoteConfig remote = Remote(fetched: false);
        remote.DataFetched = true;
        Host.Step();

        Assert.True(settings.ShowGoal);
        // The record is checked as well as the object, since a value held only in memory would be
        // lost at the next start.
        Assert.True((bool)ReadRecord(ConfigData.FileName)["_ShowGoal"]!);
    }

    [Fact]
    public void Remote_data_without_daily_goal_settings_takes_the_built_in_ones()
    {
        ConfigData settings = Start();
        Remote();
        // Setting the member to null stands for data that arrived without this block. The static
        // DailyGoalSettings property must then still give an object, with a timer of 15, and
        // TimeAttack stays off.
        RemoteConfig.Data._DailyGoalSettings = null;
        Host.Step();

        Assert.False(settings.TimeAttack);
        Assert.Equal(15, RemoteConfig.DailyGoalSettings!.dailyGoalMaxTimer);
    }

    [Fact]
    public void A_file_of_an_older_version_migrates_its_music_and_animation_switches_once_and_keeps_the_rest()
    {
        // The record has the old switches but no _MusicID, no animation ID and neither _HasChanged
        // flag, which is what makes the migration run.
        WriteRecord(ConfigData.FileName, """
            {"_CurBgTheme":4,"_CurTileBgTheme":9,"_LanguageCode":"pt","_Sound":true,"_Music":false,
             "_AutoZoom":false,"_TileAnimation":true,"_Initialized":true}
            """);

        ConfigData settings = Start(memoryMegabytes: 1024);

        // Music switched off becomes MusicID 3, and the animation switched on becomes ID 0. The
        // 1024 MB given above would lead to ID 2 on a first run, so this shows that a stored
        // choice outranks the memory rule.
        Assert.Equal((3, 0), (settings.MusicID, settings.TileAnimationID));
        Assert.Equal((4, 9, "pt"), (settings.CurBgTheme, settings.CurTileBgTheme, settings.LanguageCode));
        Assert.False(settings.AutoZoom);
        // _HighlightTiles is absent from the stored text, so the value comes from the default and
        // not from the file.
        Assert.True(settings.HighlightTiles);
        var file = ReadRecord(ConfigData.FileName);
        Assert.True((bool)file["_HasChangedMusic"]! && (bool)file["_HasChangedTileAnimation"]!);
        Assert.Equal(3, (int)file["_MusicID"]!);
        // The stored _Initialized flag means this is no first run, so no wait for remote defaults
        // may start; it would overwrite the player's own settings.
        Assert.False(Routines.IsRunning(ConfigData.WaitForRemoteRoutine));

        // MusicID 1 must survive the next start. If the migration ran a second time it would
        // derive the ID from the old switch again and lose this choice.
        settings.MusicID = 1;
        settings.Save();
        Assert.Equal(1, Start().MusicID);
    }

    [Fact]
    public void A_stored_empty_language_is_replaced_by_the_device_one_and_a_stored_one_stays()
    {
        // Both _HasChanged flags are true to keep the migration out of this test, leaving the
        // language as the one thing Initialize has to decide.
        WriteRecord(ConfigData.FileName, """{"_LanguageCode":"","_Initialized":true,"_HasChangedMusic":true,"_HasChangedTileAnimation":true}""");
        Assert.Equal(NativeTools.GetLanguageCode(), Start().LanguageCode);

        WriteRecord(ConfigData.FileName, """{"_LanguageCode":"pt","_Initialized":true,"_HasChangedMusic":true,"_HasChangedTileAnimation":true}""");
        Assert.Equal("pt", Start().LanguageCode);
    }

    [Fact]
    public void A_cloud_restore_takes_the_settings_switches_the_language_restarts_the_music_and_keeps_local_flags()
    {
        ConfigData settings = Start();
        // The local flags are the opposite of the cloud's: TimeAttack is true here and false
        // there, AdsDisabled false here and true there. A restore that copied either one would
        // fail below.
        settings.TimeAttack = true;
        var cloud = new ConfigData { CurBgTheme = 2, CurTileBgTheme = 10, LanguageCode = "fr", Sound = false, MusicID = 2, TileAnimationID = 1, ShowGoal = false, MisMatchAnimation = true, TimeAttack = false, AdsDisabled = true };

        // Checked before the restore so that the same check afterwards proves SetData started the
        // music routine.
        Assert.False(Routines.IsRunning(AudioPlayer.PlayMusicRoutine));

        settings.SetData(cloud);

        // Loading a second object proves that SetData saved the merged settings itself.
        ConfigData back = ConfigData.Load(ConfigData.FileName);
        Assert.Equal((2, 10, "fr", false, 2, 1), (back.CurBgTheme, back.CurTileBgTheme, back.LanguageCode, back.Sound, back.MusicID, back.TileAnimationID));
        Assert.True(back.MisMatchAnimation);
        Assert.True(back.TimeAttack);
        Assert.False(back.AdsDisabled);
        Assert.Equal("fr", LocalizationBridge.LanguageCode);
        Assert.True(Routines.IsRunning(AudioPlayer.PlayMusicRoutine));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_first_run_starts_again()
    {
        DamageRecord(ConfigData.FileName);
        ConfigData settings = Start();
        Assert.True(DamagedCopyExists(ConfigData.FileName));
        Assert.Equal(7, settings.CurTileBgTheme);
        // The running wait shows that the unreadable record led to a real first run, which still
        // accepts remote defaults.
        Assert.True(Routines.IsRunning(ConfigData.WaitForRemoteRoutine));
    }
}
