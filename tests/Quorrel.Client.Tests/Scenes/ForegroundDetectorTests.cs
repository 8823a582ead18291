/*
 * Checks when the foreground service announces a lobby tab. The test signs in, subscribes a list
 * to the service's event, then publishes signals on the shared bus and steps frames so they take
 * effect. Order matters: a tab is selected first, and it is the one later reported.
 */
using KorvaneLib;
using Quorrel.Application.Lobby;
using Quorrel.Application.Signals;
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Scenes;

public sealed class ForegroundDetectorTests
{
    [GameFact]
    public void A_tab_comes_to_the_front_once_its_intro_ends_and_never_outside_the_lobby()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var heard = new List<FooterTabButton.Type>();
        ActiveContainer.Get<IForegroundDetectorService>().OnEnterForeground += heard.Add;
        var bus = ActiveContainer.Get<ISignalBus>();

        bus.Publish(new SelectLobbyTabSignal { TabType = FooterTabButton.Type.MyTeam });
        bus.Publish(new Quorrel.Tutorial.TutorialUIFinishSignal());
        game.Step();
        Assert.Empty(heard);

        // Two causes in one frame raise the event once.
        bus.Publish(new TabIntroFinished());
        bus.Publish(new TabIntroFinished());
        game.Step();
        game.Step();
        Assert.Equal([FooterTabButton.Type.MyTeam], heard);

        // After leaving, the signal that raised the event above adds nothing, so the list still
        // holds one entry.
        bus.Publish(new LobbyLeaveSignal());
        bus.Publish(new TabIntroFinished());
        game.Step();
        game.Step();
        Assert.Single(heard);
    }
}
