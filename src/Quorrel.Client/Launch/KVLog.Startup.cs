using System.Globalization;

namespace Quorrel.Core;

// The part of the static log that knows about the project and its scenes.
public static partial class KVLog
{
    /// <summary>Opens the log file and starts with no category enabled.</summary>
    public static void Init()
    {
        AppRuntime.LowMemory += OnLowMemory;
        KVLogStream.Init(DescribeStartup);
        InitCategories();
        GlobalEventManager.AddListenerOnce<AppLifeCycleShutdownEvent>(_ => AppRuntime.LowMemory -= OnLowMemory);
    }

    /// <summary>Enables every category that the project settings list.</summary>
    public static void EnableAll()
    {
        if (ProjectSettings.LogSettings is { } settings)
        {
            LogCategories.UnionWith(settings.LogCategories.Select(item => item.Category));
            NotifyCategoriesChanged();
        }
    }

    private static void OnLowMemory()
    {
        W(LogCat.Core, "Low memory! Forces asset unload.");
        GameController.GetCurrentScene()?.BaseScene.UnloadUnusedAssets();
    }

    private static string DescribeStartup()
    {
        var rule = new string('=', 60);

        // The device's locale names the culture as the text tables do, "ar_SA"; the file itself is written alike in every language.
        var locale = LocaleCodes.ValidateCultureName(Locales.DeviceLocale);
        var (width, height) = MachineInfo.ScreenPixels;
        return string.Create(CultureInfo.InvariantCulture, $"""
            {rule}
            Startup {Clock.LocalNow:yyyy-MM-dd HH:mm:ss}
            {rule}

            Game:
             - Name: {ProjectSettings.GetGameName()}
             - Env: {ProjectSettings.GetBackofficeEnvironmentLabel()}
             - Platform: {ProjectSettings.GetEnvironmentLabel()}
             - Version: {ProjectSettings.GetGameVersionLabel()}

            Device:
             - DPI: {Display.Dpi}
             - Resolution: {width}x{height}
             - SPRITE2D Platform: {SpriteToolkit.Platform}
             - Memory: {MachineInfo.MemoryMegabytes}
             - GPU Memory: {MachineInfo.GraphicsMemoryMegabytes}
             - CPU: {MachineInfo.ProcessorType} {MachineInfo.ProcessorCount}
             - Model: {MachineInfo.Model} {MachineInfo.DeviceName} {MachineInfo.DeviceKind}
             - OS: {MachineInfo.OperatingSystem}
             - Locale: {locale}

            """).ReplaceLineEndings();
    }
}
