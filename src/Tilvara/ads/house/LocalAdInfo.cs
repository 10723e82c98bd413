using Engine;

namespace Palvex.Ads;

/// <summary>One house ad: its picture, the name reported on a tap, and the store pages of the two phone platforms.</summary>
[Serializable]
public class LocalAdLink
{
    public Sprite? Sprite;
    public string Name = "";
    public string AppleLink = "";
    public string GoogleLink = "";
}

/// <summary>The house ads of the ad source <see cref="AdSource.Local"/>.</summary>
[Serializable]
public class LocalAdInfo : AdInfo
{
    public List<LocalAdLink> AdLinks = new();

    /// <summary>Whether every link has its picture and both store pages; the first bad one is logged.</summary>
    public bool IsValid()
    {
        if (AdLinks is not { Count: > 0 })
            return false;
        foreach (LocalAdLink link in AdLinks)
        {
            string? error = link.Sprite is null ? "[LocalAdInfo] Error: Missing Sprite!"
                : string.IsNullOrEmpty(link.AppleLink) ? "[LocalAdInfo] Error: Missing Apple URL!"
                : string.IsNullOrEmpty(link.GoogleLink) ? "[LocalAdInfo] Error: Missing Google URL!"
                : null;
            if (error is not null)
            {
                Log.Error(error);
                return false;
            }
        }
        return true;
    }

    /// <summary>A link drawn at random from the whole list.</summary>
    internal LocalAdLink Draw() => AdLinks[Rand.Range(0, AdLinks.Count)];
}
