namespace KorvaneLib;

// TODO(scenes): the other look-ups.
public partial class Node
{
    /// <summary>The nearest <typeparamref name="T"/> components beneath the parent; children without one are looked through.</summary>
    public static List<T> GetAllChildrenInputProcessors<T>(SceneObject? parent, int depth, bool includeInactive, bool includeSelf)
        where T : class
    {
        if (parent == null)
        {
            return [];
        }

        List<T> found = includeSelf && parent.ActiveInHierarchy ? [.. parent.GetComponents<T>()] : [];
        if (depth > 0)
        {
            CollectInputProcessors(parent.Transform, depth, includeInactive, found);
        }

        return found;
    }

    private static void CollectInputProcessors<T>(Transform parent, int depth, bool includeInactive, List<T> found) where T : class
    {
        foreach (var child in parent.Children)
        {
            var own = child.GetComponents<T>();
            if (own.Length == 0)
            {
                CollectInputProcessors(child, depth, includeInactive: false, found);
            }
            else if (includeInactive || child.SceneObject.ActiveInHierarchy)
            {
                found.AddRange(own);
                if (depth >= 2)
                {
                    // The depth is a budget that the following siblings share.
                    depth--;
                    CollectInputProcessors(child, depth, includeInactive: false, found);
                }
            }
        }
    }
}
