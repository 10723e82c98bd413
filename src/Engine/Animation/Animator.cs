using System.Numerics;

namespace Engine;

/// <summary>
/// Runs a small state machine of clips driven by parameters (bool, float, int, trigger) set by game code:
/// <c>animator.SetBool("ON", true)</c>. Each frame (after the update phase) it takes the first transition whose
/// conditions hold, then poses its object from the current state's clip, or from the blend of clips along a float.
/// Parameters are addressed by name or by <see cref="StringToHash"/>; <see cref="ParameterChanged"/> lets procedural
/// visuals follow them without a controller.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, float> _Values = new();
    private readonly HashSet<int> _Triggers = new();
    private readonly Dictionary<(string, AnimatedProperty), Vector4> _Pose = new();
    private AnimatorState? _Current;
    private float _StateTime;

    /// <summary>The states the animator runs; null leaves only the parameters (for procedural visuals).</summary>
    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the parameter's id whenever a parameter is set to a new value (or a trigger is set).</summary>
    public event Action<int>? ParameterChanged;

    /// <summary>The current state's name, or "".</summary>
    public string CurrentStateName => _Current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float CurrentStateTime => _StateTime;

    /// <summary>A parameter's stable id from its name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => _Values.GetValueOrDefault(id) != 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value) => Set(id, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => _Values.GetValueOrDefault(id);

    public void SetInteger(string name, int value) => Set(StringToHash(name), value);
    public int GetInteger(string name) => (int)_Values.GetValueOrDefault(StringToHash(name));

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id)
    {
        _Triggers.Add(id);
        ParameterChanged?.Invoke(id);
    }

    public void ResetTrigger(string name) => _Triggers.Remove(StringToHash(name));

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => _Triggers.Contains(StringToHash(name));

    /// <summary>Jumps to the state named <paramref name="stateName"/>.</summary>
    public void Play(string stateName)
    {
        if (Controller?.GetState(stateName) is { } state)
            Enter(state);
    }

    private void Set(int id, float value)
    {
        if (_Values.TryGetValue(id, out var old) && old == value)
            return;
        _Values[id] = value;
        ParameterChanged?.Invoke(id);
    }

    protected override void OnEnable()
    {
        if (_Current is null && Controller?.DefaultState is { } start)
            Enter(start);
    }

    private void Enter(AnimatorState state)
    {
        _Current = state;
        _StateTime = 0f;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (Controller is null)
            return;
        _Current ??= Controller.DefaultState;
        if (_Current is null)
            return;
        _StateTime += World.Time.DeltaTime * Speed * _Current.Speed;
        // Walked without LINQ: this runs every frame for every animator on screen, which must not allocate.
        if (TakeTransition(Controller.AnyStateTransitions) || TakeTransition(_Current.Transitions))
            return;
        Pose();
    }

    private bool TakeTransition(List<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition.To == _Current && transition.From is null)
                continue;
            if (transition.HasExitTime && _StateTime < (_Current!.Clip?.Length ?? 0f))
                continue;
            if (!AllHold(transition.Conditions))
                continue;
            var conditions = transition.Conditions;
            for (int i = 0; i < conditions.Count; i++)
                if (conditions[i].Mode == AnimatorConditionMode.If)
                    _Triggers.Remove(StringToHash(conditions[i].Parameter));
            Enter(transition.To);
            return true;
        }
        return false;
    }

    private bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i]))
                return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var id = StringToHash(c.Parameter);
        var value = _Values.GetValueOrDefault(id);
        return c.Mode switch
        {
            AnimatorConditionMode.If => value != 0f || _Triggers.Contains(id),
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equals => value == c.Threshold,
            AnimatorConditionMode.NotEqual => value != c.Threshold,
            _ => false,
        };
    }

    private void Pose()
    {
        if (_Current is null)
            return;
        _Pose.Clear();
        if (_Current.Blend.Count > 0 && _Current.BlendParameter is { } parameter)
        {
            var value = GetFloat(parameter);
            var blend = _Current.Blend;
            var lower = blend[0];
            var upper = blend[^1];
            for (var i = 0; i < blend.Count - 1; i++)
            {
                if (value >= blend[i].Threshold && value <= blend[i + 1].Threshold)
                {
                    lower = blend[i];
                    upper = blend[i + 1];
                    break;
                }
            }
            var span = upper.Threshold - lower.Threshold;
            var weight = span <= 0f ? (value >= upper.Threshold ? 1f : 0f) : Math.Clamp((value - lower.Threshold) / span, 0f, 1f);
            lower.Clip.SampleInto(ClipTime(lower.Clip), _Pose, 1f);
            upper.Clip.SampleInto(ClipTime(upper.Clip), _Pose, weight);
        }
        else if (_Current.Clip is { } clip)
        {
            clip.SampleInto(ClipTime(clip), _Pose, 1f);
        }
        AnimationTargets.Apply(GameObject, _Pose);
    }

    private float ClipTime(AnimationClip clip)
    {
        var length = clip.Length;
        if (length <= 0f)
            return 0f;
        return clip.WrapMode switch
        {
            WrapMode.Loop => _StateTime % length,
            WrapMode.PingPong => (int)(_StateTime / length) % 2 == 0 ? _StateTime % length : length - _StateTime % length,
            _ => Math.Min(_StateTime, length),
        };
    }
}
