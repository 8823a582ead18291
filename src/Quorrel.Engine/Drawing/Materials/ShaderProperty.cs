namespace Quorrel.Engine;

/// <summary>The material properties that change what is drawn. A material keeps any other too, to no effect.</summary>
public static class ShaderProperty
{
    public const string MainTexture = "_MainTex";

    /// <summary>Multiplies the renderer's colour.</summary>
    public const string Color = "_Color";

    /// <summary>The filled share of a progress shader, from 0 to 1.</summary>
    public const string Progress = "_Alpha";

    public const string FirstColor = "_FirstColor";
    public const string SecondColor = "_SecondColor";
    public const string FontColor = "_fontColor";
    public const string OutlineColor = "_secondColor";

    /// <summary>In degrees.</summary>
    public const string HueShift = "_HueShift";

    public const string Saturation = "_Sat";
    public const string Stencil = "_Stencil";

    /// <summary>A <see cref="Engine.StencilComparison"/>. It makes a renderer masked content, whatever its shader.</summary>
    public const string StencilComparison = "_StencilComp";

    /// <summary>Makes a renderer a mask surface, whatever its shader.</summary>
    public const string AlphaCutoff = "_AlphaCutoff";
}

public enum StencilComparison
{
    Disabled = 0,
    Equal = 3,
    NotEqual = 6,
    Always = 8,
}
