using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Backend.Chat;

/// <summary>
/// The room lines that each player was sent lately, over the game server and the push socket, so that a report of the chat is
/// weighed by what its reporter was shown rather than by the transcript he wrote: a line is kept as its sender and a digest of its
/// text, for a day and the newest <see cref="LinesPerReceiver"/> of them. Private lines need none of this, as they are stored.
/// </summary>
[BackendService]
public sealed class ChatDeliveries(TimeProvider time)
{
    /// <summary>More than the fifty lines that the chat shows and a report carries.</summary>
    public const int LinesPerReceiver = 100;

    /// <summary>How many lines go by between two sweeps of the players who were sent nothing for a day.</summary>
    private const int SweepEvery = 4096;

    private readonly Lock gate = new();
    [Bounded("the newest 100 lines a receiver, and receivers of no recent line swept away")]
    private readonly Dictionary<long, Queue<Delivered>> byReceiver = [];
    private int sinceSweep;

    /// <summary>The line's sender and its text, as each of these receivers was sent it.</summary>
    public void Sent(IEnumerable<long> receivers, long sender, string text)
    {
        var line = new Delivered(sender, Digest(text), time.GetUtcNow());
        lock (gate)
        {
            foreach (var receiver in receivers)
            {
                if (receiver == sender)
                {
                    continue;
                }

                if (!byReceiver.TryGetValue(receiver, out var lines))
                {
                    byReceiver[receiver] = lines = new Queue<Delivered>();
                }

                if (lines.Count >= LinesPerReceiver)
                {
                    lines.Dequeue();
                }

                lines.Enqueue(line);
                sinceSweep++;
            }

            if (sinceSweep >= SweepEvery)
            {
                Sweep(line.At - ChatModeration.ReportWindow);
            }
        }
    }

    /// <summary>Whether, within the report window, the receiver was sent a line of that sender with one of these texts.</summary>
    public bool WasSent(long receiver, long sender, IReadOnlySet<ulong> digests)
    {
        var since = time.GetUtcNow() - ChatModeration.ReportWindow;
        lock (gate)
        {
            return byReceiver.TryGetValue(receiver, out var lines)
                && lines.Any(line => line.Sender == sender && line.At > since && digests.Contains(line.TextDigest));
        }
    }

    /// <summary>What a line's text is known by; the spaces a client may trim from its ends do not count.</summary>
    public static ulong Digest(string text) =>
        BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text.Trim())));

    private void Sweep(DateTimeOffset before)
    {
        sinceSweep = 0;
        foreach (var receiver in byReceiver.Where(entry => entry.Value.Count == 0 || entry.Value.Last().At <= before).Select(entry => entry.Key).ToList())
        {
            byReceiver.Remove(receiver);
        }
    }

    private readonly record struct Delivered(long Sender, ulong TextDigest, DateTimeOffset At);
}
