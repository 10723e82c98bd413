using System.Collections;
using System.Numerics;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

// The tile's feedback: the normal, selected, hinted, locked and mismatched looks with their sounds and clips,
// growing and vanishing, the match animations and the release wait. At Medium quality and above the tile plays
// its clips, fades back to normal and shows its match particles; below, colours change and tiles hide at once.
public partial class Piece
{
    public const string DisappearClip = "Piece_Disappear";
    public const string SelectedClip = "Piece_Selected";
    public const string HintClip = "Piece_Hint";
    public const string LockClip = "Piece_Lock";
    public const string WrongClip = "Piece_Wrong";

    /// <summary>How long the mismatch look lasts.</summary>
    public const float WrongLookDuration = 0.6f;

    /// <summary>How long a hidden tile plays its disappearance before it is deactivated.</summary>
    public const float DisappearDuration = 0.25f;

    public Color _HintColor = new(1f, 1f, 0.1019608f, 1f);
    public Color _HintOuterColor = new(1f, 0.9568627f, 0.5019608f, 1f);
    public Color _HintPieceColor = new(1f, 0.972549f, 0.6980392f, 1f);
    public Color _SelectColor = new(0.6f, 1f, 0.6f, 1f);
    public Color _SelectOuterColor = new(0.5019608f, 1f, 0.6666667f, 1f);
    public Color _SelectPieceColor = new(0.8f, 1f, 0.8f, 0.9019608f);
    public Color _LockedColor = new(0.7f, 0.7f, 0.7f, 1f);
    public Color _LockedInnerColor = new(0.3f, 0.3f, 0.3f, 1f);
    public Color _LockedPieceColor = new(0.8f, 0.8f, 0.8f, 0.7f);
    public Color _WrongColor = new(1f, 0.8f, 0.8313726f, 1f);
    public Color _WrongInnerColor = new(1f, 0.4f, 0.4f, 1f);
    public Color _WrongPieceColor = new(1f, 0.5019608f, 0.4f, 0.6980392f);

    private Routine? _WrongCR;
    private Sequence? _NormalTween;
    private string? _AnimationName;
    private bool _PlayingAnimation;
    private Sequence? _FlyTween;

    /// <summary>The running release wait, or none.</summary>
    public Routine? ReleaseIE;

    private Color _BackgroundColor = Color.White;
    private Color _SymbolColor = Color.White;
    private Color _OutlineColor = Color.White;
    private bool _OutlineShown;
    private float _LookScale = 1f;

    /// <summary>Colour of the tile body.</summary>
    public Color BackgroundColor
    {
        get => _BackgroundColor;
        private set
        {
            _BackgroundColor = value;
            if (_Background != null)
                _Background.Color = value;
        }
    }

    /// <summary>Colour of the kind's symbol.</summary>
    public Color SymbolColor
    {
        get => _SymbolColor;
        private set
        {
            _SymbolColor = value;
            if (_Symbol != null)
                _Symbol.Color = value;
        }
    }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor
    {
        get => _OutlineColor;
        private set
        {
            _OutlineColor = value;
            if (_Outline_Outer != null)
                _Outline_Outer.Color = value;
        }
    }

    /// <summary>Whether the outline is shown (selected, hinted or mismatched).</summary>
    public bool OutlineShown
    {
        get => _OutlineShown;
        private set
        {
            _OutlineShown = value;
            _Outline_Outer?.GameObject.SetActive(value);
        }
    }

    /// <summary>Local scale of the body and the symbol (a match of style 1 shrinks them away).</summary>
    public float LookScale
    {
        get => _LookScale;
        private set
        {
            _LookScale = value;
            var scale = new Vector3(value, value, 1f);
            if (_Background != null)
                _Background.Transform.LocalScale = scale;
            if (_Symbol != null)
                _Symbol.Transform.LocalScale = scale;
        }
    }

    private bool _ParticlesActive;

    /// <summary>Whether the match particles are switched on.</summary>
    public bool ParticlesActive
    {
        get => _ParticlesActive;
        private set
        {
            _ParticlesActive = value;
            foreach (var effect in _Particles)
                effect.GameObject.SetActive(value);
        }
    }

    /// <summary>The name of the last match clip played.</summary>
    public string? AnimationName => _AnimationName;

    /// <summary>Whether a match animation is under way.</summary>
    public bool PlayingMatchAnimation => _PlayingAnimation;

    private static bool ShowsEffects => QualityManager.ShowsEffects;

    private static GameStore? Store => GameStore.Instance;

    // ---- looks ----

    /// <summary>The normal look: white, no outline; a fade at Medium quality and above.</summary>
    public void SetNormal()
    {
        OutlineShown = false;
        if (!ShowsEffects)
        {
            OutlineColor = BackgroundColor = SymbolColor = Color.White;
        }
        else if (OutlineColor == Color.White && BackgroundColor == Color.White && SymbolColor == Color.White)
        {
            // Already normal: every freedom check of a free tile lands here, and a fade to the colours shown would change nothing.
            _NormalTween?.Kill();
            _NormalTween = null;
        }
        else
        {
            _NormalTween?.Kill();
            _NormalTween = Tweens.Sequence()
                .Join(Tweens.To(() => OutlineColor, c => OutlineColor = c, Color.White, 0.1f))
                .Join(Tweens.To(() => BackgroundColor, c => BackgroundColor = c, Color.White, 0.1f))
                .Join(Tweens.To(() => SymbolColor, c => SymbolColor = c, Color.White, 0.1f))
                .SetTarget(this);
        }
        foreach (var effect in _Particles)
        {
            if (effect.IsPlaying)
                effect.Stop();
        }
    }

    /// <summary>The selected look.</summary>
    public void SelectAnimation()
    {
        OutlineShown = true;
        StopNormalFade();
        if (_WrongCR != null)
        {
            StopRoutine(_WrongCR);
            _WrongCR = null;
        }
        BackgroundColor = _SelectColor;
        OutlineColor = _SelectOuterColor;
        SymbolColor = _SelectPieceColor;
        if (ShowsEffects)
            PlayClip(SelectedClip);
    }

    // A look set while the fade back to normal runs must not be faded away by it.
    private void StopNormalFade()
    {
        if (_NormalTween is { IsPlaying: true })
            _NormalTween.Kill();
        _NormalTween = null;
    }

    /// <summary>The hint look, which stays until the next normal, selected or locked look.</summary>
    public void HintAnimation()
    {
        PlaySound(AudioType.PieceHint);
        StopNormalFade();
        OutlineShown = true;
        OutlineColor = _HintOuterColor;
        BackgroundColor = _HintColor;
        SymbolColor = _HintPieceColor;
        if (ShowsEffects)
            PlayClip(HintClip);
    }

    /// <summary>The feedback of a tap on a blocked tile; its colours stay.</summary>
    public void LockedAnimation()
    {
        PlaySound(AudioType.PieceLocked);
        if (ShowsEffects)
            PlayClip(LockClip);
    }

    /// <summary>The mismatch look for <see cref="WrongLookDuration"/>; a second call restarts it.</summary>
    public void WrongAnimation()
    {
        if (_WrongCR != null)
        {
            StopRoutine(_WrongCR);
            _WrongCR = null;
        }
        _WrongCR = StartRoutine(WrongLook());
    }

    private IEnumerator WrongLook()
    {
        PlaySound(AudioType.PieceWrong);
        StopNormalFade();
        OutlineShown = true;
        OutlineColor = _WrongInnerColor;
        BackgroundColor = _WrongColor;
        SymbolColor = _WrongPieceColor;
        if (ShowsEffects)
            PlayClip(WrongClip);
        yield return Wait.Seconds(WrongLookDuration);
        _WrongCR = null;
        SetNormal();
    }

    // ---- growing and vanishing ----

    /// <summary>Shows the tile growing from nothing in 0.2 s.</summary>
    public void ShowTile()
    {
        ColliderEnabled = true;
        PlayClip(AppearClip);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, 0.2f);
    }

    /// <summary>Shows the tile at full size at once.</summary>
    public void ShowTileNoAmin()
    {
        ColliderEnabled = true;
        PlayClip(AppearClip);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Hides a shown tile: at once at Low quality and below, otherwise after its disappearance.</summary>
    public void DisappearAnimation()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        if (!ShowsEffects)
        {
            GameObject.SetActive(false);
            return;
        }
        PlayClip(DisappearClip);
        this.DelayedInvoke(() => GameObject.SetActive(false), DisappearDuration);
    }

    // ---- the match ----

    /// <summary>
    /// Plays the match animation of one tile of a matched pair and takes the tile off the board; it vanishes after
    /// the wait of the animation setting. 0 to 9 play a match clip, 10 the disappearance, 11 flies the pair together
    /// at <paramref name="center"/>; any other number plays nothing.
    /// </summary>
    public void PlayAnimation(bool isRight, int animationID, Vector3 center)
    {
        _PlayingAnimation = true;
        _SortValue = BackgroundOrder;
        BackgroundOrder = isRight ? 502 : 500;
        SymbolOrder = isRight ? 503 : 501;
        ColliderEnabled = false;
        ParticlesActive = ShowsEffects;

        switch (animationID)
        {
            case >= 0 and <= 9:
                _AnimationName = PieceClips.MatchClipName(animationID + 1, isRight);
                PlayClip(_AnimationName);
                break;
            case 10:
                _AnimationName = DisappearClip;
                PlayClip(DisappearClip);
                break;
            case 11:
                FlyTogether(isRight, center);
                break;
        }

        Release(ReleaseDelay(Store?.ConfigData?.TileAnimationID ?? 0));
    }

    /// <summary>The wait before a matched tile vanishes, by animation style.</summary>
    public static float ReleaseDelay(int tileAnimationID) => tileAnimationID switch
    {
        0 => 1.5f,
        1 => 0.8f,
        _ => 0.5f,
    };

    // The pair parts to one and a half tile widths from the centre, meets with sides touching and shrinks away.
    private void FlyTogether(bool isRight, Vector3 center)
    {
        var s = XOffset * (isRight ? 0.5f : -0.5f);
        var apart = new Vector3(center.X + 3f * s, center.Y, center.Z);
        var meet = new Vector3(center.X + s, center.Y, center.Z);
        _FlyTween?.Kill();
        _FlyTween = Tweens.Sequence()
            .Append(Transform.TweenMove(apart, 0.2f))
            .Append(Transform.TweenMove(meet, 0.2f))
            .Append(Tweens.To(() => LookScale, v => LookScale = v, 0f, 0.3f))
            .SetTarget(Transform);
    }

    partial void StartReleaseWait(float delay) => ReleaseIE = StartRoutine(HandleReleaseAnimation(delay));

    /// <summary>The release wait: after <paramref name="delay"/> seconds the matched tile vanishes, upright and on its slot.</summary>
    public IEnumerator HandleReleaseAnimation(float delay)
    {
        if (Store != null)
            Store.PlayingAnimation = true;
        yield return Wait.Seconds(delay);
        SymbolOrder = _SortValue + 1;
        ColliderEnabled = true;
        GameObject.SetActive(false);
        RestoreAfterMatch();
    }

    /// <summary>Stops a running release wait and puts the sorting orders and the collider back.</summary>
    public void StopReleaseIE()
    {
        StopRoutine(ReleaseIE);
        BackgroundOrder = _SortValue;
        SymbolOrder = _SortValue + 1;
        ColliderEnabled = true;
        ReleaseIE = null;
    }

    // A tile hidden in the middle of its match animation (a pause, the stop of the game) is left upright,
    // full-size and on its slot, and the store no longer reports an animation.
    protected override void OnDisable()
    {
        if (!_PlayingAnimation)
            return;
        SymbolOrder = _SortValue + 1;
        ColliderEnabled = true;
        RestoreAfterMatch();
    }

    private void RestoreAfterMatch()
    {
        Transform.KillTweens();
        if (TablePositionValue != null)
            Place();
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (Store != null)
            Store.PlayingAnimation = false;
        _PlayingAnimation = false;
    }

    // ---- hooks of the tile ----

    partial void ApplyFreedomLook()
    {
        if (Store?.ConfigData is { HighlightTiles: false } || IsFree)
        {
            SetNormal();
            return;
        }
        OutlineShown = false;
        BackgroundColor = _LockedColor;
        SymbolColor = _LockedPieceColor;
    }

    partial void ApplySelectLook(bool select)
    {
        PlaySound(AudioType.PieceSelected);
        if (select)
            SelectAnimation();
        else
            SetNormal();
    }

    partial void ShowReturned() => ShowTile();

    // The clips move the body and the symbol; a placed tile shows them at rest.
    partial void ResetLookScale()
    {
        _FlyTween?.Kill();
        _FlyTween = null;
        foreach (var part in new[] { _Background, _Symbol })
        {
            if (part == null)
                continue;
            part.Transform.LocalPosition = Vector3.Zero;
            part.Transform.LocalEulerAngles = Vector3.Zero;
        }
        LookScale = 1f;
    }

    private static void PlaySound(AudioType type) =>
        AudioPlayer.Instance.PerformJob(new AudioJob(AudioAction.Start, type, false, 0f, 1f));
}
