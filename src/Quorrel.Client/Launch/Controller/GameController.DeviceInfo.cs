using Quorrel.Assets;

namespace Quorrel.Launch;

public partial class GameController
{
    /// <summary>What support needs to know about this game and device, for the foot of a mail.</summary>
    public static string GetDeviceInfo() => $"""

        GENERAL:
         - Env: {ProjectSettings.GetBackOfficeEnvironment()}
         - Platform: {ProjectSettings.GetEnvironmentLabel()}
         - Locale: {Locales.LocaleCode}
         - Game: {ProjectSettings.GetGameName()}
         - Version: v{GameClient.Current?.GameVersionLabel} [{GameClient.Current?.GameVersion}]
         - IdUser: {GameClient.Current?.IdUser}

        DEVICE:
         - DPI: {Display.Dpi}
         - Resolution: {Display.Width}x{Display.Height}
        {SpriteToolkit.Platform}
         - Memory: {MachineInfo.MemoryMegabytes}
         - GPU Memory: {MachineInfo.GraphicsMemoryMegabytes}
         - CPU: {MachineInfo.ProcessorType} ({MachineInfo.ProcessorCount})
         - Model: {MachineInfo.Model} ({MachineInfo.DeviceName} - {MachineInfo.DeviceKind})
         - UID: {DeviceIdentification.DeviceId}
         - OS: {MachineInfo.OperatingSystem}
        """;
}
