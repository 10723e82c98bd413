namespace Quenloft.Tilvara;

/// <summary>What every saved ad counter holds: the ads counted, their revenue in micros, and whether this player's revenue is tracked.</summary>
/// <remarks>Each record keeps these in fields of its own names, which are its file's keys.</remarks>
public interface IAdCounterRecord
{
    int Counter { get; set; }

    long Value { get; set; }

    /// <summary>Set in the first run after installation and never cleared.</summary>
    bool ShouldSendLTV { get; set; }
}
