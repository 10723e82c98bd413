namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>One achievement of the table: its internal id and the identifier the game services know it by.</summary>
public sealed class UnifiedAchievement
{
    public string internalID;
    public bool isAchievementHidden = true;
    public double achievementProgress;
    public string ID;
    public bool IsUnlocked;

    public UnifiedAchievement(string internalId, string platformId)
    {
        internalID = internalId;
        ID = platformId;
    }
}
