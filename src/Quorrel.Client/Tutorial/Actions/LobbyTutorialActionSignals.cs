namespace Quorrel.Tutorial;

/// <summary>A tutorial step picks the first game mode for the player.</summary>
public sealed class AutoSelectGameModeUIActionSignal : Signal;

/// <summary>A tutorial step takes over the rooms' play buttons, or gives them back.</summary>
public sealed class OverridePlayButtonForTutorialUIActionSignal : Signal
{
    public bool Override { get; set; }
}

/// <summary>The player has answered the tutorial's question on whether they know the rules, and the answer is stored.</summary>
public sealed class RulesQuestionAnsweredSignal : Signal
{
    public bool PlayerKnowsRules { get; set; }
}

/// <summary>A tutorial step sends the player from the lobby to the first scripted tutorial scene.</summary>
public sealed class LoadTutorialSceneActionSignal : Signal;

/// <summary>A tutorial step sends the player from the lobby to the protector's scripted tutorial scene.</summary>
public sealed class LoadTutorialTwoSceneActionSignal : Signal;
