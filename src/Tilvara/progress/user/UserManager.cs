using System.Collections;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Owns the user record: loads and counts it at the first frame, keeps the daily gift's flag right across midnight, and saves every change at once.</summary>
public sealed class UserManager : SceneSingleton<UserManager>
{
    /// <summary>Seconds between two looks at the date.</summary>
    internal const float DayCheckPeriod = 5f;

    /// <summary>The loaded record; none before the manager's first frame.</summary>
    public UserData? UserData { get; set; }

    /// <summary>Not used.</summary>
    public bool FixedDailyReward;

    private UserData Record =>
        UserData ?? throw new InvalidOperationException("The user record is used before the user manager has loaded it.");

    public int Sessions => Record._Sessions;
    public bool IsNewUser => UserData is { _Sessions: 1 };
    public bool HasSeenPush => UserData is { _SeenPush: true };
    public bool HasPlayedTutorial => UserData is { _Tutorial: true };
    public string? UserToken => UserData?._FirebaseToken;
    public bool ShouldOpenGiftFlags => Record._ShouldOpenGivePopUp;
    public bool ReceivedFlagGift => Record._ReceivedFlagGift;
    public bool ReceivedChristmasGift => Record._ReceivedChristmasGift;
    public bool HasSeenAdMessage => Record._HasSeenAdMessage;
    public bool ShouldShowAdMessage => Record._ShouldShowAdMessage;
    public bool HasSeenGoogleSignInMessage => Record._HasSeenGoogleSignInMessage;
    public bool HasSeenPlayerType => Record._HasSeenPlayerType;
    public int RateStars => Record._RateStars;

    protected override void Start()
    {
        UserData record = UserData.Load(UserData.FileName);
        UserData = record;
        record._Sessions++;
        record.ClearDebug();
        if (!record._FixedDailyReward)
        {
            record._DailyRewardCollected = false;
            record._FixedDailyReward = true;
        }
        record.Save();
        StartRoutine(CheckDay());
    }

    public void SetSeenAdMessage() => Change(r => r._HasSeenAdMessage = true);

    public void SetShouldSeeAdMessage() => Change(r => r._ShouldShowAdMessage = true);

    public void SetShouldOpenGivePopUp(bool set) => Change(r => r._ShouldOpenGivePopUp = set);

    public void SetSeenGoogleMessage(bool value) => Change(r => r._HasSeenGoogleSignInMessage = value);

    public void SetHasSeenPlayerType() => Change(r => r._HasSeenPlayerType = true);

    public void SetReceivedFlagTiles() => Change(r => r._ReceivedFlagGift = true);

    public void SetReceivedChristmasTiles() => Change(r => r._ReceivedChristmasGift = true);

    public void SetRateStars(int stars) => Change(r => r._RateStars = stars);

    /// <summary>The daily gift was collected today.</summary>
    public void SetCollectedDaily() => Change(r =>
    {
        r._LastDailyTicks = Clock.Now.Date.Ticks;
        r._DailyRewardCollected = true;
    });

    public void SetFirebaseToken(string token) => Change(r => r._FirebaseToken = token);

    /// <summary>The daily goals were opened now.</summary>
    public void SetDailyClicked() => Change(r => r._LastDailyCollected = Clock.Now.Ticks);

    public void SetSeenPush() => Change(r => r._SeenPush = true);

    public void SetPlayedTutorial() => Change(r => r._Tutorial = true);

    /// <summary>Takes a restored cloud record (<see cref="UserData.SetData"/>) and saves.</summary>
    public void SetData(UserData data) => Change(r => r.SetData(data));

    private void Change(Action<UserData> change)
    {
        UserData record = Record;
        change(record);
        record.Save();
    }

    // A gift collected on an earlier day is due again; the flag reaches the file with the next save.
    private IEnumerator CheckDay()
    {
        while (true)
        {
            UserData? record = UserData;
            if (record is not null && UserData.IsEarlierDay(record._LastDailyTicks, Clock.Now))
                record._DailyRewardCollected = false;
            yield return Wait.Seconds(DayCheckPeriod);
        }
    }
}
