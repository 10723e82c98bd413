using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>
/// The actions a developer's debug panel offers testers: the in-app review, every theme unlocked, the ads consent
/// forgotten, and a plain-text statistics file planted for the settings screen's search for old statistics.
/// The shipped game never creates it.
/// </summary>
public sealed class DebugOptions
{
    /// <summary>A statistics record of earlier versions: three boards, one of them with two recorded wins.</summary>
    public const string SampleStatistics = """
        {"Statistics":{"keys":["0","1","2"],"values":[{"_Stars":3,"_ShortestWinTime":0,"_WinsWithoutHelp":0,"_Records":[{"Time":184.2,"Hints":0,"Shuffles":0},{"Time":251.7,"Hints":1,"Shuffles":0}]},{"_Stars":1,"_ShortestWinTime":0,"_WinsWithoutHelp":0,"_Records":[]},{"_Stars":2,"_ShortestWinTime":0,"_WinsWithoutHelp":0,"_Records":[{"Time":402.0,"Hints":2,"Shuffles":1}]}]},"_GamesWon":3}
        """;

    /// <summary>The text <see cref="SetData"/> writes.</summary>
    public string Json = SampleStatistics;

    /// <summary>The panel's instance in the running world.</summary>
    public static DebugOptions Current => World.Current.State<DebugOptions>();

    /// <summary>Starts the in-app review flow.</summary>
    public void InAppReview() => InAppReviewHelper.StartReview();

    /// <summary>Unlocks every background and tile theme.</summary>
    public void UnlockAll() => GameStore.Instance?.UnlockAll();

    /// <summary>Forgets the stored ads consent so that it is asked again.</summary>
    public void ResetStatus() => AdsManager.Instance?.ResetConsentInformation();

    /// <summary>Writes <see cref="Json"/> as the plain-text copy of the old statistics, replacing any earlier one.</summary>
    public void SetData() => File.WriteAllText(StatsData.OldTextCopyPath, Json);
}
