/*
 * Publishes one coin reward to a toast layout under an Arabic locale, then checks both the bonus
 * text and where its characters are laid out, since the string alone does not show on which side
 * the plus is drawn.
 */
using Quorrel.Content.MatchView;
using Quorrel.Harness;
using Quorrel.Pets;
using static Quorrel.Pets.CurrencyParser;

namespace Quorrel.Client.Tests.Pets;

/// <summary>A seat's pet toast in Arabic: its bonus in Arabic figures, led by its plus from the right.</summary>
public sealed class PetRewardToastsArabicTests
{
    [GameFact]
    public void A_toasts_bonus_reads_in_arabic_figures_with_its_plus_at_the_right()
    {
        using var game = Game.Stage(new GameOptions { Locale = "ar-SA" }).StartServices();
        var pet = new Pet { Uid = "ember" };
        var layout = new Template("Toasts", PetRewardToastsTemplate.Build).Instantiate().GetComponent<PetRewardsToastLayout>()!;
        layout.Configure(pet);
        game.Step();

        ActiveContainer.Get<ISignalBus>().Publish(new MovementRewardsSignal
        {
            Pet = pet,
            Steps = [new(PetRewardType.Currency, ParsedCurrency.Coins, PetInGameRewardType.None, 25, 50, 75)],
            Rewards = [new PetGrantedReward()],
        });
        // Long enough for the bonus to appear; it is hidden when the toast starts.
        game.Run(0.4);

        var bonus = layout.slots[0].bonusText;
        Assert.True(bonus.SceneObject.ActiveSelf);
        Assert.Equal(LocalesExtensions.Signed(25), bonus.Text);
        var boxes = new List<Rect>();
        // Gives the left edge of one character's box. Single also requires that the character has
        // exactly one box and that the reused list holds none from the call before.
        float X(int index)
        {
            bonus.Layout.SelectionRects(index, index + 1, boxes);
            return boxes.Single().X;
        }

        // A larger X lies further right; U+0662 is the Arabic two, the first digit of 25.
        Assert.True(X(bonus.Text.IndexOf('+', StringComparison.Ordinal)) > X(bonus.Text.IndexOf('\u0662', StringComparison.Ordinal)), bonus.Text);
    }
}
