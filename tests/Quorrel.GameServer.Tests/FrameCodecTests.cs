/*
 * Encodes and decodes frames of the game server's protocol to check that value kinds survive the
 * trip, that damaged or endlessly nested input ends in InvalidDataException at worst, and that
 * JSON numbers get the expected kinds. The wire tests go through Payload and mostly share one
 * sample object.
 */
using CsCheck;
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer.Tests;

public class FrameCodecTests
{
    private static readonly WireObject EveryKind = new()
    {
        ["null"] = null,
        ["scalars"] = new WireArray { true, (byte)200, (short)-3, 7, 7L, 0.5f, 0.25, "día 🎲" },
        ["typed"] = new WireArray
        {
            new[] { true }, new byte[] { 1, 2 }, new short[] { -1 }, new[] { 1, 2 }, new[] { long.MinValue }, new[] { 1f }, new[] { 2d }, new[] { "" },
        },
        ["nested"] = new WireObject { ["empty"] = new WireArray() },
    };

    [Fact]
    public void Every_value_keeps_its_exact_kind_across_the_wire()
    {
        var frame = FrameCodec.Decode(Payload(EveryKind));

        Assert.Equal(EveryKind.GetDump(), frame.Body.GetDump());
        Assert.Equal(-3, frame.Body.GetArray("scalars")!.GetShort(2));
        // Index 2 holds a short and index 4 a long, and neither may be read as an int, even though
        // both values would fit.
        Assert.False(frame.Body.GetArray("scalars")!.TryGet(2, out int _));
        Assert.Throws<InvalidCastException>(() => frame.Body.GetArray("scalars")!.GetInt(4));
    }

    [Fact]
    public void Damage_is_either_harmless_or_reported_as_damage()
    {
        var intact = Payload(EveryKind);

        // Up to four bytes are overwritten and the payload is then cut to between one byte and its
        // full length. The empty payload is not tried.
        Gen.Select(Gen.Int[1, intact.Length], Gen.Select(Gen.Int[0, intact.Length - 1], Gen.Byte).Array[0, 4]).Sample((length, flips) =>
        {
            byte[] damaged = [.. intact];
            Array.ForEach(flips, flip => damaged[flip.Item1] = flip.Item2);

            return Record.Exception(() => FrameCodec.Decode(damaged[..length])) is null or InvalidDataException;
        }, iter: 5000);
    }

    [Fact]
    public void Endless_nesting_is_refused_both_ways()
    {
        var cycle = new WireObject();
        cycle["self"] = cycle;
        // Every level adds three bytes that open another object. Recursion without a limit would
        // overflow the stack, which .NET cannot catch and which would end the test run.
        byte[] bomb = [(byte)FrameType.Extension, .. Enumerable.Repeat<byte[]>([1, 0, (byte)WireKind.Object], 100_000).SelectMany(level => level)];

        Assert.Throws<InvalidDataException>(() => Payload(cycle));
        Assert.Throws<InvalidDataException>(() => FrameCodec.Decode(bomb));
    }

    [Fact]
    public void Json_reads_numbers_as_the_smallest_kind_that_holds_them()
    {
        const string json = """{"a":1,"b":5000000000,"c":1.5,"d":["x",null,{"e":true}]}""";

        var table = WireObject.FromJson(json);

        // 5000000000 is above 2147483647, the largest int, so it becomes a Long, while 1 becomes
        // an Int and not a Byte.
        Assert.Equal([WireKind.Int, WireKind.Long, WireKind.Double, WireKind.Array], table.Keys.Select(table.KindOf));
        Assert.Equal(json, table.ToJson());
    }

    /// <summary>
    /// Decode takes what follows the header, so the header is cut off here.
    /// </summary>
    private static byte[] Payload(WireObject body) => FrameCodec.Encode(new Frame(FrameType.Extension, body))[FrameCodec.HeaderSize..];
}
