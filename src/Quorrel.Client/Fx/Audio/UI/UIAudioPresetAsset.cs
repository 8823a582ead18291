/*
 * Carries a UI audio preset as an asset; the preset may be null.
 */
namespace Quorrel.Fx;

public sealed class UIAudioPresetAsset : BaseAsset
{
    public UIAudioPreset? UIAudioPreset { get; init; }
}
