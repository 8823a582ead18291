/*
 * Gives the online system separate log categories, so that messaging, service, analytics and crash
 * report entries can be told apart.
 */
namespace Quorrel.Account;

public sealed class OnlineSystemLogger : BaseLogger<OnlineSystemLogger>
{
    public static ICategory Messaging { get; } = CreateCategory("Messaging");

    public static ICategory Service { get; } = CreateCategory("Service");

    public static ICategory Analytics { get; } = CreateCategory("Analytics");

    public static ICategory Crashlytics { get; } = CreateCategory("Crashlytics");
}
