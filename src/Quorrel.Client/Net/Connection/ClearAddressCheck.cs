using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Quorrel.Net;

/// <summary>
/// A game told to join its host in the clear, at an http address, while the host speaks only TLS, as a host beyond loopback does:
/// every call then fails as though the network had dropped it. When a call to the host fails so, this offers the host a TLS
/// handshake, and while the host takes it the connection notice says to join with https instead of blaming the network.
/// </summary>
public sealed class ClearAddressCheck(Uri address, HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>How long the host has to answer the handshake, on a network that has just answered the call.</summary>
    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(5);

    private volatile bool speaksTls;

    /// <summary>The check of the game that runs, once the desktop has installed one.</summary>
    public static ClearAddressCheck? Current { get; private set; }

    /// <summary>Whether the host took a TLS handshake when the last call to it failed.</summary>
    public bool SpeaksTls => speaksTls;

    /// <summary>Has every web call of the game go through a check for the host at this address.</summary>
    public static void Install(Uri address)
    {
        Current = new ClearAddressCheck(address, WebTraffic.Handler);
        WebTraffic.Handler = Current;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            speaksTls = false;
            return response;
        }
        catch (HttpRequestException failure) when (IsTheHost(request.RequestUri) && failure.HttpRequestError is not
            (HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.ProxyTunnelError))
        {
            // The host took the connection and then dropped it or answered nonsense: as a host that speaks TLS does with a request
            // in the clear. The call fails all the same; the notice that it brings up reads this.
            speaksTls = await TakesAHandshake(cancellationToken).ConfigureAwait(false);
            throw;
        }
    }

    private bool IsTheHost(Uri? called) =>
        called is not null && called.Scheme == Uri.UriSchemeHttp && called.Port == address.Port &&
        string.Equals(called.Host, address.Host, StringComparison.OrdinalIgnoreCase);

    private async Task<bool> TakesAHandshake(CancellationToken cancellationToken)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(HandshakeLimit);
        try
        {
            using var socket = new TcpClient();
            await socket.ConnectAsync(address.Host, address.Port, limit.Token).ConfigureAwait(false);

            // Any certificate will do: this asks only whether the host speaks TLS, sends nothing over it and closes it at once.
            await using var tls = new SslStream(socket.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = address.Host }, limit.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception problem) when (problem is IOException or SocketException or AuthenticationException or OperationCanceledException)
        {
            return false;
        }
    }
}
