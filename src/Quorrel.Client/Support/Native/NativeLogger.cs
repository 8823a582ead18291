/*
 * Gives the platform code its log categories, each created once when the class is initialised.
 */
namespace Quorrel.Support;

public sealed class NativeLogger : BaseLogger<NativeLogger>
{
    public static ICategory Native { get; } = CreateCategory("Native");

    public static ICategory MobileInput { get; } = CreateCategory("MobileInput");

    public static ICategory WebGL { get; } = CreateCategory("WebGL");
}
