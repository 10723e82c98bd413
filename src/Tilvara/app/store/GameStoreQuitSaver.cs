using Engine;

namespace Quenloft.Tilvara;

/// <summary>Saves the store's wallet record when the application quits (the store base keeps the quit hook to itself).</summary>
internal sealed class GameStoreQuitSaver : Component
{
    protected override void OnApplicationQuit() => GetComponent<GameStore>()?.SaveOnQuit();
}
