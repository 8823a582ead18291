/*
 * Exercises the animation players that take an AnimationId, the sequence service that binds actors
 * to a timeline, and the tinting of skeleton slots. NewPawn supplies the skeleton that most tests
 * work on, with one half-transparent slot and two short animations. Time is moved on by each
 * test's TestEngine, and the results are read from the pawn, from lists filled by callbacks, or
 * from the logged errors.
 */
using Korvane.Game.Animation;
using Korvane.SDK.Animation;
using Quorrel.Content;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimationPlayerTests
{
    /// <summary>
    /// MoveState raises "step" halfway through its 0.2 seconds. The alpha of 0.5 on the body slot
    /// is there for the tint test, which checks that it survives.
    /// </summary>
    private static SkeletonRenderer NewPawn() => new SceneObject("Pawn").Add(new SkeletonRenderer(new SkeletonBuilder("Pawn", 1)
        .Part("body", Sprite.White, color: Color.White.WithAlpha(0.5f))
        .Animation("MoveState", move => move.Event(0.1f, "step").Lasting(0.2f))
        .Animation("IdleState", idle => idle.Lasting(1))
        .Build()));

    [GameFact]
    public void A_skeletal_player_plays_by_id_passes_events_on_and_complains_of_an_unmapped_id()
    {
        using var engine = new TestEngine();
        var pawn = NewPawn();
        var player = pawn.SceneObject.Add(new SkeletonAnimationPlayer { AnimationDataAsset = AnimationDataAsset.For(pawn.Skeleton.Data!) });
        var events = new List<string>();
        player.OnAnimationEvent.AddListener(heard => events.Add(heard.Data));

        player.Play(AnimationId.MOVESTATE);
        player.PlayQueued(AnimationId.IDLESTATE, loop: true);
        // MoveState ends after 0.2 seconds and IdleState lasts one, so at 2 seconds IdleState can
        // still be playing only because it was queued as a loop.
        engine.Run(2);
        Assert.Equal(["step"], events);
        Assert.True(player.IsPlaying(AnimationId.IDLESTATE));

        // The skeleton has no animation for this id, so Play returns null and logs an error.
        Assert.Null(player.Play(AnimationId.KILLSTATE));
        engine.ExpectError("animation id KILLSTATE on SceneObject Pawn");
        player.Stop();
        Assert.False(player.IsPlaying(AnimationId.IDLESTATE));
    }

    [GameFact]
    public void A_timeline_player_plays_its_queue_in_order()
    {
        using var engine = new TestEngine();
        var ended = new List<string>();
        // The directors are listed in another order than the ids are queued, so the expected order
        // can come only from the queue. Each id finds its director by the timeline's name,
        // whatever the case.
        var directors = new[] { "Idle", "LootIntro" }.Select(name => new SceneObject().Add(
            new TimelineDirector { PlayOnStart = false, Timeline = new Timeline(name).Call(0.2f, () => ended.Add(name)) }));
        var player = new SceneObject().Add(new TimelineAnimationPlayer { playableDirectors = [.. directors] });

        foreach (var id in new[] { AnimationId.LOOTINTRO, AnimationId.LOOTINTRO, AnimationId.IDLE })
            player.PlayQueued(id);
        // Three timelines of about 0.2 seconds each fit into this second. The player then runs out
        // of entries and logs the error expected below.
        engine.Run(1);

        Assert.Equal(["LootIntro", "LootIntro", "Idle"], ended);
        engine.ExpectError("queue is empty");
    }

    [GameFact]
    public void A_kept_sequence_binds_the_latest_cast_lifts_it_for_a_while_and_calls_back_each_time()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        new QuorrelSubsystemLoader().Load();
        var service = ActiveContainer.Get<IAnimationSequenceService>();
        var (builds, ends) = (0, 0);
        // The director is handed over as a template, so Build runs only when the service needs the
        // object.
        service.Initialize(new() { Sequences = [new() { SequenceName = "Strike", Director = new Template("Strike", Build) }] });

        foreach (var victim in new[] { NewPawn(), NewPawn() })
        {
            // The cast is set before each play, and the second round has to drive the new pawn
            // through the object built in the first.
            service.SetActors([new TimelineActor { AssignedTrackGroup = "Victim", SceneObject = victim.SceneObject }]);
            service.PlaySequence("Strike", AnimationSequenceEndActions.Deactivate, Vector3.One, () => ends++);
            // At 0.2 seconds the layer change that starts at 0.1 is in force; after another second
            // it is over and the pawn must have its default layer and order back.
            engine.Run(0.2);
            Assert.Equal(("MoveState", "Top", 9), (victim.Tracks.CurrentName, victim.SortingLayer, victim.SortingOrder));
            engine.Run(1);
            Assert.Equal((SortingLayers.Default, 0), (victim.SortingLayer, victim.SortingOrder));
        }

        // One build for two plays shows that a sequence ended with Deactivate is kept and used
        // again, while the end callback runs for each play.
        Assert.Equal((1, 2), (builds, ends));

        SceneObject Build()
        {
            builds++;
            var root = new SceneObject();
            // No actor is assigned to "Victim_Pet", so the sequence also has to play with an
            // unbound group.
            var timeline = new Timeline("Strike")
                .Group("Victim", new SkeletonTrack().Play(0, "MoveState"), new ChangeSortingLayerTrack().During(0.1f, 0.5f, "Top", 9))
                .Group("Victim_Pet", new SkeletonTrack().Play(0, "IdleState"));
            root.Add(new TimelineDirector { Timeline = timeline });
            return root.Add<AnimationSequence>().SceneObject;
        }
    }

    [GameFact]
    public void Tinting_writes_both_colours_keeps_the_alpha_and_reports_an_unknown_zone()
    {
        using var engine = new TestEngine();
        var pawn = NewPawn();
        // The first slot has a blank name and the second is not on the skeleton. Both must be
        // passed over so that the body slot still gets its colours.
        var tintable = pawn.SceneObject.Add(new SkeletonTintableObject
        {
            skeletonAnimation = pawn,
            TintableSlots = [new("", "Face"), new("tail", "Face"), new("body", "Face", "Edge")],
        });
        // Edge comes before Face here, so the variants have to be found by name and not by
        // position.
        List<PlayerTintColors> colors = [new() { PlayerZone = 2, ColorVariants = [new("Edge", Color.Blue), new("Face", Color.Red)] }];

        tintable.SetPlayerColor(2, colors);
        // No entry has zone 5, so an error is logged and the colours set for zone 2 stay.
        tintable.SetPlayerColor(5, colors);

        var body = pawn.Skeleton.FindSlot("body")!;
        Assert.Equal((Color.Red.WithAlpha(0.5f), Color.Blue), (body.Color, body.DarkColor));
        engine.ExpectError("There is no color variants for index 5");
    }
}
