namespace Quenloft.Tilvara;

/// <summary>The mode in which a level is being played.</summary>
public enum GameType
{
    Normal = 0,
    Calendar = 1,
    Daily_Goal = 2,
    Daily_Goal_Time_Attack = 3,
    Competitive = 4,
    Big_Tiles = 5,
}
