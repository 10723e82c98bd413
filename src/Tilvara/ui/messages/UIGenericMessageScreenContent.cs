using Engine;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The OK notice over the current screen: no connection, or a download that failed.</summary>
public sealed class UIGenericMessageScreenContent : AUIWindowContent
{
    public Label? _MessageTxt;

    private GeneralMessageType _MessageType;

    public override void OnPush(UIScreen.Data? data)
    {
        _MessageType = default;
        data?.TryGet("messageType", out _MessageType);
        Show();
    }

    /// <summary>Fills the notice; a type this message does not tell closes it at once.</summary>
    public void Show()
    {
        switch (_MessageType)
        {
            case GeneralMessageType.GenericError:
                ScreenText.Set(_MessageTxt, "GENERIC_DOWNLOAD_ERROR");
                break;
            case GeneralMessageType.NoInternet:
                ScreenText.Set(_MessageTxt, "GENERIC_NO_INTERNET");
                break;
            default:
                Log.Error($"[UIGenericMessage] The generic message does not tell {_MessageType}; it closes.");
                AnswerOK();
                break;
        }
    }

    public void AnswerOK() => UIManager.Instance.QueuePop(null, isBack: true);
}
