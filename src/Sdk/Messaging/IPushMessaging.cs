namespace Sdk;

/// <summary>The push-messaging service: the platform check, the notification permission, the messaging token and incoming messages.</summary>
/// <remarks>
/// The dependency check completes on a worker thread; <see cref="TokenReceived"/> and <see cref="MessageReceived"/>
/// are raised on whatever thread the service receives them, not on the game's main thread.
/// </remarks>
public interface IPushMessaging
{
    /// <summary>Checks (and repairs where it can) what the platform needs; completes on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Whether the service registers for a token by itself (and then raises <see cref="TokenReceived"/>).</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>Asks the player for the permission to show notifications.</summary>
    Task RequestPermissionAsync();

    /// <summary>The messaging token.</summary>
    Task<string> GetTokenAsync();

    /// <summary>A messaging token was received (the first registration, or a new token).</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message arrived. Messages received before anyone listens are kept and delivered to the first listener.</summary>
    event Action<PushMessage>? MessageReceived;
}

/// <summary>What the platform check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}
