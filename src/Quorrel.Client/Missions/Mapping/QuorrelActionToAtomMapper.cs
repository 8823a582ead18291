using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.Game;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>The game's own signals, as atoms: tutorial scenes and situations, protectors, daily missions and the play request.</summary>
public sealed class QuorrelActionToAtomMapper : ActionToAtomMapper
{
    [InjectionPoint]
    public QuorrelActionToAtomMapper(ServiceBridge<ISignalBus> signalBus, ServiceBridge<IUIViewService> uiViewService,
        ServiceBridge<ICommandService> commandService)
        : base(signalBus.Service, uiViewService.Service, commandService.Service)
    {
        Map<CollectDailyMissionSignal>("quorrel.collectDailyMissionItem");
        Map<TutorialSceneLoadedSignal>("quorrel.tutorialSceneLoaded");
        Map<TutorialSceneTwoLoadedSignal>("quorrel.tutorialSceneTwoLoaded");
        Map<TutorialSituationOneFinishedSignal>("quorrel.tutorialSituationOneFinished");
        Map<TutorialSituationTwoStartedSignal>("quorrel.tutorialSituationTwoStarted");
        Map<TutorialSituationTwoFinishedSignal>("quorrel.tutorialSituationTwoFinished");
        Map<ProtectorShownSignal>("quorrel.enemyProtectorShowed");
        Map<PlayGameRequestFinishedSignal>("quorrel.roomPlayFinished");

        // TODO(missions): map the signals of other areas once they exist: CollectBattlePassMilestoneSignal, TutorialStepFinishedEvent,
        // RulesQuestionAnsweredSignal, PetEquippedSignal, TabIntroFinished, FooterTabButtonClickedSignal, EndGameRewardsDrawnSignal,
        // MovementRewardsSignal (with the local player's zone from IPlayerStatusProvider) and RoomShownSignal.
    }

    private void Map<T>(string atom) where T : Signal => signalBus.Subscribe<T>(_ => TriggerAtomSignal(Atom(atom)));
}
