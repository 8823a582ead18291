namespace Quorrel.Fx;

[Serializable]
public class AnimNotifySceneObjectTargetData
{
    public SceneObject? Target;
}

/// <summary>A notify that acts on a component of another scene object; it never runs by name without one.</summary>
public abstract class AnimNotifySceneObjectTarget : AnimNotify
{
    public AnimNotifySceneObjectTargetData? SceneObjectTargetData = new();

    public Component? Target =>
        SceneObjectTargetData?.Target is { IsDestroyed: false } target ? target.GetComponent(GetTargetType()) : null;

    public override bool CanTrigger(string? name) => Target != null && base.CanTrigger(name);

    public override void ResetNotify()
    {
        base.ResetNotify();
        if (SceneObjectTargetData != null)
            SceneObjectTargetData.Target = null;
    }

    protected override void OnTiggerNotify() => TriggerOnTarget();

    protected abstract Type GetTargetType();

    protected abstract void TriggerOnTarget();
}
