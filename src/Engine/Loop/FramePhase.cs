namespace Engine;

/// <summary>The phases of one frame, in order. <see cref="Idle"/> is between frames.</summary>
public enum FramePhase
{
    Idle,

    /// <summary>Input systems run; then work queued for the main thread, then scene loads.</summary>
    Input,

    /// <summary>First-frame hooks, then every component's update.</summary>
    Update,

    /// <summary>Routines whose waits are over.</summary>
    Routines,

    /// <summary>Every component's late update.</summary>
    LateUpdate,

    /// <summary>Tween systems.</summary>
    Tweens,

    /// <summary>Draw systems.</summary>
    Draw,

    /// <summary>Routines waiting for the end of the frame, then deferred destruction.</summary>
    EndOfFrame,
}
