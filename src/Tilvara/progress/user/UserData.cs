using Engine;

namespace Quenloft.Tilvara;

/// <summary>What the game remembers of the player beyond wallet, settings, games and statistics: starts, tutorial, daily gift and badge days, one-time messages, rating stars and the push token.</summary>
public class UserData : PlayerRecord<UserData>
{
    public const string FileName = "UserData";

    [SerializeField] internal int _Sessions;
    [SerializeField] internal bool _SeenPush;
    [SerializeField] internal bool _DailyRewardCollected;
    [SerializeField] internal bool _Tutorial;
    [SerializeField] internal bool _FixedDailyReward;
    [SerializeField] internal long _LastDailyCollected;
    [SerializeField] internal int _LastDailyClicked;
    [SerializeField] internal long _LastDailyTicks;
    [SerializeField] internal bool _UsedAchievements;
    [SerializeField] internal bool _ShouldOpenGivePopUp;
    [SerializeField] internal bool _ReceivedFlagGift;
    [SerializeField] internal bool _ReceivedChristmasGift;
    [SerializeField] internal int _RateStars;
    [SerializeField] internal string? _FirebaseToken;
    [SerializeField] internal bool _HasSeenAdMessage;
    [SerializeField] internal bool _HasSeenGoogleSignInMessage;
    [SerializeField] internal bool _ShouldShowAdMessage;
    [SerializeField] internal bool _HasSeenPlayerType;

    /// <summary>Application starts, this one included.</summary>
    public int Sessions { get => _Sessions; set => _Sessions = value; }
    public bool SeenPush { get => _SeenPush; set => _SeenPush = value; }
    public bool DailyRewardCollected { get => _DailyRewardCollected; set => _DailyRewardCollected = value; }
    public bool PlayedTutorial { get => _Tutorial; set => _Tutorial = value; }
    public bool FixedDailyReward { get => _FixedDailyReward; set => _FixedDailyReward = value; }

    /// <summary>Local ticks of the last opening of the daily goals.</summary>
    public long LastDailyCollected { get => _LastDailyCollected; set => _LastDailyCollected = value; }
    public int LastDailyClicked { get => _LastDailyClicked; set => _LastDailyClicked = value; }

    /// <summary>Local midnight (ticks) of the day the daily gift was last collected.</summary>
    public long LastDailyTicks { get => _LastDailyTicks; set => _LastDailyTicks = value; }
    public bool UsedAchievements { get => _UsedAchievements; set => _UsedAchievements = value; }
    public bool ShouldOpenGivePopUp { get => _ShouldOpenGivePopUp; set => _ShouldOpenGivePopUp = value; }
    public bool ReceivedFlagGift { get => _ReceivedFlagGift; set => _ReceivedFlagGift = value; }
    public bool ReceivedChristmasGift { get => _ReceivedChristmasGift; set => _ReceivedChristmasGift = value; }
    public int RateStars { get => _RateStars; set => _RateStars = value; }
    public string? FirebaseToken { get => _FirebaseToken; set => _FirebaseToken = value; }
    public bool HasSeenAdMessage { get => _HasSeenAdMessage; set => _HasSeenAdMessage = value; }
    public bool HasSeenGoogleSignInMessage { get => _HasSeenGoogleSignInMessage; set => _HasSeenGoogleSignInMessage = value; }
    public bool ShouldShowAdMessage { get => _ShouldShowAdMessage; set => _ShouldShowAdMessage = value; }
    public bool HasSeenPlayerType { get => _HasSeenPlayerType; set => _HasSeenPlayerType = value; }

    /// <summary>
    /// Takes every field of a restored record, except that this start counts on top of its starts, the sign-in
    /// invitation counts as seen and no advert notice is due. Does not save.
    /// </summary>
    public void SetData(UserData data)
    {
        _Sessions = data._Sessions + 1;
        _SeenPush = data._SeenPush;
        _DailyRewardCollected = data._DailyRewardCollected;
        _Tutorial = data._Tutorial;
        _FixedDailyReward = data._FixedDailyReward;
        _LastDailyCollected = data._LastDailyCollected;
        _LastDailyClicked = data._LastDailyClicked;
        _LastDailyTicks = data._LastDailyTicks;
        _UsedAchievements = data._UsedAchievements;
        _ShouldOpenGivePopUp = data._ShouldOpenGivePopUp;
        _ReceivedFlagGift = data._ReceivedFlagGift;
        _ReceivedChristmasGift = data._ReceivedChristmasGift;
        _RateStars = data._RateStars;
        _FirebaseToken = data._FirebaseToken;
        _HasSeenAdMessage = data._HasSeenAdMessage;
        _HasSeenGoogleSignInMessage = true;
        _ShouldShowAdMessage = false;
        _HasSeenPlayerType = data._HasSeenPlayerType;
    }

    /// <summary>Whether <paramref name="time"/> lies on a day before <paramref name="now"/>'s: an earlier year, or the same year and an earlier day of it.</summary>
    public static bool IsEarlierDay(DateTime time, DateTime now) =>
        time.Year < now.Year || (time.Year == now.Year && time.DayOfYear < now.DayOfYear);

    /// <summary>Whether the stored day <paramref name="ticks"/> is earlier than <paramref name="now"/>'s; a value that cannot be a date counts as earlier (not collected today).</summary>
    public static bool IsEarlierDay(long ticks, DateTime now) =>
        ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks || IsEarlierDay(new DateTime(ticks), now);
}
