namespace Quorrel.Scenes;

/// <summary>Lets node actions fade a canvas as one piece, texts included, without touching the colours of its parts.</summary>
public class CanvasGroupNode : Node
{
    public override void SetOpacity(float opacity) => SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = Maths.Clamp01(opacity);
}
