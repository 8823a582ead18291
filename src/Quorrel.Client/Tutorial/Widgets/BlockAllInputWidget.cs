using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>Covers the whole screen so that nothing can be touched, for the action's duration or until the step ends.</summary>
public sealed class BlockAllInputWidget : TutorialWidget
{
    public RectTransform? dimTransform;

    public bool IsBlocking => dimTransform?.SceneObject.ActiveSelf ?? false;

    public override bool CanProcessAction(ITutorialUIAction action) => action is BlockAllInputUIAction;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (action is BlockAllInputUIAction block)
            Block(block.Duration).Forget(fault =>
            {
                if (fault is not OperationCanceledException)
                    EngineLog.Exception(fault);
            });
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        dimTransform?.SceneObject.SetActive(false);
        base.FinishAction(manager);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var blocker = dimTransform;
        TaskRunner.QueueOnMainThread(() => blocker?.SceneObject.SetActive(false));
    }

    /// <remarks>The timed wait is not cancelled by the step's end, so it may hide a later block that began before it ran out.</remarks>
    private async FrameTask Block(float seconds)
    {
        dimTransform?.SceneObject.SetActive(true);
        if (seconds <= 0)
            return;

        await FrameTask.DelaySeconds(seconds, DestroyToken);
        dimTransform?.SceneObject.SetActive(false);
    }
}
