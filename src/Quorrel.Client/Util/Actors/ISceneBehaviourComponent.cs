namespace Quorrel.Util;

/// <summary>Lets an interface that behaviours implement reach their place in the scene.</summary>
public interface ISceneBehaviourComponent
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }
}
