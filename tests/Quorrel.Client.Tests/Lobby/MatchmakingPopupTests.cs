/*
 * Opens the matchmaking and info popups on a staged game and checks that each goes away, one by
 * signal and the other by its button. Services are started first, because the tests take the bus
 * and the view service from the active container.
 */
using Quorrel.Application.Signals;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby;

public sealed class MatchmakingPopupTests
{
    [GameFact]
    public void The_popup_closes_once_when_the_seats_are_taken_and_tells_the_prize_animation_as_it_goes()
    {
        using var game = Game.Stage();
        game.StartServices();
        var bus = ActiveContainer.Get<ISignalBus>();
        var views = ActiveContainer.Get<IUIViewService>();
        var heard = new List<string>();
        bus.Subscribe<TriggerAtomSignal>(signal => heard.Add(signal.Atom));
        bus.Subscribe<PrizeAnimationSignal>(_ => heard.Add("prize"));

        game.Open<MatchmakingPopup>();

        // Published twice so that a second closing would show up as repeated entries in the list.
        bus.Publish(new HideMatchmakingSignal());
        bus.Publish(new HideMatchmakingSignal());
        game.RunUntil(() => !views.IsViewOpen<MatchmakingPopup>() && views.GetActiveViewsCount() == 0);
        game.Run(0.5);

        // Other atoms are filtered out; what remains must be the start atom once, then the prize
        // once.
        Assert.Equal([MatchmakingPopup.START_MATCH_ATOM, "prize"], heard.Where(atom => atom is MatchmakingPopup.START_MATCH_ATOM or "prize"));
    }

    [GameFact]
    public void The_info_popup_says_its_word_and_closes_by_its_button()
    {
        using var game = Game.Stage();
        game.StartServices();
        var views = ActiveContainer.Get<IUIViewService>();

        game.Open<InfoPopup>();
        Assert.Contains(Locales.Get("Matchmaking.WaitForOwner"), game.Texts);
        game.Tap("InfoPopup/Close");

        game.RunUntil(() => !views.IsViewOpen<InfoPopup>() && views.GetActiveViewsCount() == 0);
    }
}
