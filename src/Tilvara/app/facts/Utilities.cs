using System.Globalization;
using Engine;
using Palvex.Ads;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>Operations several screens share: the win milestones after a game, the rewarded-ad wrapper and the counter animation.</summary>
public static class Utilities
{
    /// <summary>The win counts that send an attribution milestone.</summary>
    public static readonly IReadOnlyList<int> WinMilestones = new[]
    {
        5, 7, 10, 12, 15, 17, 20, 25, 30, 35, 40, 45, 50, 60, 70, 80, 90, 100, 150, 200, 250, 300, 350, 400, 450, 500,
        600, 700, 800, 900, 1000, 1200, 1400, 1600, 1800, 2000,
    };

    /// <summary>
    /// After a won game, by the total wins: the attribution milestone (and at 10 wins the give pop-up flag), the
    /// notification permission, the rating screen and the in-app review, each at its own win count.
    /// </summary>
    public static void CheckAppRaterOrPermissions()
    {
        int wins = Players.TotalWins;
        RemoteConfig remote = RemoteConfig.Instance;
        bool userLoaded = UserManager.HasInstance && UserManager.Instance.UserData is not null;
        if (WinMilestones.Contains(wins))
        {
            Quenloft.AdjustManager.LogEvent(Enum.Parse<Quenloft.AdjustEventDef.EVENT_ID>($"COMPLETE_{wins}_GAMES"));
            if (wins == 10 && userLoaded)
                UserManager.Instance.SetShouldOpenGivePopUp(true);
        }
        if (wins == remote.WinsToShowNotificationPerm)
        {
            if (FirebaseHandler.Instance is { } push)
            {
                push.AskForPermission();
                push.SetupMessaging();
            }
            if (userLoaded)
                UserManager.Instance.SetSeenPush();
        }
        Log.Error($"I have {wins} wins and and remote config {remote.AppRateWinsNeeded} wins to open ");
        if (wins == remote.AppRateWinsNeeded)
            UIManager.Instance.QueuePush(ScreenIDs.AppRater, null, Constants.Screens.AppRater);
        if (remote.InAppReview is not { Count: > 0 })
            remote.SetInAppReview();
        if (remote.InAppReview?.Contains(wins) == true)
            InAppReviewHelper.StartReview();
    }

    /// <summary>
    /// Shows a rewarded ad for the placement <paramref name="origin"/>: the consent form first when the ad needs it
    /// (the reward follows when personalised ads are allowed), else the ready ad, whose reward and close both give
    /// the reward and count the ad. A rewarded-ad milestone is sent once, when the count reaches it.
    /// </summary>
    public static void ShowRewardedAD(string origin, Action? onReward)
    {
        AdsManager? ads = AdsManager.Instance;
        if (ads is null)
            return;
        if (RemoteConfig.CMPConsent is { enabled: true } && ads.IsConsentRequiredForRewarded())
        {
            ads.ShowPrivacyOptionsForm(origin, (_, allowed) =>
            {
                if (allowed)
                    onReward?.Invoke();
            });
            return;
        }
        if (!ads.HasRewarded())
            return;
        AudioPlayer.Instance.OnAdStart();
        ads.ShowRewarded(() => Rewarded(onReward), () => Rewarded(onReward));
    }

    private static void Rewarded(Action? onReward)
    {
        onReward?.Invoke();
        RewardedManager counters = RewardedManager.Instance;
        counters.IncreaseCounter();
        LogRewardedMilestones(counters.Count, counters.SessionCount);
    }

    /// <summary>The attribution milestones of the rewarded-ad counts just reached.</summary>
    internal static void LogRewardedMilestones(int total, int session)
    {
        switch (total)
        {
            case 20:
                Quenloft.AdjustManager.LogEvent(Quenloft.AdjustEventDef.EVENT_ID.WATCH_20_REWARDS);
                break;
            case 15:
                Quenloft.AdjustManager.LogEvent(Quenloft.AdjustEventDef.EVENT_ID.WATCH_15_REWARDS);
                break;
            case 10:
                Quenloft.AdjustManager.LogEvent(Quenloft.AdjustEventDef.EVENT_ID.WATCH_10_REWARDS);
                break;
        }
        switch (session)
        {
            case 5:
                Quenloft.AdjustManager.LogEvent(Quenloft.AdjustEventDef.EVENT_ID.FIVE_REWARDS_IN_ONE_DAY);
                break;
            case 2:
                Quenloft.AdjustManager.LogEvent(Quenloft.AdjustEventDef.EVENT_ID.TWO_REWARDS_IN_ONE_DAY);
                break;
        }
    }

    /// <summary>Counts a label up from <paramref name="premiumAmount"/> by <paramref name="amount"/> over a second, green while it rises.</summary>
    public static Tween? ChangePremiumValue(int amount, int premiumAmount, Action<string> setText)
    {
        if (amount <= 0)
            return null;
        int value = premiumAmount;
        int end = premiumAmount + amount;
        return Tweens.To(() => value, v =>
            {
                value = v;
                setText(string.Format(CultureInfo.InvariantCulture, "<color=green>{0}</color>", v));
            }, end, 1f)
            .OnComplete(() => setText(string.Format(CultureInfo.InvariantCulture, "{0}", end)));
    }

    /// <summary>The enumeration value of that name.</summary>
    /// <exception cref="ArgumentException">The enumeration has no such name.</exception>
    public static T GetEnumValueByName<T>(string name) where T : struct, Enum => Enum.Parse<T>(name);
}
