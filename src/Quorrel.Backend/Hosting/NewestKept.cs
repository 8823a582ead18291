namespace Quorrel.Backend.Hosting;

/// <summary>
/// A record that nothing empties, kept to its newest entries: each one added past the bound lets go of the oldest, so that no
/// client fills memory by adding to it. Safe from any thread.
/// </summary>
public sealed class NewestKept<T>(int bound)
{
    [Bounded("the bound it was made with")]
    private readonly Queue<T> entries = new();
    private readonly Lock gate = new();

    public int Bound => bound;

    public void Add(T entry)
    {
        lock (gate)
        {
            if (entries.Count >= bound)
            {
                entries.Dequeue();
            }

            entries.Enqueue(entry);
        }
    }

    /// <summary>The entries kept, oldest first.</summary>
    public IReadOnlyList<T> Snapshot()
    {
        lock (gate)
        {
            return [.. entries];
        }
    }
}
