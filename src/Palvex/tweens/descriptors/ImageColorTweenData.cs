/*
 * Supplies only target, colour and duration; TweenAnimator then applies the inherited ease, loops,
 * relativity and place to the returned tween.
 */
using Engine;

namespace Palvex.TweenExt;

/// <summary>Changes a UI image's colour.</summary>
[Serializable, TweenName("Image colour")]
public sealed class ImageColorTweenData : BaseTweenData
{
    public Image? _Image;
    public Color _Color = Color.White;

    public override Tween GetTween() => _Image!.TweenColor(_Color, _TweenDuration);
}
