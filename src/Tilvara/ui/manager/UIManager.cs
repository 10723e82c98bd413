using Palvex.Essentials;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>The one screen manager: every screen change is a request to it.</summary>
/// <remarks>Keeps the requests it was given, in order; carrying them out belongs to the screen framework.</remarks>
public class UIManager : SceneSingleton<UIManager>
{
    public delegate void PushedDelegate(UIScreen screen);

    public delegate void PoppedDelegate(UIScreen.ID id);

    /// <summary>A queued screen request.</summary>
    public abstract record QueuedScreen(UIScreen.ID? ID);

    public sealed record QueuedScreenPush(UIScreen.ID ID, UIScreen.Data? Data, string TemplateName) : QueuedScreen(ID)
    {
        public override string ToString() => "[UIManager][Push] " + ID!.Name;
    }

    public sealed record QueuedScreenPop(UIScreen.ID? ID, bool IsBack) : QueuedScreen(ID)
    {
        public override string ToString() => "[UIManager][Pop] " + ID?.Name;
    }

    /// <summary>A pop down to a screen.</summary>
    public sealed record QueuedScreenPopTo(UIScreen.ID ID, bool Include) : QueuedScreen(ID);

    /// <summary>One step back in the navigation history.</summary>
    public sealed record QueuedNavigationPop(bool IsBack, bool IsFromCompetitive) : QueuedScreen((UIScreen.ID?)null);

    private readonly List<QueuedScreen> _Requests = new();

    /// <summary>Every request made so far, oldest first.</summary>
    internal IReadOnlyList<QueuedScreen> Requests => _Requests;

    /// <summary>Times an encouragement word was shown.</summary>
    internal int EncouragementsShown { get; private set; }

    public void QueuePush(UIScreen.ID id, UIScreen.Data? data = null, string? templateName = null, PushedDelegate? callback = null) =>
        _Requests.Add(new QueuedScreenPush(id, data, templateName ?? id.DefaultTemplateName));

    public void QueuePop(PoppedDelegate? callback = null, bool isBack = false) => _Requests.Add(new QueuedScreenPop(null, isBack));

    public void QueuePopTo(UIScreen.ID id, bool include, PoppedDelegate? callback = null) => _Requests.Add(new QueuedScreenPopTo(id, include));

    public void QueuePopNavigation(PoppedDelegate? callback = null, bool isBack = false, bool isFromCompetitive = false) =>
        _Requests.Add(new QueuedNavigationPop(isBack, isFromCompetitive));

    /// <summary>Shows an encouragement word over the game.</summary>
    public void PlayMessageTxt() => EncouragementsShown++;
}
