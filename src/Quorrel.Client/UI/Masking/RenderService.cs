/*
 * Brings a renderer's object into the masking group of a given parent: it finds or adds stencil
 * content and a content mask on the object, then registers the mask with the group and has its
 * stencil value updated.
 */
namespace Quorrel.UI;

public sealed class RenderService : IRenderService
{
    private StencilContent? parentContent;
    private SceneObjectMask? parentMask;

    public void MaskRenderer(Renderer renderer, SceneObject parentWithMask)
    {
        parentContent = parentWithMask.GetComponent<StencilContent>();
        parentMask = parentWithMask.GetComponent<SceneObjectMask>();
        var target = renderer.SceneObject;
        // An object that already carries a mask is left as it is, so masking it again changes
        // nothing.
        if (parentMask?.Group is not { } group || target.GetComponent<SceneObjectMask>() != null)
            return;

        var content = target.GetComponent<StencilContent>() ?? target.Add<StencilContent>();
        var mask = target.GetComponent<SceneObjectMaskContent>() ?? target.Add<SceneObjectMaskContent>();
        mask.Group = group;
        if (parentContent?.Shader is { } shader && content.CustomShader is { } custom)
            custom.Shader = shader;
        group.AddNewMask(mask);
        group.UpdateSceneObjectStencilValue(mask);
    }
}
