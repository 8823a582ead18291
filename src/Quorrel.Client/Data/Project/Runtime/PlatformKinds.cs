/*
 * Lists the back offices, device types and payment platforms, with helpers that turn member names
 * into upper-case strings. Renaming a member therefore changes the string as well.
 */
namespace Quorrel.Data;

public enum BackOfficeEnvironment
{
    /// <summary>
    /// Being 0, this is what a settings asset has when no back office is set.
    /// </summary>
    Production,
    Demo,
    Dev,
}

public enum DeviceType
{
    /// <summary>
    /// At -1 it is not the default value: an unset DeviceType is 0, which is Flash.
    /// </summary>
    Unsupported = -1,
    Flash,
    Android,
    Ios,
    UWP,
    HTML5,
}

public enum PaymentPlatform
{
    Unsupported,
    PlayStore,
    Itunes,
    Huawei,
    Amazon,
    Web,
    Facebook,
}

public static class BackOfficeEnvironmentUtils
{
    public static string ToBackOfficeString(this BackOfficeEnvironment environment) => environment.ToString().ToUpperInvariant();
}

public static class DeviceTypeUtils
{
    public static bool IsIos(this DeviceType device) => device == DeviceType.Ios;

    public static string ToDeviceString(this DeviceType device) => device.ToString().ToUpperInvariant();
}
