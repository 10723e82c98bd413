namespace Quenloft.Tilvara.UI;

/// <summary>The mode whose categories a list shows.</summary>
public enum CategoryType
{
    Campaign = 0,
    BigTiles = 1,
    Competitive = 2,
}
