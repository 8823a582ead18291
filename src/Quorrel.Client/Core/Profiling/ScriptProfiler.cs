using Nimbrel.SDK.Core.Alloc;

namespace Korvane.SDK.Profiling.ScriptProfiler;

/// <summary>Hands out stat handles. The game ships with profiling off, and then they cost a call and allocate nothing.</summary>
public static class ScriptProfiler
{
    private static readonly bool Enabled = AppContext.TryGetSwitch("Quorrel.Profiling", out var enabled) && enabled;

    /// <summary>Where handles come from while profiling is on.</summary>
    public static CachedAllocator Allocator { get; } = new();

    public static event Action<IStatHandle>? OnHandleStarted;

    public static event Action<IStatHandle>? OnHandleFinished;

    public static bool IsEnabled<TStat>() where TStat : IStat => Enabled;

    /// <summary>A handle that has not been started.</summary>
    public static StatHandle<TStat> Create<TStat>(string? tag = null) where TStat : IStat =>
        IsEnabled<TStat>() ? Allocator.New<StatHandle<TStat>>().Init(tag) : StatHandle<TStat>.Noop;

    /// <summary>A started handle, which stops when it is disposed.</summary>
    public static IDisposable Scope<TStat>(string? tag = null) where TStat : IStat => Create<TStat>(tag).Start();

    public static void NotifyOnHandleStarted(IStatHandle handle) => Notify(OnHandleStarted, handle);

    public static void NotifyOnHandleFinished(IStatHandle handle) => Notify(OnHandleFinished, handle);

    private static void Notify(Action<IStatHandle>? listeners, IStatHandle handle)
    {
        try
        {
            if (handle.Track)
            {
                listeners?.Invoke(handle);
            }
        }
        catch (Exception failure)
        {
            CoreLogger.Profiling.Error("Failed to invoke script profiler delegate with error: {0}", failure);
        }
    }
}
