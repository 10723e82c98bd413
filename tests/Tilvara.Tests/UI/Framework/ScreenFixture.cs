/*
 * Builds the world that the queue and window tests run in: a headless host, a started UIManager
 * over a root canvas, and templates whose screens and contents log to one shared Events list. The
 * constructor registers the templates and steps the host once so that the manager starts. Tests
 * then push and pop through Manager, move time through Host, and read the order of callbacks from
 * Events. Disposing the fixture disposes the host.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Framework;

/// <summary>A started screen manager in a headless world, with templates of recording screens.</summary>
internal sealed class ScreenFixture : IDisposable
{
    /// <summary>
    /// Not read from the manager. Tests that step just short of or just past it hold only while the
    /// manager's own pop delay is the same.
    /// </summary>
    public const float PopDelay = 0.5f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is created there.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly UIManager Manager;
    public readonly List<string> Events = new();

    public static readonly UIScreen.ID A = new("A");
    public static readonly UIScreen.ID B = new("B");
    public static readonly UIScreen.ID C = new("C");

    public ScreenFixture()
    {
        var go = new GameObject("UIManager");
        var root = new GameObject("RootCanvas");
        root.AddComponent<Canvas>();
        root.Transform.SetParent(go.Transform);
        Manager = go.AddComponent<UIManager>();
        foreach (var name in new[] { "A", "B", "C", "Choose_Board", "Game_Screen" })
            Register(name);
        Register("MainMenu", keepCached: true);
        Register("Choose_Category", keepCached: true);
        Register("GeneralMessage");
        // The first step starts the manager. Without it, pushes made by a test would be ignored.
        Host.Step();
    }

    /// <summary>
    /// The factory runs whenever a new instance is needed, so two pushes of one uncached template
    /// give two separate screens that write to the same list.
    /// </summary>
    public void Register(string template, bool keepCached = false, bool canUseBack = true) =>
        Templates.Register(template, () =>
        {
            var go = new GameObject(template);
            go.AddComponent<Canvas>();
            var screen = go.AddComponent<RecordingScreen>();
            screen.KeepCached = keepCached;
            screen.CanUseBackButton = canUseBack;
            screen.Events = Events;
            var content = new GameObject("Content");
            content.Transform.SetParent(go.Transform);
            screen.Content = content.AddComponent<RecordingContent>();
            ((RecordingContent)screen.Content).Events = Events;
            return go;
        });

    /// <summary>
    /// Null at run time when the stack is empty, despite the declared type.
    /// </summary>
    public UIScreen Top => Manager.GetTopScreen()!;

    public string[] StackNames => Manager.Stack.Select(s => s.Id.Name).ToArray();

    public string[] HistoryNames => Manager.NavigationStack.Select(s => s.Id.Name).ToArray();

    public void Push(UIScreen.ID id, UIScreen.Data? data = null) => Manager.QueuePush(id, data);

    /// <summary>Lets every pop animation finish.</summary>
    public void Settle() => Host.StepSeconds(PopDelay + 0.1f);

    public void PressBack()
    {
        // Holds Escape for exactly one frame. The empty input afterwards keeps later steps from
        // seeing the key again.
        Input.State.BeginFrame(new[] { Key.Escape }, 0f, "");
        Host.Step();
        Input.State.BeginFrame(Array.Empty<Key>(), 0f, "");
    }

    public void Dispose() => Host.Dispose();
}

internal sealed class RecordingScreen : UIScreen
{
    public List<string> Events = null!;
    public int SetupCount;
    public UIScreen.Data? LastData;

    public override void OnSetup()
    {
        SetupCount++;
        base.OnSetup();
    }

    public override void OnPush(Data? data)
    {
        LastData = data;
        // Logged before the base call, so anything the base triggers appears after "push" in the
        // list.
        Events.Add("push " + Id.Name);
        base.OnPush(data);
    }

    public override void OnPop()
    {
        Events.Add("pop " + Id.Name);
        base.OnPop();
    }

    public override void OnClose() => Events.Add("close " + Id.Name);
}

internal sealed class RecordingContent : AUIWindowContent
{
    public List<string> Events = null!;

    /// <summary>
    /// Looked up for each event, since the content sits on a child object and the screen's id is
    /// not known when the template builds it.
    /// </summary>
    private string Screen => GetComponentInParent<UIScreen>()!.Id.Name;

    /// <summary>
    /// Left empty because RecordingScreen already logs pushes and pops; logging here would enter
    /// them twice.
    /// </summary>
    public override void OnPush(UIScreen.Data? data)
    {
    }

    public override void OnPop()
    {
    }

    public override void OnFocus() => Events.Add("focus " + Screen);

    public override void OnFocusLost() => Events.Add("focus lost " + Screen);

    public override void OnRefresh() => Events.Add("refresh " + Screen);
}
