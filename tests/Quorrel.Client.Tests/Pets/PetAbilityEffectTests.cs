using Quorrel.Pets;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetAbilityEffectTests
{
    [Theory]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.25, "+25%")]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.1, "+10%")]
    [InlineData(PetAbilityView.TYPE_MULTIPLIER, 1.15, "+15%")]
    [InlineData("CURRENCY_ADDER", 2, "+2")]
    [InlineData("CURRENCY_ADDER", 0.1, "+0.1")]
    public void A_multiplier_reads_as_the_percentage_it_adds_and_any_other_skill_as_its_amount(string type, double boost, string expected)
    {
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
}
