/*
 * Offers the scene object side of the helpers that ComponentExtensions forwards to: validity,
 * paths, components, persistence and layers. Apart from the two validity tests, these methods
 * expect an existing object and do not check for null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Core;

public static partial class SceneObjectExtensions
{
    public static bool IsValid([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject != null;

    public static bool ValidSceneObject([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject != null;

    public static bool IsRoot(this SceneObject sceneObject) => sceneObject.Transform.Parent == null;

    public static bool IsActive(this SceneObject sceneObject) => sceneObject.ActiveSelf;

    public static string GetSceneObjectPath(this SceneObject sceneObject) => sceneObject.Transform.Path;

    /// <summary>
    /// Adds a component only when none is found, so repeated calls do not pile up duplicates.
    /// </summary>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.Add<T>();

    /// <summary>
    /// T is any class rather than a Component, so an interface can be asked for too.
    /// </summary>
    public static bool HasComponent<T>(this SceneObject sceneObject) where T : class => sceneObject.TryGetComponent<T>(out _);

    public static void DeleteComponents<T>(this SceneObject sceneObject, bool immediate = false) where T : Component =>
        sceneObject.GetComponents<T>().DestroyAll(immediate);

    /// <summary>Keeps a root object across scene loads; a child goes with its scene.</summary>
    public static void MakePersistent(this SceneObject sceneObject)
    {
        // For a child this does nothing at all; its root has to be made persistent instead.
        if (sceneObject.IsRoot())
        {
            sceneObject.KeepAcrossLoads();
        }
    }

    public static void SetLayerRecursively(this SceneObject sceneObject, int layer)
    {
        // Sets the object itself first and then each child through the same method, so the whole
        // subtree ends up on one layer, whatever layers its members had before.
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }
}
