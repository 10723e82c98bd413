namespace Palvex.Localization;

/// <summary>The font slot a label asks for; <see cref="MEDIUM"/> is the slot every other falls back to.</summary>
public enum FontKeyEnum
{
    MEDIUM = 0,
    LIGHT = 1,
    HEAVY = 2,
    ATTACK = 3,
    COURGETTEREGULAR = 4,
}
