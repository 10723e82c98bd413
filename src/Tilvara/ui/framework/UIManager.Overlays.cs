using System.Collections;
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Managers.UI;

public sealed partial class UIManager
{
    private const float _HelpEffectSeconds = 3f;

    /// <summary>Plays the effect of a hint or shuffle won; set by the template.</summary>
    public Animation? _HelpAnimation;

    public GameObject? _HintContainer;

    public GameObject? _ShuffleContainer;

    /// <summary>The word of encouragement shown over the board; set by the template.</summary>
    public Label? _EncouragementText;

    public Animation? _EncouragementAnimation;

    /// <summary>Shows the won-help effect of a hint or a shuffle for a few seconds (once at a time).</summary>
    public void PlayWinHelpAnimation(RewardType helpType) =>
        Routines.Start("PlayHelpAnimation", PlayHelpAnimation(helpType));

    /// <summary>Shows a random word of encouragement over the board.</summary>
    public void PlayMessageTxt()
    {
        EncouragementsShown++;
        var words = Constants.Translations.ENCOURAGEMENT_WORDS;
        ScreenText.Set(_EncouragementText, words[Rand.Range(0, words.Count)]);
        if (_EncouragementAnimation is null)
            return;
        if (!_EncouragementAnimation.GameObject.ActiveSelf)
            _EncouragementAnimation.GameObject.SetActive(true);
        _EncouragementAnimation.Play();
    }

    private IEnumerator PlayHelpAnimation(RewardType helpType)
    {
        GameObject? container;
        switch (helpType)
        {
            case RewardType.Hint:
                container = _HintContainer;
                container?.SetActive(true);
                _HelpAnimation?.Play("Win_Hint_Effect_Anim");
                break;
            case RewardType.Shuffle:
                container = _ShuffleContainer;
                container?.SetActive(true);
                _HelpAnimation?.Play("Win_Shuffle_Effect_Anim");
                break;
            default:
                yield break;
        }
        yield return Wait.Seconds(_HelpEffectSeconds);
        if (container.IsAlive())
            container!.SetActive(false);
    }
}
