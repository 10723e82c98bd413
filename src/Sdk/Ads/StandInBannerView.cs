/*
 * Tracks one banner slot from load to destruction. `Load` passes the request to the network, which
 * later calls `Fill` or `Fail`. `Fill` only stores the script and raises `Loaded`; the strip
 * appears through the network's presenter once `Show` is called. `Hide` can be followed by another
 * `Show`, while `Destroy` is final.
 */
namespace Sdk;

/// <summary>A banner view of the stand-in network: once filled and shown, the placeholder strip at its edge.</summary>
internal sealed class StandInBannerView : IBannerView
{
    private readonly StandInAdNetwork _Network;
    private readonly BannerPosition _Position;
    private AdUnitScript? _Script;
    private bool _Filled;
    private bool _Visible;

    public StandInBannerView(StandInAdNetwork network, string unitId, BannerPosition position)
    {
        _Network = network;
        UnitId = unitId;
        _Position = position;
    }

    public string UnitId { get; }

    public AdResponseInfo? ResponseInfo { get; private set; }

    public bool IsDestroyed { get; private set; }

    public float WidthPixels { get; private set; }

    public float HeightPixels { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;

    public void Load(AdRequest request)
    {
        if (!IsDestroyed)
            _Network.Load(this, request);
    }

    internal void Fill(AdUnitScript script, AdResponseInfo? response)
    {
        // State is set before `Loaded` is raised, so a handler can call `Show` at once.
        _Script = script;
        _Filled = true;
        ResponseInfo = response;
        Loaded?.Invoke();
    }

    internal void Fail(AdError error) => LoadFailed?.Invoke(error);

    public void Show()
    {
        // A show before the fill is dropped, not remembered; a repeated show while visible does
        // not raise `Paid` again.
        if (IsDestroyed || !_Filled || _Visible)
            return;
        _Visible = true;
        HeightPixels = _Network.Presenter.ShowBanner(_Position);
        WidthPixels = Engine.Screen.Width;
        if (_Script is { PaidMicros: > 0 } script)
            Paid?.Invoke(new AdValue(script.PaidMicros, script.Currency, script.Precision));
    }

    public void Hide()
    {
        if (!_Visible)
            return;
        _Visible = false;
        _Network.Presenter.HideBanner();
    }

    public void Destroy()
    {
        // Takes down a strip that is still up; without one, `Hide` does nothing.
        Hide();
        IsDestroyed = true;
        HeightPixels = 0f;
        WidthPixels = 0f;
    }
}
