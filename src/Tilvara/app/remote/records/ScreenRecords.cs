namespace Quenloft.Tilvara;

/// <summary>One end-screen reward button: its type ("sum", "multiplier") and value.</summary>
[Serializable]
public class EndScreen
{
    public string type = "";
    public int value;
}

/// <summary>The end screen's reward buttons.</summary>
[Serializable]
public class RC_EndScreenRewardBtn
{
    public List<EndScreen> endScreen = new();
}

/// <summary>One general setting: its type and value.</summary>
[Serializable]
public class GameSettingConfig
{
    public string type = "";
    public int value;
}

/// <summary>The general settings text.</summary>
[Serializable]
public class SettingsValues
{
    public List<GameSettingConfig> settings = new();
}

/// <summary>From which app start and total wins a feature is offered.</summary>
[Serializable]
public class RC_AvailabilityConditions
{
    public int session;
    public int games_played;
}

/// <summary>The advertising-id prompt settings.</summary>
[Serializable]
public class RC_IDFA
{
    public bool ask_on_startup;
    public RC_AvailabilityConditions availability_conditions = new();
    public bool show_popup_first;
}
