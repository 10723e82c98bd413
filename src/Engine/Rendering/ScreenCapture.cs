namespace Engine;

/// <summary>Screenshots asked for by game code: the window host writes a PNG of the next rendered frame to each path (headless, nothing is written).</summary>
public sealed class ScreenCapture
{
    private readonly List<string> _Requests = new();

    /// <summary>Asks for a PNG of the next rendered frame at <paramref name="path"/>.</summary>
    public static void CaptureScreenshot(string path) => World.Current.State<ScreenCapture>().Request(path);

    public void Request(string path)
    {
        lock (_Requests)
            _Requests.Add(path);
    }

    /// <summary>Whether a screenshot waits to be taken (for the host: a frame must then be drawn).</summary>
    public bool HasRequests
    {
        get
        {
            lock (_Requests)
                return _Requests.Count > 0;
        }
    }

    /// <summary>The paths asked for since the last call (for the host).</summary>
    public string[] TakeRequests()
    {
        lock (_Requests)
        {
            var taken = _Requests.ToArray();
            _Requests.Clear();
            return taken;
        }
    }
}
