namespace Engine;

/// <summary>
/// What a routine yields to wait. Besides these: <c>yield return null</c> waits for the next frame; yielding an
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested routine and goes on when it ends; yielding a
/// <see cref="Routine"/> (or a <see cref="SceneLoadOperation"/>, or any <see cref="CustomWait"/>) waits for it.
/// </summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> on the frame clock: the routine goes on in the first frame whose time is at least that much later (the next frame when not positive).</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time.</summary>
    public static RealtimeWait SecondsRealtime(float seconds) => new(seconds);

    /// <summary>Waits until the end of the current frame, after drawing (the next frame's end when yielded at the end of a frame).</summary>
    public static EndOfFrameWait EndOfFrame => EndOfFrameWait.Instance;

    /// <summary>Waits until <paramref name="condition"/> is true, checked once per frame from the next frame on.</summary>
    public static ConditionWait Until(Func<bool> condition) => new(condition, whileTrue: false);

    /// <summary>Waits while <paramref name="condition"/> is true, checked once per frame from the next frame on.</summary>
    public static ConditionWait While(Func<bool> condition) => new(condition, whileTrue: true);
}
