using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The clips every screen's window plays: a quick fade and pop in, and a fade and shrink out.</summary>
internal static class WindowClips
{
    public const float IntroSeconds = 0.25f;
    public const float OutroSeconds = 0.25f;

    /// <summary>Adds "Intro" and "Outro" to <paramref name="animation"/>; <paramref name="framePath"/> is the path of the part that scales (empty for a full screen).</summary>
    public static void AddTo(Animation animation, string framePath)
    {
        var intro = new AnimationClip("Intro").Alpha("", (0f, 0f), (IntroSeconds * 0.6f, 1f));
        var outro = new AnimationClip("Outro").Alpha("", (0f, 1f), (OutroSeconds, 0f));
        if (framePath.Length > 0)
        {
            intro.Curve(framePath, AnimatedProperty.LocalScale,
                new Keyframe(0f, new Vector4(0.86f, 0.86f, 1f, 0f), Ease.OutBack),
                new Keyframe(IntroSeconds, new Vector4(1f, 1f, 1f, 0f)));
            outro.Curve(framePath, AnimatedProperty.LocalScale,
                new Keyframe(0f, new Vector4(1f, 1f, 1f, 0f), Ease.InQuad),
                new Keyframe(OutroSeconds, new Vector4(0.9f, 0.9f, 1f, 0f)));
        }
        animation.AddClip(intro);
        animation.AddClip(outro);
        animation.PlayAutomatically = false;
    }
}
