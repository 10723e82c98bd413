namespace Sdk;

/// <summary>A banner slot at the top or bottom edge of the screen.</summary>
public interface IBannerView
{
    AdResponseInfo? ResponseInfo { get; }

    bool IsDestroyed { get; }

    /// <summary>The view's size on the screen, in pixels; 0 until it shows.</summary>
    float WidthPixels { get; }

    float HeightPixels { get; }

    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdValue>? Paid;
}
