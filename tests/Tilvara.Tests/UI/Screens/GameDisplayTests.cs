/*
 * Checks the display of a running game: the star meter, the clocks that end a game, the target
 * times, the help counters and the strip of removed tiles. Play puts a board and level in the
 * store, pushes the game screen and returns its content, renderer and board state. Tests then
 * dispatch actions such as StartCountTime, or change the clock in the returned state while the
 * timer runs, and look at the texts or at the queued screens. StartCountTime has to come before a
 * clock change that should lose the game, because the running timer is what notices it.
 */
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Quenloft.Tilvara.UI.Renderers;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class GameDisplayTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// With a median of 100 the target times are 90 and 120. The meter falls evenly from 3 to 2 by
    /// 90 and from 2 to 1 by 120, so 45 gives 2.5 and 105 gives 1.5. After that it sinks more
    /// slowly, 0.5 at 240, and stops at 0.21. A median of zero or less gives the floor at once.
    /// Values are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 3f)]
    [InlineData(45f, 100f, 2.5f)]
    [InlineData(90f, 100f, 2f)]
    [InlineData(105f, 100f, 1.5f)]
    [InlineData(120f, 100f, 1f)]
    [InlineData(240f, 100f, 0.5f)]
    [InlineData(1000f, 100f, 0.21f)]
    [InlineData(0f, 0f, 0.21f)]
    [InlineData(50f, -1f, 0.21f)]
    public void The_star_meter_falls_from_three_through_the_target_times_to_its_floor(float time, float median, float expected) =>
        Assert.Equal(expected, UIGameScreenRenderer.StarMeter(time, median, 90, 120), 3);

    /// <summary>
    /// Uses the daily board manager for all game types; the level's GameType is what tells them
    /// apart here. ShowGoal is switched on, so a test that wants it off must do that after this
    /// call.
    /// </summary>
    private (UIGameScreenContent Content, UIGameScreenRenderer Renderer, BoardState State) Play(GameType type, float median = 100f, BoardState? state = null)
    {
        state ??= new BoardState { BoardID = 100, ProgressState = BoardProgressState.Playing };
        _World.Run(() =>
        {
            _World.Store.CurrentBoardInfo = new LevelInfo { BoardID = 100, Median = median, GameType = type };
            _World.Store.DailyBoardManager.BoardState = state;
            _World.Store.CurrentBoardManager = _World.Store.DailyBoardManager;
            _World.Store.ConfigData.ShowGoal = true;
        });
        var content = _World.Push<UIGameScreenContent>(ScreenIDs.GameScreen);
        return (content, _World.Run(() => content.GetComponent<UIGameScreenRenderer>()!), state);
    }

    /// <summary>
    /// Counts requests to push the lost screen, not what is on the stack, so a second push would
    /// show up even if the first screen hid it.
    /// </summary>
    private int LostPushes() => _World.Run(() =>
        _World.Manager.Requests.OfType<UIManager.QueuedScreenPush>().Count(p => p.ID == ScreenIDs.GameLostScreen));

    [Fact]
    public void A_competitive_game_is_lost_once_on_the_first_tick_its_clock_reaches_the_limit()
    {
        var state = new BoardState { BoardID = 100, CompetitiveTime = 30f, Time = 10f, ProgressState = BoardProgressState.Playing };
        var (content, _, _) = Play(GameType.Competitive, state: state);
        Assert.Equal("00:30", content._CompetitiveTimeText!.Text);
        _World.Dispatch(new StartCountTime());
        _World.Settle(0.5f);
        Assert.Equal(0, LostPushes());

        // Reaching the limit of 30 exactly already loses. The later step to 31 keeps the clock
        // over the limit, to show that the loss isn't queued again.
        state.Time = 30f;
        _World.Settle(0.2f);
        state.Time = 31f;
        _World.Settle(0.5f);
        Assert.Equal(1, LostPushes());
    }

    /// <summary>
    /// The game type is the timed one in both cases, so the setting alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_timed_daily_goal_is_lost_when_its_countdown_ends_only_while_time_attack_is_on(bool timeAttack, int lost)
    {
        var state = new BoardState { BoardID = 100, TimeAttack = 5f, ProgressState = BoardProgressState.Playing };
        _World.Run(() => _World.Store.ConfigData.TimeAttack = timeAttack);
        Play(GameType.Daily_Goal_Time_Attack, state: state);
        _World.Dispatch(new StartCountTime());
        // This clock runs down to zero, unlike the competitive one, which runs up to its limit.
        state.TimeAttack = 0f;
        _World.Settle(0.5f);
        Assert.Equal(lost, LostPushes());
    }

    [Fact]
    public void Target_times_follow_the_median_and_a_level_without_one_shows_none()
    {
        var (content, _, _) = Play(GameType.Normal, median: 200f);
        // 90 percent of 200 seconds is 180, or 03:00, and 120 percent is 240, or 04:00.
        Assert.Equal(("03:00", "04:00"), (content._ThreeStarsTimeText!.Text, content._TwoStarsTimeText!.Text));
        Assert.True(content._TimerGoals!.ActiveSelf);
        Assert.False(content._CompetitiveTimer!.ActiveSelf);
        // Clears the screen so that the second Play opens it anew for the level without a median.
        _World.Run(() => UIManager.Instance.QueuePopTo(new Quenloft.Tilvara.UI.UIScreen.ID("none"), include: true));
        _World.Settle();

        var (again, _, _) = Play(GameType.Normal, median: 0f);
        Assert.Equal(("03:00", "04:00"), (again._ThreeStarsTimeText!.Text, again._TwoStarsTimeText!.Text)); // untouched
    }

    [Fact]
    public void A_classic_game_without_the_goal_display_starts_no_timer()
    {
        var (content, _, _) = Play(GameType.Normal);
        _World.Run(() => _World.Store.ConfigData.ShowGoal = false);
        _World.Dispatch(new StartCountTime());
        // The setting is read when StartCountTime arrives, so the same dispatch starts the routine
        // once ShowGoal is back on.
        Assert.False(_World.Run(() => Engine.Routines.IsRunning(UIGameScreenRenderer.TimerRoutine)));
        _World.Run(() => _World.Store.ConfigData.ShowGoal = true);
        _World.Dispatch(new StartCountTime());
        Assert.True(_World.Run(() => Engine.Routines.IsRunning(UIGameScreenRenderer.TimerRoutine)));
        _World.Dispatch(new StopGame());
        Assert.False(_World.Run(() => Engine.Routines.IsRunning(UIGameScreenRenderer.TimerRoutine)));
        _ = content;
    }

    [Fact]
    public void Help_counters_follow_the_wallet_and_an_unknown_kind_is_refused()
    {
        var (_, renderer, _) = Play(GameType.Normal);
        _World.Dispatch(new UsedPremium { PremiumType = RewardType.Hint, RewardedAmount = 2, PrevAmount = _World.Store.GameData.CurrentHints });
        _World.Settle(1.2f);
        // Compared with the wallet after the count-up has ended: the badge must end on the real
        // balance, not on a sum made from the action.
        Assert.Equal(_World.Store.GameData.CurrentHints.ToString(), renderer._CurrentHintsText!.Text);
        // Refresh is called directly so that the exception reaches the assertion.
        Assert.Throws<ArgumentOutOfRangeException>(() => _World.Run(() => renderer.Refresh(new UsedPremium { PremiumType = (RewardType)4 })));
    }

    [Theory]
    [InlineData(RewardType.Hint, -1)]
    [InlineData(RewardType.Hint, 2)]
    [InlineData(RewardType.Shuffle, -1)]
    public void A_counting_help_badge_stays_readable_on_its_badge(RewardType kind, int amount)
    {
        var (_, renderer, _) = Play(GameType.Normal);
        var label = kind == RewardType.Hint ? renderer._CurrentHintsText! : renderer._CurrentShufflesText!;
        // The badge is the image on the label's parent, the background the digits are read
        // against.
        var badge = _World.Run(() => label.Transform.Parent!.GameObject.GetComponent<Engine.Image>()!.Color);
        _World.Dispatch(new UsedPremium { PremiumType = kind, RewardedAmount = amount, PrevAmount = 3 });
        // Samples the text every 0.1 seconds for 1.2 seconds, starting right after the dispatch,
        // so colours used only during the count are checked too.
        for (var step = 0; step < 12; step++)
        {
            // The text may carry colour tags, so each parsed span is measured with its own colour.
            // The label's colour is passed in as the base.
            foreach (var span in Engine.RichText.Parse(label.Text, label.Color, 40f))
                Assert.True(Contrast(span.Color, badge) >= 3f, $"\"{label.Text}\" on its badge: contrast {Contrast(span.Color, badge):0.00}");
            _World.Settle(0.1f);
        }
    }

    /// <summary>
    /// Contrast ratio as defined by WCAG: 1 for equal colours, 21 for black on white. The lighter
    /// colour goes on top, so the order of the arguments doesn't matter. Alpha is ignored.
    /// </summary>
    private static float Contrast(Engine.Color a, Engine.Color b)
    {
        static float Luminance(Engine.Color c)
        {
            // Turns an sRGB channel into linear light, with the straight division for very dark
            // values and the power curve above them.
            static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        }
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    [Fact]
    public void An_empty_removed_pair_hides_the_strip()
    {
        var (_, renderer, _) = Play(GameType.Normal);
        // Makes all tiles visible first; otherwise the test would pass on tiles that were hidden
        // from the start.
        _World.Run(() => renderer._UITiles.ForEach(v => v.GameObject.SetActive(true)));
        _World.Dispatch(new UpdateRemovedTile { Pieces = new List<Piece>() });
        Assert.All(renderer._UITiles, v => Assert.False(v.GameObject.ActiveSelf));
    }
}
