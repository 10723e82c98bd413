namespace Quenloft.Tilvara;

/// <summary>A message that opens today's daily challenge.</summary>
public sealed class ChallengeParams : IOpenParams
{
}

/// <summary>A message that offers hints, shuffles and coins.</summary>
public sealed class OfferParams : IOpenParams
{
    public int QuantityShuffle;
    public int QuantityHint;
    public int QuantityCoins;
}

/// <summary>What a gift message gives.</summary>
public enum PopUpGiveType
{
    Tiles = 0,
    Backgrounds = 1,
}

/// <summary>A message that gives a tile theme or a background.</summary>
public sealed class GiftParams : IOpenParams
{
    public PopUpGiveType PopUpGiveType;
    public int ItemID;
}
