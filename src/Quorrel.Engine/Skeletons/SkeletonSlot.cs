namespace Quorrel.Engine;

/// <summary>One image of a live skeleton, with the two colours that its white and its black become.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SlotSetup setup) => (Setup, Color, DarkColor) = (setup, setup.Color, setup.DarkColor);

    public string Name => Setup.Name;

    public Color Color { get; set; }

    public Color DarkColor { get; set; }

    internal SlotSetup Setup { get; }
    internal string? ImageName { get; set; }
    internal float Alpha { get; set; }
    internal Vector4 Shade { get; set; }

    internal void Rest() => (ImageName, Alpha, Shade) = (Name, Color.A, Vector4.One);
}
