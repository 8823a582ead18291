namespace KorvaneLib.IOC.Injection;

/// <summary>The container's type tests, each answered from a table after the first query of a type.</summary>
internal static class LutCacheHolder
{
    private static readonly Dictionary<Type, bool> ServiceLut = [];
    private static readonly Dictionary<Type, bool> ComponentLut = [];
    private static readonly Dictionary<Type, bool> ServiceWrapperLut = [];
    private static readonly Dictionary<Type, bool> ServiceBridgeLut = [];

    public static bool IsService(this Type type) => Derives<IService>(type, ServiceLut);

    public static bool IsComponent(this Type type) => Derives<IComponent>(type, ComponentLut);

    public static bool IsServiceWrapper(this Type type) => Derives<IServiceWrapper>(type, ServiceWrapperLut);

    public static bool IsServiceBridge(this Type type) => Derives<IServiceBridge>(type, ServiceBridgeLut);

    private static bool Derives<TMarker>(Type type, Dictionary<Type, bool> table)
    {
        if (!table.TryGetValue(type, out var derives))
        {
            table[type] = derives = typeof(TMarker).IsAssignableFrom(type);
        }

        return derives;
    }
}
