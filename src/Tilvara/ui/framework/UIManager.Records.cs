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

        public override string ToString() => $"[UIManager][Pop] {ID.Name}";
    }
}
