/*
 * Finds the login service for a platform. Injection fills the four bridges, and GetPlatformService
 * only chooses among them, creating nothing itself.
 */
namespace Quorrel.Account;

public interface ILoginPlatformProviderService : IService
{
    /// <summary>
    /// Offered directly, so callers that want Facebook need no lookup and no null check.
    /// </summary>
    ServiceBridge<ILoginPlatformService> FacebookConnectionPlatform { get; }

    /// <summary>Null for a platform that this game has no login for.</summary>
    ServiceBridge<ILoginPlatformService>? GetPlatformService(LoginPlatform platform);
}

public class BaseLoginPlatformProviderService : ILoginPlatformProviderService
{
    /// <summary>
    /// The bridges share one type, so the qualifier alone tells the container which service belongs
    /// here. They can be used only after injection.
    /// </summary>
    [InjectionPoint, ServiceQualifier("Guest")]
    public ServiceBridge<ILoginPlatformService> GuestConnectionPlatform { get; private set; } = null!;

    [InjectionPoint, ServiceQualifier("Facebook")]
    public ServiceBridge<ILoginPlatformService> FacebookConnectionPlatform { get; private set; } = null!;

    [InjectionPoint, ServiceQualifier("GooglePlay")]
    public ServiceBridge<ILoginPlatformService> GooglePlayConnectionPlatform { get; private set; } = null!;

    [InjectionPoint, ServiceQualifier("Twitter")]
    public ServiceBridge<ILoginPlatformService> TwitterConnectionPlatform { get; private set; } = null!;

    /// <summary>
    /// A new platform needs both a qualified bridge and a case here; without the case callers get
    /// null.
    /// </summary>
    public ServiceBridge<ILoginPlatformService>? GetPlatformService(LoginPlatform platform) => platform switch
    {
        LoginPlatform.Guest => GuestConnectionPlatform,
        LoginPlatform.Facebook => FacebookConnectionPlatform,
        LoginPlatform.GooglePlay => GooglePlayConnectionPlatform,
        LoginPlatform.Twitter => TwitterConnectionPlatform,
        _ => null,
    };
}
