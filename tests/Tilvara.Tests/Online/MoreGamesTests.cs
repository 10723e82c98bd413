/*
 * Runs OurGamesManager against a local backend and checks its game list, its cache folder and the
 * requests that reach the server. The server is shared by the class through the fixture, so the
 * constructor resets its faults and game rows; the world, with its data folder, is made anew for
 * each test. A test starts the manager with StartMoreGames, steps frames until the two stored
 * games are listed, then acts on the manager inside Run. Tests of a later run open a second world
 * on the first one's data path, so that it finds the cache already written.
 */
using Engine;
using LocalBackend;
using Palvex.OurGames;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>The list of the maker's other games: fetched at most once a day, cached with its icons, merged by id.</summary>
public sealed class MoreGamesTests : IClassFixture<BackendFixture>, IDisposable
{
    /// <summary>
    /// This constant hides System.IO.Path inside the class, which is why file paths below spell
    /// that type out in full.
    /// </summary>
    private const string Path = "/game/tilvara/get/moregames";

    private readonly LocalBackendServer _Server;
    private readonly OnlineWorld _World;

    public MoreGamesTests(BackendFixture backend)
    {
        _Server = backend.Server;
        _Server.Faults.Clear();
        // The rows outlive a test because the server does, so games put by an earlier test must go
        // before the two known ones are stored.
        _Server.Database.Execute("DELETE FROM moregames");
        // Seven is stored before Three, yet the tests expect Three first: the order of insertion
        // does not decide the order of the list.
        _Server.Database.PutGame(7, "Seven", 2, _Server.IconUrl(7), "ios-7", "android-7", 100);
        _Server.Database.PutGame(3, "Three", 1, _Server.IconUrl(3), "ios-3", "android-3", 100);
        _World = new OnlineWorld(_Server);
        _World.Start();
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// ToList runs the query inside the world's Run; a lazy sequence would otherwise be evaluated
    /// later, outside the host.
    /// </summary>
    private List<(int, string)> Listed(OnlineWorld world) => world.Run(() => OurGamesManager.GetGames().Select(g => (g.ID, g.Name)).ToList());

    private string CacheFolder => System.IO.Path.Combine(_World.Host.DataPath, OurGamesManager.FolderName);

    [Fact]
    public void A_first_run_fetches_the_list_in_the_players_language_and_a_later_run_only_after_more_than_a_day()
    {
        _World.StartMoreGames("pt");
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        Assert.Equal(new[] { (3, "Three"), (7, "Seven") }, Listed(_World));
        Assert.Equal("{\"l\":\"pt\"}", _Server.RequestsTo(Path).Last().Body);
        Assert.True(File.Exists(System.IO.Path.Combine(CacheFolder, OurGamesManager.CacheFileName)));

        // The second world shares the data path, so its list can come from the cache file that the
        // first run wrote.
        using var later = new OnlineWorld(_Server, dataPath: _World.Host.DataPath);
        later.Start();
        int before = _Server.RequestsTo(Path).Count;
        later.StartMoreGames();
        // The condition never holds, so this steps the full 60 frames (1 s at 60 a second) and
        // gives an unwanted fetch time to show up in the request count.
        later.StepUntil(() => false, maxSeconds: 1f);
        Assert.Equal(before, _Server.RequestsTo(Path).Count);
        Assert.Equal(new[] { (3, "Three"), (7, "Seven") }, Listed(later));

        later.Host.WallClock.Advance(TimeSpan.FromHours(24.5));
        // Null means that the callback has not run yet, which keeps "not finished" apart from a
        // result of false.
        bool? merged = null;
        later.Run(() => OurGamesManager.FetchData(updated => merged = updated, false));
        Assert.True(later.StepUntil(() => merged is not null));
        Assert.Equal((true, before + 1), (merged!.Value, _Server.RequestsTo(Path).Count));
    }

    [Fact]
    public void Two_cells_asking_for_one_icon_share_its_download_and_a_later_run_reads_it_from_its_file()
    {
        _World.StartMoreGames();
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        var shown = new List<(int Id, int Width)>();
        _World.Run(() =>
        {
            OurGamesManager.GameInfo seven = OurGamesManager.GetGames().Single(g => g.ID == 7);
            // Both requests are made in one Run with no frame stepped between them, so the second
            // is made before a frame could deliver the first one's download.
            seven.GetSprite((g, s) => shown.Add((g.ID, s.Texture.Width)), null);
            seven.GetSprite((g, s) => shown.Add((g.ID, s.Texture.Width)), null);
        });
        Assert.True(_World.StepUntil(() => shown.Count == 2));
        Assert.Equal(new[] { (7, 64), (7, 64) }, shown);
        // The request log belongs to the shared server; the count of one holds because no other
        // test here asks for the sprite of game 7.
        Assert.Single(_Server.RequestsTo("/icons/7.png"));
        Assert.True(File.Exists(System.IO.Path.Combine(CacheFolder, "game_7")));
        _World.StepUntil(() => false, maxSeconds: 0.2f);

        using var later = new OnlineWorld(_Server, dataPath: _World.Host.DataPath);
        later.Start();
        later.StartMoreGames();
        bool fromFile = false;
        // No frame is stepped after this call, so the flag can be true only if GetSprite calls its
        // listener before it returns. The list must likewise be filled by Initialize itself.
        later.Run(() => OurGamesManager.GetGames().Single(g => g.ID == 7).GetSprite((_, _) => fromFile = true, null));
        Assert.True(fromFile, "the stored icon is given at once");
        Assert.Single(_Server.RequestsTo("/icons/7.png"));
    }

    [Fact]
    public void A_dropped_game_loses_its_icon_file_a_changed_one_is_marked_for_download_and_an_unchanged_one_keeps_its_icon()
    {
        OurGamesManager manager = _World.StartMoreGames();
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        // One byte is enough, since the test looks at whether the icon files exist and never
        // decodes them.
        File.WriteAllBytes(System.IO.Path.Combine(CacheFolder, "game_3"), new byte[] { 1 });
        File.WriteAllBytes(System.IO.Path.Combine(CacheFolder, "game_7"), new byte[] { 1 });
        _World.Run(() =>
        {
            // Clearing the marks first makes sure that a mark found after the merge was set by the
            // merge.
            foreach (var game in OurGamesManager.GetGames())
                game._ImgDirty = false;
            // Game 3 is missing and is dropped. Game 7 keeps timestamp 100, so its name changes
            // but its icon stays. Game 9 is new and comes twice; the first entry wins.
            manager.ParseServerResult("""
                {"success":true,"data":{"games":[
                  {"id":7,"name":"Seven+","position":1,"icon":"i","ios":"","android":"","last_updated_timestamp":100},
                  {"id":9,"name":"Nine","position":2,"icon":"i","ios":"","android":"","last_updated_timestamp":5},
                  {"id":9,"name":"Nine again","position":3,"icon":"i","ios":"","android":"","last_updated_timestamp":5}]}}
                """);
        });
        Assert.Equal(new[] { (7, "Seven+"), (9, "Nine") }, Listed(_World));
        Assert.False(File.Exists(System.IO.Path.Combine(CacheFolder, "game_3")));
        Assert.True(File.Exists(System.IO.Path.Combine(CacheFolder, "game_7")));
        Assert.Equal(new[] { false, true }, _World.Run(() => OurGamesManager.GetGames().Select(g => g.ImgDirty).ToArray()));

        // Timestamp 101 against the stored 100 marks the icon of game 7 for download. Game 9 is
        // absent from this reply, so Single also proves that it was dropped.
        _World.Run(() => manager.ParseServerResult("""{"success":true,"data":{"games":[{"id":7,"last_updated_timestamp":101}]}}"""));
        Assert.True(_World.Run(() => OurGamesManager.GetGames().Single().ImgDirty));
    }

    /// <summary>
    /// The bodies fail at different points: no text, text that is not JSON, a reply without
    /// success, success without data, and JSON whose root is an array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>not json</html>")]
    [InlineData("{\"success\":false,\"data\":{\"games\":[]}}")]
    [InlineData("{\"success\":true}")]
    [InlineData("[1,2]")]
    public void A_reply_that_failed_or_cannot_be_used_leaves_the_list_unchanged(string body)
    {
        OurGamesManager manager = _World.StartMoreGames();
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        _World.Run(() => manager.ParseServerResult(body));
        Assert.Equal(new[] { (3, "Three"), (7, "Seven") }, Listed(_World));
    }

    [Fact]
    public void A_cache_whose_icon_name_points_elsewhere_never_touches_that_path()
    {
        Directory.CreateDirectory(CacheFolder);
        string outside = System.IO.Path.Combine(_World.Host.DataPath, "keep.me");
        File.WriteAllText(outside, "mine");
        // Game 5 is unknown to the backend, so the merge drops it, and dropping a game deletes its
        // icon file. The name "../keep.me" would lead that deletion out of the cache folder.
        File.WriteAllText(System.IO.Path.Combine(CacheFolder, OurGamesManager.CacheFileName),
            "{\"LastFetchTicks\":-1,\"Games\":[{\"_ID\":5,\"_Name\":\"Gone\",\"_SpriteFileName\":\"../keep.me\"}]}");
        _World.StartMoreGames();
        // Two listed games show that the fetched reply has replaced the cached one, so the drop
        // has already happened when the outside file is read.
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/icon.png")]
    [InlineData("https://{host}/auth/registerdevice/")]
    [InlineData("file:///etc/passwd")]
    public void An_icon_that_is_not_an_https_png_calls_the_failure_listener(string url)
    {
        // An attribute argument must be a constant, so the host, known once the server runs, is
        // filled in here.
        _Server.Database.PutGame(3, "Three", 1, url.Replace("{host}", _Server.Host), "", "", 100);
        _World.StartMoreGames();
        Assert.True(_World.StepUntil(() => Listed(_World).Count == 2));
        bool failed = false, shown = false;
        _World.Run(() => OurGamesManager.GetGames().Single(g => g.ID == 3).GetSprite((_, _) => shown = true, _ => failed = true));
        // Waiting for either listener ends the wait on a wrong success too; the next line then
        // tells which one ran.
        Assert.True(_World.StepUntil(() => failed || shown));
        Assert.Equal((true, false), (failed, shown));
    }
}
