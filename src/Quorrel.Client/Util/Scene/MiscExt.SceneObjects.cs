/*
 * Lets callers use bounds, sorting, animation and audio helpers on scene objects and players
 * directly. The bounds methods pass the object's transform to the component versions.
 * SetSortingLayer, SetSortingOrder and IncSortingOrder each end in RefreshMaskingGroup, and their
 * recursive forms run them over the list from GetSceneObjects, root first. The parent lookups
 * share FindParentRenderer, and the animation setters share DefaultState.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    /// <summary>
    /// GetSize uses this whatever the texture's format: 512 by 512 gives 1,048,576 bytes.
    /// </summary>
    private const int BytesPerPixel = 4;

    public static Bounds GetBounds(this SceneObject target) => target.Transform.GetBounds();

    public static List<Bounds> GetBoundsList(this SceneObject target, string[]? ignore = null) => target.Transform.GetBoundsList(ignore);

    public static Bounds GetMaxBounds(this SceneObject target, string[]? ignore = null) => target.Transform.GetMaxBounds(ignore);

    public static Rect GetBoundsAsRect(this SceneObject target, bool max = false) => target.Transform.GetBoundsAsRect(max);

    /// <summary>Whether the current scene's camera sees any of the object.</summary>
    public static bool InCamera(this SceneObject target) =>
        GameController.GetCurrentScene() is not null
        && ScreenUtils.GetCamera() is { } camera
        && camera.WorldBounds.ToRect().Overlaps(target.GetBoundsAsRect(max: true));

    public static void SetSortingLayer(this SceneObject target, string layer)
    {
        target.GetComponent<Renderer>()?.SortingLayer = layer;
        // Runs even when the object has no renderer, and hands on the new layer, which the order
        // methods do not.
        RefreshMaskingGroup(target, layer);
    }

    /// <summary>
    /// Inactive descendants change layer too, because GetSceneObjects is called without activeOnly.
    /// </summary>
    public static void SetSortingLayerRecursively(this SceneObject? root, string layer) =>
        root.GetSceneObjects().ForEach(target => target.SetSortingLayer(layer));

    public static void SetSortingOrder(this SceneObject target, int order)
    {
        target.GetComponent<Renderer>()?.SortingOrder = order;
        RefreshMaskingGroup(target);
    }

    /// <summary>
    /// Gives the same number to the whole tree, so orders 1 and 3 both become 5.
    /// IncSortingOrderRecursively keeps the distance between them.
    /// </summary>
    public static void SetSortingOrderRecursively(this SceneObject? root, int order) =>
        root.GetSceneObjects().ForEach(target => target.SetSortingOrder(order));

    public static void IncSortingOrder(this SceneObject target, int increment, Func<Renderer, bool>? filter = null)
    {
        // No filter counts as consent. A filter that refuses the renderer also holds back the
        // mask.
        if (target.GetComponent<Renderer>() is { } renderer && (filter?.Invoke(renderer) ?? true))
        {
            renderer.SortingOrder += increment;
            if (target.GetComponent<SpriteMask>() is { } mask)
            {
                // Both ends of the mask's range move with the renderer, so its width stays the
                // same: 2 and 6 raised by 10 become 12 and 16.
                mask.FrontSortingOrder += increment;
                mask.BackSortingOrder += increment;
            }
        }

        RefreshMaskingGroup(target);
    }

    public static void IncSortingOrderRecursively(this SceneObject? root, int increment, Func<Renderer, bool>? filter = null) =>
        root.GetSceneObjects().ForEach(target => target.IncSortingOrder(increment, filter));

    /// <summary>
    /// Inactive parents are passed over here, and "UI" is the answer when no sprite or text is
    /// found above.
    /// </summary>
    public static string GetParentSortingLayer(this SceneObject target) => FindParentRenderer(target)?.SortingLayer ?? "UI";

    /// <summary>The order of the nearest drawn parent; with <paramref name="includeInactive"/>, of a parent still hidden too.</summary>
    public static int GetParentSortingOrder(this SceneObject target, bool includeInactive = false) =>
        FindParentRenderer(target, includeInactive)?.SortingOrder ?? -1;

    public static void SetSpeed(this ClipPlayer animation, float speed) => DefaultState(animation)?.Speed = speed;

    public static void SetNormalizedTime(this ClipPlayer animation, float time) => DefaultState(animation)?.NormalizedTime = time;

    public static bool isPlayingSafe(this AudioSource? source) => source != null && source.IsPlaying;

    /// <summary>The texture's memory in bytes.</summary>
    public static long GetSize(this Texture texture) => (long)texture.Width * texture.Height * BytesPerPixel;

    /// <summary>
    /// Null when the player has no default clip, which makes SetSpeed and SetNormalizedTime do
    /// nothing.
    /// </summary>
    private static ClipState? DefaultState(ClipPlayer animation) => animation.DefaultClip is { } clip ? animation[clip.Name] : null;

    /// <summary>
    /// Starts at the parent, so the target's own renderer is not considered. Parents without a
    /// renderer, or with one of another kind, are stepped over.
    /// </summary>
    private static Renderer? FindParentRenderer(SceneObject target, bool includeInactive = false) => target.Transform.Parents()
        .Where(parent => includeInactive || parent.SceneObject.ActiveInHierarchy)
        .Select(parent => parent.GetComponent<Renderer>())
        .FirstOrDefault(renderer => renderer is ToolkitSprite or TextRenderer);

    static partial void RefreshMaskingGroup(SceneObject target, string layer = "");
}
