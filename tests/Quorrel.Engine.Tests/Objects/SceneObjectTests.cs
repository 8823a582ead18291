/*
 * Checks the life of scene objects and the arithmetic of their transforms. The first tests attach
 * Probes that write to the journal, step the engine and compare the entries, so the order of hooks
 * is part of what they assert; the last two read a child's transform right after SetParent, with
 * no frame between.
 */
namespace Quorrel.Engine.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> journal = [];

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void A_behaviour_lives_in_order_and_equals_null_once_destroyed()
    {
        var item = new SceneObject();
        var probe = item.Add(new Probe(journal, "a"));
        Assert.Equal(["a created", "a enabled"], journal);

        item.Destroy();
        // Destroy takes effect only as frames run: the object still starts and has one frame
        // before it is disabled and destroyed.
        Assert.False(probe == null);
        engine.Step(2);

        Assert.Equal(["a created", "a enabled", "a started", "a frame", "a disabled", "a destroyed"], journal);
        // The == operator and Equals report a destroyed object as null, while "is not null" looks
        // at the reference, which remains.
        Assert.True(probe == null && item.Equals(null) && probe is not null);
        Assert.True(probe!.DestroyToken.IsCancellationRequested);
        Assert.Throws<DestroyedObjectException>(() => probe.Transform);
    }

    [GameFact]
    public void A_template_wakes_whole_and_leaves_its_inactive_branches_asleep()
    {
        var template = new Template("Card", () =>
        {
            var root = new SceneObject();
            // The child count in the journal shows that a copy has its children attached before
            // the root's WhenCreated runs.
            root.Add(new Probe(journal, "root") { Creating = () => journal.Add($"{root.Transform.ChildCount} child") });
            // Add returns the probe, so the object made inactive here is the Hidden child, not the
            // root.
            root.AddChild("Hidden").Add(new Probe(journal, "hidden")).SceneObject.SetActive(false);
            return root;
        });

        Assert.NotNull(template.GetComponent<Probe>());
        // Looking up a component on the template has run the builder, yet no hook.
        Assert.Empty(journal);

        var copy = template.Prototype.Copy();
        Assert.Same(copy, SceneObject.Find("Card(Clone)"));
        Assert.Equal(["root created", "1 child", "root enabled"], journal);

        copy.Transform.Find("Hidden")!.SceneObject.SetActive(true);
        Assert.Equal(["hidden created", "hidden enabled"], journal[3..]);
    }

    [GameFact]
    public void An_object_that_hides_itself_while_being_created_never_starts()
    {
        var item = new SceneObject();
        // Hidden inside WhenCreated, the object gets no enabled entry, and so no disabled one
        // either.
        item.Add(new Probe(journal, "a") { Creating = () => item.SetActive(false) });
        engine.Step();

        Assert.Equal(["a created"], journal);
    }

    [GameFact]
    public void A_throwing_hook_does_not_stop_the_others()
    {
        new SceneObject().Add(new Probe(journal, "a") { Updating = () => throw new InvalidOperationException("broken") });
        new SceneObject().Add(new Probe(journal, "b"));
        engine.Step();

        Assert.Contains("b frame", journal);
        // The exception does not come out of Step; it is reported as an error, which the test has
        // to expect by its message.
        engine.ExpectError("broken");
    }

    [GameTheory]
    [InlineData(2, 2, 90)]
    [InlineData(-1, 1, 30)]
    public void Reparenting_keeps_the_place_in_the_world(float scaleX, float scaleY, float angle)
    {
        var parent = new SceneObject().Transform;
        (parent.LocalPosition, parent.LocalScale, parent.LocalAngle) = (new(5, 7, 1), new(scaleX, scaleY, 0), angle);
        var child = new SceneObject().Transform;
        (child.Position, child.Angle) = (new(10, 20, 3), 45);

        // In the first case a parent turned by 90 leaves the child a local angle of -45. The
        // parent's z scale is 0, so the child's depth of 3 cannot be regained by dividing by it.
        child.SetParent(parent);

        Assert.True(Vector3.Distance(new(10, 20, 3), child.Position) < 0.001f);
        Assert.True(Vector3.Distance(child.Right, child.TransformVector(Vector3.UnitX)) < 0.001f);
        Assert.Equal(45, child.Angle, 0.001f);
    }

    [GameFact]
    public void A_parent_scaled_to_nothing_gives_no_NaN()
    {
        var parent = new SceneObject().Transform;
        parent.LocalScale = Vector3.Zero;
        var child = new SceneObject().Transform;

        child.SetParent(parent);

        // Dividing by the parent's scale would make the position 0/0, which is NaN, and the scale
        // 1/0, which is infinite.
        Assert.Equal((Vector3.Zero, Vector3.One), (child.LocalPosition, child.LocalScale));
    }
}
