using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Base of a scene component that observes the game's store: it registers at its first frame and leaves the store once, when destroyed.</summary>
/// <remarks>Subclasses that override <see cref="Start"/> or <see cref="OnDestroy"/> call the base.</remarks>
public abstract class GameStoreObserver : BaseSceneObserver
{
    /// <summary>The store observed; null when there was none at the first frame.</summary>
    protected GameStore? _Store;

    private bool _Unregistered;

    protected override void Start()
    {
        _Store = GameStore.Instance;
        _Store?.RegisterObserver(this);
    }

    protected override void OnDestroy()
    {
        if (_Unregistered)
            return;
        _Unregistered = true;
        if (_Store.IsAlive())
            _Store!.UnregisterObserver(this);
    }
}
