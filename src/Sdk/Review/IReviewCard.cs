namespace Sdk;

/// <summary>Where the store's review card appears over the game.</summary>
public interface IReviewCard
{
    /// <summary>Shows the card; <paramref name="onClosed"/> runs once, when the player leaves it, with the stars given (0: none).</summary>
    void Show(Action<int> onClosed);
}
