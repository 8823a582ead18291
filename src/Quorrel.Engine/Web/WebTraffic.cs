using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Quorrel.Engine;

/// <summary>What all web calls and sockets share. A test lets time pass only while nothing is in flight.</summary>
public static class WebTraffic
{
    private static int inFlight;
    private static long messagesSent;
    private static long messagesReceived;

    /// <summary>Calls that await their answer, and sockets that are connecting, sending or closing.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public static long MessagesSent => Interlocked.Read(ref messagesSent);

    public static long MessagesReceived => Interlocked.Read(ref messagesReceived);

    /// <summary>Carries every call. A test may put its own in place to script answers or failures.</summary>
    public static HttpMessageHandler Handler { get; set; } = CreateHandler();

    /// <summary>
    /// Decides whether a server's certificate is the one expected, for the web calls and sockets opened from now on and for whoever
    /// else opens TLS to the same server; null leaves it to the system's rules.
    /// </summary>
    public static RemoteCertificateValidationCallback? ServerCertificateCheck { get; set; }

    public static HttpMessageHandler CreateHandler() => new SocketsHttpHandler
    {
        Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        SslOptions = { RemoteCertificateValidationCallback = CheckServerCertificate },
    };

    private static bool CheckServerCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        ServerCertificateCheck is { } check ? check(sender, certificate, chain, errors) : errors == SslPolicyErrors.None;

    /// <summary>Runs the work on the thread pool, counted as in flight from this call until it ends.</summary>
    internal static Task Run(Func<Task> work)
    {
        Interlocked.Increment(ref inFlight);
        return Task.Run(async () =>
        {
            try
            {
                await work();
            }
            finally
            {
                Interlocked.Decrement(ref inFlight);

                // Whoever waits for the answer looks at it in a frame, which a loop at rest must run now.
                FrameLoop.Wake();
            }
        });
    }

    /// <summary>Counts work as in flight before it reaches <see cref="Run"/> from another thread; <see cref="Release"/> ends the count.</summary>
    internal static void Hold() => Interlocked.Increment(ref inFlight);

    internal static void Release() => Interlocked.Decrement(ref inFlight);

    internal static void CountSent() => Interlocked.Increment(ref messagesSent);

    internal static void CountReceived() => Interlocked.Increment(ref messagesReceived);

    /// <summary>A system proxy cannot reach a server on this machine.</summary>
    private sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
