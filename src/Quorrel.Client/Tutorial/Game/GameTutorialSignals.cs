namespace Quorrel.Application.Tutorial;

/// <summary>Tells the battle-pass button whether its next opening skips the point milestone.</summary>
public sealed class SkipPointMilestoneSignal : Signal
{
    public bool skip { get; set; }
}

/// <summary>The battle pass has scrolled all the way through its milestones.</summary>
public sealed class ScrollWholeBattlePassEndsSignal : Signal;
