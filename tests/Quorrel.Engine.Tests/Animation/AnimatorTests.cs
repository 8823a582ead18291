/*
 * Drives the two clip-playing components by stepping a TestEngine: Animator, which moves between
 * states by triggers and flags, and ClipPlayer, which plays named clips and a queue. Both tests
 * build small clips in code and then compare the calls made and the transform's values with what
 * the clip times predict.
 */
namespace Quorrel.Engine.Tests;

public class AnimatorTests
{
    [GameFact]
    public void A_fast_animator_makes_every_call_and_leaves_a_loop_exactly_at_its_end()
    {
        using var engine = new TestEngine();
        var calls = new List<string>();
        var cycle = new AnimationClip("Cycle", loops: true).Call<Animator>(0, _ => calls.Add("top")).Call<Animator>(0.1f, reel =>
        {
            calls.Add("bottom");
            // Each round adds two calls, so the count is 40 at the bottom of round 20. The flag is
            // then true, and the atEnd transition leaves before a 41st call, another "top", can be
            // made.
            reel.SetBool("stop", calls.Count == 40);
        });
        var rest = new AnimationClip("Rest").Move("", (0, (0, 7))).Call<Animator>(0, _ => calls.Add("stopped"));
        var layer = new AnimatorLayer().State("Base").State(cycle).State(rest)
            .Go("Base", "Cycle", when: "roll").Go("Cycle", "Rest", when: "stop", atEnd: true);
        // At speed 20 a round of 0.1 seconds takes 0.005, so one frame may hold several rounds and
        // none of their calls may be lost.
        var animator = new SceneObject().Add(new Animator(layer) { Speed = 20 });

        animator.SetTrigger("roll");
        engine.Run(1);

        Assert.Equal([.. Enumerable.Repeat<string[]>(["top", "bottom"], 20).SelectMany(pair => pair), "stopped"], calls);
        Assert.Equal(7, animator.Transform.LocalPosition.Y);
        animator.Rebind();
        // Rebind undoes everything the run left behind: the state, the height of 7 set by Rest,
        // and the flag.
        Assert.Equal(("Base", 0, false), (animator.StateOf().Name, animator.Transform.LocalPosition.Y, animator.GetBool("stop")));
    }

    [GameFact]
    public void A_clip_player_goes_on_to_what_is_queued_and_can_play_backwards()
    {
        using var engine = new TestEngine();
        var player = new SceneObject().Add(new ClipPlayer { DefaultClip = new AnimationClip("Open").Scale("", (0, 0), (0.5f, 2)) });
        player.AddClip(new AnimationClip("Tilt").Rotate("", (0, 0), (0.1f, 30)));

        player.Play();
        player.PlayQueued("Tilt");
        engine.RunUntil(() => !player.IsPlaying);
        Assert.Equal((2, 30), (player.Transform.LocalScale.X, player.Transform.LocalAngle));

        (player["Open"]!.NormalizedTime, player["Open"]!.Speed) = (1, -1);
        player.Play();
        // Fifteen steps are a quarter of a second, half of the clip, so the scale has come from 2
        // down to 1.
        engine.Step(15);
        Assert.Equal(1, player.Transform.LocalScale.X, 0.01f);
        engine.RunUntil(() => !player.IsPlaying);
        Assert.Equal(0, player.Transform.LocalScale.X);
    }
}
