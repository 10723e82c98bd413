using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>Counts the rewarded ads that ended (rewarded or cancelled), and the revenue of a tracked player's, in "rewarded_data".</summary>
public sealed class RewardedManager : AdSessionCounterManager<RewardedManager, RewardedData>
{
    protected override string FileName => RewardedData.FileName;

    protected override UserLVTPaidEvent PaidEvent => Rewarded.OnUserLVTPaidEvent;
}
