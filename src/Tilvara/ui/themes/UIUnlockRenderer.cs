using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI.Renderers;

/// <summary>
/// Watches the store for a chooser: after an unlock of its kind it redraws the cells, plays the unlock effect on the
/// new one and refreshes the chooser; the coins label counts along with the spending.
/// </summary>
public sealed class UIUnlockRenderer : GameStoreObserver
{
    private const float _CountSeconds = 2f;

    public UnlockType _Type;
    public Label? _CoinsTxt;
    public List<TileTheme> _Tiles = new();

    public override void Refresh(IFluxEvent? fluxEvent)
    {
        switch (fluxEvent)
        {
            case UnlockTile unlock:
                OnUnlock(unlock);
                break;
            case UsedPremium { PremiumType: RewardType.Coins } used:
                UICoinsRenderer.CountUp(_CoinsTxt, used.RewardedAmount, used.PrevAmount, _CountSeconds);
                break;
        }
    }

    private void OnUnlock(UnlockTile unlock)
    {
        if (unlock.Type != _Type || unlock.Type == UnlockType.Category || _Store is null)
            return;
        var unlocked = (_Type == UnlockType.Tile ? _Store.GameData.UnlockedTileThemes : _Store.GameData.UnlockedBackgrounds) ?? new List<int>();
        var selected = _Type == UnlockType.Tile ? _Store.ConfigData.CurTileBgTheme : _Store.ConfigData.CurBgTheme;
        foreach (var cell in _Tiles)
        {
            if (!cell.IsAlive())
                continue;
            cell.SetTile(ThemeTables.PreviewOf(_Type, cell.ID));
            cell.isLock(unlocked.Contains(cell.ID), selected, _Type);
        }
        _Tiles.Find(cell => cell.IsAlive() && cell.ID == unlock.Index)?.Unlock();
        UIManager.Instance.RefreshScreen(_Type == UnlockType.Tile ? ScreenIDs.TilesScreen : ScreenIDs.BackgroundsScreen);
        // The board takes the new theme; one redraw per unlock, from the chooser that shows it.
        Dispatcher.Dispatch(new ChangeTileTheme { ThemeID = 0 });
    }
}
