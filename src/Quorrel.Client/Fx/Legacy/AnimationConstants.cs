namespace Quorrel.Fx;

/// <summary>The notify names that the animation system raises itself.</summary>
public static class AnimationConstants
{
    public const string MANAGER_NOTIFIES_ANIM_END_2D = AnimationEventManager.MANAGER_NOTIFIES_ANIM_END_2D;

    /// <summary>For the end of an engine clip, raised by an event on the clip that calls the dispatcher by name.</summary>
    public const string MANAGER_NOTIFIES_ANIM_END_ENGINE = "manager.anim.end.vessa";
}
