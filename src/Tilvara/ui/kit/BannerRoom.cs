using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Keeps a full screen's content clear of the banner at the bottom edge: the content's safe-area panel keeps the
/// banner's height free while one is shown, and no room otherwise.
/// </summary>
internal sealed class BannerRoom : Component
{
    private SafeAreaPanel? _Panel;
    private float _Applied = -1f;

    protected override void Update()
    {
        float height = Banner.Size.Y;
        if (height == _Applied)
            return;
        _Applied = height;
        _Panel ??= GetComponent<SafeAreaPanel>() ?? GameObject.AddComponent<SafeAreaPanel>();
        _Panel.AdjustScreen(height > 0f, height);
    }
}
