using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quorrel.Data;

/// <summary>A dictionary whose stored JSON form is two parallel arrays, "keys" and "values".</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage> : Dictionary<TKey, TValue> where TKey : notnull
{
    [JsonProperty] private TKey?[]? keys;
    [JsonProperty] private TValueStorage[]? values;

    protected abstract void SetValue(TValueStorage[] storage, int index, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int index);

    [OnSerializing]
    private void BeforeStoring(StreamingContext context)
    {
        keys = [.. Keys];
        values = new TValueStorage[Count];
        foreach (var (index, value) in Values.Index())
            SetValue(values, index, value);
    }

    [OnDeserialized]
    private void AfterRestoring(StreamingContext context)
    {
        if (keys is null || values is null || keys.Length != values.Length)
            return;

        Clear();
        foreach (var (index, key) in keys.Index())
        {
            if (key is null)
                KVLog.W(LogCat.Core, "Trying to deserialize a null key");
            else
                this[key] = GetValue(values, index);
        }

        (keys, values) = (null, null);
    }
}

public class SerializableDictionary<TKey, TValue> : SerializableDictionaryBase<TKey, TValue, TValue> where TKey : notnull
{
    protected override void SetValue(TValue[] storage, int index, TValue value) => storage[index] = value;

    protected override TValue GetValue(TValue[] storage, int index) => storage[index];
}

public sealed class StringStringDictionary : SerializableDictionary<string, string>;
