using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>What the game remembers about the player beyond wallet, settings, games and statistics.</summary>
/// <remarks>Holds what the running game uses so far.</remarks>
[Serializable]
public class UserData : PersistentDataHelper<UserData>
{
    public const string FileName = "UserData";

    /// <summary>Application starts, this one included; 1 means a new player.</summary>
    public int _Sessions;

    /// <summary>The tutorial was finished, skipped or declined.</summary>
    public bool _Tutorial;
}
