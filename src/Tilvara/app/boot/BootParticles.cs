using Engine;

namespace Quenloft.Tilvara;

/// <summary>The boot screen's decorative effect: a few sparks drifting up, until stopped.</summary>
public sealed class BootParticles : Component, IDrawable
{
    public static readonly Color SparkColor = Color.FromHex("#E8C170");

    private const int _Sparks = 12;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Stops the effect; its sparks are gone at once.</summary>
    public void Stop() => IsPlaying = false;

    public void Draw(DrawList list)
    {
        if (!IsPlaying)
            return;
        float t = Time.CurrentTime;
        for (int i = 0; i < _Sparks; i++)
        {
            float x = Screen.Width * ((i * 0.618f) % 1f);
            float rise = (t * 0.05f + i * 0.083f) % 1f;
            float y = Screen.Height * (0.75f - rise * 0.5f);
            float size = Math.Max(Screen.Width * 0.006f, 2f);
            list.FillRect(new RectF(x, y, size, size), SparkColor, order: 5);
        }
    }
}
