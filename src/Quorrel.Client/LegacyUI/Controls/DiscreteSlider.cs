/*
 * Spaces the listed values evenly over progress 0 to 1, so a value's place depends on its index
 * and not on its size.
 */
namespace KorvaneLib;

/// <summary>A slider that stops only at the values of a list, in their order.</summary>
public class DiscreteSlider : Slider
{
    private float[] values = [0, 1];

    public float[] Values
    {
        get => values;
        set
        {
            if (value.Length < 2)
                throw new ArgumentException("Trying to create a slider with less than 2 values? Why don't you use something else instead?");
            values = value;
            Max = value.Length - 1;
            // Five values leave four gaps, so Step is 0.25 and index 3 sits at progress 0.75.
            Step = 1f / (value.Length - 1);
        }
    }

    public override void SetValue(float value)
    {
        // A value not in the list, compared exactly, is ignored.
        var index = Array.IndexOf(values, value);
        if (index >= 0 && value != SliderValue)
            SetProgress(Step * index);
    }

    public override void SetProgress(float progress)
    {
        EnableUpdates();
        progress = float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1);
        if (progress == Progress)
            return;
        // With Step 0.25, progress 0.6 is 2.4 steps and picks index 2, while Apply still receives
        // 0.6.
        var index = Math.Clamp((int)MathF.Round(progress / Step, MidpointRounding.ToEven), 0, values.Length - 1);
        Apply(progress, values[index]);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Continous = false;
    }
}
