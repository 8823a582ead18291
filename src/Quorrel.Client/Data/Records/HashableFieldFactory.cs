namespace Quorrel.Data;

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
