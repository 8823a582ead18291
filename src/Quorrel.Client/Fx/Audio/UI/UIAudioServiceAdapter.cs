/*
 * Turns pointer events on controls into shouts. Each event method resolves a preset, takes the key
 * for its event and gives it to Play, which forwards it to the shouter service.
 */
namespace Quorrel.Fx;

public sealed class UIAudioServiceAdapter : IUIAudioService
{
    private readonly OnDemandServiceBridge<IAudioSettingsProvider> audioSettingsProvider = new();
    private readonly OnDemandServiceBridge<IShouterService> shouterService = new();

    public void PlayOnClick(IUIAudioPreset? preset) => Play(TryResolvePreset(preset)?.OnClick);

    public void PlayOnDown(IUIAudioPreset? preset) => Play(TryResolvePreset(preset)?.OnDown);

    public void PlayOnEnter(IUIAudioPreset? preset) => Play(TryResolvePreset(preset)?.OnEnter);

    public void PlayOnExit(IUIAudioPreset? preset) => Play(TryResolvePreset(preset)?.OnExit);

    public void PlayOnUp(IUIAudioPreset? preset) => Play(TryResolvePreset(preset)?.OnUp);

    private void Play(UIAudioPresetKey? sound)
    {
        // A missing preset, a null key and an empty key all end here without a sound.
        if (sound?.Key is { Length: > 0 } key)
            shouterService.Service.Shout(key);
    }

    private const string NoDefaultPresetText =
        "There is no default UI audio preset defined in Project Settings (Korvane -> Game -> Game Settings -> UI Audio -> Default UI Audio Preset)";

    private IUIAudioPreset? TryResolvePreset(IUIAudioPreset? preset)
    {
        // The default replaces a missing preset as a whole: a control whose own preset has an
        // empty key stays silent for that event.
        preset ??= audioSettingsProvider.Service.DefaultUIAudioPreset?.UIAudioPreset;
        if (preset is null)
        {
            CoreLogger.UI.Error(NoDefaultPresetText);
        }

        return preset;
    }
}
