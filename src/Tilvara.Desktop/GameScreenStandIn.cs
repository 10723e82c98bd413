using System.Globalization;
using Engine;
using Quenloft.Tilvara;

namespace Tilvara.Desktop;

/// <summary>
/// What the game screen does for a game the test control starts, while the program has no game screen: it marks
/// the screen as shown, so that the board reveals its tiles, and puts the chosen background behind the board as the
/// game screen does, asked of the catalogue by the decimal text of the background id and copied into a container
/// drawn below every tile.
/// </summary>
internal sealed class GameScreenStandIn : Component
{
    private const int BelowTheBoard = -100;

    private GameObject? _Shown;

    /// <summary>Whether the program lacks a game screen of its own.</summary>
    public static bool IsNeeded => Templates.Find(Constants.Screens.GameScreen) is null;

    public static void Show(GameStore store)
    {
        store.HasGameScreen = true;
        var standIn = FindObjectOfType<GameScreenStandIn>() ?? Create();
        var id = store.ConfigData?.CurBgTheme ?? 0;
        AssetBundleProvider.Instance.GetBackground(id.ToString(CultureInfo.InvariantCulture), found =>
        {
            if (standIn.IsDestroyed)
                return;
            Destroy(standIn._Shown);
            standIn._Shown = found?.GetComponent<ThemeBackground>()?.CopyUnder(standIn.Transform);
            Log.Info(standIn._Shown == null
                ? $"[TestControl] No background {id}"
                : $"[TestControl] Background {id} shown");
        });
    }

    private static GameScreenStandIn Create()
    {
        var container = new GameObject("Background Container");
        var canvas = container.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = BelowTheBoard;
        canvas.WorldCamera = Camera.Main;
        return container.AddComponent<GameScreenStandIn>();
    }
}
