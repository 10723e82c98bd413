using Engine;

namespace Quenloft.Tilvara;

// Refitting the camera when the window changes size during a game.
public partial class GameBoard
{
    private (int Width, int Height, float Banner) _FittedScreen;

    // A fit belongs to the window size it was made for: after a resize the board would keep its old scale, too big
    // for a smaller window (its side columns out of reach) or too small for a bigger one, until the next match.
    protected override void LateUpdate()
    {
        // A banner that comes or goes moves the screen's bottom bar, and the game area with it.
        var screen = (Screen.Width, Screen.Height, Palvex.Ads.Banner.Size.Y);
        if (screen == _FittedScreen || _IsGoingToShowTiles)
            return;
        _FittedScreen = screen;
        if (_TilesInPlay.Count > 0)
            CameraPosition(0f, false, true, false);
    }
}
