/*
 * Walks the banner units in cascade order until one shows, then keeps that choice fresh.
 * RequestBanner and both timers go through FinalizeRequestBanner to GetBanner, and
 * _BannerRequested lets one walk run at a time. One timer restarts the walk after an earlier unit
 * failed, the other after the whole cascade failed. UpdateBanner, called from the update routine,
 * enforces HideBanner and renews a banner that has aged.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Palvex.Ads;

public partial class AdsManager
{
    private bool _CanShowBanner;
    private Routine? _BannerRequestCR;
    private Routine? _RefreshPremiumCR;
    private Routine? _NoFillRefreshCR;
    private bool _BannerRequested;
    private int _BannerPremiumTimeoutSecs = 300;
    private const int _BannerNoFillTimeoutSecs = 60;
    private bool _IsTop;

    /// <summary>Whether banners are wanted (a walk started and no hide came since).</summary>
    internal bool CanShowBanner => _CanShowBanner;

    /// <summary>Asks for a banner at the top or the bottom; ignored while a walk runs.</summary>
    public void RequestBanner(bool bannerTop)
    {
        if (!IsInitialized || AdsDisabled)
            return;
        // Stored even while a walk runs: GetBanner reads it at each unit's request, so the units
        // still to be asked take the new position.
        _IsTop = bannerTop;
        FinalizeRequestBanner();
    }

    private void FinalizeRequestBanner()
    {
        if (_BannerRequested)
            return;
        _BannerRequested = true;
        StopRoutine(_BannerRequestCR);
        StopRoutine(_RefreshPremiumCR);
        _RefreshPremiumCR = null;
        StopRoutine(_NoFillRefreshCR);
        _NoFillRefreshCR = null;
        _BannerRequestCR = StartRoutine(GetBanner());
    }

    /// <summary>Banners are no longer wanted: every banner is hidden at once.</summary>
    public void HideBanner()
    {
        _CanShowBanner = false;
        StopRoutine(_RefreshPremiumCR);
        _RefreshPremiumCR = null;
        // Hides now instead of at the next update turn. A no-fill wait may still be running, but
        // it checks _CanShowBanner before asking again.
        UpdateBanner();
    }

    /// <summary>Whether any banner unit reports itself showing.</summary>
    public bool IsBannerShowing() => _BannerCascade.Any(key => _Banners[key].IsBannerShowing());

    /// <summary>Changes the premium refresh wait (1 to 300 s), restarting the refresh when banners are wanted.</summary>
    public void OverridePremiumTimeout(int newTimeoutSeconds)
    {
        // With 120, the units are hidden after 120 s and the walk restarts 3 s later; 0, 301 or
        // the present value changes nothing.
        if (newTimeoutSeconds < 1 || newTimeoutSeconds > 300 || newTimeoutSeconds == _BannerPremiumTimeoutSecs)
            return;
        _BannerPremiumTimeoutSecs = newTimeoutSeconds;
        if (!_CanShowBanner)
            return;
        StopRoutine(_RefreshPremiumCR);
        _RefreshPremiumCR = StartRoutine(RefreshPremiumBanner());
    }

    private void UpdateBanner()
    {
        BannerState state = Banner.State;
        if (!_CanShowBanner && state != BannerState.None)
        {
            HideAllBanners();
            state = Banner.State;
        }
        // A turn that sees a new state only records it; the age check waits for a turn with the
        // state unchanged.
        if (state != _PrevBannerState)
        {
            _PrevBannerState = state;
            return;
        }
        if (state == BannerState.Showing && AdTime.Since(Banner.LastRequestTime) > _MaxAdLifetime)
            FinalizeRequestBanner();
    }

    private void HideAllBanners()
    {
        foreach (Banner unit in _Banners.Values)
            unit.Hide();
    }

    private IEnumerator GetBanner()
    {
        // Holds this list for the whole walk. InitializeCascade assigns new lists, so a cascade
        // change does not disturb the index.
        List<string> units = _BannerCascade;
        if (units.Count == 0)
        {
            FinishBannerWalk();
            yield break;
        }
        StopRoutine(_RefreshPremiumCR);
        _RefreshPremiumCR = null;
        if (Banner.State != BannerState.None)
        {
            HideAllBanners();
            yield return null;
        }
        _CanShowBanner = true;
        for (int i = 0; ; i++)
        {
            // No unit filled: the premium wait gives way to the shorter no-fill wait, which
            // restarts the walk after 60 + 3 s.
            if (i >= units.Count)
            {
                StopRoutine(_RefreshPremiumCR);
                _RefreshPremiumCR = null;
                if (_NoFillRefreshCR is not { IsRunning: true })
                    _NoFillRefreshCR = StartRoutine(RefreshNoFillBanner());
                Banner.OnCascadeFailed();
                FinishBannerWalk();
                yield break;
            }
            Banner unit = _Banners[units[i]];
            unit.Request(_IsTop);
            // The state is shared by the format, not kept per unit, so units are asked strictly
            // one after another.
            yield return Wait.Until(() => Banner.State != BannerState.Requesting);
            Banner.Size = Vector2.Zero;
            // HideBanner may have been called during the wait; the walk then ends without trying
            // further units.
            if (!_CanShowBanner)
            {
                FinishBannerWalk();
                yield break;
            }
            if (Banner.State == BannerState.Showing)
            {
                Banner.Size = unit.GetSize();
                FinishBannerWalk();
                yield break;
            }
            // Reached when this unit failed. If a later one shows, this timer brings the walk back
            // to the top; a first unit that fills starts no timer here.
            if (_RefreshPremiumCR is not { IsRunning: true })
                _RefreshPremiumCR = StartRoutine(RefreshPremiumBanner());
        }
    }

    /// <summary>
    /// Each exit from GetBanner must pass here, or _BannerRequested stays true and later requests
    /// are ignored.
    /// </summary>
    private void FinishBannerWalk()
    {
        _BannerRequestCR = null;
        _BannerRequested = false;
    }

    private IEnumerator RefreshPremiumBanner()
    {
        yield return Wait.Seconds(_BannerPremiumTimeoutSecs);
        if (Banner.State != BannerState.None)
            HideAllBanners();
        yield return Wait.Seconds(3f);
        // Cleared before the new request, because FinalizeRequestBanner stops the routine held
        // here, which would be this one.
        _RefreshPremiumCR = null;
        if (_CanShowBanner)
            FinalizeRequestBanner();
    }

    private IEnumerator RefreshNoFillBanner()
    {
        yield return Wait.Seconds(_BannerNoFillTimeoutSecs);
        if (Banner.State != BannerState.None)
            HideAllBanners();
        yield return Wait.Seconds(3f);
        _NoFillRefreshCR = null;
        if (_CanShowBanner)
            FinalizeRequestBanner();
    }
}
