/*
 * Reads the options, starts the HTTPS server, fills its database with sample games and prints the
 * address and settings a game needs to reach it. It then waits on a token that Ctrl+C cancels,
 * after which control reaches the end and the server is disposed. An unknown argument ends the
 * program with code 2 before anything starts.
 */
using System.Globalization;
using LocalBackend;

// Runs the local backend until Ctrl+C: tools/LocalBackend [--db FILE] [--port N] [--cert FILE] [--games N]
var options = new BackendOptions { Port = 5443, CertificatePath = Path.GetFullPath("local-backend.pem") };
int sampleGames = 3;
for (int i = 0; i < args.Length; i++)
{
    string value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--db": options.DatabasePath = value; i++; break;
        case "--port": options.Port = int.Parse(value, CultureInfo.InvariantCulture); i++; break;
        case "--cert": options.CertificatePath = Path.GetFullPath(value); i++; break;
        case "--games": sampleGames = int.Parse(value, CultureInfo.InvariantCulture); i++; break;
        default:
            Console.Error.WriteLine("usage: LocalBackend [--db FILE] [--port N] [--cert FILE] [--games N]");
            return 2;
    }
}

await using LocalBackendServer server = await LocalBackendServer.StartAsync(options);
for (int id = 1; id <= sampleGames; id++)
    server.Database.PutGame(id, "Sample game " + id, id, server.IconUrl(id), "https://example.com/ios/" + id, "https://example.com/android/" + id, 1);
Console.WriteLine($"Local backend on https://{server.Host}");
Console.WriteLine($"Game settings: \"BackendHost\": \"{server.Host}\", \"BackendCertificateFile\": \"{server.CertificateFile}\"");
using var stop = new CancellationTokenSource();
// Cancel = true keeps the runtime from killing the process at once, so the wait ends by exception
// and the server's asynchronous disposal still runs.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
try
{
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
}
return 0;
