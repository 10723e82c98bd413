/*
 * Sends score reports and rank queries to the local backend and checks both its verdict and the
 * exact body it received. Game builds a finished board and Report wraps it in a
 * ReportScoreService, which is sent and awaited. The backend keeps its scores for the whole class,
 * so the tests that read back a body or a rank use board numbers of their own.
 */
using LocalBackend;
using Palvex.GameServices;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The score report the backend checks member by member and by its digest, and the global rank it computes from the scores it holds.</summary>
public sealed class ScoreAndRankTests : IClassFixture<BackendFixture>, IDisposable
{
    private readonly LocalBackendServer _Server;
    private readonly OnlineWorld _World;

    public ScoreAndRankTests(BackendFixture backend)
    {
        _Server = backend.Server;
        _Server.Faults.Clear();
        _World = new OnlineWorld(_Server);
        _World.Start();
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The two hints and one shuffle set here reappear in the expected body below.
    /// </summary>
    private static BoardState Game(int board, float seconds, int seed = 12345) =>
        new(board, 0, BoardGameType.Competitive, 0f) { BoardSeed = seed, Time = seconds, HintsUsed = 2, ShufflesUsed = 1 };

    private ReportScoreService Report(BoardState state, bool success) =>
        _World.Send(_World.Run(() => new ReportScoreService(state, success)));

    [Fact]
    public void A_won_game_is_reported_with_every_member_in_order_its_time_in_milliseconds_and_a_digest_the_backend_accepts()
    {
        ReportScoreService report = Report(Game(901, 0.5f), success: true);

        Assert.True(report.Successful, "the backend accepts the report's members and digest");
        RecordedRequest sent = _Server.RequestsTo("/game/tilvara/log/score").Last();
        // This digest comes from the game's own code, so comparing the body shows only where it is
        // placed; that it is right is shown by the backend accepting the report.
        string digest = _World.Run(() => ScoreDigest.FromSettings(GameSettings.Current).Of(0.5f, 12345, 901));
        Assert.Equal(
            "{\"board_id\":\"901\",\"board_seed\":12345,\"game_mode\":4,\"time\":500,\"hints\":2,\"shuffles\":1,\"platform\":\"0\"," +
            "\"registerid\":\"" + digest + "\",\"session_id\":0,\"cumulative_number_banners\":0,\"cumulative_number_interstitals\":0," +
            "\"cumulative_number_rewarded\":0,\"cumulative_value_banners\":0,\"cumulative_value_interstitals\":0," +
            "\"cumulative_value_rewarded\":0,\"success\":true,\"is_debug\":false}",
            sent.Body);
    }

    /// <summary>
    /// No digest is worked out here: the backend computes its own and refuses a mismatch. The seed
    /// int.MaxValue is there because adding to it in int arithmetic would overflow.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0)]
    [InlineData(61.25f, 99, 3)]
    [InlineData(3599.9f, int.MaxValue, 7)]
    public void The_digest_is_the_md5_of_the_truncated_sum_and_the_backend_recomputes_it(float seconds, int seed, int board)
    {
        Assert.True(Report(Game(board, seconds, seed), success: false).Successful);
    }

    [Fact]
    public void A_report_whose_digest_constants_differ_from_the_backends_is_refused()
    {
        // The change does not reach other tests, since the OnlineWorld constructor puts new
        // settings in use.
        _World.Run(() => GameSettings.Current.ScoreOffset += 1000f);
        // The pattern "is var r" matches whatever it is given; it names the report so that it is
        // sent once and read twice.
        Assert.Equal((false, 400), (Report(Game(902, 10f), true) is var r ? (r.Successful, r.ResponseCode) : default));
    }

    [Fact]
    public void The_rank_is_the_players_place_among_every_players_best_won_time_and_a_board_without_a_win_has_no_entry()
    {
        // The player's best win is 45 s, so just the 20 s score is ahead and the rank is 2.
        // Counting the lost game of 1 s, or the later win of 90 s against 80 s, would give 3.
        _Server.Database.PutScore("someone-faster", "903", 20f);
        _Server.Database.PutScore("someone-slower", "903", 80f);
        _Server.Database.PutScore("someone-who-lost", "903", 1f, success: false);
        Assert.True(Report(Game(903, 45f), success: true).Successful);
        Assert.True(Report(Game(903, 90f), success: true).Successful);

        GetRankService rank = _World.Send(new GetRankService(new List<string> { "903", "904" }));
        Assert.True(rank.Successful);
        PodiumRank podium = Engine.Json.FromJson<PodiumRank>(rank.ResponseBody)!;
        // Board 904 was asked for too, but has no win and so no entry.
        Assert.Equal(new[] { ("903", 2) }, podium.ranks.Select(r => (r.board_id, r.rank)));
    }
}
