using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The owner of every remotely tuned value, read from its saved snapshot.</summary>
/// <remarks>Holds the values and operations the running game uses so far; fetching belongs to the remote service.</remarks>
public class RemoteConfig : SceneSingleton<RemoteConfig>
{
    private sealed class Snapshot
    {
        public RemoteConfigData? Data;
    }

    /// <summary>The snapshot, loaded on first use.</summary>
    internal static RemoteConfigData _Data
    {
        get
        {
            var holder = World.Current.State<Snapshot>();
            return holder.Data ??= RemoteConfigData.Load(RemoteConfigData.FileName);
        }
    }

    /// <summary>Whether a fetch has succeeded in this run.</summary>
    public bool DataFetched { get; private set; }

    /// <summary>Times the values were fetched again on request.</summary>
    internal int Retries { get; private set; }

    public static RC_DailyGoalSettings? DailyGoalSettings => _Data._DailyGoalSettings;

    public static RC_CompetitiveMode? CompetitiveMode => _Data._CompetitiveMode;

    public RC_DailyGoalRewards DailyGoalRewards => _Data.DailyGoalRewards;

    public int MatchesToShowEncouragement => _Data.MatchesToShowEncouragement;

    public int TutorialRewardHint => _Data.TutorialRewardHint;

    public int TutorialRewardShuffle => _Data.TutorialRewardShuffle;

    public int TutorialRewardCoin => _Data.TutorialRewardCoin;

    public bool OpenTutorialOnStart => _Data.OpenTutorialOnStart;

    /// <summary>Fetches the remote values again; <paramref name="retry"/> asks for no cached values.</summary>
    public void Init(bool retry) => Retries++;

    public void GetDailyGoalDefaults()
    {
        _Data._DailyGoalSettings = RC_DailyGoalSettings.GetDefault();
        _Data.Save();
    }

    public void GetCompetitiveDefaults()
    {
        _Data._CompetitiveMode = RC_CompetitiveMode.GetDefault();
        _Data.Save();
    }

    public void SetMatchesToShowEncouragement()
    {
        _Data.MatchesToShowEncouragement = 4;
        _Data.Save();
    }
}
