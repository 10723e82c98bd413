/*
 * Starts and stops an HTTPS server on the loopback address and puts a recording step in front of
 * its routes. StartAsync creates the certificate, the database and the web application, adds
 * RecordAndFault and the routes, and learns the real port once the server listens. Each request is
 * then read, queued as a record and either answered by a fault or passed on to its handler, which
 * finds the body text in the context's items. DisposeAsync releases what StartAsync created.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace LocalBackend;

/// <summary>
/// A small game backend for tests and manual runs: HTTPS on 127.0.0.1 only, with a certificate made at start,
/// its data in SQLite. It records every request and has fault knobs for tests.
/// </summary>
public sealed partial class LocalBackendServer : IAsyncDisposable
{
    private readonly WebApplication _App;
    private readonly X509Certificate2 _Certificate;
    /// <summary>
    /// Requests add to it in parallel while a test reads; the public views copy it to an array, so
    /// a list already handed out does not grow.
    /// </summary>
    private readonly ConcurrentQueue<RecordedRequest> _Requests = new();
    /// <summary>
    /// True only when StartAsync chose the temporary path itself; DisposeAsync deletes the file in
    /// that case and leaves a path given by the caller.
    /// </summary>
    private readonly bool _OwnsCertificateFile;

    private LocalBackendServer(WebApplication app, X509Certificate2 certificate, BackendOptions options, BackendDatabase database, string certificatePath, bool ownsFile)
    {
        _App = app;
        _Certificate = certificate;
        Options = options;
        Database = database;
        CertificateFile = certificatePath;
        _OwnsCertificateFile = ownsFile;
    }

    public BackendOptions Options { get; }

    /// <summary>
    /// The same instance the handlers use, so rows added through it show up in the next reply. The
    /// server disposes it.
    /// </summary>
    public BackendDatabase Database { get; }

    /// <summary>
    /// Consulted on each request, so a fault set or cleared while the server runs takes effect from
    /// the next one.
    /// </summary>
    public FaultKnobs Faults { get; } = new();

    /// <summary>The PEM file of this run's certificate, for the game to pin.</summary>
    public string CertificateFile { get; }

    /// <summary>"127.0.0.1:port": what the game's backend host setting takes.</summary>
    public string Host { get; private set; } = "";

    /// <summary>Every request so far, in arrival order.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _Requests.ToArray();

    /// <summary>The requests to <paramref name="path"/> so far.</summary>
    public IReadOnlyList<RecordedRequest> RequestsTo(string path) => _Requests.Where(r => r.Path == path).ToArray();

    public void ClearRequests() => _Requests.Clear();

    /// <summary>The https address of a more-games icon served here.</summary>
    public string IconUrl(int id) => $"https://{Host}/icons/{id}.png";

    public static async Task<LocalBackendServer> StartAsync(BackendOptions? options = null)
    {
        options ??= new BackendOptions();
        X509Certificate2 certificate = SelfSignedCertificate.Create();
        bool ownsFile = string.IsNullOrEmpty(options.CertificatePath);
        // The GUID in the name keeps servers running side by side from overwriting each other's
        // certificate.
        string certificatePath = ownsFile ? Path.Combine(Path.GetTempPath(), $"tilvara-backend-{Guid.NewGuid():N}.pem") : options.CertificatePath;
        SelfSignedCertificate.WritePem(certificate, certificatePath);

        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, options.Port, listen => listen.UseHttps(certificate)));
        var database = new BackendDatabase(options.DatabasePath);
        // The container does not dispose an instance that was handed to it ready-made, so
        // DisposeAsync does that itself.
        builder.Services.AddSingleton(database);
        WebApplication app = builder.Build();
        var server = new LocalBackendServer(app, certificate, options, database, certificatePath, ownsFile);
        // The middleware is a method of the server, so the server object has to exist before the
        // pipeline is set up, and the pipeline must be complete before the start below.
        app.Use(server.RecordAndFault);
        server.MapRoutes(app);
        await app.StartAsync().ConfigureAwait(false);
        // The bound address is known only after the start. With port 0 in the options this is
        // where the port that was picked can be read.
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Host = "127.0.0.1:" + new Uri(address).Port;
        return server;
    }

    private async Task RecordAndFault(HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? "";
        // Reading to the end uses up the request stream, so the text is kept in the items under
        // "body", the key the handlers' Body helper looks up.
        string body = await new StreamReader(context.Request.Body, Encoding.UTF8).ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
        context.Items["body"] = body;
        var headers = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var record = new RecordedRequest(context.Request.Method, path, headers, body);
        // Queued before any answer, so a hanging request is already visible to a test. Its Status
        // is filled in later, and a record read too early does not have it yet.
        _Requests.Enqueue(record);

        if (Faults.Hangs(path))
        {
            try
            {
                // The wait ends only when the request is aborted, so the cancellation is the
                // expected way out. Status 0 then records that no answer was sent.
                await Task.Delay(Timeout.Infinite, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
            }
            record.Status = 0;
            return;
        }
        // The first matching fault wins: hang, fixed status, 401, then the non-JSON body.
        // TakeUnauthorized uses up its count only when it is reached, so a one-time 401 on a path
        // that also has a fixed status stays pending. A fault answer skips the handler, so the
        // request changes no data.
        if (Faults.StatusFor(path) is int status)
            context.Response.StatusCode = status;
        else if (Faults.TakeUnauthorized(path))
            context.Response.StatusCode = 401;
        else if (Faults.AnswersNotJson(path))
            await context.Response.WriteAsync("<html>not json</html>").ConfigureAwait(false);
        else
            await next(context).ConfigureAwait(false);
        record.Status = context.Response.StatusCode;
    }

    public async ValueTask DisposeAsync()
    {
        // Serving stops first because running requests use the database and the certificate, which
        // are disposed after it.
        await _App.StopAsync().ConfigureAwait(false);
        await _App.DisposeAsync().ConfigureAwait(false);
        Database.Dispose();
        _Certificate.Dispose();
        if (_OwnsCertificateFile)
            File.Delete(CertificateFile);
    }
}
