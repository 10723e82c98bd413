using System.Collections;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>The one screen manager: every screen change is a request to it.</summary>
/// <remarks>
/// This first form keeps the requests it is given, in order, and the ids of the screens they would leave live (top
/// first), without drawing any screen; the templates, queue, history, cache and back key come with the screen
/// framework itself.
/// </remarks>
public class UIManager : SceneSingleton<UIManager>
{
    public const string TemplateName = "UIManager";

    public delegate void PushedDelegate(UIScreen screen);

    public delegate void PoppedDelegate(UIScreen.ID id);

    /// <summary>A queued screen request.</summary>
    public abstract record QueuedScreen(UIScreen.ID? ID);

    public sealed record QueuedScreenPush(UIScreen.ID ID, UIScreen.Data? Data, string TemplateName) : QueuedScreen(ID)
    {
        public override string ToString() => "[UIManager][Push] " + ID!.Name;
    }

    public sealed record QueuedScreenPop(UIScreen.ID? ID, bool IsBack) : QueuedScreen(ID)
    {
        public override string ToString() => "[UIManager][Pop] " + ID?.Name;
    }

    /// <summary>A pop down to a screen.</summary>
    public sealed record QueuedScreenPopTo(UIScreen.ID ID, bool Include) : QueuedScreen(ID);

    /// <summary>One step back in the navigation history.</summary>
    public sealed record QueuedNavigationPop(bool IsBack, bool IsFromCompetitive) : QueuedScreen((UIScreen.ID?)null);

    private readonly List<QueuedScreen> _Requests = new();
    private readonly List<UIScreen.ID> _Stack = new();

    /// <summary>Every request made so far, oldest first.</summary>
    internal IReadOnlyList<QueuedScreen> Requests => _Requests;

    /// <summary>The ids of the screens the requests leave live, top first.</summary>
    internal IReadOnlyList<UIScreen.ID> Stack => _Stack;

    /// <summary>Times an encouragement word was shown.</summary>
    internal int EncouragementsShown { get; private set; }

    /// <summary>The object every screen lives under; set once the manager exists.</summary>
    public GameObject? RootCanvas { get; private set; }

    protected override void Initialize()
    {
        var canvas = new GameObject("RootCanvas");
        canvas.Transform.SetParent(Transform);
        RootCanvas = canvas;
    }

    /// <summary>Binds the screens to the game scene (its camera) once it has loaded.</summary>
    public void OnSceneChanged() => Routines.Start("OnSceneChanged", WaitForScene());

    private static IEnumerator WaitForScene()
    {
        yield return null;
    }

    public void QueuePush(UIScreen.ID id, UIScreen.Data? data = null, string? templateName = null, PushedDelegate? callback = null)
    {
        _Requests.Add(new QueuedScreenPush(id, data, templateName ?? id.DefaultTemplateName));
        if (!_Stack.Contains(id))
            _Stack.Insert(0, id);
    }

    public void QueuePop(PoppedDelegate? callback = null, bool isBack = false)
    {
        _Requests.Add(new QueuedScreenPop(_Stack.Count > 0 ? _Stack[0] : null, isBack));
        if (_Stack.Count > 0)
            _Stack.RemoveAt(0);
    }

    public void QueuePopTo(UIScreen.ID id, bool include, PoppedDelegate? callback = null)
    {
        _Requests.Add(new QueuedScreenPopTo(id, include));
        int index = _Stack.IndexOf(id);
        if (index >= 0)
            _Stack.RemoveRange(0, include ? index + 1 : index);
    }

    public void QueuePopNavigation(PoppedDelegate? callback = null, bool isBack = false, bool isFromCompetitive = false)
    {
        _Requests.Add(new QueuedNavigationPop(isBack, isFromCompetitive));
        if (_Stack.Count > 0)
            _Stack.RemoveAt(0);
    }

    /// <summary>The id of the top screen, or none.</summary>
    public UIScreen.ID? GetTopScreenId() => _Stack.Count > 0 ? _Stack[0] : null;

    /// <summary>Shows an encouragement word over the game.</summary>
    public void PlayMessageTxt() => EncouragementsShown++;
}
