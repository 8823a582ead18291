/*
 * Holds the switches, the mute lock, the default volumes and the resource folders that playing and
 * fading consult. OnAwake reads the last switches from Prefs, so sound works before the user's
 * settings arrive; the two settings events then lead to RefreshFromSettings. The setters store a
 * switch in both places and adjust what is playing. OnLateUpdate drives the fades, and a completed
 * scene change clears away idle sources.
 */
namespace Quorrel.Fx;

/// <summary>Owns every audio source, the player's two switches and all fades. The game makes no sound but through it.</summary>
public sealed partial class AudioManager : PersistentSingleton<AudioManager, ReuseSceneObject>
{
    public const string AUDIO_FOLDER = "Audio";
    public const string INTRO_THEME = "korvane-intro";
    public const string LAST_AUDIO_PREFS_KEY = "kv.audio.last.{0}";

    /// <summary>
    /// Blocks music and effects alike without touching the two switches, so the player's choice
    /// outlasts a mute.
    /// </summary>
    private readonly SimpleMutex muteMutex = new("MUSIC_MUTE");
    private bool sfxEnabled;
    private bool musicEnabled;
    private string gameResourceFolder = "";
    private string commonResourceFolder = "";

    public float DefaultSFXVolume { get; private set; }

    public float DefaultBackgroundVolume { get; private set; }

    private static IShouter? Shouter => GameClient.Current?.Shouter;

    public void Mute() => muteMutex.Acquire();

    public void UnMute() => muteMutex.Release();

    public void ClearMute() => muteMutex.Reset();

    public bool IsUnmuted() => muteMutex.IsOpen;

    public bool IsMusicEnabled() => IsUnmuted() && musicEnabled;

    /// <summary>
    /// Effects are also refused during travel between scenes, while music is not.
    /// </summary>
    public bool IsSfxEnabled() => IsUnmuted() && sfxEnabled && !Traveler.IsTraveling;

    public bool IsSoundClassEnabled(SoundClass soundClass) => soundClass == SoundClass.Music ? IsMusicEnabled() : IsSfxEnabled();

    /// <summary>
    /// Gives the stored switch alone, whatever the mute lock says.
    /// </summary>
    public bool IsMusicConfiguredAsEnabled() => musicEnabled;

    public bool IsSfxConfiguredAsEnabled() => sfxEnabled;

    public void RefreshFromSettings()
    {
        SetMusicEnabled(AudioUserSettings.IsMusicEnabled);
        SetSfxEnabled(AudioUserSettings.IsSfxEnabled);
    }

    /// <summary>Music that is switched off plays on in silence, so that it can fade back in.</summary>
    public void SetMusicEnabled(bool value)
    {
        // A fade starts only while music is on, whichever way it goes.
        musicEnabled |= value;
        // The shouter's music goes first; the background source is faded only when the shouter
        // plays none. It starts from its present volume, so switching in the middle of a fade
        // makes no jump.
        if (Shouter is { } shouter && shouter.IsMusicPlaying())
            shouter.MuteMusic(!value);
        else if (IsBackgroundPlaying())
            FadeMusic(bgSource!, bgSource!.Volume, value ? backgroundVolume : 0);

        // Set only after the fade has begun. UpdateAudioFading does not look at the switch, so a
        // fade to 0 still runs to its end.
        AudioUserSettings.IsMusicEnabled = musicEnabled = value;
        Prefs.Set(PrefsKey(SoundClass.Music), value);
    }

    /// <summary>Switching effects back on restores nothing: a silenced loop stays silent until its owner restarts it.</summary>
    public void SetSfxEnabled(bool value)
    {
        AudioUserSettings.IsSfxEnabled = sfxEnabled = value;
        Prefs.Set(PrefsKey(SoundClass.Sfx), value);
        if (value)
            return;

        // Music and the intro theme can have their sources on the same object as the effects, so
        // the loop below has to pass over them.
        var shouterMusic = Shouter?.GetCurrentMusic();
        foreach (var source in GetComponents<AudioSource>())
        {
            if (source == bgSource || source == shouterMusic || source.Clip?.Name == INTRO_THEME)
                continue;
            if (source.Loop)
                source.Volume = 0;
            else
                source.Stop();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        gameResourceFolder = ProjectSettings.GetResourceFolder(common: false);
        commonResourceFolder = ProjectSettings.GetResourceFolder(common: true);
        DefaultSFXVolume = ProjectSettings.MusicSettings.DefaultSFXVolume;
        DefaultBackgroundVolume = ProjectSettings.MusicSettings.DefaultBackgroundVolume;
        // Without a stored value, both switches start on.
        musicEnabled = Prefs.Get(PrefsKey(SoundClass.Music), true);
        sfxEnabled = Prefs.Get(PrefsKey(SoundClass.Sfx), true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        AddEventListener<SyncCompleteEvent>(sync => OnRefreshSettings(sync.Manager));
        AddEventListener<SettingsManagerInitializedEvent>(start => OnRefreshSettings(start.Manager));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateAudioFading();
    }

    protected override void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        base.OnTravelToSceneCompleted(previousScene, newScene);
        // The background source is kept even when idle, since bgSource still refers to it and the
        // same music may be started again on it.
        foreach (var source in GetComponents<AudioSource>().Where(source => source != bgSource && !source.IsPlaying))
            source.Destroy();
    }

    private void OnRefreshSettings(object? manager)
    {
        // Events of other managers are ignored. The null test matters because a null manager would
        // otherwise match when there is no current client.
        if (manager is not null && ReferenceEquals(manager, GameClient.Current?.UserSettingsManager))
            RefreshFromSettings();
    }

    /// <summary>
    /// The member's name completes the key, as in "kv.audio.last.Music", so renaming a member of
    /// SoundClass loses the stored switch.
    /// </summary>
    private static string PrefsKey(SoundClass soundClass) => string.Format(LAST_AUDIO_PREFS_KEY, soundClass);
}
