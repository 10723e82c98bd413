namespace Quenloft.Tilvara;

/// <summary>How far the push platform came up.</summary>
public enum FirebaseStateType
{
    Loading = 0,
    Initialized = 1,
    FailedInitialization = 2,
}

/// <summary>The kind of a push message (its data key "messageType").</summary>
public enum MessageType
{
    DailyChallenge = 0,
    Offer = 1,
    Gift = 2,
}
