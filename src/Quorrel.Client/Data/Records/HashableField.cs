namespace Quorrel.Data;

/// <summary>Holds a member's value together with a flag. A record always writes such a member.</summary>
public interface IHashableField
{
    bool ForceSerialize { get; }

    object? Value { get; set; }
}

public abstract class HashableField<TSelf, T> : IHashableField where TSelf : HashableField<TSelf, T>
{
    public bool Override;
    public T Field = default!;

    public bool ForceSerialize => Override;

    /// <summary>Takes a value of exactly the holder's kind.</summary>
    public object? Value
    {
        get => Field;
        set => Field = (T)value!;
    }

    public static TSelf Create(T value) => HashableFieldFactory.Create<TSelf>(value);
}

public static class HashableFieldFactory
{
    public static THolder Create<THolder>(object? value) where THolder : IHashableField => (THolder)Create(typeof(THolder), value);

    public static IHashableField Create(Type holderType, object? value)
    {
        var holder = (IHashableField)Activator.CreateInstance(holderType)!;
        holder.Value = value;
        return holder;
    }
}

public sealed class HashableFieldBool : HashableField<HashableFieldBool, bool>;

public sealed class HashableFieldBoolArray : HashableField<HashableFieldBoolArray, bool[]>;

public sealed class HashableFieldInt : HashableField<HashableFieldInt, int>;

public sealed class HashableFieldIntArray : HashableField<HashableFieldIntArray, int[]>;

public sealed class HashableFieldFloat : HashableField<HashableFieldFloat, float>;

public sealed class HashableFieldFloatArray : HashableField<HashableFieldFloatArray, float[]>;

public sealed class HashableFieldLong : HashableField<HashableFieldLong, long>;

public sealed class HashableFieldLongArray : HashableField<HashableFieldLongArray, long[]>;

public sealed class HashableFieldString : HashableField<HashableFieldString, string>;

public sealed class HashableFieldStringArray : HashableField<HashableFieldStringArray, string[]>;

public sealed class HashableFieldHashable : HashableField<HashableFieldHashable, Hashable>;

public sealed class HashableFieldHashableArray : HashableField<HashableFieldHashableArray, Hashable[]>;
