using Palvex.Essentials;

namespace Quenloft;

/// <summary>The keeper of the machine's quality level.</summary>
/// <remarks>Holds the level only; detecting it belongs to the start-up.</remarks>
public class QualityManager : SceneSingleton<QualityManager>
{
    public QualityLevel QualityLevel { get; set; } = QualityLevel.High;

    /// <summary>Whether the machine shows clips, fades and particle effects.</summary>
    public static bool ShowsEffects => Instance.QualityLevel > QualityLevel.Low;
}
