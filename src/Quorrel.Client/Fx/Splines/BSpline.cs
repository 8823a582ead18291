namespace Quorrel.Fx;

// TODO(fx): the chain of curves. Until it exists the whole path is the object's own position.
public class BSpline : Component
{
    public Vector3 GetPoint(float t) => Transform.Position;

    public Vector3 GetDirection(float t) => Vector3.Zero;
}
