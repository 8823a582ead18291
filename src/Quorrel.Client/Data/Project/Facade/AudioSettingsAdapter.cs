using Quorrel.Fx;

namespace Quorrel.Data;

public interface IAudioSettings
{
    UIAudioPresetAsset? DefaultUIAudioPreset { get; }
}

public sealed class AudioSettingsAdapter : IAudioSettings
{
    public UIAudioPresetAsset? DefaultUIAudioPreset => ProjectSettings.DefaultTemplatesSettings.DefaultUIAudioPreset;
}
