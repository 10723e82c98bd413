/*
 * Offers a hint or shuffle refill in a pop-up and carries out the chosen way of paying. OnPush
 * reads which help is wanted, Show fills the texts and stores the kind in _RewardType, and CheckAd
 * then keeps the video button current once a second until OnPop kills it. UseCoins and WatchAd
 * both end in Grant, which reads the stored kind, so Show must have run before either. BuyPack
 * opens the store and grants nothing itself.
 */
using System.Collections;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer of more hints or shuffles when none is left: for coins, for a video, or from the store.</summary>
public sealed class UINoMoreHelpsScreenContent : AUIWindowContent
{
    public const float CoinsUseDelay = 0.5f;
    public const float AdUseDelay = 0.7f;

    public Label? _TitleTxt;
    public Label? _UseCoinsTxt;
    public Label? _WatchAdTxt;
    public Button? _AdBtn;
    public GameObject? _UseCoins;

    /// <summary>The picture of the help offered.</summary>
    public Image? _HelpIcon;

    /// <summary>
    /// Set by Show after its switch has accepted the kind, so a refused value never replaces the
    /// stored one.
    /// </summary>
    private RewardType _RewardType;

    internal RewardType Help => _RewardType;

    public override void OnPush(UIScreen.Data? data)
    {
        // Without data the kind stays None, and Show throws for that. Whoever opens this pop-up
        // must pass "help" as Hint or Shuffle.
        var help = RewardType.None;
        data?.TryGet("help", out help);
        Show(help);
        // Started after Show because the loop picks its text by the stored kind.
        Routines.Start(UINoMoreMovesScreenContent.AdCheckRoutine, CheckAd());
    }

    public override void OnPop() => Routines.Kill(UINoMoreMovesScreenContent.AdCheckRoutine);

    public void Show(RewardType help)
    {
        var remote = RemoteConfig.Instance;
        switch (help)
        {
            case RewardType.Shuffle:
                ScreenText.Set(_TitleTxt, "GET_MORE_SHUFFLE");
                ScreenText.Set(_WatchAdTxt, "STORE_SHUFFLES", remote.ShuffleAdRewardQuantity);
                ShowIcon("icon_shuffle");
                break;
            case RewardType.Hint:
                ScreenText.Set(_TitleTxt, "GET_MORE_TITLE");
                ScreenText.Set(_WatchAdTxt, "STORE_HINTS", remote.HintAdRewardQuantity);
                ShowIcon("icon_hint");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(help), help, "The offer is for hints or shuffles.");
        }
        _RewardType = help;
        // Having exactly the price is enough. Without a store the balance counts as 0.
        _UseCoins?.SetActive(((_Store ?? GameStore.Instance)?.GameData.CurrentCoins ?? 0) >= remote.HelpCoinValue);
        ScreenText.Set(_UseCoinsTxt, "USE_COINS", remote.HelpCoinValue);
    }

    private void ShowIcon(string sprite)
    {
        if (_HelpIcon is not null)
            _HelpIcon.Sprite = UISkin.Sprite(sprite);
    }

    public void UseCoins()
    {
        // Show decided once whether the coins option is visible, so the balance is tested again at
        // the tap, before anything is given or taken.
        if (((_Store ?? GameStore.Instance)?.GameData.CurrentCoins ?? 0) < RemoteConfig.Instance.HelpCoinValue)
            return;
        Grant(withCoins: true, CoinsUseDelay);
        Instance.LogButtonClick(BUTTON.NO_HELP_COINS);
    }

    public void WatchAd()
    {
        ClickSound.Play();
        // Nothing is given at the tap itself: the achievement, the log entry and the help come
        // from the callback, when ShowRewardedAD invokes it.
        Utilities.ShowRewardedAD("no_more_helps", () =>
        {
            Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
            Instance.LogShowRewarded(REWARD_ORIGIN.GAME_HELP);
            Grant(withCoins: false, AdUseDelay);
        });
    }

    public void BuyPack()
    {
        ScreenMoves.OpenStoreOverGame();
        Instance.LogButtonClick(BUTTON.NO_HELP_BUY_PACK);
    }

    /// <summary>Gives the help, takes the coins when paid with them, plays the won effect, closes, and uses one of the help a moment later.</summary>
    private void Grant(bool withCoins, float useDelay)
    {
        var remote = RemoteConfig.Instance;
        // Copied to a local because the delayed action at the end runs after this method has
        // returned, and it must use the kind that was granted here.
        var help = _RewardType;
        // Coins and video give the same quantity, the one configured for the ad reward; anything
        // other than Hint is handled as a shuffle.
        var amount = help == RewardType.Hint ? remote.HintAdRewardQuantity : remote.ShuffleAdRewardQuantity;
        Dispatcher.Dispatch(new UsedPremium { PremiumType = help, RewardedAmount = amount, PrevAmount = 0 });
        // Spending is sent as a negative reward: a price of 50 goes out as -50.
        if (withCoins)
            Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = -remote.HelpCoinValue, PrevAmount = 0 });
        var manager = UIManager.Instance;
        manager.PlayWinHelpAnimation(help);
        manager.QueuePop(null, isBack: true);
        // The pop-up is closing, so the use waits on the global clock rather than on this content.
        Routines.Invoke(() => Dispatcher.Dispatch(help == RewardType.Hint ? new UseHint() : new UseShuffle()), useDelay);
    }

    /// <summary>
    /// Has no end of its own and relies on OnPop killing the routine. It rewrites the video text at
    /// every pass, so it also replaces the text that Show set.
    /// </summary>
    private IEnumerator CheckAd()
    {
        while (true)
        {
            var available = RewardedAdButton.IsAvailable();
            if (_AdBtn is not null)
                _AdBtn.Interactable = available;
            if (available)
                ScreenText.Set(_WatchAdTxt, _RewardType == RewardType.Hint ? "STORE_HINTS" : "STORE_SHUFFLES",
                    _RewardType == RewardType.Hint ? RemoteConfig.Instance.HintAdRewardQuantity : RemoteConfig.Instance.ShuffleAdRewardQuantity);
            else
                ScreenText.Set(_WatchAdTxt, "END_SCREEN_NO_AD_AVAILABLE");
            yield return Wait.Seconds(1f);
        }
    }
}
