/*
 * Writes looping songs as recipes. Each public method hands Arrange a tempo, a lead instrument,
 * one chord for each bar and the tune as text. Arrange splits the text into bars, and for each bar
 * has Accompany lay down the chord before it adds the lead notes.
 */
using System.Globalization;
using static Quorrel.Content.Fx.Timbre;

namespace Quorrel.Content.Fx;

/// <summary>
/// The music loops. A tune is bars of eight quavers, split by "|": a pitch in semitones above the C over middle C, or "." for
/// a rest. Each bar has its chord, and the whole is played twice, the second time with bells and a shaker.
/// </summary>
internal static class Music
{
    private const int QuaversInBar = 8;

    /// <summary>
    /// The first pitch of a chord is its bass, which Accompany plucks alone; the rest are held by
    /// the pad and struck by the marimba.
    /// </summary>
    private static readonly float[] C = [48, 64, 67, 72];
    private static readonly float[] Dm = [50, 62, 65, 69];
    private static readonly float[] Em = [52, 64, 67, 71];
    private static readonly float[] F = [41, 60, 65, 69];
    private static readonly float[] G = [43, 62, 67, 71];
    private static readonly float[] Am = [45, 60, 64, 69];

    public static SoundRecipe Lobby() => Arrange(beatsPerMinute: 100, Marimba, [C, Am, F, G, C, Em, F, G],
        "4 . 7 . 12 . 7 4 | 9 . . 7 4 . 0 . | 5 . 9 . 12 . 9 5 | 7 . . 4 2 . . . |"
        + "4 . 7 . 12 . 14 16 | 11 . . 7 4 . 7 . | 9 . 7 5 . 4 5 . | 2 . . . -1 . 2 .");

    /// <summary>Sparse, so that the dice and the pawns stand out against it.</summary>
    public static SoundRecipe Match() => Arrange(beatsPerMinute: 88, Pluck, [Am, F, C, G, Am, F, Dm, G],
        "4 . . . 0 . -3 . | . . 0 . 5 . . . | 4 . . . 7 . 4 . | 2 . . . . . . . |"
        + "4 . . . 9 . 7 . | 5 . . 4 0 . . . | 2 . . . 5 . 4 . | 2 . . . . . -1 .");

    public static SoundRecipe Wheel() => Arrange(beatsPerMinute: 132, Marimba, [C, F, G, C],
        "0 4 7 4 12 7 4 7 | 5 9 12 9 17 12 9 12 | 7 11 14 11 7 2 7 11 | 12 . 7 . 4 . 7 .");

    public static SoundRecipe Epic() => Arrange(beatsPerMinute: 112, Horn, [Am, F, C, G],
        "-3 . . -3 4 . . . | 5 . . 4 0 . . . | 0 . . 0 7 . . . | 7 . 5 . 2 . . .");

    private static SoundRecipe Arrange(float beatsPerMinute, Timbre lead, float[][] chords, string tune)
    {
        // A beat lasts 60 / beatsPerMinute seconds and a quaver half of that. At 100 beats a
        // quaver is 0.3 seconds and a bar 2.4, so eight bars played twice loop after 38.4.
        var quaver = 30 / beatsPerMinute;
        var bar = quaver * QuaversInBar;
        // The text must not end with "|", as that would make an extra, empty bar with no chord to
        // go with it.
        var bars = tune.Split('|').Select(notes => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        return new SoundRecipe(peak: 0.55f, loopSeconds: 2 * bars.Length * bar).Repeat(2 * bars.Length, (song, index) =>
        {
            var isReprise = index >= bars.Length;
            Accompany(song, chords[index % bars.Length], index * bar, quaver, withShaker: isReprise);
            foreach (var (step, note) in bars[index % bars.Length].Index().Where(entry => entry.Item != "."))
            {
                // In bar 9 at 100 beats, "-3" on step 4 becomes pitch 69 at 9 * 2.4 + 4 * 0.3 =
                // 22.8 seconds.
                var (pitch, at) = (72 + int.Parse(note, CultureInfo.InvariantCulture), index * bar + step * quaver);
                // Lasting two and a half quavers, a note rings into those after it; notes off the
                // beat are softer.
                song.Note(lead, pitch, quaver * 2.5f, at, step % 2 == 0 ? 0.5f : 0.4f);
                if (isReprise && step % 4 == 0)
                    song.Note(Bell, pitch + 12, quaver * 4, at, 0.1f);
            }
        });
    }

    private static void Accompany(SoundRecipe song, float[] chord, float at, float quaver, bool withShaker)
    {
        // The pad outlasts the bar by one quaver to cover the change of chord, and in the last bar
        // that tail wraps round to the start of the loop. The bass comes back at mid-bar a fifth
        // higher, and the 0.012 second step strums the marimba chords slightly.
        song.Run(Pad, chord[1..], 0, quaver * (QuaversInBar + 1), at, 0.06f)
            .Note(Pluck, chord[0], quaver * 3, at, 0.5f)
            .Note(Pluck, chord[0] + 7, quaver * 3, at + 4 * quaver, 0.35f)
            .Run(Marimba, chord[1..], 0.012f, quaver * 1.5f, at + 2 * quaver, 0.1f)
            .Run(Marimba, chord[1..], 0.012f, quaver * 1.5f, at + 6 * quaver, 0.1f);
        // Odd steps only, so the shaker falls between the beats.
        for (var step = 1; withShaker && step < QuaversInBar; step += 2)
            song.Noise(5500, 5000, 0.07f, at + step * quaver, 0.05f, swell: 0.25f);
    }
}
