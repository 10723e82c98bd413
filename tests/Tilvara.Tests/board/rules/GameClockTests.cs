/*
 * Feeds frame lengths to a GameClock and reads the times it writes into a BoardState. CountTime
 * adds to the played time, while CountDailyTime takes from the time attack budget. Both obey the
 * same two flags, and a frame they refuse is lost, not made up later.
 */
namespace Quenloft.Tilvara.Tests;

public sealed class GameClockTests
{
    // Frames of 0.5 s and 0.25 s, then the countdown's run past zero: three seconds left, 4 s of frames.
    [Theory]
    [InlineData(true, false, 0f, 3f)]
    [InlineData(false, true, 0f, 3f)]
    [InlineData(true, true, 0f, 3f)]
    [InlineData(false, false, 4.75f, -1.75f)]
    public void Both_clocks_count_a_frame_only_after_the_first_touch_and_outside_a_pause(bool startPaused, bool paused, float played, float left)
    {
        var clock = new GameClock { StartPaused = startPaused, IsPaused = paused };
        var state = new BoardState { Time = 0f, TimeAttack = 3f };

        foreach (var seconds in new[] { 0.5f, 0.25f, 2f, 2f })
        {
            clock.CountTime(state, seconds);
            clock.CountDailyTime(state, seconds);
        }

        // In the running case the frames add up to 4.75 s, and 3 - 4.75 = -1.75: the countdown is
        // not stopped at zero.
        Assert.Equal(played, state.Time, 0.0001f);
        Assert.Equal(left, state.TimeAttack, 0.0001f);
    }

    [Fact]
    public void A_new_clock_waits_for_the_first_touch_and_runs_from_it_until_a_pause()
    {
        // A clock starts with StartPaused set, so the first second is not counted.
        var clock = new GameClock();
        var state = new BoardState();
        clock.CountTime(state, 1f);
        Assert.Equal(0f, state.Time);

        clock.StartPaused = false;
        clock.CountTime(state, 1f);
        clock.IsPaused = true;
        clock.CountTime(state, 1f);
        clock.IsPaused = false;
        clock.CountTime(state, 0.5f);

        // 1 s before the pause and 0.5 s after it.
        Assert.Equal(1.5f, state.Time);
    }
}
