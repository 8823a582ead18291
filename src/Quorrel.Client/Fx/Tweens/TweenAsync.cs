namespace Korvane.SDK.Tweening;

public static class TweenAsync
{
    /// <summary>Ends when the tween is complete or killed. Cancelling ends the wait and leaves the tween running.</summary>
    public static FrameTask WaitForCompletionAsync(this Tween tween, CancellationToken cancellation = default) =>
        tween.WaitWhileCondition(() => tween is { IsActive: true, IsComplete: false }, cancellation);

    public static FrameTask WaitWhileCondition(this Tween tween, Func<bool> condition, CancellationToken cancellation = default) =>
        tween.IsActive ? FrameTask.WaitWhile(condition, cancellation) : FrameTask.Completed;
}
