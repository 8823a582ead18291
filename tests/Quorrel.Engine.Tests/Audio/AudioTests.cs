/*
 * Tests audio sources, the mixer and MP3 decoding without a sound device. The tests play sources
 * in a TestEngine and, where samples matter, call AudioMixer.Mix themselves in place of the
 * device, then read the buffer. Buffers hold left and right samples in turn, so 1024 floats are
 * 512 frames. Clip samples are made on demand, which is why the mixing tests read Samples before
 * they play.
 */
namespace Quorrel.Engine.Tests;

public class AudioTests
{
    private static AudioSource NewSource(Func<float[]> render) =>
        new SceneObject().Add(new AudioSource { Clip = new AudioClip("tone", 1, 100, render) });

    [GameFact]
    public void Without_a_device_a_source_keeps_time_and_its_samples_are_never_made()
    {
        using var engine = new TestEngine();
        // The render function throws, so the test fails if anything asks for the samples.
        var source = NewSource(() => throw new InvalidOperationException("Nobody is listening."));
        source.Loop = true;
        source.Play();
        engine.Run(2.5);
        // After 2.5 seconds of a 1 second loop the source is at 0.5. With the loop off it is still
        // playing at 0.9 and has ended by 1.1.
        source.Loop = false;

        engine.Run(0.4);
        Assert.True(source.IsPlaying);
        engine.Run(0.2);
        Assert.False(source.IsPlaying);
    }

    [GameFact]
    public void The_mixer_sums_sources_without_clipping_and_falls_silent_when_they_stop()
    {
        using var engine = new TestEngine();
        var sources = Enumerable.Range(0, 3).Select(_ => NewSource(() => [.. Enumerable.Repeat(0.5f, 100)])).ToList();
        sources.ForEach(source => _ = source.Clip!.Samples);
        var buffer = new float[1024];

        sources[0].Volume = 0.5f;
        sources[0].Play();
        AudioMixer.Mix(buffer);
        // Sample value 0.5 at volume 0.5 gives 0.25. The last sample is read because the mixer may
        // still be changing its gain earlier in the buffer.
        Assert.Equal(0.25f, buffer[^1]);

        sources.ForEach(source => source.Play());
        AudioMixer.Mix(buffer);
        // The plain sum would be 0.25 + 0.5 + 0.5 = 1.25, so the mixer has to hold it at or below
        // 1 while keeping it loud.
        Assert.InRange(buffer[^1], 0.9f, 1);

        sources.ForEach(source => source.Stop());
        AudioMixer.Mix(buffer);
        Assert.Equal(0, buffer[^1]);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_at_the_mixers_rate_plays_sample_for_sample_round_its_loop_or_to_its_end(bool loops)
    {
        using var engine = new TestEngine();
        float[] ramp = [.. Enumerable.Range(0, 300).Select(i => i / 600f)];
        // The length is exactly 300 samples at the mixer's own rate, so no blending between
        // samples can hide an error of one.
        var source = new SceneObject().Add(new AudioSource { Clip = new AudioClip("ramp", 300f / AudioMixer.SampleRate, AudioMixer.SampleRate, () => ramp) });
        _ = source.Clip!.Samples;
        (source.Volume, source.Loop) = (0.8f, loops);
        source.Play();
        var buffer = new float[1024];

        AudioMixer.Mix(buffer);

        for (var frame = 0; frame < buffer.Length / 2; frame++)
        {
            // The buffer has 512 frames and the clip 300, so the end falls inside it. Frame 300 is
            // ramp[0] again in a loop and silence otherwise, and frame 511 is ramp[211] or
            // silence.
            var expected = frame < ramp.Length || loops ? ramp[frame % ramp.Length] * 0.8f : 0;
            Assert.Equal((expected, expected), (buffer[2 * frame], buffer[2 * frame + 1]));
        }
    }

    /// <summary>
    /// The device's thread mixes each request of the device in one pass: what it hears is what four passes of a quarter each gave,
    /// a clip of another rate blended between its samples and a change of volume that ramps across the quarters included.
    /// </summary>
    [GameFact]
    public void A_request_mixed_in_one_pass_sounds_as_it_did_in_quarters()
    {
        using var engine = new TestEngine();
        float[] ramp = [.. Enumerable.Range(0, 300).Select(i => i / 600f)];
        float[] Heard(int passes)
        {
            var native = new SceneObject().Add(new AudioSource { Clip = new AudioClip("ramp", 300f / AudioMixer.SampleRate, AudioMixer.SampleRate, () => ramp) });
            var slower = new SceneObject().Add(new AudioSource { Clip = new AudioClip("slow", 300f / 22050, 22050, () => ramp) });
            AudioSource[] sources = [native, slower];
            foreach (var source in sources)
            {
                _ = source.Clip!.Samples;
                (source.Volume, source.Loop) = (0.4f, true);
                source.Play();
            }

            var rest = new float[1024];
            // The first mix gets the sources going, so that the volume change after it has to ramp
            // inside the buffer that is compared.
            AudioMixer.Mix(rest);
            native.Volume = 0.9f;
            var heard = new float[4096];
            for (var pass = 0; pass < passes; pass++)
            {
                // Four passes take 1024 floats each and one pass takes all 4096; the slices meet
                // without gap or overlap.
                AudioMixer.Mix(heard.AsSpan(pass * heard.Length / passes, heard.Length / passes));
            }

            // Stopped, they fade out and leave the mixer silent for the next pair.
            foreach (var source in sources)
            {
                source.Stop();
            }

            AudioMixer.Mix(rest);
            // The first mix after Stop carries the fade-out; only the second has to be silent, and
            // it is the one checked.
            AudioMixer.Mix(rest);
            Assert.All(rest, sample => Assert.Equal(0, sample));
            return heard;
        }

        Assert.Equal(Heard(4), Heard(1));
    }

    [GameFact]
    public void A_source_turned_all_the_way_down_keeps_its_place_and_comes_back_where_the_clip_has_got_to()
    {
        using var engine = new TestEngine();
        float[] ramp = [.. Enumerable.Range(0, 300).Select(i => i / 600f)];
        var source = new SceneObject().Add(new AudioSource { Clip = new AudioClip("ramp", 300f / AudioMixer.SampleRate, AudioMixer.SampleRate, () => ramp) });
        _ = source.Clip!.Samples;
        (source.Volume, source.Loop) = (0, true);
        source.Play();
        var buffer = new float[1024];

        AudioMixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0, sample));

        // The gain takes a few hundred samples to come up; after that each sample is the clip's own, counted from its start.
        source.Volume = 0.5f;
        AudioMixer.Mix(buffer);
        AudioMixer.Mix(buffer);
        // Three mixes of 512 frames make 1536, so the last frame is 1535 and falls on ramp[35]. A
        // source that paused while silent would be at another sample.
        var frame = 3 * buffer.Length / 2 - 1;
        Assert.Equal(ramp[frame % ramp.Length] * 0.5f, buffer[^1]);
    }

    [GameFact]
    public void An_mp3_is_decoded_and_anything_else_gives_no_clip()
    {
        using var engine = new TestEngine();
        byte[] silentFrame = [0xFF, 0xFB, 0x90, 0xC0, .. new byte[413]];

        var clip = AudioClip.DecodeMp3("silence", [.. Enumerable.Repeat(silentFrame, 40).SelectMany(frame => frame)]);

        // Forty frames of 1152 samples at 44100 a second are about 1.045 seconds; the tolerance
        // leaves room for some two frames the decoder may add or drop.
        Assert.Equal(40 * 1152 / 44100f, clip!.Length, 0.06f);
        Assert.Null(AudioClip.DecodeMp3("page", "<html>Not found</html>"u8.ToArray()));
    }
}
