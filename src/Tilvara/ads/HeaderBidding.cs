using Palvex.Essentials;

namespace Quenloft;

/// <summary>
/// The first header-bidding wrapper. This first form keeps whether it may be used and whether it was started; the
/// bidding service comes with the wrapper itself.
/// </summary>
public sealed class AmazonManager : SceneSingleton<AmazonManager>
{
    public const string TemplateName = "AmazonManager";

    public bool IsAvailable { get; private set; }

    public bool IsInitialized { get; private set; }

    public void SetIsAvailable(bool available) => IsAvailable = available;

    public new void Initialize() => IsInitialized = true;
}

/// <summary>The second header-bidding wrapper, in the same first form.</summary>
public sealed class PubMaticManager : SceneSingleton<PubMaticManager>
{
    public const string TemplateName = "PubMaticManager";

    public bool IsAvailable { get; private set; }

    public bool IsInitialized { get; private set; }

    public void SetIsAvailable(bool available) => IsAvailable = available;

    public new void Initialize() => IsInitialized = true;
}
