namespace Quorrel.LegacyUI;

public static partial class UITypes
{
    /// <summary>A widget that shows a data item.</summary>
    public interface IDataBinding
    {
        void Updated();

        IDataProvider? GetData();

        IDataBinding SetData(IDataProvider? provider);
    }

    /// <summary>A data item that widgets bind to.</summary>
    public interface IDataProvider
    {
        void Register(IDataBinding binding);

        void Unregister(IDataBinding binding);

        void SetDirty(bool dirty);

        bool IsDirty();

        void SetParent(IDataProvider? parent);
    }

    public class DataBindingLink
    {
        // Made on demand: every server record is a provider, and few are ever bound.
        private List<IDataBinding>? bindings;

        public virtual void Register(IDataBinding binding) => (bindings ??= []).AddUnique(binding);

        public virtual void Unregister(IDataBinding binding) => bindings?.Remove(binding);

        public void NotifyChanged()
        {
            foreach (var binding in bindings?.ToArray() ?? [])
                binding.Updated();
        }
    }

    /// <summary>Carries a changed mark that spreads to its ancestors. Marking notifies nobody: the owner does that.</summary>
    public class DataProvider : DataBindingLink, IDataProvider
    {
        private bool isDirty;

        public IDataProvider? Parent { get; private set; }

        public virtual void SetParent(IDataProvider? parent) => Parent = parent;

        public virtual void SetDirty(bool dirty)
        {
            isDirty = dirty;
            Parent?.SetDirty(dirty || Parent.IsDirty());
        }

        public virtual bool IsDirty() => isDirty;
    }
}
