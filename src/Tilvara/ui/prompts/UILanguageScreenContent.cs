using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>Every language the game offers; choosing one switches every text on screen to it and saves it.</summary>
public sealed class UILanguageScreenContent : AUIWindowContent
{
    public Label? _CoinsTxt;
    public LanguagesDict _LanguagesBtn = new();
    public GameObject? _ButtonsRoot;

    public override void OnSetup(Action onClose, Action<string>? onTitleChanged)
    {
        base.OnSetup(onClose, onTitleChanged);
        GetAllButtons();
    }

    public override void OnPush(UIScreen.Data? data)
    {
        ScreenText.SetLiteral(_CoinsTxt, (_Store ?? GameStore.Instance!).GameData.CurrentCoins.ToString(CultureInfo.InvariantCulture));
        var saved = (_Store ?? GameStore.Instance!).ConfigData.LanguageCode;
        foreach (var pair in _LanguagesBtn)
            pair.Value?.SetCheckMark(string.Equals(pair.Key, saved, StringComparison.Ordinal));
    }

    /// <summary>Switches the game to <paramref name="languageCode"/> and moves the check mark to it; a code the game does not offer is refused.</summary>
    public void SetNewLang(string languageCode)
    {
        // The code is saved and later goes into links and requests: only the offered ones are taken.
        if (!GameLanguages.IsOffered(languageCode))
        {
            Log.Warning("[Language] Not a language the game offers: " + languageCode);
            return;
        }
        (_Store ?? GameStore.Instance!).ConfigData.ChangeLanguage(languageCode);
        foreach (var pair in _LanguagesBtn)
            pair.Value?.SetCheckMark(string.Equals(pair.Key, languageCode, StringComparison.Ordinal));
    }

    public void OnBack() => ScreenMoves.Back();

    public void OpenStore() => ScreenMoves.OpenStore();

    /// <summary>Collects the language buttons under the buttons' root, each under the lower-cased name of its object.</summary>
    public void GetAllButtons()
    {
        _LanguagesBtn.Clear();
        if (_ButtonsRoot is null)
            return;
        foreach (var button in _ButtonsRoot.GetComponentsInChildren<LanguageButton>(includeInactive: true))
            _LanguagesBtn.Add(button.GameObject.Name.ToLowerInvariant(), button);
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

/// <summary>Language code → its button.</summary>
[Serializable]
public sealed class LanguagesDict : UDictionary<string, LanguageButton>
{
}
