namespace Quorrel.Fx;

// TODO(fx): sending the particles, or the whole object, to a destination.
public class MoveParticles : Node
{
    public Action<SceneObject>? OnBehaviorCompleted { get; set; }
}
