using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>
/// A world whose state store has started on its records (remote configuration, user and statistics beside it),
/// without the rest of start-up and without a game board: the starters change managers and screens only.
/// Observed events are kept in <see cref="Heard"/>.
/// </summary>
internal sealed class StoreWorld : IDisposable
{
    private readonly ShellWorld _Shell;

    public StoreWorld(Action<ShellWorld>? prepare = null)
    {
        _Shell = new ShellWorld();
        prepare?.Invoke(_Shell);
        _Shell.Run(() =>
        {
            InternetChecker.Create();
            EngineObject.Instantiate(ShellTemplates.RemoteConfig).GetComponent<RemoteConfig>()!.Init();
            EngineObject.Instantiate(ShellTemplates.UserManager);
            _ = StatisticsTracker.Instance;
            EngineObject.Instantiate(ShellTemplates.UIManager);
            EngineObject.Instantiate(ShellTemplates.GameStore);
        });
        Assert.True(Host.StepUntil(() => Store.IsStoreReady && Store.ConfigData.HasInitialized, 600), "the store loads its records");
        Host.Step(2);
        _Shell.Run(() => Store.RegisterObserver(Observer));
        Heard.Clear();
    }

    public ShellWorld Shell => _Shell;

    public HeadlessHost Host => _Shell.Host;

    public GameStore Store => _Shell.Run(() => GameStore.Instance!);

    public Recorder Observer { get; } = new();

    public List<IFluxEvent?> Heard => Observer.Heard;

    public void Dispatch(IFluxEvent action) => _Shell.Dispatch(action);

    public void Run(Action action) => _Shell.Run(action);

    public T Run<T>(Func<T> function) => _Shell.Run(function);

    public void Dispose() => _Shell.Dispose();

    /// <summary>An observer that keeps every event it hears.</summary>
    internal sealed class Recorder : IObserver
    {
        public List<IFluxEvent?> Heard { get; } = new();

        public void Refresh(IFluxEvent? fluxEvent) => Heard.Add(fluxEvent);
    }
}
