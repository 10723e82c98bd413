/*
 * Starts the game twice over one data folder, with damage done in between. The first world leaves
 * coins, wins, a saved board and a session on disk; Spoil then harms one thing, and the second
 * world boots from what remains. The input text is the key shared by the theory rows, Spoil and
 * the assertions, so renaming a row means changing it in each place. A text without a case in
 * Spoil leaves the records alone, as with the remote coins row, which acts through published
 * values instead.
 */
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>
/// Bad input from outside, each met by a second start of a player who has played before: the game opens on the
/// home screen, keeps the bad thing aside, and no other record loses what it held.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// The folder outlives both worlds, which is how the second start sees the first one's records.
    /// Dispose removes it after the test method has released the second world.
    /// </summary>
    private readonly string _Data = Directory.CreateTempSubdirectory("tilvara-bad-input-").FullName;

    public void Dispose() => Directory.Delete(_Data, recursive: true);

    public static TheoryData<string, string> Inputs => new()
    {
        // bad input, what is kept aside (or "" for nothing)
        { "empty wallet record", "GameData.dat.damaged" },
        { "null user record", "UserData.dat.damaged" },
        { "garbage statistics", "StatisticData.dat.damaged" },
        { "cut saved game", "ClassicBoard.dat.damaged" },
        { "remote starting coins below 0", "" },
        { "inbox pipe", "inbox/m.json.bad" },
        { "inbox link without end", "inbox/m.json.bad" },
        { "inbox message too large", "inbox/m.json.bad" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_second_start_meets_bad_input_opens_on_home_and_the_other_records_keep_their_values(string input, string keptAside)
    {
        // The block closes the first world before Spoil touches its files, so the second can know
        // only what is on disk.
        using (var first = new ShellWorld(_Data))
        {
            first.BootToGameScene();
            first.Run(() =>
            {
                // Added to the 50 coins of a new wallet, these 73 give the 123 expected below.
                GameStore.Instance!.GameData.AddCoins(73);
                StatisticsTracker.Instance.StatsData!.GamesWon = 4;
                StatisticsTracker.Instance.StatsData.Save();
                UserManager.Instance.SetSeenPush(); // the push handler listens from the next start on
            });
            // Saving a board puts a file on disk for the cut saved game case to shorten.
            first.Run(() => GameStore.Instance!.ClassicBoardManager.BoardState = new BoardState { Time = 30f });
            first.Run(() => GameStore.Instance!.ClassicBoardManager.JustSaveData());
        }

        Spoil(input);

        using var second = new ShellWorld(_Data);
        // Published before the boot so that start-up itself meets the negative amounts.
        if (input == "remote starting coins below 0")
            second.Publish(new Dictionary<string, string> { [RemoteKeys.InitialCoins] = "-1", [RemoteKeys.InitialHints] = "-1" });
        second.BootToGameScene();
        second.Host.StepSeconds(1f);
        second.Push.PollInbox();
        second.Push.PollInbox();
        second.Host.StepSeconds(2f);

        Assert.Equal(ScreenIDs.HomeScreen, second.Run(() => UIManager.Instance.GetTopScreenId()));
        Assert.Empty(second.Log.Entries.Where(e => e.Level == LogLevel.Exception));
        var (coins, hints, wins, sessions) = second.Run(() => (GameStore.Instance!.GameData.CurrentCoins, GameStore.Instance.GameData.CurrentHints,
            StatisticsTracker.Instance.StatsData!.GamesWon, UserManager.Instance.Sessions));
        // Only the spoilt record may fall back to its fresh value: 50 coins, 0 wins or 1 session.
        // Otherwise the values are 50 + 73 = 123, the 4 saved wins, and 2 sessions for two starts.
        Assert.Equal(input == "empty wallet record" ? 50 : 123, coins);
        Assert.True(hints >= 0);
        Assert.Equal(input == "garbage statistics" ? 0 : 4, wins);
        Assert.Equal(input == "null user record" ? 1 : 2, sessions);
        if (keptAside.Length > 0)
            Assert.True(File.Exists(Path.Combine(_Data, keptAside)), keptAside + " is kept");
        // The whole tree is searched, so a healthy record wrongly set aside fails the test too.
        // Inbox rows expect an empty list, because their file ends in .bad.
        List<string> damaged = Directory.GetFiles(_Data, "*.damaged*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_Data, f)).ToList();
        Assert.Equal(keptAside.EndsWith(".damaged") ? [keptAside] : new List<string>(), damaged);
    }

    private void Spoil(string input)
    {
        string inbox = Path.Combine(_Data, InboxPushMessaging.InboxFolderName);
        // Does nothing when the folder exists; otherwise the inbox cases would have nowhere to put
        // their message.
        Directory.CreateDirectory(inbox);
        string message = Path.Combine(inbox, "m.json");
        switch (input)
        {
            case "empty wallet record":
                File.WriteAllBytes(Path.Combine(_Data, "GameData.dat"), []);
                break;
            case "null user record":
                // The file goes through the normal save format, so it is the null content that has
                // to be noticed, not a broken wrapper.
                File.WriteAllBytes(Path.Combine(_Data, "UserData.dat"), SaveFileFormat.ToFileBytes("null"));
                break;
            case "garbage statistics":
                File.WriteAllBytes(Path.Combine(_Data, "StatisticData.dat"), [0x00, 0xFF, 0x13, 0x37]);
                break;
            case "cut saved game":
                string board = Path.Combine(_Data, ClassicBoardManager.FileName + ".dat");
                byte[] bytes = File.ReadAllBytes(board);
                // Keeps half the bytes plus one, so a file of 100 bytes is left with 51: not
                // empty, but incomplete.
                File.WriteAllBytes(board, bytes[..(bytes.Length / 2 + 1)]);
                break;
            case "inbox pipe":
                // Opening a named pipe for reading normally blocks until a writer appears, so a
                // reader that treats it as a plain file would hang.
                if (OperatingSystem.IsLinux())
                    System.Diagnostics.Process.Start("mkfifo", [message])!.WaitForExit();
                break;
            case "inbox link without end":
                // The device yields zeros without end, so reading to the end of the file would
                // never finish.
                File.CreateSymbolicLink(message, "/dev/zero");
                break;
            case "inbox message too large":
                // The padding alone is MaxBytes characters, and the surrounding text takes the
                // file over the limit. The JSON stays well formed, leaving size as the ground for
                // refusal.
                File.WriteAllText(message, "{\"messageType\": \"1\", \"offerCoin\": \"9\", \"pad\": \"" + new string('x', MessageFile.MaxBytes) + "\"}");
                break;
        }
    }
}
