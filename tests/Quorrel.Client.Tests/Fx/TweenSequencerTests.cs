/*
 * Covers tween sequences from three sides: played directly by a TweenSequencer, bound from an
 * asset to an object, and used by ParticleTweener to fly sprites to a destination. The Steps
 * helpers build the sequences, and time is advanced by hand so that each check falls at a known
 * moment of the play. The last test needs no engine and compares the formulas in Easing with
 * worked values.
 */
using Korvane.SDK.Tweening;
using Quorrel.Content.Fx;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class TweenSequencerTests
{
    [GameFact]
    public void A_second_play_rewinds_the_first_drops_its_callback_and_ends_a_wait_for_it()
    {
        using var engine = new TestEngine();
        var card = new SceneObject().Transform;
        var sequencer = new SceneObject().Add(Steps.Sequencer(Steps.Move(card, 10, 0, 1).Relative(), Steps.Hide(card)));
        var completed = new List<string>();

        sequencer.Execute(_ => completed.Add("first"));
        engine.Run(0.5);
        // This play interrupts the first one halfway, which drops the callback that would have
        // added "first".
        var awaited = sequencer.ExecuteAsync();
        engine.Run(0.5);
        sequencer.Execute(_ => completed.Add("last"));
        // No frame has run since the call, so the rewind must happen inside Execute. Otherwise the
        // relative move would start from where the card was and end beyond 10.
        Assert.Equal(0, card.LocalPosition.X);
        // The wait ends although its own play was cut short; what still plays afterwards is the
        // third one.
        engine.Await(awaited);
        Assert.True(sequencer.IsPlaying);
        engine.Run(1.1);

        Assert.Equal(["last"], completed);
        Assert.Equal((10, false, false), (card.LocalPosition.X, card.SceneObject.ActiveSelf, sequencer.IsPlaying));
    }

    [GameFact]
    public void A_bound_asset_plays_on_the_object_skipping_steps_that_do_not_fit_and_restart_leaves_it_at_rest()
    {
        using var engine = new TestEngine();
        var view = new SceneObject();
        // A fade with no target falls to the bound object, which has nothing to fade, so the step
        // must be skipped without stopping the scale step after it.
        var fadeOfATransform = new TweenData.SequenceStep { action = { tweenType = TweenData.TwType.Fade } };
        var asset = Steps.Asset(fadeOfATransform, Steps.Scale(null, 3, 0.2f).Relative());
        var sequencer = TweenSequencer.BindAssetToSceneObject(view, asset);

        sequencer.Execute();
        engine.Run(0.3);
        Assert.Equal(3, view.Transform.LocalScale.X);

        // Restart rewinds without playing: after 0.3 s, longer than the 0.2 s step, the scale is
        // still 1.
        sequencer.Restart();
        engine.Run(0.3);
        Assert.Equal(1, view.Transform.LocalScale.X);
    }

    [GameFact]
    public void Particles_fly_to_their_destination_and_are_used_again()
    {
        using var engine = new TestEngine();
        new SceneObject("Counter").Transform.Position = new Vector3(100, 0, 0);
        var (built, arrivals, emissions) = (new List<SceneObject>(), 0, 0);
        var tweener = new SceneObject().Add(new ParticleTweener
        {
            ParticleSprite = new Template("Coin", Build),
            sequencer = Steps.Asset(Steps.FlyTo(null, null, 0.5f)),
            SpawnBehaviour = SpawnBehaviour.MultipleFrames,
            RandomSpawnAmount = (3, 3),
            UseExternalDestination = true,
            ExternalDestination = "Counter",
        });
        tweener.OnParticleCompleteEvent += () => arrivals++;
        tweener.OnAllParticleCompleteEvent += () => emissions++;

        for (var round = 1; round <= 2; round++)
        {
            tweener.Emit();
            // The flight takes 0.5 s, so at 0.45 s the particles are close to the counter at 100.
            engine.Run(0.45);
            Assert.All(built, particle => Assert.InRange(particle.Transform.Position.X, 90, 100));
            engine.Run(0.5);
            // The second round must not build anything: three objects serve both rounds, while
            // arrivals grow by three and emissions by one.
            Assert.Equal((3, 3 * round, round), (built.Count, arrivals, emissions));
        }

        // Records each object made from the template, which is how reuse becomes visible.
        SceneObject Build()
        {
            built.Add(new SceneObject());
            return built[^1];
        }
    }

    /// <summary>
    /// Progress beyond 1 is treated differently by function: Linear stops at 10, while EaseInQuad
    /// goes on to 10 * 1.5 * 1.5 = 22.5. None jumps straight to the end value.
    /// </summary>
    [Theory]
    [InlineData(EasingFunction.None, 0.2f, 10)]
    [InlineData(EasingFunction.Linear, 1.5f, 10)]
    [InlineData(EasingFunction.EaseInQuad, 1.5f, 22.5f)]
    [InlineData(EasingFunction.EaseInElastic, 0.99995f, 10)]
    [InlineData(EasingFunction.EaseOutElastic, 0.15f, 13.5355f)]
    [InlineData(EasingFunction.EaseInOutBack, 0.25f, -0.9968f)]
    [InlineData(EasingFunction.EaseOutBounce, 0.5f, 7.6563f)]
    [InlineData(EasingFunction.Spring, 0.5f, 10.5102f)]
    public void Hand_easing_follows_its_formulas(EasingFunction function, float t, float expected) =>
        Assert.Equal(expected, Easing.Ease(function, 0, 10, t), 0.001f);
}
