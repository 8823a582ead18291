namespace Quorrel.Content;

/// <summary>Lengths on the 1080x1920 screen.</summary>
internal static class Sizes
{
    public const float Tight = 12;
    public const float Gap = 24;
    public const float Margin = 36;
    public const float Wide = 48;

    public const float Radius = 36;
    public const float SlabEdge = 14;

    /// <summary>Nothing that can be tapped is smaller.</summary>
    public const float Tap = 88;

    public const float Icon = 72;
    public const float Avatar = 112;
    public const float Field = 108;
    public const float Row = 136;
    public const float DialogWidth = 900;
}
