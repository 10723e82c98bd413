/*
 * Checks the local forms of two online services, remote configuration and push messages. The
 * configuration tests put values in a JSON file or behind a fake HTTP handler and load them from
 * the source directly or through LocalRemoteConfigService, where a fetch is followed by an
 * activation. The message tests drop files into the inbox folder and call PollInbox by hand; a
 * file is taken only once its size has held still between polls. Damaged, endless or oversized
 * input has to end in a refusal or a renamed file, not in a hang.
 */
using System.Net;
using System.Text;
using Sdk;

namespace Quenloft.Tilvara.Tests.Services;

public sealed class SdkStandInTests : IDisposable
{
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-sdk-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>
    /// Empty text counts as a word and means false, while "maybe" and "2" are not words. The out
    /// value is checked for them too and has to be false.
    /// </summary>
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("TRUE", true, true)]
    [InlineData("t", true, true)]
    [InlineData("Yes", true, true)]
    [InlineData("y", true, true)]
    [InlineData("On", true, true)]
    [InlineData("0", true, false)]
    [InlineData("False", true, false)]
    [InlineData("f", true, false)]
    [InlineData("NO", true, false)]
    [InlineData("n", true, false)]
    [InlineData("off", true, false)]
    [InlineData("", true, false)]
    [InlineData("maybe", false, false)]
    [InlineData("2", false, false)]
    public void Yes_no_words_in_any_case(string text, bool isWord, bool value)
    {
        var read = new RemoteConfigValue(text, RemoteValueSource.Remote);
        Assert.Equal(isWord, read.TryGetBoolean(out bool flag));
        Assert.Equal(value, flag);
    }

    [Fact]
    public async Task Published_values_overlay_the_defaults_and_a_key_nobody_defines_reads_empty()
    {
        string file = Path.Combine(_Folder, FileRemoteConfigSource.FileName);
        // Values of five JSON kinds, to show how each becomes text: the object keeps its raw text,
        // spaces included, true becomes "true" and null becomes the empty string.
        File.WriteAllText(file, "{\"iInitialCoins\": 70, \"jStoreInfo\": {\"store\": []}, \"sName\": \"x\", \"bFlag\": true, \"nothing\": null}");
        var service = new LocalRemoteConfigService(new FileRemoteConfigSource(file));
        await service.SetDefaultsAsync(new Dictionary<string, string> { ["iInitialCoins"] = "50", ["iInitialHints"] = "2" });
        // Nothing has been fetched yet, so the default answers.
        Assert.Equal("50", service.GetValue("iInitialCoins").StringValue);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.True(await service.ActivateAsync());

        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
        // The file's 70 wins over the default 50, while iInitialHints is not in the file and so
        // its default 2 shows through.
        Assert.True(service.GetValue("iInitialCoins").TryGetLong(out long coins) && coins == 70);
        Assert.Equal("2", service.GetValue("iInitialHints").StringValue);
        Assert.Equal("{\"store\": []}", service.GetValue("jStoreInfo").StringValue);
        Assert.Equal(("true", ""), (service.GetValue("bFlag").StringValue, service.GetValue("nothing").StringValue));
        // Static marks a key found neither in the file nor among the defaults; its value does not
        // read as a number, so TryGetLong fails.
        Assert.Equal(RemoteValueSource.Static, service.GetValue("undefined").Source);
        Assert.False(service.GetValue("undefined").TryGetLong(out _));
    }

    [Fact]
    public async Task No_file_is_a_fetch_that_publishes_nothing_and_a_damaged_file_fails_it_keeping_the_active_values()
    {
        string file = Path.Combine(_Folder, FileRemoteConfigSource.FileName);
        var service = new LocalRemoteConfigService(new FileRemoteConfigSource(file));
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);

        File.WriteAllText(file, "{\"iInitialCoins\": 70}");
        await service.FetchAsync(TimeSpan.Zero);
        await service.ActivateAsync();
        // The JSON stops after the colon, so the file exists but cannot be parsed. That is a
        // failure, unlike the missing file above.
        File.WriteAllText(file, "{\"iInitialCoins\": ");
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        // The failed fetch left nothing new to activate, so this returns false and the 70
        // activated earlier stays in force.
        Assert.False(await service.ActivateAsync());
        Assert.Equal("70", service.GetValue("iInitialCoins").StringValue);
    }

    [Fact]
    public async Task A_values_file_past_the_size_limit_is_refused_unparsed_as_an_oversized_reply_is()
    {
        string file = Path.Combine(_Folder, FileRemoteConfigSource.FileName);
        // The padding sits inside the object, so the text is valid JSON of MaxBytes + 21 bytes and
        // only its size can cause the refusal.
        File.WriteAllText(file, "{\"iInitialCoins\": 70" + new string(' ', RemoteValuesJson.MaxBytes) + "}");

        var result = await new FileRemoteConfigSource(file).LoadAsync(CancellationToken.None);

        Assert.False(result.Reached);
        Assert.Contains("larger than", result.Error);
    }

    [Fact]
    public async Task An_http_source_reads_the_reply_body_and_an_error_status_is_unreachable()
    {
        // The Answer handler replies in place of the network, so the address is not contacted.
        var ok = new HttpRemoteConfigSource(new Uri("https://config.test/values"), TimeSpan.FromSeconds(5),
            new HttpClient(new Answer(HttpStatusCode.OK, "{\"iInitialCoins\": \"90\"}")));
        Assert.Equal("90", (await ok.LoadAsync(default)).Values!["iInitialCoins"]);

        var down = new HttpRemoteConfigSource(new Uri("https://config.test/values"), TimeSpan.FromSeconds(5),
            new HttpClient(new Answer(HttpStatusCode.ServiceUnavailable, "")));
        // An error status comes back as a result with Reached false and the status number in its
        // text; nothing is thrown.
        RemoteSourceResult result = await down.LoadAsync(default);
        Assert.False(result.Reached);
        Assert.Contains("503", result.Error);
        // The scheme is checked in the constructor, before there is any load to fail.
        Assert.Throws<ArgumentException>(() => new HttpRemoteConfigSource(new Uri("file:///etc/passwd"), TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void Messages_dropped_into_the_inbox_are_delivered_in_order_and_a_file_that_is_not_one_is_set_aside()
    {
        var inbox = new InboxPushMessaging(_Folder);
        Directory.CreateDirectory(inbox.InboxPath);
        File.WriteAllText(Path.Combine(inbox.InboxPath, "a.json"), "{\"data\": {\"messageType\": \"1\"}, \"notification\": {\"title\": \"T\"}, \"from\": \"x\"}");
        // Both its name and its old write time put a.json ahead of b.json.
        File.SetLastWriteTimeUtc(Path.Combine(inbox.InboxPath, "a.json"), new DateTime(2024, 1, 1));
        // A second accepted form: the data keys stand at the top level without a "data" object,
        // and the number 0 is read as the text "0".
        File.WriteAllText(Path.Combine(inbox.InboxPath, "b.json"), "{\"messageType\": 0, \"itemID\": \"4\"}");
        File.WriteAllText(Path.Combine(inbox.InboxPath, "c.json"), "[1, 2");
        inbox.PollInbox();
        Assert.Equal(3, Directory.GetFiles(inbox.InboxPath).Length); // nobody listens yet: the files wait

        var received = new List<PushMessage>();
        inbox.MessageReceived += received.Add;
        // Two polls let the size seen by one be confirmed by the next before a file is taken.
        inbox.PollInbox();
        inbox.PollInbox();

        Assert.Equal(2, received.Count);
        Assert.Equal(("1", "T", "x"), (received[0].Data["messageType"], received[0].Notification!.Title, received[0].From));
        Assert.Equal(("0", "4"), (received[1].Data["messageType"], received[1].Data["itemID"]));
        // The two delivered files are gone, while the one that does not parse is kept under a new
        // name.
        Assert.Equal(new[] { "c.json.bad" }, Directory.GetFiles(inbox.InboxPath).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to a file with no end")]
    [InlineData("a file too large")]
    [InlineData("an empty file")]
    public void An_inbox_file_that_could_block_or_flood_the_reader_is_set_aside_unread(string kind)
    {
        var inbox = new InboxPushMessaging(_Folder);
        Directory.CreateDirectory(inbox.InboxPath);
        string file = Path.Combine(inbox.InboxPath, "m.json");
        switch (kind)
        {
            case "a pipe":
                if (!OperatingSystem.IsLinux())
                    return;
                // Opening a pipe for reading normally blocks until something opens it for writing,
                // which nothing here does.
                System.Diagnostics.Process.Start("mkfifo", [file])!.WaitForExit();
                break;
            case "a link to a file with no end":
                // Reading /dev/zero reaches no end, so a reader that followed the link without a
                // limit would go on until memory ran out.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "a file too large":
                // The pad alone is MaxBytes long, so the file is over the limit although it is
                // valid JSON.
                File.WriteAllText(file, "{\"messageType\": \"1\", \"pad\": \"" + new string('x', MessageFile.MaxBytes) + "\"}");
                break;
            default:
                File.WriteAllBytes(file, []);
                break;
        }
        var received = new List<PushMessage>();
        inbox.MessageReceived += received.Add;

        // The polls run on another thread, so a blocked read fails the wait below after 10 seconds
        // instead of hanging the test run.
        var poll = Task.Run(() => { inbox.PollInbox(); inbox.PollInbox(); });

        Assert.True(poll.Wait(TimeSpan.FromSeconds(10)), "the inbox reader is not blocked");
        Assert.Empty(received);
        // A single entry means that the pipe, link or file itself was renamed and nothing was left
        // under the old name.
        Assert.Equal(["m.json.bad"], Directory.GetFileSystemEntries(inbox.InboxPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_message_still_being_written_is_taken_once_its_size_holds_still()
    {
        var inbox = new InboxPushMessaging(_Folder);
        Directory.CreateDirectory(inbox.InboxPath);
        string file = Path.Combine(inbox.InboxPath, "m.json");
        var received = new List<PushMessage>();
        inbox.MessageReceived += received.Add;

        File.WriteAllText(file, "{\"messageType\": ");
        inbox.PollInbox();
        // The first poll sees 16 bytes and the second 38, so the size is still changing and the
        // file is left alone. The third sees 38 again and takes it. Without this wait the
        // half-written text of the first poll would be set aside as damaged.
        File.AppendAllText(file, "\"1\", \"offerHint\": \"3\"}");
        inbox.PollInbox();
        Assert.Empty(received);
        Assert.True(File.Exists(file));

        inbox.PollInbox();
        Assert.Equal("3", Assert.Single(received).Data["offerHint"]);
        Assert.False(File.Exists(file));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_reply_without_end_is_refused_after_the_limit_whether_or_not_it_says_its_length(bool declared)
    {
        var endless = new EndlessBody();
        // One case declares 600 MB, which can be refused from the header. The other declares
        // nothing, so only counting the bytes as they arrive can stop the load.
        var source = new HttpRemoteConfigSource(new Uri("https://config.test/values"), TimeSpan.FromSeconds(30),
            new HttpClient(new StreamAnswer(endless, declared ? 600L * 1024 * 1024 : null)));

        RemoteSourceResult result = await source.LoadAsync(default);

        Assert.False(result.Reached);
        Assert.Contains("larger than", result.Error);
        // The extra 200,000 bytes leave room for data that buffers read ahead of the limit check.
        Assert.True(endless.Served <= HttpRemoteConfigSource.MaxReplyBytes + 200_000, $"read {endless.Served} bytes");
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://config.test/values")]
    [InlineData("/relative/path")]
    public void A_bad_remote_address_is_refused_once_with_a_warning_and_nothing_throws(string url)
    {
        using var host = new Engine.HeadlessHost();
        host.Run(() =>
        {
            // A refused address still has to yield a service, so the caller gets an object and not
            // an exception.
            var service = LocalRemoteConfigService.ForDesktop(_Folder, url);
            Assert.NotNull(service);
        });
        // Single fails on no warning as well as on two, which is what holds the refusal to one
        // message.
        Assert.Single(host.LogCapture.OfLevel(Engine.LogLevel.Warning), e => e.Message.Contains("RemoteConfigUrl"));
    }

    /// <summary>
    /// A response body without end: Read fills whatever it is asked for and does not return the 0
    /// by which a stream tells its end. Spaces are legal before a JSON value, so a parser would not
    /// stop early on them either.
    /// </summary>
    private sealed class EndlessBody : Stream
    {
        /// <summary>
        /// Bytes handed out so far; the test compares this with the limit after the load.
        /// </summary>
        public long Served;

        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)' ', offset, count);
            Served += count;
            return count;
        }

        public override bool CanRead => true;
        /// <summary>
        /// A stream that cannot seek keeps StreamContent from working out a length by itself.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    private sealed class StreamAnswer(Stream body, long? length) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var content = new StreamContent(body);
            // Null leaves the length out of the headers, so the client cannot know it beforehand.
            content.Headers.ContentLength = length;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }

    /// <summary>
    /// Builds a new response for each request, so a reply that was already disposed is not handed
    /// out again.
    /// </summary>
    private sealed class Answer(HttpStatusCode status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
    }
}
