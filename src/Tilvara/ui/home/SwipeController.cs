using System.Collections;
using System.Numerics;
using Engine;

namespace Tilvara.Scripts.Game.Utils;

/// <summary>
/// The home screen's paged carousel: it advances a page every three seconds while the home screen has the focus,
/// wraps from the last page to the first, and follows a swipe (a drag past a fifteenth of the screen's width).
/// </summary>
public sealed class SwipeController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float _AutoAdvanceSeconds = 3f;

    private sealed class Slot
    {
        public SwipeController? Instance;
    }

    /// <summary>The pages offered now.</summary>
    public int MaxPages = 1;

    /// <summary>The offset from one page to the next.</summary>
    public Vector3 _PageStep = new(-1000f, 0f, 0f);

    public RectTransform? _LevelPagesRect;
    public float _TweenTime = 0.4f;
    public Ease _TweenType = Ease.OutCubic;
    public Image[] _BarImage = Array.Empty<Image>();
    public GameObject[] _Buttons = Array.Empty<GameObject>();
    public Color _BarClosed = new(1f, 1f, 1f, 0.4f);
    public Color _BarOpen = Color.White;
    public float _DragThreshold;

    private Vector3 _StartPos;
    private Vector3 _TargetPos;
    private int _CurrentPage = 1;
    private Routine? _MoveCR;
    private Vector2 _PressPosition;

    /// <summary>The one carousel the home screen drives.</summary>
    public static SwipeController? Instance => World.Current.State<Slot>().Instance is { IsDestroyed: false } live ? live : null;

    public int CurrentPage => _CurrentPage;

    protected override void Awake()
    {
        _CurrentPage = 1;
        _StartPos = _TargetPos = _LevelPagesRect?.LocalPosition ?? Vector3.Zero;
        _DragThreshold = Screen.Width / 15f;
        UpdateBar();
        var slot = World.State<Slot>();
        if (slot.Instance is { IsDestroyed: false } other && other != this)
        {
            Log.Error("Multiple instances of SwipeController!");
            return;
        }
        slot.Instance = this;
    }

    // The home screen is kept when it is covered and shown again later: the advance resumes each time it is enabled.
    protected override void OnEnable() => StartCR();

    protected override void OnDisable() => PauseCR();

    /// <summary>Starts the automatic advance unless it runs.</summary>
    public void StartCR()
    {
        if (_MoveCR is { IsDone: false } || !IsActiveAndEnabled)
            return;
        _MoveCR = StartRoutine(AutoAdvance());
    }

    /// <summary>Stops the automatic advance.</summary>
    public void PauseCR()
    {
        _MoveCR?.Stop();
        _MoveCR = null;
    }

    public void NextPage()
    {
        if (_CurrentPage < MaxPages)
        {
            _CurrentPage++;
            _TargetPos += _PageStep;
        }
        else
        {
            // Also when the pages offered shrank below the page shown: the carousel goes back to the first.
            _CurrentPage = 1;
            _TargetPos = _StartPos;
        }
        MovePage();
    }

    public void PreviousPage()
    {
        if (_CurrentPage <= 1)
            return;
        _CurrentPage--;
        _TargetPos -= _PageStep;
        MovePage();
    }

    public void MovePage()
    {
        if (_LevelPagesRect is null)
        {
            UpdateBar();
            return;
        }
        _LevelPagesRect.KillTweens();
        _LevelPagesRect.TweenLocalMove(_TargetPos, _TweenTime).SetEase(_TweenType).OnComplete(UpdateBar);
    }

    /// <summary>Shows the bars and page buttons of the pages offered and marks the current one.</summary>
    public void UpdateBar()
    {
        for (var i = 0; i < _BarImage.Length; i++)
        {
            var offered = i < MaxPages;
            _BarImage[i].GameObject.SetActive(offered);
            _BarImage[i].Color = i == _CurrentPage - 1 ? _BarOpen : _BarClosed;
        }
        for (var i = 0; i < _Buttons.Length; i++)
            _Buttons[i].SetActive(i < MaxPages);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _PressPosition = eventData.PressPosition;
        PauseCR();
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag(eventData.Position.X - _PressPosition.X);

    /// <summary>The end of a drag of <paramref name="dx"/> pixels (positive: to the right).</summary>
    public void EndDrag(float dx)
    {
        if (MathF.Abs(dx) <= _DragThreshold)
            MovePage();
        else if (dx > 0)
            PreviousPage();
        else
            NextPage();
        StartCR();
    }

    private IEnumerator AutoAdvance()
    {
        while (true)
        {
            yield return Wait.Seconds(_AutoAdvanceSeconds);
            NextPage();
        }
    }
}
