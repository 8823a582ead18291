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

    /// <summary>
    /// The room between lines, as a share of the font's line: running text in a language read from the right, whose letters come from
    /// a taller font than the game's own and reach further above and below the line, takes a quarter more, so that its lines breathe.
    /// </summary>
    public float LineSpacing => Font == FontFace.SemiBold && Kit.RightToLeft ? 1.25f : 1;

    public TextStyle Soft => this with { IsSoft = true };

    public TextStyle Wrapped => this with { Wraps = true };
}
