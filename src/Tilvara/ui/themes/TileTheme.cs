using System.Globalization;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// One cell of a theme chooser: the theme's preview, and its state on the animator's "Blend" (0 unlocked, 1 selected,
/// 2 locked) with the price of a locked theme that coins can buy.
/// </summary>
public sealed class TileTheme : Component
{
    public const float Unlocked = 0f;
    public const float Selected = 1f;
    public const float Locked = 2f;
    public const float UnlockEffectSeconds = 1f;

    private static readonly int s_Blend = Animator.StringToHash("Blend");
    private static readonly int s_Unlock = Animator.StringToHash("Unlock");

    public UnlockType _Type;
    public int ID;
    public Animator? _Animator;
    public Image? _Tile;
    public GameObject? _CoinContainer;
    public Button? Button;
    public Label? _LockPrice;
    public Label? _IDTxt;

    /// <summary>What the animator's states show: the selection frame, the lock, and the calendar mark of a theme that only the calendar awards.</summary>
    public GameObject? _SelectedMark;
    public GameObject? _LockMark;
    public GameObject? _SpecialMark;

    /// <summary>The state the cell shows.</summary>
    public float Blend => _Animator?.GetFloat(s_Blend) ?? Unlocked;

    /// <summary>Whether the unlock effect plays.</summary>
    public bool IsUnlocking => _Animator?.GetBool(s_Unlock) ?? false;

    /// <summary>Draws the cell's lock state, for a call of its own type only.</summary>
    public void isLock(bool unlocked, int selectedIndex, UnlockType type)
    {
        if (type != _Type || type is not (UnlockType.Tile or UnlockType.Background))
            return;
        GameObject.SetActive(true);
        if (unlocked)
        {
            SetBlend(selectedIndex == ID ? Selected : Unlocked);
            _SpecialMark?.SetActive(false);
            return;
        }
        SetBlend(Locked);
        var special = ThemeTables.IsSpecial(type, ID);
        _SpecialMark?.SetActive(special);
        if (special)
        {
            _CoinContainer?.SetActive(false);
            ScreenText.SetLiteral(_LockPrice, "");
            return;
        }
        _CoinContainer?.SetActive(true);
        ScreenText.SetLiteral(_LockPrice, ThemePrices.Of(type, ID).ToString(CultureInfo.InvariantCulture));
    }

    public void SetTile(Sprite? sprite)
    {
        if (_Tile is not null)
            _Tile.Sprite = sprite;
    }

    public void Select(bool selected) => SetBlend(selected ? Selected : Unlocked);

    /// <summary>The unlock effect, for a second: the cell swells once.</summary>
    public void Unlock()
    {
        _Animator?.SetBool(s_Unlock, true);
        Transform.PunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0f), UnlockEffectSeconds, vibrato: 4);
        this.DelayedInvoke(() => _Animator?.SetBool(s_Unlock, false), UnlockEffectSeconds);
    }

    /// <summary>Takes the first label among the cell's children as the price label.</summary>
    public void SetText() => _LockPrice = GetComponentInChildren<Label>();

    private void SetBlend(float state)
    {
        _Animator?.SetFloat(s_Blend, state);
        _SelectedMark?.SetActive(state == Selected);
        _LockMark?.SetActive(state == Locked);
        if (state != Locked)
            _CoinContainer?.SetActive(false);
    }
}
