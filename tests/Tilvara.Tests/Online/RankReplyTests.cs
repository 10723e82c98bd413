namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The level row reads the player's rank on its board out of the global-rank reply.</summary>
public sealed class RankReplyTests
{
    [Theory]
    [InlineData("""{"ranks":[{"board_id":"904","rank":7},{"board_id":"903","rank":2}]}""", 2)]
    [InlineData("""{"ranks":[{"board_id":"904","rank":7}],"other":1}""", null)]
    [InlineData("""{"ranks":[]}""", null)]
    [InlineData("<html>busy</html>", null)]
    [InlineData(null, null)]
    public void The_rank_is_the_entry_of_the_rows_board(string? body, int? rank)
    {
        Assert.Equal(rank, UILevelRowCellView.RankOn("903", body)?.rank);
    }
}
