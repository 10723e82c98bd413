using Engine;

namespace Palvex.Localization;

/// <summary>Keeps a rich-text label showing one text key; a platform-specific key on the desktop is the Android one.</summary>
public sealed class LocalizationAutoUpdater : LocalizationUpdater<Label>
{
    public LocalizationKeyEnum _LocalizationKey;
    public FontKeyEnum _FontKey;
    public bool _ToUpper;
    public bool _UniquePlatform;
    public LocalizationKeyEnum _iOSKey;
    public LocalizationKeyEnum _AndroidKey;

    public override void SetText()
    {
        if (_UniquePlatform)
            _Label.SetLocalizedText(_AndroidKey, _FontKey, false);
        else
            _Label.SetLocalizedText(_LocalizationKey, _FontKey, _ToUpper);
    }
}
