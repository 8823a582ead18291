namespace Quorrel.Engine;

/// <summary>Draws the emitter of its object as part of a canvas: in hierarchy order, under its masks and group alphas.</summary>
public sealed class CanvasParticles : Graphic
{
    private ParticleEmitter? emitter;

    public CanvasParticles() => RaycastTarget = false;

    protected internal override void Draw(DrawContext context, Color color)
    {
        if (emitter == null)
            return;
        context.Save();
        emitter.DrawParticles(context, color);
        context.Restore();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        emitter = GetComponent<ParticleEmitter>();
        emitter?.IsOnCanvas = true;
    }
}
