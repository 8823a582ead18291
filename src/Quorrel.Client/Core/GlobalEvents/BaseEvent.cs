using System.Collections;

namespace KorvaneLib.Events;

public class BaseEvent(Hashtable? data = null) : IManagedEvent
{
    public Hashtable? Data { get; } = data;

    public T Get<T>(string key, T defaultValue) => Data.Get(key, defaultValue) ?? defaultValue;
}
