namespace Quenloft.Tilvara;

/// <summary>The kinds of a numbered suit, by number.</summary>
public enum NumbersTypeEnum
{
    Number1 = 0,
    Number2 = 1,
    Number3 = 2,
    Number4 = 3,
    Number5 = 4,
    Number6 = 5,
    Number7 = 6,
    Number8 = 7,
    Number9 = 8,
}

/// <summary>The four winds.</summary>
public enum WindsTypeEnum
{
    East = 0,
    South = 1,
    West = 2,
    North = 3,
}

/// <summary>The three dragons.</summary>
public enum DragonsType
{
    Red = 0,
    Green = 1,
    White = 2,
}

/// <summary>The four flowers.</summary>
public enum FlowersType
{
    Plum = 0,
    Orchid = 1,
    Chrys = 2,
    Bamboo = 3,
}

/// <summary>The four seasons.</summary>
public enum SeasonsType
{
    Spring = 0,
    Summer = 1,
    Autumn = 2,
    Winter = 3,
}
