namespace Quorrel.Content.Fx;

/// <summary>An instrument: the overtones of a note, how fast it speaks and how fast it dies away.</summary>
/// <param name="Attack">Seconds to full loudness.</param>
/// <param name="Decay">Over a note's length its fundamental falls by e to this power; an overtone, faster by its damping.</param>
internal sealed record Timbre(float Attack, float Decay, params (float Ratio, float Gain, float Damping)[] Partials)
{
    public static Timbre Drop { get; } = new(0.003f, 4, (1, 1, 1));

    public static Timbre Marimba { get; } = new(0.002f, 5, (1, 1, 1), (4, 0.3f, 4), (9.9f, 0.06f, 9));

    public static Timbre Bell { get; } = new(0.002f, 4.5f, (1, 1, 1), (2, 0.35f, 1.6f), (3.01f, 0.15f, 2.5f), (5.43f, 0.06f, 4));

    public static Timbre Wood { get; } = new(0.001f, 6, (1, 1, 1), (2.57f, 0.5f, 1.8f), (4.2f, 0.2f, 3));

    public static Timbre Pluck { get; } = new(0.005f, 3.5f, (1, 1, 1), (2, 0.45f, 1.6f), (3, 0.2f, 2.4f), (4, 0.08f, 3.2f));

    public static Timbre Horn { get; } = new(0.025f, 1.2f, (1, 1, 1), (2, 0.55f, 1.2f), (3, 0.3f, 1.6f), (4, 0.14f, 2), (5, 0.06f, 3));

    /// <summary>Two slightly mistuned voices, for a slow shimmer.</summary>
    public static Timbre Pad { get; } = new(0.35f, 0.6f, (1, 1, 1), (1.004f, 0.6f, 1), (2, 0.12f, 1));
}
