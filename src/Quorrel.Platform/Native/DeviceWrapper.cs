namespace Quorrel.Platform.Native;

/// <summary>What the platform layer knows of the device: on a desktop, the player's culture and the game's own version.</summary>
internal sealed class DeviceWrapper : INativeClass
{
    /// <summary>The level of the platform that a phone build would target.</summary>
    public const int TargetLevel = 33;

    public string ClassName => "com.korvane.kvplugin.vessa.KVVessaWrapper";

    public object? CallStatic(string method, object?[] arguments) => method switch
    {
        "Initialize" or "onPause" or "onResume" or "OpenAppDetailsSettings" => null,
        "GetDeviceLocale" => AppRuntime.Culture.Name,
        "GetNativeVersion" => $"desktop-{AppRuntime.Version}",
        "GetTargetSdkVersion" => TargetLevel,
        "CheckPlayServices" => false,
        "KeepScreenAlwaysOn" => KeepAwake(),
        "GetFirebasePendingPush" => null,
        _ => throw new NativeCallException($"{ClassName} has no method {method}."),
    };

    private static object? KeepAwake()
    {
        Display.KeepAwake = true;
        return null;
    }
}

/// <summary>The platform's build information: its level is that of <see cref="Permissions.PlatformLevel"/>.</summary>
internal sealed class PlatformVersion : INativeClass
{
    public string ClassName => "android.os.Build$VERSION";

    public object? CallStatic(string method, object?[] arguments) =>
        method == "SDK_INT" ? Permissions.PlatformLevel : throw new NativeCallException($"{ClassName} has no member {method}.");
}
