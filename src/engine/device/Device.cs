using System.Globalization;
using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    private const string UniqueIdKey = "device_unique_id";

    public static event Action? LowMemory;

    /// <summary>Random per data folder. It alone signs the player in to the backend, so it must never be logged or shown.</summary>
    public static string UniqueId => ProtectedStorage.GetOrCreateToken(UniqueIdKey);

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The system's language by its English name, such as "English".</summary>
    public static string Language { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>Loopback is enough to reach the local backend, so a desktop always counts as connected.</summary>
    public static bool IsNetworkReachable { get; set; } = true;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static string GraphicsName { get; set; } = "None";
    public static GraphicsLimits Graphics { get; set; }

    /// <summary>0 where the host cannot tell.</summary>
    public static int ProcessorMegahertz { get; set; }

    /// <summary>The properties that quality presets match on. The unique id is deliberately not among them.</summary>
    public static Dictionary<string, object> Properties() =>
        new()
        {
            ["deviceModel"] = Model,
            ["deviceType"] = "Desktop",
            ["operatingSystem"] = OperatingSystem,
            ["processorCount"] = ProcessorCount,
            ["systemMemorySize"] = MemoryMegabytes,
            ["graphicsDeviceName"] = GraphicsName,
        };

    public static void ReportLowMemory() => LowMemory?.Invoke();

    private static string LanguageOf(CultureInfo culture) =>
        culture.Equals(CultureInfo.InvariantCulture) ? "English"
        : culture.IsNeutralCulture ? culture.EnglishName
        : LanguageOf(culture.Parent);
}
