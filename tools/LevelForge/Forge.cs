/*
 * Turns the plan and the source layouts into dealt levels and a catalogue, all held in memory. Run
 * builds the level sets, fills their candidate pools in parallel, then picks a layout for each
 * level one at a time, because each choice depends on what the shared Planner has already
 * reserved. Dealing runs in parallel, and levels that fail are chosen again in order until none is
 * left. The planner and the banned shapes are touched only in the sequential steps. Sets and
 * Catalogue hold the results once Run has returned.
 */
using System.Diagnostics;
using LevelForge.Catalogue;
using LevelForge.Dealing;
using LevelForge.Levels;
using LevelForge.Output;
using LevelForge.Plan;
using LevelForge.Shapes;
using LevelForge.Sources;
using Quenloft.Tilvara;

namespace LevelForge;

/// <summary>
/// Makes every level of the game from the sources under assets/levels: picks a variation for each level, finds its
/// good seeds with the game's own dealer, and writes the category assets, the catalogue and the pictures.
/// Work runs in parallel per category and per level; results are merged in level order, so the output never depends
/// on timing.
/// </summary>
public sealed class Forge
{
    /// <summary>
    /// CatalogueBuilder takes indexes 3, 8, 13 and 18 from campaign categories for its competitive
    /// lists, so this cannot drop below 19.
    /// </summary>
    public const int CampaignLevels = 20;
    public const int BigTilesLevels = 30;
    public const int MonthlyLevels = 120;
    /// <summary>
    /// Board ids come in blocks: campaign from 0, big tiles from 1001, monthly 2001 to 2120,
    /// tutorial 3001. They stay distinct while the plan has at most 50 campaign categories (ids to
    /// 999) and 33 big-tiles categories (ids to 1990). SeedSearch also derives its seed stream from
    /// the board id, so renumbering changes the good seeds.
    /// </summary>
    public const int FirstBigTilesBoardID = 1001;
    public const int FirstMonthlyBoardID = 2001;
    public const int TutorialBoardID = 3001;
    public const int FirstBigTilesCategoryID = 100;
    public const int MonthlyCategoryID = 200;
    public const int TutorialCategoryID = 300;

    private readonly string _LevelsFolder;
    private readonly Action<string> _Log;

    public Forge(string levelsFolder, Action<string>? log = null)
    {
        _LevelsFolder = levelsFolder;
        _Log = log ?? (_ => { });
    }

    /// <summary>
    /// Ordered campaign, big tiles, monthly, tutorial, which is also the order of choosing. It is
    /// assigned before dealing, so if Run throws, the sets may still have null levels.
    /// </summary>
    public IReadOnlyList<LevelSet> Sets { get; private set; } = [];

    public CatalogueAsset Catalogue { get; private set; } = new();

    /// <summary>Makes every level set and the catalogue, in memory.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var plan = ForgePlan.Load(Path.Combine(_LevelsFolder, "plan.json"));
        var library = SourceLibrary.Load(_LevelsFolder);
        Sets = BuildSets(plan, library);

        // Each task writes only its own set's Pool, so no lock is needed.
        Parallel.ForEach(Sets, set => set.Pool = CandidatePool.Build(library, set.Sources, set.MinTiles, set.MaxTiles, set.MaxFloors));
        _Log($"variations: {Sets.Sum(s => s.Pool.Count)} in {clock.ElapsedMilliseconds} ms");

        var planner = new Planner();
        var banned = new HashSet<string>(StringComparer.Ordinal);
        foreach (var set in Sets)
        {
            // Picks, Levels and Targets share one index per level; an entry in Levels stays null
            // until its deal succeeds.
            set.Picks = new Candidate?[set.Count];
            set.Levels = new LevelInfo?[set.Count];
            for (var i = 0; i < set.Count; i++)
                Choose(planner, set, i, banned);
        }

        // Deal every level; a layout without enough good seeds is banned and its level chosen again.
        var pending = Sets.SelectMany(set => Enumerable.Range(0, set.Count).Select(i => (set, i))).ToList();
        // Each pass deals only the levels that were rechosen in the pass before. The loop ends
        // when all have their seeds, or with an exception when Choose finds no candidate left.
        while (pending.Count > 0)
        {
            // Each task sets only its own slot, and the slots are read in index order afterwards,
            // so thread timing cannot change which layout is chosen next.
            var failed = new bool[pending.Count];
            Parallel.For(0, pending.Count, n =>
            {
                var (set, i) = pending[n];
                var level = LevelRecord.From(set.FirstBoardID + i, set.Picks[i]!.Layout, set.GameType);
                var seeds = SeedSearch.GoodSeeds(level);
                if (seeds == null)
                {
                    failed[n] = true;
                    return;
                }
                level.GoodSeedsID = seeds;
                set.Levels[i] = level;
            });
            var retry = new List<(LevelSet, int)>();
            for (var n = 0; n < pending.Count; n++)
            {
                if (!failed[n])
                    continue;
                var (set, i) = pending[n];
                var pick = set.Picks[i]!;
                // A fixed first layout cannot be replaced: Choose would return it again whatever
                // is banned, and the loop would never end.
                if (set.First != null && i == 0)
                    throw new InvalidDataException($"{set.Name}: its first layout {pick.Source} has too few good seeds");
                _Log($"{set.Name} level {i}: {pick.Description} has too few good seeds; choosing again");
                // The ban and the release both come before choosing again, so the failed shape is
                // ruled out and its reservation no longer weighs on the new pick.
                banned.Add(pick.Layout.ShapeKey);
                planner.Release(pick);
                Choose(planner, set, i, banned);
                retry.Add((set, i));
            }
            pending = retry;
        }
        _Log($"levels dealt: {Sets.Sum(s => s.Count)} in {clock.ElapsedMilliseconds} ms");

        // Has to wait until the dealing loop is done, because the builder reads the campaign and
        // big-tiles levels without null checks. Monthly and tutorial sets do not enter the
        // catalogue.
        Catalogue = CatalogueBuilder.Build(Sets, plan.Competitive.Select(c => (c.Name, c.Key)).ToList());
    }

    private void Choose(Planner planner, LevelSet set, int i, ISet<string> banned)
    {
        if (i == 0 && set.First != null)
        {
            set.Picks[0] = set.First;
            planner.Reserve(set.First);
            return;
        }
        // Only picks at lower indexes count as earlier. On a retry the later levels keep their
        // picks, which the planner still holds as reserved.
        var earlier = set.Picks.Take(i).Where(p => p != null).Select(p => p!).ToList();
        var pick = planner.Pick(set.Pool, set.Targets[i], earlier, banned)
            ?? throw new InvalidDataException($"{set.Name} level {i}: no variation left for {set.Targets[i]}");
        planner.Reserve(pick);
        set.Picks[i] = pick;
    }

    private static List<LevelSet> BuildSets(ForgePlan plan, SourceLibrary library)
    {
        var sets = new List<LevelSet>();
        for (var c = 0; c < plan.Campaign.Count; c++)
        {
            var p = plan.Campaign[c];
            var cc = c;
            sets.Add(new LevelSet
            {
                Kind = SetKind.Campaign,
                Name = p.Name,
                LocalizationKey = p.Key,
                CategoryID = c,
                FirstBoardID = c * CampaignLevels,
                GameType = GameType.Normal,
                Targets = Enumerable.Range(0, CampaignLevels).Select(i => Difficulty.Campaign(cc, plan.Campaign.Count, i, CampaignLevels)).ToList(),
                Sources = p.Sources,
                MinTiles = 30,
                MaxTiles = CandidatePool.MaxTiles,
                MaxFloors = 5,
                First = p.First == null ? null : Exact(library, p.First),
            });
        }
        // These sets have no fixed first layout, so level 0 also comes from the pool. Category k =
        // 2 gets id 102 and boards 1061 to 1090.
        for (var k = 0; k < plan.BigTiles.Count; k++)
        {
            var p = plan.BigTiles[k];
            var kk = k;
            sets.Add(new LevelSet
            {
                Kind = SetKind.BigTiles,
                Name = p.Name,
                LocalizationKey = p.Key,
                CategoryID = FirstBigTilesCategoryID + k,
                FirstBoardID = FirstBigTilesBoardID + k * BigTilesLevels,
                GameType = GameType.Big_Tiles,
                Targets = Enumerable.Range(0, BigTilesLevels).Select(i => Difficulty.BigTiles(kk, plan.BigTiles.Count, i, BigTilesLevels)).ToList(),
                Sources = p.Sources,
                MinTiles = 24,
                MaxTiles = 72,
                MaxFloors = 3,
            });
        }
        sets.Add(new LevelSet
        {
            Kind = SetKind.Monthly,
            Name = plan.Monthly.Name,
            LocalizationKey = plan.Monthly.Key,
            CategoryID = MonthlyCategoryID,
            FirstBoardID = FirstMonthlyBoardID,
            GameType = GameType.Calendar,
            Targets = Enumerable.Range(0, MonthlyLevels).Select(Difficulty.Monthly).ToList(),
            Sources = plan.Monthly.Sources,
            MinTiles = 48,
            MaxTiles = CandidatePool.MaxTiles,
            MaxFloors = 5,
        });
        // The tutorial's one level is its fixed layout, which also supplies the target. Choose
        // therefore never draws on this set's pool, and the empty sources and zero limits do not
        // affect the pick.
        var tutorial = Exact(library, plan.Tutorial);
        sets.Add(new LevelSet
        {
            Kind = SetKind.Tutorial,
            Name = "tutorial",
            LocalizationKey = "",
            CategoryID = TutorialCategoryID,
            FirstBoardID = TutorialBoardID,
            GameType = GameType.Normal,
            Targets = [new LevelTarget(tutorial.Count, tutorial.Floors)],
            Sources = [],
            MinTiles = 0,
            MaxTiles = 0,
            MaxFloors = 0,
            First = tutorial,
        });
        return sets;
    }

    /// <summary>
    /// Takes a named layout without variation and throws with all its rule problems listed, so a
    /// bad fixed layout stops the run before any pool is built.
    /// </summary>
    private static Candidate Exact(SourceLibrary library, string name)
    {
        var layout = library.Exact(name);
        var problems = Geometry.LayoutRules.Problems(layout);
        if (problems.Count > 0)
            throw new InvalidDataException($"{name}: {string.Join("; ", problems)}");
        return new Candidate(name, "exact", Style.AsDrawn, layout.FloorCount, layout);
    }
}
