namespace LevelForge.Levels;

/// <summary>
/// Picks the variation for each level of a category: the closest to the level's target in tiles and floors, taking
/// turns over the category's sources and styles, never a layout already given to another level.
/// </summary>
public sealed class Planner
{
    private readonly HashSet<string> _Used = new(StringComparer.Ordinal);

    /// <summary>Marks a layout as taken, so that no later pick repeats it.</summary>
    public bool Reserve(Candidate candidate) => _Used.Add(candidate.Layout.ShapeKey);

    /// <summary>Gives a layout back (when it turned out unfit to deal), so that another pick may be made.</summary>
    public void Release(Candidate candidate) => _Used.Remove(candidate.Layout.ShapeKey);

    /// <summary>
    /// The best candidate for <paramref name="target"/> given the picks already made in the category
    /// (<paramref name="earlier"/>, in level order), skipping <paramref name="banned"/>; none when nothing is left.
    /// </summary>
    public Candidate? Pick(IReadOnlyList<Candidate> pool, LevelTarget target, IReadOnlyList<Candidate> earlier, ISet<string>? banned = null)
    {
        Candidate? best = null;
        var bestCost = double.MaxValue;
        var previous = earlier.Count > 0 ? earlier[^1] : null;
        foreach (var c in pool)
        {
            var key = c.Layout.ShapeKey;
            if (_Used.Contains(key) || banned?.Contains(key) == true)
                continue;
            var cost = Math.Abs(c.Count - target.Tiles) / 4.0 + 3.0 * Math.Abs(c.Floors - target.Floors);
            var sameSource = 0;
            var sameLook = 0;
            var sameStyle = 0;
            foreach (var e in earlier)
            {
                if (e.Source == c.Source)
                    sameSource++;
                if (e.Source == c.Source && e.Variant == c.Variant && e.Style == c.Style)
                    sameLook++;
                if (e.Source == c.Source && e.Style == c.Style)
                    sameStyle++;
            }
            if (c.Variant.EndsWith(" outline", StringComparison.Ordinal) || c.Variant.EndsWith(" bands", StringComparison.Ordinal))
                cost += 2; // the whole figure reads better than its line or its bands
            cost += 1.5 * sameSource + 6.0 * sameLook + 1.5 * sameStyle;
            if (previous != null && previous.Source == c.Source)
                cost += 4;
            if (previous != null && previous.Style == c.Style)
                cost += 1;
            if (cost < bestCost)
            {
                best = c;
                bestCost = cost;
            }
        }
        return best;
    }
}
