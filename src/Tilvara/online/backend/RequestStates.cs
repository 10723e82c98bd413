namespace Palvex.GameServices;

/// <summary>How a request is sent.</summary>
public enum HttpMethod
{
    GET = 0,
    POST = 1,
}

/// <summary>Where a request is in its life: built, being processed, done.</summary>
public enum ServiceState
{
    Waiting = 0,
    Processing = 1,
    Complete = 2,
}
