/*
 * Keeps its signal subscription from start until death rather than tying it to visibility, so an
 * object it has hidden still hears the next DebugToggleSignal and can be shown again.
 */
namespace Quorrel.Admin;

public sealed class DebugToggleSignal : Signal
{
    public bool Enabled { get; set; }
}

/// <summary>Shows or hides its object with the admin menu's debug switch.</summary>
public sealed class DebugInfo : Actor
{
    private readonly SignalSubscriptions signals = new();

    protected override void OnStart()
    {
        base.OnStart();
        signals.Add<DebugToggleSignal>(OnToggleChange);
    }

    protected override void OnDie()
    {
        base.OnDie();
        signals.Clear();
    }

    private void OnToggleChange(DebugToggleSignal signal) => SceneObject.SetActive(signal.Enabled);
}
