using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>The settings the ad-quality wrapper starts with.</summary>
public sealed record AppHarbrConfiguration(bool MuteSounds, int InterstitialAdTimeLimit, bool ReportAdBlocks, bool ReportAdIncidents,
    bool WatchBanners, bool WatchInterstitials);

/// <summary>
/// The ad-quality wrapper. This first form keeps the settings start-up gives it; the verification service comes
/// with the wrapper itself.
/// </summary>
public sealed class AppHarbrManager : SceneSingleton<AppHarbrManager>
{
    public const string TemplateName = "AppHarbrManager";

    public AppHarbrConfiguration? Configuration { get; private set; }

    public void Initialize(AppHarbrConfiguration configuration) => Configuration = configuration;
}
