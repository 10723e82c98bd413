namespace Quenloft.Tilvara;

/// <summary>One game of a board, as files of earlier versions kept them.</summary>
[Serializable]
public struct StatsRecord
{
    /// <summary>Game time in seconds.</summary>
    public float Time;
    public bool Won;
    public int Hints;
    public int Shuffles;
    public bool Help;
}
