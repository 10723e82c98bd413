namespace Quenloft.Tilvara;

/// <summary>A background theme of the "themes" bundle: whether it is a calendar reward, and its picture (a sprite name).</summary>
[Serializable]
public class BackgroundThemeSO
{
    public bool IsSpecial;
    public string BackGround = "";
}

/// <summary>A tile theme of the "themes" bundle: whether it is a calendar reward, the tile face pictures and one list of faces per tile group (sprite names).</summary>
[Serializable]
public class TilesTypeAsset
{
    /// <summary>The theme's name (the asset it was loaded as).</summary>
    public string name = "";
    public bool isSpecial;
    public string Background = "";
    public string CompleteBackground = "";
    public List<PieceThemeSprite> Sprites = new();
}

/// <summary>The faces of one tile group.</summary>
[Serializable]
public class PieceThemeSprite
{
    public List<string> Sprites = new();
}
