using System.Runtime.InteropServices;

namespace Quorrel.Engine;

public static class MachineInfo
{
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The product's name, not the machine's: that often holds its owner's, and this goes into logs and mails.</summary>
    public static string DeviceName => AppRuntime.ProductName;

    public static string DeviceKind => "Desktop";

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Zero unless the host can tell.</summary>
    public static int GraphicsMemoryMegabytes { get; set; }

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Set by the host.</summary>
    public static string GraphicsDevice { get; set; } = "Software";

    /// <summary>Set by a host with a window: the size of the window's picture in pixels, as it is when asked.</summary>
    public static Func<(int Width, int Height)>? WindowPixels { get; set; }

    /// <summary>What the game is drawn on, in pixels: the host's window, or the engine's own screen where there is none.</summary>
    public static (int Width, int Height) ScreenPixels => WindowPixels?.Invoke() ?? (Display.Width, Display.Height);

    /// <summary>Random, and kept in the data folder: two games on one machine are two devices.</summary>
    public static string DeviceId => field ??= LoadDeviceId();

    private static string LoadDeviceId()
    {
        var path = Path.Combine(AppRuntime.DataFolder, "device-id");
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
            return stored.ToString("N");
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }
}
