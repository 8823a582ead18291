/*
 * Checks how a pet skill's strength is written and how its trigger's name is parsed. The plain
 * cases call the static methods directly, while the Arabic one launches a game first, because the
 * figures follow the game's locale.
 */
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetAbilityEffectTests
{
    /// <summary>
    /// Binary fractions make these cases matter: 1.15 - 1 is slightly under 0.15, so cutting off
    /// instead of rounding would read +14%.
    /// </summary>
    [Theory]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.25, "+25%")]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.1, "+10%")]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.15, "+15%")]
    [InlineData("CURRENCY_ADDER", 2, "+2")]
    [InlineData("CURRENCY_ADDER", 0.1, "+0.1")]
    public void A_multiplier_reads_as_the_percentage_it_adds_and_any_other_skill_as_its_amount(string type, double boost, string expected)
    {
        // The culture is put back in the finally block, so a failed assertion cannot leave it
        // changed for later code on this thread.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, PetAbilityView.Effect(type, boost));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [GameFact]
    public void In_arabic_a_skills_share_reads_in_arabic_figures_and_percent_with_its_decimals()
    {
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();

        // Effect takes a factor, so 1.25 gives 25, while Share takes the percentage itself, 12.5.
        // U+066B is the Arabic decimal separator, U+066A the percent sign, and U+200F and U+061C
        // are invisible direction marks.
        Assert.Equal(("+\u200F\u0662\u0665\u200F\u066A\u061C", "+\u200F\u0661\u0662\u066B\u0665\u200F\u066A\u061C"),
            (PetAbilityView.Effect(PetAbilityView.TYPE_MULTIPLIER, 1.25), PetAbilityView.Share(12.5)));
    }

    [Theory]
    [InlineData("SE_ARRIVE_TO_END", PetTriggerType.ArrivedToEnd)]
    [InlineData("SE_ARRIVED_TO_END", PetTriggerType.ArrivedToEnd)]
    [InlineData("se kill enemy", PetTriggerType.KillEnemy)]
    [InlineData("SE_ARRIVAL", PetTriggerType.Unknown)]
    [InlineData(null, PetTriggerType.Unknown)]
    public void A_goal_trigger_reads_in_either_spelling_and_an_unknown_one_reads_as_unknown(string? trigger, PetTriggerType expected) =>
        Assert.Equal(expected, PetTriggerParser.Convert(trigger));
}
