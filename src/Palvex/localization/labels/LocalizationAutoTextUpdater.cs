using Engine;

namespace Palvex.Localization;

/// <summary>Keeps a plain UI text showing one text key; a platform-specific key on the desktop is the Android one.</summary>
public sealed class LocalizationAutoTextUpdater : LocalizationUpdater<PlainText>
{
    public LocalizationKeyEnum _LocalizationKey;
    public bool _ToUpper;
    public bool _UniquePlatform;
    public LocalizationKeyEnum _iOSKey;
    public LocalizationKeyEnum _AndroidKey;

    public override void SetText()
    {
        if (_UniquePlatform)
            _Label.SetLocalizedText(_AndroidKey);
        else
            _Label.SetLocalizedText(_LocalizationKey, _ToUpper);
    }
}
