using System.Globalization;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.PlayGameServices;

namespace Quenloft.Tilvara.UI;

/// <summary>The tile-theme chooser.</summary>
public sealed class UITilesScreenContent : ThemeChooserContent
{
    public List<TileTheme> _Tiles = new();

    protected override UnlockType Type => UnlockType.Tile;

    protected override List<TileTheme> Cells => _Tiles;

    protected override int SelectedId => GameStore.Instance?.ConfigData.CurTileBgTheme ?? 0;

    protected override List<int>? UnlockedIds => GameStore.Instance?.GameData.UnlockedTileThemes;

    protected override void StoreSelection(int id) => GameStore.Instance?.ConfigData.ChangeTileBackground(id);

    /// <summary>Loads the theme, and once it is there selects it when it is open: the board re-skins.</summary>
    public override void SelectTile(int id)
    {
        AssetBundleProvider.Instance.GetTileTheme(id.ToString(CultureInfo.InvariantCulture), theme =>
        {
            if (theme is null)
            {
                ShowLoadFailure();
                return;
            }
            if (UnlockedIds?.Contains(id) != true)
                return;
            StoreSelection(id);
            Dispatcher.Dispatch(new ChangeTileTheme { ThemeID = 0 });
            Achievements.UnlockAchievement(AchievementsName.acv_custommade);
            if (!IsDestroyed)
                Show();
        });
    }

    /// <summary>Set-up: the cells are every theme cell under <paramref name="parent"/>.</summary>
    public void GetAllTiles(Transform parent) => _Tiles = parent.GetComponentsInChildren<TileTheme>().ToList();
}
