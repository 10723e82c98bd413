using Engine;

namespace Palvex.TweenExt;

/// <summary>One tween of an animator's sequence: how to build it and where it goes in the sequence.</summary>
public interface ITweenData
{
    /// <summary>A new tween of what the descriptor animates.</summary>
    Tween GetTween();

    /// <summary>Whether the tween starts together with the one added before it.</summary>
    bool JoinLastTween { get; }

    /// <summary>Loop count of the tween; 0 leaves it unlooped.</summary>
    int Loops { get; }

    LoopType LoopType { get; }

    Ease Ease { get; }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    bool IsRelative { get; }

    /// <summary>Seconds into the sequence at which the tween starts; negative: joined or appended instead.</summary>
    float AtPosition { get; }
}
