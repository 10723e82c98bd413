namespace Palvex.Ads;

public partial class AdsManager
{
    private UserLVT? _UserLVT;
    private bool _LVTJoined;

    /// <summary>Raised on every change of the lifetime ad value.</summary>
    public readonly UserLVTChangedEvent OnUserLVTChanged = new();

    /// <summary>Loads the lifetime ad value and joins the four formats' paid events.</summary>
    public void InitializeUserLVT()
    {
        _UserLVT = UserLVT.Load(UserLVT.FileName);
        if (_LVTJoined)
            return;
        _LVTJoined = true;
        Banner.OnUserLVTPaidEvent.AddListener(data => OnPaidEvent(LVT_SOURCE.BANNER, data));
        Interstitial.OnUserLVTPaidEvent.AddListener(data => OnPaidEvent(LVT_SOURCE.INTERSTITIAL, data));
        Rewarded.OnUserLVTPaidEvent.AddListener(data => OnPaidEvent(LVT_SOURCE.REWARDED, data));
        AppOpenAdvert.OnUserLVTPaidEvent.AddListener(data => OnPaidEvent(LVT_SOURCE.APPOPENAD, data));
    }

    /// <summary>Adds a paid impression to the saved total and announces it.</summary>
    public void OnPaidEvent(LVT_SOURCE _source, UserLVTPaidEventData _data)
    {
        if (_UserLVT is not null)
        {
            _UserLVT.UpdateLVT(_data.ammount);
            _UserLVT.Save();
        }
        OnUserLVTChanged.Invoke(new UserLVTChangedData
        {
            source = _source,
            ammount = _data.ammount,
            currency = _data.currency,
            precision = _data.precision,
            precisionInt = _data.precisionInt,
            adUnit = _data.adUnit,
            network = _data.network,
            LVT = _UserLVT?.LVT ?? 0,
        });
    }

    /// <summary>The saved total in micros; 0 before the ads have started.</summary>
    public long GetUserLVT() => _UserLVT?.LVT ?? 0;
}
