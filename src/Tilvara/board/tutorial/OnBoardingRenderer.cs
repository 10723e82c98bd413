using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Palvex.Analytics;
using Palvex.Essentials;
using Palvex.Flux;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The interactive tutorial: ten tiles on a small layout, taken in five guided pairs, one step at a time. Each step
/// hints the pair to take and names it in the instruction; the bullets show the progress. The fifth pair ends it with
/// the tutorial reward, or, when it was played before, back on the settings screen. It plays its own tiles, not the
/// game board's.
/// </summary>
public class OnBoardingRenderer : GameStoreObserver
{
    public const string StartRoutineName = "StartTutorial";
    public const string RootTag = "TutorialRoot";
    public const string GamePanelTag = "OnGamePanel";
    public const string GameScreenTag = "OnGameScreen";
    public const string BulletParameter = "Ball_On";
    public const string StepKeyPrefix = "TUTORIAL_STEP_";
    public const string RemoteConfigObjectName = "[ RemoteConfig ] (Clone)";

    /// <summary>How often the root is looked for before the tiles are made without it.</summary>
    public const int RootAttempts = 500;

    /// <summary>The tutorial tiles, in creation order: kind number, name and group; tile i lies on slot i − 1.</summary>
    public static readonly (int ID, string Name, TileGroups Group)[] TileTable =
    [
        (0, "1", TileGroups.Dragon),
        (2, "3", TileGroups.NumbersDots),
        (3, "4", TileGroups.Flower),
        (0, "1", TileGroups.Dragon),
        (0, "1", TileGroups.Season),
        (2, "3", TileGroups.Flower),
        (3, "4", TileGroups.Season),
        (1, "2", TileGroups.Wind),
        (2, "3", TileGroups.NumbersDots),
        (1, "2", TileGroups.Wind),
    ];

    public GameObject? _GameRoot;
    private Camera? _Camera;
    public Label? _Instructions;
    public List<Animator> _Bullets = new();
    public GameObject? _Info;
    private Piece? _SelectedPiece;
    private List<Piece[]> _PairList = new();
    private float _ScreenHeight;
    private float _ScreenWidth;
    private readonly List<Piece> _TileSet = new();
    private bool _IsFromStartOpen;
    private int _TutorialStep;
    public Template? _PieceTemplate;
    private Tween? _Tweener;
    private Camera? _MainCamera;

    /// <summary>The tutorial's tiles, in creation order.</summary>
    public IReadOnlyList<Piece> TileSet => _TileSet;

    /// <summary>The open pairs, as last counted.</summary>
    public IReadOnlyList<Piece[]> PairList => _PairList;

    /// <summary>The current step, 1 to 5; 6 once the fifth pair is taken.</summary>
    public int TutorialStep => _TutorialStep;

    /// <summary>The selected tile, or none.</summary>
    public Piece? SelectedPiece => _SelectedPiece;

    /// <summary>Whether the tiles stand still: the camera is not moving and no pair is vanishing.</summary>
    public bool IsSettled => _Tweener is not { IsPlaying: true } && !_TileSet.Exists(tile => tile.PlayingMatchAnimation);

    /// <summary>The text key of the instruction shown.</summary>
    public string? InstructionKey { get; private set; }

    // ---- the store ----

    protected override void Start()
    {
        _ScreenHeight = Screen.Height;
        _ScreenWidth = Screen.Width;
        base.Start();
    }

    protected override void OnDestroy()
    {
        // The tiles live under the scene's root, not under the screen: closing the screen must not leave them on the board.
        foreach (var tile in _TileSet)
        {
            if (tile.IsAlive())
                Destroy(tile.GameObject);
        }
        base.OnDestroy();
    }

    public override void Refresh(IFluxEvent? refreshEvent)
    {
        switch (refreshEvent)
        {
            case PlayTutorial play:
                _IsFromStartOpen = play.IsFromOpenOnStart;
                _Info?.SetActive(!play.IsFromOpenOnStart);
                Routines.Start(StartRoutineName, StartTutorial());
                break;
            case SelectTile { Tile: { } tile }:
                SelectTile(tile);
                break;
        }
    }

    // ---- start ----

    private IEnumerator StartTutorial()
    {
        while (!GameObject.ActiveInHierarchy)
            yield return null;

        AnalyticsManager.Instance.LogTutorialStart();
        AnalyticsManager.LogScreen("onboarding");
        // The hidden tiles of an earlier run would otherwise stay under the root for good.
        foreach (var old in _TileSet)
        {
            if (old.IsAlive())
                Destroy(old.GameObject);
        }
        _TileSet.Clear();
        _PairList.Clear();
        _TutorialStep = 1;
        _GameRoot = GameObject.FindWithTag(RootTag);
        foreach (var bullet in _Bullets)
            bullet.SetBool(BulletParameter, false);
        _Camera = Camera.Main;

        var delay = QualityManager.ShowsEffects ? 0.05f : 0.1f;
        this.DelayedInvoke(() => StartRoutine(CreateTiles(() => StartRoutine(PlaceTiles()))), delay);
    }

    /// <summary>Makes the ten tutorial tiles under the root, looking for the root a while first.</summary>
    public IEnumerator CreateTiles(Action callback)
    {
        var attempts = 0;
        while (_GameRoot == null && attempts < RootAttempts)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} is null ", _GameRoot));
            _GameRoot = GameObject.FindWithTag(RootTag);
            attempts++;
            yield return Wait.EndOfFrame;
        }
        foreach (var (id, name, group) in TileTable)
            CreateTile(id, name, group);
        yield return null;
        callback();
    }

    /// <summary>Makes one tutorial tile of the kind (number, name, group), hidden, with the tap callback.</summary>
    public void CreateTile(int id, string tName, TileGroups group)
    {
        var template = _PieceTemplate ?? PieceTemplate.Register();
        var tile = Instantiate<Piece>(template, _GameRoot?.Transform)
            ?? throw new InvalidOperationException($"The tile template {template.Name} has no tile component");
        _TileSet.Add(tile);
        TileType kind = group is TileGroups.Flower or TileGroups.Season ? new GroupedTileType(id, tName, group) : new TileType(id, tName, group);
        tile.Set(kind, _TileSet.Count);
        tile.GameObject.SetActive(false);
        tile.OnPieceClicked = SelectTile;
    }

    /// <summary>Puts the tiles on the tutorial layout and reveals them, one step a frame.</summary>
    public IEnumerator PlaceTiles()
    {
        var level = AssetBundleProvider.Instance.GetTutorialBoard();
        if (level == null)
        {
            Log.Error("[OnBoarding] The tutorial layout is missing");
            yield break;
        }
        var slots = BoardPosition.GetBoardPositions(level);
        for (var i = 0; i < _TileSet.Count && i < slots.Count; i++)
            slots[i].SetTile(_TileSet[i], slots[i], true);
        yield return null;

        CameraPosition(0f, false, false, true);
        yield return null;

        foreach (var slot in slots)
            slot.Piece?.GetAround();
        yield return null;
        yield return null;

        foreach (var tile in _TileSet)
        {
            tile.CheckFreedom();
            tile.GameObject.SetActive(true);
            yield return null;
        }

        CalculatePairs();
        _TutorialStep = 1;
        this.DelayedInvoke(ViewTutorialStep, 0.1f);
    }

    // ---- steps ----

    /// <summary>Counts the open pairs and writes the store's tile and pair counters.</summary>
    public void CalculatePairs()
    {
        var free = _TileSet.Where(tile => tile.IsFree && !tile.Released).ToList();
        _PairList = new List<Piece[]>();
        for (var i = 0; i < free.Count; i++)
        {
            for (var j = i + 1; j < free.Count; j++)
            {
                if (free[i].TileType!.Matches(free[j].TileType!) && free[i].ID != free[j].ID)
                    _PairList.Add([free[i], free[j]]);
            }
        }
        if (_Store != null)
        {
            _Store.TileCount = _TileSet.Count(tile => !tile.Released);
            _Store.PairCount = _PairList.Count;
        }
    }

    /// <summary>Hints the guided pair, lights the bullets and names the step.</summary>
    public void ViewTutorialStep()
    {
        AnalyticsManager.Instance.LogTutorialStep(_TutorialStep.ToString(CultureInfo.InvariantCulture));
        var index = _TutorialStep == 4 ? 1 : 0;
        if (index < _PairList.Count)
        {
            _PairList[index][0].HintAnimation();
            _PairList[index][1].HintAnimation();
        }
        for (var i = 0; i < _TutorialStep && i < _Bullets.Count; i++)
            _Bullets[i].SetBool(BulletParameter, true);

        var shownStep = _TutorialStep is 3 or 4 ? 2 : _TutorialStep;
        InstructionKey = StepKeyPrefix + shownStep.ToString(CultureInfo.InvariantCulture);
        if (_Instructions != null && Enum.TryParse<LocalizationKeyEnum>(InstructionKey, out var key))
            _Instructions.SetLocalizedText(key, FontKeyEnum.MEDIUM, false);
    }

    /// <summary>Reads the first open pair; nothing calls it.</summary>
    public void StopTutorialBlink() => _ = _PairList.Count > 0 ? _PairList[0] : null;

    /// <summary>A tap on a tutorial tile: only the guided pair can be taken, except at step 4.</summary>
    public void SelectTile(Piece t)
    {
        if (!t.IsFree)
        {
            t.LockedAnimation();
            return;
        }

        if (_SelectedPiece == null)
        {
            if (_TutorialStep == 4 || _PairList.Count == 0 || _PairList[0].Contains(t))
            {
                _SelectedPiece = t;
                t.Select(true);
            }
            return;
        }

        if (Piece.Compare(_SelectedPiece, t))
        {
            _SelectedPiece.PlayAnimation(false, GameBoard.VanishAnimation, Vector3.Zero);
            t.PlayAnimation(true, GameBoard.VanishAnimation, Vector3.Zero);
            _SelectedPiece = null;
            CalculatePairs();
            CameraPosition(2f, false, false, true);
            _TutorialStep++;
            if (_TutorialStep >= 6)
            {
                EndTutorial();
                return;
            }
            this.DelayedInvoke(ViewTutorialStep, 0.1f);
        }

        if (_TutorialStep == 4)
        {
            if (_SelectedPiece != null)
            {
                _SelectedPiece.Select(false);
                t.Select(false);
            }
            _SelectedPiece = null;
        }
        else if (t != _SelectedPiece)
        {
            t.Select(false);
        }
    }

    private void EndTutorial()
    {
        Achievements.UnlockAchievement(AchievementsName.acv_student);
        var user = UserManager.Instance.UserData;
        if (user is { _Sessions: 1 })
            RetryRemoteConfig();

        var ui = UIManager.Instance;
        if (user is { _Tutorial: true })
        {
            ui.QueuePop(null, true);
            ui.QueuePush(ScreenIDs.SettingsScreen, null, "SettingsScreen", null);
            return;
        }

        var remote = RemoteConfig.Instance;
        var data = new UIScreen.Data();
        data.Add("from", PushFrom.Tutorial);
        data.Add("hints", remote.TutorialRewardHint);
        data.Add("shuffles", remote.TutorialRewardShuffle);
        data.Add("coins", remote.TutorialRewardCoin);
        data.Add("isFromStart", _IsFromStartOpen);
        ui.QueuePop(null, true);
        ui.QueuePopTo(ScreenIDs.HomeScreen, false, null);
        ui.QueuePush(ScreenIDs.PushRewardsScreen, data, "PushRewards", null);
        AnalyticsManager.Instance.LogTutorialEnd();
        MarkPlayed(user);
        ui.QueuePopNavigation(null, false, false);
    }

    /// <summary>Leaves the tutorial for the home screen without its reward; the tiles still shown are destroyed.</summary>
    public void SkipTutorial()
    {
        StopAllRoutines();
        _GameRoot ??= GameObject.FindWithTag(RootTag);
        if (_GameRoot != null)
        {
            foreach (var tile in _GameRoot.GetComponentsInChildren<Piece>())
                Destroy(tile.GameObject);
        }
        var ui = UIManager.Instance;
        ui.QueuePop(null, true);
        ui.QueuePush(ScreenIDs.HomeScreen, null, "MainMenu", null);
        var user = UserManager.Instance.UserData;
        MarkPlayed(user);
        if (user is { _Sessions: 1 })
            RetryRemoteConfig();
    }

    private static void MarkPlayed(UserData? user)
    {
        if (user == null)
            return;
        user._Tutorial = true;
        user.Save();
    }

    private static void RetryRemoteConfig() =>
        GameObject.Find(RemoteConfigObjectName)?.GetComponent<RemoteConfig>()?.Init(true);

    // ---- camera ----

    /// <summary>Moves the camera over the tutorial tiles in <paramref name="time"/> seconds (0: at once).</summary>
    public void CameraPosition(float time, bool fromUndo, bool start, bool tutorial)
    {
        _MainCamera ??= Camera.Main;
        if (_MainCamera == null)
            return;
        var box = ViewBounds();
        var target = new Vector3(box.Center.X, _IsFromStartOpen ? 3f : -2.7f, -35f);
        _Tweener?.Kill();
        _Tweener = null;
        if (time <= 0f)
            _MainCamera.Transform.Position = target;
        else
            _Tweener = _MainCamera.Transform.TweenMove(target, time);
    }

    /// <summary>The box around every tutorial tile, shown or not; the empty box when there are none.</summary>
    public Bounds ViewBounds()
    {
        if (_TileSet.Count == 0)
            return default;
        var box = new Bounds(_TileSet[0].Transform.Position, GameBoard.TileHalfExtents * 2f);
        for (var i = 1; i < _TileSet.Count; i++)
            box = box.Encapsulate(new Bounds(_TileSet[i].Transform.Position, GameBoard.TileHalfExtents * 2f));
        return box;
    }
}
