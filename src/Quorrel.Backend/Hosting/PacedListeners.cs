using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// The web port's listener, which takes no new connection from the system while a number of those it took are still open, let go
/// by the caps or not: a flood that comes faster than its connections go waits in the system's queue, instead of taking every file
/// the process may open, past which the runtime itself fails.
/// </summary>
internal sealed class PacedListeners(IConnectionListenerFactory transport, int most) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public bool CanBind(EndPoint endpoint) => transport is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Paced(await transport.BindAsync(endpoint, cancellationToken), most);

    private sealed class Paced(IConnectionListener listener, int most) : IConnectionListener
    {
        private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(10);

        private int open;

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (Volatile.Read(ref open) >= most)
            {
                await Task.Delay(Rest, TimeProvider.System, cancellationToken);
            }

            if (await listener.AcceptAsync(cancellationToken) is not { } accepted)
            {
                return null;
            }

            Interlocked.Increment(ref open);
            accepted.ConnectionClosed.Register(() => Interlocked.Decrement(ref open));
            return accepted;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => listener.DisposeAsync();
    }
}
