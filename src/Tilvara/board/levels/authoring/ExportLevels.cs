namespace Quenloft.Tilvara;

/// <summary>Authoring record of exported levels.</summary>
[Serializable]
public class ExportLevels
{
    public List<LevelInfo> LevelInfos = new();
}
