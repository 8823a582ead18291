/*
 * Draws the live particles and measures the box around them. Draw paints them in their own colors
 * for a camera; IsOnCanvas shuts cameras out, leaving DrawParticles to be called with a tint.
 * Positions are already in the world, so drawing applies no emitter transform.
 */
namespace Quorrel.Engine;

public sealed partial class ParticleEmitter
{
    public override Bounds Bounds
    {
        get
        {
            // Starts from a particle, as a box begun at the world origin would stretch to reach
            // it; with none alive, it is an empty box at the emitter.
            var bounds = new Bounds(ParticleCount > 0 ? particles[0].Position : Transform.Position, Vector3.Zero);
            foreach (ref var particle in Particles)
                bounds.Encapsulate(new Bounds(particle.Position, new Vector3(particle.Size, particle.Size, 0)));
            return bounds;
        }
    }

    public override Bounds LocalBounds => new(Bounds.ToRect().Transformed(Transform.WorldToLocal));

    internal bool IsOnCanvas { get; set; }

    public override bool IsDrawnBy(Camera camera) => !IsOnCanvas && base.IsDrawnBy(camera);

    internal void DrawParticles(DrawContext context, Color color)
    {
        var sprite = Sprite != null ? Sprite : Sprite.White;
        // Brings the longer side to 1, so 64 by 32 gives (1, 0.5) and the particle's size sets
        // that side.
        var shape = sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        foreach (ref var particle in Particles)
        {
            var place = Matrix3x2.CreateRotation(particle.Angle * Maths.DegreesToRadians);
            place.Translation = particle.Position.XY();
            context.SetTransform(place);

            var size = particle.Size * (SizeOverLife?.Evaluate(particle.Age) ?? 1);
            var tint = particle.Color * color;
            tint = tint.WithAlpha(tint.A * (AlphaOverLife?.Evaluate(particle.Age) ?? 1));
            context.DrawSprite(sprite, sprite.RectOfSize(shape * size), tint, material: CurrentMaterial);
        }
    }

    protected internal override void Draw(DrawContext context) => DrawParticles(context, Color.White);
}
