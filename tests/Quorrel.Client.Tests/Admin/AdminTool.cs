/*
 * Plays the remote peer of the device's admin port over a loopback TCP connection. A message
 * starts with a four-byte integer type: type 1 stands alone and ends the talk, while the others
 * are followed by a length and that many bytes of UTF-8 JSON. Everything sent goes through SendRaw
 * for its integers, and Receive builds on ReadInt in the same way. Reads block the calling thread.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorrel.Admin;

namespace Quorrel.Client.Tests.Admin;

/// <summary>The desktop end of the admin transport, written from the wire format alone.</summary>
internal sealed class AdminTool : IDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;

    public AdminTool(TcpClient connected)
    {
        client = connected;
        // Bounds each blocking read to ten seconds, so a silent device makes the read throw
        // instead of hanging the test.
        client.ReceiveTimeout = 10_000;
        stream = client.GetStream();
    }

    public static AdminTool Dial(int port)
    {
        var client = new TcpClient();
        client.Connect(IPAddress.Loopback, port);
        return new AdminTool(client);
    }

    public void SendRaw(params int[] integers)
    {
        foreach (var value in integers)
        {
            // Uses the machine's byte order, as ReadInt does; on a little-endian machine 2 goes
            // out as 02 00 00 00.
            stream.Write(BitConverter.GetBytes(value));
        }
    }

    /// <summary>
    /// The payload is sent as given, so it need not be JSON.
    /// </summary>
    public void SendBytes(byte[] payload)
    {
        SendRaw(2, payload.Length);
        stream.Write(payload);
    }

    public void Send(int type, Hashtable? data = null, int id = 0) =>
        SendBytes(Encoding.UTF8.GetBytes(new Hashtable { ["type"] = type, ["data"] = data ?? [], ["id"] = id }.ToJSONString()));

    public void SendDisconnect() => SendRaw(1);

    /// <summary>The next message that carries something, past keep-alives; null when the device says goodbye.</summary>
    public Hashtable? Receive()
    {
        while (true)
        {
            var type = ReadInt();
            if (type == 1)
            {
                return null;
            }

            var length = ReadInt();
            // A keep-alive has a type and a zero length but no payload, so the next integer is
            // already another message's type.
            if (length == 0)
            {
                continue;
            }

            var payload = new byte[length];
            // TCP may deliver a payload in pieces; ReadExactly waits for them all and throws if
            // the connection ends early.
            stream.ReadExactly(payload);
            return payload.FromJSONByteArray();
        }
    }

    public byte[] ReadBytes(int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public int ReadInt()
    {
        var bytes = new byte[4];
        stream.ReadExactly(bytes);
        return BitConverter.ToInt32(bytes);
    }

    /// <summary>Answers the device's challenge with the credential, for the purpose the device expects.</summary>
    public void Prove(Hashtable challenge, string key, string purpose, int id = 0) =>
        Send((int)AdminServerMessageType.Auth_Response,
            new Hashtable { ["proof"] = AdminCredential.Prove(purpose, challenge.GetHash("data")!.GetString("nonce")!, key) }, id);

    public void Dispose() => client.Dispose();
}
