using System.Runtime.InteropServices;

namespace Sdk;

/// <summary>Facts about the machine: memory, graphics device, processor, model, name and operating system.</summary>
public sealed record DeviceInfo
{
    /// <summary>Physical memory in megabytes.</summary>
    public int SystemMemorySizeMb { get; init; }

    /// <summary>The graphics device's name (the renderer string of the window's graphics context).</summary>
    public string GraphicsDeviceName { get; init; } = "";

    /// <summary>The processor's description.</summary>
    public string ProcessorType { get; init; } = "";

    public int ProcessorCount { get; init; }

    public string DeviceModel { get; init; } = "";

    public string DeviceName { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    /// <summary>The facts of this machine; the graphics name comes from the window host once it knows it.</summary>
    public static DeviceInfo ForThisMachine(string graphicsDeviceName = "") => new()
    {
        SystemMemorySizeMb = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        GraphicsDeviceName = graphicsDeviceName,
        ProcessorType = ProcessorDescription(),
        ProcessorCount = Environment.ProcessorCount,
        DeviceModel = RuntimeInformation.OSArchitecture + " desktop",
        DeviceName = Environment.MachineName,
        OperatingSystem = RuntimeInformation.OSDescription,
    };

    private static string ProcessorDescription()
    {
        try
        {
            if (System.OperatingSystem.IsLinux() && File.Exists("/proc/cpuinfo"))
            {
                foreach (string line in File.ReadLines("/proc/cpuinfo"))
                {
                    if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                        return line[(colon + 1)..].Trim();
                }
            }
            if (Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER") is { Length: > 0 } windows)
                return windows;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
