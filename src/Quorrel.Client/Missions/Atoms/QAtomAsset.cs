namespace Quorrel.Missions;

/// <summary>One atom kept in an asset. Only its name is stored: it has no metas and no time.</summary>
public sealed class QAtomAsset : ScrtiptableAsset<QAtomAsset>
{
    public QAtom? QuestAtom { get; init; }

    public static QAtomAsset Named(string uid) => new() { QuestAtom = new QAtom { Uid = uid, Metas = [], Timestamp = 0 } };
}

/// <summary>The atoms that the older screens send by themselves: the quick-chat panel opening, and a bonus roulette closing.</summary>
public class QAtomInventoryAsset : ScrtiptableAsset<QAtomInventoryAsset>
{
    public QAtomAsset? InstantChatOpens { get; init; }

    public QAtomAsset? CloseExtraBonus { get; init; }
}

/// <summary>The game's inventory, which also names the facts of its tutorial. The game publishes those facts by name, so none is read here.</summary>
public sealed class QAtomDuroredInventoryAsset : QAtomInventoryAsset
{
    public QAtomAsset? EnterLobby { get; init; }

    public QAtomAsset? SelectMode { get; init; }

    public QAtomAsset? PreviousStepFinished { get; init; }

    public QAtomAsset? SelectRoom { get; init; }

    public QAtomAsset? SelectPet { get; init; }

    public QAtomAsset? SelectPlay { get; init; }

    public QAtomAsset? StartMatch { get; init; }

    public QAtomAsset? TapDice { get; init; }

    public QAtomAsset? ShowSelectablePawn { get; init; }

    public QAtomAsset? EnterRollingDiceState { get; init; }

    public QAtomAsset? EnterSelectingPawnState { get; init; }

    public QAtomAsset? SelectPawn { get; init; }

    public QAtomAsset? SelectMovement { get; init; }

    public QAtomAsset? ShowEndGame { get; init; }

    public QAtomAsset? SelectPetScreen { get; init; }

    public QAtomAsset? UpgradePet { get; init; }

    public QAtomAsset? SelectHomeScreen { get; init; }

    public QAtomAsset? ShowLevelUp { get; init; }

    public QAtomAsset? SelectClaimRewards { get; init; }

    public QAtomAsset? SelectNewPet { get; init; }

    public QAtomAsset? NewMissionEntered { get; init; }

    public QAtomAsset? OpenFinishRookiePopup { get; init; }
}
