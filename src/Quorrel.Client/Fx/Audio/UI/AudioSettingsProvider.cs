/*
 * Serves the project's default UI audio preset, read from ProjectSettings at each access.
 */
namespace Quorrel.Fx;

public interface IAudioSettingsProvider : IService, IAudioSettings;

public sealed class AudioSettingsProvider : IAudioSettingsProvider
{
    public UIAudioPresetAsset? DefaultUIAudioPreset => ProjectSettings.AudioSettings.DefaultUIAudioPreset;
}
