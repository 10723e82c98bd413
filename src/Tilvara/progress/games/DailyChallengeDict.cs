using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The solved calendar days: day stamp → true.</summary>
[Serializable]
public class DailyChallengeDict : UDictionary<long, bool>
{
}

/// <summary>The presents of each month: month key → presents.</summary>
[Serializable]
public class DailyChallengeWins : UDictionary<string, DailyWins>
{
}
