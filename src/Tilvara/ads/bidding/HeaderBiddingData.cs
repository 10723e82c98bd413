using Engine;
using Palvex.Essentials;

namespace Quenloft;

/// <summary>Whether the first header-bidding service may be used.</summary>
public sealed class AmazonData : PersistentDataHelper<AmazonData>
{
    public const string FileName = "amazon";

    [SerializeField] public bool isAvailable = true;
}

/// <summary>Whether the second header-bidding service may be used.</summary>
public sealed class PubMaticData : PersistentDataHelper<PubMaticData>
{
    public const string FileName = "pubmatic";

    [SerializeField] public bool isAvailable = true;
}
