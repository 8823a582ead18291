/*
 * Gives the login code separate log categories, one for the connection service and one for each
 * external sign-in. They are static, so callers share the same instances.
 */
namespace Quorrel.Account;

public sealed class ConnectionLogger : BaseLogger<ConnectionLogger>
{
    public static ICategory Service { get; } = CreateCategory("Service");

    public static ICategory AppleSignin { get; } = CreateCategory("AppleSignin");

    public static ICategory Facebook { get; } = CreateCategory("Facebook");

    public static ICategory Huawei { get; } = CreateCategory("Huawei");

    public static ICategory GooglePlay { get; } = CreateCategory("GooglePlay");

    public static ICategory Twitter { get; } = CreateCategory("Twitter");
}
