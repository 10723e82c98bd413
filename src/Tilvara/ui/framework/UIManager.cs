using System.Collections;
using Engine;
using Quenloft.Tilvara.UI;
using Palvex.Essentials;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>
/// The one screen manager. This first form keeps the screen requests it receives as a stack of screen ids, without
/// drawing any screen; the templates, queue, history, cache and back key come with the screen manager itself.
/// </summary>
public sealed class UIManager : SceneSingleton<UIManager>
{
    public const string TemplateName = "UIManager";

    /// <summary>One request the manager received, in order.</summary>
    public sealed record Request(string Kind, UIScreen.ID? Id, string? TemplateName, UIScreen.Data? Data);

    private readonly List<UIScreen.ID> _Stack = new();
    private readonly List<Request> _Requests = new();

    /// <summary>The object under which every screen lives; set once the manager has started.</summary>
    public GameObject? RootCanvas { get; private set; }

    /// <summary>Every request received, oldest first.</summary>
    public IReadOnlyList<Request> Requests => _Requests;

    /// <summary>The ids of the live screens, top first.</summary>
    public IReadOnlyList<UIScreen.ID> Stack => _Stack;

    protected override void Initialize()
    {
        var canvas = new GameObject("RootCanvas");
        canvas.Transform.SetParent(Transform);
        RootCanvas = canvas;
    }

    /// <summary>Binds the screens to the game scene's camera once it is there.</summary>
    public void OnSceneChanged() => Routines.Start("OnSceneChanged", BindToScene());

    private IEnumerator BindToScene()
    {
        yield return null;
    }

    public void QueuePush(UIScreen.ID id, UIScreen.Data? data = null, string? templateName = null, Action<UIScreen>? callback = null)
    {
        _Requests.Add(new Request("Push", id, templateName ?? id.DefaultTemplateName, data));
        if (_Stack.Contains(id))
            return;
        _Stack.Insert(0, id);
    }

    public void QueuePop(Action<UIScreen.ID>? callback = null, bool isBack = false)
    {
        _Requests.Add(new Request("Pop", _Stack.Count > 0 ? _Stack[0] : null, null, null));
        if (_Stack.Count == 0)
            return;
        UIScreen.ID top = _Stack[0];
        _Stack.RemoveAt(0);
        callback?.Invoke(top);
    }

    public void QueuePopTo(UIScreen.ID id, bool include, Action<UIScreen.ID>? callback = null)
    {
        _Requests.Add(new Request("PopTo", id, null, null));
        int index = _Stack.IndexOf(id);
        if (index < 0)
            return;
        _Stack.RemoveRange(0, include ? index + 1 : index);
    }

    /// <summary>The id of the top screen, or none.</summary>
    public UIScreen.ID? GetTopScreenId() => _Stack.Count > 0 ? _Stack[0] : null;
}
