using Engine;
using Palvex.Analytics;
using Palvex.Essentials;
using Sdk;

namespace Quenloft;

/// <summary>
/// Decides once, at start-up, how capable the device is from its memory size, graphics device name and processor
/// type, and expresses it as a <see cref="QualityLevel"/>; a level stored in "quality_data" takes precedence.
/// </summary>
public sealed class QualityManager : SceneSingleton<QualityManager>
{
    public const int HighRAMThreshold = 4500;
    public const int MediumRAMThreshold = 3000;
    public const int LowRAMThreshold = 2000;
    public const string HighGraphicsName = "Adreno";
    public const string MediumGraphicsName = "Mali";
    public const string HighProcessorName = "ARM";
    public const string MediumProcessorName = "x86";

    /// <summary>Use the graphics device's name in detection.</summary>
    public bool _GraphicsGPU;

    /// <summary>Use the memory size in detection.</summary>
    public bool _MemorySize = true;

    /// <summary>Use the processor type in detection.</summary>
    public bool _ProcessorArch;

    /// <summary>Apply the level to the engine's quality preset.</summary>
    public bool _UpdateEngineSettings = true;

    public QualityLevel _MinimumAdornmentsLevel;
    public QualityLevel _MinimumIntroParticlesLevel;
    public QualityLevel _MinimumParticlesLevel;
    public QualityLevel _MinimumScreenAnimationsLevel;

    private QualityData? _Data;
    private bool _IsInit;

    /// <summary>The level; None before <see cref="Init"/>.</summary>
    public QualityLevel QualityLevel => _Data?.QualityLevel ?? QualityLevel.None;

    /// <summary>The detected level; None before <see cref="Init"/>.</summary>
    public QualityLevel DefaultLevel => _Data?.DefaultLevel ?? QualityLevel.None;

    /// <summary>Whether the device shows clips, fades and particle effects (Medium and above; before start-up, yes).</summary>
    public static bool ShowsEffects => !HasInstance || Instance.QualityLevel is QualityLevel.None or > QualityLevel.Low;

    /// <summary>The engine quality preset the level was applied as (0 for Very_Low to 4 for Very_High); -1 before any.</summary>
    public int EnginePresetIndex { get; private set; } = -1;

    /// <summary>Loads the stored level, or detects one from the device; applies it.</summary>
    public void Init()
    {
        _Data = PersistentDataHelper<QualityData>.Load(QualityData.FileName);
        if (_Data.QualityLevel == QualityLevel.None)
        {
            QualityLevel detected = Detect(SdkServices.Current.Device);
            _Data.QualityLevel = detected;
            _Data.DefaultLevel = detected;
            AnalyticsManager.LogQuality(detected);
        }
        Apply(_Data.QualityLevel);
        _IsInit = true;
    }

    /// <summary>The level the thresholds give a device (case-sensitive name tests; High is never chosen).</summary>
    public QualityLevel Detect(DeviceInfo device)
    {
        int memory = device.SystemMemorySizeMb;
        string graphics = device.GraphicsDeviceName ?? "";
        string processor = device.ProcessorType ?? "";
        QualityLevel level = QualityLevel.Low;
        if ((memory > HighRAMThreshold && _MemorySize)
            || (_GraphicsGPU && graphics.Contains(HighGraphicsName, StringComparison.Ordinal))
            || (_ProcessorArch && processor.Contains(HighProcessorName, StringComparison.Ordinal)))
            level = QualityLevel.Very_High;
        if ((memory > MediumRAMThreshold && memory <= HighRAMThreshold && _MemorySize)
            || (_GraphicsGPU && graphics.Contains(MediumGraphicsName, StringComparison.Ordinal))
            || (_ProcessorArch && processor.Contains(MediumProcessorName, StringComparison.Ordinal)))
            level = QualityLevel.Medium;
        if (memory <= LowRAMThreshold && _MemorySize)
            level = QualityLevel.Very_Low;
        return level;
    }

    /// <summary>True when not initialised, when the level is None, or when it is at least <paramref name="minimumLevel"/>.</summary>
    public bool IsAtLeastQuality(QualityLevel minimumLevel) =>
        !_IsInit || QualityLevel == QualityLevel.None || QualityLevel >= minimumLevel;

    public bool IsMinimumScreenAnimationQuality() => IsAtLeastQuality(_MinimumScreenAnimationsLevel);

    public bool IsMinimumAdornmentsQuality() => IsAtLeastQuality(_MinimumAdornmentsLevel);

    public bool IsMinimumParticlesQuality() => IsAtLeastQuality(_MinimumParticlesLevel);

    public bool IsMinimumIntroParticlesQuality() => IsAtLeastQuality(_MinimumIntroParticlesLevel);

    /// <summary>Changes the level, applies it and saves it.</summary>
    public void SetQualityLevel(QualityLevel level)
    {
        _Data ??= PersistentDataHelper<QualityData>.Load(QualityData.FileName);
        AnalyticsManager.LogQualityChange(_Data.QualityLevel, level);
        _Data.QualityLevel = level;
        Apply(level);
        _Data.Save(false);
    }

    /// <summary>Saves the level when there is one.</summary>
    public void SaveData() => _Data?.Save(false);

    private void Apply(QualityLevel level)
    {
        if (_UpdateEngineSettings && level != QualityLevel.None)
            EnginePresetIndex = (int)level - 1;
    }
}
