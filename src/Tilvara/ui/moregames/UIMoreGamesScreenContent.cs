using System.Globalization;
using Engine;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The maker's other games, in rows; a game opens its store page.</summary>
public sealed class UIMoreGamesScreenContent : AUIWindowContent
{
    public OurGamesScrollerAdapter? _OurGamesScroller;
    public Label? _CoinsTxt;

    public override void OnPush(UIScreen.Data? data)
    {
        ScreenText.SetLiteral(_CoinsTxt, (_Store ?? GameStore.Instance!).GameData.CurrentCoins.ToString(CultureInfo.InvariantCulture));
        _OurGamesScroller?.Open();
    }

    public void OnBack()
    {
        ClickSound.Play();
        UIManager.Instance.QueuePopNavigation(null, false, false);
    }

    public void OpenStore()
    {
        ClickSound.Play();
        UIManager.Instance.QueuePop(null, isBack: false);
        UIManager.Instance.QueuePush(ScreenIDs.StoreScreen, null, "StoreScreen");
    }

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
