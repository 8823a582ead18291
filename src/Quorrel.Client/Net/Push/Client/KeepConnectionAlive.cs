namespace Quorrel.Net;

internal sealed class KeepConnectionAlive(ZrPushClient client)
{
    private CancellationTokenSource? running;

    public void Start(int seconds)
    {
        Stop();
        running = new CancellationTokenSource();
        PingEvery(seconds, running.Token).Forget();
    }

    public void Stop()
    {
        running?.Cancel();
        running?.Dispose();
        running = null;
    }

    private async FrameTask PingEvery(int seconds, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await FrameTask.DelaySeconds(seconds, token);
            await client.SendAndForget("push.ping");
        }
    }
}
