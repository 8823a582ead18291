namespace Quorrel.Scenes;

/// <summary>Turns the steps of one travel into the value of its bar, which fills what the initial value has left.</summary>
internal sealed class TravelProgress(int steps, float initial, Action<float> show) : IProgress<float>
{
    private float shownFraction = -1;

    public float Initial { get; } = Maths.Clamp01(initial);

    public int CurrentStep { get; private set; }

    /// <summary>Takes the progress of the current step. A report that would move the bar back is ignored.</summary>
    public void Report(float value)
    {
        var fraction = Math.Min((CurrentStep + value) / steps, 1);
        if (Initial < 1 && fraction > shownFraction)
        {
            shownFraction = fraction;
            show(Initial + fraction * (1 - Initial));
        }
    }

    public void NextDownload()
    {
        Report(1);
        CurrentStep = Math.Min(CurrentStep + 1, steps);
    }

    /// <summary>Takes the bar back to a step that has to be done again.</summary>
    public void RewindTo(int step)
    {
        CurrentStep = step;
        shownFraction = -1;
        Report(0);
    }

    public void Complete() => Report(steps);
}
