/*
 * Forwards sorting and visibility questions from a component to its scene object, and answers 0,
 * the default layer or false when there is no valid one.
 */
namespace Quorrel.Core;

public static partial class ComponentExtensions
{
    public static int GetSortingOrder(this Component? component) => component.GetSceneObjectSafe()?.GetSortingOrder() ?? 0;

    /// <summary>
    /// The default layer stands in only for a missing object; a valid object without a renderer
    /// answers an empty string.
    /// </summary>
    public static string GetSortingLayer(this Component? component) =>
        component.GetSceneObjectSafe()?.GetSortingLayer() ?? SortingLayers.Default;

    public static int GetLowestSortingOrderInChildren(this Component? component) =>
        component.GetSceneObjectSafe()?.GetLowestSortingOrderInChildren() ?? 0;

    public static int GetHighestSortingOrderInChildren(this Component? component) =>
        component.GetSceneObjectSafe()?.GetHighestSortingOrderInChildren() ?? 0;

    public static bool IsVisible(this Component? component) => component.GetSceneObjectSafe()?.IsVisible() ?? false;

    /// <summary>
    /// Only the object's own renderer is switched. Without one nothing happens, although IsVisible
    /// would then look at the children.
    /// </summary>
    public static void SetVisible(this Component? component, bool visible) =>
        component.GetSceneObjectSafe()?.GetComponent<Renderer>()?.Enabled = visible;
}
