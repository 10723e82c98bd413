using System.Numerics;
using Engine;

namespace Palvex.Ads;

/// <summary>
/// Base of the banner ad units. Besides what every format shares, the banner's on-screen size is class-wide.
/// </summary>
public abstract class Banner : AdUnit<Banner, BannerState, BannerStateChangeEvent>, IAdFormatStates<BannerState>
{
    static BannerState IAdFormatStates<BannerState>.None => BannerState.None;
    static BannerState IAdFormatStates<BannerState>.Requesting => BannerState.Requesting;
    static BannerState IAdFormatStates<BannerState>.RequestFailed => BannerState.RequestFailed;
    static BannerState IAdFormatStates<BannerState>.Failed => BannerState.Failed;

    /// <summary>The smallest tick count: no banner was requested yet.</summary>
    static long IAdFormatStates<BannerState>.NoRequestTime => long.MinValue;

    private sealed class Shared
    {
        public BannerSizeChangeEvent? OnSizeChange;
        public Vector2 Size;
    }

    private static Shared S => World.Current.State<Shared>();

    /// <summary>Raised with the new state on every change; made by the ads manager's initialisation.</summary>
    public static BannerStateChangeEvent? OnBannerStateChange { get => StateChangeEvent; internal set => StateChangeEvent = value; }

    /// <summary>Raised with the new size on every size assignment; made by the ads manager's initialisation.</summary>
    public static BannerSizeChangeEvent? OnBannerSizeChange { get => S.OnSizeChange; internal set => S.OnSizeChange = value; }

    /// <summary>The banner now shown, in screen pixels; 0 × 0 while none is.</summary>
    public static Vector2 Size
    {
        get => S.Size;
        set
        {
            S.Size = value;
            S.OnSizeChange?.Invoke(value);
        }
    }

    public virtual void Request(bool isTop) => BeginRequest();

    public virtual bool IsBannerShowing() => State == BannerState.Showing;

    public virtual void Hide() => SetState(BannerState.None);

    public virtual void OnLoaded() => SetState(BannerState.Showing);

    public virtual void OnClosed() => SetState(BannerState.None);

    public virtual Vector2 GetSize() => Vector2.Zero;
}
