/*
 * Draws the day's goals from the saved state in GameStore and the rewards in RemoteConfig, and
 * starts the goal that is open. OnPush and the time-attack switch go through Show, which redraws
 * everything; OnRefresh redraws the rows and counts the coins up. Both end in SetDailyGoalData
 * followed by StartCountdown, whose routine writes the waiting time into the play button's label
 * once the goals are all won. OnPop stops that routine.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The ladder of the day's five goals: each goal's reward, which are won, the one to play next with its play button,
/// the time-attack switch that doubles the rewards and puts the goals against the clock, and, once all five are won,
/// the time left until the next day's goals.
/// </summary>
/// <remarks>The countdown belongs to the screen: it ends when the screen closes, so every opening counts down anew.</remarks>
public sealed class UIDailyGoalScreenContent : AUIWindowContent
{
    private static readonly int s_On = Animator.StringToHash("Toggle_ON");

    public Label? _CoinsTxt;
    public List<DailyGoal> _DailyGoal = new();
    public Button? _PlayBtn;
    public List<Sprite?> _Icons = new();
    public Animator? _TimeAttackToggle;

    /// <summary>The switch's picture, drawn from "Toggle_ON".</summary>
    public Image? _ToggleImage;
    public Sprite? _ToggleOn;
    public Sprite? _ToggleOff;

    /// <summary>
    /// The coin count that Show last drew, from which OnRefresh counts up.
    /// </summary>
    private int _Coins;
    private int _PlayIndex;
    private Routine? _Countdown;

    /// <summary>The goal the play button starts.</summary>
    internal int PlayIndex => _PlayIndex;

    internal bool IsCountingDown => _Countdown is { IsDone: false };

    private Label? PlayLabel => _PlayBtn?.GetComponentInChildren<Label>();

    private static ConfigData? Settings => GameStore.Instance?.ConfigData;

    public override void OnPush(UIScreen.Data? data)
    {
        Show();
        ShowToggle(Settings?.TimeAttack ?? false);
    }

    public override void OnRefresh()
    {
        ShowToggle(Settings?.TimeAttack ?? false);
        var coins = GameStore.Instance?.GameData.CurrentCoins ?? 0;
        // A gain is counted up and anything else leaves the label alone: with 100 drawn and 150 in
        // the store, 50 are counted on from 100.
        if (coins > _Coins)
            Utilities.ChangePremiumValue(coins - _Coins, _Coins, text => ScreenText.SetLiteral(_CoinsTxt, text));
        SetDailyGoalData();
        StartCountdown();
    }

    public override void OnPop()
    {
        _Countdown?.Stop();
        _Countdown = null;
    }

    public void Show()
    {
        // The flag is set before the message is queued, so a later Show, such as the one after a
        // tap on the switch, does not queue it again.
        if (UserManager.HasInstance && !UserManager.Instance.HasSeenPlayerType)
        {
            UserManager.Instance.SetHasSeenPlayerType();
            var data = new UIScreen.Data(1);
            data.Add("messageType", GeneralMessageType.UserType);
            UIManager.Instance.QueuePush(ScreenIDs.GeneralMessage, data, "GeneralMessage");
        }
        _Coins = GameStore.Instance?.GameData.CurrentCoins ?? 0;
        ScreenText.SetLiteral(_CoinsTxt, _Coins.ToString(CultureInfo.InvariantCulture));
        if (UserManager.HasInstance)
            UserManager.Instance.SetDailyClicked();
        AnalyticsManager.LogScreen("daily_goal");
        SetDailyGoalData();
        StartCountdown();
    }

    /// <summary>Starts a new day's goals when the saved day has passed, and draws the rows and the play button.</summary>
    public void SetDailyGoalData()
    {
        if (GameStore.Instance?.DailyGoalData is not { } goals)
            return;
        // Calendar dates are compared, not elapsed hours: goals saved at 23:50 are out of date at
        // 00:00. The reset must come before the loop, which reads the states it changes.
        if (Clock.Now.Date > new DateTime(goals.LastDailyTicks).Date)
            goals.ResetDay();
        var rewards = RemoteConfig.Instance.DailyGoalRewards.DailyGoalRewards;
        var doubled = Settings?.TimeAttack ?? false;
        var won = 0;
        for (var i = 0; i < _DailyGoal.Count; i++)
        {
            var row = _DailyGoal[i];
            // A row without a configured reward passes null, which GoalReward turns into an empty
            // text and no icon.
            var reward = GoalReward.Of(i < rewards.Count ? rewards[i].value : null, doubled);
            row.SetText(reward.Text, reward.Icon >= 0 && reward.Icon < _Icons.Count ? _Icons[reward.Icon] : null, i + 1);
            // Rows beyond the end of the saved states count as locked.
            var state = i < goals.CollectedReward.Length ? goals.CollectedReward[i] : DailyGoalData.Locked;
            switch (state)
            {
                case DailyGoalData.Open:
                    row.SetActive(PlayDailyGoal);
                    _PlayIndex = i;
                    break;
                case DailyGoalData.Won:
                    row.SetWin();
                    won++;
                    break;
                default:
                    row.SetInactive();
                    break;
            }
        }
        // When every goal is won the button is disabled and its label emptied, which leaves the
        // label free for the countdown's text.
        var playable = won < DailyGoalPools.Count;
        if (_PlayBtn is not null)
            _PlayBtn.Interactable = playable;
        if (playable)
            ScreenText.Set(PlayLabel, "DAILY_PLAY");
        else
            ScreenText.SetLiteral(PlayLabel, "");
    }

    /// <summary>Starts the current goal's game; nothing when no goal is open.</summary>
    public void PlayDailyGoal()
    {
        if (GameStore.Instance?.DailyGoalData is not { } goals)
            return;
        // The open goal is looked up afresh in the saved states instead of relying on _PlayIndex,
        // which keeps its last value when no goal is open.
        var index = Array.IndexOf(goals.CollectedReward, DailyGoalData.Open);
        if (index < 0)
            return;
        _PlayIndex = index;
        var rewards = RemoteConfig.Instance.DailyGoalRewards.DailyGoalRewards;
        Dispatcher.Dispatch(new StartDailyGoal
        {
            BoardInfo = AssetBundleProvider.Instance.GetDailyMissionLevel(index),
            Rewards = index < rewards.Count ? rewards[index].value : null,
            IsRestart = false,
        });
        Log.Error(string.Format(CultureInfo.InvariantCulture, "I'm on {0}", index));
    }

    public void OnTimeAttackButtonClicked()
    {
        ClickSound.Play();
        // The new value is dispatched before Show, because Show reads the setting back to decide
        // whether the rewards are doubled.
        var on = !(Settings?.TimeAttack ?? false);
        ShowToggle(on);
        Dispatcher.Dispatch(new ChangeSetting { Setting = SettingType.TimeAttack, Value = on, ID = 0 });
        Show();
    }

    public void OnBack() => ScreenMoves.Back();

    public void OpenStore() => ScreenMoves.OpenStore();

    public void PointEnter() => Log.Error("Enter pointer");

    public void PointExit() => Log.Error("Exit pointer");

    /// <summary>The time left until the next midnight, as "hh:mm:ss".</summary>
    public static string TimeLeft(DateTime now)
    {
        // At 23:59:30 this gives "00:00:30". Exactly at midnight a full day is left, and the use
        // of TotalHours makes that "24:00:00" where Hours would give 00.
        var left = now.Date.AddDays(1) - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void StartCountdown()
    {
        // Show and OnRefresh both come here, so a running countdown is kept rather than joined by
        // a second one.
        if (_Countdown is { IsDone: false })
            return;
        _Countdown = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // The test is repeated every second because the routine also runs while goals are
            // still to be won; until then the label keeps its play text.
            if (GameStore.Instance?.DailyGoalData is { } goals && goals.CollectedReward.Count(s => s == DailyGoalData.Won) >= DailyGoalPools.Count)
                ScreenText.Set(PlayLabel, "DAILY_GOAL_NEXT_TEXT", TimeLeft(Clock.Now));
            yield return Wait.Seconds(1f);
        }
    }

    private void ShowToggle(bool on)
    {
        _TimeAttackToggle?.SetBool(s_On, on);
        if (_ToggleImage is not null)
            _ToggleImage.Sprite = on ? _ToggleOn : _ToggleOff;
    }
}
