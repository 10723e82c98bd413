namespace Sdk;

/// <summary>One tracked event: the service's token of the event and, for a revenue event, its amount and currency.</summary>
public sealed record AttributionEvent(string EventToken)
{
    /// <summary>The revenue the event carries, or null.</summary>
    public double? Revenue { get; init; }

    /// <summary>The currency of <see cref="Revenue"/>.</summary>
    public string? Currency { get; init; }
}

/// <summary>Ad revenue reported to the service: where it came from, how much, in which currency.</summary>
public sealed record AdRevenue(string Source, double Amount, string Currency);
