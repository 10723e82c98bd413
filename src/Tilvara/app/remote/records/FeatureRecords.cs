namespace Quenloft.Tilvara;

/// <summary>The competitive mode's settings (not saved).</summary>
[Serializable]
public class RC_CompetitiveMode
{
    public int session;
    public int game_won;

    /// <summary>Coins for a competitive win.</summary>
    public int coins_to_earn;

    /// <summary>Fraction added to the level's median time to make the competitive time limit.</summary>
    public float median_add_percent;
    public bool enabled;

    public static RC_CompetitiveMode GetDefault() => new()
    {
        session = 2,
        game_won = 10,
        coins_to_earn = 30,
        median_add_percent = 0.2f,
        enabled = false,
    };
}

/// <summary>The daily goals' time-attack settings.</summary>
[Serializable]
public class RC_DailyGoalSettings
{
    /// <summary>Seconds of the time-attack budget, and its cap.</summary>
    public int dailyGoalMaxTimer;

    /// <summary>Seconds added per match.</summary>
    public int dailyGoalMatchTimer;

    /// <summary>Time attack on by default.</summary>
    public bool enabled;

    public static RC_DailyGoalSettings GetDefault() => new() { dailyGoalMaxTimer = 15, dailyGoalMatchTimer = 5, enabled = false };
}

/// <summary>The game-services sign-in offer.</summary>
[Serializable]
public class RC_GoogleSignIn
{
    public RC_AvailabilityConditions availability_conditions = new();

    /// <summary>Coins granted for signing in.</summary>
    public int Coins;

    public static RC_GoogleSignIn GetDefault() => new()
    {
        availability_conditions = new RC_AvailabilityConditions { session = 3, games_played = 20 },
        Coins = 300,
    };
}

/// <summary>The finish-your-level reminder's settings.</summary>
[Serializable]
public class RC_LocalPush
{
    public RC_AvailabilityConditions availability_conditions = new();
    public RC_LocalPush_CompleteLevel complete_level = new();

    /// <summary>The reminder of a classic game left unfinished.</summary>
    [Serializable]
    public class RC_LocalPush_CompleteLevel
    {
        public bool is_available;

        /// <summary>Seconds ahead the reminder is scheduled.</summary>
        public int time_before_ending;
        public string title_key = "";
        public string text_key = "";
        public int min_seconds_played;
        public int min_moves;
    }

    /// <summary>The reminder's built-in settings (the key "local_push" has no built-in default; nothing installs this).</summary>
    public static RC_LocalPush GetDefault() => new()
    {
        availability_conditions = new RC_AvailabilityConditions { session = 1, games_played = 14 },
        complete_level = new RC_LocalPush_CompleteLevel
        {
            is_available = true,
            time_before_ending = 3600,
            min_seconds_played = 60,
            min_moves = 1,
            title_key = "LOCAL_PUSH_COMPLETE_LEVEL_TITLE",
            text_key = "LOCAL_PUSH_COMPLETE_LEVEL_TEXT",
        },
    };
}
