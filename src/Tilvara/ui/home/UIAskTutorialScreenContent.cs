using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Sdk;

namespace Quenloft.Tilvara.UI;

/// <summary>The question, before a mode is first opened, whether to play the tutorial; either answer is the last time it is asked.</summary>
public sealed class UIAskTutorialScreenContent : AUIWindowContent
{
    private const float _TutorialDelay = 0.2f;

    private UIScreen.ID? _OpenScreen;
    private string? _ScreenName;
    private UIState _From;

    public override void OnPush(UIScreen.Data? data)
    {
        _OpenScreen = null;
        _ScreenName = null;
        _From = UIState.MainScreen;
        data?.TryGet("screen", out _OpenScreen);
        data?.TryGet("screenName", out _ScreenName);
        data?.TryGet("from", out _From);
    }

    /// <summary>Plays the tutorial: back to an empty stack, the tutorial screen, and the tutorial board.</summary>
    public void AnswerYes()
    {
        LogOnboarding("YES");
        if (_Store is not null)
            _Store.CurrentUIState = _From;
        ClickSound.Play();
        SdkServices.Current.Analytics.LogEvent("Showing Tutorial");
        var manager = UIManager.Instance;
        manager.QueuePopTo(ScreenIDs.GameScreen, include: false);
        manager.QueuePush(ScreenIDs.TutorialScreen, null, "Tutorial");
        if (WindowQuality.IsLow)
            Dispatcher.Dispatch(new PlayTutorial { IsFromOpenOnStart = false });
        else
            Invoke(() => Dispatcher.Dispatch(new PlayTutorial { IsFromOpenOnStart = false }), _TutorialDelay);
    }

    /// <summary>Skips the tutorial for good and opens the screen that was asked for.</summary>
    public void AnswerNo()
    {
        LogOnboarding("NO");
        if (RemoteConfig.HasInstance)
            RemoteConfig.Instance.Init(true);
        ClickSound.Play();
        var manager = UIManager.Instance;
        manager.QueuePop(null, isBack: true);
        manager.QueuePop(null, isBack: false);
        if (_OpenScreen is not null)
            manager.QueuePush(_OpenScreen, null, _ScreenName);
        if (UserManager.HasInstance && UserManager.Instance.UserData is { } user)
        {
            user.PlayedTutorial = true;
            user.Save();
        }
    }

    private static void LogOnboarding(string answer) =>
        SdkServices.Current.Analytics.LogEvent("ONBOARDING", new Dictionary<string, object> { ["OPEN"] = answer });
}
