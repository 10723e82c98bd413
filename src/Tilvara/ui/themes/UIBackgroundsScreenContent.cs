/*
 * Feeds the chooser base with the background cells, the stored selection and the unlocked ids, and
 * selects a background after its asset arrives. GetAllTiles fills the list that Cells returns.
 * SelectTile checks the unlock, loads, stores, dispatches and redraws in that order, so a failed
 * load leaves the stored choice as it was.
 */
using System.Globalization;
using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara.UI;

/// <summary>The background chooser.</summary>
public sealed class UIBackgroundsScreenContent : ThemeChooserContent
{
    public List<TileTheme> _BackgroundsThemes = new();

    protected override UnlockType Type => UnlockType.Background;

    protected override List<TileTheme> Cells => _BackgroundsThemes;

    protected override int SelectedId => GameStore.Instance?.ConfigData.CurBgTheme ?? 0;

    protected override List<int>? UnlockedIds => GameStore.Instance?.GameData.UnlockedBackgrounds;

    protected override void StoreSelection(int id) => GameStore.Instance?.ConfigData.ChangeBackground(id);

    /// <summary>Selects an open background once it is loaded; a locked one is not even loaded.</summary>
    public override void SelectTile(int id)
    {
        // Without a store or a list the expression is null, which differs from true, so the id
        // counts as locked.
        if (UnlockedIds?.Contains(id) != true)
            return;
        AssetBundleProvider.Instance.GetBackground(id.ToString(CultureInfo.InvariantCulture), background =>
        {
            if (background is null)
            {
                ShowLoadFailure();
                return;
            }
            StoreSelection(id);
            Dispatcher.Dispatch(new ChangeTileTheme { ThemeID = 0 });
            // The screen may be gone when the load ends; the choice is still stored and only the
            // redraw is dropped.
            if (!IsDestroyed)
                Show();
        });
    }

    /// <summary>Set-up: the cells are every theme cell under <paramref name="parent"/>.</summary>
    public void GetAllTiles(Transform parent) => _BackgroundsThemes = parent.GetComponentsInChildren<TileTheme>().ToList();
}
