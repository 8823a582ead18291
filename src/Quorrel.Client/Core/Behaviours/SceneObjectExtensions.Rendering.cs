namespace Quorrel.Core;

public static partial class SceneObjectExtensions
{
    public static int GetSortingOrder(this SceneObject sceneObject) => sceneObject.GetComponent<Renderer>()?.SortingOrder ?? 0;

    public static string GetSortingLayer(this SceneObject sceneObject) => sceneObject.GetComponent<Renderer>()?.SortingLayer ?? "";

    /// <summary>A child without a renderer is passed over together with everything beneath it.</summary>
    public static int GetLowestSortingOrderInChildren(this SceneObject sceneObject) =>
        ChildrenOf(sceneObject)
            .Where(child => child.HasComponent<Renderer>())
            .Select(GetLowestSortingOrderInChildren)
            .Append(sceneObject.GetSortingOrder())
            .Min();

    public static int GetHighestSortingOrderInChildren(this SceneObject sceneObject) =>
        ChildrenOf(sceneObject).Select(GetHighestSortingOrderInChildren).Append(sceneObject.GetSortingOrder()).Max();

    /// <summary>Whether a camera sees the object's renderer or, when it has none, any of its children.</summary>
    public static bool IsVisible(this SceneObject sceneObject) =>
        sceneObject.GetComponent<Renderer>()?.IsVisible ?? ChildrenOf(sceneObject).Any(IsVisible);

    public static void SetLayerRecursively(this SceneObject sceneObject, string layer) =>
        sceneObject.SetLayerRecursively(Layers.NumberOf(layer));

    private static IEnumerable<SceneObject> ChildrenOf(SceneObject parent) => parent.Transform.Children.Select(child => child.SceneObject);
}
