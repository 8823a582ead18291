namespace Quorrel.UI;

public interface IRenderService : IService
{
    /// <summary>Puts a renderer made at run time, a downloaded sprite say, under the mask of the object it belongs to.</summary>
    void MaskRenderer(Renderer renderer, SceneObject parentWithMask);
}
