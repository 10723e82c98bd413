using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The player's settings.</summary>
/// <remarks>Holds what the running game uses so far.</remarks>
[Serializable]
public class ConfigData : PersistentDataHelper<ConfigData>
{
    public const string FileName = "ConfigData";

    [SerializeField] private int _CurTileBgTheme;
    [SerializeField] private bool _Sound = true;
    [SerializeField] private int _TileAnimationID;
    [SerializeField] private bool _AutoZoom = true;
    [SerializeField] private bool _HighlightTiles = true;
    [SerializeField] private bool _MisMatchAnimation;
    [SerializeField] private bool _TimeAttack;

    public int CurTileBgTheme { get => _CurTileBgTheme; set => _CurTileBgTheme = value; }
    public bool Sound { get => _Sound; set => _Sound = value; }

    /// <summary>The match animation style: 0 fly to the centre, 1 slide together, 2 vanish in place.</summary>
    public int TileAnimationID { get => _TileAnimationID; set => _TileAnimationID = value; }

    /// <summary>Whether the camera follows the remaining tiles during play.</summary>
    public bool AutoZoom { get => _AutoZoom; set => _AutoZoom = value; }

    /// <summary>Whether blocked tiles are drawn in the locked colours.</summary>
    public bool HighlightTiles { get => _HighlightTiles; set => _HighlightTiles = value; }

    /// <summary>Whether a non-matching second tile plays the mismatch look with the first.</summary>
    public bool MisMatchAnimation { get => _MisMatchAnimation; set => _MisMatchAnimation = value; }

    /// <summary>Whether daily goals are played against the clock.</summary>
    public bool TimeAttack { get => _TimeAttack; set => _TimeAttack = value; }
}
