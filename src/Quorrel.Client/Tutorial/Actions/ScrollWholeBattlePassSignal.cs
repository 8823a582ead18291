using Korvane.SDK.Tweening;

namespace Quorrel.Tutorial;

/// <summary>Asks the battle pass list to scroll down to its first milestone.</summary>
public sealed class ScrollWholeBattlePassSignal : Signal
{
    public float SecondsToStartScrolling { get; set; }

    public EasingFunction EasingFunction { get; set; }

    public float EaseSpeed { get; set; }

    public Action? OnScrollFinish { get; set; }
}
