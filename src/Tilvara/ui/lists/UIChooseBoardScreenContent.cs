/*
 * Fills the window in which a layout of one category is picked. The pushed data carries the
 * category's name, its levels and its type; the type decides which star total is shown and which
 * load of the grid runs, and the grid then handles the player's choice. The data is kept, so a
 * refresh repeats the whole fill with the coins and stars the store holds by then.
 */
using System.Globalization;
using Engine;
using Palvex.Analytics;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The grid of one category's layouts, three to a row; a chosen layout starts the game.</summary>
public sealed class UIChooseBoardScreenContent : AUIWindowContent
{
    public Label? _CoinsTxt;
    public Label? _TotalStarsTxt;
    public UILevelsScroller? _LevelsScroller;

    private bool _IsCompetitive;
    private UIScreen.Data? _Data;

    public override void OnPush(UIScreen.Data? data) => Show(data);

    public void Show(UIScreen.Data? data)
    {
        // Without data nothing is kept or redrawn, so a refresh before the first push does
        // nothing.
        if (data is null)
            return;
        _Data = data;
        LogScreen("choose_level");
        ScreenText.SetLiteral(_CoinsTxt, (_Store?.GameData.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        data.TryGet("catName", out string? catName);
        data.TryGet("boards", out List<CategoriesLevelInfo>? boards);
        data.TryGet("categoryType", out CategoryType type);
        // Absent entries become an empty name and an empty list, so the grid loads with no rows.
        catName ??= "";
        boards ??= new List<CategoriesLevelInfo>();
        switch (type)
        {
            case CategoryType.Competitive:
                ShowStarsPanel(false);
                _LevelsScroller?.LoadDataCompetitive(catName, boards);
                _IsCompetitive = true;
                break;
            case CategoryType.BigTiles:
                ShowStars(_Store?.BigTilesTotalStars ?? 0);
                _LevelsScroller?.LoadDataBigTiles(catName, boards);
                _IsCompetitive = false;
                break;
            default:
                ShowStars(_Store?.TotalStars ?? 0);
                _LevelsScroller?.LoadData(catName, boards);
                _IsCompetitive = false;
                break;
        }
    }

    public override void OnRefresh() => Show(_Data);

    public void OnBack() => ScreenMoves.Back(isFromCompetitive: _IsCompetitive);

    public void OpenStore() => ScreenMoves.OpenStore();

    public void OnPause()
    {
    }

    /// <summary>Shows or hides the total of stars, with the pill it sits in.</summary>
    private void ShowStarsPanel(bool shown) => (_TotalStarsTxt?.Transform.Parent ?? _TotalStarsTxt?.Transform)?.GameObject.SetActive(shown);

    private void ShowStars(int stars)
    {
        // Needed because an earlier competitive fill may have hidden the panel.
        ShowStarsPanel(true);
        ScreenText.SetLiteral(_TotalStarsTxt, stars.ToString(CultureInfo.InvariantCulture));
    }
}
