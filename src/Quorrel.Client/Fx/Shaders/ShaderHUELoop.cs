/*
 * Registers two parameters with the CustomShader beside it on waking and keeps the entries that
 * SetParam returns. While the loop is on, each update moves the hue entry forward and rewrites the
 * saturation entry; stopping leaves both at their last values. Without a CustomShader the entries
 * stay null and updates do nothing.
 */
namespace Quorrel.Fx;

/// <summary>Turns the hue of its object's <see cref="CustomShader"/> round and round.</summary>
public class ShaderHUELoop : Node
{
    private CustomShader.CustomParam? hueShiftShaderParam;
    private CustomShader.CustomParam? satShaderParam;
    private bool activeLoop;

    public bool ActivateOnAwake { get; set; }

    /// <summary>Degrees a second.</summary>
    public float SpeedHueShiftParam { get; set; } = 90;

    public float SatParamCalled { get; set; } = 3;

    public void SetActiveLoop(bool active) => activeLoop = active;

    public override void HandleUpdate()
    {
        if (!activeLoop || hueShiftShaderParam is null || satShaderParam is null)
            return;
        var hue = hueShiftShaderParam.FloatVal + SpeedHueShiftParam * Clock.DeltaTime;
        // At 90 degrees a second and a frame of 0.02 s the step is 1.8, so 359 gives 360.8 and
        // wraps to 0.8. One subtraction is enough while a step stays below 360.
        hueShiftShaderParam.FloatVal = hue >= 360 ? hue - 360 : hue;
        satShaderParam.FloatVal = SatParamCalled;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        activeLoop = ActivateOnAwake;
        var shader = GetComponent<CustomShader>();
        hueShiftShaderParam = shader?.SetParam(new CustomShader.CustomParam(ShaderProperty.HueShift, CustomShader.ParamType.Float, 0));
        satShaderParam = shader?.SetParam(new CustomShader.CustomParam(ShaderProperty.Saturation, CustomShader.ParamType.Float, 1));
        GameController.RegisterUpdateCallbackPriotity(this);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }
}
