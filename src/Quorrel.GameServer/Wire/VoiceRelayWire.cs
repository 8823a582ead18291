using System.Buffers.Binary;
using System.Diagnostics;

namespace Quorrel.GameServer;

/// <summary>
/// What a voice client and the voice relay say over the relay's websocket. Text messages are JSON objects whose "op" names what
/// they are; binary messages are audio. A client sends one encoded frame a message; the relay hands it on to the other participants
/// with the speaker's account id in front, eight bytes, little-endian.
/// </summary>
public static class VoiceRelayWire
{
    /// <summary>Samples a second of the audio carried, one channel.</summary>
    public const int SampleRate = 48000;

    /// <summary>Milliseconds of sound in one frame.</summary>
    public const int FrameMilliseconds = 20;

    public const int FrameSamples = SampleRate * FrameMilliseconds / 1000;

    /// <summary>The largest encoded frame a participant may send; the encoder is held well below it.</summary>
    public const int MaxAudioBytes = 400;

    /// <summary>The largest text message a participant may send.</summary>
    public const int MaxControlBytes = 2048;

    /// <summary>Frames a second of sound.</summary>
    public const int AudioFramesPerSecond = 1000 / FrameMilliseconds;

    /// <summary>
    /// Frames a second that a participant may send on average, a little above the rate of sound, and how many more a burst may hold:
    /// frames held up on the way, by a stall of a second or two, arrive together.
    /// </summary>
    public const int AllowedFramesPerSecond = AudioFramesPerSecond * 6 / 5;

    public const int AudioBurstFrames = 2 * AudioFramesPerSecond;

    /// <summary>How many frames a client sends at once at most, after a stall of its own; older ones are too late to be worth sending.</summary>
    public const int ClientBurstFrames = 10;

    public const int ControlPerSecond = 10;

    public const int ControlBurst = 20;

    /// <summary>How the relay closes the socket of a participant who broke its bounds or its rules.</summary>
    public const int PolicyViolation = 1008;

    public const int HeaderBytes = sizeof(long);

    public const string Op = "op";

    public static class Ops
    {
        /// <summary>
        /// Client: "token", which names the account, and "account" to have that checked too. Relay: "ok" true and "id", the account,
        /// once admitted.
        /// </summary>
        public const string Login = "login";

        /// <summary>Client: "channel", "token".</summary>
        public const string Join = "join";

        /// <summary>Relay: "channel" and "participants", each with "id" and "name", the joiner included.</summary>
        public const string Joined = "joined";

        /// <summary>Client: leave the channel. Relay: the leave is done.</summary>
        public const string Leave = "leave";

        /// <summary>Relay: a login or join was turned down: "what" names which, "reason" says why.</summary>
        public const string Refused = "refused";

        /// <summary>Relay: "id" and "name" of a participant who came into the channel.</summary>
        public const string Arrived = "arrived";

        /// <summary>Relay: "id" of a participant who went.</summary>
        public const string Departed = "departed";

        /// <summary>Client: "on". Relay: "id", "on".</summary>
        public const string Talking = "talking";

        /// <summary>Client: "id" and "on", to silence a participant for the whole channel. Relay: "id", "by", "on".</summary>
        public const string Mute = "mute";
    }

    public static class Keys
    {
        public const string Account = "account";
        public const string Token = "token";
        public const string Channel = "channel";
        public const string Participants = "participants";
        public const string Id = "id";
        public const string Name = "name";
        public const string By = "by";
        public const string On = "on";
        public const string Ok = "ok";
        public const string What = "what";
        public const string Reason = "reason";
    }

    /// <summary>A relayed frame: the speaker's account id, then the encoded audio.</summary>
    public static byte[] Relayed(long speaker, ReadOnlySpan<byte> audio)
    {
        var message = new byte[HeaderBytes + audio.Length];
        BinaryPrimitives.WriteInt64LittleEndian(message, speaker);
        audio.CopyTo(message.AsSpan(HeaderBytes));
        return message;
    }

    /// <summary>False for a message too short to name its speaker.</summary>
    public static bool TryReadRelayed(ReadOnlySpan<byte> message, out long speaker, out ReadOnlySpan<byte> audio)
    {
        if (message.Length <= HeaderBytes)
        {
            speaker = 0;
            audio = default;
            return false;
        }

        speaker = BinaryPrimitives.ReadInt64LittleEndian(message);
        audio = message[HeaderBytes..];
        return true;
    }

    /// <summary>
    /// So many a second on average, with a burst of so many more: a bucket that fills at the rate, on the real clock, and holds
    /// the burst. The relay holds each participant to one; a client holds its microphone to a smaller one, so as never to be cut off.
    /// </summary>
    public sealed class Allowance(int perSecond, int burst)
    {
        private readonly long started = Stopwatch.GetTimestamp();
        private double level = burst;
        private double lastSeconds;

        public bool Take()
        {
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            level = Math.Min(burst, level + ((seconds - lastSeconds) * perSecond));
            lastSeconds = seconds;
            if (level < 1)
            {
                return false;
            }

            level--;
            return true;
        }
    }
}
