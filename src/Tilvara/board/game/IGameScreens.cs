namespace Quenloft.Tilvara;

/// <summary>What the running game tells the screens; which screen shows it, and with which texts, is theirs to decide.</summary>
public interface IGameScreens
{
    /// <summary>Another round of matches earned a word of encouragement.</summary>
    void EncouragementEarned();

    /// <summary>No pair is open and the game is not solved: the player needs a way out.</summary>
    void NoMoreMoves();

    /// <summary>A hint or a shuffle was asked for with none left in the wallet.</summary>
    void NoMoreHelp(RewardType help);

    /// <summary>The player may be asked to rate the game.</summary>
    void AskForRating();

    /// <summary>A game was solved; the board has already asked the store to stop it.</summary>
    void Solved(SolvedGame game);
}
