using Engine;

namespace Palvex.Ads;

/// <summary>The interstitial format: one class-wide state shared by every interstitial unit, and the format's paid impressions.</summary>
public abstract class Interstitial
{
    private sealed class Shared
    {
        public InterstitialState State;
        public readonly UserLVTPaidEvent Paid = new();
    }

    /// <summary>The interstitial format's state.</summary>
    public static InterstitialState State => World.Current.State<Shared>().State;

    /// <summary>Raised with every paid interstitial impression.</summary>
    public static UserLVTPaidEvent OnUserLVTPaidEvent => World.Current.State<Shared>().Paid;

    /// <summary>Moves the interstitial format to <paramref name="state"/>.</summary>
    public static void SetState(InterstitialState state) => World.Current.State<Shared>().State = state;
}
