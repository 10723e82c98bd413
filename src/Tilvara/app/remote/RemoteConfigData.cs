using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The saved snapshot of the remote values: those of the last successful fetch, or the built-in defaults.</summary>
/// <remarks>Holds the values the running game reads so far.</remarks>
[Serializable]
public class RemoteConfigData : PersistentDataHelper<RemoteConfigData>
{
    public const string FileName = "RemoteConfigData";

    public bool _Initialized;
    public int TutorialRewardHint = 1;
    public int TutorialRewardShuffle = 1;
    public int TutorialRewardCoin;
    public RC_DailyGoalRewards DailyGoalRewards = RC_DailyGoalRewards.GetDefault();

    [NonSerialized]
    public RC_CompetitiveMode? _CompetitiveMode;

    public bool OpenTutorialOnStart;
    public int MatchesToShowEncouragement = 10;
    public RC_DailyGoalSettings? _DailyGoalSettings;
}
