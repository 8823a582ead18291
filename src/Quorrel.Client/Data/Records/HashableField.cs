namespace Quorrel.Data;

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
