namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    /// <summary>
    /// An ordered list of data items that widgets bind to as a whole. Every change marks the list changed and notifies nobody:
    /// the owner calls <see cref="DataBindingLink.NotifyChanged"/> when the widgets shall refresh.
    /// </summary>
    public class ListDataProvider<T> : DataProvider, IListDataProvider where T : class, IDataProvider
    {
        private readonly List<T>? data;

        public ListDataProvider(int capacity = 0) => data = new(capacity);

        /// <summary>Works on the caller's list itself; its items are taken as they are, without becoming the list's children.</summary>
        public ListDataProvider(List<T>? list) => data = list;

        public ListDataProvider(IEnumerable<T> items)
            : this()
        {
            AddRange(items);
        }

        public IReadOnlyList<T> Items => (IReadOnlyList<T>?)data ?? [];

        /// <summary>Replacing an item neither makes it the list's child nor marks the list.</summary>
        public T this[int index]
        {
            get => List[index];
            set => List[index] = value;
        }

        private List<T> List => data ?? throw new InvalidOperationException("The provider was made over no list.");

        public virtual int Count() => data?.Count ?? 0;

        public virtual int IndexOf(IDataProvider item) => item is T typed && data is not null ? data.IndexOf(typed) : -1;

        /// <summary>The whole list: a list provider does not cut ranges.</summary>
        public virtual IReadOnlyList<T> GetListData(Range range) => Items;

        public virtual IDataProvider Get(int index) => List[index];

        public override bool IsDirty()
        {
            if (base.IsDirty())
                return true;
            if (data is null)
                return false;
            foreach (var item in data)
            {
                if (item.IsDirty())
                    return true;
            }

            return false;
        }

        public void Add(T item)
        {
            List.Add(item);
            item.SetParent(this);
            SetDirty(true);
        }

        public void AddRange(IEnumerable<T> items)
        {
            var added = items.ToList();
            List.AddRange(added);
            foreach (var item in added)
                item.SetParent(this);
            SetDirty(true);
        }

        /// <summary>Inserts before an existing item; the end of the list is not a place to insert at (use <see cref="AddRange"/>).</summary>
        public bool InsertRange(int index, IEnumerable<T> items)
        {
            if (index < 0 || index >= Count())
                return false;
            var inserted = items.ToList();
            List.InsertRange(index, inserted);
            foreach (var item in inserted)
                item.SetParent(this);
            SetDirty(true);
            return true;
        }

        public bool Remove(T item)
        {
            if (data is null || !data.Remove(item))
                return false;
            SetDirty(true);
            item.SetParent(null);
            return true;
        }

        public bool RemoveAt(int index)
        {
            if (index < 0 || index >= Count())
                return false;
            var item = List[index];
            List.RemoveAt(index);
            item.SetParent(null);
            SetDirty(true);
            return true;
        }

        /// <summary>Removes the matching items, or every item without a predicate; answers whether anything went.</summary>
        public bool RemoveAll(Predicate<T>? match)
        {
            if (Count() == 0)
                return false;
            var list = List;
            if (match is null)
            {
                foreach (var item in list)
                    item.SetParent(null);
                list.Clear();
                SetDirty(true);
                return true;
            }

            var removed = 0;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                if (!match(item))
                    continue;
                list.RemoveAt(i);
                item.SetParent(null);
                removed++;
            }

            if (removed == 0)
                return false;
            SetDirty(true);
            return true;
        }

        public bool Clear() => RemoveAll(null);

        /// <summary>Not stable: items that compare equal may change places.</summary>
        public void Sort(IComparer<T> comparer)
        {
            List.Sort(comparer);
            SetDirty(true);
        }
    }

    /// <summary>A list used as a queue. It keeps its capacity but never trims itself: its owner does, against its own limit.</summary>
    public class QueueDataProvider<T>(int capacity) : ListDataProvider<T>(0) where T : class, IDataProvider
    {
        public int Capacity { get; } = capacity;

        public void Enqueue(T item) => Add(item);

        public T? Peek() => Count() > 0 ? this[0] : null;

        public T? Dequeue()
        {
            if (Count() == 0)
                return null;
            var first = this[0];
            RemoveAt(0);
            return first;
        }
    }
}
