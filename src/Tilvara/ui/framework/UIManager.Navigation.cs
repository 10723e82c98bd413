using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Pops every live screen above screen <paramref name="id"/> (and that screen too with <paramref name="include"/>)
    /// and prunes the history to its first entry and the entries with this id. When no live screen has the id,
    /// every live screen is popped.
    /// </summary>
    /// <remarks>The callback is called once: with <paramref name="include"/> when the target's pop finishes, otherwise at once when the target is found.</remarks>
    public void QueuePopTo(UIScreen.ID id, bool include, PoppedDelegate? callback = null)
    {
        _Requests.Add(new QueuedScreenPopTo { ID = id, Include = include });
        if (!_Init)
            return;
        for (var i = _NavigationStack.Count - 1; i >= 1; i--)
            if (_NavigationStack[i].Id != id)
                _NavigationStack.RemoveAt(i);

        foreach (var screen in _Stack)
        {
            if (screen.Id != id)
            {
                _Queue.Enqueue(new QueuedScreenPop { ID = screen.Id });
                continue;
            }
            if (include)
                _Queue.Enqueue(new QueuedScreenPop { ID = screen.Id, Callback = callback });
            else
                callback?.Invoke(id);
            break;
        }
        RunQueue();
    }

    /// <summary>
    /// One step back: pops the top screen, drops it from the history and pushes the screen before it again
    /// (opening the category list on its competitive list when <paramref name="isFromCompetitive"/>). On the home
    /// screen alone it asks the exit question once; it never closes a message, never pops the home screen, and
    /// with <paramref name="isBack"/> (the back key) leaves alone a screen that refuses the back key.
    /// </summary>
    public void QueuePopNavigation(PoppedDelegate? callback = null, bool isBack = false, bool isFromCompetitive = false)
    {
        _Requests.Add(new QueuedNavigationPop { ID = GetTopScreen()?.Id!, IsBack = isBack, IsFromCompetitive = isFromCompetitive });
        if (!_Init)
            return;
        RemoveDeadEntries();
        if (GetTopScreen() is not { } top)
            return;
        var pop = new QueuedScreenPop { ID = top.Id, Callback = callback };

        if (_NavigationStack.Count == 1 && _NavigationStack[0].Id == ScreenIDs.HomeScreen && !_ShowingExit)
        {
            var data = new UIScreen.Data();
            data.Add("messageType", GeneralMessageType.Exit);
            QueuePush(ScreenIDs.GeneralMessage, data, "GeneralMessage");
            _ShowingExit = true;
        }
        if (_NavigationStack.Count > 0 && _NavigationStack[^1].Id == ScreenIDs.GeneralMessage)
            return;
        if (top.Id == ScreenIDs.HomeScreen || (isBack && !top.CanUseBackButton))
            return;

        _Queue.Enqueue(pop);
        RemoveLast(_NavigationStack, top);
        if (_NavigationStack.Count > 0)
        {
            UIScreen.Data? data = null;
            if (isFromCompetitive)
            {
                data = new UIScreen.Data();
                data.Add("categoryType", CategoryType.Competitive);
            }
            QueuePush(_NavigationStack[^1].Id, data);
        }
        RunQueue();
    }
}
