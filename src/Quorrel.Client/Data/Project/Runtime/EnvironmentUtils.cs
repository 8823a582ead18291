/*
 * Derives the device type, payment platform and backend strings from the platform of a build. The
 * string helpers for payments build on GetPaymentPlatform, so they throw for the same platforms as
 * it does. The alias keeps Environment from being confused with System.Environment.
 */
using Environment = Korvane.SDK.Settings.Environment;

namespace Quorrel.Data;

public sealed class UnknownPlatformException(string message) : Exception(message);

/// <summary>What follows from the platform of a build.</summary>
public static class EnvironmentUtils
{
    public static bool IsIos(this Environment environment) => environment == Environment.Ios;

    public static bool IsFacebook(this Environment environment) => environment == Environment.Facebook;

    /// <summary>
    /// The flag test catches the web family: Web is 96 (64 + 32) and Facebook is 160 (128 + 32), so
    /// both contain WebGL's 32 and give HTML5. Unsupported is 1, matches nothing and throws. A new
    /// platform value containing bit 32 would count as HTML5 too.
    /// </summary>
    public static DeviceType GetDeviceType(this Environment environment) => environment switch
    {
        Environment.Android or Environment.Amazon or Environment.Huawei => DeviceType.Android,
        Environment.Ios => DeviceType.Ios,
        _ when environment.HasFlag(Environment.WebGL) => DeviceType.HTML5,
        _ => throw new UnknownPlatformException($"{environment} has no DeviceType set"),
    };

    /// <summary>
    /// Matches exact values, not flags, because the web platforms are paid through different
    /// providers. Plain WebGL names no provider and throws.
    /// </summary>
    public static PaymentPlatform GetPaymentPlatform(this Environment environment) => environment switch
    {
        Environment.Android => PaymentPlatform.PlayStore,
        Environment.Amazon => PaymentPlatform.Amazon,
        Environment.Huawei => PaymentPlatform.Huawei,
        Environment.Ios => PaymentPlatform.Itunes,
        Environment.Web => PaymentPlatform.Web,
        Environment.Facebook => PaymentPlatform.Facebook,
        Environment.WebGL =>
            throw new UnknownPlatformException($"{environment} does not have a fixed PaymentPlatform, you have to inject it else where"),
        _ => throw new UnknownPlatformException($"{environment} has no PaymentPlatform set"),
    };

    public static string ToPlatformString(this Environment environment) => environment.ToString().ToUpperInvariant();

    public static string ToPaymentPlatformString(this Environment environment) =>
        environment.GetPaymentPlatform().ToString().ToUpperInvariant();

    /// <summary>
    /// Android is singled out because its payment platform is PlayStore, which would give a
    /// different path than payment/android.
    /// </summary>
    public static string ToPaymentEndpoint(this Environment environment) =>
        environment == Environment.Android ? "payment/android" : $"payment/{environment.GetPaymentPlatform().Name(toLower: true)}";
}
