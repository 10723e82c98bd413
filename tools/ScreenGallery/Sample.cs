using Engine;
using Quenloft.Tilvara;

namespace ScreenGallery;

/// <summary>A player with a little progress, for the screens to show.</summary>
public static class Sample
{
    public static void SetUpPlayer()
    {
        var store = new GameObject("GameStore").AddComponent<GameStore>();

    }
}
