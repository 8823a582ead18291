namespace Quorrel.Support;

/// <summary>A plugin of the platform layer, which sends it messages through the bridge.</summary>
public interface INativePlugin
{
    /// <summary>The key of the bridge's registry, and the part of the platform's class name that names the plugin.</summary>
    string Name { get; }

    void Activate();

    void Destroy();

    void OnPause(bool paused);

    void OnFocus(bool focused);

    void OnData(NativeMessage message);

    void OnError(NativeError error);
}

/// <summary>A plugin whose messages are records of one kind. A handling that fails leaves its message or error in place.</summary>
public abstract class BasePlugin<T> : INativePlugin where T : Hashable
{
    protected T? _data;
    protected NativeError? _error;

    public abstract string Name { get; }

    public abstract void Activate();

    public abstract void Destroy();

    public abstract void OnPause(bool paused);

    public abstract void OnFocus(bool focused);

    public abstract void OnError(NativeError error);

    public void OnData(NativeMessage message) => OnData(Hashable.CreateOrNull<T>(message.Data.FromJSONString(), dataOnly: true));

    public abstract void OnData(T message);
}
