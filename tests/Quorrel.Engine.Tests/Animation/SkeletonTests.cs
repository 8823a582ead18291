/*
 * Tests skeleton figures at three levels: the pose and its bounds, the track that plays and queues
 * animations, and the frames a looping figure asks the FrameLoop for. NewFigure supplies a body
 * with a hat 10 above it, used by the first two tests; the third builds its own figure. Time moves
 * only through the TestEngine, so the expected values follow from the key times.
 */
namespace Quorrel.Engine.Tests;

public class SkeletonTests
{
    private static SkeletonRenderer NewFigure() => new SceneObject().Add(new SkeletonRenderer(new SkeletonBuilder("Figure", 10)
        .Part("body", Sprite.White)
        .Part("hat", null, parent: "body", y: 10)
        .Skin("hatted", ("hat", Sprite.White))
        .Animation("Fall", fall => fall.Rotate("body", (0, 0), (0.5f, 90)).Event(0, "slip").Event(0.5f, "land"))
        .Animation("Idle", idle => idle.Lasting(0.25f))
        .Build()));

    [GameFact]
    public void Bones_carry_their_children_and_the_bounds_follow_pose_skin_and_slot_colour()
    {
        using var engine = new TestEngine();
        var figure = NewFigure();
        // The hat has no sprite until the skin "hatted" is set, so the bounds hold just the body,
        // 1 high. With the hat they run from -0.5 to 10.5, which is 11, and a slot with alpha 0
        // drops out again.
        Assert.Equal(1, figure.Bounds.Size.Y, 0.01f);
        figure.Skeleton.SetSkin("hatted");
        Assert.Equal(11, figure.Bounds.Size.Y, 0.01f);
        var hat = figure.Skeleton.FindSlot("hat")!;
        hat.Color = hat.Color.WithAlpha(0);
        Assert.Equal(1, figure.Bounds.Size.Y, 0.01f);
        hat.Color = hat.Color.WithAlpha(1);

        figure.Tracks.Play("Fall");
        engine.Run(1);
        // A quarter turn swings the hat from (0, 10) to (-10, 0), and half its width brings the
        // left edge to -10.5.
        Assert.Equal(-10.5f, figure.Bounds.Min.X, 0.01f);

        figure.Tracks.PlayEmpty(0.2f);
        engine.Run(0.1);
        // Halfway through the 0.2 second blend the hat must be between the fallen pose and the
        // rest pose, not at either.
        Assert.InRange(figure.Skeleton.PositionOf("hat").X, -9, -1);
        engine.Run(0.2);
        Assert.Equal(new Vector2(0, 10), figure.Skeleton.PositionOf("hat"));
    }

    [GameFact]
    public void A_replayed_animation_starts_over_and_the_queue_follows_its_completion()
    {
        using var engine = new TestEngine();
        var tracks = NewFigure().Tracks;
        var heard = new List<string>();
        tracks.EventReached += (_, name) => heard.Add(name);
        tracks.Completed += entry => heard.Add(entry.Animation.Name);

        // This entry is replaced at 0.4 seconds, before its end at 0.5, so neither its completion
        // nor its "land" may be heard.
        tracks.Play("Fall")!.Completed += _ => heard.Add("the replaced entry");
        engine.Run(0.4);
        tracks.Play("Fall");
        tracks.Queue("Idle", loop: true, delay: 0.25f);
        engine.Run(1.4);

        // The second Fall ends at 0.5 and the delay counts from there, so Idle starts at 0.75 and
        // completes at 1.0 and 1.25. A third completion at 1.5 lies beyond the 1.4 seconds run.
        Assert.Equal(["slip", "slip", "land", "Fall", "Idle", "Idle"], heard);
    }

    [GameFact]
    public void A_loop_that_holds_still_asks_for_no_frame_until_it_moves_again_and_one_that_never_moves_asks_for_none()
    {
        using var engine = new TestEngine();
        var data = new SkeletonBuilder("Hopper", 10)
            .Part("body", Sprite.White)
            .Animation("Hop", hop => hop.Move("body", (0, (0, 0)), (0.2f, (0, 10)), (0.4f, (0, 0)), (1, (0, 0))))
            .Animation("Rest", rest => rest.Move("body", (0, (0, 0))).Lasting(1))
            .Build();
        var hopper = new SceneObject().Add(new SkeletonRenderer(data, looping: "Hop"));
        var rester = new SceneObject().Add(new SkeletonRenderer(data, looping: "Rest"));

        List<(double Time, float Height)> hops = [];
        var asks = new List<double>();
        for (var frame = 0; frame < 150; frame++)
        {
            engine.Step();
            // Hop lasts one second, so the clock modulo 1 gives the place within the loop.
            hops.Add((Clock.PreciseRealTime % 1, hopper.Skeleton.PositionOf("body").Y));
            asks.Add(FrameLoop.SecondsUntilAskedFrame);
        }

        Assert.Contains(hops, hop => hop.Height > 5);
        // The body is down from 0.4 to 1; the window is a little narrower so that frames near the
        // two edges do not count.
        Assert.All(hops.Where(hop => hop.Time is > 0.45 and < 0.95), hop => Assert.Equal(0, hop.Height));
        Assert.Contains(asks, ask => ask > 0.4);
        Assert.All(asks, ask => Assert.True(ask <= 1 / SkeletonTracks.LoopStepsPerSecond + 1e-4 || ask < 0.7));

        hopper.Enabled = false;
        engine.Step(2);
        // With the hopper off only the rester is left, and since its pose never changes it asks
        // for no frame at all.
        Assert.Equal(double.PositiveInfinity, FrameLoop.SecondsUntilAskedFrame);
        Assert.Equal(Vector2.Zero, rester.Skeleton.PositionOf("body"));
    }
}
