namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>The game's achievements; the text of a name is its internal id.</summary>
public enum AchievementsName
{
    acv_student,
    acv_extrovert,
    acv_gamer,
    acv_custommade,
    acv_doubleornothing,
    acv_shopaholic,
    acv_relentless,
    acv_speedster,
    acv_overspeeding,
    acv_fastandfurius,
    acv_selfreliant,
    acv_selftaught,
    acv_casual,
    acv_competitive,
    acv_veteran,
    acv_legend,
    acv_risingstar,
    acv_star,
    acv_idol,
    acv_halloffame,
    acv_enthusiast,
    acv_dedicated,
    acv_fanatic,
    acv_hero,
}
