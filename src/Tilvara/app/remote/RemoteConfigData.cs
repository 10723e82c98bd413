using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The saved snapshot of every remotely tuned value (file "RemoteConfigData"): the values of the last successful
/// refresh, or the built-in defaults written on the first run. Fields marked not saved live for the run only.
/// </summary>
public sealed class RemoteConfigData : PersistentDataHelper<RemoteConfigData>, ISerializationCallbackReceiver
{
    [SerializeField] internal bool _Initialized;
    public int WinsToShowNotificationPerm;
    public int MinWinsToShowInterstitial;
    public int HintAdRewardQuantity;
    public int ShuffleAdRewardQuantity;
    public int AppRateWinsNeeded;
    public int InitialHints;
    public int InitialShuffles;
    public int InitialCoins;
    public int UnlockCategory;
    public int UnlockTiles;
    public int UnlockBackgrounds;
    public string DailyRewardValues = "";
    public string TutorialRewardValues = "";
    public string StoreInfo = "";
    public bool AutoOpenDailyReward;
    public int DefaultTile;
    public int DefaultBG;
    public int DefaultMusicID;
    public int DefaultTileAnimationID;
    public bool ShowGoal;
    public bool ShowAnimations;
    public int WatchAd;
    public string WinningAmount = "";
    public List<int> WinningValues = new();
    public int DailyRewardHints;
    public int DailyRewardShuffles;
    public int DailyRewardCoins;
    public int TutorialRewardHint;
    public int TutorialRewardShuffle;
    public int TutorialRewardCoin;
    public int ThreeStarsMedianMultiplier;
    public int TwoStarsMedianMultiplier;
    public string AdsCascade = "";
    public int StarsToLetRateApp;
    public string GeneralSettings = "";
    public int HelpCoinValue;
    public int InviteFriendCoins;
    public string EndScreenRewardBtn = "";
    public int TimesToShowStamp;
    public string IDFA = "";
    public bool IDFA_ShouldShowOnStartup;
    public int IDFA_WinsToShow;
    public string DailyChallengeRewards = "";
    public RC_DailyGoalRewards? DailyGoalRewards;

    [NonSerialized] public List<List<int>> DailyChallengeReward = new();
    public RC_BackGroundsPrices? BackGroundsPrices;
    public RC_TilesPrices? TilesPrices;
    [SerializeField] internal RC_AppHarbr? _AppHarbr;
    [SerializeField] internal RC_CMPConsent? _CMPConsent;
    public RC_CategoriesPrices? CategoriesPrices;
    [NonSerialized] internal RC_CompetitiveMode? _CompetitiveMode;
    public bool MissMatchAnimation;
    public bool OpenTutorialOnStart;
    public int StampPercentage;
    public List<int>? InAppReview;
    public int MatchesToShowEncouragement;
    public bool UseOldRewardButton;
    [NonSerialized] internal RC_DailyChallengeRewards? _CalendarRewards;
    [SerializeField] internal RC_Ads? _Ads;
    [SerializeField] internal RC_OpenAds? _AppOpenAdSettings;
    [SerializeField] internal RC_LocalPush? _Push;

    // The reminder's record exists only once a refresh carried "local_push". The file format writes an absent
    // record as a zeroed one (reminder off, no delay), so whether one was held is saved beside it.
    [SerializeField] internal bool _HasPush;
    [SerializeField] internal RC_GoogleSignIn? _GoogleSignIn;
    [SerializeField] internal RC_DailyGoalSettings? _DailyGoalSettings;
    [SerializeField] internal RC_AdjustCampaigns? _AdjustCampaigns;
    [SerializeField] internal string _AdjustCampaign = "";

    public RC_DailyChallengeRewards? CalendarRewards => _CalendarRewards;
    public RC_LocalPush? Push => _Push;
    public RC_GoogleSignIn? GoogleSignIn => _GoogleSignIn;
    public RC_AppHarbr? AppHarbr => _AppHarbr;
    public RC_CMPConsent? CMPConsent => _CMPConsent;
    public RC_CompetitiveMode? CompetitiveMode => _CompetitiveMode;
    public RC_Ads? Ads => _Ads;
    public RC_OpenAds? AppOpenAdSettings => _AppOpenAdSettings;
    public RC_DailyGoalSettings? DailyGoalSettings => _DailyGoalSettings;
    public RC_AdjustCampaigns? AdjustCampaigns => _AdjustCampaigns;
    public string AdjustCampaign => _AdjustCampaign;

    /// <summary>Deletes the plain-text copy of the file; on a record never initialised, writes every built-in default.</summary>
    public void Initialize()
    {
        ClearDebug();
        if (_Initialized)
            return;
        Log.Error("Initializing Remote Config values");
        RemoteDefaults.WriteTo(this);
        _Initialized = true;
    }

    public void OnBeforeSerialize() => _HasPush = _Push is not null;

    public void OnAfterDeserialize()
    {
        if (!_HasPush)
            _Push = null;
    }
}
