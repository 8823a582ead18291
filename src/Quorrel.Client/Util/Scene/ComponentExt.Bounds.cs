using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib.Extensions;

public static partial class ComponentExt
{
    /// <summary>The bounds of the component's own object; a point at its position when it draws nothing.</summary>
    public static Bounds GetBounds(this Component? component)
    {
        if (!component.ValidSceneObject())
            return default;

        return component.GetComponent<ProceduralBounds>()?.GetBounds()
            ?? component.GetComponent<Renderer>()?.Bounds
            ?? new Bounds(component.Transform.Position, Vector3.Zero);
    }

    /// <summary>The bounds of each renderer beneath the component.</summary>
    /// <param name="ignore">Names of objects to leave out.</param>
    public static List<Bounds> GetBoundsList(this Component? component, string[]? ignore = null) =>
        component.ValidSceneObject() ? [.. RendererBounds(component, component.GetComponent<Renderer>(), ignore)] : [];

    /// <summary>The box around everything that the object and its active descendants draw.</summary>
    /// <param name="ignore">Names of objects to leave out.</param>
    public static Bounds GetMaxBounds(this Component? component, string[]? ignore = null)
    {
        if (!component.ValidSceneObject())
            return default;

        var counts = !component.HasIgnoreBounds();
        var union = counts ? component.GetComponent<ProceduralBounds>()?.GetMaxBounds(ignore) : null;
        var ownRenderer = counts && union is null ? component.GetComponent<Renderer>() : null;
        union ??= ownRenderer?.Bounds;

        foreach (var bounds in RendererBounds(component, ownRenderer, ignore))
        {
            // A flat box, such as that of an empty text, would only stretch the union to its position.
            if (union is null || (bounds.Size.X != 0 && bounds.Size.Y != 0))
                union = Union(union ?? bounds, bounds);
        }

        return union ?? default;
    }

    public static Bounds? GetMaxWidgetBounds(this SceneObject target, string[]? ignore = null) =>
        (target.GetComponent<Widget>() ?? (Component)target.Transform).GetMaxWidgetBounds(ignore);

    /// <summary>The box around the nearest widgets beneath the component; null when there are none.</summary>
    public static Bounds? GetMaxWidgetBounds(this Component? component, string[]? ignore = null)
    {
        if (!component.ValidSceneObject())
            return null;
        if (component.GetComponent<ProceduralBounds>() is { } procedural)
            return procedural.GetMaxBounds(ignore);
        if (component is Widget { UseColliderIfExists: true } widget)
            return widget.GetWidgetBounds();

        Bounds? union = null;
        var children = Node.GetAllChildrenInputProcessors<Widget>(component.SceneObject, 1, includeInactive: true, includeSelf: false);
        foreach (var child in children.Where(child => !IsIgnored(child, ignore)))
        {
            union ??= new Bounds(child.Transform.Position, Vector3.Zero);
            if (child.UseColliderIfExists)
                union = Union(union.Value, child.GetWidgetBounds());
        }

        return union;
    }

    public static Rect GetBoundsAsRect(this Component? component, bool max = false) =>
        (max ? component.GetMaxBounds() : component.GetBounds()).ToRect();

    /// <remarks>For a canvas element the answer is its local rectangle.</remarks>
    public static Bounds GetMaxBoundsIncludingCanvas(this Component? component, string[]? ignore = null, bool checkCollider = false)
    {
        if (!component.ValidSceneObject())
            return default;
        if (component.Transform is RectTransform element)
            return element.Rect.ToBounds();

        return checkCollider && component.GetComponent<Collider2D>() is { } collider ? collider.Bounds : component.GetMaxBounds(ignore);
    }

    public static Bounds GetScaledBounds(this Component? component, float scale) => Scaled(component.GetBounds(), scale);

    public static Bounds GetScaledMaxBounds(this Component? component, float scale) => Scaled(component.GetMaxBounds(), scale);

    public static Bounds ScaleInverse(this Bounds bounds, Vector3 scale) =>
        bounds with { Size = bounds.Size.ScaledInverse(scale with { Z = 0 }) };

    /// <summary>The bounds in screen pixels, with y measured from the top.</summary>
    public static Rect ToScreenRect(this Bounds bounds)
    {
        if (ScreenUtils.GetCamera() is not { } camera)
            return default;

        var (min, max) = (camera.WorldToScreenPoint(bounds.Min), camera.WorldToScreenPoint(bounds.Max));
        return new Rect(new Vector2(min.X, Display.Height - max.Y), max - min);
    }

    private static IEnumerable<Bounds> RendererBounds(Component root, Renderer? except, string[]? ignore) =>
        root.GetComponentsInChildren<Renderer>()
            .Where(renderer => renderer != except && !renderer.HasIgnoreBounds() && !IsIgnored(renderer, ignore))
            .Select(renderer => renderer.GetComponent<ProceduralBounds>()?.GetMaxBounds() ?? renderer.Bounds);

    private static bool IsIgnored(Component component, string[]? ignore) => ignore is not null && ignore.Contains(component.Name);

    private static Bounds Union(Bounds first, Bounds second)
    {
        first.Encapsulate(second);
        return first;
    }

    private static Bounds Scaled(Bounds bounds, float scale) => bounds with { Size = bounds.Size * new Vector3(scale, scale, 1) };
}
