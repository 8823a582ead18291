namespace Quorrel.LegacyUI;

/// <summary>An element of the older scroll lists, told when its list takes it from the pool, gives it back and sees it.</summary>
public class ScrollListElementBase : UIWidget, SceneObjectPool.IPooledSceneObject, UITypes.IListElementView
{
    protected IDecorable? decorator;

    public virtual UITypes.VisibilityRangeType GetVisibilityRangeType() => UITypes.VisibilityRangeType.None;

    public virtual void OnVisibilityUpdated(UITypes.VisibilityRangeType visibility)
    {
    }

    public virtual void OnRequested()
    {
    }

    public virtual void OnReturned()
    {
    }

    /// <summary>A decorated element measures as its decoration, a chat bubble around a message say.</summary>
    public override Bounds GetBounds() => decorator?.GetBounds() ?? base.GetBounds();
}

public interface IDecorable
{
    void Decorate();

    Bounds GetBounds();
}
