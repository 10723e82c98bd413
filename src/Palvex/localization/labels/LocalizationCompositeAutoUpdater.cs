using Engine;

namespace Palvex.Localization;

/// <summary>Keeps a rich-text label showing a format filled with the texts of several keys.</summary>
public sealed class LocalizationCompositeAutoUpdater : LocalizationUpdater<Label>
{
    public LocalizationKeyEnum[] _KeyList = [];
    public string _Format = "";
    public FontKeyEnum _FontKey;

    public override void SetText()
    {
        var manager = LocalizationManager.Instance;
        object?[] texts = (_KeyList ?? []).Select(k => (object?)manager.GetTextValue(k)).ToArray();
        _Label.SetLocalizedTextLiteral(TextSteps.Format(_Format ?? "", texts), _FontKey, false);
    }
}
