namespace Quorrel.Engine;

/// <summary>A shake or a punch: runs through offsets from the start value, and ends where it began.</summary>
internal sealed class WobbleTween(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration, bool snaps, object target)
    : Tween(duration, target)
{
    private Vector3 rest;

    /// <summary>Swings from side to side, each swing straying from the last one's line by up to the randomness.</summary>
    public static Vector3[] Shake(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var angle = Rng.Range(0f, 360f);
        return Swings(duration, vibrato, (_, remaining) =>
        {
            angle += 180 + Rng.Range(-randomness, randomness);
            return new Vector2(fadeOut ? strength * remaining : strength, 0).Rotated(angle).ToVector3();
        });
    }

    /// <summary>Springs out and dies away; the elasticity is how far it swings back past the start.</summary>
    public static Vector3[] Punch(float duration, Vector3 punch, int vibrato, float elasticity) =>
        Swings(duration, vibrato, (swing, remaining) => punch * remaining * (swing % 2 == 0 ? 1 : -Maths.Clamp01(elasticity)));

    private protected override void Begin() => rest = get();

    private protected override void Show(float progress, bool notify)
    {
        var along = Maths.Clamp01(Eased(progress, EaseKind.Linear)) * (offsets.Length - 1);
        var swing = Math.Min((int)along, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[swing], offsets[swing + 1], EaseKind.OutQuad.Evaluate(along - swing));
        set(rest + (snaps ? Vector3.Round(offset) : offset));
    }

    private static Vector3[] Swings(float duration, int vibrato, Func<int, float, Vector3> offsetOf)
    {
        var count = Math.Max((int)(vibrato * duration), 2);
        var offsets = new Vector3[count + 1];
        for (var swing = 0; swing < count - 1; swing++)
            offsets[swing + 1] = offsetOf(swing, 1 - swing / (float)count);
        return offsets;
    }
}
