namespace Quorrel.Content;

/// <summary>The size and weight of a text. Its colour comes from the surface that it stands on.</summary>
internal sealed record TextStyle(float Size, FontFace Font, bool Wraps = false, bool IsSoft = false)
{
    public static TextStyle Display { get; } = new(84, FontFace.Bold);
    public static TextStyle Title { get; } = new(56, FontFace.Bold);
    public static TextStyle Heading { get; } = new(44, FontFace.Bold);
    public static TextStyle Label { get; } = new(36, FontFace.Bold);
    public static TextStyle Caption { get; } = new(30, FontFace.Bold, IsSoft: true);

    /// <summary>Running text.</summary>
    public static TextStyle Body { get; } = new(36, FontFace.SemiBold, Wraps: true);

    /// <summary>Running text of less weight.</summary>
    public static TextStyle Note { get; } = new(30, FontFace.SemiBold, Wraps: true, IsSoft: true);

    public TextStyle Soft => this with { IsSoft = true };

    public TextStyle Wrapped => this with { Wraps = true };
}
