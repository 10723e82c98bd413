/*
 * Drives the whole game headless through three situations and prints a row of frame figures for
 * each. Run boots the game, waits for the home screen, then starts a classic game and finally
 * feeds it pointer input. Measure does the counting for all three, with an optional callback that
 * prepares each frame outside the counted time and bytes. The order matters, because the matching
 * run plays on the board that the still run leaves behind.
 */
using System.Diagnostics;
using Engine;
using Palvex.Flux;
using Quenloft;
using Quenloft.Tilvara;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Tilvara.Benchmarks;

/// <summary>
/// Frame costs of the whole game without a window: it starts as the program does, then on the home screen, on a
/// still 144-tile board and while pairs of it are matched with the pointer, prints the main thread's allocation per
/// frame (the mean, and the median, which leaves out the frame of each match with its save), the time of a frame,
/// how many frames allocate nothing, and how many frames would be drawn (their picture differs from the one before). <c>--why</c> names the
/// first command that differs in each drawn frame; <c>--types</c> samples what is allocated, and in which phase.
/// </summary>
public static class FrameCostHarness
{
    public const string Command = "frames";
    private const int Frames = 240;

    /// <summary>
    /// Null unless types were asked for; Measure takes this as its switch for the phase probes and
    /// the extra output.
    /// </summary>
    private static AllocationSampler? _Sampler;

    public static int Run(string game, bool why, bool types = false)
    {
        if (types)
            _Sampler = new AllocationSampler();
        var data = Directory.CreateTempSubdirectory("tilvara-frames-").FullName;
        try
        {
            // Assets come from the folder beside the measured game, not the benchmark's own, so
            // the path must include its directory.
            var assets = Path.Combine(Path.GetDirectoryName(game)!, "StreamingAssets");
            using var host = new HeadlessHost(new HeadlessHostOptions { DataPath = data, StreamingAssetsPath = assets, WallClockFollowsFrames = true });
            host.Run(() =>
            {
                SdkServices.Current.Device = DeviceInfo.ForThisMachine("headless");
                GameScenes.Register();
                Scenes.LoadScene(GameScenes.Boot);
            });
            if (!host.StepUntil(() => OnTop(host, ScreenIDs.HomeScreen), 2000))
                throw new InvalidOperationException("the home screen never came");
            // Two seconds of frames at 1/60 s, so that activity from the screen's opening can die
            // down before it is measured.
            host.Step(120);
            Console.WriteLine($"Frames without a window, {Frames} each, at 1/60 s:");
            Console.WriteLine($"  {"",-22} {"alloc B/frame",14} {"median B",13} {"µs/frame",9} {"drawn",6} {"allocating 0",12}");
            Measure(host, "home screen", why, null);

            host.Run(() => Dispatcher.Dispatch(new StartClassicGame { CategoryName = "Classics", LevelIndex = 0, HasSeenAd = true }));
            // The pattern also fails while the store or its board is still null, so stepping
            // simply goes on until all 144 tiles are shown.
            if (!host.StepUntil(() => GameStore.Instance?.GameBoard is { IsGoingToShowTiles: false, TilesInPlay.Count: 144 }, 3000))
                throw new InvalidOperationException("the 144-tile board never came");
            host.Step(240);
            Measure(host, "still 144-tile board", why, null);
            var board = GameStore.Instance!.GameBoard!;
            // Pairs taken as a player takes them: the pointer pressed and released on one tile, then on the other.
            var input = host.World.State<InputState>();
            var screen = host.World.State<ScreenState>();
            Piece[]? pair = null;
            Measure(host, "matching pairs", why, frame =>
            {
                // Each pair gets a cycle of 20 frames: pressed on the first tile in steps 0 and 1,
                // released in 2 and 3, the same on the second tile in 4 to 7, then no input until
                // step 19. The 240 frames hold 12 cycles.
                var step = frame % 20;
                // The pair is chosen once per cycle and kept, since the match changes PairList;
                // with no pair open the cycle passes without input.
                if (step == 0)
                    pair = board.PairList.Count > 0 ? board.PairList[0] : null;
                if (pair is null || step > 7)
                    return;
                var at = Camera.Main!.WorldToScreenPoint(pair[step < 4 ? 0 : 1].Transform.Position);
                // Screen points are turned upside down for the pointer: at a height of 1080, a y
                // of 300 becomes 780.
                input.SetPointer(at.X, screen.Height - at.Y, step is 0 or 1 or 4 or 5);
            });
            return 0;
        }
        finally
        {
            // The host is disposed on leaving the try block, before this runs, so the folder is
            // deleted only after its user is gone. A failed delete must not hide the result.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static bool OnTop(HeadlessHost host, UIScreen.ID screen)
    {
        var shown = false;
        // HasInstance is asked first, so that Instance is not touched before there is a UIManager.
        host.Run(() => shown = UIManager.HasInstance && UIManager.Instance.GetTopScreenId() == screen);
        return shown;
    }

    private static void Measure(HeadlessHost host, string name, bool why, Action<int>? each)
    {
        var graphics = host.World.State<Graphics>();
        var screen = host.World.State<ScreenState>();
        var previous = new List<DrawCommand>();
        long allocated = 0, ticks = 0;
        var drawn = 0;
        var quiet = 0;
        var perFrame = new List<long>();
        var phases = new[] { FramePhase.Input, FramePhase.Update, FramePhase.Routines, FramePhase.LateUpdate, FramePhase.Tweens, FramePhase.Draw, FramePhase.EndOfFrame };
        var byPhase = new long[phases.Length];
        long mark = 0;
        var probes = new List<IFrameSystem>();
        if (_Sampler != null)
        {
            probes.Add(host.World.Loop.Add(FramePhase.Input, _ => { }));
            for (var p = 0; p < phases.Length; p++)
            {
                // The lambda needs its own copy: all lambdas share the loop variable p, which ends
                // at phases.Length, outside byPhase.
                var index = p;
                // Charges the bytes since the previous mark to this phase: a mark of 1000 and a
                // reading of 1300 add 300. Allocation after the last probe counts in the frame
                // total but in no phase.
                probes.Add(host.World.Loop.Add(phases[p], _ => { var now = GC.GetAllocatedBytesForCurrentThread(); byPhase[index] += now - mark; mark = now; }));
            }
        }
        var objectsBefore = host.World.AllObjects.Count;
        var logBefore = host.LogCapture.Entries.Count;
        // The sampler stays on for the whole loop, so its type counts also take in the callback,
        // which the byte counters leave out.
        if (_Sampler != null)
            _Sampler.On = true;
        for (var frame = 0; frame < Frames; frame++)
        {
            if (each is not null)
                host.Run(() => each(frame));
            // Read after the callback, so its allocation is not charged to the frame. The counter
            // covers this thread only, so work on other threads does not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mark = before;
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks += Stopwatch.GetTimestamp() - start;
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += frameBytes;
            if (frameBytes == 0)
                quiet++;
            perFrame.Add(frameBytes);
            if (graphics.Presented.Shows(graphics.DrawList, screen.Width, screen.Height))
                continue;
            drawn++;
            // The list starts empty, so a first drawn frame with commands reads "count 0 -> n".
            // The line must be printed before the list is refilled below.
            if (why && drawn <= 6)
                Console.WriteLine("    " + FirstDifference(previous, graphics.DrawList.InDrawOrder));
            previous.Clear();
            previous.AddRange(graphics.DrawList.InDrawOrder);
            graphics.Presented.Remember(graphics.DrawList, screen.Width, screen.Height);
        }
        if (_Sampler != null)
        {
            _Sampler.On = false;
            _Sampler.Print();
            // Probes left in the loop would run again, beside the new ones, in the next
            // measurement.
            foreach (var probe in probes)
                host.World.Loop.Remove(probe);
            Console.WriteLine("      by phase (B/frame, to its end): " + string.Join(", ", phases.Select((p, i) => $"{p} {byPhase[i] / Frames}")));
            foreach (var entry in host.LogCapture.Entries.Skip(logBefore).Take(10))
                Console.WriteLine("      log: " + entry.ToString()[..Math.Min(160, entry.ToString().Length)]);
            Console.WriteLine($"      objects {objectsBefore} -> {host.World.AllObjects.Count}: " + string.Join(", ", host.World.AllObjects.Skip(objectsBefore).Take(8).Select(o => o.Name)));
        }
        // With a frequency of 1e9, 480,000,000 ticks are 480,000 µs, or 2000 µs for each of the
        // 240 frames.
        var micros = ticks * 1e6 / Stopwatch.Frequency / Frames;
        // Sorting puts the median at index 120, the upper of the two middle values; they are not
        // averaged.
        perFrame.Sort();
        Console.WriteLine($"  {name,-22} {allocated / (double)Frames,14:0} {perFrame[perFrame.Count / 2],13} {micros,9:0} {drawn,6} {quiet,12}");
    }

    private static string FirstDifference(List<DrawCommand> before, IReadOnlyList<DrawCommand> now)
    {
        for (var i = 0; i < Math.Min(before.Count, now.Count); i++)
        {
            if (!before[i].DrawsSameAs(now[i]))
                return $"#{i}: {Describe(before[i])} -> {Describe(now[i])}";
        }
        // Reached when the shared length matches throughout: 40 equal commands followed by two
        // more give "count 40 -> 42".
        return $"count {before.Count} -> {now.Count}";
    }

    private static string Describe(DrawCommand c) =>
        $"{c.Kind} {c.Rect} {c.Color} tex={c.Texture?.Name} text={c.Text} glyphs={c.Glyphs?.Glyphs.Length} clip={c.Clip}";
}
