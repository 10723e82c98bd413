using Palvex.Essentials;

namespace Palvex.Analytics;

/// <summary>The event table of the analytics manager: configurable event to the name it is sent under.</summary>
public sealed class AnalyticsEventDictionary : UDictionary<AnalyticsEvent, string>
{
}

/// <summary>The parameter table of the analytics manager: configurable parameter to the name it is sent under.</summary>
public sealed class AnalyticsParamDictionary : UDictionary<AnalyticsParam, string>
{
}
