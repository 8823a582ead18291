/*
 * Translates game signals into named atoms and publishes them through the base class. All wiring
 * happens in the constructor, after the base has subscribed to the popup events. Signals whose
 * mere arrival matters go through Map; those that need a condition or metas have a handler of
 * their own. The atom names are plain strings, so the compiler will not notice when one stops
 * matching what listens for it.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;
using Quorrel.MatchView;
using Quorrel.Pets;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>The game's own signals, as atoms: tutorial scenes, situations and steps, protectors and pets, lobby tabs and rooms, daily
/// missions, the battle pass and the play request.</summary>
public sealed class QuorrelActionToAtomMapper : ActionToAtomMapper
{
    private const string StepUidMeta = TutorialMetas.StepUid;
    private const string PlayerKnowsRulesMeta = TutorialMetas.PlayerKnowsRules;

    /// <summary>
    /// Kept as a bridge and resolved when a movement reward arrives, while the three base services
    /// are resolved during construction.
    /// </summary>
    private readonly ServiceBridge<IPlayerStatusProvider> playerStatusProvider;

    [InjectionPoint]
    public QuorrelActionToAtomMapper(ServiceBridge<ISignalBus> signalBus, ServiceBridge<IUIViewService> uiViewService,
        ServiceBridge<ICommandService> commandService, ServiceBridge<IPlayerStatusProvider> playerStatusProvider)
        : base(signalBus.Service, uiViewService.Service, commandService.Service)
    {
        // Set before the subscriptions, since OnMovementRewards reads it.
        this.playerStatusProvider = playerStatusProvider;
        Map<CollectDailyMissionSignal>("quorrel.collectDailyMissionItem");
        Map<TutorialSceneLoadedSignal>("quorrel.tutorialSceneLoaded");
        Map<TutorialSceneTwoLoadedSignal>("quorrel.tutorialSceneTwoLoaded");
        Map<TutorialSituationOneFinishedSignal>("quorrel.tutorialSituationOneFinished");
        Map<TutorialSituationTwoStartedSignal>("quorrel.tutorialSituationTwoStarted");
        Map<TutorialSituationTwoFinishedSignal>("quorrel.tutorialSituationTwoFinished");
        Map<CollectBattlePassMilestoneSignal>("quorrel.collectBattlePassMilestone");
        // Step completion comes through the command service, not the signal bus like the others.
        this.commandService.Register<TutorialStepFinishedEvent>(OnTutorialStepFinished);
        // The signal's content is not examined, so each one yields the same atom.
        Map<ProtectorShownSignal>("quorrel.enemyProtectorShowed");
        // Metas hold strings, so the answer travels as the text "True" or "False"; a changed
        // spelling would be a different value to whoever compares it.
        this.signalBus.Subscribe<RulesQuestionAnsweredSignal>(signal => TriggerAtomSignal(Atom("quorrel.rulesQuestionResponded",
            new() { [PlayerKnowsRulesMeta] = signal.PlayerKnowsRules ? "True" : "False" })));
        Map<PetEquippedSignal>("quorrel.equipPet");
        this.signalBus.Subscribe<TabIntroFinished>(OnTabIntroFinished);
        this.signalBus.Subscribe<FooterTabButtonClickedSignal>(OnFooterTabButtonClicked);
        this.signalBus.Subscribe<EndGameRewardsDrawnSignal>(OnEndGameRewardsDrawn);
        this.signalBus.Subscribe<MovementRewardsSignal>(OnMovementRewards);
        Map<PlayGameRequestFinishedSignal>("quorrel.roomPlayFinished");
        Map<RoomShownSignal>("quorrel.roomsLoaded");
    }

    /// <summary>The atom that a footer tab's intro publishes, or none for a tab that has none.</summary>
    public static TriggerAtomSignal? GetTriggerAtomByTab(FooterTabButton.Type type) => type switch
    {
        FooterTabButton.Type.Home => Atom("quorrel.homeScreenOpen"),
        FooterTabButton.Type.MyTeam => Atom("quorrel.petsScreenOpen"),
        _ => null,
    };

    /// <summary>
    /// Builds the atom inside the lambda, which gives each signal its own instance. Content of the
    /// signal is lost, so a signal whose data matters needs its own handler.
    /// </summary>
    private void Map<T>(string atom) where T : Signal => signalBus.Subscribe<T>(_ => TriggerAtomSignal(Atom(atom)));

    private void OnTutorialStepFinished(TutorialStepFinishedEvent finished)
    {
        // One finished step yields two atoms in this order: a general one without metas, then one
        // naming the step.
        TriggerAtomSignal(Atom("vantle.previousStepFinished"));
        TriggerAtomSignal(Atom("quorrel.stepFinished", new() { [StepUidMeta] = finished.StepUid }));
    }

    private void OnTabIntroFinished(TabIntroFinished signal)
    {
        // Tabs other than Home and MyTeam map to null and publish nothing.
        if (GetTriggerAtomByTab(signal.TabType) is { } atom)
        {
            TriggerAtomSignal(atom);
        }
    }

    private void OnFooterTabButtonClicked(FooterTabButtonClickedSignal signal)
    {
        // Separate from the intro atom: a click on Home gives this one, and the end of the Home
        // intro gives "quorrel.homeScreenOpen".
        if (signal.TabType == FooterTabButton.Type.Home)
        {
            TriggerAtomSignal(Atom("quorrel.homeLoadedFromFooter"));
        }
    }

    private void OnEndGameRewardsDrawn(EndGameRewardsDrawnSignal signal)
    {
        if (signal.HasPetBonuses)
        {
            TriggerAtomSignal(Atom("quorrel.endGamePetRewarded"));
        }
    }

    private void OnMovementRewards(MovementRewardsSignal signal)
    {
        // Only rewards in the local player's own zone count; the zone is asked for at each signal
        // instead of being stored.
        if (signal.Zone == playerStatusProvider.Service.GetLocalPlayerZone())
        {
            TriggerAtomSignal(Atom("quorrel.ownProtectorSkillActivated"));
        }
    }
}
