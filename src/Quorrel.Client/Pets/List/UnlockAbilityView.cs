using Korvane.SDK.React.Properties;

namespace Quorrel.Pets;

/// <summary>The lock over a skill that the pet has not reached yet.</summary>
public class UnlockAbilityView : RxActorBinder<bool>
{
    internal SceneObject locked = null!;
    internal SceneObject unLocked = null!;
    internal SceneObject arrow = null!;
    internal SceneObject nextLevelEffect = null!;

    protected override void OnValueChanged(bool isLocked)
    {
        locked.SetActive(isLocked);
        unLocked.SetActive(!isLocked);
        arrow.SetActive(!isLocked);
        nextLevelEffect.SetActive(!isLocked);
    }
}
