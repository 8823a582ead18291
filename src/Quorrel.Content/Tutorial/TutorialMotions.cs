namespace Quorrel.Content.Tutorial;

/// <summary>Bobs towards where it points and back, to draw the eye.</summary>
internal sealed class Nudge : SceneBehaviour
{
    private const float Reach = 18;
    private const float Seconds = 0.9f;

    private Vector3? origin;

    protected override void EveryFrame()
    {
        origin ??= Transform.LocalPosition;
        Transform.LocalPosition = origin.Value + new Vector3(0, Reach * MathF.Abs(MathF.Sin(Clock.RealTime * MathF.PI / Seconds)), 0);
    }
}

/// <summary>Presses in and lifts again, as a finger does on a button.</summary>
internal sealed class Press : SceneBehaviour
{
    private const float Seconds = 1.1f;

    private Vector3? origin;

    protected override void EveryFrame()
    {
        origin ??= Transform.LocalPosition;
        var phase = Clock.RealTime % Seconds / Seconds;
        var down = phase < 0.5f ? MathF.Sin(phase * 2 * MathF.PI) : 0;
        Transform.LocalScale = new Vector3(1 - (0.12f * down));
        Transform.LocalPosition = origin.Value + new Vector3(0, -10 * down, 0);
    }
}
