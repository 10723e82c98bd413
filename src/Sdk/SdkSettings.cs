namespace Sdk;

/// <summary>What the host tells the SDK stand-ins before start-up: where remote values come from, what opened the game, the window's graphics device.</summary>
public sealed class SdkSettings
{
    /// <summary>HTTP(S) address the remote configuration is fetched from; empty: "remote-config.json" in the data folder, if any.</summary>
    public string RemoteConfigUrl = "";

    /// <summary>A push message file delivered at start (the --push option); empty: none.</summary>
    public string PushFile = "";

    /// <summary>The payload of the notification that opened the game; empty: none did.</summary>
    public string LaunchNotificationPayload = "";

    /// <summary>The renderer string of the window's graphics context; empty until the window host knows it.</summary>
    public string GraphicsDeviceName = "";

    /// <summary>Whether the player's consent is required before ads (by default it is not, on a desktop).</summary>
    public bool ConsentRequired;
}
