/*
 * Checks the daily bonus wheel on a bare stage, without a backend: how it orders its prizes, what
 * the slices show, and how a spin ends and is reset. Each test spawns a wheel and hands it eight
 * prizes. Prizes are written in a short code that Prize turns into the server's form and Name
 * turns back, so a whole wheel can be compared as one string.
 */
using System.Collections;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Client.Tests.Minigames.Wheel;
using Quorrel.Content;
using Quorrel.Inventory;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class DailyBonusRouletteTests
{
    /// <summary>
    /// On a payment wheel the prizes trade places, and the rest stay put. In the first row c500
    /// swaps with k1 in slot 0, then c300 swaps with k5 in slot 6. The third row already has both
    /// in place and does not change; the fourth has a single coin prize, so only slot 0 is touched.
    /// </summary>
    [GameTheory]
    [InlineData(true, "k1 k2 c100 k3 c500 k4 k5 c300", "c500 k2 c100 k3 k1 k4 c300 k5")]
    [InlineData(true, "c100 k1 c50 k2 c300 k3 c500 k4", "c500 k1 c50 k2 c100 k3 c300 k4")]
    [InlineData(true, "c500 k1 c50 k2 k5 k3 c300 c100", "c500 k1 c50 k2 k5 k3 c300 c100")]
    [InlineData(true, "k1 k2 k3 k4 c100 k5 k6 k7", "c100 k2 k3 k4 k1 k5 k6 k7")]
    [InlineData(false, "c100 k1 c50 k2 c300 k3 c500 k4", "c100 k1 c50 k2 c300 k3 c500 k4")]
    public void A_payment_wheel_puts_its_best_coins_in_slot_0_and_the_second_best_in_slot_6_and_a_free_one_keeps_the_servers_order(
        bool payment, string given, string shown)
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);
        wheel.Minigame = new SceneObject("Minigame").Add(new ExtraBonusMinigame { IsPaymentRoulette = payment, InitializeOnAwake = false });

        var order = wheel.SetBenefits([.. given.Split(' ').Select(Prize)]);

        Assert.Equal(shown, string.Join(' ', order.Select(Name)));
        // The slices must carry the same order as the returned list, otherwise the wheel would
        // show one prize and stop for another.
        Assert.Equal(shown, string.Join(' ', wheel.SliceList.Cast<DailyBonusRouletteSlice>().Select(slice => Name(slice.Prize!))));
    }

    [GameFact]
    public void Slices_show_amounts_and_icons_and_a_wheel_of_the_wrong_size_keeps_its_prizes()
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);
        // The item's ×6 below is its 3 uses times its amount of 2.
        wheel.SetBenefits([Prize("c1500"), Prize("k2"), Item(maxUses: 3, amount: 2), Prize("c1"), Prize("c2"), Prize("c3"), Prize("c4"), Prize("c5")]);
        var slices = wheel.SliceList.Cast<DailyBonusRouletteSlice>().ToList();

        // One prize cannot fill eight slices, so this call must leave the earlier prizes standing;
        // the labels are read only afterwards.
        wheel.SetBenefits([Prize("c9")]);

        Assert.Equal(["1,500", "2", "×6"], slices.Take(3).Select(slice => slice.Label!.Text));
        Assert.Equal(["Benefit_coin", "Benefit_credit"], slices.Take(2).Select(slice => slice.GetChildSprite("SpritePrizeIcon")!.SpriteName));
        slices[0].SetBestSlice(1);
        Assert.Equal((DailyBonusRouletteSlice.BestPanel, Color.White, true),
            (slices[0].SliceSprite!.SpriteName, slices[0].GetSliceColor(), slices[0].HiglightedSticks!.ActiveSelf));
    }

    [GameFact]
    public void The_wheel_stops_on_the_servers_prize_darkens_its_spin_button_and_a_reset_gives_the_colour_back()
    {
        using var stage = new LegacyStage();
        var wheel = Spawn(stage);
        var button = wheel.SpinButton!.CurrentSprite!;
        var colour = button.Color;

        // With no prizes set yet, a spin must not start.
        wheel.DoSpin();
        Assert.False(wheel.Playing);
        wheel.SetBenefits([.. Enumerable.Range(1, 8).Select(value => Prize($"c{value * 100}"))]);
        wheel.DoSpin();
        stage.Engine.Run(0.3);
        // Asked for in mid-spin. The number is the winning slice's SliceId, not an amount of
        // coins.
        wheel.StopAtPrize(3);
        stage.Engine.RunUntil(() => !wheel.Playing);

        Assert.Equal(3, wheel.CurrentSlice!.SliceId);
        Assert.True(wheel.SpinButton.Disabled);
        Assert.True(wheel.CurrentSlice.GetChildSceneObject("Lights")!.ActiveSelf);
        // Slice 0 stands for the slices that did not win: it is shaded until the reset, while the
        // winner has its lights on.
        Assert.True(wheel.SliceList[0].GetChildSceneObject("Shadow")!.ActiveSelf);
        Assert.NotEqual(colour, button.Color);
        wheel.ResetState();
        Assert.Equal(colour, button.Color);
        Assert.False(wheel.SliceList[0].GetChildSceneObject("Shadow")!.ActiveSelf);
    }

    private static DailyBonusRoulette Spawn(LegacyStage stage) =>
        (DailyBonusRoulette)PrizeWheelTests.Spawn(stage, PrizeWheelTemplate.PrizesPath);

    // "c500" is 500 coins, "k3" 3 credits.
    private static BenefitWrapper Prize(string name) => new(new Hashtable
    {
        ["description"] = name[0] == 'c' ? "lobby.coins" : "lobby.credits", ["type"] = "INTEGER", ["value"] = long.Parse(name[1..]),
    });

    private static BenefitWrapper Item(int maxUses, int amount) => new(new Hashtable
    {
        ["description"] = "lobby.item", ["type"] = "ITEM", ["amount"] = amount, ["item"] = new Hashtable { ["id"] = 7, ["maxUses"] = maxUses },
    });

    /// <summary>
    /// Undoes Prize for coins and credits only; every other type, an item included, would also read
    /// as "k".
    /// </summary>
    private static string Name(BenefitWrapper prize) => (prize.BenefitType == BenefitWrapper.BenefitTypes.COINS ? "c" : "k") + prize.Value;
}
