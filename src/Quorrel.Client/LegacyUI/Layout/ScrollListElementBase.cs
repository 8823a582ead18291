namespace Quorrel.LegacyUI;

// TODO(legacy-ui): answer the decorator's bounds, and give IDecorable its GetBounds.
public class ScrollListElementBase : UIWidget, SceneObjectPool.IPooledSceneObject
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
}

public interface IDecorable
{
    void Decorate();
}
