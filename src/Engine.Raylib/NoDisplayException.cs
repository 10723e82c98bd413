namespace Engine.Windowing;

/// <summary>Raised by <see cref="RaylibHost.Run"/> when no window could be opened because there is no graphical session.</summary>
public sealed class NoDisplayException() : Exception("there is no graphical session to open a window in");
