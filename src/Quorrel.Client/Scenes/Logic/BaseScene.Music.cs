/*
 * Chooses and starts the scene's background music. CheckForBackgroundMusic takes one of three
 * routes, and PlayThemeMusic can still fall back to PlayProjectMusic. Tracks play either through
 * AudioManager or through the client's shouter.
 */
using Quorrel.Fx;

namespace Quorrel.Scenes;

public sealed partial class BaseScene
{
    public void RefreshBackgroundMusic() => CheckForBackgroundMusic();

    /// <summary>Plays the theme's music if it has any, else the sound banks', else what the project settings name.</summary>
    public void CheckForBackgroundMusic()
    {
        // A call made before the scene is ready is not remembered, so the music has to be asked
        // for again after TravelFinished sets IsSceneReady.
        if (!IsSceneReady)
        {
            return;
        }

        if (ThemeManager.ShouldThemeOverrideBackgroundMusic())
        {
            PlayThemeMusic();
        }
        else if (CurrentShouter is { } shouter)
        {
            PlayBankMusic(shouter);
        }
        else
        {
            PlayProjectMusic();
        }
    }

    private void PlayBankMusic(IShouter shouter)
    {
        // Music already playing is stopped before the scene shouts its own, so that two tracks do
        // not overlap.
        if (AudioManager.Instance.IsBackgroundPlaying() || shouter.IsMusicPlaying())
        {
            AudioManager.Instance.StopBackgroundMusic();
        }

        shouter.EnableMusic(true);
        CurrentScene?.ShoutBackgroundMusic();
    }

    private void PlayThemeMusic()
    {
        var shouter = CurrentShouter;
        if (shouter?.IsMusicPlaying() == true)
        {
            AudioManager.Instance.StopBackgroundMusic();
        }

        var theme = ThemeManager.Instance.CurrentBackgroundMusic!;
        var volume = SceneSettings.Instance.GetSceneSettings(SceneLoader.Active.Name)?.DefaultBackgroundVolume
            ?? ProjectSettings.MusicSettings.DefaultBackgroundVolume;

        // A local track goes to AudioManager, but a remote one can be played only by the shouter.
        // With no shouter, the project's music plays instead.
        if (!theme.IsRemote)
        {
            AudioManager.Instance.PlayBackgroundMusic(theme.Music, volume);
        }
        else if (shouter is not null)
        {
            shouter.EnableMusic(true);
            shouter.ShoutRemoteMusic(theme.Music, volume);
        }
        else
        {
            PlayProjectMusic();
        }
    }

    private void PlayProjectMusic()
    {
        // Scene settings with an empty music path count as having no music, so both the path and
        // the volume then come from the project settings.
        if (SceneSettings.Instance.GetSceneSettings(SceneLoader.Active.Name) is { BackgroundMusic.Length: > 0 } scene)
        {
            AudioManager.Instance.PlayBackgroundMusic(scene.BackgroundMusic, scene.DefaultBackgroundVolume);
            return;
        }

        var music = ProjectSettings.MusicSettings;
        AudioManager.Instance.PlayBackgroundMusic(
            IsGame ? music.GameBackgroundMusicPath : music.BackgroundMusicPath, music.DefaultBackgroundVolume);
    }
}
