/*
 * Exercises AnimationWidgetManager, which spawns widgets from templates over several frames and
 * starts and stops them by type. Listeners on GlobalEventManager note the start and stop of each
 * widget by name, and Intro keeps the parameters it was initialised with.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimationWidgetTests
{
    private sealed class Intro : AnimationWidget
    {
        public List<object?> Given { get; } = [];

        public override void Initialize(params object?[] initParams)
        {
            base.Initialize(initParams);
            Given.AddRange(initParams);
        }
    }

    private sealed class Outro : AnimationWidget;

    [GameFact]
    public void Widgets_spawn_hidden_one_a_frame_and_announce_their_start_and_stop_once_initialised()
    {
        using var stage = new LegacyStage();
        var engine = stage.Engine;
        var heard = new List<string>();
        GlobalEventManager.AddListener<OnAnimationWidgetStartEvent>(started => heard.Add("start " + started.widget.SceneObject.Name));
        GlobalEventManager.AddListener<OnAnimationWidgetStopEvent>(stopped => heard.Add("stop " + stopped.widget.SceneObject.Name));
        var manager = new SceneObject("Widgets").Add(new AnimationWidgetManager
        {
            animationWidgetTemplates =
            [
                new Template("Intro", () => new SceneObject("Intro").Add<Intro>().SceneObject),
                new Template("Plain", () => new SceneObject("Plain")),
                new Template("Outro", () => new SceneObject("Outro").Add<Outro>().SceneObject),
            ],
        });

        engine.Step();
        Assert.NotNull(manager.GetAnimationWidget<Intro>());
        // After one frame only Intro exists, so this request is dropped, not held back: "start
        // Outro" is heard just once, for the later call.
        manager.StartWidget<Outro>();
        Assert.Null(manager.GetAnimationWidget<Outro>());
        Assert.False(manager.IsWidgetActive<Intro>());

        engine.Step(3);
        manager.StartWidget<Intro>(7);
        Assert.True(manager.IsWidgetActive<Intro>());
        manager.StopWidget<Intro>();
        manager.StartWidget<Outro>();
        // Closing the widget itself must announce the stop just as StopWidget does.
        manager.GetAnimationWidget<Outro>()!.Close();

        Assert.Equal(["start Intro", "stop Intro", "start Outro", "stop Outro"], heard.Select(line => line.Replace("(Clone)", "")));
        // Only the 7 given to StartWidget is there, so spawning passed no parameters of its own.
        Assert.Equal([7], manager.GetAnimationWidget<Intro>()!.Given);
    }
}
