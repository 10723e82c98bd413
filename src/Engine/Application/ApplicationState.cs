namespace Engine;

/// <summary>Focus, pause and quit state of the running application, set by the host through the world.</summary>
public sealed class ApplicationState
{
    /// <summary>Whether the window has the input focus.</summary>
    public bool IsFocused { get; internal set; } = true;

    /// <summary>Whether the application is paused (window minimised).</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Set once the quit hooks have started to run.</summary>
    public bool IsQuitting { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}
