namespace Quenloft.Tilvara;

/// <summary>Remote settings read with the built-in defaults installed first when the remote snapshot lacks them.</summary>
internal static class RemoteSettings
{
    public static RC_DailyGoalSettings DailyGoal()
    {
        if (RemoteConfig.DailyGoalSettings == null)
            RemoteConfig.Instance.GetDailyGoalDefaults();
        return RemoteConfig.DailyGoalSettings!;
    }

    public static RC_CompetitiveMode Competitive()
    {
        if (RemoteConfig.CompetitiveMode == null)
            RemoteConfig.Instance.GetCompetitiveDefaults();
        return RemoteConfig.CompetitiveMode!;
    }
}
