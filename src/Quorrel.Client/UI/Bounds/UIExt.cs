/*
 * Forwards to the static methods of IgnoreBounds; the component forms first turn the component
 * into its SceneObject, so a null component arrives there as a null object instead of throwing
 * here.
 */
namespace Quorrel.UI;

/// <summary>Shortcuts to the <see cref="IgnoreBounds"/> mark.</summary>
public static class UIExt
{
    public static void SetIgnoreBounds(this SceneObject? target, bool ignore) => IgnoreBounds.SetIgnoreBounds(target, ignore);

    public static void SetIgnoreBounds(this Component? component, bool ignore) => ObjectOf(component).SetIgnoreBounds(ignore);

    public static bool HasIgnoreBounds(this SceneObject? target) => IgnoreBounds.HasIgnoreBounds(target);

    public static bool HasIgnoreBounds(this Component? component) => ObjectOf(component).HasIgnoreBounds();

    private static SceneObject? ObjectOf(Component? component) => component == null ? null : component.SceneObject;
}
