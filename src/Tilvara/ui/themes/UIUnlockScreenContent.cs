using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Asks whether to spend the price on a tile theme, a background or a campaign category; "yes" unlocks it. A theme
/// unlocked this way becomes the selected one.
/// </summary>
/// <remarks>
/// The unlock joins the wallet before the coins leave it, so the save that the spending makes carries both: no
/// crash can take the coins and leave the theme or category locked. Coins that no longer cover the price (spent
/// meanwhile) lead to the store's offer instead of a free unlock.
/// </remarks>
public sealed class UIUnlockScreenContent : AUIWindowContent
{
    public Label? _Message;
    public Image? _Image;
    public GameObject? _CategoryContainer;
    public Image? _CategoryImage;
    public Label? _CategoryTxt;
    private UnlockType _Type;
    private UIScreen.Data? _Data;

    /// <summary>What the shown offer unlocks.</summary>
    internal UnlockType Type => _Type;

    public override void OnPush(UIScreen.Data? data)
    {
        if (data is null)
        {
            UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
            return;
        }
        _Data = data;
        data.TryGet("unlock", out UnlockType type);
        Show(type, data);
    }

    /// <exception cref="ArgumentOutOfRangeException">An unknown unlock type.</exception>
    public void Show(UnlockType type, UIScreen.Data data)
    {
        data.TryGet("value", out int value);
        switch (type)
        {
            case UnlockType.Category:
                _Image?.GameObject.SetActive(false);
                _CategoryContainer?.SetActive(true);
                data.TryGet("name", out string? name);
                data.TryGet("image", out Sprite? image);
                if (_CategoryImage is not null)
                    _CategoryImage.Sprite = image;
                ScreenText.SetLiteral(_CategoryTxt, name ?? "");
                ScreenText.Set(_Message, "CATEGORY_UNLOCK_CONFIRM", value);
                break;
            case UnlockType.Background:
            case UnlockType.Tile:
                _Image?.GameObject.SetActive(true);
                _CategoryContainer?.SetActive(false);
                data.TryGet("sprite", out Sprite? sprite);
                if (_Image is not null)
                    _Image.Sprite = sprite;
                ScreenText.Set(_Message, "POPUP_TILE_UNLOCK", value);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown unlock type");
        }
        _Type = type;
    }

    /// <summary>The confirm button: spends the price shown and unlocks.</summary>
    public void AnswerYes()
    {
        var manager = UIManager.Instance;
        manager.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
        if (_Data is not { } data || GameStore.Instance is not { } store)
            return;
        data.TryGet("value", out int value);
        data.TryGet("id", out int id);
        if (store.GameData.CurrentCoins < value)
        {
            manager.QueuePush(ScreenIDs.NotEnoughCoinsScreen, null, "NotEnoughCoins");
            return;
        }
        var wallet = store.GameData;
        switch (_Type)
        {
            case UnlockType.Category:
                data.TryGet("cellView", out UICategoryRowCellView? cellView);
                AddOnce(wallet.UnlockedLevelIDs ??= new List<int>(), id);
                Spend(value);
                if (cellView.IsAlive())
                {
                    cellView!.SetLockState("Locked_Open");
                    if (cellView.Row is { } row)
                        row.Unlocked = true;
                }
                break;
            case UnlockType.Background:
                AddOnce(wallet.UnlockedBackgrounds ??= new List<int>(), id);
                Spend(value);
                store.ConfigData.ChangeBackground(id);
                Dispatcher.Dispatch(new UnlockTile { Type = UnlockType.Background, Index = id });
                break;
            case UnlockType.Tile:
                AddOnce(wallet.UnlockedTileThemes ??= new List<int>(), id);
                Spend(value);
                store.ConfigData.ChangeTileBackground(id);
                Dispatcher.Dispatch(new UnlockTile { Type = UnlockType.Tile, Index = id });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_Type), _Type, "Unknown unlock type");
        }
    }

    /// <summary>Closes the question; nothing is spent.</summary>
    public void AnswerNo() => UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }

    // The store takes the coins and saves the wallet, with the unlock just added to it.
    private static void Spend(int value) =>
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = -value, PrevAmount = 0 });
}
