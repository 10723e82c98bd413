/*
 * Checks how store observers join and leave a GameStore, on a bare headless host without the shell
 * or its screens. The count is read through the store's own log output: ObserverCount has it print
 * the number and parses that line. Each test creates the store, then the observer, and steps the
 * host so the first frame runs.
 */
using Engine;
using Quenloft.Tilvara.UI.Renderers;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>Every observer of the game's store joins it at its first frame and leaves it when destroyed.</summary>
public sealed class GameStoreObserverTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    public static TheoryData<Type> Observers => new()
    {
        typeof(UICoinsRenderer), typeof(UIUnlockRenderer), typeof(UIGameScreenRenderer), typeof(OnBoardingRenderer), typeof(AdsObserver),
    };

    private int ObserverCount(GameStore store)
    {
        // Clearing first leaves one matching line for Assert.Single, since the test asks for the
        // count three times.
        _Host.LogCapture.Clear();
        store.DebugCount();
        string line = Assert.Single(_Host.LogCapture.Entries, e => e.Message.StartsWith("Store number of renderers: ", StringComparison.Ordinal)).Message;
        return int.Parse(line["Store number of renderers: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [MemberData(nameof(Observers))]
    public void An_observer_registers_at_its_first_frame_and_unregisters_once_when_destroyed(Type kind)
    {
        GameStore store = new GameObject("GameStore").AddComponent<GameStore>();
        var observer = (GameStoreObserver)new GameObject(kind.Name).AddComponent(kind);
        Assert.Equal(0, ObserverCount(store));

        _Host.Step();
        Assert.Equal(1, ObserverCount(store));

        EngineObject.Destroy(observer.GameObject);
        _Host.Step();
        Assert.Equal(0, ObserverCount(store));
    }

    [Fact]
    public void An_observer_that_outlives_the_store_is_destroyed_without_error()
    {
        GameStore store = new GameObject("GameStore").AddComponent<GameStore>();
        var observer = new GameObject("Coins").AddComponent<UICoinsRenderer>();
        _Host.Step();

        // With the store gone first, the observer is torn down with nothing to leave; an exception
        // there is looked for in the captured log.
        EngineObject.DestroyImmediate(store.GameObject);
        EngineObject.DestroyImmediate(observer.GameObject);

        Assert.Empty(_Host.LogCapture.OfLevel(LogLevel.Exception));
    }
}
