using System.Collections;
using Engine;

namespace Palvex.GameServices;

/// <summary>
/// The request pipeline: takes one queued request at a time, first obtains the credentials it needs (device
/// registration, session start, anonymous login or refresh), adds the headers, sends it and calls its completion
/// callback with the same request, now carrying the reply. Nothing raises to the caller, and nothing of a request
/// or a reply is logged: both carry credentials.
/// </summary>
public sealed partial class NetworkManager
{
    public const string FileName = "ServiceData";

    /// <summary>The queue is looked at this often, in seconds.</summary>
    public const float PollSeconds = 0.25f;

    /// <summary>The pause after a rejected or failed send, in seconds.</summary>
    public const float RetryPauseSeconds = 0.5f;

    /// <summary>A time-out shorter than this many milliseconds is raised to it.</summary>
    public const int MinimumTimeoutMs = 3000;

    /// <summary>Restarts after a 401 do not count as attempts; past this many the request fails, so a backend that keeps answering 401 cannot hold the queue.</summary>
    public const int MaxUncountedRestarts = 3;

    /// <summary>One queued request and what to call when it is done.</summary>
    public sealed class DispatchRequest
    {
        public Action<IServiceRequest>? OnComplete;

        /// <summary>Never set or called; the completion callback reports failures too.</summary>
        public Action<IServiceRequest>? OnFailure;

        public IServiceRequest Request = null!;
    }

    public enum ProcessState
    {
        Try = 0,
        Failed = 1,
        Success = 2,
    }

    private readonly Queue<DispatchRequest> _DispatchQueue = new();
    private bool _Active;
    private readonly ServicePersistentData _ServiceData;
    private readonly OfflinePersistentData _OfflineData;
    private readonly string _Locale;
    private readonly string _DeviceID;
    private readonly string _AppID;
    private readonly string _AppVersion;
    private readonly string _Origin;

    public NetworkManager(string locale, string deviceID, string appID, string appVersion, string origin, string? pushToken, OfflinePersistentData offlineData)
    {
        _ServiceData = ServicePersistentData.Load(FileName);
        _ServiceData.Initialise();
        _Locale = locale ?? "";
        _DeviceID = deviceID ?? "";
        _AppID = appID ?? "";
        _AppVersion = appVersion ?? "";
        _Origin = origin ?? "";
        _OfflineData = offlineData;
        _Active = true;
        if (!string.IsNullOrEmpty(pushToken))
            _ServiceData.SetPushToken(pushToken);
        Routines.Start(UpdateAsync());
    }

    public string DeviceToken => _ServiceData.GetToken(TokenType.DEVICE);

    public string SessionToken => _ServiceData.GetToken(TokenType.SESSION);

    /// <summary>The saved identity; tests look at it.</summary>
    internal ServicePersistentData ServiceData => _ServiceData;

    /// <summary>The exchange on the wire, if any: a test may wait for it before stepping on.</summary>
    internal Task? PendingExchange { get; private set; }

    /// <summary>Requests waiting behind the one being processed.</summary>
    public int QueuedCount => _DispatchQueue.Count;

    public void Dispatch(IServiceRequest request, Action<IServiceRequest>? onComplete) =>
        _DispatchQueue.Enqueue(new DispatchRequest { Request = request, OnComplete = onComplete });

    public void Stop() => _Active = false;

    private IEnumerator UpdateAsync()
    {
        while (_Active)
        {
            if (_DispatchQueue.Count > 0)
                yield return ProcessRequestAsync(_DispatchQueue.Dequeue());
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private IEnumerator ProcessRequestAsync(DispatchRequest entry)
    {
        IServiceRequest request = entry.Request;
        request.ServiceState = ServiceState.Processing;
        var pState = ProcessState.Try;
        int attempts = 0;
        int restarts = 0;
        TokenType reqTokenType = request.TokenType;
        var step = new StepResult();

        while (pState == ProcessState.Try && BackendSettings.Current.HasBackend)
        {
            if (attempts > request.MaximumTimeoutRetries)
                break;
            if (reqTokenType != TokenType.NONE)
            {
                if (NeedsRegistration())
                {
                    yield return RegisterAsync(step);
                    if (step.Code != 200)
                    {
                        attempts++;
                        continue;
                    }
                }

                if (((int)reqTokenType >= 2 && string.IsNullOrEmpty(SessionToken)) || _ServiceData.HasExpired(TokenType.SESSION))
                {
                    yield return StartSessionAsync(step);
                    if (step.Code == 401)
                    {
                        Clear(TokenType.DEVICE, TokenType.SESSION, TokenType.REFRESH, TokenType.USER);
                        if (++restarts > MaxUncountedRestarts)
                            break;
                        continue;
                    }
                    if (step.Code != 200)
                    {
                        attempts++;
                        continue;
                    }
                }

                if ((int)reqTokenType >= 4)
                {
                    bool login = string.IsNullOrEmpty(_ServiceData.GetToken(TokenType.USER));
                    if (login || _ServiceData.HasExpired(TokenType.USER))
                    {
                        yield return login ? LoginAsync(step) : RefreshAsync(step);
                        if (step.Code == 401)
                        {
                            if (login)
                                Clear(TokenType.SESSION, TokenType.REFRESH);
                            else
                                Clear(TokenType.USER, TokenType.SESSION, TokenType.REFRESH);
                            if (++restarts > MaxUncountedRestarts)
                                break;
                            continue;
                        }
                        if (step.Code != 200)
                        {
                            attempts++;
                            continue;
                        }
                    }
                }
            }

            UpdateHeaders(request);
            yield return SendAsync(request, step);
            if (step.Code == 200)
            {
                pState = ProcessState.Success;
            }
            else if (step.Code == 401)
            {
                // The session is dropped too: resending the same rejected session token would never succeed.
                Clear(TokenType.REFRESH, TokenType.USER, TokenType.SESSION);
                yield return Wait.Seconds(RetryPauseSeconds);
                if (++restarts > MaxUncountedRestarts)
                    pState = ProcessState.Failed;
            }
            else
            {
                pState = ProcessState.Failed;
                attempts++;
                yield return Wait.Seconds(RetryPauseSeconds);
            }
        }

        if (pState == ProcessState.Failed && request is IOfflineService { IsNew: true } storable)
            _OfflineData.AddRequest(storable);
        request.ServiceState = ServiceState.Complete;
        request.Successful = pState == ProcessState.Success;
        try
        {
            entry.OnComplete?.Invoke(request);
        }
        catch (Exception e)
        {
            Log.Error("[GameServicesTracker] A completion callback failed: " + e.GetType().Name);
        }
    }

    private bool NeedsRegistration() =>
        string.IsNullOrEmpty(DeviceToken) || _ServiceData.Key is null || _AppVersion != _ServiceData.RegisteredAppVersion;

    private void Clear(params TokenType[] types)
    {
        foreach (TokenType type in types)
            _ServiceData.SetToken(type, "", -1);
        _ServiceData.Save();
    }

    /// <summary>The status of the last exchange; -1 for a 200 whose body could not be read.</summary>
    private sealed class StepResult
    {
        public int Code;
    }
}
