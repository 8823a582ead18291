/*
 * Follows the reward toasts of one pet through time. Each test publishes MovementRewardsSignal
 * through Show, runs the game clock and reads the layout's three slots. The constructor configures
 * the layout for the shared pet and steps once before anything is published. Times add up within a
 * test, so changing one Run shifts the later checks.
 */
using Quorrel.Content.MatchView;
using Quorrel.Harness;
using Quorrel.Pets;
using static Quorrel.Pets.CurrencyParser;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetRewardToastsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the services exist by the time the
    /// layout is built.
    /// </summary>
    private readonly Game game = Game.Stage().StartServices();
    private readonly Pet pet = new() { Uid = "ember" };
    private readonly PetRewardsToastLayout layout;

    public PetRewardToastsTests()
    {
        layout = new Template("Toasts", PetRewardToastsTemplate.Build).Instantiate().GetComponent<PetRewardsToastLayout>()!;
        layout.Configure(pet);
        game.Step();
    }

    private PetRewardToast[] Slots => layout.slots;

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_toast_shows_the_total_then_the_bonus_then_counts_up_to_the_new_total()
    {
        // Another pet's reward must leave this layout idle.
        Show(new Pet(), Coins(0, 40));
        Assert.DoesNotContain(Slots, slot => slot.IsPlaying);

        // The old total, 10, comes first without a bonus; then +5 appears, and last the total
        // reads 15 with the bonus gone.
        Show(pet, Coins(10, 15));
        Assert.Equal(("10", false), (Slots[0].amountText.Text, Slots[0].bonusText.SceneObject.ActiveSelf));
        game.Run(0.4);
        Assert.Equal(("+5", true), (Slots[0].bonusText.Text, Slots[0].bonusText.SceneObject.ActiveSelf));
        game.Run(1.2);
        Assert.Equal(("15", false), (Slots[0].amountText.Text, Slots[0].bonusText.SceneObject.ActiveSelf));
        Assert.True(Slots[0].IsPlaying);
        game.Run(2);
        Assert.False(Slots[0].IsPlaying || Slots[0].SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_showing_waits_for_enough_free_toasts_and_one_without_steps_or_icons_holds_nothing_back()
    {
        Show(pet, Coins(0, 5), Credits(0, 1));
        game.Run(0.4);
        Show(pet);
        // Two toasts are busy and one is free, but this showing needs two, so it waits whole
        // instead of starting in part. The empty showing before it is not counted as pending.
        Show(pet, Coins(5, 9), Credits(1, 2));
        game.Run(0.4);
        Assert.Equal([true, true, false], Slots.Select(slot => slot.IsPlaying));
        Assert.Equal(1, layout.PendingCount);

        game.Run(3);
        Assert.Equal(0, layout.PendingCount);
        Assert.Equal(2, Slots.Count(slot => slot.IsPlaying));
        game.Run(3.5);

        // Two steps arrive but just one toast plays, in the middle slot. Both steps start from 0,
        // so the text is "0" either way.
        Show(pet, new PetRewardStep(PetRewardType.Currency, ParsedCurrency.Trophies, PetInGameRewardType.None, 3, 0, 3),
            new PetRewardStep(PetRewardType.InGame, ParsedCurrency.Unknown, PetInGameRewardType.Free_Reroll, 1, 0, 1));
        game.Run(0.4);
        Assert.Equal([false, true, false], Slots.Select(slot => slot.IsPlaying));
        Assert.Equal("0", Slots[1].amountText.Text);
    }

    /// <summary>
    /// The amount is derived from the totals: Coins(10, 15) carries a gain of 5.
    /// </summary>
    private static PetRewardStep Coins(double previous, double next) =>
        new(PetRewardType.Currency, ParsedCurrency.Coins, PetInGameRewardType.None, next - previous, previous, next);

    private static PetRewardStep Credits(double previous, double next) =>
        new(PetRewardType.Currency, ParsedCurrency.Credits, PetInGameRewardType.None, next - previous, previous, next);

    /// <summary>
    /// Sends one granted reward even without steps, so an empty showing differs from the others in
    /// its steps alone.
    /// </summary>
    private static void Show(Pet pet, params PetRewardStep[] steps) =>
        ActiveContainer.Get<ISignalBus>().Publish(new MovementRewardsSignal { Pet = pet, Steps = steps, Rewards = [new PetGrantedReward()] });
}
