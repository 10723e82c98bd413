using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.PlayGameServices;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The coin store: the player's coins, the game's version, and coins for watching a rewarded video, an offer
/// checked again every second so that it opens as soon as a video is ready.
/// </summary>
public sealed class UIStoreScreenContent : AUIWindowContent
{
    public const string CheckAdRoutine = "CheckAd";
    public const string AdOrigin = "store_ad";

    public Label? _CoinsTxt;
    public List<StoreValue> _StoreValues = new();
    public GameObject? _WatchAd;
    public Label? _WatchTxt;
    public Button? _AdBtn;
    public Label? _Version;

    public override void OnPush(UIScreen.Data? data) => Show();

    public void Show()
    {
        ScreenText.SetLiteral(_CoinsTxt, ((_Store ?? GameStore.Instance)?.GameData.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        ScreenText.SetLiteral(_Version, AppInfo.Version);
        ScreenText.Set(_WatchTxt, "ENDSCREEN_WATCHAD", RemoteConfig.Instance.WatchAd);
        RefreshStoreValues();
        Routines.Start(CheckAdRoutine, CheckWatchAd());
    }

    /// <summary>The video offer's amount, and its text by whether a video is ready.</summary>
    public void RefreshStoreValues()
    {
        var coins = RemoteConfig.Instance.WatchAd;
        if (_StoreValues.Count > 0 && _StoreValues[0].AmountText.Count > 0)
            ScreenText.Set(_StoreValues[0].AmountText[0], "ADS_COINS_TEXT", coins);
        if (Palvex.Ads.AdsManager.Instance?.HasRewarded() ?? false)
            ScreenText.Set(_WatchTxt, "ENDSCREEN_WATCHAD", coins);
        else
            ScreenText.Set(_WatchTxt, "END_SCREEN_NO_AD_AVAILABLE");
    }

    public override void OnPop() => Routines.Kill(CheckAdRoutine);

    public void OnBack() => ScreenMoves.Back();

    /// <summary>The video offer's button: a watched video, or one closed early, pays its coins.</summary>
    public void WatchAd() => Utilities.ShowRewardedAD(AdOrigin, OnAdReward);

    internal void OnAdReward()
    {
        Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
        Instance.LogShowRewarded(REWARD_ORIGIN.STORE);
        AudioPlayer.Instance.OnAdFinished();
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = RemoteConfig.Instance.WatchAd, PrevAmount = 0 });
    }

    private IEnumerator CheckWatchAd()
    {
        while (!IsDestroyed)
        {
            var available = RewardedAdButton.IsAvailable();
            if (available)
                ScreenText.Set(_WatchTxt, "ENDSCREEN_WATCHAD", RemoteConfig.Instance.WatchAd);
            else
                ScreenText.Set(_WatchTxt, "END_SCREEN_NO_AD_AVAILABLE");
            if (_AdBtn is not null)
                _AdBtn.Interactable = available;
            yield return Wait.Seconds(1f);
        }
    }
}
