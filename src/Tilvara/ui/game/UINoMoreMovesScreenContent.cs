/*
 * Offers the ways on when the board has no open pair. OnPush calls Show, which sets the options
 * from the wallet and the price, and then starts CheckAd, which refreshes the video button each
 * second until OnPop kills it. UseShuffle, UseCoins and WatchAd dispatch a shuffle action and
 * queue the pop-up's closing, WatchAd from inside the ad callback. BuyPack and RestartGame leave
 * through the store and through GameExits, and queue no pop here.
 */
using System.Collections;
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer when no open pair is left: a free shuffle, a shuffle for coins or a video, the store, or a restart.</summary>
public sealed class UINoMoreMovesScreenContent : AUIWindowContent
{
    /// <summary>
    /// The pop-up that offers more hints or shuffles runs its own check under this same name, so a
    /// change here reaches both.
    /// </summary>
    public const string AdCheckRoutine = "CheckAd";

    public Label? _WatchAdTxt;
    public Button? _AdBtn;
    public Label? _UseCoinsTxt;
    public GameObject? _UseCoins;
    public GameObject? _UseShuffle;

    public override void OnPush(UIScreen.Data? data)
    {
        Show();
        Routines.Start(AdCheckRoutine, CheckAd());
    }

    public override void OnPop() => Routines.Kill(AdCheckRoutine);

    public void Show()
    {
        // With no ads manager the video counts as unavailable, and the button starts disabled
        // until a later check says otherwise.
        var ready = AdsManager.Instance?.HasRewarded() ?? false;
        SetAdButton(ready);
        var wallet = (_Store ?? GameStore.Instance)?.GameData;
        var price = RemoteConfig.Instance.HelpCoinValue;
        var shuffles = wallet?.CurrentShuffles ?? 0;
        // The free shuffle and the coins option exclude each other. With 2 shuffles the free one
        // shows whatever the balance; with none and 50 coins at a price of 50 the coins option
        // shows; with none and 49 coins both are hidden.
        _UseShuffle?.SetActive(shuffles > 0);
        _UseCoins?.SetActive(shuffles == 0 && (wallet?.CurrentCoins ?? 0) >= price);
        ScreenText.Set(_UseCoinsTxt, "USE_COINS", price);
    }

    public void UseShuffle()
    {
        Dispatcher.Dispatch(new UseShuffle());
        UIManager.Instance.QueuePop(null, isBack: true);
        Instance.LogButtonClick(BUTTON.NO_MOVES_WITH_SHUFFLE);
    }

    public void UseCoins()
    {
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = -RemoteConfig.Instance.HelpCoinValue, PrevAmount = 0 });
        // A shuffle paid with coins uses the same action as one earned by a video, not the
        // UseShuffle action sent for a shuffle the player owns.
        Dispatcher.Dispatch(new UseShuffleWithAd());
        UIManager.Instance.QueuePop(null, isBack: true);
        Instance.LogButtonClick(BUTTON.NO_MOVES_WITH_COINS);
    }

    public void WatchAd()
    {
        ClickSound.Play();
        // The shuffle and the closing happen in the callback, so the pop-up stays open until
        // ShowRewardedAD invokes it.
        Utilities.ShowRewardedAD("no_more_moves", () =>
        {
            Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
            AudioPlayer.Instance.OnAdFinished();
            Dispatcher.Dispatch(new UseShuffleWithAd());
            UIManager.Instance.QueuePop(null, isBack: true);
        });
    }

    public void BuyPack()
    {
        ScreenMoves.OpenStoreOverGame();
        Instance.LogButtonClick(BUTTON.NO_MOVES_BUY_PACK);
    }

    public void RestartGame()
    {
        Instance.LogButtonClick(BUTTON.NO_MOVES_RESTART);
        ClickSound.Play();
        GameExits.Restart();
    }

    private IEnumerator CheckAd()
    {
        while (true)
        {
            SetAdButton(RewardedAdButton.IsAvailable());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Sets the button and its text together, so a disabled button comes with the text saying that
    /// no ad is available.
    /// </summary>
    private void SetAdButton(bool available)
    {
        if (_AdBtn is not null)
            _AdBtn.Interactable = available;
        ScreenText.Set(_WatchAdTxt, available ? "USE_SHUFFLE" : "END_SCREEN_NO_AD_AVAILABLE");
    }
}
