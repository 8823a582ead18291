using Quorrel.Fx;

namespace KorvaneLib;

public partial class Node
{
    /// <summary>Takes back every app-event listener this node added, when it dies.</summary>
    private GlobalListeners? EventListenerCleanup { get; set; }

    public static IScene? CurrentScene => GameController.GetCurrentScene();

    /// <summary>The engine's time scale.</summary>
    public static float Slomo
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public IShouter? CurrentShouter => gameClient?.Shouter;

    protected GameClient gameClient => field == null ? field = GameClient.Instance! : field;

    /// <summary>Sets the time scale, except during a travel, whose fades must keep their pace.</summary>
    public static void SetSlomo(float value)
    {
        if (!Traveler.IsTraveling)
        {
            Slomo = value;
        }
    }

    public virtual void SubscribeToServerEvent(string name, Action<IServerCommand> handler)
    {
        ActiveContainer.Get<ISmartFoxTransport>().RegisterServerListener(this, name, handler);
    }

    public virtual void SubscribeToServerExtension(string name, Action<WireObject?> handler) =>
        SubscribeToServerEvent(name, command => handler(command.GetParams()));

    public void UnsubscribeToServerEvent(string name) => gameClient?.UnregisterServerListener(this, name);

    /// <summary>Listens to an app event for as long as this node lives.</summary>
    public void AddEventListener<T>(EventDelegate<T> handler) where T : IManagedEvent => (EventListenerCleanup ??= new()).Add(handler);

    public void AddEventListenerOnce<T>(EventDelegate<T> handler) where T : IManagedEvent => (EventListenerCleanup ??= new()).AddOnce(handler);

    public void RemoveEventListener<T>(EventDelegate<T> handler) where T : IManagedEvent => GlobalEventManager.RemoveListener(handler);

    private void RemoveListeners()
    {
        gameClient?.UnregisterServerListener(this);
        EventListenerCleanup?.Clear();
    }
}
