namespace Quorrel.GameServer;

/// <summary>
/// The metas that the tutorial's atoms carry, which a state of a tutorial quest's path may ask for (the backend's tutorial mission
/// names them in its data): written once for the game that fills them and the quests that branch on them. Each holds "True" or
/// "False".
/// </summary>
public static class TutorialMetas
{
    // On the lobby's arrival and return to the foreground, while a tutorial mission is active.
    public const string IsFirstNewbieTutorialComplete = "isFirstNewbieTutorialComplete";
    public const string IsSecondNewbieTutorialComplete = "isSecondNewbieTutorialComplete";
    public const string HasNeverEquippedProtectors = "HasNeverEquippedProtectors";
    public const string NeverEquippedANewProtector = "NeverEquippedANewProtector";

    /// <summary>The answer to the rules question, on the lobby's atoms once known and on the answer's own.</summary>
    public const string PlayerKnowsRules = "PlayerKnowsRules";

    /// <summary>On the step's end: the step that ended.</summary>
    public const string StepUid = "StepUid";
}
