using System.Collections;

namespace Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>. A subclass overrides the hooks it needs:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the component first sits on an active object: inside
/// <see cref="GameObject.AddComponent{T}"/>, at the end of <c>Instantiate</c> or a scene build, or when its object is activated.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time it becomes / stops being active and enabled.</item>
/// <item><see cref="Start"/>: once, at the start of the first update phase after it was enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>, <see cref="LateUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnDestroy"/>: when destroyed, if it was ever awake.</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>, <see cref="OnApplicationQuit"/>: while active and enabled.</item>
/// </list>
/// A hook that throws is logged with the object's name and the frame goes on.
/// Routines started with <see cref="StartRoutine"/> end when the component is disabled or destroyed.
/// Components are made by <see cref="GameObject.AddComponent{T}"/>, never with <c>new</c> alone.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject _GameObject = null!;
    private bool _Enabled = true;
    internal readonly ComponentHooks Hooks;
    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool PendingStart;
    internal bool DestroyRequested;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal List<Routine>? BoundRoutines;

    protected Component() => Hooks = ComponentHooks.Of(GetType());

    /// <summary>The game object this component is attached to.</summary>
    public GameObject GameObject => _GameObject;

    /// <summary>The transform of this component's game object.</summary>
    public Transform Transform => _GameObject.Transform;

    /// <summary>The game object's name.</summary>
    public override string Name
    {
        get => _GameObject?.Name ?? GetType().Name;
        set => _GameObject.Name = value;
    }

    /// <summary>Whether the component wants to run; it runs only while its game object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _Enabled;
        set
        {
            if (_Enabled == value)
                return;
            _Enabled = value;
            if (!IsDestroyed)
                World.Objects.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a game object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _Enabled && !IsDestroyed && _GameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject)
    {
        _GameObject = gameObject;
        World = gameObject.World;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    // ---- hooks a subclass overrides ----

    /// <summary>Creation: once, when the component first sits on an active object.</summary>
    protected virtual void Awake() { }

    /// <summary>The component became active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>First frame: before the component's first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame, in the update phase.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame, after routines have run.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>The component stopped being active and enabled (also before it is destroyed).</summary>
    protected virtual void OnDisable() { }

    /// <summary>The component is being destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake()
    {
        Awoken = true;
        try { Awake(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallStart()
    {
        Started = true;
        try { Start(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnApplicationPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnApplicationFocus(bool focused)
    {
        try { OnApplicationFocus(focused); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    internal void CallOnApplicationQuit()
    {
        try { OnApplicationQuit(); }
        catch (Exception e) { World.Log.Exception(e, this); }
    }

    // ---- routines ----

    /// <summary>
    /// Starts a routine bound to this component: it runs at once up to its first wait, then once per frame
    /// when its wait is over, and ends when this component is disabled or destroyed. On an inactive or
    /// destroyed component nothing runs, a warning is logged and a finished handle is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.StartBound(this, routine);

    /// <summary>Stops a routine (any routine; null or finished is ignored).</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine bound to this component.</summary>
    public void StopAllRoutines()
    {
        if (BoundRoutines is not { Count: > 0 } list)
            return;
        foreach (var routine in list.ToArray())
            routine.Stop();
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of the frame clock, or at the end of the frame when the delay is not positive; bound to this component like any routine.</summary>
    public Routine Invoke(Action callback, float delay) => StartRoutine(RoutineScheduler.Delayed(callback, delay));

    // ---- shortcuts to the game object ----

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => _GameObject.GetComponent<T>();

    /// <inheritdoc cref="GameObject.GetComponents{T}"/>
    public T[] GetComponents<T>() where T : class => _GameObject.GetComponents<T>();

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        _GameObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentsInChildren{T}"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        _GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>() where T : class => _GameObject.GetComponentInParent<T>();
}
