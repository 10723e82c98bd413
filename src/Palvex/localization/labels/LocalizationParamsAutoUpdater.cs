using Engine;

namespace Palvex.Localization;

/// <summary>Keeps a rich-text label showing one text key formatted with fixed arguments.</summary>
public sealed class LocalizationParamsAutoUpdater : LocalizationUpdater<Label>
{
    public LocalizationKeyEnum _LocalizationKey;
    public string _Key = "";
    public string[] _Params = [];
    public FontKeyEnum _FontKey;

    public override void SetText()
    {
        object?[] args = _Params is { Length: > 0 } ? _Params.Cast<object?>().ToArray() : [];
        _Label.SetLocalizedText(_LocalizationKey, _FontKey, false, args);
    }
}
