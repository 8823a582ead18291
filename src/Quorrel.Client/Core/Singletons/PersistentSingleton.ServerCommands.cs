/*
 * Gives the singleton its server listeners, registered under the singleton itself as owner, so
 * that its shutdown can remove them together.
 */
namespace Quorrel.Core;

public abstract partial class PersistentSingleton<T, TFlag>
{
    private readonly OnDemandServiceBridge<ISmartFoxTransport> smartFoxTransport = new();
    /// <summary>
    /// Lets the shutdown leave the transport service alone when no server event was ever subscribed
    /// to.
    /// </summary>
    private bool hasServerListeners;

    public void SubscribeToServerEvent(string name, Action<IServerCommand> handler)
    {
        hasServerListeners = true;
        smartFoxTransport.Service.RegisterServerListener(this, name, handler);
    }

    public void SubscribeToServerExtension(string name, Action<WireObject?> handler) =>
        smartFoxTransport.Service.SubscribeToServerExtension(name, handler);

    /// <summary>
    /// Does nothing when there is no current GameClient.
    /// </summary>
    public void UnsubscribeToServerEvent(string name) => GameClient.Current?.UnregisterServerListener(this, name);

    partial void UnregisterServerListeners()
    {
        if (hasServerListeners)
            smartFoxTransport.Service.UnregisterServerListener(this);
    }
}
