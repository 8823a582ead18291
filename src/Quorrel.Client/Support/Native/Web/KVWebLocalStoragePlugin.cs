namespace Quorrel.Support;

/// <summary>
/// Hears the local-storage messages of a browser build's host page. A desktop or phone build registers it like every plugin, and it
/// hears nothing there: nothing sends it a message, and nothing listens to what it would raise.
/// </summary>
public sealed class KVWebLocalStoragePlugin : BasePlugin<KVWebLocalStorageMessage>
{
    /// <summary>The class's name in lower case, as the bridge registers every plugin.</summary>
    public const string PluginName = "kvweblocalstorageplugin";

    public static event Action<KVWebLocalStorageMessage> OnMessageReceived = _ => { };

    public override string Name => PluginName;

    public override void Activate()
    {
    }

    public override void Destroy()
    {
    }

    public override void OnPause(bool paused)
    {
    }

    public override void OnFocus(bool focused)
    {
    }

    public override void OnData(KVWebLocalStorageMessage message)
    {
        _data = message;
        try
        {
            NativeLogger.WebGL.Info("KVWebLocalStorageMessage received: {0}", message.GetDump());
            OnMessageReceived(message);
            _data = null;
        }
        catch (Exception failure)
        {
            NativeLogger.WebGL.Fatal(failure, "{0} plugin OnData exception", nameof(KVWebLocalStoragePlugin));
        }
    }

    public override void OnError(NativeError error)
    {
        if (error.HasError)
            NativeLogger.WebGL.Error("Error processing input: [{0}] {1}", error.Code, error.Message);
    }
}
