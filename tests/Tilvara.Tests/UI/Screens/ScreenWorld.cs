using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.Tests.App;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>
/// A started store with the real screen templates and the interface art, fonts and texts of the build: screens are
/// pushed, filled and tapped as in the game, without a board.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public ScreenWorld(Action<ShellWorld>? prepare = null)
    {
        World = new StoreWorld(shell =>
        {
            shell.Bundles.AddSample().UseBuilt("ui", "fonts", "localization");
            prepare?.Invoke(shell);
        });
        World.Run(ScreenTemplates.Register);
        World.Host.Step(2);
    }

    public StoreWorld World { get; }

    public HeadlessHost Host => World.Host;

    public GameStore Store => World.Store;

    public UIManager Manager => World.Run(() => UIManager.Instance);

    public UIScreen? Top => World.Run(() => UIManager.Instance.GetTopScreen());

    public string[] Stack => World.Run(() => UIManager.Instance.Stack.Select(s => s.Id.Name).ToArray());

    public IEnumerable<string> Events => World.Shell.Analytics.Events.Select(e => e.Name);

    /// <summary>Pushes a screen with its default template and lets its pop-in end; gives its content.</summary>
    public T Push<T>(UIScreen.ID id, UIScreen.Data? data = null) where T : AUIWindowContent
    {
        World.Run(() => UIManager.Instance.QueuePush(id, data));
        Settle();
        return Content<T>(id);
    }

    public T Content<T>(UIScreen.ID id) where T : AUIWindowContent =>
        World.Run(() => (T)UIManager.Instance.GetScreen(id)!.WiredContent!);

    public void Run(Action action) => World.Run(action);

    public void Dispatch(Palvex.Flux.IFluxEvent action) => World.Dispatch(action);

    public T Run<T>(Func<T> function) => World.Run(function);

    public void Settle(float seconds = 0.7f) => Host.StepSeconds(seconds);

    public static UIScreen.Data Data(params (string Key, object? Value)[] entries)
    {
        var data = new UIScreen.Data();
        foreach (var (key, value) in entries)
            data.Add(key, value);
        return data;
    }

    /// <summary>A saved game in progress on board <paramref name="boardID"/> of <paramref name="category"/>, with one tile left.</summary>
    public static BoardState SavedGame(int boardID, string category = "Garden", BoardProgressState progress = BoardProgressState.Playing, float time = 30f)
    {
        var state = new BoardState(new BoardData()) { BoardID = boardID, CategoryName = category, Time = time, ProgressState = progress };
        state.BoardData!.TileData.Add(new TileData());
        return state;
    }

    public void Dispose() => World.Dispose();
}
