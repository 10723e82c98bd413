/*
 * Runs the network's banner, with one view shared by all units of this class. Each request
 * destroys the former view, creates a new one at the chosen edge and loads it; the view's events
 * then drive the format's class-wide state. A successful load shows the view at once, so there is
 * no separate show call, and Hide ends it.
 */
using System.Numerics;
using Engine;
using Quenloft;
using Sdk;

namespace Palvex.Ads;

/// <summary>A banner unit of the ads network: shown as soon as it loads, at the top or bottom edge at full width.</summary>
public sealed class AdMobBanner : Banner
{
    /// <summary>The request extra carrying the first bidding partner's slot.</summary>
    public const string BiddingSlotExtra = "amazon_slot";

    private sealed class Shared
    {
        public IBannerView? View;
        public string? BiddingRequest;
    }

    private static Shared S => World.Current.State<Shared>();

    /// <summary>The banner view created last, shared by every unit.</summary>
    internal static IBannerView? View => S.View;

    public override void Request(bool isTop)
    {
        base.Request(isTop);
        Shared shared = S;
        shared.View?.Destroy();
        IBannerView view = SdkServices.Current.AdNetwork.CreateBanner(_Code, isTop ? BannerPosition.Top : BannerPosition.Bottom);
        shared.View = view;
        // The handlers are attached before Load, so an answer that arrives during that call still
        // reaches them.
        view.Loaded += OnLoaded;
        view.LoadFailed += error => OnLoadFailed(error);
        view.Paid += value => OnPaid(value, view.ResponseInfo);
        var request = new AdRequest();
        if (AmazonManager.Instance is { } amazon && amazon.IsReady())
        {
            string slot = amazon.GetBannerID(IsPremium);
            // A slot "abc" is sent as "abc:320x50", while BiddingRequest keeps the bare "abc".
            request.Extras[BiddingSlotExtra] = slot + ":320x50";
            shared.BiddingRequest = slot;
        }
        view.Load(request);
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        S.View?.Show();
    }

    private void OnLoadFailed(AdError? error)
    {
        if (AmazonManager.Instance is { } amazon && amazon.IsReady() && S.BiddingRequest is not null)
            S.BiddingRequest = null;
        FailLoad(error);
    }

    public override void Hide()
    {
        base.Hide();
        // The state is already None by now, so a view that throws costs only a warning and the
        // caller carries on.
        try
        {
            S.View?.Hide();
            S.View?.Destroy();
        }
        catch (Exception e)
        {
            Log.Warning("[AdMobBanner] The banner view could not be hidden: " + e.Message);
        }
    }

    /// <summary>
    /// Asks the view instead of the state: Hide destroys the view but keeps the reference, so a
    /// view that exists may still be a dead one. A height of 0 also counts as not showing.
    /// </summary>
    public override bool IsBannerShowing() => S.View is { IsDestroyed: false, HeightPixels: > 0 };

    public override Vector2 GetSize() => S.View is { } view ? new Vector2(view.WidthPixels, view.HeightPixels) : Vector2.Zero;
}
