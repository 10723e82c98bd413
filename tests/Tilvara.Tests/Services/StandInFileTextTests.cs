/*
 * Pins the exact text of the JSON files that the desktop services keep, so that a change in names,
 * order, indentation or escaping shows up. Each row of Files gives a path, the text found there
 * before, an action that makes a service load and rewrite it, and the text expected afterwards.
 * A_file_keeps_its_text plays one row in a temporary folder of its own. Services that need the
 * time get the fixed _Now, so the dates they write are the same in each run.
 */
using Sdk;

namespace Quenloft.Tilvara.Tests.Services;

/// <summary>The stand-ins' files in the data folder: what an earlier run wrote reads back, and is written again, letter for letter.</summary>
public sealed class StandInFileTextTests : IDisposable
{
    /// <summary>
    /// The reminder in the notifications row is scheduled one hour after this, which gives its
    /// due_utc of 17:00.
    /// </summary>
    private static readonly DateTime _Now = new(2026, 12, 29, 16, 0, 0, DateTimeKind.Utc);

    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-filetext-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>
    /// A null second item means that no earlier file exists and the action has to create it. Two
    /// rows expect unchanged text: storing the same preference again, and unlocking an achievement
    /// that is already completed. In the leaderboard row 340 takes the place of 120. In the
    /// saved-game row the copy under Conflict was modified a day later than the record around it,
    /// so UseMostRecentlySaved moves that copy into the record's place and leaves Conflict null.
    /// </summary>
    public static TheoryData<string, string?, Action<string>, string> Files => new()
    {
        {
            "preferences.json",
            """{"IABTCF_PurposeConsents":"1011","name":"Zo\u00E9 \u0022Z\u0022"}""",
            folder =>
            {
                var store = new PreferenceStore(folder);
                // Shows that the old file was really loaded and its escapes decoded, which
                // comparing the text afterwards could not tell.
                Assert.Equal("Zoé \"Z\"", store.GetString("name"));
                // The value is stored unchanged, so whatever the store writes has to match the old
                // text, escapes included.
                store.SetString("IABTCF_PurposeConsents", store.GetString("IABTCF_PurposeConsents")!);
            },
            """{"IABTCF_PurposeConsents":"1011","name":"Zo\u00E9 \u0022Z\u0022"}"""
        },
        {
            "game-services/profile.json",
            """
            {
              "SignedIn": true,
              "PlayerName": "Zo\u00E9"
            }
            """,
            folder => new DesktopGameServices(Path.Combine(folder, DesktopGameServices.FolderName)).SignOut(),
            """
            {
              "SignedIn": false,
              "PlayerName": "Zo\u00E9"
            }
            """
        },
        {
            "game-services/achievements.json",
            """
            {
              "first_win": {
                "Completed": true,
                "Hidden": false,
                "Steps": 3,
                "Percent": 12.5
              }
            }
            """,
            folder => SignedIn(folder).UnlockAchievement("first_win", _ => { }),
            """
            {
              "first_win": {
                "Completed": true,
                "Hidden": false,
                "Steps": 3,
                "Percent": 12.5
              }
            }
            """
        },
        {
            "game-services/leaderboard.json",
            """
            {
              "best_time": 120
            }
            """,
            folder => SignedIn(folder).ReportScore(340, "best_time", _ => { }),
            """
            {
              "best_time": 340
            }
            """
        },
        {
            "game-services/saves/736c6f74.json",
            """
            {
              "Description": "mine",
              "Data": "AQID",
              "LastModifiedUtc": "2026-12-01T10:00:00Z",
              "TotalTimePlayed": "01:00:00",
              "Conflict": {
                "Description": "another device",
                "Data": "BAU=",
                "LastModifiedUtc": "2026-12-02T10:00:00Z",
                "TotalTimePlayed": "00:30:00",
                "Conflict": null
              }
            }
            """,
            folder => SignedIn(folder).OpenSavedGame("slot", ConflictResolutionStrategy.UseMostRecentlySaved, (_, _) => { }),
            """
            {
              "Description": "another device",
              "Data": "BAU=",
              "LastModifiedUtc": "2026-12-02T10:00:00Z",
              "TotalTimePlayed": "00:30:00",
              "Conflict": null
            }
            """
        },
        {
            "crash/keys.json",
            null,
            folder =>
            {
                var reporter = new LocalCrashReporter(Path.Combine(folder, LocalCrashReporter.FolderName), () => _Now);
                // Set as level, then board, but expected as board, then level: the file is ordered
                // by key and not by the order of the calls.
                reporter.SetCustomKey("level", "12");
                reporter.SetCustomKey("board", "Zoé");
            },
            """
            {
              "board": "Zo\u00E9",
              "level": "12"
            }
            """
        },
        {
            "notifications.json",
            null,
            folder => new FileLocalNotifications(folder, "", () => _Now)
                .Schedule(new LocalNotification("Zoé's level", "It waits", TimeSpan.FromHours(1), "", "", "complete_level")),
            """
            [
              {
                "title": "Zo\u00E9\u0027s level",
                "text": "It waits",
                "due_utc": "2026-12-29T17:00:00.0000000Z",
                "payload": "complete_level"
              }
            ]
            """
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_keeps_its_text(string file, string? before, Action<string> rewrite, string after)
    {
        string path = Path.Combine(_Folder, file);
        if (before is not null)
        {
            // The rows under game-services need their folders first, since WriteAllText does not
            // create them.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, before);
        }
        rewrite(_Folder);
        // Line breaks are brought to \n before comparing, so the result does not depend on the
        // newline the platform writes.
        Assert.Equal(after, File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Opens the services on the folder that already holds the row's file, so the earlier state is
    /// there to be loaded. They are told of the achievement first_win and the leaderboard best_time
    /// and then signed in, ready for the calls the rows make. The callbacks here and in the rows do
    /// nothing, because the file alone shows the outcome.
    /// </summary>
    private static DesktopGameServices SignedIn(string folder)
    {
        var services = new DesktopGameServices(Path.Combine(folder, DesktopGameServices.FolderName), () => _Now);
        services.Configure(new GameServicesProject([new AchievementDefinition("first_win", InitiallyHidden: false)], "best_time"));
        services.ManuallyAuthenticate(_ => { });
        return services;
    }
}
