/*
 * OnAwake registers the node for late updates, in which the locked axes are put back to their
 * initial values and the others keep their current ones; OnDie ends the registration.
 */
namespace KorvaneLib;

/// <summary>Holds chosen axes of a node's world position and rotation, and its scale, where they were when it was created.</summary>
public class LockTransfom : Node
{
    public bool LockPositionX { get; set; }

    public bool LockPositionY { get; set; }

    public bool LockPositionZ { get; set; }

    public bool LockRotationX { get; set; }

    public bool LockRotationY { get; set; }

    public bool LockRotationZ { get; set; }

    /// <summary>The initial scale is flat, so a locked scale has no depth.</summary>
    public bool LockScale { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (LockPositionX || LockPositionY || LockPositionZ)
        {
            var (initial, now) = (InitialPositionAbsolute3, Transform.Position);
            Transform.Position = new Vector3(LockPositionX ? initial.X : now.X, LockPositionY ? initial.Y : now.Y, LockPositionZ ? initial.Z : now.Z);
        }

        if (LockRotationX || LockRotationY || LockRotationZ)
        {
            // Both sets of angles are brought into the same range from 0 up to 360 before they are
            // mixed. Unlocked axes are written back in that form too, so -90 becomes 270.
            var (initial, now) = (Positive(InitialRotationAbsolute.ToEulerAngles()), Positive(Transform.EulerAngles));
            Transform.EulerAngles = new Vector3(LockRotationX ? initial.X : now.X, LockRotationY ? initial.Y : now.Y, LockRotationZ ? initial.Z : now.Z);
        }

        // Unlike position and rotation, this is the local scale, so scaling a parent still changes
        // the node's size in the world.
        if (LockScale)
            Transform.LocalScale = new Vector3(InitialScale, 0);
    }

    private static Vector3 Positive(Vector3 degrees) => new(Positive(degrees.X), Positive(degrees.Y), Positive(degrees.Z));

    /// <summary>
    /// The remainder keeps the sign of its input, hence the added turn: -450 gives -90, then 270.
    /// The second remainder brings 10 + 360 back to 10.
    /// </summary>
    private static float Positive(float degrees) => ((degrees % 360) + 360) % 360;
}
