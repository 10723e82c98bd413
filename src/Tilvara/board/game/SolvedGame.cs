namespace Quenloft.Tilvara;

/// <summary>
/// A solved game as its end hands it to the screens: its mode, the reward it earned (a daily goal's hints, shuffles
/// and coins; a competitive game's coins) and its day stamp as it was before the win was recorded.
/// </summary>
public sealed record SolvedGame(BoardGameType Type, int Hints, int Shuffles, int Coins, long Day);
