using Palvex.Essentials;

namespace Quenloft;

/// <summary>The saved quality level (file "quality_data"); a stored level takes precedence over detection.</summary>
public sealed class QualityData : PersistentDataHelper<QualityData>
{
    public const string FileName = "quality_data";

    public QualityLevel QualityLevel;
    public QualityLevel DefaultLevel;
}
