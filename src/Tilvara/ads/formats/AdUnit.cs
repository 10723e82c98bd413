using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Analytics;
using Sdk;

namespace Palvex.Ads;

/// <summary>
/// Base of one format's ad units. One object exists per configured unit; the format's state, error record, current
/// unit, request time and paid-impression event are class-wide, and whichever unit requested last is the current one.
/// </summary>
public abstract class AdUnit<TUnit, TState, TStateEvent>
    where TUnit : AdUnit<TUnit, TState, TStateEvent>, IAdFormatStates<TState>
    where TState : struct, Enum
    where TStateEvent : AdEvent<TState>
{
    private sealed class Shared
    {
        public TStateEvent? OnStateChange;
        public readonly UserLVTPaidEvent Paid = new();
        public TUnit? Current;
        public long LastRequestTime = TUnit.NoRequestTime;
        public string ErrorCode = "";
        public string ErrorMessage = "";
        public TState State = TUnit.None;
    }

    private static Shared S => World.Current.State<Shared>();

    /// <summary>Raised with the new state on every change; each format names it in its own terms.</summary>
    private protected static TStateEvent? StateChangeEvent { get => S.OnStateChange; set => S.OnStateChange = value; }

    /// <summary>Raised with every paid impression of the format.</summary>
    public static UserLVTPaidEvent OnUserLVTPaidEvent => S.Paid;

    /// <summary>The unit that requested last.</summary>
    public static TUnit? Current { get => S.Current; private set => S.Current = value; }

    /// <summary>Local wall-clock time of the last request, in 100-nanosecond ticks.</summary>
    public static long LastRequestTime { get => S.LastRequestTime; set => S.LastRequestTime = value; }

    /// <summary>The last load failure; empty after a request.</summary>
    public static string ErrorCode { get => S.ErrorCode; protected set => S.ErrorCode = value; }

    public static string ErrorMessage { get => S.ErrorMessage; protected set => S.ErrorMessage = value; }

    public static TState State => S.State;

    public bool IsPremium;

    protected string _Code = "";

    /// <summary>The network's unit identifier.</summary>
    public string Code => _Code;

    public void SetPremium(bool premium) => IsPremium = premium;

    public virtual void Initialize(string code)
    {
        _Code = code;
        LastRequestTime = TUnit.NoRequestTime;
        ClearError();
        SetState(TUnit.None);
    }

    /// <summary>The common first step of a request: stamps the time, clears the error, makes this unit current.</summary>
    protected void BeginRequest()
    {
        LastRequestTime = AdTime.Now;
        ClearError();
        Current = (TUnit)this;
        SetState(TUnit.Requesting);
    }

    public virtual void OnFailedToLoad() => SetState(TUnit.RequestFailed);

    public virtual void OnPaidEvent(UserLVTPaidEventData args) => OnUserLVTPaidEvent.Invoke(args);

    /// <summary>The network answered a load with an error, or without one and without an ad: records it and fails the load.</summary>
    protected void FailLoad(AdError? error)
    {
        ErrorCode = error?.Code.ToString(CultureInfo.InvariantCulture) ?? "Error null";
        ErrorMessage = error?.Message ?? "Error null";
        OnFailedToLoad();
    }

    /// <summary>Passes a paid impression of the network's ad on as this unit's paid event.</summary>
    protected void OnPaid(AdValue value, AdResponseInfo? response) => OnPaidEvent(new UserLVTPaidEventData
    {
        ammount = value.ValueMicros,
        currency = value.CurrencyCode,
        precision = value.Precision.ToString(),
        precisionInt = (int)value.Precision,
        adUnit = _Code,
        network = response?.MediationAdapterClassName,
    });

    /// <summary>Names the network that serves <paramref name="ad"/> to the crash reporter when it opens.</summary>
    protected static void ReportNetworkWhenOpened(IFullScreenAd ad, string key) =>
        ad.Opened += () => AnalyticsManager.SetCustomKey(key, ad.ResponseInfo?.MediationAdapterClassName ?? "");

    /// <summary>The walk found no unit that fills.</summary>
    public static void OnCascadeFailed() => SetState(TUnit.Failed);

    public static void ForceUpdate() => LastRequestTime = 0;

    public static void SetState(TState state)
    {
        Shared shared = S;
        if (EqualityComparer<TState>.Default.Equals(shared.State, state))
            return;
        shared.State = state;
        shared.OnStateChange?.Invoke(state);
    }

    /// <summary>
    /// Requests <paramref name="units"/> in turn until one answers with anything but a failed load; the format fails
    /// when none is left.
    /// </summary>
    // Only a failed load moves the walk on: an ad that filled and was shown (or dropped) in the very frame it filled
    // is not taken for a failure, which would load over the ad on screen.
    internal static IEnumerator Walk(IEnumerable<TUnit> units, Action<TUnit> request)
    {
        foreach (TUnit unit in units)
        {
            request(unit);
            yield return Wait.Until(() => !EqualityComparer<TState>.Default.Equals(State, TUnit.Requesting));
            if (!EqualityComparer<TState>.Default.Equals(State, TUnit.RequestFailed))
                yield break;
        }
        OnCascadeFailed();
    }

    private static void ClearError()
    {
        ErrorCode = "";
        ErrorMessage = "";
    }
}
