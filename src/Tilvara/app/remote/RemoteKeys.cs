/*
 * Names each value towards the configuration service; ServiceValues uses the constants as
 * dictionary keys and ParseEndScreenRewardBtn uses one for a direct lookup. The string must match
 * the published key exactly, including case, while the constant's own name is free to differ.
 * Prefixes only hint at the type: i goes with integers, b with booleans and j with JSON, but
 * several keys carry none.
 */
namespace Quenloft.Tilvara;

/// <summary>The remote-configuration keys.</summary>
public static class RemoteKeys
{
    public const string WinsToShowNotificationPerm = "iWinsToShowNotificationPerm";
    public const string MinWinsToShowInterstitial = "iMinWinsToShowInterstitial";
    public const string HintAdRewardQuantity = "iHintAdRewardQuantity";
    public const string ShuffleAdRewardQuantity = "iShuffleAdRewardQuantity";
    public const string AppRateWinsNeeded = "iAppRateWinsNeeded";
    public const string InitialHints = "iInitialHints";
    public const string InitialShuffles = "iInitialShuffles";
    public const string InitialCoins = "iInitialCoins";
    public const string UnlockCategory = "iUnlockCategory";
    public const string MatchesToShowEncouragement = "iMatchesToShowEncouragement";
    public const string UnlockTiles = "iUnlockTiles";
    public const string UnlockBackgrounds = "iUnlockBackgrounds";
    public const string AutoOpenDailyReward = "bAutoOpenDailyReward";
    public const string MissMatchAnimation = "bMissMatchAnimation";
    /// <summary>
    /// The value is JSON text despite the s prefix.
    /// </summary>
    public const string AdsCascade = "sAdsCascade";
    public const string DailyRewardValue = "jDailyRewardValue";
    public const string StoreInfo = "jStoreInfo";
    public const string TutorialRewards = "jTutorialRewards";
    /// <summary>
    /// Absent from ServiceValues, so with nothing published the service has no built-in text to
    /// answer with.
    /// </summary>
    public const string WinningCoins = "jWinningCoins";
    public const string StarsToLetRateApp = "iStarsToLetRateApp";
    /// <summary>
    /// An integer without the i prefix, spelled with underscores.
    /// </summary>
    public const string HelpCoinValue = "Help_Coin_Value";
    public const string StampPercent = "iStampPercent";
    /// <summary>
    /// Integers separated by semicolons, not JSON; "50;x;200" would be read by StringToIntArray as
    /// 50, -1, 200.
    /// </summary>
    public const string InAppReview = "s_InAppReview";
    public const string ThreeStarsMedianMult = "ThreeStarsMedianMult";
    public const string TwoStarsMedianMult = "TwoStarsMedianMult";
    public const string InviteFriendsCoins = "iInviteFriendsCoins";
    public const string GeneralSettings = "jGeneralSettings";
    /// <summary>
    /// Also read straight from the service whenever ParseEndScreenRewardBtn runs, not only through
    /// the snapshot.
    /// </summary>
    public const string EndScreenRewardBtn = "jEndScreenRewardBtn";
    public const string IDFA = "IDFA";
    public const string DailyChallengeRewards = "jDailyChallengeRewards";
    public const string DailyGoalRewards = "jDailyGoalRewards";
    public const string UnlockBackgroundsPrices = "jUnlockBackgroundsPrices";
    public const string UnlockTilesPrices = "jUnlockTilesPrices";
    public const string UnlockCategoriesPrices = "jUnlockCategoriesPrices";
    /// <summary>
    /// RemoteConfig.LOCAL_PUSH repeats this string and is the one ParseLocalPushNotification uses,
    /// so both must change together.
    /// </summary>
    public const string LocalPush = "local_push";
    public const string Ads = "ads";
    public const string AppOpenAdSettings = "j_AppOpenAdSettings";
    /// <summary>
    /// The capitals differ between the constant (PopUp) and the key (PopUP); the key's spelling is
    /// the one that counts.
    /// </summary>
    public const string GooglePlayPopUpInfo = "jGooglePlayPopUPInfo";
    public const string AppHarbr = "appharbr";
    public const string CmpConsent = "cmp_consent";
    public const string DailyGoalSettings = "jDailyGoalSettings";
    public const string CompetitiveMode = "competitive_mode";
    public const string AdjustCampaigns = "adjust_campaigns";
    public const string TimesToShowStamp = "iTimesToShowStamp";
    /// <summary>
    /// A boolean without the b prefix; its default is sent as "false".
    /// </summary>
    public const string UseOldRewardButton = "UseOldRewardButton";
}
