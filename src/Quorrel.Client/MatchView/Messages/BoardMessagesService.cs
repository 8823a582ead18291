namespace Quorrel.MatchView;

/// <summary>
/// Shows the board messages in the order they were triggered, each for a fixed time. A message that has to wait keeps the
/// player it was triggered for, so a kill is not credited to whoever has the turn by the time it comes up.
/// </summary>
public sealed class BoardMessagesService : IBoardMessagesService
{
    private readonly Queue<(IBoardMessagesService.MessageType Type, int Position)> messages = new();
    private bool displaying;

    public float WaitSeconds { get; set; } = 5;

    public Action<IBoardMessagesService.MessageType, int>? OnShowMessage { get; set; }

    public Action? OnHideMessage { get; set; }

    public void Trigger(IBoardMessagesService.MessageType type, int position)
    {
        messages.Enqueue((type, position));
        if (!displaying)
        {
            ShowNext();
        }
    }

    public void Dispose()
    {
    }

    private void ShowNext()
    {
        if (!messages.TryDequeue(out var next))
        {
            displaying = false;
            OnHideMessage.SafeInvoke();
            return;
        }

        displaying = true;
        OnShowMessage?.Invoke(next.Type, next.Position);
        WaitAndContinue().Forget();
    }

    private async FrameTask WaitAndContinue()
    {
        await FrameTask.DelaySeconds(WaitSeconds);
        displaying = false;
        OnHideMessage.SafeInvoke();
        if (messages.Count > 0)
        {
            ShowNext();
        }
    }
}
