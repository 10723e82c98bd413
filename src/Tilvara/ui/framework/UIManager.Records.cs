using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

public sealed partial class UIManager
{
    /// <summary>Where the manager is: idle, or carrying out a push or a pop.</summary>
    public enum State
    {
        Ready = 0,
        Push = 1,
        Pop = 2,
    }

    public delegate void PushedDelegate(UIScreen screen);

    public delegate void PoppedDelegate(UIScreen.ID id);

    /// <summary>A pending request of the queue.</summary>
    public abstract class QueuedScreen
    {
        /// <summary>The screen the record is for (none for a pop asked while no screen was live).</summary>
        public UIScreen.ID ID = null!;
    }

    public sealed class QueuedScreenPush : QueuedScreen
    {
        public UIScreen.Data? Data;
        public string TemplateName = "";
        public PushedDelegate? Callback;

        public override string ToString() => $"[UIManager][Push] {ID.Name}";
    }

    public sealed class QueuedScreenPop : QueuedScreen
    {
        public PoppedDelegate? Callback;

        /// <summary>Whether the pop is a back step (it also left the history).</summary>
        public bool IsBack;

        public override string ToString() => $"[UIManager][Pop] {ID?.Name}";
    }

    /// <summary>A request to pop down to a screen, as the request journal keeps it.</summary>
    public sealed class QueuedScreenPopTo : QueuedScreen
    {
        public bool Include;

        public override string ToString() => $"[UIManager][PopTo] {ID.Name}";
    }

    /// <summary>A step back through the history, as the request journal keeps it.</summary>
    public sealed class QueuedNavigationPop : QueuedScreen
    {
        public bool IsBack;
        public bool IsFromCompetitive;

        public override string ToString() => "[UIManager][Back]";
    }
}
