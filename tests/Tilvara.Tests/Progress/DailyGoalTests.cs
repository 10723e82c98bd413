/*
 * Tests the five daily goals: the fixed pools of board IDs, the goal states, and how both are
 * saved, restored and completed. Goal states are 0 for closed, 1 for open and 2 for won, and
 * SetWin moves them on while striking the board off the pool of the open goal. The tests start
 * from a fixed clock, change the record through SetWin, ResetDay, ResetLevel or SetData, and
 * compare the result with DailyGoalPools.All or with the stored JSON.
 */
using System.Globalization;

namespace Quenloft.Tilvara.Tests.Progress;

public class DailyGoalTests : ProgressFixture
{
    /// <summary>
    /// The date is fixed because day numbers and ticks are compared exactly; the time of 9:30 makes
    /// it visible that only the date part is stored.
    /// </summary>
    public DailyGoalTests() : base(new DateTime(2026, 12, 18, 9, 30, 0))
    {
    }

    private static DailyGoalData Start()
    {
        var goals = DailyGoalData.Load(DailyGoalData.FileName);
        goals.Initialize();
        return goals;
    }

    /// <summary>
    /// Gives the list held by the record, not a copy. The refill test depends on this, since it
    /// empties the pool through the returned list.
    /// </summary>
    private static List<int> Pool(DailyGoalData goals, int index) => goals.AvailableLevels![index].ID;

    [Fact]
    public void The_fixed_pools_hold_their_sizes_ranges_order_and_first_ids()
    {
        IReadOnlyList<IReadOnlyList<int>> pools = DailyGoalPools.All;
        Assert.Equal([199, 209, 206, 197, 206], pools.Select(p => p.Count));
        // A row counts a pool's IDs below 1000, from 1001 to 1300 and from 2001 to 2120. Rows add
        // up to the pool sizes, for example 68 + 122 + 9 = 199, so no ID lies outside these
        // ranges.
        int[][] perRange = [[68, 122, 9], [73, 121, 15], [139, 32, 35], [166, 2, 29], [202, 0, 4]];
        int[][] firsts = [[0, 1001, 1002, 1004, 1005], [1, 100, 101, 1018, 102], [104, 1047, 1048, 106, 1069], [109, 110, 111, 12, 1216], [10, 112, 113, 114, 115]];
        for (int p = 0; p < 5; p++)
        {
            Assert.Equal(perRange[p], new[] { pools[p].Count(id => id < 1000), pools[p].Count(id => id is >= 1001 and <= 1300), pools[p].Count(id => id is >= 2001 and <= 2120) });
            // IDs are sorted as text, not as numbers, which is why 1018 stands between 101 and 102
            // in the second pool.
            Assert.Equal(pools[p].OrderBy(id => id.ToString(CultureInfo.InvariantCulture), StringComparer.Ordinal), pools[p]);
            Assert.Equal(firsts[p], pools[p].Take(5));
        }
        List<int> all = pools.SelectMany(p => p).ToList();
        // Distinct and plain counts agree at 1017, so no board belongs to two pools or appears
        // twice in one.
        Assert.Equal(1017, all.Distinct().Count());
        Assert.Equal(1017, all.Count);
        Assert.Equal(Enumerable.Range(0, 648), all.Where(id => id < 1000).Order());
        Assert.Equal(277, all.Count(id => id is >= 1001 and <= 1300));
        Assert.Equal(92, all.Count(id => id is >= 2001 and <= 2120));
    }

    [Fact]
    public void A_first_run_opens_goal_one_with_full_pools_and_writes_nothing_until_the_screen_resets_the_day()
    {
        DailyGoalData goals = Start();
        Assert.Equal([1, 0, 0, 0, 0], goals.CollectedReward);
        Assert.Equal(0, goals.LastDailyTicks);
        // December 18 is day 352 of 2026, so the day number is 352 + 2026 - 1 = 2377, the number
        // the log line below shows. It is set at once, while LastDailyTicks stays 0 until
        // ResetDay.
        Assert.Equal(352 + 2026 - 1, goals.LastDailyPlayed);
        Assert.Equal(DailyGoalPools.All[3], Pool(goals, 3));
        Assert.False(FileExists(DailyGoalData.FileName));

        goals.ResetDay();
        // The stored ticks are those of midnight, without the 9:30 of the clock.
        Assert.Equal(new DateTime(2026, 12, 18).Ticks, (long)ReadRecord(DailyGoalData.FileName)["_LastDailyTicks"]!);
        Assert.True(Logged("Setting Day to today 2377"));
    }

    [Fact]
    public void Wins_open_the_goals_in_order_strike_the_board_off_its_pool_and_a_sixth_changes_no_state()
    {
        DailyGoalData goals = Start();
        // Board i is taken from pool i, so each win matches the goal open at that moment.
        int[] boards = [0, 1, 104, 109, 10];
        // A win turns the open goal from 1 to 2 and the next one from 0 to 1. The fifth win has no
        // next goal to open and leaves five 2s.
        int[][] states = [[2, 1, 0, 0, 0], [2, 2, 1, 0, 0], [2, 2, 2, 1, 0], [2, 2, 2, 2, 1], [2, 2, 2, 2, 2]];
        for (int i = 0; i < 5; i++)
        {
            goals.SetWin(boards[i]);
            Assert.Equal(states[i], goals.CollectedReward);
            Assert.DoesNotContain(boards[i], Pool(goals, i));
            Assert.Equal(DailyGoalPools.All[i].Count - 1, Pool(goals, i).Count);
        }
        // With the file gone, its return after the sixth win proves that SetWin saves even when no
        // goal is open.
        Forget(DailyGoalData.FileName);
        goals.SetWin(5);
        Assert.Equal([2, 2, 2, 2, 2], goals.CollectedReward);
        Assert.Equal(DailyGoalPools.All[0].Count - 1, Pool(goals, 0).Count);
        Assert.True(FileExists(DailyGoalData.FileName));
    }

    [Fact]
    public void A_win_on_a_board_outside_the_goals_pool_advances_the_goals_and_keeps_the_pool()
    {
        DailyGoalData goals = Start();
        goals.SetWin(0);
        goals.SetWin(1);
        // Goal three is open now, but board 0 belongs to the first pool. The goal still counts as
        // won, and the third pool keeps its full 206 IDs.
        goals.SetWin(0);
        Assert.Equal([2, 2, 2, 1, 0], goals.CollectedReward);
        Assert.Equal(206, Pool(goals, 2).Count);
    }

    [Fact]
    public void Striking_off_the_last_board_of_a_pool_refills_it_before_the_save()
    {
        DailyGoalData goals = Start();
        // Setting the states directly makes goal five the open one, so SetWin works on pool 4.
        goals.CollectedReward = [2, 2, 2, 2, 1];
        List<int> pool = Pool(goals, 4);
        pool.RemoveAll(id => id != 115);

        goals.SetWin(115);

        // The refill happens inside the same list object, so a reference taken earlier sees the
        // new IDs.
        Assert.Same(pool, Pool(goals, 4));
        Assert.Equal(DailyGoalPools.All[4], pool);
        // A stored count of 206 shows the order of steps: saving before the refill would have
        // written an empty pool.
        Assert.Equal(206, ReadRecord(DailyGoalData.FileName)["_AvailableLevels"]!["values"]![4]!["ID"]!.AsArray().Count);
    }

    [Fact]
    public void Resetting_an_unknown_pool_only_saves_and_resetting_the_day_keeps_the_pools()
    {
        DailyGoalData goals = Start();
        goals.SetWin(0);
        goals.SetWin(1);
        // Pools are numbered 0 to 4, so 7 matches none. Pool 0 stays at 198, its 199 IDs less the
        // board won.
        goals.ResetLevel(7);
        Assert.Equal(198, Pool(goals, 0).Count);

        goals.ResetDay();
        Assert.Equal([1, 0, 0, 0, 0], goals.CollectedReward);
        Assert.Equal(198, Start().AvailableLevels![0].ID.Count);
    }

    [Fact]
    public void A_restored_record_missing_states_and_pools_is_completed_from_the_fixed_table()
    {
        DailyGoalData goals = Start();
        var cloud = new DailyGoalData { CollectedReward = [2, 1], LastDailyTicks = 99, LastDailyPlayed = 2300, Initialized = true };
        // Pool 0 is short but usable, pool 3 is present but empty, and the other three are absent.
        // The first must be kept as it is and the rest filled from the fixed table.
        cloud.AvailableLevels = new DailyGoalLevels { [0] = new DailyGoalLevelIds([1001]), [3] = new DailyGoalLevelIds([]) };

        goals.SetData(cloud);

        Assert.Equal([2, 1, 0, 0, 0], goals.CollectedReward);
        Assert.Equal((99L, 2300), (goals.LastDailyTicks, goals.LastDailyPlayed));
        Assert.Equal([1001], Pool(goals, 0));
        Assert.Equal(DailyGoalPools.All[3], Pool(goals, 3));
        // Goal two is open, yet its pool was not in the restored record; the win only works out
        // because SetData completed the pools first.
        goals.SetWin(1);
        Assert.Equal([2, 2, 1, 0, 0], goals.CollectedReward);
    }

    [Fact]
    public void A_file_that_lost_part_of_its_states_and_a_pool_loads_completed_and_a_damaged_one_starts_over()
    {
        // Pools are stored as parallel lists of keys and values. Only pools 0 and 1 and three of
        // the five states are given here, so loading has to add the remainder.
        WriteRecord(DailyGoalData.FileName, """
            {"_AvailableLevels":{"keys":[0,1],"values":[{"ID":[0,1001]},{"ID":[1]}]},
             "_LastDailyPlayed":2377,"_LastDailyTicks":5,"_CollectedReward":[2,2,1],"_Initialized":true}
            """);
        DailyGoalData goals = Start();
        Assert.Equal([2, 2, 1, 0, 0], goals.CollectedReward);
        Assert.Equal([0, 1001], Pool(goals, 0));
        Assert.Equal(DailyGoalPools.All[4], Pool(goals, 4));

        DamageRecord(DailyGoalData.FileName);
        Assert.Equal([1, 0, 0, 0, 0], Start().CollectedReward);
        Assert.True(DamagedCopyExists(DailyGoalData.FileName));
    }
}
