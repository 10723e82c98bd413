using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>The player's wallet and unlocks: coins, hints and shuffles, and the categories and themes that are open.</summary>
public class GameData : PlayerRecord<GameData>
{
    public const string FileName = "GameData";
    internal const string CheckRemoteRoutine = "CheckRemote";
    internal const string CheckTilesRoutine = "Check tiles";

    private static readonly int[] _OlderPlayerTileThemes = [7, 0, 9, 4, 3, 10, 15, 12];
    private static readonly int[] _OlderPlayerBackgrounds = [0, 14, 12, 11, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13, 15, 16];

    [SerializeField] private int _CurrentHints;
    [SerializeField] private int _CurrentShuffles;
    [SerializeField] private int _CurrentCoins;
    [SerializeField] private bool _Initialized;
    [SerializeField] private List<int>? _UnlockedLevelIDs;
    [SerializeField] private List<int>? _CompIDs;
    [SerializeField] private List<int>? _UnlockedTileThemes;
    [SerializeField] private List<int>? _UnlockedBackgrounds;
    [SerializeField] private bool _NewPlayer;
    [SerializeField] private long _LastSavedData;
    [SerializeField] private bool _HasGPSLogin;
    [SerializeField] private bool _SignInCoinsGranted;
    [SerializeField] private int _WinCoinsOwed;
    [SerializeField] private long _WinCoinsGame;

    public int CurrentHints { get => _CurrentHints; set => _CurrentHints = value; }
    public int CurrentShuffles { get => _CurrentShuffles; set => _CurrentShuffles = value; }
    public int CurrentCoins => _CurrentCoins;

    /// <summary>Unlocked campaign categories, by category id.</summary>
    public List<int>? UnlockedLevelIDs { get => _UnlockedLevelIDs; set => _UnlockedLevelIDs = value; }

    /// <summary>Unlocked competitive categories, by category id.</summary>
    public List<int>? UnlockedCompetitiveLevelIDs { get => _CompIDs; set => _CompIDs = value; }

    public List<int>? UnlockedTileThemes { get => _UnlockedTileThemes; set => _UnlockedTileThemes = value; }
    public List<int>? UnlockedBackgrounds { get => _UnlockedBackgrounds; set => _UnlockedBackgrounds = value; }

    /// <summary>UTC ticks of the last cloud save or restore; 0 before the first.</summary>
    public long LastSavedData { get => _LastSavedData; set => _LastSavedData = value; }

    public bool HasGPSLogin { get => _HasGPSLogin; set => _HasGPSLogin = value; }

    /// <summary>Whether this player has had the coins for signing in to the game services; they are given once.</summary>
    public bool SignInCoinsGranted { get => _SignInCoinsGranted; set => _SignInCoinsGranted = value; }

    /// <summary>Sets the first-run values, gives a player of an earlier version the themes of that version, and starts waiting for the remote values. Saves nothing.</summary>
    public void Initialize()
    {
        if (!_Initialized)
        {
            _CurrentCoins = 50;
            _CurrentHints = 2;
            _CurrentShuffles = 1;
            _UnlockedLevelIDs = [0, 1, 2, 3];
            _NewPlayer = true;
            _Initialized = true;
            _UnlockedTileThemes = [7, 0];
            _UnlockedBackgrounds = [0, 14, 12];
            _CompIDs = [0];
            Routines.Start(CheckRemoteRoutine, WaitForRemote());
        }
        if (!_NewPlayer)
        {
            // Every theme of the earlier version joins what the player holds; a theme bought since stays.
            _UnlockedTileThemes = WithEvery(_UnlockedTileThemes, _OlderPlayerTileThemes);
            _UnlockedBackgrounds = WithEvery(_UnlockedBackgrounds, _OlderPlayerBackgrounds);
        }
        if (_CompIDs is null || _CompIDs.Count == 0)
            _CompIDs = [0];
        Routines.Start(CheckTilesRoutine, CheckUnlockedThemes());
        ClearDebug();
    }

    /// <summary>The coins of a win recorded but not yet granted (the player had not left its end screen).</summary>
    public int WinCoinsOwed => _WinCoinsOwed;

    /// <summary>
    /// Notes the coins a just recorded win will grant, and saves, so that no way out of the game loses them.
    /// <paramref name="game"/> names the won game by its start stamp (0: none, or the game already owed for): the coins
    /// of a game already granted are not owed again, as when a game is continued after a crash that came between
    /// these coins and the save of the solved game, and is won once more.
    /// </summary>
    public void OweWinCoins(int amount, long game = 0)
    {
        if (game != 0)
        {
            // Nothing owed for the game last owed for: its coins were granted.
            if (game == _WinCoinsGame && _WinCoinsOwed == 0)
            {
                Log.Info("[GameData] The coins of this game's win were granted before; not owed again.");
                return;
            }
            _WinCoinsGame = game;
        }
        _WinCoinsOwed = Math.Max(0, amount);
        Save();
    }

    /// <summary>Forgets the owed coins without saving: the grant that follows saves the wallet with both changes at once.</summary>
    public void ForgetOwedWinCoins() => _WinCoinsOwed = 0;

    /// <summary>Grants the coins still owed for a win, once, and saves; the amount granted.</summary>
    public int GrantOwedWinCoins()
    {
        int owed = _WinCoinsOwed;
        if (owed <= 0)
            return 0;
        _WinCoinsOwed = 0;
        AddCoins(owed);
        return owed;
    }

    /// <summary>Adds <paramref name="amount"/> coins (negative to spend), never below 0, and saves.</summary>
    public void AddCoins(int amount)
    {
        _CurrentCoins = (int)Math.Clamp((long)_CurrentCoins + amount, 0, int.MaxValue);
        Save();
    }

    public void UnlockTiles(int index) => AddAndSave(_UnlockedTileThemes ??= new List<int>(), index);

    public void UnlockBackground(int index) => AddAndSave(_UnlockedBackgrounds ??= new List<int>(), index);

    public void UnlockCompCategory(int index) => AddAndSave(_CompIDs ??= new List<int>(), index);

    /// <summary>Removes a competitive category and saves; nothing when it is not unlocked.</summary>
    public void RemoveCompCategory(int index)
    {
        if (_CompIDs is not null && _CompIDs.Remove(index))
            Save();
    }

    /// <summary>Records that the player has signed in to the game services, and saves.</summary>
    public void SetGPSLogin()
    {
        Log.Error("Setting gps login");
        _HasGPSLogin = true;
        Log.Error(_HasGPSLogin.ToString());
        Save();
    }

    /// <summary>Stores the time of a cloud save (UTC ticks) and saves.</summary>
    public void SavedDate(long date)
    {
        _LastSavedData = date;
        Save();
    }

    /// <summary>Takes the progress of a restored cloud save and saves; the sign-in flag and the first-run flag stay.</summary>
    public void SetData(GameData data)
    {
        _CurrentCoins = data._CurrentCoins;
        _CurrentHints = data._CurrentHints;
        _CurrentShuffles = data._CurrentShuffles;
        _UnlockedLevelIDs = data._UnlockedLevelIDs;
        _UnlockedTileThemes = data._UnlockedTileThemes;
        _UnlockedBackgrounds = data._UnlockedBackgrounds;
        if (data._CompIDs is { Count: > 0 })
            _CompIDs = data._CompIDs;
        _NewPlayer = data._NewPlayer;
        _SignInCoinsGranted |= data._SignInCoinsGranted;
        _LastSavedData = Clock.UtcNow.Ticks;
        Save();
    }

    /// <summary>First run only: takes the remote starting amounts once they arrive, in place of whatever is held.</summary>
    internal IEnumerator WaitForRemote()
    {
        yield return Wait.Until(RemoteDataArrived);
        RemoteConfig remote = RemoteConfig.Instance;
        _CurrentHints = remote.InitialHints;
        _CurrentShuffles = remote.InitialShuffles;
        _CurrentCoins = remote.InitialCoins;
    }

    /// <summary>Every start: unlocks each theme that the remote prices make free.</summary>
    internal IEnumerator CheckUnlockedThemes()
    {
        yield return Wait.Until(RemoteDataArrived);
        RemoteConfig remote = RemoteConfig.Instance;
        _UnlockedTileThemes = WithFree(_UnlockedTileThemes, remote.TilesPrices?.tiles);
        _UnlockedBackgrounds = WithFree(_UnlockedBackgrounds, remote.BackGroundsPrices?.backgrounds);
    }

    internal static bool RemoteDataArrived() => RemoteConfig.HasInstance && RemoteConfig.Instance.DataFetched;

    private void AddAndSave(List<int> list, int id)
    {
        if (list.Contains(id))
            return;
        list.Add(id);
        Save();
    }

    private static List<int> WithEvery(List<int>? list, int[] ids)
    {
        list ??= new List<int>();
        foreach (int id in ids)
            if (!list.Contains(id))
                list.Add(id);
        return list;
    }

    private static List<int> WithFree(List<int>? list, List<BackgroundPrices>? prices)
    {
        list ??= new List<int>();
        if (prices is null)
            return list;
        foreach (BackgroundPrices price in prices)
            if (price is not null && price.value == 0 && !list.Contains(price.id))
                list.Add(price.id);
        return list;
    }
}
