using System.Globalization;
using Engine;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// What the tile-theme and background choosers share: every theme as a cell, an open one selected by a tap, a locked
/// one offered for coins on the unlock screen, and a calendar prize leading to the calendar month that awards it.
/// </summary>
/// <remarks>The chooser keeps nothing between shows: each reads the unlocked lists, the selection, the prices and the coins anew.</remarks>
public abstract class ThemeChooserContent : AUIWindowContent
{
    public Label? _CoinsTxt;

    /// <summary>The kind of theme this chooser shows.</summary>
    protected abstract UnlockType Type { get; }

    /// <summary>The cells, in order.</summary>
    protected abstract List<TileTheme> Cells { get; }

    /// <summary>The id the player's settings hold as selected.</summary>
    protected abstract int SelectedId { get; }

    /// <summary>The unlocked ids of the player's wallet.</summary>
    protected abstract List<int>? UnlockedIds { get; }

    /// <summary>Stores <paramref name="id"/> as the selection and saves the settings.</summary>
    protected abstract void StoreSelection(int id);

    public override void OnPush(UIScreen.Data? data) => Show();

    public override void OnRefresh() => Show();

    public void Show()
    {
        ScreenText.SetLiteral(_CoinsTxt, (GameStore.Instance?.GameData.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        CorrectUnknownSelection();
        var unlocked = UnlockedIds ?? new List<int>();
        foreach (var cell in Cells)
        {
            if (!cell.IsAlive())
                continue;
            var id = cell.ID;
            var isUnlocked = unlocked.Contains(id);
            var special = ThemeTables.IsSpecial(Type, id);
            cell.SetTile(ThemeTables.PreviewOf(Type, id));
            cell.isLock(isUnlocked, SelectedId, Type);
            if (cell.Button is null)
                continue;
            cell.Button.OnClick.RemoveAllListeners();
            if (isUnlocked)
                cell.Button.OnClick.AddListener(() => SelectTile(id));
            else
                cell.Button.OnClick.AddListener(() => UnlockTile(id, special));
        }
    }

    /// <summary>Selects an open theme.</summary>
    public abstract void SelectTile(int id);

    /// <summary>Offers a locked theme: the calendar for a calendar prize, else the unlock screen when the coins cover the price.</summary>
    public void UnlockTile(int id, bool isSpecial)
    {
        var manager = UIManager.Instance;
        if (isSpecial)
        {
            var data = new UIScreen.Data(2);
            data.Add("dayToUnlock", MonthAwarding(id));
            data.Add("isToUnlock", false);
            manager.QueuePop(null, isBack: false);
            manager.QueuePush(ScreenIDs.MonthlyChallengeScreen, data, "Daily_Challenge");
            return;
        }
        var price = ThemePrices.Of(Type, id);
        if ((GameStore.Instance?.GameData.CurrentCoins ?? 0) < price)
        {
            manager.QueuePush(ScreenIDs.NotEnoughCoinsScreen, null, "NotEnoughCoins");
            return;
        }
        var offer = new UIScreen.Data(4);
        offer.Add("unlock", Type);
        offer.Add("value", price);
        offer.Add("id", id);
        offer.Add("sprite", ThemeTables.PreviewOf(Type, id));
        manager.QueuePush(ScreenIDs.UnlockScreen, offer, "UIUnlockScreen");
    }

    public void OnBack() => ScreenMoves.Back();

    public void OpenStore() => ScreenMoves.OpenStore();

    /// <summary>The settings, a damaged file or a cloud restore can name a theme the game does not have: the first cell stands for it, and the settings are corrected.</summary>
    private void CorrectUnknownSelection()
    {
        if (ThemeTables.NameOf(Type, SelectedId) is not null || Cells.Count == 0 || !Cells[0].IsAlive())
            return;
        var first = Cells[0].ID;
        Log.Warning($"[ThemeChooser] The selected {Type} {SelectedId} is unknown; {first} takes its place.");
        StoreSelection(first);
        Palvex.Flux.Dispatcher.Dispatch(new ChangeTileTheme { ThemeID = 0 });
    }

    /// <summary>The day stamp of the first calendar month whose prize is this theme; 0 when none is.</summary>
    private long MonthAwarding(int id)
    {
        var rewards = GameStore.Instance?.CalendarRewards?.Rewards;
        if (rewards is null)
            return 0L;
        foreach (var pair in rewards)
            if (pair.Value is { } reward && reward.ThemeID == id && reward.ThemeType == Type)
                return pair.Key;
        return 0L;
    }

    /// <summary>The generic message for a theme that could not be loaded: an error when online, no internet when not.</summary>
    protected static void ShowLoadFailure()
    {
        var data = new UIScreen.Data(1);
        data.Add("messageType", (GameStore.Instance?.HasInternet() ?? false) ? GeneralMessageType.GenericError : GeneralMessageType.NoInternet);
        UIManager.Instance.QueuePush(ScreenIDs.GenericMessage, data, "GenericMessage");
    }
}
