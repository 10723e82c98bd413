using Engine;

namespace Palvex.Ads;

/// <summary>The rewarded format, as far as its paid impressions.</summary>
public abstract class Rewarded
{
    private sealed class Shared
    {
        public readonly UserLVTPaidEvent Paid = new();
    }

    /// <summary>Raised with every paid rewarded impression.</summary>
    public static UserLVTPaidEvent OnUserLVTPaidEvent => World.Current.State<Shared>().Paid;
}
