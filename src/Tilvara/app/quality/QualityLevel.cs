namespace Quenloft;

/// <summary>How capable the device is; chooses animations and effects.</summary>
public enum QualityLevel
{
    None = 0,
    Very_Low = 1,
    Low = 2,
    Medium = 3,
    High = 4,
    Very_High = 5,
}
