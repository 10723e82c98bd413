using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Tile counts of a numbered suit, by number.</summary>
[Serializable]
public class Numbers : UDictionary<NumbersTypeEnum, int>
{
}

/// <summary>Tile counts of the winds.</summary>
[Serializable]
public class Winds : UDictionary<WindsTypeEnum, int>
{
}

/// <summary>Tile counts of the dragons.</summary>
[Serializable]
public class Dragons : UDictionary<DragonsType, int>
{
}

/// <summary>Tile counts of the flowers.</summary>
[Serializable]
public class Flowers : UDictionary<FlowersType, int>
{
}

/// <summary>Tile counts of the seasons.</summary>
[Serializable]
public class Seasons : UDictionary<SeasonsType, int>
{
}
