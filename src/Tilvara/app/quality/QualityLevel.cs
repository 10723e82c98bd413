namespace Quenloft;

/// <summary>How much the machine can show: clips, fades and particles from Medium up.</summary>
public enum QualityLevel
{
    None = 0,
    Very_Low = 1,
    Low = 2,
    Medium = 3,
    High = 4,
    Very_High = 5,
}
