using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>The labelled groups backgrounds and tile themes are loaded from: the local group and the downloadable one.</summary>
public interface IThemeGroups
{
    IEnumerator LoadLocalBackground(string name, Action<GameObject> onFound, Action? onNotFound);

    IEnumerator LoadRemoteBackground(string name, Action<GameObject> onFound, Action? onNotFound);

    IEnumerator LoadLocalTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound);

    IEnumerator LoadRemoteTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound);
}

/// <summary>No labelled groups: every background and tile theme is not found.</summary>
public sealed class NoThemeGroups : IThemeGroups
{
    public IEnumerator LoadLocalBackground(string name, Action<GameObject> onFound, Action? onNotFound) => NotFound(onNotFound);

    public IEnumerator LoadRemoteBackground(string name, Action<GameObject> onFound, Action? onNotFound) => NotFound(onNotFound);

    public IEnumerator LoadLocalTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) => NotFound(onNotFound);

    public IEnumerator LoadRemoteTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) => NotFound(onNotFound);

    private static IEnumerator NotFound(Action? onNotFound)
    {
        onNotFound?.Invoke();
        yield break;
    }
}
