using Engine;
using Palvex.Flux;

namespace Palvex.Tests.Flux;

internal sealed record Ping(string Name) : IFluxEvent;

/// <summary>A plain store that writes what it sees into a shared journal.</summary>
internal sealed class JournalStore(int id, List<string> journal, Action<IFluxEvent?>? onDispatch = null) : IStore
{
    public int StoreID => id;

    public void OnDispatch(IFluxEvent? action)
    {
        journal.Add($"{id}:{(action as Ping)?.Name ?? "null"}");
        onDispatch?.Invoke(action);
    }

    public void RegisterObserver(IObserver? observer) { }

    public void UnregisterObserver(IObserver? observer) { }
}

internal sealed class JournalObserver(string name, List<string> journal, Action<IFluxEvent?>? onRefresh = null) : IObserver
{
    public void Refresh(IFluxEvent? fluxEvent)
    {
        journal.Add($"{name}:{(fluxEvent as Ping)?.Name ?? "null"}");
        onRefresh?.Invoke(fluxEvent);
    }
}

/// <summary>What both store bases offer for emitting, so that one test can run over either.</summary>
internal interface IEmittingStore : IStore
{
    void EmitChanges(IFluxEvent? refreshEvent);
}

/// <summary>A scene store that goes with its scene.</summary>
internal sealed class SceneStore : BaseSceneStore<SceneStore>, IEmittingStore
{
    public readonly List<string> Seen = new();
    public int Initialized;

    public override int StoreID => 7;

    public override void Initialize()
    {
        Initialized++;
        base.Initialize();
    }

    public override void OnDispatch(IFluxEvent? action)
    {
        Seen.Add((action as Ping)?.Name ?? "null");
        EmitChanges(action);
    }
}

/// <summary>A scene store kept across scene loads, like the game's state store.</summary>
internal sealed class KeptStore : BaseSceneStore<KeptStore>
{
    public override int StoreID => 0;

    public override bool ShouldDestroyOnLoad() => false;

    public override void OnDispatch(IFluxEvent? action) { }
}

internal sealed class PlainStore : BaseStore<PlainStore>, IEmittingStore
{
    public override int StoreID => 40;
}
