/*
 * Takes components through awake, enable, start, update, disable and destroy, and keeps the object
 * list that searches and broadcasts walk. Activation, enabling and re-parenting end in Activate or
 * Disable, which keep EnableCalled and the two update lists in step. While a build block is open,
 * such changes only note the object, and EndBuild later runs hooks from the state it then finds.
 * RequestDestroy queues until FlushDestroys, while DestroyNow acts at once. Hooks may call back in
 * here, so walks that run them use copies or an index.
 */
namespace Engine;

/// <summary>
/// The live objects of one world and the rules of their life cycle: creation and enable hooks, starts, the
/// per-frame hook lists, activation changes and destruction. Also the deferred-creation block that
/// <c>Instantiate</c> and scene builds use, so that creation hooks see a fully built object.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly World _World;
    private readonly List<GameObject> _All = new();
    private readonly UpdateList _Updaters = new(late: false);
    private readonly UpdateList _LateUpdaters = new(late: true);
    private readonly List<Component> _PendingStart = new();
    private readonly List<EngineObject> _PendingDestroy = new();
    /// <summary>
    /// Objects touched in the open build block, each held once because NoteBuilt checks InBuild.
    /// </summary>
    private readonly List<GameObject> _Built = new();
    private int _BuildDepth;

    public ObjectRegistry(World world) => _World = world;

    public IReadOnlyList<GameObject> All => _All;

    public bool IsBuilding => _BuildDepth > 0;

    public int UpdaterCount => _Updaters.Count;

    // ---- creation ----

    public void Register(GameObject go)
    {
        _All.Add(go);
        var scene = _World.Scenes.SceneForNewObjects;
        go.RootScene = scene;
        scene.AddRoot(go);
        NoteBuilt(go);
    }

    /// <summary>Starts a block in which creation hooks wait; blocks nest.</summary>
    public void BeginBuild() => _BuildDepth++;

    /// <summary>Ends a block; at the outermost end the objects touched inside get their hooks, in creation order.</summary>
    public void EndBuild()
    {
        // With two nested blocks the inner end takes the depth from 2 to 1 and returns; only the
        // step to 0 runs hooks.
        if (--_BuildDepth > 0)
            return;
        // Copied and cleared before any hook runs, since a hook may open a block of its own and
        // fill the list again.
        var built = _Built.ToArray();
        _Built.Clear();
        // A separate pass, so that a hook's own block can note objects whose turn in the loop
        // below is still to come.
        foreach (var go in built)
            go.InBuild = false;
        foreach (var go in built)
        {
            if (go.IsDestroyed)
                continue;
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c.IsDestroyed || go.IsDestroyed)
                    continue;
                // Disable ignores a component whose enable hook never ran, so an object built
                // inactive gets no hooks here.
                if (go.ActiveInHierarchy)
                    Activate(c);
                else
                    Disable(c);
            }
        }
    }

    private void NoteBuilt(GameObject go)
    {
        if (!IsBuilding || go.InBuild)
            return;
        go.InBuild = true;
        _Built.Add(go);
    }

    /// <summary>
    /// On an inactive object no hook runs yet; RefreshActive activates the component once the
    /// object becomes active.
    /// </summary>
    public Component AddComponent(GameObject go, Component component)
    {
        if (go.IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{go.Name}'.");
        if (component is Transform transform)
            return ReplaceTransform(go, transform);
        component.Attach(go);
        go.ComponentList.Add(component);
        if (IsBuilding)
            NoteBuilt(go);
        else if (go.ActiveInHierarchy)
            Activate(component);
        return component;
    }

    private Transform ReplaceTransform(GameObject go, Transform replacement)
    {
        var old = go.Transform;
        replacement.Attach(go);
        replacement.TakeOver(old);
        // Index 0 is the transform's place in the component list, so the replacement goes there
        // instead of being appended.
        go.ComponentList[0] = replacement;
        go.ReplaceTransform(replacement);
        old.MarkDestroyed();
        return replacement;
    }

    // ---- enable / disable ----

    private void Activate(Component c)
    {
        // Awake depends only on the object being active: a disabled component still awakes, but is
        // not enabled.
        if (!c.Awoken)
        {
            c.CallAwake();
            // The awake hook may have destroyed the component or deactivated its object, and then
            // enabling must not follow.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
                return;
        }
        if (c.Enabled && !c.EnableCalled)
            Enable(c);
    }

    private void Enable(Component c)
    {
        // The flag and the lists are set before the hook, so an OnEnable that disables its own
        // component finds complete state to undo.
        c.EnableCalled = true;
        if (c.Hooks.HasUpdate)
            _Updaters.Add(c);
        if (c.Hooks.HasLateUpdate)
            _LateUpdaters.Add(c);
        // PendingStart prevents a second entry when a component is disabled and enabled again
        // before its start.
        if (!c.Started && !c.PendingStart)
        {
            c.PendingStart = true;
            _PendingStart.Add(c);
        }
        c.CallOnEnable();
    }

    private void Disable(Component c)
    {
        // Makes repeated calls harmless, which EndBuild and DestroyGameObject rely on. A pending
        // start stays queued, and RunStarts skips it.
        if (!c.EnableCalled)
            return;
        c.EnableCalled = false;
        _Updaters.Remove(c);
        _LateUpdaters.Remove(c);
        c.StopAllRoutines();
        c.CallOnDisable();
    }

    public void OnEnabledChanged(Component c)
    {
        if (c is Transform)
            return;
        var go = c.GameObject;
        if (IsBuilding)
        {
            NoteBuilt(go);
            return;
        }
        // Nothing is lost on an inactive object: Activate reads Enabled when the object becomes
        // active.
        if (!go.ActiveInHierarchy || go.Destroying)
            return;
        if (c.Enabled)
            Activate(c);
        else
            Disable(c);
    }

    /// <summary>Recomputes active-in-hierarchy for <paramref name="go"/> and its descendants, running hooks where it changed.</summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        // Reads the parent's cached value, so a parent must be refreshed before its children.
        var now = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchyCache);
        // Descendants depend on this value and their own ActiveSelf, so an unchanged value ends
        // the walk here.
        if (now == go.ActiveInHierarchyCache)
            return;
        go.ActiveInHierarchyCache = now;
        if (IsBuilding)
            NoteBuilt(go);
        else if (!go.Destroying)
        {
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c.IsDestroyed)
                    continue;
                if (now)
                {
                    // An earlier hook may have deactivated the object again; that nested call has
                    // already disabled its components.
                    if (!go.ActiveInHierarchyCache)
                        break;
                    Activate(c);
                }
                else
                    Disable(c);
            }
        }
        foreach (var child in go.Transform.ChildList.ToArray())
            RefreshActive(child.GameObject);
    }

    // ---- per-frame hooks ----

    public void RunStarts()
    {
        // The list may grow while it is walked: what a start enables starts in the same pass.
        for (var i = 0; i < _PendingStart.Count; i++)
        {
            var c = _PendingStart[i];
            // Cleared even when the start is skipped, so a component disabled before its start is
            // queued again by its next Enable.
            c.PendingStart = false;
            if (c.IsDestroyed || c.Started || !c.EnableCalled)
                continue;
            c.CallStart();
        }
        _PendingStart.Clear();
    }

    /// <summary>
    /// UpdateList passes over components that have not started, so RunStarts has to come first for
    /// them to get this update.
    /// </summary>
    public void RunUpdates() => _Updaters.Run();

    public void RunLateUpdates() => _LateUpdaters.Run();

    /// <summary>Calls <paramref name="hook"/> on every active and enabled component, in creation order.</summary>
    public void Broadcast(Action<Component> hook)
    {
        foreach (var go in _All.ToArray())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy)
                continue;
            // Tests EnableCalled, not Enabled, so components still waiting for a build block to
            // end are left out.
            foreach (var c in go.ComponentList.ToArray())
                if (c.EnableCalled && !c.IsDestroyed)
                    hook(c);
        }
    }

    // ---- destruction ----

    public void RequestDestroy(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go when !go.DestroyRequested:
                go.DestroyRequested = true;
                break;
            case Component c when !c.DestroyRequested:
                c.DestroyRequested = true;
                break;
            default:
                return;
        }
        _PendingDestroy.Add(obj);
    }

    /// <summary>Destroys what was asked for during the frame (and what those destructions ask for in turn).</summary>
    public void FlushDestroys()
    {
        // Count is read anew each turn, so requests made by destroy hooks are handled in this same
        // pass.
        for (var i = 0; i < _PendingDestroy.Count; i++)
            DestroyNow(_PendingDestroy[i]);
        _PendingDestroy.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            // Must precede the Component case, because a Transform is also a Component.
            case Transform t:
                _World.Log.Error($"A transform cannot be destroyed on its own; destroy the game object '{t.Name}' instead.", t);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed || go.Destroying)
            return;
        var subtree = new List<GameObject>();
        CollectSubtree(go, subtree);
        // The whole subtree is marked before any hook, so enable and activation changes made by
        // those hooks run no further hooks on it.
        foreach (var g in subtree)
            g.Destroying = true;
        foreach (var g in subtree)
            foreach (var c in g.ComponentList.ToArray())
                Disable(c);
        foreach (var g in subtree)
            foreach (var c in g.ComponentList.ToArray())
                if (c.Awoken && !c.IsDestroyed)
                    c.CallOnDestroy();

        // Tested before the detach below, which clears the parent and would make a child look like
        // a root.
        if (go.Transform.Parent is null)
            go.RootScene?.RemoveRoot(go);
        go.Transform.DetachFromParentForDestroy();
        foreach (var g in subtree)
        {
            foreach (var c in g.ComponentList)
                c.MarkDestroyed();
            g.MarkDestroyed();
        }
        _All.RemoveAll(static g => g.IsDestroyed);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.ChildList)
            CollectSubtree(child.GameObject, into);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        Disable(c);
        if (c.Awoken)
            c.CallOnDestroy();
        // Removed only after its hooks, which can therefore still find the component on its
        // object.
        c.GameObject.ComponentList.Remove(c);
        c.MarkDestroyed();
    }

    /// <summary>Destroys every object of every scene at once (application quit).</summary>
    public void DestroyAll()
    {
        // Roots suffice, as each takes its subtree along; the copy is needed because every
        // destruction shrinks the list.
        foreach (var go in _All.ToArray())
            if (go.Transform.Parent is null)
                DestroyGameObject(go);
    }

    // ---- finding ----

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        // Searches go in creation order, not hierarchy order, so the oldest match wins.
        foreach (var go in _All)
        {
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            if (go.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (var go in _All)
        {
            // Filters on the object only: disabled components of an active object are returned
            // too.
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            foreach (var c in go.ComponentList)
                if (c is T t && !c.IsDestroyed)
                    result.Add(t);
        }
        return result.ToArray();
    }

    public GameObject? FindByName(string name, bool includeInactive)
    {
        foreach (var go in _All)
            if ((includeInactive || go.ActiveInHierarchy) && go.Name == name)
                return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in _All)
            if (go.ActiveInHierarchy && go.CompareTag(tag))
                return go;
        return null;
    }
}
