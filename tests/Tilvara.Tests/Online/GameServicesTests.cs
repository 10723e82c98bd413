/*
 * Exercises DesktopGameServices directly, without the game around it. Every call to Open builds a
 * new instance over the same folder, which stands for another start of the program, so whatever a
 * later instance reports must have been stored by an earlier one. Callbacks run before the calling
 * method returns, and the tests read their results at once. Anything that changes the player's
 * state or shows a view first needs ManuallyAuthenticate.
 */
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.Tests.UI.Screens;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The desktop game services: a profile kept in the data folder, achievements, the leaderboard and saved games with their conflict policies.</summary>
public sealed class GameServicesStandInTests : IDisposable
{
    /// <summary>
    /// Alpha is visible from the start, Beta is hidden, and Gamma is hidden with four steps, so
    /// each step is worth 25 percent.
    /// </summary>
    private static readonly GameServicesProject Project = new(
        new[]
        {
            new AchievementDefinition("a", false, Name: "Alpha", Description: "First"),
            new AchievementDefinition("b", true, Name: "Beta", Description: "Second"),
            new AchievementDefinition("c", true, TotalSteps: 4, Name: "Gamma", Description: "Third"),
        },
        "board", "Best of all");

    private readonly HeadlessGameServicesView _View = new();

    /// <summary>
    /// A new folder per test, so neither a sign-in nor progress leaks from one test into another.
    /// </summary>
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-gameservices-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>
    /// The fixed clock makes the age of local saves predictable, and the shared view records what
    /// any instance shows.
    /// </summary>
    private DesktopGameServices Open()
    {
        var services = new DesktopGameServices(_Folder, () => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc), () => _View);
        services.Configure(Project);
        return services;
    }

    private static IReadOnlyList<AchievementState> Load(IGameServices services)
    {
        IReadOnlyList<AchievementState> found = Array.Empty<AchievementState>();
        services.LoadAchievements((_, list) => found = list);
        return found;
    }

    [Fact]
    public void The_player_is_signed_out_until_signing_in_then_signed_in_silently_on_later_starts_until_signing_out()
    {
        DesktopGameServices first = Open();
        var answers = new List<SignInStatus>();
        // Starts as true, so the false checked below proves that the callback ran and refused the
        // unlock.
        bool unlocked = true;
        first.UnlockAchievement("a", ok => unlocked = ok);
        first.Authenticate(answers.Add);
        Assert.False(first.IsAuthenticated || unlocked);

        first.ManuallyAuthenticate(answers.Add);
        // A new instance signs in without asking, because the earlier manual sign-in was stored in
        // the folder.
        Open().Authenticate(answers.Add);
        Assert.Equal(new[] { SignInStatus.Canceled, SignInStatus.Success, SignInStatus.Success }, answers);
        Open().SignOut();
        Assert.False(Open().IsAuthenticated);
    }

    [Fact]
    public void Achievements_keep_their_hidden_flags_and_steps_across_starts()
    {
        DesktopGameServices services = Open();
        services.ManuallyAuthenticate(_ => { });
        services.ReportProgress("a", 40, _ => { });
        services.RevealAchievement("b", _ => { });
        services.IncrementAchievement("c", 3, _ => { });

        IReadOnlyList<AchievementState> later = Load(Open());
        // Forty percent does not complete Alpha, revealing Beta adds no progress, and three of
        // four steps give Gamma 75 percent while it stays hidden.
        Assert.Equal(new[] { ("a", false, false, 40.0), ("b", false, false, 0.0), ("c", false, true, 75.0) },
            later.Select(a => (a.Id, a.IsCompleted, a.IsHidden, a.Percent)));

        // Three steps plus two would be five; the count stops at the total of four and the
        // achievement completes.
        services.IncrementAchievement("c", 2, _ => { });
        services.ReportScore(12, "board", _ => { });
        // A lower score than the 12 already held must not replace it.
        services.ReportScore(9, "board", _ => { });
        Assert.Equal((true, 4), Load(Open()).Single(a => a.Id == "c") is var c ? (c.IsCompleted, c.CurrentSteps) : default);
        Assert.Equal(12, Open().Leaderboards["board"]);
    }

    [Fact]
    public void The_views_show_only_to_a_signed_in_player_what_the_player_holds()
    {
        DesktopGameServices services = Open();
        services.ShowAchievementsUI();
        services.ShowLeaderboardUI("board");
        Assert.Null(_View.Achievements);
        Assert.Null(_View.Leaderboard);

        services.ManuallyAuthenticate(_ => { });
        services.ShowLeaderboardUI("board");
        // Before any score is reported the board still opens, with null as the best score and not
        // zero.
        Assert.Equal(new LeaderboardEntry("Best of all", "Local player", null), _View.Leaderboard);
        services.UnlockAchievement("a", _ => { });
        services.IncrementAchievement("c", 1, _ => { });
        services.ReportScore(7, "board", _ => { });
        services.ShowAchievementsUI();
        services.ShowLeaderboardUI("board");
        // The view also lists hidden entries, with their flag set; Gamma's single step of four
        // shows as 25 percent.
        Assert.Equal(new[] { ("Alpha", true, false, 100.0), ("Beta", false, true, 0.0), ("Gamma", false, true, 25.0) },
            _View.Achievements!.Select(a => (a.Name, a.IsCompleted, a.IsHidden, a.Percent)));
        Assert.Equal(7, _View.Leaderboard!.BestScore);

        // A board the project does not define has no view.
        var before = _View.Leaderboard;
        services.ShowLeaderboardUI("other");
        // The same object as before means the view was not called again, not even with equal
        // content.
        Assert.Same(before, _View.Leaderboard);
    }

    [Theory]
    [InlineData(ConflictResolutionStrategy.UseMostRecentlySaved, "newer")]
    [InlineData(ConflictResolutionStrategy.UseLongestPlaytime, "longer")]
    public void A_saved_game_written_on_two_devices_opens_as_the_copy_its_policy_picks(ConflictResolutionStrategy strategy, string expected)
    {
        DesktopGameServices services = Open();
        services.ManuallyAuthenticate(_ => { });
        // Committing needs the handle from an open call, so it happens inside the callback. The
        // copy is given two hours of play.
        services.OpenSavedGame("save", strategy, (_, game) =>
            services.CommitUpdate(game! with { TotalTimePlayed = TimeSpan.FromHours(2) }, "d", "longer"u8.ToArray(), (_, _) => { }));
        // The local copy has been played longer; the other device's copy is newer.
        services.WriteFromAnotherDevice("save", "newer"u8.ToArray(), new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));

        string read = "";
        services.OpenSavedGame("save", strategy, (_, game) => services.ReadBinaryData(game!, (_, bytes) => read = System.Text.Encoding.UTF8.GetString(bytes!)));
        Assert.Equal(expected, read);
    }
}
