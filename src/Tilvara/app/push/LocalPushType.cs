namespace Quenloft.Tilvara;

/// <summary>The kinds of local notification the game schedules.</summary>
public enum LocalPushType
{
    Other = 0,
    CompleteLevel = 1,
}
