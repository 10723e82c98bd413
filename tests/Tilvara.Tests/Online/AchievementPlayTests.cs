/*
 * Plays finished games and home screen visits against a DesktopGameServices and checks which
 * achievements arrive there. The constructor installs the service as the shell runs, Solve sets up
 * a won game and shows its end screen, and State reads the result back from that same service
 * instance. Signing in has to come before the play whose achievements are expected, because
 * progress made while signed out does not show up after a later sign-in.
 */
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.Tests.UI.Screens;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>Achievements as play reaches them: the end screen unlocks and increments, the home screen reveals the next tier.</summary>
public sealed class AchievementPlayTests : IDisposable
{
    private readonly DesktopGameServices _Services = new();
    private readonly ScreenWorld _World;

    public AchievementPlayTests() =>
        _World = new ScreenWorld(shell => shell.Run(() => SdkServices.Current.GameServices = _Services));

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Configures the project before loading, so the list holds the game's definitions. The
    /// callback has to run before LoadAchievements returns, as found is read straight after; Single
    /// throws if the ID is missing or occurs twice.
    /// </summary>
    private AchievementState State(AchievementsName name)
    {
        AchievementState? found = null;
        _Services.Configure(GameServicesProjectData.Project);
        _Services.LoadAchievements((_, list) => found = list.Single(a => a.Id == Achievements.Get(name).ID));
        return found!;
    }

    /// <summary>
    /// Fills the store before the push, since the end screen judges the board state and level info
    /// it finds there.
    /// </summary>
    private void Solve(float seconds, int hints = 0)
    {
        _World.Run(() =>
        {
            BoardState state = ScreenWorld.SavedGame(100, time: seconds);
            state.HintsUsed = hints;
            _World.Store.ClassicBoardManager.BoardState = state;
            _World.Store.CurrentBoardManager = _World.Store.ClassicBoardManager;
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100, Median = 100, GameType = GameType.Normal };
        });
        _World.Push<UIFinishScreenContent>(ScreenIDs.EndScreen);
    }

    [Fact]
    public void A_fast_win_without_help_unlocks_the_speed_achievements_and_steps_both_self_reliance_ones()
    {
        _Services.ManuallyAuthenticate(_ => { });
        Solve(8f);
        Assert.True(State(AchievementsName.acv_speedster).IsCompleted && State(AchievementsName.acv_overspeeding).IsCompleted && State(AchievementsName.acv_fastandfurius).IsCompleted);
        Assert.Equal((1, false), (State(AchievementsName.acv_selfreliant).CurrentSteps, State(AchievementsName.acv_selfreliant).IsHidden));
        // A hidden achievement still counts its step, and taking that step does not reveal it.
        Assert.Equal((1, true), (State(AchievementsName.acv_selftaught).CurrentSteps, State(AchievementsName.acv_selftaught).IsHidden));

        // One hint is enough to disqualify a win: the counter stays at the 1 left by the first
        // solve.
        Solve(25f, hints: 1);
        Assert.Equal(1, State(AchievementsName.acv_selfreliant).CurrentSteps);
    }

    [Fact]
    public void Opening_home_reveals_the_tier_after_a_completed_one_and_nothing_beyond_a_revealed_uncompleted_tier()
    {
        _Services.ManuallyAuthenticate(_ => { });
        _World.Run(() => Achievements.ReportProgress(AchievementsName.acv_casual, 100f));
        _World.Push<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        Assert.False(State(AchievementsName.acv_competitive).IsHidden);
        Assert.True(State(AchievementsName.acv_veteran).IsHidden);

        // Looking a second time must not move the chain on: the competitive tier is now revealed
        // but not completed, so the tiers after it stay hidden.
        _World.Run(() => Achievements.ViewAchievementProgress());
        Assert.True(State(AchievementsName.acv_veteran).IsHidden);
        Assert.True(State(AchievementsName.acv_star).IsHidden);
    }

    [Fact]
    public void Nothing_reaches_the_game_services_while_the_player_is_signed_out()
    {
        Solve(8f);
        _World.Run(() => Achievements.ReportScore(40));
        _Services.ManuallyAuthenticate(_ => { });
        Assert.False(State(AchievementsName.acv_speedster).IsCompleted);
        Assert.Equal(0, State(AchievementsName.acv_selfreliant).CurrentSteps);
        Assert.Empty(_Services.Leaderboards);
        // The game keeps its own list of unlocked names, which grows even though the service
        // received nothing.
        Assert.Contains(AchievementsName.acv_speedster, _World.Run(() => Achievements.UnlockedNames));
    }
}
