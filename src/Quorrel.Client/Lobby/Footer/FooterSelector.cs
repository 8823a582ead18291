using System.Collections;

namespace Quorrel.Lobby;

/// <summary>Slides the footer's shared highlight under its tab and makes the tab's icon dance while it is chosen.</summary>
public sealed class FooterSelector : Actor
{
    public const int DEFAULT_TRACK_INDEX = 0;

    private bool holdsHighlight;

    public Transform? objectToMove;
    public float selectorMoveDuration = 0.5f;
    public bool setSpeedBase;
    public EaseKind selectorEase = EaseKind.OutBack;
    public CanvasSkeleton? skeletonGraphicIcon;
    public string selectedAnimationName = "selected";
    public string idleAnimationName = "idle";

    /// <summary>The tab that the footer opens on: its highlight starts under it.</summary>
    public bool startSelected;

    public void StartTween()
    {
        holdsHighlight = true;
        if (objectToMove != null)
        {
            objectToMove.KillTweens();
            objectToMove.MoveTo(Transform.Position, selectorMoveDuration).WithEase(selectorEase).SpeedBased(setSpeedBase).WithTarget(objectToMove);
        }

        skeletonGraphicIcon?.Tracks.Play(selectedAnimationName, loop: true, DEFAULT_TRACK_INDEX);
    }

    public void StopIconTween()
    {
        holdsHighlight = false;
        skeletonGraphicIcon?.Tracks.Play(idleAnimationName, loop: true, DEFAULT_TRACK_INDEX);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (startSelected)
        {
            holdsHighlight = true;
            skeletonGraphicIcon?.Tracks.Play(selectedAnimationName, loop: true, DEFAULT_TRACK_INDEX);
        }

        StartRoutine(KeepHighlightUnderTab());
    }

    protected override void OnDie()
    {
        objectToMove?.KillTweens();
        StopIconTween();
        base.OnDie();
    }

    // The footer is laid out after its tabs start, and again whenever the window changes size, so the highlight follows its tab.
    private IEnumerator KeepHighlightUnderTab()
    {
        while (true)
        {
            // Whether the highlight has strayed is asked before whether it slides, which looks through every tween.
            if (holdsHighlight && objectToMove != null && Vector3.DistanceSquared(objectToMove.Position, Transform.Position) > 0.01f
                && !Tweens.IsTweening(objectToMove))
            {
                objectToMove.Position = Transform.Position;
            }

            yield return Wait.NextFrameThatRuns;
        }
    }
}
