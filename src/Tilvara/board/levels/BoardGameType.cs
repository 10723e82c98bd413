namespace Quenloft.Tilvara;

/// <summary>The mode of a saved game; agrees number for number with <see cref="GameType"/>.</summary>
public enum BoardGameType
{
    Normal = 0,
    Monthly = 1,
    Daily_Goal = 2,
    Daily_Goal_Time_Attack = 3,
    Competitive = 4,
    Big_Tiles = 5,
}
