namespace Sdk;

/// <summary>
/// The ads network the game's ad adapters load from. Every answer and every ad event arrives on the main thread,
/// in a later frame than the call that caused it.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is up.</summary>
    void Initialize(Action? onComplete);

    /// <summary>Loads a full-screen ad of <paramref name="format"/> for the unit; the answer is an ad or an error, once.</summary>
    void LoadFullScreen(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> answer);

    /// <summary>A banner view for the unit at <paramref name="position"/>, at the full width of the screen; load it to fill it.</summary>
    IBannerView CreateBanner(string unitId, BannerPosition position);
}
