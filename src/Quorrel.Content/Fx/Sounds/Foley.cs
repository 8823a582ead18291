/*
 * Makes short sounds by chaining layers onto a new SoundRecipe, which the caller owns and may
 * extend with further notes. Each layer carries its own start time, so the order of the chained
 * calls does not decide when something is heard. Methods with a count place their notes by index,
 * and Degree keeps the rising ones on the scale.
 */
using static Quorrel.Content.Fx.Timbre;

namespace Quorrel.Content.Fx;

/// <summary>The kinds of sound that many keys are variations of. All are tuned to C major, as the music is.</summary>
internal static class Foley
{
    /// <summary>
    /// Semitones above the root for the steps within one octave. Degree(7) with root 72 gives 72 +
    /// 12 + 4 = 88. Steps count up from zero: -1 would index before the array and throw.
    /// </summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>The pitch so many steps up the five-note scale.</summary>
    public static float Degree(int step, float root = 72) => root + step / 5 * 12 + Pentatonic[step % 5];

    public static SoundRecipe Tap(float pitch, float glide = 3) =>
        new SoundRecipe(0.45f).Note(Drop, pitch, 0.08f, glide: glide).Noise(2500, 1500, 0.015f, gain: 0.2f);

    public static SoundRecipe Knock(float pitch) => new SoundRecipe(0.55f).Note(Wood, pitch, 0.1f).Note(Drop, pitch - 12, 0.08f, gain: 0.5f);

    public static SoundRecipe Hop(float pitch, float length = 0.16f) => new SoundRecipe(0.55f).Note(Pluck, pitch, length, glide: 12);

    public static SoundRecipe Swish(float length, float fromHertz = 500, float toHertz = 3000) =>
        new SoundRecipe(0.4f).Noise(fromHertz, toHertz, length, swell: 0.45f);

    public static SoundRecipe Chime(params float[] pitches) => new SoundRecipe(0.55f).Run(Bell, pitches, 0.07f, 0.55f);

    public static SoundRecipe Coin(float pitch = 88) => new SoundRecipe(0.4f).Note(Bell, pitch - 5, 0.08f).Note(Bell, pitch, 0.25f, 0.05f);

    /// <summary>
    /// The pitches cycle through 84, 91, 86, 93 and 88, and the i % 3 term makes the spacing
    /// slightly uneven. Sixteen coins in a 1.2 second loop end at about 1.35, so the last ones ring
    /// over the start.
    /// </summary>
    public static SoundRecipe Coins(int count, float loopSeconds = 0) => new SoundRecipe(0.45f, loopSeconds)
        .Repeat(count, (coins, i) => coins.Note(Bell, Degree(i * 3 % 5, 84), 0.22f, i * 0.075f + i % 3 * 0.008f));

    public static SoundRecipe Rattle(float pitch, int knocks = 5) => new SoundRecipe(0.55f)
        .Repeat(knocks, (box, i) => box.Note(Wood, pitch + i % 2 * 3, 0.07f, i * 0.07f).Noise(1400, 900, 0.04f, i * 0.07f, 0.5f));

    public static SoundRecipe Thud(float pitch = 50) =>
        new SoundRecipe().Note(Drop, pitch, 0.25f, glide: -12).Noise(900, 250, 0.1f, gain: 0.6f);

    /// <summary>
    /// Step 3 lies 7 semitones up, which cancels the root - 7: the default starts on 79, then goes
    /// to 81, 84 and 86.
    /// </summary>
    public static SoundRecipe Sparkle(int notes, float root = 79) =>
        new SoundRecipe(0.5f).Repeat(notes, (rise, i) => rise.Note(Bell, Degree(i + 3, root - 7), 0.45f, i * 0.05f));

    /// <summary>A run on the horn that lands on a held chord.</summary>
    public static SoundRecipe Fanfare(float[] run, float[] chord, float step = 0.13f, float hold = 0.9f) => new SoundRecipe()
        .Run(Horn, run, step, step * 1.2f)
        .Run(Horn, chord, 0, hold, run.Length * step, 0.6f)
        .Run(Bell, [.. chord.Select(pitch => pitch + 12)], 0.08f, hold, run.Length * step, 0.35f);

    /// <summary>A falling phrase whose last note sags.</summary>
    public static SoundRecipe Lament(float[] run, float last, float step = 0.24f) => new SoundRecipe(0.55f)
        .Run(Horn, run, step, step * 1.1f)
        .Note(Horn, last, step * 3, run.Length * step, glide: -1);
}
