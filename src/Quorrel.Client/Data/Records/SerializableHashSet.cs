using Newtonsoft.Json;

namespace Quorrel.Data;

/// <summary>A set whose stored JSON form is an object with the one array "keys".</summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableHashSet<T> : HashSet<T>
{
    [JsonProperty("keys")]
    private T[]? Keys
    {
        get => [.. this];
        set
        {
            if (value is null)
                return;

            Clear();
            UnionWith(value);
        }
    }
}

public sealed class IntSerializableHashSet : SerializableHashSet<int>;

public sealed class StringSerializableHashSet : SerializableHashSet<string>;
