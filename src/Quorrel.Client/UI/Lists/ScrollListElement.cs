using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.UI;

/// <summary>One row of a scroll list. It is shown, and draws its data, only in or near the view.</summary>
public class ScrollListElement<T> : ScrollListElementBase where T : class, IDataProvider
{
    private VisibilityRangeType currentVisibilityState = VisibilityRangeType.None;
    private bool needsUpdate;

    public T? Data { get; private set; }

    public override VisibilityRangeType GetVisibilityRangeType() => currentVisibilityState;

    public override void OnReturned() => currentVisibilityState = VisibilityRangeType.None;

    public override void OnVisibilityUpdated(VisibilityRangeType visibility)
    {
        var isInRange = visibility is VisibilityRangeType.Visible or VisibilityRangeType.Near;
        SceneObject.SetActive(isInRange);

        // Coming from Discarded counts too: after a fast scroll a pooled row gets here with the item of its last use still drawn.
        var wasInRange = currentVisibilityState is VisibilityRangeType.Visible or VisibilityRangeType.Near;
        if (isInRange && !wasInRange && (needsUpdate || CheckProviderChanged(Data)))
            UpdateElements();
        currentVisibilityState = visibility;
    }

    public override IDataBinding SetData(IDataProvider? provider)
    {
        base.SetData(provider);
        ForceDecorate(setupDecorator: true);
        return this;
    }

    public void ForceDecorate(bool setupDecorator)
    {
        if (setupDecorator)
            SetupDecorator();
        decorator?.Decorate();
    }

    public override void UpdateElements()
    {
        needsUpdate = false;
        base.UpdateElements();
    }

    protected virtual void SetupDecorator()
    {
    }

    protected override void UpdateProvider(IDataProvider provider)
    {
        base.UpdateProvider(provider);
        Data = (T)provider;
        needsUpdate = true;
    }

    protected override bool CanUpdateElements() => currentVisibilityState != VisibilityRangeType.None && base.CanUpdateElements();
}

public class ScrollListPooledElement<T> : ScrollListElement<T> where T : class, IDataProvider
{
    protected override bool CanUpdateElements() => GetVisibilityRangeType() != VisibilityRangeType.Discarded && base.CanUpdateElements();
}
