/*
 * Groups the remote ad rules as a tree: two SDK switches, and an availability branch with separate
 * rules for interstitials and banners. The nested records are nullable, so a reader must allow for
 * a missing branch.
 */
namespace Quenloft.Tilvara;

/// <summary>The remote ad rules.</summary>
[Serializable]
public class RC_Ads
{
    public RC_Availability? availability;
    public bool enable_amazon_sdk;
    public bool enable_pubmatic_sdk;

    /// <summary>
    /// Fills each nested record, so none is null here. The SDK switches are not set and stay false;
    /// interstitials ask for 15 games played, banners for 0.
    /// </summary>
    public static RC_Ads GetDefault() => new()
    {
        availability = new RC_Availability
        {
            interstitials = new RC_Interstitials
            {
                interval = 1,
                time = 120,
                show_after_first = false,
                availability_conditions = new RC_AvailabilityConditions { session = 1, games_played = 15 },
            },
            banners = new RC_Banners { availability_conditions = new RC_AvailabilityConditions { session = 1, games_played = 0 } },
        },
    };
}

[Serializable]
public class RC_Availability
{
    public RC_Interstitials? interstitials;
    public RC_Banners? banners;
}

[Serializable]
public class RC_Interstitials
{
    public int interval;
    public int time;
    public bool show_after_first;
    public RC_AvailabilityConditions? availability_conditions;
}

[Serializable]
public class RC_Banners
{
    public RC_AvailabilityConditions? availability_conditions;
}

[Serializable]
public class RC_AvailabilityConditions
{
    public int session;
    public int games_played;
}
