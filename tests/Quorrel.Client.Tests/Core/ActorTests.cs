/*
 * Checks the life cycle of actors and singletons, along with routine queues, the seconds service
 * and text binders. Each test creates its own TestEngine and moves time on by hand with Step or
 * Run, so hooks, routines and delayed destruction take effect at known points. The private types
 * at the end are small subjects for these tests: a binder, an actor that fails on start and a
 * persistent singleton.
 */
using Korvane.RichText.Extensions.React;
using Korvane.SDK.React.Properties;

namespace Quorrel.Client.Tests.Core;

public class ActorTests
{
    [GameFact]
    public void A_failing_hook_is_logged_and_the_later_hooks_still_run()
    {
        using var engine = new TestEngine();
        var actor = new SceneObject("Board").AddChild("Pawn").Add<Clumsy>();
        var died = false;
        actor.OnDieEvent += (_, _) => died = true;

        // OnStart throws during this step. The exception is logged and does not escape, so the
        // actor can still be destroyed and raise its die event.
        engine.Step();
        actor.DestroyNow();

        // The logged error names the actor by its path in the scene and the hook that failed.
        engine.ExpectError("->Board/Pawn::OnStart");
        Assert.True(died);
        Assert.False(actor.IsAlive);
    }

    [GameFact]
    public void A_second_actor_singleton_stays_inert()
    {
        using var engine = new TestEngine();
        // The instance has to exist before another host is added by hand, so that the added one is
        // the second.
        var first = RoutineHost.Instance;

        var second = new SceneObject().Add<RoutineHost>();

        Assert.False(second.IsAlive);
        Assert.Same(first, RoutineHost.Instance);
        Assert.Same(SceneLoader.Persistent, first.SceneObject.Scene);
    }

    [GameFact]
    public void A_persistent_singleton_destroys_its_copies_and_never_returns_after_its_shutdown()
    {
        using var engine = new TestEngine();
        var heard = 0;
        var first = Jukebox.Instance;
        first.AddEventListener<AppLoginEvent>(_ => heard++);
        var copy = new SceneObject().Add<Jukebox>();
        engine.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, Jukebox.Instance);

        // The event is raised once before and once after the singleton is destroyed. A count of 1
        // shows that its listener goes with it.
        GlobalEventManager.TriggerEvent(new AppLoginEvent());
        first.DestroyNow();
        GlobalEventManager.TriggerEvent(new AppLoginEvent());

        Assert.Equal(1, heard);
        Assert.Null(Jukebox.Current);
    }

    [GameFact]
    public void A_singleton_first_asked_for_by_a_template_builder_is_live()
    {
        using var engine = new TestEngine();

        // Reading Prototype runs the builder, so the singleton is first created in the middle of
        // building a template and must still become ready.
        _ = new Template("Popup", () => new SceneObject(Jukebox.Instance.Name)).Prototype;
        engine.Step();

        Assert.True(Jukebox.IsReady);
    }

    [GameFact]
    public void The_seconds_service_calls_once_for_each_change_of_the_second()
    {
        using var engine = new TestEngine();
        var bucket = new BucketBuilder().Add<IUpdateService, UpdateService>().Add<ISecondsUpdateService, SecondsUpdateService>().Create();
        using var container = DependencyContainer.Create<DisposableDependencyContainer>(bucket);
        var ticks = 0;
        ActiveContainer.Get<ISecondsUpdateService>().OnSecondsUpdate += () => ticks++;

        engine.Run(2.5);
        // The jump passes ten seconds at once but does not bring ten calls: the total for the
        // whole test is four, since a call marks a change seen between updates, not each second
        // gone by.
        engine.Wall.Advance(TimeSpan.FromSeconds(10));
        engine.Step(2);

        Assert.Equal(4, ticks);
    }

    [GameFact]
    public void Queued_jobs_run_one_after_another_and_a_stop_drops_those_that_have_not_begun()
    {
        using var engine = new TestEngine();
        var host = RoutineHost.Instance;
        var done = new List<int>();
        var queue = new RoutineJobQueue(host).Start();
        // Each job takes one second. After 1.5 seconds only the first is done, where jobs run side
        // by side would all be. The stop comes halfway through job 2, which still finishes, while
        // job 3 never begins.
        queue.EnqueueJobs(Enumerable.Range(1, 3).Select(job => host.WaitForSeconds(1, _ => done.Add(job))));

        engine.Run(1.5);
        Assert.Equal([1], done);
        queue.Stop();
        engine.Run(3);

        Assert.Equal([1, 2], done);
    }

    [GameFact]
    public void A_text_binder_follows_only_its_latest_property_and_only_while_it_lives()
    {
        using var engine = new TestEngine();
        var text = RectTransform.Create("Level").SceneObject.Add<CanvasText>();
        var binder = text.SceneObject.Add(new LevelBinder { value = text });
        var (cat, dog) = (new RxProperty<int>(1), new RxProperty<int>(2));

        binder.Bind(cat);
        // Binding again lets go of cat and shows dog's current value at once, so the text is "2"
        // even after cat becomes 10.
        binder.Bind(dog);
        cat.Value = 10;
        Assert.Equal("2", text.Text);
        dog.Value = 3;
        binder.DestroyNow();
        dog.Value = 4;

        Assert.Equal("3", text.Text);
    }

    private sealed class LevelBinder : RxRichTextBinder<int>;

    private sealed class Clumsy : Actor
    {
        protected override void OnStart() => throw new InvalidOperationException();
    }

    private sealed class Jukebox : PersistentSingleton<Jukebox, ShowInHierarchy>
    {
        /// <summary>
        /// The tests that use this singleton create no dependency container, so it must not need
        /// one.
        /// </summary>
        protected override bool RequiresIOC => false;
    }
}
