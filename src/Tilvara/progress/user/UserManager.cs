using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The owner of the user record.</summary>
/// <remarks>Holds what the running game uses so far.</remarks>
public class UserManager : SceneSingleton<UserManager>
{
    /// <summary>The loaded record.</summary>
    public UserData UserData { get; set; } = null!;

    protected override void Initialize()
    {
        UserData = UserData.Load(UserData.FileName);
        UserData._Sessions++;
        UserData.Save();
    }

    public bool HasPlayedTutorial => UserData is { _Tutorial: true };

    public void SetPlayedTutorial()
    {
        UserData._Tutorial = true;
        UserData.Save();
    }
}
