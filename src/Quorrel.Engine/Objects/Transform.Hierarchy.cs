/*
 * Keeps the links between transforms, where Parent and the parent's children list must agree and
 * list order is sibling order. SetParent makes the whole move: it unlinks, links, updates the
 * scene's root list, drops cached matrices, restores the world place if asked, then notifies and
 * lastly refreshes activity. Unlink leaves the root lists alone, so its callers follow it with
 * JoinScene.
 */
namespace Quorrel.Engine;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootList.IndexOf(SceneObject) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
                return;
            Parent.children.Remove(this);
            // The count is taken after the removal, so the value is the final index: among three
            // children int.MaxValue clamps to 2, the end.
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            PictureLog.MarkTree(SceneObject);
            Parent.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A direct child by name or a deeper one by path, active or not.</summary>
    public Transform? Find(string path)
    {
        var steps = path.Split('/', 2);
        foreach (var child in children)
        {
            // A child whose deeper search fails does not end the loop, so a later sibling of the
            // same name is tried.
            if (child.Name == steps[0] && (steps.Length == 1 ? child : child.Find(steps[1])) is { } found)
                return found;
        }

        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        // The tests below look only at the reference, so whatever == counts as null becomes a real
        // null first.
        if (parent == null)
            parent = null;
        if (ReferenceEquals(parent, Parent))
            return;
        // IsChildOf is true for the transform itself too. A cycle would make Root and Path recurse
        // without end.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot go beneath itself.");

        // Read before unlinking, since all four are worked out through the old parent.
        var (position, angle, scale, scene) = (Position, Angle, WorldScale, SceneObject.Scene);
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        // Only roots belong in a scene's list: a child leaves it, and a new root stays in the
        // scene it came from.
        SceneObject.JoinScene(parent is null ? scene : null);
        Invalidate();
        WhenReparented();
        if (keepWorldPosition)
        {
            LocalScale = parent is null ? scale : Unscale(scale, parent.WorldScale);
            Position = position;
            Angle = angle;
        }

        NotifyParentChanged();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
        SceneObject.RefreshActivity();
    }

    /// <summary>Runs after the link has changed and before the world position is restored.</summary>
    protected virtual void WhenReparented()
    {
    }

    internal void Unlink()
    {
        var parent = Parent;
        Parent = null;
        if (parent != null && parent.children.Remove(this))
            parent.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        SceneObject.Notify(Hook.ParentChanged);
        // Indexed because a hook may change the children, which would make a foreach throw.
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }

    /// <summary>Along an axis that the parent squashes to nothing, the local scale stays.</summary>
    private Vector3 Unscale(Vector3 world, Vector3 parent) => new(
        parent.X == 0 ? localScale.X : world.X / parent.X,
        parent.Y == 0 ? localScale.Y : world.Y / parent.Y,
        parent.Z == 0 ? localScale.Z : world.Z / parent.Z);
}
