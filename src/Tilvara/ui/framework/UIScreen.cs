using System.Collections;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// A screen that the screen manager pushes and pops: it wires its window and its content, finishes its push at
/// once and its pop after its pop delay (the window's outro), and says whether the back key may close it.
/// </summary>
/// <remarks>
/// Each screen class decides what its close action does (<see cref="OnClose"/>) and how focus reaches its content.
/// The manager subscribes to <see cref="OnPushFinished"/> and <see cref="OnPopFinished"/> before it calls
/// <see cref="OnPush"/> and <see cref="OnPop"/>.
/// </remarks>
public abstract partial class UIScreen : Component
{
    public delegate void ScreenDelegate(UIScreen screen);

    /// <summary>The screen's id, given by <see cref="Setup"/>.</summary>
    public ID Id { get; private set; } = new("");

    /// <summary>The template the screen was made from, given by <see cref="Setup"/>.</summary>
    public string TemplateName { get; private set; } = "";

    /// <summary>Whether the back key may close this screen.</summary>
    public bool CanUseBackButton = true;

    /// <summary>Whether the screen is kept inactive for reuse when popped, instead of destroyed.</summary>
    public bool KeepCached;

    /// <summary>Whether the screen sorts at <see cref="OverrideSortValue"/> instead of the order the manager gives.</summary>
    public bool OverrideManagedSorting;

    public int OverrideSortValue;

    public event ScreenDelegate? OnPushFinished;

    public event ScreenDelegate? OnPopFinished;

    /// <summary>The animated frame; set by the template.</summary>
    public UIWindow? _Window;

    /// <summary>The screen's logic and buttons; set by the template.</summary>
    public AUIWindowContent? Content;

    /// <summary>Seconds between the start of a pop and its end, while the window animates out.</summary>
    public float _PopDelay = 0.5f;

    /// <summary>Catches the pointer while the screen closes; set by the template.</summary>
    public GameObject? Blocker;

    private AUIWindowContent? _Content;

    /// <summary>The canvas order the manager gave the screen (its canvas draws as its own layer at this order).</summary>
    public int SortingOrder
    {
        get => GetComponent<Canvas>()?.SortingOrder ?? 0;
        internal set
        {
            if (GetComponent<Canvas>() is not { } canvas)
                return;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = value;
        }
    }

    /// <summary>Set by the manager once it has let the screen go for good (destroyed, or dropped from the cache).</summary>
    internal bool IsDiscarded { get; set; }

    /// <summary>Destroyed or let go: the navigation history drops such entries.</summary>
    internal bool IsDead => IsDiscarded || !this.IsAlive();

    /// <summary>The content once wired by the first push.</summary>
    public AUIWindowContent? WiredContent => _Content;

    /// <summary>Gives the screen its id and template name and wires its window. Called once per instance.</summary>
    public void Setup(ID id, string templateName)
    {
        Id = id;
        TemplateName = templateName;
        OnSetup();
    }

    public virtual void OnSetup() => _Window?.OnSetup(OnClose);

    /// <summary>Shows the window, wires the content on the first push, fills it from <paramref name="data"/>, and finishes the push.</summary>
    public virtual void OnPush(Data? data)
    {
        _Window?.OnPush(data);
        Blocker?.SetActive(false);
        if (_Content is null && Content is not null)
        {
            _Content = Content;
            _Content.OnSetup(OnClose, _Window is null ? null : _Window.TitleChanged);
        }
        if (_Content is not null)
        {
            if (!_Content.GameObject.ActiveSelf)
                _Content.GameObject.SetActive(true);
            // A content that fails to fill itself is logged; the push still finishes, so the queue goes on.
            try
            {
                _Content.OnPush(data);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
        PushFinished();
    }

    /// <summary>Lets the content stop, animates the window out, and finishes the pop after the pop delay.</summary>
    public virtual void OnPop()
    {
        Blocker?.SetActive(true);
        _Content?.OnPop();
        _Window?.OnPop();
        var animated = !WindowQuality.IsLow || (_Window?.ForceAnimation ?? true);
        StartRoutine(FinishPopAfter(animated ? _PopDelay : 0f));
    }

    public virtual void OnFocus() => _Content?.OnFocus();

    public virtual void OnFocusLost() => _Content?.OnFocusLost();

    public virtual void OnRefresh() => _Content?.OnRefresh();

    /// <summary>What the screen's close and background buttons do.</summary>
    public abstract void OnClose();

    public void PushFinished() => OnPushFinished?.Invoke(this);

    public void PopFinished() => OnPopFinished?.Invoke(this);

    private IEnumerator FinishPopAfter(float seconds)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
        else
            yield return null;
        PopFinished();
    }
}
