using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The boot screen's title: three stacked tiles as the game's emblem, drawn at once, and the game's name beneath
/// them in its title font as soon as the font bundle can be read.
/// </summary>
public sealed class SplashTitle : Component, IDrawable
{
    public const string Title = "Tilvara";
    public const string FontBundle = "fonts";
    public const string FontName = "KaushanScript-Regular";

    public static readonly Color TitleColor = Color.FromHex("#F6C142");
    private static readonly Color TileFace = Color.FromHex("#FFF8E8");
    private static readonly Color TileEdge = Color.FromHex("#C9A66B");
    private static readonly Color TileMark = Color.FromHex("#2F7A55");

    private FontAsset? _Font;
    private bool _FontAsked;

    /// <summary>Whether the name is drawn in the title font yet.</summary>
    public bool HasFont => _Font is not null;

    public void Draw(DrawList list)
    {
        float unit = Math.Min(Screen.Width / 9f, Screen.Height / 16f);
        float centreX = Screen.Width / 2f, top = Screen.Height * 0.22f;
        float w = unit * 1.3f, h = unit * 1.75f, depth = unit * 0.18f, stepX = unit * 0.6f, stepY = unit * 0.3f;
        float left = centreX - (w + 2f * stepX + depth) / 2f;
        // The lowest tile first, each next one up and to the left of it, as the floors of a board are drawn.
        for (int i = 0; i < 3; i++)
        {
            float x = left + (2 - i) * stepX, y = top + (2 - i) * stepY;
            list.FillRect(new RectF(x + depth, y + depth, w, h), TileEdge, order: 20 + 2 * i, radius: unit * 0.16f);
            list.FillRect(new RectF(x, y, w, h), TileFace, order: 21 + 2 * i, radius: unit * 0.16f);
        }
        float mark = unit * 0.4f;
        list.FillRect(new RectF(left + (w - mark) / 2f, top + (h - mark) / 2f, mark, mark), TileMark, order: 26, radius: mark / 2f);

        if (!_FontAsked && AssetBundleManager.HasInstance && AssetBundleManager.Instance.Initialized)
        {
            // Asked once: without the font the emblem stands alone.
            _FontAsked = true;
            try
            {
                _Font = AssetBundleManager.Instance.LoadAsset<FontAsset>(FontBundle, FontName);
            }
            catch (AssetBundleException e)
            {
                Log.Warning("[Splash] No title font: " + e.Message);
            }
        }
        if (_Font is null)
            return;
        float size = unit * 1.6f;
        // As the window draws plain text: each glyph's advance, and a tenth of the size between glyphs.
        float width = (Title.Length - 1) * size / 10f;
        foreach (var c in Title)
            width += _Font.Metrics.Advance(c) * size;
        list.Text(Title, centreX - width / 2f, top + h + 2f * stepY + unit * 0.6f, size, TitleColor, order: 30, font: _Font);
    }
}
