using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quorrel.Backend.Hosting;

public sealed record BackendFault(string Message, Exception? Exception);

/// <summary>
/// The backend's latest warnings and errors: unknown routes, commands and push handlers, and work that failed. A test that finds
/// anything here has found a gap or a bug.
/// </summary>
public sealed class BackendFaults : ILoggerProvider
{
    private const int Capacity = 200;

    private readonly ConcurrentQueue<BackendFault> faults = new();

    public IReadOnlyCollection<BackendFault> Recent => [.. faults];

    public void Clear() => faults.Clear();

    // The web server's own warnings are about a slow machine, not about us.
    ILogger ILoggerProvider.CreateLogger(string category) =>
        new Recorder(faults, category.StartsWith(nameof(Quorrel), StringComparison.Ordinal) ? LogLevel.Warning : LogLevel.Error);

    void IDisposable.Dispose()
    {
    }

    private sealed class Recorder(ConcurrentQueue<BackendFault> faults, LogLevel threshold) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => level >= threshold;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            if (!IsEnabled(level))
            {
                return;
            }

            faults.Enqueue(new BackendFault(format(state, exception), exception));
            if (faults.Count > Capacity)
            {
                faults.TryDequeue(out _);
            }
        }
    }
}
