namespace Sdk;

/// <summary>How the attribution service is started.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel = false)
    {
        AppToken = appToken;
        Environment = environment;
        AllowSuppressLogLevel = allowSuppressLogLevel;
    }

    /// <summary>The application's token at the service.</summary>
    public string AppToken { get; }

    /// <summary>Production or sandbox.</summary>
    public AttributionEnvironment Environment { get; }

    /// <summary>Whether <see cref="AttributionLogLevel.Suppress"/> may be used.</summary>
    public bool AllowSuppressLogLevel { get; }

    /// <summary>How much the service logs.</summary>
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    /// <summary>Whether the attribution carries the cost data of the campaign.</summary>
    public bool NeedsCost { get; set; }

    /// <summary>Called on the main thread with the install's attribution, at first and whenever it changes.</summary>
    public Action<AttributionInfo>? AttributionChanged { get; set; }
}

/// <summary>Which of the service's environments events go to.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How much the attribution service logs.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
