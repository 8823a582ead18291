/*
 * Writes stencil settings into the custom shader of an object, which is found or added on that
 * same object. The base class writes the stencil value; masked content adds the comparison, and
 * both kinds of surface add an alpha cut-off. Creation, enabling and disabling all write the
 * parameters again with -1, so a value given earlier by a caller outlives them.
 */
using Quorrel.Data;
using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>Hands an object's stencil value to its material through the object's custom shader.</summary>
public class StencilShader : SceneBehaviour
{
    public const string stencilValueParam = ShaderProperty.Stencil;

    public CustomShader? CustomShader { get; private set; }

    public Shader? Shader => CustomShader?.Shader;

    /// <param name="stencilValue">-1 keeps the value already written.</param>
    public virtual void UpdateCustomParams(int stencilValue)
    {
        var shader = EnsureCustomShader();
        var param = shader.GetParam(stencilValueParam) ?? shader.SetParam(new CustomShader.CustomParam(stencilValueParam, CustomShader.ParamType.Int, 0));
        // A new parameter starts at 0, so -1 before any real value leaves 0, while -1 after a call
        // with 2 leaves 2.
        if (stencilValue != -1)
            param.SetIntVal(stencilValue);
        shader.UpdateShader(fromUpdate: false);
    }

    /// <summary>
    /// Only marks the custom shader as dirty and writes no parameter; before a custom shader exists
    /// it does nothing.
    /// </summary>
    public virtual void RefreshCustomParams() => CustomShader?.Dirty = true;

    public virtual Shader? LoadShader() => null;

    protected CustomShader EnsureCustomShader() => CustomShader ??= GetComponent<CustomShader>() ?? SceneObject.Add<CustomShader>();

    /// <summary>
    /// EnsureCustomShader runs first and fills the property, which is why the right-hand side can
    /// use it without a null check.
    /// </summary>
    protected CustomShader.CustomParam FloatParam(string name) =>
        EnsureCustomShader().GetParam(name) ?? CustomShader!.SetParam(new CustomShader.CustomParam(name, CustomShader.ParamType.Float, 0f));

    protected override void WhenCreated()
    {
        var shader = EnsureCustomShader();
        // The shader goes in before the parameters are written; a null from LoadShader keeps the
        // one already set.
        if (LoadShader() is { } loaded)
            shader.Shader = loaded;
        UpdateCustomParams(-1);
    }

    protected override void WhenEnabled() => UpdateCustomParams(-1);

    protected override void WhenDisabled() => UpdateCustomParams(-1);
}

/// <summary>Masked content: drawn only where the stencil compares to its value as <see cref="StencilComp"/> says.</summary>
public class StencilContent : StencilShader
{
    public const string stencilComp = ShaderProperty.StencilComparison;

    private ToolkitSprite? sprite;
    private Action<ToolkitSprite>? onSpriteChanged;

    public StencilComparison StencilComp { get; set; } = StencilComparison.Equal;

    public override void UpdateCustomParams(int stencilValue)
    {
        base.UpdateCustomParams(stencilValue);
        FloatParam(stencilComp).SetFloatVal((float)StencilComp);
        // The base call updated the shader before the comparison was written, so it has to be
        // updated once more.
        CustomShader!.UpdateShader(fromUpdate: false);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        sprite = GetComponent<ToolkitSprite>();
        // The delegate is kept because unsubscribing needs this same instance; a second lambda
        // with the same body would not match it.
        if (sprite != null)
            sprite.SpriteChanged += onSpriteChanged = _ => RefreshCustomParams();
    }

    protected override void WhenDestroyed()
    {
        if (sprite != null && onSpriteChanged != null)
            sprite.SpriteChanged -= onSpriteChanged;
    }
}

/// <summary>A mask shape: it opens its stencil value where its art is more opaque than <see cref="AlphaCutOff"/>.</summary>
public class StencilSurface : StencilShader
{
    public const string alphaCutOffParam = ShaderProperty.AlphaCutoff;

    /// <summary>
    /// Kept within 0 and 1: 1.5 is stored as 1 and -0.2 as 0.
    /// </summary>
    public float AlphaCutOff { get; set => field = Math.Clamp(value, 0, 1); }

    public override void UpdateCustomParams(int stencilValue)
    {
        base.UpdateCustomParams(stencilValue);
        AlphaCutOff = AlphaCutOff;
        FloatParam(alphaCutOffParam).SetFloatVal(AlphaCutOff);
        CustomShader!.UpdateShader(fromUpdate: false);
    }
}

/// <summary>A mask shape inside another: it opens the next value, and only where the enclosing one is open.</summary>
public class StencilSurfaceMasked : StencilShader
{
    public const string alphaCutOffParam = ShaderProperty.AlphaCutoff;
    public const string ShaderName = "SurfaceMasked";

    public float AlphaCutOff { get; set => field = Math.Clamp(value, 0, 1); }

    public override void UpdateCustomParams(int stencilValue)
    {
        base.UpdateCustomParams(stencilValue);
        AlphaCutOff = AlphaCutOff;
        FloatParam(alphaCutOffParam).SetFloatVal(AlphaCutOff);
        CustomShader!.UpdateShader(fromUpdate: false);
    }

    /// <summary>
    /// The current resource settings are asked first, then the global look-up by name.
    /// </summary>
    public override Shader? LoadShader() => ResourceSettings.Current?.FindShader(ShaderName) ?? Shader.Find(ShaderName);
}
