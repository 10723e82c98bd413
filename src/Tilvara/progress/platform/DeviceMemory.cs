using Engine;

namespace Quenloft.Tilvara;

/// <summary>The memory size of the machine, in megabytes, as the settings' first run reads it.</summary>
/// <remarks>Kept per world so that a test can set the machine it stands for.</remarks>
internal sealed class DeviceMemory
{
    /// <summary>The memory of the running world's machine.</summary>
    public static DeviceMemory Current => World.Current.State<DeviceMemory>();

    /// <summary>Megabytes of memory; the runtime's view of the machine unless set.</summary>
    public int Megabytes = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
