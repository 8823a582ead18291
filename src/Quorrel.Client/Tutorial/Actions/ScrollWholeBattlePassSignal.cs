using Korvane.SDK.Tweening;

namespace Quorrel.Tutorial;

// TODO(tutorial): published by the tutorial action that shows the whole battle pass road; only what the list reads is declared.
/// <summary>Asks the battle pass list to scroll down to its first milestone.</summary>
public sealed class ScrollWholeBattlePassSignal : Signal
{
    public float SecondsToStartScrolling { get; set; }

    public EasingFunction EasingFunction { get; set; }

    public float EaseSpeed { get; set; }

    public Action? OnScrollFinish { get; set; }
}
