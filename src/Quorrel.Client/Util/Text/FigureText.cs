using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quorrel.Util;

/// <summary>
/// Writes an interpolated text of whole numbers and words into characters, in the invariant culture, as
/// <see cref="MemoryExtensions.TryWrite(Span{char}, IFormatProvider?, ref MemoryExtensions.TryWriteInterpolatedStringHandler, out int)"/>
/// does. The framework's writer formats each hole through a generic step that, while the runtime still measures it before compiling
/// it for good, boxes every number: a countdown that turns every second would then hand the collector a few small objects each second
/// for a while after the game starts. This one takes numbers and texts through overloads of their own, which box nothing.
/// </summary>
[InterpolatedStringHandler]
public ref struct FigureText
{
    private readonly Span<char> destination;
    private int position;

    public FigureText(int literalLength, int formattedCount, Span<char> destination, out bool shouldAppend)
    {
        _ = formattedCount;
        this.destination = destination;
        Fits = literalLength <= destination.Length;
        shouldAppend = Fits;
    }

    /// <summary>False once a part did not fit; what was written then is incomplete.</summary>
    public bool Fits { get; private set; }

    public readonly int Written => position;

    public bool AppendLiteral(string value) => Append(value);

    public bool AppendFormatted(string? value) => Append(value);

    public bool AppendFormatted(ReadOnlySpan<char> value) => Append(value);

    public bool AppendFormatted(int value, string? format = null) => AppendFormatted(value, 0, format);

    /// <summary>A positive alignment pads the number on the left to that width, a negative one on the right, as a format item does.</summary>
    public bool AppendFormatted(int value, int alignment, string? format = null)
    {
        if (!value.TryFormat(destination[position..], out var written, format, CultureInfo.InvariantCulture))
        {
            return Fail();
        }

        var width = Math.Abs(alignment);
        if (written < width)
        {
            if (position + width > destination.Length)
            {
                return Fail();
            }

            var pad = width - written;
            if (alignment > 0)
            {
                destination.Slice(position, written).CopyTo(destination[(position + pad)..]);
                destination.Slice(position, pad).Fill(' ');
            }
            else
            {
                destination.Slice(position + written, pad).Fill(' ');
            }

            written = width;
        }

        position += written;
        return true;
    }

    private bool Append(ReadOnlySpan<char> value)
    {
        if (!value.TryCopyTo(destination[position..]))
        {
            return Fail();
        }

        position += value.Length;
        return true;
    }

    private bool Fail()
    {
        Fits = false;
        return false;
    }
}

public static class FigureTextExtensions
{
    /// <summary>Writes the text into <paramref name="destination"/>; false when it does not fit.</summary>
    public static bool TryWriteFigures(
        this Span<char> destination, [InterpolatedStringHandlerArgument(nameof(destination))] ref FigureText text, out int written)
    {
        written = text.Fits ? text.Written : 0;
        return text.Fits;
    }
}
