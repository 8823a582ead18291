namespace KorvaneLib;

// TODO(account): the rest of the connection helpers.
public static class ConnectionHelpers
{
    public static LoginPlatform GetCurrentLoginPlatform() => ActiveContainer.Get<IConnectionDataProvider>().GetLoginPlatform();

    public static bool IsConnectedAndLoggedInToGameServer() => false;

    public static void ForceDisconnect(bool force)
    {
    }

    public static void ReloginToGameServer()
    {
    }
}
