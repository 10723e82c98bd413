using Engine;
using Palvex.Localization;

namespace Quenloft.Tilvara;

/// <summary>The finish-your-level reminder: shown a set time after the player leaves a classic game they have played long enough.</summary>
[Serializable]
public class LocalPushCompleteLevel : LocalPushNotification
{
    [SerializeField] private int _MinTimePlayed = 20;
    [SerializeField] private int _MinMoves = 1;

    public LocalPushCompleteLevel() : base(LocalPushType.CompleteLevel)
    {
    }

    /// <summary>Seconds of play the game needs before leaving it schedules the reminder.</summary>
    public int MinTimePlayed => _MinTimePlayed;

    /// <summary>Moves the game needs (kept with the settings; the reminder does not look at it).</summary>
    public int MinMoves => _MinMoves;

    public void SetMinTimePlayed(int seconds) => _MinTimePlayed = seconds;

    public void SetMinMoves(int moves) => _MinMoves = moves;

    public override string GetTitle() => Resolve(_UseTitleKeyAsLiteral, _TitleKey);

    public override string GetText() => Resolve(_UseTextKeyAsLiteral, _TextKey);

    public override int GetTimeUntilPush() => _TimeDeltaBeforeEventTimeLeft;

    private static string Resolve(bool literal, string key)
    {
        if (literal && !string.IsNullOrEmpty(key))
            return key;
        if (string.IsNullOrEmpty(key))
            return "";
        return LocalizationManager.Instance.GetTextValue(key);
    }
}
