using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>One row of the daily goals ladder: the goal's title and reward, and whether it is won, current or locked.</summary>
public sealed class DailyGoal : Component
{
    private const float DimmedAlpha = 0.5f;
    private static readonly int s_On = Animator.StringToHash("ON");

    public CanvasGroup? CanvasGroup;
    public GameObject? SelectedImg;
    public GameObject? WinImage;
    public Image? RewardImg;
    public Label? RewardTxt;
    public Label? Title;
    public Animator? Animator;
    public Button? PlayBtn;

    protected override void Awake()
    {
        SetAlpha(DimmedAlpha);
        WinImage?.SetActive(false);
        SelectedImg?.SetActive(false);
        RewardImg?.GameObject.SetActive(true);
        PlayBtn?.OnClick.RemoveAllListeners();
    }

    /// <summary>The title of goal <paramref name="number"/> (1 to 5), and its reward as ready text with its icon.</summary>
    public void SetText(string text, Sprite? icon, int number)
    {
        ScreenText.Set(Title, "DAILY_GOAL_MISSION", number);
        ScreenText.SetLiteral(RewardTxt, "");
        ScreenText.SetLiteral(RewardTxt, text);
        if (RewardImg is not null)
        {
            RewardImg.Sprite = icon;
            RewardImg.Color = icon is null ? Color.Clear : Color.White;
        }
    }

    /// <summary>The goal to play now: its play button starts it.</summary>
    public void SetActive(Action callback)
    {
        SetAlpha(1f);
        SelectedImg?.SetActive(true);
        WinImage?.SetActive(false);
        RewardImg?.GameObject.SetActive(true);
        if (PlayBtn is not null)
        {
            PlayBtn.GameObject.SetActive(true);
            PlayBtn.Interactable = true;
            PlayBtn.OnClick.RemoveAllListeners();
            PlayBtn.OnClick.AddListener(callback);
        }
        Animator?.SetBool(s_On, true);
    }

    /// <summary>A goal not open yet.</summary>
    public void SetInactive()
    {
        SetAlpha(DimmedAlpha);
        SelectedImg?.SetActive(false);
        WinImage?.SetActive(false);
        RewardImg?.GameObject.SetActive(true);
        if (PlayBtn is not null)
        {
            PlayBtn.Interactable = false;
            PlayBtn.OnClick.RemoveAllListeners();
        }
        Animator?.SetBool(s_On, false);
    }

    /// <summary>A goal won today.</summary>
    public void SetWin()
    {
        SetAlpha(1f);
        SelectedImg?.SetActive(false);
        WinImage?.SetActive(true);
        RewardImg?.GameObject.SetActive(true);
        if (PlayBtn is not null)
        {
            PlayBtn.OnClick.RemoveAllListeners();
            PlayBtn.GameObject.SetActive(false);
        }
        Animator?.SetBool(s_On, true);
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = alpha;
    }
}
