/*
 * Maps command names to handlers, with additions and removals queued beside the active entries.
 * The transport's update applies removals, then additions, then delivers, so a listener that
 * queues both in one frame ends with its new handlers. A handler may register or unregister during
 * a delivery; that affects only later ones.
 */
namespace KorvaneLib.Services.SmartFoxService;

/// <summary>Who listens to which command. A list is replaced, never edited, so that a delivery under way keeps its own.</summary>
internal sealed class ServerListeners
{
    private readonly Dictionary<string, Entry[]> active = [];
    private readonly List<(string Name, Entry Entry)> additions = [];
    private readonly HashSet<object> removals = [];

    public void AddLater(object listener, string name, Action<IServerCommand> handler) => additions.Add((name, new Entry(listener, handler)));

    public void RemoveLater(object listener) => removals.Add(listener);

    /// <summary>
    /// Works on active entries alone, so an addition still queued survives it. A null handler
    /// removes whatever the listener has under that name, ignoring letter case.
    /// </summary>
    public void RemoveNow(object listener, string name, Action<IServerCommand>? handler) => Remove((key, entry) =>
        key.Equals(name, StringComparison.OrdinalIgnoreCase) && entry.Listener == listener && (handler is null || entry.Handler == handler));

    public void ApplyRemovals()
    {
        if (removals.Count == 0)
            return;
        Remove((_, entry) => removals.Contains(entry.Listener));
        removals.Clear();
    }

    /// <summary>Whether anyone was added.</summary>
    public bool ApplyAdditions()
    {
        var any = additions.Count > 0;
        foreach (var (name, entry) in additions)
            active[name] = [.. active.GetValueOrDefault(name, []), entry];
        additions.Clear();
        return any;
    }

    /// <summary>False when nobody listens to the command's name.</summary>
    public bool Deliver(IServerCommand command)
    {
        if (!active.TryGetValue(command.Name, out var entries))
            return false;
        // Destroyed listeners are dropped before handlers run; if none remains, the result is
        // false and the command stays waiting for a taker.
        if (Array.Exists(entries, static entry => entry.IsDead))
            active[command.Name] = entries = Array.FindAll(entries, static entry => !entry.IsDead);

        foreach (var entry in entries)
        {
            try
            {
                entry.Handler(command);
            }
            catch (Exception exception)
            {
                // A handler that throws does not stop the ones after it, and the command still
                // counts as taken.
                CoreLogger.SmartFox.Error("Failed to execute event '{0}' with error '{1}'", command.Name, exception);
            }
        }

        return entries.Length > 0;
    }

    private void Remove(Func<string, Entry, bool> which)
    {
        // Loops over a copy because it writes to the dictionary; a name left without entries keeps
        // an empty array.
        foreach (var (name, entries) in active.ToArray())
            active[name] = Array.FindAll(entries, entry => !which(name, entry));
    }

    private sealed record Entry(object Listener, Action<IServerCommand> Handler)
    {
        public bool IsDead => Listener is null or EngineObject { IsDestroyed: true };
    }
}
