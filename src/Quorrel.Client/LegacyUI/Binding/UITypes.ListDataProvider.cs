namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    // TODO(legacy-ui): the queue provider, the element views and the change flags that the pooled lists read.
    /// <summary>A list of data items that widgets bind to as a whole. Changing it notifies nobody until its owner says so.</summary>
    public class ListDataProvider<T>(int capacity = 0) : DataProvider, IListDataProvider where T : class, IDataProvider
    {
        private readonly List<T> items = new(capacity);

        public ListDataProvider(IEnumerable<T> items)
            : this()
        {
            AddRange(items);
        }

        public IReadOnlyList<T> Items => items;

        public T this[int index]
        {
            get => items[index];
            set
            {
                items[index] = value;
                value.SetParent(this);
            }
        }

        public int Count() => items.Count;

        public int IndexOf(IDataProvider item) => item is T typed ? items.IndexOf(typed) : -1;

        public IDataProvider Get(int index) => items[index];

        public void Add(T item)
        {
            item.SetParent(this);
            items.Add(item);
        }

        public void AddRange(IEnumerable<T> range)
        {
            foreach (var item in range)
            {
                Add(item);
            }
        }

        public bool Remove(T item) => items.Remove(item);

        /// <returns>How many items were removed.</returns>
        public int RemoveAll(Predicate<T> match) => items.RemoveAll(match);

        public void Clear() => items.Clear();

        /// <summary>Not stable: items that compare equal may change places.</summary>
        public void Sort(IComparer<T> comparer) => items.Sort(comparer);
    }
}
