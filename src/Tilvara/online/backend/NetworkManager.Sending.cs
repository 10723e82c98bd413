/*
 * Puts requests on the wire. UpdateHeaders fills in the stored tokens, Start hands the request to
 * the transport, and SendAsync waits for the task, then copies the reply into the request and its
 * status into StepResult. Headers must be updated before each send, because a retry may follow a
 * change of tokens. OnPushTokenChanged uses the same helpers but bypasses the queue.
 */
using System.Collections;
using Engine;

namespace Palvex.GameServices;

public sealed partial class NetworkManager
{
    /// <summary>Adds or replaces the headers, so that a re-send carries the current tokens.</summary>
    private void UpdateHeaders(IServiceRequest request)
    {
        if (request.Headers is null)
        {
            request.Headers = new Dictionary<string, string>
            {
                ["Content-Type"] = "application/json",
                ["X-APP-ID"] = _AppID,
                ["X-APP-VERSION"] = _AppVersion,
            };
        }
        TokenType type = request.TokenType;
        // Requests without credentials also skip the origin and the custom headers.
        if (type == TokenType.NONE)
            return;
        Dictionary<string, string> headers = request.Headers;
        // Device and session tokens share one header, so DEVICE wins when both flags are set; the
        // user token has its own header and is added besides.
        if ((type & TokenType.DEVICE) != 0)
            headers["X-AUTH-TOKEN"] = DeviceToken;
        else if ((type & TokenType.SESSION) != 0)
            headers["X-AUTH-TOKEN"] = SessionToken;
        if ((type & TokenType.USER) != 0)
            headers["X-USER-AUTH-TOKEN"] = _ServiceData.GetToken(TokenType.USER);
        headers["ORIGIN"] = _Origin;
        request.AddCustomHeaders();
    }

    /// <summary>
    /// Sends the request and waits, on the frame clock, for its reply or its time-out (milliseconds, at least
    /// <see cref="MinimumTimeoutMs"/>); a stalled exchange is cancelled, so it cannot hold the queue.
    /// </summary>
    private IEnumerator SendAsync(IServiceRequest request, StepResult step)
    {
        // One StepResult serves all steps of a request, so an earlier 200 must not survive into
        // this one.
        step.Code = 0;
        if (!BackendSettings.Current.HasBackend)
        {
            request.ResponseCode = 0;
            request.ResponseBody = "";
            yield break;
        }
        using var cancellation = new CancellationTokenSource();
        Task<TransportReply> exchange = Start(request, cancellation.Token);
        FrameClock time = World.Current.Time;
        // The request's 5000 ms gives 5 seconds, while 1000 ms is raised to 3.
        double deadline = time.RealtimeSinceStartup + Math.Max(request.Timeout, MinimumTimeoutMs) / 1000.0;
        PendingExchange = exchange;
        yield return Wait.Until(() => exchange.IsCompleted || time.RealtimeSinceStartup >= deadline);
        PendingExchange = null;
        // Result is read only after success, so it neither blocks nor throws; a failed, cancelled
        // or unfinished exchange yields None.
        TransportReply reply = exchange.IsCompletedSuccessfully ? exchange.Result : TransportReply.None;
        if (!exchange.IsCompleted)
            cancellation.Cancel();
        request.ResponseCode = reply.Code;
        request.ResponseBody = reply.Body;
        request.ResponseHeaders = reply.Headers;
        step.Code = reply.Code;
    }

    private static Task<TransportReply> Start(IServiceRequest request, CancellationToken cancellation)
    {
        try
        {
            // The headers are copied, so a later UpdateHeaders cannot alter what the transport was
            // given. The catch covers exceptions thrown before a task exists; later ones stay in
            // the task.
            var outgoing = new TransportRequest(request.HttpMethod, request.URL,
                new Dictionary<string, string>(request.Headers ?? new Dictionary<string, string>()),
                request.HttpMethod == HttpMethod.POST ? request.GetJson() : null);
            return BackendSettings.Current.Transport.SendAsync(outgoing, cancellation);
        }
        catch (Exception)
        {
            return Task.FromResult(TransportReply.None);
        }
    }

    /// <summary>Stores a new push token and sends it straight away, outside the queue; the answer is ignored.</summary>
    public void OnPushTokenChanged(string? pushToken)
    {
        if (string.IsNullOrEmpty(pushToken))
            return;
        // Stored before the backend check, so later registrations and session starts carry the
        // token even if nothing is sent now.
        _ServiceData.SetPushToken(pushToken);
        if (!BackendSettings.Current.HasBackend)
            return;
        var request = new SetPushToken(pushToken);
        UpdateHeaders(request);
        // Disposed in the continuation, not by a using, because this method returns while the
        // exchange may still run.
        var cancellation = new CancellationTokenSource(TimeSpan.FromMilliseconds(request.Timeout));
        _ = Start(request, cancellation.Token).ContinueWith(_ => cancellation.Dispose(), TaskScheduler.Default);
    }
}
