/*
 * Takes a gift through LegacySprite2dShowGiftService in the older lobby: ShowGift opens the promo
 * popup, a tap on the box reveals the contents, and the collect button ends it. The callback
 * records the gift's id, so the list shows both when collecting happens and that it happens once.
 * The same service then gets a granted reward and an error, of which only the error may open a
 * popup.
 */
using System.Collections;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The older screens show a gift by unwrapping it in the promo popup, and collect it once that popup has ended.</summary>
public class LegacyShowGiftTests
{
    [GameFact]
    public void A_gift_unwraps_in_the_promo_popup_and_is_collected_once_that_popup_has_ended_while_a_granted_reward_shows_nothing()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var service = new LegacySprite2dShowGiftService();
        var gift = new GiftModel(new Hashtable { ["id"] = 4, ["description"] = "lobby.coins", ["value"] = 250, ["reason"] = "give.admin" });
        var collected = new List<int>();
        var closed = 0;

        service.ShowGift(gift, "From the team", shown => collected.Add(shown.Id));
        // The pattern needs exactly one promo popup that has finished opening, so the taps below
        // do not land during its entrance.
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        Assert.Equal("From the team", game.TextOf("SubtitleLabel"));
        Assert.True(service.IsPopUpOpen());

        game.Tap("PopupPromo/Sheet/Box");
        game.RunUntil(() => game.IsShown("PopupPromo/ButtonCollect"));
        Assert.Equal($"250 {Locales.Get("Quorrel.coins")}", game.TextOf("WidgetPromo/LabelDescription"));
        Assert.Empty(collected);
        game.Run(0.5);
        game.Tap("PopupPromo/ButtonCollect");
        game.RunUntil(() => promo.IsDestroyed);

        service.ShowGift(new BenefitWrapper(new Hashtable()), "Reward", () => closed++);
        service.ShowError("No gifts today");
        // Waiting for the error popup lets frames pass after the granted reward was handed over,
        // so the zero count below also covers a callback that would have come late.
        game.RunUntil(() => Popup.FindPopups<PopupError>().Count == 1);

        Assert.Equal([4], collected);
        Assert.Equal(0, closed);
        Assert.False(service.IsPopUpOpen());
    }
}
