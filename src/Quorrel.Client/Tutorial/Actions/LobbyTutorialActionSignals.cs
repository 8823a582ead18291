namespace Quorrel.Tutorial;

// TODO(tutorial): published by the tutorial's UI actions; until they are built nothing publishes these.

/// <summary>A tutorial step picks the first game mode for the player.</summary>
public sealed class AutoSelectGameModeUIActionSignal : Signal;

/// <summary>A tutorial step takes over the rooms' play buttons, or gives them back.</summary>
public sealed class OverridePlayButtonForTutorialUIActionSignal : Signal
{
    public bool Override { get; set; }
}
