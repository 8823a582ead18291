namespace Quorrel.Net;

/// <summary>
/// Pings the push service every few seconds of game time while the socket is open, each wait starting once the last ping has left.
/// It is looked at in each frame's update and asks for the frame of its next ping, so that a lobby at rest pings without allocating.
/// </summary>
internal sealed class KeepConnectionAlive
{
    public const string Handler = "push.ping";

    private readonly ZrPushClient client;
    private readonly Action check;
    private readonly Action sent;
    private CancellationTokenSource? running;
    private double due;
    private int seconds;
    private bool isSending;

    public KeepConnectionAlive(ZrPushClient client)
    {
        this.client = client;
        check = Check;
        sent = Sent;
    }

    public void Start(int seconds)
    {
        Stop();
        running = new CancellationTokenSource();
        this.seconds = seconds;
        Wait();
        FrameLoop.Add(FramePhase.Update, check);
    }

    public void Stop()
    {
        FrameLoop.Remove(FramePhase.Update, check);
        running?.Cancel();
        running?.Dispose();
        running = null;
    }

    private void Wait()
    {
        due = Clock.PreciseTime + seconds;
        AskFrame();
    }

    private void Check()
    {
        if (running is not { IsCancellationRequested: false } || isSending)
            return;
        if (Clock.PreciseTime < due)
        {
            AskFrame();
            return;
        }

        isSending = true;
        client.SendPing(sent);
    }

    // A ping that was still on its way when the loop stopped, or was started anew, ends nothing but its own wait.
    private void Sent()
    {
        isSending = false;
        if (running is { IsCancellationRequested: false })
            Wait();
    }

    // Its waits run on scaled game time, and stand still while the game's time does.
    private void AskFrame()
    {
        if (Clock.TimeScale > 0)
            FrameLoop.AskFrameWithin((due - Clock.PreciseTime) / Clock.TimeScale);
    }
}
