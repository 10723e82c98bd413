/*
 * Keys sound effects to tracks and jobs; GameAudio finds clips by member name, so renaming a
 * member changes which clip is requested.
 */
namespace Quenloft.Tilvara;

/// <summary>The sound effects.</summary>
public enum AudioType
{
    /// <summary>
    /// Passes AddJob's registration check, but its job ends after the delay without touching a
    /// source.
    /// </summary>
    None = 0,
    UIButtonClick = 1,
    PieceClick = 2,
    WinScreen = 3,
    Fireworks = 4,
    PiecesTouch = 5,
    Woosh = 6,
    AudioEffect01 = 7,
    AudioEffect02 = 8,
    AudioEffect03 = 9,
    AudioEffect04 = 10,
    AudioEffect05 = 11,
    AudioEffect06 = 12,
    AudioEffect07 = 13,
    PiecesTouch2 = 14,
    Win_Push1 = 15,
    Win_Push2 = 16,
    PieceLocked = 17,
    PieceWrong = 18,
    PieceHint = 19,
    PieceDisappear = 20,
    PieceBomb = 21,
    PieceSelected = 22,
}
