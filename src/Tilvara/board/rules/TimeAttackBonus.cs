namespace Quenloft.Tilvara;

/// <summary>The time a match adds to a timed daily goal.</summary>
public static class TimeAttackBonus
{
    /// <summary>The seconds left after a match: <paramref name="bonus"/> more, but past <paramref name="max"/> only to one second above it.</summary>
    public static float Add(float secondsLeft, float bonus, float max)
    {
        var left = secondsLeft + bonus;
        return left > max ? max + 1 : left;
    }
}
