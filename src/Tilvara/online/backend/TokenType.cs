namespace Palvex.GameServices;

/// <summary>The credentials a backend request needs; the values are stored in "ServiceData" and compared by number.</summary>
[Flags]
public enum TokenType
{
    NONE = 0,
    DEVICE = 1,
    SESSION = 2,
    USER = 4,
    REFRESH = 8,
}
