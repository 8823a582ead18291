/*
 * Binds a widget to a data provider and redraws it when the data changes. SetData compares the new
 * provider with the current one, moves the registration over and calls UpdateElements, which runs
 * CacheUiElements first if the cache is not valid. Updated redraws without that comparison.
 */
namespace Quorrel.LegacyUI;

/// <summary>A widget that shows one data item.</summary>
public class UIWidget : Widget, UITypes.IDataBinding
{
    public bool IsUICacheInitialized { get; private set; }

    public UITypes.IDataProvider? Provider { get; private set; }

    public bool IsEnabled => Enabled;

    /// <summary>Loads the template of <typeparamref name="T"/>, makes a copy as the last child of the parent, and hands over its widget.</summary>
    public static void InstantiateWidget<T>(Action<T?> onCreated, Transform? parent = null, string? customName = null, bool async = false)
        where T : UIWidget =>
        GameController.Instance.StartRoutine(UIWidgetManager.LoadTemplate<T>(template =>
        {
            if (template is null)
            {
                onCreated(null);
                return;
            }

            var widget = template.Instantiate().GetComponent<T>();
            if (widget != null && parent is not null)
            {
                widget.Transform.SetParent(parent, keepWorldPosition: true);
                widget.Transform.SetAsLastSibling();
            }

            // The widget is null here if the copy has no T, so callers must handle null even when
            // the template loaded.
            onCreated(widget);
        }, customName, async));

    public void SetEnable(bool enable) => Enabled = enable;

    public virtual void InvalidateUiElementCache() => IsUICacheInitialized = false;

    public virtual UITypes.IDataProvider? GetData() => Provider;

    public virtual UITypes.IDataBinding SetData(UITypes.IDataProvider? provider)
    {
        // A null provider is ignored: the widget keeps its old data and registration.
        if (provider is not null && CheckProviderChanged(provider))
        {
            UpdateProvider(provider);
            if (CanUpdateElements())
                UpdateElements();
        }

        return this;
    }

    public virtual void Updated()
    {
        if (CanUpdateElements())
            UpdateElements();
    }

    /// <summary>
    /// An override that draws should call this first, so that its elements are cached; later calls
    /// skip the caching until InvalidateUiElementCache.
    /// </summary>
    public virtual void UpdateElements()
    {
        if (!IsUICacheInitialized)
            CacheUiElements();
        IsUICacheInitialized = true;
    }

    protected virtual void CacheUiElements()
    {
    }

    protected virtual bool CanUpdateElements() => true;

    /// <summary>
    /// Between two DataProviders, equal hash codes count as the same data, so a new one that is not
    /// dirty is dropped and the old one stays. Any other pairing, or no current provider, counts as
    /// changed.
    /// </summary>
    protected virtual bool CheckProviderChanged(UITypes.IDataProvider? provider) =>
        Provider is not UITypes.DataProvider || provider is not UITypes.DataProvider
        || provider.GetHashCode() != Provider.GetHashCode() || provider.IsDirty();

    protected virtual void UpdateProvider(UITypes.IDataProvider provider)
    {
        Provider?.Unregister(this);
        Provider = provider;
        provider.SetDirty(false);
        provider.Register(this);
    }
}
