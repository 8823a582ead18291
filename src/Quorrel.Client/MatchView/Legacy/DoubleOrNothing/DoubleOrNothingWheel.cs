using Quorrel.Minigames;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The double-or-nothing wheel as a body on a hinge: held, it turns at the speed it is given; let go, friction slows it to rest. Its
/// slots are its children named "Win" or "Lose", spread evenly round it from the top; each slot that passes under the flipper is
/// reported to it while the flipper's collider is on.
/// </summary>
/// <remarks>The engine has no physics: the wheel steps itself each frame and tells the flipper what a contact would have told it.</remarks>
public class DoubleOrNothingWheel : Node
{
    /// <summary>Degrees a second lost to the hinge whatever the speed, and the share of the speed lost each second to the air.</summary>
    public float Friction { get; set; } = 20;

    public float AngularDrag { get; set; } = 0.6f;

    /// <summary>Degrees a second, counter-clockwise positive, as the template turns its slots.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>A held wheel keeps its speed; a free one slows down.</summary>
    public bool IsKinematic { get; set; } = true;

    public float Angle { get; private set; }

    public FlipperWidget? Flipper { get; set; }

    /// <summary>Whether the flipper touches the slots: off, they pass under it unseen.</summary>
    public bool FlipperCollides { get; set; }

    private readonly List<SceneObject> slots = [];
    private int slotUnderFlipper = -1;

    public IReadOnlyList<SceneObject> Slots => slots;

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var child in SceneObject.Transform.Children)
        {
            if (child.SceneObject.Name is "Win" or "Lose")
                slots.Add(child.SceneObject);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnDie()
    {
        base.OnDie();
        GameController.UnregisterUpdateCallback(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Step(Clock.DeltaTime);
    }

    /// <summary>Moves the wheel on by some seconds.</summary>
    public void Step(float seconds)
    {
        if (!IsKinematic && AngularVelocity != 0)
        {
            var slowing = (Friction + (AngularDrag * Math.Abs(AngularVelocity))) * seconds;
            AngularVelocity = Math.Abs(AngularVelocity) <= slowing ? 0 : AngularVelocity - (Math.Sign(AngularVelocity) * slowing);
        }

        Angle = (((Angle + (AngularVelocity * seconds)) % 360) + 360) % 360;
        SceneObject.Transform.LocalAngle = Angle;
        ReportSlotUnderFlipper();
    }

    // The flipper stands at the top. A slot counts as under it once it is well inside, so that the wheel never stops on an edge.
    private void ReportSlotUnderFlipper()
    {
        if (slots.Count == 0)
            return;
        var place = ((360 - Angle + (180f / slots.Count)) % 360) / (360f / slots.Count);
        var index = (int)place % slots.Count;
        var inside = place - MathF.Floor(place);
        if (index == slotUnderFlipper || inside < 0.25f || inside > 0.75f)
            return;
        slotUnderFlipper = index;
        if (!FlipperCollides || Flipper is null)
            return;
        Flipper.ContactBegan(AngularVelocity);
        Flipper.SectorEntered(slots[index]);
    }
}
