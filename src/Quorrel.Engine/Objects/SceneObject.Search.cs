/*
 * Finds scene objects by name, path or tag, and components by type, by reading the trees and
 * component lists afresh on each call, with no index. The static searches filter a new list from
 * All, so their cost grows with the number of objects in the scenes. The instance searches climb
 * through parents or descend through children, where an inactive child hides its whole branch
 * unless inactive ones are asked for.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>Every object of every loaded scene, parents before their children.</summary>
    public static List<SceneObject> All()
    {
        var all = new List<SceneObject>();
        // The persistent scene comes last, so a first-match search prefers an object of a loaded
        // scene.
        foreach (var scene in SceneLoader.Loaded.Append(SceneLoader.Persistent))
            scene.RootList.ForEach(root => root.CollectTree(all));
        return all;
    }

    /// <summary>The first active object of that name, or at the end of a path such as "Header/Coins".</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.TrimStart('/').Split('/', 2);
        // The first name may match at any depth, not only a root. For "Header/Coins" each "Header"
        // looks for "Coins" beneath itself, and the active test comes last so that a missing or
        // inactive result lets the next "Header" try.
        return All()
            .Where(item => item.Name == steps[0])
            .Select(item => steps.Length == 1 ? item : item.Transform.Find(steps[1])?.SceneObject)
            .FirstOrDefault(item => item is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => All().Find(item => item.ActiveInHierarchy && item.Tag == tag);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>
    /// Only the object's activity is tested, so a disabled behaviour on an active object is still
    /// returned.
    /// </summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. All().Where(item => includeInactive || item.ActiveInHierarchy).SelectMany(item => item.components.OfType<T>())];

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Depth first, beginning with this object, which is searched even when inactive.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            // Testing ActiveSelf rather than ActiveInHierarchy lets a search that begins beneath
            // an inactive ancestor still reach children that are switched on themselves.
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren"/> would return, allocating nothing.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var item = this; item is not null; item = item.Transform.Parent?.SceneObject)
        {
            // An inactive object is passed over but the climb goes on, so a search from a hidden
            // panel can still end at its active parent.
            if ((includeInactive || item.ActiveInHierarchy) && item.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }
}
