namespace Quorrel.Engine;

/// <summary>One image of a live skeleton, with the two colours that its white and its black become.</summary>
public sealed class SkeletonSlot
{
    private readonly Skeleton skeleton;

    internal SkeletonSlot(SlotSetup setup, Skeleton skeleton) =>
        (Setup, Color, DarkColor, this.skeleton) = (setup, setup.Color, setup.DarkColor, skeleton);

    public string Name => Setup.Name;

    /// <summary>Its alpha is where the slot's fades start from.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            skeleton?.Invalidate();
        }
    }

    public Color DarkColor { get; set; }

    internal SlotSetup Setup { get; }
    internal string? ImageName { get; set; }
    internal float Alpha { get; set; }
    internal Vector4 Shade { get; set; }

    internal void Rest() => (ImageName, Alpha, Shade) = (Name, Color.A, Vector4.One);
}
