namespace Quorrel.Content.Fx;

/// <summary>
/// A sound as a list of notes and puffs of noise. Times are in seconds and pitches in semitones, 60 being middle C. Writing one
/// down costs next to nothing; the samples are made when it is first heard.
/// </summary>
/// <param name="peak">The loudest sample; the mix is scaled to it.</param>
/// <param name="loopSeconds">For a loop, its length: what rings on past the end is laid over the beginning.</param>
internal sealed class SoundRecipe(float peak = 0.7f, float loopSeconds = 0)
{
    private const int SampleRate = AudioMixer.SampleRate;
    private const float LongestRelease = 0.25f;

    private readonly List<Action<float[]>> layers = [];
    private float end;

    private float Length => loopSeconds > 0 ? loopSeconds : end;

    /// <param name="glide">Semitones by which the pitch slides in the course of the note.</param>
    public SoundRecipe Note(Timbre timbre, float pitch, float length, float at = 0, float gain = 1, float glide = 0) =>
        Add(at + length, mix => AddNote(mix, timbre, pitch, length, at, gain, glide));

    /// <summary>Notes one after another, a step apart; a chord when the step is zero.</summary>
    public SoundRecipe Run(Timbre timbre, float[] pitches, float step, float length, float at = 0, float gain = 1)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(timbre, pitches[i], length, at + i * step, gain);
        return this;
    }

    /// <summary>Noise in a band that sweeps between two frequencies.</summary>
    /// <param name="swell">The share of its length that it takes to rise.</param>
    public SoundRecipe Noise(float fromHertz, float toHertz, float length, float at = 0, float gain = 1, float swell = 0.03f) =>
        Add(at + length, mix => AddNoise(mix, fromHertz, toHertz, length, at, gain, swell));

    public SoundRecipe Repeat(int count, Action<SoundRecipe, int> add)
    {
        for (var i = 0; i < count; i++)
            add(this, i);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Length, SampleRate, Render);

    private SoundRecipe Add(float until, Action<float[]> layer)
    {
        end = MathF.Max(end, until);
        layers.Add(layer);
        return this;
    }

    private float[] Render()
    {
        var mix = new float[(int)MathF.Ceiling(Length * SampleRate)];
        layers.ForEach(layer => layer(mix));
        var scale = peak / mix.Max(MathF.Abs);
        foreach (ref var sample in mix.AsSpan())
            sample *= scale;
        return mix;
    }

    private static void AddNote(float[] mix, Timbre timbre, float pitch, float length, float at, float gain, float glide)
    {
        var (start, count) = ((int)(at * SampleRate), (int)(length * SampleRate));
        var attack = MathF.Min(timbre.Attack, length / 2) * SampleRate;
        var release = MathF.Min(length / 4, LongestRelease) * SampleRate;
        var bend = Math.Pow(2, glide / 12.0 / count);
        foreach (var (ratio, partialGain, damping) in timbre.Partials)
        {
            var turn = Math.Tau * 440 * Math.Pow(2, (pitch - 69) / 12.0) * ratio / SampleRate;
            var fall = Math.Exp(-timbre.Decay * damping / count);
            double level = gain * partialGain, phase = 0;

            // An overtone too high for the sample rate would come back as a false low one.
            for (var i = 0; i < count && turn < Math.PI; i++, phase += turn, turn *= bend, level *= fall)
                mix[(start + i) % mix.Length] += (float)(Math.Sin(phase) * level) * MathF.Min(1, MathF.Min(i / attack, (count - i) / release));
        }
    }

    private static void AddNoise(float[] mix, float fromHertz, float toHertz, float length, float at, float gain, float swell)
    {
        var (start, count) = ((int)(at * SampleRate), (int)(length * SampleRate));
        var random = new Random(start);
        float low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var tuning = 2 * MathF.Sin(MathF.PI * fromHertz * MathF.Pow(toHertz / fromHertz, t) / SampleRate);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - 0.7f * band);

            // A lower band is narrower and lets less through, which the division makes up for.
            var envelope = t < swell ? t / swell : (1 - t) / (1 - swell);
            mix[(start + i) % mix.Length] += band / MathF.Sqrt(tuning) * envelope * envelope * gain * 0.7f;
        }
    }
}
