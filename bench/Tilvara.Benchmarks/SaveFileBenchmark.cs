/*
 * Times writing and reading one saved game that Setup fills once with 144 tile entries and 20
 * removed pairs. Setup saves the record before any measurement, so Load has something to read.
 * Save then writes the same unchanged record on each call, so the work stays constant.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Palvex.Essentials;

namespace Tilvara.Benchmarks;

/// <summary>
/// Saving and loading a saved game of 144 tiles through the save-file format (JSON, Base64, shifted bytes,
/// temporary file moved into place), as the game does after every move.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class SaveFileBenchmark
{
    public sealed class TileEntry
    {
        public int Index;
        public int Floor;
        public float X;
        public float Y;
        public int Kind;
        public int Group;
        public bool Removed;
    }

    public sealed class RemovedPair
    {
        public int First;
        public int Second;
        public float Time;
    }

    public sealed class SavedGame : PersistentDataHelper<SavedGame>
    {
        public int Version = 3;
        public string BoardID = "";
        public int GameType;
        public long DailyTimestamp;
        public float GameTime;
        public int Seed;
        public int State;
        public int Hints;
        public int Shuffles;
        public List<TileEntry> Tiles = new();
        public List<RemovedPair> History = new();
    }

    private HeadlessHost _Host = null!;
    private SavedGame _Game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _Host = new HeadlessHost();
        // The loops below append to whatever Load returns, so the counts of 144 and 20 hold only
        // when it comes back with empty lists.
        _Game = SavedGame.Load("ClassicBoard");
        _Game.BoardID = "classic-turtle-012";
        _Game.DailyTimestamp = 638_450_208_000_000_000;
        _Game.GameTime = 312.75f;
        _Game.Seed = 918_273;
        _Game.State = 1;
        for (int i = 0; i < 144; i++)
        {
            // Tile 100 gets Floor 0, X 12.5, Y 9, Kind 16 and Group 2; i / 15 divides integers, so
            // Y rises once per 15 tiles.
            _Game.Tiles.Add(new TileEntry
            {
                Index = i,
                Floor = i % 5,
                X = (i % 15) * 1.25f,
                Y = (i / 15) * 1.5f,
                Kind = i % 42,
                Group = i % 7,
                Removed = i < 40,
            });
        }
        // The pairs run from (0, 1) to (38, 39) and cover exactly the 40 tiles marked Removed
        // above, so change both limits together.
        for (int i = 0; i < 20; i++)
            _Game.History.Add(new RemovedPair { First = 2 * i, Second = 2 * i + 1, Time = i * 7.5f });
        _Game.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => _Host.Dispose();

    [Benchmark]
    public bool Save() => _Game.Save();

    [Benchmark]
    public SavedGame Load() => SavedGame.Load("ClassicBoard");
}
