/*
 * Appends each action the Dispatcher sends, null included, to a list in order of arrival; Install
 * must come before the actions a test wants to see, and observers are ignored.
 */
using Engine;
using Palvex.Flux;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>A store after the game's own that keeps every action dispatched.</summary>
internal sealed class ActionRecorder : IStore
{
    public readonly List<IFluxEvent?> Actions = new();

    public int StoreID => 99;

    public static ActionRecorder Install()
    {
        var recorder = new ActionRecorder();
        Dispatcher.RegisterStore(recorder);
        return recorder;
    }

    public void OnDispatch(IFluxEvent? action) => Actions.Add(action);

    public void RegisterObserver(IObserver? observer)
    {
    }

    public void UnregisterObserver(IObserver? observer)
    {
    }
}
