using System.Collections;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>
/// The one screen manager. Every screen change is a request to it — a push, a pop, a pop down to a screen, or a
/// step back through the navigation history — and requests are carried out one at a time in the order made.
/// It keeps the live screens as a stack (index 0 in front), the history that back navigation walks, and the
/// closed screens whose template keeps them cached; it orders the screens' canvases and handles the back key.
/// </summary>
/// <remarks>
/// A push finishes within its own call (screens raise push-finished at once); a pop finishes after the popped
/// screen's pop delay, and requests made meanwhile wait in the queue. Nothing polls the queue: it runs on each
/// request and on each finish. Until the manager has started, requests are ignored and getters return none.
/// </remarks>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    public const string TemplateName = "UIManager";

    /// <summary>The canvas under which every screen lives; found among the manager's children when not set.</summary>
    public Canvas? RootCanvas;

    /// <summary>The camera the root canvas renders with: the scene's main camera.</summary>
    public Camera? UICamera;

    /// <summary>Screens that already exist, inactive, under the root; a push takes one named as its template before building anything.</summary>
    public List<UIScreen> PreLoadedScreens = new();

    /// <summary>Re-number the screens' canvas orders at every push.</summary>
    public bool InputOrderFixEnabled = true;

    private Dictionary<string, UIScreen> _Cache = new(StringComparer.Ordinal);
    private Queue<QueuedScreen> _Queue = new();
    private List<UIScreen> _Stack = new();
    private List<UIScreen> _NavigationStack = new();
    private State _State;
    private PushedDelegate? _ActivePushCallback;
    private PoppedDelegate? _ActivePopCallback;
    private bool _Init;
    private bool _ShowingExit;
    private int _PendingBacks;
    private UIScreen? _PendingFocus;
    private readonly List<QueuedScreen> _Requests = new();

    /// <summary>The navigation history: the last entry is the current screen, earlier ones are where back leads.</summary>
    public IReadOnlyList<UIScreen> NavigationStack => _NavigationStack;

    public bool Init => _Init;

    public State States => _State;

    /// <summary>The live screens, the one in front first.</summary>
    internal IReadOnlyList<UIScreen> Stack => _Stack;

    internal IReadOnlyCollection<QueuedScreen> Queue => _Queue;

    internal IReadOnlyDictionary<string, UIScreen> Cache => _Cache;

    /// <summary>Every request made of the manager, oldest first, whether or not it was carried out (diagnostics and tests).</summary>
    internal IReadOnlyList<QueuedScreen> Requests => _Requests;

    /// <summary>Times a word of encouragement was shown.</summary>
    internal int EncouragementsShown { get; private set; }

    protected override void Start()
    {
        _Cache = new Dictionary<string, UIScreen>(StringComparer.Ordinal);
        _Queue = new Queue<QueuedScreen>();
        _Stack = new List<UIScreen>();
        _NavigationStack = new List<UIScreen>();
        _State = State.Ready;
        UICamera = Camera.Main;
        RootCanvas ??= GetComponentInChildren<Canvas>();
        if (RootCanvas is not null)
            BindCanvasToCamera();
        _Init = true;
    }

    protected override void Update()
    {
        // A full-screen ad or the consent form takes the back key itself (asked only when a back is at stake: the
        // question looks through the overlay's objects).
        if (Input.GetKeyDown(Key.Escape) && !Palvex.Ads.PlaceholderCanvas.CoversScreens)
            _PendingBacks++;
        // A back pressed while screens animate in or out waits until they have settled: read at once, it would go
        // back from the screen that is leaving, and a second press would be lost.
        if (_PendingBacks > 0 && _State == State.Ready && _Queue.Count == 0)
        {
            _PendingBacks--;
            if (Palvex.Ads.PlaceholderCanvas.CoversScreens)
                _PendingBacks = 0;
            else
                QueuePopNavigation(null, isBack: true, isFromCompetitive: false);
        }
    }

    /// <summary>Runs the queue.</summary>
    public void OnUpdate() => RunQueue();

    // ---- getters ----

    /// <summary>The first live screen from the top with this id, or none.</summary>
    public UIScreen? GetScreen(UIScreen.ID id)
    {
        if (!_Init)
            return null;
        foreach (var screen in _Stack)
            if (screen.Id == id)
                return screen;
        return null;
    }

    /// <summary>The first live screen from the top with this id, as a <typeparamref name="T"/>; a live screen of another class is an error.</summary>
    public T? GetScreen<T>(UIScreen.ID id) where T : UIScreen => GetScreen(id) switch
    {
        null => null,
        T typed => typed,
        var other => throw new InvalidCastException($"The screen {id} is a {other.GetType().Name}, not a {typeof(T).Name}."),
    };

    /// <summary>The screen in front, or none.</summary>
    public UIScreen? GetTopScreen() => _Init && _Stack.Count > 0 ? _Stack[0] : null;

    /// <summary>The id of the screen in front, or none.</summary>
    public UIScreen.ID? GetTopScreenId() => GetTopScreen()?.Id;

    // ---- refreshes and history edits ----

    /// <summary>Redraws the first screen of the history with this id.</summary>
    public void RefreshScreen(UIScreen.ID id)
    {
        if (!_Init)
            return;
        foreach (var screen in _NavigationStack)
        {
            if (screen.Id == id)
            {
                screen.OnRefresh();
                return;
            }
        }
    }

    /// <summary>Redraws every live screen, from the top down.</summary>
    public void RefreshScreens()
    {
        if (!_Init)
            return;
        foreach (var screen in _Stack.ToArray())
            screen.OnRefresh();
    }

    /// <summary>Drops the current top screen from the history only.</summary>
    public void RemoveFromQueue()
    {
        if (!_Init || GetTopScreen() is not { } top)
            return;
        _NavigationStack.Remove(top);
    }

    /// <summary>Empties the history (before returning home from a game).</summary>
    public void ClearNavigation()
    {
        if (_Init)
            _NavigationStack.Clear();
    }

    // ---- the root canvas and the scene's camera ----

    /// <summary>Binds the root canvas to the game scene's main camera once both are there; called when the game scene has loaded.</summary>
    public void OnSceneChanged() => Routines.Start("OnSceneChanged", BindToSceneCamera());

    /// <summary>Waits until a canvas is found among the manager's children and binds it to the camera.</summary>
    public IEnumerator WaitForRootCanvas()
    {
        while ((RootCanvas = GetComponentInChildren<Canvas>()) is null)
            yield return null;
        Log.Error("found root canvas");
        BindCanvasToCamera();
    }

    private IEnumerator BindToSceneCamera()
    {
        while (Camera.Main is null)
            yield return null;
        UICamera = Camera.Main;
        while ((RootCanvas = GetComponentInChildren<Canvas>()) is null)
            yield return null;
        BindCanvasToCamera();
    }

    private void BindCanvasToCamera()
    {
        RootCanvas!.RenderMode = RenderMode.ScreenSpaceCamera;
        RootCanvas.WorldCamera = UICamera;
    }

    /// <summary>Shows or hides every screen, and lets them catch the pointer or not.</summary>
    public void SetVisibility(bool visible)
    {
        if (RootCanvas is null)
            return;
        var group = RootCanvas.GetComponent<CanvasGroup>() ?? RootCanvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    public bool IsVisible()
    {
        if (RootCanvas?.GetComponent<CanvasGroup>() is not { } group)
            return true;
        return group.Alpha > 0f && group.Interactable && group.BlocksRaycasts;
    }
}
