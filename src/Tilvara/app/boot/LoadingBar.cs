using Engine;

namespace Quenloft.Tilvara;

/// <summary>The boot screen's loading bar: a track with a fill from 0 to 1, drawn across the lower part of the screen.</summary>
public sealed class LoadingBar : Component, IDrawable
{
    public static readonly Color TrackColor = Color.FromHex("#0E3B38");
    public static readonly Color FillColor = Color.FromHex("#E8C170");

    private float _FillAmount;

    /// <summary>How much of the bar is filled, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _FillAmount;
        set => _FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public void Draw(DrawList list)
    {
        float width = Screen.Width * 0.6f, height = Math.Max(Screen.Height * 0.012f, 6f);
        float x = (Screen.Width - width) / 2f, y = Screen.Height * 0.8f;
        list.FillRect(new RectF(x, y, width, height), TrackColor, order: 10);
        list.FillRect(new RectF(x, y, width * _FillAmount, height), FillColor, order: 11);
    }
}
