/*
 * Lets callers use a component without checking first whether it and its scene object still exist.
 * Most helpers go through GetSceneObjectSafe, which yields null unless ValidSceneObject holds, and
 * then forward to the scene object's version with ?. and a fallback.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Core;

/// <summary>Helpers that do nothing, or answer a neutral value, for a component that is missing or destroyed.</summary>
public static partial class ComponentExtensions
{
    /// <summary>
    /// Tests the component alone; it may still be detached or have a destroyed scene object.
    /// </summary>
    public static bool ValidComponent([NotNullWhen(true)] this Component? component) => component != null;

    /// <summary>
    /// The order matters: the scene object is read only once the component is known to exist and to
    /// be attached.
    /// </summary>
    public static bool ValidSceneObject([NotNullWhen(true)] this Component? component) =>
        component != null && component.IsAttached && component.SceneObject.ValidSceneObject();

    public static bool ValidInstance([NotNullWhen(true)] this Component? component) => component.ValidSceneObject();

    /// <summary>False for a destroyed engine object, which <c>== null</c> takes for null.</summary>
    public static bool IsRealNull([NotNullWhen(false)] this EngineObject? reference) => reference is null;

    public static SceneObject? GetSceneObjectSafe(this Component? component) => component.ValidSceneObject() ? component.SceneObject : null;

    public static string GetSceneObjectPath(this Component component) => component.Transform.Path;

    public static T? AddComponent<T>(this Component? component) where T : Component, new() => component.GetSceneObjectSafe()?.Add<T>();

    /// <summary>
    /// There is no neutral answer here, because the result is not nullable: the component must
    /// exist and be attached.
    /// </summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.SceneObject.GetOrAddComponent<T>();

    public static bool HasComponent<T>(this Component? component) where T : class =>
        component.GetSceneObjectSafe()?.HasComponent<T>() ?? false;

    public static void DeleteComponents<T>(this Component? component, bool immediate = false) where T : Component =>
        component.GetSceneObjectSafe()?.DeleteComponents<T>(immediate);

    /// <summary>
    /// The elements themselves must not be null, as each is called directly.
    /// </summary>
    public static void DestroyAll(this IEnumerable<EngineObject> components, bool immediate = false)
    {
        foreach (var component in components)
        {
            if (immediate)
            {
                component.DestroyNow();
            }
            else
            {
                component.Destroy();
            }
        }
    }

    public static void MakePersistent(this Component? component) => component.GetSceneObjectSafe()?.MakePersistent();

    public static bool IsActive(this Component? component) => component.GetSceneObjectSafe()?.ActiveSelf ?? false;

    public static void SetActive(this Component? component, bool active) => component.GetSceneObjectSafe()?.SetActive(active);

    public static Bounds ToBounds(this Rect rect) => new(rect);

    /// <summary>The upright box around the bounds once they are scaled and turned like the transform.</summary>
    public static Bounds TransformBounds(this Transform transform, Bounds bounds, bool transformCenter = true)
    {
        // Each edge of the box is transformed on its own, and the absolute parts are added so that
        // opposite directions cannot cancel out. A size of (4, 2, 0) turned 90 degrees about Z
        // gives (0, 4, 0) and (2, 0, 0), so the new size is (2, 4, 0).
        var size = Vector3.Abs(transform.TransformVector(bounds.Size * Vector3.UnitX))
            + Vector3.Abs(transform.TransformVector(bounds.Size * Vector3.UnitY))
            + Vector3.Abs(transform.TransformVector(bounds.Size * Vector3.UnitZ));
        // With transformCenter false only the size changes, and the centre stays in the
        // coordinates it came in.
        return new Bounds(transformCenter ? transform.TransformPoint(bounds.Center) : bounds.Center, size);
    }
}
