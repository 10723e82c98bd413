using System.Collections;
using Engine;

namespace Sdk;

/// <summary>
/// The ads network of the desktop: it answers every load as its <see cref="AdNetworkScript"/> says, after the
/// scripted latency, and shows the game's placeholder creatives through an <see cref="IAdPresenter"/>.
/// </summary>
public sealed class StandInAdNetwork : IAdNetwork
{
    private readonly Func<IAdPresenter> _Presenter;
    private int _Responses;

    public StandInAdNetwork(AdNetworkScript script, Func<IAdPresenter> presenter)
    {
        Script = script;
        _Presenter = presenter;
    }

    /// <summary>The answers; a test may change it at any time.</summary>
    public AdNetworkScript Script { get; set; }

    /// <summary>The most recent loads asked for (at most <see cref="LoadsKept"/>), in order: format, unit id and request.</summary>
    public List<(AdFormat Format, string UnitId, AdRequest Request)> Loads { get; } = new();

    public const int LoadsKept = 1000;

    public bool IsInitialized { get; private set; }

    internal IAdPresenter Presenter => _Presenter();

    public void Initialize(Action? onComplete)
    {
        IsInitialized = true;
        Later(0f, () => onComplete?.Invoke());
    }

    public void LoadFullScreen(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> answer)
    {
        Record(format, unitId, request);
        AdUnitScript script = Script.For(unitId);
        if (script.NeverAnswers)
            return;
        Later(script.LatencySeconds, () =>
        {
            if (script.Fill)
                answer(new StandInFullScreenAd(this, format, script, Response(script)), null);
            else
                answer(null, new AdError(script.ErrorCode, script.ErrorMessage));
        });
    }

    public IBannerView CreateBanner(string unitId, BannerPosition position) => new StandInBannerView(this, unitId, position);

    internal void Load(StandInBannerView view, AdRequest request)
    {
        Record(AdFormat.Banner, view.UnitId, request);
        AdUnitScript script = Script.For(view.UnitId);
        if (script.NeverAnswers)
            return;
        Later(script.LatencySeconds, () =>
        {
            if (view.IsDestroyed)
                return;
            if (script.Fill)
                view.Fill(script, Response(script));
            else
                view.Fail(new AdError(script.ErrorCode, script.ErrorMessage));
        });
    }

    private void Record(AdFormat format, string unitId, AdRequest request)
    {
        if (Loads.Count >= LoadsKept)
            Loads.RemoveAt(0);
        Loads.Add((format, unitId, request));
    }

    private AdResponseInfo? Response(AdUnitScript script) =>
        string.IsNullOrEmpty(script.AdapterClassName) ? null : new AdResponseInfo("placeholder-" + ++_Responses, script.AdapterClassName);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>, and never in the frame of the call.</summary>
    internal static void Later(float seconds, Action action) => Routines.Start(Delay(seconds, action));

    private static IEnumerator Delay(float seconds, Action action)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
        else
            yield return null;
        action();
    }
}
