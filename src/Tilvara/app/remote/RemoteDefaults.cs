/*
 * Holds the built-in values in two forms that must agree. WriteTo fills a snapshot's fields, for
 * the fallback record and for a first run; ServiceValues gives the same values as text by key,
 * handed to the service before each fetch. The JSON texts, arrays and GetDefault records are
 * shared by both, but plain numbers and flags are typed out in each, so a changed default has to
 * be edited in both methods.
 */
using System.Globalization;
using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>The built-in remote values: what the first run writes into the snapshot, and what the service answers for a key nothing publishes.</summary>
public static class RemoteDefaults
{
    /// <summary>
    /// WriteTo does not parse this text: it sets the same amounts (40 coins, 3 hints, 1 shuffle) as
    /// separate numbers, so change them together.
    /// </summary>
    public const string DailyRewardText =
        "{\"rewards\": [{\"type\": \"coins\", \"value\": 40}, {\"type\": \"hint\", \"value\": 3}, {\"type\": \"shuffle\", \"value\": 1}]}";

    /// <summary>
    /// Mirrored in WriteTo by TutorialRewardCoin 0, TutorialRewardHint 1 and TutorialRewardShuffle
    /// 1.
    /// </summary>
    public const string TutorialRewardText =
        "{\"rewards\": [{\"type\": \"coins\", \"value\": 0}, {\"type\": \"hint\", \"value\": 1}, {\"type\": \"shuffle\", \"value\": 1}]}";

    /// <summary>
    /// The 50 is repeated as WatchAd in WriteTo.
    /// </summary>
    public const string StoreText = "{\"store\": [{\"type\": \"watchAd\", \"value\": [50], \"isPromotion\": false}]}";

    /// <summary>
    /// Flags are written as 1 here but as true in the snapshot: showGoal 1 goes with ShowGoal =
    /// true. The tile, background and music numbers are likewise repeated in WriteTo.
    /// </summary>
    public const string GeneralSettingsText =
        "{\"settings\": [{\"type\": \"defaultTiles\", \"value\": 7}, {\"type\": \"defaultBG\", \"value\": 0}, " +
        "{\"type\": \"showGoal\", \"value\": 1}, {\"type\": \"showAnimations\", \"value\": 1}, " +
        "{\"type\": \"musicID\", \"value\": 0, \"comment\": \"0-Oriental;1-Zen;2-Mystery;3-Off\"}]}";

    /// <summary>
    /// Serves both as the saved text and as the service's default, the two sources
    /// ParseEndScreenRewardBtn reads.
    /// </summary>
    public const string EndScreenRewardBtnText = "{\"endScreen\": [{\"type\": \"sum\", \"value\": 50}, {\"type\": \"multiplier\", \"value\": 0}]}";

    /// <summary>
    /// WriteTo repeats two of these values: ask_on_startup as IDFA_ShouldShowOnStartup and
    /// games_played (14) as IDFA_WinsToShow.
    /// </summary>
    public const string IdfaText = "{\"ask_on_startup\": false, \"availability_conditions\": {\"session\": 0, \"games_played\": 14}, \"show_popup_first\": false}";

    /// <summary>
    /// WriteTo stores this text but takes the parsed rows from RC_DailyChallengeRewards.GetDefault,
    /// so a change here must be made there too.
    /// </summary>
    public const string DailyChallengeRewardsText =
        "{\"dailychallengerewards\": [{\"value\": [5, 3]}, {\"value\": [10, 5]}, {\"value\": [20, 10, 200]}]}";

    /// <summary>
    /// Position decides the meaning: a three-star win reads index 2 and gets 20 coins, two stars
    /// get 10, anything else 5. The array must keep three entries.
    /// </summary>
    public static readonly int[] WinningValues = { 5, 10, 20 };

    /// <summary>
    /// ServiceValues joins these into "50;100;200", the form that StringToIntArray splits again.
    /// </summary>
    public static readonly int[] InAppReview = { 50, 100, 200 };

    /// <summary>The built-in ad cascade.</summary>
    public static AdCascade AdCascade() => new()
    {
        InterstitialDelaySec = 30,
        RewardedRequestDelaySec = 30,
        AppOpenRequestDelaySec = 3600,
        Banners = "admob_premium,admob",
        Interstitials = "admob_premium,admob",
        Rewarded = "admob_premium,admob",
        AppOpenAds = "admob",
    };

    /// <summary>Writes every built-in value into <paramref name="data"/>.</summary>
    public static void WriteTo(RemoteConfigData data)
    {
        // From here on, each literal has a twin in ServiceValues, such as 14 here and I(14) there.
        // If they drift apart, a refresh with nothing published changes the first-run value.
        data.WinsToShowNotificationPerm = 14;
        data.MinWinsToShowInterstitial = 15;
        data.HintAdRewardQuantity = 2;
        data.ShuffleAdRewardQuantity = 1;
        data.AppRateWinsNeeded = 13;
        data.InitialHints = 2;
        data.InitialShuffles = 1;
        data.InitialCoins = 50;
        data.UnlockCategory = 1000;
        data.MatchesToShowEncouragement = 10;
        data.UnlockTiles = 0;
        data.UnlockBackgrounds = 0;
        data.AutoOpenDailyReward = false;
        data.MissMatchAnimation = false;
        // Stored as text because GetAdCascade parses it at each call.
        data.AdsCascade = Json.ToJson(AdCascade());
        data.DailyRewardValues = DailyRewardText;
        data.DailyRewardHints = 3;
        data.DailyRewardShuffles = 1;
        data.DailyRewardCoins = 40;
        data.StoreInfo = StoreText;
        data.WatchAd = 50;
        data.TutorialRewardValues = TutorialRewardText;
        data.TutorialRewardHint = 1;
        data.TutorialRewardShuffle = 1;
        data.TutorialRewardCoin = 0;
        // The raw text stays empty although the list below is filled: this key has no service
        // default, so the built-in amounts reach the snapshot only through that list.
        data.WinningAmount = "";
        // ToList makes a copy, so later edits to the snapshot's list cannot alter the shared
        // static array.
        data.WinningValues = WinningValues.ToList();
        data.StarsToLetRateApp = 5;
        data.HelpCoinValue = 50;
        data.StampPercentage = 100;
        data.InAppReview = InAppReview.ToList();
        data.ThreeStarsMedianMultiplier = 90;
        data.TwoStarsMedianMultiplier = 120;
        data.InviteFriendCoins = 50;
        data.GeneralSettings = GeneralSettingsText;
        data.DefaultTile = 7;
        data.DefaultBG = 0;
        data.ShowGoal = true;
        data.ShowAnimations = true;
        data.DefaultMusicID = 0;
        // Has no entry in GeneralSettingsText, unlike the tile, background and music defaults
        // around it.
        data.DefaultTileAnimationID = 0;
        data.OpenTutorialOnStart = false;
        data.EndScreenRewardBtn = EndScreenRewardBtnText;
        data.IDFA = IdfaText;
        data.IDFA_ShouldShowOnStartup = false;
        data.IDFA_WinsToShow = 14;
        data._CalendarRewards = null;
        data.DailyChallengeRewards = DailyChallengeRewardsText;
        // Copies each row as well as the outer list, so the snapshot owns all of its lists.
        data.DailyChallengeReward = RC_DailyChallengeRewards.GetDefault().dailychallengerewards.Select(r => r.value.ToList()).ToList();
        data.DailyGoalRewards = RC_DailyGoalRewards.GetDefault();
        data.BackGroundsPrices = RC_BackGroundsPrices.GetDefault();
        data.TilesPrices = RC_TilesPrices.GetDefault();
        data.CategoriesPrices = RC_CategoriesPrices.GetDefault();
        // With no record held, OnBeforeSerialize saves _HasPush as false and loading brings back
        // null rather than a zeroed reminder.
        data._Push = null;
        data._Ads = RC_Ads.GetDefault();
        data._AppOpenAdSettings = RC_OpenAds.GetDefault();
        data._GoogleSignIn = RC_GoogleSignIn.GetDefault();
        data._AppHarbr = RC_AppHarbr.GetDefault();
        data._CMPConsent = RC_CMPConsent.GetDefault();
        data._DailyGoalSettings = RC_DailyGoalSettings.GetDefault();
        data._CompetitiveMode = RC_CompetitiveMode.GetDefault();
        data._AdjustCampaigns = RC_AdjustCampaigns.GetDefault();
        data.TimesToShowStamp = 3;
        data.UseOldRewardButton = false;
        // Calling this on a record in use would wipe the stored campaign. _Initialized is left
        // alone here; Initialize sets it once this method has returned.
        data._AdjustCampaign = "";
    }

    /// <summary>
    /// The value of every key that has a built-in default, as the service's in-app defaults: a refresh with nothing
    /// published copies exactly the first-run values. Keys without a default ("jWinningCoins", "local_push") are absent.
    /// </summary>
    public static Dictionary<string, string> ServiceValues()
    {
        // The invariant culture keeps the text the same whatever the device's language, matching
        // how StringToIntArray reads numbers.
        static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
        // Spelled out in lower case because bool.ToString would give "True" and "False".
        static string B(bool value) => value ? "true" : "false";
        // Ordinal comparison makes keys case-sensitive. The indexer form lets a repeated key
        // silently replace the earlier value instead of throwing.
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [RemoteKeys.WinsToShowNotificationPerm] = I(14),
            [RemoteKeys.MinWinsToShowInterstitial] = I(15),
            [RemoteKeys.HintAdRewardQuantity] = I(2),
            [RemoteKeys.ShuffleAdRewardQuantity] = I(1),
            [RemoteKeys.AppRateWinsNeeded] = I(13),
            [RemoteKeys.InitialHints] = I(2),
            [RemoteKeys.InitialShuffles] = I(1),
            [RemoteKeys.InitialCoins] = I(50),
            [RemoteKeys.UnlockCategory] = I(1000),
            [RemoteKeys.MatchesToShowEncouragement] = I(10),
            [RemoteKeys.UnlockTiles] = I(0),
            [RemoteKeys.UnlockBackgrounds] = I(0),
            [RemoteKeys.AutoOpenDailyReward] = B(false),
            [RemoteKeys.MissMatchAnimation] = B(false),
            [RemoteKeys.AdsCascade] = Json.ToJson(AdCascade()),
            [RemoteKeys.DailyRewardValue] = DailyRewardText,
            [RemoteKeys.StoreInfo] = StoreText,
            [RemoteKeys.TutorialRewards] = TutorialRewardText,
            [RemoteKeys.StarsToLetRateApp] = I(5),
            [RemoteKeys.HelpCoinValue] = I(50),
            [RemoteKeys.StampPercent] = I(100),
            [RemoteKeys.InAppReview] = string.Join(";", InAppReview),
            [RemoteKeys.ThreeStarsMedianMult] = I(90),
            [RemoteKeys.TwoStarsMedianMult] = I(120),
            [RemoteKeys.InviteFriendsCoins] = I(50),
            [RemoteKeys.GeneralSettings] = GeneralSettingsText,
            [RemoteKeys.EndScreenRewardBtn] = EndScreenRewardBtnText,
            [RemoteKeys.IDFA] = IdfaText,
            [RemoteKeys.DailyChallengeRewards] = DailyChallengeRewardsText,
            [RemoteKeys.DailyGoalRewards] = Json.ToJson(RC_DailyGoalRewards.GetDefault()),
            [RemoteKeys.UnlockBackgroundsPrices] = Json.ToJson(RC_BackGroundsPrices.GetDefault()),
            [RemoteKeys.UnlockTilesPrices] = Json.ToJson(RC_TilesPrices.GetDefault()),
            [RemoteKeys.UnlockCategoriesPrices] = Json.ToJson(RC_CategoriesPrices.GetDefault()),
            [RemoteKeys.Ads] = Json.ToJson(RC_Ads.GetDefault()),
            [RemoteKeys.AppOpenAdSettings] = Json.ToJson(RC_OpenAds.GetDefault()),
            [RemoteKeys.GooglePlayPopUpInfo] = Json.ToJson(RC_GoogleSignIn.GetDefault()),
            [RemoteKeys.AppHarbr] = Json.ToJson(RC_AppHarbr.GetDefault()),
            [RemoteKeys.CmpConsent] = Json.ToJson(RC_CMPConsent.GetDefault()),
            [RemoteKeys.DailyGoalSettings] = Json.ToJson(RC_DailyGoalSettings.GetDefault()),
            [RemoteKeys.CompetitiveMode] = Json.ToJson(RC_CompetitiveMode.GetDefault()),
            [RemoteKeys.AdjustCampaigns] = Json.ToJson(RC_AdjustCampaigns.GetDefault()),
            [RemoteKeys.TimesToShowStamp] = I(3),
            [RemoteKeys.UseOldRewardButton] = B(false),
        };
    }
}
