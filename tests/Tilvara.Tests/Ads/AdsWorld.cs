/*
 * Builds the world the ad tests run in: a headless host, analytics with the shipped names but
 * recording outputs, and a TestAds with the scripted network. Tests call Start to create the
 * manager, Run to act inside the host, StepUntil to let frames pass, and Events or Service to see
 * what was reported. Dispose ends the host, so each world belongs to one test.
 */
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Essentials;
using Quenloft.Tilvara.Tests.Analytics;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>A headless world with the shipped analytics names, a recording back end and the test's ads network.</summary>
internal sealed class AdsWorld : IDisposable
{
    public AdsWorld()
    {
        Host = new HeadlessHost();
        Host.Run(() =>
        {
            AnalyticsManager shipped = AnalyticsManager.Load();
            var events = new AnalyticsEventDictionary();
            foreach (var (key, value) in shipped.Events)
                events[key] = value;
            var parameters = new AnalyticsParamDictionary();
            foreach (var (key, value) in shipped.Params)
                parameters[key] = value;
            // The shipped names are copied into a new manager whose sole output is the recorder,
            // so tests see the real event names as text.
            new AnalyticsManager(events, parameters, [Analytics]).Initialize();
            SdkServices.Current.Analytics = Service;
            Ads = new TestAds();
        });
    }

    public HeadlessHost Host { get; }

    public TestAds Ads { get; private set; } = null!;

    /// <summary>
    /// Initialized before the constructor body runs, which already hands it to the analytics
    /// manager.
    /// </summary>
    public RecordingLogger Analytics { get; } = new();

    public RecordingAnalyticsService Service { get; } = new();

    /// <summary>The events sent, as "NAME TYPE:x ERROR:y …" without value types.</summary>
    public List<string> Events(string prefix) => Analytics.Calls
        .Where(c => c.StartsWith("event " + prefix, StringComparison.Ordinal))
        .Select(c => c["event ".Length..].Replace("(LONG)", ""))
        .ToList();

    public AdsManager Start(AdCascade? cascade = null, bool consentEnabled = false, int consentInterval = 0, bool adFree = false,
        bool banner = true, bool interstitial = true, bool rewarded = true, bool appOpen = true) =>
        Run(() => TestAds.StartManager(cascade, consentEnabled, consentInterval, banner, interstitial, rewarded, appOpen, adFree));

    public void Run(Action action) => Host.Run(action);

    /// <summary>
    /// The host takes an action without a result, so the value is carried out through a captured
    /// local.
    /// </summary>
    public T Run<T>(Func<T> function)
    {
        T result = default!;
        Host.Run(() => result = function());
        return result;
    }

    /// <summary>
    /// The condition is evaluated inside the host too. False means that the frames ran out first,
    /// so callers have to assert the result.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int frames = 600) => Host.StepUntil(() => Run(condition), frames);

    public void Dispose() => Host.Dispose();
}
