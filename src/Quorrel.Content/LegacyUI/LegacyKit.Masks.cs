using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Content;

// Stencil masks: a region on an object, the shape that opens it, and what is drawn only inside it.
internal static partial class LegacyKit
{
    /// <summary>A masked region on <paramref name="host"/>, opened by a rounded box of the given size at the host's centre.</summary>
    public static MaskingGroup MaskRegion(SceneObject host, string groupId, Vector2 size, Vector2 centre = default)
    {
        var group = host.Add(new MaskingGroup { GroupID = groupId });
        var surface = host.AddChild("MaskSurface");
        surface.Transform.LocalPosition = centre.ToVector3();
        surface.Add(new ToolkitSlicedSprite(Sprites, "field") { Dimensions = size });
        surface.Add(new CustomShader { Shader = Shader.Surface });
        surface.Add<StencilSurface>();
        group.AddNewMask(surface.Add(new SceneObjectMaskSurface { Group = group }));
        return group;
    }

    /// <summary>Draws the component's object only inside the region.</summary>
    public static T MaskedBy<T>(this T content, MaskingGroup group) where T : Component
    {
        group.AddContent(content.SceneObject);
        return content;
    }
}
