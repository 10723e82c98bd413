using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Whether the machine runs at low quality, where windows may skip their animations.</summary>
internal sealed class WindowQuality
{
    /// <summary>Asked by <see cref="IsLow"/>; the quality manager answers once it runs.</summary>
    public Func<bool>? LowQualityProbe;

    /// <summary>True at quality Low or below.</summary>
    public static bool IsLow => World.Current.State<WindowQuality>().LowQualityProbe?.Invoke() ?? false;
}
