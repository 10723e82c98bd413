namespace Sdk;

/// <summary>The platform's game services: activation and sign-in.</summary>
public interface IGameServices
{
    /// <summary>Makes the game services the platform's social layer.</summary>
    void Activate();

    /// <summary>Whether a player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Signs the player in; the callback gets the outcome.</summary>
    void Authenticate(Action<SignInStatus> callback);
}

/// <summary>The outcome of a sign-in.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
    NotAvailable,
}

/// <summary>The desktop has no game services: every sign-in ends at once as <see cref="SignInStatus.NotAvailable"/> (tests may set another outcome).</summary>
public sealed class DesktopGameServices : IGameServices
{
    public SignInStatus Answer { get; set; } = SignInStatus.NotAvailable;

    public bool IsActivated { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public void Activate() => IsActivated = true;

    public void Authenticate(Action<SignInStatus> callback)
    {
        IsAuthenticated = Answer == SignInStatus.Success;
        callback(Answer);
    }
}
