using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Missions;

public sealed class AtomTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public AtomTests()
    {
        var launch = AppLauncher.LaunchRuntime();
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
        signals.Publish(new UpdateAtomMetaRepositorySignal { key = "CurrentScene", value = "GameScene" });
        var own = trigger.GetAtom("vantle.tapDice", new() { ["CurrentScene"] = "Mine" });

        Assert.Equal("LobbyScene", plain.Metas!["CurrentScene"]);
        Assert.Equal("Mine", own.Metas!["CurrentScene"]);
        Assert.True(plain.Timestamp > 0);
        game.ExpectError("AtomTrigger: duplicated meta CurrentScene [Mine, GameScene]");
    }

    [GameFact]
    public void A_view_that_opens_becomes_an_atom_named_after_it()
    {
        var signals = ActiveContainer.Get<ISignalBus>();
        ActiveContainer.Get<IActionToAtomMapperService>();
        var atoms = new List<string>();
        signals.Subscribe<TriggerAtomSignal>(signal => atoms.Add($"{signal.Atom} {signal.Metas?.GetValueOrDefault("Popup")}"));

        signals.Publish(new OpenPopupSignal { Name = "CollectGiftPopup" });
        signals.Publish(new CollectDailyMissionSignal());

        Assert.Equal(["popupOpen CollectGiftPopup", "quorrel.collectDailyMissionItem "], atoms);
    }
}
