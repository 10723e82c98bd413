/*
 * Holds what the category and level lists show, one object per category or layout. The fields are
 * plain storage; Selected alone does work, calling SelectedChanged when its value really changes,
 * so setting the same value twice notifies once.
 */
using Engine;

namespace Quenloft.Tilvara;

/// <summary>One category of a list: its names, layouts, stars and lock state.</summary>
public class UICategoryRowCellData
{
    public Action<bool>? SelectedChanged;
    public int ID;
    public string Name = "";
    public string AssetName = "";
    public Sprite? Image;
    public List<CategoriesLevelInfo> Categories = new();
    public int Stars;
    public int TotalStars;
    public bool Unlocked;
    /// <summary>
    /// Set for a competitive row that has enough stars but is not yet unlocked; the row view opens
    /// it while drawing.
    /// </summary>
    public bool IsToUnlock;
    public bool IsCompetitive;
    private bool _Selected;

    public bool Selected
    {
        get => _Selected;
        set
        {
            if (_Selected == value)
                return;
            // Stored before the call, so a handler that reads Selected sees the new value.
            _Selected = value;
            SelectedChanged?.Invoke(value);
        }
    }
}

/// <summary>One layout of a category's grid.</summary>
public class UILevelRowCellData
{
    public Action<bool>? SelectedChanged;
    public string CategoryAssetName = "";
    public int LevelIndex;
    public int BoardID;
    public Sprite? Icon;
    public float BestTime;
    public int WinStars;
    private bool _Selected;

    public bool Selected
    {
        get => _Selected;
        set
        {
            if (_Selected == value)
                return;
            _Selected = value;
            SelectedChanged?.Invoke(value);
        }
    }
}
