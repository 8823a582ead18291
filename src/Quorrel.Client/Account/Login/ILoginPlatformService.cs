namespace Quorrel.Account;

/// <summary>Turns one platform's sign-in into the backend's login token, and stores that in the connection data.</summary>
public interface ILoginPlatformService : IService
{
    void Login(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError, Dictionary<string, object>? loginParams = null);

    /// <summary>Signs in with the platform and merges the current account into it.</summary>
    void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError);

    void DeleteAccount(Action? onDeleteSuccess, Action<IRequestError>? onError);

    void CancelDeleteAccount(Action? onCancelDeleteSuccess, Action<IRequestError>? onError);

    bool IsDeleteAccountOptionAvailable();

    bool IsCancelDeleteAccountOptionAvailable();
}
