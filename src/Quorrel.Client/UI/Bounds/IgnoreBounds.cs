/*
 * Marks objects that bounds measurement should pass over, with the mark itself being a component
 * on the object. An object counts as ignored while at least one of its marks answers true to
 * ShouldIgnoreBounds. The static helpers add, look up and destroy marks, and accept a null target.
 */
namespace Quorrel.UI;

/// <summary>Leaves its object out of every bounds measurement. A removed mark still counts until the end of the frame.</summary>
public class IgnoreBounds : Component
{
    public bool IsIgnored { get; private set; } = true;

    public static void SetIgnoreBounds(SceneObject? target, bool ignore)
    {
        if (!ignore)
        {
            ClearIgnoreBounds(target);
        }
        else if (target != null && !HasIgnoreBounds(target))
        {
            // A mark switched off by Ignore(false) does not count as present, so a new one, which
            // starts switched on, is added beside it.
            target.Add<IgnoreBounds>();
        }
    }

    public static bool HasIgnoreBounds(SceneObject? target)
    {
        if (target == null)
        {
            return false;
        }

        // Layouts ask this many times a frame.
        for (var i = 0; i < target.Components.Count; i++)
        {
            // Asking the virtual method lets a subclass decide by its own rule.
            if (target.Components[i] is IgnoreBounds mark && mark.ShouldIgnoreBounds())
            {
                return true;
            }
        }

        return false;
    }

    public static void SetIgnoreBoundsOnChildren(SceneObject? root, bool ignore)
    {
        foreach (var renderer in RenderersOf(root, includeInactive: false))
        {
            SetIgnoreBounds(renderer.SceneObject, ignore);
        }
    }

    public static void SetIgnoreBoundsOnDisabledChildren(SceneObject? root)
    {
        // Inactive objects must be included in the search or the filter would find none;
        // ActiveSelf leaves out a child that is off only through its parent.
        foreach (var renderer in RenderersOf(root, includeInactive: true).Where(renderer => !renderer.SceneObject.ActiveSelf))
        {
            SetIgnoreBounds(renderer.SceneObject, true);
        }
    }

    public static void ClearIgnoreBounds(SceneObject? target)
    {
        foreach (var mark in target == null ? [] : target.GetComponents<IgnoreBounds>())
        {
            mark.Destroy();
        }
    }

    public virtual void Ignore(bool ignore) => IsIgnored = ignore;

    public virtual bool ShouldIgnoreBounds() => IsIgnored;

    private static Renderer[] RenderersOf(SceneObject? root, bool includeInactive) =>
        root == null ? [] : root.GetComponentsInChildren<Renderer>(includeInactive);
}
