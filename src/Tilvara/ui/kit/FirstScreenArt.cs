using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The pictures the first screen opens with: the interface atlas and the background the player chose.</summary>
internal static class FirstScreenArt
{
    /// <summary>Asks for them to be decoded and uploaded ahead, so that the frame that first shows home does not wait for them.</summary>
    public static void Prepare(int background)
    {
        var graphics = Graphics.Current;
        if (UISkin.Atlas is { } atlas)
            graphics.PrepareTexture(atlas);
        if ((ScreenBackground.Of(background) ?? ScreenBackground.Of(0))?.Texture is { } picture)
            graphics.PrepareTexture(picture);
    }
}
