/*
 * Checks how signals on the bus become atoms, the named events with metas that the missions code
 * triggers. The constructor takes the app through its whole launch, so each test finds the real
 * services in the container. The first test asks the trigger for atoms directly. The other two
 * wake the mapper, subscribe to TriggerAtomSignal, publish the game's signals and compare the
 * complete list of atoms in order.
 */
using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pets;
using Quorrel.Tutorial;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Missions;

public sealed class AtomTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public AtomTests()
    {
        var launch = AppLauncher.LaunchRuntime();
        // Each check of the condition moves the launch routine one step on, and it returns false
        // once the routine has finished.
        game.RunUntil(() => !launch.MoveNext());
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_triggered_atom_carries_a_copy_of_the_standing_metas_and_its_own_win_over_them()
    {
        var signals = ActiveContainer.Get<ISignalBus>();
        var trigger = (AtomTrigger)ActiveContainer.Get<IAtomTriggerService>();
        signals.Publish(new UpdateAtomMetaRepositorySignal { key = "CurrentScene", value = "LobbyScene" });

        var plain = trigger.GetAtom("vantle.tapDice", null);
        // Changed after the first atom was made: that atom must still say LobbyScene, which shows
        // that it holds a copy and not the standing metas themselves.
        signals.Publish(new UpdateAtomMetaRepositorySignal { key = "CurrentScene", value = "GameScene" });
        var own = trigger.GetAtom("vantle.tapDice", new() { ["CurrentScene"] = "Mine" });

        Assert.Equal("LobbyScene", plain.Metas!["CurrentScene"]);
        Assert.Equal("Mine", own.Metas!["CurrentScene"]);
        Assert.True(plain.Timestamp > 0);
        // The atom's own value wins, but the clash is logged as an error, with the own value first
        // and the standing one second. The test has to expect it.
        game.ExpectError("AtomTrigger: duplicated meta CurrentScene [Mine, GameScene]");
    }

    [GameFact]
    public void A_view_that_opens_becomes_an_atom_named_after_it()
    {
        var signals = ActiveContainer.Get<ISignalBus>();
        // The result is dropped, as asking for the mapper is enough to have it turn the signals
        // below into atoms.
        ActiveContainer.Get<IActionToAtomMapperService>();
        var atoms = new List<string>();
        signals.Subscribe<TriggerAtomSignal>(signal => atoms.Add($"{signal.Atom} {signal.Metas?.GetValueOrDefault("Popup")}"));

        signals.Publish(new OpenPopupSignal { Name = "CollectGiftPopup" });
        signals.Publish(new CollectDailyMissionSignal());

        // The second entry ends in a space because that atom carries no Popup meta.
        Assert.Equal(["popupOpen CollectGiftPopup", "quorrel.collectDailyMissionItem "], atoms);
    }

    [GameFact]
    public void The_games_own_signals_become_their_atoms_and_those_of_other_tabs_players_or_plain_rewards_none()
    {
        var signals = ActiveContainer.Get<ISignalBus>();
        ActiveContainer.Get<IActionToAtomMapperService>();
        var self = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        // Seats the player at position 2 and somebody else at position 0, so the movement rewards
        // of zone 0 belong to another player and those of zone 2 to this one.
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(new Hashtable
        {
            ["players"] = new ArrayList
            {
                new Hashtable { ["kvId"] = self + 1, ["position"] = (byte)0 },
                new Hashtable { ["kvId"] = self, ["position"] = (byte)2 },
            },
        }));
        var atoms = new List<string>();
        signals.Subscribe<TriggerAtomSignal>(signal =>
            atoms.Add(string.Join(" ", [signal.Atom, .. (signal.Metas ?? []).Select(meta => $"{meta.Key}={meta.Value}")])));
        var petBonus = new EndGameReward(10, 12, default, [new TestBonus("PET_COINS")]);
        var plainBonus = new EndGameReward(10, 12, default, [new TestBonus("STREAK")]);

        // One finished step makes two atoms, and it travels through the command service where the
        // others use the signal bus.
        ActiveContainer.Get<ICommandService>().Trigger(new TutorialStepFinishedEvent("step-3"));
        signals.Publish(new RulesQuestionAnsweredSignal { PlayerKnowsRules = false });
        signals.Publish(new CollectBattlePassMilestoneSignal());
        signals.Publish(new PetEquippedSignal());
        // Publishes both signals for every tab, though only three atoms are expected from the
        // whole loop. An atom made for any further tab would break the list.
        foreach (var tab in Enum.GetValues<FooterTabButton.Type>())
        {
            signals.Publish(new TabIntroFinished { TabType = tab });
            signals.Publish(new FooterTabButtonClickedSignal { TabType = tab });
        }

        // The first list must stay silent. The second adds one pet bonus to the same plain one,
        // and that is enough for a single atom.
        signals.Publish(new EndGameRewardsDrawnSignal { Rewards = [plainBonus] });
        signals.Publish(new EndGameRewardsDrawnSignal { Rewards = [plainBonus, petBonus] });
        signals.Publish(new MovementRewardsSignal { Zone = 0 });
        signals.Publish(new MovementRewardsSignal { Zone = 2 });
        signals.Publish(new RoomShownSignal());

        Assert.Equal(
        [
            "vantle.previousStepFinished", "quorrel.stepFinished StepUid=step-3", "quorrel.rulesQuestionResponded PlayerKnowsRules=False",
            "quorrel.collectBattlePassMilestone", "quorrel.equipPet", "quorrel.petsScreenOpen", "quorrel.homeScreenOpen",
            "quorrel.homeLoadedFromFooter", "quorrel.endGamePetRewarded", "quorrel.ownProtectorSkillActivated", "quorrel.roomsLoaded",
        ], atoms);
    }

    private sealed record TestBonus(string Id, double Absolute = 0) : IMatchBonus;
}
