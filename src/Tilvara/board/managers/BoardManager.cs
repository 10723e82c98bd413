namespace Quenloft.Tilvara;

/// <summary>Base of the board managers: the held game of the manager's modes.</summary>
/// <remarks>With no game held, the operations do nothing.</remarks>
public abstract class BoardManager : IBoardManager
{
    protected BoardState? _BoardState;

    public virtual BoardState? BoardState
    {
        get => _BoardState;
        set => _BoardState = value;
    }

    public virtual long GameStamp => 0;

    public virtual void SaveState()
    {
    }

    public virtual void JustSaveData()
    {
    }

    public virtual void OnDeckSolved()
    {
    }

    public virtual void OnDeckFailed(bool isReload)
    {
    }

    public virtual void OnDefeatReset() => _BoardState?.Reset();

    /// <summary>The tick count of the midnight that starts <paramref name="date"/>.</summary>
    public static long DayStamp(DateTime date) => new DateTime(date.Year, date.Month, date.Day).Ticks;
}
