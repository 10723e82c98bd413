using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>The settings a <see cref="ChangeSetting"/> can change.</summary>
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

/// <summary>Change one setting: switches take <see cref="Value"/>, the tile animation takes <see cref="ID"/>.</summary>
public sealed class ChangeSetting : IFluxEvent
{
    public SettingType Setting;
    public bool Value;
    public int ID;
}

/// <summary>The tile theme changed: the board re-skins its tiles.</summary>
public sealed class ChangeTileTheme : IFluxEvent
{
    public int ThemeID;
}
