using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// A local notification's settings: whether it is on, its title and text (literal or by localization key), its icons,
/// how long ahead it is scheduled and the custom data it carries back when it opens the game.
/// </summary>
[Serializable]
public class LocalPushNotification
{
    [SerializeField] protected LocalPushType _Type;
    [SerializeField] protected bool _Enabled;
    [SerializeField] protected bool _UseTitleKeyAsLiteral;
    [SerializeField] protected string _TitleKey = "";
    [SerializeField] protected bool _UseTextKeyAsLiteral;
    [SerializeField] protected string _TextKey = "";
    [SerializeField] protected string _SmallImage = "";
    [SerializeField] protected string _LargeImage = "";
    [SerializeField] protected int _TimeDeltaBeforeEventTimeLeft = 3600;
    [SerializeField] protected string _Payload = "";

    public LocalPushNotification(LocalPushType type = LocalPushType.Other)
    {
        _Type = type;
    }

    public LocalPushType Type => _Type;

    /// <summary>The icon name handed to the notification library for the small icon.</summary>
    public string SmallImage => _SmallImage;

    /// <summary>The icon name handed to the notification library for the large icon.</summary>
    public string LargeImage => _LargeImage;

    public virtual bool IsEnabled() => _Enabled;

    public virtual string GetTitle() => _UseTitleKeyAsLiteral ? _TitleKey : "";

    public virtual string GetText() => _UseTextKeyAsLiteral ? _TextKey : "";

    /// <summary>Seconds from now until the notification shows.</summary>
    public virtual int GetTimeUntilPush() => 0;

    public void SetEnabled(bool enabled) => _Enabled = enabled;

    public void SetDeltaTime(int seconds) => _TimeDeltaBeforeEventTimeLeft = seconds;

    public void SetImages(string small, string large)
    {
        _SmallImage = small;
        _LargeImage = large;
    }

    public void SetPayload(string payload) => _Payload = payload;

    public void SetKeyAndText(string titleKey, string textKey, bool useTitleAsLiteral, bool useTextAsLiteral)
    {
        _TitleKey = titleKey;
        _TextKey = textKey;
        _UseTitleKeyAsLiteral = useTitleAsLiteral;
        _UseTextKeyAsLiteral = useTextAsLiteral;
    }

    /// <summary>The custom data; the type's name when none is set.</summary>
    public string GetPayload() => string.IsNullOrEmpty(_Payload) ? _Type.ToString() : _Payload;
}
