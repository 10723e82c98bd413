/*
 * Holds named campaign entries in a list that a refresh replaces as a whole; the default is empty,
 * not null.
 */
namespace Quenloft.Tilvara;

/// <summary>Remote overrides per attribution campaign.</summary>
[Serializable]
public class RC_AdjustCampaigns
{
    public List<Campaign>? campaign;

    public static RC_AdjustCampaigns GetDefault() => new() { campaign = new List<Campaign>() };
}

[Serializable]
public class Campaign
{
    public string name = "";
    public int wins;
    public int time;
    public bool show_after_first_game;
}
