namespace Quorrel.Fx;

/// <summary>Sounds a control's pointer events, from its own preset or else the project's default one.</summary>
public interface IUIAudioService : IService
{
    void PlayOnClick(IUIAudioPreset? preset);

    void PlayOnDown(IUIAudioPreset? preset);

    void PlayOnEnter(IUIAudioPreset? preset);

    void PlayOnExit(IUIAudioPreset? preset);

    void PlayOnUp(IUIAudioPreset? preset);
}
