namespace Quorrel.Data;

public interface IMusicSettings
{
    string BackgroundMusicPath { get; }

    string GameBackgroundMusicPath { get; }

    float DefaultBackgroundVolume { get; }

    float DefaultSFXVolume { get; }
}

public sealed class MusicSettingsAdapter : IMusicSettings
{
    public string BackgroundMusicPath => BaseGameSettings.Instance.BackgroundMusicPath;

    public string GameBackgroundMusicPath => BaseGameSettings.Instance.GameBackgroundMusicPath;

    public float DefaultBackgroundVolume => BaseGameSettings.Instance.DefaultBackgroundVolume;

    public float DefaultSFXVolume => BaseGameSettings.Instance.DefaultSFXVolume;
}
