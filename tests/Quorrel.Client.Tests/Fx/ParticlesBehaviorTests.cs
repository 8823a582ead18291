/*
 * Runs a ParticlesBehavior effect once with a destination that exists and once with one that does
 * not. With a destination the particle arrives and the completion callback runs; without one it
 * stays put and no callback comes, yet the effect object is destroyed either way.
 */
using Quorrel.Client.Tests.Data;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class ParticlesBehaviorTests
{
    [GameTheory]
    [InlineData("Wallet", true)]
    [InlineData("Nowhere", false)]
    public void Particles_are_drawn_to_their_destination_if_there_is_one_and_the_effect_then_goes(string destination, bool arrives)
    {
        using var engine = new TestEngine();
        _ = new SettingsRig();
        var wallet = new SceneObject("Wallet").Transform.Position = new Vector3(300, 0, 0);
        // The emitter does not play by itself, so the particle checked below has to be started by
        // the behavior.
        var emitter = new SceneObject().Add(new ParticleEmitter { PlayOnEnable = false, Speed = 0 });
        var completed = false;
        emitter.SceneObject.Add(new ParticlesBehavior
        {
            parameters = new()
            {
                destinationObjectName = destination, moveSpeed = 1000, moveDuration = 1, duration = 1.5f, destroyOnFinish = true,
            },
            OnBehaviorCompleted = _ => completed = true,
        });

        engine.Run(0.8);
        Assert.Equal(arrives ? wallet : Vector3.Zero, emitter.Particles[0].Position);
        // This ends at 1.8 s, past the duration of 1.5 s.
        engine.Run(1);
        Assert.Equal((arrives, true), (completed, emitter.IsDestroyed));
    }
}
