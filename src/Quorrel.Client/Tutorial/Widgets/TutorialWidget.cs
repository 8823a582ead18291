using System.Numerics;

namespace Quorrel.Tutorial;

/// <summary>A view item of the tutorial: it carries out the actions it accepts, and is busy from the start of one until its finish.</summary>
public abstract class TutorialWidget : Actor, ITutorialViewItem
{
    protected bool isProcessingAction;

    public virtual bool IsProcessingAction => isProcessingAction;

    public virtual bool CanProcessAction(ITutorialUIAction action) => false;

    public virtual void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager) => isProcessingAction = true;

    public virtual void FinishAction(ITutorialViewManager manager) => isProcessingAction = false;

    /// <summary>The world bounds of the widget's own collider while it is on; nothing otherwise.</summary>
    public virtual (Vector3 Center, Vector3 Extents) GetItemBounds() =>
        GetComponent<Collider2D>() is { IsActiveAndEnabled: true } collider
            ? (collider.Bounds.Center, collider.Bounds.Size / 2)
            : (Vector3.Zero, Vector3.Zero);

    public SceneObject? FindSceneObjectInHierarchy(string path) => SceneObject.Find(path);
}
