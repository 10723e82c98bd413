/*
 * Draws one layout of the grid and can be bound to another at any time. SetData lets go of the row
 * bound before, then fills stars, time and icon by category type, so each binding has to overwrite
 * what the last one left. A press passes the view itself to the Selected callback, which finds the
 * layout through DataIndex. The info panel, offered on competitive layouts with a star, requests
 * the rank and reads it from a JSON reply.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>The view of one layout: its picture, stars and best time, and for competitive layouts the global rank.</summary>
public partial class UILevelRowCellView : Component
{
    /// <summary>
    /// A tick is 100 nanoseconds, so a minute is 60 × 10,000,000 of them. Being a long, it keeps
    /// the five-minute product of 3,000,000,000 from overflowing an int.
    /// </summary>
    public const long _TicksPerMinute = 600_000_000;
    public const int _MinutesToRequest = 5;

    /// <summary>The best time a layout never won reads as (the largest 32-bit integer as a float).</summary>
    public const float NeverWon = 2_147_483_648f;

    private static readonly int s_InfoOn = Animator.StringToHash("Category_Info_On");

    public Action<UILevelRowCellView?>? Selected;
    public Button? _ChooseLevelButton;
    public Button? _InfoButton;
    public Animator? _InfoAnimator;
    public Image? _IconPlaceholder;
    public Sprite? _WinStar;
    public Sprite? _LooseStar;
    public Label? _LevelBestTimeText;

    /// <summary>The layout's number in its category, from 1.</summary>
    public Label? _LevelNumberText;
    public Label? _RankTxt;
    public List<Image> _Stars = new(3);
    public List<Image> _CompetitiveStars = new(1);
    public GameObject? _CompetitiveStarsContainer;
    public GameObject? _StarsContainer;

    private long _LastRequest;
    private UILevelRowCellData? _Data;

    public int DataIndex { get; private set; }

    internal UILevelRowCellData? Row => _Data;

    /// <summary>
    /// A null row is a place past the end of the list: the view takes the index, holds no row and
    /// skips the fill, while UILevelCellView hides it.
    /// </summary>
    public virtual void SetData(int dataIndex, UILevelRowCellData? data, bool selected, CategoryType categoryType)
    {
        foreach (var star in _CompetitiveStars)
            star.Sprite = _LooseStar;
        // The old row has to be released before _Data is overwritten, or it would go on calling a
        // view that now shows another layout.
        if (_Data is not null)
            _Data.SelectedChanged -= SelectedChanged;
        DataIndex = dataIndex;
        _Data = data;
        if (data is null)
            return;
        data.Selected = selected;
        ScreenText.SetLiteral(_LevelNumberText, (data.LevelIndex + 1).ToString(CultureInfo.InvariantCulture));
        var stats = StatisticsTracker.Instance;
        switch (categoryType)
        {
            case CategoryType.Competitive:
                var won = stats.GetCompetitiveBoardStars(data.BoardID);
                _InfoButton?.GameObject.SetActive(won > 0);
                _CompetitiveStarsContainer?.SetActive(true);
                _StarsContainer?.SetActive(false);
                // Bounded by the images as well as by the stars: with 3 stars and 1 image, image 0
                // alone turns to the win sprite. Images past the count keep the loose sprite set
                // at the top.
                for (var i = 0; i < Math.Min(won, _CompetitiveStars.Count); i++)
                    _CompetitiveStars[i].Sprite = _WinStar;
                ScreenText.SetLiteral(_LevelBestTimeText, "");
                break;
            case CategoryType.BigTiles:
                ShowStars(stats.GetBigTilesBoardStars(data.BoardID));
                ScreenText.SetLiteral(_LevelBestTimeText, "");
                break;
            case CategoryType.Campaign:
                ShowStars(stats.GetBoardStars(data.BoardID));
                ShowBestTime(stats.GetLevelBestTime(data.BoardID));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(categoryType), categoryType, null);
        }
        if (_IconPlaceholder is not null)
            _IconPlaceholder.Sprite = data.Icon;
        // Removing first keeps the handler from being attached twice; removing an absent one does
        // nothing.
        data.SelectedChanged -= SelectedChanged;
        data.SelectedChanged += SelectedChanged;
    }

    /// <summary>The layout's button: hands the view to the list's selection handler.</summary>
    public void OnSelected() => Selected?.Invoke(this);

    public void SelectedChanged(bool value)
    {
    }

    /// <summary>Opens or closes the info panel; opening it asks for the global rank at most every five minutes.</summary>
    public void ViewGlobalRank()
    {
        if (_InfoAnimator is null || _Data is null)
            return;
        var on = !_InfoAnimator.GetBool(s_InfoOn);
        _InfoAnimator.SetBool(s_InfoOn, on);
        if (!on)
            return;
        var now = Clock.Now.Ticks;
        // A gap of exactly five minutes is still too short. The field starts at 0, so the first
        // opening gets through.
        if (now - _LastRequest <= _TicksPerMinute * _MinutesToRequest)
            return;
        // Set on asking and not on the reply, so reopening the panel while an answer is pending
        // sends no second request.
        _LastRequest = now;
        ScreenText.Set(_RankTxt, "SCORE_RETRIEVE");
        var board = _Data.BoardID.ToString(CultureInfo.InvariantCulture);
        GlobalRank.Request(new[] { board }, body => ShowRank(board, body));
    }

    protected override void OnDestroy()
    {
        if (_Data is not null)
            _Data.SelectedChanged -= SelectedChanged;
    }

    private void ShowRank(string board, string? body)
    {
        // Null stands for no reply, invalid JSON or a reply without this board; all three show the
        // failure text.
        Rank? found = RankOn(board, body);
        if (found is not null)
            ScreenText.Set(_RankTxt, "RANK_POSITION", found.rank);
        else
            ScreenText.Set(_RankTxt, "SCORE_RETRIEVE_FAILED");
    }

    /// <summary>The rank on <paramref name="board"/> that the global-rank reply <paramref name="body"/> holds, or null.</summary>
    internal static Rank? RankOn(string board, string? body)
    {
        try
        {
            return body is null ? null : JsonSerializer.Deserialize(body, RankJson.Default.PodiumRank)?.ranks.Find(r => r.board_id == board);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PodiumRank))]
    private sealed partial class RankJson : JsonSerializerContext;

    /// <summary>
    /// Shared by campaign and big tiles. Every image is written either way, so nothing stays from
    /// the previous layout: 2 stars over 3 images give win, win, loose.
    /// </summary>
    private void ShowStars(int stars)
    {
        _InfoButton?.GameObject.SetActive(false);
        _CompetitiveStarsContainer?.SetActive(false);
        _StarsContainer?.SetActive(true);
        for (var i = 0; i < _Stars.Count; i++)
            _Stars[i].Sprite = i < stars ? _WinStar : _LooseStar;
    }

    /// <summary>
    /// A time of -1, or of 2,147,483,648 and above, leaves the label empty; int.MaxValue as a float
    /// rounds up to that same number. Otherwise the cast drops the fraction, so 75.9 is passed on
    /// as 75.
    /// </summary>
    private void ShowBestTime(float best)
    {
        if (best is -1f or NeverWon || best >= int.MaxValue)
        {
            ScreenText.SetLiteral(_LevelBestTimeText, "");
            return;
        }
        // Written as every other time of the game is, not with the hours always in front.
        ScreenText.Set(_LevelBestTimeText, "BOARD_BEST_TIME", TimeText.Of((long)best));
    }
}
