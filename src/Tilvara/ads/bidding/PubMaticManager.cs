using Palvex.Essentials;
using Sdk;

namespace Quenloft;

/// <summary>
/// Starts the second header-bidding service, whose extras the interstitial requests carry while it is ready. Like
/// the first, it survives scene loads, so the instance start-up made stays the one the requests reach.
/// </summary>
public sealed class PubMaticManager : SceneSingleton<PubMaticManager>
{
    public const string TemplateName = "PubMaticManager";

    /// <summary>The application's store page given to the service; empty: the store link of the game's settings.</summary>
    public string STORE_URL = "";

    private PubMaticData? _data;
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    // Loaded with the component, before anything asks.
    private PubMaticData Data => _data ??= PubMaticData.Load(PubMaticData.FileName);

    protected override void OnEnable() => _ = Data;

    public void SetIsAvailable(bool available)
    {
        Data.isAvailable = available;
        Data.Save();
    }

    public bool IsAvailable() => Data.isAvailable;

    public bool IsReady() => IsAvailable() && _isInitialized;

    /// <summary>Starts the service once.</summary>
    public new void Initialize()
    {
        if (_isInitialized)
            return;
        string store = STORE_URL.Length > 0 ? STORE_URL : Quenloft.Tilvara.GameSettings.Current.StoreLink;
        SdkServices.Current.HeaderBidding.StartSecond(store, paid: false);
        _isInitialized = true;
    }
}
