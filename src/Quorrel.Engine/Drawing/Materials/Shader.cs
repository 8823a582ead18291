namespace Quorrel.Engine;

/// <summary>A named way of drawing, and the material properties that it starts with. These are paint recipes, not programs.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> ByName = [];

    public Shader(string name, params (string Name, Vector4 Value)[] defaults)
    {
        Name = name;
        Defaults = [(ShaderProperty.Color, Vector4.One), .. defaults];
        ByName[name] = this;
    }

    public static Shader Default { get; } = new("Default");

    /// <summary>Shows the filled share of a sprite, from the left, in the first colour and the rest in the second.</summary>
    public static Shader Progress { get; } = new("Progress", ProgressDefaults);

    /// <summary>As <see cref="Progress"/>, clockwise from the top.</summary>
    public static Shader RadialProgress { get; } = new("RadialProgress", ProgressDefaults);

    public static Shader OutlineFont { get; } = new(
        "OutlineFont", (ShaderProperty.FontColor, Vector4.One), (ShaderProperty.OutlineColor, Vector4.UnitW));

    public static Shader Greyscale { get; } = new("Greyscale", (ShaderProperty.Saturation, Vector4.Zero));

    public static Shader HueShift { get; } = new(
        "HueShift", (ShaderProperty.HueShift, Vector4.Zero), (ShaderProperty.Saturation, Vector4.One));

    /// <summary>Is not seen itself: it opens its stencil value wherever it lies.</summary>
    public static Shader Surface { get; } = new(
        "Surface", (ShaderProperty.Stencil, Vector4.Zero), (ShaderProperty.AlphaCutoff, Vector4.Zero));

    /// <summary>A surface inside another: it opens the next stencil value where it lies inside its own.</summary>
    public static Shader SurfaceMasked { get; } = new(
        "SurfaceMasked", (ShaderProperty.Stencil, Vector4.Zero), (ShaderProperty.AlphaCutoff, Vector4.Zero));

    public string Name { get; }

    internal (string Name, Vector4 Value)[] Defaults { get; }

    private static (string, Vector4)[] ProgressDefaults =>
        [(ShaderProperty.Progress, Vector4.One), (ShaderProperty.FirstColor, Vector4.One), (ShaderProperty.SecondColor, Vector4.Zero)];

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
