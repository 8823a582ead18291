using System.Text;

namespace Quorrel.Engine;

/// <summary>One weight of the game's typeface. Characters that it lacks come from the system's fonts.</summary>
public sealed class FontFace
{
    private readonly int weight;
    private Typeface? typeface;

    private FontFace(string name, int weight)
    {
        Name = name;
        this.weight = weight;
    }

    public static FontFace Regular { get; } = new("Inter-Regular", 400);
    public static FontFace Medium { get; } = new("Inter-Medium", 500);
    public static FontFace SemiBold { get; } = new("Inter-SemiBold", 600);
    public static FontFace Bold { get; } = new("Inter-Bold", 700);

    public string Name { get; }

    /// <summary>From the baseline to the top of a line, as a share of the font size.</summary>
    internal float Ascent => Typeface.Ascent;

    /// <summary>The height of a line, as a share of the font size.</summary>
    internal float LineHeight => Typeface.Ascent + Typeface.Descent;

    private Typeface Typeface => typeface ??= new Typeface(BundledFonts.Load(Name + ".ttf"));

    /// <summary>The typeface that draws one user-perceived character.</summary>
    internal Typeface TypefaceFor(ReadOnlySpan<char> character)
    {
        Rune.DecodeFromUtf16(character, out var first, out _);
        if (Emoji.IsEmoji(character) && SystemFonts.ForEmoji(first.Value) is { } emoji)
        {
            return emoji;
        }

        return Rune.IsWhiteSpace(first) || Typeface.Has(first.Value) ? Typeface : SystemFonts.For(first.Value, weight) ?? Typeface;
    }

    public override string ToString() => Name;
}
