namespace Quorrel.LegacyUI;

// TODO(legacy-ui): IsEnabled, SetEnable, InvalidateUiElementCache and InstantiateWidget.
/// <summary>A widget that shows one data item.</summary>
public class UIWidget : Widget, UITypes.IDataBinding
{
    public bool IsUICacheInitialized { get; private set; }

    public UITypes.IDataProvider? Provider { get; private set; }

    public virtual UITypes.IDataProvider? GetData() => Provider;

    public virtual UITypes.IDataBinding SetData(UITypes.IDataProvider? provider)
    {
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
