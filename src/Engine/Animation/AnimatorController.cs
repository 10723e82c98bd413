namespace Engine;

/// <summary>A test on one animator parameter that lets a transition fire.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true, or a trigger is set (and is consumed by the transition).</summary>
    If,
    /// <summary>A bool parameter is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A state of an animator: a clip, or a blend of clips along a float parameter (thresholds ascending).</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name) => Name = name;

    public string Name { get; }

    /// <summary>The clip the state plays (when it has no blend).</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>The float parameter that blends <see cref="Blend"/>'s clips.</summary>
    public string? BlendParameter { get; set; }

    /// <summary>Clips by threshold: the parameter's value between two thresholds mixes their poses.</summary>
    public List<(float Threshold, AnimationClip Clip)> Blend { get; } = new();

    public float Speed { get; set; } = 1f;

    internal List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>A move from one state (or from any state) to another when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, bool hasExitTime)
    {
        From = from;
        To = to;
        Conditions = conditions;
        HasExitTime = hasExitTime;
    }

    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Whether the transition waits for the current clip to have played once.</summary>
    public bool HasExitTime { get; }
}

/// <summary>The states and transitions an <see cref="Animator"/> runs; shared data built in code.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _States = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> AnyStateTransitions = new();

    /// <summary>The state an animator starts in (the first added by default).</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyCollection<AnimatorState> States => _States.Values;

    public AnimatorState? GetState(string name) => _States.GetValueOrDefault(name);

    /// <summary>Adds a state playing <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name) { Clip = clip };
        _States.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition from <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, false, conditions);

    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, bool hasExitTime, params AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition(from, to, conditions, hasExitTime);
        if (from is null)
            AnyStateTransitions.Add(transition);
        else
            from.Transitions.Add(transition);
        return transition;
    }
}
