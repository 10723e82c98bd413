using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Sends the application to the background; on the desktop that is quitting, saved as the window's close button does.</summary>
public sealed class TaskBackground
{
    /// <summary>What the window host does to leave the foreground; set by the desktop program.</summary>
    public Action? MoveToBack;

    /// <summary>How many times the game asked to leave the foreground.</summary>
    public int Requests { get; private set; }

    public static TaskBackground Current => World.Current.State<TaskBackground>();

    public static void MoveTaskToBack()
    {
        var state = Current;
        state.Requests++;
        if (state.MoveToBack is null)
            Log.Info("[TaskBackground] Leaving the foreground is not available here.");
        state.MoveToBack?.Invoke();
    }
}
