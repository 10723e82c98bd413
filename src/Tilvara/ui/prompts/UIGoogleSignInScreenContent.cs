using Engine;
using Palvex.Localization;
using Quenloft.Tilvara;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;
using Sdk;
using static Palvex.Analytics.AnalyticsManager;

/// <summary>
/// Invites the player, once, to sign in to the game services, naming the coins a first sign-in brings. The coins
/// themselves come with the cloud save's first load of an account that holds no saved game, not from this screen.
/// </summary>
public sealed class UIGoogleSignInScreenContent : AUIWindowContent
{
    public Label? _EarnTxt;

    public override void OnPush(UIScreen.Data? data)
    {
        LogEvent("Google_Sign_In_PopUp_Shown");
        if (UserManager.HasInstance)
            UserManager.Instance.SetSeenGoogleMessage(true);
        Show();
    }

    public void Show() => ScreenText.Set(_EarnTxt, "ENDSCREEN_WATCHAD", RemoteConfig.GoogleSignIn?.Coins ?? RC_GoogleSignIn.GetDefault().Coins);

    /// <summary>Signs in when there is a connection (the silent sign-in, then the interactive one); else says there is none.</summary>
    public void AnswerYes()
    {
        LogEvent("Google_Sign_In_PopUp_Authenticate");
        if (!(_Store ?? GameStore.Instance!).HasInternet())
        {
            var data = new UIScreen.Data(1);
            data.Add("messageType", GeneralMessageType.NoInternet);
            UIManager.Instance.QueuePush(ScreenIDs.GenericMessage, data, "GenericMessage");
            return;
        }
        var services = SdkServices.Current.GameServices;
        services.Activate();
        services.Authenticate(ProcessAuthentication);
    }

    public void AnswerNo() => UIManager.Instance.QueuePopNavigation(null, false, false);

    internal void ProcessAuthentication(SignInStatus status)
    {
        if (status == SignInStatus.Success)
        {
            LogEvent("PGS_signin_success");
            SignedIn();
            UIManager.Instance.QueuePop(null, isBack: true);
            return;
        }
        Log.Error($"Didnt logged because of {status}");
        LogEvent("PGS_signin_" + status);
        SdkServices.Current.GameServices.ManuallyAuthenticate(ProcessManualAuthentication);
    }

    /// <summary>The interactive sign-in's answer: a success loads the cloud save and leaves the offer open for the player to close.</summary>
    internal void ProcessManualAuthentication(SignInStatus status)
    {
        if (status == SignInStatus.Success)
            SignedIn();
        else
            Log.Error($"Didnt logged because of {status}");
    }

    private void SignedIn()
    {
        IPlayServicesSaveData.Instance.LoadData();
        (_Store ?? GameStore.Instance!).GameData.SetGPSLogin();
    }

    public override void OnPop()
    {
    }

    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    public override void OnRefresh()
    {
    }
}
