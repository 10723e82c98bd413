namespace Quenloft.Tilvara;

/// <summary>The setting a <see cref="ChangeSetting"/> action changes.</summary>
public enum SettingType
{
    None = 0,
    Sound = 1,
    Music = 2,
    AutoZoom = 3,
    HighlightTiles = 4,
    ShowGoal = 5,
    TileAnimation = 6,
    MissMatchAnimation = 7,
    TimeAttack = 8,
}
