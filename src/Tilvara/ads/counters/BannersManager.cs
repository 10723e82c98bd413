using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>Counts the paid banner impressions of a tracked player and their revenue, in "banners_data".</summary>
public sealed class BannersManager : AdCounterManager<BannersManager, BannersManagerData>
{
    protected override string FileName => BannersManagerData.FileName;

    protected override UserLVTPaidEvent PaidEvent => Banner.OnUserLVTPaidEvent;

    public bool IsInitialized => Loaded;

    /// <summary>One paid banner impression: its value, and one more in the count.</summary>
    public override void OnLTVValueChanged(UserLVTPaidEventData paid)
    {
        data.Value += paid.ammount;
        data.Counter += 1;
        data.Save();
    }
}
