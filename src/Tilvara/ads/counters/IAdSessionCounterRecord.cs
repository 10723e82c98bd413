namespace Quenloft.Tilvara;

/// <summary>An ad counter that also keeps this run's figures, which are never saved and start afresh at every load.</summary>
public interface IAdSessionCounterRecord : IAdCounterRecord
{
    /// <summary>Ads counted in this run; 0 at first.</summary>
    int SessionCount { get; set; }

    /// <summary>The first paid value of this run; -1 before it.</summary>
    long FirstAdValue { get; set; }

    /// <summary>The last paid value of this run; -1 before the first.</summary>
    long LastAdValue { get; set; }
}
