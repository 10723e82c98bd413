using Engine;

namespace Palvex.Ads;

/// <summary>The banner format's state.</summary>
public enum BannerState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Showing = 3,
    Failed = 4,
}

/// <summary>The app-open format's state.</summary>
public enum AppOpenAdState
{
    None = 0,
    Requesting = 1,
    RequestFailed = 2,
    Ready = 3,
    Showing = 4,
    ShowFailed = 5,
    Failed = 6,
}

/// <summary>The banner format: one class-wide state shared by every banner unit.</summary>
public abstract class Banner
{
    private sealed class Shared
    {
        public BannerState State;
    }

    /// <summary>The banner format's state.</summary>
    public static BannerState State => World.Current.State<Shared>().State;

    /// <summary>Moves the banner format to <paramref name="state"/>.</summary>
    public static void SetState(BannerState state) => World.Current.State<Shared>().State = state;
}

/// <summary>The app-open format: one class-wide state shared by every app-open unit.</summary>
public abstract class AppOpenAdvert
{
    private sealed class Shared
    {
        public AppOpenAdState State;
        public int Shows;
    }

    /// <summary>The app-open format's state.</summary>
    public static AppOpenAdState State => World.Current.State<Shared>().State;

    /// <summary>How many app-open ads were shown.</summary>
    public static int Shows => World.Current.State<Shared>().Shows;

    /// <summary>Moves the app-open format to <paramref name="state"/>.</summary>
    public static void SetState(AppOpenAdState state) => World.Current.State<Shared>().State = state;

    /// <summary>Shows the ready app-open ad; nothing unless one is ready.</summary>
    public static void Show()
    {
        Shared shared = World.Current.State<Shared>();
        if (shared.State != AppOpenAdState.Ready)
            return;
        shared.Shows++;
        shared.State = AppOpenAdState.Showing;
    }
}
