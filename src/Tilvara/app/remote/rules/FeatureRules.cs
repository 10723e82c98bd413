/*
 * Decides whether the competitive mode, the sign-in offer and the finish-your-level reminder may
 * be offered. The methods extend nullable records, so they can be called on a missing setting,
 * which is replaced by its built-in default. Session and game minimums are inclusive.
 */
using Engine;

namespace Quenloft.Tilvara;

/// <summary>When the competitive mode is offered.</summary>
public static class RC_CompetitiveMode_Ext
{
    public static bool CanShow(this RC_CompetitiveMode? competitive, int session, int totalGames)
    {
        // The default has enabled set to false, so a missing record answers false whatever the
        // counts.
        competitive ??= RC_CompetitiveMode.GetDefault();
        return session >= competitive.session && totalGames >= competitive.game_won && InternetChecker.IsVerified && competitive.enabled;
    }
}

/// <summary>When the game-services sign-in is offered.</summary>
public static class RC_GoogleSignIn_Ext
{
    public static bool CanShow(this RC_GoogleSignIn? google, int session, int totalGames)
    {
        if (google?.availability_conditions is null)
            google = RC_GoogleSignIn.GetDefault();
        Log.Error($"Net Status: {InternetChecker.Status}");
        // Until user data exists, the message counts as not yet seen.
        bool seenMessage = UserManager.HasInstance && UserManager.Instance.UserData is not null && UserManager.Instance.HasSeenGoogleSignInMessage;
        bool signedIn = GameStore.InstanceExists && GameStore.Instance!.GameData is { HasGPSLogin: true };
        return session >= google.availability_conditions.session
            && totalGames >= google.availability_conditions.games_played
            && !seenMessage
            && InternetChecker.IsVerified
            && !signedIn;
    }
}

/// <summary>When the finish-your-level reminder is offered.</summary>
public static class RC_LocalPush_Ext
{
    public static bool CanShow(this RC_LocalPush? push, int session, int wins)
    {
        push ??= RC_LocalPush.GetDefault();
        // A record without conditions gets zero minimums, whereas a missing record needs session 1
        // and 14 wins.
        RC_AvailabilityConditions conditions = push.availability_conditions ?? new RC_AvailabilityConditions();
        return session >= conditions.session && wins >= conditions.games_played;
    }
}
