using System.Numerics;

namespace Engine;

/// <summary>The playback of one clip in an <see cref="Animation"/>: its time, speed and whether it plays.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Seconds played (not wrapped).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }

    /// <summary>Whether the clip is playing.</summary>
    public bool Enabled { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>The clip time for the played time: wrapped, ping-ponged or clamped.</summary>
    internal float ClipTime
    {
        get
        {
            var length = Length;
            if (length <= 0f)
                return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => Time % length,
                WrapMode.PingPong => (int)(Time / length) % 2 == 0 ? Time % length : length - Time % length,
                _ => Math.Min(Time, length),
            };
        }
    }
}

/// <summary>
/// Plays named clips on its object: <c>animation.Play("Intro")</c> stops the others and starts the clip from its
/// beginning, posed at once. Clips advance each frame on the frame clock (after the update phase); a clip that plays
/// once stops at its end, keeping its last pose. With <see cref="PlayAutomatically"/> the default clip plays from the
/// first frame and whenever the component is enabled again.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationState> _States = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, AnimatedProperty), Vector4> _Values = new();

    /// <summary>The default clip (played by <see cref="Play()"/>).</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clip states by name.</summary>
    public AnimationState? this[string name] => _States.GetValueOrDefault(name);

    public int GetClipCount() => _States.Count;

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlaying => _States.Values.Any(s => s.Enabled);

    /// <summary>Whether the clip named <paramref name="name"/> plays.</summary>
    public bool IsPlayingClip(string name) => _States.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Adds <paramref name="clip"/> under <paramref name="name"/> (its own name by default), replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _States[name ?? clip.Name] = new AnimationState(name ?? clip.Name, clip);
        Clip ??= clip;
    }

    public void RemoveClip(string name) => _States.Remove(name);

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Stops the other clips and plays <paramref name="name"/> from its start; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_States.TryGetValue(name, out var state))
        {
            World.Log.Warning($"[Animation] '{GameObject.Name}' has no clip named '{name}'.", this);
            return false;
        }
        foreach (var s in _States.Values)
            s.Enabled = false;
        state.Time = 0f;
        state.Enabled = true;
        _Fired.Clear();
        Sample(state);
        return true;
    }

    /// <summary>Stops every clip where it stands (the pose stays) and rewinds them.</summary>
    public void Stop()
    {
        foreach (var s in _States.Values)
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    /// <summary>Stops the clip named <paramref name="name"/>.</summary>
    public void Stop(string name)
    {
        if (_States.TryGetValue(name, out var s))
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    /// <summary>Poses the object as the playing clips stand now.</summary>
    public void Sample()
    {
        foreach (var s in _States.Values)
            if (s.Enabled)
                Sample(s);
    }

    private bool _Started;

    // Clips added right after AddComponent must count, so the first automatic play waits for the first frame.
    protected override void Start()
    {
        _Started = true;
        if (PlayAutomatically && Clip is not null && !IsPlaying)
            Play(Clip.Name);
    }

    protected override void OnEnable()
    {
        if (_Started && PlayAutomatically && Clip is not null && !IsPlaying)
            Play(Clip.Name);
    }

    private readonly HashSet<int> _Fired = new();
    private readonly List<AnimationState> _Walk = new();

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        // A copy: an event may play or add a clip while the states are walked.
        _Walk.Clear();
        _Walk.AddRange(_States.Values);
        foreach (var state in _Walk)
        {
            if (!state.Enabled)
                continue;
            var before = state.ClipTime;
            state.Time += dt * state.Speed;
            var ended = state.WrapMode == WrapMode.Once && state.Time >= state.Length;
            Sample(state);
            FireEvents(state, before, state.ClipTime, ended);
            if (ended)
            {
                state.Enabled = false;
                state.Time = 0f;
            }
        }
    }

    private void Sample(AnimationState state)
    {
        _Values.Clear();
        state.Clip.SampleInto(state.ClipTime, _Values, 1f);
        AnimationTargets.Apply(GameObject, _Values);
    }

    private void FireEvents(AnimationState state, float from, float to, bool ended)
    {
        var events = state.Clip.Events;
        if (events.Count == 0)
            return;
        if (to < from)
            _Fired.Clear(); // looped around
        for (var i = 0; i < events.Count; i++)
        {
            var (time, action) = events[i];
            if ((time <= to || ended) && !_Fired.Contains(i) && (time > from || (from == 0f && time == 0f) || to < from))
            {
                _Fired.Add(i);
                try { action(GameObject); }
                catch (Exception e) { World.Log.Exception(e, this); }
            }
        }
    }
}
