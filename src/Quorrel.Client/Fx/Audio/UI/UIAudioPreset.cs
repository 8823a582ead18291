namespace Quorrel.Fx;

/// <summary>The sound of each pointer event on a control.</summary>
public interface IUIAudioPreset
{
    UIAudioPresetKey OnClick { get; }
    UIAudioPresetKey OnDown { get; }
    UIAudioPresetKey OnEnter { get; }
    UIAudioPresetKey OnExit { get; }
    UIAudioPresetKey OnUp { get; }
}

public sealed class UIAudioPreset : IUIAudioPreset
{
    public UIAudioPresetKey OnClick { get; init; }
    public UIAudioPresetKey OnDown { get; init; }
    public UIAudioPresetKey OnEnter { get; init; }
    public UIAudioPresetKey OnExit { get; init; }
    public UIAudioPresetKey OnUp { get; init; }
}

/// <summary>An empty key is silence.</summary>
public readonly record struct UIAudioPresetKey(string? Key);
