/*
 * Fills a single inventory asset by asking QAtomAsset.Named for an atom under a "vantle." name for
 * each slot it sets. The text in the string ties a slot to its atom, so renaming a property leaves
 * the link alone, while editing the string changes which atom the slot holds.
 */
using Quorrel.Missions;

namespace Quorrel.Content;

/// <summary>
/// The game's atom inventory: the facts of its tutorial under the names that its quests count. The quick-chat and roulette atoms stay
/// unset, as no quest of this game counts them.
/// </summary>
internal static class AtomInventoryContent
{
    /// <summary>
    /// A new asset on every call. The strings repeat the property names in camel case but for the
    /// last one: OpenFinishRookiePopup holds "vantle.openRookieFinishPopup", with two words
    /// swapped, so don't derive a string from its property.
    /// </summary>
    public static QAtomDuroredInventoryAsset Create() => new()
    {
        EnterLobby = QAtomAsset.Named("vantle.enterLobby"),
        SelectMode = QAtomAsset.Named("vantle.selectMode"),
        PreviousStepFinished = QAtomAsset.Named("vantle.previousStepFinished"),
        SelectRoom = QAtomAsset.Named("vantle.selectRoom"),
        SelectPet = QAtomAsset.Named("vantle.selectPet"),
        SelectPlay = QAtomAsset.Named("vantle.selectPlay"),
        StartMatch = QAtomAsset.Named("vantle.startMatch"),
        TapDice = QAtomAsset.Named("vantle.tapDice"),
        ShowSelectablePawn = QAtomAsset.Named("vantle.showSelectablePawn"),
        EnterRollingDiceState = QAtomAsset.Named("vantle.enterRollingDiceState"),
        EnterSelectingPawnState = QAtomAsset.Named("vantle.enterSelectingPawnState"),
        SelectPawn = QAtomAsset.Named("vantle.selectPawn"),
        SelectMovement = QAtomAsset.Named("vantle.selectMovement"),
        ShowEndGame = QAtomAsset.Named("vantle.showEndGame"),
        SelectPetScreen = QAtomAsset.Named("vantle.selectPetScreen"),
        UpgradePet = QAtomAsset.Named("vantle.upgradePet"),
        SelectHomeScreen = QAtomAsset.Named("vantle.selectHomeScreen"),
        ShowLevelUp = QAtomAsset.Named("vantle.showLevelUp"),
        SelectClaimRewards = QAtomAsset.Named("vantle.selectClaimRewards"),
        SelectNewPet = QAtomAsset.Named("vantle.selectNewPet"),
        NewMissionEntered = QAtomAsset.Named("vantle.newMissionEntered"),
        OpenFinishRookiePopup = QAtomAsset.Named("vantle.openRookieFinishPopup"),
    };
}
