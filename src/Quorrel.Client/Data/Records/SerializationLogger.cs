namespace Quorrel.Data;

public sealed class SerializationLogger : BaseLogger<SerializationLogger>
{
    public static ICategory Hashable { get; } = CreateCategory("Hashable");

    public static ICategory JsonObject { get; } = CreateCategory("JsonObject");
}
