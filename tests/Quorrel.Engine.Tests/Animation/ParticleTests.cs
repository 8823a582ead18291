/*
 * Follows one particle emitter through its life, from the first burst to the death of its last
 * particle.
 */
namespace Quorrel.Engine.Tests;

public class ParticleTests
{
    [GameFact]
    public void An_emitter_keeps_to_its_limit_and_plays_until_its_last_particle_dies()
    {
        using var engine = new TestEngine();
        var emitter = new SceneObject().Add(new ParticleEmitter { Burst = 5, Rate = 20, MaxParticles = 12, Lifetime = 2, Arc = 0 });

        engine.Run(0.26);
        // The burst gives 5 and 0.26 seconds at 20 a second give 5 more, still below the limit of
        // 12.
        Assert.Equal(10, emitter.ParticleCount);
        emitter.Transform.Position = new Vector3(500, 0, 0);
        engine.Run(1);
        Assert.Equal((12, false, true), (emitter.ParticleCount, emitter.IsEmitting, emitter.IsPlaying));
        // Particles already born stay where they were when the emitter moves to x 500.
        Assert.Equal(0, emitter.Particles[0].Position.X, 0.01f);
        Assert.Equal(125, emitter.Particles[0].Position.Y, 4f);

        engine.Run(1.5);
        Assert.False(emitter.IsPlaying);
    }
}
