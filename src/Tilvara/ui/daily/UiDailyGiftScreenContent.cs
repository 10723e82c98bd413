/*
 * Runs the daily gift from the pick of a card to the credit of its reward. OnPush clears the state
 * of an earlier opening and starts a routine that keeps the video button up to date.
 * OnPieceClicked draws the reward and, after a delay, Reveal brings the buttons. AwardPremium and
 * RewardedAward both end in Close, which dispatches the reward and queues the way out;
 * _CardClicked and _Closing together decide, through CanClose, whether that may still happen.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Sdk;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The daily gift: face-down cards, one of which the player picks; it reveals hints, shuffles or coins (3 in 7,
/// 3 in 7 and 1 in 7), which the player collects once or doubles with a rewarded video. Collecting marks the day's
/// gift as taken, credits the reward and closes the screen.
/// </summary>
public sealed class UiDailyGiftScreenContent : AUIWindowContent
{
    public const string WatchAdRoutine = "WatchAd";
    public const string AdOrigin = "daily_gift";
    public const float RevealSeconds = 2f;

    public RewardCardDict _Cards = new();
    public GameObject? _ButtonsContainer;
    public Label? _EarnTxt;
    public Label? _HintsTxt;
    public Label? _ShuffleTxt;
    public Label? _CoinsTxt;
    public Animator? _CardAnimator;
    public Label? _WatchAdTxt;
    public Button? _AdBtn;
    public GameObject? _CloseBtn;
    public List<AudioClip> _WinSounds = new();
    public AudioSource? _Source;

    /// <summary>
    /// True from the pick until Close has finished its waits; blocks a second pick and is needed
    /// for collecting.
    /// </summary>
    private bool _CardClicked;
    private int _Quantity;
    private int _CardIndex = -1;
    private RewardCard? _Card;
    /// <summary>
    /// The triggers of the drawn kind on the picked card. Null when the card has none for it, in
    /// which case the reward is still given but no trigger is fired.
    /// </summary>
    private RewardCardState? _CardState;
    private RewardType _RewardType;
    /// <summary>
    /// Set when Close begins and cleared by the next OnPush, so it still refuses a collect after
    /// Close has reset _CardClicked.
    /// </summary>
    private bool _Closing;

    internal RewardType Reward => _RewardType;

    internal int Quantity => _Quantity;

    internal int CardIndex => _CardIndex;

    /// <summary>The kind a draw of 0 to 6 reveals: 0 to 2 hints, 3 to 5 shuffles, 6 coins.</summary>
    public static RewardType KindOf(int draw) => draw switch
    {
        <= 2 => RewardType.Hint,
        <= 5 => RewardType.Shuffle,
        _ => RewardType.Coins,
    };

    public override void OnPush(UIScreen.Data? data)
    {
        _ButtonsContainer?.SetActive(false);
        _RewardType = RewardType.None;
        ScreenText.SetLiteral(_CoinsTxt, Count(RewardType.Coins).ToString(CultureInfo.InvariantCulture));
        ScreenText.SetLiteral(_HintsTxt, Count(RewardType.Hint).ToString(CultureInfo.InvariantCulture));
        ScreenText.SetLiteral(_ShuffleTxt, Count(RewardType.Shuffle).ToString(CultureInfo.InvariantCulture));
        _CardClicked = false;
        _Closing = false;
        _Card = null;
        _CardState = null;
        _CardIndex = -1;
        Show();
        _CloseBtn?.SetActive(true);
    }

    public void Show()
    {
        // The button is also drawn straight away from AdsManager, while the routine goes on to ask
        // RewardedAdButton once a second.
        Routines.Start(WatchAdRoutine, WatchAd());
        DrawAdButton(Palvex.Ads.AdsManager.Instance?.HasRewarded() ?? false);
    }

    public override void OnPop() => Routines.Kill(WatchAdRoutine);

    /// <summary>A card is picked: it reveals a random reward, and the buttons come two seconds later. Only the first pick counts.</summary>
    public void OnPieceClicked(int cardIndex)
    {
        // An unknown card index returns before the flag is set, so the player can still pick a
        // card.
        if (_CardClicked || !_Cards.TryGetValue(cardIndex, out var card))
            return;
        _CardClicked = true;
        _CardIndex = cardIndex;
        _Card = card;
        // After the pick the close button is gone, which leaves the collect buttons as the way on.
        _CloseBtn?.SetActive(false);

        var remote = RemoteConfig.Instance;
        _RewardType = KindOf(Rand.Range(0, 7));
        // The number is the key into the card's States: a draw of 4 is a shuffle, so state 1
        // supplies the triggers.
        var (amount, key, state, log) = _RewardType switch
        {
            RewardType.Hint => (remote.DailyRewardHints, "MSG_WON_HINT", 0, "Award {0} hints"),
            RewardType.Shuffle => (remote.DailyRewardShuffles, "MSG_WON_SHUFFLE", 1, "Award {0} shuffles"),
            _ => (remote.DailyRewardCoins, "MSG_WON_COIN", 2, "Award {0} coins"),
        };
        Log.Error(string.Format(CultureInfo.InvariantCulture, log, amount));
        _Quantity = amount;
        card.States.TryGetValue(state, out _CardState);
        // Shows the count held before the award, as the reward is not credited until Close.
        ScreenText.SetLiteral(CountLabel(_RewardType), Count(_RewardType).ToString(CultureInfo.InvariantCulture));
        ScreenText.Set(_EarnTxt, key, amount);
        if (_CardState is { OnCmd.Length: > 0 })
            _CardAnimator?.SetTrigger(_CardState.OnCmd);
        this.DelayedInvoke(Reveal, RevealSeconds);
    }

    /// <summary>The collect button.</summary>
    public void AwardPremium()
    {
        if (!CanClose())
            return;
        SdkServices.Current.Analytics.LogEvent("DAILY_REWARD", new Dictionary<string, object> { ["COLLECT"] = "NORMAL" });
        StartRoutine(Close(false));
    }

    /// <summary>The double button: a rewarded video, and then the doubled reward.</summary>
    public void RewardedAward()
    {
        if (!CanClose())
            return;
        // The callback comes later, so CanClose is asked again: the plain collect may have been
        // used meanwhile. _Closing is not set when the video starts, so a video that reports no
        // reward leaves the gift collectable.
        Utilities.ShowRewardedAD(AdOrigin, () =>
        {
            if (!CanClose())
                return;
            Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
            Instance.LogShowRewarded(REWARD_ORIGIN.DAILY_REWARD);
            SdkServices.Current.Analytics.LogEvent("DAILY_REWARD", new Dictionary<string, object> { ["COLLECT"] = "REWARDED" });
            AudioPlayer.Instance.OnAdFinished();
            StartRoutine(Close(true));
        });
    }

    // Collecting is possible once a card is picked, and only once.
    private bool CanClose() => _CardClicked && !_Closing && !IsDestroyed;

    private IEnumerator Close(bool rewarded)
    {
        // Set as the routine's first step, so that from here on CanClose refuses both buttons and
        // a late video reward.
        _Closing = true;
        _ButtonsContainer?.SetActive(false);
        if (_CardState is { OffCmd.Length: > 0 })
            _CardAnimator?.SetTrigger(_CardState.OffCmd);
        UserManager.Instance.SetCollectedDaily();
        // Read before the dispatch that credits the reward, so the label can count from the old
        // value. With 4 hints held and 3 won and doubled, before is 4 and amount is 6.
        var before = Count(_RewardType);
        var amount = rewarded ? _Quantity * 2 : _Quantity;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Awarding {0} with quantity {1}", _RewardType, amount));
        Dispatcher.Dispatch(new UsedPremium { PremiumType = _RewardType, RewardedAmount = amount, PrevAmount = 0 });
        yield return Wait.Seconds(0.2f);

        // The "or" belongs to the pattern and binds tighter than "&&", so the amount is tested for
        // hints and shuffles alike. Coins are not counted up here.
        if (_RewardType is RewardType.Hint or RewardType.Shuffle && amount > 0)
            UICoinsRenderer.CountUp(CountLabel(_RewardType), amount, before, 1f);
        // Leaves the one-second count-up time to finish before the screen goes.
        yield return Wait.Seconds(1.4f);

        _CardClicked = false;
        _Card = null;
        _CardState = null;
        _CardIndex = -1;
        yield return null;
        UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
        _RewardType = RewardType.None;
    }

    private void Reveal()
    {
        // One draw picks both the jingle and the win sound of the same index. The clip is skipped
        // when sound is off, the list is too short or there is no source.
        var i = Rand.Range(0, 2);
        AudioPlayer.Instance.PerformJob(AudioJob.Play(i == 0 ? AudioType.Win_Push1 : AudioType.Win_Push2));
        if (GameStore.Instance?.ConfigData.Sound == true && i < _WinSounds.Count && _Source is not null)
            _Source.PlayOneShot(_WinSounds[i]);
        // Collecting may have begun during the reveal delay, and the buttons must not come back
        // then.
        if (!_Closing)
            _ButtonsContainer?.SetActive(true);
    }

    /// <summary>
    /// Ends when the content is destroyed or when OnPop kills the routine by its name.
    /// </summary>
    private IEnumerator WatchAd()
    {
        while (!IsDestroyed)
        {
            DrawAdButton(RewardedAdButton.IsAvailable());
            yield return Wait.Seconds(1f);
        }
    }

    private void DrawAdButton(bool usable)
    {
        if (_AdBtn is not null)
            _AdBtn.Interactable = usable;
        ScreenText.Set(_WatchAdTxt, usable ? "BUTTON_CLAIM2X" : "END_SCREEN_NO_AD_AVAILABLE");
    }

    private Label? CountLabel(RewardType type) => type switch
    {
        RewardType.Hint => _HintsTxt,
        RewardType.Shuffle => _ShuffleTxt,
        RewardType.Coins => _CoinsTxt,
        _ => null,
    };

    /// <summary>
    /// Without a store, or for the kind None, the count is 0.
    /// </summary>
    private static int Count(RewardType type)
    {
        var wallet = GameStore.Instance?.GameData;
        return type switch
        {
            RewardType.Hint => wallet?.CurrentHints ?? 0,
            RewardType.Shuffle => wallet?.CurrentShuffles ?? 0,
            RewardType.Coins => wallet?.CurrentCoins ?? 0,
            _ => 0,
        };
    }
}
