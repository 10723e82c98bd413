using Engine;

namespace Quenloft.Tilvara;

/// <summary>The statistics of one board in the board-keyed format: best stars, best time, wins without help and (in older files) the games themselves.</summary>
[Serializable]
public class Statics
{
    /// <summary>The best time of a board that has none.</summary>
    public const int NoTime = int.MaxValue;

    [SerializeField] private int _Stars;
    [SerializeField] private int _ShortestWinTime;
    [SerializeField] private int _WinsWithoutHelp;
    [SerializeField] private List<StatsRecord>? _Records;

    public Statics()
    {
        _Records = new List<StatsRecord>();
        Reset();
    }

    public Statics(int stars)
    {
        _Records = new List<StatsRecord>();
        _Stars = stars;
        _ShortestWinTime = NoTime;
        _WinsWithoutHelp = 0;
    }

    public int Stars { get => _Stars; set => _Stars = value; }

    /// <summary>Best time in whole seconds; <see cref="NoTime"/> when none.</summary>
    public int ShortestWinTime { get => _ShortestWinTime; set => _ShortestWinTime = value; }

    public int WinsWithoutHelp { get => _WinsWithoutHelp; set => _WinsWithoutHelp = value; }
    public List<StatsRecord>? Records { get => _Records; set => _Records = value; }

    public void Initialize() => _Records ??= new List<StatsRecord>();

    public void Reset()
    {
        (_Records ??= new List<StatsRecord>()).Clear();
        ResetCounters();
    }

    public void ResetCounters()
    {
        _Stars = 0;
        _ShortestWinTime = NoTime;
        _WinsWithoutHelp = 0;
    }
}
