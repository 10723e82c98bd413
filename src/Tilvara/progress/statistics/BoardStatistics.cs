using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Board id text → the board's statistics.</summary>
[Serializable]
public class BoardStatistics : UDictionary<string, Statics>
{
    public BoardStatistics()
    {
    }
}
