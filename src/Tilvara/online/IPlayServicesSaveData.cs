using Palvex.Essentials;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>The cloud save of the whole progress. This first form reads and writes nothing; the cloud save comes with the game services.</summary>
public sealed class IPlayServicesSaveData : SceneSingleton<IPlayServicesSaveData>
{
    /// <summary>Number of loads asked for.</summary>
    public int Loads { get; private set; }

    /// <summary>Loads the cloud save and applies it.</summary>
    public void LoadData() => Loads++;

    /// <summary>Writes the whole progress to the cloud save while the player is signed in.</summary>
    public void SaveDataToJson()
    {
    }
}
