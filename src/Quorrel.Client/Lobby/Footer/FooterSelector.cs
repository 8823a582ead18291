namespace Quorrel.Lobby;

/// <summary>Slides the footer's shared highlight under its tab and makes the tab's icon dance while it is chosen.</summary>
public sealed class FooterSelector : Actor
{
    public const int DEFAULT_TRACK_INDEX = 0;

    public Transform? objectToMove;
    public float selectorMoveDuration = 0.5f;
    public bool setSpeedBase;
    public EaseKind selectorEase = EaseKind.OutBack;
    public CanvasSkeleton? skeletonGraphicIcon;
    public string selectedAnimationName = "selected";
    public string idleAnimationName = "idle";

    /// <summary>The tab that the footer opens on: its highlight is put under it once the footer has been laid out.</summary>
    public bool startSelected;

    public void StartTween()
    {
        if (objectToMove != null)
        {
            objectToMove.KillTweens();
            objectToMove.MoveTo(Transform.Position, selectorMoveDuration).WithEase(selectorEase).SpeedBased(setSpeedBase).WithTarget(objectToMove);
        }

        skeletonGraphicIcon?.Tracks.Play(selectedAnimationName, loop: true, DEFAULT_TRACK_INDEX);
    }

    public void StopIconTween() => skeletonGraphicIcon?.Tracks.Play(idleAnimationName, loop: true, DEFAULT_TRACK_INDEX);

    protected override void OnStart()
    {
        base.OnStart();
        if (startSelected)
        {
            Invoke(SnapHere, 0);
        }
    }

    protected override void OnDie()
    {
        objectToMove?.KillTweens();
        StopIconTween();
        base.OnDie();
    }

    private void SnapHere()
    {
        objectToMove?.Position = Transform.Position;
        skeletonGraphicIcon?.Tracks.Play(selectedAnimationName, loop: true, DEFAULT_TRACK_INDEX);
    }
}
