namespace Quorrel.Fx;

public sealed partial class AudioManager
{
    private const float MusicFade = 1;

    private AudioSource? bgSource;
    private float backgroundVolume;
    private string backgroundKey = "";
    /// <summary>Keeps the downloaded background music loaded while it plays.</summary>
    private SharedPointerComponent? BgMusicSharedPointerComponent { get; set; }

    public bool IsBackgroundPlaying() => bgSource != null && bgSource.IsPlaying;

    /// <summary>Changes the music, or only its level. A volume of zero or less is the default. False when there is no such music.</summary>
    public bool PlayBackgroundMusic(string? musicKey, float volume = DefaultVolume)
    {
        KVLog.L(LogCat.AudioManager, "PlayBackgroundMusic {0}", musicKey);
        var (name, isCommon) = ParseSoundKey(musicKey);
        if (name == "")
        {
            KVLog.W(LogCat.AudioManager, "Can not play a BG music with a null key!");
            return false;
        }

        var target = Maths.Clamp01(volume <= 0 ? DefaultBackgroundVolume : volume);
        var isSame = name == backgroundKey;
        var music = isSame ? bgSource : LoadSound(name, isCommon, loop: true);
        if (music == null || music.Clip == null || (isSame && target == backgroundVolume && music.IsPlaying))
            return music != null;

        CrossFadeMusic(isSame ? null : bgSource, music, backgroundVolume, target);
        (bgSource, backgroundKey, backgroundVolume) = (music, name, target);
        return true;
    }

    public void StopBackgroundMusic()
    {
        Shouter?.EnableMusic(false);
        if (!IsBackgroundPlaying())
            return;
        FadeMusicOut(bgSource!);
        backgroundVolume = 0;
    }

    /// <summary>Keeps a downloaded clip loaded, in place of the one kept before.</summary>
    public void AddPointerToBgMusicSharedPointer(ISharedPointerHandle handle)
    {
        if (BgMusicSharedPointerComponent == null)
            BgMusicSharedPointerComponent = SceneObject.Add<SharedPointerComponent>();
        BgMusicSharedPointerComponent.PointerHandle = handle;
    }

    public void ClearBgMusicSharedComponent()
    {
        if (BgMusicSharedPointerComponent != null)
            BgMusicSharedPointerComponent.DestroySharedPointer();
        BgMusicSharedPointerComponent = null;
    }

    internal void FadeMusic(AudioSource music, float from, float to) => PlayFade(music, from, to, MusicFade, soundClass: SoundClass.Music);

    internal void FadeMusicOut(AudioSource music) =>
        PlayFade(music, music.Volume, 0, ShortFade, stopOnFinished: true, soundClass: SoundClass.Music);

    /// <summary>With music off the new source plays in silence, ready to fade in. The replaced one goes in either case.</summary>
    internal void CrossFadeMusic(AudioSource? replaced, AudioSource music, float from, float to)
    {
        if (IsMusicEnabled())
        {
            FadeMusic(music, from, to);
        }
        else
        {
            music.Volume = 0;
            music.Play();
        }

        Retire(replaced, from, ShortFade, SoundClass.Music);
    }
}
