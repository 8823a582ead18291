/*
 * Offers components the scene object's sorting and camera helpers, and recolours what a single
 * object draws. SetVertexColor picks one target, an ITinted component before a ParticleEmitter,
 * and ApplyVertextColorModifier decides what is kept of the old colour. The tree-wide painting in
 * TransformExt calls SetVertexColor once for each object.
 */
using Korvane.SDK.Animation;

namespace KorvaneLib.Extensions;

public enum VertextColorMode
{
    OverrideColor,
    OverrideColorWithoutOpacity,
    OverrideOpacity,
}

/// <summary>Bounds, sorting and colour of components. A missing or destroyed one gives the neutral answer.</summary>
public static partial class ComponentExt
{
    public static void IncSortingOrderRecursively(this Component? component, int increment, Func<Renderer, bool>? filter = null) =>
        component.GetSceneObjectSafe()?.IncSortingOrderRecursively(increment, filter);

    public static bool InCamera(this Component component) => component.SceneObject.InCamera();

    public static IAnimationPlayer? GetAnimationPlayer(this SceneObject? sceneObject) =>
        sceneObject == null ? null : sceneObject.GetComponent<IAnimationPlayer>();

    /// <summary>
    /// With original (1, 0, 0, 0.5) and color (0, 1, 0, 1), OverrideColorWithoutOpacity gives (0,
    /// 1, 0, 0.5), OverrideOpacity gives (1, 0, 0, 1) and OverrideColor gives color unchanged.
    /// </summary>
    public static Color ApplyVertextColorModifier(VertextColorMode mode, Color original, Color color) => mode switch
    {
        VertextColorMode.OverrideColorWithoutOpacity => color.WithAlpha(original.A),
        VertextColorMode.OverrideOpacity => original.WithAlpha(color.A),
        _ => color,
    };

    /// <summary>Colours whatever the object itself draws: a sprite, a text, an image, a skeleton or particles.</summary>
    public static void SetVertexColor(this SceneObject target, Color color, VertextColorMode mode = VertextColorMode.OverrideColor)
    {
        if (target.GetComponent<ITinted>() is { } tinted)
        {
            // A text's Color2 carries its own alpha, so a change of opacity has to set both
            // colours.
            tinted.Color = ApplyVertextColorModifier(mode, tinted.Color, color);
            if (tinted is ToolkitText text && mode == VertextColorMode.OverrideOpacity)
                text.Color2 = text.Color2.WithAlpha(color.A);
        }
        else if (target.GetComponent<ParticleEmitter>() is { } particles)
        {
            particles.Material.Color = ApplyVertextColorModifier(mode, particles.Material.Color, color);
        }
    }
}
