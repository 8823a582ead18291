namespace Quorrel.Fx;

/// <summary>What becomes of a sequence's object when its timeline stops.</summary>
public enum AnimationSequenceEndActions
{
    None,
    Destroy,
    Deactivate,
}

/// <summary>The root of a timeline's template, beside its director.</summary>
public sealed class AnimationSequence : Actor
{
    private AnimationSequenceEndActions animationSequenceEndAction;
    private Action? onSequenceEndedAction;

    public TimelineDirector Director => field ??= GetComponent<TimelineDirector>()!;

    public void PlaySequence(AnimationSequenceEndActions endAction, Action? onSequenceEnded = null)
    {
        (animationSequenceEndAction, onSequenceEndedAction) = (endAction, onSequenceEnded);
        Director.Stopped -= OnDirectorStopped;
        Director.Stopped += OnDirectorStopped;
        Director.Play();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Director.PlayOnStart = false;
    }

    private void OnDirectorStopped(TimelineDirector director)
    {
        director.Stopped -= OnDirectorStopped;
        onSequenceEndedAction?.Invoke();

        // A callback that played this sequence again must not have that play cut off.
        if (director.IsPlaying)
            return;
        switch (animationSequenceEndAction)
        {
            case AnimationSequenceEndActions.Deactivate:
                SceneObject.SetActive(false);
                break;
            case AnimationSequenceEndActions.Destroy:
                SceneObject.Destroy();
                break;
            case not AnimationSequenceEndActions.None:
                throw new ArgumentOutOfRangeException(nameof(animationSequenceEndAction));
        }
    }
}
