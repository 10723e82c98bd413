/*
 * Follows a request that may be stored offline from its failed send, through its stored text, to
 * its retry and removal. StorableRank is registered with OfflineRequestRegistry in the
 * constructor, before Start, because stored text is turned back into a request only for registered
 * classes. The tests make the ranks address answer 503, send a request, and step frames so that
 * the retry passes run. The server is shared by the class, so faults are cleared first and
 * requests are counted from a known point or by their body.
 */
using LocalBackend;
using Palvex.GameServices;
using HttpMethod = Palvex.GameServices.HttpMethod;

namespace Quenloft.Tilvara.Tests.Online;

/// <summary>Requests kept for a later retry: stored when their send fails, rebuilt only through the known classes, re-sent every 5 s.</summary>
public sealed class OfflineRequestTests : IClassFixture<BackendFixture>, IDisposable
{
    private const string Ranks = "/game/tilvara/get/ranks";

    private readonly LocalBackendServer _Server;
    private readonly OnlineWorld _World;

    public OfflineRequestTests(BackendFixture backend)
    {
        _Server = backend.Server;
        _Server.Faults.Clear();
        _World = new OnlineWorld(_Server);
        _World.Run(() => OfflineRequestRegistry.Current.Register<StorableRank>());
        _World.Start();
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Read inside Run on each use, and valid only once Start has initialised the tracker.
    /// </summary>
    private OfflinePersistentData Stored => _World.Run(() => GameServicesTracker.OfflineData!);

    /// <summary>A rank request that may be kept: its stored text is the board id.</summary>
    public sealed class StorableRank : BaseServiceRequest, IOfflineService
    {
        private string _Board = "";

        /// <summary>
        /// Used when a stored entry is rebuilt: IsNew is false and SetData supplies the board
        /// afterwards.
        /// </summary>
        public StorableRank() => IsNew = false;

        public StorableRank(string board)
        {
            IsNew = true;
            SetData(board);
        }

        public bool IsNew { get; }

        /// <summary>
        /// Sets the board and the JSON body together, so a rebuilt request sends the same body as
        /// the first: "42" gives {"boards":["42"]}.
        /// </summary>
        public void SetData(string data)
        {
            _Board = data;
            _DataJson = new GetRankService.GetBoardsRank { boards = new List<string> { data } }.ToString();
        }

        public string GetData() => _Board;

        public override string URL => BackendUrl(Ranks);
        public override TokenType TokenType => TokenType.SESSION;
        public override HttpMethod HttpMethod => HttpMethod.POST;
    }

    [Fact]
    public void A_failed_storable_request_is_kept_and_sent_again_once_the_backend_answers_then_removed()
    {
        _Server.Faults.Status(Ranks, 503);
        Assert.False(_World.Send(new StorableRank("42")).Successful);
        // An entry is the full class name, a semicolon and the text from GetData.
        Assert.Equal(new[] { typeof(StorableRank).FullName + ";42" }, Stored.Requests);

        _Server.Faults.Clear();
        // Counted after the failed send, so the one request more is the retry.
        int before = _Server.RequestsTo(Ranks).Count;
        // Six seconds leave room for one pass of five seconds, but not for two.
        Assert.True(_World.StepUntil(() => !Stored.HasRequests, maxSeconds: 6f), "the stored request is re-sent within a pass");
        Assert.Equal(before + 1, _Server.RequestsTo(Ranks).Count);
        Assert.Equal("{\"boards\":[\"42\"]}", _Server.RequestsTo(Ranks).Last().Body);
        // Loads the file afresh, which proves that the removal was saved and not just made in
        // memory.
        Assert.Empty(_World.Run(() => OfflinePersistentData.Load(GameServicesTracker.OfflineFileName).Requests));
    }

    [Fact]
    public void Entries_that_name_no_known_class_or_split_wrongly_are_dropped_and_the_next_is_rebuilt()
    {
        OfflinePersistentData data = Stored;
        _World.Run(() =>
        {
            // The first entry names a class that is not registered, the second splits into three
            // parts instead of two, and the third is valid.
            data._Requests!.AddRange(new[] { "System.IO.FileInfo;/etc/passwd", typeof(StorableRank).FullName + ";4;2", typeof(StorableRank).FullName + ";43" });
            IServiceRequest? rebuilt = data.GetRequest();
            Assert.IsType<StorableRank>(rebuilt);
            Assert.Equal("43", ((StorableRank)rebuilt!).GetData());
            Assert.False(((StorableRank)rebuilt).IsNew);
        });
        // GetRequest removes the two bad entries but leaves the one it rebuilt in the list.
        Assert.Single(data.Requests);
    }

    [Fact]
    public void A_stored_request_that_keeps_failing_is_dropped_after_a_bounded_number_of_tries()
    {
        _Server.Faults.Status(Ranks, 503);
        Assert.False(_World.Send(new StorableRank("44")).Successful);
        // One pass more than the tries allowed, so that the last failure also falls within the
        // time.
        Assert.True(_World.StepUntil(() => !Stored.HasRequests, maxSeconds: OfflineManager.PassSeconds * (OfflinePersistentData.MaxTries + 1)));
        // The first send plus MaxTries retries. Matching the body keeps requests of other tests
        // out of the count, as board 44 is used nowhere else here.
        Assert.Equal(1 + OfflinePersistentData.MaxTries, _Server.RequestsTo(Ranks).Count(r => r.Body == "{\"boards\":[\"44\"]}"));
    }
}
