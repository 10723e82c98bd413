/*
 * Exposes the tuned values as properties that hold no state of their own: each one goes through
 * Data on every access, so a refresh shows up at the next read with nothing to invalidate here.
 * Data answers with the loaded snapshot, or with the fallback record until Init has loaded one.
 * The internal setters write to whichever of the two is current and do not save. A value set
 * before Init therefore lands in the fallback and is no longer seen once the loaded snapshot takes
 * over.
 */
namespace Quenloft.Tilvara;

public sealed partial class RemoteConfig
{
    public int WinsToShowNotificationPerm => Data.WinsToShowNotificationPerm;
    public int MinWinsToShowInterstitial => Data.MinWinsToShowInterstitial;
    public int HintAdRewardQuantity => Data.HintAdRewardQuantity;
    public int ShuffleAdRewardQuantity => Data.ShuffleAdRewardQuantity;
    public int AppRateWinsNeeded => Data.AppRateWinsNeeded;
    /// <summary>
    /// The new value stays in memory until something calls Data.Save, as SetAdjustCampaign does for
    /// its own change; the same holds for the other setters here.
    /// </summary>
    public int InitialHints { get => Data.InitialHints; internal set => Data.InitialHints = value; }
    public int InitialShuffles { get => Data.InitialShuffles; internal set => Data.InitialShuffles = value; }
    public int InitialCoins { get => Data.InitialCoins; internal set => Data.InitialCoins = value; }
    public int UnlockCategory => Data.UnlockCategory;
    public int UnlockTiles => Data.UnlockTiles;
    public int UnlockBackgrounds => Data.UnlockBackgrounds;
    public bool AutoOpenDailyReward => Data.AutoOpenDailyReward;
    public int StarsToLetRateApp => Data.StarsToLetRateApp;
    public int DefaultBG { get => Data.DefaultBG; internal set => Data.DefaultBG = value; }
    public int DefaultTile { get => Data.DefaultTile; internal set => Data.DefaultTile = value; }
    public int DefaultMusicID { get => Data.DefaultMusicID; internal set => Data.DefaultMusicID = value; }
    public int DefaultTileAnimationID { get => Data.DefaultTileAnimationID; internal set => Data.DefaultTileAnimationID = value; }
    public bool ShowGoal { get => Data.ShowGoal; internal set => Data.ShowGoal = value; }
    public bool ShowAnimations { get => Data.ShowAnimations; internal set => Data.ShowAnimations = value; }
    public int HelpCoinValue => Data.HelpCoinValue;
    /// <summary>
    /// Raw JSON text. The amounts inside it are also held as plain numbers in DailyRewardHints,
    /// DailyRewardShuffles and DailyRewardCoins, and reading this property does not parse or check
    /// them.
    /// </summary>
    public string DailyRewardValues => Data.DailyRewardValues;
    public string TutorialRewardValues => Data.TutorialRewardValues;
    public int DailyRewardHints => Data.DailyRewardHints;
    public int DailyRewardShuffles => Data.DailyRewardShuffles;
    public int DailyRewardCoins => Data.DailyRewardCoins;
    public int TutorialRewardHint => Data.TutorialRewardHint;
    public int TutorialRewardShuffle => Data.TutorialRewardShuffle;
    public int TutorialRewardCoin => Data.TutorialRewardCoin;
    /// <summary>
    /// Unparsed text; GetAdCascade turns it into an object and gives null when it is empty or
    /// invalid.
    /// </summary>
    public string AdsCascade => Data.AdsCascade;
    public int WatchAd => Data.WatchAd;

    /// <summary>Coins for a win by stars: index 2 for three stars, 1 for two, 0 otherwise.</summary>
    public List<int> WiningCoinsAmount => Data.WinningValues;

    /// <summary>Win counts that offer the in-app review; none when the remote text was empty.</summary>
    public List<int>? InAppReview => Data.InAppReview;

    public int MatchesToShowEncouragement => Data.MatchesToShowEncouragement;
    /// <summary>
    /// The saved text only. ParseEndScreenRewardBtn asks the service first and falls back to this
    /// when the service's text is empty.
    /// </summary>
    public string EndScreenRewardBtn => Data.EndScreenRewardBtn;
    public int ThreeStarsMedianMultiplier => Data.ThreeStarsMedianMultiplier;
    public int TwoStarsMedianMultiplier => Data.TwoStarsMedianMultiplier;
    public bool IDFA_ShouldShowOnStartup => Data.IDFA_ShouldShowOnStartup;
    public int IDFA_WinsToShow => Data.IDFA_WinsToShow;
    public int InviteFriendCoins => Data.InviteFriendCoins;
    /// <summary>
    /// Hands out the snapshot's own list, so a caller that edits it changes the value for all
    /// readers. Rows differ in length: the built-in text has two, two and three numbers, so check a
    /// row's Count before reading a third.
    /// </summary>
    public List<List<int>> DailyChallengeRewards => Data.DailyChallengeReward;
    /// <summary>The rewards of the five daily goals (the built-in ones while the snapshot holds none).</summary>
    public RC_DailyGoalRewards DailyGoalRewards => Data.DailyGoalRewards ??= RC_DailyGoalRewards.GetDefault();
    public RC_BackGroundsPrices? BackGroundsPrices { get => Data.BackGroundsPrices; internal set => Data.BackGroundsPrices = value; }
    public RC_TilesPrices? TilesPrices { get => Data.TilesPrices; internal set => Data.TilesPrices = value; }
    public RC_CategoriesPrices? CategoriesPrices => Data.CategoriesPrices;
    /// <summary>
    /// Null after the built-in defaults are written; SetCalendarRewards puts the built-in rewards
    /// in. The field is not saved.
    /// </summary>
    public RC_DailyChallengeRewards? CalendarRewards => Data.CalendarRewards;
    public bool UseOldRewardButton => Data.UseOldRewardButton;
    public int TimesToShowStamp => Data.TimesToShowStamp;
    public int StampPercentage => Data.StampPercentage;
    public bool MissMatchAnimation => Data.MissMatchAnimation;
    public bool OpenTutorialOnStart => Data.OpenTutorialOnStart;
    /// <summary>
    /// The setter goes to the backing field because the snapshot's own property is read-only.
    /// SetAdjustCampaign is the way to store a campaign for good: it also turns null into an empty
    /// text and saves.
    /// </summary>
    public string AdjustCampaign { get => Data.AdjustCampaign; internal set => Data._AdjustCampaign = value; }

    public static RC_Ads? Ads => Data.Ads;
    public static RC_OpenAds? AppOpenAdSettings => Data.AppOpenAdSettings;
    /// <summary>
    /// Null means that no reminder record is held, which differs from a record that is switched
    /// off. The snapshot saves a flag beside the record to keep the two apart across a restart.
    /// </summary>
    public static RC_LocalPush? Push => Data.Push;
    public static RC_GoogleSignIn? GoogleSignIn => Data.GoogleSignIn;
    public static RC_AppHarbr? AppHarbr => Data.AppHarbr;
    public static RC_CMPConsent? CMPConsent => Data.CMPConsent;
    public static RC_DailyGoalSettings? DailyGoalSettings => Data.DailyGoalSettings;
    /// <summary>
    /// Not saved, and Initialize writes defaults only into a record never initialised, so callers
    /// must be ready for null on later starts.
    /// </summary>
    public static RC_CompetitiveMode? CompetitiveMode => Data.CompetitiveMode;
    public static RC_AdjustCampaigns? AdjustCampaigns => Data.AdjustCampaigns;
}
