/*
 * Shows the categories of one mode with the star total that belongs to it. Pushed data names the
 * mode to open; a push without data falls back on the mode remembered from before, and the two tab
 * handlers switch mode in place and remember the new one. Competitive has no star total here and
 * hides the tab buttons.
 */
using System.Globalization;
using Engine;
using Palvex.Analytics;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The category list of one mode: campaign and big tiles under two tabs, or the competitive list alone.</summary>
public sealed class UIChooseCategoryScreenContent : AUIWindowContent
{
    public Label? _CoinsTxt;
    public Label? _TotalStarsTxt;
    public UICategoriesScroller? _CategoriesScroller;
    public GameObject? _TopButtons;
    public Sprite? _SelectOn;
    public Sprite? _SelectOff;
    public Image? _CampaignBtn;
    public Image? _BigTilesBtn;

    /// <summary>
    /// Written from pushed data and by the tab handlers; it decides what to show when a push brings
    /// no data.
    /// </summary>
    private CategoryType _LastOpen;

    internal CategoryType LastOpen => _LastOpen;

    public override void OnPush(UIScreen.Data? data) => Show(data);

    public void Show(UIScreen.Data? data)
    {
        LogScreen("choose_level");
        ScreenText.SetLiteral(_CoinsTxt, (_Store?.GameData.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        // Both tabs start unlit. The campaign and big-tiles paths then light their own, while the
        // competitive one leaves both off.
        Tabs(_SelectOff, _SelectOff);
        if (data is not null)
        {
            data.TryGet("categoryType", out _LastOpen);
            switch (_LastOpen)
            {
                case CategoryType.BigTiles:
                    BigTilesDisplay();
                    _TopButtons?.SetActive(true);
                    return;
                case CategoryType.Competitive:
                    _CategoriesScroller?.LoadDataCompetitive();
                    ShowStarsPanel(false);
                    _TopButtons?.SetActive(false);
                    return;
                default:
                    // Breaks out to the campaign fill at the end of the method, so a type other
                    // than the two above opens as campaign.
                    _TopButtons?.SetActive(true);
                    break;
            }
        }
        else if (_LastOpen == CategoryType.BigTiles)
        {
            // With no data, a remembered BigTiles reopens that list; any other remembered type
            // goes on to the campaign fill.
            BigTilesDisplay();
            return;
        }
        Tabs(_SelectOn, _SelectOff);
        ShowStars(_Store?.TotalStars ?? 0);
        _CategoriesScroller?.LoadData();
    }

    /// <summary>
    /// Does the campaign fill of Show, but as a tab press: it also logs the click and records the
    /// mode.
    /// </summary>
    public void ShowCampaignCategories()
    {
        Tabs(_SelectOn, _SelectOff);
        ShowStars(_Store?.TotalStars ?? 0);
        Instance.LogButtonClick(BUTTON.CAMPAING_MODE);
        _CategoriesScroller?.LoadData();
        _LastOpen = CategoryType.Campaign;
    }

    public void ShowBigTilesCategories()
    {
        Tabs(_SelectOff, _SelectOn);
        _CategoriesScroller?.LoadDataBigTiles();
        ShowStars(_Store?.BigTilesTotalStars ?? 0);
        Instance.LogButtonClick(BUTTON.BIG_TILES_MODE);
        _LastOpen = CategoryType.BigTiles;
    }

    public void OnBack() => ScreenMoves.Back();

    public void OpenStore() => ScreenMoves.OpenStore();

    public void OnPause()
    {
    }

    /// <summary>
    /// The big-tiles fill without the click log, for openings that no tab press caused.
    /// </summary>
    private void BigTilesDisplay()
    {
        _CategoriesScroller?.LoadDataBigTiles();
        ShowStars(_Store?.BigTilesTotalStars ?? 0);
        Tabs(_SelectOff, _SelectOn);
    }

    /// <summary>Shows or hides the total of stars, with the pill it sits in.</summary>
    private void ShowStarsPanel(bool shown) => (_TotalStarsTxt?.Transform.Parent ?? _TotalStarsTxt?.Transform)?.GameObject.SetActive(shown);

    private void ShowStars(int stars)
    {
        ShowStarsPanel(true);
        ScreenText.SetLiteral(_TotalStarsTxt, stars.ToString(CultureInfo.InvariantCulture));
    }

    private void Tabs(Sprite? campaign, Sprite? bigTiles)
    {
        if (_CampaignBtn is not null)
            _CampaignBtn.Sprite = campaign;
        if (_BigTilesBtn is not null)
            _BigTilesBtn.Sprite = bigTiles;
    }
}
