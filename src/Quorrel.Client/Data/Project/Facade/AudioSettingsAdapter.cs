namespace Quorrel.Data;

public interface IAudioSettings
{
    StoredAsset? DefaultUIAudioPreset { get; }
}

public sealed class AudioSettingsAdapter : IAudioSettings
{
    public StoredAsset? DefaultUIAudioPreset => ProjectSettings.DefaultTemplatesSettings.DefaultUIAudioPreset;
}
