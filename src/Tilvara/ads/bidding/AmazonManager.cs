using Engine;
using Palvex.Essentials;
using Sdk;

namespace Quenloft;

/// <summary>
/// Starts the first header-bidding service, whose slot the banner and interstitial requests carry while it is
/// ready: allowed by its saved flag and started in this run.
/// </summary>
public sealed class AmazonManager : SceneSingleton<AmazonManager>
{
    public const string TemplateName = "AmazonManager";

    // Settings of the build: the application key and the three slots.
    public string AmazonAppId = "6f1c2a0e-4b7d-4e59-9a43-1d2c7b8e5f60";
    public string AmazonBannerPremiumSlotId = "0a9e47b2-31c6-4f1d-8e25-7b6d3c9f2a14";
    public string AmazonBannerSlotId = "5d2b8c71-9e04-4a3f-b6c8-2f1e7a9d0c35";
    public string AmazonInterstitialSlotId = "c83f1e5a-7b29-4d60-a1e4-9f0b2c6d8e77";

    private AmazonData? _data;
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    protected override void Start() => GetData();

    public void GetData() => _data = AmazonData.Load(AmazonData.FileName);

    public void SetIsAvailable(bool available)
    {
        if (_data is null)
            return;
        _data.isAvailable = available;
        _data.Save();
    }

    public bool IsAvailable()
    {
        if (_data is null)
            GetData();
        return _data!.isAvailable;
    }

    public bool IsReady() => IsAvailable() && _isInitialized;

    /// <summary>Starts the service once.</summary>
    public new void Initialize()
    {
        if (_isInitialized)
            return;
        Log.Info("AmazonManager.Initialize");
        SdkServices.Current.HeaderBidding.StartFirst(AmazonAppId, testing: false, logging: true, geolocation: false);
        _isInitialized = true;
        Log.Info("AmazonManager.Initialize - " + "True");
    }

    public string GetBannerID(bool isPremium) => isPremium ? AmazonBannerPremiumSlotId : AmazonBannerSlotId;

    public string GetInterstitialID(bool isPremium) => AmazonInterstitialSlotId;

    protected override void OnApplicationPause(bool paused) => SdkServices.Current.HeaderBidding.SetFirstPaused(paused);
}
