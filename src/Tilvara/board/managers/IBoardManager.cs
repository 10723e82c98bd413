namespace Quenloft.Tilvara;

/// <summary>The game in progress of a group of modes, as the running board and the screens reach it.</summary>
public interface IBoardManager
{
    /// <summary>The game in progress, or none.</summary>
    BoardState? BoardState { get; }

    /// <summary>The start stamp that names the game in progress; 0 where the mode names none.</summary>
    long GameStamp { get; }

    /// <summary>Writes the held game into the record and saves the record.</summary>
    void SaveState();

    /// <summary>Saves the record without changing it.</summary>
    void JustSaveData();

    /// <summary>Records that the held game was solved.</summary>
    void OnDeckSolved();

    /// <summary>Records that the held game was lost; <paramref name="isReload"/> asks for the same game again.</summary>
    void OnDeckFailed(bool isReload);

    /// <summary>Resets the held game after a defeat.</summary>
    void OnDefeatReset();
}
