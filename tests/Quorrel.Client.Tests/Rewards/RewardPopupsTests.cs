/*
 * Checks the gift popup and the level-up popup on a staged game with its services started but no
 * lobby or sign-in. Each test subscribes to the signals it expects, opens a popup with its
 * parameters as key and value pairs, and then calls the popup's own method for collecting or
 * claiming. The result is read from the popup's fields, the signals received and the way the popup
 * closes.
 */
using System.Collections;
using KorvaneLib.Core;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class RewardPopupsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees the
    /// services or signals of another, and Dispose ends the game after it.
    /// </summary>
    private readonly Game game = Game.Stage().StartServices();

    /// <summary>
    /// The result is dropped on purpose: asking for the settings manager makes sure it exists
    /// before a popup is opened.
    /// </summary>
    public RewardPopupsTests() => ActiveContainer.Get<IServerSettingsManager>();

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_coin_gift_shows_its_aggregated_amount_and_collecting_calls_back_once_and_closes()
    {
        game.AllowMissing("currency/gold_big");
        var gift = new GiftModel(new Hashtable { ["id"] = 4, ["description"] = "lobby.coins", ["type"] = "INTEGER", ["value"] = 100, ["aggregation"] = 3 });
        var collected = new List<int>();
        var received = new List<BenefitDesc>();
        // Subscribed before the popup opens, because the signal is already expected by the time
        // the popup is first checked, before anything is collected.
        ActiveContainer.Get<ISignalBus>().Subscribe<BenefitReceived>(signal => received.Add(signal.BenefitDesc));

        var popup = game.Open<CollectGiftPopup>((CollectGiftPopup.GIFT, gift), (CollectGiftPopup.COLLECT, (Action<GiftModel>)(taken => collected.Add(taken.Id))));

        // The amount shown is value times aggregation, 100 × 3 = 300.
        Assert.Equal(("300", true, false, false), (popup.currencyAmount.Text, popup.currencyHeader.ActiveSelf, popup.amountLayout.ActiveSelf, popup.protectorLayout.ActiveSelf));
        Assert.Equal(popup.softCurrencyColor, popup.currencyAmount.Color);
        Assert.Equal([BenefitDesc.LobbyCoins], received);
        popup.Collect();
        game.Run(1);
        // A single 4 shows that the callback got this gift and ran once.
        Assert.Equal([4], collected);
        Assert.False(ActiveContainer.Get<Quorrel.UI.IUIViewService>().IsViewOpen<CollectGiftPopup>());
    }

    /// <summary>
    /// Growth from 20 to 22 shows the energy panel and an unchanged 20 hides it. Three rewards fit
    /// one row without padding, while a fourth starts a second row and brings the top padding.
    /// </summary>
    [GameTheory]
    [InlineData(20L, 22L, 3, true, false)]
    [InlineData(20L, 20L, 3, false, false)]
    [InlineData(20L, 22L, 4, true, true)]
    public void The_level_up_shows_the_energy_growth_apart_and_pads_more_than_a_row_of_rewards(
        long last, long current, int rewards, bool energyShown, bool padded)
    {
        // The energy benefit is added on top of the counted rewards, so the list is one longer
        // than what the grid and the confirm signal should hold.
        var benefits = Enumerable.Range(0, rewards).Select(i => Benefit.CreateOrEmpty(new Hashtable { ["t"] = 2, ["de"] = "lobby.coins", ["int"] = 100 + i }))
            .Append(Benefit.CreateOrEmpty(new Hashtable { ["t"] = 2, ["de"] = "zr-pets.energy.max", ["int"] = 2 })).ToList();
        ViewConfirmSignal? confirmed = null;
        ActiveContainer.Get<ISignalBus>().Subscribe<ViewConfirmSignal>(signal => confirmed = signal);
        var closed = new FrameTaskSource();

        var popup = game.Open<LevelUpPopup>((LevelUpPopup.LEVEL_UP_MODEL, new LevelUp { Benefits = benefits }), (LevelUpPopup.LAST_MAX_ENERGY, last),
            (LevelUpPopup.CURRENT_MAX_ENERGY, current), (LevelUpPopup.LEVEL, 5L), (LevelUpPopup.CLOSE_COMPLETION_SOURCE, closed));
        game.Run(0.5);

        Assert.Equal(energyShown, popup.maxEnergyPanel.ActiveSelf);
        Assert.Equal(padded ? LevelUpPopup.TOP_PADDING : 0, popup.benefitsGrid.Padding.Top);
        Assert.Equal(rewards, popup.benefitsGrid.Transform.ChildCount);
        popup.Claim();
        // The source passed in completes when the popup has closed, so the confirm signal is read
        // only after that.
        game.Await(closed.Task);
        Assert.Equal((CurrencyType.None, rewards), (confirmed!.CurrencyType, confirmed.Benefits!.Count));
    }
}
