namespace Quorrel.Support;

/// <summary>The memory figures of a browser build's page, in bytes. Outside a browser nothing measures them, and each is 0.</summary>
public sealed class KVWebGLMemoryStats : ActorSingleton<KVWebGLMemoryStats, DefaultActorSingleton>
{
    public static uint GetFreeMemorySize() => 0;

    public static uint GetTotalMemorySize() => 0;

    public static uint GetTotalStackSize() => 0;

    public static uint GetStaticMemorySize() => 0;

    public static uint GetDynamicMemorySize() => 0;
}
