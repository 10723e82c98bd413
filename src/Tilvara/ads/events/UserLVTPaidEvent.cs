namespace Palvex.Ads;

/// <summary>The listeners of a format's paid impressions.</summary>
public sealed class UserLVTPaidEvent : AdEvent<UserLVTPaidEventData>;
