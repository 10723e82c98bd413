namespace Sdk;

/// <summary>A full-screen ad of the stand-in network: a placeholder card; a rewarded one earns its reward as it closes.</summary>
internal sealed class StandInFullScreenAd : IFullScreenAd
{
    private readonly StandInAdNetwork _Network;
    private readonly AdUnitScript _Script;
    private bool _Shown;
    private bool _Destroyed;

    public StandInFullScreenAd(StandInAdNetwork network, AdFormat format, AdUnitScript script, AdResponseInfo? response)
    {
        _Network = network;
        Format = format;
        _Script = script;
        ResponseInfo = response;
    }

    public AdFormat Format { get; }

    public AdResponseInfo? ResponseInfo { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? ShowFailed;
    public event Action? Clicked;
    public event Action<AdValue>? Paid;

    public bool CanShow() => _Script.CanShow && !_Shown && !_Destroyed;

    public void Show(Action? onReward = null)
    {
        if (_Shown || _Destroyed)
        {
            StandInAdNetwork.Later(0f, () => ShowFailed?.Invoke(new AdError(1, "The ad has already been shown.")));
            return;
        }
        _Shown = true;
        if (_Script.ShowFails || !_Script.CanShow)
        {
            StandInAdNetwork.Later(0f, () => ShowFailed?.Invoke(new AdError(1, "The ad could not be shown.")));
            return;
        }
        float countdown = Format == AdFormat.Rewarded ? Math.Max(0f, _Script.RewardSeconds) : 0f;
        _Network.Presenter.ShowFullScreen(Format, countdown, () =>
        {
            // The reward and the close come together, reward first, so nothing in between can take the reward for a cancel.
            if (Format == AdFormat.Rewarded && _Script.EarnsReward)
                onReward?.Invoke();
            Closed?.Invoke();
        });
        Opened?.Invoke();
        if (_Script.PaidMicros > 0)
            Paid?.Invoke(new AdValue(_Script.PaidMicros, _Script.Currency, _Script.Precision));
    }

    public void Destroy() => _Destroyed = true;

    /// <summary>For tests: the player clicks the card.</summary>
    internal void Click() => Clicked?.Invoke();
}
