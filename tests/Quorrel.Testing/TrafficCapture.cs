using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Testing;

/// <summary>
/// A capture of what crosses this machine's interfaces to or from some TCP ports, as a packet sniffer on the network would see it:
/// a raw packet socket reads every frame, and the payloads of the TCP segments of those ports are kept in the order they came. It
/// needs the right to open raw sockets, which a run as root has. IPv4 only, as the tests reach their servers by 127.0.0.1.
/// </summary>
public sealed class TrafficCapture : IDisposable
{
    private const int EthernetHeader = 14;
    private const ushort IPv4 = 0x0800;
    private const byte Tcp = 6;
    private const short EveryProtocol = 0x0003;

    private readonly Socket socket;
    private readonly HashSet<int> ports;
    private readonly MemoryStream payloads = new();
    private readonly Thread reading;
    private volatile bool isStopping;
    private long segments;

    public TrafficCapture(params int[] ports)
    {
        this.ports = [.. ports];
        try
        {
            socket = new Socket(AddressFamily.Packet, SocketType.Raw, (ProtocolType)(ushort)IPAddress.HostToNetworkOrder(EveryProtocol));
        }
        catch (SocketException problem)
        {
            throw new InvalidOperationException($"A capture needs the right to open raw sockets, as root has: {problem.Message}", problem);
        }

        socket.ReceiveBufferSize = 16 * 1024 * 1024;
        socket.ReceiveTimeout = 200;
        reading = new Thread(Read) { IsBackground = true, Name = "Traffic capture" };
        reading.Start();
    }

    /// <summary>How many segments with a payload were seen, each as often as the interfaces showed it.</summary>
    public long Segments => Interlocked.Read(ref segments);

    /// <summary>Every payload seen so far, one after the other.</summary>
    public byte[] Bytes
    {
        get
        {
            lock (payloads)
            {
                return payloads.ToArray();
            }
        }
    }

    /// <summary>Returns once nothing new has been seen for that long: what was sent before the call has then been seen.</summary>
    public void WaitForQuiet(TimeSpan quiet)
    {
        var (count, since) = (Segments, RealTime.Now);
        SpinWait.SpinUntil(() =>
        {
            if (Segments != count)
            {
                (count, since) = (Segments, RealTime.Now);
            }

            return RealTime.Since(since) >= quiet;
        }, RealTime.Guard);
    }

    public bool Holds(string text) => Bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text)) >= 0;

    public void Dispose()
    {
        isStopping = true;
        reading.Join();
        socket.Dispose();
    }

    private void Read()
    {
        var frame = new byte[65536 + EthernetHeader];
        while (!isStopping)
        {
            int length;
            try
            {
                length = socket.Receive(frame);
            }
            catch (SocketException problem) when (problem.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
            {
                continue;
            }

            Keep(frame.AsSpan(0, length));
        }
    }

    private void Keep(ReadOnlySpan<byte> frame)
    {
        if (frame.Length < EthernetHeader + 20 || BinaryPrimitives.ReadUInt16BigEndian(frame[12..]) != IPv4)
        {
            return;
        }

        var ip = frame[EthernetHeader..];
        var ipHeader = (ip[0] & 0x0F) * 4;
        var total = Math.Min(BinaryPrimitives.ReadUInt16BigEndian(ip[2..]), ip.Length);
        if (ip[9] != Tcp || total < ipHeader + 20)
        {
            return;
        }

        var tcp = ip[ipHeader..total];
        var (from, to) = (BinaryPrimitives.ReadUInt16BigEndian(tcp), BinaryPrimitives.ReadUInt16BigEndian(tcp[2..]));
        var payload = tcp[((tcp[12] >> 4) * 4)..];
        if (payload.IsEmpty || !ports.Contains(from) && !ports.Contains(to))
        {
            return;
        }

        Interlocked.Increment(ref segments);
        lock (payloads)
        {
            payloads.Write(payload);
        }
    }
}
