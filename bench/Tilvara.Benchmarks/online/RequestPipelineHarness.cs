/*
 * Measures how fast queued backend requests complete, by wall clock and by game clock. Run starts
 * one local backend that serves all the runs, and Once gives each run its own headless host
 * pointed at that backend. Drain does the work: it queues requests inside the host, then steps
 * frames until the callbacks have counted every reply. Once calls it twice, first as an unmeasured
 * warm-up of one request and then for the timed batch, and Run reduces the collected figures to
 * medians.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using LocalBackend;
using Palvex.GameServices;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>
/// Requests through the backend client's queue against the local backend over TLS, in a headless world whose
/// frames are stepped as fast as the exchanges allow. Prints, as medians of a few runs: requests per second of
/// wall time, requests per second of game time (the queue's 250 ms poll bounds it by design), and the wall time
/// of one exchange.
/// </summary>
public static class RequestPipelineHarness
{
    public const string Command = "pipeline";

    public static int Run(int runs = 5, int requests = 100)
    {
        var wallRates = new List<double>();
        var gameRates = new List<double>();
        var exchanges = new List<double>();
        LocalBackendServer backend = LocalBackendServer.StartAsync().GetAwaiter().GetResult();
        for (int run = 0; run < runs; run++)
        {
            (double wall, double game, List<double> each) = Once(backend, requests);
            wallRates.Add(requests / wall);
            // At one request per 250 ms poll, 100 requests need about 25 s of game time, so this
            // rate tops out near 4 per second.
            gameRates.Add(requests / game);
            // Exchange times from all runs are pooled, so their median is over single exchanges,
            // while each rate list holds one value per run.
            exchanges.AddRange(each);
        }
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Request pipeline, {0} runs of {1} rank requests over TLS to the local backend (medians):", runs, requests));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  requests per second of wall time   {0,8:0.0}", Median(wallRates)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  requests per second of game time   {0,8:0.00}  (one per 250 ms poll at most)", Median(gameRates)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  one exchange, wall milliseconds    {0,8:0.00}", Median(exchanges)));
        return 0;
    }

    private static (double Wall, double Game, List<double> Exchanges) Once(LocalBackendServer backend, int requests)
    {
        using var host = new HeadlessHost();
        var each = new List<double>();
        host.Run(() =>
        {
            BackendSettings.Current.BackendHost = backend.Host;
            BackendSettings.Current.CertificateFile = backend.CertificateFile;
            GameSettings.Use(new GameSettings { BackendHost = backend.Host, BackendCertificateFile = backend.CertificateFile });
            GameServicesTracker.Initialize("en", "bench-device", GameStore.BackendAppId, "1.0.0", "bench", "");
        });
        // The identity steps happen once, before the measured requests.
        Drain(host, 1, each);
        // The warm-up added its own exchange times to this same list, which is later returned as
        // the result.
        each.Clear();
        float gameStart = 0;
        host.Run(() => gameStart = World.Current.Time.RealtimeSinceStartup);
        var clock = Stopwatch.StartNew();
        Drain(host, requests, each);
        double wall = clock.Elapsed.TotalSeconds;
        float gameEnd = 0;
        host.Run(() => gameEnd = World.Current.Time.RealtimeSinceStartup);
        return (wall, gameEnd - gameStart, each);
    }

    private static void Drain(HeadlessHost host, int count, List<double> exchanges)
    {
        int done = 0;
        host.Run(() =>
        {
            for (int i = 0; i < count; i++)
                GameServicesTracker.GetService(new GetRankService(new List<string> { "1" }), r =>
                {
                    if (!r.Successful)
                        throw new InvalidOperationException("a request failed: " + r.ResponseCode);
                    // Counts successful replies only, so the stepping loop ends once all count
                    // requests have succeeded.
                    done++;
                });
        });
        Task? waited = null;
        while (done < count)
        {
            host.Step();
            Task? exchange = null;
            host.Run(() => exchange = GameServicesTracker.Network?.PendingExchange);
            // An exchange can still be pending on a later frame; comparing it with the last one
            // waited for keeps it from being timed twice.
            if (exchange is not null && exchange != waited)
            {
                var one = Stopwatch.StartNew();
                // Blocks without stepping frames, for 10 s at most; after a timeout the elapsed
                // time is still recorded and stepping resumes.
                exchange.Wait(TimeSpan.FromSeconds(10));
                exchanges.Add(one.Elapsed.TotalMilliseconds);
                waited = exchange;
            }
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        // An even count takes the upper middle value: 1, 2, 3, 4 gives index 2, so 3.
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
