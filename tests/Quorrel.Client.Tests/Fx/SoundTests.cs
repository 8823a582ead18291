/*
 * Exercises two sound layers together: DuroredShouter, which finds clips by key in the registered
 * banks, and AudioManager, on whose object the audio sources live. Tests call Start first, which
 * sets up the engine, the settings and the common bank. Results are mostly read from the
 * AudioSource components themselves, so a source that is left behind after a change shows up as
 * one too many.
 */
using Quorrel.Application.Shouter;
using Quorrel.Client.Tests.Data;
using Quorrel.Content.Fx;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class SoundTests
{
    private static AudioManager Audio => AudioManager.Instance;

    private static DuroredShouter Shouter => DuroredShouter.Instance;

    /// <summary>
    /// Callers compare volumes and clip names as lists, so the order of the components matters as
    /// well as their number.
    /// </summary>
    private static AudioSource[] Playing => [.. Audio.GetComponents<AudioSource>().Where(source => source.IsPlaying)];

    /// <summary>
    /// Hands the engine to the caller, who must dispose it. The bank comes last, and a refused
    /// registration fails the test at once.
    /// </summary>
    private static TestEngine Start()
    {
        var engine = new TestEngine();
        _ = new SettingsRig();
        Assert.True(Shouter.RegisterBank(new CommonShouterBankFromBundle(PackagedResources.Load<ShouterBankBundle>(SoundContent.BankPath))));
        return engine;
    }

    [GameFact]
    public void Every_key_and_file_has_a_sound_that_is_neither_silent_nor_clipped_and_none_is_made_before_it_is_heard()
    {
        using var engine = Start();
        var keys = new DuroredShouterBankBundle().GetKeys();
        // A key or file without a sound becomes null here and fails in the checks below instead of
        // being skipped.
        var clips = keys.Select(key => Shouter.LoadShout(key, loop: false)?.Clip)
            .Concat(CommonSounds.Files.Keys.Select(name => Audio.LoadSound(name, common: true)?.Clip)).ToList();
        Assert.Equal(34 + 30 + 30 + 25, keys.Length);
        // This has to run before Samples is read, because reading the samples is what makes the
        // sound and gives the clip a size.
        Assert.All(clips, clip => Assert.Equal(0, clip!.SizeInBytes));

        Assert.All(clips, clip =>
        {
            var samples = clip!.Samples;
            // The peak rules out clipping and near silence; the root mean square in the next check
            // also catches a clip that has one loud spike and is otherwise quiet.
            Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.9f);
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.03f, 0.3f);

            // A jump from the last sample to the first is a click, be it at the seam of a loop or at an edge.
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.05f);
        });
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Changing_the_background_music_leaves_one_source_whether_music_is_on_or_off(bool musicOn)
    {
        using var engine = Start();
        Audio.SetMusicEnabled(musicOn);

        // Music can be named by its path, as here, or by the bare file name, as in the next call.
        Assert.True(Audio.PlayBackgroundMusic("Common/Audio/background"));
        engine.Run(2);
        Assert.True(Audio.PlayBackgroundMusic("background-game", 3));
        // An unknown name must be refused without disturbing the music that has just started.
        Assert.False(Audio.PlayBackgroundMusic("no-such-music"));
        engine.Run(2);

        var music = Assert.Single(Audio.GetComponents<AudioSource>());
        // With music off the source still plays, at volume 0, so that switching music on can fade
        // it in.
        Assert.Equal(("background-game", true, musicOn ? 1 : 0), (music.Clip!.Name, music.IsPlaying, music.Volume));
        Audio.SetMusicEnabled(!musicOn);
        engine.Run(0.5);
        // Half a second after the switch the volume is halfway, whether it is rising from 0 or
        // falling from 1.
        Assert.Equal(0.5f, music.Volume, 0.05f);
        // The fallback is the old setting, so the check fails if nothing was stored.
        Assert.Equal(!musicOn, Prefs.Get("kv.audio.last.Music", musicOn));
    }

    /// <summary>
    /// The source is kept only in the row that asks for the same music at the same volume. Another
    /// volume or another key replaces it, and the old source must then be gone.
    /// </summary>
    [GameTheory]
    [InlineData(true, CommonShouterKeys.BackgroundMusic, 0.3f, true)]
    [InlineData(true, CommonShouterKeys.BackgroundMusic, 0.6f, false)]
    [InlineData(true, CommonShouterKeys.BackgroundMusicGame, 0.3f, false)]
    [InlineData(false, CommonShouterKeys.BackgroundMusicGame, 0.3f, false)]
    public void The_shouter_never_abandons_the_music_it_replaces(bool musicOn, CommonShouterKeys next, float volume, bool keepsSource)
    {
        using var engine = Start();
        Audio.SetMusicEnabled(musicOn);
        Shouter.ShoutMusic(CommonShouterKeys.BackgroundMusic);
        var first = Shouter.GetCurrentMusic();
        engine.Run(2);

        Assert.True(Shouter.ShoutMusic(next, volume));
        engine.Run(2);

        var music = Assert.Single(Audio.GetComponents<AudioSource>());
        // The shouter must point at the surviving source, or later calls would act on one that no
        // longer exists.
        Assert.Same(Shouter.GetCurrentMusic(), music);
        Assert.Equal((keepsSource, musicOn ? volume : 0), (ReferenceEquals(first, music), music.Volume));
    }

    [GameFact]
    public void Switching_effects_off_stops_shots_silences_loops_and_spares_the_music()
    {
        using var engine = Start();
        Audio.PlayBackgroundMusic("background");
        engine.Run(2);
        var shot = Shouter.Shout(DuroredShouterKeys.Victory)!;
        // The same loop is asked for twice, yet just three sources may play: the music, the shot
        // and one loop.
        Shouter.ShoutLoop(DuroredShouterKeys.TimeRunning);
        var loop = Shouter.ShoutLoop(DuroredShouterKeys.TimeRunning)!;
        Assert.Equal([0.3f, 0.5f, 0.5f], Playing.Select(source => source.Volume));

        Audio.SetSfxEnabled(false);
        var finished = false;

        // Nothing is played, but the callback still runs at once, so code that waits for the end
        // of a sound is not left hanging.
        Assert.Null(Shouter.Shout(CommonShouterKeys.ButtonClick, () => finished = true));
        Assert.Equal((true, false, 0), (finished, shot.IsPlaying, loop.Volume));
        // The loop was silenced through its volume, so it is stopped by key before the check that
        // only the music plays.
        Shouter.StopShoutLoop(DuroredShouterKeys.TimeRunning);
        Assert.Equal("background", Assert.Single(Playing).Clip!.Name);
    }

    [GameFact]
    public void Queued_shouts_take_turns_past_a_failing_callback()
    {
        using var engine = Start();
        var started = new List<float>();
        // Three entries are queued: one that is cut off at 0.5 s and whose callback throws, one
        // with an unknown key, and one that must still get its turn.
        Shouter.QueueShout(DuroredShouterKeys.Victory, timeout: 0.5f, autoFadeOut: true, onFinished: _ => throw new IOException("broken"));
        Shouter.QueueShout("no.such.key");
        Shouter.QueueShout(DuroredShouterKeys.Defeat, onPlayed: (_, _) => started.Add(Clock.Time));

        engine.Run(0.8);

        // The unknown key takes no time of its own, so Defeat starts as soon as Victory's 0.5 s
        // are over.
        Assert.Equal(0.5f, Assert.Single(started), 0.05f);
        // At 0.8 s Victory has faded to 0 but its source still plays beside Defeat.
        Assert.Equal([("Victory", 0), ("Defeat", 0.5f)], Playing.Select(source => (source.Clip!.Name, source.Volume)));
        // The exception from the callback ends up as a logged error, which the test has to declare
        // as expected.
        engine.ExpectError("shout");
    }

    [GameFact]
    public void A_later_bank_wins_a_key_until_its_template_is_destroyed()
    {
        using var engine = Start();
        var key = ShouterKey.Of(CommonShouterKeys.ButtonClick);
        var root = new SceneObject();
        var content = root.Add(new Quorrel.Assets.BundleDescriptor { Audios = [Foley.Tap(60).ToClip("click")] });
        // The value is a list split at semicolons. Empty entries and the unknown name gone are
        // passed over, and CLICK finds the clip named click because case is ignored.
        var bundle = root.Add(new DuroredShouterBankBundle { Bundle = content, shouterBankJson = $$"""{"{{key}}": ";CLICK;;gone;"}""" });

        Assert.True(Shouter.RegisterBank(new CommonShouterBankFromBundle(bundle)));
        // The key is written out as text here and as a ShouterKey below; both forms must reach the
        // same entry.
        Assert.Equal("click", Shouter.Shout("KorvaneLib.CommonShouterKeys.ButtonClick")!.Clip!.Name);
        // The destruction takes effect without a frame in between, and the very next shout must
        // fall back to the common bank.
        root.DestroyNow();
        Assert.Equal("btn-click", Shouter.Shout(key)!.Clip!.Name);
    }
}
