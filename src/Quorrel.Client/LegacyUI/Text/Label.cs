using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>A toolkit text of the older screens, coloured through its shader's font and outline colours when it has them.</summary>
public class Label : Node
{
    public const string FontColorParam = "_fontColor";
    public const string SecondColorParam = "_secondColor";

    private static readonly Color NoFontColor = new(0, 1, 1, 1);
    private static readonly Color NoSecondColor = new(0.5f, 0.5f, 0.5f, 1);

    private ToolkitText? currentTextMesh;
    private CustomShader? customShader;
    private ShaderPreset? preset;
    private CustomShader.CustomParam? fontColor;
    private CustomShader.CustomParam? secondColor;

    /// <summary>Whether the label gives its shader the two colour parameters at creation.</summary>
    public bool CreateCustomParams { get; set; } = true;

    public string text
    {
        get => currentTextMesh?.Text ?? "";
        set
        {
            currentTextMesh ??= GetComponent<ToolkitText>();
            currentTextMesh?.Text = value;
        }
    }

    public Color color
    {
        get => fontColor?.ColorVal ?? currentTextMesh?.Color ?? NoFontColor;
        set
        {
            if (fontColor != null)
                fontColor.ColorVal = value;
            else
                currentTextMesh?.Color = value;
        }
    }

    /// <summary>Only a label that made its shader parameters has an outline colour.</summary>
    public Color outlineColor
    {
        get => secondColor?.ColorVal ?? throw new InvalidOperationException($"{Name} has no outline colour");
        set => secondColor?.ColorVal = value;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        currentTextMesh = GetComponent<ToolkitText>();
        customShader = GetComponent<CustomShader>();
        if (customShader?.Preset is not { } known || !CreateCustomParams)
            return;
        preset = known;
        fontColor = Param(FontColorParam, NoFontColor);
        secondColor = Param(SecondColorParam, NoSecondColor);
    }

    private CustomShader.CustomParam Param(string name, Color fallback) =>
        customShader!.GetParam(name)
        ?? customShader.SetParam(new CustomShader.CustomParam(name, CustomShader.ParamType.Color, preset!.GetCustomParam(name)?.ColorVal ?? fallback));
}
