using Engine;

namespace Quenloft.Tilvara;

/// <summary>The presents of one month: entry 0 is the month's completion present (true once claimed).</summary>
[Serializable]
public class DailyWins : ISerializationCallbackReceiver
{
    /// <summary>How many presents a month has.</summary>
    public const int PresentCount = 3;

    public List<bool> Presents = [false, false, false];

    void ISerializationCallbackReceiver.OnBeforeSerialize()
    {
    }

    // A stored month with fewer presents (an older or damaged file, a cloud save) gets the missing ones unclaimed.
    void ISerializationCallbackReceiver.OnAfterDeserialize() => Complete();

    internal void Complete()
    {
        Presents ??= new List<bool>();
        while (Presents.Count < PresentCount)
            Presents.Add(false);
    }
}
