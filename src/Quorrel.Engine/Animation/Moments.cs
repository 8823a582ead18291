namespace Quorrel.Engine;

/// <summary>Things that happen at set times of an animation that may loop.</summary>
internal sealed class Moments<T>
{
    /// <summary>The time of a play that has not had its first step, so that moments at zero are still ahead of it.</summary>
    public const double BeforeStart = -1e-9;

    private readonly List<(float Time, T Item)> items = [];

    public float LastTime => items.Count == 0 ? 0 : items[^1].Time;

    public bool IsEmpty => items.Count == 0;

    public void Add(float time, T item) => items.Insert(items.FindLastIndex(other => other.Time <= time) + 1, (time, item));

    /// <summary>Every moment after one time and up to another, in order and once for each loop crossed.</summary>
    public Crossing Between(double from, double to, float duration, bool loops) => new(items, from, to, loops ? duration : 0);

    public struct Crossing(List<(float Time, T Item)> items, double from, double to, float period)
    {
        private double lapStart = period > 0 ? Math.Max(Math.Floor(from / period), 0) * period : 0;
        private int index = -1;

        public readonly T Current => items[index].Item;

        public readonly Crossing GetEnumerator() => this;

        public bool MoveNext()
        {
            while (items.Count > 0)
            {
                if (++index == items.Count)
                {
                    if (period <= 0)
                        return false;
                    index = 0;
                    lapStart += period;
                }

                // A play that stops on the very end of a loop has not begun the next.
                var time = lapStart + (lapStart > 0 ? Math.Max(items[index].Time, -BeforeStart) : items[index].Time);
                if (time > from)
                    return time <= to;
            }

            return false;
        }
    }
}
