/*
 * Lets one notify control others: change their trigger count, enable or run them, or stop what
 * they play. The base class is typed by the kind of notify to reach and hands each one to
 * TriggerOnTarget, which forwards to a single member of that target. The stop variants therefore
 * depend on the stop methods of the playing notifies.
 */
namespace Quorrel.Fx;

[Serializable]
public class ChangeTriggerCountData
{
    public int NewTriggerCount = -1;
}

/// <summary>Gives other notifies a new trigger count, with as many runs left.</summary>
public class AnimNotifyChangeTriggerCount : AnimNotifyTarget<AnimNotify>
{
    public ChangeTriggerCountData TriggerCountData = new();

    protected override void TriggerOnTarget(AnimNotify target) => target.SetTriggerCount(TriggerCountData.NewTriggerCount);
}

[Serializable]
public class EnableNotifyData
{
    public bool Enable;
}

/// <summary>Switches other notifies on or off.</summary>
public class AnimNotifyEnableNotify : AnimNotifyTarget<AnimNotify>
{
    public EnableNotifyData EnableData = new();

    protected override void TriggerOnTarget(AnimNotify target) => target.Enabled = EnableData.Enable;
}

/// <summary>Runs other notifies as though their own event came, counts and thresholds included.</summary>
public class AnimNotifyTrigger : AnimNotifyTarget<AnimNotify>
{
    protected override void TriggerOnTarget(AnimNotify target)
    {
        // The target's own name is passed in, so the name cannot be what refuses it; its other
        // conditions still can.
        if (target.CanTriggerNotify(target.NotifyName))
            target.TiggerNotify();
    }
}

public class AnimNotifyStopAnim : AnimNotifyTarget<AnimNotifyPlayAnim>
{
    protected override void TriggerOnTarget(AnimNotifyPlayAnim target) => target.StopAnim();
}

public class AnimNotifyStopParticles : AnimNotifyTarget<AnimNotifyPlayParticles>
{
    protected override void TriggerOnTarget(AnimNotifyPlayParticles target) => target.StopParticles();
}

public class AnimNotifyStopShout : AnimNotifyTarget<AnimNotifyPlayShout>
{
    protected override void TriggerOnTarget(AnimNotifyPlayShout target) => target.StopShout();
}

/// <summary>
/// Typed on the shared sound base, so it reaches both one-shot and looping sounds.
/// </summary>
public class AnimNotifyStopSound : AnimNotifyTarget<AnimNotifySound>
{
    protected override void TriggerOnTarget(AnimNotifySound target) => target.StopActiveSound();
}
