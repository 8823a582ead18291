/*
 * Turns a frame into bytes and back by walking its body recursively. Encode reserves the header,
 * writes type and body, then fills in the length; Decode starts after the header, which
 * FrameConnection has already read and checked. WriteContent and ReadValue must agree on the
 * layout of each kind, because nothing in the bytes lets a reader skip a value it does not
 * understand. Both directions share one depth limit.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorrel.GameServer.Protocol;

/// <summary>
/// A frame is a little-endian int32 length, the frame type and the body object. A value is its <see cref="WireKind"/> and its content;
/// texts and containers start with a 7-bit encoded count.
/// </summary>
public static class FrameCodec
{
    public const int HeaderSize = sizeof(int);
    /// <summary>
    /// Counts the type byte and the body but not the header. FrameConnection also takes it as its
    /// default limit for incoming frames.
    /// </summary>
    public const int MaxFrameSize = 1 << 20;
    /// <summary>
    /// The body itself is depth 0, so 32 containers may be nested below it and the next one throws.
    /// </summary>
    public const int MaxDepth = 32;

    /// <summary>The whole frame, header included.</summary>
    public static byte[] Encode(Frame frame)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        // Holds the header's place, since the length is known only once the body has been written.
        writer.Write(0);
        writer.Write((byte)frame.Type);
        // The body goes without a kind byte, being an object in every frame; Decode calls
        // ReadObject directly to match.
        WriteContent(writer, frame.Body, depth: 0);

        var bytes = stream.ToArray();
        // An empty body gives 4 + 1 + 1 = 6 bytes: header, type and a zero count. The length
        // written is then 2.
        var length = bytes.Length - HeaderSize;
        if (length > MaxFrameSize)
        {
            throw new InvalidDataException($"A frame of {length} bytes is too large to send.");
        }

        BinaryPrimitives.WriteInt32LittleEndian(bytes, length);
        return bytes;
    }

    /// <summary>Reads what follows the header. Any damage gives an <see cref="InvalidDataException"/>.</summary>
    public static Frame Decode(byte[] payload)
    {
        using var reader = new BinaryReader(new MemoryStream(payload, writable: false), Encoding.UTF8);
        try
        {
            var frame = new Frame((FrameType)reader.ReadByte(), ReadObject(reader, depth: 0));
            // The body must use up the payload exactly; bytes left over mean that the two ends
            // disagree on the layout.
            return Enum.IsDefined(frame.Type) && reader.BaseStream.Position == payload.Length
                ? frame
                : throw new InvalidDataException("The frame has an unknown type or trailing bytes.");
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // Input that ends early raises EndOfStreamException, an IOException, which
            // FrameConnection would take for a lost connection and not report as damage. A
            // malformed 7-bit count raises FormatException.
            throw new InvalidDataException("The frame is damaged.", error);
        }
    }

    /// <summary>
    /// The depth passed in is the enclosing container's, and the value lies one deeper, as in
    /// ReadValue.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, object? value, int depth)
    {
        writer.Write((byte)WireValue.KindOf(value));
        WriteContent(writer, value, depth + 1);
    }

    private static void WriteContent(BinaryWriter writer, object? value, int depth)
    {
        // A null matches no case, so its kind byte is all that is written.
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            case byte number:
                writer.Write(number);
                break;
            case short number:
                writer.Write(number);
                break;
            case int number:
                writer.Write(number);
                break;
            case long number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                // BinaryWriter puts the length in UTF-8 bytes, 7-bit encoded, before the text,
                // which is what ReadText expects.
                writer.Write(text);
                break;
            case Array typed:
                // Items of a typed array carry no kind byte of their own; the array's kind already
                // settles how ReadItems reads them.
                writer.Write7BitEncodedInt(typed.Length);
                foreach (var item in typed)
                {
                    // Without a kind byte a null text cannot be marked, so it arrives as an empty
                    // one; writing nothing would shift all that follows.
                    WriteContent(writer, item ?? "", depth);
                }

                break;
            case WireArray array:
                CheckDepth(depth);
                writer.Write7BitEncodedInt(array.Count);
                foreach (var item in array)
                {
                    WriteValue(writer, item, depth);
                }

                break;
            case WireObject table:
                CheckDepth(depth);
                writer.Write7BitEncodedInt(table.Count);
                foreach (var (key, item) in table)
                {
                    writer.Write(key);
                    WriteValue(writer, item, depth);
                }

                break;
        }
    }

    private static object? ReadValue(BinaryReader reader, int depth) => (WireKind)reader.ReadByte() switch
    {
        WireKind.Null => null,
        WireKind.Bool => reader.ReadBoolean(),
        WireKind.Byte => reader.ReadByte(),
        WireKind.Short => reader.ReadInt16(),
        WireKind.Int => reader.ReadInt32(),
        WireKind.Long => reader.ReadInt64(),
        WireKind.Float => reader.ReadSingle(),
        WireKind.Double => reader.ReadDouble(),
        WireKind.String => ReadText(reader),
        WireKind.BoolArray => ReadItems(reader, source => source.ReadBoolean()),
        WireKind.ByteArray => reader.ReadBytes(ReadCount(reader)),
        WireKind.ShortArray => ReadItems(reader, source => source.ReadInt16()),
        WireKind.IntArray => ReadItems(reader, source => source.ReadInt32()),
        WireKind.LongArray => ReadItems(reader, source => source.ReadInt64()),
        WireKind.FloatArray => ReadItems(reader, source => source.ReadSingle()),
        WireKind.DoubleArray => ReadItems(reader, source => source.ReadDouble()),
        WireKind.StringArray => ReadItems(reader, ReadText),
        WireKind.Array => ReadArray(reader, depth + 1),
        WireKind.Object => ReadObject(reader, depth + 1),
        var unknown => throw new InvalidDataException($"Unknown value kind {unknown}."),
    };

    private static WireObject ReadObject(BinaryReader reader, int depth)
    {
        // Checked before any item is read, so that nested input is refused before the recursion
        // can exhaust the stack.
        CheckDepth(depth);
        var table = new WireObject();
        for (var left = ReadCount(reader); left > 0; left--)
        {
            // C# evaluates the index before the right-hand side, so the key is read before its
            // value, in the order WriteContent wrote them.
            table[ReadText(reader)] = ReadValue(reader, depth);
        }

        return table;
    }

    private static WireArray ReadArray(BinaryReader reader, int depth)
    {
        CheckDepth(depth);
        var array = new WireArray();
        for (var left = ReadCount(reader); left > 0; left--)
        {
            array.Add(ReadValue(reader, depth));
        }

        return array;
    }

    private static T[] ReadItems<T>(BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        // The count is bounded by bytes, not items: with 100 bytes left, 100 longs pass and take
        // 800 bytes of memory, and the thirteenth read then fails.
        var items = new T[ReadCount(reader)];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = readItem(reader);
        }

        return items;
    }

    /// <summary>
    /// ReadBytes returns a shorter array at the end of the stream and does not throw, so it is
    /// ReadCount that refuses a text cut short.
    /// </summary>
    private static string ReadText(BinaryReader reader) => Encoding.UTF8.GetString(reader.ReadBytes(ReadCount(reader)));

    // Every item takes at least a byte, so a forged count cannot make us allocate much more than the frame's own size.
    private static int ReadCount(BinaryReader reader)
    {
        var count = reader.Read7BitEncodedInt();
        // The position is taken after the count's own bytes: with 10 bytes left behind it, 10
        // passes and 11 throws.
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException("A count exceeds what the frame holds.");
    }

    private static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The frame is nested too deeply.");
        }
    }
}
