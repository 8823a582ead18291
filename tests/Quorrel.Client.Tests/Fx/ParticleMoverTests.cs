/*
 * Covers three ways an effect travels to a place in the scene. MoveParticles sends particles, or
 * the effect object itself, to an object found by name; pooled bursts from ParticlesManagerStatic
 * fly to the currency counter that the current scene reports; ParticleAttractor pulls particles
 * frame by frame. The engine tests build the destination before the effect and then move time by
 * hand. CounterScene stands in as the current scene and answers the counter lookup.
 */
using System.Reflection;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Fx;

public class ParticleMoverTests
{
    [GameFact]
    public void Particles_are_sent_once_to_the_first_destination_found_and_the_effect_completes_five_seconds_later()
    {
        using var stage = new LegacyStage();
        new SceneObject("Wallet").Transform.Position = new Vector3(10, 0, 0);
        var effect = new SceneObject("Coins");
        var emitter = effect.Add(new ParticleEmitter { Burst = 3, Speed = 0, Lifetime = 8 });
        var completed = new List<SceneObject>();
        // No object is called Purse, so the search has to go on to the second name.
        effect.Add(new MoveParticles
        {
            DestinationObject = ["Purse", "Wallet"], MoveSpeed = 2, DestroyParticles = false, OnBehaviorCompleted = completed.Add,
        });

        stage.Engine.Step(3);
        // The emitter's own speed is 0, so this velocity can come only from MoveParticles.
        Assert.All(emitter.Particles.ToArray(), particle => Assert.Equal(0.2f, particle.Velocity.X, 1e-5));
        // A late particle stays at rest, which shows that velocities are handed out once and not
        // on each frame.
        emitter.Emit(1);
        stage.Engine.Step();
        Assert.Equal(Vector3.Zero, emitter.Particles[^1].Velocity);

        // Four frames of 1/60 s have passed, so this ends near 4.97 s, just short of the five
        // seconds, and the next run ends near 5.17 s.
        stage.Engine.Run(4.9);
        Assert.Empty(completed);
        stage.Engine.Run(0.2);
        Assert.Equal([effect], completed);
        Assert.False(effect.IsDestroyed);
    }

    [GameFact]
    public void A_moving_effect_object_flies_to_its_destination_and_is_destroyed_twice_its_lifetime_after_it_was_enabled()
    {
        using var stage = new LegacyStage();
        new SceneObject("Wallet").Transform.Position = new Vector3(300, 200, 0);
        var effect = new SceneObject("Chest");
        effect.Add(new MoveParticles { DestinationObject = ["Wallet"], MoveObject = true, MoveDuration = 1, MoveDelayTime = 0.5f });

        // The checks fall at 0.45, 1.55, 9.85 and 10.05 s. The delay of 0.5 s and the flight of 1
        // s put the arrival at 1.5 s, and the destruction is pinned between the last two.
        stage.Engine.Run(0.45);
        Assert.Equal(Vector3.Zero, effect.Transform.Position);
        stage.Engine.Run(1.1);
        Assert.Equal(new Vector3(300, 200, 0), effect.Transform.Position);
        stage.Engine.Run(8.3);
        Assert.False(effect.IsDestroyed);
        stage.Engine.Run(0.2);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// The enum's number is used as a position in the shared curve list. Positions outside the
    /// list, such as 99 and -1, fall back to the linear curve instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(TypeOfMovement.Exp10, "Exp10")]
    [InlineData((TypeOfMovement)7, "LinearInst")]
    [InlineData((TypeOfMovement)31, "Elastic2OutInst")]
    [InlineData((TypeOfMovement)99, "LinearInst")]
    [InlineData((TypeOfMovement)(-1), "LinearInst")]
    public void An_effect_moves_on_the_shared_curve_stored_at_its_position(TypeOfMovement effect, string curve) =>
        Assert.Same(Interpolator.GetFromTypeName(curve), new MoveParticles { MoveEffect = effect }.GetInterpolator());

    [GameTheory]
    [InlineData("Particles/ParticlesCoins", CurrencyType.Coins)]
    [InlineData("Particles/ParticlesExperience", CurrencyType.Exp)]
    public void A_currency_burst_flies_to_its_counter_and_goes_back_to_its_pool(string path, CurrencyType currency)
    {
        using var stage = new LegacyStage();
        var counter = new SceneObject("Counter").Transform;
        counter.Position = new Vector3(-200, 400, 0);
        // The proxy is both an IScene and a CounterScene, but the compiler knows only the
        // interface, hence the cast through object to fill Counters.
        var scene = DispatchProxy.Create<IScene, CounterScene>();
        ((CounterScene)(object)scene).Counters[currency] = counter;
        GameController.SetCurrentScene(scene);
        var key = ParticlesManagerStatic.InitPool(path, initialSize: 5, maxSize: 10, SceneObjectPool.PoolBehaviorType.Persistent);

        var burst = ParticlesManagerStatic.Spawn(key)!;
        var emitter = burst.GetComponent<ParticleEmitter>()!;
        stage.Engine.Run(0.9);
        Assert.True(burst.ActiveSelf);
        Assert.NotEmpty(emitter.Particles.ToArray());
        // The counter is about 447 units from the origin, so after 0.9 s the particles must be
        // within about 112 units of it.
        Assert.All(emitter.Particles.ToArray(), particle =>
            Assert.InRange(Vector2.Distance(particle.Position.XY(), counter.Position.XY()), 0, counter.Position.Length() / 4));

        stage.Engine.Run(5);
        Assert.False(burst.ActiveSelf);
        // The pool was filled with five objects, so five spawns must hand out this burst again if
        // it was returned rather than destroyed.
        Assert.Contains(burst, Enumerable.Range(0, 5).Select(_ => ParticlesManagerStatic.Spawn(key)).ToList());
    }

    [GameFact]
    public void An_attractor_moves_each_particle_a_steady_step_and_lands_it_on_the_target()
    {
        using var stage = new LegacyStage();
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(1, 0, 0);
        var emitter = new SceneObject("Dust").Add(new ParticleEmitter { PlayOnEnable = false, Speed = 0, Lifetime = 10 });
        emitter.SceneObject.Add(new ParticleAttractor { Target = target, Speed = 5 });
        stage.Engine.Step();

        emitter.Emit(1);
        stage.Engine.Step();
        // Speed 5 at 60 frames a second is 0.083 units a frame.
        Assert.Equal(5 / 60f, emitter.Particles[0].Position.X, 1e-4);
        // Thirteen steps of 0.083 would reach 1.083, past the target at 1, so the last step must
        // be cut short to land exactly there.
        stage.Engine.Step(12);
        Assert.Equal(new Vector3(1, 0, 0), emitter.Particles[0].Position);
    }

    /// <summary>
    /// DispatchProxy derives its proxy from this class at run time, so it must not be sealed and
    /// needs a parameterless constructor.
    /// </summary>
    internal class CounterScene : LegacyStage.ReadyScene
    {
        public Dictionary<CurrencyType, Transform> Counters { get; } = [];

        /// <summary>
        /// Only the counter lookup is answered here, with null for a currency that has no counter;
        /// other calls go to ReadyScene.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.Name == nameof(IScene.GetCurrencyTransform)
            ? Counters.GetValueOrDefault((CurrencyType)args![0]!)
            : base.Invoke(method, args);
    }
}
