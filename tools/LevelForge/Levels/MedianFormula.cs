using Quenloft.Tilvara;

namespace LevelForge.Levels;

/// <summary>
/// The median solving time of a level, in whole seconds, from its layout at the start of a game:
/// 4 s per pair, 1.25 s per tile that starts covered (something lies on it), 0.5 s per tile that starts uncovered
/// but blocked on both sides, and 8 s per floor above the first. The traditional layout (72 pairs, 60 covered,
/// 49 blocked, five floors) comes to 420 s.
/// </summary>
public static class MedianFormula
{
    public const double PerPair = 4.0;
    public const double PerCovered = 1.25;
    public const double PerBlocked = 0.5;
    public const double PerExtraFloor = 8.0;

    public static float Of(LevelInfo level)
    {
        var slots = BoardPosition.GetBoardPositions(level);
        var covered = slots.Count(s => s.Top.Count > 0);
        var blocked = slots.Count(s => s.Top.Count == 0 && s.Left.Count > 0 && s.Right.Count > 0);
        var floors = slots.Count == 0 ? 0 : slots.Max(s => s.Floor) + 1;
        var seconds = PerPair * (slots.Count / 2) + PerCovered * covered + PerBlocked * blocked + PerExtraFloor * Math.Max(0, floors - 1);
        return (float)Math.Round(seconds, MidpointRounding.AwayFromZero);
    }
}
