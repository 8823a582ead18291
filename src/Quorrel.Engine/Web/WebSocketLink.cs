using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Quorrel.Engine;

/// <summary>
/// A websocket for one connection. Its events are raised on the main thread, and messages wait for <see cref="DispatchMessages"/>.
/// However it ends, a failed connect included, <see cref="Closed"/> is raised exactly once.
/// </summary>
public sealed class WebSocketLink
{
    private readonly string url;

    public const int NormalClosure = 1000;
    public const int AbnormalClosure = 1006;

    private const int MaxMessageBytes = 1024 * 1024;
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(5);

    private readonly ClientWebSocket socket = new();
    private readonly ConcurrentQueue<byte[]> received = new();
    private readonly Lock operations = new();

    // Made with the link rather than at the first send, so that the first keep-alive from a lobby at rest allocates nothing either.
    private readonly KeptSender keptSender;
    private Task lastOperation = Task.CompletedTask;
    private Task receiving = Task.CompletedTask;
    private volatile bool isCloseRequested;

    public WebSocketLink(string url)
    {
        this.url = url;
        keptSender = new KeptSender(this);
    }

    public event Action? Opened;

    public event Action<string>? Failed;

    public event Action<int>? Closed;

    public event Action<byte[]>? MessageReceived;

    /// <summary>The name of a close code, or its number when it has none.</summary>
    public static string NameOf(int closeCode) =>
        closeCode == AbnormalClosure ? nameof(AbnormalClosure) : ((WebSocketCloseStatus)closeCode).ToString();

    public void Connect() => Enqueue(async () =>
    {
        try
        {
            using var invoker = new HttpMessageInvoker(WebTraffic.Handler, disposeHandler: false);
            using var limit = new CancellationTokenSource(ConnectLimit);
            await socket.ConnectAsync(new Uri(url), invoker, limit.Token);
        }
        catch (Exception exception)
        {
            End(AbnormalClosure, exception);
            return;
        }

        FrameLoop.Post(() => Opened?.Invoke());
        receiving = Receive();
    });

    /// <summary>Completes when the text has left. A broken socket is reported by <see cref="Closed"/>, not here.</summary>
    public FrameTask SendText(string text)
    {
        var sent = new FrameTaskSource();
        Enqueue(async () =>
        {
            await WhileOpen(async () =>
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);
                WebTraffic.CountSent();
            });
            FrameLoop.Post(() => sent.TrySetResult());
        });
        return sent.Task;
    }

    /// <summary>
    /// Sends the first <paramref name="length"/> bytes of a UTF-8 text that the caller keeps, and leaves alone, until
    /// <paramref name="sent"/> runs on the main thread: once the text has left, or the socket was found closed. The main thread
    /// allocates nothing for it, so that a keep-alive gives the collector no work while the game is at rest. One at a time.
    /// </summary>
    public void SendKept(byte[] text, int length, Action sent)
    {
        var sender = keptSender;
        (sender.Text, sender.Length, sender.Sent) = (text, length, sent);
        WebTraffic.Hold();
        ThreadPool.UnsafeQueueUserWorkItem(sender, preferLocal: false);
    }

    public void Close()
    {
        isCloseRequested = true;
        Enqueue(() => WhileOpen(async () =>
        {
            using var limit = new CancellationTokenSource(CloseLimit);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
            await receiving.WaitAsync(limit.Token);
        }));
    }

    /// <summary>Raises <see cref="MessageReceived"/> for what has arrived, oldest first. A listener's failure is logged.</summary>
    public void DispatchMessages()
    {
        for (var waiting = received.Count; waiting > 0 && received.TryDequeue(out var message); waiting--)
        {
            try
            {
                MessageReceived?.Invoke(message);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    // A socket allows one send at a time, and messages must leave in order, whichever thread queues them.
    private void Enqueue(Func<Task> operation)
    {
        lock (operations)
        {
            var previous = lastOperation;
            lastOperation = WebTraffic.Run(async () =>
            {
                await previous;
                await operation();
            });
        }
    }

    /// <summary>Queues a kept text's send from a thread of the pool, where what that takes may be allocated.</summary>
    private sealed class KeptSender(WebSocketLink link) : IThreadPoolWorkItem
    {
        private static readonly Action Nothing = static () => { };

        public byte[] Text { get; set; } = [];

        public int Length { get; set; }

        public Action Sent { get; set; } = Nothing;

        public void Execute()
        {
            var (text, length, sent) = (Text, Length, Sent);
            link.Enqueue(async () =>
            {
                await link.WhileOpen(async () =>
                {
                    await link.socket.SendAsync(text.AsMemory(0, length), WebSocketMessageType.Text, true, CancellationToken.None);
                    WebTraffic.CountSent();
                });
                FrameLoop.Post(sent);
            });
            WebTraffic.Release();
        }
    }

    private async Task WhileOpen(Func<Task> operation)
    {
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                await operation();
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or InvalidOperationException)
        {
            socket.Abort();
        }
    }

    private async Task Receive()
    {
        try
        {
            while (await ReadMessage() is { } message)
            {
                received.Enqueue(message);
                WebTraffic.CountReceived();
                FrameLoop.Wake();
            }

            var status = socket.CloseStatus ?? WebSocketCloseStatus.Empty;
            if (!isCloseRequested)
            {
                await WhileOpen(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None));
            }

            End((int)status, null);
        }
        catch (Exception exception)
        {
            // Whoever asked for the close does not care how the peer took it.
            End(isCloseRequested ? NormalClosure : AbnormalClosure, isCloseRequested ? null : exception);
        }
    }

    private async Task<byte[]?> ReadMessage()
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        while (message.Length <= MaxMessageBytes)
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
            {
                return message.ToArray();
            }
        }

        throw new IOException("The message is too large.");
    }

    private void End(int code, Exception? failure)
    {
        socket.Dispose();
        if (failure is not null)
        {
            FrameLoop.Post(() => Failed?.Invoke(failure.Message));
        }

        FrameLoop.Post(() => Closed?.Invoke(code));
    }
}
