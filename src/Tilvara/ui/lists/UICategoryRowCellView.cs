/*
 * Draws one category row and passes its button press to the list. SetData runs again whenever the
 * view is reused: it draws the new row, moves the SelectedChanged subscription from the old row to
 * the new one and keeps the index that the press handler reads. Drawing also changes state: a row
 * that is due to open is recorded as unlocked in the game data.
 */
using System.Globalization;
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>The view of one category: its picture, name, share of stars won and lock.</summary>
public class UICategoryRowCellView : Component
{
    public Action<UICategoryRowCellView?>? Selected;
    public Animation? _LockAnimation;
    public Image? _Icon;
    public Image? _Completed;
    public Label? _LevelName;
    public Label? _CompletedPercent;
    public Label? _StarsProgress;
    public Label? _UnlockCostText;
    public GameObject? _CompetitiveContainer;
    public GameObject? _NormalContainer;
    public Button? _Button;

    private UICategoryRowCellData? _Data;

    public int DataIndex { get; private set; }

    internal UICategoryRowCellData? Row => _Data;

    public virtual void SetData(int dataIndex, bool isCompetitive, UICategoryRowCellData? data, bool selected)
    {
        if (data is not null)
        {
            // Comes before the subscription below, so a row new to this view is reported once, by
            // the direct call at the end.
            data.Selected = selected;
            Draw(data, isCompetitive);
        }
        DataIndex = dataIndex;
        if (_Data is not null)
            _Data.SelectedChanged -= SelectedChanged;
        _Data = data;
        if (data is null)
            return;
        // Removing a handler that is not there does nothing, so this pair leaves the view
        // subscribed exactly once.
        data.SelectedChanged -= SelectedChanged;
        data.SelectedChanged += SelectedChanged;
        SelectedChanged(data.Selected);
    }

    /// <summary>Plays one of the lock clips ("Locked_Off", "Locked_Open", "Locked_Idle").</summary>
    public void SetLockState(string clipName) => _LockAnimation?.Play(clipName);

    /// <summary>The row's button: hands the view to the list's selection handler.</summary>
    public void OnSelected() => Selected?.Invoke(this);

    public void SelectedChanged(bool value)
    {
        if (value)
            Log.Info("Selected " + GameObject.Name);
    }

    protected override void OnDestroy()
    {
        if (_Data is not null)
            _Data.SelectedChanged -= SelectedChanged;
    }

    private void Draw(UICategoryRowCellData data, bool isCompetitive)
    {
        ScreenText.SetLiteral(_LevelName, data.Name);
        if (_Icon is not null)
            _Icon.Sprite = data.Image;
        // A category without levels has a total of 0; the guard gives it an empty bar instead of a
        // division by zero.
        var share = data.TotalStars > 0 ? (float)data.Stars / data.TotalStars : 0f;
        if (_Completed is not null)
            _Completed.FillAmount = share;
        // Rounded down, so 89 of 90 stars show as 98 and 100 has to wait for the last star.
        ScreenText.Set(_CompletedPercent, "LEVEL_PERCENT_COMPLETE", MathF.Floor(100f * share));
        ScreenText.SetLiteral(_StarsProgress, string.Format(CultureInfo.InvariantCulture, " {0} / {1}", data.Stars, data.TotalStars));
        if (data.Unlocked)
        {
            SetLockState("Locked_Off");
            SetInteractable(true);
        }
        else if (data.IsToUnlock)
        {
            // The opening plays once per row object: Unlocked is set below, so the next draw takes
            // the first branch.
            SetLockState("Locked_Open");
            SetInteractable(true);
            GameStore.Instance?.GameData.UnlockCompCategory(data.ID);
            // Opened by stars: from now on the row counts as open in its own mode.
            data.Unlocked = true;
        }
        else
        {
            SetLockState("Locked_Idle");
            _CompetitiveContainer?.SetActive(isCompetitive);
            _NormalContainer?.SetActive(!isCompetitive);
            // A locked campaign row stays pressable because its press leads to the unlock offer; a
            // locked competitive row opens by stars alone.
            SetInteractable(!isCompetitive);
            if (!isCompetitive)
                ScreenText.SetLiteral(_UnlockCostText, CategoryPrices.Of(data.ID).ToString(CultureInfo.InvariantCulture));
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (_Button is not null)
            _Button.Interactable = interactable;
    }
}
