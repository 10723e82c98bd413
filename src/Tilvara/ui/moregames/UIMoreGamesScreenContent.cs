/*
 * Reads the coin count and the list of games anew on each push, so a change while the screen is
 * open does not show here. Both buttons hand over to ScreenMoves.
 */
using System.Globalization;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>The maker's other games, in rows; a game opens its store page.</summary>
public sealed class UIMoreGamesScreenContent : AUIWindowContent
{
    public OurGamesScrollerAdapter? _OurGamesScroller;
    public Label? _CoinsTxt;

    public override void OnPush(UIScreen.Data? data)
    {
        ScreenText.SetLiteral(_CoinsTxt, (_Store ?? GameStore.Instance!).GameData.CurrentCoins.ToString(CultureInfo.InvariantCulture));
        // Rereads the games and scrolls to the top.
        _OurGamesScroller?.Open();
    }

    public void OnBack() => ScreenMoves.Back(log: false);

    public void OpenStore() => ScreenMoves.OpenStore(log: false);

    public override void OnPop()
    {
    }

    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    public override void OnRefresh()
    {
    }
}
