using Engine;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

public sealed partial class UIManager
{
    /// <summary>Queues the push of screen <paramref name="id"/>, with its data and its template (the id's default when none); a push of a live screen is dropped.</summary>
    public void QueuePush(UIScreen.ID id, UIScreen.Data? data = null, string? templateName = null, PushedDelegate? callback = null)
    {
        var template = string.IsNullOrEmpty(templateName) ? id.DefaultTemplateName : templateName;
        _Requests.Add(new QueuedScreenPush { ID = id, Data = data, TemplateName = template });
        if (!_Init)
            return;
        // The whole progress goes to the cloud save before every screen change; it does nothing unless signed in.
        if (IPlayServicesSaveData.HasInstance)
            IPlayServicesSaveData.Instance.SaveDataToJson();
        if (GetScreen(id) is not null)
            return;
        _Queue.Enqueue(new QueuedScreenPush { ID = id, Data = data, TemplateName = template, Callback = callback });
        _PendingFocus = null;
        RunQueue();
    }

    /// <summary>Queues the pop of the top screen; with <paramref name="isBack"/> it also leaves the history.</summary>
    public void QueuePop(PoppedDelegate? callback = null, bool isBack = false)
    {
        _Requests.Add(new QueuedScreenPop { ID = GetTopScreen()?.Id!, IsBack = isBack });
        if (!_Init || GetTopScreen() is not { } top)
            return;
        _Queue.Enqueue(new QueuedScreenPop { ID = top.Id, Callback = callback, IsBack = isBack });
        if (isBack)
        {
            RemoveLast(_NavigationStack, top);
            _ShowingExit = false;
        }
        RunQueue();
    }

    /// <summary>Whether the next record can be carried out now.</summary>
    public bool CanExecuteNextQueueItem() => _State == State.Ready && _Queue.Count > 0;

    private void RunQueue()
    {
        // A record that is dropped (a stale pop, a missing template) lets the next one go at once rather than
        // leaving it stranded until some later request happens to run the queue.
        while (CanExecuteNextQueueItem())
            ExecuteNextQueueItem();
    }

    /// <summary>Carries out the next record.</summary>
    public void ExecuteNextQueueItem()
    {
        switch (_Queue.Dequeue())
        {
            case QueuedScreenPush push:
                ExecutePush(push);
                break;
            case QueuedScreenPop pop:
                ExecutePop(pop);
                break;
        }
    }

    private void ExecutePush(QueuedScreenPush record)
    {
        var screen = ObtainScreen(record);
        if (screen is null)
        {
            Log.Error($"[UIManager] No screen template named '{record.TemplateName}'; the push of {record.ID.Name} is dropped.");
            ShowHomeIfNothingIsLive(record);
            return;
        }
        if (InputOrderFixEnabled)
            UpdateSortOrderOverrides();
        GetTopScreen()?.OnFocusLost();
        _State = State.Push;
        _Stack.Insert(0, screen);
        if (_NavigationStack.Count == 0 || _NavigationStack[^1] != screen)
            _NavigationStack.Add(screen);
        RemoveDeadEntries();
        _ActivePushCallback = record.Callback;
        screen.OnPushFinished += HandlePushFinished;
        screen.OnPush(record.Data);
    }

    /// <summary>
    /// A button that pops its screen and then pushes one that cannot be built would leave the window empty, with no
    /// screen for the back key to leave: the home screen comes up in its place.
    /// </summary>
    private void ShowHomeIfNothingIsLive(QueuedScreenPush dropped)
    {
        if (_Stack.Count > 0 || dropped.ID == ScreenIDs.HomeScreen || _Queue.Any(static r => r is QueuedScreenPush))
            return;
        Log.Warning($"[UIManager] Nothing is in front after the dropped push of {dropped.ID.Name}; the home screen is shown.");
        // Home is the root of the history again, so the back key asks the exit question rather than doing nothing.
        _NavigationStack.Clear();
        _ShowingExit = false;
        ExecutePush(new QueuedScreenPush { ID = ScreenIDs.HomeScreen, TemplateName = ScreenIDs.HomeScreen.DefaultTemplateName });
    }

    private UIScreen? ObtainScreen(QueuedScreenPush record)
    {
        if (_Cache.Remove(record.TemplateName, out var cached))
        {
            cached.Transform.SetAsLastSibling();
            cached.GameObject.SetActive(true);
            return cached;
        }

        UIScreen? preloaded = null;
        foreach (var candidate in PreLoadedScreens)
        {
            if (!candidate.IsAlive() || candidate.GameObject.Name != record.TemplateName)
                continue;
            candidate.GameObject.SetActive(true);
            candidate.Setup(record.ID, record.TemplateName);
            preloaded = candidate;
        }
        if (preloaded is not null)
            return preloaded;

        var template = Templates.Find(record.TemplateName);
        if (template is null)
            return null;
        var copy = Instantiate(template, RootCanvas?.Transform);
        copy.Transform.SetAsLastSibling();
        var screen = copy.GetComponent<UIScreen>();
        if (screen is null)
        {
            Destroy(copy);
            return null;
        }
        screen.Setup(record.ID, record.TemplateName);
        return screen;
    }

    private void ExecutePop(QueuedScreenPop record)
    {
        var top = GetTopScreen();
        if (top is null || top.Id != record.ID)
            return;
        top.OnFocusLost();
        _State = State.Pop;
        _Stack.RemoveAt(0);
        if (_Queue.Count == 0 && GetTopScreen() is { } below)
            FocusUnlessCovered(below);
        _ActivePopCallback = record.Callback;
        top.OnPopFinished += HandlePopFinished;
        top.OnPop();
    }

    /// <summary>
    /// Gives <paramref name="screen"/> the focus at the end of the frame, unless a push is queued first: a button
    /// that pops and then pushes makes its two requests one after the other, and the screen below the pop must not
    /// gain a focus that it would lose again at once.
    /// </summary>
    private void FocusUnlessCovered(UIScreen screen)
    {
        _PendingFocus = screen;
        Invoke(() =>
        {
            if (_PendingFocus != screen)
                return;
            _PendingFocus = null;
            if (GetTopScreen() == screen && !screen.IsDead)
                screen.OnFocus();
        }, 0f);
    }

    private void HandlePushFinished(UIScreen screen)
    {
        screen.OnPushFinished -= HandlePushFinished;
        _State = State.Ready;
        var callback = _ActivePushCallback;
        _ActivePushCallback = null;
        callback?.Invoke(screen);
        RunQueue();
    }

    private void HandlePopFinished(UIScreen screen)
    {
        screen.OnPopFinished -= HandlePopFinished;
        if (screen.KeepCached && _Cache.TryAdd(screen.TemplateName, screen))
        {
            screen.GameObject.SetActive(false);
        }
        else
        {
            // A second cached copy of a template has nowhere to go: let it go instead of leaving it inactive for good.
            screen.IsDiscarded = true;
            Destroy(screen.GameObject);
        }
        _State = State.Ready;
        var callback = _ActivePopCallback;
        _ActivePopCallback = null;
        callback?.Invoke(screen.Id);
        RunQueue();
    }

    /// <summary>
    /// The order of the first managed screen. The screens draw in camera space among the board's sprites, whose
    /// orders run from a few units for the floors to about a thousand for a lifted tile, so every screen starts above them.
    /// </summary>
    public const int ScreenSortingBase = 2000;

    /// <summary>Gives every managed screen under the root the next canvas order, in sibling order; screens that fix their own order keep it.</summary>
    private void UpdateSortOrderOverrides()
    {
        if (RootCanvas is null)
            return;
        var order = 0;
        foreach (var child in RootCanvas.Transform.Children)
        {
            if (child.GameObject.GetComponent<UIScreen>() is not { } screen || screen.GetComponent<Canvas>() is null)
                continue;
            if (screen.OverrideManagedSorting)
            {
                screen.SortingOrder = screen.OverrideSortValue;
                continue;
            }
            screen.SortingOrder = ScreenSortingBase + order++;
        }
    }

    private void RemoveDeadEntries() => _NavigationStack.RemoveAll(static s => s.IsDead);

    private static void RemoveLast(List<UIScreen> list, UIScreen screen)
    {
        var index = list.LastIndexOf(screen);
        if (index >= 0)
            list.RemoveAt(index);
    }
}
