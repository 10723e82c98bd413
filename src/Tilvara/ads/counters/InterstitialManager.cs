using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>Counts the interstitials shown between games, and the revenue of a tracked player's, in "interstitial_data".</summary>
/// <remarks>The count is saved twice per interstitial: the record's counter saves when set, and the run's count saves again.</remarks>
public sealed class InterstitialManager : AdSessionCounterManager<InterstitialManager, InterstitialManagerData>
{
    protected override string FileName => InterstitialManagerData.FileName;

    protected override UserLVTPaidEvent PaidEvent => Interstitial.OnUserLVTPaidEvent;
}
