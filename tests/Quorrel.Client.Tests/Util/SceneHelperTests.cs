/*
 * Checks the helpers that measure, arrange and fade trees of scene objects, and the countdown
 * timer that runs on the update services. xUnit makes a new instance of the class for each test,
 * so each has its own engine, disposed after it. Box supplies quads of known size for the tests of
 * bounds and layout.
 */
using Korvane.SDK.Services.Countdown;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Util;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void The_bounds_of_a_tree_leave_out_flat_ignored_and_named_children()
    {
        var root = Box("Root", 2, 2);
        root.AddChild(Box("Counted", 1, 1, x: 3));
        // Has no width, so it must not count; if it did, the bounds would reach left to -9.
        root.AddChild(Box("Flat", 0, 3, x: -9));
        root.AddChild(Box("Named", 1, 1, x: 9));
        root.AddChild(Box("Marked", 1, 1, x: 9)).SetIgnoreBounds(true);

        // The root spans -1 to 1 and Counted, 1 wide at 3, ends at 3.5, which gives a width of 4.5
        // from -1. Either box at 9 would stretch it to 9.5.
        Assert.Equal(new Rect(-1, -1, 4.5f, 2), root.GetMaxBounds(["Named"]).ToRect());
    }

    [GameFact]
    public void An_appended_child_goes_below_the_last_with_the_padding_between()
    {
        var list = new SceneObject().Transform;
        var (first, second) = (Box("First", 4, 2), Box("Second", 4, 6));
        list.AppendChildExt(first, Vector2.UnitY, new Vector2(0, 10));
        list.AppendChildExt(second, Vector2.UnitY, new Vector2(0, 10));

        // The distance between the centres is half of the first height, the padding and half of
        // the second: 1 + 10 + 3 = 14, downwards.
        Assert.Equal(new Vector3(0, -14, 0), second.Transform.LocalPosition - first.Transform.LocalPosition);
    }

    [GameFact]
    public void Fading_a_tree_reaches_inactive_children_and_keeps_their_colours()
    {
        var root = new SceneObject();
        var sprite = root.AddChild("Child").Add(new SpriteRenderer { Color = Color.Red });
        // A search of active children alone would miss this one.
        sprite.SceneObject.SetActive(false);

        root.SetCompOpacity(0.25f);

        Assert.Equal(Color.Red.WithAlpha(0.25f), sprite.Color);
    }

    [GameFact]
    public void A_countdown_reports_each_second_and_ends_once()
    {
        // The timer is resolved from the active container, so this one, with the update services
        // beside it, must be pushed first.
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<IUpdateService, UpdateService>()
            .Add<ISecondsUpdateService, SecondsUpdateService>()
            .Add<IDateCountdownTimer, DateCountdownTimer>()
            .Create()));
        var heard = new List<string>();
        var timer = ActiveContainer.ResolveComponent<IDateCountdownTimer>();
        timer.OnSecondsUpdate = left => heard.Add($"{left}");
        timer.OnEnd = () => heard.Add("end");

        timer.Start(Utils.GetCurrentUnixTimestampSeconds() + 3);
        // Runs twice as long as the countdown, so a second end or a count below 0 would be heard.
        engine.Run(6);

        Assert.Equal(["3", "2", "1", "0", "end"], heard);
    }

    /// <summary>
    /// The quad is centred on its position: a box of width 1 at x 3 spans 2.5 to 3.5.
    /// </summary>
    private static SceneObject Box(string name, float width, float height, float x = 0)
    {
        var box = new SceneObject(name);
        box.Transform.Position = new Vector3(x, 0, 0);
        box.Add(new MeshRenderer { Mesh = Mesh.Quad(Rect.FromCenter(Vector2.Zero, new Vector2(width, height))) });
        return box;
    }
}
