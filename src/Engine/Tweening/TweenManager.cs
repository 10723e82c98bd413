namespace Engine;

/// <summary>
/// The tweens of one world (<c>world.State&lt;TweenManager&gt;()</c>), advanced once per frame in the tween phase.
/// A tween whose callback throws is logged and killed; the others go on.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _Tweens = new();
    private readonly List<Tween> _Stepping = new();
    private World? _World;

    /// <summary>The ease given to new value tweens.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _Tweens)
                if (t.IsActive && t.Parent is null)
                    n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _Tweens.Add(tween);

    /// <summary>Advances every playing tween by the frame's delta.</summary>
    internal void RunFrame(World world)
    {
        _World = world;
        _Stepping.Clear();
        _Stepping.AddRange(_Tweens);
        var scaled = world.Time.DeltaTime;
        var unscaled = world.Time.UnscaledDeltaTime;
        foreach (var tween in _Stepping)
        {
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (tween.Target is EngineObject { IsDestroyed: true })
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Step(tween.IgnoreTimeScale ? unscaled : scaled);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
                tween.Kill();
            }
        }
        _Stepping.Clear();
        _Tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; the number killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _Tweens.ToArray())
        {
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                Run(() => tween.Kill(complete));
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var tween in _Tweens.ToArray())
            if (tween.IsActive && tween.Parent is null)
                Run(() => tween.Kill(complete));
    }

    /// <summary>Whether a live tween targets <paramref name="target"/> (playing ones only when asked).</summary>
    public bool IsTweening(object target, bool playingOnly = false)
    {
        foreach (var tween in _Tweens)
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target) && (!playingOnly || tween.IsPlaying))
                return true;
        return false;
    }

    private void Run(Action action)
    {
        try { action(); }
        catch (Exception e) when (_World is not null)
        {
            _World.Log.Exception(e);
        }
    }
}
