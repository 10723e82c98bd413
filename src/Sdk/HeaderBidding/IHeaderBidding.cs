namespace Sdk;

/// <summary>The two header-bidding services that add bids to ad requests.</summary>
public interface IHeaderBidding
{
    /// <summary>Starts the first service for the application key, with the mobile ads network as its mediation.</summary>
    void StartFirst(string applicationKey, bool testing, bool logging, bool geolocation);

    /// <summary>Tells the first service that the application was paused or resumed.</summary>
    void SetFirstPaused(bool paused);

    /// <summary>Starts the second service with the application's store page.</summary>
    void StartSecond(string storeUrl, bool paid);
}

/// <summary>The header-bidding services of the desktop: they bid nothing and only keep what they were told.</summary>
public sealed class LocalHeaderBidding : IHeaderBidding
{
    public int FirstStarts { get; private set; }

    public int SecondStarts { get; private set; }

    public bool FirstPaused { get; private set; }

    public void StartFirst(string applicationKey, bool testing, bool logging, bool geolocation) => FirstStarts++;

    public void SetFirstPaused(bool paused) => FirstPaused = paused;

    public void StartSecond(string storeUrl, bool paid) => SecondStarts++;
}
