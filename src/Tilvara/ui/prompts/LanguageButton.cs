using Engine;

namespace Quenloft.Tilvara;

/// <summary>One language of the language screen, with the check mark of the language in use.</summary>
public sealed class LanguageButton : Component
{
    public GameObject? _CheckMark;

    public void SetCheckMark(bool active) => _CheckMark?.SetActive(active);
}
